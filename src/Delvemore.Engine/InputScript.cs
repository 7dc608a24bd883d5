using System.Globalization;
using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// A list of timed inputs, one a line, at game seconds since launch:
/// <c>at 2.5 click NAME</c>, <c>at 2.7 hover NAME</c>, <c>at 3 pointer X Y</c>, <c>at 3 down</c>, <c>at 3.2 up</c>,
/// <c>at 4 key NAME</c>, <c>at 9 screenshot PATH</c>, <c>at 30 quit</c>. Blank lines and lines
/// starting with # are skipped. From its first pointer line on, scripted input overrides the real pointer.
/// </summary>
public sealed class InputScript
{
    public enum Kind { Click, Hover, Pointer, Down, Up, Key, Screenshot, Quit }

    public readonly record struct Step(float At, Kind What, string Arg, Vector2 Point, int Line);

    readonly List<Step> steps = new();
    int next;
    int clickPhase; // 0 idle, 1 pointer moved, 2 pressed
    Vector2 pointer;
    bool down, active;

    public IReadOnlyList<Step> Steps => steps;

    public static InputScript Parse(string text)
    {
        var s = new InputScript();
        string[] lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length < 3 || w[0] != "at" || !float.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float at))
                throw new FormatException($"Script line {i + 1} is not understood: {line}");
            string rest = w.Length > 3 ? string.Join(' ', w, 3, w.Length - 3) : null;
            switch (w[2])
            {
                case "click" when rest != null: s.steps.Add(new Step(at, Kind.Click, rest, default, i + 1)); break;
                case "hover" when rest != null: s.steps.Add(new Step(at, Kind.Hover, rest, default, i + 1)); break;
                case "pointer" when w.Length == 5 && float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                                                  && float.TryParse(w[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y):
                    s.steps.Add(new Step(at, Kind.Pointer, null, new Vector2(x, y), i + 1)); break;
                case "down" when w.Length == 3: s.steps.Add(new Step(at, Kind.Down, null, default, i + 1)); break;
                case "up" when w.Length == 3: s.steps.Add(new Step(at, Kind.Up, null, default, i + 1)); break;
                case "key" when w.Length == 4 && Enum.TryParse(w[3], true, out Key _): s.steps.Add(new Step(at, Kind.Key, w[3], default, i + 1)); break;
                case "screenshot" when rest != null: s.steps.Add(new Step(at, Kind.Screenshot, rest, default, i + 1)); break;
                case "quit" when w.Length == 3: s.steps.Add(new Step(at, Kind.Quit, null, default, i + 1)); break;
                default: throw new FormatException($"Script line {i + 1} is not understood: {line}");
            }
        }
        s.steps.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Line.CompareTo(b.Line));
        return s;
    }

    public bool Finished => next >= steps.Count && clickPhase == 0;

    /// <summary>Applies the script to this frame's input (after the backend wrote the real input).</summary>
    public void Apply(Engine engine, InputState input)
    {
        float now = engine.Time.Time;
        if (clickPhase == 1) { down = true; clickPhase = 2; }
        else if (clickPhase == 2) { down = false; clickPhase = 0; }
        while (clickPhase == 0 && next < steps.Count && steps[next].At <= now + 1e-4f)
        {
            Step st = steps[next++];
            // Only pointer lines take the pointer over: a script of screenshots and keys leaves the
            // real mouse to the player.
            if (st.What is Kind.Click or Kind.Hover or Kind.Pointer or Kind.Down or Kind.Up) active = true;
            switch (st.What)
            {
                case Kind.Click:
                case Kind.Hover:
                    // A hover only moves the pointer onto the object, so its tooltip or highlight shows.
                    GameObject go = engine.Scene.FindActive(st.Arg);
                    // A script line may name what the scene lacks; the warning below says so.
                    Renderer r = go?.GetComponent<Renderer>() ?? go?.GetComponentInChildren<Renderer>();
                    if (r == null) Log.Warning($"Script line {st.Line}: nothing named {st.Arg} to {(st.What == Kind.Click ? "click" : "hover")}");
                    else { pointer = r.WorldCenter; if (st.What == Kind.Click) clickPhase = 1; }
                    break;
                case Kind.Pointer: pointer = st.Point; break;
                case Kind.Down: down = true; break;
                case Kind.Up: down = false; break;
                case Kind.Key: input.KeysPressedThisFrame.Add(Enum.Parse<Key>(st.Arg, true)); break;
                case Kind.Screenshot:
                    Display.CaptureScreenshot(st.Arg);
                    if (!Display.TakesPictures) Log.Warning($"Script line {st.Line}: no screenshot without a window (--headless); {st.Arg} is not written");
                    break;
                case Kind.Quit: engine.RequestQuit(); break;
            }
        }
        if (active)
        {
            input.PointerPosition = pointer;
            input.Buttons[0] = down;
        }
    }
}
