/*
 * Puts one RockMechanics into a FieldGame and checks which ore it turns into, its size and hit
 * points, which contacts hurt it, and how it cracks and breaks. The settings the tests change live
 * in static members, so each test sets them after creating its game and, where placing the rock
 * depends on them, before PlaceRock. Chance is scripted: Queue takes fractions from 0 to 1, which
 * the rock's draws scale to their own ranges, so the number and order of draws matter. Game.Touch
 * stands for a contact by layer and tag, while DamageRock is called directly to control the exact
 * loss.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Field;

public class RockTests
{
    // Gold only, chunk chance 10 and full chance 20: the first draw (0..100) below 10 makes a chunk rock,
    // otherwise the second (0..80) below 20 a full rock, otherwise a plain rock.
    [Theory]
    [InlineData(0.05, 0.9, "chunk")]
    [InlineData(0.099, 0.0, "chunk")]
    [InlineData(0.5, 0.2, "full")]
    [InlineData(0.1, 0.2499, "full")]
    [InlineData(0.5, 0.25, "plain")]
    [InlineData(0.9, 0.9, "plain")]
    public void GoldCascadeFollowsItsTwoDraws(double first, double second, string expected)
    {
        using var game = new FieldGame();
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        SkillTree.goldChunkChance = 10f;
        SkillTree.fullGoldRockChance = 20f;
        // The rows sit on the borders: 0.1 draws exactly 10, which is not below 10, so the second
        // draw decides. There 0.2499 of 80 is 19.99 and gives a full rock, while 0.25 is exactly
        // 20 and gives a plain one.
        game.Host.Engine.Random.Queue(first, second, 0.0);
        rock.SetRandomRocks();
        string kind = rock.isGoldChunk ? "chunk" : rock.isFullGold ? "full" : "plain";
        Assert.Equal(expected, kind);
        // The flags that name no ore have to agree with the gold ones in all three outcomes,
        // including the plain rock where both are false.
        Assert.Equal(rock.isGoldChunk, rock.isChunk);
        Assert.Equal(rock.isFullGold, rock.isFull);
    }

    [Fact]
    public void ARarerOreWithNothingLeftStillWinsWhenItsChanceIsAboveZero()
    {
        using var game = new FieldGame();
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        SkillTree.isPrismiteRocksSpawning = true;
        SkillTree.prismiteChunkChance = 60f;
        SkillTree.fullPrismiteRockChance = 40f;
        SkillTree.isSilverRocksSpawning = true;
        SkillTree.silverChunkChance = 1f;
        // Prismite draws 99 of 0..100 and 40 of 0..40: both miss; Silver then draws from a share of 0.
        game.Host.Engine.Random.Queue(0.99, 1.0);
        // 99 is not below 60 and 40 is not below 40, so Prismite loses twice. A draw from a share
        // of 0 can only be 0, which is still below Silver's chance of 1.
        rock.SetRandomRocks();
        Assert.True(rock.isSilverChunk);
        Assert.False(rock.isPrismiteChunk || rock.isFullPrismite);
    }

    [Fact]
    public void BigRockInWorldFourTakesTheSecondSizeDrawAndTwoAndAHalfTimesTheHitPoints()
    {
        using var game = new FieldGame();
        Worlds.levelSelected = 4;
        Worlds.isBigRocksChosen = true;
        Worlds.rockDoubleSizeChance = 50f;
        Worlds.currentRockHP = 40f;
        // The counter is static and may already hold a value, so the test compares the increase
        // and not the total.
        int bigBefore = Stats.bigRocksSpawned;
        // First size draw (ignored in world 4), second size draw at its top (0.65), the big roll at 0.
        game.Host.Engine.Random.Queue(0.0, 1.0, 0.0);
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        Assert.True(rock.isDoubleInSize);
        Assert.Equal(0.65f * 1.75f, rock.rockScale, 4);
        Assert.Equal(0.65f * 1.75f, rock.Transform.LocalScale.X, 4);
        // 40 hit points times 2.5 is 100, and the crack thresholds follow the enlarged value:
        // about 66.7 and 33.3, not thirds of 40.
        Assert.Equal(100f, rock.rockHP, 3);
        Assert.Equal(100f * 2f / 3f, rock.rockHP_Crack1, 3);
        Assert.Equal(100f / 3f, rock.rockHP_Crack2, 3);
        Assert.Equal(bigBefore + 1, Stats.bigRocksSpawned);
    }

    [Fact]
    public void HitsBeforeTheGrowInEndsDoNothing()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        // With grow set to false the rock is handed over while isRockSpawnedIn is still false, the
        // state in which it must ignore damage.
        RockMechanics rock = game.PlaceRock(Vector2.Zero, grow: false);
        float hp = rock.rockHP;
        game.Touch(rock, 6);
        // The direct call is tried as well as the contact, so the guard has to hold for both ways
        // of causing damage.
        rock.DamageRock(5f, false);
        Assert.False(rock.isRockSpawnedIn);
        Assert.Equal(hp, rock.rockHP);
        // Runs the game until the rock has grown in, with 1 as the limit. The same contact then
        // costs one hit point, which shows that only the growing blocked it.
        game.Host.RunUntil(() => rock.isRockSpawnedIn, 1f);
        game.Touch(rock, 6);
        Assert.Equal(hp - 1f, rock.rockHP, 4);
    }

    // D = 0.01, H = 30, no card, artifact or skill bonuses: m = 1, c = 0.
    [Theory]
    [InlineData(6, "Untagged", false, 0.01)]
    [InlineData(7, "Untagged", true, 0.01)]
    [InlineData(27, "Untagged", false, 0.007)]
    [InlineData(27, "Untagged", true, 0.007)]
    [InlineData(9, "Untagged", false, 0.0)]
    [InlineData(9, "Untagged", true, 15.0)]
    [InlineData(21, "Untagged", false, 0.0)]
    [InlineData(21, "Untagged", true, 0.01)]
    [InlineData(18, "Untagged", true, 10.0)]
    [InlineData(22, "Untagged", true, 0.006)]
    [InlineData(11, "Untagged", true, 0.0)]
    [InlineData(16, "Untagged", true, 10.0)]
    [InlineData(24, "Untagged", true, 0.02)]
    [InlineData(25, "Untagged", true, 0.03)]
    [InlineData(26, "Untagged", true, 0.0075)]
    [InlineData(12, "ToxicBarrelExplosion", true, 15.0)]
    [InlineData(12, "AcidCollider", true, 10.0)]
    [InlineData(12, "Cactus", true, 0.0)]
    [InlineData(13, "IceSpike", true, 21.428571)]
    [InlineData(13, "Firework", true, 2.142857)]
    [InlineData(13, "IceSpike", false, 0.0)]
    [InlineData(14, "Eel", true, 7.5)]
    [InlineData(15, "MushroomPosion", true, 5.0)]
    [InlineData(17, "GlitchyBigExplosion", true, 7.5)]
    [InlineData(8, "Rock", true, 0.0)]
    [InlineData(20, "Untagged", true, 0.0)]
    public void HitTableDealsItsDamageByLayerAndTag(int layer, string tag, bool inSession, double damage)
    {
        using var game = new FieldGame();
        // A tiny pickaxe damage keeps two kinds of result apart: multiples of D, such as 0.007 =
        // 0.7 x D on layer 27, and fractions of H, such as 15 = H / 2, 7.5 = H / 4 and 21.428571 =
        // H / 1.4.
        TheAnvil.currentPickaxeDamage = 0.01f;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        SetMiningSceen.isInMiningSession = inSession;
        float hp = rock.rockHP;
        game.Touch(rock, layer, tag);
        Assert.Equal(damage, hp - rock.rockHP, 0.0005);
    }

    [Fact]
    public void MeteorsHitOnlyInWorldEight()
    {
        using var game = new FieldGame();
        Worlds.levelSelected = 8;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        SetMiningSceen.isInMiningSession = true;
        // The hit table expects 0 from this layer in the starting world, even in a session. Here
        // it takes 10 of the 30 hit points.
        game.Touch(rock, 11);
        Assert.Equal(20f, rock.rockHP, 3);
    }

    [Fact]
    public void InstaMineAndCriticalHitOnOneSwingAreBothCounted()
    {
        using var game = new FieldGame();
        SetMiningSceen.isInMiningSession = true;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        // Certain rolls: the break in between draws numbers of its own.
        SkillTree.instaMineChance = 100f;
        TheAnvil.currentCritChance = 100f;
        int insta = Stats.totalPickaxeInstaMineHits, crits = Stats.totalPickaxeCrits, hits = Stats.totalPickaxeHits;
        // Both rolls are queued at 0, the lowest draw, to go with chances of 100.
        game.Host.Engine.Random.Queue(0.0, 0.0);
        game.Touch(rock, 6);
        // The results are read after one more frame. The instant break must not keep the critical
        // hit from being counted, and the swing itself still counts once.
        game.Host.Step();
        Assert.True(rock.isRockBroken);
        Assert.Equal(insta + 1, Stats.totalPickaxeInstaMineHits);
        Assert.Equal(crits + 1, Stats.totalPickaxeCrits);
        Assert.Equal(hits + 1, Stats.totalPickaxeHits);
    }

    [Fact]
    public void BrickStrikesOnEveryTotalPlusOnethPickaxeHit()
    {
        using var game = new FieldGame();
        Worlds.currentRockHP = 1000f;
        Artifacts.brick_found = true;
        LocalizationScript.brickCount = 0;
        LocalizationScript.brickCountTotal = 3;
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        // Three hits of 1 damage bring the count to the total of 3 without a strike, leaving 997.
        for (int i = 0; i < 3; i++) game.Touch(rock, 6);
        Assert.Equal(997f, rock.rockHP, 3);
        // The fourth hit is total plus one: it deals its own 1 and the brick's 100, leaving 896,
        // and the count returns to 0. Layer 7 advances the same count as layer 6.
        game.Touch(rock, 7);
        Assert.Equal(1000f - 4f - 100f, rock.rockHP, 3);
        Assert.Equal(0, LocalizationScript.brickCount);
    }

    [Fact]
    public void CrackStagesFollowTheHitPointsAndExactlyZeroBreaks()
    {
        using var game = new FieldGame();
        RockMechanics rock = game.PlaceRock(Vector2.Zero);
        // Read after placing, so the number already includes this rock and must fall by one when
        // it breaks.
        int onScreen = SetMiningSceen.totalRocksOnScreen;
        rock.DamageRock(10f, false); // exactly two thirds left
        Assert.True(rock.isCrack1);
        Assert.True(rock.currentBrokenRock1.ActiveSelf);
        Assert.False(rock.currentActiveRock.ActiveSelf);
        rock.DamageRock(10f, false); // exactly one third left
        Assert.True(rock.isCrack2);
        Assert.False(rock.isCrack1);
        rock.DamageRock(10f, false);
        Assert.True(rock.isRockBroken);
        Assert.False(rock.GameObject.ActiveSelf);
        Assert.Equal(onScreen - 1, SetMiningSceen.totalRocksOnScreen);
    }
}
