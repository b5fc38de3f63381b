/*
 * Outcome of a capture request; Pending is zero, so requests start there.
 */
namespace SushiBelt.Engine;

public enum CaptureState
{
    Pending,
    Saved,
    Failed,
}
