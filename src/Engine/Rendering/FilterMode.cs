/*
 * Two filter choices; Point is zero, so it is the default value.
 */
namespace SushiBelt.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}
