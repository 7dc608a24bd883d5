/*
 * Breaks rocks against the booted services and checks what reaches them: sounds, experience, gold,
 * the counter's text and the pools. The first test follows a rock through two pickaxe touches to
 * its return; the second follows its pick-up to the counter it flies to. Sounds stay in the host's
 * list from boot on, so they are filtered by a start time.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Field;

/// <summary>The field against the real wallet, level, pools and sound players.</summary>
public class FieldServicesTests
{
    /// <summary>
    /// Counts the plays of one clip from the given time on.
    /// </summary>
    static int Plays(FieldGame game, string clip, float since)
    {
        int n = 0;
        foreach (var p in game.Host.SoundsPlayed)
            if (p.Name == clip && p.Time >= since) n++;
        return n;
    }

    [Fact]
    public void PickaxeBreakSoundsCreditsTheSessionCounterAndHandsEverythingBackOnce()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        Worlds.currentRockHP = 2f;
        TheAnvil.currentPickaxeDamage = 1f;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        float t0 = game.Host.Time;
        double gold = OreGemsAndCoins.totalGoldOre;
        double xp = FieldGame.Xp();

        // The hitter overlaps the rock for two frames, yet one contact must make one hit: 2 hit
        // points become 1, and no break is heard.
        game.Touch(rock, 6);
        int hits = 0;
        foreach (var p in game.Host.SoundsPlayed)
        {
            // Matched by prefix, so any clip whose name begins this way counts as a hit sound; the
            // pitch may vary within the range below.
            if (p.Time < t0 || !p.Name.StartsWith("pickaxeHitSound")) continue;
            hits++;
            Assert.InRange(p.Pitch, 0.94f, 1.25f);
        }
        Assert.Equal(1, hits);
        Assert.Equal(0, Plays(game, "rockBreakSound1", t0));

        // Layer 7 counts as a pickaxe as well, and this second point of damage breaks the rock.
        game.Touch(rock, 7);
        Assert.True(rock.isRockBroken);
        Assert.Equal(1, Plays(game, "rockBreakSound1", t0));
        Assert.True(FieldGame.Xp() > xp);

        game.Host.RunFor(1.5f);
        // The pop belongs to the pick-up's landing, so it is checked only once the flight has had
        // time to end.
        Assert.Equal(1, Plays(game, "popSound1", t0));
        Assert.True(OreGemsAndCoins.totalGoldOre > gold);
        Label counter = SceneBuilder.Find<Label>("totalGoldOre_text");
        Assert.Equal(FormatNumbers.FormatPoints(OreGemsAndCoins.totalGoldOre), counter.Text);

        ObjectPool pool = ObjectPool.instance;
        Assert.Contains(rock.GameObject, pool.rockPool);
        Assert.Equal(0, SetMiningSceen.totalOresOnScreen);
        // The pool logs an object that is returned a second time, so a missing message means each
        // return happened once.
        Assert.False(Log.Contains("given back twice"));
    }

    [Fact]
    public void OrePickUpLandsOnTheWalletsSessionGoldCounter()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        RockMechanics rock = game.PlaceRock(new Vector2(-300, 100));
        rock.DamageRock(rock.rockHP, false);
        var flying = new List<MoveOreMechanics>();
        game.Host.Engine.Scene.FindComponents(flying, includeInactive: false);
        Assert.Single(flying);
        GameObject pickUp = flying[0].GameObject;
        game.Host.RunUntil(() => !pickUp.ActiveSelf, 2f);

        GameObject counter = SceneBuilder.Find("TotalGoldOreFrame");
        Assert.NotNull(counter);
        // The frame found by name must be the one that holds the wallet's own text; otherwise the
        // landing place would be compared with an unrelated object.
        Assert.Same(counter.Transform, SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins").totalGoldOre_text.Transform.Parent);
        // The pick-up is already switched off here, but it keeps the place where it landed, which
        // must match to two decimals.
        Assert.Equal(counter.Transform.Position.X, pickUp.Transform.Position.X, 2);
        Assert.Equal(counter.Transform.Position.Y, pickUp.Transform.Position.Y, 2);
    }
}
