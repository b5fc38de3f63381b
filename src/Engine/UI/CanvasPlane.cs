using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Where a world canvas lies: canvas units (x right, y up, from the canvas pivot) to world points. The plane's
/// axes carry the canvas object's scale, so a point found on it is already in canvas units.
/// </summary>
internal readonly struct CanvasPlane
{
    public CanvasPlane(Vector3 origin, Quaternion rotation, Vector3 scale)
    {
        Origin = origin;
        Right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        Up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
    }

    public Vector3 Origin { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>The canvas's plane for this frame: its own rotation, or the camera's when it faces the camera.</summary>
    public static CanvasPlane Of(Canvas canvas, Camera? camera)
    {
        Transform t = canvas.Transform;
        Quaternion rotation = canvas.faceCamera && camera is not null ? camera.Transform.Rotation : t.Rotation;
        return new CanvasPlane(t.Position, rotation, t.LossyScale);
    }

    public Vector3 ToWorld(Vector2 canvasPoint) => Origin + Right * canvasPoint.X + Up * canvasPoint.Y;

    /// <summary>
    /// Maps the host's draw-list coordinates (canvas units, y down) into the world, row-vector form. Local z is
    /// flattened away, so anything the 2D drawing puts in z stays on the plane.
    /// </summary>
    public Matrix4x4 DrawToWorld => new(
        Right.X, Right.Y, Right.Z, 0f,
        -Up.X, -Up.Y, -Up.Z, 0f,
        0f, 0f, 0f, 0f,
        Origin.X, Origin.Y, Origin.Z, 1f);

    /// <summary>Meets the ray with the plane from either side; the point is in canvas units.</summary>
    public bool TryHit(Ray ray, out float distance, out Vector2 canvasPoint)
    {
        distance = 0f;
        canvasPoint = default;
        Vector3 normal = Vector3.Cross(Right, Up);
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-12f) return false;
        distance = Vector3.Dot(Origin - ray.Origin, normal) / facing;
        if (!(distance >= 0f)) return false;
        Vector3 offset = ray.GetPoint(distance) - Origin;
        // Solves offset = a·Right + b·Up, which also holds for axes scaled unevenly.
        float rr = Vector3.Dot(Right, Right), ru = Vector3.Dot(Right, Up), uu = Vector3.Dot(Up, Up);
        float det = rr * uu - ru * ru;
        if (MathF.Abs(det) < 1e-20f) return false;
        float dr = Vector3.Dot(offset, Right), du = Vector3.Dot(offset, Up);
        canvasPoint = new Vector2((dr * uu - du * ru) / det, (du * rr - dr * ru) / det);
        return true;
    }
}
