namespace SushiBelt.Engine;

/// <summary>A component kept in one of the render scene's unordered lists; it remembers its place for quick removal.</summary>
internal interface ISceneListed
{
    int SceneIndex { get; set; }
}
