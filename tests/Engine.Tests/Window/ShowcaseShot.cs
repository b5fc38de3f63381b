namespace SushiBelt.Engine.Tests.Window;

/// <summary>The showcase scene after 120 frames.</summary>
public sealed class ShowcaseShot() : SceneShot("showcase", 120);
