namespace SushiBelt.Engine;

/// <summary>
/// A scripted player at the pointer: the world asks it for this frame's input just before the frame's input
/// edges are worked out, so what it reports through <see cref="InputState"/> is seen exactly as the window's mouse
/// would be. While a script is set, the window host leaves the pointer to it.
/// </summary>
public interface IInputScript
{
    void BeforeFrame(World world);
}
