/*
 * Checks Mat, which switches a material between rendering modes and finds a material on an object
 * by the start of its name. The mode tests read back the shader properties, keywords and render
 * queue that a switch leaves behind. The search tests build small game objects with and without a
 * renderer.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public sealed class MatTests
{
    private readonly World world = new();

    /// <summary>
    /// The world is made current before a test body runs, so the materials and game objects created
    /// there belong to a fresh one.
    /// </summary>
    public MatTests() => world.MakeCurrent();

    /// <summary>
    /// One row holds the full state of one mode. At most one of the three keywords may be on, so a
    /// switch must also turn off the keyword of the mode before it.
    /// </summary>
    [Theory]
    [InlineData(RenderingMode.Opaque, 1, 0, 1, false, false, false, -1)]
    [InlineData(RenderingMode.Cutout, 1, 0, 1, true, false, false, 2450)]
    [InlineData(RenderingMode.Fade, 5, 10, 0, false, true, false, 3000)]
    [InlineData(RenderingMode.Transparent, 1, 10, 0, false, false, true, 3000)]
    public void RenMode_sets_the_blend_set_up(RenderingMode rm, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        var mat = new Material(Shader.Standard);
        // Start from another set-up so every column has to change.
        Mat.RenMode(mat, rm == RenderingMode.Cutout ? RenderingMode.Transparent : RenderingMode.Cutout);
        Mat.RenMode(mat, rm);
        Assert.Equal(src, mat.GetInt("_SrcBlend"));
        Assert.Equal(dst, mat.GetInt("_DstBlend"));
        Assert.Equal(zWrite, mat.GetInt("_ZWrite"));
        Assert.Equal(alphaTest, mat.IsKeywordEnabled("_ALPHATEST_ON"));
        Assert.Equal(alphaBlend, mat.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(premultiply, mat.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON"));
        Assert.Equal(queue, mat.RenderQueue);
    }

    /// <summary>
    /// C# allows casting any integer to an enum. The values 4 and -1 lie just outside the known
    /// modes, and after them the Fade state must still be complete.
    /// </summary>
    [Fact]
    public void RenMode_with_another_value_leaves_the_material_alone()
    {
        var mat = new Material(Shader.Standard);
        Mat.RenMode(mat, RenderingMode.Fade);
        Mat.RenMode(mat, (RenderingMode)4);
        Mat.RenMode(mat, (RenderingMode)(-1));
        Assert.Equal(5, mat.GetInt("_SrcBlend"));
        Assert.Equal(3000, mat.RenderQueue);
        Assert.Equal(["_ALPHABLEND_ON"], mat.ShaderKeywords);
    }

    /// <summary>
    /// Two names start with "Shirt", so the result shows that the order of SharedMaterials decides.
    /// Both a missing name and an object without a renderer give null instead of throwing.
    /// </summary>
    [Fact]
    public void FindName_picks_the_first_material_whose_name_starts_so()
    {
        var renderer = new GameObject("body").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material(Shader.Standard, "Skin"), new Material(Shader.Standard, "Shirt Red"), new Material(Shader.Standard, "Shirt Blue")];
        Assert.StartsWith("Shirt Red", Mat.FindName(renderer.GameObject, "Shirt")?.Name);
        Assert.Null(Mat.FindName(renderer.GameObject, "Hat"));
        Assert.Null(Mat.FindName(new GameObject("bare"), "Skin"));
    }
}
