namespace Halvenor.Journeys;

/// <summary>
/// A whisper begun to one housemate stays theirs, and its words stay waiting on the chat bar, when a game takes the
/// player over before it is sent, and when the house's avatars are all built again meanwhile.
/// </summary>
static class WhisperThroughAGame
{
    const string Draft = "meet me by the pool";

    [Journey("whisper-kept-through-a-game")]
    static void TheConversationAndTheDraftOutlastTheGame()
    {
        GivenInHouse();
        var landscape = MobileChatClickTrap.instance.chatViewControllerLandscape;
        var box = MobileChatClickTrap.instance.inputBoxPortrait;
        // One from the middle of the house's list, whose place in it changes as the avatars are built again.
        var confidant = Housemates[^2];
        Click("Whispers");
        Click($"Conversations/{confidant.playerName}");
        Until(() => landscape.privateChatHousemateName!.Text == confidant.playerName, what: "the conversation open");
        Click("Chat input");
        Until(() => box.Require<TextField>().IsFocused, what: "the typing box to take the keys");
        Type(Draft);

        Step("the house's state comes again while the player types");
        ComeBackAfterTheConnectionDrops();
        Linger(1);
        ExpectTheWhisperWaiting(confidant, "after the house came back");

        Step("a dance-off takes the player over");
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0.5, "whisper-dance-marker");
        Linger(1);
        ExpectTheWhisperWaiting(confidant, "once the dance-off began");
        Picture("whisper-through-a-game");

        Step("the waiting words go to the housemate");
        Click("Chat input");
        Until(() => box.Require<TextField>().IsFocused, what: "the typing box to take the keys again");
        Press(Key.Enter);
        Until(
            () =>
                Sight
                    .Matching("Whisper lines")
                    .SelectMany(list => list.GetAllInChildren<Label>())
                    .Any(line => line.Text == Draft && Sight.IsInView(line.Owner)),
            what: $"the whisper to {confidant.playerName} among the whispers"
        );
    }

    /// <summary>In the typing sheet if it is open, and else in the small chat, whose bar shows the waiting words.</summary>
    static void ExpectTheWhisperWaiting(PlayerController confidant, string when)
    {
        var trap = MobileChatClickTrap.instance;
        var typing = trap.chatViewPortrait.IsActive;
        var shown = (
            typing ? trap.chatViewControllerPortrait : trap.chatViewControllerLandscape
        ).privateChatHousemateName!;
        Expect(
            ChatViewController.IsPrivateChatOpen() && Sight.IsInView(shown.Owner) && shown.Text == confidant.playerName,
            $"{when}, the conversation with {confidant.playerName} in view, not with {shown.Text}"
        );
        var words = typing ? trap.inputBoxPortrait.text : See("Chat input").GetInChildren<Label>()!.Text;
        Expect(
            trap.inputBoxPortrait.text == Draft && words == Draft,
            $"{when}, \"{Draft}\" kept and shown {(typing ? "in the box" : "on the bar")}, which reads \"{words}\""
        );
    }
}
