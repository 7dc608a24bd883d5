/*
 * Follows a rock from its break to the wallet: the scale codes that carry an ore's kind, the drops
 * and experience a break gives, the timing of pick-ups, the on-screen cap, stuck gems, mine
 * pop-ups and the respawn roll. Tests that need the field build a FieldGame first and only then
 * set static fields, because its constructor resets many of them. Where chance matters they queue
 * random values, which are used up in the order the code draws them. Amounts are compared with a
 * value read just before the action, so balances left over from elsewhere do not matter.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Field;

public class BreakAndPickUpTests
{
    /// <summary>
    /// The rows fit bands 0.1 wide that start above 0.2 and include their upper end: 0.2001 is kind
    /// 1, 0.95 lies between 0.9 and 1.0 and is kind 8, and 1.7 still belongs to 15. Anything up to
    /// 0.2 is 0, no kind.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(1.75f, 16)]
    [InlineData(0.2f, 0)]
    [InlineData(0.2001f, 1)]
    [InlineData(1.7f, 15)]
    [InlineData(1.7001f, 16)]
    [InlineData(0.0f, 0)]
    [InlineData(0.95f, 8)]
    public void KindScaleCodeDecodesAtEachThreshold(float scale, int kind) => Assert.Equal(kind, FieldKinds.DecodeKind(scale));

    [Fact]
    public void EveryKindsCodeDecodesBackToItsKind()
    {
        for (int k = 1; k <= 16; k++) Assert.Equal(k, FieldKinds.DecodeKind(FieldKinds.KindScaleCode(k)));
    }

    [Fact]
    public void PlainRockDropsOneGoldPickUpAndOneExperienceUnit()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        LevelMechanics level = Delvemore.Scene.SceneBuilder.Find<LevelMechanics>("LevelMechanics");
        double x0 = FieldGame.Xp();
        // One direct call measures what a single unit of experience is worth, so the test holds
        // whatever the level code pays.
        level.GiveXP(false);
        double unit = FieldGame.Xp() - x0;
        double gold = OreGemsAndCoins.totalGoldOre;

        double before = FieldGame.Xp();
        // Damage equal to the remaining hit points is enough to break the rock.
        rock.DamageRock(rock.rockHP, false);
        Assert.Equal(unit, FieldGame.Xp() - before, 6);
        Assert.Equal(1, SetMiningSceen.totalOresOnScreen);
        Assert.Equal(1, game.ActiveWith<MoveOreMechanics>());

        // The clock stands at 60 s left, so a pick-up lives 1.2 s at most, and 1.5 s sees it land.
        game.Host.RunFor(1.5f);
        Assert.Equal(0, SetMiningSceen.totalOresOnScreen);
        Assert.Equal(0, game.ActiveWith<MoveOreMechanics>());
        Assert.True(OreGemsAndCoins.totalGoldOre > gold);
    }

    /// <summary>
    /// The lifetime is the sum of the stages. The second row gives 0.03 + 0.25 + 0.52 + 0.4 = 1.2,
    /// and the third 0.03 + 0.25 + 0.52 + 0.03 = 0.83, because the flight is chosen by the time
    /// left when the pause ends.
    /// </summary>
    [Theory]
    // delay 0.03, size, pause, flight (common range), flight (the moment's range); the grow takes 0.25
    [InlineData(0.5f, 0.5f, true, 0.33f)] // half a second left: pause 0.02, flight 0.03
    [InlineData(10f, 10f, true, 1.2f)]    // plenty left: pause 0.52, flight 0.4
    [InlineData(10f, 0.5f, true, 0.83f)]  // the pause runs into the last second: pause 0.52, then flight 0.03
    public void OrePickUpsPauseAndFlyByTheTimeLeft(float timeLeft, float timeLeftWhenFlying, bool session, float lifetime)
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = session;
        SetMiningSceen.timeLeft = timeLeft;
        // The values go in the order named above the rows: 0.0 gives the shortest delay, and the
        // last three take the pause and both flights to their longest.
        game.Host.Engine.Random.Queue(0.0, 0.5, 1.0, 1.0, 1.0);
        GameObject popUp = ObjectPool.instance.GetOrePopUpFromPool();
        float c = FieldKinds.KindScaleCode(1);
        // The scale is how the pick-up learns its kind, so it has to be set before the first frame
        // runs.
        popUp.Transform.LocalScale = new Vector3(c, c, 0f);
        popUp.Transform.Position = new Vector3(-300f, -200f, 0f);

        // Mid-pause (delay and grow take 0.28 s) the clock may have moved on.
        game.Host.RunFor(0.3f);
        SetMiningSceen.timeLeft = timeLeftWhenFlying;
        // The two checks bracket the lifetime by 0.05 s on each side: for 1.2 s the pick-up must
        // be out at 1.15 and gone at 1.25.
        game.Host.RunFor(lifetime - 0.05f - 0.3f);
        Assert.True(popUp.ActiveSelf);
        game.Host.RunFor(0.1f);
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void DropsAboveTheOnScreenCapAreCreditedAtOnce()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        Worlds.isBigRocksChosen = true;
        Worlds.rockDoubleSizeChance = 100f;
        game.Host.Engine.Random.Queue(0.5, 0.0); // size, big roll
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        Assert.True(rock.isDoubleInSize);
        SettingsOptions.maxOreSpawn = 3;
        // With two out and a cap of three, a single place is left for the rock's four drops.
        SetMiningSceen.totalOresOnScreen = 2;
        double gold = OreGemsAndCoins.totalGoldOre;
        rock.DamageRock(rock.rockHP, false);
        // Four drops (a big rock's factor 4): one flies, three are credited at once.
        Assert.Equal(3, SetMiningSceen.totalOresOnScreen);
        Assert.Equal(1, game.ActiveWith<MoveOreMechanics>());
        // The flying ore has not landed yet, so this gain comes from the three credited at once.
        Assert.True(OreGemsAndCoins.totalGoldOre - gold >= 3);
    }

    [Fact]
    public void BreakOutsideASessionThrowsNoOresButReturnsTheRock()
    {
        using var game = new FieldGame();
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        int mined = Stats.totalRocksMined;
        // One point more than the rock has: overkill counts as a single break too. The session
        // flag is still false from the fixture.
        rock.DamageRock(rock.rockHP + 1f, false);
        Assert.Equal(0, SetMiningSceen.totalOresOnScreen);
        Assert.Equal(mined + 1, Stats.totalRocksMined);
        Assert.False(rock.GameObject.ActiveSelf);
    }

    [Fact]
    public void StuckGemShowsItsKindAndGoesBackWithTheBreak()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        SkillTree.spawnRuby_purchased = true;
        SkillTree.rubySpawnChance = 100f;
        game.Host.Engine.Random.Queue(0.5, 0.5, 0.5, 0.0); // size, plain shape, grow time, ruby roll
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        game.Host.RunFor(0.2f);
        Assert.True(rock.didRubySpawn);
        GemStuck gem = rock.currentGem.GetComponent<GemStuck>();
        Assert.True(gem.rubyChild.ActiveSelf);
        Assert.False(gem.quartzChild.ActiveSelf);
        int rubies = Stats.rubyMined;
        rock.DamageRock(rock.rockHP, false);
        Assert.True(rock.returnedGem);
        Assert.False(gem.GameObject.ActiveSelf);
        Assert.Equal(rubies + 1, Stats.rubyMined);
        // The stuck gem is back in its pool by now, so this 1 is what the break itself added to
        // the count.
        Assert.Equal(1, SetMiningSceen.totalGemsOnScreen);
    }

    [Fact]
    public void MinePopUpHiddenOnItsWayCreditsOnceAndGoesBackToItsPool()
    {
        using var game = new FieldGame();
        var screen = new GameObject("minesScreen");
        GameObject popUp = ObjectPool.instance.GetBarPopUpFromPool();
        // Being a child of the screen is what lets the screen's closing switch the pop-up off in
        // mid-flight.
        popUp.Transform.SetParent(screen.Transform, false);
        popUp.Transform.LocalScale = new Vector3(FieldKinds.KindScaleCode(1), FieldKinds.KindScaleCode(1), 0);
        TabScenes.isInMines = true;
        game.Host.RunFor(0.15f);
        OreGemsAndCoins wallet = Delvemore.Scene.SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        double b0 = OreGemsAndCoins.totalGoldBars;
        // A direct credit of one bar of kind 1 gives the unit to compare with; the balance is read
        // again afterwards so that this bar is left out.
        wallet.GiveBars(1, 1);
        double unit = OreGemsAndCoins.totalGoldBars - b0;

        double before = OreGemsAndCoins.totalGoldBars;
        TabScenes.isInMines = false;
        screen.SetActive(false); // the mines screen closes with the pop-up on its way
        screen.SetActive(true);  // and opens again
        // Long enough for a flight that wrongly went on after the reopening to land and credit a
        // second unit.
        game.Host.RunFor(1.5f);
        Assert.Equal(unit, OreGemsAndCoins.totalGoldBars - before, 6);
        Assert.False(popUp.ActiveSelf);
        // It is back in its pool, once, at the back of the queue (the pool hands out its oldest first).
        Queue<GameObject> pool = ObjectPool.instance.barPopUpPool;
        Assert.Same(popUp, pool.Last());
        // A second return would put the same object in the queue twice, and two later takers would
        // then share it.
        Assert.Equal(1, pool.Count(p => p == popUp));
    }
}

public class RockRespawnRowTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void ARespawnRollWritesTheWavesRowOnlyWhenItPlacesARock(bool inSession, int expectedRow)
    {
        using var game = new FieldGame();
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        SetMiningSceen.isInMiningSession = inSession;
        SetMiningSceen.totalRowAmount = 6;
        // Row 3 differs from the queued row 0, so an untouched value can be told from a written
        // one.
        SetMiningSceen.tileWaveNumber = 3;
        SkillTree.rockSpawnWhenMinedChance = 50f;
        // A roll of 0.0 passes the 50 percent chance in both cases, which leaves the session flag
        // alone to decide whether a rock is placed.
        game.Host.Engine.Random.Queue(0.5, 0.0, 0.0); // the break sound's pitch, the respawn roll, then row 0
        rock.DamageRock(rock.rockHP, false);
        Assert.Equal(expectedRow, SetMiningSceen.tileWaveNumber);
    }
}
