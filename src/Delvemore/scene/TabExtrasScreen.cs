using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The upgrade screen's smaller pieces around the seven tabs: the town tab (kept off the bar: it has
/// no screen and stays locked until its skill node is bought in the same run), and the tab script's
/// references to objects that other screens make, found by name once every screen exists.
/// </summary>
public sealed class TabExtrasScreen : IScreenBuilder
{
    public int Order => 31;

    Button townButton;
    Label townText;
    GameObject townLock;

    public void Build()
    {
        GameObject bar = SceneBuilder.Find("tabBar");
        townButton = Ui.Button("theTownTabButton", bar.Transform, 0, -90, 226, 80, "???????????", Palette.PanelLight, null, 30);
        townText = townButton.Transform.GetChild(0).gameObject.GetComponent<Label>();
        townText.GameObject.Name = "theTownTabText";
        townLock = Ui.Picture("theTownTabLock", townButton.Transform, -92, 0, 30, 36, Art.Disc(36), Palette.TextDim).GameObject;
        townButton.GameObject.SetActive(false);
    }

    public void Wire()
    {
        TabScenes tabs = SceneBuilder.Find<TabScenes>("TabScenes");
        tabs.theTownTabButton = townButton;
        tabs.theTownTabText = townText;
        tabs.theTownTabLock = townLock;
        tabs.sharedBuffsSmalFrame = SceneBuilder.Find("sharedBuffsSmalFrame");
        tabs.exclamationMark_worldAfford = SceneBuilder.Find("exclamationMark_worldAfford");
        tabs.artifactExcl = SceneBuilder.Find("artifactExcl");
        tabs.skillTreeToggle = SceneBuilder.Find("skillTreeToggle");
        tabs.convertFrame = SceneBuilder.Find("convertFrame");
    }
}
