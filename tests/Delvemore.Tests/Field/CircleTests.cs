/*
 * Runs the mining circle on the booted scene: how often its trigger collider pulses, how the
 * joystick moves it on phones, and how a pulse over a rock sends out pickaxes that break it. The
 * circle goes where the host's pointer is put, or where the stick pushes it.
 * TheAnvil.currentPickaxeTime sets the pace, and the static session flag starts the pulses. Tests
 * step the host by frames and read the collider or the static counters, so time bounds leave room
 * for whole frames.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Field;

public class CircleTests
{
    /// <summary>
    /// Collects the moments the trigger goes from off to on. The first comparison uses the state at
    /// the call, so a pulse already under way is not counted.
    /// </summary>
    static List<float> TriggerOnTimes(FieldGame game, CircleCollider circle, float seconds)
    {
        var times = new List<float>();
        bool was = circle.mineCollider.Enabled;
        float end = game.Host.Time + seconds;
        while (game.Host.Time < end)
        {
            game.Host.Step();
            bool on = circle.mineCollider.Enabled;
            if (on && !was) times.Add(game.Host.Time);
            was = on;
        }
        return times;
    }

    [Fact]
    public void PulseRepeatsAtThePickaxesTimePlusAFrameAndTakesANewPaceAtSessionStart()
    {
        using var game = new FieldGame();
        CircleCollider circle = SceneBuilder.Find<CircleCollider>(TheAnvil.CircleObjectName);
        TheAnvil.currentPickaxeTime = 0.5f;
        SetMiningSceen.isInMiningSession = true;
        game.Host.Step();
        List<float> on = TriggerOnTimes(game, circle, 2.2f);
        Assert.True(on.Count >= 3);
        // A gap may run over the pickaxe time by up to two and a half frames: 0.5 to about 0.542 s
        // here.
        for (int i = 1; i < on.Count; i++) Assert.InRange(on[i] - on[i - 1], 0.5f, 0.5f + 2.5f / 60f);

        // A new pickaxe's pace applies from the next session's start, though the circle stayed shown.
        SetMiningSceen.isInMiningSession = false;
        TheAnvil.currentPickaxeTime = 0.25f;
        // This frame lets the circle see the session end. With the flag flipped off and on between
        // two frames, it would see no new start and so have no cause to take the new pace.
        game.Host.Step();
        SetMiningSceen.isInMiningSession = true;
        on = TriggerOnTimes(game, circle, 1.2f);
        for (int i = 1; i < on.Count; i++) Assert.InRange(on[i] - on[i - 1], 0.25f, 0.25f + 2.5f / 60f);
    }

    [Fact]
    public void JoystickAtHalfDeflectionMovesTheCircleAtAQuarterOfItsSpeed()
    {
        // Booted as a phone, where the stick is used in place of the pointer.
        using var game = new FieldGame(computer: false);
        JoyStickMecnanics stick = SceneBuilder.Find<JoyStickMecnanics>("mobileJoyStick");
        stick.GameObject.SetActive(true);
        GameObject circle = stick.circleObject;
        Vector2 centre = new(stick.background.Position.X, stick.background.Position.Y);
        // Half the radius to the right gives an input of 0.5.
        stick.OnPointerDown(new PointerEventData { Position = centre + new Vector2(stick.maxRadius * 0.5f, 0) });
        Assert.Equal(0.5f, stick.InputDirection.X, 4);
        Vector3 start = circle.Transform.Position;
        game.Host.RunFor(1f);
        float moved = circle.Transform.Position.X - start.X;
        // The input counts twice, 0.5 * 0.5 = 0.25, so small deflections steer finely. After one
        // second the distance equals the speed in field units.
        Assert.Equal(stick.moveSpeed * 0.25f * FieldKinds.Unit, moved, 0.05f * FieldKinds.Unit);
        Assert.Equal(start.Y, circle.Transform.Position.Y, 3);

        stick.OnPointerUp(new PointerEventData());
        // The drag flag outlives the release and is cleared by a later frame, so code that reads
        // it in the release frame still sees a drag.
        Assert.True(JoyStickMecnanics.isDragging);
        game.Host.RunFor(0.1f);
        Assert.False(JoyStickMecnanics.isDragging);
        Assert.Equal(Vector2.Zero, stick.InputDirection);
    }

    [Fact]
    public void StickShowsOnPhonesByTheSettingAndKeepsTheCircleOnScreen()
    {
        using var game = new FieldGame(computer: false);
        JoyStickMecnanics stick = SceneBuilder.Find<JoyStickMecnanics>("mobileJoyStick");
        SettingsOptions.showJoystick = true;
        game.Host.Step(2);
        Assert.True(stick.GameObject.ActiveSelf);

        Vector2 centre = new(stick.background.Position.X, stick.background.Position.Y);
        // A pointer at twice the radius holds the stick hard over, and five seconds of that take
        // the circle to the wall.
        stick.OnPointerDown(new PointerEventData { Position = centre + new Vector2(stick.maxRadius * 2f, 0) });
        game.Host.RunFor(5f);
        // The field's side walls stop it at the counters' panel (a frame's step past them at most).
        Assert.InRange(stick.circleObject.Transform.Position.X, 540f, 615f);
        stick.OnPointerUp(new PointerEventData());

        SettingsOptions.showJoystick = false;
        game.Host.Step(2);
        Assert.False(stick.GameObject.ActiveSelf);
    }

    [Fact]
    public void CircleOverARockSwingsPickaxesThatBreakItAndItsOreReachesTheWallet()
    {
        using var game = new FieldGame();
        TheAnvil.currentPickaxeTime = 0.3f;
        // At one damage a swing, with critical hits and instant breaks switched off by the
        // fixture, three hit points need three pickaxes.
        Worlds.currentRockHP = 3f;
        RockMechanics rock = game.PlaceRock(new Vector2(200, 100));
        SetMiningSceen.isInMiningSession = true;
        game.Host.PointerAt(new Vector2(200, 100));
        int spawned = Stats.totalPickaxesSpawned;
        double gold = OreGemsAndCoins.totalGoldOre;
        Assert.True(game.Host.RunUntil(() => rock.isRockBroken, 3f));
        Assert.True(Stats.totalPickaxesSpawned - spawned >= 3);
        game.Host.RunFor(1.5f);
        Assert.True(OreGemsAndCoins.totalGoldOre > gold);
        // Each pickaxe sent out must also have taken itself off the on-screen count.
        Assert.Equal(0, SpawnProjectiles.totalPickaxesOnScreen);
    }

    /// <summary>
    /// With 135 out there is room for one more, which makes 136; with 136 out the swing is refused
    /// and the count stays.
    /// </summary>
    [Theory]
    [InlineData(135, 136)]
    [InlineData(136, 136)]
    public void PickaxeCapStillPlacesThe136th(int outAlready, int outAfter)
    {
        using var game = new FieldGame();
        TheAnvil.currentPickaxeTime = 0.3f;
        // Enough hit points that the rock outlasts the swings and stays a target.
        Worlds.currentRockHP = 1000f;
        game.PlaceRock(new Vector2(-300, 0));
        SetMiningSceen.isInMiningSession = true;
        game.Host.PointerAt(new Vector2(-300, 0));
        game.Host.Step();
        SpawnProjectiles.totalPickaxesOnScreen = outAlready;
        CircleCollider circle = SceneBuilder.Find<CircleCollider>(TheAnvil.CircleObjectName);
        game.Host.RunUntil(() => circle.mineCollider.Enabled, 1f);
        // Three frames after the trigger comes on give the contact time to place a pickaxe, and
        // the count is read before that pickaxe is handed back.
        game.Host.Step(3);
        Assert.Equal(outAfter, SpawnProjectiles.totalPickaxesOnScreen);
    }
}
