using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Keeps the bottom of the picture, as long as it does not change, in a texture of its own. Each
/// frame every renderer's look (its picture or text, where and how it is drawn) is compared with the
/// frame before; the leading run of renderers that stayed the same is drawn once into the cache and
/// then copied in one pass, so a software renderer stops blending the same backgrounds, panels and
/// tile fields again every frame. Anything animated ends the run; what lies above it is drawn live.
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
        public int Extra;

        public bool Equals(Look o) => ReferenceEquals(R, o.R) && Equals(Picture, o.Picture) && A == o.A && B == o.B && C == o.C && D == o.D &&
                                      Tx == o.Tx && Ty == o.Ty && X == o.X && Y == o.Y && W == o.W && H == o.H && Fill == o.Fill &&
                                      Tint.r == o.Tint.r && Tint.g == o.Tint.g && Tint.b == o.Tint.b && Tint.a == o.Tint.a && Extra == o.Extra;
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
    /// Compares this frame's renderers with the last frame's and decides what the cache holds:
    /// the run of unchanged renderers from <paramref name="start"/>.
    /// </summary>
    public void Check(List<Renderer> list, int start)
    {
        (now, before) = (before, now);
        beforeCount = nowCount;
        int n = list.Count - start;
        if (now.Length < n) now = new Look[Math.Max(n, now.Length * 2)];
        nowCount = 0;
        int stable = 0;
        bool counting = true;
        for (int i = 0; i < n; i++)
        {
            Renderer r = list[start + i];
            bool live = Describe(r, out now[i]);
            nowCount++;
            if (!counting) continue;
            if (live || i >= beforeCount || !now[i].Equals(before[i])) counting = false;
            else stable++;
        }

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

    /// <summary>Forgets the cache (the window's content was lost or the caller drew without it).</summary>
    public void Clear() => cachedCount = 0;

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
                look.Picture = l.Text;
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
