using System.Runtime.CompilerServices;

namespace Delvemore.Platform;

/// <summary>
/// A scene object: a name, a tag, a numbered layer, an active flag, a place in the hierarchy and
/// its components. Objects are made in code (screens and templates); none is ever loaded.
/// </summary>
public sealed class GameObject
{
    static int nextId;

    public readonly int Id;
    public readonly Transform Transform;
    internal readonly List<Component> components = new();
    string name;
    bool activeSelf = true;
    bool activeInHierarchy;
    internal bool destroyed;
    internal Scene scene;

    public string Tag = "Untagged";
    public int Layer;

    public GameObject(string name, Transform parent = null)
    {
        Id = Interlocked.Increment(ref nextId);
        this.name = name ?? "GameObject";
        Transform = new Transform(this);
        Engine.Current.Scene.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
        activeInHierarchy = ComputeActive();
    }

    public string Name
    {
        get => name;
        set
        {
            if (value == name) return;
            Engine.Current.Scene.Rename(this, name, value);
            name = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool Destroyed => destroyed;
    public IReadOnlyList<Component> Components => components;

    bool ComputeActive() => activeSelf && !destroyed && (Transform.Parent == null || Transform.Parent.gameObject.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Transform.Parent?.MarkActiveChildrenDirty();
        Refresh();
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        _ = wasActive;
        Refresh();
    }

    // Applies a change of the effective active state to this object and its subtree,
    // firing the components' enable and disable hooks in hierarchy order.
    void Refresh()
    {
        bool now = ComputeActive();
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        Engine engine = Engine.Current;
        if (now)
        {
            for (int i = 0; i < components.Count; i++) engine.Activate(components[i]);
        }
        else
        {
            engine.StopRoutinesOf(this);
            for (int i = 0; i < components.Count; i++) engine.Deactivate(components[i]);
        }
        List<Transform> kids = Transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.Refresh();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        T c = new T();
        c.Attach(this);
        components.Add(c);
        if (c is Image or Label) scene.AddWidget((Renderer)(Component)c);
        Engine.Current.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T found) where T : class
    {
        found = GetComponent<T>();
        return found != null;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T own = GetComponent<T>();
        if (own != null) return own;
        List<Transform> kids = Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            T f = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
        List<Transform> kids = Transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (Transform t = Transform; t != null; t = t.Parent)
        {
            T f = t.gameObject.GetComponent<T>();
            if (f != null) return f;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// The first active object of that name (as the game's look-ups expect), or null. A name that no
    /// object has at all, switched on or off, is a fault of the scene and is logged with its asker.
    /// </summary>
    public static GameObject Find(string name, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Scene scene = Engine.Current.Scene;
        GameObject go = scene.FindActive(name);
        if (go == null && !scene.Exists(name)) scene.ReportMissing(name, "", Scene.Asker(file, member));
        return go;
    }

    /// <summary>
    /// A component on the first active object of that name; a missing object or an object without
    /// the component is logged with its asker.
    /// </summary>
    public static T FindComponent<T>(string name, [CallerFilePath] string file = "", [CallerMemberName] string member = "") where T : class
    {
        Scene scene = Engine.Current.Scene;
        GameObject go = scene.FindActive(name);
        if (go == null)
        {
            if (!scene.Exists(name)) scene.ReportMissing(name, "", Scene.Asker(file, member));
            return null;
        }
        T c = go.GetComponent<T>();
        if (c == null) scene.ReportMissing(name, " with a " + typeof(T).Name, Scene.Asker(file, member));
        return c;
    }

    public static GameObject FindWithTag(string tag) => Engine.Current.Scene.FindWithTag(tag);

    /// <summary>Every active object with the tag, into a list the caller keeps (no allocation).</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> into) => Engine.Current.Scene.FindAllWithTag(tag, into);

    /// <summary>Removes the object and its subtree for good. Pooled objects are never destroyed.</summary>
    public static void Destroy(GameObject go)
    {
        if (go == null || go.destroyed) return;
        go.SetActive(false);
        List<Transform> kids = go.Transform.children;
        for (int i = kids.Count - 1; i >= 0; i--) Destroy(kids[i].gameObject);
        go.destroyed = true;
        go.Transform.SetParent(null, false);
        Engine.Current.Scene.Unregister(go);
    }

    public override string ToString() => name;
}
