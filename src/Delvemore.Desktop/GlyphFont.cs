using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Delvemore.Desktop;

/// <summary>
/// One font rasterised once into a texture atlas, with its glyphs found through a codepoint
/// table. raylib's own text drawing searches the glyph list linearly for every character, which
/// is far too slow for thousands of CJK glyphs, so text is drawn glyph by glyph from here.
/// Needs an open window (the atlas is uploaded as a texture).
/// </summary>
public sealed class GlyphFont : IDisposable
{
    /// <summary>Atlas size for the Latin faces: large enough to stay sharp on the biggest titles.</summary>
    public const int LatinBaseSize = 48;

    /// <summary>Atlas size for the CJK faces, smaller to keep their atlas within one 4096 texture.</summary>
    public const int CjkBaseSize = 40;

    /// <summary>Where load failures are reported; nothing is reported while unset.</summary>
    public static Action<string> Log { get; set; }

    const int Padding = 4;

    readonly Dictionary<int, int> indexOf;
    readonly Rectangle[] recs;
    readonly int[] offsetX, offsetY, advanceX;
    Texture2D atlas;
    // False when the atlas lies on a page of the sprite atlas, which unloads it.
    readonly bool ownsAtlas;

    public int BaseSize { get; }
    public int GlyphCount => recs.Length;
    public string Path { get; }

    GlyphFont(string path, int baseSize, Texture2D atlas, bool ownsAtlas, Dictionary<int, int> indexOf,
        Rectangle[] recs, int[] offsetX, int[] offsetY, int[] advanceX)
    {
        Path = path;
        BaseSize = baseSize;
        this.atlas = atlas;
        this.ownsAtlas = ownsAtlas;
        this.indexOf = indexOf;
        this.recs = recs;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
        this.advanceX = advanceX;
    }

    /// <summary>Loads every glyph the font file holds.</summary>
    public static GlyphFont Load(string path, int baseSize) => Load(path, baseSize, null);

    /// <summary>
    /// Loads every glyph the font file holds, with its atlas placed by <paramref name="share"/> when
    /// that takes it (a texture and where the atlas's top-left lies on it; null: the font keeps a
    /// texture of its own).
    /// </summary>
    public static GlyphFont Load(string path, int baseSize, Func<Image, (Texture2D Texture, int X, int Y)?> share) => Load(path, baseSize, null, share);

