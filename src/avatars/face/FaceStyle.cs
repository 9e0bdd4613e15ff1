namespace Halvenor.Avatars;

/// <summary>A soft-edged patch of colour on the head, mirrored left and right. Its alpha is its strength.</summary>
public readonly record struct Flush(Vector3 Centre, Vector3 Radii, Color Color);

/// <summary>How the features are drawn. Recipes for eyes, brows, lashes and make-up change it as they are cut.</summary>
public sealed class FaceStyle(Color skin, bool isFemale, Vector2 cheek)
{
    /// <summary>Skin lets light through, so it is never as dark in shadow as cloth is.</summary>
    public const float SkinGlow = 0.2f;

    /// <summary>The dark of creases and nostrils.</summary>
    public Color Shade => skin * new Color(0.8f, 0.62f, 0.58f);

    /// <summary>Half the width, and the reach above and below the corners, in metres.</summary>
    public Vector3 EyeOpening { get; set; } = new(0.027f, 0.0205f, 0.0145f);

    /// <summary>How far the outer corners are raised, in degrees.</summary>
    public float EyeTilt { get; set; } = 3;
    public Color Iris { get; set; } = Color.Hex(0x7A4722);
    public bool EyesSparkle { get; set; }

    public Color Lashes { get; set; } = Color.Hex(0x1E1420);
    public float LashWeight { get; set; } = isFemale ? 0.0046f : 0.0036f;
    public float LashWing { get; set; } = isFemale ? 0.004f : 0;
    public int LashFlicks { get; set; }

    public Color Eyeshadow { get; set; } = Color.Clear;
    public float EyeshadowReach { get; set; } = 0.011f;

    public Color Brows { get; set; } = skin * new Color(0.78f, 0.66f, 0.6f);
    public float BrowWeight { get; set; } = 0.005f;
    public float BrowArch { get; set; } = 0.006f;

    public Color Lips { get; set; } =
        skin * (isFemale ? new Color(0.95f, 0.62f, 0.66f) : new Color(0.92f, 0.72f, 0.72f));
    public float LipFullness { get; set; } = isFemale ? 1 : 0.62f;
    public bool LipsShine { get; set; }

    public List<Flush> Flushes { get; } =
    [
        new(
            new(cheek, 0.095f),
            new(0.028f, 0.022f, 0.06f),
            (skin * new Color(1, 0.66f, 0.68f)).WithAlpha(isFemale ? 0.5f : 0.32f)
        ),
    ];

    /// <summary>Lays one colour over another by its alpha.</summary>
    public static Color Over(Color under, Color over, float strength = 1) =>
        Color.Lerp(under, over, over.A * strength).WithAlpha(1);

    /// <summary>The colour of the skin at a point of the head.</summary>
    public Color SkinAt(Vector3 point)
    {
        var color = skin;
        point.X = MathF.Abs(point.X);
        foreach (var flush in Flushes)
            color = Over(color, flush.Color, MathF.Exp(-((point - flush.Centre) / flush.Radii).LengthSquared()));
        return color;
    }
}
