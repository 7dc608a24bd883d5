namespace Delvemore.Platform;

/// <summary>Frame, game and real time as the game reads them.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Game seconds since launch (scaled).</summary>
    public float Time;
    /// <summary>Real seconds since launch (virtual on the headless host).</summary>
    public float RealTime;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public int FrameCount;
    internal bool inFixedStep;

    public static GameTime Current => Engine.Current.Time;

    /// <summary>The frame's game time step; inside a fixed step, the fixed step, as physics code expects.</summary>
    public static float deltaTime => Current.inFixedStep ? FixedDeltaTime : Current.DeltaTime;
    public static float time => Current.Time;
    public static float unscaledDeltaTime => Current.UnscaledDeltaTime;
    public static float realtimeSinceStartup => Current.RealTime;
    public static int frameCount => Current.FrameCount;
}
