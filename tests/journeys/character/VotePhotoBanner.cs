/*
 * Opens the photo booth twice during one public vote, first through the plea's card in the house
 * and then through the wardrobe, and compares the banner over the backdrop. The same banner object
 * is watched on both visits, so the second also shows that the first visit's plea was cleared
 * away.
 */
namespace Halvenor.Journeys;

/// <summary>
/// While the house's public vote is open, a photo taken from the plea for votes carries the plea; the same booth
/// reached from the editor does not.
/// </summary>
static class VotePhotoBanner
{
    [Journey("vote-photo-banner")]
    static void ThePleaIsInThePicture()
    {
        GivenInHouse();
        var house = MyHouseGameFullScreen.instance;
        ShowJourneys.Cue("publicVote");
        Until(() => house.nextEventUIItem.Owner.IsActive, seconds: 120, what: "the vote panel in the house");

        Step("the plea's photo is taken in the booth under the plea");
        Click("Public vote/Share");
        // The card can be up before its link is, so both are awaited before the photo button is
        // used.
        Until(
            () => house.ShareSaveLinkPopup.Owner.IsActive && house.shareLinkText.Text.StartsWith("http"),
            what: "the plea's card with its link"
        );
        Linger(1);
        Click("Ask for votes/Take a photo");
        var station = CharacterSetupController.instance.alterationStation;
        var banner = station.poseBackdropVoteToSaveMe!;
        Until(() => station.poseBackDropCanvas!.IsActive, seconds: 20, what: "the photo booth");
        Until(
            () =>
                banner.IsActive
                && banner.GetInChildren<Label>() is { Text: "VOTE TO SAVE ME!" } words
                && Sight.IsInView(words.Owner),
            what: "the plea over the picture"
        );
        Linger(1);
        Picture("vote-photo-banner");

        Step("the booth reached from the wardrobe during the same vote carries no plea");
        Click("Station/Back");
        // The editor must be closed before the rail is used, or the second visit would not start
        // from the house.
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, seconds: 20, what: "back in the house");
        ChangeClothesAtTheRail();
        Click("Categories/Photobooth");
        Until(() => station.poseBackDropCanvas!.IsActive, seconds: 20, what: "the photo booth");
        // An absence can't be polled for: the pause gives a late banner time to appear before the
        // check.
        Linger(1);
        Expect(!banner.IsActive, "no plea over a picture taken for its own sake");
    }
}
