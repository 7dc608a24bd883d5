/*
 * Covers rich text parsing, label layout, stored preferences and the opening of links. Parsing is
 * tested on its own through RichText, then through labels, whose placed glyphs show the size,
 * position and effects that the tags led to. The label tests make a host first, and they read only
 * the first GlyphCount entries of the glyph array. Preferences and links are static state, so
 * those tests set up what they rely on: a new directory, or an emptied list.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class TextAndPrefsTests
{
    /// <summary>
    /// A run is a stretch of plain text, and tags leave no empty runs: a leading tag still gives
    /// one. A line break does split runs, although the style is the same on both sides.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("<bounce>Start mining!", "Start mining!", 1)]
    [InlineData("a<color=#FF0000>red</color>b", "aredb", 3)]
    [InlineData("<size=150%>big</size> <b>bold</b>", "big bold", 3)]
    [InlineData("x < y > z", "x < y > z", 1)]        // not a tag: stays as text
    [InlineData("<unknown>kept", "<unknown>kept", 1)]
    [InlineData("one<br>two", "one\ntwo", 2)]
    public void TagsBecomeRunsAndTheRestStaysText(string source, string plain, int runs)
    {
        var list = new List<TextRun>();
        Assert.Equal(plain, RichText.Parse(source, list));
        Assert.Equal(runs, list.Count);
        // The lengths must add up to the whole plain text, the newline from a break tag included,
        // so no character is left without a run.
        int covered = 0;
        foreach (TextRun r in list) covered += r.Length;
        Assert.Equal(plain.Length, covered);
    }

    [Fact]
    public void RunsCarryTheirStyles()
    {
        var list = new List<TextRun>();
        RichText.Parse("<wave><color=#00FF00>g</color></wave><size=20>s</size>", list);
        Assert.True(list[0].HasColor);
        Assert.Equal(1f, list[0].Color.g);
        Assert.True((list[0].Effects & TextEffect.Wave) != 0);
        Assert.Equal(20f, list[1].AbsoluteSize);
        // The wave was closed before this run, so its effect must not carry over.
        Assert.False((list[1].Effects & TextEffect.Wave) != 0);
    }

    [Theory]
    [InlineData("12.5m")]
    [InlineData("<b>410</b>/949XP")]
    [InlineData("")]
    public void ALabelGivenCharactersShowsWhatTheSameStringShows(string text)
    {
        EngineFixture.NewHost();
        Label Make()
        {
            var go = new GameObject("t");
            go.Transform.Size = new Vector2(300, 60);
            return go.AddComponent<Label>();
        }
        Label byString = Make(), byChars = Make();
        byString.Text = text;
        // Starting from another text shows that the characters replace what was there; with the
        // empty case nothing of it may remain.
        byChars.Text = "00:00";
        byChars.SetText(text.AsSpan());
        Assert.Equal(text, byChars.Text);
        Assert.Equal(byString.PlainText, byChars.PlainText);
        Assert.Equal(byString.GlyphCount, byChars.GlyphCount);
        for (int i = 0; i < byString.GlyphCount; i++)
        {
            Assert.Equal(byString.Glyphs[i].Codepoint, byChars.Glyphs[i].Codepoint);
            Assert.Equal(byString.Glyphs[i].X, byChars.Glyphs[i].X);
            Assert.Equal(byString.Glyphs[i].Effects, byChars.Glyphs[i].Effects);
        }
        // The same text again is no change: what the window keeps of it stays valid.
        string shown = byChars.Text;
        int version = byChars.TextVersion;
        // A new array and then a new string hold equal characters in different objects, so the
        // label has to compare contents. It keeps even the same string object and leaves its
        // version alone.
        byChars.SetText(text.ToCharArray());
        byChars.Text = new string(text.AsSpan());
        Assert.Same(shown, byChars.Text);
        Assert.Equal(version, byChars.TextVersion);
        // Differs from every text in the theory, so the version has to change.
        byChars.SetText("9".AsSpan());
        Assert.NotEqual(version, byChars.TextVersion);
    }

    [Fact]
    public void LabelsWrapWithinTheirWidthAndMeasureTheirPreferredSize()
    {
        EngineFixture.NewHost();
        var go = new GameObject("t");
        go.Transform.Size = new Vector2(200, 400);
        Label l = go.AddComponent<Label>();
        l.FontSize = 40;
        l.Text = "short";
        float oneLine = l.PreferredSize.Y;
        l.Text = "a much longer text that cannot fit on one line of two hundred units";
        // The text must take more than twice the height of one line, so it really wrapped.
        Assert.True(l.PreferredSize.Y > oneLine * 2);
        foreach (PlacedGlyph g in l.Glyphs.AsSpan(0, l.GlyphCount))
            Assert.True(g.X >= -0.01f && g.X < 200, $"glyph at {g.X} outside the width");
        l.AutoSize = true;
        l.MinFontSize = 10;
        go.Transform.Size = new Vector2(200, 60);
        l.Text = "a much longer text that cannot fit";
        // At size 40 the text does not fit in a box 60 high, so automatic sizing has to go below
        // it. The half unit in the next check allows for rounding.
        Assert.True(l.UsedFontSize < 40);
        Assert.True(l.PreferredSize.Y <= 60.5f);
    }

    [Theory]
    [InlineData(0f, 28f)]          // no base: the tag is a size on the label's own scale
    [InlineData(32f, 24f * 28 / 32)] // the tag's share of its layout's base, applied to ours
    public void SizeTagsAreSharesOfTheLabelsTagBaseAndKeepTheWeight(float tagBase, float tagged)
    {
        EngineFixture.NewHost();
        var go = new GameObject("t");
        go.Transform.Size = new Vector2(600, 60);
        Label l = go.AddComponent<Label>();
        l.FontSize = 24;
        l.TagBaseSize = tagBase;
        l.Bold = true;
        l.Text = "<size=28>AB</size>C";
        // With a base of 32 the tag gives 24 * 28 / 32 = 21; with no base it gives 28 as written.
        // Glyph 2 is the C after the tag, back at the label's own 24.
        Assert.Equal(tagged, l.Glyphs[0].Size, 3);
        Assert.Equal(24f, l.Glyphs[2].Size, 3);
        foreach (PlacedGlyph g in l.Glyphs.AsSpan(0, l.GlyphCount)) Assert.True((g.Effects & TextEffect.Bold) != 0);

        // A bold run inside or around a size tag stays bold; the text after it does not.
        l.Bold = false;
        // Tags place no glyphs, so A, B, C and D are glyphs 0 to 3.
        l.Text = "<b><size=28>AB</size></b>C<size=20><b>D</b></size>";
        Assert.True((l.Glyphs[0].Effects & TextEffect.Bold) != 0);
        Assert.Equal(tagged, l.Glyphs[1].Size, 3);
        Assert.True((l.Glyphs[2].Effects & TextEffect.Bold) == 0);
        Assert.True((l.Glyphs[3].Effects & TextEffect.Bold) != 0);

        // A text the tag makes smaller all through is centred as that smaller text, not as the label's size.
        l.Alignment = TextAlign.Center;
        // The tag is left open and so holds to the end of the text.
        l.Text = "<size=14>AB";
        // The line height is taken from the size the glyph really got, 14 or 10.5 depending on the
        // base, so one formula serves both cases. Half of what remains of the 60 units is the
        // space above.
        float glyphLine = new ApproximateFontMetrics().LineHeight(FontFace.Latin, l.Glyphs[0].Size);
        Assert.Equal((60 - glyphLine) / 2, l.Glyphs[0].Y, 2);
    }

    [Fact]
    public void LabelsOfOneRowShareTheSizeTheLongestFitsAt()
    {
        EngineFixture.NewHost();
        var row = new GameObject("row");
        SharedTextSize shared = row.AddComponent<SharedTextSize>();
        var labels = new Label[3];
        string[] texts = { "Ores", "A heading far too long for its box", "Bars" };
        for (int i = 0; i < labels.Length; i++)
        {
            var go = new GameObject("h" + i);
            go.Transform.SetParent(row.Transform);
            go.Transform.Size = new Vector2(200, 44);
            Label l = go.AddComponent<Label>();
            l.FontSize = 30;
            l.AutoSize = true;
            l.MinFontSize = 10;
            l.Text = texts[i];
            shared.Add(l);
            labels[i] = l;
        }
        shared.Apply();
        // The size this label would fit at by itself; as the smallest in the row it becomes the
        // size of all three.
        float longFit = labels[1].FitFontSize;
        Assert.True(longFit < 30);
        foreach (Label l in labels) Assert.Equal(longFit, l.UsedFontSize);

        // A hidden heading takes no part, and a shorter text lets the row grow back.
        labels[1].GameObject.SetActive(false);
        // Apply is called again after each change to visibility or text, before the sizes are
        // read.
        shared.Apply();
        Assert.Equal(30f, labels[0].UsedFontSize);
        labels[1].GameObject.SetActive(true);
        labels[1].Text = "Gems";
        shared.Apply();
        // The row grows back to 30, the labels' own font size, once every text fits at it.
        foreach (Label l in labels) Assert.Equal(30f, l.UsedFontSize);
    }

    // Ten-unit glyphs in a 35-unit box: three CJK characters fit on a line.
    [Theory]
    [InlineData("日本語のテキスト", "日本語|のテキ|スト")]      // between any two characters
    [InlineData("日本語。です", "日本|語。で|す")]              // a full stop never starts a line
    [InlineData("日本「語」", "日本|「語」")]                   // an opening bracket never ends one
    [InlineData("金12345", "金|12345")]                         // a number keeps together after a character
    [InlineData("가 나다라", "가|나다라")]                       // Korean breaks between words only
    public void CloseSetScriptsBreakBetweenCharactersButNotBeforeClosingPunctuation(string text, string expected)
    {
        EngineFixture.NewHost();
        var go = new GameObject("t");
        go.Transform.Size = new Vector2(35, 400);
        Label l = go.AddComponent<Label>();
        l.FontSize = 10;
        l.Text = text;
        var lines = new List<string>();
        float y = float.NaN;
        foreach (PlacedGlyph g in l.Glyphs.AsSpan(0, l.GlyphCount))
        {
            // A change of Y starts a new line. NaN equals nothing, so the first glyph opens the
            // first line.
            if (g.Y != y) { lines.Add(""); y = g.Y; }
            // Spaces are left out, and lines left empty are dropped below, so the result does not
            // depend on where the space at a break was placed.
            if (g.Codepoint != ' ') lines[^1] += char.ConvertFromUtf32(g.Codepoint);
        }
        Assert.Equal(expected, string.Join("|", lines.Where(s => s.Length > 0)));
    }

    [Fact]
    public void PreferencesSurviveARestartAndAnUnreadableFileIsKeptAside()
    {
        Log.ToConsole = false;
        string dir = Path.Combine(Path.GetTempPath(), "dm-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Prefs.Load(dir);
        Prefs.SetInt("languageNumber", 5);
        Prefs.SetFloat("saveAudio", 0.25f);
        // Loading the same directory again stands for a restart. The test makes no save call, so
        // setting a value has to be enough for it to last.
        Prefs.Load(dir);
        Assert.Equal(5, Prefs.GetInt("languageNumber"));
        Assert.Equal(0.25f, Prefs.GetFloat("saveAudio"));
        // This key was not set, so the caller's fallback comes back.
        Assert.Equal(0.5f, Prefs.GetFloat("saveMusic", 0.5f));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp")); // nothing left from the atomic write

        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ broken");
        Prefs.Load(dir);
        // The earlier 5 must not linger in memory after a failed read; the value falls back to 0.
        Assert.Equal(0, Prefs.GetInt("languageNumber"));
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void LinksOpenOnlyFixedHttpsAddresses()
    {
        Log.ToConsole = false;
        Links.DryRun = true;
        // The list is static, so entries from elsewhere would upset the count at the end.
        Links.Opened.Clear();
        Assert.True(Links.Open("https://example.org/page"));
        Assert.False(Links.Open("file:///etc/passwd"));
        Assert.False(Links.Open("https://example.org/a b"));
        Assert.False(Links.Open("; rm -rf /"));
        // Four calls leave one entry: refused addresses are not recorded.
        Assert.Single(Links.Opened);
    }
}
