using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Plays the game's named sounds, one voice per name, and starts the music. Every screen and
/// mechanic asks for sounds by name.
/// </summary>
public class AudioManager : Component
{
    public static AudioManager Instance;

    // Used only by the song rotation, which nothing starts.
    public static bool music1Playing, music2Playing, music3Playing;
    public static float musicLength;

    /// <summary>Mixer groups of music and effects.</summary>
    public AudioBus musicEffectGroup = AudioBus.Music, soundEffectsGroup = AudioBus.SoundEffects;
    public List<Sounds> sounds = new();
    public Dictionary<string, float> musicPlaybackPositions = new();
    public int songNumber;
    public Routine waitForSongCoroutine;

    /// <summary>The quietest volume the mixer is given, so the decibel mapping never meets log(0).</summary>
    public const float MinimumVolume = 0.0001f;

    protected override void Awake()
    {
        Instance = this;
        StartCoroutine(StartUp());
        foreach (Sounds s in sounds)
        {
            AudioSource src = GameObject.AddComponent<AudioSource>();
            src.Clip = s.audioClip;
            src.Volume = s.volume;
            src.Pitch = s.pitch;
            src.Loop = s.Loop;
            src.Bus = s.audioType == AudioTypes.music ? musicEffectGroup : soundEffectsGroup;
            s.source = src;
        }
    }

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.2f);
        PlaySong();
    }

    protected override void FixedUpdate()
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            Sounds s = sounds[i];
            if (s.source == null) continue;
            if (s.source.Volume == s.volume && s.source.Pitch == s.pitch) continue;
            s.source.Volume = s.volume;
            s.source.Pitch = s.pitch;
            s.source.Apply();
        }
    }

    Sounds Find(string name)
    {
        for (int i = 0; i < sounds.Count; i++)
            if (sounds[i].clipName == name) return sounds[i];
        Log.Warning("Sound clip not found: " + name);
        return null;
    }

    public void Play(string name)
    {
        Sounds s = Find(name);
        if (s == null) return;
        // The new pitch reaches the source at the next fixed step.
        switch (name)
        {
            case "HoverUI":
            case "SkillTreePurchase":
                s.pitch = Random2.Range(0.9f, 1.1f); break;
            case "Card1":
                s.pitch = Random2.Range(1f, 1.25f); break;
            case "UIClick1":
                s.pitch = Random2.Range(0.9f, 1.1f); break;
            case "FadeIn":
                s.pitch = Random2.Range(0.87f, 1.12f); break;
            case "Cactus1":
            case "Halo":
                s.pitch = Random2.Range(1f, 1.2f); break;
        }
        s.source.Play();
    }

    public void Stop(string name)
    {
        Sounds s = Find(name);
        if (s == null) return; // an unknown name: Find has warned
        if (s.source.IsPlaying) s.source.Stop();
    }

    public void ChangeVolume(string name, float newVolume)
    {
        Sounds s = Find(name);
        if (s == null) return;
        s.volume = Math.Clamp(newVolume, 0f, 1f);
        if (s.source != null)
        {
            s.source.Volume = s.volume;
            s.source.Apply();
        }
    }

    public void UpdateMixerVolume() => ApplyMixer();

    /// <summary>Sets both mixer volumes from the linear slider volumes, each limited to 0.0001..1 first.</summary>
    public static void ApplyMixer()
    {
        Mixer.SetFloat("Music Volume", ToDecibels(AudioOptionsManager.musicVolume));
        Mixer.SetFloat("Audio Volume", ToDecibels(AudioOptionsManager.soundEffectolume));
    }

    /// <summary>A linear volume in decibels: 1 is 0 dB, 0.5 about −6 dB, 0.0001 (and anything below) −80 dB.</summary>
    public static float ToDecibels(float linear)
    {
        float v = float.IsNaN(linear) ? MinimumVolume : Math.Clamp(linear, MinimumVolume, 1f);
        return 20f * MathF.Log10(v);
    }

    public void PlaySong()
    {
        Play("Music");
        Play("MusicLofi");
    }
}
