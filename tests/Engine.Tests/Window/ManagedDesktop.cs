using System.Diagnostics;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>
/// A virtual X display of its own, with the openbox window manager on it unless asked otherwise, so a test can
/// close, move and click a window as a player's desktop would, without disturbing the other window tests.
/// </summary>
public sealed class ManagedDesktop : IDisposable
{
    public static readonly string[] Tools = ["Xvfb", "openbox", "xdotool", "wmctrl"];

    private readonly Process server;
    private readonly Process? windowManager;

    public ManagedDesktop(bool withWindowManager = true)
    {
        int number = FreeDisplayNumber();
        Display = $":{number}";
        server = Process.Start(Quiet("Xvfb", Display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"))!;
        string socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 200 && !File.Exists(socket); i++) Thread.Sleep(25);
        if (!withWindowManager) return;
        // openbox runs its start-up command once its key bindings are in place.
        string ready = Path.Combine(Path.GetTempPath(), $"sushibelt-openbox-{number}-{System.Environment.ProcessId}");
        File.Delete(ready);
        windowManager = Process.Start(Quiet("openbox", "--sm-disable", "--startup", $"touch {ready}"))!;
        for (int i = 0; i < 250 && !File.Exists(ready); i++) Thread.Sleep(20);
        File.Delete(ready);
    }

    public string Display { get; }

    public static bool Installed => Tools.All(t => File.Exists($"/usr/bin/{t}"));

    /// <summary>Runs an X tool on this display and gives what it printed.</summary>
    public string Tool(string name, params string[] arguments)
    {
        using Process process = Process.Start(Quiet(name, arguments))!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>Waits until a window called <paramref name="title"/> is shown, and managed where a window manager runs, and gives its id.</summary>
    public string WaitForWindow(string title)
    {
        string id = Tool("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{title}$").Trim();
        if (windowManager is null || !long.TryParse(id, out long number)) return id;
        // Until the window manager lists the window, its keys and close requests do not reach it.
        string listed = $"0x{number:x8}";
        for (int i = 0; i < 250 && !Tool("wmctrl", "-l").Contains(listed, StringComparison.Ordinal); i++) Thread.Sleep(20);
        return id;
    }

    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?> { ["DISPLAY"] = Display };

    private ProcessStartInfo Quiet(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Display;
        return start;
    }

    private static int lastNumber = 200 + System.Environment.ProcessId % 500;

    /// <summary>A display number no server uses, and that no other desktop of this test run will take.</summary>
    private static int FreeDisplayNumber()
    {
        int number;
        do number = Interlocked.Increment(ref lastNumber);
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"));
        return number;
    }

    public void Dispose()
    {
        foreach (Process? process in new[] { windowManager, server })
        {
            if (process is null) continue;
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
