namespace Halvenor.Engine;

/// <summary>Confines the drawing and the pointer hits of everything below it to its rectangle.</summary>
public sealed class Mask : Widget
{
    /// <summary>With none, the corners follow the object's own image. A very large radius makes a circle.</summary>
    public float? CornerRadius { get; set; }

    /// <summary>Whether the object's own graphic is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;

    internal float Radius =>
        MathF.Min(CornerRadius ?? Get<Image>()?.CornerRadius ?? 0, MathF.Min(Rectangle.Width, Rectangle.Height) / 2);

    internal static Mask? On(SceneObject member) => member.Get<Mask>() is { Enabled: true } mask ? mask : null;
}
