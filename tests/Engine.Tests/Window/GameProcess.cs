using System.Diagnostics;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>Starts the built game executable as its own process, as a player or CI would.</summary>
public static class GameProcess
{
    private const int LongestRunMilliseconds = 60_000;

    private static readonly Lazy<string> Executable = new(Locate);

    /// <summary>Runs the game in <paramref name="workingFolder"/> with <paramref name="arguments"/>; a variable set to none is removed.</summary>
    public static GameRun Run(string workingFolder, IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        Start(workingFolder, environment, arguments).Finish();

    /// <summary>Starts the game and leaves it running, for a test that acts on its window or process.</summary>
    public static RunningGame Start(string workingFolder, IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable.Value);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        // Test runs keep their progress in the test's folder, never in the player's own.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(workingFolder, "data");
        if (environment is not null)
        {
            foreach ((string name, string? value) in environment)
            {
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        }
        return new RunningGame(Process.Start(start)!, LongestRunMilliseconds, string.Join(' ', arguments));
    }

    public static GameRun Run(string workingFolder, params string[] arguments) => Run(workingFolder, null, arguments);

    /// <summary>The executable built beside these tests, in the same configuration.</summary>
    private static string Locate()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        DirectoryInfo? root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "SushiBelt.slnx"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException($"No SushiBelt.slnx above {AppContext.BaseDirectory}.");
        string path = Path.Combine(root.FullName, "src", "SushiBelt", "bin", configuration, framework, "SushiBelt.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("Build the solution first; the game is missing.", path);
    }
}
