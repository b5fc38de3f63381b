/*
 * Checks how lights and world texts register with the current world's rendering state, and what
 * that state reports as they are disabled, deactivated or destroyed. The constructor makes a new
 * `World` current before a test body runs, since the game objects are created without naming a
 * world. Vectors are compared to four decimals because rotations leave rounding errors.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public class LightAndTextTests
{
    private readonly World world = new();

    public LightAndTextTests() => world.MakeCurrent();

    /// <summary>
    /// The main light is looked up again after a change: disabling the first light or deactivating
    /// its object passes the role to the second, and enabling it gives the role back.
    /// </summary>
    [Fact]
    public void The_main_light_is_the_first_active_enabled_one_and_shines_along_its_forward_axis()
    {
        Light first = new GameObject("first").AddComponent<Light>();
        Light second = new GameObject("second").AddComponent<Light>();
        // Turning 90° about X swings the forward axis from +Z to -Y, straight down.
        second.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);

        first.Enabled = false;
        Assert.Same(second, world.Rendering.MainLight);
        AssertClose(-Vector3.UnitY, second.Direction);

        first.Enabled = true;
        Assert.Same(first, world.Rendering.MainLight);

        first.GameObject.SetActive(false);
        Assert.Same(second, world.Rendering.MainLight);

        // The first light still exists here, but its object is inactive, so destroying the second
        // leaves no candidate.
        world.DestroyNow(second.GameObject);
        Assert.Null(world.Rendering.MainLight);
    }

    [Fact]
    public void A_world_text_shows_only_with_text_on_an_active_object_and_scales_with_its_object()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        TextMesh text = new GameObject("label").AddComponent<TextMesh>();
        text.Transform.SetParent(parent.Transform, worldPositionStays: false);
        text.Transform.LocalScale = new Vector3(3f, 1.5f, 3f);
        text.Size = 0.5f;

        Assert.Equal(1, world.Rendering.TextCount);
        // A text counts as registered even while it is empty and therefore not visible.
        Assert.False(text.IsVisible);

        text.Text = "12$";
        Assert.True(text.IsVisible);
        // World size is the text size times the object's full vertical scale: 0.5 × 1.5 × 2 = 1.5.
        // The X and Z scales of 3 must not enter into it.
        Assert.Equal(1.5f, text.WorldSize, 4);

        text.Text = null!;
        Assert.Equal(string.Empty, text.Text);

        // Destroying the parent takes the label with it, so the count falls to zero.
        world.DestroyNow(parent);
        Assert.Equal(0, world.Rendering.TextCount);
    }

    [Fact]
    public void A_world_text_draws_in_the_default_font_until_given_another_and_null_puts_the_default_back()
    {
        TextMesh text = new GameObject("title").AddComponent<TextMesh>();
        Assert.Same(Font.Default, text.Font);

        text.Font = Font.Bold;
        Assert.Same(Font.Bold, text.Font);

        text.Font = null!;
        Assert.Same(Font.Default, text.Font);
    }

    /// <summary>
    /// The static `RenderSettings` writes through to the world made current in the constructor.
    /// </summary>
    [Fact]
    public void Ambient_light_is_the_current_worlds()
    {
        RenderSettings.AmbientLight = Color.Gray;

        Assert.Equal(Color.Gray, world.Rendering.AmbientColor);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
