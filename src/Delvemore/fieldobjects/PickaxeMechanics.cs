using System.Collections;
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

    protected internal override void Awake()
    {
        swingAnim = GetComponent<ClipPlayer>();
        rightCollider = Transform.Find("RightPickaxeCollider")?.gameObject;
        leftCollider = Transform.Find("LeftPickaxeCollider")?.gameObject;
        swiftCollider = Transform.Find("SwiftCollider")?.gameObject;
        hand = Transform.Find("Hand")?.gameObject;
        for (int i = 0; i < PickaxeCount; i++) pictures[i] = Transform.Find("Pickaxe" + (i + 1))?.gameObject;
        pickaxe1 = pictures[0]; pickaxe2 = pictures[1]; pickaxe3 = pictures[2]; pickaxe4 = pictures[3]; pickaxe5 = pictures[4];
        pickaxe6 = pictures[5]; pickaxe7 = pictures[6]; pickaxe8 = pictures[7]; pickaxe9 = pictures[8]; pickaxe10 = pictures[9];
        pickaxe11 = pictures[10]; pickaxe12 = pictures[11]; pickaxe13 = pictures[12]; pickaxe14 = pictures[13]; pickaxe15 = pictures[14];
        pickaxe16 = pictures[15]; pickaxe17 = pictures[16]; pickaxe18 = pictures[17]; pickaxe19 = pictures[18]; pickaxe20 = pictures[19];
        pickaxe21 = pictures[20]; pickaxe22 = pictures[21];
        overlappingScript = GameObject.Find("OverlappingSounds")?.GetComponent<OverlappingSounds>();
        HideColliders();
        Transform.LocalScale = Vector3.Zero;
    }

    protected internal override void OnEnable()
    {
        SetCorrectPickaxe(true);
        Stats.totalPickaxesSpawned++;
        Transform.LocalScale = Vector3.Zero;
        HideColliders();
        StartCoroutine(SpawnAndSwing());
    }

    protected internal override void OnDisable()
    {
        HideColliders();
        Transform.LocalScale = Vector3.Zero;
        // The screen swap may already have set the count back to 0.
        if (SpawnProjectiles.totalPickaxesOnScreen > 0) SpawnProjectiles.totalPickaxesOnScreen--;
        ObjectPool.instance?.ReturnPickaxeFromPool(GameObject);
    }

    void HideColliders()
    {
        rightCollider?.SetActive(false);
        leftCollider?.SetActive(false);
        swiftCollider?.SetActive(false);
    }

    /// <summary>With true hides every pickaxe picture; with false shows the equipped one's.</summary>
    public void SetCorrectPickaxe(bool onlySetFalse)
    {
        if (onlySetFalse)
        {
            for (int i = 0; i < PickaxeCount; i++) pictures[i]?.SetActive(false);
            return;
        }
        int n = TheAnvil.pickaxeNumberEquipped;
        if (n >= 0 && n < PickaxeCount) pictures[n]?.SetActive(true);
    }

    public IEnumerator SpawnAndSwing()
    {
        yield return Wait.Seconds(0.02f);
        isSwift = Worlds.isSwiftPickaxesChosen && Random2.Range(0f, 100f) < Worlds.swiftPickaxeChance;
        if (isSwift) Stats.swiftPickaxeSpawns++;
        bool ending = TabScenes.endingIsPlaying;
        float s = ending ? (isSwift ? 3.5f : 3f) : (isSwift ? 2f : 1f);
        Transform.LocalScale = new Vector3(s, s, 0f);

        bool right = GameObject.Layer == CircleCollider.SwingRightLayer;
        float parentTilt = Transform.Parent != null ? Transform.Parent.WorldMatrix.RotationDegrees : 0f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, (right ? 8f : -8f) - parentTilt);
        if (hand != null)
        {
            hand.Transform.LocalPosition = right ? new Vector3(-1.7f, 17f, 0f) : new Vector3(2f, 17f, 0f);
            hand.Transform.LocalEulerAngles = right ? new Vector3(0f, 0f, -72f) : new Vector3(0f, -184f, -73f);
        }
        swingAnim?.Play(right ? (isSwift ? "SwiftPickaxeRight" : "SwingRight") : (isSwift ? "SwiftPickaxeLeft" : "SwingLeft"));
        if (isSwift) overlappingScript?.PlaySwiftSound(GameTime.time);
        SetCorrectPickaxe(false);

        if (!isSwift)
        {
            yield return Wait.Seconds(0.25f);
            (right ? rightCollider : leftCollider)?.SetActive(true);
            yield return Wait.Seconds(0.033f);
        }
        else
        {
            yield return Wait.Seconds(0.081f);
            if (swiftCollider != null)
            {
                swiftCollider.Layer = GameObject.Layer;
                swiftCollider.SetActive(true);
            }
            yield return Wait.Seconds(0.25f);
            yield return Wait.Seconds(0.033f);
            yield return Wait.Seconds(0.29f);
        }
        GameObject.SetActive(false);
    }
}
