/*
 * Holds the targets of the fixed-text pass and the ordered name table that drives it.
 * WriteFixedTexts walks FixedTextGroups from group 1, finds each name by reflection among this
 * class's public fields and writes the table entry of the same name, so field, group string and
 * table key must be spelled alike and renamed together. A group's number is its array position
 * plus one, and the pass tests those numbers in code, so a group inserted in the middle shifts the
 * special handling of later ones. Labels with computed texts are filled afterwards from shared
 * strings the groups have just stored.
 */
using Delvemore.Platform;

namespace Delvemore;

// What the fixed-text pass writes: the text widgets and widget lists of the language component
// (assigned in the scene, by the names below) and the order of its groups.
public partial class LocalizationScript
{
    // The text widgets, by the group that writes them; each reads the table entry of its own name.
    // 1: phone buttons, joystick option
    public Label showJoystick, mobileLevelUp;

    // 2: pop-up caps, talent-point conversion pop-up
    public Label maxOreGemExpl, convertSkillPoints, receive1MasteryConvert, convertText, convertClose;

    // 3: status-icon option, shop entry labels
    public Label displayStatsIcons;

    // 4: World Core pop-up
    public Label worldCorePopUp, youCanUpgradeCopre, youCanSwitch;

    // 5: streamer-mode option
    public Label lofiText;

    // 6: upgrade-all button
    public Label upgradeAllText;

    // 8: multiplier display option
    public Label displayMultiplier, oresSettings, xpSettings, gemsSettings;

    // 9: World Core button
    public Label toTheWorldCore;

    // 10: shared-buff label
    public Label sharedBuffs;

    // 13: YES and NO words, tutorials
    public Label halloAndWelcome, wouldYouLikeTutorials, onceYouProgress, WORLDS, eachWorldIncreases, everyWolrdExcept, masteryPointsTut,
        youWillReceive, masteryPointsCan, thereIsNoLomitTo, rocksAndOres, rocksAreMinedBy, thereAreThreeTypes, oresWillBeCrafted, pickaxes,
        theMarketTut, theMinesTut, thereAre3Mines, cartainUpgrades, artifactsTut, theFinalWorld, youAreAboutToPlay, butDontWorry, closeFinal,
        playFinal;

    // 15: talent-card upgrade pop-up
    public Label CLOSE, upgradeTalentCard;

    // 16: statistics page headers
    public Label rocksMinedStat, progress, gems, generalStats, talents;

    // 17: collection words, artifact names (English first)
    public Label niceButton, artifactsFound;

    // 18: mines
    public Label theBarMine, theXpMine, theGemMine, speed1, speed2, speed3, barsMined, xpMined, gemsMined;

    // 19: market
    public Label shop, inventory, autoUse, useAll, autoBuy;

    // 20: anvil, pickaxe names
    public Label equippedText, equipText, craftText, mineTime1, mineTime2, mineDamage1, mineDamage2, critChance1, critChance2, critDamage1,
        critDamage2, circleSize1, circleSize2, equipBous1, equipBous2, anvilLevelUpText, equippedTextFrame;

    // 22: world words and names
    public Label choose2TalentCards, worldSelectedText, talentCardCollection;

    // 25: main menu, settings, credits, reset confirmation
    public Label menu_play, menu_settings, menu_credits, credits2, menu_exitGame, exit_settings, gameBy, musicBy, customArtBy, viewGemsInside,
        tooltipAnim, resolution, fullscreen, reset, wouldYouLikeToReset, thisISNot, resetNoBtn, reseyYesBtn, backToMainMenu;

    // 29: market item-effect label
    public Label marketTooltipItemEffect;

    // 31: session and results
    public Label endSession, timesUpFrameText, gemsGathered, totalGems, oresGathered, coinsCrafted, totalCoins, barsCrafted, totalBars, xpGained,
        rocksMined, UPGRADE, DELVEMORE, delvemore_manuMenu, doubleOres, doubleGems;

    // 32: photosensitivity warning (English first)
    public Label warningText, warningDescText;

    // 34: handheld cloud-save warning
    public Label steamDeck, steamDeckDesc;

    // 35: buy-all label
    public Label buyAllEndlessText;

    // 41: highlight option
    public Label highlightRequiredCurrency;

