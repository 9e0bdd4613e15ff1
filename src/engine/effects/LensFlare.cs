namespace Halvenor.Engine;

/// <summary>A star of glare round a bright point, turned towards whichever camera draws it.</summary>
public sealed class LensFlare() : Renderer(ParticleLook.Sparkle)
{
    readonly Mesh card = new(new Vertex[4], Shape.GridIndices(2, 2));

    public Color Color { get; set; } = Color.White;

    /// <summary>The glare grows with it, and is gone at 0.</summary>
    public float Brightness { get; set; } = 0.2f;

    /// <summary>Metres across at a brightness of 1.</summary>
    public float Size { get; set; } = 5;

    public override Matrix4x4 Pose => Matrix4x4.Identity;
    public override Bounds Bounds => new(Owner.Position, new(Size * Brightness));

    public override Mesh? MeshFor(Camera camera)
    {
        if (Brightness <= 0)
            return null;
        for (var i = 0; i < card.Vertices.Length; i++)
        {
            var uv = new Vector2(i % 2, i / 2);
            var corner = camera.Owner.Rotation * new Vector3((uv - new Vector2(0.5f)) * Size * Brightness, 0);
            card.Vertices[i] = new(Owner.Position + corner, -camera.Owner.Forward, uv) { Color = Color };
        }
        card.MarkChanged();
        return card;
    }
}
