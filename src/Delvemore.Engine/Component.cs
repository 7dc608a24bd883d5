using System.Collections;
using System.Reflection;

namespace Delvemore.Platform;

/// <summary>
/// A behaviour on a scene object. Hooks, in the order the host calls them (see <see cref="Engine.Frame"/>):
/// Awake when the object is first active, OnEnable each time it becomes active and enabled,
/// Start before its first Update, FixedUpdate per 0.02 s fixed step, Update per frame, LateUpdate
/// after routines and clips, OnDisable when it stops being active and enabled.
/// </summary>
public abstract class Component
{
    GameObject owner;
    bool enabledSelf = true;
    internal bool awakened;
    internal bool started;
    internal bool live; // active and enabled: receives frame hooks
    internal readonly int[] slots = { -1, -1, -1, -1 }; // places in the host's update, fixed, late and start lists
    internal readonly List<Routine> routines = new(0);
    internal TypeHooks hooks;

    public GameObject GameObject => owner;
    public Transform Transform => owner.Transform;
    public string Name => owner.Name;
    public string Tag => owner.Tag;

    internal void Attach(GameObject go)
    {
        owner = go;
        hooks = TypeHooks.Of(GetType());
    }

    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (owner.ActiveInHierarchy)
            {
                if (value) Engine.Current.Activate(this);
                else Engine.Current.Deactivate(this);
            }
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => enabledSelf && owner.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collider2D other) { }

    /// <summary>Starts a timed step routine; its first step runs now. It ends when the object is switched off.</summary>
    public Routine StartCoroutine(IEnumerator steps) => Engine.Current.Routines.Start(this, steps);

    public void StopCoroutine(Routine routine) => Engine.Current.Routines.Stop(routine);

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    public T GetComponent<T>() where T : class => owner.GetComponent<T>();

    public override string ToString() => $"{owner?.Name}:{GetType().Name}";
}

/// <summary>Which frame hooks a component type overrides, found once per type so idle hooks cost nothing.</summary>
internal sealed class TypeHooks
{
    static readonly Dictionary<Type, TypeHooks> cache = new();
    public bool Update, FixedUpdate, LateUpdate, Start;

    public static TypeHooks Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out TypeHooks h)) return h;
            h = new TypeHooks
            {
                Update = Overrides(t, nameof(Component.Update)),
                FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
                LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
                Start = Overrides(t, nameof(Component.Start)),
            };
            cache[t] = h;
            return h;
        }
    }

    static bool Overrides(Type t, string method)
    {
        MethodInfo m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