    // Written from live values after the groups (the market's percentage label, the tab labels) and
    // by the closing stretch.
    public Label coinsToCrafting;
    /// <summary>
    /// Tab labels, filled by AfterGroup right after group 26 has stored the shared words they show.
    /// The first takes worldCore while TheEnding.isInTheCoreScreen is set and skillTree otherwise;
    /// worldsText needs level 2 or more, and the other four each wait for their own unlock flag in
    /// TabScenes. A tab that fails its test is skipped rather than blanked, so it keeps whatever
    /// text it already had until a later write. Moving group 26's words to a later group would make
    /// these labels show the previous language.
    /// </summary>
    public Label skillTreeText, worldsText, theAnvilText, theMarketText, theMinesText, artifactsText;
    /// <summary>
    /// Closing-stretch labels that depend on state as well as language. Artifacts.isInGallery picks
    /// between the two view texts, and Tutorials.shouldTutotialBlocksAppear picks YES or NO. The
    /// rarity labels combine a found count with a word: 5 common artifacts give 5/12 with the word
    /// on the next line, and the limits 12, 10, 8 and 6 add up to the 36 artifact indexes. The last
    /// three share the one OK text. Groups 12, 13 and 17 must have run first, because they store
    /// the words used here.
    /// </summary>
    public Label viewEquals, commonText, rareText, epicText, legendaryText, tutorialYESNO, okSteamDeck, okWorldCore, warningOK;
    /// <summary>
    /// Tutorial labels with no table entry of their own: each copies a shared string stored by
    /// group 12. For example, hereYouCan shows worldsTooltipInfo4 and hereYouCanCraft shows
    /// anvilInfo1, so editing one of those entries changes the info panel and the tutorial
    /// together. Adding one of these names to a group would make the pass look up an entry of that
    /// name, and the closing stretch would then overwrite the result with the copied text.
    /// </summary>
    public Label hereYouCan, hereYouCanCraft, useGemsToLEvel, eachPickAxealso, hereYouCanPurchase, aSmallPercentage, itemsCanAlsoBe,
        onceYouPurchchase, artifactsHaveA, everyCollectedArtifact, artifactsHave4;
    /// <summary>
    /// Pop-up cap captions, made by joining maxOreString or maxGemString directly to the number.
    /// Nothing is put between them, so any space or colon must be part of the table text: a text
    /// ending in a colon and a space with a cap of 40 ends in ": 40". The caps are read from
    /// SettingsOptions once at the start of the pass and handed down to the closing stretch. With
    /// no language set the number is still refreshed, after whatever prefix the shared string
    /// already holds.
    /// </summary>
    public Label maxOreText, maxGemText;

    // Widget lists: every element gets the list's word (the first four and the purchase and free
    // labels, from the table entry of the list's name) or a computed text (the rest).
    public Label[] mobileClose = Array.Empty<Label>(), mobilePurchase = Array.Empty<Label>(), purchaseShopText = Array.Empty<Label>(),
        levelUpShopText = Array.Empty<Label>(), PURCHASE = Array.Empty<Label>(), freeTexts = Array.Empty<Label>();
    /// <summary>
    /// Lists filled with computed texts. In appliedText the position is the market item number and
    /// lines up with TheMarket.itemUsedTimes, so reordering the labels in the scene would mark the
    /// wrong items: one use writes the plain word, three uses add " X3", and zero uses leave the
    /// label untouched. The highscore lists repeat newBest and tutOkBtnText repeats OK in every
    /// element. The empty defaults matter because the closing stretch reads these lengths directly,
    /// without a null check; a null element inside a list is only reported and skipped.
    /// </summary>
    public Label[] appliedText = Array.Empty<Label>(), oresHighscore = Array.Empty<Label>(), gemsHighscore = Array.Empty<Label>(),
        tutOkBtnText = Array.Empty<Label>();

    // The labels of our own screens that no group names, with their table names: rewritten by
    // every pass, so a language change reaches them too.
    public readonly List<(string Key, Label Label)> screenLabels = new();

