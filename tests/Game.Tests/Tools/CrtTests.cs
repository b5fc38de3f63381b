using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public sealed class CrtTests
{
    private static readonly Quaternion OwnTurn = Rotation.Euler(0f, 30f, 0f);

    private readonly World world = new();
    private readonly Template[] pfs;
    private readonly Vector3 boxA = new(-5f, 0f, -5f);
    private readonly Vector3 boxB = new(5f, 0f, 5f);

    public CrtTests()
    {
        pfs = [Turned("Rock"), Turned("Tree")];
    }

    private static Template Turned(string name) => new(name, () =>
    {
        var go = new GameObject(name);
        go.Transform.Rotation = OwnTurn;
        return go;
    });

    private static void AllInBox(IEnumerable<GameObject> gos, Vector3 a, Vector3 b) => Assert.All(gos, go =>
    {
        Vector3 p = go.Transform.Position;
        Assert.Equal(p, Vector3.Clamp(p, a, b));
    });

    [Fact]
    public void Spacing_wider_than_the_box_leaves_room_for_one()
    {
        Assert.Single(Crt.RndGos(boxA, boxB, pfs, 5, 100f));
    }

    [Fact]
    public void Spaced_copies_keep_their_distance_inside_the_box()
    {
        List<GameObject> made = Crt.RndGos(boxA, boxB, pfs, 20, 1f);
        Assert.Equal(20, made.Count);
        AllInBox(made, boxA, boxB);
        for (int i = 0; i < made.Count; i++)
        {
            for (int j = i + 1; j < made.Count; j++)
            {
                Assert.True(Vector3.Distance(made[i].Transform.Position, made[j].Transform.Position) >= 1f);
            }
        }
    }

    [Theory]
    [InlineData(50f, 2f, 5, 3)]
    [InlineData(0f, 20f, 5, 0)]
    [InlineData(50f, 2f, 2, 0)]
    public void Existing_objects_count_toward_n_and_keep_copies_away(float existingX, float dis, int n, int made)
    {
        var near = new GameObject("existing A");
        near.Transform.Position = new Vector3(existingX, 0f, 0f);
        var far = new GameObject("existing B");
        far.Transform.Position = new Vector3(-50f, 0f, 0f);
        List<GameObject> created = Crt.RndGos(boxA, boxB, [near, far], pfs, n, dis);
        Assert.Equal(made, created.Count);
    }

    [Fact]
    public void Plain_copies_are_made_n_times_under_the_parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        List<GameObject> made = Crt.RndGos(boxA, boxB, pfs, 7, parTf: parent);
        Assert.Equal(7, made.Count);
        Assert.All(made, go => Assert.Same(parent, go.Transform.Parent));
        AllInBox(made, boxA, boxB);
        Assert.Equal(2, made.Select(go => go.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(RotType.Def)]
    [InlineData(RotType.Rot)]
    [InlineData(RotType.Rnd)]
    public void RndGo_turns_each_copy_as_told(RotType rt)
    {
        Quaternion given = Rotation.Euler(10f, 20f, 30f);
        GameObject go = Crt.RndGo(new Vector3(1f, 2f, 3f), pfs, rt, given);
        Quaternion r = go.Transform.Rotation;
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.Position);
        switch (rt)
        {
            case RotType.Def: Assert.True(Rotation.Angle(OwnTurn, r) < 0.01f); break;
            case RotType.Rot: Assert.True(Rotation.Angle(given, r) < 0.01f); break;
            default: Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, r)) < 1e-4f); break;
        }
    }
}
