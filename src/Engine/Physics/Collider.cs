namespace SushiBelt.Engine;

/// <summary>A shape on an object that bodies collide with, or that reports overlaps when it is a trigger.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
