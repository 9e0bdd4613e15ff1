/*
 * Maps short hairstyle names to recipes that work on a Barber; Barber.Style turns each one into
 * the Action<Tailor> that Patterns holds. A recipe lays a cap over the scalp first, then adds
 * locks, tails, curls or a knot, each point placed by two angles and a lift. Over and At read
 * their angles differently, so a point can't be moved from one to the other unchanged.
 */
namespace Halvenor.Content;

static class ShortHair
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Buzz Cut"] = Barber.Style(b => b.Cap(0.004f, fade: 0.45f)),
        ["Side Part"] = Barber.Style(SidePart),
        ["Quiff"] = Barber.Style(Quiff),
        ["Curly Top"] = Barber.Style(CurlyTop),
        ["Spikes"] = Barber.Style(Spikes),
        ["Surfer"] = Barber.Style(Surfer),
        ["Pixie"] = Barber.Style(Pixie),
        ["Afro"] = Barber.Style(Afro),
        ["Top Knot"] = Barber.Style(TopKnot),
        ["Mohawk"] = Barber.Style(Mohawk),
    };

    /// <summary>
    /// Static fields initialise in textual order, so this is still unset while Patterns is being
    /// built. Read it inside a recipe body, not directly in the dictionary initialiser.
    /// </summary>
    static readonly Contour Tapered = [(-20, 0.003f), (40, 0.013f)];

    static void SidePart(Barber b)
    {
        b.Cap(Tapered, fade: 0.15f);
        for (var i = 0; i < 5; i++)
        {
            // Back steps through 42, 63, 84, 105 and 126 while lift drops from 0.026 to 0.014.
            // Both locks start near side -32 and run opposite ways, which forms the parting.
            var (back, lift) = (42 + i * 21, 0.026f - i * 0.003f);
            b.Lock(
                0.036f,
                b.Over(-32, back + 4, 0.006f),
                b.Over(-10, back, lift),
                b.Over(26, back - 3, lift),
                b.Over(62, back - 6, 0.008f)
            );
            b.Lock(
                0.026f,
                b.Over(-33, back + 6, 0.006f),
                b.Over(-50, back + 10, 0.015f),
                b.Over(-73, back + 22, 0.006f)
            );
        }
    }

    static void Quiff(Barber b)
    {
        b.Cap(Tapered, fade: 0.4f);
        for (var i = -2; i <= 2; i++)
        {
            // Side runs from -30 to 30; height peaks at 0.058 in the middle and falls to 0.034 at
            // both ends.
            var (side, height) = (i * 15, 0.058f - MathF.Abs(i) * 0.012f);
            b.Lock(0.03f, b.Over(side, 80, 0.01f), b.Over(side, 112, 0.022f), b.Over(side * 0.8f, 155, 0.008f));
            b.Tail(
                0.034f,
                b.Over(side - 4, 42, -0.012f),
                b.Over(side, 45, height * 0.5f),
                b.Over(side + 9, 64, height * 0.8f),
                b.Over(side + 15, 104, height * 0.6f)
            );
        }
    }

    static void CurlyTop(Barber b)
    {
        b.Cap(Tapered, fade: 0.45f);
        b.Curls(120, above: 30, lift: 0.016f, radius: 0.03f);
    }

    static void Spikes(Barber b)
    {
        b.Cap(Tapered, fade: 0.2f);
        foreach (var (back, count) in (ReadOnlySpan<(float, int)>)[(44, 5), (72, 4), (100, 5), (130, 4), (158, 3)])
            for (var i = 0; i < count; i++)
            {
                // Centres each row on 0: five spikes stand at -44 to 44, four at -33 to 33, so
                // neighbouring rows interlock.
                var side = (i - (count - 1) / 2f) * 22;
                // Spikes shorten towards the sides and back, and the hash breaks up the
                // regularity. It depends on i and count alone, so rows of equal count ask for the
                // same values.
                var reach = 0.075f - MathF.Abs(side) * 0.0005f - back * 0.0001f + Maths.Hash(i, count) * 0.014f;
                b.Tail(0.027f, b.Over(side, back, -0.012f), b.Over(side * 1.02f, back + 12, reach));
            }
    }

    static void Surfer(Barber b)
    {
        b.Cap(0.01f);
        b.BothSides(() =>
        {
            for (var azimuth = 72; azimuth < 180; azimuth += 24)
                b.Fall(azimuth, 0.06f + azimuth * 0.0003f, [(0.5f, -0.004f), (1, 0.012f)]);
            b.Lock(0.034f, b.At(4, 72, 0.012f), b.At(16, 46, 0.026f), b.At(38, 24, 0.02f), b.At(60, 2, 0.016f));
            b.Lock(0.032f, b.At(30, 82, 0.012f), b.At(44, 52, 0.022f), b.At(62, 16, 0.018f));
        });
        // Kept outside BothSides so that the fringe sweeps to one side only.
        b.Lock(0.018f, b.At(0, 55, 0.014f), b.At(-3, 36, 0.022f), b.At(-12, 17, 0.008f));
    }

    static void Pixie(Barber b)
    {
        b.Cap([(-20, 0.006f), (40, 0.014f)]);
        // The four locks leave one shared point and fan out, their tips going from (-4, 17) to
        // (-70, 2).
        for (var i = 0; i < 4; i++)
            b.Lock(
                0.032f,
                b.At(40, 66, 0.01f),
                b.At(22 - i * 22, 50 + i * 4, 0.024f),
                b.At(-4 - i * 22, 17 - i * 5, 0.008f)
            );
        b.Lock(0.028f, b.At(42, 66, 0.01f), b.At(56, 36, 0.02f), b.At(70, -14, 0.006f));
        b.BothSides(() =>
        {
            // Lower ends drop towards the back: azimuth 100 ends at -8, and 164 at about -34.9.
            for (var azimuth = 100; azimuth < 180; azimuth += 32)
                b.Lock(
                    0.042f,
                    b.At(azimuth, 84, 0.012f),
                    b.At(azimuth, 44, 0.023f),
                    b.At(azimuth, 10, 0.016f),
                    b.At(azimuth + 6, 34 - azimuth * 0.42f, 0.012f)
                );
        });
    }

    static void Afro(Barber b)
    {
        b.Cap([(-40, 0.01f), (0, 0.028f), (50, 0.036f)]);
        b.Curls(100, above: -28, lift: 0.036f, radius: 0.042f);
    }

    static void TopKnot(Barber b)
    {
        b.Cap(0.011f, grooves: 1);
        // Tie and ball share the direction (0, 108); move both together or the knot leaves its
        // tie.
        b.Tie(b.Over(0, 108, 0.012f), 0.032f);
        b.Ball(b.Over(0, 108, 0.058f), 0.05f, sides: 10);
        b.BothSides(() => b.Lock(0.011f, b.At(46, 36, 0.008f), b.At(60, 8, 0.012f), b.At(64, -26, 0.008f)));
    }

    static void Mohawk(Barber b)
    {
        b.Cap(0.002f, fade: 0.75f);
        // Nine tails from 42 to 194. Tips stand highest near 85: 0.098 at back 80, but 0.0564 at
        // 194.
        for (var back = 42; back < 200; back += 19)
            b.Tail(
                0.028f,
                b.Over(0, back, -0.014f),
                b.Over(0, back + 1, 0.04f),
                b.Over(0, back + 10, 0.1f - MathF.Abs(back - 85) * 0.0004f)
            );
    }
}
