/*
 * Checks that world positions worked out through a parent chain stay right when ancestors move,
 * scale, turn or are swapped, in whatever order the reads and writes come. One test walks the
 * chain a, b, c, changing a link and then reading below it, so a world value left stale by an
 * earlier read would show.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: {actual}, not {expected}");

    [Fact]
    public void AWorldPlaceFollowsEveryMoveAboveItWhateverWasReadBetween()
    {
        EngineFixture.NewHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        var c = new GameObject("c", b.Transform);
        b.Transform.LocalPosition = new Vector3(10, 0, 0);
        c.Transform.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(10, 5, 0), c.Transform.Position, "at the start");

        // Two moves with nothing read between, then a read of the middle only before the next move.
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Vector3(110, 0, 0), b.Transform.Position, "the middle");
        a.Transform.LocalRotation = 90;
        Near(new Vector3(100, 10, 0), b.Transform.Position, "the middle, turned");
        // c's local (0, 5) is doubled by b to (0, 10), turned 90 degrees by a to (-10, 0), then
        // added to b's place (100, 10).
        Near(new Vector3(90, 10, 0), c.Transform.Position, "the bottom, turned and scaled");

        // Moved under another parent that has moved since it was last read.
        var d = new GameObject("d");
        Near(Vector3.Zero, d.Transform.Position, "the new parent");
        d.Transform.LocalPosition = new Vector3(0, -50, 0);
        // False keeps c's local (0, 5), so it lands at -50 + 5 = -45 instead of holding its old
        // world place.
        c.Transform.SetParent(d.Transform, false);
        Near(new Vector3(0, -45, 0), c.Transform.Position, "under the new parent");
        d.Transform.LocalPosition = new Vector3(7, -50, 0);
        Near(new Vector3(7, -45, 0), c.Transform.Position, "after the new parent moved");
    }
}
