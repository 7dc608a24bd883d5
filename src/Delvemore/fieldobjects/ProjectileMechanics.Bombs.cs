/*
 * Runs a thrown bomb from launch to removal for three kinds: molotov, dynamite and big bomb. Throw
 * readies the body, calls ThrowBomb for the impulse and starts ExplodeBomb, which waits out the
 * fuse, sizes and shows the blast for its kind, freezes the body, holds and then ends the
 * projectile. Each kind's blast also calls GigaExplosionChance, which may place a second explosion
 * at the same spot.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// Thrown bombs: the throw, the fuse and blast, and every blast's roll for a giga explosion.
public sealed partial class ProjectileMechanics
{
    void Throw()
    {
        // Both forces are rolled before ThrowBomb, which reads them from these fields.
        upwardForce = Random2.Range(1.3f, 2.6f);
        horizontalForce = Random2.Range(0.1f, 0.5f);
        // Dynamite hits with the projectile's own collider, so it stays off in flight and
        // ExplodeBomb switches it on at the blast.
        if (kind == K.Dynamite) ColliderOn(false);
        if (rb2d != null)
        {
            // ExplodeBomb leaves the body fully frozen; without this release a reused bomb would
            // not move when thrown.
            rb2d.Constraints = RigidbodyConstraints2D.None;
            rb2d.Constraints = RigidbodyConstraints2D.FreezeRotation;
        }
        ThrowBomb();
        StartCoroutine(ExplodeBomb());
    }

    /// <summary>One impulse: up, and to a random side.</summary>
    public void ThrowBomb()
    {
        if (rb2d == null) return;
        // An impulse adds to the present velocity, so leftover motion is cleared first.
        StopBody();
        // The sign picks the side and the size scales the push: s -0.5 with horizontalForce 0.4
        // and upwardForce 2 gives (-0.2, 2) before the Unit scale.
        float s = Random2.Range(-1f, 1f);
        rb2d.AddForce(new Vector2(s * horizontalForce, upwardForce) * FieldKinds.Unit, ForceMode2D.Impulse);
    }

    /// <summary>Fuse, blast, hold and end of a thrown bomb.</summary>
    public IEnumerator ExplodeBomb()
    {
        yield return Wait.Seconds(Random2.Range(0.38f, 0.54f));
        // The creeper bonus is added to the size bonus, not multiplied by it: a molotov with size
        // 0.2 and c 0.1 gets 18 * 1.3 = 23.4.
        float c = Artifacts.creeperhead_found ? LocalizationScript.creeperExplosionIncrease : 0f;
        float hold = 0f;
        switch (kind)
        {
            case K.Molotov:
            {
                hold = SkillTree.molotoveFireTimer + (Artifacts.wood_found ? 0.5f : 0f);
                Hide(molotoveIcon);
                float e = 18f * (1f + SkillTree.molotoveExplosionSize + c);
                if (molotoveExplosionObject != null)
                {
                    molotoveExplosionObject.Transform.LocalScale = new Vector3(e, e, 0f);
                    molotoveExplosionObject.Transform.LocalPosition = Vector3.Zero;
                }
                Show(molotoveExplosionObject);
                Show(molotoveFireObject);
                float f = 20f * (1f + SkillTree.molotoveFireSize + c);
                if (molotoveFireObject != null) molotoveFireObject.Transform.LocalScale = new Vector3(f, f, 0f);
                Play(molotoveExlosion);
                Show(molotoveExplosionCollider);
                Play(molotoveFire);
                overlappingScript.PlayMolotovSound(Now);
                GigaExplosionChance();
                StartCoroutine(DamagePerSec());
                break;
            }
            case K.Dynamite:
                overlappingScript.PlayExplosionSound(Now);
                ColliderOn(true);
                hold = 1f;
                Hide(dynamiteIcon);
                Show(dynamiteExplosionObject);
                Play(dynamiteExplosion);
                GigaExplosionChance();
                break;
            case K.BigBomb:
            {
                hold = 0.35f;
                Hide(bigBombIcon);
                Show(bigBombExplosionObject);
                Show(bigBombCollider);
                float size = SkillTree.bigBombExplosionSize;
                float d = SkillTree.STU_DoubleExplosionSizeChance_IsPurchased && Random2.Range(0f, 100f) < SkillTree.bigBombDoubleExplosionSizeChance ? 2f : 1f;
                float e = 34f * d * (1f + size + c);
                if (bigBombExplosionObject != null) bigBombExplosionObject.Transform.LocalScale = new Vector3(e, e, 0f);
                // Doubled, the collider grows less in height than in width (3 by 2.5 at size 0.5).
                if (bigBombCollider != null) bigBombCollider.Transform.LocalScale = new Vector3(d * (1f + size + c), d + size + c, 0f);
                Play(bigBombExplosion);
                overlappingScript.PlayBigBombSound(Now);
                GigaExplosionChance();
                break;
            }
        }
        // The body is frozen in the same step as the blast, so the explosion stays where it went
        // off during the hold; Throw undoes this.
        if (rb2d != null)
        {
            rb2d.Constraints = RigidbodyConstraints2D.FreezeAll;
            StopBody();
        }
        // The big bomb's collider is live for 0.2 s only, while its picture stays for the further
        // 0.35 s of hold, 0.55 s in all.
        if (kind == K.BigBomb)
        {
            yield return Wait.Seconds(0.2f);
            Hide(bigBombCollider);
        }
        yield return Wait.Seconds(hold);
        // Dynamite and big bombs lower their on-screen count here, just before GiveBack; a molotov
        // leaves its ending to DeSpawnObject.
        switch (kind)
        {
            case K.Molotov:
                StartCoroutine(DeSpawnObject());
                yield return Wait.Seconds(0.2f);
                break;
            case K.Dynamite:
                Lower(ref SpawnProjectiles.dynamitesOnScreen);
                GiveBack();
                break;
            case K.BigBomb:
                Lower(ref SpawnProjectiles.bigBombsOnScreen);
                GiveBack();
                break;
        }
    }

    /// <summary>Every bomb blast's roll for a giga explosion.</summary>
    public void GigaExplosionChance()
    {
        // The chance is a percentage from 0 to 100, and the statistic counts only explosions that
        // were really taken from the pool.
        if (!Worlds.isGigaExplosionChosen) return;
        if (!(Random2.Range(0f, 100f) < Worlds.gigaExplosionChance)) return;
        if (Pool == null) return;
        GameObject giga = Pool.GetGigaExplosionFromPool();
        Stats.gigaExplosions++;
        giga.Transform.LocalScale = new Vector3(16f, 16f, 0f);
        giga.Transform.Position = Transform.Position;
    }
}
