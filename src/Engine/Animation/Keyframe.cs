namespace SushiBelt.Engine;

/// <summary>A point of an <see cref="AnimationCurve"/>: its value at a time and the slopes arriving and leaving.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
