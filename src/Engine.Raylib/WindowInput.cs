using System.Numerics;
using System.Text;
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Reads raylib's input after every poll (the host polls several times a frame while it waits) and passes it to
/// the world: mouse as the primary pointer, typed characters, editing keys, the wheel, and a request to close. F11
/// and F12 are the host's.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly PointerEdges pointer = new();
    private readonly X11ButtonEvents? buttons = X11ButtonEvents.Open();
    private readonly InputState input;
    private readonly CloseRequest close;

    public WindowInput(InputState input, CloseRequest close)
    {
        this.input = input;
        this.close = close;
    }

    private bool fullscreenRequested;
    private bool screenshotRequested;

    /// <summary>Takes in what the last poll saw.</summary>
    public void Collect()
    {
        // Each poll clears the window's close flag: it is latched here, whichever poll saw it.
        if (Raylib.WindowShouldClose()) close.Request();
        Vector2 mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        if (buttons is null)
        {
            pointer.Observe(position, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        }
        else
        {
            pointer.Move(position);
            // The server reports every press on the desktop: only those over this window count; a release always does.
            while (buttons.TryNext(out bool pressed))
            {
                if (!pressed || Raylib.IsCursorOnScreen()) pointer.Edge(position, pressed);
            }
        }

        int key;
        while ((key = Raylib.GetKeyPressed()) != 0) OnKey((KeyboardKey)key);
        for (int i = 0; i < KeyMapping.Repeating.Length; i++)
        {
            KeyboardKey repeating = KeyMapping.Repeating[i];
            if (Raylib.IsKeyPressedRepeat(repeating)) OnKey(repeating);
        }

        int codePoint;
        while ((codePoint = Raylib.GetCharPressed()) != 0) OnCharacter(codePoint);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.Scroll(wheel);
    }

    public void Dispose() => buttons?.Dispose();

    /// <summary>Hands the pointer's edges to the world just before its frame step, unless a script drives the pointer.</summary>
    public void BeginFrame(bool scripted)
    {
        if (scripted) pointer.Discard();
        else pointer.Deliver(input);
    }

    /// <summary>Host keys seen since the last frame; cleared when read.</summary>
    public (bool Fullscreen, bool Screenshot) TakeHostKeys()
    {
        (bool, bool) keys = (fullscreenRequested, screenshotRequested);
        fullscreenRequested = false;
        screenshotRequested = false;
        return keys;
    }

    private void OnKey(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.F11:
                fullscreenRequested = true;
                return;
            case KeyboardKey.F12:
                screenshotRequested = true;
                return;
        }
        Key? mapped = KeyMapping.ToKey(key);
        if (mapped is not null) input.PressKey(mapped.Value);
    }

    private void OnCharacter(int codePoint)
    {
        if (codePoint < 32 || codePoint == 127 || !Rune.IsValid(codePoint)) return;
        var rune = new Rune(codePoint);
        Span<char> buffer = stackalloc char[2];
        int length = rune.EncodeToUtf16(buffer);
        for (int i = 0; i < length; i++) input.Type(buffer[i]);
    }
}
