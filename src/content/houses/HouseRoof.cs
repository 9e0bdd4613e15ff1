/*
 * Models the roof as a single object with a glowing ceiling underneath and a decorated deck on
 * top. Build joins Ceiling, Deck and Fittings, centres them over the indoor area and lifts them
 * just above the walls. Heights within the parts count from the ceiling, except in Fittings and
 * its helpers, which count from the deck and are raised by Thickness in Build. The outer edges
 * follow the covered area, but the rows of lights, seams and fittings use fixed spacings, so a
 * change to the floor plan means checking those by hand.
 */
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
        // Keeps the roof from shading the rooms beneath it. The renderer exists only once ToObject
        // has run.
        roof.Require<Renderer>().CastsShadows = false;
        return roof;
    }

    static Shape Ceiling()
    {
        // Lowered by its own height, so that it hangs from the ceiling with its top touching. The
        // grid is 10 by 6 and spans 26.1 by 15.75 between the outermost centres.
        var downlight = Taper(0.1f, 0.16f, 0.06f, Color.Hex(0xFFFBEA)).Up(-0.06f).Glowing();
        return Shape.Group(
            Patch(Covered.Width, Covered.Depth, Color.Hex(0xD5CFEA)).OnEdge().Glowing(0.5f),
            downlight.InRow(10, new(2.9f, 0, 0)).InRow(6, new(0, 0, 3.15f))
        );
    }

    /// <summary>
    /// The parapet starts at ceiling level and is 0.5 high, so it stands 0.3 above the deck and
    /// also hides the roof's edge. Its long sides reach 0.4 past the covered area, which is where
    /// the outer faces of the short sides lie. The short sides are 0.01 lower, so that overlapping
    /// tops do not coincide. The pink strip stands 0.03 proud of the +z face.
    /// </summary>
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
        // A taper with four sides is a pyramid whose corners lie on the axes, so the turn of 45
        // degrees squares it with its base. Each part sinks slightly into the one below to leave
        // no gap.
        var skylight = Shape.Group(
            Block(3, 0.25f, 3, White, 0.06f),
            Taper(1.85f, 0.3f, 0.9f, Color.Hex(0x6CC4EE), 4).Turned(yaw: 45).Up(0.24f),
            Block(0.55f, 0.1f, 0.55f, White).Up(1.1f)
        );
        // Stretching Z spreads the layers to four times their gaps. It has to come before the star
        // is laid flat, while Z is still its thickness.
        var star = Layered(
                Spot(3.3f, White),
                Spot(3.05f, Pink),
                Spot(2.5f, Color.Hex(0x272061)),
                Decal(Outline.Star(5, 2.2f, 1), Color.Hex(0xFFC53D))
            )
            .Scaled(1, 1, 4)
            .Glowing(0.5f);
        // The bowl's profile goes out along the underside to the rim at 1.3 and back along the
        // inside, giving it two faces. Bowl, post and ball are tilted as one and only then raised
        // to the top of the 1.2 stand, so they pivot about the bowl's foot.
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
        return Shape.Group(
            star.LaidFlat().At(0, 0.06f, 4),
            skylight.AtCorners(8.5f, 4.5f),
            dish.At(0, 0, -4.5f),
            SolarPanels().At(4.6f, 0, -4.8f).MirroredX(),
            CoolingUnit().At(5.4f, 0, 4.6f),
            CoolingUnit().Turned(yaw: 90).At(-5.6f, 0, 5),
            Vent().At(12, 0, -1).MirroredX(),
            Vent().At(2.6f, 0, -8).MirroredX(),
            Planters()
        );
    }

    /// <summary>Three panels tilted to the sun, in a light frame.</summary>
    static Shape SolarPanels()
    {
        var cell = Color.Hex(0x24337E);
        var panel = Shape
            .Group(
                Block(1.1f, 0.05f, 1.7f, White, 0.02f),
                Block(1.0f, 0.03f, 1.6f, cell, 0.01f).Up(0.035f).Glossy(),
                Slat(0.012f, 0.01f, 1.6f, cell.Lighter(0.35f)).InRow(3, new(0.25f, 0, 0)).Up(0.065f),
                Slat(1.0f, 0.01f, 0.012f, cell.Lighter(0.35f)).InRow(5, new(0, 0, 0.32f)).Up(0.065f)
            )
            .Turned(pitch: -22)
            .Up(0.45f);
        // The pitch lifts the panel's +z edge, so the leg there keeps its full 0.8 and the other
        // is cut to 0.28. Scaling only Y leaves that leg at its place in Z.
        var leg = Post(0.04f, 0.8f, Slate.Lighter(0.3f));
        return Shape
            .Group(panel, leg.At(0, 0, 0.6f), leg.At(0, 0, -0.6f).Scaled(1, 0.35f, 1))
            .InRow(3, new(1.25f, 0, 0));
    }

    /// <summary>A boxy air-conditioning unit with its fan showing through the top.</summary>
    static Shape CoolingUnit()
    {
        var casing = Color.Hex(0xDCD8EA);
        // Each slat crosses the centre, so three of them 60 degrees apart make six blades.
        var fan = Shape.Group(
            Drum(0.34f, 0.02f, Color.Hex(0x3A3466), 0.005f, 20),
            Hoop(0.34f, 0.025f, casing.Darker(0.15f), 20),
            Shape.Repeat(3, i => Slat(0.06f, 0.01f, 0.55f, Slate).Turned(yaw: 60 * i)).Up(0.02f)
        );
        return Shape.Group(
            Block(1.3f, 0.75f, 0.95f, casing, 0.05f),
            Slat(1.1f, 0.04f, 0.02f, casing.Darker(0.2f)).InRow(5, new(0, 0.11f, 0)).At(0, 0.15f, 0.48f),
            fan.Up(0.75f),
            Pipe(0.04f, Slate.Lighter(0.3f), new(0.5f, 0.2f, -0.48f), new(0.5f, 0.1f, -0.8f), new(0.5f, 0.02f, -1.2f))
        );
    }

    /// <summary>
    /// Post, collar and cap are stacked from the deck up, with the cap starting 0.01 inside the
    /// collar.
    /// </summary>
    static Shape Vent() =>
        Shape.Group(
            Post(0.09f, 0.55f, Slate.Lighter(0.45f), 12),
            Taper(0.22f, 0.04f, 0.14f, White, 12).Up(0.6f),
            Drum(0.12f, 0.06f, White, 0.01f, 12).Up(0.55f)
        );

    /// <summary>Boxes of shrubs along the parapet that faces the garden.</summary>
    static Shape Planters()
    {
        var box = Shape.Group(
            Block(1.8f, 0.45f, 0.55f, Color.Hex(0xE07A4A), 0.05f),
            Block(1.7f, 0.04f, 0.45f, Color.Hex(0x5A3A2A), 0).Up(0.43f),
            Ball(0.3f, Color.Hex(0x5CC46A)).Scaled(1, 0.8f, 1).At(-0.5f, 0.6f, 0),
            Ball(0.36f, Color.Hex(0x43A857)).Scaled(1, 0.85f, 1).At(0.05f, 0.66f, 0),
            Ball(0.28f, Color.Hex(0x6FD27A)).Scaled(1, 0.8f, 1).At(0.55f, 0.58f, 0),
            Ball(0.07f, Pink).At(-0.35f, 0.85f, 0.2f).Glowing(0.3f),
            Ball(0.07f, Color.Hex(0xFFC53D)).At(0.3f, 0.95f, 0.22f).Glowing(0.3f)
        );
        // Centres fall at 2.6 and 7.8 either side of the middle, and 0.7 in from the edge leaves
        // the boxes clear of the parapet.
        return box.InRow(4, new(5.2f, 0, 0)).At(0, 0, Covered.Depth / 2 - 0.7f);
    }
}
