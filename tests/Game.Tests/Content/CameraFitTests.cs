/*
 * Checks how the main scene's camera adapts to the window's shape. MainCamera builds a fresh world
 * for each window size, and the tests then carry points between the screen and the ground plane y
 * = 0. The 1280×720 view is the yardstick: SideOfView finds where its edges cross a ground row,
 * and a narrower window has to show those same points. A row is a line of fixed world x that runs
 * across the screen along z, with smaller x further back.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

/// <summary>The main scene's camera in windows of other shapes than the 16:9 it is placed for.</summary>
public sealed class CameraFitTests
{
    /// <summary>
    /// Has to equal the position the scene gives the camera; SideOfView also takes its z as the
    /// point of a row to measure at.
    /// </summary>
    private static readonly Vector3 Placed = new(17.9f, 21.8f, 11.5f);

    /// <summary>Ground rows from the back of the level (behind the chairs) to the boats.</summary>
    private static readonly float[] Rows = [SushiLine.ChairX - 2f, SushiLine.RestaurantLaneX, SushiLine.StationLaneX, 10f];

    /// <summary>
    /// Width over height goes from 1.6 down to 0.5625, all below the 1.78 of 16:9.
    /// </summary>
    public static TheoryData<int, int> NarrowWindows => new()
    {
        { 1920, 1200 },
        { 1024, 768 },
        { 800, 800 },
        { 720, 1280 },
        { 600, 1000 },
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void At_16_9_and_wider_the_camera_stays_where_the_scene_put_it(int width, int height) =>
        Assert.Equal(Placed, MainCamera(width, height).Transform.Position);

    [Theory]
    [MemberData(nameof(NarrowWindows))]
    public void A_narrower_window_shows_the_level_as_wide_as_16_9_does_and_its_back_row_fills_the_width(int width, int height)
    {
        Camera wide = MainCamera(1280, 720);
        Camera narrow = MainCamera(width, height);

        foreach (float row in Rows)
        {
            // The point is found on the ground with the wide camera and then projected with the
            // narrow one, so both cameras are asked about the same place in the world.
            Vector3 left = narrow.WorldToScreenPoint(SideOfView(wide, row, 0f));
            Vector3 right = narrow.WorldToScreenPoint(SideOfView(wide, row, 1280f));
            foreach (Vector3 seen in (Vector3[])[left, right])
            {
                // A point behind the camera can also project to coordinates within the window, so
                // its depth is checked too. The half pixel at the sides is for rounding, as the
                // back row lands right on the edges.
                bool inside = seen.Z > 0f && seen.X >= -0.5f && seen.X <= width + 0.5f && seen.Y >= 0f && seen.Y <= height;
                Assert.True(inside, $"the row x = {row} at the 16:9 view's side lands at {seen}, off the {width}×{height} window");
            }
            // Only the back row has to touch both edges; the other rows just have to be inside.
            if (row != Rows[0]) continue;
            Assert.Equal(0f, left.X, 0.5f);
            Assert.Equal(width, right.X, 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(NarrowWindows))]
    public void A_narrower_window_sees_no_sky_above_and_only_sea_in_front(int width, int height)
    {
        Camera narrow = MainCamera(width, height);
        foreach (float x in (float[])[0f, width])
        {
            Vector3 top = Ground(narrow.ScreenPointToRay(new Vector3(x, height, 0f)));
            // A ray at or above the horizon already fails inside Ground, so this line only limits
            // how far back the visible ground reaches.
            Assert.True(top.X > EnvironmentDecor.Centre.X - 35f, $"the top of the view meets the ground at {top}, past the beach");
            Vector3 bottom = Ground(narrow.ScreenPointToRay(new Vector3(x, 0f, 0f)));
            Assert.True(bottom.X is > 7f and < 115f && bottom.Z is > -10f and < 34f, $"the bottom of the view meets the ground at {bottom}, off the sea");
        }
    }

    [Fact]
    public void The_camera_fits_again_when_the_window_is_resized()
    {
        Camera camera = MainCamera(1280, 720);
        // This call leaves its own world current, which is why the resizes below go through the
        // first camera's world.
        Vector3 narrow = MainCamera(600, 1000).Transform.Position;

        camera.GameObject.World.SetScreenSize(600, 1000);
        // No frame runs between the resize and this check, so the camera must be fitted within the
        // SetScreenSize call.
        Assert.Equal(narrow, camera.Transform.Position);
        camera.GameObject.World.SetScreenSize(1280, 720);
        Assert.Equal(Placed, camera.Transform.Position);
    }

    private static Camera MainCamera(int width, int height)
    {
        var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.FirstScene);
        // Two frames let the scene's start-up code run before the camera's position is read.
        new HeadlessHost(world).RunFrames(2);
        return Camera.Main!;
    }

    /// <summary>Where the side of <paramref name="camera"/>'s view at screen x <paramref name="side"/> crosses the ground row x = <paramref name="row"/>.</summary>
    private static Vector3 SideOfView(Camera camera, float row, float side)
    {
        // The row's screen height is taken at the camera's own z and used again at the side, which
        // holds while the row runs level across the screen.
        float y = camera.WorldToScreenPoint(new Vector3(row, 0f, Placed.Z)).Y;
        return Ground(camera.ScreenPointToRay(new Vector3(side, y, 0f)));
    }

    private static Vector3 Ground(Ray ray)
    {
        Assert.True(ray.Direction.Y < 0f, $"the ray {ray.Origin} → {ray.Direction} never meets the ground");
        // Solves origin.Y + t × direction.Y = 0 for t: from a height of 20 with a direction Y of
        // -0.5, t is 40. A level or rising ray would give an infinite or negative t, hence the
        // assertion first.
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }
}
