using System.Numerics;

namespace Delvemore.Platform;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>One placed character: top-left of its line box in the label's rectangle (y down).</summary>
public struct PlacedGlyph
{
    public int Codepoint;
    public float X, Y, Size;
    public Color Color;
    public bool HasColor;
    public TextEffect Effects;
    public int Index; // order within the text: wave and bounce animate by it
}

/// <summary>
/// A text widget with rich-text tags, laid out within its rectangle (wrapping when asked, shrinking
/// toward <see cref="MinFontSize"/> when <see cref="AutoSize"/> is on). Layout happens only when the
/// text, size, rectangle or face change. A text written again unchanged is no change; a counter
/// that rewrites its number every frame hands its characters to <see cref="SetText"/>, which keeps
/// them in the label's own buffer, so no string is made until someone reads <see cref="Text"/>.
/// </summary>
public sealed class Label : Renderer
{
    // The text is this string, or (null) the characters in chars, made a string only when read.
    string text = string.Empty;
    char[] chars = Array.Empty<char>();
    int charCount;
    int textVersion;
    float fontSize = 36f;
    public TextAlign Alignment = TextAlign.Center;
    public bool Wrap = true;
    public bool Bold;
    public bool AutoSize;
    public float MinFontSize = 12f;
    public FontFace Face = FontFace.Latin;
    public float LineSpacing = 1f;

    /// <summary>
    /// The size this label's untagged text had in the layout its translators wrote the size tags for
    /// (the texts' &lt;size=N&gt; are on that scale, not ours). A tag then draws the text at
    /// <see cref="FontSize"/> × N ÷ this, so a tag shrinks or grows a label by the same share in every
    /// language and layout. 0: a tag's number is a size on this label's own scale.
    /// </summary>
    public float TagBaseSize;

    /// <summary>
    /// A size the text is not drawn above even when it would fit larger: the common size of a row of
    /// labels that share one (see <see cref="SharedTextSize"/>). 0: none.
    /// </summary>
    public float SizeCap;

