using Delvemore.Platform;

namespace Delvemore;

/// <summary>Plays one clip of the object's clip player each time the object is shown (falls, fades, pulses of effects).</summary>
public sealed class PlayClipOnShow : Component
{
    public string clipName;
    ClipPlayer player;

    protected override void Awake()
    {
        player = GetComponent<ClipPlayer>();
        if (player == null) Log.Error(GameObject.Name + ": no clip player for " + clipName);
    }

    // A template without a clip player was named once at Awake; it is not named again at every showing.
    protected override void OnEnable() => player?.Play(clipName);
}
