/*
 * Drives the wardrobe and the gift podium while the backend delays or refuses the asset bundles
 * they need, and checks what the player sees meanwhile. The journeys about late content set a
 * fault on the bundle's route first, then open the screen; those waiting for an outfit to arrive
 * release it with MendReplies. Rack tiles are looked up by name throughout. The two acts of the
 * kept-tracksuit journey run in order and share a file: the first buys the outfit and writes the
 * saved look out, the second starts the game without the bundle and compares against it.
 */
using Halvenor.Content;
using Halvenor.Server;
using Morfa.AssetBundles;

namespace Halvenor.Journeys;

/// <summary>The season's new outfits come from the content host while the wardrobe is open.</summary>
static class NewSeasonJourney
{
    const string Outfit = "Tracksuit";

    static AvatarAlterationStation Station => CharacterSetupController.instance.alterationStation;
    static SceneObject Rack => Station.recipeScroll.Content.Owner;

    static SceneObject? Tile(string key) => Rack.Children.FirstOrDefault(tile => tile.Name == key);

    /// <summary>The journey's backend holds the outfits' bundle back until it is let through.</summary>
    static void HoldTheOutfitsBack()
    {
        // The fault is tied to a route, so this path has to match the one the bundle is asked for
        // by: version folder, platform, then bundle name.
        var route = $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{WardrobeRecipes.NewSeasonBundle}";
        // An hour outlasts the waits in these journeys, so the bundle comes only after the faults
        // are lifted.
        Backend.Backstage.Faults = new(seed: 1) { Routes = [route], Delay = TimeSpan.FromHours(1) };
    }

    [Journey("new-season-wardrobe")]
    static void NewSeason()
    {
        // Set before the account is given, so the delay is already in place when the bundle is
        // first asked for.
        HoldTheOutfitsBack();
        Given(Account.Named with { Cash = 100_000 });
        CharacterJourneys.OpenEditor();

        Step("the new outfits hold their places on the rack while they are on their way");
        Click("Categories/Clothes");
        Click("Subsections/Outfits");
        Until(() => Tile(Outfit) is { IsActive: true }, what: "a tile for the tracksuit");
        var standIn = Tile(Outfit)!;
        var arriving = standIn.Require<UIRecipeArrivingItem>();
        Expect(standIn.Get<UIRecipeItem>() is null, "nothing to try on yet");
        Expect(Sight.IsInView(standIn) && arriving.text.Text == Outfit, "the stand-in shown under the outfit's name");
        Expect(Sight.IsInView(standIn.Find("On its way")!), "the stand-in says it is on its way");
        Expect(!standIn.Require<Button>().IsInteractable, "the stand-in can't be tapped");
        // Kept to compare with the real tile's index later, so that a tile added at the rack's end
        // instead would be noticed.
        var place = standIn.SiblingIndex;

        var indicator = Station.recipeDownloads!;
        Until(
            () => indicator.statusText.Text == $"{DynamicLoader.recipeLoadingMessage} (0%)",
            what: "the indicator following the download"
        );
        Expect(indicator.panel.IsActive && Sight.IsInView(indicator.panel), "the indicator over the wardrobe");
        Expect(indicator.percentText.Text == "0%" && indicator.bar.FillAmount == 0, "nothing of it in yet");
        // The screen's own note of avatar downloads comes up too, clear of the balance at the top.
        Until(() => LoadingScreenAssetBundle.instance.isVisible(), what: "the wardrobe's download note");
        // The text found sits two levels inside the note, so its grandparent gives the rectangle
        // to hold against the balance.
        var note = Sight.OnScreen(See("Fetching the wardrobe").Parent!.Parent!);
        var cash = Sight.OnScreen(See("Station/Cash"));
        Expect(!note.Overlaps(cash), $"the download note {note} clear of the balance {cash}");
        Linger(1);
        Picture("new-season-arriving");

        Step("the host lets the bundle through, and the game asks again once its download has stalled");
        MendReplies();
        // The wait is long because the held request has to stall and be made again before the
        // bundle can come.
        Until(
            () => indicator.statusText.Text == $"{DynamicLoader.recipeLoadedMessage} (100%)",
            seconds: 120,
            what: "the indicator to say the outfits are in"
        );
        Expect(indicator.percentText.Text == "100%" && indicator.bar.FillAmount == 1, "the bar full");
        Until(
            () => Tile(Outfit)?.Get<UIRecipeItem>() is { Recipe.Name: Outfit },
            what: "the real tracksuit in its stand-in's place"
        );
        var tile = Tile(Outfit)!;
        Expect(!Rack.GetAllInChildren<UIRecipeArrivingItem>().Any(), "no stand-in left on the rack");
        Expect(tile.SiblingIndex == place && Sight.IsInView(tile), "the tracksuit where its stand-in stood");
        Until(() => !indicator.panel.IsActive, seconds: 10, what: "the indicator gone once the outfits are in");

        Step("the tracksuit that came is worn");
        Click(tile.Require<UIRecipeItem>());
        // The recipe must carry a Cut as well as the right name, so one known by name alone
        // doesn't pass.
        Expect(
            CharacterSetupController.instance.Avatar.WardrobeRecipes.GetValueOrDefault("FullOutfit")
                is { Name: Outfit } worn
                && worn.Cut is not null,
            "the real tracksuit on"
        );
        Linger(1);
        Picture("new-season-arrived");
    }

