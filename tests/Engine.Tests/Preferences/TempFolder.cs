using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine.Tests.Preferences;

/// <summary>A folder of its own for one test, removed with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sushibelt-prefs-").FullName;

    public string StorePath => File(PreferenceStoreOpener.FileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(Path, recursive: true);
    }
}
