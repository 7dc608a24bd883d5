using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Achievements are only reported to the platform. This build has no platform integration, so
/// the check returns at once; the report hook exists for a build that has one.
/// </summary>
public sealed class Achievements : Component
{
    /// <summary>Called after a level-up, 1 s into a session's clock and when the results have been revealed.</summary>
    public void CheckAch()
    {
        if (!SteamIntgr.didFindSteam) return;
    }

    /// <summary>Where an achievement id would be handed to the platform; it takes no action.</summary>
    public static void Report(string id) { }
}

/// <summary>The platform integration's flag: never found in this build.</summary>
public static class SteamIntgr
{
    public static bool didFindSteam;
}
