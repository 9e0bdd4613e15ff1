/*
 * Works in two ways: some patterns set fields of t.Face, while others build small shapes and fix
 * them to the head. A field such as Iris or Brows keeps the value written last, whereas Flushes is
 * a list that blusher and beard shadow both add to. Lipstick and Freckles also read colours from
 * t.Face, so their result depends on what was set before them. Beards combine the two ways, with a
 * flat shadow under modelled hair.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>What is worn on the face: eyes, brows, lashes, make-up, beards and scars.</summary>
static class Grooming
{
    /// <summary>
    /// Base Eyes and Natural Lashes change a colour and leave shape and weight as they stand. Soft
    /// Shadow likewise leaves EyeshadowReach alone, while Smoky Eyes sets it.
    /// </summary>
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Base Eyes"] = t => t.Face.Iris = t.Dye.Color,
        ["Almond Eyes"] = t => Eyes(t, new(0.0295f, 0.0175f, 0.0115f), tilt: 8),
        ["Round Eyes"] = t => Eyes(t, new(0.0255f, 0.022f, 0.0158f), tilt: 0),
        ["Dreamy Eyes"] = t => Eyes(t, new(0.029f, 0.0165f, 0.0145f), tilt: -3),
        ["Starry Eyes"] = t => Eyes(t, new(0.029f, 0.024f, 0.0165f), tilt: 4, sparkle: true),
        ["Natural Brows"] = t => Brows(t, weight: 0.0085f, arch: 0.006f),
        ["Bold Brows"] = t => Brows(t, weight: 0.0125f, arch: 0.005f),
        ["Straight Brows"] = t => Brows(t, weight: 0.0095f, arch: 0.002f),
        ["Arched Brows"] = t => Brows(t, weight: 0.0075f, arch: 0.0105f),
        ["Fine Brows"] = t => Brows(t, weight: 0.005f, arch: 0.008f),
        ["Natural Lashes"] = t => t.Face.Lashes = t.Dye.Color,
        ["Winged Liner"] = t => Lashes(t, wing: 0.009f, flicks: 0),
        ["Glam Lashes"] = t => Lashes(t, wing: 0.006f, flicks: 3),
        ["Soft Shadow"] = t => t.Face.Eyeshadow = t.Makeup.WithAlpha(t.Makeup.A * 0.65f),
        ["Smoky Eyes"] = t => (t.Face.Eyeshadow, t.Face.EyeshadowReach) = (t.Makeup.Darker(0.25f), 0.015f),
        ["Matte Lips"] = t => Lipstick(t, shines: false),
        ["Glossy Lips"] = t => Lipstick(t, shines: true),
        ["Blusher"] = t =>
            t.Face.Flushes.Add(
                new(new(t.Head.Cheek, 0.095f), new(0.024f, 0.018f, 0.06f), t.Makeup.WithAlpha(t.Makeup.A * 0.6f))
            ),
        ["Freckles"] = Freckles,
        ["Festival Stars"] = FestivalStars,
        ["Stubble"] = t => Shadow(t, 0.55f),
        ["Moustache"] = Moustache,
        ["Goatee"] = Goatee,
        ["Full Beard"] = FullBeard,
        ["Brow Scar"] = t => Scar(t, new(0.062f, 0.032f), roll: -14),
        ["Cheek Scar"] = t => Scar(t, new(-0.062f, -0.062f), roll: -35),
    };

    /// <summary>
    /// Sparkle is written on each call, so an ordinary shape also switches off the sparkle left by
    /// Starry Eyes.
    /// </summary>
    static void Eyes(Tailor t, Vector3 opening, float tilt, bool sparkle = false) =>
        (t.Face.Iris, t.Face.EyeOpening, t.Face.EyeTilt, t.Face.EyesSparkle) = (t.Dye.Color, opening, tilt, sparkle);

    /// <summary>
    /// The dye is mixed half and half with a fixed dark colour, so pale hair still gets visible
    /// brows. A weight of 0.0085 becomes 0.0068 on a female figure and about 0.0098 otherwise.
    /// </summary>
    static void Brows(Tailor t, float weight, float arch) =>
        (t.Face.Brows, t.Face.BrowWeight, t.Face.BrowArch) = (
            Color.Lerp(t.Dye.Color, Color.Hex(0x2A1A16), 0.5f),
            weight * (t.Figure.IsFemale ? 0.8f : 1.15f),
            arch
        );

    static void Lashes(Tailor t, float wing, int flicks) =>
        (t.Face.Lashes, t.Face.LashWeight, t.Face.LashWing, t.Face.LashFlicks) = (t.Dye.Color, 0.005f, wing, flicks);

    /// <summary>
    /// The make-up is laid over the present lip colour and the result stored in its place, so a
    /// second call would tint the lips again.
    /// </summary>
    static void Lipstick(Tailor t, bool shines)
    {
        (t.Face.Lips, t.Face.LipsShine) = (FaceStyle.Over(t.Face.Lips, t.Makeup), shines);
        t.Face.LipFullness = 1.12f;
    }

    static void Freckles(Tailor t)
    {
        var freckle = Spot(0.0019f, Color.Lerp(t.Face.Shade.Darker(0.15f), t.Dye.Color, 0.2f));
        t.BothSides(() =>
        {
            // The spots run outwards from x = 0.032 to 0.077, odd ones 0.008 lower. The extra drop
            // is hashed from i, so the scatter stays the same from one build to the next.
            for (var i = 0; i < 7; i++)
                OnFace(t, new(0.032f + i * 0.0075f, -0.047f - i % 2 * 0.008f - Maths.Hash(i) * 0.006f), freckle);
        });
    }

    static void FestivalStars(Tailor t) =>
        t.BothSides(() =>
        {
            var glitter = new Paint(FaceStyle.Over(t.Skin.Color, t.Makeup), 0.6f, 0.3f);
            OnFace(t, new(0.07f, -0.052f), Star(0.0095f, glitter));
            OnFace(t, new(0.087f, -0.04f), Star(0.006f, glitter));
        });

    static void Scar(Tailor t, Vector2 where, float roll)
    {
        // A unit circle is squeezed into a long thin weal. The stitches reuse it, shortened and
        // turned to lie across, and the whole mark is rolled afterwards so that they keep their
        // angle to it.
        var weal = Shape.Polygon(Outline.Circle(1, 8)).Scaled(0.002f, 0.019f, 1);
        var stitches = weal.Scaled(0.55f, 0.28f, 1).Turned(roll: 90).InRow(2, new(0, 0.012f, 0));
        OnFace(
            t,
            where,
            Shape
                .Group(weal, stitches)
                .Turned(roll: roll)
                .At(0, 0, 0.002f)
                .In(t.Skin.Color * new Color(0.88f, 0.58f, 0.6f))
        );
    }

    /// <summary>
    /// Marks are modelled flat, facing forwards. This turns one to the skin's normal at the given x
    /// and y and lifts it 0.0006, since a mark level with the skin would flicker or sink into it.
    /// </summary>
    static void OnFace(Tailor t, Vector2 where, Shape mark)
    {
        var (point, normal) = t.Head.Front(where);
        t.OnHead(mark.Turned(Quaternion.LookRotation(normal)).At(point + normal * 0.0006f));
    }

    /// <summary>
    /// Strength is the opacity of the stubble. Goatee asks for 0.25 and Full Beard for 0.5, because
    /// modelled hair covers part of it.
    /// </summary>
    static void Shadow(Tailor t, float strength)
    {
        var stubble = t.Dye.Shaded(0.3f).Color.WithAlpha(strength);
        t.Face.Flushes.Add(new(new(0, -0.132f, 0.085f), new(0.065f, 0.042f, 0.07f), stubble));
        t.Face.Flushes.Add(new(new(0.09f, -0.1f, 0.04f), new(0.04f, 0.036f, 0.06f), stubble));
    }

    static void Moustache(Tailor t)
    {
        // Points are offsets from the mouth, brought 0.003 forward of the face. The lock starts at
        // x = -0.002, just past the middle, so the two halves overlap under the nose.
        Vector3 Above(float x, float y) =>
            t.Head.Front(t.Head.Mouth + new Vector2(x, y)).Position + new Vector3(0, 0, 0.003f);
        t.OnHead(() =>
            t.BothSides(() =>
                new Barber(t).Lock(0.0095f, Above(-0.002f, 0.016f), Above(0.019f, 0.0135f), Above(0.044f, 0.009f))
            )
        );
    }

    static void Goatee(Tailor t)
    {
        Shadow(t, 0.25f);
        Moustache(t);
        Whiskers(t, reach: 40, [(0, -49), (8, -54), (18, -52), (28, -54), (40, -72)], 0.006f);
    }

    static void FullBeard(Tailor t)
    {
        Shadow(t, 0.5f);
        Moustache(t);
        Whiskers(t, reach: 88, [(0, -49), (18, -47), (32, -33), (55, -30), (74, -16), (80, -2), (88, -2)], 0.015f);
    }

    /// <summary>A thick layer from an upper edge, in elevation by azimuth, to under the chin.</summary>
    static void Whiskers(Tailor t, float reach, Contour edge, float thickness)
    {
        // An odd count puts column 9 exactly on azimuth 0, the middle of the chin. Columns 0 and
        // 18 fall on -reach and +reach.
        const int Columns = 19;
        // Fractions of the way from the upper edge down to -88 degrees. The short first step lets
        // the hair rise steeply from its edge.
        float[] rows = [0, 0.08f, 0.28f, 0.52f, 0.76f, 1];
        t.OnHead(() =>
            t.Sheet(
                Columns,
                rows.Length,
                isRing: false,
                (column, row) =>
                {
                    var azimuth = reach * (2f * column / (Columns - 1) - 1);
                    // In the goatee's middle column the edge is -49, so row 3 lies at -49 - 0.52 *
                    // 39, about -69 degrees.
                    var elevation = float.Lerp(edge.Around(azimuth), -88, rows[row]);
                    var isEdge = row == 0 || column is 0 or Columns - 1;
                    // The top row and both side columns dip 0.001 below the skin, which hides the
                    // sheet's open border. Elsewhere the layer thickens towards the chin.
                    var lift = isEdge ? -0.001f : thickness * (0.35f + Falloff.Step(-15, -70, elevation));
                    return new(
                        t.Head.Point(azimuth, elevation, lift),
                        t.Dye.Shaded(0.08f + column % 2 * 0.05f),
                        Skinning.To(Bone.HeadAdjust)
                    );
                }
            )
        );
    }
}
