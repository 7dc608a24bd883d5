using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The achievements component's scene object and the store platform's stand-in.</summary>
public sealed class AchievementsScreen : IScreenBuilder
{
    public int Order => 1;

    public void Build()
    {
        new GameObject("Achievements").AddComponent<Achievements>();
        new GameObject("SteamIntgr").AddComponent<SteamIntgr>();
    }

    public void Wire() { }
}
