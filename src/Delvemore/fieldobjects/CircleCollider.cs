using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The mining circle's trigger: it pulses once per the equipped pickaxe's time per hit, and every rock
/// or mineable hazard under it at a pulse gets one pooled pickaxe beside it.
/// </summary>
public sealed class CircleCollider : Component
{
    public const int MaxPickaxesOnScreen = 135;

    public CircleCollider2D mineCollider;
    public bool isZonicCircle;
    Routine mineRoutine;
    bool wasInSession;

    protected override void Awake() => mineCollider = GetComponent<CircleCollider2D>();

    protected override void OnEnable()
    {
        if (mineCollider == null) return;
        if (isZonicCircle)
        {
            mineCollider.Enabled = true;
            return;
        }
        mineCollider.Enabled = false;
        RestartPulse();
    }

    protected override void OnDisable()
    {
        if (mineCollider != null) mineCollider.Enabled = false;
    }

    void RestartPulse()
    {
        if (mineRoutine != null) StopCoroutine(mineRoutine);
        wasInSession = SetMiningSceen.isInMiningSession;
        mineRoutine = StartCoroutine(Mine());
    }

    protected override void Update()
    {
        // A session start takes the equipped pickaxe's pace at once, even when the circle stayed shown.
        bool inSession = SetMiningSceen.isInMiningSession;
        if (inSession && !wasInSession && !isZonicCircle) RestartPulse();
        wasInSession = inSession;
    }

    /// <summary>The endless pulse: the trigger is on for the last 0.04 s (0.03 s at half time) of each cycle.</summary>
    public IEnumerator Mine()
    {
        float t = TabScenes.endingIsPlaying ? 0.18f : TheAnvil.currentPickaxeTime;
        while (true)
        {
            yield return Wait.Seconds(SetMiningSceen.isHalfMiningTime ? t * 0.5f : t - 0.04f);
            mineCollider.Enabled = true;
            yield return Wait.Seconds(SetMiningSceen.isHalfMiningTime ? 0.03f : 0.04f);
            mineCollider.Enabled = false;
            yield return null;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!SetMiningSceen.isInMiningSession) return;
        if (SpawnProjectiles.totalPickaxesOnScreen > MaxPickaxesOnScreen) return;
        int layer = other.Layer;
        if (layer != HitLayer.Rock && layer != HitLayer.ToxicBarrel && layer != HitLayer.Hazard) return;
        ObjectPool pool = ObjectPool.instance;
        if (pool == null) return;
        GameObject pickaxe = pool.GetPickaxeFromPool();
        SpawnProjectiles.totalPickaxesOnScreen++;

        System.Numerics.Vector3 at = other.Transform.Position;
        bool ending = TabScenes.endingIsPlaying;
        bool left = Random2.Range(1, 3) == 1;
        float dx = ending ? Random2.Range(0.5f, 1.6f) : Random2.Range(0.22f, 0.35f);
        float dy = ending ? (left ? Random2.Range(0.3f, 0.9f) : Random2.Range(0.4f, 0.9f)) : Random2.Range(0.14f, 0.19f);
        pickaxe.Layer = left ? HitLayer.SwingRight : HitLayer.SwingLeft;
        float x = left ? at.X - dx * FieldKinds.Unit : at.X + dx * FieldKinds.Unit;
        pickaxe.Transform.Position = new System.Numerics.Vector3(x, at.Y + dy * FieldKinds.Unit, 0f);
    }
}
