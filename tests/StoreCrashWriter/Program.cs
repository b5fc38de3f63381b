using System.Globalization;
using SushiBelt.Engine;
using SushiBelt.StoreCrashWriter;

// Usage: <data folder> <steps>. Prints each step once its values are committed; the test kills it part-way.
string folder = args[0];
int steps = int.Parse(args[1], CultureInfo.InvariantCulture);
using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder, DateTime.Now);
if (!opened.SavesToDisk || opened.Message is not null)
{
    Console.Error.WriteLine(opened.Message);
    return 1;
}
for (int step = 0; step < steps; step++)
{
    CrashSchedule.Write(opened.Store, step);
    Console.Out.WriteLine(step);
}
return 0;
