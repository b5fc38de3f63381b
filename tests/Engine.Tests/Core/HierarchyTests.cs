/*
 * Checks the transform tree and the lookups built on it: how world values follow from local ones,
 * what reparenting keeps, how rotations are stored, and how objects and components are found. The
 * constructor makes the test's own world current before any object is made, since new GameObjects
 * are not told which world they belong to. Computed places are compared with a small tolerance
 * through Near, while the rotation and inverse tests demand exact results.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

public sealed class HierarchyTests
{
    private readonly World world = new();

    public HierarchyTests() => world.MakeCurrent();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_parent_scale_rotation_and_position()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        // +90 about y turns +x toward -z.
        Near(new Vector3(10, 0, -2), child.Position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    // Rotations are kept normalised to the bit, as the library normalises them; nothing left is read as none.
    [Theory]
    [InlineData(0.1f, 0.2f, 0.3f, 0.9f)]
    [InlineData(3f, -4f, 12f, 0.5f)]
    [InlineData(1e-3f, 2e-3f, -5e-4f, 7e-4f)]
    [InlineData(0f, 0f, 0f, -2f)]
    [InlineData(0.70710677f, 0f, 0.70710677f, 0f)]
    [InlineData(1e-7f, 0f, 0f, 1e-7f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Rotations_are_normalised_as_the_library_normalises_them(float x, float y, float z, float w)
    {
        var q = new Quaternion(x, y, z, w);
        var parent = new GameObject("parent").Transform;
        parent.Rotation = Rotation.Euler(10f, 20f, 30f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalRotation = q;

        // The limit applies to the length, not its square: the row with two parts of 1e-7 has a
        // length of about 1.4e-7 and is normalised, although its square, 2e-14, lies below 1e-12.
        // Only the row of zeros becomes the identity.
        Quaternion expected = q.Length() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
        Assert.Equal(Bits(expected), Bits(child.LocalRotation));
        // The parent stands on the left, so the local rotation is applied first; swapping the two
        // would give a different rotation.
        Assert.Equal(Bits(Quaternion.Normalize(parent.Rotation * expected)), Bits(child.Rotation));
    }

    /// <summary>
    /// Comparing the raw bits allows no rounding difference and also tells -0 from +0, which
    /// comparing floats would not.
    /// </summary>
    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    /// <summary>
    /// Each entry changes the pose of the middle transform, either on itself or through the one
    /// above. The entries that only move or rescale check that the position and scale used are
    /// current too, not just the rotation.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform>> PoseChanges => new()
    {
        { "turned", (grand, parent) => parent.LocalRotation = Rotation.Euler(0f, 40f, 10f) },
        { "turned from above", (grand, parent) => grand.Rotation = Rotation.Euler(25f, 0f, 0f) },
        { "moved only", (grand, parent) => parent.LocalPosition = new Vector3(-3f, 1f, 2f) },
        { "moved from above", (grand, parent) => grand.Position = new Vector3(0f, 9f, 0f) },
        { "rescaled", (grand, parent) => parent.LocalScale = new Vector3(1f, 3f, 0.5f) },
        { "taken from its parent", (grand, parent) => parent.SetParent(null) },
        { "turned and moved", (grand, parent) => { parent.Rotation = Rotation.Euler(0f, -70f, 0f); parent.Position += Vector3.UnitX; } },
    };

    // The inverse rotation is kept between uses: every change of the world rotation, here or above, must renew it.
    [Theory]
    [MemberData(nameof(PoseChanges))]
    public void Bringing_points_into_a_transforms_space_follows_every_change_of_its_pose(string change, Action<Transform, Transform> apply)
    {
        // The text only labels the row in the test results.
        _ = change;
        var grand = new GameObject("grand").Transform;
        grand.Rotation = Rotation.Euler(0f, 30f, 0f);
        var parent = new GameObject("parent").Transform;
        parent.SetParent(grand, worldPositionStays: false);
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalRotation = Rotation.Euler(10f, 0f, 5f);
        parent.LocalScale = new Vector3(2f, 2f, 4f);
        var point = new Vector3(4f, -1f, 7f);
        // Uses the inverse once before the change, so that one is already kept and would give a
        // wrong answer below if it were not renewed.
        _ = parent.InverseTransformPoint(point);

        apply(grand, parent);
        // Works out the answer afresh by undoing the pose in reverse order: position, then
        // rotation, then scale. The exact comparison below holds only while the transform computes
        // in these same steps.
        Vector3 local = Vector3.Transform(point - parent.Position, Quaternion.Inverse(parent.Rotation));
        Vector3 scale = parent.LossyScale;
        var expected = new Vector3(local.X / scale.X, local.Y / scale.Y, local.Z / scale.Z);

        Assert.Equal(expected, parent.InverseTransformPoint(point));
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(parent.Rotation)), parent.InverseTransformDirection(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_asked_not_to()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(5, 5, 5);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.Position);
        // Keeping the world place means a new local one: (1, 2, 3) - (5, 5, 5) = (-4, -3, -2).
        // Leaving the parent without keeping the place then turns those same local numbers into
        // the world position.
        Near(new Vector3(-4, -3, -2), child.LocalPosition);
        child.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-4, -3, -2), child.Position);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // b already hangs under a, so this would close a loop in which neither has a root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(89, 120, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Quaternion back = Rotation.Euler(Rotation.ToEuler(q));
        // The rotations are compared rather than the angles, since different angles can describe
        // the same rotation, such as 350 and -10 degrees about one axis.
        Assert.True(Rotation.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Look_rotation_turns_forward_toward_the_target()
    {
        var t = new GameObject("looker").Transform;
        t.LookAt(new Vector3(3, 0, 0));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        // Forward is +z on an unturned transform, and +90 degrees about y brings it to +x.
        Near(new Vector3(0, 90, 0), t.EulerAngles);
    }

    [Fact]
    public void Non_finite_positions_are_refused_with_a_log_line()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Position = new Vector3(float.NaN, 0, 0);
        // The refused write changes nothing, so the last finite position still stands.
        Near(new Vector3(1, 2, 3), t.Position);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Warning);
    }

    [Fact]
    public void Children_are_found_by_index_by_path_and_keep_their_sibling_order()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var deep = new GameObject("deep").Transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        Assert.Same(b, root.GetChild(1));
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/nothing"));
        // A path starts at the direct children and does not search deeper, so "deep" alone is not
        // found although "b/deep" is.
        Assert.Null(root.Find("deep"));
        // Moving b to the front pushes a to index 1, so indices noted earlier no longer hold.
        b.SetAsFirstSibling();
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Same(a, root.GetChild(1));
    }

    [Fact]
    public void Finding_by_name_tag_and_type_sees_active_objects_unless_asked_for_all()
    {
        // Both objects share name, tag and component type, so only their active state can tell
        // them apart in the lookups below.
        var shown = new GameObject("thing") { Tag = "Box" };
        shown.AddComponent<Recorder>();
        var hidden = new GameObject("thing") { Tag = "Box" };
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        Assert.Same(shown, world.Find("thing"));
        Assert.Single(world.FindGameObjectsWithTag("Box"));
        Assert.Single(world.FindObjectsOfType<Recorder>());
        Assert.Equal(2, world.FindObjectsOfType<Recorder>(includeInactive: true).Count);
        shown.SetActive(false);
        Assert.Null(world.Find("thing"));
        Assert.Null(world.FindObjectOfType<Recorder>());
        Assert.NotNull(world.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Components_are_found_on_children_and_parents()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var r = child.AddComponent<Recorder>();
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        // The search upwards includes the object it starts from: the root has no Recorder, so the
        // one found is r itself.
        Assert.Same(r, r.GetComponentInParent<Recorder>());
        Assert.Null(root.GetComponent<Recorder>());
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_template_builds_a_fresh_wired_tree_and_wakes_it_once_it_is_placed()
    {
        var journal = new List<string>();
        Recorder.Sink = journal;
        var template = new Template("crate", () =>
        {
            var root = new GameObject("crate");
            var lid = new GameObject("lid");
            lid.Transform.SetParent(root.Transform);
            lid.AddComponent<Recorder>();
            // Written after the component is added, yet the journal shows it ahead of Awake: while
            // a template builds, waking is held back, whereas elsewhere adding to an active object
            // wakes it at once.
            journal.Add("built");
            return root;
        });
        var parent = new GameObject("shelf").Transform;
        parent.Position = new Vector3(0, 1, 0);
        // The position given is a world position, so the crate ends up at (2, 1, 0) although its
        // shelf stands at (0, 1, 0). Without a position the second crate lands on the shelf's own
        // place.
        GameObject first = template.Instantiate(new Vector3(2, 1, 0), Quaternion.Identity, parent);
        GameObject second = template.Instantiate(parent);
        // The sink is static and would outlive the test, so it is let go once the last copy is
        // made.
        Recorder.Sink = null;
        Assert.Equal(["built", "lid.Awake", "lid.OnEnable", "built", "lid.Awake", "lid.OnEnable"], journal);
        Assert.NotSame(first, second);
        Assert.Same(parent, first.Transform.Parent);
        Near(new Vector3(2, 1, 0), first.Transform.Position);
        Near(new Vector3(0, 1, 0), second.Transform.Position);
    }
}
