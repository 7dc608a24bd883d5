/*
 * Places hidden artifacts on rocks, records which ones the player has found, and shows the
 * collection. An artifact is an index from 0 to 35, and the flag switches, the rarity bounds, the
 * gates, the chances and the icon arrays all share that order. RollOnRock puts one artifact on a
 * rock, FoundOnRock turns it into a find with its totals and effects, and Update then notices
 * oneArtifactMined and starts the pop-up. The spawned flags have to survive until the pop-up has
 * read them; ClearSpawned drops them and so allows the next roll. State is static while the
 * display belongs to the scene component, so the static methods reach it through instance and need
 * Awake to have run.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The 36 artifacts: found flags, counts by rarity, per-rock chances, and this session's placed
/// artifact.
/// </summary>
public class Artifacts : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static Artifacts() => SaveFieldCopier.Load(typeof(Artifacts), new GameData());

    // Saved: this component's part of the save record.
    // Artifacts.
    public static int totalArtifactsFound;
    /// <summary>
    /// True for the gallery view, false for the showcase; ApplyView writes it and Wait applies the
    /// loaded value.
    /// </summary>
    public static bool isInGallery;
    /// <summary>
    /// The counts are kept beside the found flags, not worked out from them: Apply raises one of
    /// these four and totalArtifactsFound for each find, so setting a flag without Apply leaves
    /// them behind.
    /// </summary>
    public static int totalCommonArtifacts;
    public static int totalRareArtifacts;
    public static int totalEpicArtifacts;
    public static int totalLegendaryArtifacts;
    public static bool brick_found;
    public static bool coolrock_found;
    public static bool acorn_found;
    public static bool wood_found;
    public static bool satchel_found;
    public static bool crystal_found;
    public static bool stonerune_found;
    public static bool hourglass_found;
    public static bool compass_found;
    public static bool boxingglove_found;
    public static bool magnet_found;
    public static bool magicwand_found;
    public static bool sonicring_found;
    public static bool knife_found;
    public static bool sword_found;
    public static bool axe_found;
    public static bool fistsculpture_found;
    public static bool goldrune_found;
    public static bool envelope_found;
    public static bool goldring_found;
    public static bool arrows_found;
    public static bool creeperhead_found;
    public static bool detonator_found;
    public static bool fallingstar_found;
    public static bool diamondrune_found;
    public static bool mappiece1_found;
    public static bool mappiece2_found;
    public static bool necklace_found;
    public static bool estusflask_found;
    public static bool bluering_found;
    public static bool chesspiece_found;
    public static bool mushroom_found;
    public static bool goldendice_found;
    public static bool gemring_found;
    public static bool crown_found;
    public static bool cookie_found;
    /// <summary>
    /// Base chance by artifact index. RollOnRock multiplies it by SpawnMultiplier and compares it
    /// with a draw from 0 up to DrawRange, so it is a plain probability only while both of those
    /// are 1.
    /// </summary>
    public static float[] artifactChances;

    // Not saved: the artifact a rock carries this session (at most one is set); every screen swap clears them.
    public static bool brick_spawned;
    public static bool coolrock_spawned;
    public static bool acorn_spawned;
    public static bool wood_spawned;
    public static bool satchel_spawned;
    public static bool crystal_spawned;
    public static bool stonerune_spawned;
    public static bool hourglass_spawned;
    public static bool compass_spawned;
    public static bool boxingglove_spawned;
    public static bool magnet_spawned;
    public static bool magicwand_spawned;
    public static bool sonicring_spawned;
    public static bool knife_spawned;
    public static bool sword_spawned;
    public static bool axe_spawned;
    public static bool fistsculpture_spawned;
    public static bool goldrune_spawned;
    public static bool envelope_spawned;
    public static bool goldring_spawned;
    public static bool arrows_spawned;
    public static bool creeperhead_spawned;
    public static bool detonator_spawned;
    public static bool fallingstar_spawned;
    public static bool diamondrune_spawned;
    public static bool mappiece1_spawned;
    public static bool mappiece2_spawned;
    public static bool necklace_spawned;
    public static bool estusflask_spawned;
    public static bool bluering_spawned;
    public static bool chesspiece_spawned;
    public static bool mushroom_spawned;
    public static bool goldendice_spawned;
    public static bool gemring_spawned;
    public static bool crown_spawned;
    public static bool cookie_spawned;
    /// <summary>
    /// Closes the roll for further rocks. It stays true after the artifact is mined, so no second
    /// one can be placed until ClearSpawned runs.
    /// </summary>
    public static bool oneArtifactSpawned;
    /// <summary>One-shot: the session's artifact was mined; consumed by the found pop-up.</summary>
    public static bool oneArtifactMined;
    /// <summary>
    /// Raised by Update together with the start of a pop-up; within this class only ResetArtifacts
    /// lowers it.
    /// </summary>
    public static bool setArtifactFrame;
    /// <summary>
    /// Rarity of the artifact in the latest pop-up. ArtifactFoundPopUp clears all four and then
    /// sets the one that matches the spawned artifact.
    /// </summary>
    public static bool isCommon;
    public static bool isRare;
    public static bool isEpic;
    public static bool isLegendary;

    /// <summary>The artifacts component of the scene, for the rolls that run on every rock.</summary>
    public static Artifacts instance;

    /// <summary>
    /// The position in this list is the artifact index: "compass" stands at 8, which is also
    /// compass_found in IsFound and the compass case in Apply.
    /// </summary>
    public static readonly string[] Stems =
    {
        "brick", "coolrock", "acorn", "wood", "satchel", "crystal", "stonerune", "hourglass", "compass", "boxingglove", "magnet", "magicwand",
        "sonicring", "knife", "sword", "axe", "fistsculpture", "goldrune", "envelope", "goldring", "arrows", "creeperhead",
        "detonator", "fallingstar", "diamondrune", "mappiece1", "mappiece2", "necklace", "estusflask", "bluering",
        "chesspiece", "mushroom", "goldendice", "gemring", "crown", "cookie",
    };

    /// <summary>0 common, 1 rare, 2 epic, 3 legendary.</summary>
    public static int Rarity(int i) => i < 12 ? 0 : i < 22 ? 1 : i < 30 ? 2 : 3;

    // Where the showcase scrolls to for a newly found artifact.
    public static float ShowcaseX(int i) => i <= 5 ? 8371f : i == 6 ? 6428f : i <= 11 ? 4910f : i <= 17 ? 1574f : i <= 23 ? -1817f : i <= 29 ? -5179f : -8365f;

    // Scene references, set when the scene is built.
    public Worlds worldsScript;
    public TabScenes tabsScript;
    public Achievements achScript;
    public AudioManager audioManager;
    public Label viewToggleText;
    public GameObject galleryCircle, showcaseCircle, rarityFrame, showcaseScreen, galleryScreen;
    /// <summary>
    /// artifactStuckParent travels: RollOnRock hangs it under the carrying rock and Update returns
    /// it to artifactStuckParentParent. The pop-up starts from the position of artifactStuck.
    /// </summary>
    public GameObject artifactStuck, artifactStuckParent, artifactStuckParentParent;
    public GameObject artifactFoundPopUp, moveFoundPopUpHere;
    /// <summary>
    /// This and the other 36-long arrays are filled in artifact index order.
    /// </summary>
    public GameObject[] foundIcons = new GameObject[36];
    public GameObject[] stuckIcons = new GameObject[36];
    public GameObject[] artifactGalleryIcons = new GameObject[36];
    public GameObject[] artifactShowcaseIcons = new GameObject[36];
    public Image[] galleryImages = new Image[36];
    public GameObject[] galleryExcl = new GameObject[36];
    public GameObject[] showcaseExcl = new GameObject[36];
    public GameObject artifactFoundExcl;
    public Label commonText, rareText, epicText, legendaryText;
    public GameObject showcaseContent;
    public GameObject secretWorldExcl;

    /// <summary>
    /// The pop-up in progress, kept so that Update can stop it before starting another; a run that
    /// reaches its end sets it back to null.
    /// </summary>
    Routine popUp;

    /// <summary>
    /// Sets instance first, because the static methods depend on it, then hides the whole
    /// collection until the save is known. The total is zeroed here, so the save has to be loaded
    /// after this method, or the loaded total would be lost.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        for (int i = 0; i < 36; i++) ShowInCollection(i, false);
        totalArtifactsFound = 0;
        StartCoroutine(Wait());
    }

    public IEnumerator Wait()
    {
        // The save is loaded during this wait: the found map piece and chess piece keep their effects.
        yield return Platform.Wait.Seconds(0.1f);
        ApplyView(isInGallery);
        SetArtifactRarityTexts();
        // Only switches icons on; Awake has already hidden all of them.
        for (int i = 0; i < 36; i++) if (IsFound(i)) ShowInCollection(i, true);
        // Of the effects in Apply, only the map piece's and the chess piece's are repeated at
        // launch. The additive ones, such as the compass's chances or the envelope's mastery
        // point, are not run again here.
        if (mappiece1_found) worldsScript.SetMaxRockCoount();
        if (chesspiece_found)
        {
            // Set before the refresh on the next line, so that the world list is rebuilt with the
            // secret world already open.
            Worlds.isSecretWorldUnlocked = true;
            worldsScript.SetWorldsUnlockedAndPrice();
        }
    }

    // ---- Per-artifact flags -------------------------------------------------------------------

    public static bool IsFound(int i) => i switch
    {
        0 => brick_found, 1 => coolrock_found, 2 => acorn_found, 3 => wood_found, 4 => satchel_found, 5 => crystal_found,
        6 => stonerune_found, 7 => hourglass_found, 8 => compass_found, 9 => boxingglove_found, 10 => magnet_found, 11 => magicwand_found,
        12 => sonicring_found, 13 => knife_found, 14 => sword_found, 15 => axe_found, 16 => fistsculpture_found, 17 => goldrune_found,
        18 => envelope_found, 19 => goldring_found, 20 => arrows_found, 21 => creeperhead_found, 22 => detonator_found, 23 => fallingstar_found,
        24 => diamondrune_found, 25 => mappiece1_found, 26 => mappiece2_found, 27 => necklace_found, 28 => estusflask_found, 29 => bluering_found,
        30 => chesspiece_found, 31 => mushroom_found, 32 => goldendice_found, 33 => gemring_found, 34 => crown_found, 35 => cookie_found,
        _ => false,
    };

    /// <summary>
    /// Writes the flag alone, without totals or effects, which are Apply's work. An index outside 0
    /// to 35 matches no case and changes nothing.
    /// </summary>
    public static void SetFound(int i, bool v)
    {
        switch (i)
        {
            case 0: brick_found = v; break; case 1: coolrock_found = v; break; case 2: acorn_found = v; break;
            case 3: wood_found = v; break; case 4: satchel_found = v; break; case 5: crystal_found = v; break;
            case 6: stonerune_found = v; break; case 7: hourglass_found = v; break; case 8: compass_found = v; break;
            case 9: boxingglove_found = v; break; case 10: magnet_found = v; break; case 11: magicwand_found = v; break;
            case 12: sonicring_found = v; break; case 13: knife_found = v; break; case 14: sword_found = v; break;
            case 15: axe_found = v; break; case 16: fistsculpture_found = v; break; case 17: goldrune_found = v; break;
            case 18: envelope_found = v; break; case 19: goldring_found = v; break; case 20: arrows_found = v; break;
            case 21: creeperhead_found = v; break; case 22: detonator_found = v; break; case 23: fallingstar_found = v; break;
            case 24: diamondrune_found = v; break; case 25: mappiece1_found = v; break; case 26: mappiece2_found = v; break;
            case 27: necklace_found = v; break; case 28: estusflask_found = v; break; case 29: bluering_found = v; break;
            case 30: chesspiece_found = v; break; case 31: mushroom_found = v; break; case 32: goldendice_found = v; break;
            case 33: gemring_found = v; break; case 34: crown_found = v; break; case 35: cookie_found = v; break;
        }
    }

    /// <summary>
    /// Reading goes through SetMiningSceen while writing happens in SetSpawned below, so both must
    /// use the same index order.
    /// </summary>
    public static bool IsSpawned(int i) => SetMiningSceen.IsArtifactSpawned(i);

    /// <summary>
    /// Does not touch oneArtifactSpawned: RollOnRock and ClearSpawned change the two together, and
    /// any other caller would have to do the same. An index outside 0 to 35 is ignored.
    /// </summary>
    public static void SetSpawned(int i, bool v)
    {
        switch (i)
        {
            case 0: brick_spawned = v; break; case 1: coolrock_spawned = v; break; case 2: acorn_spawned = v; break;
            case 3: wood_spawned = v; break; case 4: satchel_spawned = v; break; case 5: crystal_spawned = v; break;
            case 6: stonerune_spawned = v; break; case 7: hourglass_spawned = v; break; case 8: compass_spawned = v; break;
            case 9: boxingglove_spawned = v; break; case 10: magnet_spawned = v; break; case 11: magicwand_spawned = v; break;
            case 12: sonicring_spawned = v; break; case 13: knife_spawned = v; break; case 14: sword_spawned = v; break;
            case 15: axe_spawned = v; break; case 16: fistsculpture_spawned = v; break; case 17: goldrune_spawned = v; break;
            case 18: envelope_spawned = v; break; case 19: goldring_spawned = v; break; case 20: arrows_spawned = v; break;
            case 21: creeperhead_spawned = v; break; case 22: detonator_spawned = v; break; case 23: fallingstar_spawned = v; break;
            case 24: diamondrune_spawned = v; break; case 25: mappiece1_spawned = v; break; case 26: mappiece2_spawned = v; break;
            case 27: necklace_spawned = v; break; case 28: estusflask_spawned = v; break; case 29: bluering_spawned = v; break;
            case 30: chesspiece_spawned = v; break; case 31: mushroom_spawned = v; break; case 32: goldendice_spawned = v; break;
            case 33: gemring_spawned = v; break; case 34: crown_spawned = v; break; case 35: cookie_spawned = v; break;
        }
    }

    /// <summary>What must hold, besides not being found yet, for artifact <paramref name="i"/> to be rolled.</summary>
    public static bool GateOpen(int i) => i switch
    {
        3 => SkillTree.STU_Molotov1_IsPurchased || SkillTree.STU_Anomaly_FlamePuddleDamage_IsPurchased,
        8 => SkillTree.STU_Anomaly_ElectricitySpawn_IsPurchased || SkillTree.STU_Anomaly_FlamePuddleDamage_IsPurchased,
        17 or 18 or 19 => Worlds.isWorld3Unlocked,
        21 or 22 => SkillTree.STU_Molotov1_IsPurchased || SkillTree.STU_BigBombDamage_IsPurchased || SkillTree.STU_Dynamite1_IsPurchased,
        23 or 29 => SkillTree.STU_Anomaly_ElectricitySpawn_IsPurchased || SkillTree.STU_Anomaly_FlamePuddle_IsPurchased || SkillTree.isExplosionAnomalySpawning,
        24 => Worlds.isWorld4Unlocked,
        27 => Worlds.isWorld5Unlocked,
        28 => TabScenes.isTheMarketUnlocked && Worlds.isWorld7Unlocked,
        30 => Worlds.isWorld7Unlocked,
        31 => Worlds.isWorld10Unlocked,
        32 or 35 => Worlds.isWorld9Unlocked,
        33 => TabScenes.isTheMarketUnlocked && TabScenes.isTheAnvilUnlocked && Worlds.isWorld6Unlocked,
        34 => TabScenes.isTheMarketUnlocked && Worlds.isWorld10Unlocked,
        _ => i is >= 0 and <= 35,
    };

    /// <summary>The upper end of the artifact's draw: a few narrow once their worlds have been played enough.</summary>
    public static float DrawRange(int i) => i switch
    {
        17 => SetMiningSceen.timesPlayedWorld3 > 6 || SetMiningSceen.timesPlayedWorld4 > 2 ? 0.094f : 1f,
        24 => SetMiningSceen.timesPlayedWorld4 > 7 || SetMiningSceen.timesPlayedWorld5 > 2 ? 0.001f : 1f,
        30 => SetMiningSceen.timesPlayedWorld7 > 9 || SetMiningSceen.timesPlayedWorld8 > 1 ? 0.001f : 1f,
        _ => 1f,
    };

    /// <summary>The spawn multiplier: the artifact rune, pickaxe 7's buff and, after the ending, a great deal more.</summary>
    public static float SpawnMultiplier()
    {
        // The array may be missing or too short for slot 12; either case counts as no rune used.
        int[] uses = TheMarket.itemUsedTimes;
        // The bonus grows with each use: with a multiplier of 0.5, three uses add 1.5.
        float rune = uses != null && uses.Length > 12 && uses[12] >= 1 ? TheMarket.artifactRuneSpawnChanceMultiplier * uses[12] : 0f;
        float pickaxe = TheAnvil.PickaxeBuffActive(7) ? TheAnvil.pickaxe7ArtifactIncrease : 0f;
        float ending = TheEnding.isEndingCompleted ? 10000f : 0f;
        // The bonuses are added to a base of 1, not multiplied with each other. With none of them
        // active the result is 1; with only the ending completed it is 10001.
        return rune + 1f + pickaxe + ending;
    }

    // ---- On the rocks -------------------------------------------------------------------------

    /// <summary>A growing rock rolls for the session's one artifact; the lowest index that succeeds wins.</summary>
    public static void RollOnRock(RockMechanics rock)
    {
        // Nothing is placed until the session count has reached 2, nor while an artifact is
        // already out.
        if (Stats.miningSessions < 2 || oneArtifactSpawned) return;
        float b = SpawnMultiplier();
        for (int i = 0; i < 36; i++)
        {
            // The second look at oneArtifactSpawned ends the drawing after the first success, so
            // one rock cannot receive two artifacts. Lower indexes therefore get their chance
            // first.
            if (IsFound(i) || oneArtifactSpawned || !GateOpen(i)) continue;
            // A narrower range raises the odds. With a multiplier of 1 and a chance of 0.001, a
            // range of 1 gives 0.1 percent and a range of 0.094 gives about 1.1 percent.
            float u = Random2.Range(0f, DrawRange(i));
            // Once the product passes the range, success is certain: after the ending, a chance of
            // 0.0001 times 10001 is just over 1, so an artifact with that chance is placed on its
            // first draw.
            if (u < b * artifactChances[i])
            {
                SetSpawned(i, true);
                oneArtifactSpawned = true;
                rock.artifactSpawnOnThisRock = true;
            }
        }
        // An earlier placement has already returned at the top, so going past this line means that
        // this very call placed the artifact.
        if (!oneArtifactSpawned || !rock.artifactSpawnOnThisRock) return;
        Transform holder = instance.artifactStuckParent.Transform;
        holder.SetParent(rock.Transform, false);
        // Scale and position are relative to the parent, so they are set after the move under the
        // rock; zero puts the icon at the rock's own origin.
        holder.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        holder.LocalPosition = Vector3.Zero;
        // Picks the icon by the spawned flags, so it has to follow SetSpawned.
        instance.SetArtifactstuckIcon();
    }

    /// <summary>
    /// The carrying rock broke: the artifact is found, and its totals and one-time effects apply at once,
    /// so a screen swap before its pop-up shows can never lose them.
    /// </summary>
    public static void FoundOnRock(RockMechanics rock)
    {
        // Breaking a rock that carries nothing ends here.
        if (!oneArtifactSpawned || !rock.artifactSpawnOnThisRock) return;
        // Only a signal: the totals and effects are applied below at once, while the pop-up waits
        // for Update.
        oneArtifactMined = true;
        for (int i = 0; i < 36; i++)
        {
            // The found test lets Apply run once per artifact, so a repeated call cannot count the
            // same find twice.
            if (!IsSpawned(i) || IsFound(i)) continue;
            // Set before Apply, so that whatever Apply calls already sees the artifact as found.
            SetFound(i, true);
            Apply(i);
        }
    }

    /// <summary>
    /// Adds to totals and chances without checking whether it has done so before; the caller must
    /// make sure it runs once per find. For index 25 it raises the epic count and the overall
    /// total, opens the artifacts tab's flag and has the maximum rock count set again.
    /// </summary>
    static void Apply(int i)
    {
        switch (Rarity(i))
        {
            case 0: totalCommonArtifacts++; break;
            case 1: totalRareArtifacts++; break;
            case 2: totalEpicArtifacts++; break;
            default: totalLegendaryArtifacts++; break;
        }
        totalArtifactsFound++;
        TabScenes.isArtifactsUnlocked = true;
        switch (i)
        {
            // The compass raises all four anomaly chances by the same amount.
            case 8:
                SkillTree.electricityAnomalyChance += LocalizationScript.compassChanceAdd;
                SkillTree.flameAnomalyChance += LocalizationScript.compassChanceAdd;
                SkillTree.explosionAnomalyChance += LocalizationScript.compassChanceAdd;
                SkillTree.snakeEyeSpawnChance += LocalizationScript.compassChanceAdd;
                break;
            case 10: SkillTree.doubleOreGemXpChance += LocalizationScript.magnetChanceAdd; break;
            case 15: SkillTree.instaMineChance += LocalizationScript.axeInstaChance; break;
            case 18:
                LevelMechanics.totalMasteryPoints += 1;
                Stats.totalMasteryPointsReceived += 1;
                break;
            case 25: instance.worldsScript.SetMaxRockCoount(); break;
            // Wait sets the same world flag again at launch from chesspiece_found.
            case 30:
                Worlds.isSecretWorldUnlocked = true;
                instance.ShowSecretWorld();
                break;
            case 31:
                // Both ends are included, so four items, 21 to 24, are unlocked.
                for (int item = 21; item <= 24; item++) Worlds.UnlockNewItem(item);
                break;
        }
        // From here on only the display changes, through the scene's component.
        Artifacts a = instance;
        a.ShowInCollection(i, true);
        // The two marks on the icon stay until SetExclOff is called for this index or the
        // collection is reset; artifactFoundExcl is not touched by SetExclOff.
        Worlds.SetOn(a.galleryExcl[i], true);
        Worlds.SetOn(a.showcaseExcl[i], true);
        Worlds.SetOn(a.artifactFoundExcl, true);
        // Scrolls the showcase to the group that holds the find: index 20, for example, falls in
        // 18 to 23 and gives -1817.
        if (a.showcaseContent != null) a.showcaseContent.Transform.LocalPosition = new Vector3(ShowcaseX(i), 981f, 0f);
        a.SetArtifactRarityTexts();
    }

    /// <summary>
    /// Apply sets isSecretWorldUnlocked before calling this, so the refresh already counts the
    /// secret world as open.
    /// </summary>
    void ShowSecretWorld()
    {
        Worlds.SetOn(secretWorldExcl, true);
        worldsScript.SetWorldsUnlockedAndPrice();
        if (worldsScript.worldsContent != null) worldsScript.worldsContent.Transform.LocalPosition = new Vector3(6094f, 981f, 0f);
    }

    /// <summary>
    /// Shows or hides one artifact in both views. The gallery image's raycast target follows along,
    /// so an artifact not yet found does not take the pointer there.
    /// </summary>
    void ShowInCollection(int i, bool found)
    {
        Worlds.SetOn(artifactGalleryIcons[i], found);
        Worlds.SetOn(artifactShowcaseIcons[i], found);
        if (galleryImages[i] != null) galleryImages[i].RaycastTarget = found;
    }

    /// <summary>Every frame: a mined artifact's pop-up starts, and the carried icon goes home.</summary>
    protected override void Update()
    {
        if (!oneArtifactMined) return;
        // Two pop-ups at once would move and scale the same object, so the older one is stopped.
        if (popUp != null) StopCoroutine(popUp);
        popUp = StartCoroutine(ArtifactFoundPopUp());
        setArtifactFrame = true;
        // Without this the pop-up would start afresh on every frame.
        oneArtifactMined = false;
        if (artifactStuckParent != null && artifactStuckParentParent != null)
        {
            // Keep this after the pop-up has been started: the pop-up takes its starting point
            // from artifactStuck, which should still be read at the rock.
            artifactStuckParent.Transform.SetParent(artifactStuckParentParent.Transform, true);
            artifactStuckParent.Transform.LocalPosition = new Vector3(-1167f, 659f, 0f);
        }
    }

    /// <summary>The found pop-up: where the rock broke, then up to its corner with a pulse. It only shows.</summary>
    public IEnumerator ArtifactFoundPopUp()
    {
        // A pop-up that was stopped halfway may have left its icon on, so all of them go off
        // first.
        for (int i = 0; i < 36; i++) Worlds.SetOn(foundIcons[i], false);
        Worlds.SetOn(artifactFoundExcl, true);
        isCommon = isRare = isEpic = isLegendary = false;
        // The icon alone, in silence: the results frame names the find and plays its sound.
        for (int i = 0; i < 36; i++)
        {
            // Relies on the spawned flags still being set; if ClearSpawned ran before this, no
            // icon and no rarity would be chosen.
            if (!IsSpawned(i)) continue;
            Worlds.SetOn(foundIcons[i], true);
            switch (Rarity(i))
            {
                case 0: isCommon = true; break;
                case 1: isRare = true; break;
                case 2: isEpic = true; break;
                default: isLegendary = true; break;
            }
        }
        // Without a pop-up object the rarity flags are still set, but the animation and the checks
        // at the end are skipped.
        if (artifactFoundPopUp == null) yield break;
        Transform t = artifactFoundPopUp.Transform;
        if (artifactStuck != null) t.Position = artifactStuck.Transform.Position;
        t.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        Worlds.SetOn(artifactFoundPopUp, true);
        yield return Platform.Wait.Seconds(0.3f);

        // With no target object the target equals the start, and the pop-up stays where it is.
        Vector3 start = t.Position, target = moveFoundPopUpHere != null ? moveFoundPopUpHere.Transform.Position : start;
        float e = 0f;
        while (e < 0.55f)
        {
            e += GameTime.deltaTime;
            // The clamp keeps a long last frame from carrying it past the target. At 0.275 of the
            // 0.55 seconds it is exactly halfway.
            t.Position = start + (target - start) * Math.Clamp(e / 0.55f, 0f, 1f);
            yield return null;
        }
        t.Position = target;
        // One pulse in two passes of 0.12 seconds, growing and then shrinking back. Halfway
        // through the first pass the scale is 1.015.
        foreach ((float from, float to) in new[] { (0.93f, 1.1f), (1.1f, 0.93f) })
        {
            // The timer is shared by the movement and both passes, so each pass has to start it at
            // zero again.
            e = 0f;
            while (e < 0.12f)
            {
                e += GameTime.deltaTime;
                float s = from + (to - from) * Math.Clamp(e / 0.12f, 0f, 1f);
                t.LocalScale = new Vector3(s, s, 1f);
                yield return null;
            }
        }
        t.LocalScale = new Vector3(0.93f, 0.93f, 1f);
        // The tab whose flag Apply raised and the achievements are checked only once the animation
        // is over. If a newer find stops this run, the newer run makes the checks when it ends.
        tabsScript.CheckTabsUnlocked();
        achScript.CheckAch();
        popUp = null;
    }

    /// <summary>The four rarity counts, each of its rarity's total.</summary>
    public void SetArtifactRarityTexts()
    {
        // The totals 12, 10, 8 and 6 are the sizes of the index groups in Rarity (0 to 11, 12 to
        // 21, 22 to 29, 30 to 35); a change to those bounds has to be repeated in these formats.
        SetCount(commonText, "{0}/12\n{1}", totalCommonArtifacts, LocalizationScript.common);
        SetCount(rareText, "{0}/10\n{1}", totalRareArtifacts, LocalizationScript.rare);
        SetCount(epicText, "{0}/8\n{1}", totalEpicArtifacts, LocalizationScript.epic);
        SetCount(legendaryText, "{0}/6\n{1}", totalLegendaryArtifacts, LocalizationScript.legendary);
    }

    /// <summary>
    /// A label that is not set is passed over.
    /// </summary>
    static void SetCount(Label l, string format, int count, string rarity)
    {
        if (l != null) l.Text = string.Format(format, count, rarity);
    }

    /// <summary>The pointer reached an artifact: its new-find marks go.</summary>
    public void SetExclOff(int exclNumber)
    {
        // Guards the array accesses below against a number that names no artifact.
        if (exclNumber < 0 || exclNumber > 35) return;
        Worlds.SetOn(galleryExcl[exclNumber], false);
        Worlds.SetOn(showcaseExcl[exclNumber], false);
    }

    /// <summary>Switches between the gallery and the showcase.</summary>
    public void ArtifactToggle()
    {
        if (TabScenes.playSound) audioManager.Play("Toggle");
        // The next view follows from what is on screen, not from isInGallery: with the gallery
        // circle lit it goes to the showcase, and with no circle at all it goes to the gallery.
        ApplyView(galleryCircle == null || !galleryCircle.ActiveSelf);
    }

    /// <summary>
    /// Sets the saved choice and everything that displays it in one place, so the two cannot drift
    /// apart; Wait uses it for the loaded view and ArtifactToggle for a switch.
    /// </summary>
    void ApplyView(bool gallery)
    {
        isInGallery = gallery;
        if (rarityFrame != null)
        {
            float s = gallery ? 1.75f : 2.35f;
            rarityFrame.Transform.LocalScale = new Vector3(s, s, 1f);
            rarityFrame.Transform.LocalPosition = new Vector3(0f, gallery ? 285f : 139f, 0f);
        }
        if (viewToggleText != null) viewToggleText.Text = TextTables.Get(gallery ? "artifacts.viewGallery" : "artifacts.viewShowcase");
        // Each pair gets the opposite value of the other, so one view is on exactly when the other
        // is off.
        Worlds.SetOn(galleryCircle, gallery);
        Worlds.SetOn(galleryScreen, gallery);
        Worlds.SetOn(showcaseCircle, !gallery);
        Worlds.SetOn(showcaseScreen, !gallery);
    }

    /// <summary>Shows the carried artifact's icon on its rock.</summary>
    public void SetArtifactstuckIcon()
    {
        // All icons go off before the early return, so calling this with nothing placed leaves the
        // holder empty.
        for (int i = 0; i < 36; i++) Worlds.SetOn(stuckIcons[i], false);
        if (!oneArtifactSpawned) return;
        for (int i = 0; i < 36; i++) if (IsSpawned(i)) Worlds.SetOn(stuckIcons[i], true);
    }

    /// <summary>
    /// Only fills the static fields, by type because they belong to no instance; the screen is
    /// brought up to date later by Wait.
    /// </summary>
    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(Artifacts), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Artifacts), data);

    /// <summary>The artifacts' own part of the full reset: a new game's collection and no placed one.</summary>
    public void ResetArtifacts()
    {
        // Returns the saved fields to a new game's values. What Apply added to SkillTree,
        // LevelMechanics, Stats and Worlds is not taken back here.
        SaveFieldCopier.Load(typeof(Artifacts), new GameData());
        // The spawned flags are not part of the save record, so the line above does not reach
        // them.
        ClearSpawned();
        // Keeps Update from starting a pop-up for an artifact mined just before the reset.
        oneArtifactMined = false;
        setArtifactFrame = false;
        for (int i = 0; i < 36; i++)
        {
            ShowInCollection(i, false);
            Worlds.SetOn(galleryExcl[i], false);
            Worlds.SetOn(showcaseExcl[i], false);
        }
        // Comes after the fields were reloaded, because the texts are built from the current
        // counts.
        SetArtifactRarityTexts();
        Worlds.SetOn(artifactFoundExcl, false);
        // The same position that ShowcaseX gives for the first group, indexes 0 to 5.
        if (showcaseContent != null) showcaseContent.Transform.LocalPosition = new Vector3(8371f, 981f, 0f);
    }

    /// <summary>No artifact is placed on a rock any more (every screen swap).</summary>
    public static void ClearSpawned()
    {
        // Clears the placed artifact only; found flags and totals stay. Lowering
        // oneArtifactSpawned as well is what opens the roll for the next rock.
        for (int i = 0; i < 36; i++) SetSpawned(i, false);
        oneArtifactSpawned = false;
    }
}
