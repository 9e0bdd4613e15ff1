using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// The watch tab's header marks a player as spectating only where watching is their part in the show: one with no house
/// to go into. A housemate who comes out to look at the other houses is not told they are a spectator.
/// </summary>
static class WatchHeaderJourney
{
    [Journey("watch-header-spectating")]
    static void APlayerWithoutAHouseIsSpectating() => ReadTheHeader(Account.Named, isSpectating: true);

    [Journey("watch-header-housemate")]
    static void AHousemateIsNotCalledASpectator()
    {
        GivenInHouse();
        Click("Leave");
        See("Enter the house");
        ReadTheHeader(account: null, isSpectating: false);
    }

    static void ReadTheHeader(AccountSeed? account, bool isSpectating)
    {
        if (account is not null)
            Given(account);
        // From the profile to the watch tab, the way into spectator mode.
        Click("Profile");
        Linger(1);
        Click("Watch");
        Until(() => HouseListing.instance.IsActiveAndEnabled, what: "the listing");
        Linger(1);
        Picture($"watch-header-{(isSpectating ? "spectating" : "housemate")}");
        var badge = HouseListing.instance.Owner.DepthFirst("Spectating");
        var isShown = badge is { IsActive: true } && Sight.IsInView(badge);
        Expect(
            isShown == isSpectating,
            $"the header {(isSpectating ? "to say" : "not to say")} \"Spectating\" to a player {(isSpectating ? "without" : "with")} a house"
        );
    }
}
