/*
 * Checks the order that puts paths with numbers in them by value rather than by character, first
 * through the comparer itself and then through the listing of a resource folder.
 */
namespace SushiBelt.Engine.Tests.Scenes;

public sealed class NaturalPathComparerTests
{
    [Theory]
    [InlineData("Sushis/2", "Sushis/10")]
    [InlineData("Sushis/9", "Sushis/10a")]
    [InlineData("Level 2/Fish 10", "Level 10/Fish 2")]
    [InlineData("Fish", "Fish2")]
    [InlineData("a/07", "a/7")]
    [InlineData("a/99999999999999999999", "a/100000000000000000000")]
    [InlineData("Boat", "Sushis/1")]
    public void The_first_path_comes_before_the_second(string first, string second)
    {
        // Asking both ways also rules out a tie: "a/07" and "a/7" have equal value yet need a
        // fixed order.
        Assert.True(NaturalPathComparer.Instance.Compare(first, second) < 0);
        Assert.True(NaturalPathComparer.Instance.Compare(second, first) > 0);
    }

    [Fact]
    public void Resources_under_a_folder_are_listed_by_their_numbers()
    {
        var world = new World();
        world.MakeCurrent();
        // Registered out of order on purpose; plain text order would give 1, 10, 11, 2, 3.
        foreach (int i in new[] { 10, 2, 1, 11, 3 }) world.Resources.Register($"Sushis/{i}", $"sushi {i}");
        world.Resources.Register("Other/0", "other");

        Assert.Equal(["sushi 1", "sushi 2", "sushi 3", "sushi 10", "sushi 11"], Resources.LoadAll<string>("Sushis"));
    }
}
