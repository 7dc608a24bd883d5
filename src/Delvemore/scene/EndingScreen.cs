/*
 * Creates the objects of the game's finale and hands most of them to the TheEnding component,
 * which holds them in its fields. Build finds that component first, then makes the chest on the
 * mining field, the ending frame and the core pop-up, each hidden at the start. TheEnding and
 * miningField must therefore exist before Build runs. Wire adds the one reference that Build
 * leaves out, the circle. The chest and ray pictures are drawn in code at the end of the class.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The game's end: the final chest on the field, the gold that rings it, the ending frame where the
/// World Core rises over the playthrough's figures with the button to the core, and the pop-up that
/// explains the World Core on arrival.
/// </summary>
public sealed class EndingScreen : IScreenBuilder
{
    public int Order => 39;

    /// <summary>
    /// Set at the start of Build and shared by its helpers, which fill in its fields. The button
    /// handlers read it again when they are clicked.
    /// </summary>
    TheEnding ending;

    public void Build()
    {
        // Has to come before the helpers: BuildEndingFrame and BuildCorePopUp write straight into
        // this object.
        ending = SceneBuilder.Find<TheEnding>("TheEnding");
        BuildChest();
        BuildEndingFrame();
        BuildCorePopUp();
    }

    void BuildChest()
    {
        Transform field = SceneBuilder.Find("miningField").Transform;
        GameObject gold = new GameObject("endingGoldTiles", field);
        gold.Transform.LocalPosition = new Vector3(0f, -60f, 0f);
        gold.Transform.Size = new Vector2(1100, 700);
        SpriteRenderer rays = gold.AddComponent<SpriteRenderer>();
        rays.Sprite = RaysSprite();
        // Far below the chest pictures' 500, so the glow lies behind the chest although both sit
        // at the same spot.
        rays.SortingOrder = -400;
        gold.SetActive(false);

        // On a layer the circle swings its pickaxes at.
        GameObject chest = new GameObject("treasureChest", field) { Layer = HitLayer.ToxicBarrel, Tag = "Chest" };
        chest.SetActive(false);
        chest.Transform.LocalPosition = new Vector3(0f, -60f, 0f);
        Rigidbody2D body = chest.AddComponent<Rigidbody2D>();
        // Kinematic with no gravity keeps the chest where it is placed, and the trigger collider
        // reports overlaps without pushing anything away.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        CircleCollider2D col = chest.AddComponent<CircleCollider2D>();
        col.IsTrigger = true;
        col.Radius = 190f;
        for (int stage = 0; stage < 3; stage++)
        {
            // Stages 0, 1 and 2 become treasureChestFull, treasureChestBroken1 and
            // treasureChestBroken2. They are stacked at the same place and scale, and only the
            // full one starts active, so changing the damage means switching one picture off and
            // another on.
            var pic = new GameObject(stage == 0 ? "treasureChestFull" : "treasureChestBroken" + stage, chest.Transform);
            pic.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
            SpriteRenderer r = pic.AddComponent<SpriteRenderer>();
            r.Sprite = ChestSprite(stage);
            r.SortingOrder = 500;
            pic.SetActive(stage == 0);
        }
        var burst = new GameObject("BreakChest", chest.Transform).AddComponent<ParticleEmitter>();
        burst.Palette = new[] { Palette.Gold, Color.Rgb(160, 100, 50), Color.White };
        burst.Capacity = 80;
        burst.Squares = true;
        chest.AddComponent<TreasureChestMechanics>();
    }

    void BuildEndingFrame()
    {
        GameObject canvas = Ui.Canvas("canvas_ending", 48);
        Image frame = Ui.Backdrop("endingFrame", canvas.Transform, Color.Clear);
        Transform f = frame.Transform;
        Image dark = Ui.Picture("endingDark", f, 0, 0, 1920, 1080, Art.Gradient("endingDark", Color.Rgb(30, 10, 6), Color.Black), Color.White.WithAlpha(0f));
        ClipPlayer darkClip = dark.GameObject.AddComponent<ClipPlayer>();
        // Each pair is a time and a value: alpha goes from 0 at time 0 to 0.95 at 1.5. The picture
        // itself is created with alpha 0, so it is invisible until the clip plays.
        darkClip.Add(new AnimationClip("EndingDark").Track(ClipProperty.Alpha, Ease.OutQuad, (0f, 0f), (1.5f, 0.95f)));
        ending.endingDark = darkClip;
        ending.coreEndingPArticle = new GameObject("coreEndingPArticle", f).AddComponent<ParticleEmitter>();
        ending.coreEndingPArticle.Transform.LocalPosition = new Vector3(0f, 170f, 0f);
        ending.coreEndingPArticle.Palette = new[] { Palette.Gold, Color.Rgb(255, 120, 40), Color.White };
        ending.coreEndingPArticle.Capacity = 60;
        Image coreObj = Ui.Picture("endingCoreObject", f, 0, 170, 60, 60, CoreScreen.CoreSprite());
        // The resting scale and the height of 170 equal the last keys of CoreRise, so the core
        // looks the same at rest as when the clip ends. At 3.95 the 60-unit picture is 237 units
        // wide. Change the pose and the keys together, and the particle emitter's height with
        // them.
        coreObj.Transform.LocalScale = new Vector3(3.95f, 3.95f, 1f);
        coreObj.GameObject.AddComponent<ClipPlayer>().Add(new AnimationClip("CoreRise")
            .Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0f), (1.6f, 3.95f))
            .Track(ClipProperty.PositionY, Ease.OutQuad, (0f, -200f), (1.6f, 170f)));
        coreObj.GameObject.SetActive(false);
        ending.endingCoreObject = coreObj.GameObject;

        ending.gameBeatenText = Text("gameBeatenText", f, 0, 410, 1200, 90, 72, Palette.Gold);
        ending.youUnlockedText = Text("youUnlockedText", f, 0, -20, 1400, 80, 54, Palette.Text);
        // The six figures stand in two columns centred on -540 and 540. At 520 wide they leave
        // -280 to 280 free, which the 500-wide button below fits with 30 to spare on each side.
        ending.gameCompletionTimeText = Text("gameCompletionTimeText", f, -540, -150, 520, 100, 32, Palette.Text);
        ending.totalRocksMinedText = Text("totalRocksMinedText", f, 540, -150, 520, 100, 32, Palette.Text);
        ending.timeSpentText = Text("timeSpentText", f, -540, -270, 520, 100, 32, Palette.Text);
        ending.totalBarsCrafted = Text("totalBarsCrafted", f, 540, -270, 520, 100, 32, Palette.Text);
        ending.totalGemsGatheredText = Text("totalGemsGatheredText", f, 540, -390, 520, 100, 32, Palette.Text);
        ending.totalMiningSessionsText = Text("totalMiningSessionsText", f, -540, -390, 520, 100, 32, Palette.Text);
        Button go = Ui.Button("toTheWorldCoreButton", f, 0, -400, 500, 110, TextTables.Get("core.toTheCore"), Color.Rgb(230, 110, 40), () => ending.ToTheWorldCoreBTN(), 40);
        // The button and the labels are switched off one by one as well as through the frame, so
        // activating the frame alone does not reveal them.
        go.GameObject.SetActive(false);
        ending.toTheWorldCoreButton = go.GameObject;
        frame.GameObject.SetActive(false);
        ending.coreEndingFrame = frame.GameObject;
    }

    /// <summary>
    /// Makes a label that starts empty and hidden, and lets clicks pass through so that it cannot
    /// cover the button.
    /// </summary>
    static Label Text(string name, Transform parent, float x, float y, float w, float h, float size, Color color)
    {
        Label l = Ui.Text(name, parent, x, y, w, h, "", size, color, TextAlign.Center, true);
        l.RaycastTarget = false;
        l.GameObject.SetActive(false);
        return l;
    }

    void BuildCorePopUp()
    {
        GameObject canvas = Ui.Canvas("canvas_corePopUp", 47);
        Image pop = Ui.Panel("endingPopUp", canvas.Transform, 0, 0, 1000, 600, Palette.Panel);
        pop.RaycastTarget = true;
        Transform p = pop.Transform;
        Ui.Text("corePopUpTitle", p, 0, 230, 900, 80, TextTables.Get("core.popUpTitle"), 58, Palette.Gold, TextAlign.Center, true);
        // This picture and endingAnim below share one place, size and sprite. Both start hidden
        // and both go to TheEnding, so showing the two together would draw one over the other.
        Image tree = Ui.Picture("coreTreeAnim", p, 0, 90, 170, 170, CoreScreen.CoreSprite());
        tree.GameObject.AddComponent<ClipPlayer>();
        tree.GameObject.SetActive(false);
        Image anim = Ui.Picture("endingAnim", p, 0, 90, 170, 170, CoreScreen.CoreSprite());
        anim.GameObject.SetActive(false);
        Ui.Text("corePopUpText1", p, 0, -40, 900, 80, TextTables.Get("core.popUpText1"), 30, Palette.Text).Wrap = true;
        Ui.Text("corePopUpText2", p, 0, -130, 900, 80, TextTables.Get("core.popUpText2"), 26, Palette.TextDim).Wrap = true;
        Ui.Button("corePopUpOk", p, 0, -240, 260, 90, "OK", Palette.ButtonGreen, () => ending.OkCorePopUp(), 40);
        pop.GameObject.SetActive(false);
        ending.endingPopUp = pop.GameObject;
        ending.coreTreeAnim = tree.GameObject;
        ending.endingAnim = anim.GameObject;
    }

    public void Wire()
    {
        // Looked up here and not in Build, so this screen can be built before the circle exists.
        ending.circle = SceneBuilder.Find(TheAnvil.CircleObjectName);
    }

    // ---- Pictures -----------------------------------------------------------------------------

    static Sprite ChestSprite(int stage) => Art.Get("chest" + stage, () =>
    {
        var s = new Sprite("chest" + stage, 150, 125);
        Color wood = Color.Rgb(150, 90, 45), dark = Color.Rgb(90, 50, 25), gold = Color.Rgb(250, 200, 60);
        s.Ellipse(Color.Black.WithAlpha(0.3f), 75, 118, 66, 7);
        s.RoundedRect(wood, 10, 50, 130, 66, 6);
        s.RoundedRect(Color.Lerp(wood, Color.White, 0.15f), 10, 14, 130, 42, 18);
        // The lid spans y 14 to 56 and the body 50 to 116; this band covers exactly the strip
        // where they overlap. The gold straps run the full height, from 14 to 116.
        s.Rect(dark, 10, 50, 130, 6);
        s.Rect(gold, 28, 14, 10, 102);
        s.Rect(gold, 112, 14, 10, 102);
        s.RoundedRect(gold, 62, 44, 26, 30, 5);
        s.Circle(dark, 75, 57, 4);
        // Damage adds up: stage 1 draws three crack strokes, and stage 2 keeps those and adds
        // three more with a glowing spot.
        if (stage >= 1)
        {
            s.Line(Color.Rgb(40, 20, 10), 50, 62, 64, 90, 3); s.Line(Color.Rgb(40, 20, 10), 64, 90, 56, 110, 3);
            s.Line(Color.Rgb(40, 20, 10), 96, 20, 104, 40, 3);
        }
        if (stage >= 2)
        {
            s.Line(Color.Rgb(40, 20, 10), 92, 60, 106, 86, 3); s.Line(Color.Rgb(40, 20, 10), 106, 86, 98, 112, 3);
            s.Line(Color.Rgb(40, 20, 10), 44, 22, 52, 46, 3); s.Circle(Color.Rgb(255, 220, 120, 200), 80, 95, 6);
        }
        return s;
    });

    static Sprite RaysSprite() => Art.Get("goldRays", () =>
    {
        var s = new Sprite("goldRays", 220, 140);
        s.Ellipse(Color.Rgb(250, 210, 80, 70), 110, 70, 108, 66);
        s.Ellipse(Color.Rgb(250, 210, 80, 90), 110, 70, 70, 42);
        for (int k = 0; k < 12; k++)
        {
            // Twelve rays, 30 degrees apart. The end points follow an ellipse of 105 by 64, so k =
            // 0 ends at (215, 70) and k = 3 at (110, 134), both inside the 220 by 140 picture.
            float a = k * MathF.PI / 6f;
            s.Line(Color.Rgb(255, 230, 120, 120), 110, 70, 110 + MathF.Cos(a) * 105, 70 + MathF.Sin(a) * 64, 4);
        }
        return s;
    });
}
