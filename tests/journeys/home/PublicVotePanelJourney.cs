/*
 * Cues a public vote in the player's house and follows its panel from absent, to shown, to shared,
 * to gone. The expected wording is built from the vote event the house holds and from the player's
 * own nomination, so the event must arrive before the panel's text can be judged. The share link
 * is read from its card and then compared with the clipboard.
 */
namespace Halvenor.Journeys;

// While the house's public vote is open, the player's own house screen says until when, and offers the link that asks
// friends for votes.
static class PublicVotePanelJourney
{
    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    [Journey("public-vote-panel")]
    static void TheOpenVoteIsShownInTheHouse()
    {
        GivenInHouse();
        // The same object is watched before, during and after the vote.
        var panel = House.nextEventUIItem.Owner;
        Expect(!panel.IsActive, "no vote panel before a vote");

        Step("a public vote opens in the house");
        ShowJourneys.Cue("publicVote");
        // Filled in by the polled condition, so the event that ends the wait is the one whose end
        // time is read next.
        Event? vote = null;
        // The house collects its schedule once a minute.
        Until(
            () =>
                (vote = HouseManager.instance.getEventsArray()?.Find(each => each.subType == "publicVote")) is not null,
            seconds: 120,
            what: "the vote on the house's schedule"
        );
        var until = vote!.endTime.ToLocalTime().ToShortTimeString();
        // The vote's nominees are told of it as it opens.
        Linger(1);
        // Read only after the pause, since an earlier answer could choose the wrong ending for the
        // text. Without a housemate record the player counts as not nominated.
        var nominated = Myself.houseMate?.nominated == true;
        // With an end at 8:15 PM, a nominated player should read "Open until: 8:15 PM. Ask your
        // friends to vote for you"; anyone else's text stops at "vote".
        var expected =
            "Open until: " + until + (nominated ? ". Ask your friends to vote for you" : ". Ask your friends to vote");
        Until(
            () =>
                panel.IsActive
                && Sight.IsInView(panel)
                && House.nextEventTime is { Text: "Public Vote Open Now" } heading
                && Sight.IsInView(heading.Owner)
                && House.nextEventTitle.Text == expected
                && Sight.IsInView(House.nextEventTitle.Owner),
            seconds: 10,
            what: $"the vote panel reading \"{expected}\", not \"{House.nextEventTime.Text}\" / \"{House.nextEventTitle.Text}\""
        );
        // A missing icon fails the pattern too. White is the tint that leaves a sprite's colours
        // unchanged.
        Expect(
            House.nextEventIcon is { Color: var tint } icon
                && tint == Color.White
                && icon.Sprite == UIEventsList.instance.VoteSprite
                && Sight.IsInView(icon.Owner),
            "the ballot picture of a vote, in its own colours, not the trophy of a competition"
        );
        Linger(1);
        Picture("public-vote-panel");

        Step("its Share button offers a link that asks friends for votes");
        Click("Public vote/Share");
        var link = House.shareLinkText;
        Until(
            () =>
                House.ShareSaveLinkPopup.Owner.IsActive
                && link.Text.StartsWith("http", StringComparison.Ordinal)
                && Sight.IsInView(link.Owner),
            what: "the share card with a link"
        );
        Linger(1);
        Picture("public-vote-share");
        Click("Ask for votes/Copy");
        // The match is exact: the plea, one space, then the link as the card shows it.
        Expect(
            Clipboard.Text == "Vote to Save me in Halvenor: The Game " + link.Text,
            $"the link copied with its plea, not \"{Clipboard.Text}\""
        );
        Click("Ask for votes/Close");
        Until(() => !House.ShareSaveLinkPopup.Owner.IsActive, what: "the share card closed");

        Step("the vote closes, and the panel goes");
        FastForward(11 * 60);
        Until(() => !panel.IsActive, seconds: 120, what: "the vote panel gone once the vote has closed");
    }
}
