/*
 * Runs the mining field inside a SessionHost, from the menu clicks through the first wave to the
 * clean-up after a session. Tests that need a live session go through StartSession, which returns
 * once the driver's clock has started, and then wait for isInMiningSession before touching rocks,
 * cacti or the cursor. Others skip the menus and call the driver's spawn, clean-up or screenshot
 * methods directly on state they set by hand. Much of that state is static (Worlds, SkillTree,
 * Stats, SetMiningSceen), so each test builds its host first and sets its values afterwards, and
 * running totals are compared as differences.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

public class FieldSetUpTests
{
    // Presses start mining from the upgrade screen and runs until the session's clock has started.
    static void StartSession(SessionHost s, int world)
    {
        s.Click("menu_play");
        // Gives the move from the menu to the upgrade screen time to finish, so that the next
        // click finds its button ready.
        s.Host.RunFor(1.2f);
        // Set before the click, because the start button opens whichever world is selected at that
        // moment.
        Worlds.levelSelected = world;
        s.Click("startMiningBtn");
        s.TimeWhen(() => s.Driver.isTimeStarted, 5f);
    }

    /// <summary>
    /// Counts the direct children of the rows, one for each tile laid, so a field laid twice would
    /// show as double the number.
    /// </summary>
    static int TilesIn(GameObject[] rows)
    {
        int n = 0;
        foreach (GameObject r in rows) n += r.Transform.ChildCount;
        return n;
    }

    /// <summary>
    /// In the last case the two limits differ: a skill of 100 against a cap of 60 must deal 60. In
    /// the others they are equal and the wave must reach that number exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 20)]
    [InlineData(1, 4, 4)]
    [InlineData(1, 12, 12)]
    [InlineData(3, 30, 30)]
    [InlineData(12, 100, 60)]
    public void EveryWaveDealsTheSmallerOfTheSkillAndTheWorldCap(int world, int skillRocks, int worldCap)
    {
        using var s = new SessionHost();
        SkillTree.totalRocksToSpawn = skillRocks;
        // The caps of the three worlds under test get the same value, so whichever one the
        // selected world reads is the cap of the case.
        Worlds.totalRocks_world1 = Worlds.totalRocks_world3 = Worlds.totalRocks_world12 = worldCap;
        // Set far above any wave here, so the limit on rocks standing on the field cannot cut the
        // deal short.
        Worlds.currentMaxRocks = 1000;
        TheEnding.isEndingCompleted = true; // world 12 otherwise asks before its final session
        // The total runs on across waves, so the wave is measured as the difference from here.
        int before = Stats.totalRocksSpawned;
        StartSession(s, world);
        Assert.Equal(Math.Min(skillRocks, worldCap), Stats.totalRocksSpawned - before);
        Assert.Equal(RowsPerWorld[world - 1], SetMiningSceen.totalRowAmount);
    }

    [Fact]
    public void TheMultiplierPanelShowsOnlyWithAMultiplierInIt()
    {
        using var s = new SessionHost();
        SettingsOptions.displayOres = SettingsOptions.displayXP = SettingsOptions.displayGemS = false;
        SceneBuilder.Find<SettingsOptions>("SettingsOptions").CheckToggles();
        StartSession(s, 1);
        // Lets the panel react to the settings before its state is read.
        s.Host.Step(2);
        Image panel = SceneBuilder.Find("walletMultipliers").GetComponent<Image>();
        Assert.True(panel.GameObject.ActiveInHierarchy);
        // The panel object stays active while its Image is off. Visibility is switched on the
        // component, so a test of the object alone would not notice an empty panel being drawn.
        Assert.False(panel.Enabled);
        // The ore multiplier switched on from the settings: its text shows, on its panel.
        SceneBuilder.Find<SettingsOptions>("SettingsOptions").DisplayMultiplier(1);
        s.Host.Step(2);
        Assert.True(SceneBuilder.Find("oreMultiplierText").ActiveInHierarchy);
        Assert.True(panel.Enabled);
    }

    // The rows of worlds 1 to 12 and of the secret world 13.
    static readonly int[] RowsPerWorld = { 6, 7, 8, 8, 9, 9, 10, 11, 12, 13, 14, 14, 10 };

    [Fact]
    public void EveryWorldHasItsOwnNumberOfRows()
    {
        using var s = new SessionHost();
        for (int world = 1; world <= 13; world++)
        {
            // The static row count and the driver's own row array must agree, since one is used as
            // the total and the other holds the rows themselves. The table starts at world 1,
            // hence the index world - 1.
            Assert.Equal(RowsPerWorld[world - 1], SetMiningSceen.RowsOf(world));
            Assert.Equal(RowsPerWorld[world - 1], s.Driver.TileRowsOf(world).Length);
        }
    }

    [Fact]
    public void AFieldIsLaidOnceAndOnlyTheSelectedWorldShows()
    {
        using var s = new SessionHost();
        StartSession(s, 1);
        s.Host.RunFor(0.3f); // the last rows come back down
        // World 1 has 6 rows of 6 tiles.
        Assert.Equal(36, TilesIn(s.Driver.grassTileRow));
        // Neighbouring rows lie on a slant: from row 5 to row 4 the position moves 67.3 to the
        // left and 33.7 up. The values are compared exactly, so rows must return to rest with no
        // remainder from their movement.
        Assert.Equal(new Vector3(600f, -293f, 0f), s.Driver.grassTileRow[5].Transform.LocalPosition);
        Assert.Equal(new Vector3(532.7f, -259.3f, 0f), s.Driver.grassTileRow[4].Transform.LocalPosition);

        // The clock starts before the session counts as live, so this wait comes before ending it.
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 2f);
        s.Driver.EndSession();
        s.TimeWhen(() => s.Active("UPGRADES_btn"), 5f);
        s.Click("UPGRADES_btn");
        // The upgrade screen needs this time to come in before its start button is pressed for the
        // second world.
        s.Host.RunFor(1.2f);
        Worlds.levelSelected = 2;
        s.Click("startMiningBtn");
        s.TimeWhen(() => s.Driver.isTimeStarted, 5f);
        // World 2 has 7 rows of 7 tiles.
        Assert.Equal(49, TilesIn(s.Driver.sandTileRow));
        Assert.True(s.Active("worldField_2"));
        Assert.False(s.Active("worldField_1"));
        // World 1's tiles outlast its session while their field is hidden, and the second start
        // adds none to them: still 36, not 72.
        Assert.Equal(36, TilesIn(s.Driver.grassTileRow));
        // World 2's starting wave places one to three cacti, once the cactus has a template.
        if (Templates.Has("cactus")) Assert.InRange(SpawnProjectiles.totalCactusSpawned, 1, 3);
        else Assert.Equal(0, SpawnProjectiles.totalCactusSpawned);
    }

    /// <summary>
    /// Runs once as a phone build and once as a computer build, since the respawn must not depend
    /// on how the player points.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenRocksSureRespawnPlacesANewRockOnTheField(bool computer)
    {
        using var s = new SessionHost(computer: computer);
        StartSession(s, 1);
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        var rocks = new List<RockMechanics>();
        s.Host.Engine.Scene.FindComponents(rocks, includeInactive: false);
        // Find returns null when no rock matches, which the next line turns into a clear failure.
        RockMechanics rock = rocks.Find(r => r.isRockSpawnedIn);
        Assert.NotNull(rock);
        // Both baselines are read once the session is live, so the rocks of the starting wave are
        // already in them.
        int onField = SetMiningSceen.totalRocksOnScreen, spawned = Stats.totalRocksSpawned;
        // The chance is a percentage, so 100 makes the respawn certain and the test does not hang
        // on a random draw.
        SkillTree.rockSpawnWhenMinedChance = 100f;
        // One point more than the rock has left, so a single hit breaks it.
        rock.DamageRock(rock.rockHP + 1f, false);
        s.Host.Step();
        // One rock gone, one dealt onto a row of the field in its place.
        Assert.Equal(spawned + 1, Stats.totalRocksSpawned);
        // The break takes one off the count and the respawn puts one back, so the net change is
        // zero while the running total above grows by one.
        Assert.Equal(onField, SetMiningSceen.totalRocksOnScreen);
        var after = new List<RockMechanics>();
        s.Host.Engine.Scene.FindComponents(after, includeInactive: false);
        // Checks the scene itself and not just the counters: inactive rocks are left out, so a new
        // rock that was counted but never shown would leave this one short.
        Assert.Equal(rocks.Count, after.Count);
    }

    [Fact]
    public void TheBestGatheredRecordsCountOnlyRealGrants()
    {
        using var s = new SessionHost(computer: true);
        StartSession(s, 1);
        // The circle waits in a corner, away from the rocks, so only the break below grants anything.
        s.Host.PointerAt(new Vector2(880f, -480f));
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        var rocks = new List<RockMechanics>();
        s.Host.Engine.Scene.FindComponents(rocks, includeInactive: false);
        // Takes a rock whose regular form is showing, because the expected grant of one ore holds
        // for a plain rock.
        RockMechanics rock = rocks.Find(r => r.isRockSpawnedIn && r.regularRock.ActiveSelf);
        // With the chances for richer rocks and for doubling at zero, the break can only pay its
        // plain amount and the record can be stated as exactly 1.
        SkillTree.goldChunkChance = SkillTree.fullGoldRockChance = 0f;
        SkillTree.doubleOreGemXpChance = 0f;
        rock.DamageRock(rock.rockHP + 1f, false);
        // Time for the ore of the broken rock to be granted before the session is ended.
        s.Host.RunFor(2f);
        s.Driver.EndSession();
        s.TimeWhen(() => !SetMiningSceen.isInMiningSession, 3f);
        // The results run on after the session stops. Waiting through them would let a second,
        // late credit show in the records below.
        s.Host.RunFor(3f);
        // One plain rock is one gold grant; the end of the session credits nothing more, and no gem came.
        Assert.Equal(1, OreGemsAndCoins.mostOresMined);
        Assert.Equal(1.0, Stats.mostOresGathered);
        Assert.Equal(0.0, Stats.mostGemsGathered);
    }

    [Fact]
    public void WorldTwoCactiComeWithTheWaveAndGoAtTheSwap()
    {
        using var s = new SessionHost(computer: true);
        // Counts the active objects with the cactus tag, so those resting in the pool are left
        // out.
        int Cacti() => s.Host.Engine.Scene.All.Count(g => g.Tag == "Cactus" && g.ActiveInHierarchy);
        StartSession(s, 2);
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        int first = Cacti();
        Assert.True(first >= 1);
        // The counter and the scene must agree, which is what gives the same comparison after the
        // swap its meaning.
        Assert.Equal(SpawnProjectiles.totalCactusSpawned, first);
        s.Driver.EndSession();
        s.TimeWhen(() => s.Active("DELVEMORE_btn"), 5f);
        // This button goes from the results straight into another session, and the selected world
        // is still 2.
        s.Click("DELVEMORE_btn");
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 5f);
        // The last session's cacti went back to their pool: only the new wave's stand.
        Assert.Equal(SpawnProjectiles.totalCactusSpawned, Cacti());
    }

    [Fact]
    public void ALiveComputerSessionDrawsItsCursorOnThePointerAndHoldsTheHandOnTheCircleLayer()
    {
        using var s = new SessionHost(computer: true);
        // Both objects are looked up before the session starts and kept, so the same two can be
        // checked again after it has ended.
        GameObject cursor = SceneBuilder.Find("normalCursor"), hand = SceneBuilder.Find("handCollider");
        StartSession(s, 1);
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        s.Host.PointerAt(new Vector2(-123f, 45f));
        // One frame is enough for the cursor to follow the pointer.
        s.Host.Step();
        Assert.True(cursor.ActiveInHierarchy);
        Assert.NotNull(cursor.GetComponent<Image>().Sprite);
        // The pointer's coordinates are used directly as the cursor's world position. Depth is
        // left out of the comparison.
        Assert.Equal(new Vector2(-123f, 45f), new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y));
        Assert.True(hand.ActiveInHierarchy);
        // Hits are sorted by layer, so the hand has to carry the circle's layer and an enabled
        // collider to count as the circle.
        Assert.Equal(HitLayer.Circle, hand.Layer);
        Assert.True(hand.GetComponent<Collider2D>().Enabled);

        s.Driver.EndSession();
        s.TimeWhen(() => !SetMiningSceen.isInMiningSession, 2f);
        // The cursor and the hand may outlast the flag for a moment, so they are checked after the
        // closing movement has had time to run.
        s.Host.RunFor(1.5f);
        Assert.False(cursor.ActiveInHierarchy);
        Assert.False(hand.ActiveInHierarchy);
    }

    [Fact]
    public void APhoneSessionStartsWithTheCircleAtTheOrigin()
    {
        using var s = new SessionHost();
        GameObject circle = SceneBuilder.Find(TheAnvil.CircleObjectName);
        // Moved well away first, so that finding it at the origin proves the session start put it
        // there.
        circle.Transform.Position = new Vector3(400f, -300f, 0f);
        StartSession(s, 1);
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        Assert.Equal(Vector3.Zero, circle.Transform.Position);
    }

    [Fact]
    public void RockCapIsTestedOnceBeforeTheFirstRock()
    {
        using var s = new SessionHost();
        Worlds.currentMaxRocks = 5;
        Worlds.levelSelected = 1;
        // Prepares the selected world without the menus or a running session, so SpawnRockCount
        // can be called by itself. The world must be chosen before this call.
        s.Driver.SetTheLevel();
        SetMiningSceen.tileWaveNumber = 0;
        int before = Stats.totalRocksSpawned;
        // A count equal to the cap still passes, and all 3 rocks are dealt although that takes the
        // field above 5. A test repeated before each rock would have stopped after the first.
        SetMiningSceen.totalRocksOnScreen = 5;
        s.Driver.SpawnRockCount(3);
        Assert.Equal(3, Stats.totalRocksSpawned - before);
        // One above the cap refuses the whole call, so the total stays at 3.
        SetMiningSceen.totalRocksOnScreen = 6;
        s.Driver.SpawnRockCount(3);
        Assert.Equal(3, Stats.totalRocksSpawned - before);
    }

    [Fact]
    public void DuringTheEndingTheWaveDealsNothingMovesNothingAndStillStartsTheClock()
    {
        using var s = new SessionHost();
        s.Click("menu_play");
        s.Host.RunFor(1.2f);
        // Has to be set before the start button is pressed, since the wave that follows looks at
        // it.
        TabScenes.endingIsPlaying = true;
        Worlds.levelSelected = 1;
        int before = Stats.totalRocksSpawned;
        s.Click("startMiningBtn");
        // Lets the screen change pass first, so the resting height is read from a field that is in
        // place.
        s.Host.RunFor(1.1f);
        Transform row0 = s.Driver.grassTileRow[0].Transform;
        float restY = row0.LocalPosition.Y;
        bool moved = false;
        s.Host.RunUntil(() =>
        {
            // Collects over the polled frames, so a row that moves and comes back before the clock
            // starts is still caught. The tolerance of 0.01 absorbs rounding.
            moved |= Math.Abs(row0.LocalPosition.Y - restY) > 0.01f;
            return s.Driver.isTimeStarted;
        }, 3f);
        Assert.True(s.Driver.isTimeStarted);
        Assert.False(moved);
        Assert.Equal(before, Stats.totalRocksSpawned);
        // The final session runs until the ending ends it.
        s.TimeWhen(() => SetMiningSceen.isInMiningSession, 3f);
        // Thirty seconds stand well past the start, so a session clock that still ran out by
        // itself would have a chance to show.
        s.Host.RunFor(30f);
        Assert.True(SetMiningSceen.isInMiningSession);
        s.Driver.EndSession();
        s.Host.RunFor(0.1f);
        Assert.False(SetMiningSceen.isInMiningSession);
        s.Host.RunFor(2f);
        // Even after time for the usual closing steps, the results frame stays shut for this
        // session.
        Assert.False(s.Active("timesUpFrame"));
    }

    [Fact]
    public void FireworkBoxWithNoRowToGoToReturnsToItsPoolAndCount()
    {
        using var s = new SessionHost();
        Worlds.levelSelected = 3;
        SetMiningSceen.totalRowAmount = 2; // rows 0 and 1 only: a box needs row 2 or higher
        GameObject box = ObjectPool.instance.GetFireworkBoxFromPool();
        // Stands for the box just taken from the pool, so a correct return must bring the count
        // from 1 to 0.
        SpawnProjectiles.fireworkboxCount = 1;
        // The two flags tell the kinds apart: the first is set for a firework box, the second for
        // a halo, and a barrel has neither.
        s.Driver.SpawnEnvironmentalStuff(box, true, false);
        // The search for a row gives up after a limited number of attempts and logs this, so a
        // field with no fitting row cannot hang the game.
        Assert.True(Log.Contains("Failed to find valid rock after max attempts 1"));
        Assert.False(box.ActiveSelf);
        Assert.Equal(0, SpawnProjectiles.fireworkboxCount);
    }

    [Fact]
    public void HalosAreNeverMirroredAndLiveUnderTheirParent()
    {
        using var s = new SessionHost();
        Worlds.levelSelected = 4;
        SetMiningSceen.totalRowAmount = 8;
        // Repeated because placing involves chance: a single halo could come out unturned by luck.
        for (int i = 0; i < 20; i++)
        {
            GameObject halo = ObjectPool.instance.GetHaloFromPool();
            s.Driver.SpawnEnvironmentalStuff(halo, false, true);
            Assert.Same(s.Driver.haloParent, halo.Transform.Parent);
            Assert.Equal(0f, halo.Transform.LocalEulerAngles.Y);
        }
        GameObject barrel = ObjectPool.instance.GetToxicBarrelFromPool();
        s.Driver.SpawnEnvironmentalStuff(barrel, false, false);
        // Things that are not halos go under the projectile parent, so the two groups stay apart.
        Assert.Same(s.Driver.projectileParent, barrel.Transform.Parent);
    }

    [Fact]
    public void CleanUpReturnsLeftoversByTagAndResetsTheirCounts()
    {
        using var s = new SessionHost();
        // Starts under the wrong parent on purpose, to show that clean-up also moves a rock home
        // and does not just switch it off.
        var rock = new GameObject("leftRock", s.Driver.projectileParent) { Tag = "Rock" };
        var barrel = new GameObject("leftBarrel") { Tag = "ToxicBarrel" };
        // Already inactive and without a parent. Clean-up must pass over it, which the null parent
        // below confirms.
        var idle = new GameObject("idleRock") { Tag = "Rock" };
        idle.SetActive(false);
        SpawnProjectiles.barrelCount = 4;
        SpawnProjectiles.fireworkboxCount = 3;
        SpawnProjectiles.totalDarkClouds = 5;
        SpawnProjectiles.totalEels = 0;
        SetMiningSceen.rocksMinedThisRound = 9;

        s.Driver.ReturnObjectsToPool();

        Assert.False(rock.ActiveSelf);
        Assert.Same(s.Driver.originalRockParent, rock.Transform.Parent);
        Assert.False(barrel.ActiveSelf);
        Assert.Null(idle.Transform.Parent);
        Assert.Equal(0, SpawnProjectiles.barrelCount);
        Assert.Equal(0, SpawnProjectiles.fireworkboxCount);
        // Dark clouds and eels go back to 1, not 0. The starting values of 5 and 0 show that the
        // count is set from either side and not merely lowered.
        Assert.Equal(1, SpawnProjectiles.totalDarkClouds);
        Assert.Equal(1, SpawnProjectiles.totalEels);
        Assert.Equal(0, SetMiningSceen.rocksMinedThisRound);
    }

    [Fact]
    public void ScreenshotGoesToTheScreenshotsFolderUnderItsDatedName()
    {
        using var s = new SessionHost();
        s.Driver.TakeScreenshot();
        string folder = Path.Combine(DataFolder.Path, "Screenshots");
        // The launch does not create this folder, so its presence shows that the screenshot call
        // did, even when no picture follows.
        Assert.True(Directory.Exists(folder));
        // Exactly one request must have reached the backend.
        string path = Assert.Single(s.Host.Backend.Screenshots);
        Assert.Equal(folder, Path.GetDirectoryName(path));
        Assert.Matches(@"^Screenshot_\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$", Path.GetFileName(path));
        // Headless there is no picture: the request names the file, and the log says it was not written.
        Assert.False(File.Exists(path));
        Assert.True(Log.Contains("Screenshot not taken: there is no picture without a window (" + path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoScreenshotIsWrittenThroughALinkOrOverAFileNamedScreenshots(bool link)
    {
        using var s = new SessionHost();
        // Nothing stands at this path after launch, which lets the test put a link or a plain file
        // there before the first screenshot.
        string folder = Path.Combine(DataFolder.Path, "Screenshots");
        string elsewhere = Directory.CreateTempSubdirectory("delvemore-elsewhere").FullName;
        try
        {
            if (link) Directory.CreateSymbolicLink(folder, elsewhere);
            else File.WriteAllText(folder, "not a folder");
            s.Driver.TakeScreenshot();
            // The refusal comes before the backend is asked, so there is not even a request on
            // record.
            Assert.Empty(s.Host.Backend.Screenshots);
            // In the link case this shows that nothing was written through to the link's target.
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
            Assert.True(Log.Contains("Screenshot not taken"));
        }
        finally
        {
            Directory.Delete(elsewhere, true);
        }
    }
}
