using System.Reflection;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The shared services' manager objects: object pools, sound (named sounds, the field's
/// overlapping one-shots, the volume sliders' manager), the language component, the wallet, the
/// level and the statistics. Their screens are built by their own builders and wired here.
/// </summary>
public sealed class ServicesScreen : IScreenBuilder
{
    public int Order => 1;

    /// <summary>Named sounds of the sound list: volume, music or effect, looping.</summary>
    static readonly (string name, float volume, bool music)[] SoundList =
    {
        ("BeamOfDestruction", 0.7f, false), ("Cactus1", 0.6f, false), ("Card1", 0.7f, false), ("CardMove", 0.6f, false),
        ("CardPling1", 0.7f, false), ("CardPling2", 0.7f, false), ("CardShuffle", 0.7f, false), ("ChestCrack", 0.8f, false),
        ("Core", 0.8f, false), ("EndingPop", 0.8f, false), ("EquipPickaxe", 0.7f, false), ("Error", 0.7f, false),
        ("EyeFadeIn", 0.6f, false), ("EyeFadeOut", 0.6f, false), ("Fireworkfuse", 0.6f, false), ("Floating", 0.6f, false),
        ("FoundArtifact", 0.8f, false), ("GigaExplosion", 0.8f, false), ("Halo", 0.6f, false), ("HammerWoosh", 0.7f, false),
        ("HoverUI", 0.45f, false), ("ItemClick", 0.7f, false), ("LevelUp", 0.8f, false), ("OreBeam", 0.6f, false),
        ("OutOfTime", 0.8f, false), ("PickaxeCrafted", 0.8f, false), ("PurchaseItem", 0.7f, false), ("SkillTreePurchase", 0.7f, false),
        ("Smash", 0.8f, false), ("StartMining", 0.8f, false), ("Toggle", 0.6f, false), ("Transition", 0.6f, false),
        ("UIClick1", 0.6f, false), ("Wave", 0.6f, false), ("WorldPurched", 0.8f, false), ("WorldSelect", 0.7f, false),
        ("FadeIn", 0.6f, false),
        // Both loops run at once; their volumes choose which is heard.
        ("Music", 0.45f, true), ("MusicLofi", 0f, true),
    };

    public void Build()
    {
        SoundBank.MakeAll();
        var root = new GameObject("GameManagers");

        ObjectPool pool = new GameObject("ObjectPool", root.Transform).AddComponent<ObjectPool>();
        pool.makeFromTemplate = Templates.Make;
        pool.hasTemplate = Templates.Has;

        AudioManager audio = new GameObject("AudioManager", root.Transform).AddComponent<AudioManager>();
        foreach (var (name, volume, music) in SoundList)
        {
            audio.sounds.Add(new Sounds
            {
                clipName = name,
                audioType = music ? AudioTypes.music : AudioTypes.soundEffect,
                audioClip = SoundBank.Get(name),
                volume = volume,
                pitch = 1f,
                Loop = music,
            });
        }

        OverlappingSounds overlapping = new GameObject("OverlappingSounds", root.Transform).AddComponent<OverlappingSounds>();
        // One source per kind and its clips, found by the fields' own names.
        foreach (FieldInfo f in typeof(OverlappingSounds).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(AudioSource)) f.SetValue(overlapping, overlapping.GameObject.AddComponent<AudioSource>());
            else if (f.FieldType == typeof(AudioClip)) f.SetValue(overlapping, SoundBank.Get(f.Name));
        }

        new GameObject("AudioOptionsManager", root.Transform).AddComponent<AudioOptionsManager>();
        new GameObject("LocalizationScript", root.Transform).AddComponent<LocalizationScript>();
        new GameObject("OreGemsAndCoins", root.Transform).AddComponent<OreGemsAndCoins>();
        new GameObject("LevelMechanics", root.Transform).AddComponent<LevelMechanics>();
        new GameObject("Stats", root.Transform).AddComponent<Stats>();
        new GameObject("MobileScript", root.Transform).AddComponent<MobileScript>();
    }

    public void Wire()
    {
        // The phone arrangement touches only what the scene has; of its elements the mining circle exists so far.
        MobileScript mobile = SceneBuilder.Find<MobileScript>("MobileScript");
        mobile.circle = SceneBuilder.Find(TheAnvil.CircleObjectName);

        ObjectPool pool = SceneBuilder.Find<ObjectPool>("ObjectPool");
        // The field's grouping objects, where the pools keep what they hold.
        pool.rockParent = Group("rockParent");
        pool.tilesParent = Group("tilesParent");
        pool.pickaxeParent = Group("pickaxeParent");
        pool.orePopUpParent = Group("orePopUpParent");
        pool.projectileParent = Group("projectileParent");
        pool.rockBreakParent = Group("rockBreakParent");
        pool.theMineParent = Group("theMineParent");
        pool.haloParent = Group("haloParent");

        AudioManager audio = SceneBuilder.Find<AudioManager>("AudioManager");
        OverlappingSounds overlapping = SceneBuilder.Find<OverlappingSounds>("OverlappingSounds");

        AudioOptionsManager options = SceneBuilder.Find<AudioOptionsManager>("AudioOptionsManager");
        options.audioSlider = SceneBuilder.Find<Slider>("audioSlider");
        options.musicSlider = SceneBuilder.Find<Slider>("musicSlider");

        LocalizationScript loc = SceneBuilder.Find<LocalizationScript>("LocalizationScript");
        loc.languageButtonText = SceneBuilder.Find<Label>("languageButtonText");
        Stats stats = SceneBuilder.Find<Stats>("Stats");
        loc.statsScript = stats;

        LevelMechanics level = SceneBuilder.Find<LevelMechanics>("LevelMechanics");
        level.audioManager = audio;
        level.overlappingScript = overlapping;
        level.tabsScript = First<TabScenes>();
        level.achScript = First<Achievements>();

        stats.audioManager = audio;
        stats.worldsScript = First<Worlds>();

        // The wallet's texts are the objects of its own screen named as its fields (the results frame
        // has rows of some of the same names).
        OreGemsAndCoins wallet = SceneBuilder.Find<OreGemsAndCoins>("OreGemsAndCoins");
        Transform walletCanvas = SceneBuilder.Find("WalletCanvas").Transform;
        foreach (FieldInfo f in typeof(OreGemsAndCoins).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType != typeof(Label)) continue;
            f.SetValue(wallet, Below(walletCanvas, f.Name).GetComponent<Label>());
        }
    }

    static GameObject Below(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform c = t.GetChild(i);
            if (c.gameObject.Name == name) return c.gameObject;
            GameObject deeper = Below(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    static Transform Group(string name) => SceneBuilder.Find(name).Transform;

    /// <summary>The first component of a type anywhere in the scene, switched on or off.</summary>
    public static T First<T>() where T : class
    {
        var found = new List<T>();
        Engine.Current.Scene.FindComponents(found, true);
        return found.Count > 0 ? found[0] : null;
    }
}
