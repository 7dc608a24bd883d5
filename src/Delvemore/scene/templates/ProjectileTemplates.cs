/*
 * Builds switched-off template objects for the mining field's bombs, hazards and projectiles, and
 * sets up the scheduler that works with them. Build registers a factory under a string key per
 * template and creates the scheduler and the rock destroyer; Wire later connects those two to the
 * mining screen and sets which physics layers may touch, so Build has to run first. The factories
 * share a handful of helpers: Root makes the inactive top object, Node adds named parts, and Look,
 * Circle, Body and Fx give them pictures, triggers, motion and particles. Mechanics then adds the
 * component whose kind flag tells the projectiles apart. Part names, tags and layers act as a
 * contract with the code that finds parts and reads contacts, so treat a rename as a change of
 * behaviour.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The templates of the field's bombs, world hazards and card, skill and artifact projectiles (one kind
/// flag each, with the named children, colliders, layers and tags the rocks read), and the scheduler's
/// own scene objects: the scheduler, the random-rock destroyer and the small circles.
/// </summary>
public sealed class ProjectileTemplates : IScreenBuilder
{
    public int Order => 6;

    /// <summary>Drawing orders above the rocks (which use minus their height, about −600..600).</summary>
    public const int BlastOrder = 700, BeamOrder = 760, SkyOrder = 850, SpikeOrder = 640;

    /// <summary>
    /// Both are set by Build and read by Wire. They are live scene objects rather than templates,
    /// so they are kept here and not registered.
    /// </summary>
    GameObject scheduler, destroyer;

    /// <summary>
    /// Registers factories by key, then makes the scheduler and the destroyer. The key need not
    /// match the object's name: "beamOfLight" leads to OreBeam and "underwaterObject" to Eel, so
    /// search by key when tracing a spawn.
    /// </summary>
    public void Build()
    {
        Templates.Register("molotov", Molotov);
        Templates.Register("dynamite", Dynamite);
        Templates.Register("bigBomb", BigBomb);
        Templates.Register("beamOfLight", OreBeam);
        Templates.Register("meteor", Meteor);
        Templates.Register("toxicBarrel", Barrel);
        Templates.Register("cactus", Cactus);
        Templates.Register("cactusSpike", CactusSpike);
        Templates.Register("iceBlock", IceBlock);
        Templates.Register("iceSpike", IceSpike);
        Templates.Register("fireworkBox", FireworkBox);
        Templates.Register("underwaterObject", Eel);
        Templates.Register("darkCloud", DarkCloud);
        // A lambda is needed because Lightning takes arguments. The same method also serves
        // "purpleLightningBeam" below, with the flag turned round.
        Templates.Register("blueLightning", () => Lightning("BlueLightning", false));
        Templates.Register("poisonMushroom", Mushroom);
        Templates.Register("fallingStar", FallingStar);
        Templates.Register("treasureBag", TreasureBag);
        // Captured by the chess lambda, so the count lives on after Build returns. The first call
        // of the factory gets 0, the next 1, then 2, which gives successive pieces different
        // numbers and alternating sides.
        int pieces = 0;
        Templates.Register("chessPieces", () => Chess(pieces++));
        Templates.Register("glitchyRock", GlitchyRock);
        Templates.Register("beamOfDestruction", BeamOfDestruction);
        Templates.Register("thorsHammer", Hammer);
        Templates.Register("gigaExplosion", Giga);
        Templates.Register("critHitEffect", CritHit);
        Templates.Register("snakeEye", SnakeEye);
        Templates.Register("fireAnomaly", FlameAnomaly);
        Templates.Register("electricityAnomaly", ElectricityAnomaly);
        Templates.Register("explosionAnomaly", ExplosionAnomaly);
        Templates.Register("bullet", Bullet);
        Templates.Register("zonicRing", ZonicRing);
        Templates.Register("purpleLightningBeam", () => Lightning("PurpleLightning", true));
        Templates.Register("halo", Halo);

        scheduler = new GameObject("SpawnProjectiles");
        scheduler.AddComponent<SpawnProjectiles>();

        // The InstantBreak layer makes this marker act on rocks like the other instant breakers.
        // It is switched off once it is complete, and stays without a parent until Wire places it
        // under the projectile parent.
        destroyer = new GameObject("destroyRandomRockCollider") { Layer = HitLayer.InstantBreak };
        Circle(destroyer, 45f);
        Look(destroyer.Transform, ProjectileArt.Crosshair(), 1f, BlastOrder);
        destroyer.SetActive(false);
    }

    /// <summary>
    /// Needs objects that other builders make: the SetMiningSceen component must already exist,
    /// since its projectileParent is read straight away. A missing circle is tolerated:
    /// SmallCircles leaves its holder unparented and HandCollider logs an error.
    /// </summary>
    public void Wire()
    {
        SpawnProjectiles sp = scheduler.GetComponent<SpawnProjectiles>();
        sp.setMiningScreenScript = MiningFieldScreen.FindComponent<SetMiningSceen>();
        sp.circleObject = SceneBuilder.Find(TheAnvil.CircleObjectName);
        destroyer.Transform.SetParent(sp.setMiningScreenScript.projectileParent, false);
        sp.destroyRandomRockCollider = destroyer;
        sp.smallCircles = SmallCircles(sp.circleObject);
        HandCollider(sp.circleObject);

        Physics2D physics = Engine.Current.Physics;
        // The field's effects meet only what they act on: rocks, swings and the circle. Pairs of
        // effects are never tested, which keeps a full field's contact step cheap.
        for (int a = HitLayer.FirstEffect; a <= HitLayer.LastEffect; a++)
        {
            // The circle's own pairs are left alone here because the last loop decides them one by
            // one.
            if (a == HitLayer.Circle) continue;
            // Starting b at a visits an unordered pair once and includes a layer against itself.
            // With layers 1, 2 and 3 the pairs are 1-1, 1-2, 1-3, 2-2, 2-3 and 3-3, so two effects
            // on the same layer do not meet either.
            for (int b = a; b <= HitLayer.LastEffect; b++)
                if (b != HitLayer.Circle) physics.IgnoreLayerCollision(a, b);
        }
        // Passing false turns a pair back on. The zonic ring and the halo are on Quiet, so these
        // two lines let them touch barrels' acid and blasts and the Hazard objects. They must stay
        // after the loop above, which would switch the pairs off again.
        physics.IgnoreLayerCollision(HitLayer.Quiet, HitLayer.ToxicBarrel, false);
        physics.IgnoreLayerCollision(HitLayer.Quiet, HitLayer.Hazard, false);
        // Cuts the pickaxe swings and the circle off from the effects they have no business with.
        // What remains for both is ToxicBarrel and Hazard, which hold the objects a player can
        // strike, such as the cactus, the ice block and the treasure bag.
        for (int b = HitLayer.FirstEffect; b <= HitLayer.LastEffect; b++)
        {
            // The continue skips all three calls below, so these layers keep their pairs with both
            // swings and with the circle.
            if (b == HitLayer.ToxicBarrel || b == HitLayer.Hazard || b == HitLayer.Circle) continue;
            physics.IgnoreLayerCollision(HitLayer.SwingRight, b);
            physics.IgnoreLayerCollision(HitLayer.SwingLeft, b);
            // Quiet stays paired with the circle because the halo has to feel the hand collider,
            // which sits on the circle's layer. The swings lose Quiet all the same, through the
            // two calls above.
            if (b != HitLayer.Quiet) physics.IgnoreLayerCollision(HitLayer.Circle, b);
        }
    }

    /// <summary>
    /// The session's hand collider rides with the mining circle on the circle's layer and stays on while a
    /// session is live, so a halo under the circle counts it the whole time (the circle's own trigger
    /// only pulses once per pickaxe swing).
    /// </summary>
    static void HandCollider(GameObject circle)
    {
        GameObject hand = SceneBuilder.Find("handCollider");
        if (hand == null || circle == null)
        {
            // Only one name is reported. If both objects are missing, the message names
            // handCollider, and the circle shows up once that is solved.
            Log.Error("Field: no scene object named " + (hand == null ? "handCollider" : TheAnvil.CircleObjectName));
            return;
        }
        hand.Layer = HitLayer.Circle;
        hand.Transform.SetParent(circle.Transform, false);
        hand.Transform.LocalPosition = Vector3.Zero;
        // An existing collider is kept as it is, radius included. The check also stops a second
        // collider from being added if the method runs again.
        if (hand.GetComponent<Collider2D>() == null)
        {
            CircleCollider2D own = circle.GetComponent<CircleCollider2D>();
            // Takes the circle's own radius so that the hand covers the same area. Without a
            // circle collider it falls back to 112 / 0.44, about 254.5, the same radius the small
            // circles use.
            Circle(hand, own != null ? own.Radius : 112f / 0.44f);
        }
    }

    /// <summary>Three small mining circles around the main one, shown for two seconds at a time by the scheduler.</summary>
    static GameObject SmallCircles(GameObject circle)
    {
        // A holder is returned even when there is no main circle, so the scheduler still has an
        // object to switch on and off.
        var holder = new GameObject("smallCircles");
        if (circle != null) holder.Transform.SetParent(circle.Transform, false);
        // Two above at the sides and one below. The side offsets are about 420 from the centre and
        // the lower one 380. With a main radius of 254.5 and small radii of 101.8 (see the scale
        // below) the circles touch from 356.3 inwards, so these places keep them apart.
        Vector2[] at = { new(-330f, 260f), new(330f, 260f), new(0f, -380f) };
        for (int i = 0; i < at.Length; i++)
        {
            var c = new GameObject("smallCircle" + (i + 1), holder.Transform) { Layer = HitLayer.Circle };
            c.Transform.LocalPosition = new Vector3(at[i], 0f);
            // Shrinks picture and trigger together: a radius of 254.5 becomes about 101.8 in the
            // holder's units.
            c.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            CircleCollider2D trigger = c.AddComponent<CircleCollider2D>();
            trigger.Radius = 112f / 0.44f;
            var look = new GameObject("smallCircleLook", c.Transform);
            // The same 1 / 0.44 factor is in the trigger radius above, so a drawn radius of 112
            // lands exactly on the trigger's edge. Change the two together or the visible ring and
            // the hit area drift apart.
            look.Transform.LocalScale = new Vector3(1f / 0.44f, 1f / 0.44f, 1f);
            SpriteRenderer r = look.AddComponent<SpriteRenderer>();
            r.Sprite = FieldArt.Circle();
            r.SortingOrder = FieldTemplates.CircleOrder;
            // The same component the zonic ring uses, here with isZonicCircle left unset.
            c.AddComponent<CircleCollider>();
        }
        // Only the holder is switched off. The three children stay on, so one SetActive call on
        // the holder shows or hides the whole set.
        holder.SetActive(false);
        return holder;
    }

    // ---- Building blocks ----------------------------------------------------------------------------

    static GameObject Root(string name, string tag = "Untagged", int layer = HitLayer.Default)
    {
        // The object is switched off before a factory adds anything to it, so the components are
        // added to an inactive object. No factory switches its root back on; that is left to
        // whoever takes the template into play.
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Adds a named part under a parent. A part does not take over its parent's layer or tag: leave
    /// them out and it is Default and Untagged, so a collider part has to name the layer it should
    /// hit on. Pass shown as false for parts that a timeline reveals later.
    /// </summary>
    static GameObject Node(string name, Transform parent, float x = 0f, float y = 0f, float scale = 1f, int layer = HitLayer.Default, string tag = "Untagged", bool shown = true)
    {
        var go = new GameObject(name, parent) { Layer = layer, Tag = tag };
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        // Only x and y carry the scale. Depth is 1 for an unscaled part and 0 for any other, so a
        // scale of 18 gives (18, 18, 0); do not place children of a scaled part by depth.
        go.Transform.LocalScale = new Vector3(scale, scale, scale == 1f ? 1f : 0f);
        go.SetActive(shown);
        return go;
    }

    /// <summary>A picture under a named part, scaled so that it shows crisply at the part's usual size.</summary>
    static SpriteRenderer Look(Transform parent, Sprite sprite, float scale, int order, float x = 0f, float y = 0f, float scaleY = 0f)
    {
        // The picture gets a child of its own, so its scale is independent of the part's. A clip
        // or script can move, turn or scale the part and the picture follows, while colliders
        // beside it keep their own size.
        var go = new GameObject("look", parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        // A scaleY of 0, the default, means the same as scale. The purple bolt passes 0.8 and 1.7
        // and becomes a tall, narrow picture.
        go.Transform.LocalScale = new Vector3(scale, scaleY > 0f ? scaleY : scale, 1f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Adds a trigger, which reports contacts without pushing anything. The radius is in the
    /// object's own units, so scaled parents enlarge it: 12.5 under the molotov blast's scale of 18
    /// comes to 225.
    /// </summary>
    static CircleCollider2D Circle(GameObject go, float radius)
    {
        CircleCollider2D c = go.AddComponent<CircleCollider2D>();
        c.IsTrigger = true;
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// Gravity is 0 unless asked for, and only the three thrown bombs ask. The spikes, bullet, ring
    /// and beam therefore keep the velocity they are given instead of dropping. With no angular
    /// damping, a spin does not slow down either.
    /// </summary>
    static Rigidbody2D Body(GameObject go, float gravity = 0f, float mass = 1f)
    {
        Rigidbody2D b = go.AddComponent<Rigidbody2D>();
        b.GravityScale = gravity;
        b.Mass = mass;
        b.AngularDamping = 0f;
        return b;
    }

    /// <summary>A particle burst (played by the kind's timeline), in field units.</summary>
    static ParticleEmitter Fx(GameObject go, int count, float speed, float life, float size, Color a, Color b, float gravity = 0f, int order = BlastOrder, bool squares = false)
    {
        // The arguments are the upper limits, and the lower ones are fixed shares of them. The
        // molotov blast, with speed 320, life 0.5 and size 14, gives speeds of 112 to 320, lives
        // of 0.3 to 0.5 s and sizes of 8.4 to 14.
        ParticleEmitter pe = go.AddComponent<ParticleEmitter>();
        // Room for exactly one burst. A caller that also sets Rate shares this room between the
        // burst and the steady stream, so raise count when raising the rate.
        pe.Capacity = count;
        pe.BurstCount = count;
        pe.SpeedMin = speed * 0.35f;
        pe.SpeedMax = speed;
        pe.LifeMin = life * 0.6f;
        pe.LifeMax = life;
        pe.SizeMin = size * 0.6f;
        pe.SizeMax = size;
        pe.Palette = new[] { a, b };
        pe.EndColor = Color.White.WithAlpha(0f);
        // Negative values pull particles down and positive ones make them rise, as the embers and
        // the mushroom gas do.
        pe.Gravity = new Vector2(0f, gravity);
        pe.SortingOrder = order;
        pe.Squares = squares;
        return pe;
    }

    /// <summary>
    /// The factories call this on the root once its parts are in place and set a single kind flag
    /// on the result. A new template needs its own flag here, or nothing tells its behaviour from
    /// the others.
    /// </summary>
    static ProjectileMechanics Mechanics(GameObject go) => go.AddComponent<ProjectileMechanics>();

    /// <summary>
    /// Makes a clip start by itself when the object is shown. The starter finds the clip by name,
    /// and taking the name from the clip itself keeps the two in step. Clips added straight to a
    /// ClipPlayer elsewhere, such as BoxShake, are only stored and wait for a call.
    /// </summary>
    static ClipPlayer ClipOnShow(GameObject go, AnimationClip clip)
    {
        ClipPlayer p = go.AddComponent<ClipPlayer>();
        p.Add(clip);
        go.AddComponent<PlayClipOnShow>().clipName = clip.Name;
        return p;
    }

    // ---- Bombs --------------------------------------------------------------------------------------

    // Thrown bombs: a light body (mass 0.5) under 1.7 × gravity arcs up about half a field unit and
    // comes down by the end of its fuse.
    const float BombMass = 0.5f, BombGravity = 1.7f;

    /// <summary>
    /// The body is on the root, so the bottle, blast and fire travel together and the fire burns
    /// where the bottle came down. Blast and fire have colliders on different layers, which lets
    /// rocks tell the two kinds of damage apart.
    /// </summary>
    static GameObject Molotov()
    {
        GameObject go = Root("Molotov", "Molotove");
        Transform t = go.Transform;
        Body(go, BombGravity, BombMass);
        GameObject icon = Node("molotoveIcon", t);
        Look(icon.Transform, ProjectileArt.Bottle(), 2.3f, BlastOrder + 2);
        // The large part scale and the small picture scale belong together: 18 × 0.22 shows the
        // blast at about 4 times its sprite size. Changing the 18 also changes the collider nested
        // below.
        GameObject blast = Node("MolotoveExplosion", t, 0f, 0f, 18f, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("molotov", Color.Rgb(255, 120, 30), Color.Rgb(255, 170, 60), ProjectileArt.FlameCoreColor), 0.22f, BlastOrder + 1);
        Fx(blast, 18, 320f, 0.5f, 14f, ProjectileArt.FlameColor, ProjectileArt.FlameCoreColor, -200f);
        GameObject blastCollider = Node("MoltoveExplosionCollider", blast.Transform, layer: HitLayer.MolotovBlast, shown: false);
        Circle(blastCollider, 12.5f);
        GameObject fire = Node("MolotoveFire", t, 0f, 0f, 20f, shown: false);
        Look(fire.Transform, ProjectileArt.Fire(), 0.2f, BlastOrder, 0f, 1.2f);
        ParticleEmitter embers = Fx(fire, 24, 90f, 0.9f, 9f, ProjectileArt.FlameColor, ProjectileArt.FlameCoreColor, 160f);
        // At 14 embers a second living at most 0.9 s, about 13 are alive from the stream, well
        // within the capacity of 24.
        embers.Rate = 14f;
        // The numbers are in the fire's units, which are 20 times larger. The offset comes to
        // about (2.3, -28.6) and the radius to 270 × 0.049 × 20, about 265.
        GameObject fireCollider = Node("MolotoveFireCollider", fire.Transform, 0.114f, -1.43f, 0.049f, layer: HitLayer.MolotovFire, shown: false);
        Circle(fireCollider, 270f);
        Mechanics(go).isMolotive = true;
        return go;
    }

    /// <summary>
    /// The blast's collider is on the root itself and the root carries the blast layer. Showing
    /// DynamiteExplosion therefore changes only the picture and particles; the collider's state is
    /// separate from it.
    /// </summary>
    static GameObject Dynamite()
    {
        GameObject go = Root("Dynamite", "Untagged", HitLayer.DynamiteBlast);
        Transform t = go.Transform;
        Circle(go, 275f);
        Body(go, BombGravity, BombMass);
        GameObject icon = Node("DynamiteIcon", t);
        Look(icon.Transform, ProjectileArt.Dynamite(), 1.8f, BlastOrder + 2);
        GameObject blast = Node("DynamiteExplosion", t, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("dynamite", Color.Rgb(255, 90, 40), Color.Rgb(255, 190, 70), Color.Rgb(255, 250, 200)), 4.3f, BlastOrder + 1);
        Fx(blast, 24, 420f, 0.55f, 12f, Color.Rgb(255, 140, 40), Color.Rgb(90, 80, 80), -300f);
        Mechanics(go).isDynamite = true;
        return go;
    }

    /// <summary>
    /// Here the collider is a sibling of the blast, not its child. It is not enlarged by the
    /// blast's scale of 34, so 273 is its real radius, and it has to be switched on separately.
    /// </summary>
    static GameObject BigBomb()
    {
        GameObject go = Root("BigBomb");
        Transform t = go.Transform;
        Body(go, BombGravity, BombMass);
        GameObject icon = Node("BombIcon", t);
        Look(icon.Transform, ProjectileArt.RoundBomb(), 1.35f, BlastOrder + 2);
        GameObject blast = Node("BombExplosion", t, 0f, 0f, 34f, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("bigbomb", Color.Rgb(255, 70, 40), Color.Rgb(255, 160, 50), Color.Rgb(255, 240, 170)), 0.125f, BlastOrder + 1);
        Fx(blast, 32, 520f, 0.6f, 16f, Color.Rgb(255, 120, 40), Color.Rgb(70, 66, 70), -300f);
        GameObject c = Node("BigBombCollider", t, layer: HitLayer.BigBombBlast, shown: false);
        Circle(c, 273f);
        Mechanics(go).isBigBomb = true;
        return go;
    }

    /// <summary>
    /// Collider and picture both hang directly on the root, so scaling the root grows them in step
    /// and the hit area keeps matching the blast. CritHit is built the same way.
    /// </summary>
    static GameObject Giga()
    {
        GameObject go = Root("GigaExplosion", "Untagged", HitLayer.InstantBreak);
        Circle(go, 15f);
        Look(go.Transform, ProjectileArt.Blast("giga", Color.Rgb(255, 60, 140), Color.Rgb(255, 150, 220), Color.White), 0.244f, BlastOrder + 3);
        Mechanics(go).isGigaExplosion = true;
        return go;
    }

    static GameObject CritHit()
    {
        GameObject go = Root("CritHitEffect", "Untagged", HitLayer.InstantBreak);
        Circle(go, 79f);
        Look(go.Transform, ProjectileArt.Blast("crit", Color.Rgb(255, 230, 60), Color.Rgb(255, 250, 170), Color.White), 1.23f, BlastOrder + 3);
        Mechanics(go).isCritHitEffect = true;
        return go;
    }

    // ---- World hazards --------------------------------------------------------------------------------

    static GameObject Meteor()
    {
        GameObject go = Root("Meteor", "Untagged", HitLayer.Meteor);
        Transform t = go.Transform;
        Circle(go, 15f);
        // Only this child falls, while the root with its collider waits at the point of impact. It
        // starts at (45, 90); with the InQuad ease, half of the 2.9 s covers just a quarter of the
        // way, leaving it at about (34, 68) before it speeds up.
        GameObject rock = Node("Meteor", t);
        Look(rock.Transform, ProjectileArt.Meteor(), 0.16f, SkyOrder);
        // The fall from the sky onto its rock, over the 2.9 s before the impact.
        ClipOnShow(rock, new AnimationClip("MeteorFall")
            .Track(ClipProperty.PositionY, Ease.InQuad, (0f, 90f), (2.9f, 0f))
            .Track(ClipProperty.PositionX, Ease.InQuad, (0f, 45f), (2.9f, 0f)));
        GameObject blast = Node("MeteorExplosion", t, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("meteor", Color.Rgb(255, 100, 30), Color.Rgb(250, 170, 60), Color.Rgb(255, 240, 170)), 0.26f, BlastOrder);
        Fx(blast, 16, 260f, 0.5f, 12f, Color.Rgb(255, 120, 40), Color.Rgb(120, 70, 50), -400f);
        Mechanics(go).isMeteorLavaLevel = true;
        return go;
    }

    /// <summary>
    /// Carries three hit areas: the barrel itself at 68 on Hazard, the acid at 136 and the
    /// explosion at 167. The last two share the ToxicBarrel layer, so their tags are what tells
    /// them apart in a contact.
    /// </summary>
    static GameObject Barrel()
    {
        GameObject go = Root("ToxicBarrel", "ToxicBarrel", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 68f);
        GameObject icon = Node("Barrel", t);
        Look(icon.Transform, ProjectileArt.Barrel(), 1.26f, 0);
        GameObject blast = Node("BarrelExplosion", t, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("barrel", Color.Rgb(120, 230, 60), Color.Rgb(190, 255, 110), Color.Rgb(240, 255, 200)), 2.6f, BlastOrder);
        Fx(blast, 20, 300f, 0.6f, 12f, ProjectileArt.ToxicColor, Color.Rgb(60, 120, 40), -300f);
        GameObject acid = Node("Acid", t, 0f, -12f, shown: false);
        // Order -600 is the bottom of the rocks' range, which puts the puddle under the rocks
        // while the barrel is drawn at 0.
        Look(acid.Transform, ProjectileArt.Acid(), 2.4f, -600);
        GameObject acidCollider = Node("AcidCollider", t, layer: HitLayer.ToxicBarrel, tag: "AcidCollider", shown: false);
        Circle(acidCollider, 136f);
        GameObject blastCollider = Node("ExplosionCollider", t, layer: HitLayer.ToxicBarrel, tag: "ToxicBarrelExplosion", shown: false);
        Circle(blastCollider, 167f);
        Mechanics(go).isBarrel = true;
        return go;
    }

    static GameObject Cactus()
    {
        GameObject go = Root("Cactus", "Cactus", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 77f);
        GameObject icon = Node("CactusIcon", t);
        Look(icon.Transform, ProjectileArt.Cactus(), 1.45f, 0);
        ClipPlayer clips = go.AddComponent<ClipPlayer>();
        // The player is on the root and reaches the icon through the track's path, so the path
        // must match the node's name. Only the icon stretches; the collider on the root keeps its
        // size.
        clips.Add(new AnimationClip("CactusShoot").Track("CactusIcon", ClipProperty.ScaleY, Ease.OutQuad, (0f, 1f), (0.08f, 1.18f), (0.25f, 1f)));
        Mechanics(go).isCactus = true;
        return go;
    }

    /// <summary>
    /// The shadow is a separate named part, drawn one order below the spike, so it can be moved on
    /// its own without moving the collider.
    /// </summary>
    static GameObject CactusSpike()
    {
        GameObject go = Root("CactusSpike", "CactusSpike", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 24f);
        Body(go);
        GameObject shadow = Node("shadow", t);
        Look(shadow.Transform, ProjectileArt.SpikeShadow(), 1.5f, SpikeOrder - 1);
        Look(t, ProjectileArt.Spike("cactus", Color.Rgb(220, 230, 160), Color.Rgb(80, 120, 50), 40), 1.5f, SpikeOrder);
        Mechanics(go).isCactusSpike = true;
        return go;
    }

    static GameObject IceBlock()
    {
        GameObject go = Root("IceBlock", "IceBlockObject", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 75f);
        GameObject icon = Node("iceBlockIcon", t);
        Look(icon.Transform, ProjectileArt.IceCube(), 1.4f, 0);
        GameObject shards = Node("IceBreak", t, shown: false);
        Fx(shards, 24, 360f, 0.6f, 12f, ProjectileArt.IceColor, Color.White, -500f, squares: true);
        Mechanics(go).isIceBlock = true;
        return go;
    }

    /// <summary>
    /// The three looks are alternatives that all start hidden, so the spike is invisible until one
    /// is shown. They share the root's collider of 27, whichever length is picked.
    /// </summary>
    static GameObject IceSpike()
    {
        GameObject go = Root("IceSpike", "IceSpike", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 27f);
        Body(go);
        GameObject shadow = Node("shadow", t);
        Look(shadow.Transform, ProjectileArt.SpikeShadow(), 1.5f, SpikeOrder - 1);
        Color edge = Color.Rgb(90, 150, 210);
        string[] names = { "Spike1", "Spike2", "Spike3" };
        float[] lengths = { 44, 36, 52 };
        for (int i = 0; i < 3; i++)
        {
            GameObject v = Node(names[i], t, shown: false);
            // The colour moves towards white by a quarter per step: 0, 0.25 and 0.5. The sprite
            // name includes the index because each variant has its own colour and length.
            Look(v.Transform, ProjectileArt.Spike("ice" + i, Color.Lerp(ProjectileArt.IceColor, Color.White, i * 0.25f), edge, lengths[i]), 1.5f, SpikeOrder);
        }
        Mechanics(go).isIceSpike = true;
        return go;
    }

    static GameObject FireworkBox()
    {
        GameObject go = Root("FireworkBox", "FireworkBox", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 68f);
        GameObject box = Node("Box", t, 0f, -6.1f, 31.26f);
        // The 0.2 offset is multiplied by the box's 31.26 and gives about 6.25, which nearly
        // cancels the box's -6.1. The picture is thus centred on the root, while the shake turns
        // about a point near its lower part.
        Look(box.Transform, ProjectileArt.FireworkBox(), 0.042f, 0, 0f, 0.2f);
        ClipPlayer shake = box.AddComponent<ClipPlayer>();
        shake.Add(new AnimationClip("BoxShake").Track(ClipProperty.Rotation, Ease.InOutQuad, (0f, 0f), (0.1f, 7f), (0.22f, -7f), (0.34f, 6f), (0.46f, -4f), (0.55f, 0f)));
        GameObject sparks = Node("Firework", t, 0f, 40f);
        Fx(sparks, 48, 520f, 0.9f, 11f, Color.Rgb(255, 90, 200), Color.Rgb(100, 220, 255), -250f, BlastOrder + 1);
        // Each burst is seen while its collider is on.
        GameObject burst = Node("FireworkCollider", t, 0f, 60f, layer: HitLayer.Hazard, tag: "Firework", shown: false);
        Circle(burst, 227f);
        Look(burst.Transform, ProjectileArt.BurstRing("fw", Color.Rgb(255, 120, 220)), 3.4f, BlastOrder);
        Mechanics(go).isFirework = true;
        return go;
    }

    static GameObject Eel()
    {
        GameObject go = Root("Eel", "Eel", HitLayer.CloudAndEel);
        Circle(go, 2.8f);
        Look(go.Transform, ProjectileArt.Eel(), 0.1f, SpikeOrder);
        Mechanics(go).isEel = true;
        return go;
    }

    static GameObject DarkCloud()
    {
        GameObject go = Root("DarkCloud", "DarkCloud");
        Transform t = go.Transform;
        GameObject icon = Node("CloudIcon", t);
        Look(icon.Transform, ProjectileArt.Cloud("storm", ProjectileArt.StormColor, Color.Rgb(40, 40, 60)), 0.95f, SkyOrder);
        // This part has no picture, only the strike area below the cloud. The collider is nested
        // in it, so both must be on before it can hit.
        GameObject bolt = Node("Lightning", t, shown: false);
        GameObject c = Node("LightningCollider", bolt.Transform, 0f, -380f, layer: HitLayer.CloudAndEel, tag: "DarkCloudLightning", shown: false);
        Circle(c, 50f);
        Mechanics(go).isDarkCloud = true;
        return go;
    }

    /// <summary>
    /// Builds both bolts, and sets exactly one of the two flags. The blue one uses the same layer,
    /// tag and radius as the dark cloud's own strike area, so rocks read both as the same hit; the
    /// purple one has no tag and breaks through the InstantBreak layer.
    /// </summary>
    static GameObject Lightning(string name, bool purple)
    {
        GameObject go = Root(name);
        Transform t = go.Transform;
        GameObject c;
        if (purple)
        {
            // Strikes down onto its rock: the bolt stands on the target.
            Look(t, ProjectileArt.BoltUp("purple", ProjectileArt.PurpleColor), 0.8f, BeamOrder, 0f, 0f, 1.7f);
            c = Node("LightningCollider", t, layer: HitLayer.InstantBreak, shown: false);
        }
        else
        {
            // Hangs from the cloud: the collider is where its tip reaches.
            Look(t, ProjectileArt.BoltDown("blue", ProjectileArt.BoltColor), 0.9f, SkyOrder - 1, 0f, 0f, 1.6f);
            c = Node("LightningCollider", t, 0f, -390f, layer: HitLayer.CloudAndEel, tag: "DarkCloudLightning", shown: false);
        }
        Circle(c, purple ? 43f : 50f);
        ProjectileMechanics m = Mechanics(go);
        m.isBlueLightning = !purple;
        m.isPurpleLightning = purple;
        return go;
    }

    /// <summary>
    /// The root's trigger of 215 is the reach of the poison, far wider than the mushroom drawn. The
    /// puff clip is on the icon, so squashing it leaves both the reach and the gas untouched.
    /// </summary>
    static GameObject Mushroom()
    {
        GameObject go = Root("PoisonMushroom", "MushroomPosion", HitLayer.Mushroom);
        Transform t = go.Transform;
        Circle(go, 215f);
        GameObject icon = Node("MushroomIcon", t);
        Look(icon.Transform, ProjectileArt.Mushroom(), 1.45f, 0);
        ClipPlayer puff = icon.AddComponent<ClipPlayer>();
        puff.Add(new AnimationClip("MushroomPuff").Track(ClipProperty.ScaleY, Ease.OutQuad, (0f, 1f), (0.12f, 0.8f), (0.35f, 1.08f), (0.5f, 1f)));
        GameObject gas = Node("MushroomPosion", t, 0f, 30f, shown: false);
        Look(gas.Transform, ProjectileArt.Gas(), 3.2f, BlastOrder - 10);
        Fx(gas, 24, 120f, 1.6f, 26f, Color.Rgb(180, 90, 230, 170), Color.Rgb(120, 230, 90, 150), 30f, BlastOrder - 9);
        Mechanics(go).isPosionMushroom = true;
        return go;
    }

    static GameObject FallingStar()
    {
        GameObject go = Root("FallingStar", "Star", HitLayer.InstantBreak);
        Transform t = go.Transform;
        Circle(go, 10.4f);
        // As with the meteor, the root stays on the target and this child alone drops, from 140
        // above over 1.63 s.
        GameObject fall = Node("FallingStarParticle", t);
        Look(fall.Transform, ProjectileArt.FallingStar(), 0.22f, SkyOrder);
        ClipOnShow(fall, new AnimationClip("StarFall").Track(ClipProperty.PositionY, Ease.InQuad, (0f, 140f), (1.63f, 0f)));
        Fx(fall, 12, 60f, 0.5f, 8f, ProjectileArt.GoldColor, Color.White, 0f, SkyOrder);
        GameObject aura = Node("StarAura", t, shown: false);
        Look(aura.Transform, ProjectileArt.Aura(), 0.45f, BlastOrder - 5);
        Fx(aura, 16, 80f, 0.8f, 8f, ProjectileArt.GoldColor, Color.White, 60f);
        GameObject splash = Node("StarSplash", t, shown: false);
        Look(splash.Transform, ProjectileArt.Blast("star", Color.Rgb(255, 220, 80), Color.Rgb(255, 245, 170), Color.White), 0.22f, BlastOrder);
        Fx(splash, 20, 300f, 0.5f, 10f, ProjectileArt.GoldColor, Color.White, -200f);
        // The star has two areas: 10.4 on InstantBreak for the direct hit and this wider 25 on the
        // ore beam's layer, so rocks in the aura meet it as they would the beam. It is apart from
        // StarAura, and showing the glow does not switch it on.
        GameObject c = Node("StarAuraCollider", t, layer: HitLayer.OreBeam, shown: false);
        Circle(c, 25f);
        Mechanics(go).isFallingStar = true;
        return go;
    }

    static GameObject TreasureBag()
    {
        GameObject go = Root("TreasureBag", "Bag", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 45f);
        GameObject icon = Node("BagIcon", t);
        Look(icon.Transform, ProjectileArt.Bag(), 0.85f, 0);
        GameObject pop = Node("BagExplosion", t, shown: false);
        Look(pop.Transform, ProjectileArt.BurstRing("bag", ProjectileArt.GoldColor), 1.3f, BlastOrder);
        Fx(pop, 30, 420f, 0.7f, 12f, ProjectileArt.GoldColor, Color.Rgb(255, 250, 200), -500f);
        Mechanics(go).isTreasureBag = true;
        return go;
    }

    /// <summary>
    /// n is the running number from the registration. Odd numbers pass true to the art call and
    /// even ones false, so 0, 1, 2 gives false, true, false. The number itself is handed on without
    /// being wrapped.
    /// </summary>
    static GameObject Chess(int n)
    {
        GameObject go = Root("ChessPiece", "ChessPiece");
        Transform t = go.Transform;
        // Each landing is area damage to the rocks under the piece.
        go.Layer = HitLayer.ChessPiece;
        Circle(go, 78f);
        GameObject icon = Node("ChessPiece", t);
        // Order 450 lies inside the rocks' range, so rocks standing low enough on the field still
        // cover the piece. Its smoke goes one below, at 449.
        Look(icon.Transform, ProjectileArt.ChessPiece(n, n % 2 == 1), 1.05f, 450);
        GameObject smoke = Node("SmokeRight", t, 0f, -10f, shown: false);
        Fx(smoke, 14, 120f, 0.5f, 16f, Color.Rgb(220, 220, 220, 200), Color.Rgb(160, 160, 170, 180), 40f, 449);
        Mechanics(go).isChessPiece = true;
        return go;
    }

    /// <summary>
    /// Holds four outcomes as hidden parts: explosion, slash, lightning and big explosion. Three of
    /// them hit on the GlitchyRock layer and differ by tag, while the slash uses InstantBreak
    /// without one.
    /// </summary>
    static GameObject GlitchyRock()
    {
        GameObject go = Root("GlitchyRock", "GlitchyRock", HitLayer.Hazard);
        Transform t = go.Transform;
        Circle(go, 52f);
        Body(go);
        GameObject icon = Node("rockIcon", t);
        Look(icon.Transform, ProjectileArt.GlitchyRock(), 0.86f, 0);
        GameObject blast = Node("ExplosionParticle", t, shown: false);
        Look(blast.Transform, ProjectileArt.Blast("glitch", Color.Rgb(255, 40, 160), Color.Rgb(40, 255, 200), Color.White), 1.9f, BlastOrder);
        Fx(blast, 20, 300f, 0.5f, 12f, Color.Rgb(40, 255, 120), Color.Rgb(255, 40, 160), 0f, BlastOrder, true);
        // Left on inside the hidden blast, so showing the blast starts picture and hit together.
        // BigExplosionCollider works the same way, whereas the slash and lightning colliders are
        // siblings of their pictures and need switching on themselves.
        Circle(Node("ExplosionCollider", blast.Transform, layer: HitLayer.GlitchyRock, tag: "GlitchyExplosion"), 127f);
        GameObject slash = Node("SlashParticle", t, shown: false);
        Look(slash.Transform, ProjectileArt.Slash(), 2.2f, BlastOrder);
        GameObject slashCollider = Node("SlashCollider", t, 1.23f, 2f, layer: HitLayer.InstantBreak, shown: false);
        Circle(slashCollider, 104f);
        GameObject bolt = Node("LightningParticle", t, shown: false);
        Look(bolt.Transform, ProjectileArt.BoltUp("glitch", Color.Rgb(60, 255, 140)), 1.2f, BeamOrder, 0f, 0f, 1.6f);
        GameObject boltCollider = Node("LightningCollider", t, layer: HitLayer.GlitchyRock, tag: "GlitchyLightning", shown: false);
        Circle(boltCollider, 92f);
        GameObject big = Node("BigExplosionParticle", t, shown: false);
        Look(big.Transform, ProjectileArt.Blast("glitchbig", Color.Rgb(120, 40, 255), Color.Rgb(255, 40, 160), Color.Rgb(200, 255, 240)), 3.6f, BlastOrder);
        Circle(Node("BigExplosionCollider", big.Transform, layer: HitLayer.GlitchyRock, tag: "GlitchyBigExplosion"), 230f);
        Mechanics(go).isGlitchyRock = true;
        return go;
    }

    // ---- Card, skill and artifact projectiles ---------------------------------------------------------

    static GameObject OreBeam()
    {
        GameObject go = Root("BeamOfLight", "Untagged", HitLayer.OreBeam);
        Circle(go, 30f);
        Look(go.Transform, ProjectileArt.Beam("ore", Color.Rgb(255, 220, 90), Color.Rgb(255, 252, 220)), 0.6f, BeamOrder, 0f, 0f, 0.98f);
        Mechanics(go).isBeamOfLight = true;
        return go;
    }

    static GameObject BeamOfDestruction()
    {
        GameObject go = Root("BeamOfDestruction", "Untagged", HitLayer.InstantBreak);
        Circle(go, 27f);
        Body(go);
        Look(go.Transform, ProjectileArt.Beam("destruction", Color.Rgb(255, 40, 60), Color.Rgb(255, 230, 230)), 0.62f, BeamOrder, 0f, 0f, 1.05f);
        Mechanics(go).isBeamOfDestriction = true;
        return go;
    }

    static GameObject Hammer()
    {
        GameObject go = Root("ThorsHammer");
        Transform t = go.Transform;
        // Disabled at once, so the root hits nothing as built. The damage areas are the hammer
        // head and the eight lightning colliders below.
        Circle(go, 20f).Enabled = false;
        // The pivot of the swing: icon, head collider and smoke hang under it and turn together.
        // The head is 60 above the pivot, which is itself 40 below the root, so unturned it sits
        // 20 above the centre.
        GameObject rotate = Node("HammerRotate", t, 0f, -40f, shown: false);
        GameObject icon = Node("HammerIcon", rotate.Transform);
        // Set by hand rather than through Node, which would give a depth scale of 0 for 0.75. The
        // renderer is on the icon itself, with no "look" child.
        icon.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        SpriteRenderer sr = icon.AddComponent<SpriteRenderer>();
        sr.Sprite = ProjectileArt.Hammer();
        sr.SortingOrder = BeamOrder + 5;
        GameObject head = Node("ColliderHammer", rotate.Transform, 0f, 60f, layer: HitLayer.InstantBreak, shown: false);
        Circle(head, 23f);
        for (int side = 0; side < 2; side++)
        {
            GameObject smoke = Node(side == 0 ? "SmokeLeft" : "SmokeRight", rotate.Transform, shown: false);
            Fx(smoke, 16, 160f, 0.6f, 22f, Color.Rgb(230, 230, 235, 220), Color.Rgb(170, 170, 180, 200), 60f, BeamOrder + 4);
        }
        for (int i = 1; i <= 8; i++)
        {
            // Names run from LightningCollider1 to LightningCollider8, and all start at the
            // hammer's centre. The laser inside is left on, so switching a collider on shows its
            // bolt as well.
            GameObject c = Node("LightningCollider" + i, t, layer: HitLayer.InstantBreak, shown: false);
            Circle(c, 14f);
            GameObject laser = Node("Laser" + i, c.Transform);
            Fx(laser, 10, 140f, 0.4f, 8f, Color.Rgb(140, 220, 255), Color.White, 0f, 452);
            Look(laser.Transform, ProjectileArt.BoltUp("laser", Color.Rgb(120, 210, 255)), 0.16f, 451, 0f, 0f, 0.3f);
        }
        Mechanics(go).isThorsHammer = true;
        return go;
    }

    /// <summary>
    /// Has no collider, so it never takes part in contacts. Its two parts are the watching eye and
    /// a burst for its leaving.
    /// </summary>
    static GameObject SnakeEye()
    {
        GameObject go = Root("SnakeEye", "SnakeEye");
        Transform t = go.Transform;
        GameObject looking = Node("EyeLooking", t);
        Look(looking.Transform, ProjectileArt.Eye(), 0.82f, SkyOrder);
        Fx(looking, 14, 90f, 0.8f, 10f, Color.Rgb(250, 210, 40), Color.Rgb(140, 40, 180), 0f, SkyOrder);
        GameObject gone = Node("EyeDespawn", t, shown: false);
        Fx(gone, 24, 220f, 0.6f, 14f, Color.Rgb(140, 40, 180), Color.Rgb(250, 210, 40), 0f, SkyOrder);
        Mechanics(go).isSnakeEye = true;
        return go;
    }

    static GameObject FlameAnomaly()
    {
        GameObject go = Root("FlameAnomaly", "FlameAnomaly", HitLayer.FlameAnomaly);
        Circle(go, 64f);
        Look(go.Transform, ProjectileArt.FlamePuddle(), 1f, BlastOrder - 20);
        // The emitter is on the root and runs while the puddle is shown. At 12 a second and at
        // most 0.8 s of life, the stream keeps about 10 of the 20 places filled.
        ParticleEmitter embers = Fx(go, 20, 80f, 0.8f, 9f, ProjectileArt.FlameColor, ProjectileArt.FlameCoreColor, 140f, BlastOrder - 19);
        embers.Rate = 12f;
        Mechanics(go).isFlameAnomaly = true;
        return go;
    }

    static GameObject ElectricityAnomaly()
    {
        GameObject go = Root("ElectricityAnomaly", "Untagged", HitLayer.Anomaly);
        Circle(go, 59f);
        // The spin is given to this child so that the root does not turn. 540 degrees in 1.5 s is
        // one full turn per second.
        GameObject look = Node("ElectricOrb", go.Transform);
        Look(look.Transform, ProjectileArt.ElectricOrb(), 0.92f, BlastOrder - 15);
        ClipOnShow(look, new AnimationClip("Crackle").Track(ClipProperty.Rotation, Ease.Linear, (0f, 0f), (1.5f, 540f)));
        Mechanics(go).isElectricityAnomaly = true;
        return go;
    }

    static GameObject ExplosionAnomaly()
    {
        GameObject go = Root("ExplosionAnomaly", "Untagged", HitLayer.Anomaly);
        Circle(go, 100f);
        // Only the orb changes size; the root's collider stays at 100 throughout. The scale goes
        // from 0.5 to 1 while charging, jumps to 1.9 within a tenth of a second, and shrinks to
        // nothing by 2.4 s.
        GameObject orb = Node("ExplosionOrb", go.Transform);
        Look(orb.Transform, ProjectileArt.ExplosionOrb(), 0.9f, BlastOrder - 15);
        // It swells for 1.6 s, bursts while its collider is on, and fades with it.
        ClipOnShow(orb, new AnimationClip("Swell").Track(ClipProperty.ScaleXY, Ease.InQuad, (0f, 0.5f), (1.6f, 1f), (1.7f, 1.9f), (1.9f, 1.6f), (2.4f, 0f)));
        Mechanics(go).isExplosionAnomely = true;
        return go;
    }

    static GameObject Bullet()
    {
        GameObject go = Root("Bullet", "Untagged", HitLayer.Bullet);
        Circle(go, 10f);
        Body(go);
        Look(go.Transform, ProjectileArt.Bullet(), 2f, BeamOrder);
        Mechanics(go).isBullet = true;
        return go;
    }

    static GameObject ZonicRing()
    {
        GameObject go = Root("ZonicRing", "Untagged", HitLayer.Quiet);
        Circle(go, 60f);
        Body(go);
        Look(go.Transform, ProjectileArt.GoldRing(), 0.94f, BeamOrder);
        // Gives the ring the small circles' component, marked as the zonic kind so that its
        // contacts can be handled differently.
        go.AddComponent<CircleCollider>().isZonicCircle = true;
        Mechanics(go).isZonicRing = true;
        return go;
    }

    /// <summary>
    /// Quiet is the layer that keeps its pair with the circle, which is how the halo notices the
    /// hand collider. Moving the halo to another effect layer would cut that contact, unless Wire
    /// is changed too.
    /// </summary>
    static GameObject Halo()
    {
        GameObject go = Root("Halo", "Halo", HitLayer.Quiet);
        Transform t = go.Transform;
        Circle(go, 83f);
        GameObject shadow = Node("haloShadow", t, 0f, -22f);
        Look(shadow.Transform, ProjectileArt.SpikeShadow(), 2.6f, -601);
        GameObject icon = Node("haloIcon", t);
        Look(icon.Transform, ProjectileArt.HaloRing(), 1.3f, 0);
        // Nested in the icon so that it follows the ring's movement, and drawn one order above it.
        GameObject charge = Node("haloCircle", icon.Transform, shown: true);
        Look(charge.Transform, ProjectileArt.HaloDisc(), 1.3f, 1);
        GameObject sparkle = Node("haloParticle", t, shown: false);
        Fx(sparkle, 28, 260f, 0.8f, 10f, ProjectileArt.GoldColor, Color.White, -100f);
        GameObject text = Node("oreValuePlussText", t, 0f, 70f, shown: false);
        // The box is wider than it needs to be for a short number, and with centring and no
        // wrapping the text stays on one line around the halo's middle.
        text.Transform.Size = new Vector2(700f, 70f);
        Label label = text.AddComponent<Label>();
        label.FontSize = 44f;
        label.Bold = true;
        label.Color = ProjectileArt.GoldColor;
        label.Alignment = TextAlign.Center;
        label.Wrap = false;
        label.SortingOrder = BlastOrder + 10;
        ClipPlayer rise = text.AddComponent<ClipPlayer>();
        // Once played, the clip sets the height itself, so the 70 given to the node no longer
        // counts: the text starts at 50 and rises to 130 in one second, slowing towards the end.
        rise.Add(new AnimationClip("HaloText").Track(ClipProperty.PositionY, Ease.OutQuad, (0f, 50f), (1f, 130f)));
        Mechanics(go).isHalo = true;
        return go;
    }
}
