/*
 * Describes a film as a size, a rate and a callback that paints the picture for a given time.
 * Encode runs that callback for each frame and stores the results as JPEGs. Decode returns a clip
 * whose callback draws those stored pictures, so painted and loaded films both play through Draw.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A silent film. Each frame is painted on an ordinary canvas, given its time in seconds.</summary>
public sealed class VideoClip(int width, int height, float seconds, Action<SKCanvas, float> paint, int frameRate = 12)
{
    const int LargestSide = 4096;

    public int Width => width;
    public int Height => height;
    public int FrameRate => frameRate;
    /// <summary>
    /// At least one frame: 2.5 seconds at 12 a second give 30, and 0 seconds give 1.
    /// </summary>
    public int FrameCount { get; } = Math.Max(Maths.RoundToInt(seconds * frameRate), 1);

    static ReadOnlySpan<byte> Signature => "HVFILM01"u8;

    /// <summary>Reads what <see cref="Encode"/> wrote; gives none for anything else.</summary>
    public static VideoClip? Decode(byte[] file)
    {
        // Checking for the signature and three integers first keeps the header reads below within
        // the file.
        if (!file.AsSpan().StartsWith(Signature) || file.Length < Signature.Length + 3 * sizeof(int))
            return null;
        using var reader = new BinaryReader(new MemoryStream(file, Signature.Length, file.Length - Signature.Length));
        long Left() => reader.BaseStream.Length - reader.BaseStream.Position;
        var (width, height, rate) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        List<byte[]> frames = [];
        // Stops at a length that is not positive or exceeds the bytes left, keeping the frames
        // before it, so a truncated film still plays up to there.
        while (Left() >= sizeof(int) && reader.ReadInt32() is > 0 and var size && size <= Left())
            frames.Add(reader.ReadBytes(size));
        if (width is <= 0 or > LargestSide || height is <= 0 or > LargestSide || rate <= 0 || frames.Count == 0)
            return null;
        return new(width, height, (float)frames.Count / rate, Paint, rate);

        void Paint(SKCanvas canvas, float time)
        {
            // Undoes the division in Draw; rounding guards against a product just under the whole
            // number. Only compressed frames are kept, so each paint decodes one.
            using var picture = SKImage.FromEncodedData(
                frames[Math.Min(Maths.RoundToInt(time * rate), frames.Count - 1)]
            );
            if (picture is not null)
                canvas.DrawImage(picture, SKRect.Create(width, height), SKSamplingOptions.Default);
        }
    }

    /// <summary>A header, then each frame as a length and a JPEG.</summary>
    public byte[] Encode()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write(width);
        writer.Write(height);
        writer.Write(frameRate);
        var picture = new Bitmap(width, height);
        for (var frame = 0; frame < FrameCount; frame++)
        {
            Draw(frame, picture);
            var jpeg = picture.EncodeJpeg();
            writer.Write(jpeg.Length);
            writer.Write(jpeg);
        }
        return file.ToArray();
    }

    internal void Draw(int frame, Bitmap picture)
    {
        using (var canvas = new SKCanvas(picture.Pixels))
        {
            // The bitmap is reused, so without this the previous frame would show through.
            canvas.Clear(SKColors.Black);
            paint(canvas, (float)frame / frameRate);
        }
        picture.MarkChanged();
    }
}
