namespace SushiBelt.Engine;

/// <summary>
/// Draws a mesh with one or more materials; every material draws the whole mesh, in order. <see cref="Material"/>
/// and <see cref="Materials"/> give this renderer's own copies (made on first use), <see cref="SharedMaterial"/>
/// and <see cref="SharedMaterials"/> the assigned ones.
/// </summary>
public sealed class MeshRenderer : Component, ISceneListed
{
    private Material?[] materials = [];
    private bool[] owned = [];

    int ISceneListed.SceneIndex { get; set; } = -1;

    public Mesh? Mesh { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Drawn this frame: enabled, on an active object, with a mesh.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && Mesh is not null;

    public int MaterialCount => materials.Length;

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>This renderer's own material: the shared one is copied the first time it is asked for.</summary>
    public Material? Material
    {
        get => Instance(0);
        set => SetSlot(0, value, own: true);
    }

    /// <summary>A copy of the assigned materials' list.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])materials.Clone();
        set
        {
            materials = (Material?[])(value ?? []).Clone();
            owned = new bool[materials.Length];
        }
    }

    /// <summary>This renderer's own materials (copied on first use), as a new array.</summary>
    public Material?[] Materials
    {
        get
        {
            var result = new Material?[materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = Instance(i);
            return result;
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(owned, true);
        }
    }

    /// <summary>The material in slot <paramref name="index"/> without copying it; for drawing.</summary>
    internal Material? MaterialAt(int index) => materials[index];

    private Material? Instance(int index)
    {
        if (index >= materials.Length) return null;
        Material? shared = materials[index];
        if (shared is null || owned[index]) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        materials[index] = copy;
        owned[index] = true;
        return copy;
    }

    private void SetSlot(int index, Material? material, bool own)
    {
        if (index >= materials.Length)
        {
            Array.Resize(ref materials, index + 1);
            Array.Resize(ref owned, index + 1);
        }
        materials[index] = material;
        owned[index] = own && material is not null;
    }

    // The copy keeps its own slots: the live renderer may swap in its own materials later.
    internal override Component CaptureAsBuilt()
    {
        var copy = (MeshRenderer)base.CaptureAsBuilt();
        copy.materials = (Material?[])materials.Clone();
        copy.owned = (bool[])owned.Clone();
        return copy;
    }

    internal override void RestoreAsBuilt(Component built)
    {
        Material?[] ownMaterials = materials;
        bool[] ownOwned = owned;
        base.RestoreAsBuilt(built);
        var from = (MeshRenderer)built;
        if (ownMaterials.Length != from.materials.Length)
        {
            ownMaterials = (Material?[])from.materials.Clone();
            ownOwned = (bool[])from.owned.Clone();
        }
        Array.Copy(from.materials, ownMaterials, ownMaterials.Length);
        Array.Copy(from.owned, ownOwned, ownOwned.Length);
        materials = ownMaterials;
        owned = ownOwned;
    }

    internal override void OnAttached() => GameObject.World.Rendering.Add(this);

    internal override void OnRemoved() => GameObject.World.Rendering.Remove(this);
}
