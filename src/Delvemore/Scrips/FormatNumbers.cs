using System.Globalization;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The number forms the texts share: short texts for big amounts (a thousands-power suffix from a
/// million up), and the general form of a single-precision value (at most seven significant
/// digits, so 21 × 0.95 reads 19.95, not 19.949999).
/// </summary>
public static class FormatNumbers
{
    /// <summary>A single-precision value in its general form, in the device's culture.</summary>
    public static string General(float v) => v.ToString("G7", Device.Culture);

    /// <summary>
    /// The device's culture for composite formats, with every single-precision value that a
    /// placeholder takes without a format of its own put in its general form.
    /// </summary>
    public static readonly IFormatProvider Texts = new GeneralForm();

    sealed class GeneralForm : IFormatProvider, ICustomFormatter
    {
        public object GetFormat(Type formatType) => formatType == typeof(ICustomFormatter) ? this : Device.Culture.GetFormat(formatType);

        public string Format(string format, object arg, IFormatProvider formatProvider)
        {
            if (arg is float f && string.IsNullOrEmpty(format)) return General(f);
            if (arg is IFormattable value) return value.ToString(format, Device.Culture);
            return arg?.ToString() ?? ""; // a missing argument formats as nothing
        }
    }

    // Lower bound (and divisor) of each band, highest first; "qd" and "sp" really do occur twice.
    static readonly double[] bounds =
    {
        1e90, 1e87, 1e84, 1e81, 1e78, 1e75, 1e72, 1e69, 1e66, 1e63, 1e60, 1e57, 1e54, 1e51, 1e48,
        1e45, 1e42, 1e39, 1e36, 1e33, 1e30, 1e27, 1e24, 1e21, 1e18, 1e15, 1e12, 1e9, 1e6,
    };

    static readonly string[] suffixes =
    {
        "nvt", "ovt", "stt", "svt", "qvt", "qtv", "tt", "dt", "ut", "vt", "nd", "od", "sp", "sc", "qd",
        "qtc", "td", "dd", "ud", "d", "n", "o", "sp", "sx", "qt", "qd", "t", "b", "m",
    };

    /// <summary>The most characters <see cref="FormatPoints(double, Span{char})"/> writes: a double's 309 whole digits, a sign and a suffix.</summary>
    public const int PointsMaxLength = 330;

    public static string FormatPoints(double gold)
    {
        Span<char> text = stackalloc char[PointsMaxLength];
        return new string(text[..FormatPoints(gold, text)]);
    }

    /// <summary>
    /// The same text written into <paramref name="into"/> (at least <see cref="PointsMaxLength"/>
    /// long), for counters that show it without a new string; returns its length.
    /// </summary>
    public static int FormatPoints(double gold, Span<char> into)
    {
        CultureInfo culture = Device.Culture;
        // Amounts that are not numbers never throw or show a raw "NaN" to the player.
        if (double.IsNaN(gold)) return Put("0", into);
        if (double.IsPositiveInfinity(gold)) return Put("MAX", into);
        if (double.IsNegativeInfinity(gold)) return Put("-MAX", into);
        int n;
        if (gold < 1_000_000d)
        {
            gold.TryFormat(into, out n, "0", culture);
            // A small negative amount rounds to zero: show "0", not "-0".
            return IsNegativeZero(into[..n], culture.NumberFormat.NegativeSign) ? Put("0", into) : n;
        }
        for (int i = 0; i < bounds.Length; i++)
        {
            if (gold < bounds[i]) continue;
            (gold / bounds[i]).TryFormat(into, out n, "0.##", culture);
            return n + Put(suffixes[i], into[n..]);
        }
        gold.TryFormat(into, out n, "0", culture);
        return n;
    }

    static bool IsNegativeZero(ReadOnlySpan<char> whole, string negativeSign) =>
        whole.SequenceEqual("-0") || (whole.Length == negativeSign.Length + 1 && whole.StartsWith(negativeSign) && whole[^1] == '0');

    static int Put(string text, Span<char> into)
    {
        text.CopyTo(into);
        return text.Length;
    }

    /// <summary>A counter showing an amount: rewritten in the label's own buffer, and only when its text changes.</summary>
    public static void ShowPoints(Label label, double value)
    {
        Span<char> text = stackalloc char[PointsMaxLength];
        label.SetText(text[..FormatPoints(value, text)]);
    }

    /// <summary>A counter showing a whole number in the device's culture, the same way.</summary>
    public static void ShowWhole(Label label, int value)
    {
        Span<char> text = stackalloc char[16];
        value.TryFormat(text, out int n, default, Device.Culture);
        label.SetText(text[..n]);
    }
}
