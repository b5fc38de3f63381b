namespace SushiBelt.Engine;

/// <summary>Property and keyword names the window host reads from materials.</summary>
public static class MaterialNames
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";
    public const string SrcBlend = "_SrcBlend";
    public const string DstBlend = "_DstBlend";
    public const string ZWrite = "_ZWrite";

    /// <summary>Alpha below this is discarded while <see cref="AlphaTest"/> is on.</summary>
    public const string Cutoff = "_Cutoff";

    public const string AlphaTest = "_ALPHATEST_ON";
    public const string AlphaBlend = "_ALPHABLEND_ON";
    public const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";
}
