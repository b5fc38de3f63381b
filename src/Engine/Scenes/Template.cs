using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A named builder of a fresh object tree with its behaviours' fields wired. Awake and OnEnable of the new
/// behaviours run after the whole tree is built and placed. A pooled template keeps the trees it built once they
/// are destroyed and hands one back, put back exactly as built, instead of building again: for objects the game
/// makes and destroys all the time. Fields are put back as they were when the builder returned, so a behaviour of
/// a pooled template that fills a collection the builder made puts its contents back in its OnReuse.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;
    private readonly string builder;
    private readonly TemplatePool? pool;

    public Template(string name, Func<GameObject> build, bool pooled = false)
    {
        Name = name;
        this.build = build;
        builder = $"Template \"{name}\"";
        if (pooled) pool = new TemplatePool();
    }

    public string Name { get; }

    public bool IsPooled => pool is not null;

    /// <summary>Destroyed copies ready to be handed back.</summary>
    public int PooledCount => pool?.ReadyCount ?? 0;

    public GameObject Instantiate(Transform? parent = null) =>
        Instantiate(Vector3.Zero, Quaternion.Identity, parent, local: true);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(position, rotation, parent, local: false);

    /// <summary>Places a copy at <paramref name="position"/>, keeping the rotation its builder gave it.</summary>
    public GameObject Instantiate(Vector3 position, Transform? parent)
    {
        using (World.Current.BeginConstruction(builder))
        {
            GameObject root = Make(World.Current);
            Quaternion own = root.Transform.Rotation;
            root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.SetPositionAndRotation(position, own);
            return root;
        }
    }

    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"The template {Name} has no {typeof(T).Name}.");

    private GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        World world = World.Current;
        using (world.BeginConstruction(builder))
        {
            GameObject root = Make(world);
            root.Transform.SetParent(parent, worldPositionStays: false);
            if (local)
            {
                root.Transform.LocalPosition = position;
                root.Transform.LocalRotation = rotation;
            }
            else
            {
                root.Transform.SetPositionAndRotation(position, rotation);
            }
            return root;
        }
    }

    private GameObject Make(World world)
    {
        if (pool is null || world.IsRecordingTree || !pool.Serves(world)) return build();
        if (!pool.TryTake(out PooledTree tree)) return world.BuildPooled(build, pool);
        tree.Revive(world);
        return tree.Root;
    }

    public override string ToString() => Name;
}
