namespace Delvemore.Platform;

/// <summary>
/// Uniform random numbers. Float draws include both ends; whole-number draws exclude the upper
/// end. Tests can queue exact draws with <see cref="Queue"/>: each queued value in 0..1 becomes
/// the next draw's position within its range.
/// </summary>
public sealed class Rng
{
    Random random;
    readonly Queue<double> queued = new();

    public Rng(int seed) => random = new Random(seed);

    public void Reseed(int seed)
    {
        random = new Random(seed);
        queued.Clear();
    }

    /// <summary>Fixes the next draws: fractions of their ranges, used in order.</summary>
    public void Queue(params double[] fractions)
    {
        for (int i = 0; i < fractions.Length; i++) queued.Enqueue(fractions[i]);
    }

    public int QueuedCount => queued.Count;

    double Next01Inclusive()
    {
        if (queued.Count > 0) return Math.Clamp(queued.Dequeue(), 0, 1);
        // Both ends reachable, as the game's chance rolls expect.
        return random.Next(0, 16777217) / 16777216.0;
    }

    /// <summary>A float from min to max, both included. Reversed bounds draw between them all the same.</summary>
    public float Range(float min, float max) => (float)(min + (max - min) * Next01Inclusive());

    /// <summary>A whole number from min (included) to max (excluded); min when the range is empty.
    /// Reversed bounds draw from max (excluded) up to min (included).</summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min > max)
        {
            // The mirror of the usual rule: the first bound is the included end.
            int span = min - max;
            double f = queued.Count > 0 ? Math.Clamp(queued.Dequeue(), 0, 0.999999999) : random.NextDouble();
            return min - (int)(f * span);
        }
        int n = max - min;
        double g = queued.Count > 0 ? Math.Clamp(queued.Dequeue(), 0, 0.999999999) : random.NextDouble();
        return min + (int)(g * n);
    }

    public float Value => (float)Next01Inclusive();
}

/// <summary>The game's shorthand for the current engine's random numbers.</summary>
public static class Random2
{
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);
    public static float value => Engine.Current.Random.Value;
}
