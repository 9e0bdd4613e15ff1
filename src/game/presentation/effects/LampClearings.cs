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

    static readonly int WallMask = Layers.Mask(GameLayers.Walls);

    /// <summary>The darkening.</summary>
    public required Image image;

    /// <summary>The lamps' warm light over the darkening, if the picture has it.</summary>
    public LampLight? light;

    readonly List<(Clearing clearing, LampGlow glow)> found = [];

    protected override void OnLateUpdate()
    {
        image.Clearings.Clear();
        light?.Pools.Clear();
        image.LeastRemains = 1 - Clearest;
        if (!image.Owner.IsActive || SimsStyleCamera.instance.OrNull()?.SeenCamera is not { Enabled: true } camera)
            return;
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

    Clearing? ClearingOf(LampGlow glow, Camera camera)
    {
        var at = glow.Owner.Position;
        var centre = camera.WorldToScreenPoint(at);
        if (centre.Z <= 0)
            return null;
        var reach = Vector2.Distance(
            centre.XY,
            camera.WorldToScreenPoint(at + camera.Owner.Right * glow.radius * PoolShare).XY
        );
        var picture = new Rect(Vector2.Zero, Screen.Size).Inflated(reach);
        // A lamp beyond a wall that stands in the way lights nothing that this picture shows.
        if (!picture.Contains(centre.XY) || Physics.Linecast(camera.Owner.Position, at, WallMask))
            return null;
        var rect = image.Owner.Rect;
        var local = rect.ScreenToLocal(centre.XY);
        var localReach = Vector2.Distance(local, rect.ScreenToLocal(centre.XY + new Vector2(reach, 0)));
        return new Clearing(local, localReach, 1 - glow.Brightness);
    }
}
