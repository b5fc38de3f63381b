/*
 * Keeps a ball inside a trigger zone, changes the zone's ContactProbe part way through, and
 * compares the hooks recorded afterwards with an expected string. A second test puts a behaviour
 * without contact hooks between two probes on one ball and demands matching records. The last asks
 * HookOverrides directly whether a type counts as a contact listener, using the small private
 * behaviours at the end.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// Contact hooks reach the behaviours an object has at the step they run: one added, removed, disabled or enabled
/// while a contact lasts hears exactly the steps it is there for, and a type that declares no contact hook is
/// passed over.
/// </summary>
public sealed class ContactListenerTests
{
    private readonly PhysicsRig rig = new();

    public enum Change
    {
        AddProbe,
        DestroyProbe,
        DisableProbe,
        DisableThenEnableProbe,
        DeactivateAndReactivateProbeObject,
    }

    [Theory]
    // A destruction is carried out at the end of the frame, after that frame's step; an inactive object hears no exit.
    [InlineData(Change.AddProbe, "Stay Stay Stay")]
    [InlineData(Change.DestroyProbe, "Stay")]
    [InlineData(Change.DisableProbe, "")]
    [InlineData(Change.DisableThenEnableProbe, "Stay Stay")]
    [InlineData(Change.DeactivateAndReactivateProbeObject, "Enter Stay")]
    public void A_probe_changed_during_a_contact_hears_only_the_steps_it_is_active_for(Change change, string heardAfter)
    {
        GameObject zone = PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        GameObject ball = PhysicsRig.Ball("Ball", Vector3.Zero, 0.25f);
        // Kinematic and without gravity, the ball stays at the centre of the zone, so the contact
        // ends only if the change itself ends it.
        PhysicsRig.Body(ball, kinematic: true, gravity: false);
        ContactProbe? probe = change == Change.AddProbe ? null : PhysicsRig.Probe(zone);
        rig.Steps(3);
        int before = probe?.Events.Count ?? 0;

        switch (change)
        {
            // The contact is already under way, so a late probe starts with a stay and gets no
            // enter.
            case Change.AddProbe:
                probe = PhysicsRig.Probe(zone);
                break;
            case Change.DestroyProbe:
                rig.World.Destroy(probe);
                break;
            case Change.DisableProbe:
                probe!.Enabled = false;
                break;
            case Change.DisableThenEnableProbe:
                // The step without the probe is lost to it, but the contact itself goes on, so it
                // resumes with stays.
                probe!.Enabled = false;
                rig.Steps(1);
                probe.Enabled = true;
                break;
            case Change.DeactivateAndReactivateProbeObject:
                // The zone itself leaves physics here, which ends the contact, so its return
                // brings a fresh enter.
                zone.SetActive(false);
                rig.Steps(1);
                zone.SetActive(true);
                break;
        }
        // Two cases have already run one step above; two more bring them to the same three as the
        // rest.
        rig.Steps(change is Change.DisableThenEnableProbe or Change.DeactivateAndReactivateProbeObject ? 2 : 3);

        string heard = string.Join(" ", probe!.Events.Skip(before).Select(e => e.Hook.Replace("Trigger", "")));
        Assert.Equal(heardAfter, heard);
    }

    [Fact]
    public void A_behaviour_without_contact_hooks_between_two_probes_leaves_both_hearing_every_collision()
    {
        PhysicsRig.Floor();
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 0.5f, 0));
        PhysicsRig.Body(ball);
        ContactProbe first = PhysicsRig.Probe(ball);
        ball.AddComponent<Silent>();
        ContactProbe second = PhysicsRig.Probe(ball);

        rig.Steps(10);

        Assert.Equal("CollisionEnter", first.Events[0].Hook);
        Assert.Equal(first.Events.Select(e => (e.Step, e.Hook)), second.Events.Select(e => (e.Step, e.Hook)));
    }

    [Theory]
    [InlineData(typeof(ContactProbe), true)]
    [InlineData(typeof(TriggerEnterOnly), true)]
    [InlineData(typeof(InheritsCollisionExit), true)]
    [InlineData(typeof(Silent), false)]
    internal void A_type_declares_a_contact_hook_when_it_or_a_base_overrides_one(Type type, bool declared) =>
        Assert.Equal(declared, HookOverrides.HasContactHook(HookOverrides.Of(type)));

    /// <summary>
    /// Overrides Update, which is not a contact hook, so having some override is not enough to
    /// count.
    /// </summary>
    private sealed class Silent : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class TriggerEnterOnly : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Enabled = false;
    }

    private class CollisionExitOnly : Behaviour
    {
        protected override void OnCollisionExit(Collision collision) => Enabled = false;
    }

    /// <summary>
    /// Declares nothing itself, so the hook can only be found through its base type.
    /// </summary>
    private sealed class InheritsCollisionExit : CollisionExitOnly;
}
