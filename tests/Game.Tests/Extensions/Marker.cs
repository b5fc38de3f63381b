using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

/// <summary>A behaviour that only marks the objects that carry it.</summary>
internal sealed class Marker : Behaviour
{
}
