using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The content kit's building block: one scene object, made at once and described with an initialiser, so a
/// builder reads like the tree it makes.
/// <code>
/// Node station = new Node("Station")
/// {
///     Position = new(0f, 0f, 4f),
///     Children =
///     {
///         new Solid(PrimitiveType.Cube, "Table") { Position = new(1f, 0.4f, 0f), Scale = new(1f, 0.8f, 0.6f), Color = Palette.Wood },
///         new Solid(PrimitiveType.Capsule, "Cook") { Position = new(1f, 1f, -0.8f), Color = Palette.Rice }.With(out Animator cook),
///         (panel = new UiText("Progress", "0%") { Anchor = Anchors.Top, Size = new(200f, 60f) }),
///     },
/// }.With(new Station { cook = cook, rodPf = GameContent.Template(Paths.Rod) });
/// </code>
/// Positions, rotations (<see cref="Euler"/>, degrees) and scales are local to the parent. Children join in the
/// order written. A behaviour made with an initialiser (<see cref="With{T}(T)"/>) gets its fields before any hook
/// runs; mark the ones its builder must set with <see cref="RequiredAttribute"/> and an empty one is logged. Keep
/// a node in a local (<c>(hud = new UiNode("Hud") { … })</c>) to wire it elsewhere in the same tree; a node
/// converts to its <see cref="Engine.GameObject"/>. Build inside a scene or template builder, where Awake waits
/// until the whole tree stands. Colours come from <see cref="Palette"/>.
/// </summary>
public class Node
{
    public Node(string name)
        : this(new GameObject(name))
    {
    }

    protected Node(GameObject gameObject)
    {
        GameObject = gameObject;
        Children = new NodeList(gameObject.Transform);
    }

    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    /// <summary>The nodes under this one; adding one re-parents it here, keeping its local placement.</summary>
    public NodeList Children { get; }

    public Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 Euler
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalRotation = Rotation.Euler(value.X, value.Y, value.Z);
    }

    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public int Layer
    {
        get => GameObject.Layer;
        set => GameObject.Layer = value;
    }

    /// <summary>False builds the object hidden, as a screen waiting to be shown.</summary>
    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>Attaches <paramref name="behaviour"/>, made with its fields set in an initialiser.</summary>
    public Node With<T>(T behaviour) where T : Behaviour
    {
        GameObject.AddComponent(behaviour);
        return this;
    }

    /// <summary>Adds a <typeparamref name="T"/> and hands it out, for wiring it into another part of the tree.</summary>
    public Node With<T>(out T component) where T : Component, new()
    {
        component = GameObject.AddComponent<T>();
        return this;
    }

    public static implicit operator GameObject(Node node) => node.GameObject;
}
