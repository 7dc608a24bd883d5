/*
 * Launches the zonic ring at one fixed speed in a random direction while InSession holds, and
 * starts its despawn routine either way.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// Projectiles of the found artifacts: the zonic ring.
public sealed partial class ProjectileMechanics
{
    public void ShootZonicRing()
    {
        if (InSession)
        {
            StopBody();
            float a = Random2.Range(0f, 360f) * (MathF.PI / 180f);
            if (rb2d != null) rb2d.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5f * FieldKinds.Unit;
        }
        StartCoroutine(DeSpawnObject());
    }
}
