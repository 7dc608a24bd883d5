namespace Delvemore.Platform;

/// <summary>The font faces the interface draws with; each language picks one (Latin covers the Latin and Cyrillic scripts).</summary>
public enum FontFace { Latin, Japanese, Korean, Chinese }

/// <summary>Glyph measurements, from the real fonts on the desktop and an approximation headless.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    float Advance(FontFace face, bool bold, int codepoint, float size);
    /// <summary>Distance between two baselines at a pixel size.</summary>
    float LineHeight(FontFace face, float size);
    /// <summary>Whether any font of the face's chain draws the character.</summary>
    bool Draws(FontFace face, int codepoint);
}

/// <summary>Headless measurement: proportional guesses close enough to lay out the same lines.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Advance(FontFace face, bool bold, int cp, float size)
    {
        float w;
        if (cp >= 0x1100 && (cp <= 0x11FF || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60))) w = 1.0f;
        else if (cp == ' ') w = 0.26f;
        else if (cp == 'i' || cp == 'l' || cp == 'j' || cp == '.' || cp == ',' || cp == '\'' || cp == '!' || cp == '|' || cp == ':') w = 0.27f;
        else if (cp == 'm' || cp == 'w' || cp == 'M' || cp == 'W') w = 0.86f;
        else if (cp >= 'A' && cp <= 'Z') w = 0.64f;
        else if (cp >= '0' && cp <= '9') w = 0.57f;
        else w = 0.54f;
        return w * size * (bold ? 1.05f : 1f);
    }

    public float LineHeight(FontFace face, float size) => size * 1.36f;

    public bool Draws(FontFace face, int codepoint) => true;
}
