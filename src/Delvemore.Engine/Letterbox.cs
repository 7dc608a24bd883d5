using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// Where the 1920 × 1080 canvas sits in a window of any shape: scaled to fit whole and centred, with
/// black bars above and below (a taller window) or at the sides (a wider one). The box is in whole
/// window pixels, and drawing, every copy into the window and the pointer all go through this one
/// box, so at every window shape a click lands on what is drawn under it.
/// </summary>
public readonly struct Letterbox
{
    public const int CanvasWidth = 1920, CanvasHeight = 1080;

    /// <summary>The window's size in pixels.</summary>
    public readonly int WindowWidth, WindowHeight;

    /// <summary>The canvas's box in the window: its top-left corner and size, in pixels, rows top-down.</summary>
    public readonly int X, Y, Width, Height;

    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(WindowWidth / (float)CanvasWidth, WindowHeight / (float)CanvasHeight);
        Width = Math.Clamp((int)MathF.Round(CanvasWidth * scale), 1, WindowWidth);
        Height = Math.Clamp((int)MathF.Round(CanvasHeight * scale), 1, WindowHeight);
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    /// <summary>Window pixels per canvas unit, across and down (equal but for the box's rounding).</summary>
    public float ScaleX => Width / (float)CanvasWidth;
    public float ScaleY => Height / (float)CanvasHeight;

    /// <summary>The box's lowest row counted from the window's bottom edge, as OpenGL counts a framebuffer's rows.</summary>
    public int BottomUpY => WindowHeight - Y - Height;

    /// <summary>Whether the box fills the window (a 16:9 window, no bars).</summary>
    public bool FillsWindow => Width == WindowWidth && Height == WindowHeight;

    /// <summary>A point in window pixels (top-left origin, y down) in canvas units (origin at the centre, y up).</summary>
    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - X) / ScaleX - CanvasWidth / 2f, CanvasHeight / 2f - (window.Y - Y) / ScaleY);

    /// <summary>A point in canvas units in window pixels: where it is drawn.</summary>
    public Vector2 ToWindow(Vector2 canvas) =>
        new(X + (canvas.X + CanvasWidth / 2f) * ScaleX, Y + (CanvasHeight / 2f - canvas.Y) * ScaleY);

    /// <summary>Whether a point in window pixels lies on the canvas rather than on a bar.</summary>
    public bool Shows(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
