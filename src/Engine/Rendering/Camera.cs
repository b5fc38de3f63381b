using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A camera looking along its object's +z. Screen points are pixels from the bottom left, viewport points
/// 0..1 from the bottom left; the z of a screen or viewport point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.53f, 0.78f, 0.92f);

    /// <summary>The first active, enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => World.Current.FindMainCamera();

    /// <summary>Width of the view in pixels: the camera draws over the whole screen.</summary>
    public int PixelWidth => GameObject.World.ScreenWidth;

    public int PixelHeight => GameObject.World.ScreenHeight;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => PixelHeight <= 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World-to-camera matrix in row-vector form; the camera's scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out Matrix4x4 inverse);
            return inverse;
        }
    }

    /// <summary>Camera-to-clip matrix in row-vector form; depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = NearClip;
        float f = FarClip;
        float depthScale = (f + n) / (f - n);
        float depthOffset = -2f * f * n / (f - n);
        if (Orthographic)
        {
            float h = OrthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float cot = 1f / HalfHeightSlope;
        return new Matrix4x4(
            cot / aspect, 0, 0, 0,
            0, cot, 0, 0,
            0, 0, depthScale, 1,
            0, 0, depthOffset, 0);
    }

    /// <summary>Half the view's height over the distance in front of the camera.</summary>
    public float HalfHeightSlope => MathF.Tan(FieldOfView * Rotation.Deg2Rad * 0.5f);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, WorldToCameraMatrix);
        float x, y;
        if (Orthographic)
        {
            x = local.X / (OrthographicSize * Aspect);
            y = local.Y / OrthographicSize;
        }
        else
        {
            float t = HalfHeightSlope;
            float depth = local.Z == 0f ? 1e-6f : local.Z;
            x = local.X / (depth * t * Aspect);
            y = local.Y / (depth * t);
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        World w = GameObject.World;
        return new Vector3(viewport.X * w.ScreenWidth, viewport.Y * w.ScreenHeight, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        World w = GameObject.World;
        return new Vector3(w.ScreenWidth == 0 ? 0f : screen.X / w.ScreenWidth, w.ScreenHeight == 0 ? 0f : screen.Y / w.ScreenHeight, screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 local = ViewportToLocal(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        if (Orthographic)
        {
            Vector3 start = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClip));
            return new Ray(start, Transform.Forward);
        }
        Vector3 point = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, 1f));
        Vector3 origin = Transform.Position;
        Vector3 direction = point - origin;
        return new Ray(origin + Vector3.Normalize(direction) * NearClip, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    private Vector3 ViewportToLocal(float vx, float vy, float depth)
    {
        float nx = vx * 2f - 1f;
        float ny = vy * 2f - 1f;
        if (Orthographic) return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        float t = HalfHeightSlope;
        return new Vector3(nx * depth * t * Aspect, ny * depth * t, depth);
    }

    internal override void OnAttached() => GameObject.World.ForgetMainCamera();

    internal override void OnRemoved() => GameObject.World.ForgetMainCamera();
}
