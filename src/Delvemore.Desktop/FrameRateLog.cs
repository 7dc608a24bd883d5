using System.Diagnostics;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Writes the window's frame rate to the log every few seconds, named by the screen that was up,
/// so a run under Xvfb can be read back for each screen's figure without a profiler.
/// </summary>
sealed class FrameRateLog
{
    const double Every = 3.0;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double since;
    int frames;
    string screen;
    GameObject menu, upgrade;

    readonly RaylibBackend backend;
    double screens;

    public FrameRateLog(RaylibBackend backend) => this.backend = backend;

    public void Frame()
    {
        screens += backend.TakeDrawnScreens();
        string now = CurrentScreen();
        double t = clock.Elapsed.TotalSeconds;
        if (now != screen)
        {
            screen = now;
            since = t;
            frames = 0;
            screens = 0;
            return;
        }
        frames++;
        if (t - since < Every) return;
        Log.Info($"Frame rate on the {screen}: {frames / (t - since):0.0} frames per second ({screens / frames:0.00} screens of pictures drawn a frame)");
        since = t;
        frames = 0;
        screens = 0;
    }

    string CurrentScreen()
    {
        if (SetMiningSceen.isInMiningSession) return "mining session";
        var scene = Engine.Current.Scene;
        menu ??= scene.FindAny("mainMenuBackground");
        upgrade ??= scene.FindAny("upgradeBackdrop");
        if (menu != null && menu.ActiveInHierarchy) return "main menu";
        if (upgrade != null && upgrade.ActiveInHierarchy) return "upgrade screen";
        return "other screen";
    }
}
