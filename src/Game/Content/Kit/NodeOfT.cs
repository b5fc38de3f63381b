using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A node built around one component, set with a nested initialiser: <c>Component = { FieldOfView = 50f }</c>.</summary>
public class Node<T> : Node where T : Component, new()
{
    public Node(string name)
        : base(name) => Component = GameObject.AddComponent<T>();

    protected Node(GameObject gameObject)
        : base(gameObject) => Component = GameObject.AddComponent<T>();

    public T Component { get; }
}
