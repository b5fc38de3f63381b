/*
 * Tells apart a contact's start, its continuation and its end.
 */
namespace SushiBelt.Engine;

public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
