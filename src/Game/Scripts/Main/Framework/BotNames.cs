/*
 * Keeps the bot names as one space-separated constant and turns it into a list on request. A calls
 * All once, when its static fields are initialised, and shares the result as A.Names. Given and
 * family names are separate entries, so a bot name is a single word.
 */
namespace SushiBelt.Game;

/// <summary>The bot name table: common English given and family names.</summary>
internal static class BotNames
{
    // 198 distinct names; the last two repeat earlier ones.
    private const string Table =
        "James Mary John Patricia Robert Jennifer Michael Linda William Elizabeth David Barbara Richard Susan Joseph " +
        "Jessica Thomas Sarah Charles Karen Christopher Nancy Daniel Lisa Matthew Betty Anthony Margaret Mark Sandra " +
        "Donald Ashley Steven Kimberly Paul Emily Andrew Donna Joshua Michelle Kenneth Dorothy Kevin Carol Brian " +
        "Amanda George Melissa Edward Deborah Ronald Stephanie Timothy Rebecca Jason Sharon Jeffrey Laura Ryan Cynthia " +
        "Jacob Kathleen Gary Amy Nicholas Shirley Eric Angela Jonathan Helen Stephen Anna Larry Brenda Justin Pamela " +
        "Scott Nicole Brandon Emma Benjamin Samantha Samuel Katherine Gregory Christine Frank Debra Alexander Rachel " +
        "Raymond Catherine Patrick Carolyn Jack Janet Dennis Ruth Jerry Maria Tyler Heather Aaron Diane Jose Virginia " +
        "Adam Julie Henry Joyce Nathan Victoria Douglas Olivia Zachary Kelly Peter Christina Kyle Lauren Walter Joan " +
        "Ethan Evelyn Jeremy Judith Harold Megan Keith Cheryl Christian Andrea Roger Hannah Noah Martha Gerald " +
        "Jacqueline Carl Frances Terry Gloria Sean Ann Austin Teresa Arthur Kathryn Lawrence Sara Jesse Janice Dylan " +
        "Jean Bryan Alice Joe Madison Smith Johnson Williams Brown Jones Garcia Miller Davis Rodriguez Martinez " +
        "Hernandez Lopez Gonzalez Wilson Anderson Taylor Moore Jackson Martin Lee Thompson White Harris Clark Lewis " +
        "Walker Hall Allen Young King Wright Green Baker Adams Nelson Hill Campbell Mitchell Roberts Carter James " +
        "Smith";

    /// <summary>
    /// Splits at every single space, so each line of the table but the last must end in one:
    /// without it "Joseph " and "Jessica" would merge into one name, and a doubled space would add
    /// an empty name. Repeats are kept, so James and Smith each appear twice. Each call builds a
    /// new list.
    /// </summary>
    public static List<string> All() => [.. Table.Split(' ')];
}