    // The components whose own texts the pass has rewritten at its end.
    public Worlds worldsScript;
    /// <summary>
    /// Refreshed only by a pass started through NoChangeStrings, after all groups, so the pickaxe
    /// names from group 20 are already in the new language. The refresh selects
    /// TheAnvil.pickaxeNumberEquipped and then calls EquipPickaxe, in that order, which means a
    /// language change drops a selection the player was merely looking at. LoadData runs the pass
    /// without this step. When the reference is null the pass reports it and carries on with the
    /// market.
    /// </summary>
    public TheAnvil anvilScript;
    /// <summary>
    /// SetItemTexts is called on it once the groups are done, so market words such as price,
    /// purchased and applied already hold the current language. The item hover panel does not
    /// depend on this call, since MarketTooltipText reads the tables and the market's live values
    /// itself each time it runs. A null reference is reported and skipped, and the ending component
    /// is still refreshed.
    /// </summary>
    public TheMarket theMarketScript;
    /// <summary>
    /// Last of the four components to be refreshed, through SetCoreTexts, and still before
    /// WriteClosingTexts. That order decides who wins when a component and the closing stretch
    /// write the same label: the closing stretch does. It also means that SetCoreTexts runs after
    /// group 26 has stored worldCore. As with the others, a null reference is reported and does not
    /// stop the closing texts from being written.
    /// </summary>
    public TheEnding endingScript;

