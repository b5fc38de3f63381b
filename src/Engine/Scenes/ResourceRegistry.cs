namespace SushiBelt.Engine;

/// <summary>Assets (templates, textures, fonts, data) registered under a path and loaded by it.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);
    private readonly LogHub log;

    public ResourceRegistry(LogHub log) => this.log = log;

    public void Register(string path, object asset) => byPath[path] = asset;

    public bool Contains(string path) => byPath.ContainsKey(path);

    /// <summary>Every registered path, in path order.</summary>
    public List<string> Paths => byPath.Keys.Order(NaturalPathComparer.Instance).ToList();

    /// <summary>The asset at <paramref name="path"/>; none, with an error naming the path, when nothing of that type is there.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!byPath.TryGetValue(path, out object? asset))
        {
            log.Error($"There is no resource at \"{path}\".");
            return null;
        }
        if (asset is T typed) return typed;
        log.Error($"The resource at \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> under the folder <paramref name="path"/>, numbers in paths by value ("a/2" before "a/10").</summary>
    public List<T> LoadAll<T>(string path) where T : class
    {
        string prefix = path.Length == 0 || path.EndsWith('/') ? path : path + "/";
        var results = new List<T>();
        foreach (var pair in byPath.OrderBy(p => p.Key, NaturalPathComparer.Instance))
        {
            if ((pair.Key == path || pair.Key.StartsWith(prefix, StringComparison.Ordinal)) && pair.Value is T asset) results.Add(asset);
        }
        return results;
    }
}
