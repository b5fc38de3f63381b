using System.Collections;

namespace SushiBelt.Engine;

/// <summary>
/// A component with a lifecycle. The world calls the hooks below; every hook is optional.
/// Awake runs once when the object is first active, OnEnable / OnDisable as the behaviour becomes active
/// and enabled or stops being so, Start once before its first frame step, then Update, FixedUpdate and
/// LateUpdate while active and enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }
    internal bool PendingStart { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed) GameObject.World.OnBehaviourStateChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected World World => GameObject.World;

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, and the rest between frames.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The immediate-mode GUI pass, once per drawn frame.</summary>
    protected internal virtual void OnGUI()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}
