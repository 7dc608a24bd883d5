using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Delvemore.Desktop;

/// <summary>
/// Where a window frame's time goes, for the benchmark (DELVEMORE_BENCH_SPLIT=1): the game's logic,
/// collecting the draw list, issuing the draw calls, rasterising the canvas and presenting it into
/// the window. A software renderer works behind the calls, so with the split on each drawing stage
/// ends with <c>glFinish</c>; that costs a little itself, and the game never turns it on.
/// </summary>
internal static class FrameSplit
{
    public enum Stage { Logic, Collect, Issue, Rasterise, Present }
    public const int Stages = 5;

    public static bool On;

    static readonly double[] spent = new double[Stages];
    static long mark;

    [DllImport("libGL.so.1")]
    static extern void glFinish();

    /// <summary>Starts timing the next stage from now.</summary>
    public static void Begin() => mark = Stopwatch.GetTimestamp();

    /// <summary>Charges the time since the last mark to <paramref name="stage"/>; a drawing stage first waits for the GPU.</summary>
    public static void End(Stage stage)
    {
        if (!On) return;
        if (stage is Stage.Rasterise or Stage.Present) glFinish();
        long now = Stopwatch.GetTimestamp();
        spent[(int)stage] += (now - mark) * 1000.0 / Stopwatch.Frequency;
        mark = now;
    }

    /// <summary>Milliseconds spent in each stage since the last call, added into <paramref name="into"/>.</summary>
    public static void Take(double[] into)
    {
        for (int i = 0; i < Stages; i++)
        {
            into[i] += spent[i];
            spent[i] = 0;
        }
    }
}
