using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The 36 artifacts: found flags, counts by rarity, per-rock chances, and this session's placed
/// artifact.
/// </summary>
public class Artifacts : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Artifacts.
    public static int totalArtifactsFound = 0;
    public static bool isInGallery = false;
    public static int totalCommonArtifacts = 0;
    public static int totalRareArtifacts = 0;
    public static int totalEpicArtifacts = 0;
    public static int totalLegendaryArtifacts = 0;
    public static bool brick_found = false;
    public static bool coolrock_found = false;
    public static bool acorn_found = false;
    public static bool wood_found = false;
    public static bool satchel_found = false;
    public static bool crystal_found = false;
    public static bool stonerune_found = false;
    public static bool hourglass_found = false;
    public static bool compass_found = false;
    public static bool boxingglove_found = false;
    public static bool magnet_found = false;
    public static bool magicwand_found = false;
    public static bool sonicring_found = false;
    public static bool knife_found = false;
    public static bool sword_found = false;
    public static bool axe_found = false;
    public static bool fistsculpture_found = false;
    public static bool goldrune_found = false;
    public static bool envelope_found = false;
    public static bool goldring_found = false;
    public static bool arrows_found = false;
    public static bool creeperhead_found = false;
    public static bool detonator_found = false;
    public static bool fallingstar_found = false;
    public static bool diamondrune_found = false;
    public static bool mappiece1_found = false;
    public static bool mappiece2_found = false;
    public static bool necklace_found = false;
    public static bool estusflask_found = false;
    public static bool bluering_found = false;
    public static bool chesspiece_found = false;
    public static bool mushroom_found = false;
    public static bool goldendice_found = false;
    public static bool gemring_found = false;
    public static bool crown_found = false;
    public static bool cookie_found = false;
    public static float[] artifactChances = new float[36]
    {
        0.001f, 0.0011f, 0.001f, 0.0007f, 0.0006f, 0.0006f, 0.0013f, 0.0011f,
        0.001f, 0.0007f, 0.0007f, 0.0006f, 0.000045f, 0.000051f, 0.000042f, 0.00005f,
        0.000024f, 0.000092f, 0.00001f, 0.000013f, 0.000041f, 0.000035f, 0.000006f, 0.0000061f,
        0.0000039f, 0.0000039f, 0.0000055f, 0.0000041f, 0.0000027f, 0.0000044f, 0.0000015f, 0.0000014f,
        0.0000013f, 0.0000012f, 0.0000011f, 0.000001f,
    };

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
    public static bool oneArtifactSpawned;
    /// <summary>One-shot: the session's artifact was mined; consumed by the found pop-up.</summary>
    public static bool oneArtifactMined;
    public static bool setArtifactFrame;
    public static bool isCommon;
    public static bool isRare;
    public static bool isEpic;
    public static bool isLegendary;

    /// <summary>The worlds, whose rock caps and secret world follow two of the artifacts; found by name.</summary>
    public Worlds worldsScript;

    protected internal override void Awake()
    {
        StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        // The save is loaded during this wait: the found map piece and chess piece keep their effects.
        yield return Platform.Wait.Seconds(0.1f);
        worldsScript ??= Scene.SceneBuilder.Find<Worlds>("Worlds");
        if (mappiece1_found) worldsScript?.SetMaxRockCoount();
        if (chesspiece_found)
        {
            Worlds.isSecretWorldUnlocked = true;
            worldsScript?.SetWorldsUnlockedAndPrice();
        }
    }

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(Artifacts), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(Artifacts), data);

    /// <summary>The artifacts' own part of the full reset: a new game's artifacts and no placed one.</summary>
    public void ResetArtifacts()
    {
        SaveFieldCopier.Load(typeof(Artifacts), new GameData());
        ClearSpawned();
        oneArtifactMined = false;
        setArtifactFrame = false;
    }

    /// <summary>No artifact is placed on a rock any more (every screen swap).</summary>
    public static void ClearSpawned()
    {
        brick_spawned = false;
        coolrock_spawned = false;
        acorn_spawned = false;
        wood_spawned = false;
        satchel_spawned = false;
        crystal_spawned = false;
        stonerune_spawned = false;
        hourglass_spawned = false;
        compass_spawned = false;
        boxingglove_spawned = false;
        magnet_spawned = false;
        magicwand_spawned = false;
        sonicring_spawned = false;
        knife_spawned = false;
        sword_spawned = false;
        axe_spawned = false;
        fistsculpture_spawned = false;
        goldrune_spawned = false;
        envelope_spawned = false;
        goldring_spawned = false;
        arrows_spawned = false;
        creeperhead_spawned = false;
        detonator_spawned = false;
        fallingstar_spawned = false;
        diamondrune_spawned = false;
        mappiece1_spawned = false;
        mappiece2_spawned = false;
        necklace_spawned = false;
        estusflask_spawned = false;
        bluering_spawned = false;
        chesspiece_spawned = false;
        mushroom_spawned = false;
        goldendice_spawned = false;
        gemring_spawned = false;
        crown_spawned = false;
        cookie_spawned = false;
        oneArtifactSpawned = false;
    }

    /// <summary>Shows the placed artifact's icon on its rock (the artifact screens come later).</summary>
    public void SetArtifactstuckIcon()
    {
    }

    /// <summary>Hides artifact <paramref name="exclNumber"/>'s "new" marks in the gallery and the showcase (the collection screens bring them).</summary>
    public void SetExclOff(int exclNumber)
    {
    }
}
