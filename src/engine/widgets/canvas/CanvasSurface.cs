using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Shows a world canvas: painted into a texture, on a card that reads correctly looking along +z.</summary>
sealed class CanvasSurface(Canvas canvas)
    : Renderer(new(Shader.Transparent) { Name = "Canvas (DontOutline)", IsDoubleSided = true }),
        IPainter
{
    const float ShortestTexture = 256;
    const float LongestTexture = 1024;

    static readonly Mesh Card = Shape.Quad(1, 1).Turned(yaw: 180).ToMesh();

    RenderTexture? texture;
    int paintedIn = -1;

    public override Bounds Bounds => Card.Bounds.Transformed(Pose);

    public override Matrix4x4 Pose =>
        Matrix4x4.Compose(new(Area.Center, 0), Quaternion.Identity, new(Area.Size, 1)) * Owner.LocalToWorld;

    Rect Area => Owner.Rect.Bounds;
    bool IsShown =>
        canvas is { IsActiveAndEnabled: true, Mode: CanvasMode.World } && Area is { Width: > 0, Height: > 0 };

    /// <summary>
    /// A camera drawn on its own, outside the frame's order, may look at a canvas that no camera saw when the canvases
    /// were painted: its old picture, from when it was last in view, is painted afresh first. One never yet seen keeps
    /// no texture, and so is left out, rather than given one for a single picture.
    /// </summary>
    public override Mesh? MeshFor(Camera camera)
    {
        if (!IsShown || texture is null)
            return null;
        if (paintedIn != Time.Frame)
        {
            Layout.Flush();
            PaintTexture();
        }
        return Card;
    }

    public void Repaint()
    {
        if (IsShown && IsInView())
            PaintTexture();
    }

    void PaintTexture()
    {
        var longest = MathF.Max(Area.Width, Area.Height);
        var size = Area.Size * (Maths.Clamp(longest * canvas.ScaleFactor, ShortestTexture, LongestTexture) / longest);
        var (width, height) = (Maths.CeilToInt(size.X), Maths.CeilToInt(size.Y));
        if (texture is null || (texture.Width, texture.Height) != (width, height))
        {
            texture?.Release();
            Material.MainTexture = texture = new(width, height);
        }
        Graphics.Device.Paint(texture, this);
        paintedIn = Time.Frame;
    }

    public void Paint(SKCanvas target, Vector2 size)
    {
        var toPixels =
            Owner.WorldToLocal
            * Matrix4x4.CreateTranslation(new(-Area.Min, 0))
            * Matrix4x4.CreateScale(new Vector3(size / Area.Size, 1));
        CanvasPainter.Shared.Paint(canvas, target, size, toPixels);
    }

    protected override void OnDestroy() => texture?.Release();

    bool IsInView()
    {
        foreach (var camera in Graphics.Cameras)
            if (Layers.Includes(camera.CullingMask, Owner.Layer) && camera.Frustum.Touches(Bounds))
                return true;
        return false;
    }
}
