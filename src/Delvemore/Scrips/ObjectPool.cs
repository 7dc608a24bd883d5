/*
 * Keeps the field's objects alive between uses, addressing each of the 52 kinds by one number that
 * indexes the kind table, the queues, the made counts and the switch cases. Awake prefills the
 * queues through makeFromTemplate, which must be assigned before then. Callers go through the
 * named wrappers, which come down to Take and GiveBack with a fixed kind number. Between sessions,
 * Update tops up six kinds by a few objects a frame. One set, shared by the kinds, records which
 * objects are waiting in a queue and must change together with the queues.
 */
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// First-in-first-out pools of the field's short-lived objects (and the mines' pick-ups), so
/// that they are made once and reused. Each kind has its template, queue and prefill size, and
/// a take and a give-back operation; one generic pool does the work underneath.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>The pool every caller uses.</summary>
    public static ObjectPool instance;

    /// <summary>One kind: its template kind name, queue, prefill size field and parent group, in field order.</summary>
    public sealed class Kind
    {
        /// <summary>
        /// Equals the row's position in Kinds, because lookups such as Kinds[kind] use the number
        /// as an array index and do not search for a matching Index.
        /// </summary>
        public readonly int Index;
        /// <summary>
        /// ParentGroup is matched as text in ParentOf, so it must be spelled like one of the cases
        /// there. Name appears in the warning for a double give-back.
        /// </summary>
        public readonly string Name, TakeName, GiveBackName, SizeField, ParentGroup;
        /// <summary>
        /// Prefill does not take its count from here: SizeOf reads the instance field instead. Each
        /// value matches that field's initial value, so a change to one belongs with a change to
        /// the other.
        /// </summary>
        public readonly int DefaultSize;

        public Kind(int index, string name, string take, string giveBack, string sizeField, int defaultSize, string parentGroup)
        {
            Index = index; Name = name; TakeName = take; GiveBackName = giveBack; SizeField = sizeField; DefaultSize = defaultSize; ParentGroup = parentGroup;
        }
    }

    /// <summary>
    /// One more than the highest index, 51. The made array takes its length from Kinds.Length, so
    /// this number has to follow the table when a row is added.
    /// </summary>
    public const int KindCount = 52;

    /// <summary>
    /// A kind's number is its row here. Adding a kind also means a template field, a queue, a size
    /// field, an entry at the same position in the constructor's array, a case in both SizeOf and
    /// TemplateOf, a place in PrefillOrder and a pair of wrappers. Inserting a row in the middle
    /// would shift the numbers that the switches and wrappers hard-code.
    /// </summary>
    public static readonly Kind[] Kinds =
    {
        new(0, "rock", "GetRockFromPool", "ReturnRockFromPool", "rockPoolSize", 50, "rockParent"),
        new(1, "snowTile", "GetSnowTileFromPool", "ReturnSnowTileFromPool", "snowPoolSize", 50, "tilesParent"),
        new(2, "grassTile", "GetGrassTileFromPool", "ReturnGrassTileToPool", "grassPoolSize", 50, "tilesParent"),
        new(3, "sandTile", "GetSandTileFromPool", "ReturnSandTileToPool", "sandPoolSize", 50, "tilesParent"),
        new(4, "cloudTile", "GetCloudTileFromPool", "ReturnCloudTileToPool", "cloudPoolSize", 169, "tilesParent"),
        new(5, "lavaTile", "GetLavaTileFromPool", "ReturnLavaTileToPool", "lavaPoolSize", 50, "tilesParent"),
        new(6, "matrixTile", "GetMatrixTileFromPool", "ReturnMatrixTileToPool", "matrixPoolSize", 50, "tilesParent"),
        new(7, "spaceTile", "GetSpaceTileFromPool", "ReturnSpaceTileToPool", "spacePoolSize", 50, "tilesParent"),
        new(8, "swampTile", "GetSwampTileFromPool", "ReturnSwampTileToPool", "swampPoolSize", 50, "tilesParent"),
        new(9, "toxicTile", "GetToxicTileFromPool", "ReturnToxicTileToPool", "toxicPoolSize", 50, "tilesParent"),
        new(10, "underwaterTile", "GetUnderwaterTileFromPool", "ReturnUnderwaterTileToPool", "underwaterPoolSize", 50, "tilesParent"),
        new(11, "goldTile", "GetGoldTileFromPool", "ReturnGoldTileToPool", "goldPoolSize", 50, "tilesParent"),
        new(12, "voidTile", "GetVoidTileFromPool", "ReturnVoidTileToPool", "voidPoolSize", 50, "tilesParent"),
        new(13, "pickaxe", "GetPickaxeFromPool", "ReturnPickaxeFromPool", "pickaxePoolSize", 50, "pickaxeParent"),
        new(14, "orePopUp", "GetOrePopUpFromPool", "ReturnOrePopUpToPool", "orePopUpPoolSize", 30, "orePopUpParent"),
        new(15, "gemsPopUp", "GetGemsPopUpFromPool", "ReturnGemsPopUpToPool", "gemsPopUpPoolSize", 100, "orePopUpParent"),
        new(16, "gemStuckRock", "GetGemStuckRockFromPool", "ReturnGemStuckRockToPool", "gemStuckRockPoolSize", 100, "rockParent"),
        new(17, "molotov", "GetMolotovFromPool", "ReturnMolotovToPool", "molotovPoolSize", 15, "projectileParent"),
        new(18, "dynamite", "GetDynamiteFromPool", "ReturnDynamiteToPool", "dynamitePoolSize", 15, "projectileParent"),
        new(19, "bigBomb", "GetBigBombFromPool", "ReturnBigBombToPool", "bigBombPoolSize", 15, "projectileParent"),
        new(20, "rockBreak", "GetRockBreakFromPool", "ReturnRockBreakToPool", "rockBreakPoolSize", 100, "rockBreakParent"),
        new(21, "beamOfLight", "GetBeamOfLightFromPool", "ReturnBeamOfLightToPool", "beamOfLightPoolSize", 5, "projectileParent"),
        new(22, "meteor", "GetMeteorFromPool", "ReturnMeteorToPool", "meteorPoolSize", 10, "projectileParent"),
        new(23, "toxicBarrel", "GetToxicBarrelFromPool", "ReturnToxicBarrelToPool", "toxicBarrelPoolSize", 10, "projectileParent"),
        new(24, "cactus", "GetCactusFromPool", "ReturnCactusToPool", "cactusPoolSize", 5, "projectileParent"),
        new(25, "cactusSpike", "GetCactusSpikeFromPool", "ReturnCactusSpikeToPool", "cactusSpikePoolSize", 25, "projectileParent"),
        new(26, "iceBlock", "GetIceBlockFromPool", "ReturnIceBlockToPool", "iceBlockPoolSize", 10, "projectileParent"),
        new(27, "iceSpike", "GetIceSpikeFromPool", "ReturnIceSpikeToPool", "iceSpikePoolSize", 30, "projectileParent"),
        new(28, "fireworkBox", "GetFireworkBoxFromPool", "ReturnFireworkBoxToPool", "fireworkBoxPoolSize", 10, "projectileParent"),
        new(29, "underwaterObject", "GetUnderwaterObjectFromPool", "ReturnUnderwaterObjectToPool", "underwaterObjectPoolSize", 5, "projectileParent"),
        new(30, "darkCloud", "GetDarkCloudFromPool", "ReturnDarkCloudToPool", "darkCloudPoolSize", 5, "projectileParent"),
        new(31, "blueLightning", "GetBlueLightningFromPool", "ReturnBlueLightningToPool", "blueLightningPoolSize", 15, "projectileParent"),
        new(32, "poisonMushroom", "GetPoisonMushroomFromPool", "ReturnPoisonMushroomToPool", "poisonMushroomPoolSize", 10, "projectileParent"),
        new(33, "fallingStar", "GetFallingStarFromPool", "ReturnFallingStarToPool", "fallingStarPoolSize", 15, "projectileParent"),
        new(34, "treasureBag", "GetTreasureBagFromPool", "ReturnTreasureBagToPool", "treasureBagPoolSize", 20, "projectileParent"),
        new(35, "chessPieces", "GetChessPiecesFromPool", "ReturnChessPiecesToPool", "chessPiecesPoolSize", 20, "projectileParent"),
        new(36, "glitchyRock", "GetGlitchyRockFromPool", "ReturnGlitchyRockToPool", "glitchyRockPoolSize", 20, "projectileParent"),
        new(37, "barPopUp", "GetBarPopUpFromPool", "ReturnBarPopUpToPool", "barPopUpPoolSize", 125, "theMineParent"),
        new(38, "coinPopUp", "GetCoinPopUpFromPool", "ReturnCoinPopUpToPool", "coinPopUpPoolSize", 125, "theMineParent"),
        new(39, "gemMinePopUp", "GetGemMinePopUpFromPool", "ReturnGemMinePopUpToPool", "gemMinePopUpPoolSize", 100, "theMineParent"),
        new(40, "beamOfDestruction", "GetBeamOfDestructionFromPool", "ReturnBeamOfDestructionToPool", "beamOfDestructionPoolSize", 4, "projectileParent"),
        new(41, "thorsHammer", "GetThorsHammerFromPool", "ReturnThorsHammerToPool", "thorsHammerPoolSize", 4, "projectileParent"),
        new(42, "gigaExplosion", "GetGigaExplosionFromPool", "ReturnGigaExplosionToPool", "gigaExplosionPoolSize", 25, "projectileParent"),
        new(43, "critHitEffect", "GetCritHitEffectFromPool", "ReturnCritHitEffectToPool", "critHitEffectPoolSize", 20, "projectileParent"),
        new(44, "snakeEye", "GetSnakeEyeFromPool", "ReturnSnakeEyeToPool", "snakeEyePoolSize", 10, "projectileParent"),
        new(45, "fireAnomaly", "GetFireAnomalyFromPool", "ReturnFireAnomalyToPool", "fireAnomalyPoolSize", 12, "projectileParent"),
        new(46, "electricityAnomaly", "GetElectricityAnomalyFromPool", "ReturnElectricityAnomalyToPool", "electricityAnomalyPoolSize", 12, "projectileParent"),
        new(47, "explosionAnomaly", "GetExplosionAnomalyFromPool", "ReturnExplosionAnomalyToPool", "explosionAnomalyPoolSize", 12, "projectileParent"),
        new(48, "bullet", "GetBulletFromPool", "ReturnBulletToPool", "bulletPoolSize", 10, "projectileParent"),
        new(49, "zonicRing", "GetZonicRingFromPool", "ReturnZonicRingToPool", "zonicRingPoolSize", 10, "projectileParent"),
        new(50, "purpleLightningBeam", "GetPurpleLightningBeamFromPool", "ReturnPurpleLightningBeamToPool", "purpleLightningBeamPoolSize", 5, "projectileParent"),
        new(51, "halo", "GetHaloFromPool", "ReturnHaloToPool", "haloPoolSize", 10, "haloParent"),
    };

    /// <summary>Prefill order: the pickaxes and ore pick-ups come right after the toxic tiles.</summary>
    public static readonly int[] PrefillOrder =
    {
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 13, 14, 10, 11, 12, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51,
    };

    /// <summary>
    /// Makes a new, inactive object from a kind's template (a bare named object while the kind has
    /// none), and tells whether a kind has one: the scene builder that owns the templates hands both over.
    /// </summary>
    public Func<string, GameObject> makeFromTemplate;
    /// <summary>
    /// MakeQueued and Take call makeFromTemplate without asking this first, so the maker itself has
    /// to cope with a kind that has no template.
    /// </summary>
    public Func<string, bool> hasTemplate;

    // Templates, by kind name (the template makers are registered under these names).
    public string rockPrefab = "rock";
    /// <summary>
    /// Read through TemplateOf whenever an object is made, so a new name affects only later
    /// objects; those already queued stay as they were built.
    /// </summary>
    public string snowTilePrefab = "snowTile";
    public string grassTilePrefab = "grassTile";
    public string sandTilePrefab = "sandTile";
    public string cloudTilePrefab = "cloudTile";
    public string lavaTilePrefab = "lavaTile";
    public string matrixTilePrefab = "matrixTile";
    public string spaceTilePrefab = "spaceTile";
    public string swampTilePrefab = "swampTile";
    public string toxicTilePrefab = "toxicTile";
    public string underwaterTilePrefab = "underwaterTile";
    public string goldTilePrefab = "goldTile";
    public string voidTilePrefab = "voidTile";
    /// <summary>
    /// Spelled with a capital A, unlike the pickaxe queue and size fields; TemplateOf returns it
    /// for kind 13.
    /// </summary>
    public string pickAxePrefab = "pickaxe";
    public string orePopUpPrefab = "orePopUp";
    public string gemsPopUpPrefab = "gemsPopUp";
    public string gemStuckRockPrefab = "gemStuckRock";
    public string molotovPrefab = "molotov";
    public string dynamitePrefab = "dynamite";
    public string bigBombPrefab = "bigBomb";
    public string rockBreakPrefab = "rockBreak";
    public string beamOfLightPrefab = "beamOfLight";
    public string meteorPrefab = "meteor";
    public string toxicBarrelPrefab = "toxicBarrel";
    public string cactusPrefab = "cactus";
    public string cactusSpikePrefab = "cactusSpike";
    public string iceBlockPrefab = "iceBlock";
    public string iceSpikePrefab = "iceSpike";
    public string fireworkBoxPrefab = "fireworkBox";
    public string underwaterObjectPrefab = "underwaterObject";
    public string darkCloudPrefab = "darkCloud";
    public string blueLightningPrefab = "blueLightning";
    public string poisonMushroomPrefab = "poisonMushroom";
    public string fallingStarPrefab = "fallingStar";
    public string treasureBagPrefab = "treasureBag";
    public string chessPiecesPrefab = "chessPieces";
    public string glitchyRockPrefab = "glitchyRock";
    public string barPopUpPrefab = "barPopUp";
    public string coinPopUpPrefab = "coinPopUp";
    public string gemMinePopUpPrefab = "gemMinePopUp";
    public string beamOfDestructionPrefab = "beamOfDestruction";
    public string thorsHammerPrefab = "thorsHammer";
    public string gigaExplosionPrefab = "gigaExplosion";
    public string critHitEffectPrefab = "critHitEffect";
    public string snakeEyePrefab = "snakeEye";
    public string fireAnomalyPrefab = "fireAnomaly";
    public string electricityAnomalyPrefab = "electricityAnomaly";
    public string explosionAnomalyPrefab = "explosionAnomaly";
    public string bulletPrefab = "bullet";
    public string zonicRingPrefab = "zonicRing";
    public string purpleLightningBeamPrefab = "purpleLightningBeam";
    public string haloPrefab = "halo";

    // Queues of hidden objects ready for use.
    public readonly Queue<GameObject> rockPool = new();
    /// <summary>
    /// The constructor puts these same queue instances into the queues array. Being readonly keeps
    /// field and array on one object, so a count read from either agrees.
    /// </summary>
    public readonly Queue<GameObject> snowTilePool = new();
    public readonly Queue<GameObject> grassTilePool = new();
    public readonly Queue<GameObject> sandTilePool = new();
    public readonly Queue<GameObject> cloudTilePool = new();
    public readonly Queue<GameObject> lavaTilePool = new();
    public readonly Queue<GameObject> matrixTilePool = new();
    public readonly Queue<GameObject> spaceTilePool = new();
    public readonly Queue<GameObject> swampTilePool = new();
    public readonly Queue<GameObject> toxicTilePool = new();
    public readonly Queue<GameObject> underwaterTilePool = new();
    public readonly Queue<GameObject> goldTilePool = new();
    public readonly Queue<GameObject> voidTilePool = new();
    /// <summary>
    /// Starts with 50 pickaxes and grows towards 136 as Update reserves more between sessions.
    /// </summary>
    public readonly Queue<GameObject> pickaxePool = new();
    public readonly Queue<GameObject> orePopUpPool = new();
    public readonly Queue<GameObject> gemsPopUpPool = new();
    public readonly Queue<GameObject> gemStuckRockPool = new();
    public readonly Queue<GameObject> molotovPool = new();
    public readonly Queue<GameObject> dynamitePool = new();
    public readonly Queue<GameObject> bigBombPool = new();
    public readonly Queue<GameObject> rockBreakPool = new();
    public readonly Queue<GameObject> beamOfLightPool = new();
    public readonly Queue<GameObject> meteorPool = new();
    public readonly Queue<GameObject> toxicBarrelPool = new();
    public readonly Queue<GameObject> cactusPool = new();
    public readonly Queue<GameObject> cactusSpikePool = new();
    public readonly Queue<GameObject> iceBlockPool = new();
    public readonly Queue<GameObject> iceSpikePool = new();
    public readonly Queue<GameObject> fireworkBoxPool = new();
    public readonly Queue<GameObject> underwaterObjectPool = new();
    public readonly Queue<GameObject> darkCloudPool = new();
    public readonly Queue<GameObject> blueLightningPool = new();
    public readonly Queue<GameObject> poisonMushroomPool = new();
    public readonly Queue<GameObject> fallingStarPool = new();
    public readonly Queue<GameObject> treasureBagPool = new();
    public readonly Queue<GameObject> chessPiecesPool = new();
    public readonly Queue<GameObject> glitchyRockPool = new();
    /// <summary>
    /// The three queues for the mines' pick-ups are filled by Prefill only; Update does not top
    /// them up, so a shortage is met by Take making new objects.
    /// </summary>
    public readonly Queue<GameObject> barPopUpPool = new();
    public readonly Queue<GameObject> coinPopUpPool = new();
    public readonly Queue<GameObject> gemMinePopUpPool = new();
    public readonly Queue<GameObject> beamOfDestructionPool = new();
    public readonly Queue<GameObject> thorsHammerPool = new();
    public readonly Queue<GameObject> gigaExplosionPool = new();
    public readonly Queue<GameObject> critHitEffectPool = new();
    public readonly Queue<GameObject> snakeEyePool = new();
    public readonly Queue<GameObject> fireAnomalyPool = new();
    public readonly Queue<GameObject> electricityAnomalyPool = new();
    public readonly Queue<GameObject> explosionAnomalyPool = new();
    public readonly Queue<GameObject> bulletPool = new();
    public readonly Queue<GameObject> zonicRingPool = new();
    public readonly Queue<GameObject> purpleLightningBeamPool = new();
    public readonly Queue<GameObject> haloPool = new();

    // Prefill sizes.
    public int rockPoolSize = 50;
    /// <summary>
    /// Sizes are read once, when Prefill runs, so a change after that has no effect on the queues.
    /// A size of zero or less prefills nothing, and Take then makes the objects as they are asked
    /// for.
    /// </summary>
    public int snowPoolSize = 50;
    public int grassPoolSize = 50;
    public int sandPoolSize = 50;
    /// <summary>
    /// The largest prefill of the table: with the initial sizes the clouds account for 169 of the
    /// 1893 objects that Prefill makes.
    /// </summary>
    public int cloudPoolSize = 169;
    public int lavaPoolSize = 50;
    public int matrixPoolSize = 50;
    public int spacePoolSize = 50;
    public int swampPoolSize = 50;
    public int toxicPoolSize = 50;
    public int underwaterPoolSize = 50;
    public int goldPoolSize = 50;
    public int voidPoolSize = 50;
    /// <summary>
    /// Only the starting stock; Update later raises the number made to PickaxesAtOnce, which is 86
    /// more than this.
    /// </summary>
    public int pickaxePoolSize = 50;
    public int orePopUpPoolSize = 30;
    public int gemsPopUpPoolSize = 100;
    public int gemStuckRockPoolSize = 100;
    public int molotovPoolSize = 15;
    public int dynamitePoolSize = 15;
    public int bigBombPoolSize = 15;
    /// <summary>
    /// Update compares the number made with RockMechanics.BreakBurstsAtOnce and adds bursts only if
    /// that is above this prefill.
    /// </summary>
    public int rockBreakPoolSize = 100;
    public int beamOfLightPoolSize = 5;
    public int meteorPoolSize = 10;
    public int toxicBarrelPoolSize = 10;
    public int cactusPoolSize = 5;
    public int cactusSpikePoolSize = 25;
    public int iceBlockPoolSize = 10;
    public int iceSpikePoolSize = 30;
    public int fireworkBoxPoolSize = 10;
    public int underwaterObjectPoolSize = 5;
    public int darkCloudPoolSize = 5;
    public int blueLightningPoolSize = 15;
    public int poisonMushroomPoolSize = 10;
    public int fallingStarPoolSize = 15;
    public int treasureBagPoolSize = 20;
    public int chessPiecesPoolSize = 20;
    public int glitchyRockPoolSize = 20;
    public int barPopUpPoolSize = 125;
    public int coinPopUpPoolSize = 125;
    public int gemMinePopUpPoolSize = 100;
    /// <summary>
    /// A prefill is not a limit: with four of these out at once, a fifth Take builds another, and
    /// the pool holds five after they are all given back.
    /// </summary>
    public int beamOfDestructionPoolSize = 4;
    public int thorsHammerPoolSize = 4;
    public int gigaExplosionPoolSize = 25;
    public int critHitEffectPoolSize = 20;
    public int snakeEyePoolSize = 10;
    public int fireAnomalyPoolSize = 12;
    public int electricityAnomalyPoolSize = 12;
    public int explosionAnomalyPoolSize = 12;
    public int bulletPoolSize = 10;
    public int zonicRingPoolSize = 10;
    public int purpleLightningBeamPoolSize = 5;
    public int haloPoolSize = 10;

    // Parent groups of prefilled objects.
    public Transform rockParent, tilesParent, pickaxeParent, orePopUpParent, projectileParent, rockBreakParent, theMineParent, haloParent;

    /// <summary>
    /// Lets the shared code reach a queue by kind number. Positions must match the Index values in
    /// Kinds, or a kind would hand out another kind's objects.
    /// </summary>
    readonly Queue<GameObject>[] queues;
    /// <summary>
    /// Holds exactly the objects that sit in some queue. It makes the double give-back check a
    /// single lookup instead of a search through a queue, and because it spans the kinds it also
    /// catches an object given to two different pools.
    /// </summary>
    readonly HashSet<GameObject> queued = new();
    /// <summary>
    /// Makes Prefill a one-time step for this pool, whether Awake or an outside caller reaches it
    /// first.
    /// </summary>
    bool prefilled;

    /// <summary>
    /// Instance field initialisers run before this body, so the queues already exist when they are
    /// collected into the array.
    /// </summary>
    public ObjectPool()
    {
        // Listed in Index order, not in PrefillOrder: pickaxePool stands at position 13, after the
        // three tile kinds that are prefilled later than it.
        queues = new[]
        {
            rockPool,
            snowTilePool,
            grassTilePool,
            sandTilePool,
            cloudTilePool,
            lavaTilePool,
            matrixTilePool,
            spaceTilePool,
            swampTilePool,
            toxicTilePool,
            underwaterTilePool,
            goldTilePool,
            voidTilePool,
            pickaxePool,
            orePopUpPool,
            gemsPopUpPool,
            gemStuckRockPool,
            molotovPool,
            dynamitePool,
            bigBombPool,
            rockBreakPool,
            beamOfLightPool,
            meteorPool,
            toxicBarrelPool,
            cactusPool,
            cactusSpikePool,
            iceBlockPool,
            iceSpikePool,
            fireworkBoxPool,
            underwaterObjectPool,
            darkCloudPool,
            blueLightningPool,
            poisonMushroomPool,
            fallingStarPool,
            treasureBagPool,
            chessPiecesPool,
            glitchyRockPool,
            barPopUpPool,
            coinPopUpPool,
            gemMinePopUpPool,
            beamOfDestructionPool,
            thorsHammerPool,
            gigaExplosionPool,
            critHitEffectPool,
            snakeEyePool,
            fireAnomalyPool,
            electricityAnomalyPool,
            explosionAnomalyPool,
            bulletPool,
            zonicRingPool,
            purpleLightningBeamPool,
            haloPool,
        };
    }

    /// <summary>The queue of a kind.</summary>
    public Queue<GameObject> QueueOf(int kind) => queues[kind];

    /// <summary>
    /// Maps a kind to its size field on this instance, so a value changed before Prefill runs is
    /// the one that counts.
    /// </summary>
    int SizeOf(int kind)
    {
        switch (kind)
        {
            case 0: return rockPoolSize;
            case 1: return snowPoolSize;
            case 2: return grassPoolSize;
            case 3: return sandPoolSize;
            // The field names drop the word Tile that the queue and template names carry, so
            // cloudPoolSize belongs to cloudTilePool.
            case 4: return cloudPoolSize;
            case 5: return lavaPoolSize;
            case 6: return matrixPoolSize;
            case 7: return spacePoolSize;
            case 8: return swampPoolSize;
            case 9: return toxicPoolSize;
            case 10: return underwaterPoolSize;
            case 11: return goldPoolSize;
            case 12: return voidPoolSize;
            case 13: return pickaxePoolSize;
            case 14: return orePopUpPoolSize;
            case 15: return gemsPopUpPoolSize;
            case 16: return gemStuckRockPoolSize;
            case 17: return molotovPoolSize;
            case 18: return dynamitePoolSize;
            case 19: return bigBombPoolSize;
            case 20: return rockBreakPoolSize;
            case 21: return beamOfLightPoolSize;
            case 22: return meteorPoolSize;
            case 23: return toxicBarrelPoolSize;
            case 24: return cactusPoolSize;
            case 25: return cactusSpikePoolSize;
            case 26: return iceBlockPoolSize;
            case 27: return iceSpikePoolSize;
            case 28: return fireworkBoxPoolSize;
            case 29: return underwaterObjectPoolSize;
            case 30: return darkCloudPoolSize;
            case 31: return blueLightningPoolSize;
            case 32: return poisonMushroomPoolSize;
            case 33: return fallingStarPoolSize;
            case 34: return treasureBagPoolSize;
            case 35: return chessPiecesPoolSize;
            case 36: return glitchyRockPoolSize;
            case 37: return barPopUpPoolSize;
            case 38: return coinPopUpPoolSize;
            case 39: return gemMinePopUpPoolSize;
            case 40: return beamOfDestructionPoolSize;
            case 41: return thorsHammerPoolSize;
            case 42: return gigaExplosionPoolSize;
            case 43: return critHitEffectPoolSize;
            case 44: return snakeEyePoolSize;
            case 45: return fireAnomalyPoolSize;
            case 46: return electricityAnomalyPoolSize;
            case 47: return explosionAnomalyPoolSize;
            case 48: return bulletPoolSize;
            case 49: return zonicRingPoolSize;
            case 50: return purpleLightningBeamPoolSize;
            case 51: return haloPoolSize;
            // Zero makes Prefill's loop run no times for a number outside the table.
            default: return 0;
        }
    }

    /// <summary>
    /// Gives the name that makeFromTemplate receives. MakeQueued and Take both use it, so
    /// prefilled, reserved and on-demand objects of a kind come from the same template.
    /// </summary>
    string TemplateOf(int kind)
    {
        switch (kind)
        {
            case 0: return rockPrefab;
            case 1: return snowTilePrefab;
            case 2: return grassTilePrefab;
            case 3: return sandTilePrefab;
            case 4: return cloudTilePrefab;
            case 5: return lavaTilePrefab;
            case 6: return matrixTilePrefab;
            case 7: return spaceTilePrefab;
            case 8: return swampTilePrefab;
            case 9: return toxicTilePrefab;
            case 10: return underwaterTilePrefab;
            case 11: return goldTilePrefab;
            case 12: return voidTilePrefab;
            case 13: return pickAxePrefab;
            case 14: return orePopUpPrefab;
            case 15: return gemsPopUpPrefab;
            case 16: return gemStuckRockPrefab;
            case 17: return molotovPrefab;
            case 18: return dynamitePrefab;
            case 19: return bigBombPrefab;
            case 20: return rockBreakPrefab;
            case 21: return beamOfLightPrefab;
            case 22: return meteorPrefab;
            case 23: return toxicBarrelPrefab;
            case 24: return cactusPrefab;
            case 25: return cactusSpikePrefab;
            case 26: return iceBlockPrefab;
            case 27: return iceSpikePrefab;
            case 28: return fireworkBoxPrefab;
            case 29: return underwaterObjectPrefab;
            case 30: return darkCloudPrefab;
            case 31: return blueLightningPrefab;
            case 32: return poisonMushroomPrefab;
            case 33: return fallingStarPrefab;
            case 34: return treasureBagPrefab;
            case 35: return chessPiecesPrefab;
            case 36: return glitchyRockPrefab;
            case 37: return barPopUpPrefab;
            case 38: return coinPopUpPrefab;
            case 39: return gemMinePopUpPrefab;
            case 40: return beamOfDestructionPrefab;
            case 41: return thorsHammerPrefab;
            case 42: return gigaExplosionPrefab;
            case 43: return critHitEffectPrefab;
            case 44: return snakeEyePrefab;
            case 45: return fireAnomalyPrefab;
            case 46: return electricityAnomalyPrefab;
            case 47: return explosionAnomalyPrefab;
            case 48: return bulletPrefab;
            case 49: return zonicRingPrefab;
            case 50: return purpleLightningBeamPrefab;
            case 51: return haloPrefab;
            // Null would be passed straight on to makeFromTemplate. It takes a number outside 0 to
            // 51 to get here, and such a number is already out of range for the queues array.
            default: return null;
        }
    }

    /// <summary>
    /// Finds the group through the kind table, so moving a kind to another existing group needs
    /// only a change in its Kinds row.
    /// </summary>
    Transform ParentOf(int kind)
    {
        // The array access comes first, so a number outside the table throws here and does not
        // reach the default case.
        switch (Kinds[kind].ParentGroup)
        {
            case "rockParent": return rockParent;
            // Shared by the twelve tile kinds, 1 to 12, so the children of this group are of mixed
            // kinds and cannot stand in for one kind's queue.
            case "tilesParent": return tilesParent;
            case "pickaxeParent": return pickaxeParent;
            // Serves both the ore and the gem pick-ups, kinds 14 and 15.
            case "orePopUpParent": return orePopUpParent;
            case "projectileParent": return projectileParent;
            case "rockBreakParent": return rockBreakParent;
            // Used by the three mine kinds, 37 to 39; the field's own gem pick-ups go under
            // orePopUpParent instead.
            case "theMineParent": return theMineParent;
            case "haloParent": return haloParent;
            // Reached when a row names a group without a case. MakeQueued treats null like an
            // unassigned group and leaves the object without a parent.
            default: return null;
        }
    }

    /// <summary>
    /// The template maker and the parent groups have to be assigned before this runs: a missing
    /// maker makes the first creation throw, and a missing group leaves its objects unparented.
    /// </summary>
    protected override void Awake()
    {
        // A second pool never replaces a live first one.
        if (instance == null || instance.GameObject == null || instance.GameObject.Destroyed) instance = this;
        // Runs for this pool whether or not it became the shared instance, since the queues belong
        // to the component and are not static.
        Prefill();
    }

    /// <summary>Makes every kind's objects in advance, hidden under their parent groups.</summary>
    public void Prefill()
    {
        // A repeated call would otherwise double the stock, for example from 50 rocks to 100.
        if (prefilled) return;
        // Set before the loop, so a call that arrives while the objects are still being made
        // returns at once. It also means that a prefill cut short by an exception is not started
        // again.
        prefilled = true;
        // A kind missing from PrefillOrder would start with an empty queue, and one listed twice
        // would get double its size. The order decides only when objects are created; the queues
        // are still found by kind number.
        foreach (int kind in PrefillOrder)
        {
            // With the initial sizes this is 50 for rocks and 169 for clouds, and each kind is
            // filled completely before the next begins.
            int size = SizeOf(kind);
            for (int i = 0; i < size; i++) MakeQueued(kind);
        }
    }

    // One object made in advance: hidden under its parent group, at the back of its queue.
    void MakeQueued(int kind)
    {
        // Nothing is counted or queued until the maker has returned, so an exception from it
        // leaves the pool's records as they were.
        GameObject go = makeFromTemplate(TemplateOf(kind));
        // Counted here for Prefill and Reserve alike, which is how Reserve sees its own progress
        // and stops.
        made[kind]++;
        // Made ahead means ready: its emitters' buffers are made now, not at its first show mid-session.
        emitters.Clear();
        // The same list is reused for each object made, which avoids allocating one per object; it
        // is emptied beforehand so that it holds only this object's emitters.
        go.GetComponentsInChildren(emitters);
        foreach (ParticleEmitter pe in emitters) pe.Reserve();
        // Queue and set are updated as a pair. An object in the queue but not in the set could be
        // given back a second time and then be handed to two takers.
        queues[kind].Enqueue(go);
        queued.Add(go);
        go.SetActive(false);
        // Null when the group was not assigned in the scene; the object is then pooled all the
        // same, only without a parent.
        Transform parent = ParentOf(kind);
        if (parent != null) go.Transform.SetParent(parent, true);
        // Only rocks get a fixed scale, and it is written after parenting so that it is the final
        // local value. A rock made by Take on an empty queue does not pass through here and keeps
        // its template's scale.
        if (kind == 0) go.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.8f, 0f);
    }

    /// <summary>
    /// Scratch space for MakeQueued, with nothing of value in it between calls.
    /// </summary>
    readonly List<ParticleEmitter> emitters = new();

    /// <summary>How many objects of each kind exist (in the queue or out of it).</summary>
    readonly int[] made = new int[Kinds.Length];

    /// <summary>
    /// The count only goes up: taking and giving back leave it alone. With 50 rocks made and 3
    /// taken out, this returns 50 while the rock queue holds 47.
    /// </summary>
    public int MadeCount(int kind) => made[kind];

    /// <summary>Objects made ahead for the selected world's busiest session, a few a frame, whenever no session runs.</summary>
    public const int ReservePerFrame = 4;

    /// <summary>The pickaxes the circle can swing at once (its cap and one more).</summary>
    const int PickaxesAtOnce = 136;

    // A rock is a picture per look (73 objects): a session in a big world that made them as its
    // wave deals them would allocate tens of megabytes in its first seconds and pay for it in a long
    // collection mid-session. Made here, spread over menu and upgrade-screen frames, the cost is
    // paid in small steps where nobody is steering.
    protected override void Update()
    {
        // During a session nothing is made ahead; a kind that runs out is then served by Take,
        // which builds one object at the moment it is needed.
        if (SetMiningSceen.isInMiningSession) return;
        // One budget for the six calls below, so a frame makes at most four objects in total and
        // not four of each kind.
        int budget = ReservePerFrame;
        // A selection outside 1 to 13 counts as world 1, so 0 or 14 still gives the cap lookup a
        // number in range. The target is two above the cap: a cap of 200 gives 202 rocks.
        int rocks = SetMiningSceen.WorldRockCap(Worlds.levelSelected is >= 1 and <= 13 ? Worlds.levelSelected : 1) + 2;
        // The order of the calls is the order of priority, because a later kind gets only what the
        // earlier ones left. With a target of 202 and 50 prefilled, the 152 missing rocks take 38
        // frames, and pickaxes begin on the 39th.
        Reserve(0, rocks, ref budget);
        // From the prefilled 50, the 86 missing pickaxes use up the whole budget of 21 frames and
        // half of another; the rest of that frame goes to the next kinds.
        Reserve(13, PickaxesAtOnce, ref budget);
        // The flying ores and gems up to the caps the settings allow on screen.
        Reserve(14, SettingsOptions.maxOreSpawn + 2, ref budget);
        // The limit is read anew each frame, so raising it in the settings makes this kind grow
        // again, while lowering it removes nothing already made.
        Reserve(15, SettingsOptions.maxGemSpawn + 2, ref budget);
        // A gem stuck in any of those rocks, and the break bursts up to their cap: a field that
        // keeps its rocks coming breaks them faster than a second's bursts give themselves back.
        Reserve(16, rocks, ref budget);
        // Last in line, so bursts are added only in a frame where the five kinds before have
        // reached their targets with some budget left.
        Reserve(20, RockMechanics.BreakBurstsAtOnce, ref budget);
    }

    /// <summary>
    /// Raises the number of objects in existence to count, not the number waiting in the queue, so
    /// objects still out in use are included. The budget is passed by reference so that what is
    /// spent here is gone for the next call: with 4 to spend and one rock missing, 3 remain.
    /// </summary>
    void Reserve(int kind, int count, ref int budget)
    {
        // A target at or below the number made ends the loop at once, which is the usual state
        // once the reserve is complete. Moving to a world with a smaller cap therefore keeps the
        // surplus.
        while (budget > 0 && made[kind] < count)
        {
            // Raises made[kind] by one, so the loop condition moves forward with each pass.
            MakeQueued(kind);
            budget--;
        }
    }

    /// <summary>The object at the front of the kind's queue, switched on; a new one from the template when the queue is empty.</summary>
    public GameObject Take(int kind)
    {
        // The kind must be 0 to 51; another number throws here before anything has changed.
        Queue<GameObject> q = queues[kind];
        if (q.Count == 0)
        {
            // Made at the top level with the template's position and scale, and live like a template
            // that was never switched off; it joins the queue when given back.
            GameObject fresh = makeFromTemplate(TemplateOf(kind));
            // Objects built on demand count as well, so a shortage met during a session reduces
            // what Update still has to make afterwards.
            made[kind]++;
            // The maker delivers the object inactive, while a taker expects it switched on just
            // like one from the queue.
            fresh.SetActive(true);
            return fresh;
        }
        // Takes the object that has waited longest, which gives a just-returned one the most time
        // before it is used again. Its position, scale and parent are not reset here, so the taker
        // must set what it depends on.
        GameObject go = q.Dequeue();
        // Without this the object would still count as waiting, and its next give-back would be
        // refused as a duplicate, losing it to the pool.
        queued.Remove(go);
        // Comes after the records are updated, so any code that activation sets off already finds
        // the object out of the pool.
        go.SetActive(true);
        return go;
    }

    /// <summary>Puts an object at the back of the kind's queue, switched off. An object already in a pool is left alone, so two takers never share it.</summary>
    public void GiveBack(int kind, GameObject go)
    {
        // Lets a caller pass a reference it no longer holds; nothing is queued and no warning is
        // written.
        if (go == null) return;
        // Add returns false when the object is already in the set, so the test and the entry are
        // one step. Take removes it again, which is what permits the next give-back.
        if (!queued.Add(go))
        {
            // Names the pool of this second call, which may differ from the one the object is
            // waiting in, since the set covers the kinds together.
            Log.Warning("Object pool: " + go.Name + " was given back twice to the " + Kinds[kind].Name + " pool; the second give-back is ignored");
            return;
        }
        // The kind passed in alone decides the queue; nothing checks it against the object, so
        // callers must use the give-back that matches their take.
        queues[kind].Enqueue(go);
        // Last, so that a further give-back set off by switching the object off meets the check
        // above and is ignored.
        go.SetActive(false);
    }

    /// <summary>
    /// The wrappers fix the kind number for their callers. Each pair must use the same number in
    /// both methods, and that number must be the kind's row in Kinds.
    /// </summary>
    public GameObject GetRockFromPool() => Take(0);
    /// <summary>
    /// Puts the rock back into the pool although the name says From; the snow tile and pickaxe
    /// give-backs are named the same way, while the other kinds use To.
    /// </summary>
    public void ReturnRockFromPool(GameObject obj) => GiveBack(0, obj);

    public GameObject GetSnowTileFromPool() => Take(1);
    public void ReturnSnowTileFromPool(GameObject obj) => GiveBack(1, obj);

    public GameObject GetGrassTileFromPool() => Take(2);
    public void ReturnGrassTileToPool(GameObject obj) => GiveBack(2, obj);

    public GameObject GetSandTileFromPool() => Take(3);
    public void ReturnSandTileToPool(GameObject obj) => GiveBack(3, obj);

    public GameObject GetCloudTileFromPool() => Take(4);
    public void ReturnCloudTileToPool(GameObject obj) => GiveBack(4, obj);

    public GameObject GetLavaTileFromPool() => Take(5);
    public void ReturnLavaTileToPool(GameObject obj) => GiveBack(5, obj);

    public GameObject GetMatrixTileFromPool() => Take(6);
    public void ReturnMatrixTileToPool(GameObject obj) => GiveBack(6, obj);

    public GameObject GetSpaceTileFromPool() => Take(7);
    public void ReturnSpaceTileToPool(GameObject obj) => GiveBack(7, obj);

    public GameObject GetSwampTileFromPool() => Take(8);
    public void ReturnSwampTileToPool(GameObject obj) => GiveBack(8, obj);

    public GameObject GetToxicTileFromPool() => Take(9);
    public void ReturnToxicTileToPool(GameObject obj) => GiveBack(9, obj);

    public GameObject GetUnderwaterTileFromPool() => Take(10);
    public void ReturnUnderwaterTileToPool(GameObject obj) => GiveBack(10, obj);

    public GameObject GetGoldTileFromPool() => Take(11);
    public void ReturnGoldTileToPool(GameObject obj) => GiveBack(11, obj);

    public GameObject GetVoidTileFromPool() => Take(12);
    public void ReturnVoidTileToPool(GameObject obj) => GiveBack(12, obj);

    /// <summary>
    /// Beyond the pickaxes made so far, this builds new ones on the spot; the reserve up to 136 is
    /// there to keep that from happening during a session.
    /// </summary>
    public GameObject GetPickaxeFromPool() => Take(13);
    public void ReturnPickaxeFromPool(GameObject obj) => GiveBack(13, obj);

    public GameObject GetOrePopUpFromPool() => Take(14);
    public void ReturnOrePopUpToPool(GameObject obj) => GiveBack(14, obj);

    public GameObject GetGemsPopUpFromPool() => Take(15);
    public void ReturnGemsPopUpToPool(GameObject obj) => GiveBack(15, obj);

    /// <summary>
    /// Separate from the plain rocks of kind 0, with its own queue, though prefilled ones share the
    /// same parent group.
    /// </summary>
    public GameObject GetGemStuckRockFromPool() => Take(16);
    public void ReturnGemStuckRockToPool(GameObject obj) => GiveBack(16, obj);

    public GameObject GetMolotovFromPool() => Take(17);
    public void ReturnMolotovToPool(GameObject obj) => GiveBack(17, obj);

    public GameObject GetDynamiteFromPool() => Take(18);
    public void ReturnDynamiteToPool(GameObject obj) => GiveBack(18, obj);

    public GameObject GetBigBombFromPool() => Take(19);
    public void ReturnBigBombToPool(GameObject obj) => GiveBack(19, obj);

    public GameObject GetRockBreakFromPool() => Take(20);
    public void ReturnRockBreakToPool(GameObject obj) => GiveBack(20, obj);

    public GameObject GetBeamOfLightFromPool() => Take(21);
    public void ReturnBeamOfLightToPool(GameObject obj) => GiveBack(21, obj);

    public GameObject GetMeteorFromPool() => Take(22);
    public void ReturnMeteorToPool(GameObject obj) => GiveBack(22, obj);

    public GameObject GetToxicBarrelFromPool() => Take(23);
    public void ReturnToxicBarrelToPool(GameObject obj) => GiveBack(23, obj);

    public GameObject GetCactusFromPool() => Take(24);
    public void ReturnCactusToPool(GameObject obj) => GiveBack(24, obj);

    public GameObject GetCactusSpikeFromPool() => Take(25);
    public void ReturnCactusSpikeToPool(GameObject obj) => GiveBack(25, obj);

    public GameObject GetIceBlockFromPool() => Take(26);
    public void ReturnIceBlockToPool(GameObject obj) => GiveBack(26, obj);

    public GameObject GetIceSpikeFromPool() => Take(27);
    public void ReturnIceSpikeToPool(GameObject obj) => GiveBack(27, obj);

    public GameObject GetFireworkBoxFromPool() => Take(28);
    public void ReturnFireworkBoxToPool(GameObject obj) => GiveBack(28, obj);

    /// <summary>
    /// Kind 29, among the projectiles; the underwater floor tile is kind 10 and has its own pair
    /// above.
    /// </summary>
    public GameObject GetUnderwaterObjectFromPool() => Take(29);
    public void ReturnUnderwaterObjectToPool(GameObject obj) => GiveBack(29, obj);

    public GameObject GetDarkCloudFromPool() => Take(30);
    public void ReturnDarkCloudToPool(GameObject obj) => GiveBack(30, obj);

    public GameObject GetBlueLightningFromPool() => Take(31);
    public void ReturnBlueLightningToPool(GameObject obj) => GiveBack(31, obj);

    public GameObject GetPoisonMushroomFromPool() => Take(32);
    public void ReturnPoisonMushroomToPool(GameObject obj) => GiveBack(32, obj);

    public GameObject GetFallingStarFromPool() => Take(33);
    public void ReturnFallingStarToPool(GameObject obj) => GiveBack(33, obj);

    public GameObject GetTreasureBagFromPool() => Take(34);
    public void ReturnTreasureBagToPool(GameObject obj) => GiveBack(34, obj);

    public GameObject GetChessPiecesFromPool() => Take(35);
    public void ReturnChessPiecesToPool(GameObject obj) => GiveBack(35, obj);

    public GameObject GetGlitchyRockFromPool() => Take(36);
    public void ReturnGlitchyRockToPool(GameObject obj) => GiveBack(36, obj);

    public GameObject GetBarPopUpFromPool() => Take(37);
    public void ReturnBarPopUpToPool(GameObject obj) => GiveBack(37, obj);

    public GameObject GetCoinPopUpFromPool() => Take(38);
    public void ReturnCoinPopUpToPool(GameObject obj) => GiveBack(38, obj);

    /// <summary>
    /// The mines' gem pick-up, kind 39. It must not go back through ReturnGemsPopUpToPool, which
    /// would put it into the queue of kind 15.
    /// </summary>
    public GameObject GetGemMinePopUpFromPool() => Take(39);
    public void ReturnGemMinePopUpToPool(GameObject obj) => GiveBack(39, obj);

    public GameObject GetBeamOfDestructionFromPool() => Take(40);
    public void ReturnBeamOfDestructionToPool(GameObject obj) => GiveBack(40, obj);

    public GameObject GetThorsHammerFromPool() => Take(41);
    public void ReturnThorsHammerToPool(GameObject obj) => GiveBack(41, obj);

    public GameObject GetGigaExplosionFromPool() => Take(42);
    public void ReturnGigaExplosionToPool(GameObject obj) => GiveBack(42, obj);

    public GameObject GetCritHitEffectFromPool() => Take(43);
    public void ReturnCritHitEffectToPool(GameObject obj) => GiveBack(43, obj);

    public GameObject GetSnakeEyeFromPool() => Take(44);
    public void ReturnSnakeEyeToPool(GameObject obj) => GiveBack(44, obj);

    public GameObject GetFireAnomalyFromPool() => Take(45);
    public void ReturnFireAnomalyToPool(GameObject obj) => GiveBack(45, obj);

    public GameObject GetElectricityAnomalyFromPool() => Take(46);
    public void ReturnElectricityAnomalyToPool(GameObject obj) => GiveBack(46, obj);

    public GameObject GetExplosionAnomalyFromPool() => Take(47);
    public void ReturnExplosionAnomalyToPool(GameObject obj) => GiveBack(47, obj);

    public GameObject GetBulletFromPool() => Take(48);
    public void ReturnBulletToPool(GameObject obj) => GiveBack(48, obj);

    public GameObject GetZonicRingFromPool() => Take(49);
    public void ReturnZonicRingToPool(GameObject obj) => GiveBack(49, obj);

    public GameObject GetPurpleLightningBeamFromPool() => Take(50);
    public void ReturnPurpleLightningBeamToPool(GameObject obj) => GiveBack(50, obj);

    /// <summary>
    /// The last kind, 51, and the only one whose prefilled objects go under haloParent.
    /// </summary>
    public GameObject GetHaloFromPool() => Take(51);
    public void ReturnHaloToPool(GameObject obj) => GiveBack(51, obj);
}