    /// <summary>
    /// Rasterises the given codepoints at <paramref name="baseSize"/> pixels and packs them into one
    /// atlas; null codepoints means every character the file draws. Codepoints the file has no glyph
    /// for are left out, so <see cref="Has"/> stays truthful and a font chain can fall back for them.
    /// Returns null (and logs) when the file cannot be used.
    /// </summary>
    public static unsafe GlyphFont Load(string path, int baseSize, int[] codepoints, Func<Image, (Texture2D Texture, int X, int Y)?> share = null)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            Log?.Invoke($"font {path}: cannot read ({e.Message})");
            return null;
        }

        HashSet<int> present;
        try
        {
            present = new HashSet<int>(Delvemore.Platform.FontCmap.Read(data));
        }
        catch (Exception e) when (IsBadFont(e))
        {
            // A collection (.ttc) lands here too: raylib would quietly swap in its ASCII font.
            Log?.Invoke($"font {path}: not a single TrueType/OpenType font ({e.Message})");
            return null;
        }

        var wanted = new List<int>(codepoints?.Length ?? present.Count);
        if (codepoints == null)
        {
            foreach (int cp in present)
                if (cp >= 0x20)
                    wanted.Add(cp);
            wanted.Sort();
        }
        else
        {
            var seen = new HashSet<int>();
            foreach (int cp in codepoints)
                if (present.Contains(cp) && seen.Add(cp))
                    wanted.Add(cp);
        }
        if (wanted.Count == 0)
        {
            Log?.Invoke($"font {path}: none of the {codepoints?.Length ?? 0} requested characters is in the font");
            return null;
        }

        int count = wanted.Count;
        int[] wantedArray = wanted.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = wantedArray)
            glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, cps, count, FontType.Default);
        if (glyphs == null)
        {
            Log?.Invoke($"font {path}: raylib could not read the glyphs");
            return null;
        }

        Rectangle* packed = null;
        Image image = Raylib.GenImageFontAtlas(glyphs, &packed, count, baseSize, Padding, 0);
        if (image.Data == null || packed == null || image.Width <= 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            if (packed != null) Raylib.MemFree(packed);
            Log?.Invoke($"font {path}: could not pack an atlas for {count} glyphs at {baseSize} px");
            return null;
        }

        // No sharer (a font loaded on its own), or one that declines a large atlas: the font keeps its own texture.
        var shared = share?.Invoke(image);
        Texture2D texture = shared?.Texture ?? Raylib.LoadTextureFromImage(image);
        int shiftX = shared?.X ?? 0, shiftY = shared?.Y ?? 0;
        int atlasWidth = image.Width, atlasHeight = image.Height;
        Raylib.UnloadImage(image);

        var indexOf = new Dictionary<int, int>(count);
        var recs = new Rectangle[count];
        var ox = new int[count];
        var oy = new int[count];
        var adv = new int[count];
        for (int i = 0; i < count; i++)
        {
            recs[i] = new Rectangle(packed[i].X + shiftX, packed[i].Y + shiftY, packed[i].Width, packed[i].Height);
            ox[i] = glyphs[i].OffsetX;
            oy[i] = glyphs[i].OffsetY;
            adv[i] = glyphs[i].AdvanceX;
            indexOf.TryAdd(glyphs[i].Value, i);
        }
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(packed);

        if (texture.Id == 0)
        {
            Log?.Invoke($"font {path}: atlas {atlasWidth}x{atlasHeight} could not be uploaded (is a window open?)");
            return null;
        }
        if (shared == null) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new GlyphFont(path, baseSize, texture, shared == null, indexOf, recs, ox, oy, adv);
    }

    public bool Has(int codepoint) => indexOf.ContainsKey(codepoint);

    /// <summary>Horizontal pen movement after the glyph at <paramref name="size"/> pixels; 0 when absent.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!indexOf.TryGetValue(codepoint, out int i))
            return 0f;
        float advance = advanceX[i] != 0 ? advanceX[i] : recs[i].Width;
        return advance * size / BaseSize;
    }

    /// <summary>Height of one line box: the atlas was rasterised so that ascent to descent fills it.</summary>
    public float LineHeight(float size) => size;

    /// <summary>Draws the glyph with (x, y) the top-left corner of its line box.</summary>
    public void DrawGlyph(int codepoint, float x, float y, float size, Color tint)
    {
        if (Place(codepoint, x, y, size, out Rectangle source, out Rectangle dest))
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>Writes the glyph into <paramref name="quads"/>, with (x, y) the top-left corner of its line box.</summary>
    internal void DrawGlyph(QuadBatch quads, int codepoint, float x, float y, float size, Color tint)
    {
        if (Place(codepoint, x, y, size, out Rectangle s, out Rectangle d))
            quads.Upright(atlas, d.X, d.Y, d.X + d.Width, d.Y + d.Height, s.X, s.Y, s.X + s.Width, s.Y + s.Height, tint);
    }

    // The glyph's box in the atlas, padding included, and where it lands on the canvas; false for a
    // character the font lacks or one with nothing to draw, such as a space.
    bool Place(int codepoint, float x, float y, float size, out Rectangle source, out Rectangle dest)
    {
        source = dest = default;
        if (!indexOf.TryGetValue(codepoint, out int i))
            return false;
        Rectangle rec = recs[i];
        if (rec.Width <= 0 || rec.Height <= 0)
            return false;
        float scale = size / BaseSize;
        source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        dest = new Rectangle(
            x + (offsetX[i] - Padding) * scale,
            y + (offsetY[i] - Padding) * scale,
            source.Width * scale,
            source.Height * scale);
        return true;
    }

    public void Dispose()
    {
        if (atlas.Id != 0 && ownsAtlas)
        {
            Raylib.UnloadTexture(atlas);
            atlas = default;
        }
    }

    /// <summary>
    /// The characters a font file draws, in ascending order (control characters left out), read
    /// from its character map so an atlas packs exactly the glyphs a subset holds.
    /// </summary>
    public static int[] CodepointsOf(string path)
    {
        try
        {
            var all = Delvemore.Platform.FontCmap.Read(File.ReadAllBytes(path));
            var drawn = new List<int>(all.Count);
            foreach (int cp in all)
                if (cp >= 0x20)
                    drawn.Add(cp);
            drawn.Sort();
            return drawn.ToArray();
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || IsBadFont(e))
        {
            Log?.Invoke($"font {path}: cannot read its character map ({e.Message})");
            return Array.Empty<int>();
        }
    }

    /// <summary>What reading a truncated or foreign file throws.</summary>
    static bool IsBadFont(Exception e) =>
        e is InvalidDataException || e is ArgumentOutOfRangeException || e is IndexOutOfRangeException;

}

