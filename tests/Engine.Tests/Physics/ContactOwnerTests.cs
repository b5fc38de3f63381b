using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// Contacts name the colliders whose shapes touch now, step after step, when a contact's shapes change under it: a
/// ball replaced by another in its place, the floor rebuilt, the floor's collider off for a step.
/// </summary>
public sealed class ContactOwnerTests
{
    private static readonly (string Change, Action<PhysicsRig, GameObject, GameObject> Make, string BallASequence, string BallCSequence)[] ChangeTable =
    [
        ("ball A destroyed, ball C dropped in its place", (rig, _, ballA) =>
        {
            Vector3 at = ballA.Transform.Position;
            rig.World.Destroy(ballA);
            rig.Steps(1);
            PhysicsRig.Body(PhysicsRig.Ball("Ball C", at + new Vector3(0f, 0.01f, 0f)));
        }, "Enter Stay Exit", "Enter Stay"),
        ("floor's collider off for a step", (_, floor, _) =>
        {
            Collider shape = floor.GetComponent<Collider>()!;
            shape.Enabled = false;
            floor.GetComponent<ContactProbe>()!.OnFixedUpdate = () => { shape.Enabled = true; floor.GetComponent<ContactProbe>()!.OnFixedUpdate = null; };
        }, "Enter Stay Exit Enter Stay", ""),
        ("floor rebuilt larger", (_, floor, _) => ((BoxCollider)floor.GetComponent<Collider>()!).Size = new Vector3(24f, 1f, 24f), "Enter Stay", ""),
    ];

    public static TheoryData<string> Changes()
    {
        var data = new TheoryData<string>();
        foreach ((string change, _, _, _) in ChangeTable) data.Add(change);
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_floor_hears_the_balls_that_touch_it_now(string change)
    {
        var (_, make, ballASequence, ballCSequence) = ChangeTable.Single(c => c.Change == change);
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        GameObject floor = PhysicsRig.Floor();
        ContactProbe heard = PhysicsRig.Probe(floor);
        GameObject ballA = PhysicsRig.Ball("Ball A", new Vector3(-2f, 0.5f, 0f));
        PhysicsRig.Body(ballA);
        PhysicsRig.Body(PhysicsRig.Ball("Ball B", new Vector3(2f, 0.5f, 0f)));
        rig.Steps(10);

        make(rig, floor, ballA);
        rig.Steps(10);

        Assert.Equal(ballASequence, Collapse(heard.Sequence("Ball A")));
        Assert.Equal(ballCSequence, Collapse(heard.Sequence("Ball C")));
        Assert.EndsWith("Stay", heard.Sequence("Ball B"));
    }

    // Runs of stays read as one, so a sequence tells the hooks apart rather than counting steps.
    private static string Collapse(string sequence)
    {
        var hooks = sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => h.Replace("Collision", "")).ToList();
        var kept = new List<string>();
        foreach (string hook in hooks)
        {
            if (hook == "Stay" && kept.Count > 0 && kept[^1] == "Stay") continue;
            kept.Add(hook);
        }
        return string.Join(" ", kept);
    }
}
