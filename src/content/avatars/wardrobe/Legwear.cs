/*
 * Makes trousers, skirts and things worn at the waist, picked by name from Patterns. Trouser
 * styles call t.Trousers first and then add belts, stripes or panels with a slightly larger ease,
 * so that these lie on the cloth. Two scales are in use: torso heights grow upwards, while leg
 * positions start at 0 by the seat and grow down to about 2 near the foot. Belt Bag and Tutu
 * measure what the torso already wears, so they belong after other clothes.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

static class Legwear
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Jeans"] = Jeans,
        ["Shorts"] = Shorts,
        ["Chinos"] = Chinos,
        ["Leggings"] = Leggings,
        ["Joggers"] = t => Joggers(t, t.Dye),
        ["Cargo Trousers"] = CargoTrousers,
        ["Flares"] = Flares,
        ["Mini Skirt"] = MiniSkirt,
        ["Pleated Skirt"] = t =>
            t.Skirt(
                new(0.33f, 0.085f, t.Dye)
                {
                    Sides = 32,
                    Pleats = 0.009f,
                    Trim = Against(t.Dye),
                    TrimDepth = 0.018f,
                }
            ),
        ["Maxi Skirt"] = t =>
            t.Skirt(
                new(0.68f, 0.12f, t.Dye)
                {
                    Sides = 24,
                    Pleats = 0.012f,
                    Trim = t.Dye.Tinted(0.4f),
                    TrimDepth = 0.09f,
                }
            ),
        ["Kilt"] = Kilt,
        ["Belt Bag"] = BeltBag,
        ["Tutu"] = Tutu,
    };

    public static readonly Contour Straight = [(0, 0.007f), (1, 0.012f), (1.34f, 0.009f), (1.85f, 0.02f)];

    /// <summary>
    /// Belts at 1.005 reach 0.015 either way, so their top edge falls exactly here.
    /// </summary>
    const float Waist = 1.02f;

    /// <summary>
    /// Takes the cloth as an argument, so a caller can use a paint other than the dye.
    /// </summary>
    public static void Joggers(Tailor t, Paint cloth)
    {
        // The ease falls from 0.022 to 0.008 just as the darker stripe starts at 1.83, which makes
        // a gathered cuff.
        Contour ease = [(0, 0.008f), (0.55f, 0.016f), (1, 0.021f), (1.7f, 0.022f), (1.84f, 0.008f)];
        t.Trousers(Waist, 1.92f, ease, cloth, new Stripe(1.83f, cloth.Shaded(0.2f)));
        t.SideStripe(t.Leg, 0, 1.83f, 9, ease, Against(cloth));
    }

    static void Jeans(Tailor t)
    {
        // The ease jumps from 0.014 to 0.019 round 1.81, where the paler stripe starts, so the hem
        // looks turned up. Move the two together.
        Contour ease = [(0, 0.007f), (1.6f, 0.009f), (1.8f, 0.014f), (1.82f, 0.019f)];
        t.Trousers(Waist, 1.92f, ease, t.Dye, new Stripe(1.81f, t.Dye.Tinted(0.45f)));
        t.Belt(1.005f, 0.01f, Leather);
        t.BothSides(() => t.Panel(t.Torso, 0.87f, 0.94f, 138, 168, 0.01f, t.Dye.Shaded(0.14f)));
    }

    static void Shorts(Tailor t)
    {
        // The ease and stripe positions are derived from this. A length of 0.82 is loosest at
        // 0.72, starts its stripe at 0.76 and draws in by 0.82. It must stay above 0.1, or the
        // ease positions would no longer ascend.
        var length = t.Figure.IsFemale ? 0.42f : 0.82f;
        // Loose down the thigh, then turned in at the cuff, so that a seated leg shows no wide ring of hem.
        t.Trousers(
            Waist,
            length,
            [(0, 0.007f), (length - 0.1f, 0.016f), (length, 0.009f)],
            t.Dye,
            new Stripe(length - 0.06f, t.Dye.Shaded(0.12f))
        );
        t.Belt(1.005f, 0.01f, Leather);
    }

    static void Chinos(Tailor t)
    {
        t.Trousers(Waist, 1.98f, Straight, t.Dye);
        // A strip 3 degrees wide down the front forms the crease. Adding 0.002 to the whole
        // contour keeps it just above the cloth all the way down.
        t.Panel(t.Leg, 0.3f, 1.98f, -1.5f, 1.5f, Straight + 0.002f, t.Dye.Shaded(0.12f));
        t.Belt(1.005f, 0.01f, Leather);
    }

    static void Leggings(Tailor t)
    {
        // An ease of 0.004 is under the 0.005 that Boots tests for at 1.7, so boots go outside
        // leggings and keep their full shaft.
        t.Trousers(1.06f, 1.7f, 0.004f, t.Dye with { Gloss = 0.25f });
        t.SideStripe(t.Leg, 0, 1.7f, 9, 0.004f, Against(t.Dye));
    }

    static void CargoTrousers(Tailor t)
    {
        Contour ease = [(0, 0.008f), (0.55f, 0.018f), (1, 0.026f), (1.75f, 0.03f), (1.9f, 0.017f)];
        t.Trousers(Waist, 1.9f, ease, t.Dye);
        t.Belt(1.005f, 0.011f, Charcoal);
        // The flap is larger than the pouch in width and depth, so it overhangs rather than
        // sharing its faces.
        var pocket = Shape.Group(
            Shape.Box(0.085f, 0.1f, 0.03f, 0.01f).In(t.Dye.Shaded(0.1f)),
            Shape.Box(0.092f, 0.03f, 0.036f, 0.008f).At(0, 0.042f, 0).In(t.Dye.Shaded(0.24f))
        );
        // The distance of 0.018 is the trousers' own ease at 0.55, so change both together.
        t.Pin(t.Leg, 0.55f, 80, 0.018f, pocket);
    }

    static void Flares(Tailor t)
    {
        // Close to the leg down to 1.14, after which the ease grows about tenfold to the hem.
        t.Trousers(
            1.05f,
            2.02f,
            [(0, 0.006f), (1.14f, 0.007f), (1.6f, 0.03f), (2.02f, 0.068f)],
            t.Dye,
            new Stripe(1.9f, t.Dye.Tinted(0.3f))
        );
        t.Belt(1.03f, 0.009f, Cream);
    }

    static void MiniSkirt(Tailor t)
    {
        t.Skirt(new(0.24f, 0.04f, t.Dye) { Trim = t.Dye.Shaded(0.16f) });
        t.Belt(1.02f, 0.011f, Charcoal);
    }

    static void Kilt(Tailor t)
    {
        t.Skirt(
            new(0.38f, 0.055f, t.Dye)
            {
                Waist = Waist,
                Sides = 32,
                Pleats = 0.008f,
                Trim = Scarlet,
            }
        );
        t.Belt(1.005f, 0.011f, Charcoal);
        t.Pin(
            t.Torso,
            0.88f,
            0,
            0.028f,
            Shape.Group(
                Shape.Box(0.084f, 0.02f, 0.036f, 0.006f).At(0, 0.034f, 0).In(Silver),
                Shape.Sphere(0.05f, 10).Scaled(1, 1.1f, 0.35f).In(Navy)
            )
        );
    }

    static void BeltBag(Tailor t)
    {
        // Starting from the outermost layer at this height lets the strap go round a loose top
        // instead of vanishing inside it.
        var ease = t.Outermost(t.Torso, 1) + 0.006f;
        t.Belt(1, ease, Charcoal, hasBuckle: false);
        t.Pin(
            t.Torso,
            0.99f,
            22,
            ease + 0.014f,
            Shape.Group(
                Shape.Box(0.13f, 0.006f, 0.054f, 0).At(0, 0.012f, 0).In(Cream),
                Shape.Box(0.16f, 0.08f, 0.05f, 0.024f, 2).In(t.Dye)
            )
        );
    }

    static void Tutu(Tailor t)
    {
        var net = new Skirt(0.05f, 0.17f, t.Dye.Tinted(0.35f))
        {
            Sides = 32,
            Pleats = 0.018f,
            Waist = 0.99f,
            Ease = t.Outermost(t.Torso, 0.96f) + 0.008f,
            IsSheer = true,
        };
        t.Skirt(net);
        // The copy keeps the net's pleats, waist and sheerness. It is longer, less flared and
        // 0.003 closer in, so it shows below the net without cutting through it.
        t.Skirt(net with { Length = 0.12f, Flare = 0.14f, Paint = t.Dye, Ease = net.Ease - 0.003f });
    }
}
