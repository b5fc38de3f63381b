using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The toolkit's part of the static access class: text, enums, nearest elements and sorting, lists, lookups.</summary>
public static partial class A
{
    /// <summary>Distance of two values, by value type (behaviours of any kind use the behaviour entry).</summary>
    public static readonly Dictionary<Type, Func<object, object, float>> dicDisFunc = new()
    {
        [typeof(int)] = static (a, b) => MathF.Abs((int)a - (int)b),
        [typeof(float)] = static (a, b) => MathF.Abs((float)a - (float)b),
        [typeof(Vector2)] = static (a, b) => Vector2.Distance((Vector2)a, (Vector2)b),
        [typeof(Vector2Int)] = static (a, b) => Vector2.Distance(((Vector2Int)a).ToVector2(), ((Vector2Int)b).ToVector2()),
        [typeof(Vector3)] = static (a, b) => Vector3.Distance((Vector3)a, (Vector3)b),
        [typeof(Vector3Int)] = static (a, b) => Vector3.Distance(((Vector3Int)a).ToVector3(), ((Vector3Int)b).ToVector3()),
        [typeof(Vector4)] = static (a, b) => Vector4.Distance((Vector4)a, (Vector4)b),
        [typeof(Transform)] = static (a, b) => Vector3.Distance(WorldPosition(a), WorldPosition(b)),
        [typeof(GameObject)] = static (a, b) => Vector3.Distance(WorldPosition(a), WorldPosition(b)),
        [typeof(Behaviour)] = static (a, b) => Vector3.Distance(WorldPosition(a), WorldPosition(b)),
    };

    /// <summary>Distance of a value from a 3D point, by value type.</summary>
    public static readonly Dictionary<Type, Func<object, Vector3, float>> dicPosDisFunc = new()
    {
        [typeof(Vector3)] = static (a, p) => Vector3.Distance((Vector3)a, p),
        [typeof(Transform)] = static (a, p) => Vector3.Distance(WorldPosition(a), p),
        [typeof(GameObject)] = static (a, p) => Vector3.Distance(WorldPosition(a), p),
        [typeof(Behaviour)] = static (a, p) => Vector3.Distance(WorldPosition(a), p),
    };

    private static readonly double MaxClockSeconds = Math.Floor(TimeSpan.MaxValue.TotalSeconds) - 1;

    /// <summary>
    /// Fills a text from key–value pairs. One pair: every occurrence of the key becomes the value, or the value is
    /// appended when the key does not occur. Several: each complete pair replaces its key; absent keys add nothing.
    /// </summary>
    public static string Format(string format, params object?[] keyDatas)
    {
        if (keyDatas.Length < 2) return format;
        if (keyDatas.Length == 2)
        {
            string key = Text(keyDatas[0]), value = Text(keyDatas[1]);
            return key.Length > 0 && format.Contains(key, StringComparison.Ordinal) ? format.Replace(key, value, StringComparison.Ordinal) : format + value;
        }
        for (int i = 0; i + 1 < keyDatas.Length; i += 2)
        {
            string key = Text(keyDatas[i]);
            if (key.Length > 0) format = format.Replace(key, Text(keyDatas[i + 1]), StringComparison.Ordinal);
        }
        return format;
    }

    /// <summary>
    /// The clock text of the whole seconds of <paramref name="time"/> with the hours cut off: mm:ss under an hour
    /// (3700 s gives 01:40).
    /// </summary>
    public static string TimeStr(float time)
    {
        double seconds = Math.Floor(time);
        if (double.IsNaN(seconds)) seconds = 0;
        // Beyond TimeSpan's range the clock stops at its largest value.
        long whole = (long)Math.Clamp(seconds, -MaxClockSeconds, MaxClockSeconds);
        return TimeSpan.FromSeconds(whole).ToString()[3..];
    }

    /// <summary>The index of the element nearest <paramref name="t"/> (the first on ties); −1 for an empty list or an unmeasurable type.</summary>
    public static int GetNearIdx<T>(IList<T> lis, T t)
    {
        if (lis.Count == 0 || t is null || DistanceOf(lis[0]) is not { } distance) return -1;
        return NearestIndex(lis, item => distance(item!, t));
    }

    /// <summary>The index of the element nearest the point <paramref name="pos"/>; −1 for an empty list or an unmeasurable type.</summary>
    public static int GetPosNearIdx<T>(IList<T> l, Vector3 pos)
    {
        if (l.Count == 0 || PositionDistanceOf(l[0]) is not { } distance) return -1;
        return NearestIndex(l, item => distance(item!, pos));
    }

    /// <summary>A new list ordered by distance to <paramref name="t"/>, nearest first; none for an empty list or an unmeasurable type.</summary>
    public static List<T>? DisSort<T>(IList<T> l, T t)
    {
        if (l.Count == 0 || t is null || DistanceOf(l[0]) is not { } distance) return null;
        return [.. l.OrderBy(item => distance(item!, t))];
    }

    /// <summary>For each position in order, swaps its element with one at a random position of the whole list.</summary>
    public static void Shuffle<T>(ref List<T> lis) => ShuffleInPlace(lis);

    public static void Shuffle<T>(ref T[] lis) => ShuffleInPlace(lis);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Appends every element of <paramref name="b"/> to <paramref name="a"/> and returns <paramref name="a"/>.</summary>
    public static List<T> Add2List<T>(List<T> a, IEnumerable<T> b) => a.Add(b);

    /// <summary>The members of T in declaration order.</summary>
    public static T[] EnumArr<T>() where T : struct, Enum => (T[])EnumMembers<T>.Values.Clone();

    public static string[] EnumStrArr<T>() where T : struct, Enum => (string[])EnumMembers<T>.Names.Clone();

    /// <summary>Every active T in the loaded scenes. Searches the whole world: not for per-frame use.</summary>
    public static List<T> FOsOT<T>() where T : class => World.Current.FindObjectsOfType<T>();

    /// <summary>Every T the world knows: in the scenes, inactive ones included, and among the registered resources.</summary>
    public static List<T> FOsOTA<T>() where T : class
    {
        World world = World.Current;
        List<T> all = world.FindObjectsOfType<T>(includeInactive: true);
        all.AddRange(world.Resources.LoadAll<T>(string.Empty));
        return all;
    }

    /// <summary>Loading assets by path exists only in an editor: the running game always gets none.</summary>
    public static T? LoadAsset<T>(string path) where T : class
    {
        _ = path;
        return null;
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static Func<object, object, float>? DistanceOf(object? first) => first is null ? null : Lookup(dicDisFunc, first.GetType());

    private static Func<object, Vector3, float>? PositionDistanceOf(object? first) => first is null ? null : Lookup(dicPosDisFunc, first.GetType());

    private static TFunc? Lookup<TFunc>(Dictionary<Type, TFunc> table, Type type) where TFunc : class
    {
        if (table.TryGetValue(type, out TFunc? func)) return func;
        return type.IsSubclassOf(typeof(Behaviour)) ? table[typeof(Behaviour)] : null;
    }

    private static int NearestIndex<T>(IList<T> items, Func<T, float> distance)
    {
        int best = 0;
        float bestDistance = distance(items[0]);
        for (int i = 1; i < items.Count; i++)
        {
            float d = distance(items[i]);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    private static void ShuffleInPlace<T>(IList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int j = Rnd.Idx(items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static Vector3 WorldPosition(object a) => a switch
    {
        Transform t => t.Position,
        GameObject go => go.Transform.Position,
        Component c => c.Transform.Position,
        _ => throw new ArgumentException($"{a.GetType().Name} has no world position.", nameof(a)),
    };
}
