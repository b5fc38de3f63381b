namespace SushiBelt.Engine;

/// <summary>
/// A small procedural motion a state plays: it poses <paramref name="target"/> from its <paramref name="rest"/>
/// pose for <paramref name="time"/>, which runs 0..1 over one pass of the state (repeating when it loops).
/// </summary>
public delegate void StateMotion(Transform target, in LocalPose rest, float time);
