/*
 * Drives the chat through its awkward cases, using the backend directly for whatever other players
 * or other screens would do. Edges is one chain whose order matters: BackOnline needs the
 * housemate still in the house, WhisperToOneWhoLeft evicts that same housemate and leaves unsent
 * words in the box, and WhisperTurnedAway starts from that state, then spends the remaining
 * whispers. DuringAGame stands alone. LineOf finds a line by what was said, and InItsBubble and
 * Holds judge its layout on screen.
 */
namespace Halvenor.Journeys;

// What a player meets at the chat's edges: lines too long for a bubble, a housemate who has gone, a game under way.
static partial class ChatJourneys
{
    const string Crown = "👑";

    [Journey("chat-edges")]
    static void Edges()
    {
        // WhisperToOneWhoLeft expects exactly these three whispers to be left, on screen and in
        // the house, so the two numbers must change together.
        GivenInHouse(Account.InHouse with { Whispers = 3, Cash = 500 });
        Click("Chat input");
        LongLines();
        Click("Close chat");
        BackOnline();
        WhisperToOneWhoLeft();
        WhisperTurnedAway();
    }

    [Journey("chat-in-a-game")]
    static void DuringAGame()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<FastestFingerQuiz>("fastestFinger", 0, "chat-game-marker");
        Step("the chat stays open to the player while the game stands");
        Click("Chat input");
        Say("Good luck everyone", shownAs: "Good luck everyone");
        // Kept so that the later check, after the attempts to open the log and schedule, looks at
        // this very line.
        var line = LineOf("Good luck everyone")!;
        Expect(Sight.IsInView(line.chatText.Owner), "the line in view");
        BotSays("You too");
        Until(() => LineOf("You too") is { } said && Sight.IsInView(said.chatText.Owner), what: "a housemate's reply");
        Picture("chat-in-a-game");

