using System.Reflection;
using System.Runtime.CompilerServices;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// One builder per screen or template family. Builders make their objects in <see cref="Build"/>
/// (in <see cref="Order"/>), then every builder's <see cref="Wire"/> runs, when all objects exist,
/// to hand components their references to other screens' objects.
/// </summary>
public interface IScreenBuilder
{
    int Order { get; }
    void Build();
    void Wire();
}

/// <summary>Makes the whole scene in code: every screen's objects, switched on or off as at launch.</summary>
public static class SceneBuilder
{
    public static void Build()
    {
        Art.Clear();
        Templates.Clear();
        var builders = new List<IScreenBuilder>();
        foreach (Type t in typeof(SceneBuilder).Assembly.GetTypes())
        {
            if (t.IsAbstract || t.IsInterface || !typeof(IScreenBuilder).IsAssignableFrom(t)) continue;
            builders.Add((IScreenBuilder)Activator.CreateInstance(t));
        }
        builders.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.GetType().Name, b.GetType().Name));
        foreach (IScreenBuilder b in builders) b.Build();
        foreach (IScreenBuilder b in builders) b.Wire();
    }

    /// <summary>
    /// Any object by name, switched on or off (builders wire across screens with it). A name the scene
    /// lacks is logged as an error naming it and the asker.
    /// </summary>
    public static GameObject Find(string name, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Platform.Scene scene = Engine.Current.Scene;
        GameObject go = scene.FindAny(name);
        if (go == null) scene.ReportMissing(name, "", Platform.Scene.Asker(file, member));
        return go;
    }

    /// <summary>A component on the object of that name; a missing object or component is logged with its asker.</summary>
    public static T Find<T>(string name, [CallerFilePath] string file = "", [CallerMemberName] string member = "") where T : class
    {
        Platform.Scene scene = Engine.Current.Scene;
        GameObject go = scene.FindAny(name);
        if (go == null)
        {
            scene.ReportMissing(name, "", Platform.Scene.Asker(file, member));
            return null;
        }
        T c = go.GetComponent<T>();
        if (c == null) scene.ReportMissing(name, " with a " + typeof(T).Name, Platform.Scene.Asker(file, member));
        return c;
    }

    /// <summary>Whether an object of that name exists, for the few callers to whom absence is a normal answer.</summary>
    public static bool Exists(string name) => Engine.Current.Scene.Exists(name);
}
