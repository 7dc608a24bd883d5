/*
 * Checks trigger contacts and body movement by placing colliders, stepping the engine and reading
 * a shared list of recorded calls. Body builds a circle with a Recorder whose entries begin with
 * the object's name, so one list shows both sides of a contact. Frames last 0.02 s, one fixed step
 * each, so a change made between steps is reported by the next one. Tests clear the list between
 * phases where an older entry could satisfy or spoil a later assertion.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Entries read as owner, event, other object and, for Enter, the other's layer:
    /// "rock.Enter:swing@6" means rock was entered by swing on layer 6.
    /// </summary>
    static (GameObject go, CircleCollider2D col, List<string> calls) Body(string name, Vector2 at, float radius, int layer, List<string> calls)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        var col = go.AddComponent<CircleCollider2D>();
        col.Radius = radius;
        var r = go.AddComponent<EngineFixture.Recorder>();
        r.Calls = calls;
        r.Id = name + ".";
        return (go, col, calls);
    }

    [Fact]
    public void SwitchingAColliderOnFiresEnterForWhatAlreadyOverlapsAndOffFiresExit()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        var calls = new List<string>();
        var rock = Body("rock", Vector2.Zero, 30, 8, calls);
        var swing = Body("swing", new Vector2(20, 0), 10, 6, calls);
        // The circles already overlap, 20 apart with radii adding up to 40, so only the disabled
        // collider keeps the first two steps silent.
        swing.col.Enabled = false;
        host.Step(2);
        Assert.DoesNotContain(calls, c => c.Contains("Enter"));
        swing.col.Enabled = true;
        host.Step();
        Assert.Contains("rock.Enter:swing@6", calls);
        Assert.Contains("swing.Enter:rock@8", calls);
        calls.Clear();
        host.Step(3);
        Assert.DoesNotContain(calls, c => c.Contains("Enter") || c.Contains("Exit")); // staying is not entering again
        swing.col.Enabled = false;
        host.Step();
        Assert.Contains("rock.Exit:swing", calls);
    }

    [Fact]
    public void MovingApartFiresExitAndSwitchingTheObjectOffToo()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        var calls = new List<string>();
        var a = Body("a", Vector2.Zero, 10, 0, calls);
        var b = Body("b", new Vector2(15, 0), 10, 0, calls);
        host.Step();
        Assert.Contains("a.Enter:b@0", calls);
        // At 15 apart the radii, 20 together, overlapped; at 500 they cannot, so the contact has
        // to end.
        b.go.Transform.LocalPosition = new Vector3(500, 0, 0);
        host.Step();
        Assert.Contains("a.Exit:b", calls);
        calls.Clear();
        // Brings the pair back together so that switching the object off has a live contact to
        // end. The list was cleared, so the last Exit cannot be the one from moving apart.
        b.go.Transform.LocalPosition = new Vector3(5, 0, 0);
        host.Step();
        Assert.Contains("a.Enter:b@0", calls);
        b.go.SetActive(false);
        host.Step();
        Assert.Contains("a.Exit:b", calls);
    }

    [Fact]
    public void IgnoredLayersNeverMeet()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        // Layer 8 ignores only itself here: the layer 6 circle, which overlaps both rocks, must
        // still be reported to each of them.
        host.Engine.Physics.IgnoreLayerCollision(8, 8);
        var calls = new List<string>();
        Body("r1", Vector2.Zero, 20, 8, calls);
        Body("r2", new Vector2(5, 0), 20, 8, calls);
        Body("hit", new Vector2(-5, 0), 20, 6, calls);
        host.Step();
        Assert.DoesNotContain(calls, c => c.StartsWith("r1.Enter:r2") || c.StartsWith("r2.Enter:r1"));
        Assert.Contains("r1.Enter:hit@6", calls);
        Assert.Contains("r2.Enter:hit@6", calls);
    }

    [Fact]
    public void ContactsAcrossGridCellsAreFoundOnce()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        var calls = new List<string>();
        // Both straddle several cells of the broad phase.
        Body("big", new Vector2(Physics2D.CellSize, Physics2D.CellSize), 300, 0, calls);
        Body("small", new Vector2(Physics2D.CellSize * 2 + 3, Physics2D.CellSize), 40, 0, calls);
        host.Step();
        // A pair that shares several cells can be met once in each, so this demands exactly one
        // Enter, where Contains would let duplicates pass.
        Assert.Single(calls, c => c == "big.Enter:small@0");
    }

    [Fact]
    public void CircleAndScaledBoxMeetByTheirWorldSizes()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        var calls = new List<string>();
        var c = Body("c", new Vector2(0, 0), 10, 0, calls);
        var box = new GameObject("box");
        box.Transform.LocalPosition = new Vector3(60, 0, 0);
        // The scale is what makes them meet: unscaled, the box would stop at x = 35, short of the
        // circle's edge at x = 10. Scaled, the two just touch, and touching counts as contact.
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(50, 10); // world half width 50: reaches x = 10
        host.Step();
        Assert.Contains("c.Enter:box@0", calls);
    }

    [Fact]
    public void BodiesMoveByVelocityAndGravity()
    {
        var host = EngineFixture.NewHost();
        host.StepSeconds = 0.02f;
        var go = new GameObject("b");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(100, 0);
        // 50 steps of 0.02 s at 100 units per second make 100 units.
        host.Step(50);
        Assert.Equal(100f, go.Transform.Position.X, 2);
        // The velocity is left as it was, so without the freeze ten more steps would carry the
        // body to 120.
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX;
        host.Step(10);
        Assert.Equal(100f, go.Transform.Position.X, 2);
    }
}
