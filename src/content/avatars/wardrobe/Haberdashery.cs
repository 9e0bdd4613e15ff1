/*
 * Supplies the paints, contours, motifs and garment parts that the pattern tables draw on through
 * a static import. A Contour is a list of pairs, position and value, which serves as a neckline, a
 * varying width or an ease, the distance of cloth from the body. The extension methods turn such
 * values into calls to the Tailor's Cloth, Panel, Pin and Cord. Parts that lie on cloth, such as
 * buttons, stripes and prints, add a little to its ease, so a caller must pass the ease of the
 * garment beneath.
 */
namespace Halvenor.Content;

/// <summary>The materials, necklines and small parts that many patterns share.</summary>
static class Haberdashery
{
    public static readonly Paint Cream = Color.Hex(0xFAF7F0);
    public static readonly Paint Charcoal = Color.Hex(0x2A2833);
    /// <summary>
    /// Against picks this for cloth whose weighted brightness is above 0.8, and Cream for the rest.
    /// Cream cloth itself scores about 0.97 and so gets navy trim.
    /// </summary>
    public static readonly Paint Navy = Color.Hex(0x2B3566);
    public static readonly Paint Scarlet = Color.Hex(0xE8423F);
    public static readonly Paint Leather = new(Color.Hex(0x6B4028), 0.3f);
    public static readonly Paint Gold = new(Color.Hex(0xFFC53D), 0.8f, 0.1f);
    public static readonly Paint Silver = new(Color.Hex(0xCDD3E0), 0.7f);

    /// <summary>
    /// Necklines pair an angle round the torso, 0 being the middle of the chest, with the height at
    /// which the cloth stops. The vee, for example, is at 1.335 in front and 1.428 at the side.
    /// </summary>
    public static readonly Contour CrewNeck = [(0, 1.405f), (54, 1.424f), (90, 1.432f)];
    public static readonly Contour ScoopNeck =
    [
        (0, 1.345f),
        (18, 1.353f),
        (36, 1.382f),
        (54, 1.402f),
        (72, 1.41f),
        (108, 1.412f),
        (180, 1.402f),
    ];
    public static readonly Contour VeeNeck = [(0, 1.335f), (18, 1.388f), (36, 1.412f), (54, 1.422f), (90, 1.428f)];
    public static readonly Contour Sweetheart = [(0, 1.285f), (18, 1.315f), (54, 1.305f), (90, 1.275f), (180, 1.25f)];

    /// <summary>A top that clears the waistband of whatever is worn below it.</summary>
    public static readonly Contour Easy = [(0.92f, 0.018f), (1.06f, 0.02f), (1.22f, 0.01f), (1.416f, 0.007f)];
    public static readonly Contour Fitted = [(0.99f, 0.016f), (1.06f, 0.015f), (1.18f, 0.007f)];
    /// <summary>
    /// Ease contours pair a height with a distance from the body. This one is widest at 1.06, just
    /// above the usual trouser waist of 1.02, and draws in towards the shoulders.
    /// </summary>
    public static readonly Contour Roomy = [(0.92f, 0.022f), (1.06f, 0.034f), (1.26f, 0.019f), (1.416f, 0.012f)];

    /// <summary>A trim that shows against a cloth.</summary>
    public static Paint Against(Paint cloth) =>
        cloth.Color.R * 0.3f + cloth.Color.G * 0.6f + cloth.Color.B * 0.1f > 0.8f ? Navy : Cream;

    /// <summary>
    /// A stripe's paint holds until the next stripe, so a hoop needs a second one to return to the
    /// ground. With from 0, to 3 and count 2, hoops start at 0 and 2 and the ground resumes at 1
    /// and 3. A count of 0 gives an empty array.
    /// </summary>
    public static Stripe[] Hoops(float from, float to, int count, Paint ground, Paint hoop) =>
        [
            .. Enumerable
                .Range(0, count * 2)
                .Select(i => new Stripe(float.Lerp(from, to, i / (count * 2f - 1)), i % 2 == 0 ? hoop : ground)),
        ];

    public static Shape Star(float radius, Paint paint) =>
        Shape.Polygon(Outline.Star(5, radius, radius * 0.48f)).In(paint);

    public static Shape Spot(float radius, Paint paint) => Shape.Polygon(Outline.Circle(radius, 8)).In(paint);

    /// <summary>
    /// Fifteen points lie on a circle and every third is pulled in to half the radius, which leaves
    /// five petals. The centre sits 0.001 in front so that the two flat shapes do not coincide.
    /// </summary>
    public static Shape Flower(float radius, Paint petals) =>
        Shape.Group(
            Shape
                .Polygon([.. Outline.Circle(1, 15).Select((point, i) => point * radius * (i % 3 == 0 ? 0.5f : 1))])
                .In(petals),
            Spot(radius * 0.3f, Gold with { Gloss = 0 }).At(0, 0, 0.001f)
        );

    /// <summary>
    /// The cone is laid on its side and moved out by half its length, which brings the narrow end
    /// to the knot. Mirroring makes the second loop.
    /// </summary>
    public static Shape Bow(float size, Paint paint) =>
        Shape
            .Group(
                Shape
                    .Cone(size * 0.55f, size * 0.15f, size, 8)
                    .Turned(roll: 90)
                    .At(size / 2, 0, 0)
                    .Scaled(1, 1, 0.4f)
                    .MirroredX(),
                Shape.Sphere(size * 0.27f, 6).In(paint.Shaded(0.15f))
            )
            .In(paint);

