/*
 * Checks where backdrop clouds appear and how they wrap round the screen. Enabling a cloud places
 * it by the static CloudMove.cloudMoved, which counts placements, so the tests set that counter
 * and then switch a hidden cloud on. OrdinaryCloud readies the backdrop and hands back a cloud
 * that is switched off.
 */
using System.Numerics;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Field;

public class DecorationTests
{
    /// <summary>A cloud of world 3's backdrop, with the backdrop shown as in a session there (the cloud itself hidden).</summary>
    static CloudMove OrdinaryCloud(FieldGame game)
    {
        Worlds.levelSelected = 3;
        Transform group = SceneBuilder.Find("decoration_3").Transform;
        // An object is active in the scene only if its ancestors are too, so the whole chain above
        // is switched on.
        for (Transform t = group; t != null; t = t.Parent) t.gameObject.SetActive(true);
        game.Host.Step();
        CloudMove cloud = group.GetChild(0).gameObject.GetComponent<CloudMove>();
        cloud.GameObject.SetActive(false);
        return cloud;
    }

    [Fact]
    public void ThirteenthCloudGoesAnywhereAndSaysSo()
    {
        using var game = new FieldGame();
        CloudMove cloud = OrdinaryCloud(game);
        // Twelve clouds count as placed, so the next one gets number 13 and the wide range.
        CloudMove.cloudMoved = 12;
        cloud.GameObject.SetActive(true);
        Assert.Equal(13, CloudMove.cloudMoved);
        Vector3 p = cloud.Transform.LocalPosition;
        Assert.InRange(p.X, -970f, 842f);
        Assert.InRange(p.Y, -500f, 500f);
        Assert.Contains(Log.Snapshot(), e => e.Message == "else = 13");

        // The first cloud after a reset takes the upper left sector.
        cloud.GameObject.SetActive(false);
        CloudMove.cloudMoved = 0;
        cloud.GameObject.SetActive(true);
        p = cloud.Transform.LocalPosition;
        Assert.InRange(p.X, -950f, -420f);
        Assert.InRange(p.Y, 50f, 540f);
    }

    [Fact]
    public void CloudPastTheRightEdgeComesBackAtTheLeftAtItsHeight()
    {
        using var game = new FieldGame();
        CloudMove cloud = OrdinaryCloud(game);
        cloud.GameObject.SetActive(true);
        // A tenth of a unit short of 1040 at speed 60, so one frame carries it over the edge.
        cloud.Transform.LocalPosition = new Vector3(1039.9f, 123f, 0f);
        cloud.speed = 60f;
        game.Host.Step();
        Assert.Equal(new Vector3(-1040f, 123f, 0f), cloud.Transform.LocalPosition);
        // The old speed of 60 lies outside this range, so passing shows that a new one was rolled.
        Assert.InRange(cloud.speed, 7f, 15f);
        Assert.InRange(cloud.Transform.LocalScale.X, 0.6f, 1.7f);
    }
}
