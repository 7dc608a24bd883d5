/*
 * Launches a bullet from a random edge of the field and runs the snake eye's life of timed ore and
 * gem drops. OnEnable calls ShootBullet when a bullet is shown, while DeSpawnObject steps through
 * SnakeEyeEnding and passes its waits on to the coroutine. Both lean on the class's shared
 * helpers, such as StopBody, SpawnOre and GiveBack.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// Projectiles of the skill tree: the bullet from the field's edge and the snake eye's drops.
public sealed partial class ProjectileMechanics
{
    public void ShootBullet()
    {
        Rigidbody2D body = rb2d ?? GetComponent<Rigidbody2D>();
        rb2d = body;
        StopBody();
        int edge = Random2.Range(0, 4);
        float u = Random2.Range(RAND_EDGE_MIN, RAND_EDGE_MAX);
        Vector2 at, dir;
        switch (edge)
        {
            case 0: at = new Vector2(LEFT_X, u); dir = new Vector2(1, 0); break;
            case 1: at = new Vector2(RIGHT_X, u); dir = new Vector2(-1, 0); break;
            case 2: at = new Vector2(u, TOP_Y); dir = new Vector2(0, -1); break;
            default: at = new Vector2(u, BOT_Y); dir = new Vector2(0, 1); break;
        }
        Transform.LocalPosition = new Vector3(at, 0f);
        // The heading turns by up to spreadDegrees either way: at 12, a bullet from the left edge
        // flies between -12 and 12 degrees.
        dir = Rotate(dir, Random2.Range(-spreadDegrees, spreadDegrees));
        float len = dir.Length();
        dir = len < 0.00001f ? Vector2.Zero : dir / len;
        if (body != null) body.Velocity = dir * bulletSpeed * FieldKinds.Unit;
        Transform.LocalRotation = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
    }

    /// <summary>v turned counter-clockwise by the angle.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    IEnumerable<object> SnakeEyeEnding()
    {
        float total = SkillTree.snakeEyeTimer;
        int rate = SkillTree.snakeEyeOresPerSecond;
        // At a rate of 0 or less the eye drops nothing; it still looks for its timer and then leaves.
        if (rate > 0)
        {
            float step = 1f / rate;
            float elapsed = 0f;
            // The loop adds up planned waits, not clock time: a total of 1 s at 4 per second gives
            // steps of 0.25 s and four rounds. Rounds outside a session use up the time without a
            // drop.
            while (elapsed < total)
            {
                elapsed += step;
                yield return Wait.Seconds(step);
                if (!InSession) continue;
                SpawnOre();
                if (SkillTree.STU_Anomaly_EyeGems_IsPurchased && Random2.Range(0f, 100f) < SkillTree.snakeEyeGemSpawnChance) SpawnGem();
            }
        }
        else if (total > 0f) yield return Wait.Seconds(total);
        Hide(eyeParticleObject);
        Show(eyeDespawnObject);
        Play(eyeDespawn);
        Sound("EyeFadeOut");
        yield return Wait.Seconds(0.8f);
        GiveBack();
    }
}
