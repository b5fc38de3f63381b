using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SushiBelt.Engine;

/// <summary>
/// A routine method without parameters that a behaviour starts again and again. Calling an iterator method makes a
/// new iterator each time; this keeps the iterators of finished runs instead and puts each back, field by field, as
/// the method makes a fresh one, so runs after the first few allocate nothing. Runs may overlap: each takes its own
/// iterator. Keep it in a field and start it with <see cref="Behaviour.StartCoroutine(ReusableRoutine)"/>.
/// </summary>
public sealed class ReusableRoutine
{
    private readonly Func<IEnumerator> method;
    private readonly Stack<IEnumerator> finished = new(2);
    private IEnumerator? fresh;
    private Action<object, object>? restore;

    /// <param name="method">An iterator method with no parameters (not a lambda around one: a fresh iterator of
    /// its own must hold all it will read, which only an iterator method's does).</param>
    public ReusableRoutine(Func<IEnumerator> method)
    {
        if (method.Method.GetCustomAttribute<IteratorStateMachineAttribute>() is null)
            throw new ArgumentException($"{method.Method.Name} is not an iterator method.", nameof(method));
        this.method = method;
    }

    internal IEnumerator Take()
    {
        if (finished.TryPop(out IEnumerator? reused)) return reused;
        if (fresh is null)
        {
            // Kept unrun: each finished iterator is put back from it.
            fresh = method();
            restore = FieldCopier.For(fresh.GetType());
        }
        return method();
    }

    internal void Return(IEnumerator body)
    {
        restore!(body, fresh!);
        finished.Push(body);
    }
}
