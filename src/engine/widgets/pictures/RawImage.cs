using SkiaSharp;

namespace Halvenor.Engine;

public enum PictureFit
{
    Stretch,

    /// <summary>The whole picture, as large as fits.</summary>
    Contain,

    /// <summary>The whole rectangle, cropping the picture.</summary>
    Cover,
}

/// <summary>A texture, such as a photograph or what a camera sees. With none it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown, as fractions from its bottom-left.</summary>
    public Rect Uv { get; set; } = Rect.Unit;
    public PictureFit Fit { get; set; }
    public float CornerRadius { get; set; }

    public void SetNativeSize() => Rectangle.Size = Texture?.Size * Uv.Size ?? Rectangle.Size;

    /// <summary>Where in its rectangle the picture is drawn: all of it, unless the picture is fitted inside.</summary>
    public Rect Painted =>
        Texture is not null && Fit == PictureFit.Contain
            ? Picture.Fit(Uv.Size * Texture.Size, Rectangle.Bounds)
            : Rectangle.Bounds;

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        if (Texture is null || Color.A <= 0)
            return;
        var (bounds, part) = (Painted, new Rect(Uv.Min * Texture.Size, Uv.Size * Texture.Size));
        if (Fit == PictureFit.Cover)
            part = Picture.Fit(bounds.Size, part);
        Picture.Clip(canvas, bounds, CornerRadius);
        Picture.Draw(canvas, Texture, part, bounds, brush.Tinted(Color));
    }
}
