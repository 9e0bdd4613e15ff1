/*
 * Derives a new house's name and summary from how many houses came before it, without storing
 * which words are used. Houses.Found passes the row count as the number. Changing either word list
 * shifts the names of later numbers, which may then repeat one already saved.
 */
namespace Halvenor.Server;

static class HouseNames
{
    // The lengths share no factor, so every pairing comes up once before any repeats.
    static readonly string[] Firsts =
    [
        "Marigold",
        "Velvet",
        "Juniper",
        "Starling",
        "Copper",
        "Willow",
        "Saffron",
        "Larkspur",
        "Amber",
        "Foxglove",
        "Indigo",
        "Clover",
        "Magpie",
        "Coral",
        "Bramble",
        "Lantern",
        "Halcyon",
        "Pepper",
        "Wisteria",
    ];
    static readonly string[] Seconds =
    [
        "Lodge",
        "Heights",
        "Hall",
        "Court",
        "Manor",
        "Terrace",
        "Villa",
        "Place",
        "Grange",
        "House",
        "Retreat",
    ];

    static readonly string[] Summaries =
    [
        "Eight strangers, one kettle and nowhere to hide.",
        "Everyone here says they came to make friends. Somebody is lying.",
        "Alliances are made at breakfast and broken by tea.",
        "A quiet house, so far. The cameras are patient.",
        "Big personalities, small bathroom.",
        "The washing-up has already caused two feuds.",
        "Where every compliment is a move in the game.",
    ];

    /// <summary>The name of the house founded after <paramref name="number"/> others. No two are alike.</summary>
    public static string Name(int number)
    {
        // With 19 first words and 11 second words, number 19 gives Firsts[0] and Seconds[8],
        // Marigold Grange.
        string name = $"{Firsts[number % Firsts.Length]} {Seconds[number % Seconds.Length]}";
        // The 209 pairings run out at number 208; number 209 is round 1 and becomes Marigold Lodge
        // 2.
        int round = number / (Firsts.Length * Seconds.Length);
        return round == 0 ? name : $"{name} {round + 1}";
    }

    /// <summary>
    /// Summaries do repeat: number 7 gets the first one again.
    /// </summary>
    public static string Summary(int number) => Summaries[number % Summaries.Length];
}
