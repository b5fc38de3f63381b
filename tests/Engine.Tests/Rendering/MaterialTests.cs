/*
 * Checks `Material`: its defaults, named properties, keywords, render modes, copying, and the
 * `DrawState` handed to the host. Convenience members such as `Color` and `MainTexture` are views
 * of named properties, so tests write through one route and read through the other. Render modes
 * are checked as a bundle of blend factors, depth writing, keywords and queue, since changing mode
 * must replace the whole bundle.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void A_new_material_is_opaque_white_in_its_shaders_queue()
    {
        var material = new Material(Shader.Standard);

        Assert.Equal(Color.White, material.Color);
        Assert.Equal(1, material.GetInt(MaterialNames.SrcBlend));
        Assert.Equal(0, material.GetInt(MaterialNames.DstBlend));
        Assert.Equal(1, material.GetInt(MaterialNames.ZWrite));
        // -1 means the material sets no queue of its own; `EffectiveRenderQueue` then gives the
        // shader's queue.
        Assert.Equal(-1, material.RenderQueue);
        Assert.Equal(Shader.GeometryQueue, material.EffectiveRenderQueue);
        Assert.Empty(material.ShaderKeywords);
        Assert.Null(material.MainTexture);
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);
        Assert.Equal(Vector2.One, material.MainTextureScale);
    }

    /// <summary>
    /// The columns after the mode are source factor, destination factor, depth write, the three
    /// keywords and the queue. Opaque expects -1, so going back to it must clear the 3000 left by
    /// Fade and return the choice to the shader.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.Opaque, 1, 0, 1, false, false, false, -1)]
    [InlineData(RenderMode.Cutout, 1, 0, 1, true, false, false, 2450)]
    [InlineData(RenderMode.Fade, 5, 10, 0, false, true, false, 3000)]
    [InlineData(RenderMode.Transparent, 1, 10, 0, false, false, true, 3000)]
    public void Render_modes_set_blend_factors_depth_writes_one_keyword_and_the_queue(
        RenderMode mode, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        var material = new Material(Shader.Standard);
        // Start from another mode so stale keywords would show.
        material.SetRenderMode(mode == RenderMode.Fade ? RenderMode.Transparent : RenderMode.Fade);

        material.SetRenderMode(mode);

        Assert.Equal(src, material.GetInt(MaterialNames.SrcBlend));
        Assert.Equal(dst, material.GetInt(MaterialNames.DstBlend));
        Assert.Equal(zWrite, material.GetInt(MaterialNames.ZWrite));
        Assert.Equal(alphaTest, material.IsKeywordEnabled(MaterialNames.AlphaTest));
        Assert.Equal(alphaBlend, material.IsKeywordEnabled(MaterialNames.AlphaBlend));
        Assert.Equal(premultiply, material.IsKeywordEnabled(MaterialNames.AlphaPremultiply));
        Assert.Equal(queue, material.RenderQueue);
    }

    /// <summary>
    /// Writes and reads are crossed on purpose: a value set by property name is read through the
    /// shortcut, and the other way round, which proves that both reach the same storage.
    /// </summary>
    [Fact]
    public void The_main_colour_and_texture_are_the_named_properties()
    {
        var material = new Material(Shader.Standard);
        var texture = new Texture2D(2, 2);

        material.SetColor(MaterialNames.Color, Color.Red);
        material.MainTexture = texture;
        material.SetTextureOffset(MaterialNames.MainTexture, new Vector2(0.25f, -1f));
        material.MainTextureScale = new Vector2(2f, 3f);

        Assert.Equal(Color.Red, material.Color);
        Assert.Same(texture, material.GetTexture(MaterialNames.MainTexture));
        Assert.Equal(new Vector2(0.25f, -1f), material.MainTextureOffset);
        Assert.Equal(new Vector2(2f, 3f), material.GetTextureScale(MaterialNames.MainTexture));
    }

    /// <summary>
    /// Reading an unknown name does not throw: it gives clear, zero or null, and `HasProperty`
    /// tells a missing property from one that holds zero.
    /// </summary>
    [Fact]
    public void Named_properties_read_back_and_missing_ones_give_zero_values()
    {
        var material = new Material(Shader.Standard);

        material.SetColor("_Tint", Color.Blue);
        material.SetFloat("_Glossiness", 0.25f);
        material.SetInt("_Mode", 3);
        material.SetTextureOffset("_BumpMap", new Vector2(1f, 2f));

        Assert.Equal(Color.Blue, material.GetColor("_Tint"));
        Assert.Equal(0.25f, material.GetFloat("_Glossiness"));
        Assert.Equal(3, material.GetInt("_Mode"));
        // Whole numbers and floats share one store, so 3 set as an int also reads back as 3f.
        Assert.Equal(3f, material.GetFloat("_Mode"));
        // Setting a texture offset is enough to make the property exist, even though no texture
        // was assigned.
        Assert.True(material.HasProperty("_BumpMap"));
        Assert.Equal(new Vector2(1f, 2f), material.GetTextureOffset("_BumpMap"));
        // Offsets are kept per texture name, so the one for `_BumpMap` leaves the main texture's
        // at zero.
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);
        Assert.Equal(Color.Clear, material.GetColor("_Missing"));
        Assert.Equal(0f, material.GetFloat("_Missing"));
        Assert.Equal(0, material.GetInt("_Missing"));
        Assert.Null(material.GetTexture("_Missing"));
        Assert.False(material.HasProperty("_Missing"));
    }

    [Fact]
    public void Keywords_are_listed_once_and_can_be_switched_off()
    {
        var material = new Material(Shader.Standard);

        material.EnableKeyword("_EMISSION");
        material.EnableKeyword("_EMISSION");
        material.EnableKeyword("_NORMALMAP");
        material.DisableKeyword("_NORMALMAP");
        // Disabling a keyword that was not enabled has no effect and raises no error.
        material.DisableKeyword("_NEVER_ON");

        Assert.Equal(["_EMISSION"], material.ShaderKeywords);
        Assert.True(material.IsKeywordEnabled("_EMISSION"));
        Assert.False(material.IsKeywordEnabled("_NORMALMAP"));
    }

    /// <summary>
    /// A copy takes over name, shader, queue, properties and keywords. Later changes to its colour,
    /// offset or keywords must not reach the source, but the texture is the same object in both.
    /// </summary>
    [Fact]
    public void A_copy_changes_apart_from_its_source_but_shares_its_textures()
    {
        var texture = new Texture2D(1, 1);
        var source = new Material(Shader.Unlit, "Belt") { MainTexture = texture, RenderQueue = 3100 };
        source.EnableKeyword(MaterialNames.AlphaBlend);

        var copy = new Material(source);
        copy.Color = Color.Green;
        copy.MainTextureOffset = new Vector2(0.5f, 0f);
        copy.DisableKeyword(MaterialNames.AlphaBlend);

        Assert.Equal("Belt", copy.Name);
        Assert.Same(Shader.Unlit, copy.Shader);
        Assert.Equal(3100, copy.RenderQueue);
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(Color.White, source.Color);
        Assert.Equal(Vector2.Zero, source.MainTextureOffset);
        Assert.True(source.IsKeywordEnabled(MaterialNames.AlphaBlend));
    }

    [Fact]
    public void What_the_host_draws_with_follows_every_change()
    {
        var material = new Material(Shader.Standard);
        // Reading the state once before the changes means that a cached state which is not
        // refreshed would fail the checks below.
        _ = material.DrawState;

        material.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        material.MainTextureOffset = new Vector2(0.1f, 0.2f);
        material.MainTextureScale = new Vector2(2f, 4f);
        material.SetRenderMode(RenderMode.Cutout);
        material.SetFloat(MaterialNames.Cutoff, 0.3f);
        // This state is checked after the material has moved on to another mode and shader, so it
        // must be a snapshot and not a live view.
        MaterialDrawState cutout = material.DrawState;
        material.SetRenderMode(RenderMode.Transparent);
        material.Shader = Shader.Unlit;
        MaterialDrawState transparent = material.DrawState;

        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 0.5f), cutout.Color);
        // Texture scale sits in X and Y, offset in Z and W.
        Assert.Equal(new Vector4(2f, 4f, 0.1f, 0.2f), cutout.UvScaleOffset);
        Assert.Equal(0.3f, cutout.AlphaCutoff);
        Assert.True(cutout.DepthWrite);
        Assert.Equal(2450, cutout.Queue);
        Assert.True(cutout.Lit);
        // Outside Cutout the draw state reports -1, although the `Cutoff` property set to 0.3 is
        // still on the material. No alpha from 0 to 1 falls below that threshold.
        Assert.Equal(-1f, transparent.AlphaCutoff);
        Assert.True(transparent.Premultiply);
        Assert.False(transparent.DepthWrite);
        Assert.Equal(BlendFactor.One, transparent.Source);
        Assert.Equal(BlendFactor.OneMinusSrcAlpha, transparent.Destination);
        // Lighting comes from the shader, not the render mode, so switching to Unlit turns it off.
        Assert.False(transparent.Lit);
    }

    [Theory]
    [InlineData("Standard", true)]
    [InlineData("Unlit", false)]
    public void Shaders_are_found_by_name(string name, bool lit)
    {
        Shader? shader = Shader.Find(name);

        Assert.NotNull(shader);
        Assert.Equal(name, shader.Name);
        Assert.Equal(lit, shader.Lit);
        // An unknown shader name gives null and does not throw.
        Assert.Null(Shader.Find("Legacy/Bumped"));
    }
}
