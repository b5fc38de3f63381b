/*
 * Turns an exception from opening or saving the store into a short phrase for the player, choosing
 * by exception type and, for SQLite, by its primary error code.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>Why the save file failed, in a player's words rather than SQLite's or the runtime's.</summary>
public static class StoreProblemWords
{
    /// <summary>
    /// Order matters: the coded SqliteException arms must precede the bare one, and
    /// DirectoryNotFoundException must precede IOException, its base class, or the general wording
    /// would win.
    /// </summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the game is not allowed to write there",
        DirectoryNotFoundException => "that folder cannot be found",
        SqliteException { SqliteErrorCode: raw.SQLITE_FULL } => "the disk is full",
        SqliteException { SqliteErrorCode: raw.SQLITE_READONLY } => "the save file is read-only",
        SqliteException { SqliteErrorCode: raw.SQLITE_PERM or raw.SQLITE_AUTH } => "the game is not allowed to write there",
        SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED } => "another program is using the save file",
        SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN } => "the save file cannot be opened there",
        SqliteException => "the save file cannot be used",
        IOException => "the folder cannot be written",
        _ => "something unexpected went wrong",
    };
}
