using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// What makes a theme: its colours, its floors and wallpapers, the few forms that all its furniture is drawn from,
/// and the props that are its alone. Props stand on y = 0 and face +z.
/// </summary>
public abstract class Decor(HouseTheme theme, Palette palette)
{
    public static IReadOnlyList<Decor> All { get; } =
    [new RetroDecor(), new ManorDecor(), new VillaDecor(), new PenthouseDecor(), new KeepDecor()];

    public HouseTheme Theme => theme;
    public Palette Palette => palette;

    /// <summary>By room. The garden's are its paving and the house's outer face.</summary>
    public abstract IReadOnlyDictionary<string, (Finish Floor, Finish Walls)> Finishes { get; }
    public abstract Finish Lawn { get; }

    /// <summary>The ground beyond the fence.</summary>
    public abstract Color Outskirts { get; }

    /// <summary>Whether its narrow doorways hang a pair of doors; open-plan themes leave them bare.</summary>
    public virtual bool HasDoors => false;

    /// <summary>The radius of a cushion's edges.</summary>
    public abstract float Softness { get; }

    /// <summary>The outline of headboards, chair backs, doors and windows, standing on y = 0.</summary>
    public abstract Vector2[] Crest(float width, float height);

    /// <summary>The outline of rugs and table tops, centred on the origin.</summary>
    public abstract Vector2[] Mat(float width, float depth);

    public abstract Shape Leg(float height);

    /// <summary>Flat work of a unit's size, centred on the origin.</summary>
    public abstract Shape Emblem();

    /// <summary>What windows look out on, as flat work within a unit square that stands on y = 0.</summary>
    public abstract Shape View();

    /// <summary>About 2 m tall.</summary>
    public abstract Shape FloorLamp();

    /// <summary>About half a metre tall.</summary>
    public abstract Shape TableLamp();

    /// <summary>A wall light or hanging, centred on the origin.</summary>
    public abstract Shape Sconce();

    /// <summary>About 1.5 m tall.</summary>
    public abstract Shape HousePlant();

    /// <summary>About 4 m tall.</summary>
    public abstract Shape Tree();

    /// <summary>The treasure on the lounge's pedestal, about 0.8 m tall.</summary>
    public abstract Shape Treasure();

    /// <summary>The theme's big prop, within a metre's radius.</summary>
    public abstract Shape Landmark();

    /// <summary>One metre of fence, along x.</summary>
    public abstract Shape Fence();

    /// <summary>What stands in the distance; no two indices look quite alike.</summary>
    public virtual Shape Distant(int index) => Tree().Turned(yaw: index * 70).Scaled(1 + Joinery.Scatter(index) * 0.6f);

    protected static Color Hex(uint rgb) => Color.Hex(rgb);
}
