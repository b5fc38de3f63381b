using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>What the chairs manager changes on a chair slot every frame, found once: a slot's children stay put.</summary>
internal readonly record struct ChairSlot(GameObject Slot, MeshRenderer? Renderer, GameObject Widget, Chair? Chair)
{
    public static ChairSlot Of(GameObject slot)
    {
        GameObject chair = slot.Transform.GetChild(0).GameObject;
        return new ChairSlot(slot, chair.GetComponent<MeshRenderer>(), slot.Transform.GetChild(1).GameObject, chair.GetComponent<Chair>());
    }
}
