namespace SushiBelt.Engine;

/// <summary>A value drawn between two bounds for each particle; a single number is a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
