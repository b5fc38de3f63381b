namespace SushiBelt.Engine;

/// <summary>
/// Driven by the frame: tries the store's pending changes about once a second of unscaled time and keeps a
/// lasting notice up while anything waits to be saved.
/// </summary>
internal sealed class PreferenceSaveMonitor(World world)
{
    public const string NoticeKey = "store.save";
    public const float RetryInterval = 1f;

    private float lastTry;

    public void Update()
    {
        IPreferenceStore store = world.Preferences;
        if (store.PendingChanges > 0 && store.SaveProblem != PreferenceSaveProblem.ReadOnly
            && world.Clock.UnscaledSinceStart - lastTry >= RetryInterval)
        {
            lastTry = world.Clock.UnscaledSinceStart;
            store.RetryPending();
        }
        string? text = store.PendingChanges > 0 ? TextOf(store.SaveProblem) : null;
        if (text is null) world.ClearNotice(NoticeKey);
        else world.Notify(NoticeKey, text);
    }

    private static string? TextOf(PreferenceSaveProblem problem) => problem switch
    {
        PreferenceSaveProblem.DiskFull => "Progress cannot be saved: the disk is full. The game keeps trying.",
        PreferenceSaveProblem.Locked => "Progress cannot be saved: another program holds the save file. The game keeps trying.",
        PreferenceSaveProblem.ReadOnly => "Progress cannot be saved: the save file is read-only. Changes made now will be lost.",
        PreferenceSaveProblem.Failed => "Progress cannot be saved: the disk refused it. The game keeps trying.",
        _ => null,
    };
}
