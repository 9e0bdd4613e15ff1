namespace Halvenor.Engine;

public enum CameraClear
{
    Color,

    /// <summary>Draws over what cameras of lower depth drew.</summary>
    DepthOnly,
}

/// <summary>Looks along its object's forward axis. Screen and viewport points start at the bottom-left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>An enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Graphics.Cameras)
                if (camera.Owner.Tag == MainTag)
                    return camera;
            return null;
        }
    }

    /// <summary>Higher depths are drawn later.</summary>
    public float Depth { get; set; }
    public int CullingMask { get; set; } = Layers.Everything;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the target that is drawn, as fractions.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>
    /// The part of the viewport, as fractions, that the lens is made for: the field of view spans its height, and what
    /// lies straight ahead shows at its middle. The picture carries on past it to the viewport's edges, so a subject set
    /// in one part of the window still has the whole window drawn round it.
    /// </summary>
    public Rect Lens { get; set; } = Rect.Unit;

    /// <summary>None means the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 300;

    /// <summary>Replaces the world's ambient light, for a stage that the time of day must not reach.</summary>
    public Ambience? Ambience { get; set; }

    /// <summary>When set, the only lights that this camera sees.</summary>
    public Light[]? OwnLights { get; set; }

    /// <summary>How far from the camera shadows reach. Shorter is sharper.</summary>
    public float ShadowDistance { get; set; } = 30;

    /// <summary>Painted over this camera's picture, within its viewport, first to last.</summary>
    public List<IPainter> Painters { get; } = [];

    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return new(Viewport.Min * size, Viewport.Size * size);
        }
    }

    /// <summary>The lens's part of the target, in pixels.</summary>
    public Rect LensPixelRect
    {
        get
        {
            var area = PixelRect;
            return new(area.Min + Lens.Min * area.Size, Lens.Size * area.Size);
        }
    }

    /// <summary>Of the lens.</summary>
    public float Aspect => LensPixelRect.Width / MathF.Max(LensPixelRect.Height, 1);
    public Matrix4x4 View => Matrix4x4.Compose(Owner.Position, Owner.Rotation, Vector3.One).Inverse;

    /// <summary>To a cube that runs -1..1 on every axis, the viewport's edges at ±1.</summary>
    public Matrix4x4 Projection => LensProjection * ToViewport;

    /// <summary>From the lens's own cube to the viewport's: shrunk to the lens's share and moved to its middle.</summary>
    Matrix4x4 ToViewport
    {
        get
        {
            var (size, middle) = (Lens.Size, Lens.Center * 2 - Vector2.One);
            return new(size.X, 0, 0, 0, 0, size.Y, 0, 0, 0, 0, 1, 0, middle.X, middle.Y, 0, 1);
        }
    }

    Matrix4x4 LensProjection
    {
        get
        {
            var (scale, span) = (1 / HalfHeightAt(1), Far - Near);
            return IsOrthographic
                ? new(scale / Aspect, 0, 0, 0, 0, scale, 0, 0, 0, 0, 2 / span, 0, 0, 0, -(Far + Near) / span, 1)
                : new(
                    scale / Aspect,
                    0,
                    0,
                    0,
                    0,
                    scale,
                    0,
                    0,
                    0,
                    0,
                    (Far + Near) / span,
                    1,
                    0,
                    0,
                    -2 * Far * Near / span,
                    0
                );
        }
    }

    public Frustum Frustum => Frustum.Of(View * Projection);

    /// <summary>Draws into <see cref="Target"/> now.</summary>
    public void Render() => Graphics.Device.Render(this);

    /// <summary>Takes one picture of any size, leaving the camera as it was.</summary>
    public Bitmap Photograph(int width, int height)
    {
        var (usual, film) = (Target, new RenderTexture(width, height));
        Target = film;
        Render();
        Target = usual;
        var picture = film.ReadPixels();
        film.Release();
        return picture;
    }

    /// <summary>x and y run 0..1 across the view; z is metres ahead of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Owner.InverseTransformDirection(world - Owner.Position);
        return new(local.XY / ViewSizeAt(local.Z) + Lens.Center, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Owner.Position + Owner.Rotation * new Vector3((point.XY - Lens.Center) * ViewSizeAt(point.Z), point.Z);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var point = WorldToViewportPoint(world);
        return new(PixelRect.Min + point.XY * PixelRect.Size, point.Z);
    }

    public Vector2 ScreenToViewportPoint(Vector2 pixel) => (pixel - PixelRect.Min) / PixelRect.Size;

    public Vector3 ScreenToWorldPoint(Vector3 point) =>
        ViewportToWorldPoint(new(ScreenToViewportPoint(point.XY), point.Z));

    public Ray ViewportPointToRay(Vector2 point)
    {
        var start = ViewportToWorldPoint(new(point, Near));
        return new(start, ViewportToWorldPoint(new(point, Near + 10)) - start);
    }

    public Ray ScreenPointToRay(Vector2 pixel) => ViewportPointToRay(ScreenToViewportPoint(pixel));

    /// <summary>The width and height that the camera sees at a distance, across the whole viewport.</summary>
    public Vector2 ViewSizeAt(float distance) => new Vector2(Aspect, 1) * (2 * HalfHeightAt(distance)) / Lens.Size;

    protected override void OnEnable() => Graphics.Cameras.Add(this);

    protected override void OnDisable() => Graphics.Cameras.Remove(this);

    float HalfHeightAt(float distance) =>
        IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.Deg2Rad);
}
