/*
 * Builds the views of the 36 artifacts: gallery grid, scrolling showcase, found pop-up, the icons
 * a rock can carry and one shared hover panel. Build must run first; it creates the objects and
 * hands them to the Artifacts and LocalizationScript components it finds in the scene. Hover
 * gathers the tooltips on the way, since the panel they open is made later, and Wire then gives
 * them that panel, its rarity bars and the text script, and links Artifacts to other scripts. One
 * number from 0 to 35 picks the same artifact in the icon arrays, names and drawings.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The artifacts: the collection tab (a gallery by rarity and a showcase strip, with the four rarity
/// counts and the view switch), the found pop-up of the session, the icon a carrying rock wears and
/// the hover panel. The 36 icons are drawn once.
/// </summary>
public sealed class ArtifactsScreen : IScreenBuilder
{
    public int Order => 37;

    /// <summary>
    /// Indexed by the rarity number that Artifacts.Rarity returns: 0 common, 1 rare, 2 epic, 3
    /// legendary. The count boxes, gallery rows, pedestals and tooltip bars use the same order, so
    /// the entries cannot be reordered alone.
    /// </summary>
    public static readonly Color[] RarityColors = { Color.Rgb(70, 170, 80), Color.Rgb(70, 120, 230), Color.Rgb(200, 60, 70), Color.Rgb(240, 190, 40) };

    Artifacts a;
    LocalizationScript loc;
    /// <summary>
    /// Filled by Hover with 72 tooltips, two for each artifact (gallery cell and showcase icon),
    /// and read by Wire.
    /// </summary>
    readonly List<Tooltip> tips = new();
    GameObject artifactPanel;
    readonly GameObject[] rarityFrames = new GameObject[4];

    public void Build()
    {
        a = SceneBuilder.Find<Artifacts>("Artifacts");
        loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        Transform s = SceneBuilder.Find("artifactsScreen").Transform;

        // The four rarity counts, with their label on the left. The views scale and place the frame
        // (1.75 under the heading in the gallery, 2.35 above the pedestals in the showcase); its
        // contents are drawn at a scale that keeps them between the heading and each view's own.
        GameObject frame = Ui.Node("artifactRarityFrame", s, 0, 285, 560, 60);
        // The counts are laid out on a node of 900 by 64 that shrinks to 540 by 38.4. The scale
        // sits on this inner node, so the views can set the outer frame's scale without losing it.
        GameObject inner = Ui.Node("artifactRarityFrameInner", frame.Transform, 0, 0, 900, 64);
        inner.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Label found = Ui.Text("artifactsFound", inner.Transform, -465, 0, 260, 64, "", 26, Palette.Gold, TextAlign.Right, true);
        found.RaycastTarget = false;
        found.Wrap = false;
        found.AutoSize = true;
        Label[] counts = new Label[4];
        for (int r = 0; r < 4; r++)
        {
            Image box = Ui.Panel("artifactRarity" + r, inner.Transform, -240 + r * 160, 0, 150, 64, RarityColors[r].WithAlpha(0.35f));
            box.RaycastTarget = false;
            counts[r] = Ui.Text("artifactRarityText" + r, box.Transform, 0, 0, 140, 60, "", 24, Palette.Text, TextAlign.Center, true);
            counts[r].AutoSize = true;
        }
        a.rarityFrame = frame;
        a.commonText = counts[0]; a.rareText = counts[1]; a.epicText = counts[2]; a.legendaryText = counts[3];

        // The view switch, on the toggle object the tabs show on this tab.
        GameObject toggle = SceneBuilder.Find("artifactToggle");
        // Left of the info button, which sits at the right end under the tab bar.
        toggle.Transform.LocalPosition = new Vector3(620f, 380f, 0f);
        Button b = Ui.Button("artifactToggleBtn", toggle.Transform, 0, 0, 360, 64, "", Palette.PanelLight, () => a.ArtifactToggle(), 26);
        // The label is taken as the button's first child, so anything that came to sit ahead of it
        // in the child order would make this look at the wrong object.
        a.viewToggleText = b.Transform.GetChild(0).gameObject.GetComponent<Label>();
        a.galleryCircle = Ui.Picture("galleryCircle", b.Transform, -150, 0, 26, 26, Art.Disc(32), Palette.ButtonGreen).GameObject;
        a.showcaseCircle = Ui.Picture("showcaseCircle", b.Transform, 150, 0, 26, 26, Art.Disc(32), Palette.ButtonBlue).GameObject;

        BuildGallery(s);
        BuildShowcase(s);
        BuildPopUp();
        BuildStuckHolder();
        BuildTooltip();
        a.artifactFoundExcl = Mark("artifactFoundExcl", SceneBuilder.Find("artifactsText").Transform, 100, 30);
    }

    void BuildGallery(Transform s)
    {
        GameObject gallery = Ui.Node("artifactGallery", s, 0, 0, 1600, 700);
        // Each start is the sum of the sizes before it, 36 in all, so the numbers run through the
        // rows without a gap: r = 2, k = 3 is artifact 25. The split must agree with
        // Artifacts.Rarity, from which Hover takes the tooltip's rarity while the cell's colour
        // comes from the row.
        int[] starts = { 0, 12, 22, 30 }, sizes = { 12, 10, 8, 6 };
        for (int r = 0; r < 4; r++)
        {
            float y = 190 - r * 78;
            for (int k = 0; k < sizes[r]; k++)
            {
                int i = starts[r] + k;
                // Centres each row whatever its length: twelve cells run from -440 to 440, six
                // from -200 to 200, with 8 between cells of 72.
                float x = (k - (sizes[r] - 1) / 2f) * 80;
                Image cell = Ui.Panel("galleryImage" + i, gallery.Transform, x, y, 72, 72, RarityColors[r].WithAlpha(0.3f), Art.RoundedBox(72, 72, 14));
                cell.RaycastTarget = false;
                a.galleryImages[i] = cell;
                Ui.Text("galleryUnknown" + i, cell.Transform, 0, 0, 64, 64, "?", 40, Palette.TextDim.WithAlpha(0.6f), TextAlign.Center, true).RaycastTarget = false;
                // A found artifact's icon stands on a plate of its rarity that covers the question mark.
                Image plate = Ui.Panel("artifactGalleryIcon" + i, cell.Transform, 0, 0, 72, 72, Color.Lerp(RarityColors[r], Palette.Night, 0.55f), Art.RoundedBox(72, 72, 14));
                plate.RaycastTarget = false;
                Ui.Picture("artifactGalleryPicture" + i, plate.Transform, 0, 0, 62, 62, Icon(i));
                // Artifacts gets the plate and not the picture, so switching the plate takes its
                // child picture along and, when off, uncovers the question mark.
                a.artifactGalleryIcons[i] = plate.GameObject;
                // The mark hangs on the cell and not on the plate, so it does not vanish with the
                // plate.
                a.galleryExcl[i] = Mark("galleryExcl" + i, cell.Transform, 30, 30, 0.6f);
                Hover(cell.GameObject, i);
            }
        }
        a.galleryScreen = gallery;
    }

    void BuildShowcase(Transform s)
    {
        // The strip clips its row, as the tree's view clips the tree: pedestals scrolled past its ends
        // would otherwise run on to the screen's edges.
        GameObject view = Ui.Node("artifactShowcase", s, 0, -120, 1860, 360);
        view.AddComponent<RectMask>();
        Image strip = Ui.Panel("showcaseStrip", view.Transform, 0, 0, 1860, 360, Color.Rgb(20, 14, 30, 110), Art.RoundedBox(1860, 360, 26));
        GameObject root = Ui.Node("showcaseRoot", view.Transform, 0, 0, 100, 100);
        // One strip pixel is five content units from here down, and the sizes and places inside
        // are written in those units. The drag's unitsPerPixel of 5 is the inverse of this 0.2;
        // change both together or the row will not keep pace with the pointer.
        root.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        // The content's height is written as 981 wherever it scrolls; this holder takes that back out.
        GameObject offset = Ui.Node("showcaseOffset", root.Transform, 0, -981f, 100, 100);
        // Starts at the drag's maxX, which shows the beginning of the row. The 981 here and the
        // -981 above cancel, so pedestal heights count from the middle of the strip.
        GameObject content = Ui.Node("showcaseContent", offset.Transform, 8371, 981f, 17000, 4000);
        WorldsMapDrag drag = strip.GameObject.AddComponent<WorldsMapDrag>();
        drag.content = content.Transform;
        drag.unitsPerPixel = 5f;
        // With the content at 8371 the first pedestal, at -9712.5, stands 268 strip pixels left of
        // the middle; at -8365 the last, at 9712.5, stands about 270 to the right. Both ends of
        // the row thus come into the strip, which reaches 930 pixels to either side. A new step or
        // count needs new limits.
        drag.minX = -8365f;
        drag.maxX = 8371f;
        // One even row across the whole content, in collection order: each group's scroll place still
        // brings its pedestals to the middle of the strip, within a few of the strip's pixels.
        const float step = 555f;
        for (int i = 0; i < 36; i++)
        {
            // 17.5 is the middle of 0 to 35, so the row is centred on the content; a step of 555
            // is 111 strip pixels.
            float x = (i - 17.5f) * step;
            int r = Artifacts.Rarity(i);
            // The stand covers y -860 to -100, that is -172 to -20 in strip pixels, and fits the
            // strip's lower half of 180. Stands of one rarity share one cached sprite.
            Image stand = Ui.Picture("showcaseStand" + i, content.Transform, x, -480, 400, 760, PedestalSprite(r));
            Image icon = Ui.Picture("artifactShowcaseIcon" + i, content.Transform, x, 400, 420, 420, Icon(i));
            a.artifactShowcaseIcons[i] = icon.GameObject;
            icon.RaycastTarget = true;
            Hover(icon.GameObject, i);
            // Scale 4 under the root's 0.2 comes out at 0.8 of the mark's normal size.
            a.showcaseExcl[i] = Mark("showcaseExcl" + i, content.Transform, x + 200, 640, 4f);
        }
        a.showcaseContent = content;
        a.showcaseScreen = view;
    }

    /// <summary>An artifact's element shows its panel and takes its new marks away when the pointer comes.</summary>
    void Hover(GameObject element, int i)
    {
        Tooltip t = element.AddComponent<Tooltip>();
        t.isArtifactsTooltip = true;
        t.artifactNumber = i;
        int r = Artifacts.Rarity(i);
        t.isArtifactCommon = r == 0; t.isArtifactRare = r == 1; t.isArtifactEpic = r == 2; t.isArtifactLegendary = r == 3;
        // The panel and bars do not exist yet at this point, so the tooltip is kept for Wire to
        // complete.
        tips.Add(t);
        // This component gets the same number, since the new marks are stored per artifact in
        // galleryExcl and showcaseExcl.
        SetExclOff off = element.AddComponent<SetExclOff>();
        off.isArtfactHover = true;
        off.artifactHoverNumber = i;
    }

    void BuildPopUp()
    {
        Transform hud = SceneBuilder.Find("canvas_sessionHud").Transform;
        Image pop = Ui.Panel("artifactFoundPopUp", hud, 0, 0, 220, 220, Palette.Panel);
        pop.RaycastTarget = false;
        // The 36 icons lie on the same spot and start hidden, so only one should be on at a time;
        // an icon's place in foundIcons is its artifact number. Stems needs an entry for each of
        // them, or the index fails here.
        for (int i = 0; i < 36; i++)
        {
            Image icon = Ui.Picture(Artifacts.Stems[i] + "_foundIcon", pop.Transform, 0, 0, 170, 170, Icon(i));
            icon.GameObject.SetActive(false);
            a.foundIcons[i] = icon.GameObject;
        }
        pop.GameObject.SetActive(false);
        a.artifactFoundPopUp = pop.GameObject;
        a.moveFoundPopUpHere = Ui.Node("moveFoundPopUpHere", hud, -700, 250, 10, 10);
    }

    void BuildStuckHolder()
    {
        // The carried icon waits off the field's corner, under its home parent, until a rock wears it.
        Transform field = SceneBuilder.Find("miningField").Transform;
        // Three nested objects: the home stays at the field's origin, the holder carries the
        // offset to the waiting place, and the innermost holds the icons. Artifacts gets all
        // three, so the holder can be put on another parent and returned to its home.
        GameObject home = new GameObject("artifactStuckParentParent", field);
        GameObject holder = new GameObject("ArtifactStuckPrent", home.Transform);
        holder.Transform.LocalPosition = new Vector3(-1167f, 659f, 0f);
        GameObject stuck = new GameObject("artifactStuck", holder.Transform);
        for (int i = 0; i < 36; i++)
        {
            var go = new GameObject(Artifacts.Stems[i] + "_stuck", stuck.Transform);
            go.Transform.Size = new Vector2(110, 110);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Icon(i);
            r.SortingOrder = 900;
            go.SetActive(false);
            a.stuckIcons[i] = go;
        }
        a.artifactStuck = stuck;
        a.artifactStuckParent = holder;
        a.artifactStuckParentParent = home;
    }

    void BuildTooltip()
    {
        GameObject canvas = Ui.Canvas("canvas_collectionPanels", 44);
        Image panel = Ui.Panel("tooltip_Artifacts", canvas.Transform, 0, 0, 520, 300, Palette.Tooltip);
        // If the panel took the pointer, then wherever it opened over an icon that icon would lose
        // the hover that opened it.
        panel.RaycastTarget = false;
        Transform p = panel.Transform;
        string[] frames = { "commonColor", "rareColor", "epicColor", "legendaryColor" };
        for (int r = 0; r < 4; r++)
        {
            Image f = Ui.Picture(frames[r], p, 0, 140, 500, 10, Art.White, RarityColors[r]);
            f.GameObject.SetActive(false);
            rarityFrames[r] = f.GameObject;
        }
        var icons = new List<GameObject>(36);
        for (int i = 0; i < 36; i++)
        {
            // Stacked and hidden like the pop-up's icons. The panel is common to all artifacts, so
            // the previous icon has to be switched off when another is shown.
            Image icon = Ui.Picture("tooltipIcon" + i, p, -180, 40, 130, 130, Icon(i));
            icon.GameObject.SetActive(false);
            icons.Add(icon.GameObject);
        }
        // Positions in this list are artifact numbers, so it must stay in loop order.
        loc.tooltipIcons = icons;
        loc.artifactName = Ui.Text("artifactName", p, 60, 100, 360, 50, "", 32, Palette.Gold, TextAlign.Center, true);
        loc.artifactDescrption = Ui.Text("artifactDescrption", p, 60, 10, 370, 130, "", 22, Palette.Text);
        loc.artifactDropChance = Ui.Text("artifactDropChance", p, 0, -110, 480, 40, "", 22, Palette.TextDim);
        // Hiding the panel leaves each child's own state as it was, so showing it again does not
        // by itself pick an icon or a bar.
        panel.GameObject.SetActive(false);
        artifactPanel = panel.GameObject;
    }

    public void Wire()
    {
        foreach (Tooltip t in tips)
        {
            t.tooltip_Artifacts = artifactPanel;
            t.commonColor = rarityFrames[0]; t.rareColor = rarityFrames[1]; t.epicColor = rarityFrames[2]; t.legendaryColor = rarityFrames[3];
            t.locScript = loc;
        }
        a.worldsScript = SceneBuilder.Find<Worlds>("Worlds");
        a.tabsScript = SceneBuilder.Find<TabScenes>("TabScenes");
        a.achScript = SceneBuilder.Find<Achievements>("Achievements");
        a.audioManager = SceneBuilder.Find<AudioManager>("AudioManager");
        // The secret world's new mark sits on its island.
        a.secretWorldExcl = Mark("secretWorldExcl", SceneBuilder.Find("secretWorldParent").Transform, 380, 300, 7f);
        // The tab script receives the very mark Artifacts holds, so when either switches it the
        // other sees the change.
        SceneBuilder.Find<TabScenes>("TabScenes").artifactExcl = a.artifactFoundExcl;
    }

    static GameObject Mark(string name, Transform parent, float x, float y, float scale = 1f) => WorldsScreen.Mark(name, parent, x, y, scale);

    // ---- Pictures -----------------------------------------------------------------------------

    static Sprite PedestalSprite(int r) => Art.Get("pedestal" + r, () =>
    {
        // The column is painted before the slabs, which overlap its ends (y 40 to 44 and 126 to
        // 130) and hide them. y grows downwards, so the pale glow around y 10 lies above the top
        // slab.
        var s = new Sprite("pedestal" + r, 46, 140);
        Color c = RarityColors[r];
        s.Ellipse(Color.Lerp(c, Color.White, 0.3f).WithAlpha(0.35f), 23, 10, 22, 8);
        s.Rect(Color.Rgb(70, 60, 90), 8, 40, 30, 90);
        s.Rect(Color.Rgb(96, 84, 120), 4, 34, 38, 10);
        s.Rect(Color.Rgb(96, 84, 120), 4, 126, 38, 12);
        s.Rect(c.WithAlpha(0.8f), 8, 44, 30, 4);
        return s;
    });

    /// <summary>
    /// Painted straight into the icons, so they need no tint where they are shown. White is 245 per
    /// channel here, a touch under full white, and inside this class the bare name means this
    /// colour.
    /// </summary>
    static readonly Color Brown = Color.Rgb(140, 90, 50), Grey = Color.Rgb(150, 150, 160), DarkGrey = Color.Rgb(80, 80, 90),
        GoldC = Color.Rgb(250, 200, 60), Red = Color.Rgb(220, 60, 60), Blue = Color.Rgb(70, 140, 240), Green = Color.Rgb(80, 190, 90),
        White = Color.Rgb(245, 245, 245), Purple = Color.Rgb(160, 90, 220), Paper = Color.Rgb(236, 220, 180);

    /// <summary>Artifact <paramref name="i"/>'s icon, drawn from a few shapes on a 64-unit square.</summary>
    public static Sprite Icon(int i) => Art.Get("artifact" + i, () =>
    {
        var s = new Sprite("artifact" + i, 64, 64);
        // The cases cover 0 to 35. A number outside that range meets no case, and the empty sprite
        // is cached for it.
        switch (i)
        {
            case 0: s.Rect(Color.Rgb(180, 80, 50), 10, 22, 44, 22); s.Line(Color.Rgb(120, 50, 30), 10, 33, 54, 33, 2); s.Line(Color.Rgb(120, 50, 30), 32, 22, 32, 33, 2); break;
            case 1: s.Polygon(Grey, new Vector2(12, 44), new Vector2(20, 20), new Vector2(44, 16), new Vector2(54, 40), new Vector2(36, 52)); s.Rect(Color.Black, 20, 28, 26, 6); break;
            case 2: s.Ellipse(Brown, 32, 40, 14, 16); s.Ellipse(Color.Rgb(110, 70, 40), 32, 24, 16, 7); s.Rect(Color.Rgb(90, 60, 30), 30, 10, 4, 8); break;
            case 3: s.Rect(Brown, 8, 26, 48, 14); s.Circle(Color.Rgb(200, 150, 100), 12, 33, 7); s.Ring(Color.Rgb(120, 80, 40), 12, 33, 4, 1.5f); break;
            case 4: s.RoundedRect(Color.Rgb(150, 100, 60), 12, 22, 40, 32, 6); s.Ring(Color.Rgb(110, 70, 40), 32, 22, 10, 3); s.Rect(GoldC, 28, 34, 8, 6); break;
            case 5: s.Polygon(Color.Rgb(120, 220, 255), new Vector2(32, 6), new Vector2(46, 30), new Vector2(32, 58), new Vector2(18, 30)); s.Polygon(White.WithAlpha(0.6f), new Vector2(32, 6), new Vector2(40, 30), new Vector2(32, 30)); break;
            case 6: case 17: case 24:
            {
                // Three artifacts share a rounded slab with a cross: 6 is grey, 17 gold and 24
                // pale blue. The cross is the slab's colour halfway to black, so it follows the
                // colour.
                Color c = i == 6 ? Grey : i == 17 ? GoldC : Color.Rgb(150, 230, 255);
                s.RoundedRect(c, 14, 8, 36, 48, 10); s.Line(Color.Lerp(c, Color.Black, 0.5f), 24, 20, 40, 44, 3); s.Line(Color.Lerp(c, Color.Black, 0.5f), 40, 20, 24, 44, 3);
                break;
            }
            case 7: s.Polygon(GoldC, new Vector2(16, 8), new Vector2(48, 8), new Vector2(32, 32)); s.Polygon(GoldC, new Vector2(16, 56), new Vector2(48, 56), new Vector2(32, 32)); s.Polygon(Color.Rgb(240, 220, 160), new Vector2(22, 52), new Vector2(42, 52), new Vector2(32, 38)); break;
            case 8: s.Circle(GoldC, 32, 32, 24); s.Circle(White, 32, 32, 19); s.Polygon(Red, new Vector2(32, 14), new Vector2(37, 32), new Vector2(27, 32)); s.Polygon(DarkGrey, new Vector2(32, 50), new Vector2(37, 32), new Vector2(27, 32)); break;
            case 9: s.Circle(Red, 30, 30, 18); s.RoundedRect(Red, 20, 36, 22, 18, 4); s.Rect(White, 20, 48, 22, 4); break;
            // The ring's lower half is painted over with a dark block from y 30 to 54, leaving an
            // arch, and the legs and tips go on top. The block is paint and not a hole, so it
            // stays visible between the legs.
            case 10: s.Ring(Red, 32, 30, 18, 9); s.Rect(Color.Rgb(30, 22, 44), 12, 30, 40, 24); s.Rect(Red, 14, 30, 9, 14); s.Rect(Red, 41, 30, 9, 14); s.Rect(Grey, 14, 44, 9, 8); s.Rect(Grey, 41, 44, 9, 8); break;
            case 11: s.Line(Color.Rgb(60, 40, 30), 14, 52, 44, 20, 5); s.Polygon(GoldC, new Vector2(46, 6), new Vector2(50, 16), new Vector2(60, 18), new Vector2(50, 22), new Vector2(46, 32), new Vector2(42, 22), new Vector2(32, 18), new Vector2(42, 16)); break;
            case 12: s.Ring(GoldC, 32, 32, 22, 7); s.Ring(White.WithAlpha(0.5f), 32, 32, 17, 2); break;
            case 13: s.Polygon(Grey, new Vector2(10, 40), new Vector2(50, 12), new Vector2(40, 26)); s.Rect(Brown, 30, 34, 24, 8); break;
            case 14: s.Polygon(Color.Rgb(200, 210, 230), new Vector2(30, 4), new Vector2(36, 4), new Vector2(36, 42), new Vector2(30, 42)); s.Rect(GoldC, 20, 42, 26, 5); s.Rect(Brown, 30, 47, 6, 12); break;
            case 15: s.Rect(Brown, 29, 10, 6, 48); s.Polygon(Grey, new Vector2(35, 10), new Vector2(56, 6), new Vector2(56, 30), new Vector2(35, 24)); break;
            case 16: s.RoundedRect(Color.Rgb(200, 190, 170), 18, 16, 28, 30, 8); s.Rect(Color.Rgb(120, 110, 100), 14, 48, 36, 10); s.Line(Color.Rgb(150, 140, 120), 24, 22, 24, 34, 2); s.Line(Color.Rgb(150, 140, 120), 32, 22, 32, 34, 2); break;
            case 18: s.Rect(Paper, 8, 16, 48, 32); s.Polygon(Color.Rgb(210, 190, 150), new Vector2(8, 16), new Vector2(56, 16), new Vector2(32, 34)); s.Circle(Red, 32, 32, 5); break;
            case 19: s.Ring(GoldC, 32, 36, 16, 6); s.Polygon(Color.Rgb(120, 220, 255), new Vector2(32, 8), new Vector2(40, 18), new Vector2(32, 24), new Vector2(24, 18)); break;
            case 20: s.Line(Brown, 10, 54, 46, 18, 3); s.Line(Brown, 18, 54, 54, 18, 3); s.Polygon(Grey, new Vector2(46, 10), new Vector2(54, 18), new Vector2(42, 22)); s.Polygon(Grey, new Vector2(54, 10), new Vector2(60, 18), new Vector2(50, 22)); break;
            case 21: s.Rect(Green, 12, 12, 40, 40); s.Rect(Color.Black, 18, 20, 9, 9); s.Rect(Color.Black, 37, 20, 9, 9); s.Rect(Color.Black, 27, 30, 10, 14); break;
            case 22: s.Rect(Red, 12, 26, 40, 26); s.Rect(DarkGrey, 28, 12, 8, 14); s.Circle(Red, 32, 12, 5); s.Rect(GoldC, 18, 34, 28, 4); break;
            case 23: s.Polygon(GoldC, new Vector2(40, 8), new Vector2(45, 20), new Vector2(58, 21), new Vector2(48, 29), new Vector2(52, 42), new Vector2(40, 35), new Vector2(28, 42), new Vector2(32, 29), new Vector2(22, 21), new Vector2(35, 20)); s.Line(GoldC.WithAlpha(0.5f), 26, 36, 6, 58, 4); break;
            // The two sheets differ in the last line alone: for 25 it runs from x 40 to 36, on the
            // right, and for 26 from 20 to 24, on the left.
            case 25: case 26: s.Polygon(Paper, new Vector2(8, 12), new Vector2(56, 8), new Vector2(52, 54), new Vector2(12, 56)); s.Line(Red, 18, 20, 30, 40, 2); s.Line(Red, 30, 40, 44, 26, 2); s.Line(Color.Rgb(170, 150, 110), i == 25 ? 40 : 20, 10, i == 25 ? 36 : 24, 56, 2); break;
            case 27: s.Ring(GoldC, 32, 24, 18, 3); s.Circle(Purple, 32, 44, 9); break;
            case 28: s.Rect(Color.Rgb(120, 90, 60), 26, 6, 12, 10); s.Circle(Color.Rgb(240, 150, 40), 32, 38, 18); s.Ellipse(White.WithAlpha(0.4f), 26, 32, 5, 8); break;
            case 29: s.Ring(Blue, 32, 36, 16, 6); s.Polygon(Color.Rgb(150, 200, 255), new Vector2(32, 8), new Vector2(40, 18), new Vector2(32, 24), new Vector2(24, 18)); break;
            case 30: s.Circle(White, 32, 18, 9); s.Polygon(White, new Vector2(24, 28), new Vector2(40, 28), new Vector2(44, 50), new Vector2(20, 50)); s.Rect(White, 14, 50, 36, 8); break;
            case 31: s.Ellipse(Red, 32, 26, 22, 14); s.Circle(White, 24, 22, 4); s.Circle(White, 40, 24, 3); s.Rect(Paper, 26, 34, 12, 20); break;
            case 32: s.RoundedRect(GoldC, 12, 12, 40, 40, 8); s.Circle(Color.Rgb(120, 80, 10), 22, 22, 4); s.Circle(Color.Rgb(120, 80, 10), 42, 42, 4); s.Circle(Color.Rgb(120, 80, 10), 32, 32, 4); break;
            case 33: s.Ring(Grey, 32, 38, 16, 5); s.Polygon(Green, new Vector2(32, 6), new Vector2(42, 18), new Vector2(32, 28), new Vector2(22, 18)); break;
            case 34: s.Polygon(GoldC, new Vector2(8, 48), new Vector2(10, 18), new Vector2(22, 32), new Vector2(32, 12), new Vector2(42, 32), new Vector2(54, 18), new Vector2(56, 48)); s.Circle(Red, 32, 40, 4); break;
            case 35: s.Circle(Color.Rgb(200, 140, 70), 32, 32, 24); s.Circle(Color.Rgb(80, 50, 30), 24, 24, 4); s.Circle(Color.Rgb(80, 50, 30), 40, 30, 4); s.Circle(Color.Rgb(80, 50, 30), 30, 42, 4); break;
        }
        return s;
    });
}
