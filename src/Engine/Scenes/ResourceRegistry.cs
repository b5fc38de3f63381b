namespace SushiBelt.Engine;

/// <summary>Assets (templates, textures, fonts, data) registered under a path and loaded by it.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => byPath[path] = asset;

    public T? Load<T>(string path) where T : class => byPath.TryGetValue(path, out object? asset) ? asset as T : null;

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
