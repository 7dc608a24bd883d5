using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>A gem stuck in a rock: it reads its kind from its scale, shows that gem tilted, and sits over its rock.</summary>
public sealed class GemStuck : Component
{
    public GameObject rubyChild, quartzChild, amethystChild, peridotChild, spheneChild, emeraldChild, fireOpalChild, diamondChild, spinelChild, slimestoneChild, tanzaniteChild, ammoliteChild, redOpalChild, alexandriteChild, moonstoneChild, solariteChild;
    public SpriteRenderer rubySprite, quartzSprite, amethystSprite, peridotSprite, spheneSprite, emeraldSprite, fireOpalSprite, diamondSprite, spinelSprite, slimestoneSprite, tanzaniteSprite, ammoliteSprite, redOpalSprite, alexandriteSprite, moonstoneSprite, solariteSprite;

    protected internal override void Awake()
    {
        rubyChild = Transform.Find("RubyStuck")?.gameObject;
        rubySprite = rubyChild?.GetComponent<SpriteRenderer>();
        quartzChild = Transform.Find("QuartzStuck")?.gameObject;
        quartzSprite = quartzChild?.GetComponent<SpriteRenderer>();
        amethystChild = Transform.Find("AmethystStuck")?.gameObject;
        amethystSprite = amethystChild?.GetComponent<SpriteRenderer>();
        peridotChild = Transform.Find("PeridotStuck")?.gameObject;
        peridotSprite = peridotChild?.GetComponent<SpriteRenderer>();
        spheneChild = Transform.Find("SpheneStuck")?.gameObject;
        spheneSprite = spheneChild?.GetComponent<SpriteRenderer>();
        emeraldChild = Transform.Find("EmeraldStuck")?.gameObject;
        emeraldSprite = emeraldChild?.GetComponent<SpriteRenderer>();
        fireOpalChild = Transform.Find("FireOpalStuck")?.gameObject;
        fireOpalSprite = fireOpalChild?.GetComponent<SpriteRenderer>();
        diamondChild = Transform.Find("DiamondStuck")?.gameObject;
        diamondSprite = diamondChild?.GetComponent<SpriteRenderer>();
        spinelChild = Transform.Find("SpinelStuck")?.gameObject;
        spinelSprite = spinelChild?.GetComponent<SpriteRenderer>();
        slimestoneChild = Transform.Find("SlimestoneStuck")?.gameObject;
        slimestoneSprite = slimestoneChild?.GetComponent<SpriteRenderer>();
        tanzaniteChild = Transform.Find("TanzaniteStuck")?.gameObject;
        tanzaniteSprite = tanzaniteChild?.GetComponent<SpriteRenderer>();
        ammoliteChild = Transform.Find("AmmoliteStuck")?.gameObject;
        ammoliteSprite = ammoliteChild?.GetComponent<SpriteRenderer>();
        redOpalChild = Transform.Find("RedOpalStuck")?.gameObject;
        redOpalSprite = redOpalChild?.GetComponent<SpriteRenderer>();
        alexandriteChild = Transform.Find("AlexandriteStuck")?.gameObject;
        alexandriteSprite = alexandriteChild?.GetComponent<SpriteRenderer>();
        moonstoneChild = Transform.Find("MoonstoneStuck")?.gameObject;
        moonstoneSprite = moonstoneChild?.GetComponent<SpriteRenderer>();
        solariteChild = Transform.Find("SolariteStuck")?.gameObject;
        solariteSprite = solariteChild?.GetComponent<SpriteRenderer>();
    }

    protected internal override void OnEnable()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).gameObject.SetActive(false);
        StartCoroutine(WaitSpawn());
    }

    public IEnumerator WaitSpawn()
    {
        yield return Wait.Seconds(0.1f);
        float y = Transform.LocalPosition.Y;
        float r = Random2.Range(12f, 17f);
        Transform.LocalPosition = new Vector3(r, r, 0f);
        int kind = FieldKinds.DecodeKind(Transform.LocalScale.X);
        GameObject child = Child(kind);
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
