using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The one roof that every house shares: a lit ceiling from below, and the show's colours from above.</summary>
public static class HouseRoof
{
    const float Thickness = 0.2f;

    static readonly Area Covered = FloorPlan.Indoors;
    static readonly Color White = Color.Hex(0xF1EEF8);
    static readonly Color Slate = Color.Hex(0x6E68A0);
    static readonly Color Pink = Color.Hex(0xFF3D8B);

    public static SceneObject Build()
    {
        var roof = Shape
            .Group(Ceiling(), Deck(), Fittings().Up(Thickness))
            .At(Covered.Center with { Y = FloorPlan.WallHeight + 0.07f })
            .ToObject("Roof");
        roof.Require<Renderer>().CastsShadows = false;
        return roof;
    }

    static Shape Ceiling()
    {
        var downlight = Taper(0.1f, 0.16f, 0.06f, Color.Hex(0xFFFBEA)).Up(-0.06f).Glowing();
        return Shape.Group(
            Patch(Covered.Width, Covered.Depth, Color.Hex(0xD5CFEA)).OnEdge().Glowing(0.5f),
            downlight.InRow(10, new(2.9f, 0, 0)).InRow(6, new(0, 0, 3.15f))
        );
    }

    static Shape Deck() =>
        Shape.Group(
            Shape.Floor(Covered.Width, Covered.Depth).Painted(Slate).Up(Thickness),
            Slat(0.08f, 0.04f, Covered.Depth, Slate.Lighter(0.14f)).InRow(23, new(1.25f, 0, 0)).Up(Thickness),
            Block(Covered.Width + 0.8f, 0.5f, 0.5f, White, 0.06f).At(0, 0, Covered.Depth / 2 + 0.15f).MirroredZ(),
            Block(0.5f, 0.49f, Covered.Depth, White, 0.06f).At(Covered.Width / 2 + 0.15f, 0, 0).MirroredX(),
            Slat(Covered.Width + 0.6f, 0.1f, 0.04f, Pink).At(0, 0.2f, Covered.Depth / 2 + 0.41f).Glowing()
        );

    static Shape Fittings()
    {
        var skylight = Shape.Group(
            Block(3, 0.25f, 3, White, 0.06f),
            Taper(1.85f, 0.3f, 0.9f, Color.Hex(0x6CC4EE), 4).Turned(yaw: 45).Up(0.24f),
            Block(0.55f, 0.1f, 0.55f, White).Up(1.1f)
        );
        var star = Layered(
                Spot(3.3f, White),
                Spot(3.05f, Pink),
                Spot(2.5f, Color.Hex(0x272061)),
                Decal(Outline.Star(5, 2.2f, 1), Color.Hex(0xFFC53D))
            )
            .Scaled(1, 1, 4)
            .Glowing(0.5f);
        var dish = Shape.Group(
            Taper(0.5f, 0.15f, 1.2f, Slate.Lighter(0.4f)),
            Shape
                .Group(
                    Spun(White, 16, (0, 0), (0.8f, 0.15f), (1.3f, 0.55f), (0.8f, 0.22f), (0, 0.08f)),
                    Post(0.04f, 1, Slate),
                    Ball(0.14f, Pink).Up(1).Glowing()
                )
                .Turned(45, -30)
                .Up(1.2f)
        );
        return Shape.Group(star.LaidFlat().At(0, 0.06f, 4), skylight.AtCorners(8.5f, 4.5f), dish.At(0, 0, -4.5f));
    }
}