/// <summary>
/// An ordered list of fonts drawn as one: each character comes from the first font that has it,
/// so a Japanese text with Polish letters takes those letters from Noto Sans. A character no font
/// has draws as the first '?' found, so a gap in the subsets shows instead of vanishing.
/// The chain does not own its fonts; several chains share the Latin faces.
/// </summary>
public sealed class FontChain
{
    readonly GlyphFont[] fonts;

    /// <summary>Null entries (fonts that failed to load) are skipped.</summary>
    public FontChain(params GlyphFont[] fonts)
    {
        var kept = new List<GlyphFont>();
        foreach (var font in fonts)
            if (font != null)
                kept.Add(font);
        this.fonts = kept.ToArray();
    }

    public int Count => fonts.Length;
    public GlyphFont this[int index] => fonts[index];

    /// <summary>Whether some font of the chain has the character (the '?' stand-in does not count).</summary>
    public bool Has(int codepoint)
    {
        foreach (var font in fonts)
            if (font.Has(codepoint))
                return true;
        return false;
    }

    public float Advance(int codepoint, float size)
    {
        var font = Resolve(ref codepoint);
        return font == null ? 0f : font.Advance(codepoint, size);
    }

    /// <summary>The line box of the chain's first (primary) font.</summary>
    public float LineHeight(float size) => fonts.Length == 0 ? size : fonts[0].LineHeight(size);

    /// <summary>Draws the character with (x, y) the top-left corner of its line box.</summary>
    public void DrawGlyph(int codepoint, float x, float y, float size, Color tint)
    {
        // A character no font of the chain draws is left out, as its advance is 0.
        Resolve(ref codepoint)?.DrawGlyph(codepoint, x, y, size, tint);
    }

    /// <summary>Writes the character into <paramref name="quads"/>, with (x, y) the top-left corner of its line box.</summary>
    internal void DrawGlyph(QuadBatch quads, int codepoint, float x, float y, float size, Color tint)
    {
        // A character no font of the chain draws is left out, as its advance is 0.
        Resolve(ref codepoint)?.DrawGlyph(quads, codepoint, x, y, size, tint);
    }

    /// <summary>Width of a single line of text; line breaks are the caller's.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.Slice(i), out Rune rune, out int used);
            i += used;
            width += Advance(rune.Value, size);
        }
        return width;
    }

    /// <summary>Draws a single line of text from (x, y), the top-left of its line box; returns the end x.</summary>
    public float Draw(ReadOnlySpan<char> text, float x, float y, float size, Color tint)
    {
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.Slice(i), out Rune rune, out int used);
            i += used;
            int cp = rune.Value;
            var font = Resolve(ref cp);
            if (font == null)
                continue;
            font.DrawGlyph(cp, x, y, size, tint);
            x += font.Advance(cp, size);
        }
        return x;
    }

    /// <summary>The font that draws the character, swapping in '?' when none has it; null for control characters.</summary>
    GlyphFont Resolve(ref int codepoint)
    {
        if (codepoint < 0x20)
            return null;
        foreach (var font in fonts)
            if (font.Has(codepoint))
                return font;
        codepoint = '?';
        foreach (var font in fonts)
            if (font.Has(codepoint))
                return font;
        return null;
    }
}
