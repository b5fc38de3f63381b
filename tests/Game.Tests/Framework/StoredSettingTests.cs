/*
 * Pins how KEY=VALUE text becomes a typed setting, and how such settings and a fixed seed carry
 * through a world. The first two tests work on parsing alone: a success gives a setting and a null
 * error, a refusal gives null and an exact message. The later tests write into an in-memory store
 * that a world is built over, then read back through typed accessors or a run's summary line.
 * Those accessors take no world argument, so a world must be made current first.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

public sealed class StoredSettingTests
{
    [Theory]
    [InlineData("Level=3", "Level", 3)]
    [InlineData("Money=12.5", "Money", 12.5f)]
    [InlineData("Money=7", "Money", 7f)]
    [InlineData("IsWin=false", "IsWin", false)]
    [InlineData("PlayerName=Ada Lovelace", "PlayerName", "Ada Lovelace")]
    [InlineData("FisherCount=4", "FisherCount", 4)]
    [InlineData("FisherPrice0=2.5", "FisherPrice0", 2.5f)]
    [InlineData("Note=hello=world", "Note", "hello=world")]
    public void A_known_key_takes_its_registered_type_and_any_other_the_value_s_form(string text, string key, object value)
    {
        StoredSetting setting = StoredSetting.Parse(text, out string? error)!;
        Assert.Null(error);
        // Values are compared as boxed objects, so the type counts too: "Money=7" has to give the
        // float 7f, and an int 7 would fail.
        Assert.Equal((key, value), (setting.Key, setting.Value));
    }

    [Theory]
    [InlineData("Level=abc", "--set Level: \"abc\" is not a whole number.")]
    [InlineData("Level=2.5", "--set Level: \"2.5\" is not a whole number.")]
    [InlineData("Money=NaN", "--set Money: \"NaN\" is not a number.")]
    [InlineData("IsWin=maybe", "--set IsWin: \"maybe\" is not a true or false.")]
    [InlineData("Level", "--set takes KEY=VALUE, not \"Level\".")]
    [InlineData("=3", "--set takes KEY=VALUE, not \"=3\".")]
    public void A_value_the_key_cannot_hold_is_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(StoredSetting.Parse(text, out string? error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Written_values_read_back_through_the_typed_layer()
    {
        var store = new InMemoryPreferenceStore();
        var world = new World(new WorldOptions { Preferences = store });
        world.MakeCurrent();
        // Only the value split at the first "=" is stored, and each text here is known to parse.
        foreach (string text in new[] { "Level=3", "Money=99.5", "IsWin=false", "FisherCount=4" }) StoredSetting.Parse(text, out _)!.Write(store);
        Assert.Equal((3, 99.5f, false, 4), (Data.Level.I(), Data.Money.F(), Data.IsWin.B(), store.GetInt("FisherCount")));
    }

    [Fact]
    public void Two_headless_runs_with_the_same_seed_end_with_the_same_summary()
    {
        // Each call builds its own store and world, so the second run can match only if the seed
        // and stored count settle the outcome.
        string Run()
        {
            var store = new InMemoryPreferenceStore();
            store.SetInt("FisherCount", 4);
            var world = new World(new WorldOptions { Seed = 42, Preferences = store });
            world.MakeCurrent();
            global::SushiBelt.Game.Content.GameContent.Register(world);
            world.LoadSceneNow(global::SushiBelt.Game.Content.GameContent.FirstScene);
            var host = new HeadlessHost(world);
            host.RunSeconds(30f);
            host.Quit();
            return RunSummary.Line(world);
        }
        string first = Run();
        // The prefix pins just level and money; the equality below covers the rest of the line
        // without fixing its figures here.
        Assert.StartsWith("summary: level=1 money=50 stations=", first, StringComparison.Ordinal);
        Assert.Equal(first, Run());
    }
}
