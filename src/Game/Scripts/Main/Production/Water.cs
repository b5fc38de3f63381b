using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The water surface: decoration whose texture drifts slowly, like the belts scroll theirs.</summary>
public sealed class Water : MB
{
    public float SpeedX = 0.015f;
    public float SpeedY = 0.01f;
    public float CurrX;
    public float CurrY;
    public MeshRenderer? rend;

    private Material? material;

    protected override void Start()
    {
        rend ??= GetComponent<MeshRenderer>();
        material = rend?.Material;
        if (material is null) return;
        Vector2 offset = material.GetTextureOffset(MaterialNames.MainTexture);
        CurrX = offset.X;
        CurrY = offset.Y;
    }

    protected override void FixedUpdate()
    {
        float s = Time.FixedDeltaTime;
        // The offset repeats every texture length: kept within one so it never loses float precision.
        CurrX += s * SpeedX;
        CurrX -= MathF.Floor(CurrX);
        CurrY -= s * SpeedY;
        CurrY -= MathF.Floor(CurrY);
        material?.SetTextureOffset(MaterialNames.MainTexture, new Vector2(CurrX, CurrY));
    }
}
