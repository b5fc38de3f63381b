/*
 * Kills a separate writer process in mid-work and checks that the store it leaves behind still
 * holds what it reported. RunAndKill starts the writer on the test's folder, reads numbered lines
 * from its output and kills it after the requested count. The test then opens the same folder and
 * compares it with CrashSchedule, from the writer's own namespace. A reported line is a lower
 * bound: the writer may have gone further before the kill.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using SushiBelt.StoreCrashWriter;

namespace SushiBelt.Engine.Tests.Preferences;

public sealed class StoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_stream_loses_no_value_it_reported_as_written()
    {
        int reported = RunAndKill("steps", 500);

        using PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, DateTime.UnixEpoch);
        Assert.Null(reopened.Message);
        for (int step = 1; step <= reported; step++)
        {
            Assert.True(CrashSchedule.HoldsStep(reopened.Store, step), $"step {step} was reported but is missing");
        }
        // More than the reported count is allowed, since the writer keeps going between the last
        // line read and the kill.
        Assert.True(reopened.Store.GetInt(CrashSchedule.LastStepKey, -1) >= reported);
    }

    [Fact]
    public void Purchases_killed_at_many_moments_are_never_split_and_none_reported_is_lost()
    {
        // The folder is not cleared between rounds, so each writer starts on the file the previous
        // kill left. The counts vary to move the moment of the kill.
        foreach (int stepsBeforeKill in new[] { 1, 7, 40, 3, 150, 12, 90, 2, 300, 25 })
        {
            RunAndKill("purchases", stepsBeforeKill);

            using PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, DateTime.UnixEpoch);
            Assert.Null(reopened.Message);
            Assert.True(CrashSchedule.PurchaseAgrees(reopened.Store),
                $"split after {stepsBeforeKill}: money {reopened.Store.GetFloat("Money")}, count {reopened.Store.GetInt("FisherCount")}");
            Assert.True(reopened.Store.GetInt("FisherCount") >= stepsBeforeKill);
        }
    }

    /// <summary>Starts the writer on the folder, reads <paramref name="steps"/> reports and kills it while it still writes.</summary>
    private int RunAndKill(string mode, int steps)
    {
        using Process writer = StartWriter(mode);
        int reported = 0;
        try
        {
            while (reported < steps)
            {
                // Blocks until the writer reports again. Null means its output has closed, so it
                // ended by itself and its error text explains the failure.
                string? line = writer.StandardOutput.ReadLine();
                if (line is null) Assert.Fail($"The writer ended early: {writer.StandardError.ReadToEnd()}");
                // Each run must report 1, 2, 3 and so on, so the count returned is also the number
                // of the last reported step.
                Assert.Equal(reported + 1, int.Parse(line, CultureInfo.InvariantCulture));
                reported++;
            }
        }
        finally
        {
            // Killing in the finally block keeps a failed assertion from leaving the writer
            // running. Waiting for the exit matters as well: its file handles and locks must be
            // gone before the caller opens the store.
            writer.Kill();
            writer.WaitForExit();
        }
        return reported;
    }

    private Process StartWriter(string mode)
    {
        // The path to the writer is read from this test assembly's metadata, and Single throws if
        // the entry is absent or duplicated.
        string writerDll = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashWriterPath").Value!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder.Path);
        // Far more steps than are read: the kill always lands while it is still writing.
        start.ArgumentList.Add("10000000");
        return Process.Start(start)!;
    }
}
