using System.Reflection;
using System.Reflection.Emit;

namespace SushiBelt.Engine;

/// <summary>
/// Copies every instance field of an object, its base classes' too, from one instance of a type to another. A
/// pooled object is put back as it was built this way: a method made once per type, then no allocation per copy.
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, Action<object, object>> ByType = [];
    private static readonly FieldInfo CopierOfCopy = typeof(Component).GetField(nameof(Component.FieldCopierOfCopy), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The copier from a source to a target of exactly <paramref name="type"/>.</summary>
    public static Action<object, object> For(Type type)
    {
        lock (ByType)
        {
            if (!ByType.TryGetValue(type, out Action<object, object>? copy))
            {
                copy = Build(type);
                ByType.Add(type, copy);
            }
            return copy;
        }
    }

    private static Action<object, object> Build(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}Fields", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        // Each side cast once, not once a field.
        LocalBuilder target = il.DeclareLocal(type);
        LocalBuilder source = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field == CopierOfCopy) continue;
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