    /// <summary>
    /// The pass's groups in pass order, each the table names of its targets: a shared text, a text
    /// widget or a widget list of this component named so. A name ending in ".phone" is the touch
    /// wording of the target before the dot.
    /// </summary>
    public static readonly string[][] FixedTextGroups =
    {
        /*  1 */ new[] { "showJoystick", "mobileLevelUp", "mobileClose", "mobilePurchase" },
        /*  2 */ new[]
        {
            "maxOreString", "maxGemString", "maxOreGemExpl", "convertSkillPoints", "receive1MasteryConvert", "convertText", "convertClose"
        },
        /*  3 */ new[] { "displayStatsIcons", "displayStatsIcons.phone", "purchaseShopText", "levelUpShopText" },
        /*  4 */ new[] { "worldCorePopUp", "youCanUpgradeCopre", "youCanSwitch" },
        /*  5 */ new[] { "lofiText" },
        /*  6 */ new[] { "upgradeAllText", "upgradeAllTooltipText" },
        /*  7 */ new[] { "minesInfo3", "skillTreeInfo1", "skillTreeInfo2", "skillTreeInfo3" },
        /*  8 */ new[] { "displayMultiplier", "oresSettings", "xpSettings", "gemsSettings" },
        /*  9 */ new[] { "toTheWorldCore" },
        /* 10 */ new[] { "sharedBuffs" },
        /* 11 */ new[] { "oreMultiplierHalo" },
        /* 12 */ new[]
        {
            "OK", "worldsTooltipInfo1", "worldsTooltipInfo2", "worldsTooltipInfo3", "worldsTooltipInfo4", "anvilInfo1", "anvilInfo2", "anvilInfo3",
                "marketInfo1", "marketInfo2", "marketInfo3", "minesInfo1", "minesInfo2", "artifactInfo1", "artifactInfo2", "artifactInfo3"
        },
        /* 13 */ new[]
        {
            "YES", "NO", "halloAndWelcome", "wouldYouLikeTutorials", "onceYouProgress", "WORLDS", "eachWorldIncreases", "everyWolrdExcept",
                "masteryPointsTut", "youWillReceive", "masteryPointsCan", "thereIsNoLomitTo", "rocksAndOres", "rocksAreMinedBy",
                "thereAreThreeTypes", "oresWillBeCrafted", "pickaxes", "theMarketTut", "theMinesTut", "thereAre3Mines", "cartainUpgrades",
                "artifactsTut", "theFinalWorld", "youAreAboutToPlay", "butDontWorry", "closeFinal", "playFinal"
        },
        /* 14 */ new[] { "rocksAreMinedBy.phone", "onceYouProgress.phone", "cartainUpgrades.phone" },
        /* 15 */ new[] { "CLOSE", "upgradeTalentCard" },
        /* 16 */ new[] { "rocksMinedStat", "progress", "gems", "generalStats", "talents" },
        /* 17 */ new[]
        {
            "niceButton", "artifactFound", "ViewEqualsGalley", "ViewEqalsShowcase", "artifactsFound", "common", "rare", "epic", "legendary",
                "brick_name", "coolrock_name", "acorn_name", "wood_name", "satchel_name", "crystal_name", "stonerune_name", "hourglass_name",
                "compass_name", "boxingglove_name", "magnet_name", "magicwand_name", "sonicring_name", "knife_name", "sword_name", "axe_name",
                "fistsculpture_name", "goldrune_name", "envelope_name", "goldring_name", "arrows_name", "creeperhead_name", "detonator_name",
                "fallingstar_name", "diamondrune_name", "mappiece1_name", "mappiece2_name", "necklace_name", "estusflask_name", "bluering_name",
                "chesspiece_name", "mushroom_name", "goldendice_name", "gemring_name", "crown_name", "cookie_name"
        },
        /* 18 */ new[] { "theBarMine", "theXpMine", "theGemMine", "speed1", "speed2", "speed3", "barsMined", "xpMined", "gemsMined" },
        /* 19 */ new[] { "applied", "shop", "inventory", "autoUse", "useAll", "autoBuy", "oresToCrafting" },
        /* 20 */ new[]
        {
            "equippedText", "equipText", "craftText", "mineTime1", "mineTime2", "mineDamage1", "mineDamage2", "critChance1", "critChance2",
                "critDamage1", "critDamage2", "circleSize1", "circleSize2", "equipBous1", "equipBous2", "anvilLevelUpText", "equippedTextFrame",
                "pickaxe1Name", "pickaxe2Name", "pickaxe3Name", "pickaxe4Name", "pickaxe5Name", "pickaxe6Name", "pickaxe7Name", "pickaxe8Name",
                "pickaxe9Name", "pickaxe10Name", "pickaxe11Name", "pickaxe12Name", "pickaxe13Name", "pickaxe14Name", "pickaxe15Name",
                "pickaxe16Name", "pickaxe17Name", "pickaxe18Name", "pickaxe19Name", "pickaxe20Name", "pickaxe21Name", "pickaxe22Name"
        },
        /* 21 */ new[]
        {
            "unlocks", "unlocked", "world2Environ", "world3Environ", "world4Environ", "world5Environ", "world6Environ", "world7Environ",
                "world8Environ", "world9Environ", "world10Environ", "world11Environ", "world12Environ", "secretWorldEnviron"
        },
        /* 22 */ new[]
        {
            "choose2TalentCards", "world", "secredWorld", "worldUnlocked", "theGrassFields", "theSahara", "theFrozenLand", "streetCorner",
                "underTheSea", "upInTheAir", "witchSwamp", "eruptingVolcano", "aToxicPlace", "aDigitalWorld", "outerSpace", "theDragonsLair",
                "chessboard", "worldSelectedText", "talentCardCollection"
        },
        /* 23 */ new[] { "PURCHASE" },
        /* 24 */ new[] { "price", "purchased" },
        /* 25 */ new[]
        {
            "menu_play", "menu_settings", "menu_credits", "credits2", "menu_exitGame", "exit_settings", "gameBy", "musicBy", "customArtBy",
                "viewGemsInside", "tooltipAnim", "resolution", "fullscreen", "reset", "wouldYouLikeToReset", "thisISNot", "resetNoBtn",
                "reseyYesBtn", "backToMainMenu"
        },
        /* 26 */ new[] { "skillTree", "worldCore", "worlds", "theAnvil", "theMarket", "theMines", "artifacts" },
        /* 27 */ new[] { "chunkRock", "fullRock", "spawnChance" },
        /* 28 */ new[] { "level" },
        /* 29 */ new[] { "marketTooltipItemEffect" },
        /* 30 */ new[] { "autoUseTooltipText", "useAllTooltipText", "autoBuyTooltipText" },
        /* 31 */ new[]
        {
            "levelUp", "startMining", "timesUp", "skillPoints", "masteryPoint", "newBest", "endSession", "timesUpFrameText", "gemsGathered",
                "totalGems", "oresGathered", "coinsCrafted", "totalCoins", "barsCrafted", "totalBars", "xpGained", "rocksMined", "UPGRADE",
                "DELVEMORE", "delvemore_manuMenu", "doubleOres", "doubleGems"
        },
        /* 32 */ new[] { "warningText", "warningDescText" },
        /* 33 */ new[] { "freeTexts" },
        /* 34 */ new[] { "steamDeck", "steamDeckDesc" },
        /* 35 */ new[] { "buyAllEndlessText" },
        /* 36 */ new[]
        {
            "GoldChunkMined", "GoldFullMined", "SilverChunkMined", "SilverFullMined", "CopperChunkMined", "CopperFullMined", "SulfurChunkMined",
                "SulfurFullMined", "ObsidianChunkMined", "ObsidianFullMined", "TitaniumChunkMined", "TitaniumFullMined", "RealgarChunkMined",
                "RealgarFullMined", "RhodoniteChunkMined", "RhodoniteFullMined", "MeteoriteChunkMined", "MeteoriteFullMined", "AmberiteChunkMined",
                "AmberiteFullMined", "ViridiumChunkMined", "ViridiumFullMined", "MythrilChunkMined", "MythrilFullMined", "DigititeChunkMined",
                "DigititeFullMined", "MagisiteChunkMined", "MagisiteFullMined", "EdeniteChunkMined", "EdeniteFullMined", "PrismiteChunkMined",
                "PrismiteFullMined"
        },
        /* 37 */ new[]
        {
            "timePlayed", "LongestMiningSession", "MostRocksMined", "MostOresGathered", "MostGemsGathered", "MostXPReceived", "TotalOreValue",
                "TotalOreValueMultiplier", "TotalGemValue", "TotalGemValueMultiplier", "TotalXPFromMinedRocks", "TotalXPMultiplier"
        },
        /* 38 */ new[]
        {
            "totalOresMined", "MiningSessions", "TimeSpentInMiningSession", "TotalRocksSpawned", "TotalRocksMined", "TotalBarsCrafted",
                "TotalCoinsCrafted", "TotalGemsReceived", "TotalXPReceived", "TotalBarsFromBarMine", "TotalGemsFromGemMine", "TotalXPFromXPMine",
                "TotalCoinsFromCoinMine", "TotalPickaxesSpawned", "TotalPickaxeHits", "TotalPickaxeCrits", "TotalPickaxeInstaMineHits",
                "TimedReceivedDoubleOres", "TimedReceivedDoubleGems", "TimedReceivedDoubleXP", "TotalEnvironmentalSpawns", "PickaxesCrafted",
                "TimesUpgradedPickaxes", "ItemsPurchased", "ItemsUsed", "TimesUpgradedItems", "TotalMolotovsSpawned", "TotalBigBombSpawned",
                "TotalDynamiteSpawned", "TotalElectricityAnomalySpawned", "TotalFlamePuddleAnomalySpawned", "TotalExplosionAnomalySpawned",
                "TotalEyeAnomalySpawned", "BulletsShot"
        },
        /* 39 */ new[]
        {
            "TalentCardsCollected", "TalentCardsUpgraded", "TotalTalentPointsReceived", "TotalMasteryPointsReceived", "OreBeamsSpawned",
                "OnTheHouseItems", "BeamOfDestructionsSpawned", "MjolnirSpawned", "ExplorerOreValueMultiplier", "CollectorOreValueMultiplier",
                "MoreSkillsMoreGainsOreValueMultiplier", "ExcavatorOreValueMultiplier", "ForgerOreValueMultiplier", "GoldenHourTriggers",
                "GigaExplosions", "TotalExpansionCircleSizeIncrease", "TotalRisingPowerDamageIncrease", "TotalSteadyGainsOreValueMultiplier",
                "HaloSpawned", "HaloFullyCharged", "RainbowRocksSpawned", "RainbowRocksMined", "CriticalStrikesTriggers", "GoldenClover5XTriggers",
                "GoldenClover10XTriggers", "BigRocksSpawned", "BigRocksMined", "SwiftPickaxeSpawns", "EnvironmentalBuffStats",
                "TotalSharedBuffsToSelect"
        },
        /* 40 */ new[]
        {
            "totalGemsGathered", "RubyMined", "QuartzMined", "AmethystMined", "PeridotMined", "SpheneMined", "EmeraldMined", "FireOpalMined",
                "DiamondMined", "SpinelMined", "SlimestoneMined", "TanzaniteMined", "AmmoliteMined", "RedOpalMined", "AlexandriteMined",
                "MoonstoneMined", "SolariteMined"
        },
        /* 41 */ new[] { "highlightRequiredCurrency" },
    };
}
