using Delvemore.Platform;

namespace Delvemore;

/// <summary>The burst of debris where a rock broke; it gives itself back to its pool after a second.</summary>
public sealed class RockBreakingParticleMechanics : Component
{
    ParticleEmitter emitter;
    readonly Color[] palette = new Color[4];

    /// <summary>A rainbow rock's four debris colours, and the dark stone of every other rock's, handed over with the template.</summary>
    public Color[] rainbowDebris;
    public Color darkStone;

    protected override void Awake() => emitter = GetComponent<ParticleEmitter>();

    // A second of game time from the frame after it was switched on, counted here rather than in a
    // routine: rocks break all session long, and a routine a burst would allocate for each.
    const float Lifetime = 1f;
    Countdown back;

    protected override void OnEnable() => back.Set(Lifetime);

    // Once, as the routine did, even if it stays switched on.
    protected override void Update()
    {
        if (back.Ended()) SetParticleBack();
    }

    /// <summary>Throws the debris in the rock's colours; bigger rocks throw more and further.</summary>
    public void Burst(Color rockColor, float size)
    {
        if (emitter == null) return;
        bool rainbow = rockColor == Color.White;
        palette[0] = rainbow ? rainbowDebris[0] : rockColor;
        palette[1] = rainbow ? rainbowDebris[1] : Color.Lerp(rockColor, Color.Black, 0.35f);
        palette[2] = rainbow ? rainbowDebris[2] : Color.Lerp(rockColor, Color.White, 0.3f);
        palette[3] = rainbow ? rainbowDebris[3] : darkStone;
        emitter.Palette = palette;
        float f = size / 13f;
        emitter.SpeedMin = 90f * f;
        emitter.SpeedMax = 300f * f;
        emitter.SizeMin = 5f * f;
        emitter.SizeMax = 13f * f;
        emitter.Burst(size > 16f ? 26 : 14);
    }

    void SetParticleBack()
    {
        if (SpawnProjectiles.brokenRocksOnScreen > 0) SpawnProjectiles.brokenRocksOnScreen--;
        if (ObjectPool.instance != null) ObjectPool.instance.ReturnRockBreakToPool(GameObject);
        else GameObject.SetActive(false);
    }
}
