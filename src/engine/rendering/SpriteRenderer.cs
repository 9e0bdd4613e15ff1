/*
 * Sprites share one unit card: size and pivot enter through the pose, texture and tint through a
 * material that the constructor's assignment to Sprite makes this renderer's own.
 */
namespace Halvenor.Engine;

/// <summary>A picture standing in the world, in the object's x-y plane. It reads correctly looking along +z.</summary>
public sealed class SpriteRenderer : Renderer
{
    static readonly Mesh Card = Shape.Quad(1, 1).Turned(yaw: 180).ToMesh();

    public SpriteRenderer(Sprite? sprite = null)
        : base(new(Shader.Transparent) { Name = "Sprite", IsDoubleSided = true }) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set => Material.MainTexture = (field = value)?.Texture;
    }

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    public override Bounds Bounds => Card.Bounds.Transformed(Pose);

    public override Matrix4x4 Pose
    {
        get
        {
            var size = Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;
            // The offset runs from the pivot to the picture's middle: size (2, 1) with pivot (0,
            // 0) gives (1, 0.5), in the object's space because its own transform is applied
            // afterwards.
            var center = size * (new Vector2(0.5f) - (Sprite?.Pivot ?? default));
            return Matrix4x4.Compose(new(center, 0), Quaternion.Identity, new(size, 1)) * Owner.LocalToWorld;
        }
    }

    public override Mesh? MeshFor(Camera camera) => Sprite is null ? null : Card;
}
