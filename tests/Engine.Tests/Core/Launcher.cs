namespace SushiBelt.Engine.Tests.Core;

/// <summary>A behaviour with two required references, one of which it can wire itself in Awake.</summary>
public sealed class Launcher : Behaviour
{
    [Required] public Template? shotPf;
    [Required] public GameObject? barrel;
    public GameObject? optional;
    public bool wireInAwake;

    protected override void Awake()
    {
        if (wireInAwake) barrel = GameObject;
    }
}
