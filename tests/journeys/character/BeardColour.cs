/*
 * Puts a moustache on a man in the character editor, dyes it, then dyes his hair, comparing the
 * colours of the drawn vertices at each stage. Look takes a snapshot of the vertices and Changed
 * waits for one that differs from the last. The indices found at the first dyeing stand for the
 * moustache at the second, which works only while the vertex count and order stay the same.
 */
namespace Halvenor.Journeys;

/// <summary>
/// A beard has a colour of its own: its rail offers its shades, a shade recolours the moustache and nothing else, and
/// dyeing the hair afterwards leaves the moustache as it was.
/// </summary>
static class BeardColour
{
    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    [Journey("moustache-colour")]
    static void Run()
    {
        AtTheEditorsWelcome();
        Click("Male");
        Until(() => !CharacterSetupController.instance.IsRandomising && !Avatar.Hide, what: "a man's look");
        Click("Next");
        Until(() => Screen.Shows("Shape yourself"), what: "the guide's first step");
        Linger(0.5f);
        Click("Next");
        Until(() => Screen.Shows("Hair and face"), what: "the guide's hair and face");
        Click("Subsections/Beard");
        Click("Moustache");
        Until(() => Avatar.WardrobeRecipes.Values.Any(recipe => recipe.Name == "Moustache"), what: "the moustache on");
        Linger(0.5f);

        Step("a shade of the beard's own recolours the moustache, and not the hair");
        var hair = Avatar.GetColor(Catalogue.Dyes.Hair.Name);
        var before = Look();
        const string Picked = "Beard 2";
        Click(Picked);
        // Alpha is set to 1 here and in the wait below, so only red, green and blue decide whether
        // the shade has been set.
        var colour = See(Picked).GetInChildren<Image>()!.Color with { A = 1 };
        Until(() => Avatar.GetColor("Beard") is { } set && set with { A = 1 } == colour, what: $"{Picked} set");
        var moustache = Changed(before, out var after);
        // Nearer rather than equal, because a drawn vertex need not take the swatch's exact
        // colour.
        Expect(
            moustache.All(i => Vector4.Distance(after[i].Color, colour) < Vector4.Distance(before[i].Color, colour)),
            $"the {moustache.Count} changed vertices drawn nearer {Picked}"
        );
        Expect(Avatar.GetColor(Catalogue.Dyes.Hair.Name) == hair, "the hair's colour left as it was");
        Picture("moustache-colour");

        Step("dyeing the hair leaves the moustache in its own colour");
        Click("Subsections/Hair");
        // The dyed moustache becomes the new starting point, so the next change seen is the hair's
        // alone.
        before = after;
        Click("Hair 10");
        // The list is not needed: the call serves to wait until the new hair colour is drawn.
        // Without it, the check below could pass on the old mesh.
        Changed(before, out after);
        Expect(
            moustache.All(i => after[i].Color == before[i].Color),
            "the moustache drawn as it was after the hair was dyed"
        );
        Linger(0.5f);
        Click("Subsections/Beard");
        Linger(0.5f);
        Picture("moustache-colour-dyed-hair");
    }

    /// <summary>The vertices drawn in a new colour once the avatar has been built again, of as many as before.</summary>
    static List<int> Changed(Vertex[] before, out Vertex[] after)
    {
        Vertex[] now = [];
        List<int> changed = [];
        // Dyeing shows in the mesh only after a rebuild, so this polls until the colours differ
        // and the vertex count matches, as indices can be compared only between meshes of equal
        // length.
        Until(
            () =>
            {
                now = Look();
                changed = [.. Enumerable.Range(0, now.Length).Where(i => before[i].Color != now[i].Color)];
                return now.Length == before.Length && changed.Count > 0;
            },
            seconds: 10,
            what: $"the avatar drawn anew ({before.Length} and {now.Length} vertices, {changed.Count} changed)"
        );
        after = now;
        return changed;
    }

    /// <summary>
    /// The body comes first and then the face, in one array; snapshots have to share this order for
    /// an index to mean the same vertex.
    /// </summary>
    static Vertex[] Look() => [.. Avatar.Body.Mesh!.Vertices, .. Avatar.Face.Mesh!.Vertices];
}
