/*
 * Checks the shared entry points of A, the values held per world, delayed sets through VarTime,
 * and the references that the MB base offers. A and GameController are static but answer for the
 * current world, so a test makes a world current, directly or through TestMainScene, before it
 * touches them. Single instances are found or created on first access and then cached, and the
 * tests load scenes, destroy objects or switch worlds to see when that cache must give way.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

public sealed class StaticAccessTests
{
    private sealed class Holder
    {
        /// <summary>
        /// A.Field looks these fields up by name, so renaming one breaks the tests at run time and
        /// not at build time.
        /// </summary>
        private static int secret = 7;

        public VarTime<int> timed = new(1, 0f);

        public static int Secret => secret;
    }

    [Fact]
    public void Asking_for_a_missing_single_instance_makes_one_that_survives_scene_loads()
    {
        var world = new World();
        world.MakeCurrent();
        world.Scenes.Register("Empty", _ => { });
        world.LoadSceneNow("Empty");
        // The scene is empty, so this first access creates the object and names it after the full
        // type name.
        LevelSpawner ls = A.LS;
        Assert.Equal("SushiBelt.Game.LevelSpawner", ls.GameObject.Name);
        Assert.True(ls.GameObject.SurvivesSceneLoad);
        Assert.Empty(ls.rodsList);
        world.LoadSceneNow("Empty");
        Assert.Same(ls, A.LS);
        Assert.False(ls.IsDestroyed);
    }

    [Fact]
    public void After_a_reload_the_accessor_returns_the_new_scene_instance()
    {
        var world = new World();
        world.MakeCurrent();
        // The scene builds its own controller on each load and the old one is destroyed, so a
        // cached reference has to be dropped.
        world.Scenes.Register("Main", _ => new GameObject("GameController").AddComponent<GameController>());
        world.LoadSceneNow("Main");
        GameController first = A.GC;
        world.LoadSceneNow("Main");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, A.GC);
        Assert.False(A.GC.IsDestroyed);
    }

    [Fact]
    public void A_second_instance_is_left_alone_and_the_first_one_found_stays_cached()
    {
        new World().MakeCurrent();
        var first = new GameObject("a").AddComponent<EnvSpawner>();
        Assert.Same(first, A.ES);
        var second = new GameObject("b").AddComponent<EnvSpawner>();
        // The first access cached the first instance; a later one neither replaces it nor is
        // destroyed as a duplicate.
        Assert.Same(first, A.ES);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void An_instance_from_an_earlier_world_is_not_handed_out()
    {
        new World().MakeCurrent();
        CameraController old = A.CM;
        new World().MakeCurrent();
        Assert.NotSame(old, A.CM);
    }

    [Fact]
    public void Each_world_keeps_its_own_game_values_and_single_instances_across_scene_loads()
    {
        var first = new World();
        first.Scenes.Register("Empty", _ => { });
        first.MakeCurrent();
        GameController.Money = 12f;
        GameController.State = GameState.Pause;
        LevelSpawner firstLoader = A.LS;

        var second = new World();
        second.MakeCurrent();
        // Money is 0 and not the registered 50, because no opening has run in this world.
        Assert.Equal((0f, GameState.Starting), (GameController.Money, GameController.State));
        Assert.NotSame(firstLoader, A.LS);
        GameController.Money = 99f;

        // Switching back brings the first world's values again: the 99 set in the second does not
        // leak, and a scene load resets nothing.
        first.MakeCurrent();
        first.LoadSceneNow("Empty");
        Assert.Equal((12f, GameState.Pause), (GameController.Money, GameController.State));
        Assert.Same(firstLoader, A.LS);
    }

    public static TheoryData<Vib, string> Feedback => new()
    {
        { Vib.Success, "Pattern 20,20 repeat -1" },
        { Vib.Warning, "Pattern 10,10 repeat -1" },
        { Vib.Error, "Pattern 20,20,20 repeat -1" },
        { Vib.Light, "Vibrate 10" },
        { Vib.Medium, "Vibrate 15" },
        { Vib.Heavy, "Vibrate 20" },
    };

    [Theory]
    [MemberData(nameof(Feedback))]
    public void Haptic_feedback_kinds_send_their_request_only_when_vibration_is_on(Vib kind, string request)
    {
        var world = new World();
        world.MakeCurrent();
        GameController.IsVibration = false;
        A.Vibrate(kind);
        Assert.Empty(world.Haptics.Requests);
        GameController.IsVibration = true;
        A.Vibrate(kind);
        Assert.Equal([request], world.Haptics.Requests);
        // 42 is no Vib member, so nothing is sent even with vibration on and the count stays at
        // one.
        A.Vibrate((Vib)42);
        Assert.Single(world.Haptics.Requests);
    }

    [Fact]
    public void A_plain_vibration_ignores_the_setting()
    {
        var world = new World();
        world.MakeCurrent();
        GameController.IsVibration = false;
        // The long argument selects the overload that takes a duration, which does not look at
        // IsVibration.
        A.Vibrate(30L);
        Assert.Equal(["Vibrate 30"], world.Haptics.Requests);
    }

    /// <summary>
    /// Slots lie one apart, so the first is at (1 - n) / 2: four slots start at -1.5 and run to
    /// 1.5. Zero slots give 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(4, -1.5f)]
    [InlineData(0, 0.5f)]
    public void Slot_offsets_centre_the_slots_on_zero(int n, float expected) => Assert.Equal(expected, A.Start(n));

    [Fact]
    public void Field_finds_private_static_and_instance_fields_and_nothing_for_an_unknown_name()
    {
        var holder = new Holder();
        // The field is static, so its value is read without a target object.
        Assert.Equal(7, A.Field(holder, "secret")!.GetValue(null));
        Assert.NotNull(A.Field(holder, "timed"));
        Assert.Null(A.Field(holder, "nothing"));
        Assert.Equal(7, Holder.Secret);
    }

    [Fact]
    public void A_burst_of_timed_sets_applies_only_the_last_one_its_delay_after_it()
    {
        TestMainScene scene = TestMainScene.Open();
        var holder = new Holder();
        VarTime<int>.Set(holder, "timed", 2, 1f);
        scene.Host.RunSeconds(0.5f);
        // Comes half a second after the first set, before that one's delay is over, and so
        // replaces it.
        VarTime<int>.Set(holder, "timed", 3, 1f);
        var seen = new List<int>();
        // Two seconds of frames, long enough for a surviving first set to show its 2.
        for (int i = 0; i < 120; i++)
        {
            scene.Host.Frame();
            seen.Add(holder.timed.value);
        }
        Assert.DoesNotContain(2, seen);
        int firstThree = seen.IndexOf(3);
        // One second is about 60 frames, with some room for rounding; a missing 3 gives index -1
        // and fails too.
        Assert.InRange(firstThree, 58, 62);
        Assert.All(seen.Take(firstThree), v => Assert.Equal(1, v));
    }

    [Fact]
    public void Timed_values_carry_the_game_time_they_were_set_at()
    {
        TestMainScene scene = TestMainScene.Open();
        // Moves the clock away from zero, so a time left at its initial 0 would not match.
        scene.Host.RunSeconds(2f);
        var timed = new VarTime<string>("a", 0f);
        timed.Set("b");
        Assert.Equal(("b", Time.SinceStart), (timed.value, timed.time));
    }

    [Fact]
    public void The_player_is_cached_once_found_and_reported_gone_after_it_is_destroyed()
    {
        var world = new World();
        world.MakeCurrent();
        // Clears the cached player before the test, and again at the end, so that none carries
        // over into another.
        A._Player = null;
        Assert.Null(A.Player);
        var player = new GameObject("player").AddComponent<Player>();
        Assert.Same(player, A.Player);
        world.DestroyNow(player.GameObject);
        _ = new GameObject("another").AddComponent<Player>();
        // The destroyed player stays cached and reads as null; the accessor does not search again,
        // so the new one is not found.
        Assert.Null(A.Player);
        A._Player = null;
    }

    [Fact]
    public void The_bot_names_hold_two_hundred_entries_with_two_repeats()
    {
        Assert.Equal(200, A.Names.Count);
        Assert.Equal(198, A.Names.Distinct().Count());
    }

    private sealed class Probe : MB
    {
    }

    [Fact]
    public void The_behaviour_base_gives_its_object_transform_and_cached_body()
    {
        var world = new World();
        world.MakeCurrent();
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        Assert.Same(obj, probe.go);
        Assert.Same(obj.Transform, probe.tf);
        Assert.Null(probe.rb);
        var body = obj.AddComponent<Rigidbody>();
        // The earlier null was not cached, so a body added later is found, and it reads as null
        // again once destroyed.
        Assert.Same(body, probe.rb);
        Assert.Same(body, probe._rb);
        world.DestroyNow(body);
        Assert.Null(probe.rb);
        Assert.Equal(new System.Numerics.Vector3(0, -9.81f, 0), A.G);
        // A.G passes through to the current world's physics, so setting it changes that world's
        // gravity.
        A.G = System.Numerics.Vector3.Zero;
        Assert.Equal(System.Numerics.Vector3.Zero, world.Physics.Gravity);
    }
}
