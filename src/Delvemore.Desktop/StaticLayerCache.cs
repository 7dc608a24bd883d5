using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Keeps the bottom of the picture, as long as it does not change, in a texture of its own. Each
/// frame every renderer's look (its picture or text, where and how it is drawn) is compared with the
/// frame before; the leading run of renderers that stayed the same is drawn once into the cache and
/// then copied in one pass, so a software renderer stops blending the same backgrounds, panels and
/// tile fields again every frame. Anything animated ends the run; what lies above it is drawn live.
/// A few animated renderers low in the picture (the motes drifting over a field's background) would
/// end the run below the whole tile field, so the cache can also hold a second still run above such
/// a middle: that run is kept on its own, over transparency, and the middle is drawn each frame
/// beneath it (see <see cref="SecondCount"/>).
/// </summary>
sealed class StaticLayerCache
{
    /// <summary>A renderer's look in one frame: equal looks draw equal pixels.</summary>
    struct Look : IEquatable<Look>
    {
        public Renderer R;
        public object Picture;
        public float A, B, C, D, Tx, Ty, X, Y, W, H, Fill;
        public Color Tint;
        public int Extra, Version;

        public bool Equals(Look o) => ReferenceEquals(R, o.R) && Equals(Picture, o.Picture) && A == o.A && B == o.B && C == o.C && D == o.D &&
                                      Tx == o.Tx && Ty == o.Ty && X == o.X && Y == o.Y && W == o.W && H == o.H && Fill == o.Fill &&
                                      Tint.r == o.Tint.r && Tint.g == o.Tint.g && Tint.b == o.Tint.b && Tint.a == o.Tint.a && Extra == o.Extra && Version == o.Version;
    }

    /// <summary>Fewer renderers than this are cheaper drawn than cached (two full-screen layers already pay).</summary>
    const int MinRun = 2;

    Look[] now = new Look[256], before = new Look[256], cached = new Look[256];
    int nowCount, beforeCount, cachedCount, growWait;

    /// <summary>Frames that more must hold still before the cache grows to take it in.</summary>
    const int GrowAfterFrames = 20;

    /// <summary>How many of the renderers from <paramref name="start"/> the cache holds after this frame's check (0: none).</summary>
    public int CachedCount => cachedCount;

    /// <summary>Whether the cache must be drawn again this frame (its run changed, or grew).</summary>
    public bool NeedsRebuild { get; private set; }

    /// <summary>
    /// The renderers after the first run that are drawn live beneath the second run (0 with no second run).
    /// </summary>
    public int MiddleCount => secondCount > 0 ? middleCount : 0;

    /// <summary>
    /// How many renderers, after the first run and the middle, the second run holds (0: none). The
    /// second run is kept over transparency; the middle is drawn each frame as if beneath it.
    /// </summary>
    public int SecondCount => secondCount;

    /// <summary>Whether the second run must be drawn again this frame.</summary>
    public bool NeedsSecondRebuild { get; private set; }

    /// <summary>Whether a second run may be kept at all (off: the first run alone, as before).</summary>
    public bool KeepSecond = true;

    Look[] cachedSecond = new Look[256];
    bool[] held = new bool[256];
    int secondCount, middleCount, secondGrowWait;

    /// <summary>A middle longer than this is no longer "a few" renderers: no second run above it.</summary>
    const int MaxMiddle = 128;

    /// <summary>A second run shorter than this saves less than its own copy costs.</summary>
    const int MinSecondRun = 16;

    /// <summary>
    /// Compares this frame's renderers with the last frame's and decides what the cache holds:
    /// the run of unchanged renderers from <paramref name="start"/>.
    /// </summary>
    public void Check(List<Renderer> list, int start)
    {
        (now, before) = (before, now);
        beforeCount = nowCount;
        int n = list.Count - start;
        if (now.Length < n) now = new Look[Math.Max(n, now.Length * 2)];
        if (held.Length < n) held = new bool[Math.Max(n, held.Length * 2)];
        nowCount = 0;
        int stable = 0;
        bool counting = true;
        for (int i = 0; i < n; i++)
        {
            Renderer r = list[start + i];
            bool live = Describe(r, out now[i]);
            nowCount++;
            held[i] = !live && i < beforeCount && now[i].Equals(before[i]);
            if (!counting) continue;
            if (!held[i]) counting = false;
            else stable++;
        }
        CheckFirst(stable);
        CheckSecond();
    }

