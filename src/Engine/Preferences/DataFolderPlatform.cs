namespace SushiBelt.Engine;

/// <summary>The operating-system families whose per-user data folders differ.</summary>
internal enum DataFolderPlatform
{
    Windows,
    MacOS,
    Unix,
}
