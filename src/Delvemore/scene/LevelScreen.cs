using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The level bar with its level and experience texts, the level-up pop-up, the notice marks and the points counters.</summary>
public sealed class LevelScreen : IScreenBuilder
{
    public int Order => 31;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("LevelCanvas", 41);
        Transform root = canvas.Transform;

        GameObject bar = Ui.Node("levelBar", root, 560, 455, 700, 110);
        Image badge = Ui.Panel("levelBadge", bar.Transform, -300, 0, 96, 96, Palette.ButtonBlue, Art.Disc(96));
        badge.RaycastTarget = false;
        Ui.Text("levelText", badge.Transform, 0, 2, 80, 70, "1", 44, Palette.Text, TextAlign.Center, true).RaycastTarget = false;
        Slider xp = Ui.Slider("xpSlider", bar.Transform, 60, 0, 560, 44, Palette.Xp);
        xp.Interactable = false;
        xp.GameObject.GetComponent<Image>().Sprite = Art.RoundedBox(560, 44, 20);
        xp.Handle.gameObject.SetActive(false);
        xp.Handle = null;
        xp.GameObject.GetComponent<Image>().RaycastTarget = false;
        Ui.Text("needToReachText", xp.Transform, 0, 2, 540, 40, "0/25XP", 28, Palette.Text, TextAlign.Center, true).RaycastTarget = false;

        // Talent and mastery points (the worlds screen's counters until that screen takes them).
        GameObject points = Ui.Node("worldsScreenPoints", root, 450, 385, 700, 40);
        Ui.Text("worldsScreen_talentPointsLabel", points.Transform, -160, 0, 220, 36, TextTables.Get("screens.worldsScreen_talentPointsLabel"), 22, Palette.TextDim, TextAlign.Right).RaycastTarget = false;
        Ui.Text("worldsScreen_talentPoints", points.Transform, 0, 0, 60, 36, "0", 26, Palette.Gold, TextAlign.Left, true).RaycastTarget = false;
        Ui.Text("worldsScreen_masteryPointsLabel", points.Transform, 130, 0, 220, 36, TextTables.Get("screens.worldsScreen_masteryPointsLabel"), 22, Palette.TextDim, TextAlign.Right).RaycastTarget = false;
        Ui.Text("worldsScreen_masteryPoints", points.Transform, 290, 0, 60, 36, "0", 26, Palette.ButtonRed, TextAlign.Left, true).RaycastTarget = false;

        // The level-up pop-up: a text and the two point books, shown for a moment on every level-up.
        // It stays on this canvas rather than under the bar, so a level-up from the experience mine
        // shows it on the upgrade screen too; it sits just under where the session puts the bar.
        GameObject popHolder = Ui.Node("levelUpAnimHolder", root, 420, 265, 10, 10);
        Image pop = Ui.Panel("levelUpAnim", popHolder.Transform, -15, 65, 360, 150, Palette.Panel);
        pop.RaycastTarget = false;
        Ui.Text("levelUpAnimText", pop.Transform, -30, 10, 300, 120, "", 36, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Ui.Picture("levelupAnim_talentBook", pop.Transform, 41, -20, 44, 44, Book(Palette.Gold));
        Ui.Picture("levelUpAnim_masteryBook", pop.Transform, 89.4f, -17, 44, 44, Book(Palette.ButtonRed)).GameObject.SetActive(false);
        ClipPlayer clip = pop.GameObject.AddComponent<ClipPlayer>();
        clip.Add(new AnimationClip("levelUp")
            .Track(ClipProperty.ScaleXY, Ease.OutBack, (0f, 0.2f), (0.25f, 1f))
            .Track(ClipProperty.Alpha, Ease.Linear, (0f, 0f), (0.15f, 1f), (1.7f, 1f), (2.05f, 0f)));
        pop.GameObject.SetActive(false);

        // Notice marks; wiring puts them on the worlds tab and the worlds screen's counters, so they
        // never show over the session or the main menu.
        string[] marks = { "exclamationMark_worlsUnlocked", "exclamationMark_mastery1", "exclamationMark_mastery2", "exclMarkConvert" };
        for (int i = 0; i < marks.Length; i++) WorldsScreen.Mark(marks[i], root, -880 + i * 60, -250);
    }

    static Sprite Book(Color cover) => Art.Get("book" + cover, () =>
    {
        var s = new Sprite("book", 64, 64);
        s.RoundedRect(Color.Lerp(cover, Color.Black, 0.35f), 8, 8, 50, 52, 6);
        s.RoundedRect(cover, 6, 4, 48, 50, 6);
        s.Rect(Color.Rgb(250, 244, 230), 12, 12, 4, 36);
        return s;
    });

    public void Wire()
    {
        LevelMechanics level = SceneBuilder.Find<LevelMechanics>("LevelMechanics");
        level.xpSlider = SceneBuilder.Find<Slider>("xpSlider");
        level.levelText = SceneBuilder.Find<Label>("levelText");
        level.needToReachText = SceneBuilder.Find<Label>("needToReachText");
        level.worldsScreen_talentPoints = SceneBuilder.Find<Label>("worldsScreen_talentPoints");
        level.worldsScreen_masteryPoints = SceneBuilder.Find<Label>("worldsScreen_masteryPoints");
        level.levelUpAnim = SceneBuilder.Find("levelUpAnim");
        level.levelupAnim_talentBook = SceneBuilder.Find("levelupAnim_talentBook");
        level.levelUpAnim_masteryBook = SceneBuilder.Find("levelUpAnim_masteryBook");
        level.exclamationMark_worlsUnlocked = SceneBuilder.Find("exclamationMark_worlsUnlocked");
        level.exclamationMark_mastery1 = SceneBuilder.Find("exclamationMark_mastery1");
        level.exclamationMark_mastery2 = SceneBuilder.Find("exclamationMark_mastery2");
        level.exclMarkConvert = SceneBuilder.Find("exclMarkConvert");

        // The worlds tab's corner holds one "!": the new tab's and an affordable world's stand as one.
        PlaceMark(level.exclamationMark_worlsUnlocked, "worldsText", 100, 30, 1f);
        PlaceMark(level.exclamationMark_mastery1, "worldsText", 52, 30);
        PlaceMark(level.exclamationMark_mastery2, "worldsScreen_masteryPoints", 50, 24);
        PlaceMark(level.exclMarkConvert, "worldsScreen_talentPoints", 50, 24);
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        if (tabs != null)
        {
            tabs.exclamationMark_mastery1 ??= level.exclamationMark_mastery1;
            tabs.exclamationMark_mastery2 ??= level.exclamationMark_mastery2;
            tabs.exclamationMark_worlsUnlocked = level.exclamationMark_worlsUnlocked;
        }
        SceneBuilder.Find<Worlds>("Worlds").exclamationMark_mastery2 = level.exclamationMark_mastery2;
    }

    /// <summary>Hangs a notice mark on the object it points at, keeping its size; left where it is when that object is missing.</summary>
    static void PlaceMark(GameObject mark, string ownerName, float x, float y, float scale = 0.8f)
    {
        GameObject owner = SceneBuilder.Find(ownerName);
        if (mark == null || owner == null) return;
        mark.Transform.SetParent(owner.Transform, false);
        mark.Transform.LocalPosition = new Vector3(x, y, 0f);
        mark.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
