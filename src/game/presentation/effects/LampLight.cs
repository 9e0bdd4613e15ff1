using SkiaSharp;

namespace Halvenor;

/// <summary>
/// The warm light of the lamps that burn in the picture, laid over the night's darkening: a pool of the lamp's colour
/// round each, fading out well inside the darkening's clearing, and a bright heart where the lamp itself burns, so a
/// lamp at night reads as alight and the room round it as lit by it.
/// </summary>
public sealed class LampLight : Graphic
{
    /// <summary>How much of its colour a pool lays on at its heart, and the lamp's own glow at its brightest.</summary>
    const float PoolStrength = 0.45f;
    const float HeartStrength = 0.9f;

    /// <summary>How wide the lamp's own glow is, as a share of its pool.</summary>
    const float HeartShare = 0.25f;

    /// <summary>One lamp's light, in this graphic's own space.</summary>
    public readonly record struct Pool(Vector2 Centre, float Radius, Color Color, float Brightness);

    static readonly float[] PoolStops = [0, 0.4f, 1];
    static readonly float[] HeartStops = [0, 0.35f, 1];
    readonly SKColor[] ramp = new SKColor[3];

    /// <summary>The lamps' light as it falls this frame.</summary>
    public List<Pool> Pools { get; } = [];

    /// <summary>The part of this graphic that shows the lamps' picture, in its own space; the light stays inside it.</summary>
    public Rect? Picture { get; set; }

    public LampLight() => BlocksPointer = false;

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        if (Picture is { } picture)
            canvas.ClipRect(new SKRect(picture.X, picture.Y, picture.Max.X, picture.Max.Y));
        foreach (var pool in Pools)
        {
            if (pool.Brightness <= 0 || pool.Radius < 1)
                continue;
            Spot(canvas, brush, pool, pool.Radius, PoolStrength, PoolStops);
            Spot(
                canvas,
                brush,
                pool with
                {
                    Color = Color.Lerp(pool.Color, Color.White, 0.5f),
                },
                pool.Radius * HeartShare,
                HeartStrength,
                HeartStops
            );
        }
    }

    void Spot(SKCanvas canvas, in Brush brush, Pool pool, float radius, float strength, float[] stops)
    {
        var alpha = strength * pool.Brightness;
        ramp[0] = pool.Color.WithAlpha(alpha);
        ramp[1] = pool.Color.WithAlpha(alpha * 0.55f);
        ramp[2] = pool.Color.WithAlpha(0);
        var centre = new SKPoint(pool.Centre.X, pool.Centre.Y);
        using var shader = SKShader.CreateRadialGradient(centre, radius, ramp, stops, SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, brush.Tinted(Color, shader));
    }
}
