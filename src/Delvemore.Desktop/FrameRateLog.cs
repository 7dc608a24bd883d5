using System.Diagnostics;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// For the benchmark (DELVEMORE_BENCH_FPS=1): writes the window's frame rate to the log every few
/// seconds, named by the screen that was up, so a run under Xvfb can be read back for each screen's
/// figure without a profiler (a player's log would only fill with it). For the
/// benchmark it also switches one drawing change off and on every second (DELVEMORE_BENCH_AB) and
/// reports each half on its own line, and with the split on (DELVEMORE_BENCH_SPLIT) where the
/// frames' time went.
/// </summary>
sealed class FrameRateLog
{
    const double Every = 3.0, AbEvery = 1.0;

    /// <summary>One half of an A/B run (or the only one): what its frames cost.</summary>
    sealed class Tally
    {
        public int Frames;
        public double Seconds, Screens;
        public readonly double[] Split = new double[FrameSplit.Stages];

        public void Clear()
        {
            Frames = 0;
            Seconds = Screens = 0;
            Array.Clear(Split);
        }
    }

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly RaylibBackend backend;
    readonly string abName;
    readonly Tally on = new(), off = new();
    double since, last, switched;
    bool abOn = true;
    string screen;
    GameObject menu, upgrade;

    /// <summary>Whether the benchmark asked for the frame rate every few seconds (an A/B run reports its halves either way).</summary>
    public static bool On;

    public FrameRateLog(RaylibBackend backend, string abName)
    {
        this.backend = backend;
        this.abName = abName;
    }

    /// <summary>Called once a frame, before the frame runs: the time since the last call was the last frame's.</summary>
    public void Frame()
    {
        if (!On && abName == null) return;
        double t = clock.Elapsed.TotalSeconds;
        Tally tally = abOn ? on : off;
        tally.Screens += backend.TakeDrawnScreens();
        FrameSplit.Take(tally.Split);
        tally.Seconds += t - last;
        tally.Frames++;
        last = t;
        string now = CurrentScreen();
        if (now != screen)
        {
            screen = now;
            since = t;
            // The tally exists only when the benchmark asks for it.
            if (backend.Areas != null) backend.Areas.Clear();
            on.Clear();
            off.Clear();
            return;
        }
        if (abName != null && t - switched >= AbEvery)
        {
            abOn = !abOn;
            DrawTuning.Set(abName, abOn);
            switched = t;
        }
        if (t - since < Every) return;
        if (abName == null) Report(on, "");
        else
        {
            Report(on, $" [{abName} on]");
            Report(off, $" [{abName} off]");
        }
        since = t;
        on.Clear();
        off.Clear();
    }

    void Report(Tally x, string half)
    {
        if (x.Frames == 0 || x.Seconds <= 0) return;
        Resolution size = backend.WindowSize;
        string line = $"Frame rate on the {screen}{half}: {x.Frames / x.Seconds:0.0} frames per second ({x.Screens / x.Frames:0.00} screens of pictures drawn a frame, window {size.Width} x {size.Height})";
        if (FrameSplit.On)
        {
            double[] s = x.Split;
            double n = x.Frames;
            line += $"; ms a frame: logic {s[0] / n:0.0}, collect {s[1] / n:0.0}, issue {s[2] / n:0.0}, rasterise {s[3] / n:0.0}, present {s[4] / n:0.0}";
        }
        Log.Info(line);
        // Both halves of an A/B run share one tally: by name only for a plain run.
        if (backend.Areas != null && abName == null) Log.Info($"Picture area on the {screen}{half}, screens a frame (renderers): {backend.Areas.Take(x.Frames)}");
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