        Step("the house's schedule, log and housemates wait for the game's end, dimmed");
        // Looks the buttons up afresh on each call, so the poll after the game reads their current
        // state.
        static Button[] ViewButtons() =>
            [.. new[] { "Chat schedule", "Chat log", "Chat housemates" }.Select(name => See(name).Require<Button>())];
        Expect(
            ViewButtons().All(button => !button.Interactable && Sight.IsInView(button.Owner)),
            "the views' buttons shown, and dimmed"
        );
        ClickAt(Sight.PointOver(See("Chat log"))!.Value);
        // And what the button does, were it lit: the panel itself keeps the views shut while the game stands.
        Portrait.ShowLogView();
        Portrait.ShowEventsView();
        Linger(1);
        Expect(!Screen.Has("Chat log view") && !Screen.Has("Chat schedule view"), "no log or schedule over the game");
        Expect(Sight.IsInView(line.chatText.Owner), "the chat where it was");
        Click("Close chat");
        // The buttons are expected to light up only once the game has ended, so this wait has to
        // come before the chat is opened again.
        CompetitionSteps.UntilOverAndWalking();
        Click("Chat input");
        Until(() => ViewButtons().All(button => button.Interactable), what: "the views' buttons lit again");
        Click("Chat log");
        Until(() => Screen.Has("Chat log view/Log row"), what: "the log once the game is over");
    }

    static void LongLines()
    {
        Step("long lines wrap inside their bubbles, and an emoji at a line's end goes with it");
        // One word of 142 characters with no space in it, so it can only wrap by being broken
        // inside.
        var unbroken = "N" + new string('o', 140) + "!";
        BotSays(unbroken);
        Until(() => LineOf(unbroken) is not null, what: "the long line");
        var first = LineOf(unbroken)!;
        Until(() => InItsBubble(first) && first.chatText.LineCount > 2, what: "the long word broken across lines");

        // A word as long as the first line of the long one, and then the emoji, which has no room left on that line.
        var label = first.chatText;
        // Finds the first character that sits at another height than character 0; its index is the
        // number of characters on the first line. If characters 0 to 29 share that line, the
        // result is 30. The wait for more than two lines ensures there is such a character.
        var full = Enumerable
            .Range(1, label.Text.Length)
            .First(i => label.CharacterRect(i).Y != label.CharacterRect(0).Y);
        var ending = "Listen " + unbroken[..full] + Crown;
        BotSays(ending);
        Until(() => LineOf(ending) is not null, what: "the line with the emoji at its end");
        var last = LineOf(ending)!;
        // The emoji is drawn as a child object named after its code point, so it is measured
        // separately from the text. Its centre must lie in the text's area and its whole picture
        // in the bubble.
        Until(
            () =>
                InItsBubble(last)
                && last.chatText.Owner.Find("Emoji1F451") is { } crown
                && Sight.IsInView(crown)
                && Sight.OnScreen(last.chatText.Owner).Contains(Sight.OnScreen(crown).Center)
                && Holds(Sight.OnScreen(last.Owner.Children[0]), Sight.OnScreen(crown)),
            what: "the crown within the text and the bubble of the line it ends"
        );
        Linger(0.5f);
        Picture("chat-long-lines");
    }

    static void BackOnline()
    {
        Step("a housemate who comes back online is announced beside the chat");
        var (away, name) = (Bot, BotName);
        Backend.Houses.SendAway(Me.HouseId!, away, TimeSpan.FromMinutes(5)).Wait();
        // The screen must have seen the housemate go before they are brought back, or there would
        // be no return for it to announce.
        Until(() => HouseManager.instance.GetPlayerForID(away)?.isOnline == false, what: "the housemate gone offline");
        Backend.Houses.BringBack(Me.HouseId!, away).Wait();
        var panel = MobileChatClickTrap.instance.chatViewControllerLandscape;
        // The notice is awaited as a whole: words, near-full opacity, and a face that belongs to
        // this housemate and has its picture loaded. Any of these may arrive later than the
        // others.
        Until(
            () =>
                panel.PlayerCameOnlineText is { Text: var said } text
                && said == $"{name} is online"
                && Sight.IsInView(text.Owner)
                && panel.PlayerCameOnlineItem!.group.Alpha > 0.99f
                && panel.PlayerCameOnlinePlayerImageIcon is { } face
                && face.controller?.playerID == away
                && face.playerImage.Sprite is not null
                && Sight.IsInView(face.playerImage.Owner),
            what: "the notice of the housemate's return, with their face"
        );
        Picture("chat-back-online");
        Until(() => !panel.PlayerCameOnlineItem!.Owner.IsActive, what: "the notice to go after a while");
    }

    static void WhisperTurnedAway()
    {
        Step("a whisper the house turns away comes back to the box, and the count of whispers left comes back right");
        Click("Close chat");
        // Ids the house manager can't resolve give null, which the pattern drops together with
        // evicted players. That also passes over the housemate evicted in the step before.
        var listener = Backend
            .Backstage.HousematesOf(Me.PlayerId)
            .Select(HouseManager.instance.GetPlayerForID)
            .First(player => player is { houseMate.evicted: false })!;
        Click("Whispers");
        Click($"Conversations/{listener.playerName}");
        Click("Chat input");
        // Spent elsewhere, on another of the player's screens: this one still counts them.
        var left = Backend.Backstage.BalancesOf(Me.PlayerId).Whispers;
        for (var i = 0; i < left; i++)
        {
            var whisper = new { text = $"Psst {i}", targetHousemateId = listener.playerID };
            Expect(Backend.Houses.Perform(Me.HouseId!, Me.PlayerId, "chat/whisper", whisper).Result, "a whisper sent");
        }
        Expect(Portrait.textWhisperCount!.Text == $"{left}", "the whispers the screen still counts");
        // What the whisper to the one who left kept in the box gives way to a new whisper.
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type("Psst, over here");
        Press(Key.Enter);
        var notice = See("Whisper not sent");
        var reason = notice.Parent!.GetAllInChildren<Label>().Find(label => label.Text == "You have no whispers left.");
        Expect(
            Sight.IsInView(notice) && reason is not null && Sight.IsInView(reason.Owner),
            "the player told why, where they whispered"
        );
        Picture("chat-whisper-refused");
        Click("OK");
        Expect(
            MobileChatClickTrap.instance.inputBoxPortrait.androidVisibleText?.Text == "Psst, over here",
            "the words back in the box"
        );
        // Both sides are checked, so the label must have caught up with the spending done behind
        // its back.
        Until(
            () => Portrait.textWhisperCount!.Text == "0" && Backend.Backstage.BalancesOf(Me.PlayerId).Whispers == 0,
            what: "the count of whispers left as the house has it"
        );
        Expect(!Portrait.newMessagesObject!.IsActive, "nothing new in the house chat for a whisper");
    }

    static void WhisperToOneWhoLeft()
    {
        Step("a whisper to a housemate who has left is kept, and spends nothing");
        var (gone, name) = (Bot, BotName);
        // The eviction is started without waiting for its task; the poll below follows its
        // progress on the screen instead.
        _ = Backend.Houses.Start(Me.HouseId!, "eviction", new { evictee = gone });
        // The evicted flag alone is not enough, since the ceremony or the reveal may still be
        // covering the house. A reveal screen that doesn't exist counts as finished, because null
        // is not true.
        Until(
            () =>
                HouseManager.instance.GetPlayerForID(gone)?.houseMate.evicted == true
                && !HouseManager.instance.IsEvictionPlaying()
                && RevealScreen.instance.OrNull()?.isRevealInProgress() != true
                && Screen.Has("Whispers"),
            seconds: 180,
            what: "the housemate's eviction, and the house back"
        );
        Click("Whispers");
        Click($"Conversations/{name}");
        Click("Chat input");
        // The icon in the middle is recognised by being enlarged, so every scale must stay under
        // 1.05. Requiring at least one icon in view stops an empty carousel from passing.
        Until(
            () =>
                Portrait.carousel!.characterIconParent.Children is { Count: > 0 } icons
                && icons.Any(Sight.IsInView)
                && icons.All(icon => icon.LocalScale.X < 1.05f),
            what: "no housemate's icon in the middle for one who has left"
        );
        Type("Are you still there?");
        Press(Key.Enter);
        var notice = See("Whisper not sent");
        Expect(
            Sight.IsInView(notice) && Screen.Shows($"{name} has left the house, so whispers can't reach them now."),
            "the player told why"
        );
        Picture("chat-whisper-gone");
        Click("OK");
        Expect(
            MobileChatClickTrap.instance.inputBoxPortrait.androidVisibleText?.Text == "Are you still there?",
            "the words kept in the box"
        );
        // The refusal must cost nothing on either side: the label and the house's own balance both
        // still hold the three whispers given in Edges.
        Expect(
            Portrait.textWhisperCount!.Text == "3" && Backend.Backstage.BalancesOf(Me.PlayerId).Whispers == 3,
            "no whisper spent"
        );
    }

    /// <summary>
    /// Allows one unit of overhang on each side for rounding. An outer rectangle from 100 to 300
    /// holds an inner one from 99 to 301, but not one starting at 98.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;

    /// <summary>
    /// Compares with the string as it was said, not the label's text, which may differ once emoji
    /// are drawn. Returns null until an active line matches, so callers poll for it first.
    /// </summary>
    static ChatItem? LineOf(string said) =>
        Portrait.Owner.GetAllInChildren<ChatItem>().Find(line => line.Owner.IsActive && line.originalString == said);

    /// <summary>In view, the whole text shown, and within its bubble, which is within the chat.</summary>
    static bool InItsBubble(ChatItem line)
    {
        // The bubble is taken to be the line's first child, so a change in the order of the
        // children would make this measure the wrong object.
        var (text, bubble) = (line.chatText, line.Owner.Children[0]);
        var (shown, frame, chat) = (
            Sight.OnScreen(text.Owner),
            Sight.OnScreen(bubble),
            Sight.OnScreen(See("Portrait chat/Chat lines"))
        );
        // Truncation and preferred height catch text that is cut off though its box fits. A
        // preferred width of zero means there is nothing laid out to judge. Against the chat's
        // area only the left and right edges are compared.
        return Sight.IsInView(text.Owner)
            && !text.IsTruncated
            && text.PreferredHeight <= text.Rectangle.Height + 1
            && text.PreferredWidth > 0
            && Holds(frame, shown)
            && shown.X >= chat.X - 1
            && frame.Max.X <= chat.Max.X + 1;
    }
}
