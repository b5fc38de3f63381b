namespace SushiBelt.Engine;

/// <summary>One test a transition makes of a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
