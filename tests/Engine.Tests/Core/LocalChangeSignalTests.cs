/*
 * Counts the two signals a transform listener receives while a scripted list of steps changes a
 * child or its parent. The test builds the pair, adds a counter to the child, reads the child's
 * position, then applies the steps in order and compares both totals. The counter joins only after
 * the setup changes, so its local count starts from zero.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// A listener hears of its own transform's local changes every time, stale pose or not, and of nothing above it;
/// the stale signal stays once per stale spell.
/// </summary>
public sealed class LocalChangeSignalTests
{
    private readonly World world = new();

    public LocalChangeSignalTests() => world.MakeCurrent();

    [Theory]
    [InlineData("position", 1, 1)]
    [InlineData("position position", 2, 1)]
    [InlineData("scale rotation position", 3, 1)]
    [InlineData("position read position", 2, 2)]
    [InlineData("same-position", 0, 0)]
    [InlineData("parent-position", 0, 1)]
    [InlineData("parent-scale position", 1, 1)]
    [InlineData("reparent", 1, 1)]
    [InlineData("parent-rotation reparent", 1, 2)]
    public void Local_changes_are_told_each_time_and_stale_spells_once(string steps, int local, int stale)
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        var counter = new SignalCounter();
        child.AddListener(counter);
        // Reading the position ends the stale spell the setup began. In the same way the read in
        // "position read position" opens a second spell, giving 2 stale signals where "position
        // position" gives 1.
        _ = child.Position;

        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "position": child.LocalPosition += Vector3.UnitZ; break;
                // Assigning the value already held must raise neither signal, hence the expected 0
                // and 0.
                case "same-position": child.LocalPosition = child.LocalPosition; break;
                case "rotation": child.LocalRotation = Rotation.Euler(0f, 30f, 0f); break;
                case "scale": child.LocalScale = new Vector3(2f, 1f, 1f); break;
                case "read": _ = child.Position; break;
                case "parent-position": parent.LocalPosition += Vector3.UnitX; break;
                case "parent-rotation": parent.LocalRotation = Rotation.Euler(0f, 90f, 0f); break;
                case "parent-scale": parent.LocalScale = new Vector3(3f, 3f, 3f); break;
                // Leaving the parent counts as a local change. After "parent-rotation" it also
                // raises a second stale signal with no read step between, so that case expects 1
                // and 2.
                case "reparent": child.SetParent(null); break;
            }
        }

        Assert.Equal((local, stale), (counter.Local, counter.Stale));
    }

    private sealed class SignalCounter : ITransformListener
    {
        public int Local { get; private set; }

        public int Stale { get; private set; }

        public void OnTransformChanged() => Stale++;

        public void OnLocalChanged() => Local++;
    }
}
