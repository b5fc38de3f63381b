/*
 * Checks that a pooled template hands back a destroyed object tree in the state its builder would
 * give a new one. The tests share one crate template, whose probes write each hook they receive
 * into a common list, so the order of calls can be compared as text. A copy goes through
 * instantiation, some frames of life, destruction and a few settling frames before it can come
 * back. Whole trees are compared through TreeFingerprint, while other tests look at physics, timed
 * destruction, nesting and a second world.
 */
using System.Collections;
using System.Numerics;
using SushiBelt.Tests;

namespace SushiBelt.Engine.Tests.Scenes;

public sealed class PooledTemplateTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly List<string> calls = [];
    private readonly Template crate;

    public PooledTemplateTests()
    {
        // The world has to be current before anything is built, because objects are created
        // without naming a world.
        world.MakeCurrent();
        host = new HeadlessHost(world);
        crate = new Template("Crate", BuildCrate, pooled: true);
    }

    // A root with a body, a trigger, a renderer and a behaviour; a lid with its own behaviour; a hidden tag.
    private GameObject BuildCrate()
    {
        var root = new GameObject("Crate") { Tag = "Box", Layer = 3 };
        // The probe is filled in before it is added, so its list is there when the first hook
        // writes to it.
        root.AddComponent(new Probe { calls = calls, label = "crate", speed = 2f });
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().IsTrigger = true;
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Standard) { Name = "Wood" };
        root.AddComponent<Animator>().Controller = Opening;
        var lid = new GameObject("Lid");
        // The order of attachment matters: the lid becomes child 0 and the tag child 1, and the
        // cases below reach them by those indexes.
        lid.Transform.SetParent(root.Transform, worldPositionStays: false);
        lid.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        lid.AddComponent(new Probe { calls = calls, label = "lid" });
        var tag = new GameObject("Tag");
        tag.Transform.SetParent(root.Transform, worldPositionStays: false);
        tag.SetActive(false);
        return root;
    }

    /// <summary>
    /// One controller serves the crates of every test, so a reused and a fresh copy refer to the
    /// same one and differ only in their animators' own state.
    /// </summary>
    private static readonly AnimatorController Opening = BuildOpening();

    private static AnimatorController BuildOpening()
    {
        var controller = new AnimatorController("Opening");
        controller.AddBool("Open");
        controller.AddTrigger("Knock");
        AnimatorState shut = controller.AddState("Shut", 1f, loop: true);
        AnimatorState open = controller.AddState("Open", 1f, loop: true);
        // Setting "Open" therefore moves the animator out of its first state, which a reused copy
        // must not remember.
        shut.To(open).If("Open");
        return controller;
    }

    /// <summary>
    /// Destruction alone does not fill the pool: a copy becomes ready only after a physics step has
    /// passed, so the frames here are part of the step. Reading PooledCount straight after Destroy
    /// would be too early.
    /// </summary>
    private void DestroyAndSettle(GameObject obj)
    {
        world.Destroy(obj);
        host.RunFrames(3);
    }

    /// <summary>
    /// Each entry is one way to disturb a living crate, run on a copy that has already had its
    /// first frames. A new kind of state that a copy could carry over belongs here as another
    /// entry.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Lives => new()
    {
        { "moved and turned", go => { go.Transform.Position = new Vector3(5f, 2f, 1f); go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f); } },
        { "fields changed", go => { Probe p = go.GetComponent<Probe>()!; p.speed = 9f; p.label = "changed"; p.target = go.Transform.GetChild(0).GameObject; } },
        { "renamed, retagged, re-layered", go => { go.Name = "Other"; go.Tag = "Untagged"; go.Layer = 7; } },
        { "children shown, hidden, moved", go => { go.Transform.GetChild(1).GameObject.SetActive(true); go.Transform.GetChild(0).GameObject.SetActive(false); go.Transform.GetChild(0).LocalScale = new Vector3(3f); } },
        { "a child destroyed", go => go.World.Destroy(go.Transform.GetChild(0).GameObject) },
        { "a component destroyed", go => go.World.Destroy(go.GetComponent<BoxCollider>()) },
        { "a stranger adopted", go => new GameObject("Stranger").Transform.SetParent(go.Transform) },
        { "a component added", go => go.AddComponent<SphereCollider>() },
        { "children reordered", go => go.Transform.GetChild(1).SetAsFirstSibling() },
        { "a body pushed and made kinematic", go => { Rigidbody rb = go.GetComponent<Rigidbody>()!; rb.Velocity = new Vector3(3f, 0f, 0f); rb.Mass = 4f; rb.IsKinematic = true; } },
        { "an own material", go => go.GetComponent<MeshRenderer>()!.Material!.Color = Color.Red },
        { "a routine running", go => go.GetComponent<Probe>()!.StartCoroutine(Counting(go.GetComponent<Probe>()!)) },
        { "animator parameters set", go => { Animator a = go.GetComponent<Animator>()!; a.SetBool("Open", true); a.SetTrigger("Knock"); } },
        { "a list its builder made filled and emptied", go => { List<int> held = go.GetComponent<Probe>()!.held; held.Add(7); held.Remove(1); } },
        { "awake, disabled, enabled again", go => { Probe p = go.GetComponent<Probe>()!; p.Enabled = false; p.Enabled = true; } },
    };

    /// <summary>
    /// The first copy lives, is disturbed and is destroyed, then the same object is taken from the
    /// pool and compared with one from an unpooled template using the same builder. The fresh copy
    /// is the yardstick, so a change to BuildCrate needs no change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lives))]
    public void A_reused_copy_is_the_copy_its_builder_makes_whatever_its_last_life_did(string life, Action<GameObject> live)
    {
        // The text only names the case in the test report; discarding it keeps the unused
        // parameter from being reported.
        _ = life;
        GameObject first = crate.Instantiate(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        host.RunFrames(2);
        live(first);
        // Gives the change time to take effect, so that the routine, the animator and the pushed
        // body really leave traces to clear.
        host.RunFrames(30);
        DestroyAndSettle(first);
        Assert.Equal(1, crate.PooledCount);

        GameObject reused = crate.Instantiate(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        GameObject fresh = new Template("Crate", BuildCrate).Instantiate(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        // Without this check the comparison could pass on a newly built object and prove nothing
        // about reuse.
        Assert.Same(first, reused);
        Assert.Equal(TreeFingerprint.Of(fresh), TreeFingerprint.Of(reused));
        // Some leftovers show only once the copy runs. A routine still alive from the last life
        // would raise speed from 2 by one a frame, and only the second comparison would see it.
        host.RunFrames(30);
        Assert.Equal(TreeFingerprint.Of(fresh), TreeFingerprint.Of(reused));
    }

    /// <summary>
    /// Never ends by itself, so it is still running when its crate is destroyed.
    /// </summary>
    private static IEnumerator Counting(Probe probe)
    {
        while (true)
        {
            probe.speed += 1f;
            yield return null;
        }
    }

    [Fact]
    public void A_reused_copy_is_destroyed_and_born_again_with_every_hook_in_build_order_and_joins_the_frame_after_older_objects()
    {
        GameObject first = crate.Instantiate();
        // Made after the first crate but before its reuse. If the copy kept its old place in the
        // frame, "crate Update" would come ahead of "older Update" below.
        var older = new GameObject("Older");
        older.AddComponent(new Probe { calls = calls, label = "older" });
        host.RunFrames(1);
        DestroyAndSettle(first);
        // Drops the hooks of the first life, so the lists below hold the second one alone.
        calls.Clear();

        GameObject again = crate.Instantiate();
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        // Awake and OnEnable run inside Instantiate, object by object, before any frame has
        // passed.
        Assert.Equal(["crate Awake", "crate OnEnable", "lid Awake", "lid OnEnable"], calls);
        calls.Clear();
        host.RunFrames(1);
        // Both Starts come before all Updates. The older probe has no Start here because it had
        // its own in the earlier frame.
        Assert.Equal(["crate Start", "lid Start", "older Update", "crate Update", "lid Update"], calls);
        calls.Clear();
        world.Destroy(again);
        host.RunFrames(1);
        // Destroy takes effect at the end of the frame: the crate and lid still get their Update,
        // then each object is disabled and destroyed in turn, root first.
        Assert.Equal(["older Update", "crate Update", "lid Update", "crate OnDisable", "crate OnDestroy", "lid OnDisable", "lid OnDestroy"], calls);
        Assert.True(again.IsDestroyed);
        Assert.Equal(0, world.Routines.Count);
    }

    /// <summary>
    /// The number is how many copies the pool should hold afterwards. With a time scale of 0 no
    /// physics step passes, so the copy is held back; with a child moved out the tree is no longer
    /// whole, so it is not pooled. Two destructions of the same copy must still count it once, or
    /// two callers could receive the same object.
    /// </summary>
    public static TheoryData<string, Action<World, GameObject>, int> Holds => new()
    {
        { "no physics step since", (w, go) => { w.Clock.TimeScale = 0f; w.Destroy(go); new HeadlessHost(w).RunFrames(5); }, 0 },
        { "a child moved out first", (w, go) => { go.Transform.GetChild(0).SetParent(null); w.Destroy(go); new HeadlessHost(w).RunFrames(3); }, 0 },
        { "destroyed with its parent", (w, go) => { var holder = new GameObject("Holder"); go.Transform.SetParent(holder.Transform); w.Destroy(holder); new HeadlessHost(w).RunFrames(3); }, 1 },
        { "destroyed twice", (w, go) => { w.Destroy(go); w.Destroy(go, 2f); new HeadlessHost(w).RunFrames(3); }, 1 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_destroyed_copy_is_reused_only_once_nothing_can_reach_it(string when, Action<World, GameObject> destroy, int ready)
    {
        _ = when;
        destroy(world, crate.Instantiate());
        Assert.Equal(ready, crate.PooledCount);
    }

    [Fact]
    public void An_old_timed_destruction_does_not_reach_the_next_copy()
    {
        GameObject first = crate.Instantiate();
        // The timed request is still pending when the immediate one ends this life. It comes due
        // during the two seconds run below, when the same object is already living again.
        world.Destroy(first, 1f);
        world.Destroy(first);
        host.RunFrames(3);
        GameObject again = crate.Instantiate();
        host.RunSeconds(2f);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void A_reused_copy_is_listed_once_by_physics_and_meets_a_trigger_as_new()
    {
        // The wall and the crate both stand at the origin, so every crate overlaps it from its
        // first physics step.
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f);
        GameObject first = crate.Instantiate();
        host.RunFrames(3);
        // Taken while the first crate is alive, as the count to return to; a reused body
        // registered twice would raise it.
        int bodies = world.Physics.Jitter.RigidBodies.Count;
        Assert.Contains("crate OnTriggerEnter Wall", calls);
        DestroyAndSettle(first);
        calls.Clear();

        crate.Instantiate();
        host.RunFrames(3);
        Assert.Equal(1, calls.Count(c => c == "crate OnTriggerEnter Wall"));
        // An exit here would mean that the contact of the last life was carried over and ended
        // during the new one.
        Assert.DoesNotContain("crate OnTriggerExit Wall", calls);
        Assert.Equal(bodies, world.Physics.Jitter.RigidBodies.Count);
    }

    /// <summary>
    /// Runs with a kinematic body and with a bare collider, since a moved collider has to reach the
    /// physics world in either case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reused_copy_moved_after_it_settled_is_found_where_it_went(bool withBody)
    {
        var post = new Template("Post", () =>
        {
            var obj = new GameObject("Post");
            obj.AddComponent<BoxCollider>();
            if (withBody) obj.AddComponent<Rigidbody>().IsKinematic = true;
            return obj;
        }, pooled: true);
        DestroyAndSettle(post.Instantiate());
        GameObject again = post.Instantiate();
        // Lets the copy settle where it was born, so the move below is a change to a resting
        // object and not part of its placing.
        host.RunFrames(3);

        again.Transform.Position = new Vector3(20f, 0f, 0f);
        host.RunFrames(1);

        // The ray starts at height 10 and runs 20 down, through the post's place at height 0. The
        // second ray checks that nothing was left at the old place.
        Assert.True(Physics.Raycast(new Vector3(20f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit, 20f));
        Assert.Same(again, hit.GameObject);
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f));
    }

    [Fact]
    public void Another_world_builds_its_own_copies_and_a_nested_pooled_template_is_part_of_the_outer_tree()
    {
        var inner = new Template("Inner", () => new GameObject("Inner"), pooled: true);
        var outer = new Template("Outer", () =>
        {
            var root = new GameObject("Outer");
            inner.Instantiate(root.Transform);
            return root;
        }, pooled: true);
        GameObject first = outer.Instantiate();
        DestroyAndSettle(first);
        // The inner object went down with the outer tree and stays part of it, so its own template
        // gets nothing back.
        Assert.Equal(0, inner.PooledCount);
        Assert.Same(first, outer.Instantiate());
        // Two children would mean the builder had run again on a tree that still had its inner
        // object.
        Assert.Equal(1, first.Transform.ChildCount);

        var other = new World();
        other.MakeCurrent();
        // The first copy is in use by now, so the world check is what shows that this one was
        // built for the new world.
        GameObject elsewhere = outer.Instantiate();
        Assert.NotSame(first, elsewhere);
        Assert.Same(other, elsewhere.World);
    }

    /// <summary>
    /// Reuse depends on each build giving an object of its own; a builder that returns an existing
    /// one would hand the same object to several copies.
    /// </summary>
    [Fact]
    public void A_pooled_template_whose_builder_returns_an_object_made_earlier_is_refused()
    {
        var made = new GameObject("Earlier");
        var odd = new Template("Odd", () => made, pooled: true);
        Assert.Throws<InvalidOperationException>(() => odd.Instantiate());
    }

    /// <summary>
    /// Records its hooks as "label hook" and carries fields of several kinds, a number, a text, a
    /// reference and a list, for the lives above to change.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public List<string> calls = null!;
        public string label = "";
        public float speed;
        public GameObject? target;
        public List<int> held = [1, 2];

        private void Note(string what) => calls.Add($"{label} {what}");

        /// <summary>
        /// Refills the list in place, since its contents were changed and not the field. The case
        /// above turns [1, 2] into [2, 7]: it adds 7 and removes the value 1.
        /// </summary>
        protected override void OnReuse()
        {
            held.Clear();
            held.AddRange([1, 2]);
        }

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
        protected override void OnTriggerEnter(Collider other) => Note($"OnTriggerEnter {other.GameObject.Name}");
        protected override void OnTriggerExit(Collider other) => Note($"OnTriggerExit {other.GameObject.Name}");
    }
}
