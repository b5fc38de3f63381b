namespace SushiBelt.Engine;

/// <summary>
/// All engine state: objects, scenes, time, input, physics, services. The host drives it one frame at a
/// time through <see cref="Step"/>; the static shortcuts read the world current on the thread.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<GameObject> objects = new(256);
    private readonly List<Behaviour> behaviours = new(256);
    private readonly List<Behaviour> pendingAwake = [];
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<PendingDestroy> pendingDestroy = [];
    private readonly List<PlayerNotice> notices = [];
    private int constructionDepth;
    private bool needsCompaction;
    private string? pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        current = this;
        Random = new Random(options.Seed);
        Preferences = options.Preferences ?? new InMemoryPreferenceStore();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        DataFolder = options.DataFolder;
        Routines = new RoutineScheduler(this);
        Publisher = new PublisherSdk(this);
        Haptics = new Haptics(this);
    }

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been created on this thread.");

    public static World? CurrentOrNull => current;

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public LogHub Log { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public RoutineScheduler Routines { get; }

    public PhysicsScene Physics { get; } = new();

    /// <summary>Renderers, lights, world texts, ambient light and screen captures the window host draws.</summary>
    public RenderScene Rendering { get; } = new();

    public PublisherSdk Publisher { get; }

    public Haptics Haptics { get; }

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

    public void MakeCurrent() => current = this;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Tells the player something went wrong (or right) outside the game's own screens; it is logged too.</summary>
    public void Notify(string text)
    {
        Log.Warning(text);
        notices.Add(new PlayerNotice(text, Clock.UnscaledSinceStart));
    }

    internal void RequestQuit() => QuitRequested = true;

    /// <summary>Objects built inside the scope get their Awake when the outermost scope closes.</summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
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
        pendingAwake.Clear();
    }

    internal void Register(GameObject obj) => objects.Add(obj);

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        behaviours.Add(behaviour);
        if (constructionDepth > 0) pendingAwake.Add(behaviour);
        else Activate(behaviour);
    }

    internal void OnBehaviourStateChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) Routines.StopAll(b);
        if (constructionDepth > 0 && !b.Awoken) return;
        if (b.IsActiveAndEnabled || (!b.Awoken && b.GameObject.ActiveInHierarchy))
        {
            Activate(b);
        }
        else if (b.EnabledNotified)
        {
            b.EnabledNotified = false;
            Call(b, Hook.OnDisable);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, Hook.Awake);
            if (b.IsDestroyed) return;
        }
        if (b.IsActiveAndEnabled && !b.EnabledNotified)
        {
            b.EnabledNotified = true;
            Call(b, Hook.OnEnable);
            if (!b.Started && !b.PendingStart)
            {
                b.PendingStart = true;
                pendingStart.Add(b);
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void Step(float realDeltaTime)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaTime);
        Input.BeginFrame();
        Publisher.Update();
        RunPhysicsSteps();
        RunStarts();
        RunHook(Hook.Update);
        Routines.ResumeDue();
        RunHook(Hook.LateUpdate);
        RunDueDestructions();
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
            RunHook(Hook.FixedUpdate);
            Physics.Step(Clock.FixedStep);
            Clock.InPhysicsStep = false;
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
            Call(b, Hook.Start);
        }
        pendingStart.Clear();
    }

    private void RunHook(Hook hook)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) Call(b, hook);
        }
    }

    /// <summary>The immediate-mode GUI pass: the host calls it once per drawn frame.</summary>
    public void RunGuiPass()
    {
        MakeCurrent();
        RunHook(Hook.OnGUI);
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
            if (b.Awoken && b.IsActiveAndEnabled) Call(b, Hook.OnApplicationQuit);
        }
    }

    private void Call(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.Awake(); break;
                case Hook.OnEnable: b.OnEnable(); break;
                case Hook.OnDisable: b.OnDisable(); break;
                case Hook.Start: b.Start(); break;
                case Hook.Update: b.Update(); break;
                case Hook.FixedUpdate: b.FixedUpdate(); break;
                case Hook.LateUpdate: b.LateUpdate(); break;
                case Hook.OnDestroy: b.OnDestroy(); break;
                case Hook.OnApplicationQuit: b.OnApplicationQuit(); break;
                case Hook.OnGUI: b.OnGUI(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Sends a contact hook to every active behaviour of <paramref name="obj"/>; physics calls this.</summary>
    internal void SendTrigger(GameObject obj, Collider other, ContactPhase phase)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: b.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: b.OnTriggerStay(other); break;
                    case ContactPhase.Exit: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal void SendCollision(GameObject obj, Collision collision, ContactPhase phase)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: b.OnCollisionEnter(collision); break;
                    case ContactPhase.Stay: b.OnCollisionStay(collision); break;
                    case ContactPhase.Exit: b.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private enum Hook
    {
        Awake,
        OnEnable,
        OnDisable,
        Start,
        Update,
        FixedUpdate,
        LateUpdate,
        OnDestroy,
        OnApplicationQuit,
        OnGUI,
    }

    private readonly record struct PendingDestroy(EngineObject Target, double DueAt);
}