    /// <summary>
    /// The rack's pictures held back on their way: the download notice takes the card's foot, and every tile in the
    /// rack's window stays clear of it, the last row too.
    /// </summary>
    [Journey("wardrobe-pictures-arriving")]
    static void PicturesArriving()
    {
        // Both races' bundles are held back, since the routes are set before the journey reads
        // which race the avatar has.
        var routes = new[] { DataManager.FemaleRace, DataManager.MaleRace }
            .Select(race =>
                $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{RecipeThumbnails.BundleOf(race)}"
            )
            .ToArray();
        Backend.Backstage.Faults = new(seed: 1) { Routes = routes, Delay = TimeSpan.FromHours(1) };
        Given(Account.Named);
        Click("Change my look");
        Linger(1);
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Categories/Clothes");
        Click("Subsections/Shoes");
        Until(() => Rack.Children.Count(tile => tile.IsActive) > 4, what: "the shoe rack filled");

        // The pictures asked for on demand, as the loader does for any bundle it lacks, bring up its notice.
        DynamicLoader.LoadAssetBundle(RecipeThumbnails.BundleOf(CharacterSetupController.instance.Avatar.Race));
        var indicator = Station.recipeDownloads!;
        Until(() => indicator.panel.IsActive && Sight.IsInView(indicator.panel), what: "the pictures' download shown");
        var window = Station.recipeScroll.Owner;
        // Describes the first active tile whose visible part meets the notice, or gives null when
        // there is none. The rectangles are measured again on each call, so it can be polled while
        // the layout settles.
        string? Covered()
        {
            var notice = Sight.OnScreen(indicator.panel);
            var shown = Sight.OnScreen(window);
            var under = Rack
                .Children.Where(tile => tile.IsActive)
                .FirstOrDefault(tile =>
                {
                    // Cutting the tile to the rack's window leaves out what is scrolled out of
                    // sight. A tile spanning 500 to 700 in a window that ends at 600 counts only
                    // as 500 to 600, so a notice starting at 620 doesn't cover it. A part without
                    // width or height is passed over.
                    var part = Sight.OnScreen(tile).Intersection(shown);
                    return part.Width > 0 && part.Height > 0 && part.Overlaps(notice);
                });
            return under is null ? null : $"{under.Name} at {Sight.OnScreen(under)} under the notice at {notice}";
        }
        // Holds the last answer from the polled lambda, so the closing check reads the measurement
        // that ended the wait.
        string? covered = null;
        Until(() => (covered = Covered()) is null, seconds: 5, what: "no tile under the download notice");
        // Scrolled to its end, the rack's last row still ends above the notice.
        Station.recipeScroll.VerticalPosition = 0;
        Until(() => (covered = Covered()) is null, seconds: 5, what: "the last row clear of the notice");
        // The waits above would also be met by a notice that had gone away, so its panel is
        // checked once more.
        Expect(covered is null && indicator.panel.IsActive, "the notice still up while the pictures are held back");
        // The picture waits for the camera to come down to the feet.
        Linger(1.5f);
        Picture("wardrobe-pictures-arriving");
    }

