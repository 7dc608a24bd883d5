/*
 * Measures the text drawn in the mines, the market, the anvil, the talent cards and the skill
 * panel in twelve languages, and fails where a glyph is too small or comes too near a picture
 * beside it. Each test opens the shops through the save, then for each language calls Speak before
 * it brings up or fills the labels it measures. Readable judges size through SmallestGlyph; Clear
 * judges distance by comparing InkOf and BoxOf, which bring glyphs and rectangles into the same
 * canvas units.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;
using Delvemore.Tests.EndGame;

namespace Delvemore.Tests.Interface;

/// <summary>
/// The upgrade screen's small information texts (the mines' shares, the market's prices, the anvil's
/// shared-buff switch, the talent cards, the skill panel's lines) read at a size a 1280 × 720 window
/// still shows, in every language, and no number runs into the icon or the switch beside it.
/// </summary>
public class ReadableTextTests
{
    /// <summary>
    /// Floor follows the UI's own constant, so a change there moves these tests too. Gap is the
    /// sideways clearance asked for, in canvas units.
    /// </summary>
    const float Floor = Ui.SmallestFittedText, Gap = 3f;
    /// <summary>
    /// Numbers 0 to 11; a further language is measured only once this count is raised.
    /// </summary>
    static readonly int[] Languages = Enumerable.Range(0, 12).ToArray();

    /// <summary>
    /// LateGame runs first, so the values set after it win.
    /// </summary>
    static void EveryShopOpen(GameData d)
    {
        WorldsGame.LateGame(d);
        d.isEndingCompleted = true;
        d.isTheMarketUnlocked = d.isTheMineUnlocked = d.isTheAnvilUnlocked = true;
        d.isBarMinePurchased = d.isGemMinePurchased = d.isCoinMinePurchased = d.isXpMinePurchased = true;
        d.isSharedBuffsChosen = true;
        // Fields are found by name, so a new rock that keeps to the naming is opened with no
        // change here. && binds before ||: a bool passes by the first ending alone, or by the
        // "spawn" start and the "_purchased" ending together.
        foreach (var f in typeof(GameData).GetFields())
            if (f.FieldType == typeof(bool) && (f.Name.EndsWith("RocksSpawning") || f.Name.StartsWith("spawn") && f.Name.EndsWith("_purchased"))) f.SetValue(d, true);
    }

    /// <summary>
    /// The number alone only names the language; CheckLanguage has to follow to apply it.
    /// </summary>
    static void Speak(int language)
    {
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.languageNumber = language;
        loc.CheckLanguage();
    }

    /// <summary>A rectangle in canvas units: left, bottom, right, top.</summary>
    readonly record struct Box(float L, float B, float R, float T)
    {
        /// <summary>
        /// The gap widens the boxes sideways only. With gap 3, a box ending at 10 overlaps one
        /// starting at 12 (12 &lt; 13) but not one starting at 13; boxes that merely touch
        /// vertically are clear.
        /// </summary>
        public bool Overlaps(Box o, float gap) => L < o.R + gap && o.L < R + gap && B < o.T && o.B < T;
        public override string ToString() => $"[{L:0},{B:0} .. {R:0},{T:0}]";
    }

    /// <summary>
    /// Two opposite corners are enough while the matrix only moves and scales; Min and Max put them
    /// in order if a scale is negative.
    /// </summary>
    static Box BoxOf(Renderer r)
    {
        r.LocalRect(out float x, out float y, out float w, out float h);
        Affine m = r.Transform.WorldMatrix;
        Vector2 a = m.Apply(new Vector2(x, y)), b = m.Apply(new Vector2(x + w, y + h));
        return new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    // Where a label's characters are drawn (their line boxes), not its whole rectangle.
    static Box InkOf(Label l)
    {
        l.LocalRect(out float x, out float y, out float w, out float h);
        // Inverted extremes, so the first visible glyph sets all four. Without one, left stays
        // above right and the box overlaps nothing.
        float l0 = float.MaxValue, r0 = float.MinValue, t0 = float.MaxValue, b0 = float.MinValue;
        PlacedGlyph[] glyphs = l.Glyphs;
        for (int i = 0; i < l.GlyphCount; i++)
        {
            // A space draws nothing, and at a line's end it would widen the ink.
            if (glyphs[i].Codepoint == ' ') continue;
            l0 = MathF.Min(l0, glyphs[i].X);
            // The width is taken as 0.55 of the glyph's size and the line as 1.2 of it: size 20
            // covers 11 by 24.
            r0 = MathF.Max(r0, glyphs[i].X + glyphs[i].Size * 0.55f);
            t0 = MathF.Min(t0, glyphs[i].Y);
            b0 = MathF.Max(b0, glyphs[i].Y + glyphs[i].Size * 1.2f);
        }
        Affine m = l.Transform.WorldMatrix;
        // Glyphs are placed from the rectangle's top-left corner, downward.
        Vector2 a = m.Apply(new Vector2(x + l0, y + h - b0)), b = m.Apply(new Vector2(x + r0, y + h - t0));
        // The lowest line gives the bottom edge: with y 0, height 30 and lines from 2 to 26 down,
        // the ink runs from 4 to 28. The corners are not sorted as in BoxOf, so the scale has to
        // be positive.
        return new Box(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// A label can mix sizes, so the smallest glyph counts, brought to canvas units by the world
    /// scale.
    /// </summary>
    static float SmallestGlyph(Label l)
    {
        float s = float.MaxValue;
        for (int i = 0; i < l.GlyphCount; i++) s = MathF.Min(s, l.Glyphs[i].Size * l.Transform.WorldMatrix.ScaleX);
        return s;
    }

    static void Readable(Label l, int language, float floor = Floor)
    {
        // Has to come first: with no glyphs SmallestGlyph returns float.MaxValue, which would pass
        // any floor.
        Assert.True(l.GlyphCount > 0, l.GameObject.Name + " shows nothing");
        // The 0.01 forgives float rounding, so 13.99 still passes a floor of 14.
        Assert.True(SmallestGlyph(l) >= floor - 0.01f, $"{l.GameObject.Name} draws at {SmallestGlyph(l):0.0} in language {language}: '{l.PlainText}'");
    }

    /// <summary>
    /// Text counts by its drawn lines and the other renderer by its whole rectangle, so the blank
    /// part of a label may lie over an icon.
    /// </summary>
    static void Clear(Label text, Renderer other, int language) =>
        Assert.False(InkOf(text).Overlaps(BoxOf(other), Gap),
            $"{text.GameObject.Name} '{text.PlainText}' {InkOf(text)} runs into {other.GameObject.Name} {BoxOf(other)} in language {language}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMinesSharesAndTheMarketsPricesReadClearOfTheirIcons(bool computer)
    {
        using var g = new WorldsGame(EveryShopOpen, toUpgradeScreen: true, computer: computer);
        var mines = SceneBuilder.Find<TheMines>("TheMines");
        var market = SceneBuilder.Find<TheMarket>("TheMarket");
        foreach (int language in Languages)
        {
            Speak(language);
            Assert.True(g.Host.Click("minesText"));
            g.Host.RunFor(0.3f);
            foreach (string stem in new[] { "bar", "gem", "coin" })
                for (int k = 1; k <= 16; k++)
                {
                    // Shares 1 to 8 form the first column and 9 to 16 the second, so share 3 is
                    // also held against icon 11.
                    Label share = SceneBuilder.Find<Label>($"{stem}Chance{k}_text");
                    Readable(share, language);
                    Clear(share, SceneBuilder.Find<Renderer>($"{stem}Chance{k}Icon"), language);
                    // The next column's icon, beside the first column's share.
                    if (k <= 8) Clear(share, SceneBuilder.Find<Renderer>($"{stem}Chance{k + 8}Icon"), language);
                }
            for (int m = 0; m < 4; m++)
            {
                Label percent = mines.minePercentText[m];
                Readable(percent, language);
                // Beside its bar, not over the fill and the track, which would leave it dark on dark or light on gold.
                Clear(percent, mines.mineSlider[m].Transform.Parent.gameObject.GetComponent<Renderer>(), language);
            }

            Assert.True(g.Host.Click("marketText"));
            g.Host.RunFor(0.3f);
            for (int k = 0; k < TheMarket.Count; k++)
            {
                Readable(market.shopItemPriceText[k], language);
                Readable(market.itemUpgradePriceText[k], language);
                Clear(market.shopItemPriceText[k], SceneBuilder.Find<Renderer>("buyItemCoin" + k), language);
                Clear(market.itemUpgradePriceText[k], SceneBuilder.Find<Renderer>("upgradeItemGem" + k), language);
                foreach (string word in new[] { "purchaseShopText", "levelUpShopText" })
                {
                    // The button's word stands by the same icon as its price: the coin for buying,
                    // the gem for levelling up.
                    Label w = SceneBuilder.Find<Label>(word + k);
                    Readable(w, language);
                    Clear(w, SceneBuilder.Find<Renderer>(word == "purchaseShopText" ? "buyItemCoin" + k : "upgradeItemGem" + k), language);
                }
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSharedBuffSwitchReadsClearOfTheSelectedPickaxesStats(bool computer)
    {
        // The pickaxe is chosen after EveryShopOpen, so that the late-game save cannot override
        // it.
        using var g = new WorldsGame(d => { EveryShopOpen(d); d.pickaxeNumberSelected = 3; }, toUpgradeScreen: true, computer: computer);
        string[] values = { "pickaxeMineTime_text1", "pickaxeDamage_text1", "pickaxeCritChance_text1", "pickaxeCritDamage_text1", "pickaxeCircleSize_text1" };
        foreach (int language in Languages)
        {
            Speak(language);
            Assert.True(g.Host.Click("anvilText"));
            g.Host.RunFor(0.3f);
            Renderer chip = SceneBuilder.Find<Renderer>("sharedBuffsSmalFrame");
            // Checked before measuring, since the box of a hidden switch would prove nothing.
            Assert.True(chip.GameObject.ActiveInHierarchy, "the shared-buff switch is not shown");
            Label word = SceneBuilder.Find<Label>("sharedBuffsSmallFrameText");
            Readable(word, language);
            Assert.False(InkOf(word).Overlaps(BoxOf(SceneBuilder.Find<Renderer>("sharedBuffButtonCheckmark")), Gap), $"the switch's word runs into its mark in language {language}");
            foreach (string v in values)
            {
                Label value = SceneBuilder.Find<Label>(v);
                // Here the switch is the whole rectangle and the value the ink; Overlaps gives the
                // same answer whichever box is asked.
                Assert.False(BoxOf(chip).Overlaps(InkOf(value), Gap), $"the shared-buff switch {BoxOf(chip)} covers {v} '{value.PlainText}' {InkOf(value)} in language {language}");
            }
        }
    }

    [Fact]
    public void TalentCardsAndTheSkillPanelsLinesReadInEveryLanguage()
    {
        using var g = new WorldsGame(EveryShopOpen, toUpgradeScreen: true, computer: true);
        var loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        foreach (int language in Languages)
        {
            // Comes before the panel is filled below, so that its lines are written in this
            // language.
            Speak(language);
            // The cards' faces hold their descriptions in a smaller box than a panel, at no less than 14.
            for (int n = 0; n < 22; n++) Readable(loc.cardDesc_text[n], language, 14f);
            // The molotov's chance carries a smaller note on its second line.
            loc.SetSkillTreeTexts("TreeUpgrade_Molotove1", 82, 1000, 0, 1);
            // The smaller note decides the result, so this label is held to 14; the purchased line
            // keeps the ordinary floor.
            Readable(SceneBuilder.Find<Label>("skillTreeDesc_text"), language, 14f);
            Readable(SceneBuilder.Find<Label>("skillTreePurchased_text"), language);
        }
    }
}
