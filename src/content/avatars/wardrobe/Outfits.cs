/*
 * Maps outfit names to recipes that dress a figure through calls on a Tailor. A caller runs an
 * entry of Patterns; the recipe derives its paints, mostly from t.Dye, then adds cloth, skirts,
 * sleeves and pinned shapes. Torso positions are a height and an angle, with 0 at the front and
 * 180 at the back. Small lifts such as 0.006 hold one piece above another, so overlapping parts
 * need their lifts in the right order. DinnerSuit and Tracksuit also borrow pieces from Tops and
 * Legwear.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>Dresses, robes and whole outfits.</summary>
static class Outfits
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Sundress"] = Sundress,
        ["Bathrobe"] = Bathrobe,
        ["Kaftan"] = Kaftan,
        ["Cocktail Dress"] = CocktailDress,
        ["Ball Gown"] = BallGown,
        ["Dungarees"] = Dungarees,
        ["Tracksuit"] = Tracksuit,
        ["Dinner Suit"] = DinnerSuit,
        ["Superhero"] = Superhero,
        ["Space Suit"] = SpaceSuit,
    };

    /// <summary>
    /// The bodice starts at 1.06 and the skirt at 1.07, and the belt at 1.075 covers that join. The
    /// print uses the bodice's lift of 0.006, so change the two together.
    /// </summary>
    static void Sundress(Tailor t)
    {
        var trim = Against(t.Dye);
        t.Cloth(t.Torso, 1.06f, Sweetheart, 0.006f, t.Dye);
        t.Skirt(
            new(0.34f, 0.11f, t.Dye)
            {
                Waist = 1.07f,
                Sides = 24,
                Pleats = 0.011f,
                Trim = trim,
                TrimDepth = 0.04f,
            }
        );
        t.Belt(1.075f, 0.011f, trim, hasBuckle: false);
        t.Straps(1.3f, 0.011f, 0.005f, trim);
        t.Print(Spot(0.01f, trim), 0.006f, 0.93f, 1, 1.13f, 1.18f, 1.24f);
    }

    static void Bathrobe(Tailor t)
    {
        var (towelling, trim) = (t.Dye.Tinted(0.35f), Against(t.Dye.Tinted(0.35f)));
        t.Cloth(t.Torso, 1.04f, VeeNeck, 0.016f, towelling);
        t.Skirt(new(0.42f, 0.045f, towelling) { Ease = 0.016f, Trim = trim });
        t.Sleeves(1.7f, [(-0.09f, 0.012f), (1.7f, 0.028f)], towelling, new Stripe(1.5f, trim));
        t.BothSides(() =>
            t.Cord(
                [new(1.07f, 0), new(1.3f, 7), new(1.405f, 36), new(1.428f, 95), new(1.425f, 180)],
                0.02f,
                0.022f,
                trim,
                0.5f
            )
        );
        // Lifts climb from cloth at 0.016 to lapel cord at 0.02, belt at 0.023 and bow at 0.032; a
        // lower value would sink a piece into the one beneath.
        t.Belt(1.05f, 0.023f, trim, hasBuckle: false);
        t.Pin(t.Torso, 1.05f, 12, 0.032f, Bow(0.05f, trim));
    }

    static void Kaftan(Tailor t)
    {
        var braid = Against(t.Dye);
        t.Cloth(t.Torso, 1, CrewNeck, [(1, 0.018f), (1.04f, 0.023f), (1.26f, 0.011f)], t.Dye);
        t.Skirt(
            new(0.68f, 0.07f, t.Dye)
            {
                Ease = 0.022f,
                Trim = braid,
                TrimDepth = 0.05f,
            }
        );
        t.Sleeves(1.65f, [(-0.09f, 0.008f), (0.55f, 0.014f), (1.65f, 0.05f)], t.Dye, new Stripe(1.5f, braid));
        // The braid follows the bodice just above its surface: 0.025 over 0.023 at height 1.04,
        // and 0.014 over 0.011 at 1.26.
        t.Placket(
            1.15f,
            1.405f,
            [(1.15f, 0), (1.2f, 11), (1.34f, 14), (1.405f, 42)],
            [(1.04f, 0.025f), (1.26f, 0.014f)],
            braid
        );
    }

    static void CocktailDress(Tailor t)
    {
        var satin = t.Dye with { Gloss = 0.5f };
        t.Cloth(t.Torso, 1.04f, Sweetheart, 0.006f, satin);
        t.Skirt(new(0.28f, 0.006f, satin) { Ease = 0.006f });
        t.Belt(1.075f, 0.009f, Gold);
        // Laid once, not mirrored: it climbs from -25 at the front, passes the side at 90 and
        // comes down behind at 200, as a single shoulder strap.
        t.Cord(
            [new(1.29f, -25), new(1.35f, 14), new(1.396f, 46), new(1.412f, 90), new(1.38f, 145), new(1.24f, 200)],
            0.006f,
            0.022f,
            satin,
            0.2f
        );
    }

    static void BallGown(Tailor t)
    {
        var (satin, pale) = (t.Dye with { Gloss = 0.35f }, t.Dye.Tinted(0.6f));
        t.Cloth(t.Torso, 1.04f, Sweetheart, 0.006f, satin);
        t.Skirt(
            new(0.8f, 0.25f, satin)
            {
                Sides = 28,
                Fall = 0.55f,
                Pleats = 0.016f,
                Trim = pale,
                TrimDepth = 0.08f,
            }
        );
        t.Skirt(
            new(0.24f, 0.16f, pale)
            {
                Sides = 28,
                Fall = 0.6f,
                Pleats = 0.012f,
                Ease = 0.014f,
                IsSheer = true,
            }
        );
        t.Cloth(t.Arm, 1.12f, t.Arm.End, 0.003f, pale);
        t.Gloves = pale;
        t.Pin(t.Torso, 1.05f, 180, 0.03f, Bow(0.09f, pale));
    }

    static void Dungarees(Tailor t)
    {
        var shirt = Against(t.Dye);
        t.Cloth(t.Torso, 1.06f, CrewNeck, 0.005f, shirt);
        t.Sleeves(0.55f, 0.007f, shirt);
        t.Trousers(
            1.1f,
            1.8f,
            [(0, 0.012f), (1.66f, 0.02f), (1.69f, 0.026f)],
            t.Dye,
            new Stripe(1.68f, t.Dye.Tinted(0.45f))
        );
        // The bib at 0.011 clears the shirt at 0.005, and the pocket at 0.014 clears the bib.
        t.Placket(1.09f, 1.29f, [(1.09f, 50), (1.18f, 38)], 0.011f, t.Dye);
        t.Placket(1.14f, 1.22f, 17, 0.014f, t.Dye.Shaded(0.15f));
        t.Panel(t.Torso, 1.09f, 1.27f, 145, 215, 0.011f, t.Dye);
        t.Straps(1.27f, 0.015f, 0.012f, t.Dye);
        t.BothSides(() => t.Pin(t.Torso, 1.28f, 31, 0.018f, Spot(0.011f, Gold)));
    }

    static void Tracksuit(Tailor t)
    {
        var trim = Against(t.Dye);
        // Each stripe sets the paint from its height up to the next one. The shaded dye shows from
        // 0.95 to 0.985, plain dye to 1.22, trim to 1.275, then dye again to the neck.
        t.Cloth(
            t.Torso,
            0.95f,
            [(0, 1.43f), (36, 1.465f)],
            Easy + 0.003f,
            t.Dye.Shaded(0.2f),
            new(0.985f, t.Dye),
            new(1.22f, trim),
            new(1.275f, t.Dye)
        );
        t.Placket(0.95f, 1.43f, 1.6f, Easy + 0.005f, Charcoal);
        t.LongSleeves(0.011f, t.Dye, t.Dye.Shaded(0.2f));
        t.SideStripe(t.Arm, -0.09f, 1.7f, 13, 0.013f, trim);
        Legwear.Joggers(t, t.Dye);
    }

    static void DinnerSuit(Tailor t)
    {
        Tops.Jacket(t, Charcoal, t.Dye with { Gloss = 0.5f });
        t.Pin(t.Torso, 1.39f, 0, 0.024f, Bow(0.034f, t.Dye));
        t.Buttons(0.013f, Charcoal, 1.31f, 1.25f);
        // The jacket, bow and buttons belong before this call and the trousers after it; keep new
        // pieces on the matching side.
        t.CloseLayer();
        t.Trousers(1, 1.98f, Legwear.Straight, Charcoal);
        t.SideStripe(t.Leg, 0.1f, 1.98f, 5, Legwear.Straight, t.Dye);
    }

    static void Superhero(Tailor t)
    {
        var suit = t.Dye with { Gloss = 0.4f };
        t.Cloth(t.Torso, t.Torso.Start, 1.45f, 0.005f, Navy, new Stripe(1, suit));
        t.Cloth(t.Leg, t.Leg.Start, t.Leg.End, 0.005f, Navy, new Stripe(0.14f, suit));
        // The ease jumps from 0.004 at 1.38 to 0.016 at 1.4 and narrows again by 2, which forms a
        // flared cuff. The paint turns navy at 1.39, inside that jump, to meet the navy gloves.
        t.Sleeves(t.Arm.End, [(1.38f, 0.004f), (1.4f, 0.016f), (2, 0.004f)], suit, new Stripe(1.39f, Navy));
        t.Gloves = Navy;
        t.Belt(1.01f, 0.011f, Gold);
        t.Pin(t.Torso, 1.26f, 0, 0.016f, Star(0.065f, Gold));
        Cape(t);
    }

    static void Cape(Tailor t)
    {
        const int Columns = 11;
        const int Rows = 7;
        t.Sheet(
            Columns,
            Rows,
            isRing: false,
            (column, row) =>
            {
                // Across runs from -1 at column 0 to 1 at column 10. Rows 0 and 1 both give down =
                // 0, because they only shape the neck and shoulders; rows 2 to 6 give 0.2 to 1.
                var (across, down) = (2f * column / (Columns - 1) - 1, MathF.Max(row - 1f, 0) / (Rows - 2));
                var top = t.Torso.Point(row == 0 ? 1.425f : 1.36f, 180 + across * (row == 0 ? 80 : 48), 0.026f);
                // Odd columns stand further out as the cape falls, which makes the folds: at the
                // hem they billow by 0.125 and even columns by 0.1.
                var billow = 0.1f * MathF.Sqrt(down) + column % 2 * 0.025f * down;
                var point = top + new Vector3(-across * 0.13f * down, -0.72f * down, -billow);
                // The height used for skinning is capped at 1.27, so the shoulder rows take their
                // weights from there and not from nearer the neck.
                return new(point, Navy.Tinted(column % 2 * 0.1f), t.Torso.Skin(MathF.Min(point.Y, 1.27f), point));
            }
        );
    }

    static void SpaceSuit(Tailor t)
    {
        Contour padded = [(0, 0.02f), (0.85f, 0.026f), (1, 0.034f), (1.14f, 0.026f), (1.85f, 0.03f)];
        t.Cloth(t.Torso, t.Torso.Start, 1.44f, 0.02f, Cream);
        t.Cloth(t.Leg, t.Leg.Start, 1.92f, padded, Cream, new(0.88f, t.Dye), new(1.12f, Cream), new(1.78f, t.Dye));
        // Adding a number to a contour shifts its values, so the sleeves keep the padding profile
        // but 0.006 thinner: 0.034 becomes 0.028.
        t.Sleeves(
            2,
            padded + -0.006f,
            t.Dye,
            new(0.25f, Cream),
            new(0.88f, Silver),
            new(1.12f, Cream),
            new(1.8f, t.Dye)
        );
        t.Gloves = Silver;
        t.Belt(1.02f, 0.027f, t.Dye);
        t.Add(Shape.Torus(0.085f, 0.022f, 14).Turned(pitch: 12).At(0, 1.435f, 0).In(Silver), Skinning.To(Bone.Spine1));
        // Lamps 0, 1 and 2 get hues 0, 0.2 and 0.4 at x = -0.04, 0 and 0.04, which centres the row
        // on its box.
        var lamps = Shape.Repeat(
            3,
            i => Spot(0.013f, new(Color.FromHsv(i * 0.2f, 0.75f, 1), 0, 1)).At(i * 0.04f - 0.04f, 0, 0.019f)
        );
        t.Pin(t.Torso, 1.23f, 0, 0.025f, Shape.Group(lamps, Shape.Box(0.15f, 0.09f, 0.036f, 0.01f).In(Charcoal)));
        t.Pin(t.Torso, 1.22f, 180, 0.05f, Shape.Capsule(0.05f, 0.3f, 8).At(0.055f, 0, 0).MirroredX().In(Silver));
    }
}
