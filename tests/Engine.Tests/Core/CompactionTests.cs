/*
 * Destroys objects and behaviours in various patterns, steps the world, and compares the names
 * left in its object list, and those of the behaviours its frame hooks still reach, with the
 * expected order. Cases are written as short strings that Names splits and Make turns into
 * objects. Destroy only marks its target until the end of a frame, so a step must follow before
 * the result is read.
 */
namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// The world's list of objects after destructions: in creation order, without the destroyed ones, frame after
/// frame, however the destroyed ones lay in the list.
/// </summary>
public sealed class CompactionTests
{
    private readonly World world = new();

    public CompactionTests() => world.MakeCurrent();

    /// <summary>
    /// In "a b b/b1 b/b2 c" the last two of the b names are children of b, so destroying b removes
    /// three entries, while destroying b2 leaves its parent and sibling. The order of destruction
    /// differs from list order in some rows and must not matter.
    /// </summary>
    [Theory]
    [InlineData("a b c d e", "a", "b c d e")]
    [InlineData("a b c d e", "e", "a b c d")]
    [InlineData("a b c d e", "c", "a b d e")]
    [InlineData("a b c d e", "b d", "a c e")]
    [InlineData("a b c d e", "e a", "b c d")]
    [InlineData("a b c d e", "a b c d e", "")]
    [InlineData("a b b/b1 b/b2 c", "b", "a c")]
    [InlineData("a b b/b1 b/b2 c", "b2", "a b b1 c")]
    [InlineData("a b b/b1 b/b2 c d", "d b1 a", "b b2 c")]
    public void The_objects_list_keeps_the_living_in_creation_order(string made, string destroyed, string expected)
    {
        Dictionary<string, GameObject> byName = Make(made);
        foreach (string name in Names(destroyed)) world.Destroy(byName[name]);
        world.Step(1f / 60f);

        Assert.Equal(Names(expected), Living());
    }

    [Fact]
    public void Later_destructions_still_find_their_objects_after_earlier_compactions_moved_them()
    {
        // The list goes from a b c d e f to a c d e f, then g joins at the end. Removing e and a
        // leaves c d f g, and removing g and d leaves c f. A position remembered from before an
        // earlier step would hit the wrong object.
        Dictionary<string, GameObject> byName = Make("a b c d e f");
        world.Destroy(byName["b"]);
        world.Step(1f / 60f);
        var g = new GameObject("g");
        world.Destroy(byName["e"]);
        world.Destroy(byName["a"]);
        world.Step(1f / 60f);
        world.Destroy(g);
        world.Destroy(byName["d"]);
        world.Step(1f / 60f);

        Assert.Equal(Names("c f"), Living());
    }

    [Fact]
    public void A_destroyed_behaviour_leaves_the_frame_hooks_and_a_destroyed_object_without_behaviours_touches_none()
    {
        var counted = new GameObject("counted").AddComponent<Recorder>();
        var plain = new GameObject("plain");
        world.Step(1f / 60f);
        int before = Updates(counted);
        world.Destroy(plain);
        world.Step(1f / 60f);
        // Destroying an object without behaviours must cost the others no update, so this count is
        // exactly one higher.
        int after = Updates(counted);
        // The frame that destroys it still runs its update; the destruction comes at the end of the frame.
        world.Destroy(counted);
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Equal(before + 1, after);
        Assert.Equal(after + 1, Updates(counted));
        // Only the behaviour was destroyed, so the object that carried it is still listed.
        Assert.Equal(Names("counted"), Living());
    }

    // Frames of "+name" (a behaviour joins) and "-name" (its object is destroyed), after "a b c d e" joined in order.
    // They are all copies of a pooled template, so a dead one left in a walk would come back there as a new one.
    [Theory]
    [InlineData("-d | -b", "a c e")]
    [InlineData("-e -a", "b c d")]
    [InlineData("-b -d | +f | -c +g", "a e f g")]
    [InlineData("-b -d | | +f +g", "a c e f g")]
    [InlineData("+f -f | -a", "b c d e")]
    [InlineData("-a -b -c -d -e | +f", "f")]
    [InlineData("-c | +f | -f -a", "b d e")]
    public void Every_frame_hook_walks_the_living_behaviours_in_joining_order_after_destructions(string frames, string expected)
    {
        Recorder.Sink = [];
        var template = new Template("Recorded", static () => new GameObject("recorded").AddComponent<Recorder>().GameObject, pooled: true);
        var byName = new Dictionary<string, GameObject>();
        GameObject Make(string name)
        {
            // Copies of the template start with the same name, so each is renamed to tell its
            // lines apart in the sink.
            GameObject made = template.Instantiate();
            made.Name = name;
            return made;
        }
        foreach (string name in Names("a b c d e")) byName[name] = Make(name);
        var host = new HeadlessHost(world, 0.02f);
        // This frame starts the first five, since a behaviour gets no physics step before it has
        // started.
        host.Frame();
        foreach (string frame in frames.Split('|'))
        {
            // An empty part between two bars has no steps and simply runs a frame without changes.
            foreach (string step in Names(frame))
            {
                string name = step[1..];
                if (step[0] == '+') byName[name] = Make(name);
                else world.Destroy(byName[name]);
            }
            host.Frame();
        }
        // Clearing here and running one more frame leaves exactly one walk of each hook to
        // compare.
        Recorder.Sink.Clear();
        host.Frame();

        Assert.Equal(Names(expected), Living());
        foreach (string hook in new[] { "FixedUpdate", "Update", "LateUpdate" })
            Assert.Equal(Names(expected), Recorder.Sink.Where(line => line.EndsWith($".{hook}", StringComparison.Ordinal)).Select(line => line[..line.IndexOf('.')]).ToList());
    }

    private static int Updates(Recorder recorder) => recorder.Journal.Count(line => line == "counted.Update");

    /// <summary>
    /// A parent must come before its children in the string, because it is looked up while the
    /// child is made. Objects are filed under their short name, "b1" for "b/b1", so short names
    /// must be unique within a case.
    /// </summary>
    private Dictionary<string, GameObject> Make(string made)
    {
        var byName = new Dictionary<string, GameObject>();
        foreach (string path in Names(made))
        {
            int slash = path.IndexOf('/');
            var obj = new GameObject(slash < 0 ? path : path[(slash + 1)..]);
            if (slash >= 0) obj.Transform.SetParent(byName[path[..slash]].Transform);
            byName[obj.Name] = obj;
        }
        return byName;
    }

    private List<string> Living()
    {
        var names = new List<string>();
        for (int i = 0; i < world.Objects.Count; i++)
        {
            Assert.False(world.Objects[i].IsDestroyed, $"{world.Objects[i].Name} is destroyed but still listed");
            names.Add(world.Objects[i].Name);
        }
        return names;
    }

    /// <summary>
    /// Dropping empty entries makes an empty string an empty list, as the case that destroys
    /// everything expects.
    /// </summary>
    private static List<string> Names(string spaced) => [.. spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
}
