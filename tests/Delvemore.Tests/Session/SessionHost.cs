using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Session;

/// <summary>A freshly booted game on the headless clock, past the launch uncover.</summary>
public sealed class SessionHost : IDisposable
{
    public readonly HeadlessHost Host = new();
    readonly string dir = Path.Combine(Path.GetTempPath(), "delvemore-session-" + Guid.NewGuid().ToString("N"));

    public SessionHost(bool firstSessionSeen = true)
    {
        GameBoot.Boot(Host.Engine, new GameOptions { DataDir = dir });
        // No save record is loaded here: state a new game or a seasoned one explicitly.
        // The neighbours' flags these tests lean on are stated too: a new game, before the ending.
        TheEnding.isInTheCoreScreen = false;
        TheEnding.isEndingCompleted = false;
        TheEnding.pressedToTheWorldCore = false;
        Worlds.levelSelected = 1;
        Worlds.isLevel1Loaded = Worlds.isLevel2Loaded = Worlds.isLevel3Loaded = Worlds.isLevel4Loaded = false;
        Worlds.isLevel5Loaded = Worlds.isLevel6Loaded = Worlds.isLevel7Loaded = Worlds.isLevel8Loaded = false;
        Worlds.isLevel9Loaded = Worlds.isLevel10Loaded = Worlds.isLevel11Loaded = Worlds.isLevel12Loaded = false;
        Worlds.isLevelSecretLoaded = false;
        TabScenes.endingIsPlaying = false;
        Tutorials.shouldTutotialBlocksAppear = true;
        Tutorials.tutPlayed_firstTimelaying = true;
        Tutorials.tutPlayed_afterFirstSession = firstSessionSeen;
        Host.RunFor(1.7f);
    }

    public SetMiningSceen Driver => SceneBuilder.Find<SetMiningSceen>("SetMiningSceen");
    public Transitions Wipe => SceneBuilder.Find<Transitions>("Transitions");
    public TabScenes Tabs => SceneBuilder.Find<TabScenes>("TabScenes");
    public float Time => Host.Time;

    public bool Active(string name) => SceneBuilder.Find(name)?.ActiveInHierarchy ?? false;

    /// <summary>Clicks and returns the game time of the frame the click landed in.</summary>
    public float Click(string name)
    {
        Assert.True(Host.Click(name), name + " is not clickable");
        return Host.Time;
    }

    /// <summary>Runs until the condition holds and returns the game time it first held.</summary>
    public float TimeWhen(Func<bool> condition, float maxSeconds = 5f)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), "condition never held");
        return Host.Time;
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
