using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// A canvas standing in the scene, laid out in canvas units at the screen canvas's scale, its bottom middle at
/// <see cref="Node.Position"/>: the panels over stations and the bubbles over customers.
/// </summary>
public sealed class WorldCanvas : Node<Canvas>
{
    public WorldCanvas(string name, Vector2 size)
        : base(name)
    {
        Layer = Layers.UI;
        Component.renderMode = CanvasRenderMode.WorldSpace;
        Rect = GameObject.GetComponent<RectTransform>()!;
        Rect.sizeDelta = size;
        Rect.pivot = new Vector2(0.5f, 0f);
        Scale = new Vector3(Canvas.WorldUnitsPerCanvasUnit);
    }

    public RectTransform Rect { get; }

    /// <summary>Turns to face the camera every frame, as a bubble does.</summary>
    public bool FaceCamera
    {
        get => Component.faceCamera;
        set => Component.faceCamera = value;
    }
}
