using Delvemore.Platform;

namespace Delvemore;

/// <summary>The two volume sliders: they keep their values in stored preferences and set the mixer.</summary>
public class AudioOptionsManager : Component
{
    public const string AudioKey = "saveAudio", MusicKey = "saveMusic";
    public const float DefaultVolume = 0.5f;

    /// <summary>Linear volumes of the effects and the music.</summary>
    public static float soundEffectolume, musicVolume;
    /// <summary>Set when the application loses focus.</summary>
    public static bool altTabbed;

    public Slider audioSlider, musicSlider;
    public float musicValue, audioValue;

    protected override void Awake()
    {
        // Both stored volumes are read before the mixer is set once, so neither starts at silence
        // because the other slider had not been read yet.
        audioValue = Stored(AudioKey);
        musicValue = Stored(MusicKey);
        soundEffectolume = audioValue;
        musicVolume = musicValue;
        if (audioSlider != null) { audioSlider.MinValue = AudioManager.MinimumVolume; audioSlider.MaxValue = 1f; audioSlider.SetValueWithoutNotify(audioValue); }
        if (musicSlider != null) { musicSlider.MinValue = AudioManager.MinimumVolume; musicSlider.MaxValue = 1f; musicSlider.SetValueWithoutNotify(musicValue); }
        AudioManager.ApplyMixer();
        if (audioSlider != null) audioSlider.OnValueChanged += OnAudioSliderValueChange;
        if (musicSlider != null) musicSlider.OnValueChanged += OnMusicSliderValueChance;
    }

    static float Stored(string key)
    {
        float v = Prefs.GetFloat(key, DefaultVolume);
        return float.IsNaN(v) ? DefaultVolume : Math.Clamp(v, AudioManager.MinimumVolume, 1f);
    }

    public void OnAudioSliderValueChange(float value)
    {
        soundEffectolume = value;
        Prefs.SetFloat(AudioKey, audioSlider != null ? audioSlider.Value : value);
        AudioManager.ApplyMixer();
        audioValue = audioSlider != null ? audioSlider.Value : value;
    }

    public void OnMusicSliderValueChance(float value)
    {
        musicVolume = value;
        Prefs.SetFloat(MusicKey, musicSlider != null ? musicSlider.Value : value);
        AudioManager.ApplyMixer();
        musicValue = musicSlider != null ? musicSlider.Value : value;
    }

    public void UnmuteAudio()
    {
        soundEffectolume = audioValue;
        AudioManager.ApplyMixer();
        musicVolume = musicValue;
        AudioManager.ApplyMixer();
    }

    public void MuteAudio() { }
}
