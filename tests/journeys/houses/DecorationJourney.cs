namespace Halvenor.Journeys;

static class DecorationJourney
{
    static RandomChildActivator Balloons
    {
        get
        {
            var found = Scenes.FindAll<RandomChildActivator>().Where(activator => activator.Owner.Name == "Balloons");
            Expect(found.Count() == 1, $"one set of balloons chosen by the house, not {found.Count()}");
            return found.First();
        }
    }

    /// <summary>
    /// The party corner's balloons are chosen by the house: another house has its own, and the player's own house has
    /// the same ones each time it opens.
    /// </summary>
    [Journey("house-balloons")]
    static void EachHouseHasItsOwnBalloons()
    {
        GivenInHouse();
        var own = ExpectTheHousesOwnBalloons();
        Click("Fold chat");
        BringIntoView(Scenes.Find("Disco lights")!.Position);
        Linger(1);
        Picture("house-balloons");

        // Two houses may call for the same two or three of the four bunches; the player watches one that doesn't.
        Step("watching another house");
        Click("Leave");
        See("Enter the house");
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        bool IsDressedOtherwise(HouseLinkUIItem link) =>
            link.HouseData?.id is { } house && house != own.House && Draw(house) != own.Expected;
        Until(() => row.housesActive.Exists(IsDressedOtherwise), what: "a live house dressed otherwise");
        var listed = row.housesActive.Find(IsDressedOtherwise)!;
        Click(listed.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the watched house to open"
        );
        var watched = ExpectTheHousesOwnBalloons();
        Expect(watched.House == listed.HouseData!.id, $"the house picked from the listing, not {watched.House}");
        Expect(
            watched.Chosen != own.Chosen,
            $"the watched house's balloons, {watched.Chosen}, to differ from the player's own, {own.Chosen}"
        );

        Step("the player's own house again");
        Click("Back to listings");
        Click("House tab");
        Until(
            () => HouseManager.instance.CurrentHouse?.id == own.House,
            seconds: 60,
            what: "the player's own house to open again"
        );
        UntilEveryoneIsIn();
        var again = ExpectTheHousesOwnBalloons();
        Expect(again.Chosen == own.Chosen, $"the same balloons as the first time, {own.Chosen}, not {again.Chosen}");
    }

    /// <summary>The bunches that a house's own draw calls for.</summary>
    static string Draw(string house)
    {
        var balloons = Balloons;
        var chance = new Random(RandomChildActivator.SeedFor(house, balloons.Owner.Path));
        return string.Join(",", balloons.Choose(balloons.Owner.Children.Count - balloons.cutOff, chance).Order());
    }

    /// <summary>The bunches shown, and those the house's own draw calls for.</summary>
    static (string House, string Chosen, string Expected) ExpectTheHousesOwnBalloons()
    {
        var house = HouseManager.instance.CurrentHouse!.id;
        var bunches = Balloons.Owner.Children;
        var chosen = string.Join(
            ",",
            bunches.Index().Where(bunch => bunch.Item.ActiveSelf).Select(bunch => bunch.Index)
        );
        var expected = Draw(house);
        Expect(chosen == expected, $"house {house} to show bunches {expected} of its balloons, not {chosen}");
        Expect(bunches.Count(bunch => bunch.IsActive) >= 2, "two balloon bunches at least, in the house");
        return (house, chosen, expected);
    }
}
