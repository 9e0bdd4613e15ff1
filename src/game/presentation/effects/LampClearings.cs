namespace Halvenor;

/// <summary>
/// Opens the night's darkening round each lamp that burns in the picture, so that a room lit by its lamps reads as lit:
/// a soft clearing centred on the lamp's glow, as wide as its light reaches, and as clear as the lamp is bright, with
/// the lamp's warm light laid over it. The pools are kept tight, so that between them the room keeps its night.
/// </summary>
public sealed class LampClearings : Component
{
    /// <summary>Each one costs a little of every pixel of the darkening; past these, the smallest go without.</summary>
    const int MostClearings = 8;

    /// <summary>
    /// How much of the darkening the lamps take away at the heart of their light, one lamp or several together: their
    /// clearings overlap without adding up past this, so a room with many lamps reads as lamp-lit night, not as day.
    /// </summary>
    const float Clearest = 0.95f;

    /// <summary>How much of a lamp's reach its clearing spans: the light falls off well before the reach's end.</summary>
    const float PoolShare = 0.7f;

    /// <summary>A small picture's camera stands still, so its lamps are looked for now and then, not every frame.</summary>
    const float PictureLookSeconds = 0.5f;

    static readonly int WallMask = Layers.Mask(GameLayers.Walls);

    /// <summary>The darkening.</summary>
    public required Image image;

    /// <summary>The lamps' warm light over the darkening, if the picture has it.</summary>
    public LampLight? light;

    /// <summary>
    /// For a darkening laid over a camera's small picture rather than over the screen: the picture, which shows the
    /// texture of the camera whose lamps it opens. Without one the darkening lies over the house camera's view.
    /// </summary>
    public RawImage? picture;

    readonly List<(Clearing clearing, LampGlow glow)> found = [];
    Camera? lens;
    float nextLook;

    protected override void OnLateUpdate()
    {
        if (picture is not null)
        {
            if (Time.RealElapsed < nextLook)
                return;
            nextLook = Time.RealElapsed + PictureLookSeconds;
        }
        image.Clearings.Clear();
        light?.Pools.Clear();
        image.LeastRemains = 1 - Clearest;
        if (!image.Owner.IsActive || SeenThrough() is not { } camera)
            return;
        if (picture is null)
            LieOver(camera);
        light?.Picture = SeenPart(camera);
        found.Clear();
        foreach (var glow in LampGlow.All)
            if (glow.Brightness > 0 && ClearingOf(glow, camera) is { } clearing)
                found.Add((clearing, glow));
        found.Sort((a, b) => b.clearing.Radius.CompareTo(a.clearing.Radius));
        // By index, since this runs every frame.
        for (var i = 0; i < found.Count && i < MostClearings; i++)
        {
            var (clearing, glow) = found[i];
            image.Clearings.Add(clearing);
            light?.Pools.Add(new(clearing.Centre, clearing.Radius, glow.color, glow.Brightness));
        }
    }

    /// <summary>
    /// The darkening, its clearings and the lamps' light lie over the camera's picture alone: a watched house's framed
    /// picture leaves a margin, where a lamp just beyond the frame would otherwise open a glow.
    /// </summary>
    void LieOver(Camera camera)
    {
        var rect = image.Owner.Rect;
        if (rect.AnchorMin == camera.Viewport.Min && rect.AnchorMax == camera.Viewport.Max)
            return;
        (rect.AnchorMin, rect.AnchorMax) = (camera.Viewport.Min, camera.Viewport.Max);
        (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        Layout.Flush();
    }

    Camera? SeenThrough()
    {
        if (picture is null)
            return SimsStyleCamera.instance.OrNull()?.SeenCamera is { Enabled: true } seen ? seen : null;
        if (picture.Texture is not { } texture)
            return null;
        // Looked for only when the picture's texture changes hands, since this runs every frame.
        if (lens.OrNull()?.Target != texture)
            lens = Scenes.FindAll<Camera>().Find(camera => camera.Target == texture);
        return lens;
    }

    Clearing? ClearingOf(LampGlow glow, Camera camera)
    {
        var at = glow.Owner.Position;
        var (centre, edge) = (
            InPicture(camera, at),
            InPicture(camera, at + camera.Owner.Right * glow.radius * PoolShare)
        );
        if (centre is not { } middle || edge is not { } side)
            return null;
        var reach = Vector2.Distance(middle, side);
        // A lamp whose light falls outside the camera's picture, as beside a watched house's framed one, or beyond a
        // wall that stands in the way, lights nothing that this picture shows.
        if (!SeenPart(camera).Inflated(reach).Contains(middle) || Physics.Linecast(camera.Owner.Position, at, WallMask))
            return null;
        return new Clearing(middle, reach, 1 - glow.Brightness);
    }

    /// <summary>What the darkening covers of the camera's picture, in its own space.</summary>
    Rect SeenPart(Camera camera)
    {
        var rect = image.Owner.Rect;
        if (picture is not null)
            return rect.Bounds;
        var (a, b) = (rect.ScreenToLocal(camera.PixelRect.Min), rect.ScreenToLocal(camera.PixelRect.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where the camera shows a point of the world, in the darkening's own space.</summary>
    Vector2? InPicture(Camera camera, Vector3 world)
    {
        var rect = image.Owner.Rect;
        if (picture is null)
        {
            var pixel = camera.WorldToScreenPoint(world);
            return pixel.Z > 0 ? rect.ScreenToLocal(pixel.XY) : null;
        }
        var seen = camera.WorldToViewportPoint(world);
        if (seen.Z <= 0 || picture.Texture is not { } texture)
            return null;
        // The picture covers its box, so it shows the middle of the texture at the box's shape.
        var (box, size) = (rect.Bounds, texture.Size);
        var scale = MathF.Max(box.Width / size.X, box.Height / size.Y);
        var shown = box.Size / scale;
        var texel = seen.XY * size - (size - shown) / 2;
        return box.Min + texel * scale;
    }
}
