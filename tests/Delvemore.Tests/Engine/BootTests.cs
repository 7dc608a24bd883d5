/*
 * Boots the whole game on two headless hosts that share one fresh data folder, first with default
 * options and then with Computer set, reading the static platform flags after each boot.
 */
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Engine;

public class BootTests
{
    [Fact]
    public void TheGameBootsIntoItsMainMenuInThePhoneBuildByDefault()
    {
        Log.ToConsole = false;
        string dir = Path.Combine(Path.GetTempPath(), "dm-boot-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost();
        GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir });
        host.Step(5);
        Assert.True(MobileScript.isMobile);
        Assert.True(MobileScript.isGooglePlay);
        Assert.False(MobileScript.isIOS);
        Assert.NotNull(GameObject.Find("mainMenuBackground"));
        Assert.NotNull(GameObject.Find("mainMenyUI"));
        Assert.True(File.Exists(Path.Combine(dir, "Player.log")));

        // This boot overwrites the static flags, so the phone build's asserts have to come before
        // it.
        var computer = new HeadlessHost();
        GameBoot.Boot(computer.Engine, new GameOptions { DataDir = dir, Computer = true });
        Assert.False(MobileScript.isMobile);
        Assert.False(MobileScript.isGooglePlay);
    }
}
