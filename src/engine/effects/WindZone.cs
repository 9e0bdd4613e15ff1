namespace Halvenor.Engine;

public enum WindMode
{
    /// <summary>Everywhere, along the object's forward axis.</summary>
    Directional,

    /// <summary>Outwards from the object, fading to nothing at the radius.</summary>
    Spherical,
}

/// <summary>Blows the particles of emitters that have a <see cref="ParticleEmitter.WindResponse"/>.</summary>
public sealed class WindZone : Component
{
    static readonly Roster<WindZone> Blowing = new();

    public WindMode Mode { get; set; }

    /// <summary>Metres a second, each second.</summary>
    public float Strength { get; set; } = 1;
    public float Radius { get; set; } = 10;

    /// <summary>Gusts a second.</summary>
    public float PulseFrequency { get; set; }

    /// <summary>How much a gust adds, as a multiple of the strength.</summary>
    public float PulseMagnitude { get; set; } = 0.5f;

    public static Vector3 At(Vector3 point)
    {
        var wind = Vector3.Zero;
        foreach (var zone in Blowing)
            wind += zone.Blow(point);
        return wind;
    }

    protected override void OnEnable() => Blowing.Add(this);

    protected override void OnDisable() => Blowing.Remove(this);

    Vector3 Blow(Vector3 point)
    {
        var offset = point - Owner.Position;
        var direction =
            Mode == WindMode.Directional
                ? Owner.Forward
                : offset.Normalized * Maths.InverseLerp(Radius, 0, offset.Length());
        return direction * Strength * (1 + PulseMagnitude * Maths.Noise(Time.Elapsed * PulseFrequency));
    }
}