    // The first run: the leading renderers that held still.
    void CheckFirst(int stable)
    {

        // The cache stays while what it holds is unchanged. It is remade smaller when something in
        // it changed (from what held still since the last frame), and larger once more has held still
        // for a while, so something that blinks never has the cache remade every frame.
        int stillCached = 0;
        while (stillCached < cachedCount && stillCached < nowCount && cached[stillCached].Equals(now[stillCached])) stillCached++;
        NeedsRebuild = false;
        bool valid = cachedCount > 0 && stillCached == cachedCount;
        growWait = valid && stable > cachedCount ? growWait + 1 : 0;
        if (valid && growWait < GrowAfterFrames) return;
        growWait = 0;
        if (stable >= MinRun)
        {
            if (cached.Length < stable) cached = new Look[Math.Max(stable, cached.Length * 2)];
            Array.Copy(now, cached, stable);
            cachedCount = stable;
            NeedsRebuild = true;
        }
        else cachedCount = 0;
    }

    // The second run: after a short live middle above the first run, the next renderers that held
    // still. It is found again each frame by its first renderer (the middle may change length), kept
    // while unchanged, cut to its unchanged start when something in it changes, and grown once more
    // above it has held still for a while, as the first run is.
    void CheckSecond()
    {
        NeedsSecondRebuild = false;
        int first = cachedCount;
        if (first == 0 || !KeepSecond) { secondCount = 0; return; }
        if (secondCount > 0)
        {
            int at = -1;
            Renderer head = cachedSecond[0].R;
            for (int i = first + 1; i < nowCount && i <= first + MaxMiddle; i++)
                if (ReferenceEquals(now[i].R, head)) { at = i; break; }
            int same = 0;
            if (at > 0)
                while (same < secondCount && at + same < nowCount && cachedSecond[same].Equals(now[at + same])) same++;
            if (same == secondCount)
            {
                middleCount = at - first;
                int end = at + secondCount;
                while (end < nowCount && held[end]) end++;
                secondGrowWait = end > at + secondCount ? secondGrowWait + 1 : 0;
                if (secondGrowWait < GrowAfterFrames) return;
                secondGrowWait = 0;
                TakeSecond(at, end - at);
                return;
            }
            secondGrowWait = 0;
            if (same >= MinSecondRun) { TakeSecond(at, same); return; }
            secondCount = 0;
        }
        int middleEnd = first;
        while (middleEnd < nowCount && middleEnd - first < MaxMiddle && !held[middleEnd]) middleEnd++;
        if (middleEnd == first || middleEnd - first >= MaxMiddle) return;
        int runEnd = middleEnd;
        while (runEnd < nowCount && held[runEnd]) runEnd++;
        if (runEnd - middleEnd >= MinSecondRun) TakeSecond(middleEnd, runEnd - middleEnd);
    }

    void TakeSecond(int at, int count)
    {
        if (cachedSecond.Length < count) cachedSecond = new Look[Math.Max(count, cachedSecond.Length * 2)];
        Array.Copy(now, at, cachedSecond, 0, count);
        secondCount = count;
        middleCount = at - cachedCount;
        NeedsSecondRebuild = true;
    }

    /// <summary>Forgets the cache (the window's content was lost or the caller drew without it).</summary>
    public void Clear()
    {
        cachedCount = 0;
        secondCount = 0;
    }

    // The look of one renderer; true when it changes every frame by itself (animated text,
    // particles in flight), so it can never be cached.
    static bool Describe(Renderer r, out Look look)
    {
        Affine m = r.Transform.WorldMatrix;
        r.LocalRect(out float x, out float y, out float w, out float h);
        look = new Look { R = r, A = m.a, B = m.b, C = m.c, D = m.d, Tx = m.tx, Ty = m.ty, X = x, Y = y, W = w, H = h, Tint = r.EffectiveColor, Fill = 1f };
        switch (r)
        {
            case Image im:
                look.Picture = im.Sprite;
                look.Fill = im.Filled ? im.FillAmount : 1f;
                look.Extra = (int)im.FillMethod;
                return false;
            case SpriteRenderer sr:
                look.Picture = sr.Sprite;
                look.Extra = sr.FlipX ? 1 : 0;
                return false;
            case Label l:
                // The same label with the same count of text changes shows the same text; reading
                // the text itself would make a string of a label written from characters.
                look.Version = l.TextVersion;
                look.Fill = l.FontSize;
                look.Extra = (int)l.Face * 4 + (l.Bold ? 1 : 0) + (int)l.Alignment * 64;
                PlacedGlyph[] glyphs = l.Glyphs;
                for (int i = 0; i < l.GlyphCount; i++)
                    if ((glyphs[i].Effects & (TextEffect.Wave | TextEffect.Bounce)) != 0) return true;
                return false;
            case ParticleEmitter pe:
                look.Extra = pe.Count;
                return pe.Count > 0;
            default:
                return true;
        }
    }
}
