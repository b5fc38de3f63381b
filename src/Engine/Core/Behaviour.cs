using System.Collections;
using System.Runtime.CompilerServices;

namespace SushiBelt.Engine;

/// <summary>
/// A component with a lifecycle. The world calls the hooks below; every hook is optional.
/// Awake runs once when the object is first active, OnEnable / OnDisable as the behaviour becomes active
/// and enabled or stops being so, Start once before its first frame step, then Update, FixedUpdate and
/// LateUpdate while active and enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private readonly int declaredHooks;
    private bool enabled = true;

    protected Behaviour() => declaredHooks = HookOverrides.Of(GetType());

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }
    internal bool PendingStart { get; set; }

    /// <summary>When it joined its world's lists, counted from the world's first: they all keep this order.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>
    /// Set by a behaviour whose late step would change nothing until something from outside wakes it, and cleared by
    /// that; meanwhile the frame loop passes over it.
    /// </summary>
    internal bool LateStepIdle { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed)
            {
                OnEnabledChanged();
                GameObject.World.OnBehaviourStateChanged(this);
            }
        }
    }

    /// <summary>Called when <see cref="Enabled"/> changes on an attached behaviour, before its hooks run.</summary>
    internal virtual void OnEnabledChanged()
    {
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// The owner's <see cref="GameObject.ActiveInHierarchy"/>, kept here by the owner: the frame hooks' walks read
    /// it with the behaviour's other flags instead of looking at the object.
    /// </summary>
    internal bool OwnerActive { get; set; } = true;

    /// <summary><see cref="IsActiveAndEnabled"/> from the behaviour's own fields.</summary>
    internal bool RunsNow => enabled && !IsDestroyed && OwnerActive;

    protected World World => GameObject.World;

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait now, and the rest between frames. The handle is the
    /// default one when this behaviour's object is inactive: the routine does not run.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts a new run of <paramref name="routine"/>, on an iterator of an earlier run when one has finished.</summary>
    public Routine StartCoroutine(ReusableRoutine routine) => World.Routines.Start(this, routine);

    /// <summary>Stops the run of <paramref name="routine"/>; a run already over is left alone, and so is any later one.</summary>
    public void StopCoroutine(Routine routine) => routine.Stop();

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>False when the hook is the empty base method, which the frame loop need not call.</summary>
    internal bool Declares(LifecycleHook hook) => HookOverrides.Has(declaredHooks, hook);

    /// <summary>Whether a trigger or collision hook of this behaviour's type does anything.</summary>
    internal bool DeclaresContactHook => HookOverrides.HasContactHook(declaredHooks);

    // Inlined where the hook is known, so the switch folds away into one virtual call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Invoke(LifecycleHook hook)
    {
        switch (hook)
        {
            case LifecycleHook.Awake: Awake(); break;
            case LifecycleHook.OnEnable: OnEnable(); break;
            case LifecycleHook.OnDisable: OnDisable(); break;
            case LifecycleHook.Start: Start(); break;
            case LifecycleHook.Update: Update(); break;
            case LifecycleHook.FixedUpdate: FixedUpdate(); break;
            case LifecycleHook.LateUpdate: LateUpdate(); break;
            case LifecycleHook.OnDestroy: OnDestroy(); break;
            case LifecycleHook.OnApplicationQuit: OnApplicationQuit(); break;
            case LifecycleHook.OnGUI: OnGUI(); break;
        }
    }

    internal void InvokeContact(ContactPhase phase, Collider other, Collision? collision)
    {
        if (collision is null)
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnTriggerEnter(other); break;
                case ContactPhase.Stay: OnTriggerStay(other); break;
                case ContactPhase.Exit: OnTriggerExit(other); break;
            }
            return;
        }
        switch (phase)
        {
            case ContactPhase.Enter: OnCollisionEnter(collision); break;
            case ContactPhase.Stay: OnCollisionStay(collision); break;
            case ContactPhase.Exit: OnCollisionExit(collision); break;
        }
    }

    internal override void RestoreAsBuilt(Component built)
    {
        base.RestoreAsBuilt(built);
        OnReuse();
    }

    /// <summary>
    /// A pooled copy is handed out again, before its Awake: every field is back as its builder left it, so a
    /// collection the builder made is that same object again, still holding what the last copy put in it. Put
    /// its contents back as the builder left them here.
    /// </summary>
    protected virtual void OnReuse()
    {
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>The immediate-mode GUI pass, once per drawn frame.</summary>
    protected virtual void OnGUI()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }
}
