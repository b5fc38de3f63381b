using SushiBelt.Engine;

namespace SushiBelt.StoreCrashWriter;

/// <summary>What the crash writer stores at each step; the tests that kill it check the same values.</summary>
internal static class CrashSchedule
{
    /// <summary>Overwritten at every step, so the kill also lands on updates of an existing row.</summary>
    public const string LastStepKey = "LastStep";

    /// <summary>A purchase's pair: money spent and stations bought always add up to this.</summary>
    public const int Budget = 1_000_000;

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

    /// <summary>One purchase as the game makes it: the money and the count in one commit.</summary>
    public static void Buy(IPreferenceStore store, int step) => store.Commit(s =>
    {
        s.SetFloat("Money", Budget - step);
        s.SetString("Receipt", TextOf(step));
        s.SetInt("FisherCount", step);
    });

    /// <summary>False when a kill split a purchase: the money and the count disagree.</summary>
    public static bool PurchaseAgrees(IPreferenceStore store)
    {
        int count = store.GetInt("FisherCount", 0);
        return store.GetFloat("Money", Budget) == Budget - count && store.GetString("Receipt", TextOf(0)) == TextOf(count);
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
