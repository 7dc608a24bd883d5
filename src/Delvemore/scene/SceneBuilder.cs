using System.Reflection;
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

    /// <summary>Any object by name, switched on or off (builders wire across screens with it).</summary>
    public static GameObject Find(string name) => Engine.Current.Scene.FindAny(name);

    public static T Find<T>(string name) where T : class => Find(name)?.GetComponent<T>();
}
