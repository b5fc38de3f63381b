namespace SushiBelt.Engine.Tests.Window;

public class CommandLineTests
{
    private static readonly string Folder = Path.GetTempPath();

    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("--headless needs --seconds", "--headless")]
    [InlineData("--seconds is for --headless runs", "--seconds", "2")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--frames and --screenshot need the window", "--headless", "--seconds", "1", "--frames", "3")]
    [InlineData("--frames must be a whole number of frames, at least 1", "--frames", "0")]
    [InlineData("--frames must be a whole number of frames, at least 1", "--frames", "many")]
    [InlineData("--seconds must be a number of seconds, 0 or more", "--headless", "--seconds", "-1")]
    [InlineData("Cannot parse argument 'x' for option '--seed'", "--seed", "x")]
    public void Bad_command_lines_print_the_usage_and_exit_with_the_usage_code(string error, params string[] arguments)
    {
        GameRun run = GameProcess.Run(Folder, arguments);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(error, run.Errors);
        Assert.Contains("Usage:", run.Output);
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_ones_there_are()
    {
        GameRun run = GameProcess.Run(Folder, "--headless", "--seconds", "1", "--scene", "Moon");

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("There is no scene called \"Moon\". Scenes: ground-check, Main, meshes, render-check, showcase.", run.Errors);
    }

    [Fact]
    public void A_headless_run_plays_the_game_time_asked_for_and_exits_cleanly()
    {
        GameRun run = GameProcess.Run(Folder, "--headless", "--seconds", "1.5", "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Opening scene Main with seed 7.", run.Output);
        Assert.Contains("Ran 1.50 s of game time in 90 frames.", run.Output);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":9173", "the X server at DISPLAY=:9173 cannot be reached")]
    [InlineData("localhost:5.0", "the X server at DISPLAY=localhost:5.0 cannot be reached")]
    public void Without_a_display_the_window_is_not_tried_and_the_reason_is_given(string? display, string reason)
    {
        GameRun run = GameProcess.Run(Folder, new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
    }
}
