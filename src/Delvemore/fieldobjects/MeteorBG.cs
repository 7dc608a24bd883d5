using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>A background meteor: a random size each time it is shown.</summary>
public sealed class MeteorBG : Component
{
    protected override void OnEnable()
    {
        float s = Random2.Range(2f, 4f);
        Transform.LocalScale = new Vector3(s, s, 0f);
    }
}
