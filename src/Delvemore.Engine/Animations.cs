/*
 * Plays keyframed clips on objects by writing sampled values into their transforms, canvas groups
 * or renderers. ClipPlayer.Play shows a clip's first frame at once and registers the player with
 * the engine's Animations, whose Tick then advances it each frame. Advance moves the clock, and
 * Apply samples each track through Easing and writes the result. A player leaves the list only in
 * Tick, when Advance returns false, so stopping just clears the playing clip.
 */
using System.Numerics;

namespace Delvemore.Platform;

public enum ClipProperty { ScaleX, ScaleY, ScaleXY, PositionX, PositionY, Rotation, Alpha }

public enum Ease { Linear, OutQuad, InQuad, InOutQuad, OutBack, OutBounce }

/// <summary>One animated property: keyframes (time, value) interpolated with an easing.</summary>
public sealed class ClipTrack
{
    public ClipProperty Property;
    /// <summary>A child's name under the animated object, or null for the object itself.</summary>
    public string Path;
    public (float time, float value)[] Keys;
    public Ease Ease = Ease.Linear;

    /// <summary>
    /// Keys must be in ascending time order, since the first key at or after t ends the search.
    /// Times outside the keys hold the nearest end value. With linear keys (0, 10) and (2, 20), t =
    /// 0.5 gives u = 0.25 and the value 12.5.
    /// </summary>
    public float Sample(float t)
    {
        if (Keys.Length == 0) return 0;
        if (t <= Keys[0].time) return Keys[0].value;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t <= Keys[i].time)
            {
                float span = Keys[i].time - Keys[i - 1].time;
                float u = span <= 0 ? 1 : (t - Keys[i - 1].time) / span;
                return Keys[i - 1].value + (Keys[i].value - Keys[i - 1].value) * Easing.Apply(Ease, u);
            }
        }
        return Keys[^1].value;
    }
}

/// <summary>A named animation made in code.</summary>
public sealed class AnimationClip
{
    public readonly string Name;
    public readonly List<ClipTrack> Tracks = new();
    public bool Loop;
    public bool RealTime;

    public AnimationClip(string name) => Name = name;

    /// <summary>
    /// The longest track sets the length, taking its last key as its latest; it is worked out anew
    /// on each read, so tracks added later count.
    /// </summary>
    public float Length
    {
        get
        {
            float l = 0;
            for (int i = 0; i < Tracks.Count; i++) l = MathF.Max(l, Tracks[i].Keys.Length > 0 ? Tracks[i].Keys[^1].time : 0);
            return l;
        }
    }

    public AnimationClip Track(ClipProperty p, Ease ease, params (float, float)[] keys)
    {
        Tracks.Add(new ClipTrack { Property = p, Keys = keys, Ease = ease });
        return this;
    }

    public AnimationClip Track(string path, ClipProperty p, Ease ease, params (float, float)[] keys)
    {
        Tracks.Add(new ClipTrack { Property = p, Keys = keys, Ease = ease, Path = path });
        return this;
    }
}

public static class Easing
{
    public static float Apply(Ease e, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        switch (e)
        {
            case Ease.OutQuad: return 1 - (1 - u) * (1 - u);
            case Ease.InQuad: return u * u;
            case Ease.InOutQuad: return u < 0.5f ? 2 * u * u : 1 - MathF.Pow(-2 * u + 2, 2) / 2;
            // Overshoots before settling: u = 0.5 already gives about 1.09, so the sampled value
            // passes its target key and comes back.
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1;
                return 1 + c3 * MathF.Pow(u - 1, 3) + c1 * MathF.Pow(u - 1, 2);
            // Four parabolas that meet at 1; shifting u centres each later one on its own dip, to
            // 0.75, 0.9375 and 0.984375.
            case Ease.OutBounce:
                const float n1 = 7.5625f, d1 = 2.75f;
                if (u < 1 / d1) return n1 * u * u;
                if (u < 2 / d1) { u -= 1.5f / d1; return n1 * u * u + 0.75f; }
                if (u < 2.5f / d1) { u -= 2.25f / d1; return n1 * u * u + 0.9375f; }
                u -= 2.625f / d1; return n1 * u * u + 0.984375f;
            default: return u;
        }
    }
}

