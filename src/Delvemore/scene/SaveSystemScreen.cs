using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The save manager and the managers whose state it saves and whose screens come later: each on its
/// own object, named after its component, so field objects and other screens can find them by name.
/// </summary>
public sealed class SaveSystemScreen : IScreenBuilder
{
    // Before the screens, so the managers exist when any screen's Wire looks for them.
    public int Order => 0;

    public void Build()
    {
        Make<Artifacts>("Artifacts");
        Make<SkillTree>("SkillTree");
        Make<Worlds>("Worlds");
        Make<TheAnvil>("TheAnvil");
        Make<TheMarket>("TheMarket");
        Make<TheMines>("TheMines");
        Make<TheEnding>("TheEnding");
        Make<SettingsOptions>("SettingsOptions");
        Make<ResetVariables>("ResetVariables");
        // Last, so every participant exists (and has run Awake) before the manager first loads.
        Make<DataPersistenceManager>("DataPersistenceManager");
    }

    public void Wire()
    {
        SceneBuilder.Find<ResetVariables>("ResetVariables").marketScript = SceneBuilder.Find<TheMarket>("TheMarket");
    }

    static T Make<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name, null);
        return go.AddComponent<T>();
    }
}
