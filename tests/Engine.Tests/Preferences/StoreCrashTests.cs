using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using SushiBelt.StoreCrashWriter;

namespace SushiBelt.Engine.Tests.Preferences;

public sealed class StoreCrashTests : IDisposable
{
    private const int StepsBeforeKill = 500;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_stream_loses_no_value_it_reported_as_written()
    {
        using Process writer = StartWriter();
        int reported = 0;
        try
        {
            while (reported < StepsBeforeKill)
            {
                string? line = writer.StandardOutput.ReadLine();
                if (line is null) Assert.Fail($"The writer ended early: {writer.StandardError.ReadToEnd()}");
                Assert.Equal(reported, int.Parse(line, CultureInfo.InvariantCulture));
                reported++;
            }
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }

        using PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, DateTime.UnixEpoch);
        Assert.Null(reopened.Message);
        for (int step = 0; step < reported; step++)
        {
            Assert.True(CrashSchedule.HoldsStep(reopened.Store, step), $"step {step} was reported but is missing");
        }
        Assert.True(reopened.Store.GetInt(CrashSchedule.LastStepKey, -1) >= reported - 1);
    }

    private Process StartWriter()
    {
        string writerDll = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashWriterPath").Value!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(folder.Path);
        // Far more steps than are read: the kill always lands while it is still writing.
        start.ArgumentList.Add("10000000");
        return Process.Start(start)!;
    }
}
