/*
 * Boots the whole game on a headless host at 20 frames a second and clicks a menu entry between
 * two frames. The first-time message is dismissed before that, and the credits frame is checked to
 * be closed, so its opening can only come from the quick click.
 */
using Delvemore.Platform;
using Delvemore.Platform.Headless;
using Delvemore.Scene;

namespace Delvemore.Tests.Engine;

/// <summary>At a low frame rate a quick click falls wholly between two frames; it must still click.</summary>
public class QuickClickTests
{
    [Fact]
    public void APressAndReleaseBetweenTwoFramesClicksTheButton()
    {
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-quick-" + Guid.NewGuid().ToString("N"));
        try
        {
            LaunchWarnings.Seen(dir);
            var host = new HeadlessHost(5) { StepSeconds = 1f / 20f };
            GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = true });
            host.RunFor(1.7f);
            Assert.True(host.Click("tutFrame_firstTimelayingOk"));
            host.RunFor(0.2f);

            GameObject credits = SceneBuilder.Find("creditsFrame");
            Assert.False(credits.ActiveSelf);
            host.PointerAt(SceneBuilder.Find<Renderer>("menu_credits").WorldCenter);
            host.Step();
            host.PressAndReleaseBetweenFrames();
            host.Step(3);
            Assert.True(credits.ActiveInHierarchy);
            // The release must be taken in as well, or the button would stay held.
            Assert.False(Input.GetMouseButton(0));
        }
        finally
        {
            // A failed delete is ignored so that it cannot hide the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
