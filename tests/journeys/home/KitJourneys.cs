/*
 * Plays the listing screen as a player would, to check when the sponsor's card lies over the rows
 * and when it gives way to a house's information. The steps form one chain: each begins on the
 * screen the last one left, so they can't be reordered or run alone. The local check Seen is
 * polled afresh by the waits, while the card and the live row are looked up once and held
 * throughout.
 */
using Halvenor.Providers;

namespace Halvenor.Journeys;

/// <summary>Small pieces of the screens, each where a player meets it.</summary>
static class KitJourneys
{
    static HouseListing Listing => HouseListing.instance;

    [Journey("listing-advert-covered")]
    static void TheListingsAdvertStepsAwayUnderAHousesInformation()
    {
        Given(Account.Named);
        Click("Watch tab");
        var live = Listing.categoryScrollers.Find(row => row.type == "LiveNow")!;
        // The steps below click housesActive[0], which would throw on an empty row.
        Until(() => live.housesActive.Count > 0, what: "the live houses");
        var advert = Listing.Advertisement!.GetInChildren<ChannelAdvert>(includeInactive: true)!;
        // Widgets leaves out inactive and faded objects but keeps those scrolled out of view, so
        // IsInView is needed as well.
        bool Seen() => advert.IsShowing && Sight.Widgets.Contains(advert.Owner) && Sight.IsInView(advert.Owner);
        Scroll("Listings", -10);
        Until(Seen, what: "the sponsor's card over the rows");

        Step("a house's information covers the listing, and the card goes");
        Scroll("Listings", 10);
        Click(live.housesActive[0].Owner);
        See("Follow");
        Until(() => !advert.Owner.IsActive, seconds: 3, "the sponsor's card to go under the popup");
        Linger(1);
        // Tested again after the pause, so a card that goes and then returns under the open popup
        // fails here.
        Expect(!Seen() && !advert.Owner.IsActive, "the card hidden while the popup is up");
        Picture("listing-advert-covered");

        Step("closing the information brings the card back");
        Click("House information/Close");
        Until(() => !HouseInfoUIItem.instance.Owner.IsActive, what: "the popup to close");
        Until(Seen, seconds: 5, "the sponsor's card back over the rows");
        Picture("listing-advert-back");

        Step("a popup closed as soon as it opens leaves the card to come back");
        Scroll("Listings", 10);
        Click(live.housesActive[0].Owner);
        // There is no wait for "Follow" here, unlike the first step, so the popup is closed
        // without first being seen complete.
        Click("House information/Close");
        Until(() => !HouseInfoUIItem.instance.Owner.IsActive, what: "the popup to close");
        Scroll("Listings", -10);
        Until(Seen, seconds: 5, "the sponsor's card back after a popup closed at once");

        Step("leaving the listing from the popup to watch, the card is back on the return");
        Scroll("Listings", 10);
        Click(live.housesActive[0].Owner);
        See("Follow");
        Click("House information/Watch");
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the watched house to open"
        );
        Click("Back to listings");
        Until(() => Listing.IsActiveAndEnabled && !LoadingScreenOpaque.instance.Owner.IsActive, what: "the listing");
        Scroll("Listings", -10);
        Until(Seen, seconds: 5, "the sponsor's card over the rows after watching a house");
        Picture("listing-advert-returned");
    }
}
