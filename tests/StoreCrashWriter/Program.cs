using System.Globalization;
using Microsoft.Data.Sqlite;
using SushiBelt.Engine;
using SushiBelt.StoreCrashWriter;

// Usage: steps|purchases <data folder> <count>: prints each step once it is committed; the tests kill it part-way.
//        check <data folder>: opens the store as the game does and prints every key (exit 1 when it was not readable).
string mode = args[0];
string folder = args[1];
using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder, DateTime.Now);
if (!opened.SavesToDisk || opened.Message is not null)
{
    Console.Error.WriteLine(opened.Message);
    return 1;
}
if (mode == "check")
{
    if (!CrashSchedule.PurchaseAgrees(opened.Store))
    {
        Console.Error.WriteLine("A purchase was split: the money and the count disagree.");
        return 2;
    }
    using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStoreOpener.FileName)};Mode=ReadOnly;Pooling=False");
    connection.Open();
    using SqliteCommand command = connection.CreateCommand();
    command.CommandText = "SELECT key FROM preferences ORDER BY key";
    using SqliteDataReader reader = command.ExecuteReader();
    while (reader.Read()) Console.Out.WriteLine(reader.GetString(0));
    return 0;
}
int count = int.Parse(args[2], CultureInfo.InvariantCulture);
for (int step = 1; step <= count; step++)
{
    if (mode == "purchases") CrashSchedule.Buy(opened.Store, step);
    else CrashSchedule.Write(opened.Store, step);
    Console.Out.WriteLine(step);
}
return 0;
