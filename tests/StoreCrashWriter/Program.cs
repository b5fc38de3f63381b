using System.Globalization;
using Microsoft.Data.Sqlite;
using SushiBelt.Engine;
using SushiBelt.StoreCrashWriter;

// Usage: steps|purchases <data folder> <count>: prints each step once it is committed; the tests kill it part-way.
//        fill <data folder> <count>: purchases with a page of text each until the disk is full, the rest pending, then
//                                    waits up to a minute for space and saves them.
//        check <data folder>: opens the store as the game does and prints every key (exit 1 when it was not readable).
string mode = args[0];
string folder = args[1];
using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder, DateTime.Now);
bool readOnly = opened.Store.SaveProblem == PreferenceSaveProblem.ReadOnly;
if (!opened.SavesToDisk || (opened.Message is not null && !(readOnly && mode == "check")))
{
    Console.Error.WriteLine(opened.Message);
    return 1;
}
if (readOnly) Console.Error.WriteLine(opened.Message);
if (mode == "check")
{
    if (!CrashSchedule.PurchaseAgrees(opened.Store))
    {
        Console.Error.WriteLine("A purchase was split: the money and the count disagree.");
        return 2;
    }
    Console.Error.WriteLine($"FisherCount={opened.Store.GetInt("FisherCount")}");
    if (readOnly) return 0;
    using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStoreOpener.FileName)};Mode=ReadOnly;Pooling=False");
    connection.Open();
    using SqliteCommand command = connection.CreateCommand();
    command.CommandText = "SELECT key FROM preferences ORDER BY key";
    using SqliteDataReader reader = command.ExecuteReader();
    while (reader.Read()) Console.Out.WriteLine(reader.GetString(0));
    return 0;
}
if (mode == "fill") return Fill(opened.Store, int.Parse(args[2], CultureInfo.InvariantCulture));
int count = int.Parse(args[2], CultureInfo.InvariantCulture);
for (int step = 1; step <= count; step++)
{
    if (mode == "purchases") CrashSchedule.Buy(opened.Store, step);
    else CrashSchedule.Write(opened.Store, step);
    Console.Out.WriteLine(step);
}
return 0;

static int Fill(IPreferenceStore store, int count)
{
    string page = new('p', 4096);
    for (int step = 1; step <= count; step++)
    {
        store.SetString($"Page{step}", page);
        CrashSchedule.Buy(store, step);
    }
    Console.Out.WriteLine($"{count} purchases made, {store.PendingChanges} changes pending ({store.SaveProblem}); waiting for space");
    for (int wait = 0; wait < 600 && store.PendingChanges > 0; wait++)
    {
        Thread.Sleep(100);
        store.RetryPending();
    }
    Console.Out.WriteLine(store.PendingChanges == 0 ? $"saved everything, last purchase {count}" : "gave up: still pending");
    return store.PendingChanges == 0 ? 0 : 3;
}
