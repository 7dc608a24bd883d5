using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The achievements component's scene object.</summary>
public sealed class AchievementsScreen : IScreenBuilder
{
    public int Order => 1;

    public void Build() => new GameObject("Achievements").AddComponent<Achievements>();

    public void Wire() { }
}
