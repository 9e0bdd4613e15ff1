/*
 * Maps names of swimwear, underwear, hosiery and tattoos to recipes for a Tailor. They keep close
 * to the body by using the small lifts Snug, Sheer and Inked, and pair t.Dye with its contrast for
 * trims. Bikini is built from Bralette and Briefs, so a change to either alters it too. The tattoo
 * recipes share Ink for their colour.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>What is worn next to the skin: swimwear, underwear, socks and tattoos.</summary>
static class Undergarments
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Swim Shorts"] = t => LooseShorts(t, 0.7f),
        ["One-Piece"] = OnePiece,
        ["Bikini"] = Bikini,
        ["Bathing Stripes"] = BathingStripes,
        ["Wetsuit"] = Wetsuit,
        ["Boxers"] = t => LooseShorts(t, 0.45f),
        ["Sleep Shorts"] = t => LooseShorts(t, 0.32f),
        ["Long Johns"] = t => t.Trousers(1.02f, 1.85f, Snug, t.Dye, new Stripe(1.72f, Against(t.Dye))),
        ["Briefs"] = Briefs,
        ["Bralette"] = Bralette,
        ["Undershirt"] = Undershirt,
        ["Sports Socks"] = t => t.Cloth(t.Leg, 1.55f, t.Leg.End, Sheer, Cream, Hoops(1.6f, 1.72f, 2, Cream, t.Dye)),
        ["Striped Socks"] = t =>
            t.Cloth(t.Leg, 0.8f, t.Leg.End, Sheer, t.Dye, Hoops(0.92f, 1.9f, 5, t.Dye, Against(t.Dye))),
        ["Tights"] = t => t.Cloth(t.Leg, t.Leg.Start, t.Leg.End, Sheer, t.Dye.Shaded(0.45f) with { Gloss = 0.3f }),
        ["Arm Bands"] = ArmBands,
        ["Star Trail"] = StarTrail,
        ["Wave Sleeve"] = WaveSleeve,
    };

    /// <summary>
    /// The three lifts are ordered: ink lies under sheer fabric, and sheer under snug. Keep that
    /// order, or a lower layer would show through a higher one.
    /// </summary>
    const float Snug = 0.004f;
    const float Sheer = 0.002f;
    const float Inked = 0.0008f;

    static void LooseShorts(Tailor t, float length)
    {
        // The cloth and the side stripe share this ease, which loosens from 0.004 at the top to
        // 0.014 at the hem. For length 0.7 the contrast hem starts at 0.65.
        Contour ease = [(0, Snug), (length, 0.014f)];
        t.Trousers(1, length, ease, t.Dye, new Stripe(length - 0.05f, Against(t.Dye)));
        t.Belt(0.995f, 0.007f, Against(t.Dye), hasBuckle: false);
        t.SideStripe(t.Leg, 0, length, 8, ease, Against(t.Dye));
    }

    static void Briefs(Tailor t)
    {
        t.Trousers(0.98f, 0.26f, Snug, t.Dye);
        t.Belt(0.98f, 0.006f, Against(t.Dye), hasBuckle: false);
    }

    static void Bralette(Tailor t)
    {
        t.Cloth(t.Torso, 1.15f, Sweetheart, Snug, Against(t.Dye), new Stripe(1.175f, t.Dye));
        t.Straps(1.3f, 0.009f, Snug, t.Dye);
    }

    static void Undershirt(Tailor t)
    {
        t.Cloth(t.Torso, 1.01f, [(0, 1.315f), (36, 1.33f), (90, 1.26f), (144, 1.32f)], Snug, t.Dye.Tinted(0.6f));
        t.Straps(1.3f, 0.017f, Snug, t.Dye.Tinted(0.6f));
    }

    static void OnePiece(Tailor t)
    {
        var lycra = t.Dye with { Gloss = 0.35f };
        // Torso and leg pieces use the same paint and lift, so they read as one garment.
        t.Cloth(t.Torso, t.Torso.Start, Sweetheart, Snug, lycra, Hoops(1.03f, 1.12f, 2, lycra, Against(t.Dye)));
        t.Cloth(t.Leg, t.Leg.Start, 0.24f, Snug, lycra);
        t.Straps(1.3f, 0.012f, Snug, lycra);
    }

    static void Bikini(Tailor t)
    {
        Bralette(t);
        Briefs(t);
        t.Pin(t.Torso, 1.24f, 0, 0.012f, Bow(0.028f, Against(t.Dye)));
    }

    static void BathingStripes(Tailor t)
    {
        var hoop = Against(t.Dye);
        t.Cloth(t.Torso, t.Torso.Start, ScoopNeck, Snug, t.Dye, Hoops(0.9f, 1.32f, 5, t.Dye, hoop));
        t.Cloth(t.Leg, t.Leg.Start, 0.8f, Snug, t.Dye, Hoops(0.04f, 0.66f, 3, t.Dye, hoop));
    }

    static void Wetsuit(Tailor t)
    {
        var rubber = Charcoal with { Gloss = 0.4f };
        t.Cloth(t.Torso, t.Torso.Start, 1.46f, Snug, rubber, new Stripe(1.3f, t.Dye));
        t.Cloth(t.Leg, t.Leg.Start, 1.85f, Snug, rubber);
        t.Sleeves(1.9f, Snug, t.Dye, new Stripe(0.7f, rubber));
        t.SideStripe(t.Leg, 0, 1.85f, 14, Snug, t.Dye);
    }

    /// <summary>
    /// Mixes 85% dye with 15% skin, so the same dye looks different on different skins.
    /// </summary>
    static Paint Ink(Tailor t) => Color.Lerp(t.Skin.Color, t.Dye.Color, 0.85f);

    static void ArmBands(Tailor t)
    {
        t.Cloth(t.Arm, 1.3f, 1.41f, Inked, Ink(t));
        t.Cloth(t.Arm, 1.46f, 1.5f, Inked, Ink(t));
    }

    static void StarTrail(Tailor t)
    {
        // Stars run from 0.72 to 1.68 along the arm, alternate between 45 and 77 degrees, and
        // shrink from 0.017 to 0.0098.
        for (var i = 0; i < 5; i++)
            t.Pin(t.Arm, 0.72f + i * 0.24f, 45 + i % 2 * 32, 0.0015f, Star(0.017f - i * 0.0018f, Ink(t)));
    }

    static void WaveSleeve(Tailor t)
    {
        // A zigzag over 0 to 180 degrees: 0 at 0, 60, 120 and 180, and 0.08 at 30, 90 and 150.
        var wave = Contour.Of([.. Enumerable.Range(0, 7).Select(i => (i * 30f, i % 2 * 0.08f))]);
        // Eight bands, from 0.2 to 1.6. Both edges add to the same wave, so each band stays 0.09
        // deep: the first spans 0.2 to 0.29 in a trough and 0.28 to 0.37 at a crest.
        for (var station = 0.2f; station < 1.7f; station += 0.2f)
            t.Cloth(t.Arm, wave + station, wave + (station + 0.09f), Inked, Ink(t));
    }
}
