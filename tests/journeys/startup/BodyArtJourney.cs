using Halvenor.Content;
using Halvenor.Server;
using Morfa.AssetBundles;

namespace Halvenor.Journeys;

/// <summary>
/// Face paint and the flower crown come in a bundle of their own, which the game asks for as it starts. Held back by
/// the content host, they are on the rack and can be chosen, and the avatar wears their stand-ins; once the bundle is
/// let through the real pieces are drawn on the avatar, and they are kept through a save and a restart.
/// </summary>
static class BodyArtJourney
{
    static AvatarAlterationStation Station => CharacterSetupController.instance.alterationStation;
    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;
    static CharacterSystem Library => WardrobeRecipes.System;
    static string Keepsake => Path.Combine(App.DataFolder, "body-art-look");

    /// <summary>
    /// Null until a tile of that name is on the rack, which lets Choose poll for it.
    /// </summary>
    static SceneObject? Tile(string key) =>
        Station.recipeScroll.Content.Owner.Children.FirstOrDefault(tile => tile.Name == key);

    static bool Draws(string piece) =>
        Avatar.DrawnSlots.Any(slot => slot is { Name: var name, Cut: not null } && name == piece)
        || Avatar.DrawnOverlays.Any(overlay => overlay is { Name: var name, Lay: not null } && name == piece);

    /// <summary>
    /// Colours are compared exactly, so this suits marks that keep their own colour, not those dyed
    /// to the colour worn.
    /// </summary>
    static bool Shows(Color color) => Avatar.Body.Mesh!.Vertices.Any(vertex => vertex.Color == color);

    // The blooms and the amber stripes take the colour the piece is worn in; the crown's vine and the dark stripes keep
    // their own, and so tell that each piece is drawn.
    static Color Petal => BodyArt.Vine;
    /// <summary>
    /// First throws if the stripes have no undyed mark, so the paint must keep at least one.
    /// </summary>
    static Color Paint => BodyArt.FacePaints[BodyArt.TigerStripes].First(mark => !mark.Dyed).Color;

    static void Choose(string category, string rack, string key)
    {
        // After an earlier Choose the station is still open on its rack and the category tabs are
        // out of sight, so the second call has to step back first.
        if (!Screen.Has($"Categories/{category}"))
            Click("Station/Back");
        Click($"Categories/{category}");
        Click($"Subsections/{rack}");
        // The tile's recipe must be filled in too, not just its name, before it is clicked.
        Until(
            () => Tile(key)?.Get<UIRecipeItem>() is { Recipe.Name: var name } && name == key,
            what: $"{key} on the rack"
        );
        var tile = Tile(key)!;
        Expect(Sight.IsInView(tile), $"{key}'s tile in view");
        Click(tile.Require<UIRecipeItem>());
        Click("Buy panel/Buy");
        See("Owned");
        // Wearing is read from the wardrobe's recipes rather than from Draws, which stays false
        // while the bundle is held back.
        Until(() => Avatar.WardrobeRecipes.Values.Any(recipe => recipe.Name == key), what: $"{key} worn");
    }

    [Journey("body-art-arrives-late")]
    static void ArrivesLate()
    {
        var route = $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{BodyArt.Bundle}";
        // Set before Given starts the game, because the bundle is asked for at startup. An hour
        // outlasts the waits here, so the bundle stays away until MendReplies.
        Backend.Backstage.Faults = new(seed: 1) { Routes = [route], Delay = TimeSpan.FromHours(1) };
        Given(Account.Named with { Cash = 100_000 });

        Step("the game asked for the body art as it started, and holds stand-ins for it");
        Until(
            () =>
                Library.SlotLibrary.HoldsStandInFor(BodyArt.FlowerCrown)
                && Library.OverlayLibrary.HoldsStandInFor(BodyArt.TigerStripes),
            what: "stand-ins for the crown and the face paint in their libraries"
        );
        Expect(AssetBundleManager.AreBundlesDownloading(BodyArt.Bundle), "the body art's bundle on its way");

        Step("both are on the rack and can be chosen while they are on their way");
        CharacterJourneys.OpenEditor();
        Choose("Accessories", "Hats", BodyArt.FlowerCrown);
        Choose("Hair & Face", "Blush", BodyArt.TigerStripes);
        Until(() => Avatar.IsBuilt && !Avatar.IsBuilding, what: "the avatar built");
        Expect(
            Avatar.DrawnSlots.Any(slot => slot.Cut is null) && Avatar.DrawnOverlays.Any(overlay => overlay.Lay is null),
            "the avatar built with the stand-ins"
        );
        Expect(!Draws(BodyArt.FlowerCrown) && !Draws(BodyArt.TigerStripes), "neither piece drawn yet");
        Expect(!Shows(Petal) && !Shows(Paint), "no petals and no paint on the avatar");
        Linger(1);
        Picture("body-art-on-its-way");

        Step("the host lets the bundle through, and the pieces take their stand-ins' places");
        MendReplies();
        // Arrival in the libraries and the avatar's rebuild are waited for separately; the colours
        // are read once building has ended, so that they come from the finished mesh.
        Until(
            () => Library.SlotLibrary.Holds(BodyArt.FlowerCrown) && Library.OverlayLibrary.Holds(BodyArt.TigerStripes),
            seconds: 120,
            what: "the crown and the face paint in their libraries"
        );
        Until(
            () => Draws(BodyArt.FlowerCrown) && Draws(BodyArt.TigerStripes) && !Avatar.IsBuilding,
            what: "the avatar rebuilt with both"
        );
        Expect(Shows(Petal) && Shows(Paint), "petals and paint on the avatar's body");
        Linger(1);
        Picture("body-art-arrived");

        Step("the look is saved with both");
        Click("Save");
        // The prompt after saving doesn't have to appear, so it is turned down if shown and
        // otherwise passed over.
        if (Screen.Shows("No thanks"))
            Click("No thanks");
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, what: "the editor closed");
        var saved = DataManager.instance.GetCharacterString();
        Expect(saved.Contains(BodyArt.FlowerCrown) && saved.Contains(BodyArt.TigerStripes), "both in the saved look");
        File.WriteAllText(Keepsake, saved);
    }

    [Journey("body-art-arrives-late", act: 2)]
    static void KeptAfterARestart()
    {
        StartGame();
        UntilLoaded();
        // The whole string is compared before the editor opens, so that nothing done there can
        // account for a difference.
        Expect(DataManager.instance.GetCharacterString() == File.ReadAllText(Keepsake), "the look as it was saved");
        CharacterJourneys.OpenEditor();
        Until(
            () => Draws(BodyArt.FlowerCrown) && Draws(BodyArt.TigerStripes) && !Avatar.IsBuilding,
            seconds: 60,
            what: "the crown and the face paint drawn on the saved look"
        );
        Expect(Shows(Petal) && Shows(Paint), "petals and paint on the avatar's body");
        Picture("body-art-kept");
    }
}
