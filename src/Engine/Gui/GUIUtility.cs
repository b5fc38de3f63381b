using System.Numerics;

namespace SushiBelt.Engine;

public static class GUIUtility
{
    /// <summary>
    /// Turns what is drawn next by <paramref name="angle"/> degrees about <paramref name="pivotPoint"/> (GUI pixels);
    /// with y down, positive angles turn clockwise on screen. Save <see cref="GUI.Matrix"/> first to restore it.
    /// </summary>
    public static void RotateAroundPivot(float angle, Vector2 pivotPoint)
    {
        var pivot = new Vector3(pivotPoint, 0f);
        GUI.Matrix = Matrix4x4.CreateTranslation(-pivot)
            * Matrix4x4.CreateRotationZ(angle * (MathF.PI / 180f))
            * Matrix4x4.CreateTranslation(pivot)
            * GUI.Matrix;
    }
}
