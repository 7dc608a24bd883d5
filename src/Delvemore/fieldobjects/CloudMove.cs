using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A drifting cloud or planet behind the field: placed by sectors when shown, given a size and speed,
/// drifted sideways every frame and wrapped round at the edge (planets also spin).
/// </summary>
public sealed class CloudMove : Component
{
    /// <summary>Clouds placed since the last reset (a new session or a world change).</summary>
    public static int cloudMoved;

    public float speed;
    public float rotateSpeed;
    public bool isPlanet, isPlayetLevel2, isLevel1Cloud;

    protected override void OnEnable()
    {
        if (!isLevel1Cloud && !isPlayetLevel2) Place();
        SetRandomValues();
    }

    void Place()
    {
        rotateSpeed = Random2.Range(-3f, -1f);
        cloudMoved++;
        float x0, x1, y0, y1;
        switch (cloudMoved)
        {
            case 1: case 7: x0 = -950; x1 = -420; y0 = 50; y1 = 540; break;
            case 2: case 8: x0 = -950; x1 = -420; y0 = -540; y1 = -50; break;
            case 3: case 9: x0 = -420; x1 = 420; y0 = 50; y1 = 540; break;
            case 4: case 10: x0 = -420; x1 = 420; y0 = -540; y1 = -50; break;
            case 5: case 11: x0 = 420; x1 = 950; y0 = 50; y1 = 540; break;
            case 6: case 12: x0 = 420; x1 = 950; y0 = -540; y1 = -50; break;
            default:
                x0 = -970; x1 = 842; y0 = -500; y1 = 500;
                Log.Info("else = " + cloudMoved);
                break;
        }
        float x = Random2.Range(x0, x1);
        float y = Random2.Range(y0, y1);
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
    }

    /// <summary>A new size and drift speed for the variant.</summary>
    public void SetRandomValues()
    {
        if (isPlayetLevel2)
        {
            Transform.LocalScale = new Vector3(1.5f, 1.5f, 0f);
            speed = Random2.Range(4f, 6f);
            return;
        }
        float s;
        if (isLevel1Cloud)
        {
            s = Random2.Range(0.9f, 1.3f);
            speed = Random2.Range(9f, 25f);
        }
        else if (isPlanet)
        {
            s = Random2.Range(0.04f, 0.07f);
            speed = Random2.Range(3.5f, 7f);
        }
        else
        {
            s = Random2.Range(0.6f, 1.7f);
            speed = Random2.Range(7f, 15f);
        }
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void Update()
    {
        float t = GameTime.deltaTime;
        Vector3 p = Transform.LocalPosition;
        if (isPlayetLevel2)
        {
            p.X -= speed * t;
            if (p.X < -1040f) p = new Vector3(1043f, -313f, 0f);
        }
        else p.X += speed * t;
        Transform.LocalPosition = p;
        if (p.X > 1040f)
        {
            Transform.LocalPosition = new Vector3(-1040f, p.Y, p.Z);
            SetRandomValues();
        }
        if (isPlanet) Transform.LocalRotation += rotateSpeed * t;
    }
}
