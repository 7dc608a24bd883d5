using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>A gem stuck in a rock: it reads its kind from its scale, shows that gem tilted, and sits over its rock.</summary>
public sealed class GemStuck : Component
{
    public GameObject rubyChild, quartzChild, amethystChild, peridotChild, spheneChild, emeraldChild, fireOpalChild, diamondChild, spinelChild, slimestoneChild, tanzaniteChild, ammoliteChild, redOpalChild, alexandriteChild, moonstoneChild, solariteChild;
    public SpriteRenderer rubySprite, quartzSprite, amethystSprite, peridotSprite, spheneSprite, emeraldSprite, fireOpalSprite, diamondSprite, spinelSprite, slimestoneSprite, tanzaniteSprite, ammoliteSprite, redOpalSprite, alexandriteSprite, moonstoneSprite, solariteSprite;

    protected override void Awake()
    {
        (rubyChild, rubySprite) = Stuck("RubyStuck");
        (quartzChild, quartzSprite) = Stuck("QuartzStuck");
        (amethystChild, amethystSprite) = Stuck("AmethystStuck");
        (peridotChild, peridotSprite) = Stuck("PeridotStuck");
        (spheneChild, spheneSprite) = Stuck("SpheneStuck");
        (emeraldChild, emeraldSprite) = Stuck("EmeraldStuck");
        (fireOpalChild, fireOpalSprite) = Stuck("FireOpalStuck");
        (diamondChild, diamondSprite) = Stuck("DiamondStuck");
        (spinelChild, spinelSprite) = Stuck("SpinelStuck");
        (slimestoneChild, slimestoneSprite) = Stuck("SlimestoneStuck");
        (tanzaniteChild, tanzaniteSprite) = Stuck("TanzaniteStuck");
        (ammoliteChild, ammoliteSprite) = Stuck("AmmoliteStuck");
        (redOpalChild, redOpalSprite) = Stuck("RedOpalStuck");
        (alexandriteChild, alexandriteSprite) = Stuck("AlexandriteStuck");
        (moonstoneChild, moonstoneSprite) = Stuck("MoonstoneStuck");
        (solariteChild, solariteSprite) = Stuck("SolariteStuck");
    }

    // Every gem template carries all sixteen children; one missing fails here, loudly.
    (GameObject, SpriteRenderer) Stuck(string name)
    {
        GameObject child = Transform.Find(name).gameObject;
        return (child, child.GetComponent<SpriteRenderer>());
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).gameObject.SetActive(false);
        // Counted in this gem's Update, not a routine: a gem sticks in rock after rock all session long.
        showWait.Set(0.1f);
    }

    protected override void OnDisable() => showWait.Stop();

    protected override void Update()
    {
        if (showWait.Ended()) Show();
    }

    Countdown showWait;

    /// <summary>Once its rock has set its kind in its scale: the gem of that kind, tilted, over the rock.</summary>
    void Show()
    {
        float y = Transform.LocalPosition.Y;
        float r = Random2.Range(12f, 17f);
        Transform.LocalPosition = new Vector3(r, r, 0f);
        int kind = FieldKinds.DecodeKind(Transform.LocalScale.X);
        GameObject child = Child(kind);
        // A scale below every kind's code reads as no kind: nothing to show.
        child?.SetActive(true);
        // The tilt is the gem's own in the world, whatever way its rock is turned.
        float tilt = Random2.Range(-35f, 35f);
        float parentTilt = Transform.Parent != null ? Transform.Parent.WorldMatrix.RotationDegrees : 0f;
        Transform.LocalRotation = tilt - parentTilt;
        float g = Random2.Range(0.35f, 0.43f);
        Transform.LocalScale = new Vector3(g, g, 0f);
        SpriteRenderer sr = child?.GetComponent<SpriteRenderer>();
        if (sr != null) sr.SortingOrder = 1 - (int)y;
    }

    GameObject Child(int kind)
    {
        switch (kind)
        {
            case 1: return rubyChild;
            case 2: return quartzChild;
            case 3: return amethystChild;
            case 4: return peridotChild;
            case 5: return spheneChild;
            case 6: return emeraldChild;
            case 7: return fireOpalChild;
            case 8: return diamondChild;
            case 9: return spinelChild;
            case 10: return slimestoneChild;
            case 11: return tanzaniteChild;
            case 12: return ammoliteChild;
            case 13: return redOpalChild;
            case 14: return alexandriteChild;
            case 15: return moonstoneChild;
            case 16: return solariteChild;
            default: return null;
        }
    }
}
