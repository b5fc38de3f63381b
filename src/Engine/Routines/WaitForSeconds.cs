namespace SushiBelt.Engine;

/// <summary>A wait of scaled game time; frozen while the time scale is 0. One instance can be shared by many routines.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
