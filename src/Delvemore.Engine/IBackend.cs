namespace Delvemore.Platform;

/// <summary>
/// What a host supplies to the engine: input, drawing, fonts, sound and the window. The desktop
/// executable implements it with Raylib; the headless host with a virtual clock and no window.
/// </summary>
public interface IBackend
{
    /// <summary>Writes this frame's raw input into the state (pointer in canvas units).</summary>
    void PollInput(InputState input);
    /// <summary>Draws the frame (and writes any screenshot asked for during it).</summary>
    void Present(Engine engine);
    IFontMetrics Fonts { get; }
    IAudioBackend Audio { get; }
    IReadOnlyList<Resolution> Resolutions { get; }
    Resolution WindowSize { get; }
    /// <summary>The size of the screen the window is on.</summary>
    Resolution MonitorSize { get; }
    bool FullScreen { get; }
    void SetFullScreen(bool on);
    void SetResolution(int width, int height, bool fullScreen);
    int TargetFrameRate { get; set; }
    bool CursorVisible { get; set; }
    void SetCursor(Sprite sprite);
    /// <summary>Asks for a PNG of the picture at the path; a host without a picture writes nothing.</summary>
    void CaptureScreenshot(string path);
    /// <summary>False for a host that draws nothing: whoever asks for a screenshot says it was not written.</summary>
    bool TakesPictures => true;
    /// <summary>True when the player closed the window (or Escape asked to quit, where it does).</summary>
    bool CloseRequested { get; }
}
