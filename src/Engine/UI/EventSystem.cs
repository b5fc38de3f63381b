namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's pointer routing, for game code.</summary>
public static class EventSystem
{
    /// <summary>True when a raycast target of a screen canvas lies under the pointer this frame.</summary>
    public static bool IsPointerOverUI => World.Current.UI.IsPointerOverUI;

    public static GameObject? HoveredObject => World.Current.UI.HoveredObject;

    public static Selectable? Selected => World.Current.UI.Selected;
}