/// <summary>Plays named clips on its object: <c>Play("open")</c> starts a clip from its beginning.</summary>
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, AnimationClip> clips = new();
    AnimationClip playing;
    float time;
    /// <summary>
    /// Index in the Animations list, or -1 when not listed; Tick keeps it in step as entries move.
    /// </summary>
    internal int slot = -1;
    public float Speed = 1f;

    public AnimationClip Add(AnimationClip clip)
    {
        // A clip with the same name replaces the earlier one, but one already playing runs on.
        clips[clip.Name] = clip;
        return clip;
    }

    public bool Has(string name) => clips.ContainsKey(name);
    public bool IsPlaying => playing != null;
    public string PlayingName => playing?.Name;
    public float PlayTime => time;

    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out AnimationClip c))
        {
            Log.Warning($"Animation clip not found: {name} on {GameObject.Name}");
            return;
        }
        playing = c;
        time = 0;
        // Writes the starting values now, so the object isn't drawn in its old pose until the next
        // tick.
        Apply(0);
        Engine.Current.Animations.Register(this);
    }

    /// <summary>
    /// Properties stay at their last written values; nothing is rewound.
    /// </summary>
    public void Stop() => playing = null;

    protected internal override void OnDisable() => playing = null;

    internal bool Advance(float dt, float realDt)
    {
        if (playing == null || !IsActiveAndEnabled) return false;
        time += (playing.RealTime ? realDt : dt) * Speed;
        float len = playing.Length;
        // Carries the excess into the next round: length 2 and time 2.3 go on from 0.3. The len >
        // 0 test prevents an endless loop on a clip without length.
        if (playing.Loop && len > 0) { while (time > len) time -= len; }
        // Clamping to the length makes a one-shot land on its final pose even when a long frame
        // overshoots it, so this must run before the clip is cleared.
        Apply(Math.Min(time, len));
        if (!playing.Loop && time >= len) { playing = null; return false; }
        return true;
    }

    void Apply(float t)
    {
        for (int i = 0; i < playing.Tracks.Count; i++)
        {
            ClipTrack tr = playing.Tracks[i];
            Transform target = tr.Path == null ? Transform : Transform.Find(tr.Path);
            if (target == null) continue;
            float v = tr.Sample(t);
            // Read afresh for each track, so separate ScaleX and ScaleY tracks on one target keep
            // each other's result.
            Vector3 s = target.LocalScale, p = target.LocalPosition;
            switch (tr.Property)
            {
                case ClipProperty.ScaleX: target.LocalScale = new Vector3(v, s.Y, s.Z); break;
                case ClipProperty.ScaleY: target.LocalScale = new Vector3(s.X, v, s.Z); break;
                case ClipProperty.ScaleXY: target.LocalScale = new Vector3(v, v, s.Z); break;
                case ClipProperty.PositionX: target.LocalPosition = new Vector3(v, p.Y, p.Z); break;
                case ClipProperty.PositionY: target.LocalPosition = new Vector3(p.X, v, p.Z); break;
                case ClipProperty.Rotation: target.LocalRotation = v; break;
                case ClipProperty.Alpha:
                    // A canvas group takes precedence; the renderer's own colour is changed only
                    // when there is none.
                    CanvasGroup g = target.gameObject.GetComponent<CanvasGroup>();
                    if (g != null) g.Alpha = v;
                    else
                    {
                        Renderer r = target.gameObject.GetComponent<Renderer>();
                        if (r != null) r.Color = r.Color.WithAlpha(v);
                    }
                    break;
            }
        }
    }
}

/// <summary>Advances playing clips once a frame, after routines.</summary>
public sealed class Animations
{
    readonly List<ClipPlayer> players = new();

    internal void Register(ClipPlayer p)
    {
        // Replaying a listed player must not add it twice, or it would advance twice a frame.
        if (p.slot >= 0) return;
        p.slot = players.Count;
        players.Add(p);
    }

    internal void Tick(float dt, float realDt)
    {
        // Runs backwards because removal moves the last entry into the gap, and that entry has
        // already been advanced this tick.
        for (int i = players.Count - 1; i >= 0; i--)
        {
            ClipPlayer p = players[i];
            if (!p.Advance(dt, realDt))
            {
                int last = players.Count - 1;
                players[i] = players[last];
                players[i].slot = i;
                players.RemoveAt(last);
                // Must come after the moved entry's slot is set: when p is itself last, that line
                // writes i into p.
                p.slot = -1;
            }
        }
    }
}
