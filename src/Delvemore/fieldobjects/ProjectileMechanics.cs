/*
 * Drives one pooled field object through its lives, with behaviour chosen by a kind that Awake
 * derives from the template's flags. Awake also finds the parts that kind needs; OnEnable then
 * resets them, raises the kind's counter and starts its routines. SetCollider, DamagePerSec and
 * DeSpawnObject each switch on the kind and time its colliders, effects and end. Contacts enter
 * through OnTriggerEnter2D and may bring an ending forward. GiveBack returns the object to its
 * pool, and OnDisable stops what still runs, so each life must start from state that OnEnable has
 * set.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// One bomb, world hazard or card, skill or artifact projectile on the mining field. Its template sets
/// exactly one kind flag; the kind decides the set-up when the object is shown, its timed routines, its
/// reactions to swings, rocks and the mining circle, and when it goes back to its pool. The object never
/// hurts a rock itself: it switches colliders on and off, and the rock reads their layers and tags.
/// </summary>
public sealed partial class ProjectileMechanics : Component
{
    // ---- Kind flags (exactly one is set on each template) ---------------------------------------
    public bool isMolotive, isDynamite, isBigBomb, isBeamOfLight, isMeteorLavaLevel, isBarrel, isCactus, isCactusSpike,
        isIceBlock, isIceSpike, isFirework, isBlueLightning, isEel, isDarkCloud, isPosionMushroom, isFallingStar,
        isGlitchyRock, isTreasureBag, isChessPiece, isBeamOfDestriction, isThorsHammer, isGigaExplosion, isCritHitEffect,
        isSnakeEye, isFlameAnomaly, isElectricityAnomaly, isExplosionAnomely, isBullet, isZonicRing, isPurpleLightning, isHalo;

    // ---- Managers -------------------------------------------------------------------------------
    public OreGemsAndCoins oreGemsCoinsScript, oreGemsScript;
    /// <summary>
    /// Awake looks the managers up by scene object name; a missing object is logged and leaves the
    /// field null.
    /// </summary>
    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    public SpawnProjectiles spawnProjectileScript;

    // ---- Own parts --------------------------------------------------------------------------------
    public Rigidbody2D rb2d;
    /// <summary>
    /// The object's own collider, switched through ColliderOn. It stays null for kinds whose Awake
    /// case doesn't fetch it, and ColliderOn then does nothing.
    /// </summary>
    public Collider2D collider2d;

    public GameObject molotoveIcon, molotoveExplosionObject, molotoveFireObject, molotoveCollider, molotoveExplosionCollider;
    public ParticleEmitter molotoveExlosion, molotoveFire;
    public GameObject haloIcon, haloShadow, haloCircle;
    public Label haloText;
    public ParticleEmitter haloPartile;
    public GameObject dynamiteIcon, dynamiteExplosionObject;
    public ParticleEmitter dynamiteExplosion;
    public GameObject bigBombIcon, bigBombExplosionObject, bigBombCollider;
    public ParticleEmitter bigBombExplosion;
    public GameObject mateorLavaLevelObject, meteorLavaLevelExplosionObject;
    public ParticleEmitter meteorLavaLevelExplosion;
    public GameObject barrelIcon, barrelExplosionObject, barrelAcidObject, acidCollider, barrelExplosionCollider;
    public ParticleEmitter barrelExplosion;
    public ClipPlayer cactusAnim;
    public GameObject cactusIcon, cactusSpikeShadow;
    public GameObject iceBlockParticleObject, iceBlockIcon, iceSpikeShadow, iceSpike1, iceSpike2, iceSpike3;
    public ParticleEmitter iceBlockParticle;
    public GameObject fireworkBox, fireworkParticleObject, fireworkCollider;
    public ParticleEmitter fireworkParticle;
    public GameObject lightning, darkCloudIcon, lightningCollider;
    public GameObject mushroomIcon, mushroomParticleObject;
    public ParticleEmitter mushroomParticle;
    public GameObject fallingStarProjectileObject, starAuraObject, starSplahObject, starAuraCollider;
    public ParticleEmitter fallingStarProjectile, starAura, starSplah;
    public GameObject bagExplosionObject, bagIcon;
    public ParticleEmitter bagExplosion;
    public GameObject chessSmokeObject, chessIcon;
    public ParticleEmitter chessSmoke;
    public GameObject glitchyRockIcon, slashCollider, glitchyLightningCollider, glitchyExplosionObject, glitchySlashObject,
        glitchyLightningObject, glitchyBigExplosionObject;
    public ParticleEmitter glitchyExplosion, glitchySlash, glitchyLightning, glitchyBigExplosion;
    public SpriteRenderer hammerSprite;
    public GameObject thornsHammerRotate, hammerCollider, hammerSmokeLeftObject, hammerSmokeRightObject;
    /// <summary>
    /// Slot i of these three arrays belongs to the child numbered i + 1.
    /// </summary>
    public readonly GameObject[] hammerLaserColliders = new GameObject[8];
    public readonly GameObject[] hammerLaserObjects = new GameObject[8];
    public readonly ParticleEmitter[] hammerLasers = new ParticleEmitter[8];
    public GameObject eyeParticleObject, eyeDespawnObject;
    public ParticleEmitter eyeParticle, eyeDespawn;

    public FontFace englishFont = FontFace.Latin, frenchFont = FontFace.Latin, italianFont = FontFace.Latin, germanFont = FontFace.Latin,
        spanishFont = FontFace.Latin, japaneseFont = FontFace.Japanese, koreanFont = FontFace.Korean, polishFont = FontFace.Latin,
        portugeseFont = FontFace.Latin, russianFont = FontFace.Latin, turkishFont = FontFace.Latin, chineseFont = FontFace.Chinese;

    // ---- Tuning (a template may store others) ---------------------------------------------------
    public Vector2 maxScale = new(0.67f, 0.31f);
    /// <summary>
    /// OnEnable overwrites this with 1.23 at every showing, so neither this default nor a
    /// template's value lasts.
    /// </summary>
    public float chargeDuration = 2f;
    /// <summary>
    /// Half the width of the cone: ShootBullet draws an angle between minus and plus this value.
    /// </summary>
    public float spreadDegrees = 12f;
    /// <summary>
    /// Counted in field units; ShootBullet multiplies it by FieldKinds.Unit.
    /// </summary>
    public float bulletSpeed = 9f;
    public float liftDuration = 0.5f;
    /// <summary>
    /// ChessPieceMovement replaces this with 0.38 to 0.44 s at the start of each hop.
    /// </summary>
    public float moveRightDuration = 0.7f;
    /// <summary>
    /// The hop distances here are multiplied by FieldKinds.Unit when used, so they are not local
    /// coordinates like the edge constants below.
    /// </summary>
    public float liftHeight = 0.7f;
    public float backAmount = 0.15f;
    public float rightDistance = 1f;
    public float lowerAmount = 0.1f;
    public float tiltZDegrees = 15f;

    /// <summary>
    /// Edge lines on which ShootBullet starts a bullet, in local coordinates. The two RAND values
    /// bound the other coordinate, so a bullet starts within 75 of the middle of its edge.
    /// </summary>
    public const float LEFT_X = -1020f, RIGHT_X = 1020f, TOP_Y = 580f, BOT_Y = -580f, RAND_EDGE_MIN = -75f, RAND_EDGE_MAX = 75f;

    // ---- State ----------------------------------------------------------------------------------
    public float upwardForce, horizontalForce;
    /// <summary>
    /// Counts of one life, set back by OnEnable for the kind that uses them. Chess hops and pierced
    /// rocks count up, while barrel hits count down from 2.
    /// </summary>
    public int timesMovedChess, timesIceSpikePierced, barrelHP;
    /// <summary>
    /// A firework box or an ice block ignores swings while its flag here is false. Both become true
    /// 0.3 s after the object is shown, through WitToSet and SetCollider.
    /// </summary>
    public bool isSpawnedIn, isIceBlockSpawnedIn;
    /// <summary>
    /// One-shot marks that let an ending start once per life. The object is reused, so OnEnable has
    /// to clear the mark of its kind; left set, the next life could not be hit or given back by the
    /// guarded code.
    /// </summary>
    public bool isBarrelBroken, isCactusReturned, isIceSpikeBroken, isIceBlockBroken, isFireworkboxHit, isTreasureBagHit, isGlitchyRockHit;
    /// <summary>
    /// Charge state of the halo, which OnEnable puts back to an empty, unfinished start together
    /// with the three fields below.
    /// </summary>
    public float progress;
    public bool completed;
    public int overlapCount;
    public Routine chargeRoutine;

    /// <summary>The molotov's fire collider rests here between pulses and lives.</summary>
    static readonly Vector3 FireColliderPosition = new(0.114f, -1.43f, 0f), FireColliderScale = new(0.049f, 0.049f, 0f);

    /// <summary>
    /// One value per kind flag plus None, so that the set-up, the routines and the give-back can
    /// switch on a single value. A new kind needs its flag, a line in KindOf and a case in each
    /// switch that concerns it, GiveBack above all.
    /// </summary>
    enum K
    {
        None, Molotov, Dynamite, BigBomb, OreBeam, Meteor, Barrel, Cactus, CactusSpike, IceBlock, IceSpike, Firework, BlueLightning,
        Eel, DarkCloud, Mushroom, FallingStar, GlitchyRock, TreasureBag, Chess, BeamOfDestruction, Hammer, Giga, CritHit, SnakeEye,
        FlameAnomaly, ElectricityAnomaly, ExplosionAnomaly, Bullet, ZonicRing, PurpleLightning, Halo,
    }

    /// <summary>
    /// Worked out from the flags in Awake and then read by the switches, so a flag changed later
    /// does not alter it by itself.
    /// </summary>
    K kind;

    /// <summary>
    /// The flags are tested in a fixed order and the first one set wins: with isBarrel and isCactus
    /// both set, the kind is Barrel. With no flag set it is None.
    /// </summary>
    K KindOf()
    {
        if (isMolotive) return K.Molotov;
        if (isDynamite) return K.Dynamite;
        if (isBigBomb) return K.BigBomb;
        if (isBeamOfLight) return K.OreBeam;
        if (isMeteorLavaLevel) return K.Meteor;
        if (isBarrel) return K.Barrel;
        if (isCactus) return K.Cactus;
        if (isCactusSpike) return K.CactusSpike;
        if (isIceBlock) return K.IceBlock;
        if (isIceSpike) return K.IceSpike;
        if (isFirework) return K.Firework;
        if (isBlueLightning) return K.BlueLightning;
        if (isEel) return K.Eel;
        if (isDarkCloud) return K.DarkCloud;
        if (isPosionMushroom) return K.Mushroom;
        if (isFallingStar) return K.FallingStar;
        if (isGlitchyRock) return K.GlitchyRock;
        if (isTreasureBag) return K.TreasureBag;
        if (isChessPiece) return K.Chess;
        if (isBeamOfDestriction) return K.BeamOfDestruction;
        if (isThorsHammer) return K.Hammer;
        if (isGigaExplosion) return K.Giga;
        if (isCritHitEffect) return K.CritHit;
        if (isSnakeEye) return K.SnakeEye;
        if (isFlameAnomaly) return K.FlameAnomaly;
        if (isElectricityAnomaly) return K.ElectricityAnomaly;
        if (isExplosionAnomely) return K.ExplosionAnomaly;
        if (isBullet) return K.Bullet;
        if (isZonicRing) return K.ZonicRing;
        if (isPurpleLightning) return K.PurpleLightning;
        if (isHalo) return K.Halo;
        return K.None;
    }

    static float Now => GameTime.time;
    static float Dt => GameTime.deltaTime;
    static bool InSession => SetMiningSceen.isInMiningSession;
    /// <summary>
    /// Used as a fraction: 0.2 shortens the waits of cacti and clouds to 0.8 of their length and
    /// makes spikes 1.2 times as large.
    /// </summary>
    static float EnvBuff => Worlds.environmentalBuffPercent;

    // ---- Creation -------------------------------------------------------------------------------

    protected override void Awake()
    {
        // Must come first, because the switch below and the later callbacks all depend on the
        // kind.
        kind = KindOf();
        oreGemsCoinsScript = Manager<OreGemsAndCoins>("OreGemsAndCoins");
        audioManager = Manager<AudioManager>("AudioManager");
        overlappingScript = Manager<OverlappingSounds>("OverlappingSounds");
        // Each case fetches the parts its own kind works with, so the fields of other kinds are
        // not filled here. Code that serves several kinds therefore needs a kind test or a null
        // check before it touches a part.
        switch (kind)
        {
            case K.Molotov:
                molotoveIcon = Child("molotoveIcon");
                molotoveExplosionObject = Child("MolotoveExplosion");
                molotoveExlosion = Effect(molotoveExplosionObject);
                molotoveFireObject = Child("MolotoveFire");
                molotoveFire = Effect(molotoveFireObject);
                molotoveCollider = Child("MolotoveFire/MolotoveFireCollider");
                molotoveExplosionCollider = Child("MolotoveExplosion/MoltoveExplosionCollider");
                rb2d = Own<Rigidbody2D>();
                break;
            case K.Halo:
                // The halo reaches the same manager through a second field.
                oreGemsScript = oreGemsCoinsScript;
                haloIcon = Child("haloIcon");
                haloShadow = Child("haloShadow");
                haloCircle = Child("haloIcon/haloCircle");
                haloText = Child("oreValuePlussText").GetComponent<Label>();
                haloPartile = Effect(Child("haloParticle"));
                collider2d = Own<Collider2D>();
                break;
            case K.Dynamite:
                collider2d = Own<Collider2D>();
                dynamiteIcon = Child("DynamiteIcon");
                rb2d = Own<Rigidbody2D>();
                dynamiteExplosionObject = Child("DynamiteExplosion");
                dynamiteExplosion = Effect(dynamiteExplosionObject);
                break;
            case K.BigBomb:
                bigBombIcon = Child("BombIcon");
                bigBombExplosionObject = Child("BombExplosion");
                bigBombExplosion = Effect(bigBombExplosionObject);
                bigBombCollider = Child("BigBombCollider");
                rb2d = Own<Rigidbody2D>();
                break;
            case K.OreBeam:
                collider2d = Own<Collider2D>();
                break;
            case K.BeamOfDestruction:
                collider2d = Own<Collider2D>();
                rb2d = Own<Rigidbody2D>();
                break;
            case K.Meteor:
                mateorLavaLevelObject = Child("Meteor");
                meteorLavaLevelExplosionObject = Child("MeteorExplosion");
                meteorLavaLevelExplosion = Effect(meteorLavaLevelExplosionObject);
                collider2d = Own<Collider2D>();
                break;
            case K.Barrel:
                barrelIcon = Child("Barrel");
                barrelExplosionObject = Child("BarrelExplosion");
                barrelExplosion = Effect(barrelExplosionObject);
                barrelAcidObject = Child("Acid");
                acidCollider = Child("AcidCollider");
                barrelExplosionCollider = Child("ExplosionCollider");
                collider2d = Own<Collider2D>();
                break;
            case K.Cactus:
                collider2d = Own<Collider2D>();
                cactusAnim = Own<ClipPlayer>();
                cactusIcon = Child("CactusIcon");
                break;
            case K.CactusSpike:
                rb2d = Own<Rigidbody2D>();
                cactusSpikeShadow = Child("shadow");
                break;
            case K.IceBlock:
                iceBlockParticleObject = Child("IceBreak");
                iceBlockParticle = Effect(iceBlockParticleObject);
                iceBlockIcon = Child("iceBlockIcon");
                collider2d = Own<Collider2D>();
                break;
            case K.IceSpike:
                rb2d = Own<Rigidbody2D>();
                iceSpikeShadow = Child("shadow");
                iceSpike1 = Child("Spike1");
                iceSpike2 = Child("Spike2");
                iceSpike3 = Child("Spike3");
                break;
            case K.Firework:
                fireworkBox = Child("Box");
                fireworkParticleObject = Child("Firework");
                fireworkParticle = Effect(fireworkParticleObject);
                fireworkCollider = Child("FireworkCollider");
                collider2d = Own<Collider2D>();
                break;
            case K.DarkCloud:
                lightning = Child("Lightning");
                darkCloudIcon = Child("CloudIcon");
                lightningCollider = Child("Lightning/LightningCollider");
                break;
            case K.BlueLightning:
            case K.PurpleLightning:
                lightningCollider = Child("LightningCollider");
                break;
            case K.Eel:
                collider2d = Own<Collider2D>();
                break;
            case K.Mushroom:
                mushroomIcon = Child("MushroomIcon");
                mushroomParticleObject = Child("MushroomPosion");
                mushroomParticle = Effect(mushroomParticleObject);
                collider2d = Own<Collider2D>();
                break;
            case K.FallingStar:
                fallingStarProjectileObject = Child("FallingStarParticle");
                fallingStarProjectile = Effect(fallingStarProjectileObject);
                starAuraObject = Child("StarAura");
                starAura = Effect(starAuraObject);
                starSplahObject = Child("StarSplash");
                starSplah = Effect(starSplahObject);
                starAuraCollider = Child("StarAuraCollider");
                collider2d = Own<Collider2D>();
                break;
            case K.TreasureBag:
                collider2d = Own<Collider2D>();
                bagExplosionObject = Child("BagExplosion");
                bagExplosion = Effect(bagExplosionObject);
                bagIcon = Child("BagIcon");
                break;
            case K.Chess:
                collider2d = Own<Collider2D>();
                chessSmokeObject = Child("SmokeRight");
                chessSmoke = Effect(chessSmokeObject);
                chessIcon = Child("ChessPiece");
                break;
            case K.GlitchyRock:
                glitchyRockIcon = Child("rockIcon");
                slashCollider = Child("SlashCollider");
                glitchyLightningCollider = Child("LightningCollider");
                glitchyExplosionObject = Child("ExplosionParticle");
                glitchyExplosion = Effect(glitchyExplosionObject);
                glitchySlashObject = Child("SlashParticle");
                glitchySlash = Effect(glitchySlashObject);
                glitchyLightningObject = Child("LightningParticle");
                glitchyLightning = Effect(glitchyLightningObject);
                glitchyBigExplosionObject = Child("BigExplosionParticle");
                glitchyBigExplosion = Effect(glitchyBigExplosionObject);
                collider2d = Own<Collider2D>();
                rb2d = Own<Rigidbody2D>();
                break;
            case K.Hammer:
                hammerSprite = Child("HammerRotate/HammerIcon").GetComponent<SpriteRenderer>();
                thornsHammerRotate = Child("HammerRotate");
                collider2d = Own<Collider2D>();
                hammerCollider = Child("HammerRotate/ColliderHammer");
                hammerSmokeLeftObject = Child("HammerRotate/SmokeLeft");
                hammerSmokeRightObject = Child("HammerRotate/SmokeRight");
                for (int i = 0; i < 8; i++)
                {
                    hammerLaserColliders[i] = Child("LightningCollider" + (i + 1));
                    // The laser lies below its collider, so hiding the collider object hides the
                    // laser too. Index 0 looks for LightningCollider1/Laser1 and index 7 for
                    // LightningCollider8/Laser8.
                    hammerLaserObjects[i] = Child("LightningCollider" + (i + 1) + "/Laser" + (i + 1));
                    hammerLasers[i] = Effect(hammerLaserObjects[i]);
                }
                break;
            case K.Giga:
            case K.CritHit:
            case K.FlameAnomaly:
            case K.ElectricityAnomaly:
            case K.ExplosionAnomaly:
                collider2d = Own<Collider2D>();
                break;
            case K.SnakeEye:
                eyeParticleObject = Child("EyeLooking");
                eyeParticle = Effect(eyeParticleObject);
                eyeDespawnObject = Child("EyeDespawn");
                eyeDespawn = Effect(eyeDespawnObject);
                break;
            case K.ZonicRing:
                rb2d = Own<Rigidbody2D>();
                break;
            case K.None:
                // OnEnable has no case for None either, so such an object starts no routine after
                // this message.
                Log.Error("Projectile " + GameObject.Name + " has no kind flag");
                break;
        }
    }

    /// <summary>
    /// Finds a scene object by name and takes the component from it. A missing object is logged
    /// here; a missing component is not.
    /// </summary>
    static T Manager<T>(string name) where T : class
    {
        GameObject go = GameObject.Find(name);
        if (go == null)
        {
            Log.Error("Projectile: no scene object named " + name);
            return null;
        }
        return go.GetComponent<T>();
    }

    /// <summary>
    /// Walks the path one name at a time from this object's transform:
    /// "MolotoveFire/MolotoveFireCollider" finds MolotoveFire first and then looks for the collider
    /// below it. The first name that fails logs the whole path and returns null.
    /// </summary>
    GameObject Child(string path)
    {
        Transform t = Transform;
        foreach (string part in path.Split('/'))
        {
            t = t.Find(part);
            if (t == null)
            {
                Log.Error("Projectile " + GameObject.Name + ": no child " + path);
                return null;
            }
        }
        return t.gameObject;
    }

    /// <summary>
    /// Fetches a component from this very object, not from its children, and still returns null
    /// after logging, which is why helpers such as StopBody and ColliderOn test for it.
    /// </summary>
    T Own<T>() where T : class
    {
        T c = GetComponent<T>();
        if (c == null) Log.Error("Projectile " + GameObject.Name + ": no " + typeof(T).Name);
        return c;
    }

    /// <summary>A child's particle effect: on the child itself or on its first descendant that has one.</summary>
    static ParticleEmitter Effect(GameObject child)
    {
        // A child that was not found has been logged already by Child, so null just passes
        // through; Play accepts a null effect.
        if (child == null) return null;
        return child.GetComponent<ParticleEmitter>() ?? FindInChildren<ParticleEmitter>(child.Transform);
    }

    /// <summary>
    /// Searches depth first: the first child and everything below it come before the second child.
    /// The starting transform itself is not examined, so callers test it first. Null means that
    /// nothing below has the component.
    /// </summary>
    static T FindInChildren<T>(Transform t) where T : class
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform c = t.GetChild(i);
            T found = c.gameObject.GetComponent<T>() ?? FindInChildren<T>(c);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The renderer that draws a named picture: on the object or below it.</summary>
    static Renderer PictureOf(GameObject go)
    {
        if (go == null) return null;
        return go.GetComponent<Renderer>() ?? FindInChildren<Renderer>(go.Transform);
    }

    // ---- Small helpers --------------------------------------------------------------------------

    static void Show(GameObject go) { if (go != null) go.SetActive(true); }
    static void Hide(GameObject go) { if (go != null) go.SetActive(false); }
    /// <summary>
    /// A burst is given only by an effect that is active and enabled, so Show has to come before
    /// Play; in the opposite order nothing would be emitted.
    /// </summary>
    static void Play(ParticleEmitter pe) { if (pe != null && pe.IsActiveAndEnabled) pe.Burst(pe.BurstCount); }
    void ColliderOn(bool on) { if (collider2d != null) collider2d.Enabled = on; }
    void Sound(string name) => audioManager.Play(name);

    /// <summary>
    /// Sets x and y to the same size and z to 0, replacing the old scale rather than multiplying
    /// it.
    /// </summary>
    static void Uniform(Transform t, float s) => t.LocalScale = new Vector3(s, s, 0f);

    /// <summary>
    /// Clears both speed and spin, since a reused body can still carry them from its last flight.
    /// Without a body it does nothing.
    /// </summary>
    void StopBody()
    {
        if (rb2d == null) return;
        rb2d.Velocity = Vector2.Zero;
        rb2d.AngularVelocity = 0f;
    }

    /// <summary>
    /// Read afresh at each use. It can be null, so the code that takes objects from it tests it
    /// first, and GiveBack has its own answer to that case.
    /// </summary>
    ObjectPool Pool => ObjectPool.instance;

    // ---- Switching on ---------------------------------------------------------------------------

    protected override void OnEnable()
    {
        // A reused object still has the state of its last life, so this flag and the charge time
        // are reset for all kinds before the switch resets the rest.
        isSpawnedIn = false;
        chargeDuration = 1.23f;
        switch (kind)
        {
            case K.Molotov:
                // A counter raised here must be lowered once when the life ends, as DeSpawnObject
                // does for this kind. If the two get out of step, the count of objects on screen
                // goes wrong.
                SpawnProjectiles.molotovesOnScreen++;
                Stats.totalMolotovsSpawned++;
                Hide(molotoveExplosionCollider);
                Hide(molotoveExplosionObject);
                Hide(molotoveFireObject);
                Show(molotoveIcon);
                Hide(molotoveCollider);
                Throw();
                break;
            case K.Halo:
                if (haloText != null) haloText.Face = HaloFont();
                // The previous charge may have ended at any point, so progress, overlap and
                // routine all start over, and the circle is shrunk to zero below to match a
                // progress of 0.
                completed = false;
                progress = 0f;
                overlapCount = 0;
                chargeRoutine = null;
                Hide(haloPartile.GameObject);
                Show(haloShadow);
                Show(haloIcon);
                Show(haloCircle);
                Hide(haloText.GameObject);
                if (haloCircle != null) haloCircle.Transform.LocalScale = Vector3.Zero;
                break;
            case K.Dynamite:
                SpawnProjectiles.dynamitesOnScreen++;
                Stats.totalDynamiteSpawned++;
                Show(dynamiteIcon);
                Hide(dynamiteExplosionObject);
                Throw();
                break;
            case K.BigBomb:
                SpawnProjectiles.bigBombsOnScreen++;
                Stats.totalBigBombSpawned++;
                Hide(bigBombCollider);
                Show(bigBombIcon);
                Hide(bigBombExplosionObject);
                Throw();
                break;
            case K.OreBeam:
                Sound("OreBeam");
                ColliderOn(false);
                // This routine is the beam's whole life: it switches the collider on after 0.18 s
                // and gives the beam back at 2 s.
                StartCoroutine(SetCollider());
                break;
            case K.BeamOfDestruction:
                Sound("BeamOfDestruction");
                ColliderOn(false);
                StartCoroutine(SetCollider());
                break;
            case K.Meteor:
                ColliderOn(false);
                // The routine begins with a wait of 2.9 s, so the pictures set just below are in
                // place long before the impact swaps them.
                StartCoroutine(SetCollider());
                Hide(meteorLavaLevelExplosionObject);
                Show(mateorLavaLevelObject);
                break;
            case K.Barrel:
                isBarrelBroken = false;
                SpawnProjectiles.barrelCount++;
                ColliderOn(true);
                // Swung lowers this first and breaks the barrel at 1 or less, so a value of 2
                // means one swing is enough.
                barrelHP = 2;
                Show(barrelIcon);
                Hide(barrelExplosionObject);
                Hide(barrelAcidObject);
                Hide(barrelExplosionCollider);
                Hide(acidCollider);
                StartCoroutine(SetCollider());
                break;
            case K.Cactus:
                // For a cactus this routine only sorts the picture. The collider is pulsed by
                // DamagePerSec, and the spikes come from CactusAnim.
                StartCoroutine(SetCollider());
                StartCoroutine(CactusAnim());
                StartCoroutine(DamagePerSec());
                break;
            case K.CactusSpike:
                isCactusReturned = false;
                // Started here as a time limit. A rock may end the spike earlier through
                // RockTouched.
                StartCoroutine(DeSpawnObject());
                break;
            case K.IceBlock:
                isIceBlockSpawnedIn = false;
                SpawnProjectiles.iceBlocksCount++;
                Hide(iceBlockParticleObject);
                isIceBlockBroken = false;
                Show(iceBlockIcon);
                StartCoroutine(SetCollider());
                break;
            case K.IceSpike:
                isIceSpikeBroken = false;
                timesIceSpikePierced = 0;
                // All three pictures are hidden first because the last life left one of them
                // showing; then a random one is shown.
                Hide(iceSpike1);
                Hide(iceSpike2);
                Hide(iceSpike3);
                switch (Random2.Range(0, 3))
                {
                    case 0: Show(iceSpike1); break;
                    case 1: Show(iceSpike2); break;
                    default: Show(iceSpike3); break;
                }
                StartCoroutine(DeSpawnObject());
                break;
            case K.Firework:
                if (fireworkBox != null)
                {
                    // The BoxShake clip plays on this box when the firework goes off, so its place
                    // and scale are set anew for each life.
                    fireworkBox.Transform.LocalPosition = new Vector3(0f, -6.1f, 0f);
                    fireworkBox.Transform.LocalScale = new Vector3(31.26f, 31.26f, 0f);
                }
                SpawnProjectiles.fireworkboxCount++;
                Show(fireworkBox);
                Show(fireworkParticleObject);
                Hide(fireworkCollider);
                isFireworkboxHit = false;
                ColliderOn(true);
                StartCoroutine(SetCollider());
                // Until this routine has set isSpawnedIn, Swung ignores hits on the box.
                StartCoroutine(WitToSet());
                break;
            case K.DarkCloud:
                SpawnProjectiles.totalDarkClouds++;
                if (darkCloudIcon != null) darkCloudIcon.Transform.LocalPosition = new Vector3(0f, Random2.Range(-15f, 15f), 0f);
                // Two loops run side by side: this one times the strokes, and the next moves the
                // cloud and gives it back at the far side.
                StartCoroutine(DamagePerSec());
                StartCoroutine(MoveRightOrLeft(true));
                spawnProjectileScript = Manager<SpawnProjectiles>("SpawnProjectiles");
                break;
            case K.BlueLightning:
                StartCoroutine(LightningCollider());
                break;
            case K.PurpleLightning:
                StartCoroutine(LightningCollider());
                overlappingScript.PlayLightningBeam(Now);
                break;
            case K.Eel:
                // The direction passed here holds only for an eel between the outer limits; the
                // routine picks it again from the side the eel starts on.
                StartCoroutine(MoveRightOrLeft(true));
                SpawnProjectiles.totalEels++;
                break;
            case K.Mushroom:
                SpawnProjectiles.mushroomCount++;
                ColliderOn(false);
                StartCoroutine(DamagePerSec());
                StartCoroutine(SetCollider());
                break;
            case K.FallingStar:
                Show(fallingStarProjectileObject);
                Hide(starSplahObject);
                Hide(starAuraObject);
                ColliderOn(false);
                // The routine covers the whole life from fall to shrink. It waits 1.63 s before it
                // touches the aura collider, so hiding that collider just below comes in time.
                StartCoroutine(DeSpawnObject());
                Hide(starAuraCollider);
                break;
            case K.TreasureBag:
                isTreasureBagHit = false;
                SpawnProjectiles.moneyBagsCount++;
                StartCoroutine(SetCollider());
                Hide(bagExplosionObject);
                Show(bagIcon);
                break;
            case K.Chess:
                timesMovedChess = 0;
                ColliderOn(false);
                StartCoroutine(DamagePerSec());
                // For a chess piece this sets the drawing order and leaves the collider off;
                // ChessPieceMovement switches it on for 0.2 s at each landing.
                StartCoroutine(SetCollider());
                break;
            case K.GlitchyRock:
                SpawnProjectiles.glitchyRockCount++;
                Hide(glitchyExplosionObject);
                Hide(glitchyLightningObject);
                Hide(glitchyLightningCollider);
                Hide(glitchySlashObject);
                Hide(slashCollider);
                Hide(glitchyBigExplosionObject);
                Show(glitchyRockIcon);
                isGlitchyRockHit = false;
                ColliderOn(true);
                StartCoroutine(SetCollider());
                break;
            case K.Hammer:
                // The lasers and hammer parts are hidden here, before the two routines below
                // begin, so that nothing from the last life is showing.
                for (int i = 0; i < 8; i++) Hide(hammerLaserColliders[i]);
                ColliderOn(false);
                Hide(thornsHammerRotate);
                Hide(hammerCollider);
                Hide(hammerSmokeLeftObject);
                Hide(hammerSmokeRightObject);
                StartCoroutine(ThorsHammerSpawn());
                StartCoroutine(DeSpawnHammer());
                break;
            case K.Giga:
                Sound("GigaExplosion");
                StartCoroutine(DeSpawnObject());
                break;
            case K.CritHit:
                Uniform(Transform, Random2.Range(0.7f, 0.72f));
                // The ending starts with a wait of 0.2 s, so the collider switched on two lines
                // below stays on for that time.
                StartCoroutine(DeSpawnObject());
                overlappingScript.PlayCriticalCritsSound(Now);
                ColliderOn(true);
                break;
            case K.SnakeEye:
                Show(eyeParticleObject);
                Play(eyeParticle);
                Sound("EyeFadeIn");
                Hide(eyeDespawnObject);
                // For the snake eye the ending is the whole life: SnakeEyeEnding drops its ores
                // over the timer and then plays the fade-out.
                StartCoroutine(DeSpawnObject());
                break;
            case K.ElectricityAnomaly:
                overlappingScript.PlayElectricitySound(Now);
                ColliderOn(false);
                // The routine switches the collider on itself as its first pulse, which is why the
                // collider is set to off before the start and not after it.
                StartCoroutine(DeSpawnObject());
                break;
            case K.FlameAnomaly:
                overlappingScript.PlayFlamePuddle(Now);
                ColliderOn(false);
                StartCoroutine(DeSpawnObject());
                break;
            case K.ExplosionAnomaly:
                overlappingScript.PlayExplosionAnomaly(Now);
                ColliderOn(false);
                StartCoroutine(DeSpawnObject());
                break;
            case K.Bullet:
                // Sets the bullet's time limit of 4 s; ShootBullet then places the bullet and
                // sends it off.
                StartCoroutine(DeSpawnObject());
                ShootBullet();
                break;
            case K.ZonicRing:
                ShootZonicRing();
                break;
        }
    }

    FontFace HaloFont()
    {
        // The tests are not exclusive and run one after another, so the last language flag that is
        // set decides. With none set, the English font stays.
        FontFace f = englishFont;
        if (LocalizationScript.isEnglish) f = englishFont;
        if (LocalizationScript.isFrench) f = frenchFont;
        if (LocalizationScript.isItalian) f = italianFont;
        if (LocalizationScript.isGerman) f = germanFont;
        if (LocalizationScript.isSpanish) f = spanishFont;
        if (LocalizationScript.isJapanese) f = japaneseFont;
        if (LocalizationScript.isKorean) f = koreanFont;
        if (LocalizationScript.isPolish) f = polishFont;
        if (LocalizationScript.isPortugese) f = portugeseFont;
        if (LocalizationScript.isRussian) f = russianFont;
        if (LocalizationScript.isTurkish) f = turkishFont;
        if (LocalizationScript.isChinese) f = chineseFont;
        return f;
    }

    // ---- Switching off --------------------------------------------------------------------------

    protected override void OnDisable()
    {
        if (kind == K.Molotov)
        {
            // The fire collider goes back to its resting place and size as the object is switched
            // off, so the next life starts from the same values that DamagePerSec sets between
            // pulses.
            if (molotoveCollider != null)
            {
                molotoveCollider.Transform.LocalPosition = FireColliderPosition;
                molotoveCollider.Transform.LocalScale = FireColliderScale;
            }
            Hide(molotoveCollider);
            Hide(molotoveExplosionObject);
        }
        isIceBlockSpawnedIn = false;
        chargeRoutine = null;
        // Ends the endless loops such as CactusAnim and DamagePerSec. If they outlived the
        // object's stay on the field, the next OnEnable would start a second set beside them and
        // the pulses would overlap.
        StopAllCoroutines();
    }

    /// <summary>Gives the object back to its kind's pool (counters are the caller's).</summary>
    void GiveBack()
    {
        ObjectPool pool = Pool;
        // With no pool to take it, the object is merely switched off, which still ends its life on
        // the field.
        if (pool == null)
        {
            GameObject.SetActive(false);
            return;
        }
        // Each kind must reach its own pool method, or a later request for one kind could be
        // served with another. A kind without a case would not be returned at all.
        switch (kind)
        {
            case K.Molotov: pool.ReturnMolotovToPool(GameObject); break;
            case K.Dynamite: pool.ReturnDynamiteToPool(GameObject); break;
            case K.BigBomb: pool.ReturnBigBombToPool(GameObject); break;
            case K.OreBeam: pool.ReturnBeamOfLightToPool(GameObject); break;
            case K.Meteor: pool.ReturnMeteorToPool(GameObject); break;
            case K.Barrel: pool.ReturnToxicBarrelToPool(GameObject); break;
            case K.Cactus: pool.ReturnCactusToPool(GameObject); break;
            case K.CactusSpike: pool.ReturnCactusSpikeToPool(GameObject); break;
            case K.IceBlock: pool.ReturnIceBlockToPool(GameObject); break;
            case K.IceSpike: pool.ReturnIceSpikeToPool(GameObject); break;
            case K.Firework: pool.ReturnFireworkBoxToPool(GameObject); break;
            case K.BlueLightning: pool.ReturnBlueLightningToPool(GameObject); break;
            case K.Eel: pool.ReturnUnderwaterObjectToPool(GameObject); break;
            case K.DarkCloud: pool.ReturnDarkCloudToPool(GameObject); break;
            case K.Mushroom: pool.ReturnPoisonMushroomToPool(GameObject); break;
            case K.FallingStar: pool.ReturnFallingStarToPool(GameObject); break;
            case K.GlitchyRock: pool.ReturnGlitchyRockToPool(GameObject); break;
            case K.TreasureBag: pool.ReturnTreasureBagToPool(GameObject); break;
            case K.Chess: pool.ReturnChessPiecesToPool(GameObject); break;
            case K.BeamOfDestruction: pool.ReturnBeamOfDestructionToPool(GameObject); break;
            case K.Hammer: pool.ReturnThorsHammerToPool(GameObject); break;
            case K.Giga: pool.ReturnGigaExplosionToPool(GameObject); break;
            case K.CritHit: pool.ReturnCritHitEffectToPool(GameObject); break;
            case K.SnakeEye: pool.ReturnSnakeEyeToPool(GameObject); break;
            case K.FlameAnomaly: pool.ReturnFireAnomalyToPool(GameObject); break;
            case K.ElectricityAnomaly: pool.ReturnElectricityAnomalyToPool(GameObject); break;
            case K.ExplosionAnomaly: pool.ReturnExplosionAnomalyToPool(GameObject); break;
            case K.Bullet: pool.ReturnBulletToPool(GameObject); break;
            case K.ZonicRing: pool.ReturnZonicRingToPool(GameObject); break;
            case K.PurpleLightning: pool.ReturnPurpleLightningBeamToPool(GameObject); break;
            case K.Halo: pool.ReturnHaloToPool(GameObject); break;
        }
    }

    /// <summary>
    /// Takes the counter by reference so that one helper serves them all, and keeps it from going
    /// below zero: 3 becomes 2, and 0 stays 0.
    /// </summary>
    static void Lower(ref int counter)
    {
        // A session's clean-up may have zeroed the counter while this object was still out.
        if (counter > 0) counter--;
    }

    // ---- Shared routines ------------------------------------------------------------------------

    /// <summary>The kind's delayed collider or drawing-order sort.</summary>
    public IEnumerator SetCollider()
    {
        // Despite its name, this routine does three different jobs. It is the whole life of the
        // two beams and the meteor, give-back included; for an ice block it also opens the time
        // for hits; for the other kinds it sets the drawing order once and ends.
        switch (kind)
        {
            case K.OreBeam:
                // The beam can touch nothing for its first 0.18 s; the collider then stays on for
                // the remaining 1.82 s, 2 s in all.
                yield return Wait.Seconds(0.18f);
                ColliderOn(true);
                yield return Wait.Seconds(1.82f);
                GiveBack();
                yield break;
            case K.Meteor:
                // The meteor falls for 2.9 s without a collider. Picture, effect, sound and
                // collider then change in the same step, so the hit matches what is seen, and 0.5
                // s later the object goes back.
                yield return Wait.Seconds(2.9f);
                Hide(mateorLavaLevelObject);
                Show(meteorLavaLevelExplosionObject);
                Play(meteorLavaLevelExplosion);
                overlappingScript.PlayMeteorHit(Now);
                ColliderOn(true);
                yield return Wait.Seconds(0.5f);
                GiveBack();
                yield break;
            case K.BeamOfDestruction:
                yield return Wait.Seconds(0.25f);
                ColliderOn(true);
                StopBody();
                // A random heading in radians and a speed of 0.75 to 0.8 field units: a quarter
                // turn would send the beam straight up. The body was stopped just before, so
                // nothing of an older motion remains.
                float a = Random2.Range(0f, 360f) * (MathF.PI / 180f);
                float v = Random2.Range(0.75f, 0.8f) * FieldKinds.Unit;
                if (rb2d != null) rb2d.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * v;
                yield return Wait.Seconds(3.05f);
                // The shared flag is cleared before the give-back, 3.3 s after the beam was shown.
                SpawnProjectiles.isBeamofDestructionActive = false;
                GiveBack();
                yield break;
            // The short wait matters because the sort reads the height once: the object must have
            // its place within 0.05 s of being shown, or the order would come from a stale
            // position. The kinds below follow the same pattern.
            case K.Barrel: yield return Wait.Seconds(0.05f); DepthSort(barrelIcon); yield break;
            case K.Cactus: yield return Wait.Seconds(0.05f); DepthSort(cactusIcon); yield break;
            case K.Firework: yield return Wait.Seconds(0.05f); DepthSort(fireworkBox); yield break;
            case K.Mushroom: yield return Wait.Seconds(0.05f); DepthSort(mushroomIcon); yield break;
            case K.TreasureBag: yield return Wait.Seconds(0.05f); DepthSort(bagIcon); yield break;
            case K.GlitchyRock: yield return Wait.Seconds(0.05f); DepthSort(glitchyRockIcon); yield break;
            case K.IceBlock:
                yield return Wait.Seconds(0.05f);
                DepthSort(iceBlockIcon);
                // Together with the 0.05 s above, the block can be broken from 0.3 s after it is
                // shown.
                yield return Wait.Seconds(0.25f);
                isIceBlockSpawnedIn = true;
                yield break;
            case K.Chess:
                yield return Wait.Seconds(0.05f);
                ChessOrder();
                yield break;
        }
    }

    /// <summary>Lower objects draw in front: the picture's order is minus the whole part of the height.</summary>
    void DepthSort(GameObject picture)
    {
        Renderer r = PictureOf(picture);
        // The cast cuts towards zero: a height of 120.7 gives -120 and one of -80.5 gives 80, so
        // the second is drawn in front. Heights between -1 and 1 all give 0.
        if (r != null) r.SortingOrder = -(int)Transform.LocalPosition.Y;
    }

    /// <summary>The kind's collider pulses and periodic actions, until the object is switched off.</summary>
    public IEnumerator DamagePerSec()
    {
        // A delay before the first round only: a cloud drifts 6 to 7 s before it may strike, and a
        // mushroom waits half a second before its first puff.
        if (kind == K.DarkCloud) yield return Wait.Seconds(Random2.Range(6f, 7f));
        else if (kind == K.Mushroom) yield return Wait.Seconds(0.5f);
        while (true)
        {
            // The kind does not change, so each loop repeats a single case. A case must wait on
            // every path, also outside a session; one that didn't would keep the loop spinning
            // within a single frame.
            switch (kind)
            {
                case K.Molotov:
                    // Each round lasts 1 s: the fire collider is left on for 0.2 s and hidden for
                    // 0.8 s. The first round also ends the explosion, its collider after 0.2 s and
                    // its effect after 1 s.
                    yield return Wait.Seconds(0.2f);
                    Hide(molotoveExplosionCollider);
                    Hide(molotoveCollider);
                    yield return Wait.Seconds(0.8f);
                    if (molotoveCollider != null)
                    {
                        molotoveCollider.Transform.LocalPosition = FireColliderPosition;
                        molotoveCollider.Transform.LocalScale = FireColliderScale;
                    }
                    Show(molotoveCollider);
                    Hide(molotoveExplosionObject);
                    break;
                case K.Barrel:
                    // The acid is on for 0.2 s and off for 0.8 s. BreakBarrel shows the collider
                    // before it starts this loop, so the first pulse begins with the break.
                    yield return Wait.Seconds(0.2f);
                    Hide(acidCollider);
                    yield return Wait.Seconds(0.8f);
                    Show(acidCollider);
                    break;
                case K.Cactus:
                    // The collider is on for 0.2 s of each second, so whatever stays in contact
                    // with the cactus meets a new pulse instead of one long touch.
                    yield return Wait.Seconds(0.2f);
                    ColliderOn(false);
                    yield return Wait.Seconds(0.8f);
                    ColliderOn(true);
                    break;
                case K.Chess:
                    yield return Wait.Seconds(Random2.Range(1.9f, 2.1f));
                    if (InSession)
                    {
                        // Counts 0 to 6 give seven hops, and 7 starts the ending. The count then
                        // moves past 7, so the ending isn't started again. Outside a session the
                        // count stands still. With the default tuning a hop takes at most 1.24 s,
                        // less than the shortest wait of 1.9 s, so two hops don't overlap.
                        if (timesMovedChess < 7) StartCoroutine(ChessPieceMovement());
                        else if (timesMovedChess == 7) StartCoroutine(DeSpawnObject());
                        timesMovedChess++;
                    }
                    break;
                case K.Mushroom:
                    if (InSession)
                    {
                        // One puff has three pulses of 0.33 s with pauses of the same length, 1.98
                        // s in all. The wait after the block brings a round to 3.63 s; outside a
                        // session that wait is all that happens.
                        mushroomIcon.GetComponent<ClipPlayer>().Play("MushroomPuff");
                        Show(mushroomParticleObject);
                        Play(mushroomParticle);
                        overlappingScript.PlayGassSound(Now);
                        ColliderOn(true);
                        yield return Wait.Seconds(0.33f);
                        ColliderOn(false);
                        yield return Wait.Seconds(0.33f);
                        ColliderOn(true);
                        yield return Wait.Seconds(0.33f);
                        ColliderOn(false);
                        yield return Wait.Seconds(0.33f);
                        ColliderOn(true);
                        yield return Wait.Seconds(0.33f);
                        ColliderOn(false);
                        // The cloud of gas thins out with the last puff.
                        Hide(mushroomParticleObject);
                        yield return Wait.Seconds(0.33f);
                    }
                    yield return Wait.Seconds(1.65f);
                    break;
                case K.DarkCloud:
                    // Strokes stop once the cloud's x reaches 570, though it drifts on to 1040
                    // before it goes back. The buff shortens the pause: at 0.5 it is 0.65 s.
                    if (InSession && Transform.LocalPosition.X < 570f) Strike();
                    yield return Wait.Seconds((1f - EnvBuff) * 1.3f);
                    break;
                default:
                    yield break;
            }
        }
    }

    /// <summary>Shrinks the object linearly to nothing over the duration.</summary>
    IEnumerator ShrinkToNothing(float duration)
    {
        // The shrink starts from the size the object has now, not from 1, so it works for objects
        // shown at any scale.
        Vector3 from = Transform.LocalScale;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Dt;
            float u = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
            // After 0.1 s of a 0.4 s shrink, u is 0.25 and the object has 0.75 of its starting
            // size.
            Transform.LocalScale = from * (1f - u);
            if (elapsed >= duration) break;
            yield return null;
        }
        // Also reached directly when the duration is 0. The object goes back to its pool at scale
        // zero, and OnEnable doesn't restore the scale for the kinds that end this way, so it has
        // to be set again for the next life.
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The end of a life, by kind, ending with the give-back.</summary>
    public IEnumerator DeSpawnObject()
    {
        // Some kinds start this when shown, so it times their whole life; others start it from a
        // hit or a last hop. A kind with a counter must lower it before the give-back, because
        // GiveBack leaves the counters alone. A kind without a case ends at once and is not
        // returned from here.
        switch (kind)
        {
            case K.Molotov:
                // The nested shrink has to finish first; giving the object back straight away
                // would switch it off while still at full size.
                yield return ShrinkNested(0.4f);
                Lower(ref SpawnProjectiles.molotovesOnScreen);
                GiveBack();
                yield break;
            case K.Giga:
                // The explosion can touch things for 1.3 s; the remaining 0.45 s only let the
                // effect run out.
                ColliderOn(true);
                yield return Wait.Seconds(1.3f);
                ColliderOn(false);
                yield return Wait.Seconds(0.45f);
                GiveBack();
                yield break;
            case K.CritHit:
                yield return Wait.Seconds(0.2f);
                ColliderOn(false);
                yield return Wait.Seconds(0.25f);
                Lower(ref SpawnProjectiles.totalCritEffectsOnscreen);
                GiveBack();
                yield break;
            case K.CactusSpike:
            case K.IceSpike:
            {
                // Launch sets the rotation after the spike has left the pool, so the shadow can be
                // placed only after a short wait.
                yield return Wait.Seconds(0.05f);
                GameObject shadow = kind == K.CactusSpike ? cactusSpikeShadow : iceSpikeShadow;
                if (shadow != null)
                {
                    float z = Transform.LocalRotation * (MathF.PI / 180f);
                    float depth = shadow.Transform.LocalPosition.Z;
                    // The offset is local and would turn with the spike, so it is turned back by
                    // the spike's angle: at 0 degrees it is (0, -20), at 90 degrees (-19, 0), and
                    // both lie below the spike on the field.
                    shadow.Transform.LocalPosition = new Vector3(-19f * MathF.Sin(z), -20f * MathF.Cos(z), depth);
                }
                yield return Wait.Seconds(kind == K.CactusSpike ? 3f : 2.5f);
                // RockTouched may have returned the spike already. The shared flag keeps it from
                // going into the pool twice, and is set before the give-back for the same reason.
                if (kind == K.CactusSpike && !isCactusReturned) { isCactusReturned = true; GiveBack(); }
                else if (kind == K.IceSpike && !isIceSpikeBroken) { isIceSpikeBroken = true; GiveBack(); }
                yield break;
            }
            case K.IceBlock:
                yield return Wait.Seconds(0.4f);
                isIceBlockSpawnedIn = false;
                Lower(ref SpawnProjectiles.iceBlocksCount);
                GiveBack();
                yield break;
            case K.Firework:
                // The box's own collider goes off at once, so swings no longer reach it while the
                // fuse burns for 0.55 s.
                ColliderOn(false);
                Play(fireworkParticle);
                Sound("Fireworkfuse");
                fireworkBox.GetComponent<ClipPlayer>().Play("BoxShake");
                yield return Wait.Seconds(0.55f);
                // Eight shots of 2 × 0.06875 = 0.1375 s each, 1.1 s in all. Hiding the collider
                // between shots makes each one a new contact.
                for (int i = 0; i < 8; i++)
                {
                    Show(fireworkCollider);
                    overlappingScript.PlayFireworkSound(Now);
                    yield return Wait.Seconds(0.06875f);
                    Hide(fireworkCollider);
                    yield return Wait.Seconds(0.06875f);
                }
                yield return ShrinkNested(0.15f);
                Lower(ref SpawnProjectiles.fireworkboxCount);
                GiveBack();
                yield break;
            case K.FallingStar:
                Play(fallingStarProjectile);
                yield return Wait.Seconds(1.63f);
                Hide(fallingStarProjectileObject);
                Show(starSplahObject);
                Play(starSplah);
                Show(starAuraObject);
                Play(starAura);
                overlappingScript.StarSound(Now);
                // The star's own collider marks the impact and stays on for 0.1 s. The aura
                // collider starts with it but returns for three more pulses.
                ColliderOn(true);
                Show(starAuraCollider);
                yield return Wait.Seconds(0.1f);
                ColliderOn(false);
                Hide(starAuraCollider);
                // Each round is half a second off and half a second on, so the aura lasts 3 s
                // after the impact pulse.
                for (int i = 0; i < 3; i++)
                {
                    yield return Wait.Seconds(0.5f);
                    Show(starAuraCollider);
                    yield return Wait.Seconds(0.5f);
                    Hide(starAuraCollider);
                }
                yield return ShrinkNested(0.4f);
                GiveBack();
                yield break;
            case K.TreasureBag:
                Hide(bagIcon);
                Show(bagExplosionObject);
                Play(bagExplosion);
                overlappingScript.PlayBagExplosion(Now);
                // The drops all come in this one step; the second that follows keeps the object
                // alive so that its explosion effect can be seen.
                SpawnTreasure();
                yield return Wait.Seconds(1f);
                Lower(ref SpawnProjectiles.moneyBagsCount);
                GiveBack();
                yield break;
            case K.Chess:
                yield return ShrinkNested(0.3f);
                GiveBack();
                yield break;
            case K.GlitchyRock:
                // The sequence is not started as a coroutine of its own: its waits are yielded
                // from here, one by one. It lowers the counter and gives the object back itself,
                // so nothing more may follow.
                foreach (object step in GlitchyEnding()) yield return step;
                yield break;
            case K.SnakeEye:
                foreach (object step in SnakeEyeEnding()) yield return step;
                yield break;
            case K.FlameAnomaly:
            {
                yield return Wait.Seconds(0.1f);
                // The artifact adds half a second, but only whole rounds are played: 2.5 s starts
                // rounds at 0, 1 and 2 s and therefore lasts 3 s. A duration of 0 gives no pulse
                // at all.
                float duration = SkillTree.flameAnomalyTimer + (Artifacts.wood_found ? 0.5f : 0f);
                float elapsed = 0f;
                while (elapsed < duration)
                {
                    ColliderOn(true);
                    elapsed += 0.2f;
                    yield return Wait.Seconds(0.2f);
                    ColliderOn(false);
                    elapsed += 0.8f;
                    yield return Wait.Seconds(0.8f);
                }
                yield return ShrinkNested(0.1f);
                GiveBack();
                yield break;
            }
            case K.ElectricityAnomaly:
                // Three pulses of 0.2 s, each followed by a pause of 0.3 s, so the object goes
                // back after 1.5 s.
                for (int i = 0; i < 3; i++)
                {
                    ColliderOn(true);
                    yield return Wait.Seconds(0.2f);
                    ColliderOn(false);
                    yield return Wait.Seconds(0.3f);
                }
                GiveBack();
                yield break;
            case K.ExplosionAnomaly:
                // The collider follows the effect's start by 1.6 s and stays on for 0.3 s; with
                // the last half second the object is out for 2.4 s.
                yield return Wait.Seconds(1.6f);
                ColliderOn(true);
                yield return Wait.Seconds(0.3f);
                ColliderOn(false);
                yield return Wait.Seconds(0.5f);
                GiveBack();
                yield break;
            case K.Bullet:
                // The limit applies wherever the bullet is by then; it is counted from the showing
                // and not from a hit.
                yield return Wait.Seconds(4f);
                GiveBack();
                yield break;
            case K.ZonicRing:
                yield return Wait.Seconds(3f);
                GiveBack();
                yield break;
        }
    }

    /// <summary>Runs the shrink as a routine of its own and waits for it.</summary>
    Routine ShrinkNested(float duration) => StartCoroutine(ShrinkToNothing(duration));

    // ---- Drops ------------------------------------------------------------------------------------

    public void SpawnOre()
    {
        int k = Random2.Range(0, SkillTree.totalMaterialRocksSpawning);
        // Guards against a negative draw, so that the kind number below is at least 1.
        if (k < 0) k = 0;
        int ore = k + 1;
        // The first kind needs no unlocking; the others are asked for by number, which is the draw
        // plus one.
        bool unlocked = k == 0 || FieldKinds.OreSpawns(ore);
        // A setting above 150 means no limit. Otherwise a pop-up appears only while there is room:
        // with a limit of 100 and 100 ores out, the ore is credited directly below instead.
        if (SettingsOptions.maxOreSpawn > 150 || SetMiningSceen.totalOresOnScreen < SettingsOptions.maxOreSpawn)
        {
            if (Pool == null) return;
            GameObject popUp = Pool.GetOrePopUpFromPool();
            // A kind that is locked or above 16 falls back to the scale of kind 1, so a pop-up
            // still appears.
            Uniform(popUp.Transform, FieldKinds.KindScaleCode(unlocked && ore <= 16 ? ore : 1));
            popUp.Transform.Position = DropPosition();
        }
        else if (unlocked && ore <= 16) oreGemsCoinsScript.GiveOres(ore, 1);
    }

    public void SpawnGem()
    {
        // Until this purchase no gem drops at all, so callers need not test it themselves.
        if (!SkillTree.spawnRuby_purchased) return;
        int k = Random2.Range(0, SkillTree.totalGemsSpawning);
        if (k < 0) k = 0;
        int gem = k + 1;
        // Unlike with ores, the first gem is tested as well, and the range is checked before
        // GemSpawns is asked.
        bool unlocked = gem <= 16 && FieldKinds.GemSpawns(gem);
        // The same scheme as for ores with a smaller bound: above 50 there is no limit, and
        // otherwise a full field leads to direct credit.
        if (SettingsOptions.maxGemSpawn > 50 || SetMiningSceen.totalGemsOnScreen < SettingsOptions.maxGemSpawn)
        {
            if (Pool == null) return;
            GameObject popUp = Pool.GetGemsPopUpFromPool();
            Uniform(popUp.Transform, FieldKinds.KindScaleCode(unlocked ? gem : 1));
            popUp.Transform.Position = DropPosition();
        }
        else if (unlocked)
        {
            oreGemsCoinsScript.GiveGems_ThisRound(gem, 1);
            // GemMined returns a reference, so this raises the stored count itself. It is done
            // here because no pop-up exists that could be collected later.
            FieldKinds.GemMined(gem)++;
        }
    }

    public void SpawnTreasure()
    {
        for (int i = 0; i < 30; i++)
        {
            // Each of the 30 rounds chooses between an ore and a gem. A gem round gives nothing
            // before the ruby purchase, so a bag can then yield fewer than 30 drops.
            if (Random2.Range(0, 2) == 1) SpawnOre();
            else SpawnGem();
        }
    }

    /// <summary>
    /// Scatters a drop around the object, up to 0.52 units to either side and 0.4 to 0.62 units
    /// above it, so that drops made in the same step don't all lie on one spot.
    /// </summary>
    Vector3 DropPosition()
    {
        Vector3 p = Transform.Position;
        float x = Random2.Range(-0.52f, 0.52f) * FieldKinds.Unit;
        float y = Random2.Range(0.4f, 0.62f) * FieldKinds.Unit;
        return new Vector3(p.X + x, p.Y + y, 0f);
    }

    // ---- Contacts ---------------------------------------------------------------------------------

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The other collider's layer alone decides the reaction. Both swing directions count the
        // same, and other layers are ignored. Swung and RockTouched then test the kind themselves,
        // so a contact that means nothing to this kind passes without effect.
        int layer = other.Layer;
        if (layer == HitLayer.SwingRight || layer == HitLayer.SwingLeft) Swung();
        else if (layer == HitLayer.Circle) HaloEnter();
        else if (layer == HitLayer.Rock) RockTouched();
    }
}
