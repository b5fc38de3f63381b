/*
 * Runs the game flow from the opening through play, pause and level end to quitting and reloading.
 * TestMainScene.Open comes first in each test, because it sets up the world whose static
 * GameController values the test then reads or changes; it can take a filled store and a callback
 * that adjusts the controller before the opening reads its data. After that a test triggers a flow
 * through A or a click, steps the host so that frame-driven work happens, and compares state,
 * screens, stored keys and published reports.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

public sealed class GameControllerTests
{
    /// <summary>
    /// Reads the text as displayed; an unassigned field throws here and so fails the test.
    /// </summary>
    private static string Shown(FormatTxt? field) => field!.txt!.text;

    [Fact]
    public void The_first_run_opens_level_one_with_the_defaults_and_reports_its_start()
    {
        TestMainScene scene = TestMainScene.Open();
        Assert.Equal(GameState.Playing, GameController.State);
        // These are the registered defaults, since the scene opens on an empty store.
        Assert.Equal((1, 50f, 50f, 1, 0), (GameController.Level, GameController.Money, GameController.BoatPrice, GameController.BoughtLands, GameController.AvailableChairs));
        Assert.Equal((0f, 0f, true, 0, 1), (GameController.Score, TestMainScene.GC.Best, GameController.IsVibration, GameController.Kills, GameController.Life));
        Assert.Equal(120f, GameController.GameTime);
        CanvasController cc = TestMainScene.CC;
        Assert.Equal(("0", "0", "Coins 0", "Diamonds 0", "0", "1"), (Shown(cc.hudScore), Shown(cc.hudBest), Shown(cc.hudCoin), Shown(cc.hudDiamond), Shown(cc.hudKills), Shown(cc.hudLife)));
        Assert.Equal(1, scene.World.Log.Count("INSTAAA"));
        Assert.Equal(["LevelStarted 1"], scene.World.Publisher.Reports);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void The_opening_reads_stored_progress()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Level", 3);
        store.SetFloat("Money", 812.5f);
        store.SetFloat("Best", 40f);
        // Bools are stored as integers and the default is true, so a false read proves that this 0
        // was used.
        store.SetInt("IsVibration", 0);
        // Every value differs from every other and from its default, so a swapped read shows.
        store.SetFloat("Score", 6.5f);
        store.SetInt("Coin", 7);
        store.SetInt("Diamond", 11);
        store.SetInt("PlayerSkinIdx", 4);
        store.SetFloat("BoatPrice", 260.5f);
        store.SetInt("AvailableChairs", 5);
        store.SetInt("BoughtLands", 2);
        TestMainScene scene = TestMainScene.Open(store);
        Assert.Equal((3, 812.5f, false), (GameController.Level, GameController.Money, GameController.IsVibration));
        Assert.Equal((6.5f, 7, 11, 4), (GameController.Score, GameController.Coin, GameController.Diamond, GameController.PlayerSkinIdx));
        Assert.Equal((260.5f, 5, 2), (GameController.BoatPrice, GameController.AvailableChairs, GameController.BoughtLands));
        CanvasController cc = TestMainScene.CC;
        Assert.Equal(("40", "6.5", "Coins 7", "Diamonds 11"), (Shown(cc.hudBest), Shown(cc.hudScore), Shown(cc.hudCoin), Shown(cc.hudDiamond)));
        Assert.Equal(["LevelStarted 3"], scene.World.Publisher.Reports);
    }

    /// <summary>
    /// NaN and infinity fall back to 50 and a level below 1 to 1. A finite negative amount is kept:
    /// -12.5 opens as -12.5.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -3, 50f, 1)]
    [InlineData(float.PositiveInfinity, 0, 50f, 1)]
    [InlineData(-12.5f, 2, -12.5f, 2)]
    public void Stored_money_that_is_no_number_and_a_level_below_one_open_as_a_new_players_with_one_warning(float stored, int level, float money, int opened)
    {
        var store = new InMemoryPreferenceStore();
        store.SetFloat("Money", stored);
        store.SetInt("Level", level);
        var warnings = new List<string>();
        // The warning is raised during the opening, so the handler is attached in the callback;
        // after Open returns it would be too late.
        TestMainScene scene = TestMainScene.Open(store, author: gc => gc.GameObject.World.Log.MessageReceived += (text, _, type) =>
        {
            if (type == LogType.Warning && text.StartsWith("Stored values out of range", StringComparison.Ordinal)) warnings.Add(text);
        });
        Assert.Equal((money, opened), (GameController.Money, GameController.Level));
        Assert.Equal([$"LevelStarted {opened}"], scene.World.Publisher.Reports);
        // In these rows money and level are either both bad or both good, so two bad values
        // together must still give one warning.
        Assert.Equal(opened == level ? 0 : 1, warnings.Count);
        // The replacement lives in memory only; the store keeps what it held.
        Assert.Equal(level, store.GetInt("Level"));
        // NaN is not equal to itself, so it needs its own check.
        Assert.True(float.IsNaN(stored) ? float.IsNaN(store.GetFloat("Money")) : store.GetFloat("Money") == stored);
    }

    [Fact]
    public void The_money_and_diamond_counters_follow_their_values_every_frame()
    {
        TestMainScene scene = TestMainScene.Open();
        CanvasController cc = TestMainScene.CC;
        scene.Host.Frame();
        Assert.Equal(("50", "Diamonds 0"), (cc.moneyTxt!.text, Shown(cc.hudDiamond)));
        GameController.Money = 1250f;
        GameController.Diamond = 20;
        // The text follows the value only when a frame runs, so the new amounts show after this
        // step.
        scene.Host.Frame();
        // 1250 is 1.25 thousand, shown with one decimal as 1.3K.
        Assert.Equal(("1.3K", "Diamonds 20"), (cc.moneyTxt.text, Shown(cc.hudDiamond)));
    }

    public static TheoryData<string, float> WaitedScreens => new()
    {
        { "game over", 1f },
        { "new best", 1f },
        { "level completed", 2f },
    };

    [Theory]
    [MemberData(nameof(WaitedScreens))]
    public void Each_level_end_screen_waits_its_own_authored_time(string flow, float wait)
    {
        // The two waits differ so that a mix-up shows: a level completed screen using the game
        // over wait would already be up at 1.9 seconds.
        TestMainScene scene = TestMainScene.Open(author: gc => (gc.gameOverWaitTime, gc.levelCompletedWaitTime) = (1f, 2f));
        CanvasController cc = TestMainScene.CC;
        MB screen = flow switch
        {
            "game over" => cc.gameOverComplete!,
            "new best" => cc.newBest!,
            _ => cc.levelCompleted!,
        };
        // The empty store has a best of 0, so 5 leads to the new best screen and 0 to the plain
        // game over.
        GameController.Score = flow == "new best" ? 5f : 0f;
        if (flow == "level completed") A.LevelCompleted();
        else A.GameOver();
        // Looks 0.1 seconds before and after the wait ends; the HUD must stay until the screen
        // takes its place.
        scene.Host.RunSeconds(wait - 0.1f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(cc.hud!.ActiveSelf);
        scene.Host.RunSeconds(0.2f);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.False(cc.hud.ActiveSelf);
    }

    [Fact]
    public void A_score_equal_to_the_best_is_not_a_new_best()
    {
        var store = new InMemoryPreferenceStore();
        store.SetFloat("Best", 10f);
        TestMainScene scene = TestMainScene.Open(store);
        // Equal to the stored best, so a comparison that accepted ties would open the wrong
        // screen.
        GameController.Score = 10f;
        A.GameOver();
        scene.Host.Frame();
        CanvasController cc = TestMainScene.CC;
        Assert.Equal(10f, store.GetFloat("Best"));
        Assert.True(cc.gameOverComplete!.GameObject.ActiveSelf);
        Assert.False(cc.newBest!.GameObject.ActiveSelf);
        Assert.Equal("10", Shown(cc.gameOverComplete.best));
        Assert.False(cc.hud!.ActiveSelf);
        Assert.Equal(["LevelStarted 1", "LevelFailed 1"], scene.World.Publisher.Reports);
        // The fallbacks of 9 prove that both keys were written.
        Assert.Equal((GameState.GameOver, 0, 0f), (GameController.State, store.GetInt("IsWin", 9), store.GetFloat("Score", 9f)));
        // Only the stored score goes back to 0; the one in memory stays.
        Assert.Equal(10f, GameController.Score);
    }

    /// <summary>
    /// The setting picks the screen only: with isNewBest off, 25 is still stored as the best but
    /// appears on the game over screen.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void A_higher_score_is_stored_as_the_best_and_shown_on_the_screen_the_setting_picks(bool isNewBest, bool newBestShown, bool gameOverShown)
    {
        var store = new InMemoryPreferenceStore();
        store.SetFloat("Best", 10f);
        TestMainScene scene = TestMainScene.Open(store, gc => gc.isNewBest = isNewBest);
        GameController.Score = 25f;
        // Passing false selects gameOverUnCompleted in place of gameOverComplete when no new best
        // is shown.
        A.GameOver(isComplete: false);
        scene.Host.Frame();
        CanvasController cc = TestMainScene.CC;
        Assert.Equal(25f, store.GetFloat("Best"));
        Assert.Equal(newBestShown, cc.newBest!.GameObject.ActiveSelf);
        Assert.Equal(gameOverShown, cc.gameOverUnCompleted!.GameObject.ActiveSelf);
        // The screen that was not chosen keeps its empty text, so only the shown one is filled.
        Assert.Equal(newBestShown ? "25" : string.Empty, Shown(cc.newBest.score));
        Assert.Equal(gameOverShown ? "25" : string.Empty, Shown(cc.gameOverUnCompleted.best));
    }

    [Fact]
    public void A_completed_level_stores_the_next_level_while_the_finished_one_stays_current()
    {
        TestMainScene scene = TestMainScene.Open();
        GameController.Score = 7f;
        A.LevelCompleted();
        // The store already holds 2 while Level stays 1, so the screen and the report still name
        // the finished level.
        Assert.Equal(2, Data.Level.I());
        Assert.Equal(1, GameController.Level);
        Assert.True(Data.IsWin.B());
        Assert.Equal(7f, Data.Score.F());
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        scene.Host.Frame();
        Assert.True(TestMainScene.CC.levelCompleted!.GameObject.ActiveSelf);
        Assert.Equal("1", Shown(TestMainScene.CC.levelCompleted.level));
        Assert.Equal(["LevelStarted 1", "LevelCompleted 1"], scene.World.Publisher.Reports);
    }

    public static TheoryData<string, GameState> SecondCalls => new()
    {
        { "game over after game over", GameState.GameOver },
        { "level completed after game over", GameState.GameOver },
        { "game over while paused", GameState.Pause },
        { "level completed in settings", GameState.Settings },
    };

    [Theory]
    [MemberData(nameof(SecondCalls))]
    public void Level_end_flows_outside_play_do_nothing_and_send_no_report(string call, GameState state)
    {
        TestMainScene scene = TestMainScene.Open();
        // Sets the state directly, since the end flows act only while it is Playing.
        GameController.State = state;
        var store = (InMemoryPreferenceStore)scene.World.Preferences;
        if (call.StartsWith("game over", StringComparison.Ordinal)) A.GameOver();
        else A.LevelCompleted();
        scene.Host.Frame();
        Assert.Equal(state, GameController.State);
        Assert.Equal(["LevelStarted 1"], scene.World.Publisher.Reports);
        // The end flows store IsWin, so a missing key shows that the call stopped before writing
        // anything.
        Assert.False(store.HasKey("IsWin"));
        Assert.False(TestMainScene.CC.gameOverComplete!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_level_completion_before_the_reload_does_nothing()
    {
        TestMainScene scene = TestMainScene.Open();
        A.LevelCompleted();
        // The first call has left Playing, so this one is turned away and sends no second report.
        A.LevelCompleted();
        Assert.Equal(2, Data.Level.I());
        Assert.Equal(["LevelStarted 1", "LevelCompleted 1"], scene.World.Publisher.Reports);
    }

    [Theory]
    [InlineData(false, GameState.Playing)]
    [InlineData(true, GameState.Pause)]
    public void A_press_while_paused_resumes_unless_the_pause_has_its_own_button(bool isPauseButton, GameState after)
    {
        TestMainScene scene = TestMainScene.Open(author: gc => gc.isPauseButton = isPauseButton);
        CanvasController cc = TestMainScene.CC;
        // Resuming goes back to the state held here; the test sets it because it enters the pause
        // by hand.
        cc.tmpGs = GameState.Playing;
        GameController.State = GameState.Pause;
        // With time stopped the click must still be handled, and resuming must bring the scale
        // back to 1.
        Time.TimeScale = 0f;
        scene.Host.Click(new System.Numerics.Vector2(10, 10));
        scene.Host.Frame();
        Assert.Equal(after, GameController.State);
        Assert.Equal(isPauseButton, cc.pause!.ActiveSelf);
        Assert.Equal(isPauseButton ? 0f : 1f, Time.TimeScale);
    }

    /// <summary>
    /// The opening sends one report; a press that starts play adds the second.
    /// </summary>
    [Theory]
    [InlineData(false, GameState.Playing, 2)]
    [InlineData(true, GameState.Starting, 1)]
    public void A_press_at_the_start_plays_unless_the_menu_has_its_own_button(bool isStartButton, GameState after, int reports)
    {
        TestMainScene scene = TestMainScene.Open(author: gc => gc.isStartButton = isStartButton);
        // Open has already moved on to Playing, so the start state is put back before the press.
        GameController.State = GameState.Starting;
        scene.Host.Click(new System.Numerics.Vector2(10, 10));
        Assert.Equal(after, GameController.State);
        Assert.Equal(reports, scene.World.Publisher.Reports.Count);
        Assert.Equal(isStartButton, TestMainScene.CC.menu!.ActiveSelf);
    }

    [Fact]
    public void Play_hides_the_menu_shows_the_hud_and_reports_the_start()
    {
        TestMainScene scene = TestMainScene.Open();
        // Hidden first, so that finding it active afterwards is the work of Play.
        TestMainScene.CC.hud!.SetActive(false);
        TestMainScene.GC.Play();
        Assert.False(TestMainScene.CC.menu!.ActiveSelf);
        Assert.True(TestMainScene.CC.hud.ActiveSelf);
        Assert.Equal(["LevelStarted 1", "LevelStarted 1"], scene.World.Publisher.Reports);
    }

    [Fact]
    public void Quitting_stores_a_score_of_zero_and_restores_the_time_scale()
    {
        var store = new InMemoryPreferenceStore();
        store.SetFloat("Score", 33f);
        TestMainScene scene = TestMainScene.Open(store);
        Assert.Equal(33f, GameController.Score);
        Time.TimeScale = 0f;
        scene.Host.Quit();
        // The fallback -1 differs from 0, so a removed key would not pass as a stored zero.
        Assert.Equal(0f, store.GetFloat("Score", -1f));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_next_opening_after_a_reload_reads_the_new_level()
    {
        TestMainScene scene = TestMainScene.Open();
        GameController first = TestMainScene.GC;
        A.LevelCompleted();
        A.Replay();
        // The reload is carried out as frames run, so it needs a few steps before the old
        // controller is gone.
        scene.Host.RunFrames(3);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, A.GC);
        Assert.Equal(2, GameController.Level);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void The_hand_cursor_follows_the_pointer_and_gets_a_click_on_each_tap()
    {
        TestMainScene scene = TestMainScene.Open();
        var hand = new GameObject("Hand");
        // The controller declares the trigger by name and gets no transition, so the trigger can
        // still be read after the step.
        var controller = new AnimatorController();
        controller.AddTrigger("Click");
        controller.AddState("Idle", 1f, true, null);
        var animator = hand.AddComponent<Animator>();
        animator.Controller = controller;
        TestMainScene.CC.hand = hand;
        scene.Host.PressPointer(new System.Numerics.Vector2(300, 200));
        scene.World.Step(1f / 60f);
        // Pointer coordinates become x and y unchanged, with z at 0.
        Assert.Equal(new System.Numerics.Vector3(300, 200, 0), hand.Transform.Position);
        Assert.True(animator.IsTriggerSet("Click"));
    }
}
