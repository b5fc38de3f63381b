/*
 * Translates the engine's blend factors into the GL constants that rlgl names, through one
 * stateless switch.
 */
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>GL blend factors for the material codes.</summary>
internal static class BlendFactors
{
    /// <summary>
    /// Matched by name, so the enum's numbers need not equal GL's; a value with no arm, such as an
    /// undefined number cast to BlendFactor, gives ONE instead of throwing.
    /// </summary>
    public static int ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => Rlgl.ZERO,
        BlendFactor.One => Rlgl.ONE,
        BlendFactor.DstColor => Rlgl.DST_COLOR,
        BlendFactor.SrcColor => Rlgl.SRC_COLOR,
        BlendFactor.OneMinusDstColor => Rlgl.ONE_MINUS_DST_COLOR,
        BlendFactor.SrcAlpha => Rlgl.SRC_ALPHA,
        BlendFactor.OneMinusSrcColor => Rlgl.ONE_MINUS_SRC_COLOR,
        BlendFactor.DstAlpha => Rlgl.DST_ALPHA,
        BlendFactor.OneMinusDstAlpha => Rlgl.ONE_MINUS_DST_ALPHA,
        BlendFactor.SrcAlphaSaturate => Rlgl.SRC_ALPHA_SATURATE,
        BlendFactor.OneMinusSrcAlpha => Rlgl.ONE_MINUS_SRC_ALPHA,
        _ => Rlgl.ONE,
    };
}
