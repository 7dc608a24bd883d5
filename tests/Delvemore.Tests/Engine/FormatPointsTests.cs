/*
 * Pins the text FormatNumbers produces for large amounts and for single-precision values under
 * several cultures. Each test sets the static Device.CultureOverride before formatting and clears
 * it in a finally block, so a failed assertion cannot leak its culture into later tests.
 */
using System.Globalization;
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class FormatPointsTests
{
    /// <summary>
    /// The band is picked from the unrounded amount: 999,999.5 is under a million, so it rounds to
    /// 1000000 without a suffix, and 999,999,999 / 1e6 rounds to 1000m instead of moving up to 1b.
    /// Past the last band the number itself grows, as 1e93 shows. Negative amounts get no suffix,
    /// halves round up (2.5 gives 3), and -0.4 loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999_999.4d, "999999")]
    [InlineData(999_999.5d, "1000000")]
    [InlineData(1_000_000d, "1m")]
    [InlineData(1_234_567d, "1.23m")]
    [InlineData(999_999_999d, "1000m")]
    [InlineData(1e9, "1b")]
    [InlineData(1e12, "1t")]
    [InlineData(1e15, "1qd")]
    [InlineData(1e18, "1qt")]
    [InlineData(1e21, "1sx")]
    [InlineData(1e24, "1sp")]
    [InlineData(1e27, "1o")]
    [InlineData(1e30, "1n")]
    [InlineData(1e33, "1d")]
    [InlineData(1e36, "1ud")]
    [InlineData(1e39, "1dd")]
    [InlineData(1e42, "1td")]
    [InlineData(1e45, "1qtc")]
    [InlineData(1e48, "1qd")]
    [InlineData(1e51, "1sc")]
    [InlineData(1e54, "1sp")]
    [InlineData(1e57, "1od")]
    [InlineData(1e60, "1nd")]
    [InlineData(1e63, "1vt")]
    [InlineData(1e66, "1ut")]
    [InlineData(1e69, "1dt")]
    [InlineData(1e72, "1tt")]
    [InlineData(1e75, "1qtv")]
    [InlineData(1e78, "1qvt")]
    [InlineData(1e81, "1svt")]
    [InlineData(1e84, "1stt")]
    [InlineData(1e87, "1ovt")]
    [InlineData(2.5e90, "2.5nvt")]
    [InlineData(1e93, "1000nvt")]
    [InlineData(1_500_000d, "1.5m")]
    [InlineData(-2_500_000d, "-2500000")]
    [InlineData(-0.4d, "0")]
    [InlineData(2.5d, "3")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "MAX")]
    [InlineData(double.NegativeInfinity, "-MAX")]
    public void BandsAndEdgesUnderTheInvariantCulture(double amount, string expected)
    {
        Device.CultureOverride = CultureInfo.InvariantCulture;
        try { Assert.Equal(expected, FormatNumbers.FormatPoints(amount)); }
        finally { Device.CultureOverride = null; }
    }

    [Theory]
    [InlineData(1_500_000d, "1,5m")]
    [InlineData(1_234_567d, "1,23m")]
    [InlineData(999_999d, "999999")] // never a group separator
    public void ACommaCultureWritesACommaAndNoGroups(double amount, string expected)
    {
        // French writes a decimal comma and separates thousands, so 999999 coming out unbroken
        // proves that grouping is off.
        Device.CultureOverride = CultureInfo.GetCultureInfo("fr-FR");
        try { Assert.Equal(expected, FormatNumbers.FormatPoints(amount)); }
        finally { Device.CultureOverride = null; }
    }

    [Theory]
    // culture, the composite format, what it reads: a single-precision value a placeholder takes as it is
    // prints in its general form; a format of its own, and other kinds of value, keep theirs.
    [InlineData("en-US", "{0}", "19.95")]
    [InlineData("de-DE", "{0}", "19,95")]
    [InlineData("en-US", "{0:F3}", "19.950")]
    [InlineData("en-US", "{0} / {1} / {2}", "19.95 / 7 / 0.1")]
    public void TextsPrintSinglePrecisionValuesInTheirGeneralForm(string culture, string format, string shown)
    {
        Device.CultureOverride = CultureInfo.GetCultureInfo(culture);
        try
        {
            float hp = 21f * (1f - 0.05f);
            // Confirms the premise: 21 × 0.95 in single precision prints as 19.949999 by default,
            // so a plain ToString would fail the rows below. Rounded to seven significant digits
            // it is 19.95.
            Assert.Equal("19.949999", hp.ToString(CultureInfo.InvariantCulture));
            // The int 7 and the double 0.1 go through the same provider to show that it leaves
            // other types alone.
            Assert.Equal(shown, string.Format(FormatNumbers.Texts, format, hp, 7, 0.1d));
            Assert.Equal(culture == "de-DE" ? "19,95" : "19.95", FormatNumbers.General(hp));
        }
        finally { Device.CultureOverride = null; }
    }
}
