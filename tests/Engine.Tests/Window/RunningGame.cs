using System.Diagnostics;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>A game process still running, its output gathered as it goes.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly int longestRunMilliseconds;
    private readonly string arguments;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    public RunningGame(Process process, int longestRunMilliseconds, string arguments)
    {
        this.process = process;
        this.longestRunMilliseconds = longestRunMilliseconds;
        this.arguments = arguments;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool ExitsWithin(int milliseconds) => process.WaitForExit(milliseconds);

    /// <summary>Waits for the game to exit by itself; one that does not is killed and the test fails.</summary>
    public GameRun Finish()
    {
        if (!process.WaitForExit(longestRunMilliseconds))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit: {arguments}\n{output.Result}\n{errors.Result}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
