namespace Delvemore.Platform;

/// <summary>
/// The frame loop shared by the desktop window and the headless host. One instance is current per
/// boot; the game reaches its services through <see cref="Current"/>.
///
/// Frame order (one call of <see cref="Frame"/>):
///  1. time advances by the frame's step (game time scaled, real time not);
///  2. input: the backend's state is taken, then pointer events go to the widgets;
///  3. fixed steps: for every 0.02 s of game time gathered (at most 10 per frame), FixedUpdate on
///     every live component, then physics: bodies move, trigger contacts enter and exit;
///  4. Start for components that became live since the last frame;
///  5. Update;
///  6. routines whose waits have ended take their next step (in the order they were started);
///  7. animation clips, tweens and particles advance;
///  8. LateUpdate;
///  9. the backend draws (the headless host draws nothing).
/// Components that become live during a frame get Start at step 4 of the next frame and then Update.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] static Engine current;

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");
    public static bool HasCurrent => current != null;

    public readonly Scene Scene = new();
    public readonly GameTime Time = new();
    public readonly RoutineRunner Routines;
    public readonly Physics2D Physics;
    public readonly InputState Input = new();
    public readonly UiEvents Ui;
    public readonly Animations Animations = new();
    public readonly IBackend Backend;
    public readonly Rng Random;
    /// <summary>Timed scripted input applied over the backend's (automation and end-to-end runs).</summary>
    public InputScript Script;

    readonly SlotList updaters = new(0), fixedUpdaters = new(1), lateUpdaters = new(2), starters = new(3);
    readonly List<Component> pendingAwake = new();
    bool loading;
    int loadDepth;
    float fixedAccumulator;
    public bool QuitRequested { get; private set; }
    /// <summary>Where the last frame is written as a picture, whatever ends the run (frames, a script's quit, the window).</summary>
    public string ScreenshotAtQuit;
    public bool HasQuit { get; private set; }

    public Engine(IBackend backend, int seed = 0)
    {
        Backend = backend;
        Routines = new RoutineRunner(this);
        Physics = new Physics2D(this);
        Ui = new UiEvents(this);
        Random = new Rng(seed == 0 ? Environment.TickCount : seed);
        current = this;
    }

    /// <summary>Makes this engine the one the game reaches (tests switch between boots).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// While loading, Awake and OnEnable wait until every object being made exists (the scene at
    /// launch, or one template's objects), so components see the references their maker set.
    /// Loads nest.
    /// </summary>
    public void BeginLoad()
    {
        loadDepth++;
        loading = true;
    }

    public void EndLoad()
    {
        if (loadDepth > 0) loadDepth--;
        if (loadDepth > 0) return;
        loading = false;
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Component c = pendingAwake[i];
            if (c.GameObject.ActiveInHierarchy) Activate(c);
        }
        pendingAwake.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (loading)
        {
            pendingAwake.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    internal void Activate(Component c)
    {
        if (loading)
        {
            if (!pendingAwake.Contains(c)) pendingAwake.Add(c);
            return;
        }
        if (!c.awakened)
        {
            c.awakened = true;
            Guard(c, static x => x.Awake());
            if (!c.GameObject.ActiveInHierarchy) return; // Awake switched its own object off
        }
        if (!c.Enabled || c.live) return;
        c.live = true;
        if (c.hooks.Update) updaters.Add(c);
        if (c.hooks.FixedUpdate) fixedUpdaters.Add(c);
        if (c.hooks.LateUpdate) lateUpdaters.Add(c);
        if (!c.started) starters.Add(c);
        if (c is Collider2D col) Physics.OnColliderLive(col, true);
        Guard(c, static x => x.OnEnable());
    }

    internal void Deactivate(Component c)
    {
        if (!c.live) return;
        c.live = false;
        updaters.Remove(c);
        fixedUpdaters.Remove(c);
        lateUpdaters.Remove(c);
        if (c is Collider2D col) Physics.OnColliderLive(col, false);
        Guard(c, static x => x.OnDisable());
    }

    internal void StopRoutinesOf(GameObject go) => Routines.StopAllOf(go);

    static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c} failed", e);
        }
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (real time advances by <paramref name="realDt"/>).</summary>
    public void Frame(float dt, float realDt)
    {
        current = this;
        GameTime t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = realDt;
        t.DeltaTime = dt * t.TimeScale;
        t.Time += t.DeltaTime;
        t.RealTime += realDt;

        Backend.PollInput(Input);
        Script?.Apply(this, Input);
        Input.EndPoll();
        Ui.Dispatch();

        fixedAccumulator += t.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-6f && steps < 10)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            t.inFixedStep = true;
            for (int i = 0; i < fixedUpdaters.Count; i++)
            {
                Component c = fixedUpdaters[i];
                if (c != null) Guard(c, static x => x.FixedUpdate());
            }
            Physics.Step(GameTime.FixedDeltaTime);
            t.inFixedStep = false;
        }
        if (steps == 10) fixedAccumulator = 0; // a very long frame does not snowball

        for (int i = 0; i < starters.Count; i++)
        {
            Component c = starters[i];
            if (c == null || c.started) continue;
            c.started = true;
            starters.Remove(c);
            if (c.hooks.Start) Guard(c, static x => x.Start());
        }
        starters.Compact();

        for (int i = 0; i < updaters.Count; i++)
        {
            Component c = updaters[i];
            if (c != null && c.started) Guard(c, static x => x.Update());
        }
        updaters.Compact();

        Routines.Tick(t.DeltaTime, realDt);
        Animations.Tick(t.DeltaTime, realDt);

        for (int i = 0; i < lateUpdaters.Count; i++)
        {
            Component c = lateUpdaters[i];
            if (c != null && c.started) Guard(c, static x => x.LateUpdate());
        }
        lateUpdaters.Compact();
        fixedUpdaters.Compact();

        if (QuitRequested && ScreenshotAtQuit != null)
        {
            Backend.CaptureScreenshot(ScreenshotAtQuit);
            if (!Backend.TakesPictures) Log.Warning("--screenshot: no screenshot without a window (--headless); " + ScreenshotAtQuit + " is not written");
            ScreenshotAtQuit = null;
        }
        Backend.Present(this);
        Input.EndFrame();
        if (QuitRequested && !HasQuit) RunQuit();
    }

    /// <summary>Asks the loop to end after this frame, the way closing the window does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the application is quitting (saves happen here), once.</summary>
    public void RunQuit()
    {
        if (HasQuit) return;
        HasQuit = true;
        List<Component> all = new();
        Scene.FindComponents(all, includeInactive: false);
        for (int i = 0; i < all.Count; i++) Guard(all[i], static x => x.OnApplicationQuit());
    }

    public void NotifyFocus(bool focused)
    {
        List<Component> all = new();
        Scene.FindComponents(all, includeInactive: false);
        for (int i = 0; i < all.Count; i++)
        {
            Component c = all[i];
            try { c.OnApplicationFocus(focused); } catch (Exception e) { Log.Error($"{c} failed", e); }
        }
    }
}

/// <summary>A list with stable slots: removal leaves a hole, filled by compaction after the loop.</summary>
internal sealed class SlotList
{
    readonly int kind; // which of the component's slot numbers this list keeps
    Component[] items = new Component[64];
    int count;
    int holes;

    public SlotList(int kind) => this.kind = kind;

    public int Count => count;
    public Component this[int i] => items[i];

    public void Add(Component c)
    {
        if (c.slots[kind] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        c.slots[kind] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = c.slots[kind];
        if (slot < 0) return;
        items[slot] = null;
        c.slots[kind] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            Component c = items[r];
            if (c == null) continue;
            items[w] = c;
            c.slots[kind] = w;
            w++;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}
