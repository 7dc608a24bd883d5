using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A metal's specks drifting down behind the menus and the upgrade screen. They take their own random
/// numbers, so a decoration never changes what the game's draws give the field.
/// </summary>
public sealed class FallingSpecks : Component
{
    /// <summary>
    /// Drawing order the skill tree gives the specks (the main menu's or the upgrade screen's). It places
    /// them through their own canvas, whose order <see cref="CanvasOrderFor"/> gives for it.
    /// </summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (CanvasOrderFor == null) return;
            canvas ??= GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
            canvas.SortOrder = CanvasOrderFor(value);
        }
    }

    /// <summary>The canvas order that draws the specks where a drawing order puts them; set by the scene.</summary>
    public Func<int, int> CanvasOrderFor;

    int sortingOrder;
    Canvas canvas;

    public float Top = 600, Bottom = -600, Left = -960, Right = 960, SpeedMin = 25, SpeedMax = 70;

    readonly List<(Transform T, float Speed, float Sway)> specks = new();
    Random rng;

    /// <summary>Adds one speck picture; its place along the fall is chosen at once.</summary>
    public void Add(Transform speck)
    {
        rng ??= new Random(Name.GetHashCode(StringComparison.Ordinal));
        speck.LocalPosition = new Vector3(Range(Left, Right), Range(Bottom, Top), 0);
        specks.Add((speck, Range(SpeedMin, SpeedMax), Range(-12f, 12f)));
    }

    float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        for (int i = 0; i < specks.Count; i++)
        {
            var (t, speed, sway) = specks[i];
            Vector3 p = t.LocalPosition;
            p.Y -= speed * dt;
            p.X += sway * dt;
            if (p.Y < Bottom) { p.Y = Top; p.X = Range(Left, Right); }
            t.LocalPosition = p;
        }
    }
}
