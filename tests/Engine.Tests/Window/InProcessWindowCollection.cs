namespace SushiBelt.Engine.Tests.Window;

/// <summary>raylib has one window per process, so the tests that open it in this process take turns.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
