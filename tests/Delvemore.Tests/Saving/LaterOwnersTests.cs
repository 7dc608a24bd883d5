/*
 * Checks values that the saved owner classes derive from their static fields, mostly by running
 * the game headless. A typical test boots a game on a temporary save folder, runs it past its
 * start, writes bonuses straight into static fields, calls the method that recomputes the result,
 * and compares that with the formula written out. Because those fields are static, values set
 * before a boot have to come in through the save file, as the loaded-save test does. One test
 * boots nothing and compares the owners' reset fields with a new GameData instead.
 */
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Saving;

/// <summary>What the anvil, the tree and the other saved owners offer the session and the field.</summary>
public class LaterOwnersTests
{
    /// <summary>
    /// Counts over the host's whole record of played sounds, so callers take a count first and
    /// assert on the difference.
    /// </summary>
    static int Plays(HeadlessHost host, string name)
    {
        int n = 0;
        foreach (var p in host.SoundsPlayed) if (p.Name == name) n++;
        return n;
    }

    [Fact]
    public void EveryOwnersSharedFieldsStartAtTheNewGameValues()
    {
        // Static fields outlive a test, so without this reset the comparison could see values left
        // by an earlier one.
        StaticState.ResetForLaunch();
        var fromShared = new GameData();
        var fresh = new GameData();
        var wrong = new List<string>();
        string[] owners = { "Artifacts", "SkillTree", "Worlds", "TheAnvil", "TheMarket", "TheMines", "TheEnding", "SettingsOptions" };
        foreach (SaveGroup group in SaveGroups.All)
        {
            // SaveGroups may hold owners outside this list; IndexOf gives -1 for them and they are
            // not compared.
            if (Array.IndexOf(owners, group.Owner) < 0) continue;
            Type owner = typeof(GameData).Assembly.GetType("Delvemore." + group.Owner);
            // Only fromShared receives the owner's static values; fresh keeps what the GameData
            // constructor gave it, which is the reference.
            SaveFieldCopier.Save(owner, fromShared);
            foreach (string name in group.Fields)
            {
                FieldInfo f = typeof(GameData).GetField(name);
                object a = f.GetValue(fromShared), b = f.GetValue(fresh);
                // Equals on two arrays compares references, so arrays are compared by length and
                // then element by element, boxed so that any element type works.
                bool same = a is Array x && b is Array y
                    ? x.Length == y.Length && System.Linq.Enumerable.SequenceEqual(x.Cast<object>(), y.Cast<object>())
                    : Equals(a, b);
                // Mismatches are gathered by name so that one failure lists them all.
                if (!same) wrong.Add(group.Owner + "." + name);
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void TheCircleTakesTheEquippedPickaxesSizeWithItsBonuses()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        host.RunFor(1);
        GameObject circle = Scene.SceneBuilder.Find(TheAnvil.CircleObjectName);
        TheAnvil anvil = Scene.SceneBuilder.Find<TheAnvil>("TheAnvil");
        Assert.Equal(0.44f, circle.Transform.LocalScale.X, 5); // the first pickaxe, from start-up on

        // Expansion and skill bonuses add up before the cake multiplies them: 2.34 * 1.15 * 1.10 =
        // 2.9601, with the cake's three uses counted as two.
        TheAnvil.pickaxeNumberEquipped = 21;
        Worlds.expansionIncreaseTotal = 0.1f;
        SkillTree.circleSize10SecTotal = 0.05f;
        TheMarket.itemUsedTimes[8] = 3; // the cake counts at most twice
        anvil.SetCircleSize();
        float expected = 2.34f * (1f + 0.1f + 0.05f) * (1f + 0.05f * 2);
        Assert.Equal(expected, circle.Transform.LocalScale.X, 4);
        Assert.Equal(expected, circle.Transform.LocalScale.Y, 4);
        Assert.Equal(0f, circle.Transform.LocalScale.Z);

        // Crayons draw from -0.05 to their maximum, times their uses (at most 2), at every call.
        TheMarket.itemUsedTimes[8] = 0;
        // The earlier bonuses are cleared so that the crayons' factor stands alone.
        Worlds.expansionIncreaseTotal = 0f;
        SkillTree.circleSize10SecTotal = 0f;
        TheMarket.itemUsedTimes[9] = 5;
        // Queues the random draw at its top end, so the crayons give their maximum of 0.1; five
        // uses count as two, making 2.34 * 1.2 = 2.808.
        host.Engine.Random.Queue(1f);
        anvil.SetCircleSize();
        Assert.Equal(2.34f * (1f + 0.1f * 2), circle.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ChoosingAPickaxeClicksButTheTabsOwnReselectionDoesNot()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        // RunUntil's result is not checked here; the assert after it fails if ten seconds were not
        // enough.
        host.RunUntil(() => TabScenes.playSound && !Transitions.isInTransition, 10f);
        Assert.True(TabScenes.playSound && !Transitions.isInTransition, "start-up is over");
        TheAnvil anvil = Scene.SceneBuilder.Find<TheAnvil>("TheAnvil");
        int before = Plays(host, "UIClick1");
        // The flag silences one selection only: SelectPickaxe clears it, so the next call clicks
        // again.
        TabScenes.dontPlayPickaxeSound = true;
        anvil.SelectPickaxe(3);
        Assert.Equal(before, Plays(host, "UIClick1"));
        Assert.False(TabScenes.dontPlayPickaxeSound);
        Assert.Equal(3, TheAnvil.pickaxeNumberSelected);
        anvil.SelectPickaxe(4);
        host.Step();
        // Exactly one more also covers the silent selection: a click of its own arriving late
        // would make this two.
        Assert.Equal(before + 1, Plays(host, "UIClick1"));
    }
    [Fact]
    public void ALoadedSaveShapesTheSelectedWorldAndTheEquippedPickaxeAtStart()
    {
        using var folder = new SaveFolder();
        var saved = new GameData
        {
            levelSelected = 2, isWorld2Unlocked = true, mappiece1_found = true, mappiece2_found = true, chesspiece_found = true,
            pickaxeNumberEquipped = 3, pickaxeNumberSelected = 7,
        };
        saved.pickaxeCrafted[3] = true;
        folder.Write(folder.SavePath, SaveJson.Write(saved));
        var host = folder.Boot();
        host.RunFor(1f);

        // The three rock counts carry the same 25 on top of their base, giving 160, 115 and 325.
        Assert.Equal(135 + 25, Worlds.currentMaxRocks);
        Assert.Equal(90 + 25, Worlds.totalRocks_world1);
        Assert.Equal(300 + 25, Worlds.totalRocks_world13);
        Assert.Equal(9f, Worlds.currentRockHP);
        Assert.Equal(0.4f * 1.11f, Worlds.currentOreMultiplier, 5);
        Assert.Equal(0.1f * 1.11f, Worlds.currentXpMultiplier, 5);
        // The save built above does not set this flag itself; it is expected to follow from what
        // was loaded.
        Assert.True(Worlds.isSecretWorldUnlocked);

        Assert.Equal(3, TheAnvil.pickaxeNumberSelected); // the anvil opens on the equipped pickaxe
        Assert.Equal(3.9f, TheAnvil.currentPickaxeDamage);
        Assert.Equal(0.56f, TheAnvil.currentPickaxeTime);
        Assert.Equal(0.6f, Scene.SceneBuilder.Find(TheAnvil.CircleObjectName).Transform.LocalScale.X, 5);
    }
    [Fact]
    public void ThePickaxesSessionValuesTakeTheCardArtifactAndItemBonuses()
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        host.RunFor(1f);
        TheAnvil anvil = Scene.SceneBuilder.Find<TheAnvil>("TheAnvil");
        Worlds.risingPowerIncreaseTotal = 0.1f;
        Artifacts.boxingglove_found = Artifacts.knife_found = Artifacts.sword_found = true;
        TheMarket.totalDamageMushroom = 0.05f;
        TheMarket.itemUsedTimes[0] = 2;  // damage potion
        TheMarket.itemUsedTimes[4] = 1;  // chicken
        TheMarket.itemUsedTimes[5] = 2;  // salmon
        TheMarket.itemUsedTimes[10] = 2; // coffee
        // Recomputes crit chance, crit damage and swing time as well as damage, so all bonuses
        // must be set before this call.
        anvil.SetPickaxeDamage();
        // Damage bonuses are summed, not compounded: 0.75 * 1.49 = 1.1175.
        Assert.Equal(0.75f * (1f + 0.1f + 0.04f + 0.15f * 2 + 0.05f), TheAnvil.currentPickaxeDamage, 5);
        // Here the last factor multiplies the sum: 1.3 * 1.05 = 1.365, and for crit damage 1.5 *
        // 1.25 = 1.875.
        Assert.Equal((1f + 0.1f + 0.2f) * 1.05f, TheAnvil.currentCritChance, 5);
        Assert.Equal((1f + 0.1f + 0.2f * 2) * 1.25f, TheAnvil.currentCritDamage, 5);
        // Coffee divides the time, so two uses give 0.62 / 1.24 = 0.5.
        Assert.Equal(0.62f / (1f + 0.12f * 2), TheAnvil.currentPickaxeTime, 5);
    }
    /// <summary>
    /// Nine points are one short and change nothing, ten is the exact price, and 25 shows that one
    /// call converts once, leaving 15 rather than 5.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0, "Error")]
    [InlineData(10, 0, 1, "SkillTreePurchase")]
    [InlineData(25, 15, 1, "SkillTreePurchase")]
    public void TenTalentPointsMakeOneMasteryPoint(int talent, int talentAfter, int masteryAfter, string sound)
    {
        using var folder = new SaveFolder();
        var host = folder.Boot();
        LevelMechanics.totalTalentPoints = talent;
        LevelMechanics.totalMasteryPoints = 0;
        int before = Plays(host, sound);
        Scene.SceneBuilder.Find<Worlds>("Worlds").ConvertToMasteryPoint();
        host.Step();
        Assert.Equal(talentAfter, LevelMechanics.totalTalentPoints);
        Assert.Equal(masteryAfter, LevelMechanics.totalMasteryPoints);
        Assert.Equal(before + 1, Plays(host, sound));
    }
}
