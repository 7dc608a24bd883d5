using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The mining field (each world's tile rows with their rock frames, the parents placed objects live
/// under) and the session's display: clock, ore and gem frames, end-session button and the banner.
/// </summary>
public sealed class MiningFieldScreen : IScreenBuilder
{
    public int Order => 20;

    static readonly string[] RowStems = { "", "grass", "sand", "snow", "void", "underwater", "sky", "swamp", "volcano", "toxic", "matrix", "space", "gold", "chess" };
    static readonly string[] FrameStems = { "", "grass", "sand", "snow", "thevoid", "underwater", "sky", "swamp", "volcano", "toxic", "matrix", "space", "gold", "chess" };
    // Half the whole-number x range of each world's row frame.
    static readonly float[] HalfRange = { 0, 31.5f, 37f, 42, 42, 48, 48, 54, 60, 66, 72, 78, 78, 43 };
    static readonly int[] Rows = { 0, 6, 7, 8, 8, 9, 9, 10, 11, 12, 13, 14, 14, 10 };

    const float RowScale = 0.45562f;
    static readonly Vector2 TileStep = new(-149f * RowScale, -74.6f * RowScale);
    static readonly Vector2 RowStep = new(-67.3f, 33.7f);

    SetMiningSceen driver;

    /// <summary>The groups the object pools keep the field's hidden objects in.</summary>
    public static readonly string[] PoolGroups = { "rockParent", "tilesParent", "pickaxeParent", "orePopUpParent", "rockBreakParent" };

    public void Build()
    {
        var field = new GameObject("miningField");
        // The field's objects find the driver and the scheduler by these names when they are made.
        var driverObject = new GameObject("SetMiningScreen", field.Transform);
        driver = driverObject.AddComponent<SetMiningSceen>();
        // One scheduler: the projectiles' own, moved onto the field (a second one would run every
        // spawn routine twice, the copy without the field it spawns on).
        SceneBuilder.Find("SpawnProjectiles").Transform.SetParent(field.Transform, false);

        for (int w = 1; w <= 13; w++) BuildWorld(field.Transform, w);

        // Placed rocks live here (rocks find it as "RockParent"); the pools keep their hidden objects
        // in groups of their own beside it.
        driver.originalRockParent = new GameObject("RockParent", field.Transform).Transform;
        driver.projectileParent = new GameObject("projectileParent", field.Transform).Transform;
        driver.haloParent = new GameObject("haloParent", field.Transform).Transform;
        foreach (string group in PoolGroups) new GameObject(group, field.Transform);

        driver.mobileSideColliders = SideColliders(field.Transform);
        driver.normalCursor = DrawnCursor();

        BuildHud();
    }

    // The phone circle's walls: solid boxes just outside the field's free area (left of the counters'
    // panel, under the clock), which push the circle's solid shape back when the stick drives it out.
    static GameObject SideColliders(Transform field)
    {
        var walls = new GameObject("mobileSideColliders", field);
        const float thick = 400f, left = -960f, right = 610f, top = 410f, bottom = -540f;
        Wall(walls.Transform, "sideColliderLeft", left - thick / 2, 0f, thick, 2000f);
        Wall(walls.Transform, "sideColliderRight", right + thick / 2, 0f, thick, 2000f);
        Wall(walls.Transform, "sideColliderTop", 0f, top + thick / 2, 3000f, thick);
        Wall(walls.Transform, "sideColliderBottom", 0f, bottom - thick / 2, 3000f, thick);
        return walls;
    }

    static void Wall(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        box.IsTrigger = false;
    }

    // The computer build's own cursor during a session, over everything (the system one is hidden then).
    static GameObject DrawnCursor()
    {
        GameObject canvas = Ui.Canvas("canvas_cursor", 1100);
        Image cursor = Ui.Picture("normalCursor", canvas.Transform, 0, 0, 30, 44, CursorSprite());
        cursor.RaycastTarget = false;
        cursor.Transform.Pivot = new Vector2(0f, 1f); // the arrow's tip is the pointer
        cursor.GameObject.AddComponent<PointerCursor>();
        cursor.GameObject.SetActive(false);
        return cursor.GameObject;
    }

    static Sprite CursorSprite() => Art.Get("cursor", () =>
    {
        var s = new Sprite("cursor", 30, 44);
        Vector2[] arrow = { new(0, 0), new(0, 34), new(9, 26), new(15, 40), new(21, 37), new(15, 24), new(26, 24) };
        var outline = new Vector2[arrow.Length];
        for (int i = 0; i < arrow.Length; i++) outline[i] = arrow[i] * 1.12f + new Vector2(0.5f, 0.5f);
        s.Polygon(Palette.Night, outline);
        var inner = new Vector2[arrow.Length];
        for (int i = 0; i < arrow.Length; i++) inner[i] = arrow[i] * 0.9f + new Vector2(2f, 3f);
        s.Polygon(Color.White, inner);
        return s;
    });

    void BuildWorld(Transform fieldRoot, int w)
    {
        int rows = Rows[w];
        var root = new GameObject("worldField_" + w, fieldRoot);
        // Centre the field a little below the middle so the clock has room; the largest fields are
        // drawn a little smaller so that they fit between the clock and the bottom edge.
        float fit = Math.Min(1f, 880f / (rows * 67.6f + 50f));
        Vector2 middle = new(600f - (rows - 1) * 67.6f, -278f);
        root.Transform.LocalScale = new Vector3(fit, fit, 1f);
        root.Transform.LocalPosition = new Vector3(-middle.X * fit, -60f - middle.Y * fit, 0f);
        var tileRows = new GameObject[rows];
        var frames = new Transform[rows];
        float frameScale = (rows - 1) * 0.5f * TileStep.Length() / HalfRange[w];
        float angle = MathF.Atan2(-TileStep.Y, -TileStep.X) * 180f / MathF.PI;
        for (int i = 0; i < rows; i++)
        {
            var row = new GameObject(RowStems[w] + "TileRow" + i, root.Transform);
            tileRows[i] = row;
            Vector2 rowPos = new Vector2(600f, -293f) + RowStep * (rows - 1 - i);
            if (w == 13)
            {
                // The secret world's rows come laid out, squares and all.
                row.Transform.LocalPosition = new Vector3(rowPos, 0f);
                row.Transform.LocalScale = new Vector3(RowScale, RowScale, 0f);
                for (int j = 0; j < rows; j++)
                {
                    var sq = new GameObject("chessTile", row.Transform);
                    sq.Transform.LocalPosition = new Vector3(-149f * j, -74.6f * j, 0f);
                    sq.Transform.LocalScale = new Vector3(3f, 3f, 0f);
                    SpriteRenderer r = sq.AddComponent<SpriteRenderer>();
                    r.Sprite = TileTemplates.ChessSprite((i + j) % 2 == 0);
                    r.SortingOrder = TileTemplates.TileSortingOrder;
                }
            }
            Vector2 centre = rowPos + TileStep * ((rows - 1) * 0.5f) + new Vector2(0f, 15f);
            var frame = new GameObject("rockParent_" + FrameStems[w] + i, root.Transform);
            frame.Transform.LocalPosition = new Vector3(centre, 0f);
            frame.Transform.LocalRotation = angle;
            frame.Transform.LocalScale = new Vector3(frameScale, frameScale, 1f);
            frames[i] = frame.Transform;
        }
        if (w == 12)
        {
            var gold = new GameObject("goldTiles", root.Transform);
            gold.SetActive(false);
        }
        root.SetActive(false);
        driver.worldFields[w] = root;
        switch (w)
        {
            case 1: driver.grassTileRow = tileRows; driver.rockParent_grass = frames; break;
            case 2: driver.sandTileRow = tileRows; driver.rockParent_sand = frames; break;
            case 3: driver.snowTileRow = tileRows; driver.rockParent_snow = frames; break;
            case 4: driver.voidTileRow = tileRows; driver.rockParent_thevoid = frames; break;
            case 5: driver.underwaterTileRow = tileRows; driver.rockParent_underwater = frames; break;
            case 6: driver.skyTileRow = tileRows; driver.rockParent_sky = frames; break;
            case 7: driver.swampTileRow = tileRows; driver.rockParent_swamp = frames; break;
            case 8: driver.volcanoTileRow = tileRows; driver.rockParent_volcano = frames; break;
            case 9: driver.toxicTileRow = tileRows; driver.rockParent_toxic = frames; break;
            case 10: driver.matrixTileRow = tileRows; driver.rockParent_matrix = frames; break;
            case 11: driver.spaceTileRow = tileRows; driver.rockParent_space = frames; break;
            case 12: driver.goldTileRow = tileRows; driver.rockParent_gold = frames; break;
            case 13: driver.chessTileRow = tileRows; driver.rockParent_chess = frames; break;
        }
    }

    void BuildHud()
    {
        GameObject canvas = Ui.Canvas("canvas_sessionHud", 20);
        Transform c = canvas.Transform;
        // The world's sky behind the field is part of the field's look; a plain backdrop until then.
        GameObject back = Ui.Canvas("canvas_sessionBackdrop", -10);
        Ui.Panel("sessionBackdrop", back.Transform, 0, 0, 1920, 1080, Color.White, Art.Gradient("sessionSky", Palette.Dusk, Palette.Night));

        Image timer = Ui.Panel("timer", c, 0, 470, 300, 110, Palette.Panel);
        Label timerText = Ui.Text("timerText", timer.Transform, 0, 0, 280, 100, "15:00", 72, Color.White, TextAlign.Center, true);
        driver.timerText = timerText;
        Image watch = Ui.Picture("goldenWatch", timer.Transform, 185, 0, 60, 60, Art.Disc(64), Palette.Gold);
        watch.GameObject.SetActive(false);
        driver.goldenWatch = watch.GameObject;

        // The wallet's session counters, the level bar and the multipliers are moved into these frames
        // at wiring, so the wipe that shows and hides the HUD shows and hides them too.
        Ui.Node("goldOreFrame", c, -800, 470, 280, 90);
        Ui.Node("allOresFrame", c, 770, -30, 316, 764);
        Ui.Node("allGemsFrame", c, 770, -30, 316, 764);
        Ui.Node("levelSlider", c, 520, 455, 700, 110);
        Ui.Node("itemsTopRight", c, 760, 400, 300, 120);
        Ui.Node("itemsUsedFrame", c, 762.3f, 351.1f, 500, 120);
        Ui.Node("multipliersTexts", c, -480, -470, 760, 160);
        Button end = Ui.Button("endSessionBtn", c, 800, -480, 260, 80, "", Palette.ButtonRed, null, 34);
        end.OnClick += () =>
        {
            if (SetMiningSceen.isInMiningSession) driver.EndSession();
        };

        // The banner: a flat frame that the start clip opens to full height, its text inside. It fades
        // in as it opens and out as it closes, so its nearly flat frames never cross the field as a
        // dark line (over the final session's bare gold field they read as one).
        Image banner = Ui.Panel("textFrameAnim", c, 0, 120, 900, 200, Palette.Panel);
        banner.GameObject.AddComponent<CanvasGroup>();
        ClipPlayer clips = banner.GameObject.AddComponent<ClipPlayer>();
        clips.Add(new AnimationClip("StartMiningAnim").Track(ClipProperty.ScaleY, Ease.OutBack, (0f, 0f), (0.3f, 1f))
            .Track(ClipProperty.Alpha, Ease.OutQuad, (0f, 0f), (0.15f, 1f)));
        clips.Add(new AnimationClip("OutOfTimeAnim").Track(ClipProperty.ScaleY, Ease.InQuad, (0f, 1f), (0.25f, 0f))
            .Track(ClipProperty.Alpha, Ease.InQuad, (0f, 1f), (0.2f, 0f)));
        Label bannerText = Ui.Text("textFrameText", banner.Transform, 0, 0, 860, 180, "", 96, Palette.Gold, TextAlign.Center, true);
        driver.textFrameAnim = banner.GameObject;
        driver.textFrameText = bannerText;
        banner.GameObject.SetActive(false);
        bannerText.GameObject.SetActive(false);
    }

    public void Wire()
    {
        driver.oreGemsAndCoinsScript = FindComponent<OreGemsAndCoins>();
        driver.anvilScript = FindComponent<TheAnvil>();
        driver.achScript = FindComponent<Achievements>();
        driver.worldsScript = FindComponent<Worlds>();
        driver.tutorialsScript = FindComponent<Tutorials>();
        driver.transitionScript = FindComponent<Transitions>();
        driver.overlappingSounds = FindComponent<OverlappingSounds>();
        driver.mobileJoyStick = SceneBuilder.Find("mobileJoyStick");
        driver.circleObjectForMobile = SceneBuilder.Find("circleObjectForMobile");
        // The phone's solid shape, which the side walls push (the circle's own collider is its pulsing trigger).
        driver.mobileCircleCollider = SceneBuilder.Find<Collider2D>("MobileCircleCollider");
        driver.mobileCircleRigidbody = driver.circleObjectForMobile.GetComponent<Rigidbody2D>();
        driver.timesUpFrame = SceneBuilder.Find("timesUpFrame");
        driver.handCollider = SceneBuilder.Find("handCollider");

        // The wallet and the level keep their counters on canvases of their own; during a session
        // they belong to the HUD, under the results frame and the main menu.
        Adopt("walletSessionCounters", "allOresFrame", 1f);
        Adopt("levelBar", "levelSlider", 0.9f); // between the clock and the settings button
        Adopt("walletMultipliers", "multipliersTexts", 0.8f);
    }

    static void Adopt(string child, string frame, float scale)
    {
        GameObject c = SceneBuilder.Find(child), f = SceneBuilder.Find(frame);
        if (c == null || f == null) return;
        c.Transform.SetParent(f.Transform, false);
        c.Transform.LocalPosition = Vector3.Zero;
        c.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The one component of a type in the scene, switched on or off; null when there is none yet.</summary>
    internal static T FindComponent<T>() where T : class
    {
        var found = new List<T>(1);
        Engine.Current.Scene.FindComponents(found, true);
        return found.Count > 0 ? found[0] : null;
    }
}
