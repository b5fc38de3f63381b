/*
 * Checks which data folder DataFolders.Resolve picks, passing the environment and special folder
 * lookups as lambdas so the rules of each platform can be tested on any machine.
 */
namespace SushiBelt.Engine.Tests.Preferences;

public sealed class DataFoldersTests
{
    [Theory]
    [InlineData("/tmp/override", "Unix", "/data", "/tmp/override")]
    [InlineData("/tmp/override", "Windows", null, "/tmp/override")]
    [InlineData(null, "Unix", "/data", "/data/SushiBelt")]
    [InlineData(null, "Unix", null, "/home/kai/.local/share/SushiBelt")]
    [InlineData("", "Unix", "", "/home/kai/.local/share/SushiBelt")]
    [InlineData(null, "Unix", "relative/data", "/home/kai/.local/share/SushiBelt")]
    [InlineData(null, "Windows", "/data", "/roaming/SushiBelt")]
    [InlineData(null, "MacOS", "/data", "/support/SushiBelt")]
    public void The_override_wins_then_the_platform_rule(string? overrideDir, string platform, string? xdgDataHome, string expected)
    {
        // An empty override counts as none, and an empty or relative XDG_DATA_HOME falls back to
        // .local/share under the home folder. Any folder a rule should not ask for answers
        // "/wrong", so a mistaken lookup shows up in the result.
        string resolved = DataFolders.Resolve(overrideDir, Enum.Parse<DataFolderPlatform>(platform),
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => "/home/kai",
                Environment.SpecialFolder.ApplicationData => "/roaming",
                Environment.SpecialFolder.LocalApplicationData => "/support",
                _ => "/wrong",
            });
        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void A_relative_override_becomes_a_full_path()
    {
        // A relative path is resolved against the current directory, which both sides of the
        // comparison share.
        Assert.Equal(Path.GetFullPath("saves"), DataFolders.Resolve("saves"));
    }
}
