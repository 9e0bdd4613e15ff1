/*
 * Tries on one face paint and one flower crown in the editor, picks a swatch for each and follows
 * the colour through three places: the avatar's dye, the drawn vertices and the tick on the rail.
 * Both pieces go through the same loop on the same avatar, so each pass first leaves the station
 * the last one opened.
 */
namespace Halvenor.Journeys;

/// <summary>
/// A swatch picked for face paint or a flower crown recolours the piece on the avatar, and the tick marks the colour the
/// piece is drawn in.
/// </summary>
static class BodyArtColours
{
    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    [Journey("body-art-colours")]
    static void Run()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        foreach (
            var (category, subsection, piece, dye, swatch) in new[]
            {
                ("Hair & Face", "Blush", "Tiger Stripes", "Blush", 6),
                ("Accessories", "Hats", "Flower Crown", "Hat", 9),
            }
        )
        {
            Step($"{piece} takes the {dye} swatch picked for it");
            // On a pass that starts inside a station, the categories are reached by going back
            // first.
            if (Screen.Has("Station/Back"))
                Click("Station/Back");
            // Leaving a rail with a priced piece on offers to buy it; trying on is enough here.
            Linger(0.5f);
            if (Screen.Shows("No thanks"))
                Click("No thanks");
            Click($"Categories/{category}");
            Click($"Subsections/{subsection}");
            Click(piece);
            Until(() => Avatar.WardrobeRecipes.Values.Any(recipe => recipe.Name == piece), what: $"{piece} worn");
            Linger(0.5f);
            // Taken once the piece is worn and before the swatch is clicked, so that the
            // difference is the dye and not the piece appearing.
            var before = Look();
            var picked = $"{dye} {swatch}";
            Click(picked);
            var colour = See(picked).GetInChildren<Image>()!.Color with { A = 1 };
            Until(() => Avatar.GetColor(dye) is { } set && set with { A = 1 } == colour, what: $"{picked} set");
            var after = before;
            List<int> changed = [];
            Until(
                () =>
                {
                    after = Look();
                    // The two meshes may differ in length while the avatar is being rebuilt, so
                    // only the indices they share are compared; the wait ends only when the
                    // lengths agree.
                    changed = Enumerable
                        .Range(0, Math.Min(before.Length, after.Length))
                        .Where(i => before[i].Color != after[i].Color)
                        .ToList();
                    return before.Length == after.Length && changed.Count > 0;
                },
                seconds: 10,
                what: $"{piece} drawn anew in {picked} ({before.Length} and {after.Length} vertices, {changed.Count} changed)"
            );
            // The wait above guarantees at least one changed vertex, so this cannot pass on an
            // empty list.
            Expect(
                changed.All(i => Vector4.Distance(after[i].Color, colour) < Vector4.Distance(before[i].Color, colour)),
                $"every part of {piece} that changed drawn nearer {picked}"
            );
            // Looks through all the swatches beside the picked one, taking the first child of each
            // as its tick, so a tick left on another colour fails too.
            var ticked = See(picked)
                .Parent!.Children.Where(each => each.Children[0].ActiveSelf)
                .Select(each => each.Name);
            Expect(ticked.SequenceEqual([picked]), $"the tick on {picked} alone, not {string.Join(", ", ticked)}");
            // Gives names such as body-art-tiger-stripes-6.
            Picture($"body-art-{piece.Replace(' ', '-').ToLowerInvariant()}-{swatch}");
        }
    }

    static Vertex[] Look() => [.. Avatar.Body.Mesh!.Vertices, .. Avatar.Face.Mesh!.Vertices];
}
