/*
 * Checks that a pooled template's recycled copy cannot be told from a newly built one. Each pooled
 * path is played through the same level twice, once with an unpooled template and once with the
 * registered one, and the fingerprints of the second copy are compared, both when made and after a
 * second of play.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;
using SushiBelt.Tests;

namespace SushiBelt.Game.Tests.Content;

public sealed class PooledContentTests
{
    public static TheoryData<string> PooledPaths()
    {
        var paths = new TheoryData<string>();
        foreach (TemplateEntry entry in GameContent.Templates)
        {
            if (entry.Pooled) paths.Add(entry.Path);
        }
        return paths;
    }

    [Theory]
    [MemberData(nameof(PooledPaths))]
    public void A_reused_copy_of_a_pooled_template_plays_on_in_the_level_as_a_fresh_one(string path)
    {
        (string Made, string Played) fresh = LifeAfterLife(path, pooled: false);
        (string Made, string Played) reused = LifeAfterLife(path, pooled: true);
        // Compared apart so that a failure tells state left over at creation from a difference
        // that only shows in play.
        Assert.Equal(fresh.Made, reused.Made);
        Assert.Equal(fresh.Played, reused.Played);
    }

    // The same level twice over: one copy lives two seconds and is destroyed, then the next is made and plays a second.
    private static (string Made, string Played) LifeAfterLife(string path, bool pooled)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", 1);
        // Both runs share the seed, so random draws do not make the fingerprints differ.
        var world = new World(new WorldOptions { Seed = 7, Preferences = store });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        var host = new HeadlessHost(world);
        host.RunSeconds(1f);
        // The unpooled template uses the same build function as the registered one, so recycling
        // is the only difference.
        Template template = pooled ? world.Resources.Load<Template>(path)! : new Template(path, GameContent.Templates.First(e => e.Path == path).Build);
        Vector3 at = A.LS.tf.Position + new Vector3(0f, 3f, 0f);

        GameObject first = template.Instantiate(at, Quaternion.Identity, A.LS.tf);
        host.RunSeconds(2f);
        world.Destroy(first);
        host.RunFrames(3);

        GameObject next = template.Instantiate(at, Quaternion.Identity, A.LS.tf);
        // Proves that the run took the intended path: without it, a pool that handed out new
        // objects would pass unnoticed.
        Assert.Equal(pooled, ReferenceEquals(first, next));
        string made = TreeFingerprint.Of(next);
        host.RunSeconds(1f);
        return (made, TreeFingerprint.Of(next));
    }
}
