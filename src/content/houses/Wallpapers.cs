/*
 * Lists the wall finishes to choose from: those of the rooms in every decor, then the four
 * redecorations. Where two share a name the earlier one is kept, so a theme's finish wins over a
 * redecoration.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

public static class Wallpapers
{
    /// <summary>
    /// Every theme's, then the show's redecorations. A material is named as its finish is, and is painted when it is
    /// first asked for.
    /// </summary>
    public static IEnumerable<Finish> All =>
        Decor
            .All.SelectMany(decor => decor.Finishes.Values.Select(finishes => finishes.Walls))
            .Concat(Redecorating.Values)
            .DistinctBy(finish => finish.Name);

    /// <summary>
    /// Built on first use and then kept. The patterns are passed as functions, so filling the
    /// dictionary paints nothing. Each key doubles as its finish's name, which DistinctBy compares,
    /// so a new entry needs a name that no theme uses.
    /// </summary>
    static Dictionary<string, Finish> Redecorating =>
        field ??= new()
        {
            [Redecorations.CandyStripe] = new(
                Redecorations.CandyStripe,
                1.1f,
                () => Patterns.Stripes(Color.Hex(0xFFF1F4), Color.Hex(0xF7A8C4), Color.Hex(0xE5527F))
            ),
            [Redecorations.MidnightRings] = new(
                Redecorations.MidnightRings,
                1.2f,
                () => Patterns.Rings(Color.Hex(0x2B2750), Color.Hex(0x5C4FB8), Color.Hex(0x8F7DF0), Color.Hex(0xF3C64E))
            ),
            [Redecorations.GoldWaves] = new(
                Redecorations.GoldWaves,
                1.3f,
                () => Patterns.Waves(Color.Hex(0xFFF6DF), Color.Hex(0xE8B640), Color.Hex(0xC98A2C))
            ),
            [Redecorations.MintChevron] = new(
                Redecorations.MintChevron,
                1,
                () => Patterns.Chevrons(Color.Hex(0xE9FAF2), Color.Hex(0x63C9A4), Color.Hex(0x2F9C7E))
            ),
        };
}
