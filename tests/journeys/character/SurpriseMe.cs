/*
 * Rewrites the starting players in the shared settings with extreme bodies, then presses "Surprise
 * me" once more than there are players and inspects each look. The head size planted by
 * MakeExtreme is how WhichPlayer recognises whose look is on the avatar, so MarkerOf has to serve
 * both. The skin tone follows the same index, which lets the shelf's mark be checked against the
 * player found. The rewriting waits for the first look to finish and comes before the first press.
 */
namespace Halvenor.Journeys;

/// <summary>
/// "Surprise me" dresses a new avatar as the next of the house's starting players, in order and round again, and pulls
/// a body that strays far from the average back into the narrower band the randomiser allows.
/// </summary>
static class SurpriseMe
{
    static CharacterSetupController Creator => CharacterSetupController.instance;
    static DynamicAvatar Avatar => Creator.Avatar;

    /// <summary>Tells the starting players apart: each has its own head size, well inside every band.</summary>
    const string Marker = "headSize";

    [Journey("surprise-me")]
    static void Run()
    {
        Given(Account.New);
        // The consent prompt is not certain to appear, so it is answered only when shown.
        if (Screen.Shows("Accept all"))
            Click("Accept all");
        Click("Skip tour");
        Until(() => CanClick("Surprise me") && !Creator.IsRandomising && !Avatar.Hide, what: "the first look");
        var isFemale = Avatar.Race == Races.Female;
        var settings = SettingsManager.instance;
        var players = (isFemale ? settings.defaultPlayersListFemale : settings.defaultPlayersListMale)!;
        // Two players are the fewest that can show an order. Twelve keeps the largest marker at
        // 0.38 + 11 * 0.02 = 0.60.
        Expect(players.Count is >= 2 and <= 12, $"{players.Count} starting players to choose from");
        var range = isFemale ? Creator.rangeFemale : Creator.rangeMale;
        MakeExtreme(players);

        Step("each press takes the next starting player, and round again");
        int? last = null;
        // The first press only finds where the order stands, so one extra press is needed to see
        // every step, the wrap included. With three players and a start at 1, the looks run 1, 2,
        // 0, 1.
        for (var press = 0; press <= players.Count; press++)
        {
            Click("Surprise me");
            Until(() => !Creator.IsRandomising && !Avatar.Hide, what: "the new look");
            var shown = WhichPlayer(players.Count);
            Expect(shown is not null, $"the avatar one of the starting players, with head size {Dna(Marker)}");
            if (last is { } previous)
                Expect(
                    shown == (previous + 1) % players.Count,
                    $"player {(previous + 1) % players.Count}, not {shown}"
                );
            last = shown;

            // The band is half the spread either side of the mean, half of what a slider can
            // reach. With a mean of 0.5 and a spread of 0.2 it runs from 0.4 to 0.6, so a planted
            // 0.02 or 0.98 passes only if it was pulled in. Names the avatar has no setter for are
            // skipped.
            var outside = range
                .Names.Select(
                    (name, i) =>
                        (
                            name,
                            lower: range.Means[i] - range.Spreads[i] / 2,
                            upper: range.Means[i] + range.Spreads[i] / 2
                        )
                )
                .Where(band => Avatar.DnaSetters.ContainsKey(band.name))
                .Where(band => Dna(band.name) < band.lower - 0.001f || Dna(band.name) > band.upper + 0.001f)
                .Select(band => $"{band.name} {Dna(band.name):0.00} outside {band.lower:0.00}..{band.upper:0.00}")
                .ToList();
            Expect(outside.Count == 0, $"every value within its band: {string.Join(", ", outside.Take(5))}");
            var eyes = Avatar.WardrobeRecipes.GetValueOrDefault("Eyes")?.Name;
            Expect(eyes?.Contains("base", StringComparison.OrdinalIgnoreCase) == true, $"base eyes, not {eyes}");
            Expect(
                Avatar.WardrobeRecipes.ContainsKey("Eyelashes")
                    && Avatar.WardrobeRecipes.ContainsKey("Eyebrows")
                    && (
                        Avatar.WardrobeRecipes.ContainsKey("Underwear")
                        || Avatar.WardrobeRecipes.ContainsKey("Panties")
                        || Avatar.WardrobeRecipes.ContainsKey("Swimsuit")
                    ),
                $"lashes, brows and smalls on: {string.Join(", ", Avatar.WardrobeRecipes.Keys)}"
            );
            var shelf = Creator.alterationStation.skinSwatches.swatchScroll.Content.Owner.Children;
            // A swatch counts as marked when its first child is active. Comparing the whole list
            // with a single name also fails on a second mark left over from the previous look.
            var marked = shelf.Where(swatch => swatch.Children[0].ActiveSelf).Select(swatch => swatch.Name).ToList();
            // Must use the same modulo as MakeExtreme; the names count from one. With five tones,
            // player 6 has tone index 1, which is "Skin 2".
            var tone = $"Skin {shown % Tones.Count + 1}";
            Expect(
                marked.SequenceEqual([tone]) && Sight.IsInView(See(tone)),
                $"{tone} marked on the shelf, not {string.Join(", ", marked)}"
            );
            Linger(0.5f);
            Picture($"surprise-me-{press}");
        }
    }

