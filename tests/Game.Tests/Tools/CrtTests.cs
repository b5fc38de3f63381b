/*
 * Checks the helpers of Crt that create objects: random scattering in a box, single copies of a
 * template, coloured primitives and a short-lived effect. The constructor makes the world current
 * first, because the objects, templates and log used here belong to it. A template holds a
 * function that builds its object, so a copy starts with whatever turn and children that function
 * gives it. Scattering is random and is judged by count, bounds and spacing, not by exact
 * positions. Timed destruction only happens while a HeadlessHost runs frames.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public sealed class CrtTests
{
    /// <summary>
    /// A turn other than the identity lets a test tell a copy that kept its template's rotation
    /// from one that was reset.
    /// </summary>
    private static readonly Quaternion OwnTurn = Rotation.Euler(0f, 30f, 0f);

    private readonly World world = new();
    private readonly Template[] pfs;
    /// <summary>
    /// The box is flat, 10 by 10 at y = 0, with a diagonal of about 14.1.
    /// </summary>
    private readonly Vector3 boxA = new(-5f, 0f, -5f);
    private readonly Vector3 boxB = new(5f, 0f, 5f);

    public CrtTests()
    {
        world.MakeCurrent();
        pfs = [Turned("Rock"), Turned("Tree")];
    }

    private static Template Turned(string name) => new(name, () =>
    {
        var go = new GameObject(name);
        go.Transform.Rotation = OwnTurn;
        return go;
    });

    /// <summary>
    /// Clamping leaves a point unchanged only if it already lies within the box, edges included.
    /// </summary>
    private static void AllInBox(IEnumerable<GameObject> gos, Vector3 a, Vector3 b) => Assert.All(gos, go =>
    {
        Vector3 p = go.Transform.Position;
        Assert.Equal(p, Vector3.Clamp(p, a, b));
    });

    [Fact]
    public void Spacing_wider_than_the_box_leaves_room_for_one()
    {
        // No two points of the box are 100 apart, so the call must give up after the first copy
        // instead of searching on for five.
        Assert.Single(Crt.RndGos(boxA, boxB, pfs, 5, 100f));
    }

    [Fact]
    public void Spaced_copies_keep_their_distance_inside_the_box()
    {
        // At most 19 earlier copies each rule out an area of 3.14, about 60 of the box's 100, so
        // there is room left for the twentieth.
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

    /// <summary>
    /// With both existing objects far away, n = 5 leaves 5 - 2 = 3 to make, and n = 2 is already
    /// met. In the middle case one object stands at the centre, at most 7.1 from any point of the
    /// box, so a spacing of 20 leaves no room.
    /// </summary>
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
        // The corners are world positions: a parent at x = 100 must not carry the copies out of
        // the box.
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
        // This rotation is passed in every case, so Def and Rnd must ignore it.
        Quaternion given = Rotation.Euler(10f, 20f, 30f);
        GameObject go = Crt.RndGo(new Vector3(1f, 2f, 3f), pfs, rt, given);
        Quaternion r = go.Transform.Rotation;
        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.Position);
        switch (rt)
        {
            case RotType.Def: Assert.True(Rotation.Angle(OwnTurn, r) < 0.01f); break;
            case RotType.Rot: Assert.True(Rotation.Angle(given, r) < 0.01f); break;
            // A turn about the y axis leaves that axis in place, so a random heading can be
            // checked without knowing its angle.
            default: Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, r)) < 1e-4f); break;
        }
    }

    /// <summary>
    /// The camera sits two levels down, on the first child of the first child, which is the path
    /// "0/0" or [0, 0].
    /// </summary>
    private static Template Crate() => new("Crate", () =>
    {
        var go = new GameObject("Crate");
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(go.Transform);
        var handle = new GameObject("Handle");
        handle.AddComponent<Camera>();
        handle.Transform.SetParent(lid.Transform);
        return go;
    });

    /// <summary>
    /// An empty name keeps the template's own.
    /// </summary>
    [Theory]
    [InlineData("", "Crate")]
    [InlineData("Box 7", "Box 7")]
    public void Go_places_turns_scales_and_names_the_copy(string name, string expectedName)
    {
        var parent = new GameObject("parent").Transform;
        // The parent's scale separates world from local values: position (1, 2, 3) applied locally
        // would end up at (2, 4, 6). Position and rotation are therefore set in world space, while
        // the scale is set locally.
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var tf = new Tf(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), new Vector3(3f, 1f, 1f));
        Transform? copy = Crt.Go<Transform>(Crate(), tf, name, parent);
        Assert.NotNull(copy);
        Assert.Same(parent, copy.Parent);
        Assert.True(Vector3.Distance(tf.t, copy.Position) < 1e-4f);
        Assert.True(Rotation.Angle(tf.q, copy.Rotation) < 0.01f);
        Assert.Equal(tf.s, copy.LocalScale);
        Assert.Equal(expectedName, copy.Name);
    }

    [Fact]
    public void GoChild_returns_the_component_at_the_path_and_Dst_forms_destroy_later()
    {
        // With frames of 0.1 seconds, a lifetime of 0.25 is still running after two frames (0.2)
        // and over after three (0.3).
        var host = new HeadlessHost(world, 0.1f);
        Assert.NotNull(Crt.GoChild<Camera>(Crate(), new Tf(), "0/0"));
        // This path stops at the lid, which has no camera, so the result is null.
        Assert.Null(Crt.GoChild<Camera>(Crate(), new Tf(), [0]));
        GameObject? timed = Crt.DstGo<GameObject>(Crate(), new Tf(), 0.25f, "timed");
        Camera? timedChild = Crt.DstGoChild<Camera>(Crate(), new Tf(), 0.25f, [0, 0]);
        Assert.NotNull(timed);
        Assert.NotNull(timedChild);
        host.RunFrames(2);
        Assert.False(timed.IsDestroyed);
        host.RunFrames(1);
        Assert.True(timed.IsDestroyed);
        Assert.True(timedChild.IsDestroyed);
    }

    /// <summary>
    /// The all-zero colour stands for no colour and comes out as white; a colour that is given is
    /// used as it is.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, "", "Cube", 0f, 0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, "Ball", "Ball", 0.2f, 0.4f, 0.6f, 1f, 0.2f, 0.4f, 0.6f)]
    public void Pri_places_colours_names_and_parents_a_primitive(PrimitiveType type, string name, string expectedName,
        float r, float g, float b, float a, float er, float eg, float eb)
    {
        var parent = new GameObject("parent").Transform;
        // The parent is moved so that the position check below fails if the position is applied
        // relative to it.
        parent.Position = new Vector3(10f, 0f, 0f);
        var tf = new Tf(new Vector3(1f, 2f, 3f), new Vector3(0f, 45f, 0f), new Vector3(2f, 2f, 2f));
        GameObject go = Crt.Pri(type, tf, new Color(r, g, b, a), name, parent);
        Assert.Equal(expectedName, go.Name);
        Assert.Same(parent, go.Transform.Parent);
        Assert.True(Vector3.Distance(tf.t, go.Transform.Position) < 1e-4f);
        Assert.True(Rotation.Angle(tf.q, go.Transform.Rotation) < 0.01f);
        Assert.Equal(tf.s, go.Transform.LossyScale);
        Assert.Equal(new Color(er, eg, eb, 1f), go.RenMatCol());
        // The primitive must be tinted through a material of its own; colouring the shared default
        // would change other objects too.
        Assert.Equal(Color.White, world.Rendering.DefaultMaterial.Color);
    }

    [Fact]
    public void Effect_is_tinted_under_the_main_controller_and_gone_after_a_second()
    {
        // The controller has to exist before the effect is made, since the effect becomes its
        // child.
        var controller = new GameObject("GameController").AddComponent<GameController>();
        world.Resources.Register("Main/Effect", new Template("Effect", () => Primitives.CreateObject(PrimitiveType.Quad, "Effect")));
        GameObject? effect = Crt.Effect(new Vector3(0f, 1f, 0f), Color.Red);
        Assert.NotNull(effect);
        Assert.Same(controller.Transform, effect.Transform.Parent);
        Assert.Equal(Color.Red, effect.RenMatCol());
        // Three frames of 0.25 make 0.75 seconds, when the effect still exists; the fourth
        // completes the second and removes it.
        var host = new HeadlessHost(world, 0.25f);
        host.RunFrames(3);
        Assert.False(effect.IsDestroyed);
        host.RunFrames(1);
        Assert.True(effect.IsDestroyed);
        Assert.DoesNotContain(world.Log.History, m => m.Type is LogType.Exception or LogType.Error);
    }

    [Fact]
    public void Effect_without_its_template_logs_its_path_once_and_makes_nothing()
    {
        Assert.Null(Crt.Effect(Vector3.Zero, Color.Red));
        // The whole list of errors is compared, so a further error caused by carrying on without
        // the template would fail the test.
        Assert.Equal(["There is no resource at \"Main/Effect\"."], world.Log.History.Where(m => m.Type == LogType.Error).Select(m => m.Text));
    }
}
