using Halvenor.Server;

namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>From the listings, opens the first live house of the first tier, its housemates kept still.</summary>
    public static HouseLinkUIItem WatchALiveHouse()
    {
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "a live house");
        var listed = row.housesActive[0];
        Click(listed.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the watched house to open"
        );
        return listed;
    }

    /// <summary>Two housemates still in the house on screen, once at least two are in it and drawn.</summary>
    public static Housemate[] TwoHousematesOnScreen()
    {
        var house = HouseManager.instance.CurrentHouse!;
        Until(() => house.housemates.Count >= 2 && HouseManager.instance.GetPlayers().Count() >= 2);
        return house.housemates.Values.Where(housemate => !housemate.evicted).Take(2).ToArray();
    }
}
