using System.Collections.Immutable;

namespace SushiBelt.Game;

/// <summary>
/// Triangle meshes built in code. Every generator writes into an engine mesh through the upload family, so the
/// geometry stays independent of how the mesh is drawn. Front faces wind clockwise seen from outside.
/// </summary>
public static partial class Msh
{
    /// <summary>Column offsets of a grid cell's six corners: (j,i) (j,i+1) (j+1,i) and (j+1,i) (j,i+1) (j+1,i+1).</summary>
    public static readonly ImmutableArray<int> UvUArr = [0, 0, 1, 1, 0, 1];

    /// <summary>Row offsets of a grid cell's six corners, matching <see cref="UvUArr"/>.</summary>
    public static readonly ImmutableArray<int> UvVArr = [0, 1, 0, 0, 1, 1];
}
