using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Copies of randomly chosen templates at random places, optionally kept apart.</summary>
public static partial class Crt
{
    private const int MaxPlacementAttempts = 100_000;

    /// <summary>A copy of a random template of <paramref name="goPfs"/> at <paramref name="pos"/> under <paramref name="parTf"/>.</summary>
    public static GameObject RndGo(Vector3 pos, IList<Template> goPfs, RotType rt = RotType.Def, Quaternion? rot = null, Transform? parTf = null)
    {
        Template pf = Rnd.List(goPfs);
        return rt switch
        {
            RotType.Rnd => pf.Instantiate(pos, Rotation.Euler(0f, Rnd.Ang, 0f), parTf),
            RotType.Rot => pf.Instantiate(pos, rot ?? Quaternion.Identity, parTf),
            _ => pf.Instantiate(pos, parTf),
        };
    }

    /// <summary><see cref="RndGo(Vector3, IList{Template}, RotType, Quaternion?, Transform?)"/> at a random point of the box a–b.</summary>
    public static GameObject RndGo(Vector3 a, Vector3 b, IList<Template> goPfs, RotType rt = RotType.Def, Quaternion? rot = null, Transform? parTf = null) =>
        RndGo(Rnd.Pos(a, b), goPfs, rt, rot, parTf);

    /// <summary><paramref name="n"/> copies at random points of the box a–b.</summary>
    public static List<GameObject> RndGos(Vector3 a, Vector3 b, IList<Template> goPfs, int n, RotType rt = RotType.Def, Quaternion? rot = null, Transform? parTf = null)
    {
        var made = new List<GameObject>(Math.Max(0, n));
        for (int i = 0; i < n; i++) made.Add(RndGo(a, b, goPfs, rt, rot, parTf));
        return made;
    }

    /// <summary>Up to <paramref name="n"/> copies in the box a–b, none closer than <paramref name="dis"/> to another.</summary>
    public static List<GameObject> RndGos(Vector3 a, Vector3 b, IList<Template> goPfs, int n, float dis, RotType rt = RotType.Def, Quaternion? rot = null, Transform? parTf = null) =>
        RndGos(a, b, null, goPfs, n, dis, rt, rot, parTf);

    /// <summary>
    /// Spaced placement: the objects in <paramref name="gos"/> count toward <paramref name="n"/> and keep new copies
    /// at least <paramref name="dis"/> away. Gives up after 100000 draws; returns only the copies it made.
    /// </summary>
    public static List<GameObject> RndGos(Vector3 a, Vector3 b, IList<GameObject>? gos, IList<Template> goPfs, int n, float dis,
        RotType rt = RotType.Def, Quaternion? rot = null, Transform? parTf = null)
    {
        var taken = new List<Vector3>();
        if (gos is not null)
        {
            for (int i = 0; i < gos.Count; i++) taken.Add(gos[i].Transform.Position);
        }
        var made = new List<GameObject>();
        for (int attempt = 0; attempt < MaxPlacementAttempts && taken.Count < n; attempt++)
        {
            Vector3 p = Rnd.Pos(a, b);
            if (IsCrowded(taken, p, dis)) continue;
            taken.Add(p);
            made.Add(RndGo(p, goPfs, rt, rot, parTf));
        }
        return made;
    }

    private static bool IsCrowded(List<Vector3> taken, Vector3 p, float dis)
    {
        for (int i = 0; i < taken.Count; i++)
        {
            if (Vector3.Distance(taken[i], p) < dis) return true;
        }
        return false;
    }
}
