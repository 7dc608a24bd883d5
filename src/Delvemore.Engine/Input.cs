using System.Numerics;

namespace Delvemore.Platform;

public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, LeftShift, LeftControl,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;
}

/// <summary>
/// The frame's input. Backends write the raw state (pointer in canvas units, buttons, wheel,
/// keys); the game reads it through the static <see cref="Input"/> methods. In the phone build the
/// mouse stands in for one touch.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    /// <summary>Whether each button is down now; after polling, the state the game sees this frame.</summary>
    public readonly bool[] Buttons = new bool[3];
    /// <summary>
    /// Set by the backend when a button went down (or up) at any moment since the last poll, even if
    /// it is back where it was: a press and release that both fall between two frames.
    /// </summary>
    public readonly bool[] PressedSincePoll = new bool[3], ReleasedSincePoll = new bool[3];
    readonly bool[] previousButtons = new bool[3];
    // A change owed to the next frame: the second half of a press and release seen in one poll.
    readonly bool[] owed = new bool[3], owedDown = new bool[3];
    public float Wheel;
    public readonly HashSet<Key> KeysHeld = new();
    readonly HashSet<Key> previousKeys = new();
    public readonly List<Key> KeysPressedThisFrame = new();
    public bool EmulateTouch = true;
    /// <summary>Real touches from a backend that has them; empty on desktop.</summary>
    public readonly List<Touch> RealTouches = new();
    bool pointerSeen;
    Vector2 lastPointer;

    internal void EndPoll()
    {
        for (int b = 0; b < 3; b++) Buttons[b] = Resolve(b);
        for (int i = 0; i < KeysPressedThisFrame.Count; i++) KeysHeld.Add(KeysPressedThisFrame[i]);
    }

    // A press and release that both happened since the last frame are shown one frame apart, the press
    // now and the release next frame, so everything that reacts to either edge sees a whole click.
    bool Resolve(int b)
    {
        bool now = Buttons[b], was = previousButtons[b];
        bool pressed = PressedSincePoll[b], released = ReleasedSincePoll[b];
        PressedSincePoll[b] = ReleasedSincePoll[b] = false;
        if (owed[b])
        {
            owed[b] = false;
            return owedDown[b];
        }
        if (!was && pressed && !now)
        {
            owed[b] = true;
            owedDown[b] = false;
            return true;
        }
        if (was && released && now)
        {
            owed[b] = true;
            owedDown[b] = true;
            return false;
        }
        return now;
    }

    internal void EndFrame()
    {
        for (int i = 0; i < 3; i++) previousButtons[i] = Buttons[i];
        previousKeys.Clear();
        foreach (Key k in KeysHeld) previousKeys.Add(k);
        for (int i = 0; i < KeysPressedThisFrame.Count; i++) KeysHeld.Remove(KeysPressedThisFrame[i]);
        KeysPressedThisFrame.Clear();
        lastPointer = PointerPosition;
        pointerSeen = true;
        Wheel = 0;
    }

    public bool Held(int b) => Buttons[b];
    public bool Pressed(int b) => Buttons[b] && !previousButtons[b];
    public bool Released(int b) => !Buttons[b] && previousButtons[b];
    public bool KeyHeld(Key k) => KeysHeld.Contains(k);
    public bool KeyPressed(Key k) => KeysHeld.Contains(k) && !previousKeys.Contains(k);
    public Vector2 PointerDelta => pointerSeen ? PointerPosition - lastPointer : Vector2.Zero;

    public int TouchCount => RealTouches.Count > 0 ? RealTouches.Count : EmulateTouch && (Buttons[0] || Released(0)) ? 1 : 0;

    public Touch GetTouch(int i)
    {
        if (RealTouches.Count > 0) return RealTouches[i];
        TouchPhase phase = Pressed(0) ? TouchPhase.Began : Released(0) ? TouchPhase.Ended : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { fingerId = 0, position = PointerPosition, phase = phase };
    }
}

/// <summary>The game's view of input for the current frame.</summary>
public static class Input
{
    static InputState S => Engine.Current.Input;
    /// <summary>Pointer in canvas units (1920 × 1080, origin at the centre, y up).</summary>
    public static Vector2 mousePosition => S.PointerPosition;
    public static bool GetMouseButton(int b) => S.Held(b);
    public static bool GetMouseButtonDown(int b) => S.Pressed(b);
    public static bool GetMouseButtonUp(int b) => S.Released(b);
    public static float mouseScrollDelta => S.Wheel;
    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int i) => S.GetTouch(i);
    public static bool GetKey(Key k) => S.KeyHeld(k);
    public static bool GetKeyDown(Key k) => S.KeyPressed(k);
}
