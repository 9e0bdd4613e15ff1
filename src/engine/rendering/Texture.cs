using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A picture to draw with. Texture coordinates start at the bottom-left.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "";
    public abstract int Width { get; }
    public abstract int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Tiles outside 0..1, rather than stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>The picture for flat drawing, top row first. Don't keep or dispose it.</summary>
    public abstract SKImage? Image { get; }
}

/// <summary>A picture that cameras and canvases draw into.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width => width;
    public override int Height => height;
    public override SKImage? Image => Graphics.Device.ImageOf(this);

    public Bitmap ReadPixels() => Graphics.Device.ReadPixels(this);

    /// <summary>Frees the device's copy. Drawing into the texture again makes a new one.</summary>
    public void Release() => Graphics.Device.Release(this);
}
