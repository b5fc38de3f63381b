/*
 * Covers reading and writing material colours through a GameObject, and collecting materials from
 * a whole tree. Drawn builds an object whose renderer starts with named shared materials; the
 * tests then check that writes land on the renderer's own material and leave the shared one alone.
 * Objects without a renderer must give neutral results instead of failing.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

public sealed class ExtensionMaterialsTests
{
    private readonly World world = new();

    public ExtensionMaterialsTests() => world.MakeCurrent();

    private static MeshRenderer Drawn(string name, Transform? parent = null, params string[] materials)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [.. materials.Select(m => new Material(Shader.Standard, m))];
        return renderer;
    }

    [Fact]
    public void Colours_go_to_the_renderers_own_material_not_the_shared_one()
    {
        MeshRenderer renderer = Drawn("body", null, "Paint");
        // Taken before the first colour write, so the last assertion can show that this instance
        // kept its white.
        Material shared = renderer.SharedMaterial!;
        renderer.GameObject.RenMatCol(Color.Red);
        renderer.GameObject.RenMatCol("_EmissionColor", Color.Blue);
        Assert.Equal(Color.Red, renderer.GameObject.RenMatCol());
        Assert.Equal(Color.Blue, renderer.GameObject.RenMatCol("_EmissionColor"));
        Assert.Same(renderer.Material, renderer.GameObject.RenMat());
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void Without_a_renderer_colours_read_clear_and_writes_do_nothing()
    {
        var go = new GameObject("bare");
        go.RenMatCol(Color.Red);
        Assert.Equal(Color.Clear, go.RenMatCol());
        Assert.Null(go.RenMat());
        Assert.Empty(go.RenMats());
    }

    [Fact]
    public void MatLis_collects_every_renderer_in_the_tree_in_order_and_can_make_them_transparent()
    {
        MeshRenderer top = Drawn("top", null, "a", "b");
        MeshRenderer hidden = Drawn("hidden", top.Transform, "c");
        // An inactive renderer must still be collected, while "other" lies outside the tree and
        // must not be.
        hidden.GameObject.SetActive(false);
        Drawn("other", null, "elsewhere");
        // Only the first letter is compared, so anything appended to the name of a renderer's own
        // material does not matter.
        Assert.Equal(["a", "b"], top.GameObject.RenMats().Select(m => m.Name[..1]));
        Assert.Equal(["a", "b", "c"], top.GameObject.MatLis().Select(m => m.Name[..1]));
        List<Material> transparent = top.GameObject.MatLisTransparent();
        Assert.All(transparent, m => Assert.True(m.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));
        // Index 2 is "c", after the two materials of top. Assert.Same shows that the list holds
        // the renderer's live material, not a detached copy.
        Assert.Same(transparent[2], hidden.Material);
    }

    [Fact]
    public void UiCol_reads_a_text_mesh_too()
    {
        var go = new GameObject("label");
        go.AddComponent<TextMesh>().Color = Color.Green;
        Assert.Equal(Color.Green, go.UiCol(Color.Black));
    }
}
