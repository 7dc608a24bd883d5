/*
 * Checks two small upgrade-screen scripts on hand-built objects instead of a booted game. The
 * price-icon theory gets an inactive icon from the helper, sets the static unlock flags, then
 * activates it and reads which picture shows. The challenge test sends pointer clicks through the
 * headless host and follows one marker shared by two entries. Both tests ask EngineFixture for a
 * new host before they create objects.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Tests.Engine;

namespace Delvemore.Tests.Session;

/// <summary>The upgrade screen's small scripts, on objects laid out as the screens lay theirs.</summary>
public class SmallTabScriptTests
{
    /// <summary>
    /// Keeps the icon inactive while its children and flags go in, so the component is first
    /// activated with everything set. The caller does that once the unlock flags are ready.
    /// </summary>
    static SetDarkPrice PriceIcon(Action<SetDarkPrice> flags)
    {
        var icon = new GameObject("priceIcon");
        icon.SetActive(false);
        new GameObject("Image", icon.Transform);
        new GameObject("darkIcon", icon.Transform);
        SetDarkPrice p = icon.AddComponent<SetDarkPrice>();
        flags(p);
        return p;
    }

    [Theory]
    [InlineData(false, false, true)]  // silver ore icon, silver not spawning: dark
    [InlineData(false, true, false)]  // silver spawning: normal
    [InlineData(true, false, true)]   // ruby gem icon, ruby not bought: dark
    [InlineData(true, true, false)]   // ruby bought: normal
    public void APriceIconIsDarkUntilItsMaterialIsUnlocked(bool gem, bool unlocked, bool dark)
    {
        EngineFixture.NewHost();
        try
        {
            SkillTree.isSilverRocksSpawning = !gem && unlocked;
            SkillTree.spawnRuby_purchased = gem && unlocked;
            // The other family's flag is set too and must not count.
            SetDarkPrice p = PriceIcon(f => { f.isGem = gem; f.isSilver = true; f.isRuby = true; });
            if (gem) SkillTree.isSilverRocksSpawning = true; else SkillTree.spawnRuby_purchased = true;
            p.GameObject.SetActive(true);
            Assert.Equal(dark, p.darkIcon.ActiveSelf);
            Assert.Equal(!dark, p.normalIcon.ActiveSelf);
        }
        finally
        {
            // Static flags outlive this host, so they are put back even when an assertion throws;
            // later tests would otherwise find silver or ruby unlocked.
            SkillTree.isSilverRocksSpawning = false;
            SkillTree.spawnRuby_purchased = false;
        }
    }

    [Fact]
    public void AChallengeClickMovesTheOneMarkerAboveTheEntry()
    {
        var host = EngineFixture.NewHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var marker = new GameObject("selectedChallengeIcon", canvas.Transform);
        marker.SetActive(false);
        var entries = new Challenges_Select[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("challenge" + i, canvas.Transform);
            // The centres lie at x = -300 and x = 300 and each entry is 200 wide, so they cannot
            // overlap and a click hits one entry only.
            go.Transform.LocalPosition = new Vector3(-300 + 600 * i, 100, 0);
            go.Transform.Size = new Vector2(200, 100);
            go.AddComponent<Image>();
            entries[i] = go.AddComponent<Challenges_Select>();
            entries[i].selectedChallengeIcon = marker;
        }
        host.ClickAt(new Vector2(300, 100));
        Assert.True(marker.ActiveSelf);
        Assert.Same(entries[1].Transform, marker.Transform.Parent);
        Assert.Equal(new Vector3(300, 100 + 0.22f * FieldKinds.Unit, 0), marker.Transform.Position);
        host.ClickAt(new Vector2(-300, 100));
        Assert.Same(entries[0].Transform, marker.Transform.Parent);
    }
}
