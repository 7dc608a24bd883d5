using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// A simple particle effect: bursts of particles with a speed, lifetime, gravity, size and colour
/// over life, simulated in fixed arrays (nothing allocated per frame) and drawn as soft dots or squares.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    public struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Rotation;
        public Color Color;
    }

    public int Capacity = 64;
    public float SpeedMin = 100, SpeedMax = 300;
    public float LifeMin = 0.4f, LifeMax = 0.8f;
    public float SizeMin = 6, SizeMax = 14;
    public float EndSizeFactor = 0.2f;
    public Vector2 Gravity = new(0, -600);
    public Color StartColor = Color.White, EndColor = Color.White.WithAlpha(0);
    public Color[] Palette; // when set, each particle takes one of these
    public bool Squares;
    /// <summary>Particles per second while emitting continuously (0: bursts only).</summary>
    public float Rate;
    public bool PlayOnEnable;
    public int BurstCount = 16;
    float rateAccumulator;
    Particle[] particles;
    int count;

    public int Count => count;
    public Particle[] Particles => particles;

    protected internal override void Awake() => Reserve();

    /// <summary>Makes the particle buffer now (at its capacity), as waking would: an emitter made
    /// ahead in a pool then shows its first burst without allocating.</summary>
    public void Reserve()
    {
        if (particles == null || particles.Length != Capacity) particles = new Particle[Capacity];
    }

    protected internal override void OnEnable()
    {
        count = 0;
        if (PlayOnEnable) Burst(BurstCount);
    }

    public void Burst(int n)
    {
        particles ??= new Particle[Capacity];
        Rng rng = Engine.Current.Random;
        Vector3 origin = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            if (count >= particles.Length) break;
            float ang = rng.Range(0f, MathF.PI * 2f);
            float sp = rng.Range(SpeedMin, SpeedMax);
            ref Particle p = ref particles[count++];
            p.Position = new Vector2(origin.X, origin.Y);
            p.Velocity = new Vector2(MathF.Cos(ang) * sp, MathF.Sin(ang) * sp);
            p.Age = 0;
            p.Life = rng.Range(LifeMin, LifeMax);
            p.Size = rng.Range(SizeMin, SizeMax);
            p.Rotation = rng.Range(0f, 360f);
            p.Spin = rng.Range(-360f, 360f);
            p.Color = Palette != null && Palette.Length > 0 ? Palette[rng.Range(0, Palette.Length)] : StartColor;
        }
    }

    protected internal override void Update()
    {
        float dt = GameTime.deltaTime;
        if (Rate > 0)
        {
            rateAccumulator += Rate * dt;
            int n = (int)rateAccumulator;
            if (n > 0) { rateAccumulator -= n; Burst(n); }
        }
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public override void LocalRect(out float x, out float y, out float w, out float h)
    {
        x = y = w = h = 0;
    }

    /// <summary>A particle's colour and size at its age.</summary>
    public void Look(in Particle p, out Color color, out float size)
    {
        float u = p.Life <= 0 ? 1 : p.Age / p.Life;
        Color end = Palette != null ? p.Color * new Color(1, 1, 1, EndColor.a) : EndColor;
        color = Color.Lerp(p.Color, end, u) * Color;
        size = p.Size * (1 + (EndSizeFactor - 1) * u);
    }
}
