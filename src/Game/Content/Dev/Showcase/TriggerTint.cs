/*
 * Counts colliders entering and leaving the zone and repaints its material after each change.
 * Start fetches the material and paints once, so the zone shows the right colour before anything
 * has crossed it.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>Colours a trigger zone by whether anything is inside it.</summary>
internal sealed class TriggerTint : Behaviour
{
    private Material? material;

    public Color emptyColor = Color.White;
    public Color occupiedColor = Color.Red;

    /// <summary>Colliders inside the zone now.</summary>
    public int inside { get; private set; }

    protected override void Start()
    {
        material = GetComponent<MeshRenderer>()?.Material;
        Paint();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        inside++;
        Paint();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A count, not a flag: when one of two colliders leaves, 1 remains and the occupied colour
        // stays. It can't drop below zero.
        inside = Math.Max(0, inside - 1);
        Paint();
    }

    private void Paint()
    {
        if (material is not null) material.Color = inside > 0 ? occupiedColor : emptyColor;
    }
}
