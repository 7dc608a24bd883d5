/*
 * Collider shapes that work out world-space bounds, and a rigid body that moves its object's
 * transform. The colliders keep no world-space values: each query recomputes them from the current
 * transform, so a moved or scaled object needs no refresh. A body registers with the physics in
 * Awake, and forces only change its velocities. Integrate then turns those velocities into
 * movement, after gravity, damping and constraints.
 */
using System.Numerics;

namespace Delvemore.Platform;

/// <summary>A 2-D collider. Triggers report enter and exit; solid colliders also push dynamic bodies apart.</summary>
public abstract class Collider2D : Component
{
    internal int id = -1;
    public Vector2 Offset;
    public bool IsTrigger = true;

    /// <summary>The layer of the object this collider is on (contacts carry it).</summary>
    public int Layer => GameObject.Layer;

    public Rigidbody2D AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>World-space axis-aligned bounds.</summary>
    internal abstract void Bounds(out float minX, out float minY, out float maxX, out float maxY);

    internal Vector2 WorldCenter => Transform.WorldMatrix.Apply(Offset);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    /// <summary>The radius in world units: the larger of the object's two world scales.</summary>
    public float WorldRadius
    {
        get
        {
            Vector2 s = Transform.LossyScale;
            // A circle stays a circle under uneven scale: radius 0.5 at scale 2 by 3 gives 1.5.
            return Radius * MathF.Max(s.X, s.Y);
        }
    }

    internal override void Bounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        Vector2 c = WorldCenter;
        float r = WorldRadius;
        minX = c.X - r; maxX = c.X + r; minY = c.Y - r; maxY = c.Y + r;
    }
}

/// <summary>A box collider; under rotation it uses the rotated box's bounds, which the field's uses allow.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override void Bounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        Affine m = Transform.WorldMatrix;
        Vector2 h = Size * 0.5f;
        Vector2 c = m.Apply(Offset);
        // Absolute values add up both box axes' reach, so rotation or mirroring can't cancel it. A
        // 2 by 1 box turned 90 degrees has h = (1, 0.5) and gets ex = 0.5, ey = 1.
        float ex = MathF.Abs(m.a) * h.X + MathF.Abs(m.c) * h.Y;
        float ey = MathF.Abs(m.b) * h.X + MathF.Abs(m.d) * h.Y;
        minX = c.X - ex; maxX = c.X + ex; minY = c.Y - ey; maxY = c.Y + ey;
    }
}

[Flags]
public enum RigidbodyConstraints2D { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezePosition = 3, FreezeAll = 7 }

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

/// <summary>A simple rigid body: velocity, spin, gravity, damping and constraints, integrated per fixed step.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 Velocity;
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    public float GravityScale = 1f;
    public float Mass = 1f;
    public float LinearDamping;
    public float AngularDamping = 0.05f;
    public bool Simulated = true;
    public RigidbodyType2D BodyType = RigidbodyType2D.Dynamic;
    public RigidbodyConstraints2D Constraints;

    protected internal override void Awake() => Engine.Current.Physics.RegisterBody(this);

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic) return;
        // A mass of zero or less counts as 1, which avoids dividing by zero.
        float inv = Mass <= 0 ? 1f : 1f / Mass;
        // An impulse acts at once, a force over one fixed step: 10 on mass 2 adds 5 as an impulse,
        // but 0.1 as a force at a 0.02 s step.
        Velocity += mode == ForceMode2D.Impulse ? force * inv : force * inv * GameTime.FixedDeltaTime;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic) return;
        float inv = Mass <= 0 ? 1f : 1f / Mass;
        AngularVelocity += mode == ForceMode2D.Impulse ? torque * inv : torque * inv * GameTime.FixedDeltaTime;
    }

    /// <summary>
    /// Writes the transform at once and keeps its Z; velocity, body type and constraints play no
    /// part.
    /// </summary>
    public void MovePosition(Vector2 p) => Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (!Simulated || BodyType == RigidbodyType2D.Static) return;
        // Kinematic bodies skip gravity but still move by their velocity below.
        if (BodyType == RigidbodyType2D.Dynamic) Velocity += gravity * GravityScale * dt;
        // Dividing by 1 + dt * damping keeps the factor between 0 and 1, so strong damping slows a
        // body without reversing it.
        if (LinearDamping > 0) Velocity *= 1f / (1f + dt * LinearDamping);
        if (AngularDamping > 0) AngularVelocity *= 1f / (1f + dt * AngularDamping);
        // Freezing comes after gravity and before the move, so speed gained on a frozen axis is
        // dropped unused.
        if ((Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) Velocity.X = 0;
        if ((Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) Velocity.Y = 0;
        if ((Constraints & RigidbodyConstraints2D.FreezeRotation) != 0) AngularVelocity = 0;
        if (Velocity != Vector2.Zero)
        {
            Vector3 p = Transform.Position;
            // Uses the velocity just updated: from rest, gravity -10 at 0.02 s gives -0.2 and
            // moves the body -0.004 in the same step.
            Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        }
        if (AngularVelocity != 0) Transform.LocalRotation += AngularVelocity * dt;
    }
}
