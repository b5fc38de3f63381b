/*
 * Checks three lookup and reporting services: resources found by path or folder, the log with its
 * subscribers, and layer names with their masks. The resource and log tests register or subscribe
 * on the world made current in the constructor, then call the static Resources and Log, which work
 * on that current world. A lookup that fails is expected to return null, -1 or an empty string
 * rather than throw.
 */
namespace SushiBelt.Engine.Tests.Core;

public sealed class ResourcesAndLogTests
{
    private readonly World world = new();

    public ResourcesAndLogTests() => world.MakeCurrent();

    [Fact]
    public void Resources_load_by_path_and_by_folder_in_path_order()
    {
        var coin = new Template("Coin", () => new GameObject("Coin"));
        var bill = new Template("Bill", () => new GameObject("Bill"));
        world.Resources.Register("Shop/b", bill);
        world.Resources.Register("Shop/a", coin);
        // "Shops" begins with the same letters as the folder "Shop" but is not inside it, so
        // LoadAll must leave it out.
        world.Resources.Register("Shops", new Template("x", () => new GameObject("x")));
        world.Resources.Register("Main/Effect", "not a template");
        Assert.Same(coin, Resources.Load<Template>("Shop/a"));
        Assert.Null(Resources.Load<Template>("Main/Effect"));
        Assert.Null(Resources.Load<Template>("missing"));
        // "Shop/b" was registered first, yet the coin at "Shop/a" comes first: the order is by
        // path, not by registration.
        Assert.Equal([coin, bill], Resources.LoadAll<Template>("Shop"));
        Assert.Equal(["Main/Effect", "Shop/a", "Shop/b", "Shops"], world.Resources.Paths);
    }

    [Theory]
    [InlineData("missing", "There is no resource at \"missing\".")]
    [InlineData("Main/Effect", "The resource at \"Main/Effect\" is a String, not a Template.")]
    public void Loading_what_is_not_there_logs_one_error_naming_the_path(string path, string line)
    {
        world.Resources.Register("Main/Effect", "not a template");
        // A missing path and a resource of the wrong type both give null; only the logged line
        // tells them apart.
        Assert.Null(Resources.Load<Template>(path));
        Assert.Equal([line], world.Log.History.Where(m => m.Type == LogType.Error).Select(m => m.Text));
    }

    [Fact]
    public void Log_subscribers_hear_the_text_stack_trace_and_type()
    {
        var heard = new List<(string Text, string Stack, LogType Type)>();
        world.Log.MessageReceived += (text, stack, type) => heard.Add((text, stack, type));
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Exception(new InvalidOperationException("thrown"));
        Assert.Equal([LogType.Log, LogType.Warning, LogType.Error, LogType.Exception], heard.Select(h => h.Type));
        Assert.Equal("hello", heard[0].Text);
        // A plain message comes with an empty stack trace, while the error below must carry one.
        Assert.Empty(heard[0].Stack);
        Assert.NotEmpty(heard[2].Stack);
        Assert.Equal("InvalidOperationException: thrown", heard[3].Text);
    }

    [Fact]
    public void Layers_have_names_and_masks()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal("UI", Layers.LayerToName(5));
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        // 40 is beyond the 32 bits of an int mask; such a layer has an empty name.
        Assert.Equal(string.Empty, Layers.LayerToName(40));
        // The unknown name adds no bit, so the mask is 1 + 16 = 17.
        Assert.Equal((1 << 0) | (1 << 4), Layers.GetMask("Default", "Water", "Nope"));
    }
}
