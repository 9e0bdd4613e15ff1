namespace Halvenor;

/// <summary>Sizes a picture to its parent without distorting it. The padding is a fraction of the parent.</summary>
public static class CanvasExtensions
{
    /// <summary>Fits inside the parent.</summary>
    public static Vector2 SizeToParent(this RawImage image, float padding = 0) => Resize(image, padding, MathF.Min);

    /// <summary>Covers the parent.</summary>
    public static Vector2 OversizeToParent(this RawImage image, float padding = 0) => Resize(image, padding, MathF.Max);

    static Vector2 Resize(RawImage image, float padding, Func<float, float, float> choose)
    {
        if (image.Owner.Parent is not { HasRect: true } parent || image.Texture is not { } texture)
            return image.Rectangle.Size;

        var room = parent.Rect.Size * (1 - padding);
        if (MathF.Round(image.Owner.EulerAngles.Z) is 90 or 270)
            room = new(room.Y, room.X);
        var scales = room / texture.Size;
        return image.Rectangle.Size = texture.Size * choose(scales.X, scales.Y);
    }
}
