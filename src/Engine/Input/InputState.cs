using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// This frame's input. The host reports what it saw; edges (went down, released) are worked out here,
/// so a press and release that both land between two frames still count as one press.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysQueued = new bool[Enum.GetValues<Key>().Length];
    private readonly System.Text.StringBuilder typedQueue = new();
    private bool heldNow;
    private bool wentDownQueued;
    private bool releasedQueued;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The primary pointer is held this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = string.Empty;

    public float ScrollDelta { get; private set; }

    private float scrollQueued;

    public bool IsKeyPressed(Key key) => keysPressed[(int)key];

    /// <summary>The host reports where the pointer is and whether the primary button is held.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !heldNow) wentDownQueued = true;
        if (!held && heldNow) releasedQueued = true;
        heldNow = held;
    }

    /// <summary>The host reports a press and release that both happened since the last frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerPosition = position;
        wentDownQueued = true;
        releasedQueued = true;
    }

    public void Type(string text) => typedQueue.Append(text);

    public void Type(char c) => typedQueue.Append(c);

    public void PressKey(Key key) => keysQueued[(int)key] = true;

    public void Scroll(float delta) => scrollQueued += delta;

    internal void BeginFrame()
    {
        PointerDown = wentDownQueued;
        PointerUp = releasedQueued;
        PointerHeld = heldNow || wentDownQueued;
        wentDownQueued = false;
        releasedQueued = false;
        TypedText = typedQueue.Length == 0 ? string.Empty : typedQueue.ToString();
        typedQueue.Clear();
        ScrollDelta = scrollQueued;
        scrollQueued = 0f;
        for (int i = 0; i < keysPressed.Length; i++)
        {
            keysPressed[i] = keysQueued[i];
            keysQueued[i] = false;
        }
    }
}
