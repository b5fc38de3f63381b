namespace SushiBelt.Game;

/// <summary>Rounding to integers and to grids.</summary>
public static partial class M
{
    /// <summary>To nearest, halves to even (2.5 → 2, 3.5 → 4, −2.5 → −2).</summary>
    public static float Round(float x) => MathF.Round(x, MidpointRounding.ToEven);

    public static float Truncate(float x) => MathF.Truncate(x);

    /// <summary>Away from zero: the ceiling for x ≥ 0, the floor below (not the sign function).</summary>
    public static float Sgn(float x) => x >= 0f ? MathF.Ceiling(x) : MathF.Floor(x);

    // Casts saturate: NaN gives 0 and values beyond the int range give int.MinValue or int.MaxValue.
    public static int RoundInt(float x) => (int)Math.Round((double)x, MidpointRounding.ToEven);
    public static int FloorInt(float x) => (int)MathF.Floor(x);
    public static int CeilInt(float x) => (int)MathF.Ceiling(x);
    public static int TruncateInt(float x) => (int)x;
    public static int SgnInt(float x) => (int)Sgn(x);

    /// <summary>Snaps x to the grid of step b through offset c.</summary>
    public static float BaseRound(float x, float b, float c) => Round((x - c) / b) * b + c;

    public static float BaseFloor(float x, float b, float c) => MathF.Floor((x - c) / b) * b + c;

    public static float BaseCeil(float x, float b, float c) => MathF.Ceiling((x - c) / b) * b + c;
}
