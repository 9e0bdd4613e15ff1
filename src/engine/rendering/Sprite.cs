namespace Halvenor.Engine;

/// <summary>A picture with a size in the world, a pivot, and the edges that slicing leaves unstretched.</summary>
public sealed class Sprite
{
    const float DrawingResolution = 256;

    readonly Texture? texture;

    public Sprite(Texture texture) => (this.texture, Name) = (texture, texture.Name);

    public Sprite(Drawing drawing) => Drawing = drawing;

    public string Name { get; set; } = "";

    /// <summary>Set where the sprite is vector art, which an <see cref="Image"/> shows sharply at any size.</summary>
    public Drawing? Drawing { get; }
    public Texture Texture => texture ?? Drawing!.AtLeast(DrawingResolution);
    public Vector2 Size => Drawing?.Size ?? Texture.Size;

    /// <summary>A fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>Left, bottom, right and top, in the units of <see cref="Size"/>.</summary>
    public Vector4 Border { get; init; }
}