    /// <summary>
    /// Carries colour, gloss and glow over together, so a shape gets the whole of a Paint.
    /// </summary>
    public static Shape In(this Shape shape, Paint paint) =>
        shape.Painted(paint.Color).Glossy(paint.Gloss).Glowing(paint.Glow);

    extension(Tailor t)
    {
        public void Sleeves(float to, Contour ease, Paint paint, params ReadOnlySpan<Stripe> stripes) =>
            t.Cloth(t.Arm, t.Arm.Start, to, ease, paint, stripes);

        // Ease shapes the arm down to 1.7, after which the sleeve gathers to a fixed 0.005 at the
        // cuff. An ease of 0.01 gives 0.007, 0.01, 0.012 and then 0.005.
        public void LongSleeves(float ease, Paint paint, Paint cuff) =>
            t.Sleeves(
                1.95f,
                [(-0.09f, ease * 0.7f), (0.55f, ease), (1.7f, ease * 1.2f), (1.85f, 0.005f)],
                paint,
                new Stripe(1.83f, cuff)
            );

        /// <summary>A strip or wedge down the middle of the chest; its half-width is in degrees.</summary>
        public void Placket(float from, float to, Contour halfWidth, Contour ease, Paint paint) =>
            t.Panel(t.Torso, from, to, -halfWidth, halfWidth, ease, paint);

        public void Buttons(Contour ease, Paint paint, params float[] heights)
        {
            // The ease is read at the button's own height, so buttons follow cloth that widens or
            // narrows. With no heights nothing is pinned.
            foreach (var height in heights)
                t.Pin(t.Torso, height, 0, ease[height] + 0.006f, Spot(0.008f, paint));
        }

        public void Collar(float ease, Paint paint)
        {
            // The band has almost no height at the throat, 1.412 to 1.413, and rises to 1.462 at
            // the sides, which leaves the collar open in front.
            t.Cloth(
                t.Torso,
                1.412f,
                [(0, 1.413f), (36, 1.448f), (90, 1.462f)],
                [(1.412f, ease + 0.008f), (1.462f, 0.011f)],
                paint
            );
            // At 1.362 the panel is 1 degree wide, and it spreads upwards to form a collar point.
            // Its ease is 0.001 more than the band's lower edge, so it lies on top.
            t.BothSides(() =>
                t.Panel(
                    t.Torso,
                    1.362f,
                    1.425f,
                    [(1.362f, 17), (1.405f, 2)],
                    [(1.362f, 18), (1.425f, 62)],
                    ease + 0.009f,
                    paint
                )
            );
        }

        /// <summary>Over both shoulders, from the top of a bodice.</summary>
        public void Straps(float from, float width, float lift, Paint paint) =>
            t.BothSides(() =>
                t.Cord(
                    [
                        new(from, 31),
                        new(1.358f, 32),
                        new(1.396f, 45),
                        new(1.413f, 90),
                        new(1.396f, 135),
                        new(1.358f, 148),
                        new(1.31f, 150),
                        new(from - 0.05f, 152),
                    ],
                    lift,
                    width,
                    paint,
                    0.004f / width
                )
            );

        public void Belt(float height, float ease, Paint paint, bool hasBuckle = true)
        {
            t.Cloth(t.Torso, height - 0.015f, height + 0.015f, ease, paint);
            if (hasBuckle)
                t.Pin(t.Torso, height, 0, ease + 0.001f, Shape.Box(0.04f, 0.034f, 0.008f, 0.003f).In(Gold));
        }

        /// <summary>A seat and two legs. The legs' ease must begin as the seat's ends.</summary>
        public void Trousers(
            float waist,
            Contour length,
            Contour ease,
            Paint paint,
            params ReadOnlySpan<Stripe> stripes
        )
        {
            // The seat has a single ease, the legs' first value, so that the two meet without a
            // step. Stripes go to the legs alone.
            t.Cloth(t.Torso, t.Torso.Start, waist, ease[0], paint);
            t.Cloth(t.Leg, t.Leg.Start, length, ease, paint, stripes);
        }

        // An angle of 90 is the outer side of the limb, so a half-width of 9 covers 81 to 99
        // degrees.
        public void SideStripe(Loft limb, float from, float to, float halfWidth, Contour ease, Paint paint) =>
            t.Panel(limb, from, to, 90 - halfWidth, 90 + halfWidth, ease + 0.002f, paint);

        /// <summary>Prints a motif in staggered rows round the torso.</summary>
        public void Print(Shape motif, Contour ease, params float[] heights)
        {
            // Even rows start at 20 degrees and hold seven motifs, the last at 338. Odd rows start
            // at 46, about half a step on, and hold six. The limit of 345 stops a row before it
            // runs into its own start.
            foreach (var (row, height) in heights.Index())
                for (var angle = 20 + row % 2 * 26f; angle < 345; angle += 53)
                    t.Pin(t.Torso, height + Maths.Hash(row, (int)angle) * 0.02f, angle, ease[height] + 0.004f, motif);
        }
    }
}
