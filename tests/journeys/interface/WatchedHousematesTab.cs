/*
 * Opens a live house as a spectator, waits until it is ready, and compares the names shown in its
 * Housemates tab with the names in the house's own state.
 */
namespace Halvenor.Journeys;

static class WatchedHousematesTab
{
    /// <summary>The watched house's Housemates tab lists who lives there, under how the house stands.</summary>
    [Journey("watched-housemates-tab")]
    static void TheTabListsTheHousemates()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Until(
            () => HouseManager.instance.CurrentHouse is WatchingHouse { isReady: true },
            seconds: 90,
            "the house ready"
        );
        Click("Housemates");
        // Several compact lists may exist, so the right one is told by its enclosing scroll view;
        // Single throws unless exactly one matches.
        var list = Scenes
            .FindAll<HousematesListCompact>()
            .Single(list => list.Owner.GetInParents<ScrollView>()?.Owner.Name == "Housemates tab");
        string[] Listed() =>
            [
                .. list
                    .housematesParentContent.Children.Where(row => row.IsActive)
                    .Select(row => row.DepthFirst("Name")?.Get<Label>()?.Text ?? ""),
            ];
        var living = HouseManager.instance.currentHouse!.housemates.Values.Select(mate => mate.name).ToHashSet();
        // Names are compared as sets, so neither row order nor a repeated name matters, and an
        // empty list keeps the wait going.
        Until(
            () => Listed() is { Length: > 0 } names && names.ToHashSet().SetEquals(living),
            seconds: 20,
            what: $"every housemate of the watched house listed, not {string.Join(", ", Listed())}"
        );
        Linger(1);
        Picture("watched-housemates-tab");
    }
}
