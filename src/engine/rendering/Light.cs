namespace Halvenor.Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/// <summary>
/// Shines along its object's forward axis. A surface takes the brightest directional light that its layer receives,
/// and the few point and spot lights that matter most to it.
/// </summary>
public sealed class Light(LightType type) : Component
{
    public LightType Type { get; set; } = type;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 10;

    /// <summary>The full width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30;
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Only a directional light casts.</summary>
    public bool CastsShadows { get; set; }

    protected override void OnEnable() => Graphics.Lights.Add(this);

    protected override void OnDisable() => Graphics.Lights.Remove(this);
}

/// <summary>Light from all round: one colour from above, fading to another from below.</summary>
public record struct Ambience(Color Sky, Color Ground)
{
    public static readonly Ambience Daylight = new(Color.Hex(0xAAADC4), Color.Hex(0x988A88));
}

/// <summary>What applies to every camera.</summary>
public static class RenderSettings
{
    public static Ambience Ambience { get; set; } = Ambience.Daylight;

    /// <summary>The width of the shadow map in texels; with none, the quality level decides.</summary>
    public static int? ShadowResolution { get; set; }

    /// <summary>From 0 to 4. Shadows start at 1; edge smoothing and the number of lights rise with it.</summary>
    public static int QualityLevel { get; set; } = 2;
}
