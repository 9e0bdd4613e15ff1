/*
 * Checks what reaches a player who is elsewhere or is refused. One journey leaves home to watch
 * another house, then has the backend start a vote, send a gift and evict the player, expecting a
 * notice of each without being pulled out of the watched house. The other sends chat lines too
 * fast from home. Both judge refusals through Refusals, which must hold a single answer however
 * many messages are turned down.
 */
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>What the game tells a player who would otherwise not hear it: news from home while away, and a refusal.</summary>
static class ToldJourneys
{
    /// <summary>
    /// In seconds, as are the other two limits.
    /// </summary>
    const float LoadingPatience = 90;

    // The game collects its push messages every ten seconds.
    const float PushPatience = 60;

    // The eviction show plays on the house's TV for about a minute before the evictee leaves.
    const float EvictionPatience = 150;

    [Journey("away")]
    static void ToldOfTheVoteWhileWatchingAnotherHouse()
    {
        GivenInHouse();
        // The home's id and the names are gathered before leaving, because the later steps run
        // while another house is the current one and the expected notices quote these names.
        var home = Me.HouseId!;
        var homeName = SettingsManager.instance.GetHouseSummary()!.name;
        var giver = Backend.Backstage.HousematesOf(Me.PlayerId)[0];
        var giverName = HouseManager.instance.GetPlayerForID(giver)!.playerName;

        Step("watching somebody else's house");
        Click("Leave");
        See("Enter the house");
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        // A tile without house data has no id to compare and is passed over, as is the player's
        // own house.
        Until(() => row.housesActive.Exists(tile => tile.HouseData?.id is { } id && id != home));
        var other = row.housesActive.First(tile => tile.HouseData?.id is { } id && id != home);
        var watched = other.HouseData!.id;
        Click(other.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            LoadingPatience,
            "the watched house to open"
        );

        Step("the eviction vote opens at home");
        _ = Backend.Houses.Start(home, "vote");
        var told = $"The eviction vote is open in {homeName}. Come in and cast yours.";
        Until(() => NoticeSays(told), PushPatience, "the notice of the vote");
        Picture("away-vote-notice");
        // NoticeSays has just found a notice in view, so there is a match to index. Its rectangle
        // is taken once and compared with each control's below.
        var notice = Sight.OnScreen(Sight.Matching("Toasts/Notice")[0]);
        // Gathers names rather than a yes or no, so that a failure tells which controls the notice
        // lies over. Disabled or out-of-view controls don't count.
        var covered = Scenes
            .FindAll<Selectable>()
            .Where(control =>
                control.IsActiveAndEnabled
                && control.IsInteractable
                && Sight.IsInView(control.Owner)
                && Sight.OnScreen(control.Owner).Overlaps(notice)
            )
            .Select(control => control.Owner.Name)
            .ToList();
        Expect(covered.Count == 0, "the notice clear of every control, not over " + string.Join(", ", covered));
        // The notice must not have moved the player: the current house is still the one being
        // watched, with the same id.
        Expect(HouseManager.instance.CurrentHouse is WatchingHouse { id: var id } && id == watched);
        Expect(OtherHouseFullScreen.Instance.Owner.IsActive);

        Step("cheering too fast");
        for (var cheer = 1; cheer <= 6; cheer++)
            Cheer($"Cheer {cheer}");
        // Kept so that the answer to the next cheer can be told from this one, as both carry the
        // same text.
        var first = See(TooFast);
        Cheer("One more cheer");
        Until(() => Refusals.Exists(refusal => refusal != first), what: "the answer to the cheer after");
        // The newer answer is already up, so a count of 1 means the older one has gone instead of
        // stacking.
        Expect(Refusals.Count == 1, "one answer to the refused cheers");
        Picture("away-cheer-refused");

        Step("a housemate sends a gift");
        Backend.Backstage.GiveGift(giver, Me.PlayerId, new(Goods.Cash, Amount: 20));
        Until(
            () => NoticeSays($"{giverName} sent you a gift. Open it in the game."),
            PushPatience,
            "the notice of the gift"
        );
        Picture("away-gift-notice");

        Step("the show evicts the player at home");
        // Comes last because it puts the player out of the home that the earlier steps rely on.
        _ = Backend.Houses.Start(home, "eviction", new { evictee = Me.PlayerId });
        var evicted = $"You have been evicted from {homeName}.";
        Until(() => NoticeSays(evicted), EvictionPatience, "the notice of the eviction");
        Picture("away-eviction-notice");
        Expect(HouseManager.instance.CurrentHouse is WatchingHouse { id: var still } && still == watched);
    }

    static void Cheer(string text)
    {
        Fill("Cheer them on", text);
        Click("Send");
    }

    [Journey("refused")]
    static void ALineSentTooFastIsAnsweredOnce()
    {
        GivenInHouse();
        // SayAtOnce only types and presses Enter, so the input must have the focus first.
        Click("Chat input");
        Step("a burst of lines");
        for (var line = 1; line <= 6; line++)
            SayAtOnce($"Line {line} of a burst");
        var first = See(TooFast);
        Picture("refused-line");

        Step("another line, too soon");
        SayAtOnce("One more");
        Until(() => Refusals.Exists(refusal => refusal != first), what: "the answer to the line after");
        Expect(Refusals.Count == 1, "one answer to the refused lines");
        // Of six quick lines the fifth gets through and the sixth is refused, so the refused text
        // must not appear in the chat.
        Expect(Screen.Shows("Line 5 of a burst") && !Screen.Shows("Line 6 of a burst"));
    }

    const string TooFast = "You're sending messages too fast";

    /// <summary>
    /// Searched anew on each read, so a polled condition sees answers come and go. Those out of
    /// view are dropped.
    /// </summary>
    static List<SceneObject> Refusals => Sight.Matching(TooFast).FindAll(Sight.IsInView);

    static void SayAtOnce(string text)
    {
        Type(text);
        Press(Key.Enter);
    }

    /// <summary>The notice over the game is in view and says exactly that.</summary>
    static bool NoticeSays(string text) =>
        Sight
            .Matching("Toasts/Notice")
            .Exists(notice => Sight.IsInView(notice) && notice.GetInChildren<Label>()?.PlainText == text);
}
