using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>The scene-object operations applied to the other object of a 3D contact (generated).</summary>
[ForwardsFamily(typeof(ExtensionSceneObject), typeof(Collision), nameof(Collision.GameObject))]
public static partial class ExtensionCollision;
