/*
 * Plays the game's clips through Raylib and hands out integer handles for the sounding voices.
 * Load turns a clip into one base sound and its aliases; Play picks an alias, sets it going and
 * records a voice whose handle the other methods take. Each voice knows its alias and each alias
 * its owner's handle, and the two must be changed together. Update has to be called regularly, as
 * RaylibBackend.PollInput does, since it restarts loops and releases finished one-shots.
 */
using Raylib_cs;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Sound through Raylib: each clip becomes a sound with a few aliases so one-shots overlap.
/// Without a device everything is silent and one warning is logged.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    /// <summary>Voices per clip: as many as the busiest effect may sound at once (its cap of 20), and one more.</summary>
    const int VoicesPerClip = 21;

    /// <summary>
    /// The two arrays run in parallel: entry 0 is the base sound that holds the samples, and the
    /// rest are aliases sharing them.
    /// </summary>
    sealed class ClipVoices
    {
        public Sound[] Voices;
        /// <summary>The handle of the play each alias sounds, or -1.</summary>
        public int[] Owner;
    }

    /// <summary>
    /// Volume is kept as the caller gave it, before clamping and bus scaling, so a bus change can
    /// work the result out again. Order is the number of the play, used to find the oldest.
    /// </summary>
    struct Voice { public Sound Sound; public ClipVoices Clip; public int Alias; public float Volume; public AudioBus Bus; public bool Loop; public long Order; }

    readonly Dictionary<AudioClip, ClipVoices> clips = new();
    readonly VoiceSlots<Voice> voices = new();
    /// <summary>
    /// Linear gain of each bus, indexed by the AudioBus value.
    /// </summary>
    readonly float[] busLinear = { 1f, 1f };
    long plays;
    public bool Ready { get; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device: the game runs silent");
    }

    public void Load(AudioClip clip)
    {
        // Loading a clip again does nothing, and an empty clip gets no entry, which Play then
        // reports as -1.
        if (!Ready || clips.ContainsKey(clip) || clip.Samples.Length == 0) return;
        short[] pcm = new short[clip.Samples.Length];
        // Scales to 16 bits and clamps, so a sample of 1.5 becomes 32767 instead of wrapping round
        // to a negative value.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp((int)(clip.Samples[i] * 32767f), -32768, 32767);
        Sound baseSound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            baseSound = Raylib.LoadSoundFromWave(wave);
        }
        var cv = new ClipVoices { Voices = new Sound[VoicesPerClip], Owner = new int[VoicesPerClip] };
        cv.Voices[0] = baseSound;
        for (int i = 1; i < VoicesPerClip; i++) cv.Voices[i] = Raylib.LoadSoundAlias(baseSound);
        Array.Fill(cv.Owner, -1);
        clips[clip] = cv;
    }

    /// <summary>
    /// Returns the new voice's handle, or -1 when nothing was played: no device, an empty clip, or
    /// every alias held by a loop. A clip not loaded yet is loaded on the spot.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, AudioBus bus, bool loop)
    {
        if (!Ready) return -1;
        if (!clips.TryGetValue(clip, out ClipVoices cv))
        {
            Load(clip);
            if (!clips.TryGetValue(clip, out cv)) return -1;
        }
        int alias = FreeAlias(cv);
        if (alias < 0) return -1;
        Sound pick = cv.Voices[alias];
        Raylib.SetSoundVolume(pick, Math.Clamp(volume, 0, 1) * busLinear[(int)bus]);
        Raylib.SetSoundPitch(pick, Math.Max(0.05f, pitch));
        Raylib.PlaySound(pick);
        int handle = voices.Add(new Voice { Sound = pick, Clip = cv, Alias = alias, Volume = volume, Bus = bus, Loop = loop, Order = ++plays });
        cv.Owner[alias] = handle;
        return handle;
    }

    // A silent alias of the clip; else the one whose one-shot began longest ago, taken from it; a
    // loop is never taken. -1 when every alias holds a loop.
    int FreeAlias(ClipVoices cv)
    {
        int oldest = -1;
        long oldestOrder = long.MaxValue;
        for (int i = 0; i < cv.Voices.Length; i++)
        {
            bool owned = voices.TryGet(cv.Owner[i], out Voice v);
            // Both tests are needed: a one-shot that has ended keeps its alias until Update
            // releases it, though it can still be taken as the oldest.
            if (!owned && !Raylib.IsSoundPlaying(cv.Voices[i])) return i;
            // With one-shots of order 5, 9 and 7 and no free alias, the one of order 5 is taken.
            if (owned && !v.Loop && v.Order < oldestOrder) { oldest = i; oldestOrder = v.Order; }
        }
        if (oldest >= 0) Stop(cv.Owner[oldest]);
        return oldest;
    }

    public void Stop(int voice)
    {
        // A handle that no longer names a live voice is ignored.
        if (!voices.TryGet(voice, out Voice v)) return;
        Raylib.StopSound(v.Sound);
        v.Clip.Owner[v.Alias] = -1;
        voices.Release(voice);
    }

    /// <summary>
    /// A loop counts as playing even in the gap between its end and its restart in Update.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGet(voice, out Voice v) && (v.Loop || Raylib.IsSoundPlaying(v.Sound));

    public void SetVoiceVolume(int voice, float volume)
    {
        if (!voices.TryGet(voice, out Voice v)) return;
        v.Volume = volume;
        // Voice is a struct, so the changed copy must be stored back or the next bus change would
        // use the old volume.
        voices.Set(voice, v);
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0, 1) * busLinear[(int)v.Bus]);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (!voices.TryGet(voice, out Voice v)) return;
        Raylib.SetSoundPitch(v.Sound, Math.Max(0.05f, pitch));
    }

    public void SetBusVolume(AudioBus bus, float decibels)
    {
        // Decibels to linear gain: 0 gives 1, -20 gives 0.1, and -80 or less is full silence.
        busLinear[(int)bus] = decibels <= -80f ? 0f : MathF.Pow(10f, decibels / 20f);
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices.LiveAt(i)) continue;
            Voice v = voices.ValueAt(i);
            // Voices already sounding are rescaled at once; later plays read the new gain in Play.
            if (v.Bus == bus) Raylib.SetSoundVolume(v.Sound, Math.Clamp(v.Volume, 0, 1) * busLinear[(int)bus]);
        }
    }

    /// <summary>Restarts looping voices that reached their end (music loops are sounds, not streams).</summary>
    public void Update()
    {
        if (!Ready) return;
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices.LiveAt(i)) continue;
            Voice v = voices.ValueAt(i);
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else
            {
                // The alias is given up along with the voice, as in Stop.
                v.Clip.Owner[v.Alias] = -1;
                voices.ReleaseAt(i);
            }
        }
    }

    public void Close()
    {
        if (!Ready) return;
        foreach (ClipVoices cv in clips.Values)
        {
            // Aliases go before the base sound, whose sample data they share.
            for (int i = 1; i < cv.Voices.Length; i++) Raylib.UnloadSoundAlias(cv.Voices[i]);
            Raylib.UnloadSound(cv.Voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
