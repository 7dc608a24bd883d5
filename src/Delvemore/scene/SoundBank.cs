using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The synthesised clips, made once per process: the scene of every launch (a test may boot many
/// times) hands out the same clips instead of synthesising the music again.
/// </summary>
public static class SoundBank
{
    static readonly Dictionary<string, AudioClip> clips = new();

    /// <summary>The named clip, made on first use; null for a name the synthesiser does not know.</summary>
    public static AudioClip Get(string name)
    {
        lock (clips)
        {
            if (clips.TryGetValue(name, out AudioClip clip)) return clip;
            float[] samples = SoundSynth.Make(name);
            clip = samples == null ? null : new AudioClip(name, samples, SoundSynth.SampleRate);
            clips[name] = clip;
            return clip;
        }
    }

    static Task making;

    /// <summary>Makes every clip the synthesiser knows (at launch, so no clip is made mid-game).</summary>
    public static void MakeAll()
    {
        StartMakingAll();
        try { making.Wait(); }
        catch (AggregateException e)
        {
            // Whatever could not be made side by side is made one by one on first use.
            // An aggregate may come with no inner failure to name.
            Log.Warning("Sounds could not all be synthesised at once: " + e.InnerException?.Message);
        }
    }

    /// <summary>
    /// Starts synthesising every clip on worker threads and returns at once. Each clip is seeded from
    /// its own name alone, so they are made side by side; the window starts this before it opens, so
    /// the music loops are ready by the time the scene asks for them instead of holding the launch up.
    /// </summary>
    public static void StartMakingAll()
    {
        lock (clips)
        {
            if (making != null && !making.IsFaulted) return;
            var names = new List<string>();
            foreach (string name in SoundSynth.Names)
                if (!clips.ContainsKey(name)) names.Add(name);
            making = Task.Run(() =>
            {
                var made = new AudioClip[names.Count];
                Parallel.For(0, names.Count, i =>
                {
                    float[] samples = SoundSynth.Make(names[i]);
                    made[i] = samples == null ? null : new AudioClip(names[i], samples, SoundSynth.SampleRate);
                });
                lock (clips)
                    for (int i = 0; i < names.Count; i++) clips.TryAdd(names[i], made[i]);
            });
        }
    }
}
