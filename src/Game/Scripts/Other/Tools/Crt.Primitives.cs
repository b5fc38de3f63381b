using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Creation of the engine's primitive shapes and of the short-lived colour effect.</summary>
public static partial class Crt
{
    private const string EffectPath = "Main/Effect";

    /// <summary>
    /// A primitive placed, turned and scaled by <paramref name="tf"/>, coloured <paramref name="col"/> (white when
    /// it is all zero), renamed unless <paramref name="name"/> is empty, then put under <paramref name="parTf"/>.
    /// </summary>
    public static GameObject Pri(PrimitiveType type, Tf tf, Color col, string name = "", Transform? parTf = null)
    {
        GameObject go = Primitives.CreateObject(type, string.IsNullOrEmpty(name) ? null : name);
        go.Transform.SetPositionAndRotation(tf.t, tf.q);
        go.Transform.LocalScale = tf.s;
        go.RenMatCol(col.IsDefault() ? Color.White : col);
        go.Transform.SetParent(parTf);
        return go;
    }

    /// <summary>The "Main/Effect" template at <paramref name="pos"/> under the main controller, tinted, gone after a second.</summary>
    public static GameObject? Effect(Vector3 pos, Color col)
    {
        // A missing template is logged by the resources, path and all.
        Template? pf = Resources.Load<Template>(EffectPath);
        if (pf is null) return null;
        GameObject go = pf.Instantiate(pos, Quaternion.Identity, A.GC.Transform);
        go.RenMatCol(col);
        go.Destroy(1f);
        return go;
    }
}
