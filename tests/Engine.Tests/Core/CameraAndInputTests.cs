/*
 * Checks how a camera converts between world points and screen pixels, which camera counts as the
 * main one, and how queued input shows up frame by frame. xUnit builds a new instance for each
 * test case, so each case starts with a fresh world of 200 by 100 pixels and a headless host
 * around it. The camera tests question the camera directly and run no frame, while the input tests
 * queue events first and read the static Input only after host.Frame.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

public sealed class CameraAndInputTests
{
    private readonly World world = new(new WorldOptions { ScreenWidth = 200, ScreenHeight = 100 });
    private readonly HeadlessHost host;

    public CameraAndInputTests() => host = new HeadlessHost(world);

    /// <summary>
    /// A 90 degree field of view makes half the visible height equal to the depth, because the
    /// tangent of 45 degrees is 1, which keeps expected pixels easy to work out. The tag makes the
    /// camera a candidate for Camera.Main.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false)
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.Orthographic = orthographic;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// At depth 10 the view reaches 10 units up and, at aspect 2, 20 units sideways. So x = 10 lies
    /// halfway to the right edge, 100 + 0.5 * 100 = 150, and y = -10 lies on the bottom edge, pixel
    /// 0. The z of a screen point carries the depth, without which the way back would be ambiguous.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 100f, 50f)]
    [InlineData(10f, 0f, 10f, 150f, 50f)]
    [InlineData(0f, -10f, 10f, 100f, 0f)]
    public void World_points_map_to_screen_pixels_from_the_bottom_left(float x, float y, float z, float sx, float sy)
    {
        Camera camera = MakeCamera();
        Near(new Vector3(sx, sy, z), camera.WorldToScreenPoint(new Vector3(x, y, z)));
        Near(new Vector3(x, y, z), camera.ScreenToWorldPoint(new Vector3(sx, sy, z)));
    }

    [Fact]
    public void Screen_rays_start_at_the_near_plane_and_pass_through_the_point()
    {
        Camera camera = MakeCamera();
        camera.Transform.Position = new Vector3(0, 5, -5);
        camera.Transform.LookAt(Vector3.Zero);
        Vector3 target = new(1, 0, 2);
        Ray ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        Vector3 toTarget = Vector3.Normalize(target - ray.Origin);
        // Both vectors have unit length, so a dot product above 0.9999 means less than one degree
        // lies between them.
        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0.9999f);
        Assert.Equal(camera.NearClip, Vector3.Distance(camera.Transform.Position, ray.Origin), 3);
    }

    [Fact]
    public void Orthographic_cameras_cast_parallel_rays()
    {
        Camera camera = MakeCamera(orthographic: true);
        Ray a = camera.ScreenPointToRay(new Vector3(0, 0, 0));
        Ray b = camera.ScreenPointToRay(new Vector3(200, 100, 0));
        Near(a.Direction, b.Direction);
        // Rays from opposite screen corners start as far apart as the view is large: 10 units high
        // and, at aspect 2, 20 wide.
        Near(new Vector3(20f, 10f, 0f), b.Origin - a.Origin);
    }

    [Fact]
    public void The_main_camera_is_the_first_active_camera_tagged_for_it()
    {
        Assert.Null(Camera.Main);
        // Made before the tagged camera, so creation order alone would pick it; only the missing
        // tag rules it out.
        var untagged = new GameObject("side").AddComponent<Camera>();
        Camera main = MakeCamera();
        Assert.Same(main, Camera.Main);
        Assert.NotSame(untagged, Camera.Main);
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData("enable the earlier camera", "first")]
    [InlineData("add a camera to the earlier tagged object", "bare")]
    [InlineData("disable the main camera", "none")]
    [InlineData("deactivate the main camera's parent", "none")]
    [InlineData("destroy the main camera's object", "none")]
    [InlineData("destroy only the main camera", "none")]
    [InlineData("untag the main camera's object", "none")]
    [InlineData("untag the earlier camera, then enable it", "second")]
    public void The_main_camera_follows_every_change_that_can_make_another_one_main(string change, string expected)
    {
        // The oldest tagged object has no camera yet. Giving it one later must still put it ahead
        // of second, which shows that the order is that of the objects and not of the cameras.
        var bare = new GameObject("bare") { Tag = Camera.MainCameraTag };
        Camera first = MakeCamera();
        first.Enabled = false;
        var holder = new GameObject("holder");
        Camera second = MakeCamera();
        second.Transform.SetParent(holder.Transform);
        // Reading the main camera before the change matters: an answer kept from this read would
        // be stale below if the change failed to renew it.
        Assert.Same(second, Camera.Main);

        switch (change)
        {
            case "enable the earlier camera": first.Enabled = true; break;
            case "add a camera to the earlier tagged object": bare.AddComponent<Camera>(); break;
            case "disable the main camera": second.Enabled = false; break;
            case "deactivate the main camera's parent": holder.SetActive(false); break;
            case "destroy the main camera's object": world.DestroyNow(second.GameObject); break;
            // Only the component goes; its object stays alive and tagged, so the tag without a
            // camera must not count.
            case "destroy only the main camera": world.DestroyNow(second); break;
            case "untag the main camera's object": second.GameObject.Tag = GameObject.Untagged; break;
            case "untag the earlier camera, then enable it":
                first.GameObject.Tag = GameObject.Untagged;
                first.Enabled = true;
                break;
        }

        Camera? main = expected switch { "first" => first, "second" => second, "bare" => bare.GetComponent<Camera>(), _ => null };
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void Pointer_edges_last_one_frame_and_a_tap_between_frames_is_not_lost()
    {
        // The press waits in the queue until the next frame takes it in, and only that frame
        // reports the edge; held stays true until the release.
        host.PressPointer(new Vector2(5, 6));
        host.Frame();
        Assert.True(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(5, 6), Input.PointerPosition);
        host.Frame();
        Assert.False(Input.PointerDown);
        Assert.True(Input.PointerHeld);
        host.ReleasePointer(new Vector2(5, 6));
        host.Frame();
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);

        // Press and release both arrive before one frame, so that frame must report both edges at
        // once.
        world.Input.Tap(new Vector2(1, 1));
        host.Frame();
        Assert.True(Input.PointerDown);
        Assert.True(Input.PointerUp);
        host.Frame();
        Assert.False(Input.PointerDown);
        Assert.False(Input.PointerUp);
    }

    [Fact]
    public void Typed_text_and_keys_belong_to_the_next_frame_only()
    {
        host.Type("ab");
        host.PressKey(Key.Backspace);
        host.Frame();
        Assert.Equal("ab", Input.TypedText);
        Assert.True(Input.IsKeyPressed(Key.Backspace));
        host.Frame();
        Assert.Equal(string.Empty, Input.TypedText);
        Assert.False(Input.IsKeyPressed(Key.Backspace));
    }

    [Fact]
    public void The_camera_reports_the_screen_as_its_pixel_size_and_aspect_and_follows_a_resize()
    {
        Camera camera = MakeCamera();
        Assert.Equal((200, 100, 2f), (camera.PixelWidth, camera.PixelHeight, camera.Aspect));
        var seen = new List<float>();
        // The handler reads the camera while the event is being raised, so the new size must be in
        // place before listeners are called.
        world.ScreenSizeChanged += () => seen.Add(camera.Aspect);

        world.SetScreenSize(90, 120);
        world.SetScreenSize(90, 120);
        // A width of 0 is raised to 1, giving an aspect of 1/120. The repeated 90 by 120 above
        // raises no event, so three calls leave two entries.
        world.SetScreenSize(0, 120);

        Assert.Equal((1, 120, 1f / 120f), (camera.PixelWidth, camera.PixelHeight, camera.Aspect));
        Assert.Equal([0.75f, 1f / 120f], seen);
    }
}
