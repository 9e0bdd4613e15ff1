/*
 * Plays an eviction in a 720 by 1280 window, once from inside the house and once as a spectator of
 * a watched house. Each journey names the sentence it expects and leaves the measuring to
 * ExpectTheCaptionWhole, which waits for the words and then checks the caption against the window,
 * the chat and the text itself. Both set the window to 1280 by 720 as their last step.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>The TV's caption over the house's picture in a tall window, in the house and in a watched house.</summary>
static class TallRevealJourney
{
    [Journey("tall-reveal")]
    static void TheCaptionInATallWindow()
    {
        GivenInHouse();
        ResizeWindow(720, 1280);
        // The player's own id is passed over, so the one evicted is another housemate.
        var evictee = HouseManager.instance.GetPlayers().First(player => player.playerID != Me.PlayerId);
        Cue("eviction", new { evictee = evictee.playerID });
        ExpectTheCaptionWhole($"It is eviction night in {HouseManager.instance.CurrentHouse!.name}.", "tall-reveal");
        ResizeWindow(1280, 720);
    }

    [Journey("tall-watched-reveal")]
    static void TheCaptionOverAWatchedHouseInATallWindow()
    {
        Given(Account.Named);
        ResizeWindow(720, 1280);
        var houseId = WatchALiveHouse().HouseData!.id;
        var evictee = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null);
        var cued = Backend.Houses.Start(houseId, "eviction", new { evictee = evictee.playerID });
        // A task that failed or was cancelled also counts as completed, so this wait only ends the
        // request; the check after it tells success.
        Until(() => cued.IsCompleted);
        Expect(cued.IsCompletedSuccessfully, "the house to start the eviction");
        ExpectTheCaptionWhole(
            $"It is eviction night in {HouseManager.instance.CurrentHouse!.name}.",
            "tall-watched-reveal"
        );
        ExpectNothingOverThePicture("with the TV's caption up in a tall window");
        ResizeWindow(1280, 720);
    }

    /// <summary>The caption says the words, whole and readable at the window's scale, inside it, over no control.</summary>
    static void ExpectTheCaptionWhole(string words, string picture)
    {
        UntilTheRevealShows(words, picture);
        var caption = RevealScreen.instance.messageTextObject;
        TallWindowJourneys.ExpectReadable(caption);
        var at = Sight.OnScreen(caption);
        // Touching an edge is allowed: in a 720 wide window a caption from 0 to 720 passes.
        Expect(
            at.Y >= 0 && at.Max.Y <= Screen.Height && at.X >= 0 && at.Max.X <= Screen.Width,
            $"the caption at {at} inside the {Screen.Width}x{Screen.Height} window"
        );
        // The house's own chat stands along the foot of a tall window: its box with its header, its bar, and the rooms
        // with their suggestions.
        var chats = Scenes
            .FindAll<LandscapeChatView>()
            .Select(view => view.Owner)
            .Concat(Scenes.FindAll<PortraitChatView>().Select(view => view.Owner))
            .Where(chat => Sight.IsInView(chat))
            .ToList();
        // With no chat found, the overlap loop below would pass without comparing anything, so an
        // empty list is accepted only in a watched house.
        Expect(HouseManager.instance.CurrentHouse is WatchingHouse || chats.Count > 0, "the house's chat in view");
        // DepthFirst can come back with null for a name it doesn't find, and OfType drops those.
        var pieces = chats
            .SelectMany(chat =>
                new[] { chat.DepthFirst("Chat chrome"), chat.DepthFirst("Chat bar"), chat.DepthFirst("Rooms")?.Parent }
            )
            .OfType<SceneObject>()
            .Where(piece => piece.IsActive && Sight.IsInView(piece))
            .ToList();
        Expect(HouseManager.instance.CurrentHouse is WatchingHouse || pieces.Count > 0, "the chat's pieces in view");
        foreach (var piece in pieces)
            Expect(
                !Sight.OnScreen(piece).Overlaps(at),
                $"the caption at {at} clear of the chat's {piece.Name} at {Sight.OnScreen(piece)}"
            );
        var text = RevealScreen.instance.messageText;
        // The words must match exactly, so text that fits but carries anything extra still fails.
        Expect(
            text is { IsTruncated: false } && text.Text == words,
            $"the caption reading \"{words}\" whole, not \"{text.Text}\""
        );
    }
}
