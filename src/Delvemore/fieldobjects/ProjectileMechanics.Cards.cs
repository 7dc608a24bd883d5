/*
 * Drives two projectiles: a halo that charges while it is overlapped, and a hammer that slides in,
 * strikes and throws lightning. HaloEnter and OnTriggerExit2D keep overlapCount, which HaloCharge
 * reads every frame; at full charge OnHaloFullyCharged pays the multiplier and SetHaloOff ends the
 * halo. ThorsHammerSpawn waits for MoveAndRotateSynced to land the hammer, then opens its
 * collider, starts SpawnHammerLightning beside itself and fades the sprite. DeSpawnHammer ends the
 * hammer on a timer of its own, so changes to the strike's waits must be weighed against it.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// Projectiles of the chosen cards: the halo that charges under the mining circle and Thor's hammer.
public sealed partial class ProjectileMechanics
{
    public void OnHaloFullyCharged()
    {
        Sound("Halo");
        Stats.haloFullyCharged++;
        // The bonus goes into the shared total first, so that the display called next can show the
        // new value.
        OreGemsAndCoins.totalHaloMultiplier += Worlds.haloMultiplier;
        oreGemsScript.DisplayCurrentMultiplier();
        Hide(haloIcon);
        Hide(haloShadow);
        Hide(haloCircle);
        Show(haloPartile.GameObject);
        Play(haloPartile);
        if (haloText != null)
        {
            Show(haloText.GameObject);
            haloText.Text = "+" + Worlds.haloMultiplier.ToString("F2") + "X " + LocalizationScript.oreMultiplierHalo;
            haloText.GetComponent<ClipPlayer>().Play("HaloText");
        }
        StartCoroutine(SetHaloOff());
    }

    /// <summary>
    /// Leaves the particles and the text one second on screen before the halo is given back.
    /// </summary>
    public IEnumerator SetHaloOff()
    {
        yield return Wait.Seconds(1f);
        GiveBack();
    }

    /// <summary>
    /// Fills progress from 0 to 1 in chargeDuration seconds of overlap. With no overlap the routine
    /// idles and progress is kept, so leaving pauses the charge instead of resetting it. With
    /// chargeDuration 2, a 0.02 s frame adds 0.01.
    /// </summary>
    IEnumerator HaloCharge()
    {
        while (!completed)
        {
            if (overlapCount > 0)
            {
                progress = Math.Clamp(progress + Dt / chargeDuration, 0f, 1f);
                if (haloCircle != null)
                {
                    haloCircle.Transform.LocalPosition = Vector3.Zero;
                    // The circle grows in step with progress and reaches maxScale exactly at full
                    // charge.
                    haloCircle.Transform.LocalScale = new Vector3(maxScale.X * progress, maxScale.Y * progress, 1f);
                }
                if (progress >= 1f)
                {
                    // Set before the payout, so that later enter and exit events are ignored and
                    // the bonus is paid once per charge.
                    completed = true;
                    chargeRoutine = null;
                    OnHaloFullyCharged();
                    yield break;
                }
            }
            yield return null;
        }
        chargeRoutine = null;
    }

    /// <summary>
    /// Timeline: 0.1 s wait, 0.4 s slide, impact, then 0.6 s of waits and a 0.42 s fade, about 1.5
    /// s in all.
    /// </summary>
    public IEnumerator ThorsHammerSpawn()
    {
        Sound("HammerWoosh");
        // The closing fade leaves the sprite at opacity 0, so a reused hammer must be made opaque
        // again.
        if (hammerSprite != null) hammerSprite.Color = hammerSprite.Color.WithAlpha(1f);
        yield return Wait.Seconds(0.1f);
        Show(thornsHammerRotate);
        int side = Random2.Range(0, 2);
        Transform.LocalScale = new Vector3(3.5f, 3.5f, 0f);
        var (lo, hi) = HammerHeights(Worlds.levelSelected);
        float y = Random2.Range(lo, hi);
        float startX = side == 0 ? -1050f : 1050f;
        // Side 0 enters from the left and stops between -355 and -205; the other side mirrors
        // this. The height y stays the same for the whole slide.
        float endX = side == 0 ? Random2.Range(-355f, -205f) : Random2.Range(205f, 355f);
        float yRot = side == 0 ? 0f : -180f;
        if (side == 0)
        {
            Smoke(hammerSmokeLeftObject, new Vector3(24f, 190f, 0f), true);
            Smoke(hammerSmokeRightObject, new Vector3(-98f, 334f, 0f), false);
        }
        else
        {
            Smoke(hammerSmokeLeftObject, new Vector3(-30f, 240f, 0f), false);
            Smoke(hammerSmokeRightObject, new Vector3(-136f, 350f, 0f), true);
        }
        Transform.LocalPosition = new Vector3(startX, y, 0f);
        if (thornsHammerRotate != null) thornsHammerRotate.Transform.LocalEulerAngles = Turned(0f, yRot, -20f);
        yield return StartCoroutine(MoveAndRotateSynced(new Vector2(startX, y), new Vector2(endX, y),
            new Vector3(0f, yRot, -20f), new Vector3(0f, yRot, -10f), new Vector3(0f, yRot, -128f), 0.4f, 0.3f, 0.2f));
        // The collider opens only once the slide has finished and closes after 0.05 + 0.2 = 0.25
        // s, so the moving hammer does not hit with it.
        Show(hammerCollider);
        Show(hammerSmokeLeftObject);
        Show(hammerSmokeRightObject);
        Play(Effect(hammerSmokeLeftObject));
        Play(Effect(hammerSmokeRightObject));
        Sound("Smash");
        yield return Wait.Seconds(0.05f);
        StartCoroutine(SpawnHammerLightning(side));
        yield return Wait.Seconds(0.2f);
        Hide(hammerCollider);
        yield return Wait.Seconds(0.35f);
        yield return StartCoroutine(FadeSpriteAlpha(hammerSprite, 1f, 0f, 0.42f));
    }

    /// <summary>
    /// Places a smoke object and mirrors it with a half turn about y, keeping its x and z angles;
    /// it is shown later, at impact.
    /// </summary>
    static void Smoke(GameObject smoke, Vector3 at, bool flipped)
    {
        if (smoke == null) return;
        smoke.Transform.LocalPosition = at;
        Vector3 e = smoke.Transform.LocalEulerAngles;
        smoke.Transform.LocalEulerAngles = new Vector3(e.X, flipped ? 180f : 0f, e.Z);
    }

    /// <summary>
    /// Lowest and highest local y for the hammer in each world. The range widens up to world 12, 13
    /// shares that of 7, and an unlisted number falls back to the range of world 1.
    /// </summary>
    public static (float lo, float hi) HammerHeights(int world) => world switch
    {
        1 => (-34f, 150f),
        2 => (-38f, 155f),
        3 => (-40f, 175f),
        4 => (-41f, 200f),
        5 => (-50f, 210f),
        6 => (-60f, 230f),
        7 or 13 => (-70f, 250f),
        8 => (-90f, 270f),
        9 => (-120f, 300f),
        10 => (-150f, 310f),
        11 => (-170f, 350f),
        12 => (-200f, 380f),
        _ => (-34f, 150f),
    };

    /// <summary>
    /// Started together with ThorsHammerSpawn, 2.4 s outlasts both the strike and its last
    /// lightning, which is gone after about 1.6 s.
    /// </summary>
    public IEnumerator DeSpawnHammer()
    {
        yield return Wait.Seconds(2.4f);
        SpawnProjectiles.isThorsHammerActive = false;
        GiveBack();
    }

    /// <summary>Slides the hammer in while its head winds up and then swings down.</summary>
    public IEnumerator MoveAndRotateSynced(Vector2 startPos, Vector2 endPos, Vector3 startRot, Vector3 preRot, Vector3 endRot,
        float moveDuration, float rotateStartTime, float rotateDuration)
    {
        // Both rotation times are fitted into the slide. The hammer's call passes 0.4, 0.3 and
        // 0.2, so the downswing is cut to 0.1 s and ends with the slide: z goes from -20 to -10 by
        // 0.3 s, then to -128 by 0.4 s.
        rotateStartTime = Math.Clamp(rotateStartTime, 0f, moveDuration);
        rotateDuration = Math.Clamp(rotateDuration, 0.0001f, Math.Max(0.0001f, moveDuration - rotateStartTime));
        Transform rot = thornsHammerRotate.Transform;
        float t = 0f;
        while (t < moveDuration)
        {
            t += Dt;
            float m = Math.Clamp(t / moveDuration, 0f, 1f);
            Vector2 p = startPos + (endPos - startPos) * m;
            Transform.LocalPosition = new Vector3(p, 0f);
            if (rot != null)
            {
                float z = t <= rotateStartTime
                    ? Mathx.NlerpAngle(startRot.Z, preRot.Z, rotateStartTime > 0f ? Math.Clamp(t / rotateStartTime, 0f, 1f) : 1f)
                    : Mathx.NlerpAngle(preRot.Z, endRot.Z, Math.Clamp((t - rotateStartTime) / rotateDuration, 0f, 1f));
                // Only z is animated; x and y are taken from endRot, so the x and y of startRot
                // and preRot have no effect.
                rot.LocalEulerAngles = Turned(endRot.X, endRot.Y, z);
            }
            if (t >= moveDuration) break;
            yield return null;
        }
        // Sets the exact end pose, which also covers a moveDuration of 0, where the loop never
        // runs.
        Transform.LocalPosition = new Vector3(endPos, 0f);
        if (rot != null) rot.LocalEulerAngles = Turned(endRot.X, endRot.Y, endRot.Z);
    }

    // Our transforms mirror before they turn; a half turn about y comes after the turn about z in
    // the hammer's rotations, so a mirrored hammer turns the other way to swing towards the middle.
    static Vector3 Turned(float x, float y, float z) => new(x, y, MathF.Cos(y * (MathF.PI / 180f)) < 0f ? -z : z);

    /// <summary>
    /// Shows eight strikes up to 0.05 s apart. Each gets its own collider routine, so strikes
    /// overlap in time. hammerLaserColliders and hammerLasers are read by the same index and need
    /// at least eight entries.
    /// </summary>
    public IEnumerator SpawnHammerLightning(int randomSide)
    {
        for (int i = 0; i < 8; i++)
        {
            float x = randomSide == 0 ? Random2.Range(15f, 100f) : Random2.Range(-100f, -15f);
            float y = Random2.Range(-60f, 10f);
            GameObject laser = hammerLaserColliders[i];
            if (laser != null)
            {
                Collider2D c = laser.GetComponent<Collider2D>();
                // The collider is off when the strike appears; SetHammerLightningCollider turns it
                // on 0.17 s later.
                if (c != null) c.Enabled = false;
                laser.Transform.LocalPosition = new Vector3(x, y, 0f);
                Show(laser);
                // Lower strikes are drawn in front: y -40 gets order 452, y 0 gets 450.
                if (hammerLasers[i] != null) hammerLasers[i].SortingOrder = laser.Transform.LocalPosition.Y > -20f ? 450 : 452;
                Play(hammerLasers[i]);
                StartCoroutine(SetHammerLightningCollider(laser));
            }
            overlappingScript.PlayLightningBeam(Now);
            yield return Wait.Seconds(Random2.Range(0f, 0.05f));
        }
    }

    /// <summary>
    /// The strike can hit from 0.17 s to 0.72 s after it appears, then it is hidden.
    /// </summary>
    public IEnumerator SetHammerLightningCollider(GameObject laserCollider)
    {
        yield return Wait.Seconds(0.17f);
        Collider2D c = laserCollider.GetComponent<Collider2D>();
        if (c != null) c.Enabled = true;
        yield return Wait.Seconds(0.55f);
        Hide(laserCollider);
    }

    /// <summary>Fades a picture's opacity from one value to another, keeping its colour.</summary>
    public IEnumerator FadeSpriteAlpha(Renderer sr, float from, float to, float duration)
    {
        if (sr == null) yield break;
        sr.Alpha = from;
        float t = 0f;
        while (t < duration)
        {
            // The coming frame's time is counted in already, so the first frame shows a step of
            // the fade; a duration of 0 skips the loop and jumps to the end value.
            sr.Alpha = from + (to - from) * Math.Clamp((t + Dt) / duration, 0f, 1f);
            t += Dt;
            yield return null;
        }
        sr.Alpha = to;
    }

    /// <summary>
    /// Takes no collider, so the caller decides which contacts count. Every enter raises the count,
    /// but only one charge routine runs at a time.
    /// </summary>
    void HaloEnter()
    {
        if (kind != K.Halo || completed) return;
        overlapCount++;
        if (chargeRoutine == null) chargeRoutine = StartCoroutine(HaloCharge());
    }

    /// <summary>
    /// Only the circle's layer lowers the count, and it stops at 0, so a stray exit cannot make it
    /// negative and block a later charge.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (kind != K.Halo || completed || other.Layer != HitLayer.Circle) return;
        if (overlapCount > 0) overlapCount--;
    }
}
