/*
 * Plays the chat through the screen as a player would, in three journeys: conversation and rooms,
 * media, and reporting. Each journey enters a house first, then alternates input (Click, Type,
 * Scroll) with waits and checks on what the scene shows, while the housemate's side is performed
 * straight on the backend. The steps lean on each other: which panel is open, whether the chat is
 * folded, which lines were said and what the player has left to spend all carry over, so moving a
 * step can break later ones. The helpers further down hold the repeated layout checks and a
 * microphone that plays a given sound.
 */
using System.Globalization;
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static partial class ChatJourneys
{
    /// <summary>
    /// Asked of the backend at each use, so it needs a player who is already in a house with at
    /// least one housemate.
    /// </summary>
    static string Bot => Backend.Backstage.HousematesOf(Me.PlayerId)[0];
    /// <summary>
    /// Goes through the client's own list of players, so it works only once that list holds the
    /// housemate; a journey that leaves the house has to keep the name beforehand.
    /// </summary>
    static string BotName => HouseManager.instance.GetPlayerForID(Bot)!.playerName;
    static ChatViewController Portrait => MobileChatClickTrap.instance.chatViewControllerPortrait;

    /// <summary>
    /// The order matters to the end: the line "hello 👋" said here is what PageBack later scrolls
    /// back to, and the single whisper and the cash from EnterQuietHouse are spent in Whisper.
    /// </summary>
    [Journey("chat")]
    static void Chat()
    {
        EnterQuietHouse();
        // The house collects its schedule once a minute, so the vote is put on it while the rest is played.
        Backend.Backstage.OpenPublicVote(Me.HouseId!);
        Step("a line from a housemate");
        BotSays("Who ate my yoghurt? 👑");
        BotSays("It had my name on it, and a drawing of my face, and now it is gone.");
        See("It had my name on it, and a drawing of my face, and now it is gone.");
        Linger(1);
        Click("Fold chat");
        Linger(0.5f);
        Picture("chat-folded");
        ExpectFoldedChat();
        Click("Unfold chat");
        Linger(0.5f);
        // The list pattern matches only when exactly one "Fold chat" is found, so a second copy of
        // the button fails the check as surely as a missing one.
        Expect(Sight.Matching("Fold chat") is [var fold] && Sight.IsInView(fold), "the chat open again from its tab");
        Expect(Sight.Matching("Unfold chat") is [], "the tab gone once the chat is open");
        // Leaves the chat open in a 1280x720 window, which the next click on "Fold chat" relies
        // on.
        FoldedInEachShape();
        Click("Fold chat");
        Click("Open chat");
        Linger(1);
        Picture("chat-open");

        Rooms();

        Step("the player's own lines");
        Click("Chat input");
        TypedEmoji();
        Say("hello 👋", shownAs: "hello 👋");
        // A censored word is expected as one asterisk per character, so a four-letter word would
        // show as "what a ****".
        Say(
            $"what a {HouseManager.CensoredWords[0]}",
            shownAs: $"what a {new string('*', HouseManager.CensoredWords[0].Length)}"
        );
        // Markup typed by a player has to appear letter for letter, neither styling the line nor
        // vanishing from it.
        Say("<size=300><color=red>boo</b>", shownAs: "<size=300><color=red>boo</b>");
        Linger(1);
        Picture("chat-own-line");

        Step("the same line twice in a breath goes once, and again after a pause");
        // Counts active lines by the string as it was sent. Say can't tell a new line from an old
        // one with the same words, because its wait is met by the copy already on screen, so
        // repeats have to be counted.
        static int Times(string said) =>
            Portrait
                .Owner.GetAllInChildren<ChatItem>()
                .Count(line => line.Owner.IsActive && line.originalString == said);
        Say("Anyone?", shownAs: "Anyone?");
        Say("Anyone?", shownAs: "Anyone?");
        // The timing shows that the two seconds run from the line that went through, not from a
        // refused repeat. The third try comes about 1.2 s after the first and is dropped; the
        // fourth comes about 2.2 s after the first but only 1 s after the third, and must go
        // through.
        Linger(1.2f);
        Say("Anyone?", shownAs: "Anyone?");
        Linger(0.5f);
        Expect(Times("Anyone?") == 1, "one line for repeats within two seconds");
        Linger(0.5f);
        Say("Anyone?", shownAs: "Anyone?");
        Until(() => Times("Anyone?") == 2, what: "the repeat after a pause");

        Step("the house's schedule, log and housemates in the chat");
        Click("Chat housemates");
        Until(() => Shown("Chat housemates view/Housemates") == 8, what: "the housemates in the chat");
        Linger(1);
        Picture("chat-housemates");
        Click("Chat housemates view/See them all");
        Until(() => Shown("All housemates") == 8, what: "the full list from the chat");
        Linger(1);
        Click("Housemates panel/Close");
        Until(() => !HousematesUIItem.instance.Owner.IsActive, what: "the full list to close");
        Click("Chat log");
        Until(() => Screen.Has("Chat log view/Log row"), what: "the house log in the chat");
        Expect(!Screen.Has("Chat housemates view"), "one view at a time");
        Click("Chat schedule");
        // Waits up to 75 seconds because the schedule is collected once a minute: a vote that just
        // missed one round needs almost 60 seconds to be listed. The title must also be in view,
        // not merely present in the list.
        Until(
            () =>
                See("Chat schedule view")
                    .GetAllInChildren<Label>()
                    .Exists(title =>
                        title is { Owner.Name: "title", Text: "Public vote" } && Sight.IsInView(title.Owner)
                    ),
            seconds: 75,
            what: "the house's vote listed on the chat's schedule"
        );
        Linger(0.5f);
        Picture("chat-schedule");
        Expect(!Screen.Has("Chat log view"), "the log gone for the schedule");
        Click("House");
        See("hello 👋");

        // Runs after the player's own lines, since it needs "hello 👋" to be old enough to be
        // trimmed away.
        PageBack();
        Whisper();
    }

    /// <summary>
    /// An offset from the player's position, so the camera check aims at the body and not at the
    /// floor under the feet.
    /// </summary>
    static readonly Vector3 Chest = new(0, 1.2f, 0);

    /// <summary>
    /// Walks two rooms on and two back, comparing each arrival with an order worked out from the
    /// house's own rooms.
    /// </summary>
    static void Rooms()
    {
        Step("the chat's room buttons walk the player round the house, and name the room");
        var panel = MobileChatClickTrap.instance.chatViewControllerLandscape;
        // The diary room is left out because the buttons are expected to pass it by; the remaining
        // keys, in the order they are listed, are the circle the buttons follow.
        var order = HouseManager
            .instance.currentHouse!.rooms.Keys.Where(room => room != HouseManager.DiaryRoom)
            .ToList();
        string Here() => Myself.room;
        var names = order.Select(room => ChatViewController.RoomName(room, order)).ToList();
        Expect(names.Distinct().Count() == order.Count, $"every room named apart: {string.Join(", ", names)}");
        void Goes(string button, int step)
        {
            // Worked out before the click, while Here() still gives the room being left. Adding
            // the count keeps the index from going negative, as % keeps the sign in C#: with 5
            // rooms, one back from index 0 is (0 - 1 + 5) % 5 = 4, the last room.
            var goal = order[(order.IndexOf(Here()) + step + order.Count) % order.Count];
            Click(button);
            // Three things must agree: the room the player is recorded in, the floor area they
            // stand on, and the name on the chat. The record alone could change before the walk is
            // over.
            Until(
                () =>
                    Here() == goal
                    && FloorPlan.Room(goal).Area.Contains(Myself.Owner.Position)
                    && panel.roomNameText!.Text == names[order.IndexOf(goal)],
                seconds: 30,
                what: $"the player in the {goal}, named on the chat"
            );
            // The player must be in front of the camera (Z above 0) and near the middle of the
            // screen. At 1280x720 that means 320 to 960 across and 120 to 600 up. The "is var
            // pixel" part always matches and only names the point for the tests after it.
            Until(
                () =>
                    SimsStyleCamera.instance.GetActiveCamera().WorldToScreenPoint(Myself.Owner.Position + Chest)
                        is var pixel
                    && pixel.Z > 0
                    && MathF.Abs(pixel.X - Screen.Width / 2f) < 320
                    && MathF.Abs(pixel.Y - Screen.Height / 2f) < 240,
                seconds: 10,
                what: $"the house camera on the player in the {goal}"
            );
        }
        var start = Here();
        Goes("Next room", +1);
        Goes("Next room", +1);
        Linger(1);
        Picture("chat-rooms");
        Goes("Previous room", -1);
        Goes("Previous room", -1);
        Expect(Here() == start, "back where the player began");
    }

    /// <summary>
    /// Expects the input box to have been clicked already, as it types without choosing a box.
    /// </summary>
    static void TypedEmoji()
    {
        Step("what the player types shows the show's own emoji");
        var box = MobileChatClickTrap.instance.inputBoxPortrait;
        Type("I won 👑");
        // The crown's character gives way to a wide space, U+2001, that holds room for a picture
        // named after its code point, 1F451. The other text in the box must be fully transparent,
        // or the words would be drawn twice.
        Until(
            () =>
                box.androidVisibleText is { Text: "I won \u2001" } shown
                && shown.Owner.Find("Emoji1F451") is { } crown
                && Sight.IsInView(crown)
                && box.androidDummyText!.Color.A == 0,
            what: "the crown drawn over the typed text"
        );
        Linger(0.5f);
        Picture("chat-typed-emoji");
        Press(Key.Enter);
        // The sent line keeps the real emoji in its string, not the space that stood in for it
        // while typing.
        Until(() => Portrait.Owner.GetAllInChildren<ChatItem>().Exists(line => line.originalString == "I won 👑"));
        // The children are counted as well as the text, because a crown left behind would still be
        // drawn in a box whose text is empty.
        Expect(box.androidVisibleText!.Text == "" && box.androidVisibleText.Owner.Children.Count == 0, "an empty box");
    }

    /// <summary>
    /// Adds up the active rows under "Content" in every list that matches the path. A list that
    /// isn't there, or has no "Content", counts as 0, so callers can poll before the view has
    /// opened.
    /// </summary>
    static int Shown(string list) =>
        Sight.Matching(list).Sum(found => found.Find("Content")?.Children.Count(row => row.ActiveSelf) ?? 0);

    [Journey("chat-media")]
    static void Media()
    {
        // A player whose clock counts twelve hours, for the whole visit: every line is stamped the way they read time.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The finally block puts the culture back even if the visit throws, so a failure here
        // doesn't change how later journeys write their times.
        try
        {
            MediaOnATwelveHourClock();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Sends words, a picture and a voice line in turn; the check of the times near the end needs
    /// all three in view.
    /// </summary>
    static void MediaOnATwelveHourClock()
    {
        GivenInHouse(Account.InHouse with { Name = "Rémi Éloïse" });
        Click("Chat input");

        Step("a short line under a long name, stamped with a twelve-hour clock");
        Say("hi", shownAs: "hi");
        Linger(1);
        // Takes the last matching name in view, the one over the newest own line, and is false
        // when there is none. The name is expected in capitals with its accents kept.
        static bool NameIsWhole() =>
            Sight.Matching("My line/User").Where(Sight.IsInView).ToList() is [.., var own]
            && own.Require<Label>() is { PlainText: "RÉMI ÉLOÏSE", IsTruncated: false };
        Expect(NameIsWhole(), "the player's whole name over a short line");
        Click("Close chat");
        Linger(1);
        Picture("chat-small-name");
        Expect(NameIsWhole(), "the whole name in the small panel too");
        Click("Chat input");

        Step("a file that is no picture");
        // The name ends like a picture's but the bytes are plain text, so the refusal has to come
        // from the content.
        Pick("notes.png", "not a picture"u8.ToArray());
        See("That isn't a picture");
        Click("OK");

        Step("a picture");
        Pick("holiday.jpg", Bitmap.Shade(1600, 900, uv => Color.FromHsv(uv.X, 0.6f, 0.5f + uv.Y / 2)).EncodeJpeg());
        Fill("Caption", "Wish you were here");
        Expect(
            FitsItsFrame(Portrait.ImageUploadPreview!, 1600 / 900f),
            "the picture to send, fitted whole to its frame"
        );
        Picture("chat-share-picture");
        Click("Send picture");
        // The picture sent at 1600x900 comes back 512 wide in its line, which at the same shape
        // makes it 288 high (512 x 900 / 1600); the checks below use that ratio.
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: 512 });
        Linger(0.2f);
        Expect(
            FitsItsFrame(See("Chat picture").GetInChildren<RawImage>()!, 512 / 288f),
            "the picture in its line fitted whole to its frame"
        );
        // The small panel builds its line while it is put away, and lays it out only when it shows again.
        Click("Close chat");
        Linger(1);
        Expect(
            FitsItsFrame(See("Chat picture").GetInChildren<RawImage>()!, 512 / 288f),
            $"the picture in the small panel's line fitted whole to its frame, drawn at {See("Chat picture").GetInChildren<RawImage>()!.Painted.Size} in {See("Chat picture").Rect.Size}"
        );
        Picture("chat-picture-small");
        Click("Chat input");
        Click("Chat picture");
        // Waiting for a width of 1024 makes sure the larger texture has arrived, and not just the
        // 512 one from the line; its height at the same shape is 576.
        Until(() => Portrait.ImageViewFullScreenRawImage.Texture is { Width: 1024 });
        Linger(1);
        Expect(FitsItsFrame(Portrait.ImageViewFullScreenRawImage, 1024 / 576f), "the enlarged picture fitted whole");
        Picture("chat-picture-enlarged");
        Click("Enlarged picture/Close");
        Linger(1.5f);

        Step("a voice line");
        // With no device the button must answer with a message; the device set a few lines down
        // then lets the same button record.
        Microphone.Device = null;
        Click("Record");
        See("No microphone");
        Click("OK");
        Microphone.Device = new RecordedVoice(Wav.Decode(Wav.Encode(Sounds.Applause))!);
        Click("Record");
        // Two digits of seconds are the widest that a recording's length gets.
        Linger(12.5f);
        Click("Send voice");
        Linger(1);
        Click("Play voice");
        // Playback shows the second reached over the whole length, so 12.5 seconds of recording
        // read as 12, and this waits for the first second to pass.
        Until(() => Screen.Shows("1/12"));
        Expect(VoiceLengthsFit(), "the voice line's length on one line");
        // TimesReadAsSent asks for more than two lines in view, which holds only now that the
        // words, the picture and the voice line have all been sent.
        Expect(TimesReadAsSent(), "every line's time in the player's own short form of the time it was sent");
        Picture("chat-media");
        Click("Close chat");
        Linger(1);
        Expect(VoiceLengthsFit(), "the voice line's length on one line in the small panel too");
        Picture("chat-media-small");
    }

    // The tab keeps to the folded lines' top edge however the window is shaped, a tall one widening the chat.
    static void FoldedInEachShape()
    {
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (1024, 576)])
        {
            ResizeWindow(width, height);
            // Either button will do, since a resize may leave the chat folded or open it; the next
            // step folds it only if it is open.
            Until(() => CanClick("Fold chat") || CanClick("Unfold chat"), what: $"the chat at {width}x{height}");
            if (CanClick("Fold chat"))
                Click("Fold chat");
            Until(() => Sight.Matching("Fold chat") is [], what: $"the chat folded at {width}x{height}");
            Linger(0.5f);
            ExpectFoldedChat();
            Picture($"chat-folded-{width}x{height}");
            Click("Unfold chat");
            Until(() => CanClick("Fold chat"), what: $"the chat open again at {width}x{height}");
        }
        // Back to the size the rest of the journey is played at, with the chat open as the caller
        // expects.
        ResizeWindow(1280, 720);
        Until(() => CanClick("Fold chat"), what: "the chat open at 1280x720");
    }

    // Folded, the chat is its newest lines, whole, under a tab that names it and opens it again.
    static void ExpectFoldedChat()
    {
        var panel = MobileChatClickTrap.instance.chatViewControllerLandscape;
        var window = Sight.OnScreen(panel.Owner.Find("Chat frame/Chat window")!);
        // The last active child is taken as the newest line, so inactive rows at the end don't
        // count.
        var newest = Sight.OnScreen(panel.contentViewPublicChat.Content.Owner.Children.Last(line => line.IsActive));
        Expect(
            newest.Y >= window.Y - 0.5f && newest.Max.Y <= window.Max.Y + 0.5f,
            $"the newest line, at {newest}, whole in the folded window, at {window}"
        );
        // Collects lines that reach across the window's top or bottom edge by more than half a
        // pixel. In a window from 100 to 200, a line from 90 to 110 is cut, while one from 150 to
        // 199 is whole. Lines with an alpha of 0 are passed over because nothing of them is drawn.
        var cut = panel
            .contentViewPublicChat.Content.Owner.Children.Where(line =>
                line.IsActive
                && CanvasGroup.StateOf(line).Alpha > 0
                && Sight.OnScreen(line) is var box
                && box.Overlaps(window)
                && (box.Y < window.Y - 0.5f || box.Max.Y > window.Max.Y + 0.5f)
            )
            .Select(line => line.GetInChildren<Label>()?.PlainText)
            .ToList();
        Expect(cut is [], $"no line drawn in part at the folded window's edge: [{string.Join(", ", cut)}]");
        // Y grows upwards here: the tab's lower edge may dip below the window's top by no more
        // than the theme's gap, and the tab must still not cover the newest line.
        Expect(
            Sight.Matching("Unfold chat") is [var tab]
                && Sight.Aim(tab) is not null
                && tab.GetInChildren<Label>() is { PlainText: "Chat" }
                && Sight.OnScreen(tab) is var box
                && box.Y >= window.Max.Y - Theme.Gap
                && !box.Overlaps(newest),
            "a tab named Chat on the folded lines' top edge, within reach"
        );
    }

    /// <summary>Drawn in its shape, filling its frame across or down without spilling over the other way.</summary>
    static bool FitsItsFrame(RawImage picture, float aspect)
    {
        // Compares the size as painted with the parent's. A 16:9 picture in a 400x400 frame passes
        // at 400x225; stretched to 400x400 it fails on shape, and at 200x112.5 it fails because it
        // touches neither pair of sides.
        var (size, frame) = (picture.Painted.Size, picture.Owner.Parent!.Rect.Size);
        return MathF.Abs(size.X / size.Y - aspect) < 0.01f
            && size.X <= frame.X + 0.5f
            && size.Y <= frame.Y + 0.5f
            && (MathF.Abs(size.X - frame.X) < 0.5f || MathF.Abs(size.Y - frame.Y) < 0.5f);
    }

    /// <summary>
    /// Every line in view, words, picture or voice alike, shows on its own time label when it was sent, written as
    /// the player's clock writes a time.
    /// </summary>
    static bool TimesReadAsSent() =>
        Scenes.FindAll<ChatItem>().Where(line => line.Owner.IsActive && Sight.IsInView(line.Owner)).ToList()
            is { Count: > 2 } lines
        && lines.TrueForAll(line =>
            line.Owner.DepthFirst("Time")?.Get<Label>() is { } time
            && Sight.IsInView(time.Owner)
            && time.Text == line.TimeSent.ToLocalTime().ToString("t")
        );

    /// <summary>Every voice line's length in view stands whole on one line.</summary>
    static bool VoiceLengthsFit() =>
        Scenes
            .FindAll<ChatItem>()
            .Select(line => line.AudioLength)
            .Where(length => length.Owner.IsActive && Sight.IsInView(length.Owner))
            .ToList()
            is { Count: > 0 } lengths
        && lengths.TrueForAll(length => length is { LineCount: 1, IsTruncated: false });

    /// <summary>
    /// Reports a housemate twice, first from a line held in the chat, which fills the form in, and
    /// then by typing the name, and reads the first report back from the account page in between.
    /// </summary>
    [Journey("report")]
    static void Report()
    {
        EnterQuietHouse();
        BotSays("You are going home first");
        Click("Chat input");
        Linger(1);
        // Held rather than clicked: a long press on the line is what brings up the question
        // answered with "Yes".
        Hold("You are going home first", seconds: 3.2f);
        Click("Yes");
        Linger(1);
        var named = BotName;
        var form = ReportPopup.Instance;
        Expect(
            Sight.IsInView(form.reportTextField.Owner)
                && form.reportTextField.Text == $"Reporting chat by : {named}\n\n \"You are going home first\"",
            "the form's description names the sender and quotes the line"
        );
        Picture("report-form");
        Click("Send report");
        Until(() => !Screen.Has("Report a player"));

        Step("following it up, and reporting by name");
        // Kept in a variable before "Leave", since the name is looked up through the house's
        // players and is needed on the pages after it.
        var name = BotName;
        Click("Close chat");
        Click("Leave");
        Click("Account");
        Click("My reports");
        Click($"Reports/{name}");
        See($"Reportee: {name}");
        Linger(1);
        var details = Scenes.Find<ReportListingPopup>()!;
        var history = details.updateInfoContainer.Content.Owner.Children.Select(row => row.Require<Label>()).ToList();
        Expect(
            details.detailedDescription.Text.StartsWith("Description:\n\nReporting chat by : " + name)
                && Sight.IsInView(details.detailedDescription.Owner),
            "the description beside the history"
        );
        // The same row is read in both forms: Text still holds the bold tags, while PlainText has
        // to read without them. Together they show that the heading is styled and that no tag
        // reaches the reader.
        Expect(
            history.Count > 0
                && history[0] is { UsesMarkup: true } first
                && first.Text.StartsWith("<b>Description:</b>\n")
                && first.PlainText.StartsWith("Description:\nReporting chat by : " + name)
                && first.PlainText.Contains("\"You are going home first\"")
                && Sight.IsInView(first.Owner),
            "the history opening with the description under a bold heading, no markup shown"
        );
        Picture("report-details");
        Click("My reports/Close");
        Click("Report a player");
        Fill("Player's name", name);
        Click("Match");
        Fill("Description", "Still at it");
        Click("Send report");
        Until(() => !Screen.Has("Send report"));
    }

    /// <summary>
    /// The amounts are what Whisper counts on: one whisper to use up, and enough cash to buy five
    /// more.
    /// </summary>
    static void EnterQuietHouse() => GivenInHouse(Account.InHouse with { Whispers = 1, Cash = 500 });

    /// <summary>
    /// Acts on the backend as the housemate and returns after a short pause without checking the
    /// screen, so callers that need the line in view look for it themselves.
    /// </summary>
    static void BotSays(string text)
    {
        Backend.Houses.Perform(Me.HouseId!, Bot, "chat/say", new { text });
        Linger(0.1f);
    }

    /// <summary>
    /// Types into whichever box has the focus, so "Chat input" must have been clicked first. The
    /// wait is for the text as shown, which differs from the text typed when words are censored.
    /// </summary>
    static void Say(string text, string shownAs)
    {
        Type(text);
        Press(Key.Enter);
        Until(() => Screen.Shows(shownAs));
    }

    static void PageBack()
    {
        Step("paging back to lines that were trimmed");
        for (var line = 1; line <= 25; line++)
            BotSays($"Counting sheep: {line}");
        Linger(1);
        // 25 new lines against the 20 that are kept push out everything said earlier, "hello 👋"
        // included.
        Expect(Portrait.Owner.GetAllInChildren<ChatItem>().Count == 20);
        // The oldest line still loaded, which is the one at the top when the older lines arrive.
        // With nobody else speaking it is "Counting sheep: 6".
        var reading = Portrait.Owner.GetAllInChildren<ChatItem>().MinBy(line => line.TimeSent)!;
        // A notch at a time, as a player reads back, until the top brings the older lines.
        static bool Paged() =>
            Portrait.Owner.GetAllInChildren<ChatItem>().Exists(line => line.originalString == "hello 👋");
        // Stops at the first notch that brings the older lines, so the view isn't scrolled far
        // past the line being read. The 80 is only a limit; the wait after the loop allows for
        // lines still on their way.
        for (var notch = 0; notch < 80 && !Paged(); notch++)
            Scroll("Portrait chat/Chat lines", 1);
        Until(Paged, what: "the older lines");
        // The older lines go in above the one the player had scrolled back to, which stays in view.
        Expect(
            reading.Owner.IsActive && Sight.IsInView(reading.chatText.Owner),
            $"\"{reading.originalString}\" still in view once older lines came in above it"
        );
        Picture("chat-paged-back");
        Linger(3);
    }

    /// <summary>
    /// Needs exactly one whisper left: "Alliance?" uses it, and the next click on the input box
    /// then leads to the shop instead of to typing.
    /// </summary>
    static void Whisper()
    {
        Step("the last whisper, and buying more");
        Click("Whispers");
        Linger(0.5f);
        Picture("chat-whisper-overview");
        Click($"Conversations/{BotName}");
        Click("Message");
        Say("Alliance?", shownAs: "Alliance?");
        Click("Chat input");
        Linger(0.5f);
        Picture("chat-whisper-shop");
        Click("Buy 5 whispers");
        // Five whispers for 200: the purse goes from 500 to 300, and the count from 0 to 5.
        Until(() => Backend.Backstage.BalancesOf(Me.PlayerId) is { Whispers: 5, Cash: 300 });
        // The housemate's whisper is sent with the shop just used, and must show in the same
        // conversation once the input box is clicked again.
        Backend.Houses.Perform(
            Me.HouseId!,
            Bot,
            "chat/whisper",
            new { text = "To the end", targetHousemateId = Me.PlayerId }
        );
        Click("Chat input");
        See("To the end");
        Linger(1);
        Picture("chat-whisper");
    }

    /// <summary>
    /// Writes the bytes to a file and names it as the platform's next pick before clicking, because
    /// the click is what asks for the file. It works only on the windowless platform, as the cast
    /// throws on any other.
    /// </summary>
    static void Pick(string name, byte[] content)
    {
        var platform = (WindowlessPlatform)Platform.Current;
        File.WriteAllBytes(platform.FileToPick = Path.Combine(App.DataFolder, name), content);
        Click("Share a picture");
    }

    /// <summary>A microphone that hears one sound over and over, at the pace of the game's clock.</summary>
    sealed class RecordedVoice(AudioClip sound) : IMicrophoneDevice
    {
        int rate;
        /// <summary>
        /// Counts samples across reads, so each read goes on where the last one stopped.
        /// </summary>
        int heard;

        public bool IsConnected => true;

        /// <summary>
        /// Keeps the frequency for Read to pace itself by, and reports success only when it is
        /// above zero.
        /// </summary>
        public bool Open(int frequency) => (rate = frequency) > 0;

        public int Read(Span<float> samples)
        {
            // Hands over as many samples as the frame lasted, up to the room in the buffer: at a
            // rate of 16000 and a frame of 0.05 s that is 800, or 512 if the buffer holds only
            // 512.
            var count = Math.Min(samples.Length, (int)(rate * Time.RealDelta));
            for (var i = 0; i < count; i++)
                samples[i] = sound.Samples[heard++ % sound.Samples.Length];
            return count;
        }

        /// <summary>
        /// Starts the sound from its beginning for the next recording.
        /// </summary>
        public void Close() => heard = 0;
    }
}
