namespace Delvemore.Tests.Services;

public class PoolReserveTests
{
    [Fact]
    public void RocksForTheSelectedWorldAreMadeAheadOutsideSessionsAndNeverInOne()
    {
        using var game = new ServicesGame();
        game.Settle();
        Worlds.levelSelected = 12;
        int cap = SetMiningSceen.WorldRockCap(12);
        ObjectPool pool = ObjectPool.instance;
        int before = pool.MadeCount(0);
        Assert.True(before < cap, "a new game's prefill already holds world 12's rocks");

        // In a session nothing is made ahead: whatever the session needs comes from the queue.
        SetMiningSceen.isInMiningSession = true;
        game.Host.Step(30);
        Assert.Equal(before, pool.MadeCount(0));
        SetMiningSceen.isInMiningSession = false;

        game.Host.Step(1);
        Assert.Equal(before + ObjectPool.ReservePerFrame, pool.MadeCount(0)); // a few a frame, never all at once

        game.Host.RunFor(5f);
        Assert.True(pool.MadeCount(0) >= cap);
    }
}
