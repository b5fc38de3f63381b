/*
 * Checks the log line of four purchase operations, made and refused. A case chooses an Action,
 * prepares a station if needed, notes the length of the log, runs the Action and compares the new
 * lines that begin with "Bought ".
 */
using System.Numerics;

namespace SushiBelt.Game.Tests.Purchases;

/// <summary>The log names each purchase once it is stored, so a log read after a kill lists only what the store kept.</summary>
public sealed class PurchaseLogTests
{
    /// <summary>
    /// Logged prices are whole numbers: a slot priced 49.7 is logged as 49. An empty line marks a
    /// refusal, as with 48 against 49.7 or 49.9 against 50.
    /// </summary>
    public static TheoryData<string, float, string> Purchases => new()
    {
        { "station", 50f, "Bought station 1 for 49" },
        { "fisher", 10f, "Bought fisher level 2 of station 1 for 4" },
        { "cook", 10f, "Bought cook level 1 of station 1 for 4" },
        { "boat", 50f, "Bought boat level 1 for 50" },
        { "station", 48f, "" },
        { "fisher", 3f, "" },
        { "boat", 49.9f, "" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_made_logs_one_line_naming_it_and_a_refused_one_none(string what, float money, string line)
    {
        var w = new PurchaseWorld(money);
        // The level lambdas read rodsList[0] only when called, so the station can be created after
        // this switch.
        Action buy = what switch
        {
            "station" => BuyStation(w),
            "fisher" => () => w.GC.BuyFisherLvl(w.LS.rodsList[0].GetComponent<FisherParent>()),
            "cook" => () => w.GC.BuyChefLvl(w.LS.rodsList[0].GetComponent<FisherParent>()),
            _ => () => w.GC.BoatUpgrade(PurchaseWorld.Boat("Boat", 0f, Vector3.Zero).Transform),
        };
        if (what is "fisher" or "cook") w.FirstStation(money);
        // Lines logged during preparation are skipped by this count.
        int logged = w.World.Log.History.Count;
        buy();
        string[] bought = [.. w.World.Log.History.Skip(logged).Where(m => m.Text.StartsWith("Bought ", StringComparison.Ordinal)).Select(m => m.Text)];
        Assert.Equal(line.Length == 0 ? [] : [line], bought);
    }

    private static Action BuyStation(PurchaseWorld w)
    {
        Slot slot = w.Slot(1);
        slot.price = 49.7f;
        return () => w.GC.BuyFisher(slot);
    }
}
