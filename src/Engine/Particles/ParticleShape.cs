namespace SushiBelt.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Up the system's local y axis, spread within the cone angle, from a disc of the shape radius.</summary>
    Cone,

    /// <summary>Outward in every direction from a ball of the shape radius.</summary>
    Sphere,
}
