using SushiBelt.Engine;

namespace SushiBelt.StoreCrashWriter;

/// <summary>What the crash writer stores at each step; the test that kills it checks the same values.</summary>
internal static class CrashSchedule
{
    /// <summary>Overwritten at every step, so the kill also lands on updates of an existing row.</summary>
    public const string LastStepKey = "LastStep";

    public static string KeyOf(int step) => $"step{step}";

    public static void Write(IPreferenceStore store, int step)
    {
        string key = KeyOf(step);
        switch (step % 3)
        {
            case 0:
                store.SetInt(key, step);
                break;
            case 1:
                store.SetFloat(key, FloatOf(step));
                break;
            default:
                store.SetString(key, TextOf(step));
                break;
        }
        store.SetInt(LastStepKey, step);
    }

    public static bool HoldsStep(IPreferenceStore store, int step)
    {
        string key = KeyOf(step);
        return (step % 3) switch
        {
            0 => store.GetInt(key, -1) == step,
            1 => BitConverter.SingleToInt32Bits(store.GetFloat(key, float.NaN)) == BitConverter.SingleToInt32Bits(FloatOf(step)),
            _ => store.GetString(key, string.Empty) == TextOf(step),
        };
    }

    private static float FloatOf(int step) => step * 0.1f;

    private static string TextOf(int step) => $"sushi #{step}";
}
