using Raylib_cs;
using Delvemore.Platform;
using RImage = Raylib_cs.Image;

namespace Delvemore.Desktop;

/// <summary>Where a baked sprite lives: a texture and the rectangle of it that holds the picture.</summary>
internal sealed class BakedSprite
{
    public Texture2D Texture;
    public Rectangle Source;

    /// <summary>The part of <see cref="Source"/> that holds every pixel that is not wholly transparent,
    /// with a margin the texture's filtering reaches into.</summary>
    public Rectangle Opaque;

    /// <summary>Whether <see cref="Opaque"/> is smaller than the picture (worth drawing instead).</summary>
    public bool Trimmed;

    /// <summary>The wholly transparent middle of <see cref="Opaque"/> and the band around it, or null
    /// when the picture has none worth leaving out.</summary>
    public PictureHole Hole;
}

/// <summary>
/// Packs baked sprites into a few large pages, so a field of hundreds of rocks, pick-ups and
/// pickaxes draws from one texture and Raylib can batch it instead of switching texture per
/// sprite. Pictures too large for a page keep a texture of their own.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    // One page holds every picture a late field shows: with two, the field's pictures alternated
    // between them and each change of texture is a draw of its own (measured on the world-12 field:
    // about 200 draws a frame and 2.6 to 3.4 ms issuing them with pages of 2048, 79 draws and 1.7 to
    // 1.9 ms with 4096). A page is uploaded only over the rows written since its last upload.
    const int PageSize = 4096;
    const int Padding = 2; // keeps neighbours out of the filtered edge pixels
    const int MaxPacked = 512;

    sealed class Page
    {
        public RImage Image;
        public Texture2D Texture;
        public int X, Y, ShelfHeight;
        public bool Dirty;
        // The rows written since the last upload.
        public int DirtyTop = int.MaxValue, DirtyBottom;
    }

    readonly List<Page> pages = new();
    readonly List<Texture2D> standalone = new();

    /// <summary>Pictures narrower than this save too little through a hole to be looked at for one.</summary>
    const int MinHollowSide = 32;

    public BakedSprite Add(Sprite sprite)
    {
        RImage img = SpriteBaker.BakeImage(sprite);
        try
        {
            BakedSprite baked = Place(img);
#if DEBUG
            if (baked.Hole != null)
                Log.Info($"Hollow picture {sprite.Name} ({img.Width} x {img.Height}): {(baked.Hole.Radius > 0 ? $"a round hole of radius {baked.Hole.Radius:0.#}" : $"a hole of {baked.Hole.HalfWidth * 2:0.#} x {baked.Hole.HalfHeight * 2:0.#}")}, {baked.Hole.HoleShare:P0} of its box");
#endif
            return baked;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    BakedSprite Place(RImage img)
    {
        if (img.Width > MaxPacked || img.Height > MaxPacked)
        {
            Texture2D own = Raylib.LoadTextureFromImage(img);
            Raylib.GenTextureMipmaps(ref own);
            Raylib.SetTextureFilter(own, TextureFilter.Trilinear);
            standalone.Add(own);
            // Smaller mipmap levels blur each texel over more of the picture: a wider margin.
            return Placed(own, img, 0, 0, 8);
        }
        Page page = PlaceOn(img.Width + Padding * 2, img.Height + Padding * 2, out int px, out int py);
        CopyInto(page, img, px + Padding, py + Padding);
        return Placed(page.Texture, img, px + Padding, py + Padding, 2);
    }

    static BakedSprite Placed(Texture2D texture, RImage img, int x, int y, int margin)
    {
        var baked = new BakedSprite { Texture = texture, Source = new Rectangle(x, y, img.Width, img.Height) };
        OpaqueBox(img, out int left, out int top, out int right, out int bottom);
        if (right <= left)
        {
            // Nothing to see: keep the whole quad rather than one of no size.
            baked.Opaque = baked.Source;
            return baked;
        }
        // Filtering reads up to a texel beyond the last one with colour (a screen pixel half a texel
        // outside it still takes some of it), and its fixed-point rounding a little more: measured,
        // a margin of one texel still lost an edge pixel now and then, two lose none.
        left = Math.Max(0, left - margin);
        top = Math.Max(0, top - margin);
        right = Math.Min(img.Width, right + margin);
        bottom = Math.Min(img.Height, bottom + margin);
        baked.Opaque = new Rectangle(x + left, y + top, right - left, bottom - top);
        baked.Trimmed = (right - left) * (bottom - top) < img.Width * img.Height;
        // The same margin keeps a hole clear of what filtering reads from the picture's colour.
        if (img.Width >= MinHollowSide && img.Height >= MinHollowSide)
            baked.Hole = PictureHole.Find(new ReadOnlySpan<byte>((byte*)img.Data, img.Width * img.Height * 4), img.Width, img.Height, margin, left, top, right, bottom);
        return baked;
    }

    // The smallest box [left, right) × [top, bottom) holding every pixel whose alpha is not zero.
    static void OpaqueBox(RImage img, out int left, out int top, out int right, out int bottom)
    {
        uint* px = (uint*)img.Data;
        int w = img.Width, h = img.Height;
        left = w; top = h; right = 0; bottom = 0;
        for (int row = 0; row < h; row++)
        {
            uint* line = px + row * w;
            for (int col = 0; col < w; col++)
            {
                if ((line[col] & 0xFF000000u) == 0) continue;
                if (col < left) left = col;
                if (col >= right) right = col + 1;
                if (row < top) top = row;
                bottom = row + 1;
            }
        }
    }

    /// <summary>A font atlas this large or smaller shares a page with the pictures (the Latin faces):
    /// a field's pop-up texts then draw in the same run as the pick-ups around them.</summary>
    const int MaxShared = 2048;

    /// <summary>
    /// Copies a font's glyph atlas onto a page, as white with the glyphs' coverage (what sampling the
    /// font's own grey-and-alpha texture gives), and says where; null when it is too large to share.
    /// </summary>
    public (Texture2D Texture, int X, int Y)? Share(RImage glyphs)
    {
        if (glyphs.Width > MaxShared || glyphs.Height > MaxShared) return null;
        RImage rgba = Raylib.ImageCopy(glyphs);
        Raylib.ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            Page page = PlaceOn(rgba.Width + Padding * 2, rgba.Height + Padding * 2, out int px, out int py);
            CopyInto(page, rgba, px + Padding, py + Padding);
            return (page.Texture, px + Padding, py + Padding);
        }
        finally
        {
            Raylib.UnloadImage(rgba);
        }
    }

    Page PlaceOn(int w, int h, out int x, out int y)
    {
        foreach (Page p in pages)
        {
            if (p.X + w > PageSize) { p.Y += p.ShelfHeight; p.X = 0; p.ShelfHeight = 0; }
            if (p.Y + h <= PageSize)
            {
                x = p.X; y = p.Y;
                p.X += w;
                p.ShelfHeight = Math.Max(p.ShelfHeight, h);
                return p;
            }
        }
        var page = new Page { Image = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0)) };
        Raylib.ImageFormat(ref page.Image, PixelFormat.UncompressedR8G8B8A8);
        page.Texture = Raylib.LoadTextureFromImage(page.Image);
        Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
        pages.Add(page);
        x = 0; y = 0;
        page.X = w;
        page.ShelfHeight = h;
        return page;
    }

    // The picture's edge pixels are repeated into the padding, so a stretched picture (a gradient,
    // a panel) filters against its own edge and never fades into a neighbour or into nothing.
    static void CopyInto(Page page, RImage src, int dx, int dy)
    {
        uint* dst = (uint*)page.Image.Data;
        uint* s = (uint*)src.Data;
        int w = src.Width, h = src.Height;
        for (int row = -Padding; row < h + Padding; row++)
        {
            int sy = Math.Clamp(row, 0, h - 1);
            uint* to = dst + (dy + row) * PageSize + dx;
            uint* from = s + sy * w;
            for (int col = -Padding; col < w + Padding; col++) to[col] = from[Math.Clamp(col, 0, w - 1)];
        }
        page.Dirty = true;
        page.DirtyTop = Math.Min(page.DirtyTop, dy - Padding);
        page.DirtyBottom = Math.Max(page.DirtyBottom, dy + h + Padding);
    }

    /// <summary>Sends pages that received sprites this frame to the GPU (before drawing starts).</summary>
    public void Upload()
    {
        foreach (Page p in pages)
        {
            if (!p.Dirty) continue;
            // Whole rows of the page are one run of its pixels.
            int top = p.DirtyTop, rows = p.DirtyBottom - top;
            Raylib.UpdateTextureRec(p.Texture, new Rectangle(0, top, PageSize, rows), (byte*)p.Image.Data + (long)top * PageSize * 4);
            p.Dirty = false;
            p.DirtyTop = int.MaxValue;
            p.DirtyBottom = 0;
        }
    }

    public void Dispose()
    {
        foreach (Page p in pages)
        {
            Raylib.UnloadTexture(p.Texture);
            Raylib.UnloadImage(p.Image);
        }
        foreach (Texture2D t in standalone) Raylib.UnloadTexture(t);
        pages.Clear();
        standalone.Clear();
    }
}
