using System.Numerics;

namespace Delvemore.Platform.Headless;

/// <summary>No window: input comes from a script, sound is recorded, nothing is drawn.</summary>
public sealed class HeadlessBackend : IBackend
{
    public Vector2 Pointer;
    public readonly bool[] Buttons = new bool[3];
    /// <summary>Edges since the last poll, as a window reports a click faster than a frame.</summary>
    public readonly bool[] PressedSincePoll = new bool[3], ReleasedSincePoll = new bool[3];
    public float Wheel;
    public readonly HashSet<Key> Keys = new();
    public readonly List<Key> Taps = new();
    public readonly RecordingAudio Recorder = new();
    public readonly List<string> Screenshots = new();
    public bool Close;
    static readonly Resolution[] resolutions = { new(1280, 720), new(1600, 900), new(1920, 1080) };
    Resolution size = new(1920, 1080);
    bool full;

    public void PollInput(InputState input)
    {
        input.PointerPosition = Pointer;
        for (int i = 0; i < 3; i++)
        {
            input.Buttons[i] = Buttons[i];
            input.PressedSincePoll[i] |= PressedSincePoll[i];
            input.ReleasedSincePoll[i] |= ReleasedSincePoll[i];
            PressedSincePoll[i] = ReleasedSincePoll[i] = false;
        }
        input.Wheel = Wheel;
        Wheel = 0;
        input.KeysHeld.Clear();
        foreach (Key k in Keys) input.KeysHeld.Add(k);
        for (int i = 0; i < Taps.Count; i++) input.KeysPressedThisFrame.Add(Taps[i]);
        Taps.Clear();
    }

    public void Present(Engine engine) { }
    public IFontMetrics Fonts { get; } = new ApproximateFontMetrics();
    public IAudioBackend Audio => Recorder;
    public IReadOnlyList<Resolution> Resolutions => resolutions;
    /// <summary>A full-screen window is its monitor's size, whatever size it has as a window.</summary>
    public Resolution WindowSize => full ? Monitor : size;
    /// <summary>Where the canvas sits in the pretend window, as the desktop window places it.</summary>
    public Letterbox Box => new(WindowSize.Width, WindowSize.Height);
    /// <summary>The pretend monitor (tests set another).</summary>
    public Resolution Monitor = new(1920, 1080);
    public Resolution MonitorSize => Monitor;
    public bool FullScreen => full;
    public void SetFullScreen(bool on) => full = on;
    /// <summary>Every resolution asked for, in order (tests read the window's history).</summary>
    public readonly List<(Resolution Size, bool FullScreen)> ResolutionsSet = new();
    public void SetResolution(int width, int height, bool fullScreen)
    {
        size = new Resolution(width, height);
        full = fullScreen;
        ResolutionsSet.Add((size, fullScreen));
    }
    public int TargetFrameRate { get; set; } = 60;
    public bool CursorVisible { get; set; } = true;
    /// <summary>The cursor image last asked for (null: the system cursor).</summary>
    public Sprite Cursor { get; private set; }
    public void SetCursor(Sprite sprite) => Cursor = sprite;

    /// <summary>Headless there is no picture: the request is only recorded (tests read it), no file is written.</summary>
    public void CaptureScreenshot(string path) => Screenshots.Add(path);

    public bool TakesPictures => false;

    public bool CloseRequested => Close;
}
