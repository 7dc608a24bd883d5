using Delvemore.Platform;

namespace Delvemore;

/// <summary>Which mixer group a named sound plays through.</summary>
public enum AudioTypes
{
    soundEffect = 0,
    music = 1,
}

/// <summary>One named sound of the sound list: its clip, source and how it plays.</summary>
[Serializable]
public class Sounds
{
    public string clipName;
    public AudioTypes audioType;
    public AudioSource source;
    public AudioClip audioClip;
    /// <summary>0 to 1; copied to the source at every fixed step.</summary>
    public float volume = 1f;
    /// <summary>Copied to the source at every fixed step.</summary>
    public float pitch = 1f;
    public bool Loop;
    public float playbackPosition;
}
