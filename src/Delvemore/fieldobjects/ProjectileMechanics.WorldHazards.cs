/*
 * Runs the world hazards: chess hops, cloud strokes, cactus and ice spikes, drifting eels and
 * clouds, and the breaking of barrels, ice blocks and glitchy rocks. OnEnable and DamagePerSec
 * start the timed routines, and OnTriggerEnter2D leads to Swung and RockTouched. Those two test
 * one-shot flags, which OnEnable resets, before they start an ending. An ending lowers its
 * SpawnProjectiles counter, where the kind has one, and then calls GiveBack. OnDisable stops
 * routines still running, so a loop here may be endless.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// The worlds' own hazards and finds: cactus, ice, fireworks, dark clouds, eels, chess pieces, barrels,
// glitchy rocks and treasure bags, and what a swing or a rock does to them.
public sealed partial class ProjectileMechanics
{
    /// <summary>The chess field's rows draw back to front by band.</summary>
    public static int ChessBand(float y, int current)
    {
        // The bands are tested from the top down and the first match wins: a height of 200 fails
        // 250 and 215, passes 180 and gives 452. At 25 or below the current order is kept.
        if (y > 250f) return 450;
        if (y > 215f) return 451;
        if (y > 180f) return 452;
        if (y > 150f) return 453;
        if (y > 120f) return 454;
        if (y > 90f) return 455;
        if (y > 50f) return 456;
        if (y > 25f) return 457;
        return current;
    }

    /// <summary>
    /// SetCollider calls this 0.05 s after the piece is shown, so the height read here is the one
    /// the piece has by then.
    /// </summary>
    void ChessOrder()
    {
        Renderer r = PictureOf(chessIcon);
        if (r != null) r.SortingOrder = ChessBand(Transform.LocalPosition.Y, r.SortingOrder);
    }

    /// <summary>One stroke of a dark cloud: a lightning from the pool at the cloud, sized by how far out it is.</summary>
    void Strike()
    {
        if (Pool == null) return;
        GameObject bolt = Pool.GetBlueLightningFromPool();
        bolt.Transform.Position = Transform.Position;
        overlappingScript.PlayLightningBeam(Now);
        // This draw lasts only when the bolt's local x is exactly 0; otherwise a band below
        // replaces it.
        float s = Random2.Range(0.4f, 2f);
        float x = MathF.Abs(bolt.Transform.LocalPosition.X);
        // The bands run from the outside in, and the range narrows with distance: 350 gives 0.75
        // to 1.55, while 550 gives 1.05 to 1.19.
        if (x > 499f) s = Random2.Range(1.05f, 1.19f);
        else if (x > 399f) s = Random2.Range(0.85f, 1.45f);
        else if (x > 299f) s = Random2.Range(0.75f, 1.55f);
        else if (x > 199f) s = Random2.Range(0.65f, 1.65f);
        else if (x > 99f) s = Random2.Range(0.55f, 1.75f);
        else if (x > 0f) s = Random2.Range(0.45f, 0.85f);
        Uniform(bolt.Transform, s);
    }

    /// <summary>A lightning's collider from 0.2 s to 0.4 s, and back to its pool at 0.75 s.</summary>
    public IEnumerator LightningCollider()
    {
        yield return Wait.Seconds(0.2f);
        Show(lightningCollider);
        yield return Wait.Seconds(0.2f);
        Hide(lightningCollider);
        yield return Wait.Seconds(0.35f);
        GiveBack();
    }

    /// <summary>
    /// DeSpawnObject iterates this and yields each wait onward. One of three second blasts is drawn
    /// after the first second, and with the closing 0.7 s the ending takes 2 to 2.22 s before the
    /// counter drops and the rock goes back.
    /// </summary>
    IEnumerable<object> GlitchyEnding()
    {
        ColliderOn(false);
        Hide(glitchyRockIcon);
        Show(glitchyExplosionObject);
        Play(glitchyExplosion);
        float t = Now;
        overlappingScript.PlayGlitchyExplosion(t);
        yield return Wait.Seconds(0.7f);
        Hide(glitchyExplosionObject);
        yield return Wait.Seconds(0.3f);
        switch (Random2.Range(0, 3))
        {
            case 0:
                Show(glitchySlashObject);
                Play(glitchySlash);
                overlappingScript.PlayGlitchySlashSound(t);
                yield return Wait.Seconds(0.15f);
                Show(slashCollider);
                yield return Wait.Seconds(0.02f);
                if (slashCollider != null) slashCollider.Transform.LocalPosition = new Vector3(1.23f, 2f, 0f);
                yield return Wait.Seconds(0.02f);
                if (slashCollider != null) slashCollider.Transform.LocalPosition = new Vector3(1.177f, 2.1f, 0f);
                yield return Wait.Seconds(0.3f);
                Hide(slashCollider);
                break;
            case 1:
                overlappingScript.PlayLightningBeam(t);
                Show(glitchyLightningObject);
                Play(glitchyLightning);
                yield return Wait.Seconds(0.2f);
                // The place is set before the collider is shown because the step below leaves it
                // at zero, where the next life would otherwise find it.
                if (glitchyLightningCollider != null) glitchyLightningCollider.Transform.LocalPosition = new Vector3(0.1f, 0.1f, 0f);
                Show(glitchyLightningCollider);
                yield return Wait.Seconds(0.02f);
                if (glitchyLightningCollider != null) glitchyLightningCollider.Transform.LocalPosition = Vector3.Zero;
                yield return Wait.Seconds(0.3f);
                Hide(glitchyLightningCollider);
                break;
            default:
                overlappingScript.PlayGlitchyBigExplosion(t);
                Show(glitchyBigExplosionObject);
                Play(glitchyBigExplosion);
                yield return Wait.Seconds(0.3f);
                break;
        }
        yield return Wait.Seconds(0.7f);
        Lower(ref SpawnProjectiles.glitchyRockCount);
        GiveBack();
    }

    /// <summary>The cactus's loop: a twitch and a ring of spikes every (1 − e) × 3 s.</summary>
    public IEnumerator CactusAnim()
    {
        while (true)
        {
            // The buff is read anew each round, so a change takes effect with the next wait: 0.2
            // gives 0.8 × 3 = 2.4 s.
            yield return Wait.Seconds((1f - EnvBuff) * 3f);
            if (InSession) cactusAnim.Play("CactusShoot");
            yield return Wait.Seconds(Random2.Range(0.02f, 0.1f));
            ShootCactusSpike();
        }
    }

    /// <summary>
    /// The session and pool tests stand here because CactusAnim calls this every round, in a
    /// session or not.
    /// </summary>
    public void ShootCactusSpike()
    {
        if (!InSession || Pool == null) return;
        Sound("Cactus1");
        float e = EnvBuff;
        int n = Random2.Range(3, 6);
        for (int i = 0; i < n; i++)
        {
            GameObject spike = Pool.GetCactusSpikeFromPool();
            // The buff enlarges the spikes by its own share: at 0.5 the scale lies between 0.48
            // and 0.57.
            Uniform(spike.Transform, Random2.Range(0.32f * (1f + e), 0.38f * (1f + e)));
            Vector3 p = Transform.Position;
            spike.Transform.Position = new Vector3(p.X, p.Y + 0.35f * FieldKinds.Unit, p.Z);
            Launch(spike, 9f);
        }
    }

    /// <summary>
    /// BreakIceBlock calls this without a test of its own, so outside a session the block still
    /// breaks but sends out no spikes.
    /// </summary>
    public void ShootIceSpikes()
    {
        if (!InSession || Pool == null) return;
        float e = EnvBuff;
        int n = Random2.Range(4, 7);
        for (int i = 0; i < n; i++)
        {
            GameObject spike = Pool.GetIceSpikeFromPool();
            Uniform(spike.Transform, Random2.Range(0.35f * (1f + e), 0.4f * (1f + e)));
            spike.Transform.Position = Transform.Position;
            Launch(spike, 9f);
        }
    }

    /// <summary>Zeroes a pooled projectile's body and sends it off at a random angle, pointing where it flies.</summary>
    static void Launch(GameObject go, float speed)
    {
        Rigidbody2D body = go.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        // One angle serves both flight and rotation, so they can't drift apart: 90 degrees sends
        // the spike straight up and turns it by 90. The body was stopped first because a pooled
        // one may still carry its last motion.
        float deg = Random2.Range(0f, 360f);
        float a = deg * (MathF.PI / 180f);
        if (body != null) body.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed * FieldKinds.Unit;
        go.Transform.LocalRotation = deg;
    }

    /// <summary>The firework box may be hit 0.3 s after it is shown.</summary>
    public IEnumerator WitToSet()
    {
        yield return Wait.Seconds(0.3f);
        isSpawnedIn = true;
    }

    /// <summary>Swims (eel) or drifts (dark cloud) sideways every frame until it leaves the field.</summary>
    public IEnumerator MoveRightOrLeft(bool right)
    {
        float speed = kind == K.Eel ? Random2.Range(150f, 215f) : Random2.Range(78f, 90f);
        if (kind == K.Eel)
        {
            yield return Wait.Seconds(0.05f);
            // The side is read after a short wait, so the eel must be in place by then. One at
            // 1035 turns left, and one at -1035 swims right. Between the limits the caller's
            // direction stands.
            float x0 = Transform.LocalPosition.X;
            if (x0 > 1031f) right = false;
            else if (x0 < -1031f) right = true;
        }
        while (true)
        {
            Vector3 p = Transform.LocalPosition;
            // Speed is per second, so the frame time scales the step: 80 over a 0.02 s frame moves
            // 1.6.
            p.X += (right ? speed : -speed) * Dt;
            Transform.LocalPosition = p;
            if (kind == K.DarkCloud && right && p.X > 1040f)
            {
                Lower(ref SpawnProjectiles.totalDarkClouds);
                GiveBack();
                yield break;
            }
            // The direction is part of the test because an eel starting at 1035 already lies
            // beyond 1030 and would otherwise be given back at once.
            if (kind == K.Eel && ((!right && p.X < -1030f) || (right && p.X > 1030f)))
            {
                Lower(ref SpawnProjectiles.totalEels);
                GiveBack();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>One hop of a chess piece: lift and tilt, a pause, a carry to the right, and a landing that hits.</summary>
    public IEnumerator ChessPieceMovement()
    {
        // Each hop draws this anew, so a value stored in the template doesn't last.
        moveRightDuration = Random2.Range(0.38f, 0.44f);
        float u = FieldKinds.Unit;
        Vector3 p0 = Transform.Position;
        float z0 = Transform.LocalRotation;
        Vector3 lift = new(p0.X - backAmount * u, p0.Y + liftHeight * u, p0.Z);
        yield return StartCoroutine(EaseTo(p0, lift, z0, tiltZDegrees, Math.Max(liftDuration, 0.0001f)));
        yield return Wait.Seconds(0.1f);
        Vector3 p1 = Transform.Position;
        float z1 = Transform.LocalRotation;
        // The landing height is based on p0, not on the lifted height, so the lift cancels out.
        // With the default tuning a hop nets 1 - 0.15 = 0.85 units to the right and 0.1 down.
        Vector3 land = new(p1.X + rightDistance * u, p0.Y - lowerAmount * u, p1.Z);
        // The floor of 0.0001 keeps EaseTo from dividing by zero when a duration is set to 0.
        yield return StartCoroutine(EaseTo(p1, land, z1, 0f, Math.Max(moveRightDuration, 0.0001f)));
        ColliderOn(true);
        Show(chessSmokeObject);
        Play(chessSmoke);
        overlappingScript.PlayChessSound(Now);
        yield return Wait.Seconds(0.2f);
        ColliderOn(false);
    }

    /// <summary>
    /// Progress grows by the frame's share of the duration: a 0.1 s frame of a 0.5 s move adds 0.2.
    /// The first step is taken at once, and the break ends the move without one more frame of
    /// waiting.
    /// </summary>
    IEnumerator EaseTo(Vector3 from, Vector3 to, float fromAngle, float toAngle, float duration)
    {
        float d = Mathx.DeltaAngle(fromAngle, toAngle);
        float t = 0f;
        while (t < 1f)
        {
            t += Dt / duration;
            float s = Mathx.SmoothStep01(t);
            Transform.Position = from + (to - from) * s;
            Transform.LocalRotation = fromAngle + s * d;
            if (t >= 1f) break;
            yield return null;
        }
    }

    /// <summary>
    /// Each one-shot flag is set before its routine starts, so a second swing during the ending
    /// can't start another one and lower the counter twice.
    /// </summary>
    void Swung()
    {
        if (kind == K.Barrel)
        {
            // OnEnable sets 2, so the first swing brings this to 1 and breaks the barrel;
            // isBarrelBroken turns later swings away.
            barrelHP--;
            if (barrelHP <= 1 && !isBarrelBroken) BreakBarrel();
        }
        else if (kind == K.IceBlock && !isIceBlockBroken && isIceBlockSpawnedIn) BreakIceBlock();
        else if (kind == K.Firework && !isFireworkboxHit && isSpawnedIn)
        {
            isFireworkboxHit = true;
            StartCoroutine(DeSpawnObject());
        }
        else if (kind == K.TreasureBag && !isTreasureBagHit)
        {
            isTreasureBagHit = true;
            StartCoroutine(DeSpawnObject());
        }
        if (kind == K.GlitchyRock && !isGlitchyRockHit)
        {
            isGlitchyRockHit = true;
            StartCoroutine(DeSpawnObject());
        }
    }

    void BreakBarrel()
    {
        ColliderOn(false);
        isBarrelBroken = true;
        Hide(barrelIcon);
        Show(barrelExplosionObject);
        Play(barrelExplosion);
        Show(barrelAcidObject);
        overlappingScript.PlayBarrelSound(Now);
        Show(barrelExplosionCollider);
        Show(acidCollider);
        // Its pulses switch the acid collider off after 0.2 s and on again 0.8 s later, until the
        // give-back below ends them.
        StartCoroutine(DamagePerSec());
        StartCoroutine(DeSpawnBarrelObject());
    }

    public IEnumerator DeSpawnBarrelObject()
    {
        yield return Wait.Seconds(5f);
        Lower(ref SpawnProjectiles.barrelCount);
        GiveBack();
    }

    void BreakIceBlock()
    {
        isIceBlockSpawnedIn = false;
        isIceBlockBroken = true;
        Hide(iceBlockIcon);
        Show(iceBlockParticleObject);
        Play(iceBlockParticle);
        overlappingScript.PlayIceBrkekSound(Now);
        ShootIceSpikes();
        StartCoroutine(DeSpawnObject());
    }

    /// <summary>
    /// A cactus spike goes back at its first rock, an ice spike at its second. DeSpawnObject's time
    /// limit shares these flags, so a spike is given back once, whichever comes first.
    /// </summary>
    void RockTouched()
    {
        if (kind == K.CactusSpike && !isCactusReturned)
        {
            isCactusReturned = true;
            GiveBack();
        }
        else if (kind == K.IceSpike && !isIceSpikeBroken)
        {
            timesIceSpikePierced++;
            if (timesIceSpikePierced >= 2)
            {
                isIceSpikeBroken = true;
                GiveBack();
            }
        }
    }
}
