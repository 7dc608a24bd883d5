/*
 * Turns a marked-up string into plain text plus a list of styled runs that index into it. Parse
 * makes one left-to-right pass; at each tag that ApplyTag accepts, it closes the current run and
 * has NewRun open the next from the styles then in force. Those styles live only in Parse's
 * locals: stacks for colour and size, nesting counters for the effects. Nothing is kept between
 * calls, and the result goes into a list the caller supplies.
 */
using System.Globalization;

namespace Delvemore.Platform;

/// <summary>
/// Each effect has its own bit so that one run can carry several: Bold with Italic is 1 | 8 = 9. A
/// new effect needs the next free power of two, 32, and a byte has room up to 128.
/// </summary>
[Flags]
public enum TextEffect : byte { None = 0, Bold = 1, Wave = 2, Bounce = 4, Italic = 8, Underline = 16 }

/// <summary>One run of text with one style.</summary>
public struct TextRun
{
    public int Start, Length; // into the plain text
    public Color Color;
    /// <summary>
    /// When false, Color is just the struct's zero value and not a colour the text asked for.
    /// </summary>
    public bool HasColor;
    public float SizeFactor;  // relative to the label's size
    public float AbsoluteSize; // 0 when relative
    public TextEffect Effects;
}

/// <summary>
/// Parses the game's inline tags once per text change: &lt;color=#RRGGBB&gt; or a colour name,
/// &lt;size=40&gt; or &lt;size=120%&gt;, &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;wave&gt;, &lt;bounce&gt;, &lt;br&gt;, each closed by
/// its &lt;/tag&gt;. Anything else in angle brackets stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Refills the caller's list, so earlier runs are lost; null or empty text gives no runs. The
    /// runs follow one another without gaps or overlaps: "a&lt;b&gt;b&lt;/b&gt;" returns "ab" with
    /// a plain run at 0 and a bold run at 1, each of length 1.
    /// </summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(source)) return string.Empty;
        var plain = new System.Text.StringBuilder(source.Length);
        // The last entry is the innermost open tag, and closing it brings back the one before.
        var colors = new List<Color>();
        var sizes = new List<(float factor, float abs)>();
        // Counters rather than flags, so in "<b><b>x</b>y</b>" the y is still bold.
        int bold = 0, wave = 0, bounce = 0, italic = 0, under = 0;
        TextRun cur = NewRun(0, colors, sizes, bold, wave, bounce, italic, under);
        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            if (ch == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = source.Substring(i + 1, close - i - 1).Trim();
                    if (ApplyTag(tag, colors, sizes, ref bold, ref wave, ref bounce, ref italic, ref under, plain))
                    {
                        // ApplyTag has already added the newline for a br, so it is taken off here
                        // and counted again below: "a<br>b" gives a first run of 2 characters and
                        // the next starts at 2.
                        cur.Length = plain.Length - cur.Start - (tag.Equals("br", StringComparison.OrdinalIgnoreCase) ? 1 : 0);
                        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
                        {
                            // The newline belongs to the run before the tag.
                            cur.Length++;
                        }
                        // Adjacent tags leave empty runs between them, which are dropped:
                        // "<b><i>x" yields a single run.
                        if (cur.Length > 0) runs.Add(cur);
                        cur = NewRun(plain.Length, colors, sizes, bold, wave, bounce, italic, under);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // After a refused tag only its "<" is copied and scanning resumes at the next
            // character, so in "<<b>" the first bracket stays as text and the bold tag still
            // works.
            plain.Append(ch);
            i++;
        }
        cur.Length = plain.Length - cur.Start;
        if (cur.Length > 0) runs.Add(cur);
        return plain.ToString();
    }

    /// <summary>
    /// Copies the styles in force, so later tags don't alter a run already opened. SizeFactor
    /// starts at 1 because a struct's zero would mean no size at all.
    /// </summary>
    static TextRun NewRun(int start, List<Color> colors, List<(float, float)> sizes, int bold, int wave, int bounce, int italic, int under)
    {
        TextRun r = new() { Start = start, SizeFactor = 1f };
        if (colors.Count > 0) { r.Color = colors[^1]; r.HasColor = true; }
        if (sizes.Count > 0) { r.SizeFactor = sizes[^1].Item1; r.AbsoluteSize = sizes[^1].Item2; }
        if (bold > 0) r.Effects |= TextEffect.Bold;
        if (wave > 0) r.Effects |= TextEffect.Wave;
        if (bounce > 0) r.Effects |= TextEffect.Bounce;
        if (italic > 0) r.Effects |= TextEffect.Italic;
        if (under > 0) r.Effects |= TextEffect.Underline;
        return r;
    }

    /// <summary>
    /// True means the tag was understood and is left out of the text; false leaves it as text, with
    /// no style changed.
    /// </summary>
    static bool ApplyTag(string tag, List<Color> colors, List<(float, float)> sizes, ref int bold, ref int wave, ref int bounce, ref int italic, ref int under, System.Text.StringBuilder plain)
    {
        string t = tag.ToLowerInvariant();
        switch (t)
        {
            case "b": bold++; return true;
            // Stopping at 0 keeps a stray closing tag from cancelling a later opening one.
            case "/b": bold = Math.Max(0, bold - 1); return true;
            case "i": italic++; return true;
            case "/i": italic = Math.Max(0, italic - 1); return true;
            case "u": under++; return true;
            case "/u": under = Math.Max(0, under - 1); return true;
            case "wave": wave++; return true;
            case "/wave": wave = Math.Max(0, wave - 1); return true;
            case "bounce": bounce++; return true;
            case "/bounce": bounce = Math.Max(0, bounce - 1); return true;
            case "/color": if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true;
            case "/size": if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true;
            case "br": plain.Append('\n'); return true;
        }
        // Animated tags may carry their own settings ("<wave a*0.3>", "<wave = 5>"); the effect is the same.
        if (t.StartsWith("wave ") || t.StartsWith("wave=")) { wave++; return true; }
        if (t.StartsWith("bounce ") || t.StartsWith("bounce=")) { bounce++; return true; }
        if (t.StartsWith("color=") || t.StartsWith("color ="))
        {
            string v = tag[(tag.IndexOf('=') + 1)..].Trim().Trim('"');
            if (TryColor(v, out Color c)) { colors.Add(c); return true; }
            return false;
        }
        // A bare hex colour goes on the same stack, so it too is closed by </color>.
        if (t.StartsWith("#") && Color.TryParseHex(t, out Color hex))
        {
            colors.Add(hex);
            return true;
        }
        if (t.StartsWith("size="))
        {
            // Percent and em are both fractions of the label's size, so 150% and 1.5em each store
            // 1.5; nested sizes replace one another rather than multiply. The invariant culture
            // keeps the point as decimal separator in every locale.
            string v = tag[5..].Trim().Trim('"');
            if (v.EndsWith('%') && float.TryParse(v[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float pct))
            {
                sizes.Add((pct / 100f, 0));
                return true;
            }
            if (v.EndsWith("em") && float.TryParse(v[..^2], NumberStyles.Float, CultureInfo.InvariantCulture, out float em))
            {
                sizes.Add((em, 0));
                return true;
            }
            if (float.TryParse(v.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float abs))
            {
                sizes.Add((1f, abs));
                return true;
            }
        }
        return false;
    }

    static bool TryColor(string v, out Color c)
    {
        if (Color.TryParseHex(v, out c)) return true;
        switch (v.ToLowerInvariant())
        {
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "red": c = Color.Red; return true;
            case "green": c = Color.Green; return true;
            case "yellow": c = Color.Yellow; return true;
            case "blue": c = new Color(0, 0, 1); return true;
            case "orange": c = Color.Rgb(255, 165, 0); return true;
            case "purple": c = Color.Rgb(160, 32, 240); return true;
            case "grey": case "gray": c = Color.Rgb(128, 128, 128); return true;
        }
        return false;
    }
}
