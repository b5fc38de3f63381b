/*
 * Defines the command line and connects it to the launcher. Create declares the options, whose
 * custom parsers reject bad numbers through the shared Parse helper, then adds a validator for
 * combinations of options and an action that copies the values into LaunchOptions for
 * GameLauncher.Run. The caller parses and invokes the returned command. An error from any parser
 * or validator keeps the action from running, so the action can rely on values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SushiBelt.Engine;
using SushiBelt.Game;

namespace SushiBelt;

/// <summary>
/// SushiBelt [--data-dir DIR] [--scene NAME] [--frames N [--screenshot FILE]] [--headless --seconds S] [--seed N] [--debug-draw] [--set KEY=VALUE]… [--autoplay] [--verbose] [--msaa on|off]
/// </summary>
public static class GameCommandLine
{
    // Beyond this the headless run's frames no longer fit the frame counter.
    private static readonly double LongestRun = Math.Floor(HeadlessHost.LongestRunSeconds(HeadlessHost.DefaultFrameTime));

    public static RootCommand Create()
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved progress, reports and screenshots.", HelpName = "DIR" };
        // The names only fill the help text. An unknown scene passes parsing and reaches
        // GameLauncher through LaunchOptions.Scene.
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to open instead of the game ({string.Join(", ", SceneCatalog.Names())}; letter case does not matter).",
            HelpName = "NAME",
        };
        // Nullable, so that a missing option reads as null and stays distinct from any number.
        // "--frames 0" parses as an integer but fails n >= 1 and is reported with the same message
        // as "--frames abc".
        var frames = new Option<int?>("--frames")
        {
            Description = "Draw this many frames in the window, then exit.",
            HelpName = "N",
            CustomParser = result => Parse<int>(result, $"--frames must be a whole number of frames from 1 to {int.MaxValue}.", static text =>
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null),
        };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last of the --frames as a PNG file named FILE.png (absolute, or relative to the current folder).", HelpName = "FILE" };
        // Zero arity makes this a pure switch: it takes no value, so a word after it is not
        // consumed as its argument.
        var headless = new Option<bool>("--headless") { Description = "Run without a window (needs --seconds).", Arity = ArgumentArity.Zero };
        // Zero is accepted, and so is exponent form such as 1e3. NaN is refused because its
        // comparisons are false. LongestRun is rounded down to a whole number, so the limit shown
        // in the message is the limit applied.
        var seconds = new Option<float?>("--seconds")
        {
            Description = "Game time to run headless, in seconds.",
            HelpName = "S",
            CustomParser = result => Parse<float>(result, $"--seconds must be a number of seconds from 0 to {LongestRun:F0}.", static text =>
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f && s <= LongestRun ? s : null),
        };
        // The whole int range is valid, negatives included; only text that is not a whole number
        // or overflows, such as 3000000000, is an error.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random numbers, to repeat a run.",
            HelpName = "N",
            CustomParser = result => Parse<int>(result, $"--seed must be a whole number from {int.MinValue} to {int.MaxValue}.", static text =>
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null),
        };
        var debugDraw = new Option<bool>("--debug-draw") { Description = "Draw the debug lines the game's code asks for over the scene.", Arity = ArgumentArity.Zero };
        var set = new Option<string[]>("--set")
        {
            Description = "Store VALUE under KEY before the game starts (repeatable), e.g. --set Level=3 --set FisherCount=4.",
            HelpName = "KEY=VALUE",
        };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "A scripted player taps the bills and buys by a fixed policy (see the README); in the window or --headless.",
            Arity = ArgumentArity.Zero,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Also print the game's information lines (they always go to game.log in the data folder).", Arity = ArgumentArity.Zero };
        var msaa = new Option<string>("--msaa")
        {
            Description = "Antialiasing (4x MSAA) on or off; remembered for later runs. Off at first: software GL pays for it dearly.",
            HelpName = "on|off",
        };
        // With other words refused here, the null arm of the switch in the action is left for a
        // run without --msaa.
        msaa.AcceptOnlyFromAmong("on", "off");

        var root = new RootCommand("SushiBelt, an idle game about running a sushi business.")
        {
            dataDir, scene, frames, screenshot, headless, seconds, seed, debugDraw, set, autoplay, verbose, msaa,
        };
        // Only which options were given is checked here: reading a value that failed to parse would throw.
        root.Validators.Add(result =>
        {
            // A result exists even when the value was bad, so "--headless --seconds abc" reports
            // the bad number without also claiming that --seconds is missing.
            bool isHeadless = result.GetResult(headless) is not null;
            bool hasSeconds = result.GetResult(seconds) is not null;
            bool hasFrames = result.GetResult(frames) is not null;
            bool hasScreenshot = result.GetResult(screenshot) is not null;
            if (isHeadless && !hasSeconds) result.AddError("--headless needs --seconds.");
            if (!isHeadless && hasSeconds) result.AddError("--seconds is for --headless runs.");
            // The checks are independent and can add up: --headless --seconds 5 --screenshot a.png
            // gets this error and the one about --frames.
            if (isHeadless && (hasFrames || hasScreenshot)) result.AddError("--frames and --screenshot need the window; leave out --headless.");
            if (hasScreenshot && !hasFrames) result.AddError("--screenshot needs --frames.");
            // Matches only when exactly one file name was given; a missing name is left to the
            // parser's own error.
            if (result.GetResult(screenshot) is { Tokens: [{ } file] } && !ScreenshotTarget.IsPng(file.Value))
                result.AddError($"--screenshot saves PNG pictures: give a name that ends in .png, not {file.Value}.");
            if (result.GetResult(set) is { } settings)
            {
                // Goes through every token, so each malformed KEY=VALUE gets its own message. The
                // error text must be set whenever StoredSetting.Parse returns null.
                foreach (Token token in settings.Tokens)
                    if (StoredSetting.Parse(token.Value, out string? error) is null) result.AddError(error!);
            }
        });
        // Settings are parsed a second time here, and the null-forgiving mark holds because the
        // validator has already refused any text that yields null. Msaa keeps three states, so
        // LaunchOptions can tell "off" from not given.
        root.SetAction(parsed => GameLauncher.Run(new LaunchOptions
        {
            DataFolder = parsed.GetValue(dataDir),
            Scene = parsed.GetValue(scene),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
            Headless = parsed.GetValue(headless),
            Seconds = parsed.GetValue(seconds),
            Seed = parsed.GetValue(seed),
            Msaa = parsed.GetValue(msaa) switch { "on" => true, "off" => false, _ => null },
            DebugDraw = parsed.GetValue(debugDraw),
            Verbose = parsed.GetValue(verbose),
            Autoplay = parsed.GetValue(autoplay),
            Settings = [.. (parsed.GetValue(set) ?? []).Select(text => StoredSetting.Parse(text, out _)!)],
        }));
        return root;
    }

    /// <summary>
    /// Null from the delegate means the text was refused, whether malformed or out of range, and
    /// both end in the one error message. A token count other than one is refused without calling
    /// the delegate. The null returned after AddError is not a usable value, since the recorded
    /// error stops the run.
    /// </summary>
    private static T? Parse<T>(ArgumentResult result, string error, Func<string, T?> parse) where T : struct
    {
        T? value = result.Tokens.Count == 1 ? parse(result.Tokens[0].Value) : null;
        if (value is null) result.AddError(error);
        return value;
    }
}
