using System.Numerics;

namespace SushiBelt.WindowHost;

/// <summary>The variants of the scene shader, one per need of a material: sampled or plain colour, cut out or not.</summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitShader[] variants;

    private LitShaders(LitShader[] variants) => this.variants = variants;

    /// <summary>Compiles every variant; none when the GL driver refuses any of them.</summary>
    public static LitShaders? Load()
    {
        var variants = new LitShader[4];
        for (int i = 0; i < variants.Length; i++)
        {
            LitShader? variant = LitShader.Load(textured: (i & 1) != 0, cutout: (i & 2) != 0);
            if (variant is null)
            {
                for (int j = 0; j < i; j++) variants[j].Dispose();
                return null;
            }
            variants[i] = variant;
        }
        return new LitShaders(variants);
    }

    public LitShader For(bool textured, bool cutout) => variants[(textured ? 1 : 0) | (cutout ? 2 : 0)];

    /// <summary>Sets this frame's light in every variant.</summary>
    public void BeginFrame(Vector3 lightTravel, Vector3 light, Vector3 ambient)
    {
        for (int i = 0; i < variants.Length; i++) variants[i].Begin(lightTravel, light, ambient);
    }

    public void Dispose()
    {
        for (int i = 0; i < variants.Length; i++) variants[i].Dispose();
    }
}
