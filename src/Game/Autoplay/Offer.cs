using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>
/// A purchase on offer: its price, what to tap to make it (or to open its panel), and for a purchase behind a
/// panel, the panel and its buy button.
/// </summary>
public readonly record struct Offer(float Price, GameObject? Opener, GameObject? Panel = null, Button? Buy = null);
