using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// One pooled pickaxe: it appears beside a rock, swings with the equipped pickaxe's picture, switches
/// its hit collider on as the blow lands (the rock works out the damage from that collider's layer)
/// and gives itself back. A swift pickaxe is larger and its collider stays live longer.
/// </summary>
public sealed class PickaxeMechanics : Component
{
    public const int PickaxeCount = 22;

    public ClipPlayer swingAnim;
    public GameObject rightCollider, leftCollider, swiftCollider;
    public GameObject hand;
    public GameObject pickaxe1, pickaxe2, pickaxe3, pickaxe4, pickaxe5, pickaxe6, pickaxe7, pickaxe8, pickaxe9, pickaxe10, pickaxe11,
        pickaxe12, pickaxe13, pickaxe14, pickaxe15, pickaxe16, pickaxe17, pickaxe18, pickaxe19, pickaxe20, pickaxe21, pickaxe22;
    public OverlappingSounds overlappingScript;
    readonly GameObject[] pictures = new GameObject[PickaxeCount];
    bool isSwift;

    protected override void Awake()
    {
        swingAnim = GetComponent<ClipPlayer>();
        // The template carries every one of these children; a missing one fails here, loudly.
        rightCollider = Transform.Find("RightPickaxeCollider").gameObject;
        leftCollider = Transform.Find("LeftPickaxeCollider").gameObject;
        swiftCollider = Transform.Find("SwiftCollider").gameObject;
        hand = Transform.Find("Hand").gameObject;
        for (int i = 0; i < PickaxeCount; i++) pictures[i] = Transform.Find("Pickaxe" + (i + 1)).gameObject;
        pickaxe1 = pictures[0]; pickaxe2 = pictures[1]; pickaxe3 = pictures[2]; pickaxe4 = pictures[3]; pickaxe5 = pictures[4];
        pickaxe6 = pictures[5]; pickaxe7 = pictures[6]; pickaxe8 = pictures[7]; pickaxe9 = pictures[8]; pickaxe10 = pictures[9];
        pickaxe11 = pictures[10]; pickaxe12 = pictures[11]; pickaxe13 = pictures[12]; pickaxe14 = pictures[13]; pickaxe15 = pictures[14];
        pickaxe16 = pictures[15]; pickaxe17 = pictures[16]; pickaxe18 = pictures[17]; pickaxe19 = pictures[18]; pickaxe20 = pictures[19];
        pickaxe21 = pictures[20]; pickaxe22 = pictures[21];
        overlappingScript = GameObject.FindComponent<OverlappingSounds>("OverlappingSounds");
        HideColliders();
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        SetCorrectPickaxe(true);
        Stats.totalPickaxesSpawned++;
        Transform.LocalScale = Vector3.Zero;
        HideColliders();
        SpawnAndSwing();
    }

    protected override void OnDisable()
    {
        step = -1;
        HideColliders();
        Transform.LocalScale = Vector3.Zero;
        // The screen swap may already have set the count back to 0.
        if (SpawnProjectiles.totalPickaxesOnScreen > 0) SpawnProjectiles.totalPickaxesOnScreen--;
        ObjectPool.instance.ReturnPickaxeFromPool(GameObject);
    }

    void HideColliders()
    {
        rightCollider.SetActive(false);
        leftCollider.SetActive(false);
        swiftCollider.SetActive(false);
    }

    /// <summary>With true hides every pickaxe picture; with false shows the equipped one's.</summary>
    public void SetCorrectPickaxe(bool onlySetFalse)
    {
        if (onlySetFalse)
        {
            for (int i = 0; i < PickaxeCount; i++) pictures[i].SetActive(false);
            return;
        }
        int n = TheAnvil.pickaxeNumberEquipped;
        if (n >= 0 && n < PickaxeCount) pictures[n].SetActive(true);
    }

    // The swing is a fixed timeline of waits. It runs off the pickaxe's own frame step rather than a
    // routine, because up to 135 pickaxes start every pulse and a routine per swing would allocate.
    // Each wait ends the way a routine's does: counted down from the frame after it began.
    static readonly float[] normalWaits = { 0.02f, 0.25f, 0.033f };
    static readonly float[] swiftWaits = { 0.02f, 0.081f, 0.25f, 0.033f, 0.29f };
    int step = -1;
    float remaining;
    int stepFrame;

    /// <summary>Starts the swing: after 0.02 s the pickaxe appears and swings; its collider lands at 0.27 s.</summary>
    public void SpawnAndSwing()
    {
        step = 0;
        remaining = normalWaits[0];
        stepFrame = GameTime.frameCount;
    }

    protected override void Update()
    {
        if (step < 0 || stepFrame == GameTime.frameCount) return;
        remaining -= GameTime.deltaTime;
        if (remaining > 1e-5f) return;
        step++;
        stepFrame = GameTime.frameCount;
        if (step == 1) Appear();
        float[] waits = isSwift ? swiftWaits : normalWaits;
        if (!isSwift && step == 2) (GameObject.Layer == HitLayer.SwingRight ? rightCollider : leftCollider).SetActive(true);
        if (isSwift && step == 2 && swiftCollider != null)
        {
            swiftCollider.Layer = GameObject.Layer;
            swiftCollider.SetActive(true);
        }
        if (step >= waits.Length)
        {
            step = -1;
            GameObject.SetActive(false);
            return;
        }
        remaining = waits[step];
    }

    void Appear()
    {
        isSwift = Worlds.isSwiftPickaxesChosen && Random2.Range(0f, 100f) < Worlds.swiftPickaxeChance;
        if (isSwift) Stats.swiftPickaxeSpawns++;
        bool ending = TabScenes.endingIsPlaying;
        float s = ending ? (isSwift ? 3.5f : 3f) : (isSwift ? 2f : 1f);
        Transform.LocalScale = new Vector3(s, s, 0f);

        bool right = GameObject.Layer == HitLayer.SwingRight;
        float parentTilt = Transform.Parent != null ? Transform.Parent.WorldMatrix.RotationDegrees : 0f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, (right ? 8f : -8f) - parentTilt);
        hand.Transform.LocalPosition = right ? new Vector3(-1.7f, 17f, 0f) : new Vector3(2f, 17f, 0f);
        hand.Transform.LocalEulerAngles = right ? new Vector3(0f, 0f, -72f) : new Vector3(0f, -184f, -73f);
        swingAnim.Play(right ? (isSwift ? "SwiftPickaxeRight" : "SwingRight") : (isSwift ? "SwiftPickaxeLeft" : "SwingLeft"));
        if (isSwift) overlappingScript.PlaySwiftSound(GameTime.time);
        SetCorrectPickaxe(false);
    }
}
