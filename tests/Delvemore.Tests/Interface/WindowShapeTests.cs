using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Interface;

/// <summary>
/// The canvas in windows of every shape: letterboxed in taller windows, pillarboxed in wider ones,
/// and a click read through the same box that the picture is drawn in.
/// </summary>
public class WindowShapeTests
{
    // Window size, then the canvas's box in it (left, top, width, height).
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1366, 768, 0, 0, 1365, 768)]
    [InlineData(800, 600, 0, 75, 800, 450)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1280, 800, 0, 40, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]
    [InlineData(3840, 1440, 640, 0, 2560, 1440)]
    public void TheCanvasSitsCentredInItsBoxAndEveryPixelOfTheBoxMapsBackToWhereItIsDrawn(int w, int h, int x, int y, int bw, int bh)
    {
        var box = new Letterbox(w, h);
        Assert.Equal((x, y, bw, bh), (box.X, box.Y, box.Width, box.Height));
        // The bars on either side differ by a pixel at most, and OpenGL's bottom-up row of the box is the bar below it.
        Assert.InRange(w - box.Width - 2 * box.X, 0, 1);
        Assert.InRange(h - box.Height - 2 * box.Y, 0, 1);
        Assert.Equal(h - y - bh, box.BottomUpY);
        Assert.Equal(w == bw && h == bh, box.FillsWindow);

        // The canvas's corners are the box's corners, and its centre the box's.
        Near(new Vector2(x, y), box.ToWindow(new Vector2(-960, 540)));
        Near(new Vector2(x + bw, y + bh), box.ToWindow(new Vector2(960, -540)));
        Near(new Vector2(-960, 540), box.ToCanvas(new Vector2(x, y)));
        Near(Vector2.Zero, box.ToCanvas(new Vector2(x + bw / 2f, y + bh / 2f)));
        foreach (Vector2 p in new[] { new Vector2(-700, 420), new Vector2(0, 0), new Vector2(812.5f, -333) })
            Near(p, box.ToCanvas(box.ToWindow(p)));

        // A pixel of a bar is off the canvas; the box's first and last pixels are on it.
        Assert.True(box.Shows(new Vector2(x, y)));
        Assert.True(box.Shows(new Vector2(x + bw - 1, y + bh - 1)));
        if (y > 0) Assert.False(box.Shows(new Vector2(w / 2f, y - 1)));
        if (x > 0) Assert.False(box.Shows(new Vector2(x + bw, h / 2f)));
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    // Windows taller than 16:9 (4:3, 5:4): the tab row is where it is drawn, and the bar above it is no part of the screen.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    public void ATabIsClickedWhereItIsDrawnInALetterboxedWindow(int w, int h)
    {
        using var game = new UiGame(beforeBoot: dir =>
        {
            Prefs.Load(dir);
            Prefs.SetInt(SettingsOptions.FullScreenKey, 1);
            Prefs.SetInt(SettingsOptions.ScreenWidthKey, w);
            Prefs.SetInt(SettingsOptions.ScreenHeightKey, h);
        });
        Assert.Equal(new Resolution(w, h), Display.Current);
        game.ToUpgradeScreen();
        Letterbox box = game.Host.Backend.Box;
        Assert.True(box.Y > 0, "the window should be letterboxed");

        GameObject tab = game.Find("challengesText");
        Vector2 drawn = box.ToWindow((tab.GetComponent<Renderer>() ?? tab.GetComponentInChildren<Renderer>()).WorldCenter);
        Assert.True(box.Shows(drawn));
        // In the bar straight above the tab: nothing is there to press.
        WindowClick(game, new Vector2(drawn.X, box.Y / 2f));
        Assert.True(TabScenes.isInSkillTree);
        Assert.False(TabScenes.isInChallenges);
        // On the tab as drawn.
        WindowClick(game, drawn);
        Assert.True(TabScenes.isInChallenges);
        Assert.False(TabScenes.isInSkillTree);
    }

    static void WindowClick(UiGame game, Vector2 windowPixel)
    {
        game.Host.PointerAtWindow(windowPixel);
        game.Host.Step();
        game.Host.PointerDown();
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step(10);
    }
}
