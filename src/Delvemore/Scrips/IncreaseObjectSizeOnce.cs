/*
 * Scales the object's x and y to 1.75 times its starting x scale, with z at 0.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>Enlarges its object once, when created.</summary>
public sealed class IncreaseObjectSizeOnce : Component
{
    protected override void Awake()
    {
        float x = Transform.LocalScale.X;
        Transform.LocalScale = new Vector3(1.75f * x, 1.75f * x, 0);
    }
}
