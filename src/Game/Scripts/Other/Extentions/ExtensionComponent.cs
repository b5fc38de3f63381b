using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>The scene-object operations applied to a component's object (generated).</summary>
[ForwardsFamily(typeof(ExtensionSceneObject), typeof(Component), nameof(Component.GameObject))]
public static partial class ExtensionComponent;
