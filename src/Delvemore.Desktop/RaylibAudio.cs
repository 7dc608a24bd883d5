using Raylib_cs;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Sound through Raylib: each clip becomes a sound with a few aliases so one-shots overlap.
/// Without a device everything is silent and one warning is logged.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    const int VoicesPerClip = 6;

    sealed class ClipVoices { public Sound[] Voices; }

    struct Voice { public Sound Sound; public float Volume; public AudioBus Bus; public bool Loop; public bool Live; }

    readonly Dictionary<AudioClip, ClipVoices> clips = new();
    readonly List<Voice> voices = new();
    readonly float[] busLinear = { 1f, 1f };
    public bool Ready { get; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device: the game runs silent");
    }

    public void Load(AudioClip clip)
    {
        if (!Ready || clips.ContainsKey(clip) || clip.Samples.Length == 0) return;
        short[] pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp((int)(clip.Samples[i] * 32767f), -32768, 32767);
        Sound baseSound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            baseSound = Raylib.LoadSoundFromWave(wave);
        }
        var cv = new ClipVoices { Voices = new Sound[VoicesPerClip] };
        cv.Voices[0] = baseSound;
        for (int i = 1; i < VoicesPerClip; i++) cv.Voices[i] = Raylib.LoadSoundAlias(baseSound);
        clips[clip] = cv;
    }

    public int Play(AudioClip clip, float volume, float pitch, AudioBus bus, bool loop)
    {
        if (!Ready) return -1;
        if (!clips.TryGetValue(clip, out ClipVoices cv))
        {
            Load(clip);
            if (!clips.TryGetValue(clip, out cv)) return -1;
        }
        Sound pick = cv.Voices[0];
        for (int i = 0; i < cv.Voices.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(cv.Voices[i])) { pick = cv.Voices[i]; break; }
        }
        Raylib.SetSoundVolume(pick, Math.Clamp(volume, 0, 1) * busLinear[(int)bus]);
        Raylib.SetSoundPitch(pick, Math.Max(0.05f, pitch));
        Raylib.PlaySound(pick);
        var v = new Voice { Sound = pick, Volume = volume, Bus = bus, Loop = loop, Live = true };
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices[i].Live) { voices[i] = v; return i; }
        }
        voices.Add(v);
        return voices.Count - 1;
    }

    public void Stop(int voice)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].Live) return;
        Raylib.StopSound(voices[voice].Sound);
        Voice v = voices[voice];
        v.Live = false;
        voices[voice] = v;
    }

    public bool IsPlaying(int voice) => voice >= 0 && voice < voices.Count && voices[voice].Live && (voices[voice].Loop || Raylib.IsSoundPlaying(voices[voice].Sound));

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].Live) return;
        Voice v = voices[voice];
        v.Volume = volume;
        voices[voice] = v;
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0, 1) * busLinear[(int)v.Bus]);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].Live) return;
        Raylib.SetSoundPitch(voices[voice].Sound, Math.Max(0.05f, pitch));
    }

    public void SetBusVolume(AudioBus bus, float decibels)
    {
        busLinear[(int)bus] = decibels <= -80f ? 0f : MathF.Pow(10f, decibels / 20f);
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Live && voices[i].Bus == bus) Raylib.SetSoundVolume(voices[i].Sound, Math.Clamp(voices[i].Volume, 0, 1) * busLinear[(int)bus]);
    }

    /// <summary>Restarts looping voices that reached their end (music loops are sounds, not streams).</summary>
    public void Update()
    {
        if (!Ready) return;
        for (int i = 0; i < voices.Count; i++)
        {
            Voice v = voices[i];
            if (!v.Live) continue;
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else { v.Live = false; voices[i] = v; }
        }
    }

    public void Close()
    {
        if (!Ready) return;
        foreach (ClipVoices cv in clips.Values)
        {
            for (int i = 1; i < cv.Voices.Length; i++) Raylib.UnloadSoundAlias(cv.Voices[i]);
            Raylib.UnloadSound(cv.Voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