    static float Dna(string name) => Avatar.DnaSetters[name].Value;

    static List<Color> Tones => Creator.alterationStation.skinSwatches.colorTable!.colors;

    /// <summary>
    /// Every value of every starting player pushed to an end of its whole range, but the marker, and every garment but
    /// the eyes left off so that the randomiser's own dressing shows.
    /// </summary>
    static void MakeExtreme(List<DefaultPlayer> players)
    {
        for (var i = 0; i < players.Count; i++)
        {
            // A character string that unpacks to nothing starts from an empty recipe, so each
            // player still gets a full set of genes.
            var recipe = CharacterString.Unpack(players[i].characterString) ?? new UnpackedRecipe();
            var dna = recipe.Dna ??= new Dna();
            // Even genes go low and odd ones high, so both limits of the bands are put to the
            // test.
            foreach (var gene in Enum.GetValues<Gene>())
                dna[gene] = (int)gene % 2 == 0 ? 0.02f : 0.98f;
            // Has to follow the loop, which would otherwise overwrite the marker with an extreme.
            // Case is ignored because the DNA name starts in lower case.
            dna[Enum.Parse<Gene>(Marker, ignoreCase: true)] = MarkerOf(i);
            // Each in a skin of the shelf's own, which the shelf then marks.
            recipe.Colors.RemoveAll(color => color.Name == SharedColor.Skin);
            recipe.Colors.Add(new(SharedColor.Skin, Tones[i % Tones.Count]));
            // Only these four slots stay in the saved outfit. The eyes, lashes, brows and
            // underwear that Run looks for therefore can't come from the player's own recipe.
            recipe.WardrobeSet = recipe.WardrobeSet.FindAll(worn => worn.Slot is "Hair" or "Chest" or "Legs" or "Feet");
            players[i].characterString = CharacterString.Pack(recipe);
        }
    }

    /// <summary>
    /// Markers lie 0.02 apart and WhichPlayer accepts 0.008 either side, so no value can match two
    /// players. Player 3 has 0.44, matched from 0.432 to 0.448.
    /// </summary>
    static float MarkerOf(int player) => 0.38f + player * 0.02f;

    /// <summary>
    /// Null means the head size matches no planted marker, so the look came from none of the
    /// rewritten players.
    /// </summary>
    static int? WhichPlayer(int count)
    {
        for (var i = 0; i < count; i++)
            if (MathF.Abs(Dna(Marker) - MarkerOf(i)) < 0.008f)
                return i;
        return null;
    }
}
