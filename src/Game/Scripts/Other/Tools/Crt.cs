using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// Creation of scene objects from templates, placed by a <see cref="Tf"/> under a parent (the top level when
/// there is none). T may be the scene object itself or any component of it.
/// </summary>
public static partial class Crt
{
    /// <summary>A copy at tf.t turned by tf.q, with local scale tf.s, renamed unless <paramref name="name"/> is empty.</summary>
    public static T? Go<T>(Template goPf, Tf tf, string name = "", Transform? parTf = null) where T : class =>
        As<T>(Place(goPf, tf, name, parTf));

    /// <summary><see cref="Go{T}"/>, destroyed after <paramref name="time"/> seconds.</summary>
    public static T? DstGo<T>(Template goPf, Tf tf, float time, string name = "", Transform? parTf = null) where T : class
    {
        GameObject go = Place(goPf, tf, name, parTf);
        go.Destroy(time);
        return As<T>(go);
    }

    /// <summary><see cref="Go{T}"/>, then T of the descendant at the child-index path.</summary>
    public static T? GoChild<T>(Template goPf, Tf tf, int[] childs, string name = "", Transform? parTf = null) where T : class =>
        As<T>(Place(goPf, tf, name, parTf).ChildGo(childs));

    public static T? GoChild<T>(Template goPf, Tf tf, string childs, string name = "", Transform? parTf = null) where T : class =>
        As<T>(Place(goPf, tf, name, parTf).ChildGo(childs));

    /// <summary><see cref="GoChild{T}(Template, Tf, int[], string, Transform?)"/>, with the copy destroyed after <paramref name="time"/> seconds.</summary>
    public static T? DstGoChild<T>(Template goPf, Tf tf, float time, int[] childs, string name = "", Transform? parTf = null) where T : class
    {
        GameObject go = Place(goPf, tf, name, parTf);
        go.Destroy(time);
        return As<T>(go.ChildGo(childs));
    }

    public static T? DstGoChild<T>(Template goPf, Tf tf, float time, string childs, string name = "", Transform? parTf = null) where T : class
    {
        GameObject go = Place(goPf, tf, name, parTf);
        go.Destroy(time);
        return As<T>(go.ChildGo(childs));
    }

    private static GameObject Place(Template goPf, Tf tf, string name, Transform? parTf)
    {
        GameObject go = goPf.Instantiate(tf.t, tf.q, parTf);
        go.Transform.LocalScale = tf.s;
        if (!string.IsNullOrEmpty(name)) go.Name = name;
        return go;
    }

    private static T? As<T>(GameObject? go) where T : class => go is null ? null : go as T ?? go.GetComponent<T>();
}
