namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// The frame hooks' walks read whether a behaviour's object is active from the behaviour itself: that copy must
/// follow every way the object turns active or inactive, so the walks call exactly the active and enabled ones.
/// </summary>
public sealed class HookWalkActivityTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;

    public HookWalkActivityTests()
    {
        world.MakeCurrent();
        host = new HeadlessHost(world, 0.02f);
        Recorder.Sink = [];
    }

    // Objects "p" and its child "c" each with a recorder, "x" an inactive object, after one frame. Then, frame by
    // frame ("|"): "o+" / "o-" turn an object on or off, "o!" / "o=" disable or enable its recorder, "c>x" / "c>p"
    // move c under x or back under p, "n" adds an object "n" with a recorder under x. The last frame's walks are listed.
    [Theory]
    [InlineData("", "p c")]
    [InlineData("p-", "")]
    [InlineData("c-", "p")]
    [InlineData("p- p+", "p c")]
    [InlineData("p- | p+", "p c")]
    [InlineData("p- c- | p+", "p")]
    [InlineData("c!", "p")]
    [InlineData("c! | p- | p+ c=", "p c")]
    [InlineData("c>x", "p")]
    [InlineData("c>x | c>p", "p c")]
    [InlineData("c>x | x+", "p c")]
    [InlineData("n", "p c")]
    [InlineData("n | x+", "p c n")]
    [InlineData("n | x+ |", "p c n")]
    [InlineData("n | c>x x+ |", "p c n")]
    public void The_walks_call_the_behaviours_whose_objects_are_active_now(string frames, string expected)
    {
        (GameObject p, GameObject c) = ParentAndChild();
        var x = new GameObject("x");
        x.SetActive(false);
        var objects = new Dictionary<char, GameObject> { ['p'] = p, ['c'] = c, ['x'] = x };
        var recorders = new Dictionary<char, Recorder> { ['p'] = p.AddComponent<Recorder>(), ['c'] = c.AddComponent<Recorder>() };
        host.Frame();
        foreach (string frame in frames.Split('|'))
        {
            foreach (string step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (step == "n") recorders['n'] = AddNamed(x, "n");
                else if (step[1] == '>') objects[step[0]].Transform.SetParent(objects[step[2]].Transform);
                else if (step[1] is '+' or '-') objects[step[0]].SetActive(step[1] == '+');
                else recorders[step[0]].Enabled = step[1] == '=';
            }
            Recorder.Sink!.Clear();
            host.Frame();
        }

        Assert.Equal(expected, Walked("Update"));
        Assert.Equal(expected, Walked("LateUpdate"));
    }

    // What p's update does to c, which walks after it in the same frame; c has started and is active before.
    [Theory]
    [InlineData("c-", "p")]
    [InlineData("c!", "p")]
    [InlineData("p-", "p")]
    [InlineData("c- c+", "p c")]
    [InlineData("p- p+", "p c")]
    public void A_change_made_earlier_in_a_walk_holds_for_the_behaviours_later_in_it(string change, string expected)
    {
        (GameObject p, GameObject c) = ParentAndChild();
        Recorder first = p.AddComponent<Recorder>();
        Recorder second = c.AddComponent<Recorder>();
        host.Frame();
        bool once = true;
        first.OnUpdate = () =>
        {
            if (!once) return;
            once = false;
            foreach (string step in change.Split(' '))
            {
                if (step[1] == '!') second.Enabled = false;
                else (step[0] == 'p' ? p : c).SetActive(step[1] == '+');
            }
        };
        Recorder.Sink!.Clear();
        host.Frame();

        Assert.Equal(expected, Walked("Update"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pooled_copy_walks_again_when_it_comes_back_as_built(bool builtActive)
    {
        var template = new Template("Walker", () =>
        {
            var made = new GameObject("w");
            made.AddComponent<Recorder>();
            made.SetActive(builtActive);
            return made;
        }, pooled: true);
        GameObject copy = template.Instantiate();
        copy.SetActive(!builtActive);
        host.Frame();
        world.Destroy(copy);
        host.Frame();
        host.Frame();
        GameObject again = template.Instantiate();
        host.Frame();
        Recorder.Sink!.Clear();
        host.Frame();

        Assert.Equal(builtActive, again.ActiveInHierarchy);
        Assert.Equal(builtActive ? "w" : "", Walked("Update"));
        again.SetActive(true);
        host.Frame();
        Recorder.Sink.Clear();
        host.Frame();
        Assert.Equal("w", Walked("Update"));
    }

    private static (GameObject Parent, GameObject Child) ParentAndChild()
    {
        var p = new GameObject("p");
        var c = new GameObject("c");
        c.Transform.SetParent(p.Transform);
        return (p, c);
    }

    private static Recorder AddNamed(GameObject on, string name)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(on.Transform);
        return holder.AddComponent<Recorder>();
    }

    private static string Walked(string hook) =>
        string.Join(' ', Recorder.Sink!.Where(line => line.EndsWith($".{hook}", StringComparison.Ordinal)).Select(line => line[..line.IndexOf('.')]));
}
