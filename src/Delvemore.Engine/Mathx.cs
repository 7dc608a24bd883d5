namespace Delvemore.Platform;

/// <summary>Small numeric helpers the field's movers share: easing and turns about the screen's normal.</summary>
public static class Mathx
{
    /// <summary>3u² − 2u³ for u clamped to 0..1: starts and ends at rest.</summary>
    public static float SmoothStep01(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>The signed shortest turn from one angle to another, in −180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// The angle of the normalised linear blend of two turns about z (their rotation quaternions),
    /// at t clamped to 0..1: the shorter way round, a little faster in the middle than a plain blend of angles.
    /// </summary>
    public static float NlerpAngle(float fromDeg, float toDeg, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float h0 = fromDeg * (MathF.PI / 360f), h1 = toDeg * (MathF.PI / 360f);
        float c0 = MathF.Cos(h0), s0 = MathF.Sin(h0), c1 = MathF.Cos(h1), s1 = MathF.Sin(h1);
        // Quaternions q and −q are one rotation: blend towards the nearer one.
        if (c0 * c1 + s0 * s1 < 0f) { c1 = -c1; s1 = -s1; }
        float c = c0 + (c1 - c0) * t, s = s0 + (s1 - s0) * t;
        float a = 2f * MathF.Atan2(s, c) * (180f / MathF.PI);
        // Keep the result on the start angle's turn, so a blend from −20 to −128 never jumps by 360.
        return fromDeg + DeltaAngle(fromDeg, a);
    }
}
