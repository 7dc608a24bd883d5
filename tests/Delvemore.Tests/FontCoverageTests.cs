/*
 * Builds the set of characters the committed fonts can draw and looks up in it the characters the
 * game needs. Cmap supplies the font side; LiteralScanner and the text tables supply the other,
 * and misses are gathered so that one failure lists them all. In the scanner, ScanCode recognises
 * the start of a literal and hands over to ScanRegular, ScanVerbatim or ScanRaw, and the first two
 * call ScanCode again for interpolation holes. They share one position and one result list, and
 * each method leaves the position behind what it has read. The remaining tests check single fonts
 * and the scanner itself, since an error there could let the main test pass wrongly.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Delvemore.Tests;

/// <summary>
/// The committed fonts are subsets: a character that a text uses but no subset holds draws as
/// nothing in the game. These tests read the fonts' character maps directly and compare them
/// with the characters of the game's string literals and of every text table.
/// </summary>
public class FontCoverageTests
{
    /// <summary>
    /// Only fonts named here count as coverage; a font added to the assets folder has no effect on
    /// these tests until it is listed.
    /// </summary>
    static readonly string[] FontFiles =
    {
        "NotoSans-Regular.ttf", "NotoSans-Bold.ttf",
        "NotoSansCJK-JP.otf", "NotoSansCJK-KR.otf", "NotoSansCJK-SC.otf",
        "DejaVuSans.ttf",
    };

    /// <summary>
    /// Tests run from a build output folder, so this climbs from there to the first folder that
    /// holds the solution file, and throws if it reaches the root without finding one.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Delvemore.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("no Delvemore.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The path is built from the repository and not the build output, so the committed file is
    /// what gets read. A missing font throws and fails the test.
    /// </summary>
    static HashSet<int> Cmap(string fontFile) =>
        new HashSet<int>(Delvemore.Platform.FontCmap.Read(File.ReadAllBytes(Path.Combine(RepoRoot(), "assets", "fonts", fontFile))));

    [Fact]
    public void EveryCharacterOfTheTextsIsDrawnByACommittedFont()
    {
        // The maps are joined, so a character passes when at least one font holds it; which font
        // that is does not matter here.
        var covered = new HashSet<int>();
        foreach (var file in FontFiles)
            covered.UnionWith(Cmap(file));

        var sourceRoot = Path.Combine(RepoRoot(), "src", "Delvemore");
        // Sorted by code point for a steady report. TryAdd keeps only the first place where a
        // character was seen, so one entry can stand for many uses.
        var missing = new SortedDictionary<int, string>();
        int scanned = 0;
        foreach (var path in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(sourceRoot, path);
            // Build folders directly under the source root can hold generated C# files, which are
            // not the game's own texts.
            if (relative.StartsWith("bin" + Path.DirectorySeparatorChar) || relative.StartsWith("obj" + Path.DirectorySeparatorChar))
                continue;
            foreach (int cp in LiteralScanner.Codepoints(File.ReadAllText(path)))
            {
                // The range ends before 0xA0, so the no-break space is still looked up like a
                // visible character.
                if (cp < 0x20 || (cp >= 0x7F && cp < 0xA0))
                    continue; // control characters are layout, not glyphs
                scanned++;
                if (!covered.Contains(cp))
                    missing.TryAdd(cp, relative);
            }
        }

        // Every text of every language's table, as the game shows it.
        for (int lang = 0; lang < TextTables.LanguageCodes.Length; lang++)
            foreach (var (file, texts) in TextTables.Files(lang))
                foreach (var (key, text) in texts)
                    foreach (Rune rune in text.EnumerateRunes())
                    {
                        // Runes join surrogate pairs, so a character beyond U+FFFF is looked up
                        // once by its full code point and not as two halves.
                        if (rune.Value < 0x20 || (rune.Value >= 0x7F && rune.Value < 0xA0)) continue;
                        scanned++;
                        if (!covered.Contains(rune.Value)) missing.TryAdd(rune.Value, $"texts/{TextTables.LanguageCodes[lang]}/{file} \"{key}\"");
                    }

        var report = new StringBuilder();
        // A missing 'ł' found in a source file is reported as U+0142 'ł' followed by that file's
        // relative path.
        foreach (var (cp, file) in missing)
            report.Append(CultureInfo.InvariantCulture, $"U+{cp:X4} '{char.ConvertFromUtf32(cp)}' in {file}\n");
        Assert.True(missing.Count == 0,
            "No committed font draws these characters; run tools/subset-fonts.sh and commit assets/fonts:\n" + report);
        // Without this, a run that read no characters would have nothing missing and would pass.
        Assert.True(scanned > 0, "found no string literal under " + sourceRoot);
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf")]
    [InlineData("NotoSans-Bold.ttf")]
    public void LatinFacesHoldTheLettersTheCjkFacesLack(string fontFile)
    {
        // Polish and Turkish letters inside Japanese, Korean or Chinese texts fall back to these faces.
        const string Needed = "ąćęłńóśźżĄĆĘŁŃÓŚŹŻ" + "ğışİĞŞçöüÇÖÜ" + "РУССКИЙ" +
            "ENGLISH FRANÇAIS ITALIANO DEUTSCH ESPAÑOL POLSKI PORTUGUÊS TÜRKÇE";
        var cmap = Cmap(fontFile);
        var lacking = new StringBuilder();
        // Gathers the lacking letters before asserting, so a failure names them together and not
        // just the first.
        foreach (var rune in Needed.EnumerateRunes())
            if (!cmap.Contains(rune.Value))
                lacking.Append(rune.ToString());
        Assert.True(lacking.Length == 0, fontFile + " lacks: " + lacking);
    }

    [Theory]
    [InlineData("NotoSansCJK-JP.otf", "日本語")]
    [InlineData("NotoSansCJK-KR.otf", "한국어")]
    [InlineData("NotoSansCJK-SC.otf", "简体中文")]
    public void CjkFaceHoldsItsLanguageLabel(string fontFile, string label)
    {
        var cmap = Cmap(fontFile);
        foreach (var rune in label.EnumerateRunes())
            Assert.True(cmap.Contains(rune.Value), $"{fontFile} lacks '{rune}'");
        // The CJK faces have no Polish letters; seeing one here would mean the map reader reports
        // characters that are not there, and every check above would pass for nothing.
        Assert.DoesNotContain((int)'ł', cmap);
    }

    [Fact]
    public void ScannerReadsLiteralsAndSkipsComments()
    {
        const string Source =
            "// ą comment\n" +
            "/* ę block */ var a = \"ł\\u00F3\\\"x\";\n" +
            "var b = @\"ś\"\"\"; var c = 'ź'; var d = $\"ż{(k ? \"ğ\" : \"ı\")}ş\";\n" +
            "var e = \"\"\"\n  日\"本\n  \"\"\"; // 語\n";
        var found = new StringBuilder();
        // ASCII such as the x and the spaces is dropped, leaving only the marker letters, in
        // source order.
        foreach (int cp in LiteralScanner.Codepoints(Source))
            if (cp > 0x7F)
                found.Append(char.ConvertFromUtf32(cp));
        Assert.Equal("łóśźżğış日本", found.ToString());
    }

    /// <summary>
    /// Finds the characters inside C# string and character literals: regular, verbatim, raw and
    /// interpolated (the code inside interpolation holes is scanned as code). Good enough for our
    /// own sources; not a full lexer.
    /// </summary>
    static class LiteralScanner
    {
        /// <summary>
        /// Returns code points in source order with repeats; callers that need them distinct must
        /// remove duplicates.
        /// </summary>
        public static List<int> Codepoints(string source)
        {
            var result = new List<int>();
            int i = 0;
            ScanCode(source, ref i, false, result);
            return result;
        }

        /// <summary>Scans code until the end, or until the '}' closing an interpolation hole.</summary>
        static void ScanCode(string s, ref int i, bool inHole, List<int> result)
        {
            // Counts braces opened inside a hole, so that an inner block such as { new { A = 1 } }
            // does not end it early. Outside a hole braces are passed over.
            int depth = 0;
            while (i < s.Length)
            {
                char c = s[i];
                // Comments are recognised before quotes; otherwise an apostrophe in a remark would
                // open a literal and the code after it would be misread.
                if (c == '/' && At(s, i + 1) == '/')
                {
                    while (i < s.Length && s[i] != '\n') i++;
                }
                else if (c == '/' && At(s, i + 1) == '*')
                {
                    int close = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                    i = close < 0 ? s.Length : close + 2;
                }
                else if (c == '\'')
                {
                    i++;
                    ScanRegular(s, ref i, '\'', false, result);
                }
                else if (c == '"' || ((c == '$' || c == '@') && StartsLiteral(s, i)))
                {
                    bool verbatim = false, interpolated = false;
                    // Takes the prefix marks in either order, $@ or @$. A quote is known to
                    // follow, so the loop stops inside the string.
                    while (s[i] == '$' || s[i] == '@')
                    {
                        verbatim |= s[i] == '@';
                        interpolated |= s[i] == '$';
                        i++;
                    }
                    int quotes = 0;
                    while (At(s, i + quotes) == '"') quotes++;
                    // Three or more quotes open a raw string. Two are an empty string: the step
                    // past the first leaves the scanner on the closing one, where it stops at
                    // once.
                    if (quotes >= 3)
                    {
                        i += quotes;
                        ScanRaw(s, ref i, quotes, result);
                    }
                    else
                    {
                        i++;
                        if (verbatim) ScanVerbatim(s, ref i, interpolated, result);
                        else ScanRegular(s, ref i, '"', interpolated, result);
                    }
                }
                else if (inHole && c == '{')
                {
                    depth++;
                    i++;
                }
                else if (inHole && c == '}')
                {
                    i++;
                    // The test uses the depth before lowering it: at 1 an inner block closes and
                    // scanning goes on, at 0 this brace ends the hole. The position is already
                    // behind the brace, where the calling string scan resumes.
                    if (depth-- == 0) return;
                }
                else i++;
            }
        }

        static bool StartsLiteral(string s, int i)
        {
            while (i < s.Length && (s[i] == '$' || s[i] == '@')) i++;
            return At(s, i) == '"';
        }

        static void ScanRegular(string s, ref int i, char close, bool interpolated, List<int> result)
        {
            // The position must be just behind the opening quote. Stopping at a line end limits an
            // unclosed or misread quote to one line, so it cannot swallow the rest of the source.
            while (i < s.Length && s[i] != close && s[i] != '\n')
            {
                char c = s[i];
                if (c == '\\' && i + 1 < s.Length)
                {
                    char e = s[i + 1];
                    int digits = e == 'u' ? 4 : e == 'U' ? 8 : 0;
                    if (digits > 0 && i + 2 + digits <= s.Length &&
                        int.TryParse(s.AsSpan(i + 2, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int cp))
                    {
                        result.Add(cp);
                        i += 2 + digits;
                    }
                    else
                        i += 2; // \n, \t, \" and friends: layout or ASCII
                }
                else if (interpolated && c == '{' && At(s, i + 1) != '{')
                {
                    // Steps over the brace so that ScanCode starts at depth 0 and returns at its
                    // partner. A doubled brace is only a printed ASCII brace and is skipped by the
                    // next branch.
                    i++;
                    ScanCode(s, ref i, true, result);
                }
                else if (interpolated && (c == '{' || c == '}') && At(s, i + 1) == c)
                    i += 2;
                else
                    TakeChar(s, ref i, result);
            }
            // Passes the closing quote or line end. At the end of the source this goes one beyond
            // the length, which the loops and At allow for by comparing with the length first.
            i++;
        }

        /// <summary>
        /// Here a backslash is an ordinary character and line ends belong to the text; only a quote
        /// that is not doubled ends the string.
        /// </summary>
        static void ScanVerbatim(string s, ref int i, bool interpolated, List<int> result)
        {
            while (i < s.Length)
            {
                char c = s[i];
                if (c == '"')
                {
                    if (At(s, i + 1) != '"') { i++; return; }
                    result.Add('"');
                    i += 2;
                }
                else if (interpolated && c == '{' && At(s, i + 1) != '{')
                {
                    i++;
                    ScanCode(s, ref i, true, result);
                }
                else if (interpolated && (c == '{' || c == '}') && At(s, i + 1) == c)
                    i += 2;
                else
                    TakeChar(s, ref i, result);
            }
        }

        static void ScanRaw(string s, ref int i, int quotes, List<int> result)
        {
            string close = new string('"', quotes);
            // The closing mark has as many quotes as the opening one, so a shorter run, like the
            // lone quote between 日 and 本 in the test, stays part of the text.
            int end = s.IndexOf(close, i, StringComparison.Ordinal);
            if (end < 0) end = s.Length;
            while (i < end)
                TakeChar(s, ref i, result);
            // Keeps the position within the source when no closing mark was found and end is
            // already the length.
            i = Math.Min(s.Length, end + quotes);
        }

        /// <summary>
        /// Joins a surrogate pair into one code point and moves by two; a half without its partner
        /// is recorded as it stands.
        /// </summary>
        static void TakeChar(string s, ref int i, List<int> result)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                result.Add(char.ConvertToUtf32(s[i], s[i + 1]));
                i += 2;
            }
            else
                result.Add(s[i++]);
        }

        /// <summary>
        /// Gives a zero character beyond the end, so looking ahead needs no length check at each
        /// place.
        /// </summary>
        static char At(string s, int i) => i < s.Length ? s[i] : '\0';
    }
}
