/*
 * Lets a test follow a behaviour's life: each hook adds a "name.hook" line to a journal, and the
 * tests read the lines in order. Start, Update, FixedUpdate and LateUpdate then run whatever the
 * test has plugged in, so lines caused by that code come after the hook's own.
 */
using System.Collections;

namespace SushiBelt.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>Where new recorders write; set it before creating them, since Awake runs inside AddComponent.</summary>
    [ThreadStatic]
    public static List<string>? Sink;

    /// <summary>
    /// The list is picked once, at construction. Recorders made under one sink share it, a later
    /// change of Sink does not move them, and with a null sink each gets a list of its own.
    /// </summary>
    private readonly List<string> journal = Sink ?? [];

    public List<string> Journal => journal;

    public Func<IEnumerator>? RoutineOnStart { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnFixedUpdate { get; set; }

    public Action? OnLateUpdate { get; set; }

    private void Note(string hook) => journal.Add($"{Name}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");

    protected override void Start()
    {
        Note("Start");
        if (RoutineOnStart is not null) StartCoroutine(RoutineOnStart());
    }

    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }

    protected override void FixedUpdate()
    {
        Note("FixedUpdate");
        OnFixedUpdate?.Invoke();
    }

    protected override void LateUpdate()
    {
        Note("LateUpdate");
        OnLateUpdate?.Invoke();
    }

    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
}
