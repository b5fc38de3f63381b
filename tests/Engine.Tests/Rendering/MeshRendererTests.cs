
/*
 * Checks which renderers a world lists and draws, and when a renderer shares a material or owns a
 * copy. `Make` builds a renderer that is visible at once, with the world's shared cube and default
 * material, and `Listed` gathers the world's list as a set. Reading `Material` or `Materials` can
 * replace a shared material with a private copy, while the `Shared` members read without copying,
 * so the order of reads matters in these tests.
 */
namespace SushiBelt.Engine.Tests.Rendering;

public class MeshRendererTests
{
    private readonly World world = new();

    public MeshRendererTests() => world.MakeCurrent();

    [Fact]
    public void Renderers_stay_listed_until_destroyed_whatever_order_they_go_in()
    {
        MeshRenderer[] renderers = [Make("a"), Make("b"), Make("c"), Make("d")];

        // One renderer goes with its whole object and the other as a component alone; both ways
        // must take it off the list.
        world.DestroyNow(renderers[0].GameObject);
        world.DestroyNow(renderers[2]);

        Assert.Equal(2, world.Rendering.RendererCount);
        // Compared as sets, because the list may be reordered when a renderer is removed.
        Assert.Equal(new HashSet<MeshRenderer> { renderers[1], renderers[3] }, Listed());
    }

    [Fact]
    public void A_shared_colour_material_stays_as_it_was_when_one_renderer_changes_its_own()
    {
        Color red = new(1f, 0f, 0f);
        MeshRenderer first = Make("first");
        MeshRenderer second = Make("second");
        first.SharedMaterial = world.Rendering.SharedColorMaterial(red);
        second.SharedMaterial = world.Rendering.SharedColorMaterial(red);
        // Asking twice for the same colour gives the same material, so editing it directly would
        // recolour its other users.
        Assert.Same(first.SharedMaterial, second.SharedMaterial);

        // Reading `Material` makes the private copy before the colour is written, so red survives
        // both on the second renderer and in the world's shared material.
        first.Material!.Color = new Color(0f, 0f, 1f);

        Assert.Equal(red, second.SharedMaterial!.Color);
        Assert.Equal(red, world.Rendering.SharedColorMaterial(red).Color);
    }

    /// <summary>
    /// Visibility needs an active object including its parents, an enabled renderer and a mesh.
    /// Each condition is broken alone and then restored, so a failure points to one cause.
    /// </summary>
    [Fact]
    public void A_renderer_is_drawn_only_when_enabled_with_a_mesh_on_an_active_object()
    {
        var parent = new GameObject("parent");
        MeshRenderer renderer = Make("child");
        renderer.Transform.SetParent(parent.Transform);
        Assert.True(renderer.IsVisible);

        parent.SetActive(false);
        Assert.False(renderer.IsVisible);
        parent.SetActive(true);

        renderer.Enabled = false;
        Assert.False(renderer.IsVisible);
        renderer.Enabled = true;

        renderer.Mesh = null;
        Assert.False(renderer.IsVisible);
    }

    [Fact]
    public void The_own_material_is_copied_from_the_shared_one_once()
    {
        MeshRenderer renderer = Make("r");
        Material shared = renderer.SharedMaterial!;

        // The first read copies the shared material and puts the copy in its place. Later reads,
        // including through `SharedMaterial`, return that same copy.
        Material own = renderer.Material!;
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Same(own, renderer.Material);
        Assert.Same(own, renderer.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void A_material_given_as_the_own_one_is_not_copied_but_a_shared_one_is()
    {
        MeshRenderer renderer = Make("r");
        var given = new Material(Shader.Standard);
        var shared = new Material(Shader.Standard);

        // Assigning through `Material` hands the object over as the renderer's own, so reading it
        // back makes no copy.
        renderer.Material = given;
        Assert.Same(given, renderer.Material);

        // Assigning through `SharedMaterial` ends that ownership, so the next read of `Material`
        // copies again.
        renderer.SharedMaterial = shared;
        Assert.Same(shared, renderer.SharedMaterial);
        Assert.NotSame(shared, renderer.Material);
    }

    [Fact]
    public void Several_materials_are_kept_in_order_and_copied_one_by_one()
    {
        MeshRenderer renderer = Make("r");
        var first = new Material(Shader.Standard, "first");
        var second = new Material(Shader.Unlit, "second");

        renderer.SharedMaterials = [first, second];
        // Reading `Materials` replaces both slots with copies named with an "(Instance)" suffix;
        // the two originals are left alone.
        Material?[] own = renderer.Materials;

        Material?[] listed = renderer.SharedMaterials;
        // The returned array is itself a copy, so clearing an entry must not empty the renderer's
        // slot.
        listed[0] = null;

        Assert.Equal(2, renderer.MaterialCount);
        Assert.Equal(["first (Instance)", "second (Instance)"], own.Select(m => m!.Name));
        Assert.Same(Shader.Unlit, own[1]!.Shader);
        Assert.Same(own[1], renderer.Materials[1]);
        Assert.Same(own[0], renderer.SharedMaterials[0]);
        Assert.Equal("first", first.Name);
    }

    private MeshRenderer Make(string name)
    {
        var obj = new GameObject(name);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = world.Rendering.SharedPrimitiveMesh(PrimitiveType.Cube);
        renderer.SharedMaterial = world.Rendering.DefaultMaterial;
        return renderer;
    }

    private HashSet<MeshRenderer> Listed()
    {
        var set = new HashSet<MeshRenderer>();
        for (int i = 0; i < world.Rendering.RendererCount; i++) set.Add(world.Rendering.Renderer(i));
        return set;
    }
}
