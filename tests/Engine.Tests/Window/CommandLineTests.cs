/*
 * Runs the built game as a separate process and judges it by its exit code, standard output and
 * standard error. Every test goes through GameProcess.Run, which waits for the process to end and
 * hands back a GameRun. xUnit makes a new instance for each case, so no two cases share a working
 * folder. The exit codes expected here are 0 for success, 1 for a bad command line, 2 for no
 * display, 3 for an unknown scene and 5 for a data folder in use.
 */
using SushiBelt.Engine.Tests.Preferences;

namespace SushiBelt.Engine.Tests.Window;

public sealed class CommandLineTests : IDisposable
{
    // A folder of its own: a game already running on a shared one would turn a run away.
    private readonly TempFolder folder = new();

    private string Folder => folder.Path;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first string of a row is the expected message and the rest become the command line. The
    /// rows cover both ways a number can fail: text that does not parse, such as "many", and values
    /// outside the range, such as 4e7 seconds against a limit of 35791395.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("--headless needs --seconds", "--headless")]
    [InlineData("--seconds is for --headless runs", "--seconds", "2")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--frames and --screenshot need the window", "--headless", "--seconds", "1", "--frames", "3")]
    [InlineData("--frames must be a whole number of frames from 1 to 2147483647", "--frames", "0")]
    [InlineData("--frames must be a whole number of frames from 1 to 2147483647", "--frames", "many")]
    [InlineData("--frames must be a whole number of frames from 1 to 2147483647", "--frames", "99999999999999")]
    [InlineData("--screenshot saves PNG pictures: give a name that ends in .png, not shot.jpg", "--frames", "3", "--screenshot", "shot.jpg")]
    [InlineData("Unrecognized command or argument 'yes'", "--headless", "yes", "--seconds", "1")]
    [InlineData("--seconds must be a number of seconds from 0 to 35791395", "--headless", "--seconds", "-1")]
    [InlineData("--seconds must be a number of seconds from 0 to 35791395", "--headless", "--seconds", "4e7")]
    [InlineData("--seed must be a whole number from -2147483648 to 2147483647", "--seed", "x")]
    [InlineData("--seed must be a whole number from -2147483648 to 2147483647", "--seed", "99999999999999999999")]
    public void Bad_command_lines_print_the_usage_and_exit_with_the_usage_code(string error, params string[] arguments)
    {
        GameRun run = GameProcess.Run(Folder, arguments);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(error, run.Errors);
        // An exception type printed by the runtime would start with "System.", so this makes sure
        // bad input ends in a message and not in a stack trace.
        Assert.DoesNotContain("System.", run.Errors);
        // The usage goes to standard output while the message goes to standard error, so a change
        // of stream for either one breaks the test.
        Assert.Contains("Usage:", run.Output);
    }

    [Fact]
    public void The_help_lists_the_scenes()
    {
        GameRun run = GameProcess.Run(Folder, "--help");

        Assert.Equal(0, run.ExitCode);
        // This matches one unbroken piece of text: a scene listed between these names fails the
        // test, while one listed before Main does not.
        Assert.Contains("Main, meshes, render-check, showcase", run.Output);
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_ones_there_are()
    {
        GameRun run = GameProcess.Run(Folder, "--headless", "--seconds", "1", "--scene", "Moon");

        // The arguments themselves parse, so the code differs from the 1 of a usage error.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("There is no scene called \"Moon\". Scenes: ground-check, Main, meshes, render-check, showcase.", run.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_headless_run_reports_its_game_time_and_keeps_information_lines_in_the_log_file_unless_verbose(bool verbose)
    {
        using var data = new TempFolder();
        // The scene is given in capitals, yet the log line below has "showcase": names match
        // whatever their case and are reported in the scene's own spelling.
        string[] arguments = ["--headless", "--seconds", "1.5", "--seed", "7", "--scene", "SHOWCASE", "--data-dir", data.Path];
        GameRun run = GameProcess.Run(Folder, verbose ? [.. arguments, "--verbose"] : arguments);

        Assert.True(run.ExitCode == 0, run.ToString());
        // 1.5 seconds at 60 frames a second make 90 frames.
        Assert.Contains("Ran 1.50 s of game time in 90 frames.", run.Output);
        // The flag is the expected value, so the line must be on standard output with --verbose
        // and must be missing without it. The log file has it in both cases.
        Assert.Equal(verbose, run.Output.Contains("Opening scene showcase with seed 7."));
        Assert.Equal(string.Empty, run.Errors);
        string log = File.ReadAllText(System.IO.Path.Combine(data.Path, "game.log"));
        Assert.Contains("Opening scene showcase with seed 7.", log);
        Assert.Contains("Ran 1.50 s of game time in 90 frames.", log);
    }

    [Fact]
    public void Warnings_go_to_standard_error_and_the_log_file()
    {
        using var data = new TempFolder();
        // The text is no database, so reading the progress fails. The run must still end with 0
        // and only warn.
        File.WriteAllText(System.IO.Path.Combine(data.Path, "progress.db"), "not a database at all, just some words that fill a page");
        GameRun run = GameProcess.Run(Folder, "--headless", "--seconds", "0.1", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[Warning] Your saved progress could not be read", run.Errors);
        Assert.DoesNotContain("could not be read", run.Output);
        Assert.Contains("[Warning] Your saved progress could not be read", File.ReadAllText(System.IO.Path.Combine(data.Path, "game.log")));
    }

    /// <summary>
    /// A null removes DISPLAY from the game's environment, and the other rows name displays
    /// expected to have no server. The arguments leave out --headless, because only a run with a
    /// window needs a display.
    /// </summary>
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

    /// <summary>
    /// The lock is held by the test process until the method returns. Its path must be the one the
    /// game works out for itself: GameProcess points XDG_DATA_HOME at the "data" folder, and the
    /// game uses "SushiBelt" inside it.
    /// </summary>
    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits_with_its_own_code()
    {
        using DataFolderLock? first = DataFolderLock.TryTake(Path.Combine(Folder, "data", "SushiBelt"));
        Assert.NotNull(first);

        GameRun run = GameProcess.Run(Folder, "--headless", "--seconds", "1");

        Assert.Equal(5, run.ExitCode);
        Assert.Contains("SushiBelt is already running with this data folder", run.Errors);
        // The second game has to stop before it creates its progress file in a folder that another
        // game owns.
        Assert.False(File.Exists(Path.Combine(Folder, "data", "SushiBelt", "progress.db")));
    }
}
