/*
 * A four-channel colour value with named constants, hex parsing, blending and exact comparison.
 * Its methods return new values and leave the receiver as it was. Hex text goes through Hex digit
 * by digit, then through Rgb to become floats. Channels are not clamped on construction or
 * multiplication, so they can leave 0..1.
 */
namespace Delvemore.Platform;

/// <summary>A colour with float channels 0..1, multiplied into sprites and texts.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);

    /// <summary>From 0..255 channels, as palettes are usually written.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false when it is not one.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> s, out Color c)
    {
        // Set before any check, so every failed parse hands back white.
        c = White;
        // The leading # is optional.
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length != 6 && s.Length != 8 && s.Length != 3) return false;
        if (s.Length == 3)
        {
            if (!Hex(s[0], out int r1) || !Hex(s[1], out int g1) || !Hex(s[2], out int b1)) return false;
            // Short form "RGB": times 17 repeats the digit, so F gives 255 and 8 gives 136, the
            // same as 88.
            c = Rgb(r1 * 17, g1 * 17, b1 * 17);
            return true;
        }
        int[] v = new int[4];
        // Six digits fill only the first three entries, leaving alpha opaque; eight overwrite it,
        // so "80" gives 8 * 16 + 0 = 128.
        v[3] = 255;
        for (int i = 0; i < s.Length / 2; i++)
        {
            if (!Hex(s[i * 2], out int hi) || !Hex(s[i * 2 + 1], out int lo)) return false;
            v[i] = hi * 16 + lo;
        }
        c = Rgb(v[0], v[1], v[2], v[3]);
        return true;
    }

    static bool Hex(char ch, out int v)
    {
        // Either letter case is accepted; -1 marks a character that is no hex digit.
        v = ch >= '0' && ch <= '9' ? ch - '0' : ch >= 'a' && ch <= 'f' ? ch - 'a' + 10 : ch >= 'A' && ch <= 'F' ? ch - 'A' + 10 : -1;
        return v >= 0;
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the blend between the two colours: t below 0 gives x, above 1 gives y.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Exact float comparison without tolerance: Rgb's 128 is about 0.502 and differs from 0.5.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
