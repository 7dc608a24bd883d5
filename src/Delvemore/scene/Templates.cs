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
        GameObject go;
        if (makers.TryGetValue(kind, out Func<GameObject> make)) go = make();
        else
        {
            go = new GameObject(kind);
        }
        go.SetActive(false);
        return go;
    }

    public static void Clear() => makers.Clear();
}
