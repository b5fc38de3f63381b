using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>Scales, rotates and moves the mesh in place. Normals only turn: scale leaves them alone.</summary>
    public static void UpdTf(Mesh mesh, Tf tf)
    {
        Quaternion rotation = tf.q;
        Vector3[] vs = mesh.Vertices;
        for (int i = 0; i < vs.Length; i++)
        {
            vs[i] = Vector3.Transform(vs[i] * tf.s, rotation) + tf.t;
        }
        mesh.Vertices = vs;
        Vector3[] ns = mesh.Normals;
        for (int i = 0; i < ns.Length; i++)
        {
            ns[i] = V3.Nor(Vector3.Transform(ns[i], rotation));
        }
        mesh.Normals = ns;
    }
}
