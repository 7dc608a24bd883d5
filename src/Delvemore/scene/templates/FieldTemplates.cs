/*
 * Builds the mining field's pooled objects and registers a factory for each under a string key.
 * Each Make method starts from an inactive root, adds any sprite children through Picture, hidden
 * unless asked otherwise, and adds the mechanics component after them, so that it joins a complete
 * hierarchy. Child names join a fixed word to a FieldKinds name or a number, so renaming one must
 * be matched wherever a child is looked up by name.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The pooled objects of the mining field: rocks, stuck gems, pickaxes, break bursts and the five pick-up families.</summary>
public sealed class FieldTemplates : IScreenBuilder
{
    public int Order => 5;

    /// <summary>Draw orders on the field: rocks use minus their height (about -600..600); these sit above them.</summary>
    public const int CircleOrder = 900, BurstOrder = 950, PickaxeOrder = 1000;
    /// <summary>Pick-ups draw over the session's counters they fly to.</summary>
    public const int PickUpCanvasOrder = 70;

    /// <summary>
    /// Hands over factories rather than finished objects. The five pick-up entries share
    /// MakePickUp, and their lambdas fix the root name and the family number that selects the
    /// icons.
    /// </summary>
    public void Build()
    {
        Templates.Register("rock", MakeRock);
        Templates.Register("gemStuckRock", MakeGemStuck);
        Templates.Register("pickaxe", MakePickaxe);
        Templates.Register("rockBreak", MakeRockBreak);
        Templates.Register("orePopUp", () => MakePickUp("OrePopUp", 1));
        Templates.Register("gemsPopUp", () => MakePickUp("GemsPopUp", 2));
        Templates.Register("barPopUp", () => MakePickUp("BarPopUp", 3));
        Templates.Register("coinPopUp", () => MakePickUp("CoinPopUp", 4));
        Templates.Register("gemMinePopUp", () => MakePickUp("GemMinePopUp", 5));
    }

    public void Wire() { }

    // Every template is switched off before its components are added, so none wakes up while it is made.
    static GameObject Root(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The scale applies to x and y, with z kept at 1. The renderer is returned so that the caller
    /// can still set its sorting order, colour or position after the child has been switched off.
    /// </summary>
    static SpriteRenderer Picture(string name, Transform parent, Sprite sprite, float scale = 1f, bool shown = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SpriteRenderer sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        go.SetActive(shown);
        return sr;
    }

    /// <summary>
    /// Adds 73 pictures: nine for the plain and rainbow rocks and four for each of 16 ores. They
    /// start hidden, so a rock shows nothing until one is switched on. Gravity is zero and damping
    /// 4, so a pushed rock slows down instead of falling.
    /// </summary>
    public static GameObject MakeRock()
    {
        GameObject go = Root("Rock");
        go.Tag = "Rock";
        go.Layer = HitLayer.Rock;
        Transform t = go.Transform;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.LinearDamping = 4f;
        CircleCollider2D col = go.AddComponent<CircleCollider2D>();
        col.IsTrigger = true;
        col.Radius = 62f;
        // The second stone shade lies 35% of the way from Rock to RockLight. Within each set of
        // three pictures the first number and the letter stay the same while the break stage runs
        // 0, 1, 2.
        Color stone = Palette.Rock, stone2 = Color.Lerp(Palette.Rock, Palette.RockLight, 0.35f);
        Picture("RegularRock", t, FieldArt.Rock(11, stone, 0, "a"));
        Picture("rock_broken1", t, FieldArt.Rock(11, stone, 1, "a"));
        Picture("rock_broken2", t, FieldArt.Rock(11, stone, 2, "a"));
        Picture("RegularRock2", t, FieldArt.Rock(23, stone2, 0, "b"));
        Picture("rock2_broken1", t, FieldArt.Rock(23, stone2, 1, "b"));
        Picture("rock2_broken2", t, FieldArt.Rock(23, stone2, 2, "b"));
        Picture("rainbowRock", t, FieldArt.RainbowRock(0));
        Picture("rainbowRockBroken1", t, FieldArt.RainbowRock(1));
        Picture("rainbowRockBroken2", t, FieldArt.RainbowRock(2));
        // Ores count from 1, because index 0 means "no ore" in DebrisColors. OreNames therefore
        // needs entries up to index 16.
        for (int k = 1; k <= 16; k++)
        {
            string n = FieldKinds.OreNames[k];
            Picture("rock_chunk" + n, t, FieldArt.Chunk(k));
            Picture("rock_full" + n, t, FieldArt.FullRock(k, 0));
            Picture(n + "Broken1", t, FieldArt.FullRock(k, 1));
            Picture(n + "Broken2", t, FieldArt.FullRock(k, 2));
        }
        go.AddComponent<RockMechanics>().debrisColors = DebrisColors;
        return go;
    }

    public static GameObject MakeGemStuck()
    {
        GameObject go = Root("GemStuck");
        go.Tag = "GemStuck";
        for (int g = 1; g <= 16; g++) Picture(FieldKinds.GemNames[g] + "Stuck", go.Transform, FieldArt.GemPicture(g), 2.1f);
        go.AddComponent<GemStuck>();
        return go;
    }

    // A rock's debris takes its ore's colour (plain stone without one); a rainbow rock's scatters four.
    static readonly Color[] DebrisColors = Enumerable.Range(0, 17).Select(ore => ore == 0 ? Palette.Rock : Palette.Ores[ore]).ToArray();
    /// <summary>
    /// Filled once from the palette when the type is initialised, so a palette change made later
    /// does not reach it.
    /// </summary>
    static readonly Color[] RainbowDebris = { Palette.Ores[1], Palette.Gems[1], Palette.Ores[12], Palette.Ores[11] };

    /// <summary>
    /// Pieces live 0.35 to 0.75 s while they shrink to 0.3 of their size and fade to clear white.
    /// The burst component receives the rainbow and dark stone colours; the ore colours travel with
    /// the rock instead.
    /// </summary>
    public static GameObject MakeRockBreak()
    {
        GameObject go = Root("RockBreak");
        ParticleEmitter pe = go.AddComponent<ParticleEmitter>();
        pe.Capacity = 32;
        pe.Squares = true;
        pe.Gravity = new Vector2(0, -900);
        pe.LifeMin = 0.35f;
        pe.LifeMax = 0.75f;
        pe.EndSizeFactor = 0.3f;
        pe.EndColor = Color.White.WithAlpha(0f);
        pe.SortingOrder = BurstOrder;
        RockBreakingParticleMechanics burst = go.AddComponent<RockBreakingParticleMechanics>();
        burst.rainbowDebris = RainbowDebris;
        burst.darkStone = Palette.RockDark;
        return go;
    }

    /// <summary>
    /// The pickaxes and the fist hang on one Hand child, so turning Hand swings them together. The
    /// hit areas hang on the root and stay put during the swing.
    /// </summary>
    public static GameObject MakePickaxe()
    {
        GameObject go = Root("Pickaxe");
        go.Layer = HitLayer.SwingRight;
        Transform t = go.Transform;
        GameObject hand = new("Hand", t);
        for (int n = 1; n <= PickaxeMechanics.PickaxeCount; n++)
        {
            SpriteRenderer pick = Picture("Pickaxe" + n, hand.Transform, FieldArt.Pickaxe(n));
            pick.SortingOrder = PickaxeOrder;
            pick.Transform.LocalPosition = new Vector3(0, -2, 0);
        }
        // The fist is drawn by Hand itself, one order above the pickaxes, so the fingers cover the
        // handle whichever pickaxe is shown.
        SpriteRenderer fist = hand.AddComponent<SpriteRenderer>();
        fist.Sprite = FieldArt.Hand();
        fist.SortingOrder = PickaxeOrder + 1;
        // The side circles mirror each other: the right one spans x 20 to 52, the left one -52 to
        // -20. The swift circle, radius 38 about x 0, covers both sides for the spin.
        HitCollider("RightPickaxeCollider", t, HitLayer.SwingRight, new Vector2(36, 8), 16);
        HitCollider("LeftPickaxeCollider", t, HitLayer.SwingLeft, new Vector2(-36, 8), 16);
        HitCollider("SwiftCollider", t, HitLayer.SwingRight, new Vector2(0, 12), 38);

        ClipPlayer clips = go.AddComponent<ClipPlayer>();
        // The blow lands at 0.27 s, when the hit collider comes on.
        clips.Add(new AnimationClip("SwingRight").Track("Hand", ClipProperty.Rotation, Ease.InOutQuad, (0f, 20f), (0.16f, 38f), (0.27f, -58f), (0.3f, -52f)));
        // The left clips repeat the keys of the right ones, so a timing change has to be made in
        // both. The swift spin turns 690 degrees in 0.52 s, nearly two full turns.
        clips.Add(new AnimationClip("SwingLeft").Track("Hand", ClipProperty.Rotation, Ease.InOutQuad, (0f, 20f), (0.16f, 38f), (0.27f, -58f), (0.3f, -52f)));
        clips.Add(new AnimationClip("SwiftPickaxeRight").Track("Hand", ClipProperty.Rotation, Ease.Linear, (0f, 30f), (0.1f, 0f), (0.62f, -690f), (0.67f, -700f)));
        clips.Add(new AnimationClip("SwiftPickaxeLeft").Track("Hand", ClipProperty.Rotation, Ease.Linear, (0f, 30f), (0.1f, 0f), (0.62f, -690f), (0.67f, -700f)));
        go.AddComponent<PickaxeMechanics>();
        return go;
    }

    /// <summary>
    /// Each hit area is a child of its own, so it can have its own layer and be switched
    /// separately. It starts off and touches nothing until it is enabled.
    /// </summary>
    static void HitCollider(string name, Transform parent, int layer, Vector2 at, float radius)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        CircleCollider2D c = go.AddComponent<CircleCollider2D>();
        c.IsTrigger = true;
        c.Radius = radius;
        go.SetActive(false);
    }

    /// <summary>family: 1 field ore, 2 field gem, 3 mine bar, 4 mine coin, 5 mine gem.</summary>
    public static GameObject MakePickUp(string name, int family)
    {
        GameObject go = Root(name);
        // The tabs gather the mines' leftover bar and gem pop-ups by these tags.
        if (family == 3) go.Tag = "BarPopUp";
        else if (family == 5) go.Tag = "GemPopUp";
        go.AddComponent<Canvas>().SortOrder = PickUpCanvasOrder;
        Transform t = go.Transform;
        // The glow takes 1.25 times this scale, so ore icons at 3.8 get a glow at 4.75, and bars
        // at 5 get one at 6.25.
        float scale = family == 1 ? 3.8f : family == 2 ? 3.4f : 5f;
        // A soft glow under the icon keeps small pick-ups readable over any tile.
        SpriteRenderer glow = Picture("Glow", t, Art.Disc(64), scale * 1.25f, true);
        glow.Color = Color.White.WithAlpha(0.22f);
        // A family outside 1 to 5 matches no case and would leave the glow alone. Gem icons also
        // end in "Ore", for both field and mine gems.
        for (int k = 1; k <= 16; k++)
        {
            switch (family)
            {
                case 1: Picture(FieldKinds.OreNames[k] + "Ore", t, FieldArt.OreIcon(k), scale); break;
                case 2:
                case 5: Picture(FieldKinds.GemNames[k] + "Ore", t, FieldArt.GemPicture(k), scale); break;
                case 3: Picture(Lower(FieldKinds.OreNames[k]) + "Bar", t, FieldArt.BarIcon(k), scale); break;
                case 4: Picture(Lower(FieldKinds.OreNames[k]) + "Coin", t, FieldArt.CoinIcon(k), scale); break;
            }
        }
        MoveOreMechanics m = go.AddComponent<MoveOreMechanics>();
        m.isOrePopUp = family == 1;
        m.isGemPopUp = family == 2;
        m.isMinePopUp = family == 3;
        m.isCoinPopUp = family == 4;
        m.isGemPopUp_MINE = family == 5;
        return go;
    }

    /// <summary>
    /// Lowers just the first letter, so "AbC" becomes "abC", independent of the system language. An
    /// empty name would throw at s[0].
    /// </summary>
    static string Lower(string s) => char.ToLowerInvariant(s[0]) + s.Substring(1);
}
