namespace Halvenor.Engine;

public enum CanvasMode
{
    /// <summary>Over the screen, after every camera.</summary>
    Overlay,

    /// <summary>Over one camera's picture, on the screen or in its texture. An overlay while it has no camera.</summary>
    Camera,

    /// <summary>A flat thing in the world, with the size and pose that its object is given.</summary>
    World,
}

/// <summary>
/// The root of a tree of widgets, which are drawn in sibling order. Under an overlay or camera canvas, world
/// positions are pixels. A canvas inside another only hides its branch while it is disabled.
/// </summary>
public sealed class Canvas : Widget
{
    CanvasSurface? surface;

    public CanvasMode Mode { get; set; }

    /// <summary>Draws a camera canvas, and aims the pointer at a world canvas (the main camera does otherwise).</summary>
    public Camera? Camera { get; set; }

    /// <summary>Higher orders are drawn later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Between canvases of one camera and order, the nearer is drawn later.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Pixels to a unit; set by the <see cref="CanvasScaler"/> where there is one.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>Whether the pointer can hit anything on this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    public bool IsRoot => RootOf(Owner) == this;

    internal Camera? DrawnBy => Mode == CanvasMode.Camera ? Camera.OrNull() : null;

    /// <summary>Drawn on the screen or in the world, rather than into a texture or by a camera that is off.</summary>
    internal bool IsOnShow => DrawnBy is null or { IsActiveAndEnabled: true, Target: null };

    /// <summary>The outermost canvas that an object lies on.</summary>
    public static Canvas? RootOf(SceneObject member)
    {
        Canvas? root = null;
        for (var above = member; above is not null; above = above.Parent)
            root = above.Get<Canvas>() ?? root;
        return root;
    }

    /// <summary>The point of the canvas's plane under a pixel; not a number where there is none.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        if (Mode != CanvasMode.World)
            return new(pixel, 0);
        var plane = new Plane(Owner.Forward, -Vector3.Dot(Owner.Forward, Owner.Position));
        return (Camera.OrNull() ?? Camera.Main)?.ScreenPointToRay(pixel) is { } ray && ray.Hits(plane, out var distance)
            ? ray.At(distance)
            : Vector3.NaN;
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        Mode == CanvasMode.World ? (Camera.OrNull() ?? Camera.Main)?.WorldToScreenPoint(world).XY ?? default : world.XY;

    internal void Fit()
    {
        if (Mode == CanvasMode.World)
        {
            surface ??= Owner.Add(new CanvasSurface(this) { CastsShadows = false });
            return;
        }
        var area = DrawnBy?.PixelRect ?? new Rect(default, Screen.Size);
        if (Get<CanvasScaler>() is { Enabled: true } scaler)
            ScaleFactor = scaler.FactorFor(area.Size);
        Rectangle.AnchorMin = Rectangle.AnchorMax = Rectangle.Pivot = new(0.5f);
        Rectangle.SizeDelta = area.Size / ScaleFactor;
        TakePose(new(area.Center, 0));
    }

    internal void PaintSurface() => surface?.Repaint();

    protected override void OnCreate()
    {
        if (IsRoot)
            Fit();
    }

    protected override void OnEnable() => Canvases.Add(this);

    protected override void OnDisable() => Canvases.Remove(this);

    // Writing a pose makes the whole tree work out its own again, so an unchanged one is left alone.
    void TakePose(Vector3 position)
    {
        const float Tolerance = 1e-3f;
        var scale = new Vector3(ScaleFactor) / (Owner.Parent?.WorldScale ?? Vector3.One);
        if (Owner.LocalScale != scale)
            Owner.LocalScale = scale;
        if (Vector3.Distance(Owner.Position, position) > Tolerance)
            Owner.Position = position;
        if (Owner.Rotation.AsVector4().AsVector3().Length() > Tolerance * Tolerance)
            Owner.Rotation = Quaternion.Identity;
    }
}
