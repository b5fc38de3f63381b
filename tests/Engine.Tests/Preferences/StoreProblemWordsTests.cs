/*
 * Pins the plain wording StoreProblemWords.Reason gives for each kind of failure, so that a player
 * never has to read the exception's own text.
 */
using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine.Tests.Preferences;

public class StoreProblemWordsTests
{
    /// <summary>
    /// For a SqliteException the number after the message is the error code that separates the
    /// cases; code 1 stands for the general wording. DirectoryNotFoundException derives from
    /// IOException yet has its own words, so the narrower type has to be recognised first.
    /// </summary>
    public static TheoryData<Exception, string> Problems => new()
    {
        { new SqliteException("SQLite Error 14: 'unable to open database file'.", 14), "the save file cannot be opened there" },
        { new SqliteException("SQLite Error 13: 'database or disk is full'.", 13), "the disk is full" },
        { new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", 8), "the save file is read-only" },
        { new SqliteException("SQLite Error 5: 'database is locked'.", 5), "another program is using the save file" },
        { new SqliteException("SQLite Error 1: 'no such table: prefs'.", 1), "the save file cannot be used" },
        { new UnauthorizedAccessException("Access to the path '/x' is denied."), "the game is not allowed to write there" },
        { new DirectoryNotFoundException("Could not find a part of the path '/x'."), "that folder cannot be found" },
        { new IOException("The file '/x' already exists."), "the folder cannot be written" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void Each_failure_is_told_in_plain_words_instead_of_the_technical_text(Exception problem, string words)
    {
        Assert.Equal(words, StoreProblemWords.Reason(problem));
    }
}
