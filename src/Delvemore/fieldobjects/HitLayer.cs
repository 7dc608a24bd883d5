namespace Delvemore;

/// <summary>
/// The field's collision layers. What touches a rock is told apart by its layer (and on the hazard
/// layers by its tag), so the numbers are the hit table's keys: the rock, the hazards, the chest and
/// the templates all name their layers here, and the physics matrix is set up from the same names.
/// </summary>
public static class HitLayer
{
    /// <summary>The engine's layer for a new object: it meets every layer and the hit table ignores it (the phone circle's edge and walls, the hammer's body).</summary>
    public const int Default = 0;

    /// <summary>A pickaxe swinging to the right (it stands on the rock's left), and its hit colliders.</summary>
    public const int SwingRight = 6;

    /// <summary>A pickaxe swinging to the left.</summary>
    public const int SwingLeft = 7;

    /// <summary>The rocks themselves; rocks do not hurt rocks.</summary>
    public const int Rock = 8;

    /// <summary>Half the world's rock hit points at a touch; the rock keeps the rule though nothing sits here now.</summary>
    public const int HalfHitPoints = 9;

    /// <summary>The ore beam: the falling star's aura and the beam of light turn a rock into a full ore rock.</summary>
    public const int OreBeam = 10;

    /// <summary>The meteor (it hurts rocks only in world 8).</summary>
    public const int Meteor = 11;

    /// <summary>The toxic barrel's explosion and acid (by tag); the final chest sits here too, where the circle swings at it.</summary>
    public const int ToxicBarrel = 12;

    /// <summary>The hazards the pickaxes mine (barrel, cactus, ice block, firework box, bag, glitchy rock) and their spikes and fireworks (by tag).</summary>
    public const int Hazard = 13;

    /// <summary>The dark cloud's lightning and the eel (by tag).</summary>
    public const int CloudAndEel = 14;

    /// <summary>The poison mushroom's poison (by tag).</summary>
    public const int Mushroom = 15;

    /// <summary>A chess piece's landing.</summary>
    public const int ChessPiece = 16;

    /// <summary>The glitchy rock's explosions and lightning (by tag).</summary>
    public const int GlitchyRock = 17;

    /// <summary>What breaks a rock at once (a thousand pickaxe hits): the hammer, the lasers, the beam of destruction and the like.</summary>
    public const int InstantBreak = 18;

    /// <summary>The halo's and the zonic ring's bodies: they hurt nothing and meet only the circle, the rocks, swings and hazards.</summary>
    public const int Quiet = 19;

    /// <summary>The mining circle, its hand collider and the small circles; a halo charges while they touch it.</summary>
    public const int Circle = 20;

    public const int MolotovFire = 21;

    /// <summary>The electricity and explosion anomalies.</summary>
    public const int Anomaly = 22;

    public const int FlameAnomaly = 23;
    public const int MolotovBlast = 24;
    public const int DynamiteBlast = 25;
    public const int BigBombBlast = 26;

    /// <summary>A bullet: the only effect that hurts rocks outside a session.</summary>
    public const int Bullet = 27;

    /// <summary>The effects' layers run from the first to the last; the physics matrix keeps pairs of them apart.</summary>
    public const int FirstEffect = HalfHitPoints, LastEffect = Bullet;
}
