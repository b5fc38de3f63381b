/*
 * Chooses whether Transform moves and turns follow world axes or its own.
 */
namespace SushiBelt.Engine;

public enum Space
{
    World = 0,
    Self = 1,
}
