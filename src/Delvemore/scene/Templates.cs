using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The templates field objects are made from, by pool kind name ("rock", "grassTile", "orePopUp" ...).
/// Template builders register here during scene building; the pools make their objects through it.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<GameObject>> makers = new();

    public static void Register(string kind, Func<GameObject> make) => makers[kind] = make;

    public static bool Has(string kind) => makers.ContainsKey(kind);

    /// <summary>A new object from the kind's template, inactive; a bare named object when no template exists yet.</summary>
    public static GameObject Make(string kind)
    {
        // The object is made whole before any of its components wakes, and it wakes when first shown.
        Engine engine = Engine.Current;
        engine.BeginLoad();
        GameObject go;
        try
        {
            go = makers.TryGetValue(kind, out Func<GameObject> make) ? make() : new GameObject(kind);
            go.SetActive(false);
        }
        finally
        {
            engine.EndLoad();
        }
        return go;
    }

    public static void Clear() => makers.Clear();
}
