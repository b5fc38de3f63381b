using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Reference and default-value tests.</summary>
public static class ExtensionOther
{
    /// <summary>No reference, or a scene object or component that has been destroyed.</summary>
    public static bool Null<T>(this T? a) where T : class => a is null || (a is EngineObject e && e.IsDestroyed);

    public static bool NotNull<T>(this T? a) where T : class => !a.Null();

    /// <summary>Equal to its type's default: all components zero for vectors and colours, none for references.</summary>
    public static bool IsDefault<T>(this T a) => EqualityComparer<T>.Default.Equals(a, default);
}
