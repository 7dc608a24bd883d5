using System.Numerics;

namespace Delvemore.Platform.Headless;

/// <summary>
/// Runs the engine's loop on a virtual clock (60 Hz unless set), with scripted pointer and keys.
/// Game and real time both advance by the virtual step. Tests and benchmarks drive the game here.
/// </summary>
public sealed class HeadlessHost
{
    public readonly Engine Engine;
    public readonly HeadlessBackend Backend;
    public float StepSeconds = 1f / 60f;

    public HeadlessHost(int seed = 12345)
    {
        Backend = new HeadlessBackend();
        Engine = new Engine(Backend, seed);
    }

    public IReadOnlyList<RecordingAudio.Played> SoundsPlayed => Backend.Recorder.Plays;
    public float Time => Engine.Time.Time;

    /// <summary>Runs n frames of the current step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(StepSeconds, StepSeconds);
    }

    /// <summary>One frame of a chosen length (long frames, uneven clocks).</summary>
    public void StepBy(float seconds) => Engine.Frame(seconds, seconds);

    /// <summary>Runs frames until the given game seconds have passed.</summary>
    public void RunFor(float seconds)
    {
        float end = Engine.Time.Time + seconds - StepSeconds * 0.5f;
        while (Engine.Time.Time < end && !Engine.HasQuit) Step();
    }

    /// <summary>Runs frames until the condition holds or the time limit passes; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        float end = Engine.Time.Time + maxSeconds;
        while (Engine.Time.Time < end)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void PointerAt(Vector2 canvasPoint) => Backend.Pointer = canvasPoint;
    /// <summary>The pointer at a pixel of the pretend window, read through its letterbox as the desktop window reads the mouse.</summary>
    public void PointerAtWindow(Vector2 windowPixel) => Backend.Pointer = Backend.Box.ToCanvas(windowPixel);
    public void PointerDown() => Backend.Buttons[0] = true;
    public void PointerUp() => Backend.Buttons[0] = false;
    public void TapKey(Key k) => Backend.Taps.Add(k);

    /// <summary>
    /// Clicks the named object as a player would: the pointer moves to its centre, presses for a
    /// frame and releases. Whatever is drawn on top (a wipe, a pop-up) gets the click instead.
    /// Returns false when no active object of that name has a picture to click.
    /// </summary>
    public bool Click(string objectName)
    {
        GameObject go = Engine.Scene.FindActive(objectName);
        if (go == null) return false;
        Renderer r = go.GetComponent<Renderer>() ?? go.GetComponentInChildren<Renderer>();
        if (r == null) return false;
        ClickAt(r.WorldCenter);
        return true;
    }

    /// <summary>
    /// A press and a release of the main button that both happen before the next frame, as a quick
    /// click at a low frame rate does; the next frame polls both.
    /// </summary>
    public void PressAndReleaseBetweenFrames()
    {
        Backend.PressedSincePoll[0] = true;
        Backend.ReleasedSincePoll[0] = true;
        Backend.Buttons[0] = false;
    }

    public void ClickAt(Vector2 p)
    {
        PointerAt(p);
        Step();
        PointerDown();
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Closes the game the way closing the window does (components get their quit hook).</summary>
    public void Quit()
    {
        Engine.RequestQuit();
        Step();
    }
}
