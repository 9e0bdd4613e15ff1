/*
 * Checks that a slow reply for something the spectator has already left does not overwrite what
 * they opened after it. Both journeys go the same way: replies for the first choice are delayed,
 * the first is opened, the second is opened while those replies are held, and the screen is
 * checked before and after they arrive. Lists compares the rows on screen with a house's own data,
 * in the card and in the full list alike.
 */
namespace Halvenor.Journeys;

// A house's information opened straight after another's lists only its own housemates, however late the first
// house's replies come.
static class SwitchedHouseJourney
{
    static CategoryScroller Live => HouseListing.instance.categoryScrollers.Find(row => row.type == "LiveNow")!;

    /// <summary>
    /// Rows that are not active are left out. An active one without a name gives an empty text
    /// instead of being dropped, so it still counts as a row.
    /// </summary>
    static List<string> Names(string rows) =>
        [
            .. Sight
                .Matching(rows)
                .Where(row => row.ActiveSelf)
                .Select(row => row.DepthFirst("Name")?.Get<Label>()?.Text ?? ""),
        ];

    /// <summary>
    /// Both sides are sorted, so the order of the rows is free, but a missing, extra or repeated
    /// name fails. Rows left over from another house would show up in this way.
    /// </summary>
    static bool Lists(string rows, HouseSummary house) =>
        Names(rows) is var names
        && names.Count == house.housemates.Count
        && names.Order().SequenceEqual(house.housemates.Select(mate => mate.name).Order());

    [Journey("house-info-switched")]
    static void AHouseListsOnlyItsOwnHousemates()
    {
        Given(Account.Named);
        Click("Watch tab");
        Until(() => Live.housesActive.Count >= 2, what: "two live houses");
        var (first, second) = (Live.housesActive[0], Live.housesActive[1]);
        // Taken before anything is clicked, so that the names to expect do not depend on what the
        // tiles hold later.
        var (firstHouse, secondHouse) = (first.HouseData!, second.HouseData!);

        Step("the first house is slow to answer, and is left for the second before it has");
        // Set before the click that sends the requests, and for the first house's id alone, so
        // that the second house can answer without the delay.
        SlowReplies(6, $"/realestate/api/houses/{firstHouse.id}");
        Click(first.Owner);
        See("Follow");
        Click("House information/Housemates");
        Click("See them all");
        // Waits until the panel is fully opaque and takes input, as the click that closes it comes
        // next.
        Until(() => HousematesUIItem.instance.group is { Alpha: 1, Interactable: true }, what: "the full list open");
        Click("Housemates panel/Close");
        Until(() => !Screen.Has("Housemates panel"), what: "the full list closed");
        Click("House information/Close");
        Until(() => !HouseInfoUIItem.instance.Owner.IsActive, what: "the first house's information closed");

        Click(second.Owner);
        See("Follow");
        Click("House information/Housemates");
        Until(() => Lists("House information/Housemate row", secondHouse), what: "the second house's housemates");
        // The card goes back to its top as its schedule and clips come in, which may take the link from under a click.
        Until(
            () =>
            {
                // Runs at each try, so a click that missed the link is made again, while a panel
                // already open is left alone.
                if (!HousematesUIItem.instance.Owner.IsActive)
                    Click("See them all");
                return Lists("Housemates panel/Housemate card", secondHouse);
            },
            what: "all the second house's housemates"
        );

        Step("the first house's replies have come, and change nothing");
        // The checks that follow mean something only once the held replies have been let through,
        // so this must come before them.
        Until(() => !Backend.Backstage.IsHoldingRequests, seconds: 20, what: "the slow replies to come");
        // A reply that has arrived may still take some frames to reach the screen. Checking at
        // once could pass before a wrong list had been drawn.
        Linger(2);
        MendReplies();
        Expect(
            Lists("Housemates panel/Housemate card", secondHouse),
            $"the full list to be {secondHouse.name}'s, not {string.Join(", ", Names("Housemates panel/Housemate card"))}"
        );
        Picture("house-info-switched-all");
        Click("Housemates panel/Close");
        Until(() => !Screen.Has("Housemates panel"), what: "the full list closed");
        // The card and the full list are filled separately on screen, so the card is checked too
        // once the panel over it has closed.
        Expect(
            Lists("House information/Housemate row", secondHouse),
            $"the card's list to be {secondHouse.name}'s, not {string.Join(", ", Names("House information/Housemate row"))}"
        );
        Expect(
            HouseInfoUIItem.instance.houseNameTexts.All(label => label.Text == secondHouse.name),
            "the second house's name on its card"
        );
        Scroll("House information", -10);
        Until(() => Sight.Matching("House information/Housemate row").Exists(Sight.IsInView), what: "its rows in view");
        Picture("house-info-switched");
    }

    [Journey("profile-tapped-last")]
    static void TheProfileTappedLastIsTheOneShown()
    {
        Given(Account.Named);
        Click("Watch tab");
        Until(() => Live.houses.Count >= 1, what: "a live house");
        // The house needs at least two housemates, as indexing throws otherwise. The first will
        // have the delayed profile, the second the prompt one.
        var (slow, quick) = (Live.houses[0].housemates[0], Live.houses[0].housemates[1]);
        Backend.Backstage.Follow(Me.PlayerId, slow.id);
        Backend.Backstage.Follow(Me.PlayerId, quick.id);
        // Following their house has the listing ask again, and bring their tiles.
        Click(Live.housesActive[0].Owner);
        Click("Follow");
        See("Following");
        Click("House information/Close");
        Until(() => !HouseInfoUIItem.instance.Owner.IsActive, what: "the house's card closed");
        var favourites = HouseListing.instance.categoryScrollers.Find(row => row.type == "FavoritePlayers")!;
        // Exactly two favourites are expected, so the account must not follow anybody else when
        // the journey starts.
        Until(() => favourites.playersActive.Count == 2, seconds: 30, what: "both favourites' tiles");
        // Looks the tile up at each call, since the listing may replace its tiles when it
        // refreshes. First throws if that housemate has none.
        SceneObject TileOf(HousemateSummary mate) =>
            favourites.playersActive.First(icon => icon.playerId == mate.id).Owner;

        Step($"{slow.name}'s profile is slow to come, and {quick.name}'s tile is tapped straight after theirs");
        SlowReplies(6, $"/hr/api/profile/{slow.id}");
        Scroll("Listings", -7);
        // Both tiles must be in view beforehand, so that no scrolling comes between the two clicks
        // and the second falls well within the six seconds of delay.
        Until(() => Sight.IsInView(TileOf(slow)) && Sight.IsInView(TileOf(quick)), what: "both tiles in view");
        Click(TileOf(slow));
        Click(TileOf(quick));
        var profile = HouseMateProfileScreen.instance;
        // The quick profile has to be open before the slow reply comes, or the later check would
        // not show that the reply left it alone.
        Until(() => profile.IsOpen() && profile.ActiveName == quick.name, what: $"{quick.name}'s profile");

        Step($"{slow.name}'s profile has come, and changes nothing");
        Until(() => !Backend.Backstage.IsHoldingRequests, seconds: 20, what: "the slow reply to come");
        Linger(2);
        MendReplies();
        // The name is checked both in the screen's state and in the label the spectator reads,
        // because a late reply could change one without the other.
        Expect(
            profile.IsOpen()
                && profile.ActiveName == quick.name
                && profile.housemateName is { Text: var shown } name
                && shown == quick.name
                && Sight.IsInView(name.Owner),
            $"the profile tapped last, {quick.name}'s, still open, not {profile.housemateName.Text}'s"
        );
        Picture("profile-tapped-last");
    }
}
