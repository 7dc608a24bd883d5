using System.Collections;

namespace Delvemore.Platform;

/// <summary>A running timed step routine: a C# iterator driven once per frame by the host.</summary>
public sealed class Routine
{
    internal IEnumerator steps;
    internal Component owner;
    internal WaitKind kind;
    internal float remaining;
    internal Routine awaited;
    internal Func<bool> until;
    internal int resumeAfterFrame; // never stepped twice in the frame it yielded
    public bool IsDone { get; internal set; }

    public Component Owner => owner;
}

internal enum WaitKind { Frame, GameSeconds, RealSeconds, Routine, Until }

/// <summary>
/// What a routine yields. <c>yield return null</c> waits one frame; <c>Wait.Seconds(s)</c> waits s
/// seconds of game time, <c>Wait.RealSeconds(s)</c> of real time. A wait of 0 or less still waits
/// one frame. Waits are read the moment they are yielded, so they allocate nothing.
/// </summary>
public static class Wait
{
    internal sealed class Marker { public readonly WaitKind Kind; public Marker(WaitKind k) => Kind = k; }

    internal static readonly Marker GameMarker = new(WaitKind.GameSeconds);
    internal static readonly Marker RealMarker = new(WaitKind.RealSeconds);
    [ThreadStatic] internal static float pendingSeconds;

    public static object Seconds(float seconds)
    {
        pendingSeconds = seconds;
        return GameMarker;
    }

    public static object RealSeconds(float seconds)
    {
        pendingSeconds = seconds;
        return RealMarker;
    }

    /// <summary>Waits until the condition holds, checked once a frame (allocates: not for per-frame starts).</summary>
    public static object Until(Func<bool> condition) => new UntilMarker(condition);

    internal sealed class UntilMarker { public readonly Func<bool> Condition; public UntilMarker(Func<bool> c) => Condition = c; }
}

/// <summary>
/// A routine's timed wait, counted in its component's own Update instead: for steps that start per
/// rock, pick-up or projectile, where a routine each time would allocate its steps and its handle.
/// It ends on the frame a routine's <c>yield return Wait.Seconds(s)</c> would resume: counted in
/// game time from the frame after it was set, with the runner's tolerance, once a frame however
/// often it is asked. A wait of 0 or less ends on the next frame, as <c>yield return null</c> does.
/// </summary>
public struct Countdown
{
    float left;
    int countedFrame;

    public bool Running { get; private set; }

    public void Set(float seconds)
    {
        left = seconds;
        countedFrame = Engine.Current.Time.FrameCount;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>True once, on the frame the wait is over; asked every frame while it runs.</summary>
    public bool Ended()
    {
        if (!Running) return false;
        GameTime t = Engine.Current.Time;
        if (t.FrameCount <= countedFrame) return false;
        countedFrame = t.FrameCount;
        left -= t.DeltaTime;
        if (left > RoutineRunner.Tolerance) return false;
        Running = false;
        return true;
    }
}

/// <summary>Runs every routine of the scene, in the order they were started.</summary>
public sealed class RoutineRunner
{
    // Completion allows for the float error of summing frame times, so a 0.35 s wait on a 60 Hz
    // clock ends on the 21st frame, as 21 × (1/60) is meant to.
    internal const float Tolerance = 1e-5f;
    readonly List<Routine> running = new();
    readonly Engine engine;
    int stepping = -1;

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        if (steps == null) return null;
        Routine r = new() { steps = steps, owner = owner };
        if (owner != null && !owner.GameObject.ActiveInHierarchy)
        {
            // An inactive object cannot run routines.
            Log.Warning($"Routine not started: {owner} is inactive");
            r.IsDone = true;
            return r;
        }
        owner?.routines.Add(r);
        running.Add(r);
        r.resumeAfterFrame = engine.Time.FrameCount;
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r == null || r.IsDone) return;
        Finish(r);
    }

    internal void StopAll(Component owner)
    {
        List<Routine> list = owner.routines;
        for (int i = list.Count - 1; i >= 0; i--) Finish(list[i]);
        list.Clear();
    }

    internal void StopAllOf(GameObject go)
    {
        List<Component> cs = go.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].routines.Count > 0) StopAll(cs[i]);
    }

    void Finish(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.owner?.routines.Remove(r);
    }

    // One step: run to the next yield and record what it waits for.
    void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Routine of {r.owner} failed", e);
            more = false;
        }
        if (r.IsDone) return; // stopped from inside its own step
        if (!more)
        {
            Finish(r);
            return;
        }
        object y = r.steps.Current;
        r.resumeAfterFrame = engine.Time.FrameCount;
        switch (y)
        {
            case null:
                r.kind = WaitKind.Frame;
                break;
            case Wait.Marker m:
                r.kind = m.Kind;
                r.remaining = Wait.pendingSeconds;
                break;
            case Routine other:
                r.kind = WaitKind.Routine;
                r.awaited = other;
                break;
            case Wait.UntilMarker u:
                r.kind = WaitKind.Until;
                r.until = u.Condition;
                break;
            default:
                r.kind = WaitKind.Frame;
                break;
        }
    }

    /// <summary>Steps every routine whose wait has ended this frame.</summary>
    internal void Tick(float dt, float realDt)
    {
        int frame = engine.Time.FrameCount;
        for (stepping = 0; stepping < running.Count; stepping++)
        {
            Routine r = running[stepping];
            if (r.IsDone || r.resumeAfterFrame >= frame) continue;
            bool due;
            switch (r.kind)
            {
                case WaitKind.GameSeconds:
                    r.remaining -= dt;
                    due = r.remaining <= Tolerance;
                    break;
                case WaitKind.RealSeconds:
                    r.remaining -= realDt;
                    due = r.remaining <= Tolerance;
                    break;
                case WaitKind.Routine:
                    due = r.awaited == null || r.awaited.IsDone;
                    break;
                case WaitKind.Until:
                    due = r.until == null || r.until();
                    break;
                default:
                    due = true;
                    break;
            }
            if (due) Advance(r);
        }
        stepping = -1;
        running.RemoveAll(static r => r.IsDone);
    }
}
