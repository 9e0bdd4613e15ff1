/*
 * Maps names of tops to recipes that dress the torso and arms through a Tailor. Each recipe starts
 * from t.Dye, usually lays the torso cloth first, and then adds sleeves, collars, plackets and
 * pins at slightly greater lifts so that they show on top. Jacket is shared: the Blazer entry
 * calls it here and Outfits calls it for a dinner suit. Contours serve both as necklines, giving a
 * height for each angle, and as eases, giving a lift for each height.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

static class Tops
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["T-Shirt"] = TShirt,
        ["Tank Top"] = TankTop,
        ["Striped Jumper"] = StripedJumper,
        ["Polo Shirt"] = PoloShirt,
        ["Crop Top"] = CropTop,
        ["Hoodie"] = Hoodie,
        ["Roll Neck"] = RollNeck,
        ["Team Jersey"] = TeamJersey,
        ["Holiday Shirt"] = HolidayShirt,
        ["Shirt and Tie"] = ShirtAndTie,
        ["Puff Blouse"] = PuffBlouse,
        ["Peplum Top"] = PeplumTop,
        ["Puffer Vest"] = PufferVest,
        ["Bomber Jacket"] = BomberJacket,
        ["Blazer"] = t => Jacket(t, t.Dye, t.Dye.Shaded(0.22f)),
    };

    /// <summary>
    /// Initialised after Patterns, in textual order, so only recipe bodies may read it, not the
    /// dictionary initialiser itself.
    /// </summary>
    static readonly Contour ShortSleeve = [(-0.09f, 0.006f), (0.6f, 0.012f)];

    /// <summary>A tailored jacket, open over a shirt.</summary>
    public static void Jacket(Tailor t, Paint cloth, Paint lapels)
    {
        // The other front pieces add small offsets to this one contour, so a change of fit carries
        // them along. At height 1.06 the cloth lies at 0.022, the shirt at 0.024, the pocket
        // flap's offset would give 0.026 and the lapel 0.028.
        Contour ease = [(0.88f, 0.028f), (1.06f, 0.022f), (1.26f, 0.013f), (1.416f, 0.011f)];
        var shirt = Against(cloth);
        // The hem is a contour of angle to height: 0.97 at the centre front, falling to 0.885 by
        // 36 degrees, so the fronts are cut away.
        t.Cloth(t.Torso, [(0, 0.97f), (18, 0.9f), (36, 0.885f)], CrewNeck, ease, cloth);
        t.Sleeves(
            1.94f,
            [(-0.09f, 0.011f), (0.55f, 0.009f), (1.84f, 0.012f), (1.87f, 0.006f)],
            cloth,
            new Stripe(1.86f, shirt)
        );
        // The shirt is a wedge laid on top of the jacket cloth, not a layer beneath it. It widens
        // from 0 at 1.12 to 34 degrees at 1.412, which makes the jacket look open.
        t.Placket(1.12f, 1.412f, [(1.12f, 0), (1.36f, 16), (1.412f, 34)], ease + 0.002f, shirt);
        t.BothSides(() =>
        {
            // The first contour is the inner edge and the second the outer. The outer edge steps
            // from 33 back to 26 and out to 35 between heights 1.32 and 1.36, which cuts the
            // notch. The inner edge stays just inside the shirt's, 15 against 16 at 1.36, so no
            // jacket cloth shows between them.
            t.Panel(
                t.Torso,
                1.1f,
                1.425f,
                [(1.1f, 0), (1.36f, 15), (1.412f, 32), (1.425f, 48)],
                [(1.1f, 1), (1.32f, 33), (1.335f, 26), (1.36f, 35), (1.425f, 80)],
                ease + 0.006f,
                lapels
            );
            t.Panel(t.Torso, 0.98f, 1, 32, 62, ease + 0.004f, lapels);
        });
        t.Buttons(ease, Gold, 1.08f, 1.02f);
    }

    static void TShirt(Tailor t)
    {
        var trim = Against(t.Dye);
        t.Cloth(t.Torso, 0.95f, CrewNeck, Easy, t.Dye);
        // A narrow neckband that follows the neckline contour, from 0.011 below it to 0.002 above,
        // so it covers the raw edge of the cloth.
        t.Cloth(t.Torso, CrewNeck + -0.011f, CrewNeck + 0.002f, 0.01f, trim);
        t.Sleeves(0.6f, ShortSleeve, t.Dye, new Stripe(0.53f, trim));
        t.Pin(t.Torso, 1.255f, 0, 0.017f, Star(0.05f, trim));
    }

    static void TankTop(Tailor t)
    {
        // The top edge dips to 1.26 at 90 degrees for the armholes and rises to about 1.32 at
        // front and back, where the straps take over.
        t.Cloth(
            t.Torso,
            0.97f,
            [(0, 1.315f), (36, 1.33f), (90, 1.26f), (144, 1.32f)],
            Fitted,
            t.Dye,
            Hoops(1.14f, 1.2f, 2, t.Dye, Against(t.Dye))
        );
        t.Straps(1.3f, 0.02f, 0.006f, t.Dye);
    }

    static void StripedJumper(Tailor t)
    {
        var hoop = Against(t.Dye);
        t.Cloth(t.Torso, 0.94f, CrewNeck, Easy + 0.003f, t.Dye, Hoops(0.99f, 1.31f, 5, t.Dye, hoop));
        t.Sleeves(1.93f, 0.008f, t.Dye, Hoops(0.2f, 1.7f, 5, t.Dye, hoop));
    }

    static void PoloShirt(Tailor t)
    {
        var trim = Against(t.Dye);
        t.Cloth(t.Torso, 0.95f, CrewNeck, Easy, t.Dye);
        t.Sleeves(0.58f, 0.007f, t.Dye, new Stripe(0.5f, trim));
        t.Collar(0.007f, trim);
        t.Placket(1.28f, 1.405f, 4, Easy + 0.002f, t.Dye.Shaded(0.15f));
        t.Buttons(Easy, trim, 1.3f, 1.34f);
        t.Pin(t.Torso, 1.28f, -32, 0.012f, Star(0.015f, trim));
    }

    static void CropTop(Tailor t)
    {
        // The base paint is the hem band and the stripe is the body: contrast shows from 1.135 to
        // 1.16, then dye above. Hoodie and RollNeck colour their ribbing the same way.
        t.Cloth(t.Torso, 1.135f, ScoopNeck, 0.006f, Against(t.Dye), new Stripe(1.16f, t.Dye));
        t.Sleeves(0.36f, 0.007f, t.Dye);
    }

    static void Hoodie(Tailor t)
    {
        var rib = t.Dye.Shaded(0.16f);
        t.Cloth(t.Torso, 0.92f, CrewNeck, Roomy, rib, new Stripe(0.96f, t.Dye));
        t.LongSleeves(0.015f, t.Dye, rib);
        t.Placket(0.99f, 1.1f, [(0.99f, 38), (1.04f, 38), (1.1f, 24)], Roomy + 0.004f, t.Dye.Shaded(0.1f));
        t.BothSides(() =>
        {
            // The thickness contour runs along the cord from 0 to 1, so the hood edge swells from
            // 0.012 at the front to 0.036 behind the neck. The blob added after it fills out the
            // back of the hood.
            t.Cord(
                [new(1.385f, 0), new(1.412f, 45), new(1.424f, 100), new(1.41f, 180)],
                0.022f,
                [(0, 0.012f), (1, 0.036f)],
                t.Dye
            );
            t.Cord([new(1.385f, 10), new(1.32f, 9), new(1.25f, 10)], 0.024f, 0.0045f, Against(t.Dye));
        });
        t.Blob(t.Torso.Point(1.35f, 180, 0.022f), new(0.1f, 0.085f, 0.04f), t.Dye, Skinning.To(Bone.Spine1));
    }

    static void RollNeck(Tailor t)
    {
        t.Cloth(t.Torso, 0.96f, 1.44f, Fitted, t.Dye.Shaded(0.14f), new Stripe(0.995f, t.Dye));
        // The collar starts at 1.425, below the body's top at 1.44, so the two overlap and leave
        // no gap. Its ease bulges to 0.019 midway to suggest the fold.
        t.Cloth(t.Torso, 1.425f, 1.475f, [(1.425f, 0.012f), (1.445f, 0.019f), (1.475f, 0.014f)], t.Dye.Shaded(0.12f));
        t.LongSleeves(0.006f, t.Dye, t.Dye.Shaded(0.14f));
    }

    static void TeamJersey(Tailor t)
    {
        var trim = Against(t.Dye);
        // The outline is drawn mirrored, with its corner at negative x, because positive x lies to
        // the left of someone facing the figure.
        var seven = Shape
            .Polygon([
                new(0.036f, 0.05f),
                new(-0.036f, 0.05f),
                new(-0.036f, 0.03f),
                new(0, -0.05f),
                new(0.025f, -0.05f),
                new(-0.01f, 0.028f),
                new(0.036f, 0.028f),
            ])
            .In(trim);
        t.Cloth(
            t.Torso,
            0.91f,
            VeeNeck,
            Roomy,
            t.Dye,
            new Stripe(0.93f, trim),
            new Stripe(0.95f, t.Dye),
            new Stripe(1.34f, trim)
        );
        t.Sleeves(0.9f, [(-0.09f, 0.01f), (0.9f, 0.024f)], trim, Hoops(0.55f, 0.8f, 2, trim, t.Dye));
        t.Pin(t.Torso, 1.24f, 0, 0.03f, seven);
        t.Pin(t.Torso, 1.24f, 180, 0.028f, seven.Scaled(1.3f));
    }

    static void HolidayShirt(Tailor t)
    {
        t.Cloth(t.Torso, 0.92f, VeeNeck, Easy + 0.004f, t.Dye);
        t.Sleeves(0.75f, [(-0.09f, 0.008f), (0.75f, 0.018f)], t.Dye);
        t.BothSides(() =>
            t.Panel(
                t.Torso,
                1.33f,
                1.43f,
                [(1.33f, 0), (1.385f, 17), (1.43f, 48)],
                [(1.33f, 2), (1.36f, 38), (1.43f, 95)],
                0.019f,
                t.Dye.Tinted(0.25f)
            )
        );
        t.Print(Flower(0.028f, Against(t.Dye)), Easy + 0.004f, 0.97f, 1.07f, 1.17f, 1.27f);
        t.Pin(t.Arm, 0.35f, 80, 0.018f, Flower(0.022f, Against(t.Dye)));
    }

    static void ShirtAndTie(Tailor t)
    {
        var shirt = t.Dye.Tinted(0.78f);
        t.Cloth(t.Torso, 0.99f, CrewNeck, Fitted + 0.002f, shirt);
        t.Sleeves(1.25f, [(1.05f, 0.008f), (1.1f, 0.015f)], shirt, new Stripe(1.08f, Cream));
        t.Collar(0.009f, Cream);
        // Half-widths up the tie: 0 at the point, 10 degrees at 1.11, narrowing to 3 at 1.37 and
        // widening to 8 at 1.395 for the knot.
        t.Placket(1.07f, 1.405f, [(1.07f, 0), (1.11f, 10), (1.37f, 3), (1.395f, 8)], Fitted + 0.007f, t.Dye);
    }

    static void PuffBlouse(Tailor t)
    {
        t.Cloth(t.Torso, 1, ScoopNeck, Fitted, t.Dye);
        t.Sleeves(
            0.66f,
            [(-0.2f, 0.014f), (0.04f, 0.024f), (0.35f, 0.03f), (0.5f, 0.02f), (0.58f, 0.005f)],
            t.Dye.Tinted(0.2f),
            new Stripe(0.58f, Against(t.Dye))
        );
        t.Pin(t.Torso, 1.33f, 0, 0.014f, Bow(0.036f, Against(t.Dye)));
        t.Buttons(Fitted, Against(t.Dye), 1.2f, 1.13f, 1.06f);
    }

    static void PeplumTop(Tailor t)
    {
        // The ease shrinks from 0.05 at the hem to 0.013 at 1.07, which gives the flare. The belt
        // at 0.017 sits above that narrow point.
        t.Cloth(
            t.Torso,
            0.955f,
            Sweetheart,
            [(0.955f, 0.05f), (1.02f, 0.036f), (1.07f, 0.013f), (1.18f, 0.006f)],
            t.Dye.Tinted(0.45f),
            new Stripe(0.972f, t.Dye)
        );
        t.Belt(1.08f, 0.017f, Charcoal);
        t.Straps(1.3f, 0.012f, 0.005f, t.Dye);
    }

    static void PufferVest(Tailor t)
    {
        var shell = t.Dye with { Gloss = 0.4f };
        // Fifteen heights from 0.94 to 1.402. Every third one is a seam: i = 0 gives 0.02, i = 1
        // puffs out to 0.0354, and i = 3 pulls back in to 0.0182. The small term in i slims the
        // vest towards the top.
        Contour quilted = Contour.Of([
            .. Enumerable.Range(0, 15).Select(i => (0.94f + i * 0.033f, (i % 3 == 0 ? 0.02f : 0.036f) - i * 0.0006f)),
        ]);
        t.Cloth(t.Torso, 0.94f, [(0, 1.42f), (36, 1.465f)], quilted, shell);
        t.Placket(0.94f, 1.42f, 2, quilted + 0.002f, shell.Shaded(0.4f));
        t.LongSleeves(0.006f, Against(t.Dye), Against(t.Dye).Shaded(0.15f));
    }

    static void BomberJacket(Tailor t)
    {
        Contour ease = [(0.97f, 0.016f), (1.01f, 0.018f), (1.06f, 0.036f), (1.26f, 0.02f), (1.416f, 0.012f)];
        var (satin, trim) = (t.Dye with { Gloss = 0.35f }, Against(t.Dye));
        t.Cloth(
            t.Torso,
            0.97f,
            [(0, 1.4f), (36, 1.425f), (72, 1.452f)],
            ease,
            Charcoal,
            new Stripe(1.01f, satin),
            new Stripe(1.42f, Charcoal)
        );
        t.LongSleeves(0.018f, trim, Charcoal);
        // The charcoal strip is 3 to 4 degrees wider on each side than the cream one laid over it,
        // so a dark border stays visible around the opening.
        t.Placket(0.97f, 1.4f, [(0.97f, 13), (1.31f, 10), (1.4f, 20)], ease + 0.001f, Charcoal);
        t.Placket(0.975f, 1.4f, [(0.97f, 10), (1.31f, 7), (1.4f, 16)], ease + 0.003f, Cream);
        t.Pin(t.Torso, 1.275f, -34, 0.025f, Star(0.028f, Gold));
    }
}
