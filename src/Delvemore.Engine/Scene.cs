namespace Delvemore.Platform;

/// <summary>Every scene object, with look-up by name and by tag.</summary>
public sealed class Scene
{
    readonly List<GameObject> all = new();
    // Root objects in creation order, kept as objects are made, parented and destroyed, so the
    // hit test and the draw walk never scan every object of a late game's scene.
    readonly List<GameObject> roots = new();
    // Every widget picture (images and texts: what the pointer can hit), kept as they are made, so
    // the hit test never walks the whole interface to find what is under the pointer.
    readonly List<Renderer> widgets = new();

    internal void AddWidget(Renderer r) => widgets.Add(r);

    /// <summary>The backdrops switched on (their pictures may still be switched off).</summary>
    internal readonly List<Backdrop> backdrops = new();

    /// <summary>Every image and text of the scene, in creation order (switched on or not).</summary>
    public IReadOnlyList<Renderer> Widgets => widgets;
    readonly Dictionary<string, List<GameObject>> byName = new();
    readonly Dictionary<string, List<GameObject>> byTagCache = new();
    // Each missing name is told once per asker: a template's hundred pooled copies asking for the
    // same absent object would otherwise bury every other line of the log.
    readonly HashSet<string> missingTold = new();

    public IReadOnlyList<GameObject> All => all;

    internal void Register(GameObject go)
    {
        all.Add(go);
        go.scene = this;
        roots.Add(go);
        Index(go.Name, go);
    }

    internal void RootLeft(GameObject go)
    {
        int i = RootIndex(go);
        if (i >= 0) roots.RemoveAt(i);
    }

    internal void RootJoined(GameObject go)
    {
        int lo = 0, hi = roots.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (roots[mid].Id < go.Id) lo = mid + 1; else hi = mid;
        }
        if (lo < roots.Count && roots[lo] == go) return;
        roots.Insert(lo, go);
    }

    int RootIndex(GameObject go)
    {
        int lo = 0, hi = roots.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int id = roots[mid].Id;
            if (id == go.Id) return roots[mid] == go ? mid : roots.IndexOf(go);
            if (id < go.Id) lo = mid + 1; else hi = mid - 1;
        }
        return -1;
    }

    internal void Unregister(GameObject go)
    {
        all.Remove(go);
        RootLeft(go);
        foreach (Component c in go.components)
            if (c is Image or Label) widgets.Remove((Renderer)c);
        if (byName.TryGetValue(go.Name, out List<GameObject> l)) l.Remove(go);
    }

    internal void Rename(GameObject go, string oldName, string newName)
    {
        if (oldName != null && byName.TryGetValue(oldName, out List<GameObject> l)) l.Remove(go);
        Index(newName, go);
    }

    void Index(string name, GameObject go)
    {
        if (!byName.TryGetValue(name, out List<GameObject> l))
        {
            l = new List<GameObject>(1);
            byName[name] = l;
        }
        l.Add(go);
    }

    public GameObject FindActive(string name)
    {
        if (name == null || !byName.TryGetValue(name, out List<GameObject> l)) return null;
        for (int i = 0; i < l.Count; i++)
            if (l[i].ActiveInHierarchy) return l[i];
        return null;
    }

    /// <summary>By name whether active or not (tests and scripted input click what a player sees, checked by the caller).</summary>
    public GameObject FindAny(string name)
    {
        if (name == null || !byName.TryGetValue(name, out List<GameObject> l) || l.Count == 0) return null;
        for (int i = 0; i < l.Count; i++)
            if (l[i].ActiveInHierarchy) return l[i];
        return l[0];
    }

    /// <summary>True when an object of that name exists, switched on or off.</summary>
    public bool Exists(string name) => name != null && byName.TryGetValue(name, out List<GameObject> l) && l.Count > 0;

    /// <summary>
    /// The look-up rule: a look-up by name that finds nothing is a scene that disagrees with its code,
    /// so it is logged as an error naming the object and the asker (once per pair), never left silent.
    /// </summary>
    public void ReportMissing(string name, string what, string asker)
    {
        if (!missingTold.Add(name + "\n" + what + "\n" + asker)) return;
        Log.Error($"{MissingPrefix}\"{name}\"{what} (asked by {asker})");
    }

    /// <summary>The start of every missing-object error (tests search the log for it).</summary>
    public const string MissingPrefix = "Scene look-up found no object ";

    /// <summary>"File.Member" of a caller, from the compiler's caller information.</summary>
    public static string Asker(string file, string member) => Path.GetFileNameWithoutExtension(file) + "." + member;

    public GameObject FindWithTag(string tag)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i].ActiveInHierarchy && all[i].Tag == tag) return all[i];
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        for (int i = 0; i < all.Count; i++)
            if (all[i].ActiveInHierarchy && all[i].Tag == tag) into.Add(all[i]);
    }

    public int CountWithTag(string tag)
    {
        int n = 0;
        for (int i = 0; i < all.Count; i++)
            if (all[i].ActiveInHierarchy && all[i].Tag == tag) n++;
        return n;
    }

    /// <summary>Every component of a type on any object, active or not, in creation order.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        for (int i = 0; i < all.Count; i++)
        {
            GameObject go = all[i];
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            for (int j = 0; j < go.components.Count; j++)
                if (go.components[j] is T t) into.Add(t);
        }
    }

    /// <summary>Root objects in creation order (drawing walks the hierarchy from these).</summary>
    public void Roots(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(roots);
    }

    /// <summary>The root objects in creation order, as kept (read-only; do not hold across frames that add objects).</summary>
    public IReadOnlyList<GameObject> RootList => roots;
}
