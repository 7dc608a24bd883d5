namespace Delvemore.Platform;

public enum AudioBus { SoundEffects, Music }

/// <summary>A sound made in code: mono samples at a rate.</summary>
public sealed class AudioClip
{
    public readonly string Name;
    public readonly float[] Samples;
    public readonly int SampleRate;
    public object BackendHandle;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name; Samples = samples ?? Array.Empty<float>(); SampleRate = sampleRate;
    }

    public float Length => SampleRate <= 0 ? 0 : Samples.Length / (float)SampleRate;
}

/// <summary>What plays sound: Raylib on the desktop, a recorder headless.</summary>
public interface IAudioBackend
{
    bool Ready { get; }
    void Load(AudioClip clip);
    /// <summary>Starts a voice; returns a handle for stopping and volume (loops until stopped).</summary>
    int Play(AudioClip clip, float volume, float pitch, AudioBus bus, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVoiceVolume(int voice, float volume);
    void SetVoicePitch(int voice, float pitch);
    /// <summary>The mixer's group volume in decibels (0 is unchanged, −80 silent).</summary>
    void SetBusVolume(AudioBus bus, float decibels);
    void Update();
}

/// <summary>A source on an object: one clip, a volume, pitch and loop flag, and overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    public AudioClip Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public AudioBus Bus = AudioBus.SoundEffects;
    int voice = -1;
    float endsAt; // game-independent: real time when a non-looping play ends

    static IAudioBackend A => Engine.Current.Backend.Audio;

    public void Play()
    {
        if (Clip == null) return;
        Stop();
        voice = A.Play(Clip, Volume, Pitch, Bus, Loop);
        endsAt = GameTime.realtimeSinceStartup + Clip.Length / MathF.Max(0.01f, Pitch);
    }

    public void Stop()
    {
        if (voice >= 0) A.Stop(voice);
        voice = -1;
    }

    public bool IsPlaying => voice >= 0 && (Loop || GameTime.realtimeSinceStartup < endsAt) && A.IsPlaying(voice);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        A.Play(clip, Volume * volumeScale, Pitch, Bus, false);
    }

    /// <summary>Pushes a changed volume or pitch to the playing voice.</summary>
    public void Apply()
    {
        if (voice < 0) return;
        A.SetVoiceVolume(voice, Volume);
        A.SetVoicePitch(voice, Pitch);
    }
}

/// <summary>The mixer's two exposed volumes, in decibels.</summary>
public static class Mixer
{
    public static float MusicDecibels, EffectsDecibels;

    public static void SetFloat(string parameter, float decibels)
    {
        IAudioBackend a = Engine.Current.Backend.Audio;
        if (parameter == "Music Volume") { MusicDecibels = decibels; a.SetBusVolume(AudioBus.Music, decibels); }
        else if (parameter == "Audio Volume") { EffectsDecibels = decibels; a.SetBusVolume(AudioBus.SoundEffects, decibels); }
        else Log.Warning("Unknown mixer parameter: " + parameter);
    }
}

/// <summary>Headless sound: nothing is heard; every play is recorded with its game time.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public readonly record struct Played(float Time, string Name, float Volume, float Pitch, AudioBus Bus);

    /// <summary>The last plays, at most <see cref="MaxPlays"/>: a long headless run keeps a bounded record.</summary>
    public readonly List<Played> Plays = new();
    public const int MaxPlays = 4096;
    readonly Dictionary<int, (float end, bool loop)> voices = new();
    readonly List<int> ended = new();
    int next;
    public float MusicDb, EffectsDb;
    public bool Ready => true;

    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, AudioBus bus, bool loop)
    {
        float now = Engine.HasCurrent ? Engine.Current.Time.RealTime : 0;
        if (Plays.Count >= MaxPlays)
        {
            Plays.RemoveRange(0, MaxPlays / 2);
            ForgetEnded(now);
        }
        Plays.Add(new Played(Engine.HasCurrent ? Engine.Current.Time.Time : 0, clip.Name, volume, pitch, bus));
        int v = next++;
        voices[v] = (now + clip.Length / MathF.Max(0.01f, pitch), loop);
        return v;
    }

    public void Stop(int voice) => voices.Remove(voice);

    // One-shots that have ended are dropped along with the old plays, so the table stays small too.
    void ForgetEnded(float now)
    {
        ended.Clear();
        foreach (var (id, v) in voices)
            if (!v.loop && now >= v.end) ended.Add(id);
        foreach (int id in ended) voices.Remove(id);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        return v.loop || (Engine.HasCurrent ? Engine.Current.Time.RealTime : 0) < v.end;
    }

    public void SetVoiceVolume(int voice, float volume) { }
    public void SetVoicePitch(int voice, float pitch) { }

    public void SetBusVolume(AudioBus bus, float decibels)
    {
        if (bus == AudioBus.Music) MusicDb = decibels; else EffectsDb = decibels;
    }

    public void Update() { }

    public int CountOf(string name)
    {
        int n = 0;
        for (int i = 0; i < Plays.Count; i++) if (Plays[i].Name == name) n++;
        return n;
    }
}