    readonly List<TextRun> runs = new();
    PlacedGlyph[] glyphs = Array.Empty<PlacedGlyph>();
    int glyphCount;
    // The text without its tags, and (null until asked for) the same as a string.
    char[] plain = Array.Empty<char>();
    int plainLength;
    string plainText = string.Empty;
    float preferredWidth, preferredHeight, usedSize;
    int laidVersion = -1;
    float laidSize = -1, laidW = -1, laidH = -1, laidSpacing, laidTagBase, laidCap, fitSize;
    FontFace laidFace;
    bool laidWrap, laidBold, laidAuto;
    TextAlign laidAlign;

    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= string.Empty;
            if (Current.SequenceEqual(value)) { text ??= value; return; }
            text = value;
            textVersion++;
        }
    }

    /// <summary>The text as these characters, copied into the label's own buffer (nothing is allocated once it is big enough).</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Current.SequenceEqual(value)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        textVersion++;
    }

    ReadOnlySpan<char> Current => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>Counts the text's changes: a drawing that kept this label's picture can tell it is stale without reading <see cref="Text"/>, which makes a string of characters given to <see cref="SetText"/>.</summary>
    public int TextVersion => textVersion;

    public float FontSize { get => fontSize; set => fontSize = value; }

    public string PlainText { get { Layout(); return plainText ??= new string(plain, 0, plainLength); } }
    public int GlyphCount { get { Layout(); return glyphCount; } }
    public PlacedGlyph[] Glyphs { get { Layout(); return glyphs; } }
    public float UsedFontSize { get { Layout(); return usedSize; } }

    /// <summary>The base size the text fits at on its own, before any <see cref="SizeCap"/>.</summary>
    public float FitFontSize { get { Layout(); return fitSize; } }

    /// <summary>The size the text wants, unwrapped width and the height at the label's width.</summary>
    public Vector2 PreferredSize { get { Layout(); return new Vector2(preferredWidth, preferredHeight); } }

    public override void LocalRect(out float x, out float y, out float w, out float h)
    {
        Vector2 size = Transform.Size, pv = Transform.Pivot;
        w = size.X; h = size.Y;
        x = -pv.X * w; y = -pv.Y * h;
    }

    static IFontMetrics Metrics => Engine.HasCurrent ? Engine.Current.Backend.Fonts : new ApproximateFontMetrics();

    void Layout()
    {
        Vector2 size = Transform.Size;
        if (laidVersion == textVersion && laidSize == fontSize && laidW == size.X && laidH == size.Y && laidFace == Face
            && laidWrap == Wrap && laidBold == Bold && laidAuto == AutoSize && laidAlign == Alignment && laidSpacing == LineSpacing
            && laidTagBase == TagBaseSize && laidCap == SizeCap) return;
        bool sameFit = laidVersion == textVersion && laidSize == fontSize && laidW == size.X && laidH == size.Y && laidFace == Face
            && laidWrap == Wrap && laidBold == Bold && laidAuto == AutoSize && laidSpacing == LineSpacing && laidTagBase == TagBaseSize;
        laidVersion = textVersion; laidSize = fontSize; laidW = size.X; laidH = size.Y; laidFace = Face; laidWrap = Wrap; laidBold = Bold; laidAuto = AutoSize; laidAlign = Alignment; laidSpacing = LineSpacing;
        laidTagBase = TagBaseSize; laidCap = SizeCap;
        Untag();
        if (glyphs.Length < plainLength) glyphs = new PlacedGlyph[plainLength + 8];
        // The size the text fits at on its own; a cap that only moved needs no new fit.
        if (!sameFit) fitSize = Fit(size);
        float s = SizeCap > 0 && SizeCap < fitSize ? SizeCap : fitSize;
        LayoutAt(s, size.X);
        usedSize = s;
        Align(size);
    }

    // The plain text and its runs. A text without a tag is one plain run of itself, as the parser
    // would make it, taken without the parser's allocations: counters change all session long.
    void Untag()
    {
        ReadOnlySpan<char> source = Current;
        plainText = null;
        if (source.IndexOf('<') >= 0)
        {
            plainText = RichText.Parse(Text, runs);
            source = plainText;
        }
        else
        {
            runs.Clear();
            if (source.Length > 0) runs.Add(new TextRun { Start = 0, Length = source.Length, SizeFactor = 1f });
        }
        if (plain.Length < source.Length) plain = new char[Math.Max(source.Length, 2 * plain.Length)];
        source.CopyTo(plain);
        plainLength = source.Length;
    }

    float Fit(Vector2 size)
    {
        float s = fontSize;
        LayoutAt(s, size.X);
        if (AutoSize)
        {
            while (s > MinFontSize && (preferredHeight > size.Y + 0.5f || WidestLine > size.X + 0.5f))
            {
                s = MathF.Max(MinFontSize, s - MathF.Max(1f, s * 0.06f));
                LayoutAt(s, size.X);
            }
        }
        return s;
    }

    float widest;
    float WidestLine => widest;

    void LayoutAt(float baseSize, float width)
    {
        IFontMetrics m = Metrics;
        glyphCount = 0;
        lines.Clear();
        float x = 0, y = 0, lineMax = 0;
        float lineHeight = m.LineHeight(Face, baseSize) * LineSpacing;
        float unwrapped = 0, unwrappedLine = 0;
        widest = 0;
        int lineStart = 0;
        // The latest place the current line may break: the glyph the next line would start with, and
        // where the current line would then end (a space at the break is dropped from both).
        int breakAt = -1;
        float breakEndX = 0;
        int prevCp = 0;
        int runIndex = 0;
        ReadOnlySpan<char> source = plain.AsSpan(0, plainLength);
        for (int i = 0; i < source.Length; i++)
        {
            while (runIndex < runs.Count - 1 && i >= runs[runIndex].Start + runs[runIndex].Length) runIndex++;
            TextRun run = runs.Count > 0 ? runs[runIndex] : new TextRun { SizeFactor = 1 };
            float gs = run.AbsoluteSize > 0 ? run.AbsoluteSize * (baseSize / (TagBaseSize > 0 ? TagBaseSize : Math.Max(1f, fontSize))) : baseSize * run.SizeFactor;
            int cp = source[i];
            if (char.IsHighSurrogate(source[i]) && i + 1 < source.Length)
            {
                cp = char.ConvertToUtf32(source[i], source[i + 1]);
            }
            if (cp == '\n')
            {
                FinishLine(lineStart, x);
                y += LineAdvance(lineMax, lineHeight);
                unwrapped = MathF.Max(unwrapped, unwrappedLine);
                unwrappedLine = 0;
                x = 0; lineMax = 0; lineStart = glyphCount; breakAt = -1; prevCp = 0;
                continue;
            }
            bool bold = Bold || (run.Effects & TextEffect.Bold) != 0;
            float adv = m.Advance(Face, bold, cp, gs);
            unwrappedLine += adv;
            if (glyphCount > lineStart && LineBreaking.BreaksBetween(prevCp, cp))
            {
                breakAt = glyphCount;
                breakEndX = x;
            }
            if (Wrap && width > 0 && x + adv > width && cp != ' ' && glyphCount > lineStart)
            {
                if (breakAt > lineStart)
                {
                    // Move what follows the last break opportunity to a new line.
                    int moveFrom = breakAt;
                    float shift = moveFrom < glyphCount ? glyphs[moveFrom].X : x;
                    FinishLine(lineStart, breakEndX, moveFrom);
                    y += LineAdvance(lineMax, lineHeight);
                    for (int g = moveFrom; g < glyphCount; g++) { glyphs[g].X -= shift; glyphs[g].Y = y; }
                    x -= shift;
                    lineStart = moveFrom;
                }
                else
                {
                    FinishLine(lineStart, x);
                    y += LineAdvance(lineMax, lineHeight);
                    x = 0;
                    lineStart = glyphCount;
                }
                lineMax = 0;
                breakAt = -1;
            }
            if (cp == ' ')
            {
                breakAt = glyphCount + 1;
                breakEndX = x;
            }
            ref PlacedGlyph pg = ref glyphs[glyphCount];
            pg.Codepoint = cp; pg.X = x; pg.Y = y; pg.Size = gs;
            pg.Color = run.Color; pg.HasColor = run.HasColor;
            pg.Effects = run.Effects | (Bold ? TextEffect.Bold : 0);
            pg.Index = glyphCount;
            glyphCount++;
            x += adv;
            prevCp = cp;
            lineMax = MathF.Max(lineMax, m.LineHeight(Face, gs) * LineSpacing);
            if (cp > 0xFFFF) i++;
        }
        FinishLine(lineStart, x);
        unwrapped = MathF.Max(unwrapped, unwrappedLine);
        preferredWidth = unwrapped;
        preferredHeight = glyphCount == 0 && source.Length == 0 ? 0 : y + LineAdvance(lineMax, lineHeight);
    }

    // A line is as tall as its tallest glyph, so a text whose size tag makes all of it smaller is
    // centred as that smaller text; a line without glyphs keeps the label's own line height.
    static float LineAdvance(float tallestGlyph, float lineHeight) => tallestGlyph > 0 ? tallestGlyph : lineHeight;

    // Lines are recorded by their glyph span and width for alignment.
    readonly List<(int start, int end, float width)> lines = new();

    void FinishLine(int start, float width, int end = -1)
    {
        lines.Add((start, end < 0 ? glyphCount : end, width));
        widest = MathF.Max(widest, width);
    }

    void Align(Vector2 size)
    {
        int col = (int)Alignment % 3; // 0 left, 1 centre, 2 right
        int row = (int)Alignment / 3; // 0 top, 1 middle, 2 bottom
        float dy = row == 0 ? 0 : row == 1 ? (size.Y - preferredHeight) * 0.5f : size.Y - preferredHeight;
        for (int l = 0; l < lines.Count; l++)
        {
            (int start, int end, float width) = lines[l];
            float dx = col == 0 ? 0 : col == 1 ? (size.X - width) * 0.5f : size.X - width;
            for (int g = start; g < end && g < glyphCount; g++)
            {
                glyphs[g].X += dx;
                glyphs[g].Y += dy;
            }
        }
        lines.Clear();
    }
}
