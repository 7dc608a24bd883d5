using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

/// <summary>A freshly booted game on the headless clock, past the launch uncover.</summary>
public sealed class SessionHost : IDisposable
{
    public readonly HeadlessHost Host = new();
    readonly string dir = Path.Combine(Path.GetTempPath(), "delvemore-session-" + Guid.NewGuid().ToString("N"));

    public SessionHost(bool firstSessionSeen = true, bool computer = false)
    {
        LaunchWarnings.Seen(dir);
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = dir, Computer = computer });
        // Launch settles first: the neighbours' start-up routines (the anvil's pickaxe values,
        // the worlds' rock strength, the launch uncover) would otherwise overwrite what is set here.
        Host.RunFor(1.7f);
        // A new game greets the player with the first tutorial over the menu; dismiss it as a player would.
        if (Host.Engine.Scene.FindActive("tutFrame_firstTimelayingOk") != null)
            Assert.True(Host.Click("tutFrame_firstTimelayingOk"));
        // No save record is loaded here: state a new game or a seasoned one explicitly.
        NewGameNeighbours();
        // The neighbours' flags these tests lean on are stated too: a new game, before the ending.
        TheEnding.isInTheCoreScreen = false;
        TheEnding.isEndingCompleted = false;
        TheEnding.pressedToTheWorldCore = false;
        Worlds.levelSelected = 1;
        Worlds.isLevel1Loaded = Worlds.isLevel2Loaded = Worlds.isLevel3Loaded = Worlds.isLevel4Loaded = false;
        Worlds.isLevel5Loaded = Worlds.isLevel6Loaded = Worlds.isLevel7Loaded = Worlds.isLevel8Loaded = false;
        Worlds.isLevel9Loaded = Worlds.isLevel10Loaded = Worlds.isLevel11Loaded = Worlds.isLevel12Loaded = false;
        Worlds.isLevelSecretLoaded = false;
        TabScenes.endingIsPlaying = false;
        Tutorials.shouldTutotialBlocksAppear = true;
        Tutorials.tutPlayed_firstTimelaying = true;
        Tutorials.tutPlayed_afterFirstSession = firstSessionSeen;
        Host.Step(1);
    }

    // A new game's values of the neighbours' fields these tests read, set directly each time.
    static void NewGameNeighbours()
    {
        SkillTree.isGoldRocksSpawning = true;
        SkillTree.isSilverRocksSpawning = false;
        SkillTree.isCopperRocksSpawning = false;
        SkillTree.isSulfurRocksSpawning = false;
        SkillTree.isObsidianRocksSpawning = false;
        SkillTree.isTitaniumRocksSpawning = false;
        SkillTree.isRealgarRocksSpawning = false;
        SkillTree.isRhodoniteRocksSpawning = false;
        SkillTree.isMeteoriteRocksSpawning = false;
        SkillTree.isAmberiteRocksSpawning = false;
        SkillTree.isViridiumRocksSpawning = false;
        SkillTree.isMythrilRocksSpawning = false;
        SkillTree.isDigititeRocksSpawning = false;
        SkillTree.isMagisiteRocksSpawning = false;
        SkillTree.isEdeniteRocksSpawning = false;
        SkillTree.isPrismiteRocksSpawning = false;
        SkillTree.spawnRuby_purchased = false;
        SkillTree.spawnQuartz_purchased = false;
        SkillTree.spawnAmethyst_purchased = false;
        SkillTree.spawnPeridot_purchased = false;
        SkillTree.spawnSphene_purchased = false;
        SkillTree.spawnEmerald_purchased = false;
        SkillTree.spawnFireOpal_purchased = false;
        SkillTree.spawnDiamond_purchased = false;
        SkillTree.spawnSpinel_purchased = false;
        SkillTree.spawnSlimestone_purchased = false;
        SkillTree.spawnTanzanite_purchased = false;
        SkillTree.spawnAmmolite_purchased = false;
        SkillTree.spawnRedOpal_purchased = false;
        SkillTree.spawnAlexandrite_purchased = false;
        SkillTree.spawnMoonstone_purchased = false;
        SkillTree.spawnSolarite_purchased = false;
        SkillTree.totalMaterialRocksSpawning = 1;
        SkillTree.totalGemsSpawning = 0;
        SkillTree.isFirstGemUnlocked = false;
        SkillTree.miningTimer = 15;
        SkillTree.totalRocksToSpawn = 10;
        SkillTree.STU_1OresToCraftBar_IsPurchased = SkillTree.STU_2OresToCraftBar_IsPurchased = SkillTree.STU_UnlockTheMarket_IsPurchased = false;
        TabScenes.isTheMarketUnlocked = TabScenes.isTheMineUnlocked = TabScenes.isTheAnvilUnlocked = TabScenes.isArtifactsUnlocked = false;
        TheMarket.coinsCraftingPecentage = 0;
        Array.Clear(TheMarket.itemUsedTimes);
        Artifacts.goldendice_found = Artifacts.hourglass_found = Artifacts.setArtifactFrame = false;
        LevelMechanics.level = 1;
        LevelMechanics.didLevelUp = LevelMechanics.didLevelUpMasery = false;
        LevelMechanics.xpThisRound = 0;
        LevelMechanics.totalMasteryPoints = 0;
        LocalizationScript.isEnglish = true;
        LocalizationScript.isFrench = LocalizationScript.isItalian = LocalizationScript.isGerman = LocalizationScript.isSpanish = false;
        LocalizationScript.isJapanese = LocalizationScript.isKorean = LocalizationScript.isPolish = LocalizationScript.isPortugese = false;
        LocalizationScript.isRussian = LocalizationScript.isTurkish = LocalizationScript.isChinese = false;
        SetMiningSceen.rocksMinedThisRound = 0;
        Tutorials.didBothWorldAndMasteryAppear = false;
        Tutorials.tutPlayed_worlds = Tutorials.tutPlayed_masteryPoints = Tutorials.tutPlayed_pickaxes = false;
        Tutorials.tutPlayed_theMarket = Tutorials.tutPlayed_theMines = Tutorials.tutPlayed_artifacts = false;
    }
    public SetMiningSceen Driver => SceneBuilder.Find<SetMiningSceen>("SetMiningScreen");
    public Transitions Wipe => SceneBuilder.Find<Transitions>("Transitions");
    public TabScenes Tabs => SceneBuilder.Find<TabScenes>("TabScenes");
    public float Time => Host.Time;

    public bool Active(string name) => SceneBuilder.Find(name)?.ActiveInHierarchy ?? false;

    /// <summary>Clicks and returns the game time of the frame the click landed in.</summary>
    public float Click(string name)
    {
        Assert.True(Host.Click(name), name + " is not clickable");
        return Host.Time;
    }

    /// <summary>Runs until the condition holds and returns the game time it first held.</summary>
    public float TimeWhen(Func<bool> condition, float maxSeconds = 5f)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), "condition never held");
        return Host.Time;
    }

    /// <summary>From the main menu through Play, a session ended at once and its results' UPGRADE! back to the upgrade screen.</summary>
    public void OneSessionToTheUpgradeScreen()
    {
        Click("menu_play");
        Host.RunFor(1.2f);
        Click("startMiningBtn");
        TimeWhen(() => SetMiningSceen.isInMiningSession, 5f);
        Driver.EndSession();
        TimeWhen(() => Active("UPGRADES_btn"), 5f);
        Click("UPGRADES_btn");
        Host.RunFor(1.3f);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
