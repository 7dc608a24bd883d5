namespace Delvemore.Desktop;

/// <summary>
/// The drawing changes that only make frames cheaper, each one a switch, so the window benchmark
/// can turn one off and on again every second in one process (DELVEMORE_BENCH_AB=NAME) and a
/// loaded machine still gives a fair ratio. The game always runs with all of them on.
/// </summary>
internal static class DrawTuning
{
    /// <summary>The canvas is copied into the window with blending off (its alpha never darkens the picture).</summary>
    public static bool OpaqueCopy = true;

    /// <summary>The canvas is drawn at the window's own size rather than at 1920 × 1080 and scaled.</summary>
    public static bool WindowCanvas = true;

    /// <summary>Each picture's quad covers only its opaque box, not its transparent margins.</summary>
    public static bool TrimQuads = true;

    /// <summary>A canvas at the window's size is drawn straight into the window, with no texture to copy.</summary>
    public static bool DirectToWindow = true;

    /// <summary>Pictures, glyphs and particles go through our own quad buffer instead of one raylib call each.</summary>
    public static bool Quads = true;

    /// <summary>The layer cache also keeps a still run above a few live renderers, which are drawn beneath it.</summary>
    public static bool SecondLayer = true;

    /// <summary>A picture with a transparent middle is drawn as the band around it (see <see cref="HollowQuad"/>).</summary>
    public static bool Hollow = true;

    public static readonly string[] Names = { "opaque-copy", "window-canvas", "trim", "direct", "second-layer", "hollow", "quads", "blit" };

    /// <summary>The layer cache is copied into the frame as a framebuffer blit, not a drawn quad.</summary>
    public static bool BlitCopy = true;

    /// <summary>Sets the named switch; false for a name that is none of them.</summary>
    public static bool Set(string name, bool on)
    {
        switch (name)
        {
            case "opaque-copy": OpaqueCopy = on; return true;
            case "window-canvas": WindowCanvas = on; return true;
            case "trim": TrimQuads = on; return true;
            case "direct": DirectToWindow = on; return true;
            case "quads": Quads = on; return true;
            case "second-layer": SecondLayer = on; return true;
            case "hollow": Hollow = on; return true;
            case "blit": BlitCopy = on; return true;
            default: return false;
        }
    }
}
