namespace Halvenor;

/// <summary>
/// The pool's surface, drawn as the quality level's water asks: flat where water is simple, glossy where it
/// reflects the sky, and clearer still, showing the mosaic below, where it refracts.
/// </summary>
public sealed class PoolWater : Component
{
    public required Renderer surface;

    WaterMode? shown;

    public static (float Alpha, float Gloss) LookOf(WaterMode mode) =>
        mode switch
        {
            WaterMode.Simple => (0.62f, 0),
            WaterMode.Reflective => (0.55f, 0.5f),
            _ => (0.42f, 0.65f),
        };

    protected override void OnUpdate()
    {
        var mode = QualityController.instance.Water;
        if (mode == shown)
            return;
        shown = mode;
        var (alpha, gloss) = LookOf(mode);
        var material = surface.Material;
        (material.Color, material.Gloss) = (material.Color.WithAlpha(alpha), gloss);
    }
}
