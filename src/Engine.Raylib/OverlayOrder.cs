namespace SushiBelt.WindowHost;

/// <summary>Where the standard overlays sit; add others before, between or after them.</summary>
public static class OverlayOrder
{
    /// <summary>The screen canvas of UI widgets.</summary>
    public const int Canvas = 100;

    /// <summary>The immediate-mode GUI pass (<see cref="GuiPassOverlay"/>).</summary>
    public const int GuiPass = 200;

    /// <summary>The banner of recent player notices (<see cref="NoticeBanner"/>), above everything the game draws.</summary>
    public const int Notices = 300;
}
