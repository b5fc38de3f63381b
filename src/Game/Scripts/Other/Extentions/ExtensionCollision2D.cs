using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>The scene-object operations applied to the other object of a 2D contact (generated).</summary>
[ForwardsFamily(typeof(ExtensionSceneObject), typeof(Collision2D), nameof(Collision2D.GameObject))]
public static partial class ExtensionCollision2D;
