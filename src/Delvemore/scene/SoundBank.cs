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

    /// <summary>Makes every clip the synthesiser knows (at launch, so no clip is made mid-game).</summary>
    public static void MakeAll()
    {
        foreach (string name in SoundSynth.Names) Get(name);
    }
}
