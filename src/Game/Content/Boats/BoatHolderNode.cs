using System.Numerics;

namespace SushiBelt.Game.Content;

/// <summary>The boat holder: its two markers (children 0 and 1) and the boats moored at the given points, listed in that order.</summary>
public sealed class BoatHolderNode : Node
{
    public BoatHolderNode(string name, params Vector3[] moorings)
        : base(name)
    {
        var holder = new BoatSpawner();
        Children.Add(new Node("Fish Point") { Position = moorings.Length > 0 ? moorings[0] + Vector3.UnitY : Vector3.Zero });
        Children.Add(new Node("Start Point") { Position = moorings.Length > 0 ? moorings[0] + 15f * Vector3.UnitX : Vector3.Zero });
        for (int i = 0; i < moorings.Length; i++)
        {
            var boat = new BoatNode($"Boat {i + 1}", moorings[i]);
            Children.Add(boat);
            holder.boats.Add(boat);
        }
        With(holder);
    }
}
