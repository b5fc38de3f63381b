/*
 * Exercises the GameObject extensions for navigation, activation, component lookup, child order,
 * destruction, placement and UI colour. Most tests share a small SceneTree: root holds c0, c1 and
 * c2, c1 holds g0, g1 and g2, and g2 holds h0. The constructor makes a fresh world current before
 * building it, so changes made by one test do not reach another. Tests of destruction over time
 * step the world with a HeadlessHost, because the extension only schedules the removal.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

public sealed class ExtensionSceneObjectTests
{
    private readonly World world = new();
    private readonly SceneTree tree;

    public ExtensionSceneObjectTests()
    {
        world.MakeCurrent();
        tree = new SceneTree();
    }

    /// <summary>
    /// Rotations and scaling leave small float errors, so positions are compared by distance and
    /// not for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each run of digits is one index and whatever lies between runs only separates them, so
    /// "x1y2" and "1,2," both mean child 1, then its child 2. An empty path stays on the object. An
    /// index with no child gives null, and so does a number too large for an int, without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("", "root")]
    [InlineData("0", "c0")]
    [InlineData("2", "c2")]
    [InlineData("1/2", "g2")]
    [InlineData("1 2", "g2")]
    [InlineData("x1y2", "g2")]
    [InlineData("1,2,", "g2")]
    [InlineData("/1//2/0/", "h0")]
    [InlineData("01/002", "g2")]
    [InlineData("3", null)]
    [InlineData("1/9", null)]
    [InlineData("0/0", null)]
    [InlineData("99999999999", null)]
    public void Child_follows_a_path_written_as_text(string path, string? expected)
    {
        Assert.Equal(expected, tree.Root.Child(path)?.Name);
    }

    /// <summary>
    /// An empty array stays on the object, and a negative index gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "root")]
    [InlineData(new[] { 1, 2, 0 }, "h0")]
    [InlineData(new[] { 2 }, "c2")]
    [InlineData(new[] { -1 }, null)]
    [InlineData(new[] { 1, 3 }, null)]
    public void Child_follows_a_path_of_indexes(int[] path, string? expected)
    {
        Assert.Equal(expected, tree.Root.Child(path)?.Name);
    }

    /// <summary>
    /// Level 0 is the direct parent. From h0, level 1 takes two steps, to g2 and then c1; level -1
    /// takes none and returns h0; level 3 would need four steps and runs past the root, giving
    /// null.
    /// </summary>
    [Theory]
    [InlineData("h0", -1, "h0")]
    [InlineData("h0", 0, "g2")]
    [InlineData("h0", 1, "c1")]
    [InlineData("h0", 2, "root")]
    [InlineData("h0", 3, null)]
    [InlineData("c0", 0, "root")]
    [InlineData("root", 0, null)]
    public void Parent_of_level_n_goes_up_n_plus_one_steps(string from, int n, string? expected)
    {
        Assert.Equal(expected, tree[from].Parent(n)?.Name);
    }

    /// <summary>
    /// Root has no parent to look under, so even index 0 gives null.
    /// </summary>
    [Theory]
    [InlineData("c0", 2, "c2")]
    [InlineData("g1", 0, "g0")]
    [InlineData("c0", 3, null)]
    [InlineData("c0", -1, null)]
    [InlineData("root", 0, null)]
    public void Sibling_is_a_child_of_the_direct_parent(string from, int i, string? expected)
    {
        Assert.Equal(expected, tree[from].Sibling(i)?.Name);
    }

    [Fact]
    public void ParentChild_applies_the_path_from_the_parent_level()
    {
        // Level 0 from g0 is c1, and the path 2/0 leads from there to g2 and h0. Level 1 is root,
        // whose child 0 is c0.
        Assert.Equal("h0", tree["g0"].ParentChild(0, "2/0")?.Name);
        Assert.Equal("c0", tree["g0"].ParentChild(1, 0)?.Name);
        Assert.Null(tree.Root.ParentChild(0, 0));
    }

    [Fact]
    public void Go_and_component_forms_return_the_addressed_object_and_its_component()
    {
        Marker marker = tree["g2"].AddComponent<Marker>();
        Assert.Same(tree["c1"], tree.Root.ChildGo("1"));
        Assert.Same(marker, tree.Root.Child<Marker>("1/2"));
        // The path is valid and leads to c0, but without a Marker there the component form gives
        // null.
        Assert.Null(tree.Root.Child<Marker>(0));
        Assert.Same(marker, tree["h0"].Parent<Marker>());
        Assert.Same(tree["g2"], tree["g0"].SiblingGo(2));
        Assert.Same(tree["h0"], tree.Root.FindGo("c1/g2/h0"));
        Assert.Same(marker, tree["c1"].Find<Marker>("g2"));
        Assert.Null(tree.Root.Find("c1/none"));
    }

    /// <summary>
    /// Each action receives root, and the flag is the target's expected ActiveSelf. The Show and
    /// Active(true) rows hide their target first, since they would otherwise pass even if the call
    /// did nothing. ParentHide(1) starts at h0 and climbs two steps to c1.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, string, bool> Switches => new()
    {
        { "Hide", go => go.Hide(), "root", false },
        { "ChildHide text", go => go.ChildHide("1/2"), "g2", false },
        { "ChildHide indexes", go => go.ChildHide(1, 2), "g2", false },
        { "ChildActive off", go => go.ChildActive(false, "2"), "c2", false },
        { "ParentHide", go => go.Child("1/2/0")!.GameObject.ParentHide(1), "c1", false },
        { "SiblingHide", go => go.Child(0)!.GameObject.SiblingHide(2), "c2", false },
        { "ParentChildHide", go => go.Child(0)!.GameObject.ParentChildHide(0, "1/0"), "g0", false },
        { "missing path changes nothing", go => go.ChildHide("7"), "root", true },
        { "ChildShow after hiding", go => { go.ChildHide(1); go.ChildShow(1); }, "c1", true },
        { "SiblingShow", go => { go.ChildHide(2); go.Child(0)!.GameObject.SiblingShow(2); }, "c2", true },
        { "ParentChildActive on", go => { go.ChildHide(0); go.Child(1)!.GameObject.ParentChildActive(true, 0, 0); }, "c0", true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Activation_forms_switch_the_addressed_object(string name, Action<GameObject> act, string target, bool activeSelf)
    {
        _ = name;
        act(tree.Root);
        Assert.Equal(activeSelf, tree[target].ActiveSelf);
    }

    [Fact]
    public void Enabled_needs_a_live_object_that_is_itself_on()
    {
        Assert.False(((GameObject?)null).Enabled());
        tree.Root.Hide();
        // Enabled looks at the object's own switch only, so c0 still counts as enabled under a
        // hidden root.
        Assert.True(tree["c0"].Enabled());
        Assert.False(tree.Root.Enabled());
        world.DestroyNow(tree["c0"]);
        Assert.False(tree["c0"].Enabled());
    }

    [Fact]
    public void Tag_compares_the_tag()
    {
        tree.Root.Tag = "Box";
        // Tag is also a string property; because a string cannot be invoked, the call form
        // resolves to the extension method.
        Assert.True(tree.Root.Tag("Box"));
        Assert.False(tree.Root.Tag("Trash"));
        Assert.False(((GameObject?)null).Tag("Box"));
    }

    [Fact]
    public void Gca_returns_each_component_on_the_object_and_all_descendants_once()
    {
        Marker own = tree["c1"].AddComponent<Marker>();
        Marker child = tree["g2"].AddComponent<Marker>();
        Assert.Equal([own, child], tree["c1"].Gca<Marker>());
        // Hiding g2 separates the two lookups: Gca keeps returning its marker, while Gcsic skips
        // inactive descendants.
        tree["g2"].Hide();
        Assert.Equal([own, child], tree["c1"].Gca<Marker>());
        Assert.Equal([own], tree["c1"].Gcsic<Marker>());
    }

    [Fact]
    public void Component_lookups_search_the_object_its_descendants_or_its_ancestors()
    {
        Marker upper = tree["c1"].AddComponent<Marker>();
        Marker lower = tree["h0"].AddComponent<Marker>();
        Assert.Null(tree["g0"].Gc<Marker>());
        Assert.True(tree["c1"].Contains<Marker>());
        Assert.False(tree["g0"].Contains<Marker>());
        // Searching down from root meets c1 before the deeper h0, so the upper marker wins.
        Assert.Same(upper, tree.Root.Gcic<Marker>());
        Assert.Same(upper, tree["g0"].Gcip<Marker>());
        // The upward search begins with the object itself and then climbs, so h0's marker precedes
        // c1's.
        Assert.Equal([lower, upper], tree["h0"].Gcsip<Marker>());
        Assert.Equal([lower], tree["h0"].Gcs<Marker>());
    }

    [Fact]
    public void Childs_lists_the_direct_children()
    {
        Marker marked = tree["g1"].AddComponent<Marker>();
        Assert.Equal(["g0", "g1", "g2"], tree["c1"].Childs().Select(t => t.Name));
        Assert.Equal([tree["c0"], tree["c1"], tree["c2"]], tree.Root.ChildGos());
        Assert.Equal([marked], tree["c1"].Childs<Marker>());
        Assert.Empty(tree["h0"].Childs());
    }

    [Fact]
    public void Sibling_order_and_reparenting()
    {
        GameObject c2 = tree["c2"];
        Assert.Equal(2, c2.SibIdx());
        c2.SibFirst();
        Assert.Equal(["c2", "c0", "c1"], tree.Root.Childs().Select(t => t.Name));
        c2.SibLast();
        // SibLast has restored c0, c1, c2, so moving c2 to index 1 pushes c1 to the end.
        c2.SibIdx(1);
        Assert.Equal(["c0", "c2", "c1"], tree.Root.Childs().Select(t => t.Name));
        // With a Transform argument, Parent reparents, and null detaches the object; without
        // arguments it reads the direct parent.
        c2.Parent(tree["g0"].Transform);
        Assert.Same(tree["g0"], c2.ParentGo());
        c2.Parent(null);
        Assert.Null(c2.Parent());
    }

    /// <summary>
    /// The range includes sta and excludes end; -1 means up to the last child, and an end beyond
    /// the count is cut off there. In the upper-case row only the Marker children B, D and E are
    /// counted, so the range from 1 to 2 removes D alone.
    /// </summary>
    [Theory]
    [InlineData(0, -1, new[] { "a", "b", "c", "d" }, new string[0])]
    [InlineData(1, 3, new[] { "a", "b", "c", "d" }, new[] { "a", "d" })]
    [InlineData(2, -1, new[] { "a", "b", "c", "d" }, new[] { "a", "b" })]
    [InlineData(3, 10, new[] { "a", "b", "c", "d" }, new[] { "a", "b", "c" })]
    [InlineData(1, 2, new[] { "a", "B", "c", "D", "E" }, new[] { "a", "B", "c", "E" })]
    public void DestroyChilds_removes_positions_sta_to_end(int sta, int end, string[] children, string[] left)
    {
        var parent = new GameObject("parent");
        // An upper-case name marks a child that gets a Marker, and one such name switches the case
        // to the generic form.
        bool generic = children.Any(c => char.IsUpper(c[0]));
        foreach (string name in children)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(parent.Transform);
            if (char.IsUpper(name[0])) child.AddComponent<Marker>();
        }
        if (generic) parent.DestroyChilds<Marker>(sta, end);
        else parent.DestroyChilds(sta, end);
        // Destruction is deferred, so the children are all still attached until the host has run a
        // frame.
        Assert.Equal(children.Length, parent.Transform.ChildCount);
        new HeadlessHost(world).Frame();
        Assert.Equal(left, parent.Childs().Select(t => t.Name));
    }

    [Fact]
    public void Destroy_waits_the_given_game_time()
    {
        // Frames last 0.1 s: after three, 0.3 s have passed and the object must still exist; the
        // fourth reaches 0.4 s, beyond the 0.35 s delay.
        var host = new HeadlessHost(world, 0.1f);
        tree["c0"].Destroy(0.35f);
        host.RunFrames(3);
        Assert.False(tree["c0"].IsDestroyed);
        host.RunFrames(1);
        Assert.True(tree["c0"].IsDestroyed);
    }

    /// <summary>
    /// Every row starts from position (1, 2, 3) with no parent, so local and world positions agree.
    /// Forms with a D add to the current value and the others replace it: TpDxz(10, 20) gives 1 +
    /// 10 and 3 + 20 and leaves y at 2. Scale starts at 1, so TlsDz(1) makes z 2.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, Func<GameObject, Vector3>, Vector3> Placements => new()
    {
        { "Tp", go => go.Tp(new Vector3(7, 8, 9)), go => go.Tp(), new Vector3(7, 8, 9) },
        { "TpX", go => go.TpX(5), go => go.Tp(), new Vector3(5, 2, 3) },
        { "TpYz", go => go.TpYz(5, 6), go => go.Tp(), new Vector3(1, 5, 6) },
        { "TpD", go => go.TpD(new Vector3(1, 1, 1)), go => go.Tp(), new Vector3(2, 3, 4) },
        { "TpDxz", go => go.TpDxz(10, 20), go => go.Tp(), new Vector3(11, 2, 23) },
        { "TlpZ under a moved parent", go => go.TlpZ(0), go => go.Tp(), new Vector3(1, 2, 0) },
        { "TlpDy", go => go.TlpDy(-2), go => go.Tlp(), new Vector3(1, 0, 3) },
        { "TlsXy", go => go.TlsXy(2, 3), go => go.Tls(), new Vector3(2, 3, 1) },
        { "TlsDz", go => go.TlsDz(1), go => go.Ts(), new Vector3(1, 1, 2) },
        { "TeY", go => go.TeY(90), go => go.Te(), new Vector3(0, 90, 0) },
        { "TleDx", go => { go.TleX(10); go.TleDx(15); }, go => go.Tle(), new Vector3(25, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_forms_set_or_add_the_named_components(string name, Action<GameObject> act, Func<GameObject, Vector3> read, Vector3 expected)
    {
        _ = name;
        var go = new GameObject("moved");
        go.Transform.Position = new Vector3(1, 2, 3);
        act(go);
        Near(expected, read(go));
    }

    [Fact]
    public void Rotation_reads_and_writes_world_and_local()
    {
        GameObject c0 = tree["c0"];
        tree.Root.Tr(Rotation.Euler(0, 90, 0));
        c0.Tlr(Rotation.Euler(0, 45, 0));
        // World rotation combines parent and local: 90 + 45 = 135 degrees. Setting the world
        // rotation to identity then forces the local one to cancel the parent's 90.
        Assert.True(Rotation.Angle(Rotation.Euler(0, 135, 0), c0.Tr()) < 0.01f);
        c0.Tr(Quaternion.Identity);
        Assert.True(Rotation.Angle(Rotation.Euler(0, -90, 0), c0.Tlr()) < 0.01f);
    }

    [Fact]
    public void Conversions_go_between_local_and_world_space()
    {
        GameObject go = tree["c0"];
        tree.Root.Tp(new Vector3(10, 0, 0));
        tree.Root.Te(new Vector3(0, 90, 0));
        tree.Root.Tls(new Vector3(2, 2, 2));
        // A yaw of 90 degrees turns +X into -Z. A point is scaled, rotated and moved, giving (10,
        // 0, -2); a direction is only rotated, giving length 1; a vector is rotated and scaled,
        // giving length 2.
        Near(new Vector3(10, 0, -2), go.TfPnt(1, 0, 0));
        Near(new Vector3(1, 0, 0), go.TfInvPnt(go.TfPnt(1, 0, 0)));
        Near(new Vector3(0, 0, -1), go.TfDir(1, 0, 0));
        Near(new Vector3(1, 0, 0), go.TfInvDir(new Vector3(0, 0, -1)));
        Near(new Vector3(0, 0, -2), go.TfVec(1, 0, 0));
        Near(new Vector3(1, 0, 0), go.TfInvVec(0, 0, -2));
    }

    /// <summary>
    /// The steps build on each other, since each starts from the position and facing the previous
    /// one left, so their order cannot be changed.
    /// </summary>
    [Fact]
    public void Motion_looks_turns_and_moves()
    {
        var go = new GameObject("mover");
        var other = new GameObject("other");
        other.Tp(new Vector3(5, 0, 0));
        other.Te(new Vector3(0, 90, 0));
        go.TfLookAt(other.Transform);
        Near(Vector3.UnitX, go.Transform.Forward);
        go.TfLookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, go.Transform.Forward);
        // The offset is read in the axes of other, whose yaw of 90 degrees makes its +Z the
        // world's +X. The next call uses the mover's own axes, and it now faces -Z.
        go.TfTra(new Vector3(0, 0, 1), other.Transform);
        Near(new Vector3(1, 0, 0), go.Tp());
        go.TfTra(new Vector3(0, 0, 1));
        Near(new Vector3(1, 0, -1), go.Tp());
        go.TfTra(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(1, 0, 0), go.Tp());
        go.TfRotAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), go.Tp());
        // Clears the earlier facing, so that the two quarter turns add up to 180 degrees and end
        // on -Z.
        go.Tr(Quaternion.Identity);
        go.TfRot(new Vector3(0, 90, 0));
        go.TfRot(Vector3.UnitY, 90, Space.World);
        Near(-Vector3.UnitZ, go.Transform.Forward);
    }

    [Fact]
    public void UiCol_reads_the_widget_colour_or_falls_back()
    {
        // An unusual colour, so a fallback result cannot be mistaken for a widget's colour.
        Color fallback = new(0.1f, 0.2f, 0.3f);
        tree["c0"].AddComponent<Image>().color = Color.Red;
        tree["c1"].AddComponent<Text>().color = Color.Blue;
        Assert.Equal(Color.Red, tree["c0"].UiCol(fallback));
        Assert.Equal(Color.Blue, tree["c1"].UiCol(fallback));
        Assert.Equal(fallback, tree["c2"].UiCol(fallback));
    }
}
