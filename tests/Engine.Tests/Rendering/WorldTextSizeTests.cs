/*
 * Checks how many pixels tall world text is drawn, for perspective and orthographic cameras, by
 * comparing the computed size with numbers worked out by hand from the view height.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Rendering;

public class WorldTextSizeTests
{
    private readonly World world = new();

    public WorldTextSizeTests() => world.MakeCurrent();

    [Theory]
    // A 60° view 10 units away is 11.547 units tall.
    [InlineData(false, 1f, 10f, 720, 62.354f)]
    [InlineData(false, 1f, 20f, 720, 31.177f)]
    [InlineData(false, 0.5f, 10f, 1080, 46.7654f)]
    // Orthographic size 5 shows 10 units at any depth.
    [InlineData(true, 1f, 10f, 720, 72f)]
    [InlineData(true, 1f, 100f, 720, 72f)]
    public void Texts_get_the_pixel_size_their_world_height_covers(bool orthographic, float worldSize, float depth, int screenHeight, float pixels)
    {
        // The view angle and orthographic size stay at the camera's defaults, and the expected
        // pixels rest on them.
        Camera camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;

        Assert.Equal(pixels, WorldTextRenderer.PixelSize(camera, worldSize, depth, screenHeight), 2);
    }
}
