using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// One fish kind's look, given its parts the first time it is shown: a fish shows one kind of ten, so the others
/// stay bare holders and a catch makes a handful of objects instead of fifty.
/// </summary>
internal sealed class FishLook : Behaviour
{
    public int kind;

    protected override void Awake() => GameObject.World.Resources.Load<Template>(FishLooks.PartsPath(kind))?.Instantiate(Transform);
}
