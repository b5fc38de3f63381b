using System.Diagnostics.CodeAnalysis;

namespace SushiBelt.Engine;

/// <summary>
/// All engine state: objects, scenes, time, input, physics, services, and the one object the game keeps in
/// it. The host drives it one frame at a time through <see cref="Step"/>; the static shortcuts read the world
/// current on the thread, which only <see cref="MakeCurrent"/> (and the entry points that drive the world) set.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<GameObject> objects = new(256);
    private readonly List<Behaviour> behaviours = new(256);
    // Each frame hook walks only the behaviours that declare it, in creation order.
    private readonly List<Behaviour> updaters = new(128);
    private readonly List<Behaviour> fixedUpdaters = new(64);
    private readonly List<Behaviour> lateUpdaters = new(64);
    private readonly List<Behaviour> guiDrawers = new(16);
    private readonly List<Behaviour> pendingAwake = [];
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<PendingDestroy> pendingDestroy = [];
    private readonly List<PlayerNotice> notices = [];
    private int constructionDepth;
    private string constructionSource = string.Empty;
    private bool needsCompaction;
    // Each object's joining number, side by side with the objects: found by halving, a destroyed object's place costs
    // no look at the others.
    private readonly List<long> objectJoinOrders = new(256);
    private long joinedObjects;
    // What the next compaction must drop: the objects destroyed since the last, and from each behaviour list those from
    // the first behaviour that joined at or after the earliest joined of those that died (the lists keep joining order).
    private readonly List<GameObject> destroyedObjects = [];
    private readonly List<int> destroyedPlaces = [];
    private long joinedBehaviours;
    private long firstDestroyedBehaviour = long.MaxValue;
    private string? pendingScene;
    private readonly PreferenceSaveMonitor saveMonitor;
    private object? gameSlot;
    private long transformStamp;

    /// <summary>A number that grows with every local change of a transform, so changes can be ordered.</summary>
    internal long NextTransformStamp() => ++transformStamp;

    /// <summary>The stamp of the latest transform change; anything stamped later happened after this call.</summary>
    internal long TransformStamp => transformStamp;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = new Random(options.Seed);
        Resources = new ResourceRegistry(Log);
        Preferences = options.Preferences ?? new InMemoryPreferenceStore();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        DataFolder = options.DataFolder;
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsScene(this);
        Publisher = new PublisherSdk(this);
        Haptics = new Haptics(this);
        UI = new UISystem(this);
        Gui = new GuiPass(this);
        DebugLines = new DebugLines(Log);
        saveMonitor = new PreferenceSaveMonitor(this);
    }

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? NoneCurrent();

    // Out of line, so the getter stays small enough to inline.
    [DoesNotReturn]
    private static World NoneCurrent() => throw new InvalidOperationException("No world is current on this thread: call MakeCurrent.");

    public static World? CurrentOrNull => current;

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Who drives the pointer instead of the host's mouse; null when the player does.</summary>
    public IInputScript? InputScript { get; set; }

    public LogHub Log { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public ResourceRegistry Resources { get; }

    public RoutineScheduler Routines { get; }

    public PhysicsScene Physics { get; }

    /// <summary>Renderers, lights, world texts, ambient light and screen captures the window host draws.</summary>
    public RenderScene Rendering { get; } = new();

    /// <summary>Lines the window draws over the scene while debug drawing is on.</summary>
    public DebugLines DebugLines { get; }

    public PublisherSdk Publisher { get; }

    public Haptics Haptics { get; }

    /// <summary>Screen canvases: layout, pointer routing, draw list.</summary>
    public UISystem UI { get; }

    /// <summary>What the GUI pass recorded.</summary>
    public GuiPass Gui { get; }

    public IPreferenceStore Preferences { get; set; }

    /// <summary>The world's one random source, seeded at creation so runs repeat.</summary>
    public Random Random { get; }

    public string? DataFolder { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public string ActiveSceneName { get; private set; } = string.Empty;

    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public IReadOnlyList<PlayerNotice> Notices => notices;

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Makes this the world the static shortcuts of this thread read.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// The one object the game keeps in this world, made on first use; it survives scene loads and lives as
    /// long as the world. Asking for another type than the one it holds is a programming error.
    /// </summary>
    public T GameSlot<T>() where T : class, new()
    {
        if (gameSlot is T held) return held;
        if (gameSlot is not null) throw new InvalidOperationException($"The game slot holds a {gameSlot.GetType().Name}, not a {typeof(T).Name}.");
        var made = new T();
        gameSlot = made;
        return made;
    }

    /// <summary>The window (or the virtual screen) took another size; raised before the next frame runs.</summary>
    public event Action? ScreenSizeChanged;

    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        UI.InvalidateLayout();
        ScreenSizeChanged?.Invoke();
    }

    /// <summary>Tells the player something went wrong (or right) outside the game's own screens; it is logged too.</summary>
    public void Notify(string text)
    {
        Log.Warning(text);
        notices.Add(new PlayerNotice(text, Clock.UnscaledSinceStart));
    }

    /// <summary>
    /// Raises a lasting notice under <paramref name="key"/>; one already raised under that key is replaced
    /// (logged only when its text changes), so a condition that persists shows once.
    /// </summary>
    public void Notify(string key, string text)
    {
        int index = IndexOfNotice(key);
        if (index >= 0 && notices[index].Text == text) return;
        Log.Warning(text);
        var notice = new PlayerNotice(text, Clock.UnscaledSinceStart, key);
        if (index >= 0) notices[index] = notice;
        else notices.Add(notice);
    }

    /// <summary>Takes back the lasting notice raised under <paramref name="key"/>, if any.</summary>
    public void ClearNotice(string key)
    {
        int index = IndexOfNotice(key);
        if (index >= 0) notices.RemoveAt(index);
    }

    /// <summary>The player dismissed the notice at <paramref name="index"/> of <see cref="Notices"/>.</summary>
    public void DismissNotice(int index)
    {
        if ((uint)index < (uint)notices.Count) notices.RemoveAt(index);
    }

    private int IndexOfNotice(string key)
    {
        for (int i = 0; i < notices.Count; i++)
        {
            if (notices[i].Key == key) return i;
        }

        return -1;
    }

    internal void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Objects built inside the scope get their Awake when the outermost scope closes; then their required
    /// fields are checked, and an empty one is logged as an error naming <paramref name="builder"/>.
    /// </summary>
    public ConstructionScope BeginConstruction(string builder = "")
    {
        if (constructionDepth++ == 0) constructionSource = builder;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Behaviour b = pendingAwake[i];
            if (!b.IsDestroyed) Activate(b);
        }
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Behaviour b = pendingAwake[i];
            if (!b.IsDestroyed) RequiredReferences.Check(b, constructionSource.Length > 0 ? constructionSource : b.Transform.Root.GameObject.Name, Log);
        }
        pendingAwake.Clear();
    }

    internal void Register(GameObject obj)
    {
        obj.JoinOrder = ++joinedObjects;
        objects.Add(obj);
        objectJoinOrders.Add(obj.JoinOrder);
        joining?.Add(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        joining?.Add(component);
        if (component is RectTransform or Graphic) UISystem.RectOrGraphicChanged(component);
        if (component is not Behaviour behaviour) return;
        behaviour.JoinOrder = ++joinedBehaviours;
        behaviours.Add(behaviour);
        if (behaviour.Declares(LifecycleHook.Update)) updaters.Add(behaviour);
        if (behaviour.Declares(LifecycleHook.FixedUpdate)) fixedUpdaters.Add(behaviour);
        if (behaviour.Declares(LifecycleHook.LateUpdate)) lateUpdaters.Add(behaviour);
        if (behaviour.Declares(LifecycleHook.OnGUI)) guiDrawers.Add(behaviour);
        if (constructionDepth > 0) pendingAwake.Add(behaviour);
        else Activate(behaviour);
    }

    internal void OnBehaviourStateChanged(Behaviour b)
    {
        if (b is Camera) ForgetMainCamera();
        if (!b.GameObject.ActiveInHierarchy) Routines.StopAll(b);
        if (constructionDepth > 0 && !b.Awoken) return;
        if (b.IsActiveAndEnabled || (!b.Awoken && b.GameObject.ActiveInHierarchy))
        {
            Activate(b);
        }
        else if (b.EnabledNotified)
        {
            b.EnabledNotified = false;
            Call(b, LifecycleHook.OnDisable);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, LifecycleHook.Awake);
            if (b.IsDestroyed) return;
        }
        if (b.IsActiveAndEnabled && !b.EnabledNotified)
        {
            b.EnabledNotified = true;
            Call(b, LifecycleHook.OnEnable);
            if (!b.Started && !b.PendingStart)
            {
                b.PendingStart = true;
                pendingStart.Add(b);
            }
        }
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaTime"/> seconds, always in this order:
    /// 1. the clock: unscaled time is the real time capped at 1/3 s, scaled time that times the time scale;
    /// 2. input edges for this frame (pointer down / held / up, keys, typed text);
    /// 3. pointer routing to the screen and world canvases (enter, exit, down, up, click, drag);
    /// 4. the publisher SDK's update (its ready callback);
    /// 5. physics steps of 0.02 s of scaled time, as many as have accumulated: each runs the physics-step
    ///    hooks, steps the bodies, then sends triggers and collisions;
    /// 6. start hooks of behaviours that became active, then frame steps, in creation order;
    /// 7. timed routines whose wait has ended;
    /// 8. late steps;
    /// 9. destructions that are due;
    /// 10. a requested scene load.
    /// The window host then draws: 3D pass, world texts, canvases, the GUI pass.
    /// </summary>
    public void Step(float realDeltaTime)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaTime);
        DebugLines.BeginFrame(Clock.UnscaledSinceStart);
        InputScript?.BeforeFrame(this);
        Input.BeginFrame();
        UI.RoutePointer();
        Publisher.Update();
        RunPhysicsSteps();
        RunStarts();
        RunHook<FrameHooks.Update>(updaters);
        Routines.ResumeDue();
        RunHook<FrameHooks.LateUpdate>(lateUpdaters);
        RunDueDestructions();
        saveMonitor.Update();
        if (pendingScene is not null)
        {
            string name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
        }
        if (needsCompaction) Compact();
    }

    private void RunPhysicsSteps()
    {
        while (Clock.PhysicsAccumulator >= Clock.FixedStep - 1e-5)
        {
            Clock.PhysicsAccumulator -= Clock.FixedStep;
            Clock.AdvancePhysics();
            Clock.InPhysicsStep = true;
            RunHook<FrameHooks.FixedUpdate>(fixedUpdaters);
            Physics.Step(Clock.FixedStep);
            Clock.InPhysicsStep = false;
            ReadyParkedTrees();
        }
    }

    private void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Behaviour b = pendingStart[i];
            b.PendingStart = false;
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            Call(b, LifecycleHook.Start);
        }
        pendingStart.Clear();
    }

    /// <summary>
    /// Behaviours added while the hook runs wait for the next pass: they have not started yet. One copy per hook, with
    /// the hook's own method called straight from the walk; a hook that throws is logged and the walk goes on after it.
    /// </summary>
    private void RunHook<THook>(List<Behaviour> declaring) where THook : struct, IFrameHook
    {
        int count = declaring.Count;
        int i = 0;
        bool inHook = false;
        // One guarded stretch for the whole walk rather than one a call; it is entered again past a hook that threw.
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    Behaviour b = declaring[i];
                    if (!b.Started || THook.Rests(b) || !b.RunsNow) continue;
                    inHook = true;
                    THook.Run(b);
                    inHook = false;
                }
            }
            // Only the hooks' own faults are caught, as when each call had its own guard.
            catch (Exception e) when (inHook)
            {
                inHook = false;
                Log.Exception(e);
                i++;
            }
        }
    }

    /// <summary>The immediate-mode GUI pass: the host calls it once per drawn frame.</summary>
    public void RunGuiPass()
    {
        MakeCurrent();
        Gui.Begin();
        RunHook<FrameHooks.OnGUI>(guiDrawers);
        Gui.End();
    }

    /// <summary>Runs the quit hooks once; the host closes afterwards.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        MakeCurrent();
        HasQuit = true;
        QuitRequested = true;
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.Awoken && b.IsActiveAndEnabled) Call(b, LifecycleHook.OnApplicationQuit);
        }
    }

    private void Call(Behaviour b, LifecycleHook hook)
    {
        try
        {
            b.Invoke(hook);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Sends a contact hook to every active behaviour of <paramref name="obj"/> that declares one: a trigger hook with
    /// <paramref name="other"/> when <paramref name="collision"/> is none, else a collision hook; physics calls this.
    /// </summary>
    internal void SendContact(GameObject obj, ContactPhase phase, Collider other, Collision? collision)
    {
        // Behaviours added by a hook wait for the next contact: they have not started yet.
        List<Behaviour> listeners = obj.ContactListeners;
        int count = listeners.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = listeners[i];
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                b.InvokeContact(phase, other, collision);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private readonly record struct PendingDestroy(EngineObject Target, double DueAt);
}
