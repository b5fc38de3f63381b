namespace SushiBelt.Engine.Tests.Window;

/// <summary>The render-check scene after 60 frames.</summary>
public sealed class RenderCheckShot() : SceneShot("render-check", 60);