    [Journey("new-season-gift")]
    static void NewSeasonGift()
    {
        const string Suit = "Dinner Suit";
        HoldTheOutfitsBack();
        Given(Account.Named);
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Clothing, Suit));
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, what: "the gift");

        Step("the podium waits for an outfit that is still on its way");
        Click("Notifications");
        Click("Open");
        var gifting = GiftingController.Instance!;
        Until(() => gifting.viewingGift && gifting.itemPodium.IsActive, what: "the podium up");
        Linger(1);
        var mannequin = gifting.mannequinAvatar;
        Expect(mannequin.WardrobeRecipes.GetValueOrDefault("FullOutfit") is null, "nothing put on the mannequin yet");
        Expect(!Screen.Shows("You've received"), "the gift not yet described");

        Step("and puts it on once it comes");
        MendReplies();
        Until(
            () => mannequin.WardrobeRecipes.GetValueOrDefault("FullOutfit") is { Name: Suit, Cut: not null },
            seconds: 120,
            what: "the dinner suit on the mannequin"
        );
        // Waiting for the build to end as well keeps the picture from catching the mannequin half
        // dressed.
        Until(() => !mannequin.IsBuilding && Screen.Shows("You've received"), what: "the gift described");
        Linger(1.5f);
        Picture("new-season-gift");
    }

    /// <summary>
    /// Carries the saved look from the first act to the second. It lies beside the cache folder and
    /// not in it, so deleting the cache leaves it in place.
    /// </summary>
    static string Keepsake => Path.Combine(App.DataFolder, "season-look");

    static string? WornOutfit =>
        CharacterSetupController.instance.Avatar.WardrobeRecipes.GetValueOrDefault("FullOutfit")?.Name;

    /// <summary>
    /// Sets no fault, so the real outfit can load, be bought and be saved; the second act depends
    /// on that saved look.
    /// </summary>
    [Journey("new-season-kept", act: 1)]
    static void BuyTheTracksuit()
    {
        Given(Account.Named with { Cash = 100_000 });
        CharacterJourneys.OpenEditor();
        Click("Categories/Clothes");
        Click("Subsections/Outfits");
        Until(() => Tile(Outfit)?.Get<UIRecipeItem>() is { Recipe.Name: Outfit }, what: "the tracksuit on the rack");
        Click(Tile(Outfit)!.Require<UIRecipeItem>());
        Click("Buy panel/Buy");
        See("Owned");
        Click("Save");
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, what: "the editor closed");
        Expect(DataManager.instance.GetCharacterString().Contains(Outfit), "the tracksuit saved");
        File.WriteAllText(Keepsake, DataManager.instance.GetCharacterString());
    }

    [Journey("new-season-kept", act: 2)]
    static void KeepTheTracksuitThoughItCantBeFetched()
    {
        Step("the next start finds the outfits' bundle neither kept nor to be had");
        // Without this the bundle could be loaded from what the first act left on disk, and the
        // refused download would prove nothing.
        Directory.Delete(Path.Combine(App.DataFolder, "cache"), recursive: true);
        var route = $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{WardrobeRecipes.NewSeasonBundle}";
        // A rate of 1 makes requests on this route fail outright instead of waiting, so the game
        // has to give the bundle up.
        Backend.Backstage.Faults = new(seed: 1) { Routes = [route], FailureRate = 1 };
        AllowError($"Failed downloading bundle {WardrobeRecipes.NewSeasonBundle}");
        StartGame();
        UntilLoaded();
        Until(
            () => DynamicLoader.downloadingAssetsContains(Outfit) is false,
            seconds: 120,
            what: "the download given up"
        );
        Linger(1);
        Expect(WornOutfit is not (null or Outfit), $"a stand-in worn for the tracksuit, not {WornOutfit}");
        Expect(DataManager.instance.GetCharacterString() == File.ReadAllText(Keepsake), "the saved look as it was");

        Step("the wardrobe offers nothing that can't come, and saving keeps the tracksuit");
        CharacterJourneys.OpenEditor();
        Click("Categories/Clothes");
        Click("Subsections/Outfits");
        Until(() => Tile("Dungarees") is { IsActive: true }, what: "the outfits' rack");
        Expect(Tile(Outfit) is null, "no tile for a tracksuit that is not on its way");
        Expect(WornOutfit is not (null or Outfit), $"the stand-in still worn in the editor, not {WornOutfit}");

        Step("trying something else on and leaving unsaved gives the tracksuit back");
        Click(Tile("Dungarees")!.Require<UIRecipeItem>());
        Expect(WornOutfit == "Dungarees", $"the dungarees on, not {WornOutfit}");
        Click("Station/Back");
        Click("Leave");
        Click("No");
        See("Change my look");
        Expect(WornOutfit is not (null or "Dungarees"), $"the tracksuit's stand-in back on, not {WornOutfit}");
        Expect(CharacterSetupController.instance.Avatar.Pack().Contains(Outfit), "the avatar keeping the tracksuit");

        Step("and saving keeps it");
        Click("Change my look");
        Linger(1);
        Click("Save");
        // The prompt is answered only if it comes up, so the journey holds with or without it.
        if (Screen.Shows("No thanks"))
            Click("No thanks");
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, what: "the editor closed");
        Expect(DataManager.instance.GetCharacterString().Contains(Outfit), "the tracksuit still saved");
        Expect(CharacterSetupController.instance.Avatar.Pack().Contains(Outfit), "the avatar still keeps it");
        Picture("new-season-kept");
    }

    static Morfa.CharacterSystem.DynamicAssetLoader DynamicLoader => Morfa.CharacterSystem.DynamicAssetLoader.Instance;
}
