/*
 * Builds a theme's seats and loungers, each a Shape grouped from simple solids, with legs,
 * outlines and colours taken from the decor. Parts are stacked upwards from the floor and often
 * sink a centimetre or two into their neighbours, so that no gap shows. Moves and turns apply in
 * the order written, about the origin, so a back is tilted at its foot first and lifted into place
 * after. Chair is reused by DinnerPlace, and Lounger by Sunbed and TanningBed, so a change to
 * either reaches those models too.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// The cushion's base is SeatHeight less its own height, 0.26, which sinks it 0.02 into the
    /// wooden base that ends at 0.28.
    /// </summary>
    public Shape Couch() =>
        Shape.Group(
            decor.Leg(0.13f).AtCorners(0.4f, 0.36f),
            Block(1, 0.16f, 0.92f, colors.Wood).Up(0.12f),
            Soft(0.99f, 0.22f, 0.8f, colors.Fabric).At(0, SeatHeight - 0.22f, 0.07f),
            CrestBoard(1, 0.98f, 0.12f, colors.Fabric.Darker(0.22f)).At(0, 0.14f, -0.41f),
            Soft(0.9f, 0.48f, 0.24f, colors.Fabric.Lighter(0.08f)).Turned(-10).At(0, 0.44f, -0.2f),
            ScatterCushion(colors.Accent).Turned(-20, -28, 8).At(0.33f, 0.47f, -0.02f)
        );

    /// <summary>
    /// The emblem stands at z = 0.125, just clear of the back's front face at half its 0.24 depth.
    /// Both are in one group, so the lean of -8 degrees keeps the emblem on the face.
    /// </summary>
    public Shape Armchair() =>
        Shape.Group(
            decor.Leg(0.16f).AtCorners(0.4f, 0.34f),
            Block(0.96f, 0.14f, 0.86f, colors.Wood).Up(0.15f),
            Soft(0.68f, 0.2f, 0.76f, colors.Accent.Lighter(0.1f)).At(0, SeatHeight - 0.2f, 0.08f),
            Soft(0.2f, 0.46f, 0.84f, colors.Accent).At(0.42f, 0.26f, 0.02f).MirroredX(),
            Shape
                .Group(Board(decor.Crest(0.96f, 1.1f), 0.24f, colors.Accent, 0.05f), Emblem(0.3f).At(0, 0.7f, 0.125f))
                .Turned(-8)
                .At(0, 0.26f, -0.24f)
        );

    /// <summary>
    /// A board is centred on its thickness, so the body, 0.42 thick and centred at 0.27, runs from
    /// 0.06, inside the drum's top, up to 0.48. The linen band is 0.015 wider than the body, or it
    /// would be hidden inside it.
    /// </summary>
    public Shape Pouffe() =>
        Shape.Group(
            Drum(0.3f, 0.08f, colors.Wood),
            Board(decor.Mat(0.72f, 0.72f), SeatHeight - 0.06f, colors.Contrast, 0.06f)
                .LaidFlat()
                .Up(SeatHeight / 2 + 0.03f),
            Slab(0.735f, 0.04f, 0.735f, colors.Linen).Up(0.26f),
            Emblem(0.34f).LaidFlat().Up(SeatHeight + Relief)
        );

    /// <summary>
    /// The accent panel is 0.08 deep against the wood's 0.05, so it stands out on both faces of the
    /// back.
    /// </summary>
    public Shape Chair() =>
        Shape.Group(
            decor.Leg(0.38f).AtCorners(0.2f, 0.2f),
            Block(0.52f, 0.06f, 0.52f, colors.Wood).Up(0.36f),
            Block(0.48f, 0.07f, 0.46f, colors.Accent, 0.03f).At(0, SeatHeight - 0.07f, 0.02f),
            Shape
                .Group(
                    CrestBoard(0.5f, 0.72f, 0.05f, colors.Wood),
                    CrestBoard(0.37f, 0.48f, 0.08f, colors.Accent).Up(0.16f)
                )
                .Turned(-6)
                .At(0, 0.4f, -0.26f)
        );

    /// <summary>A chair, and the meal on the table in front of it.</summary>
    public Shape DinnerPlace()
    {
        // Laid out about the middle of the plate with the table's surface at y = 0, so the whole
        // meal moves as one.
        var meal = Shape.Group(
            Decal(decor.Mat(0.62f, 0.44f), colors.Contrast).LaidFlat(),
            Taper(0.12f, 0.19f, 0.025f, colors.Linen, 12).Glossy(),
            Ball(0.08f, Color.Hex(0xD98A3C)).Scaled(1.2f, 0.6f, 1).At(0.03f, 0.05f, 0),
            Ball(0.04f, colors.Foliage).At(-0.09f, 0.05f, 0.04f),
            Slat(0.025f, 0.01f, 0.22f, Steel).At(0.24f, 0, 0).MirroredX(),
            Taper(0.035f, 0.05f, 0.14f, colors.Fabric, 7).At(0.26f, 0, 0.2f)
        );
        return Shape.Group(Chair(), meal.At(0, TableHeight + Relief, 0.53f));
    }

    /// <summary>
    /// Seat planks 0.17 deep at steps of 0.19 leave gaps of 0.02. The rail behind the three back
    /// boards ties them together across their gaps of 0.05.
    /// </summary>
    public Shape Bench() =>
        Shape.Group(
            decor.Leg(0.42f).AtCorners(0.5f, 0.2f),
            Block(1.19f, 0.07f, 0.17f, colors.Wood.Lighter(0.15f)).InRow(3, new(0, 0, 0.19f)).Up(SeatHeight - 0.07f),
            Shape
                .Group(
                    CrestBoard(0.34f, 0.62f, 0.05f, colors.Panel).InRow(3, new(0.39f, 0, 0)),
                    Slat(1.19f, 0.07f, 0.04f, colors.Wood).At(0, 0.25f, -0.04f)
                )
                .Turned(-8)
                .At(0, 0.45f, -0.27f)
        );

    /// <summary>A shell that hangs from a stand.</summary>
    public Shape Swing()
    {
        // The profile runs out along the outer arc and back along the inner one, which gives the
        // bowl a wall 0.05 thick. It must keep that order to close without crossing itself.
        var shell = Shape
            .Lathe([.. Outline.Arc(default, 0.58f, -90, 20, 5), .. Outline.Arc(default, 0.53f, 20, -90, 5)], 14)
            .Painted(colors.Panel);
        // The shell is stretched after its tilt, so the 1.12 acts on the upright axis and not
        // along the tilted bowl. The pipe's last point and the bar's first are the same, and must
        // move together.
        return Shape.Group(
            Hoop(0.55f, 0.04f, colors.Wood).Up(0.04f),
            Pipe(0.045f, colors.Wood, new(0, 0.04f, -0.55f), new(0, 1, -0.74f), new(0, 2, -0.55f), new(0, 2.25f, 0)),
            Bar(new(0, 2.25f, 0), new(0, 1.45f, -0.1f), 0.018f, colors.Metal),
            Shape
                .Group(shell, Hoop(0.52f, 0.04f, colors.Wood).Up(0.2f))
                .Turned(62)
                .Scaled(0.95f, 1.12f, 0.95f)
                .Up(0.92f),
            Soft(0.66f, 0.14f, 0.6f, colors.Fabric).At(0, SeatHeight - 0.1f, 0.06f),
            ScatterCushion(colors.Contrast).Scaled(1.3f).Turned(-14).At(0, 0.55f, -0.27f)
        );
    }

    public Shape Sunbed() => Lounger(colors.Accent);

    /// <summary>
    /// The side table's top has a radius of 0.2 and stands at x = -0.65, so it ends 0.05 short of
    /// the lounger's edge at -0.4.
    /// </summary>
    public Shape TanningBed() =>
        Shape.Group(
            Lounger(colors.Fabric),
            Shape
                .Group(decor.Leg(0.36f), Drum(0.2f, 0.04f, colors.Top).Up(0.36f), Bottle(2).Scaled(0.8f).Up(0.4f))
                .At(-0.65f, 0, -0.3f)
        );

    /// <summary>A throne in front of a ring of light.</summary>
    public Shape DiaryChair() =>
        Shape.Group(
            Block(1.5f, 0.24f, 1, colors.Wood, 0.05f),
            Slat(1.3f, 0.05f, 1.02f, colors.Lamplight).Up(0.1f).Glowing(),
            Soft(1, 0.26f, 0.85f, colors.Fabric.Lighter(0.1f)).At(0, SeatHeight - 0.26f, 0.1f),
            Soft(0.34f, 0.62f, 1, colors.Fabric).At(0.66f, 0.2f, 0.04f).MirroredX(),
            Emblem(0.22f).At(0.66f, 0.56f, 0.545f).MirroredX(),
            CrestBoard(1.8f, 2.3f, 0.16f, colors.Metal).At(0, 0, -0.5f).Glossy(),
            Board(decor.Crest(1.52f, 1.85f), 0.26f, colors.Fabric, 0.06f).At(0, 0.26f, -0.36f),
            Soft(0.27f, 0.95f, 0.16f, colors.Fabric.Lighter(0.14f)).InRow(4, new(0.28f, 0, 0)).At(0, 0.46f, -0.19f),
            Emblem(0.4f).At(0, 1.68f, -0.22f),
            Piping(decor.Crest(2.2f, 2.62f), 0.035f, colors.Lamplight).At(0, 0.02f, -0.6f).Glowing(),
            Piping(decor.Crest(2.6f, 2.92f), 0.035f, colors.Neon).At(0, 0.02f, -0.62f).Glowing()
        );

    Shape ScatterCushion(Color color) => Block(0.32f, 0.32f, 0.11f, color, 0.05f);

    Shape Lounger(Color towel)
    {
        // The towel's stripes lie Relief above the mattress, whose top is at 0.06 + 0.1 = 0.16, so
        // the two surfaces don't coincide.
        Shape Pad(float length) =>
            Shape.Group(
                Block(0.8f, 0.07f, length, colors.Wood),
                Block(0.72f, 0.1f, length - 0.03f, colors.Linen, 0.04f).Up(0.06f),
                Shape.Floor(0.13f, length - 0.11f).Painted(towel).InRow(3, new(0.24f, 0, 0)).Up(0.16f + Relief)
            );
        var back = Shape.Group(Pad(0.85f), Block(0.46f, 0.1f, 0.22f, towel, 0.045f).At(0, 0.15f, -0.25f));
        // The back is first shifted by about half its length, which puts its front edge on the
        // origin, then turned, so it hinges there and not about its middle. The prop's upper end
        // follows from that angle: 0.48 behind the hinge, 35 degrees climbs about 0.34, from 0.22
        // to roughly 0.55.
        return Shape.Group(
            decor.Leg(0.24f).AtCorners(0.33f, 0.6f).At(0, 0, 0.2f),
            Pad(1.3f).At(0, 0.22f, 0.35f),
            back.At(0, 0, -0.42f).Turned(35).At(0, 0.22f, -0.32f),
            Bar(new(0.33f, 0.2f, -0.4f), new(0.33f, 0.55f, -0.8f), 0.025f, colors.Wood).MirroredX()
        );
    }
}
