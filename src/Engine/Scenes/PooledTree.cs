namespace SushiBelt.Engine;

/// <summary>
/// One object tree a pooled template built, with everything needed to put it back as it was built: each object's
/// own values, each component as a copy taken when the builder returned, each transform's children, and the order
/// in which the objects and components joined the world. Destroying the tree parks it; <see cref="Revive"/> then
/// replays that order, so the reused tree joins the world's lists exactly where a fresh one would.
/// </summary>
internal sealed class PooledTree
{
    private readonly GameObject[] objects;
    private readonly ObjectValues[] values;
    private readonly Component[][] components;
    private readonly Component[][] built;
    private readonly Transform[][] children;
    private readonly EngineObject[] joinOrder;

    public PooledTree(TemplatePool pool, List<EngineObject> joined)
    {
        Pool = pool;
        joinOrder = joined.ToArray();
        var found = new List<GameObject>();
        for (int i = 0; i < joinOrder.Length; i++)
        {
            if (joinOrder[i] is GameObject obj) found.Add(obj);
        }
        objects = found.ToArray();
        Root = objects[0];
        values = new ObjectValues[objects.Length];
        components = new Component[objects.Length][];
        built = new Component[objects.Length][];
        children = new Transform[objects.Length][];
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject obj = objects[i];
            values[i] = new ObjectValues(obj.Name, obj.Tag, obj.Layer, obj.ActiveSelf, obj.SurvivesSceneLoad);
            components[i] = [.. obj.Components];
            built[i] = new Component[components[i].Length];
            for (int j = 0; j < components[i].Length; j++) built[i][j] = components[i][j].CaptureAsBuilt();
            children[i] = [.. obj.Transform.ChildList];
            obj.Pooled = this;
        }
    }

    public TemplatePool Pool { get; }

    public GameObject Root { get; }

    public bool IsWhollyDestroyed
    {
        get
        {
            for (int i = 0; i < objects.Length; i++)
            {
                if (!objects[i].IsDestroyed) return false;
            }
            return true;
        }
    }

    /// <summary>Puts every object and component back as built and lets them join the world again, in build order.</summary>
    public void Revive(World world)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i].RestoreAsBuilt(values[i].Name, values[i].Tag, values[i].Layer, values[i].ActiveSelf, values[i].Survives, components[i]);
            for (int j = 0; j < components[i].Length; j++) components[i][j].RestoreAsBuilt(built[i][j]);
        }
        for (int i = 0; i < objects.Length; i++)
        {
            List<Transform> list = objects[i].Transform.ChildList;
            list.Clear();
            list.AddRange(children[i]);
        }
        for (int i = 0; i < objects.Length; i++) objects[i].RefreshActiveAsBuilt();
        for (int i = 0; i < joinOrder.Length; i++)
        {
            if (joinOrder[i] is GameObject obj)
            {
                world.Register(obj);
                continue;
            }
            var component = (Component)joinOrder[i];
            component.OnAttached();
            world.OnComponentAdded(component);
        }
    }

    private readonly record struct ObjectValues(string Name, string Tag, int Layer, bool ActiveSelf, bool Survives);
}
