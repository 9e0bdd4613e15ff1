namespace Halvenor.Journeys;

static class DecorationJourney
{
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

        Step("watching another house");
        Click("Leave");
        See("Enter the house");
        WatchALiveHouse();
        var watched = ExpectTheHousesOwnBalloons();
        Expect(watched.House != own.House, $"another house than the player's own {own.House}");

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
        Expect(
            own.Chosen != watched.Chosen || own.Expected == watched.Expected,
            "the watched house's balloons to differ from the player's own, as their houses call for"
        );
    }

    /// <summary>The bunches shown, and those the house's own draw calls for.</summary>
    static (string House, string Chosen, string Expected) ExpectTheHousesOwnBalloons()
    {
        var house = HouseManager.instance.CurrentHouse!.id;
        var balloons = Scenes.FindAll<RandomChildActivator>().Single(activator => activator.Owner.Name == "Balloons");
        var bunches = balloons.Owner.Children;
        var chosen = string.Join(
            ",",
            bunches.Index().Where(bunch => bunch.Item.ActiveSelf).Select(bunch => bunch.Index)
        );
        var expected = string.Join(
            ",",
            balloons
                .Choose(
                    bunches.Count - balloons.cutOff,
                    new Random(RandomChildActivator.SeedFor(house, balloons.Owner.Path))
                )
                .Order()
        );
        Expect(chosen == expected, $"house {house} to show bunches {expected} of its balloons, not {chosen}");
        Expect(bunches.Count(bunch => bunch.IsActive) >= 2, "two balloon bunches at least, in the house");
        return (house, chosen, expected);
    }
}
