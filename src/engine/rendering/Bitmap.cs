using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A picture in memory: premultiplied RGBA, top row first.</summary>
public sealed class Bitmap : Texture
{
    const long MaxDecodedPixels = 64_000_000;

    SKImage? image;

    public Bitmap(int width, int height)
    {
        Pixels = new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Pixels.Erase(SKColors.Transparent);
    }

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public SKBitmap Pixels { get; }
    public int Version { get; private set; }

    /// <summary>How many times the picture is halved before it is drawn in the world.</summary>
    public int MipLevel { get; set; }
    public override int Width => Pixels.Width;
    public override int Height => Pixels.Height;
    public override SKImage Image => image ??= SKImage.FromBitmap(Pixels);

    /// <summary>A generated picture. The canvas is an ordinary one: pixels from the top-left, y down.</summary>
    public static Bitmap Paint(int width, int height, Action<SKCanvas> paint) => new Bitmap(width, height).Draw(paint);

    /// <summary>A picture from a function of its texture coordinates.</summary>
    public static Bitmap Shade(int width, int height, Func<Vector2, Color> shade)
    {
        var colors = new SKColor[width * height];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = shade(new((i % width + 0.5f) / width, 1 - (i / width + 0.5f) / height));
        return new(width, height) { Pixels = { Pixels = colors } };
    }

    /// <summary>Reads a PNG or JPEG; gives none for anything that isn't a picture of a sane size.</summary>
    public static Bitmap? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
            return null;
        var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(bitmap.Pixels.Info, bitmap.Pixels.GetPixels()) == SKCodecResult.Success ? bitmap : null;
    }

    /// <summary>Draws over what is there; see <see cref="Paint"/>.</summary>
    public Bitmap Draw(Action<SKCanvas> paint)
    {
        using (var canvas = new SKCanvas(Pixels))
            paint(canvas);
        MarkChanged();
        return this;
    }

    /// <summary>The pixel counted from the bottom-left.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.GetPixel(x, Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public Bitmap Resized(int width, int height) =>
        Paint(
            width,
            height,
            canvas =>
                canvas.DrawImage(
                    Image,
                    SKRect.Create(width, height),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                )
        );

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 85) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void MarkChanged()
    {
        image?.Dispose();
        image = null;
        Version++;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Pixels.Encode(format, quality);
        return data.ToArray();
    }
}
