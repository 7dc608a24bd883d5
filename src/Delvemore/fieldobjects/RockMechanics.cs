using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// One pooled rock: its set-up when dealt (size, hit points, kind, stuck gem, grow-in), the reaction
/// to everything that touches it (by the toucher's collision layer and tag), its cracks and squash,
/// and its break with the experience, statistics and drops it pays out. This file holds its
/// references and frame step; the set-up, hits, break and per-ore fields have a file each.
/// </summary>
public sealed partial class RockMechanics : Component
{
    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    public OreGemsAndCoins oreGemsCoinsScript;
    public Artifacts artifactScript;
    public LevelMechanics levelScript;
    public SpawnProjectiles spawnProjectileScript;
    public SetMiningSceen setMiningScreenScript;
    public GameObject artifactStuckParent;
    public Transform originalRockParent;
    public Rigidbody2D rockRigidbody;

    public GameObject regularRock, rockBroken1, rockBroken2, regularRock2, rock2Broken1, rock2Broken2,
        rainbowRock, rainbowRockBroken1, rainbowRockBroken2;
    public SpriteRenderer regularRock_sprite, rockBroken1Sprite, rockBroken2Sprite, regularRock_sprite2, rock2Broken1Sprite,
        rock2Broken2Sprite, rainbowRockSprite, rainbowRockBroken1Sprite, rainbowRockBroken2Sprite;

    public GameObject currentActiveRock, currentBrokenRock1, currentBrokenRock2;
    public SpriteRenderer currentRockSprite, currentBrokenRock1Sprite, currentBrokenRock2Sprite, currentChunkSprite;

    public bool isChunk, isFull, isRainbwoRock, isDoubleInSize;
    public float rockScale;
    public float rockHP, rockHP_Crack1, rockHP_Crack2;
    public bool isCrack1, isCrack2, isRockSpawnedIn, isRockBroken, hitByAnomalies, artifactSpawnOnThisRock;
    public bool didGemSpawn, returnedGem;
    public GameObject currentGem;

    public Vector3 originalScale;
    public float xScaleTo, yScaleTo;
    public float duration = 0.2f;
    // The squash runs off this rock's own frame step (no routine object per hit); the handle is its running state.
    bool squashRunning;
    float squashElapsed;
    bool squashSecondHalf;

    protected override void Awake()
    {
        audioManager = GameObject.FindComponent<AudioManager>("AudioManager");
        overlappingScript = GameObject.FindComponent<OverlappingSounds>("OverlappingSounds");
        oreGemsCoinsScript = GameObject.FindComponent<OreGemsAndCoins>("OreGemsAndCoins");
        artifactScript = GameObject.FindComponent<Artifacts>("Artifacts");
        levelScript = GameObject.FindComponent<LevelMechanics>("LevelMechanics");
        spawnProjectileScript = GameObject.FindComponent<SpawnProjectiles>("SpawnProjectiles");
        setMiningScreenScript = GameObject.FindComponent<SetMiningSceen>("SetMiningScreen");
        artifactStuckParent = GameObject.Find("ArtifactStuckPrent");
        // The look-up names a miss itself.
        originalRockParent = GameObject.Find("RockParent")?.Transform;
        rockRigidbody = GetComponent<Rigidbody2D>();

        Pick("RegularRock", out regularRock, out regularRock_sprite);
        Pick("rock_broken1", out rockBroken1, out rockBroken1Sprite);
        Pick("rock_broken2", out rockBroken2, out rockBroken2Sprite);
        Pick("RegularRock2", out regularRock2, out regularRock_sprite2);
        Pick("rock2_broken1", out rock2Broken1, out rock2Broken1Sprite);
        Pick("rock2_broken2", out rock2Broken2, out rock2Broken2Sprite);
        Pick("rainbowRock", out rainbowRock, out rainbowRockSprite);
        Pick("rainbowRockBroken1", out rainbowRockBroken1, out rainbowRockBroken1Sprite);
        Pick("rainbowRockBroken2", out rainbowRockBroken2, out rainbowRockBroken2Sprite);

        SpawnProjectiles.AddRock(GameObject);
    }

    void Pick(string child, out GameObject go, out SpriteRenderer sr)
    {
        // Every rock template carries all its pictures; a missing one fails here, loudly.
        go = Transform.Find(child).gameObject;
        sr = go.GetComponent<SpriteRenderer>();
    }

    void LookUpOre(int k)
    {
        string n = FieldKinds.OreNames[k];
        Pick("rock_chunk" + n, out ChunkObject(k), out ChunkSprite(k));
        Pick("rock_full" + n, out FullObject(k), out FullSprite(k));
        Pick(n + "Broken1", out Broken1Object(k), out Broken1Sprite(k));
        Pick(n + "Broken2", out Broken2Object(k), out Broken2Sprite(k));
        FoundFlag(k) = true;
    }

    // One frame step for the spawn-in wait, the grow, the waiting depth orders and the squash.
    protected override void Update()
    {
        if (spawnInWait.Ended()) SpawnIn();
        if (growing && growFrame.Ended()) GrowStep();
        if (zCount > 0) SettleZPos();
        if (!squashRunning) return;
        if (isRockBroken) { squashRunning = false; return; }
        float half = duration * 0.5f;
        Vector3 target = new(xScaleTo, yScaleTo, originalScale.Z);
        if (!squashSecondHalf)
        {
            if (squashElapsed < half)
            {
                Transform.LocalScale = originalScale + (target - originalScale) * FieldKinds.Clamp01(squashElapsed / half);
                squashElapsed += GameTime.deltaTime;
                return;
            }
            Transform.LocalScale = target;
            squashElapsed = 0f;
            squashSecondHalf = true;
        }
        if (squashElapsed < half)
        {
            Transform.LocalScale = target + (originalScale - target) * FieldKinds.Clamp01(squashElapsed / half);
            squashElapsed += GameTime.deltaTime;
            return;
        }
        Transform.LocalScale = originalScale;
        squashRunning = false;
    }
}
