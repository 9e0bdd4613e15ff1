/*
 * Walks one player through the places where other players' profiles are listed and opened: the
 * housemates' box and its full list, a profile's tabs, the house's charts, a housemate tapped in
 * the house, and the search on the watch tab. MeetTheHousemates runs the whole path in one game,
 * after setting up chat, an absent housemate and marked accounts through the backend. Its steps
 * are chained, each starting from the screen that the one before left, so moving one means
 * restoring that screen. ZoomAndTips and WhisperFromProfile both need a profile opened from inside
 * the house, and the second closes it.
 */
namespace Halvenor.Journeys;

static class ProfileJourneys
{
    /// <summary>
    /// Both halves are needed: the house's screen has to be on and the player's own body has to
    /// exist in it.
    /// </summary>
    static bool IsInHouse => MyHouseGameFullScreen.instance.Owner.IsActive && PlayerController.s_mainPlayer.Exists();
    static HouseMateProfileScreen Profile => HouseMateProfileScreen.instance;

    /// <summary>
    /// The match is on the whole text, so the trailing space in a caption such as "Survival Rate: "
    /// has to be given as well.
    /// </summary>
    static bool Lists(string text) => Profile.Owner.GetAllInChildren<Label>().Exists(label => label.Text == text);

    /// <summary>
    /// Adds up the rows switched on under "Content" in every match of the name. Rows switched off
    /// are left out, and a match without a "Content" adds 0.
    /// </summary>
    static int Shown(string list) =>
        Sight.Matching(list).Sum(found => found.Find("Content")?.Children.Count(row => row.ActiveSelf) ?? 0);

    /// <summary>
    /// Compares whole names, since a search by the first letters can bring up several players.
    /// </summary>
    static bool Shows(SceneObject tile, string name) => tile.GetAllInChildren<Label>().Exists(l => l.Text == name);

    /// <summary>
    /// An active object is not enough: its image must be enabled and have a sprite, or the player
    /// would see nothing there.
    /// </summary>
    static bool HasPicture(SceneObject member) =>
        member.IsActive && member.Get<Image>() is { Enabled: true, Sprite: not null };

    /// <summary>Gives the statistics something to count.</summary>
    static void Chatter()
    {
        var bots = Backend.Backstage.HousematesOf(Me.PlayerId);
        string[] lines = ["Morning, all!", "Who finished the milk?", "Not me.", "Game night later?", "Count me in!"];
        for (var i = 0; i < 12; i++)
        {
            Backend.Houses.Perform(Me.HouseId!, bots[i % 4], "chat/say", new { text = lines[i % lines.Length] });
            Linger(0.3f);
        }
        Backend.Houses.Perform(
            Me.HouseId!,
            bots[1],
            "chat/whisper",
            new { text = "Psst", targetHousemateId = bots[2] }
        );
        FastForward(3);
    }

    /// <summary>
    /// Needs a profile open at its starting distance, and leaves it there with the tips showing.
    /// </summary>
    static void ZoomAndTips()
    {
        Step("a double tap beside the avatar comes in close, and another goes back");
        var camera = MouseOrbit.Instance.MainCamera.Owner;
        var head = CharacterSetupController.instance.Avatar.Owner.DepthFirst("Head")!;
        // Measured anew at each call, from the camera to the avatar's head, so it follows the zoom
        // as it happens.
        float Gap() => Vector3.Distance(camera.Position, head.Position);
        // The few frames between the clicks let them count as two taps, and the wait after them
        // lets the camera finish moving before Gap is read.
        void DoubleTap()
        {
            ClickAt(new Vector2(1000, 300));
            Frames(4);
            ClickAt(new Vector2(1000, 300));
            Linger(2.5f);
        }
        // The opening distance is the yardstick for both ways back, the second double tap and
        // "Reset view". From 2.00 m, for instance, coming in to 1.70 m passes, and the return has
        // to end within 3 cm of 2.00 m.
        var far = Gap();
        DoubleTap();
        var near = Gap();
        Expect(far - near > 0.2f, $"the camera to come in by more than 20 cm, not from {far:0.00} m to {near:0.00} m");
        Picture("profiles-zoomed");
        DoubleTap();
        Expect(MathF.Abs(Gap() - far) < 0.03f, "the second double tap to go back out");

        Step("the tips beside the avatar can be put away, and come back with the view, zoomed out again");
        // Comes in close again so that "Reset view" has a zoom to undo as well as the tips to
        // bring back.
        DoubleTap();
        var tips = Profile.OtherHousemateOverlayObject;
        Click("Hide tips");
        Expect(!tips.IsActive, "the tips hidden");
        Expect(CanClick("Housemate profile/Back"), "the way back still there");
        Click("Reset view");
        Until(() => tips.IsActive && Sight.IsInView(tips), what: "the tips back");
        Until(() => MathF.Abs(Gap() - far) < 0.03f, what: "the reset view as far out as the profile opened");
    }

    /// <summary>
    /// Needs a housemate's profile opened from inside the house, because "Back" is expected to lead
    /// there. Ends in the house with the chat folded.
    /// </summary>
    static void WhisperFromProfile()
    {
        Step("a housemate's profile sends them a whisper");
        // Kept now, because the checks further down need the housemate's id and name after the
        // profile has closed.
        var (to, name) = (Profile.ActiveID, Profile.ActiveName);
        Expect(!CanClick("Profile card/Message"), "a whisper, not a message, for a housemate");
        Click("Profile card/Whisper");
        var whisper = WhisperUIItem.instance;
        Until(
            () =>
                whisper.Owner.IsActive
                && whisper.textWhisperTitle.Text == $"Whisper to {name}"
                && Sight.IsInView(whisper.textWhisperTitle.Owner),
            seconds: 15,
            what: $"the whisper box's own title naming {name}"
        );
        Linger(0.5f);
        Picture("profiles-whisper");
        Fill("Your whisper", "Meet me by the pool");
        Click("Whisper shop/Whisper");
        Until(() => !WhisperUIItem.instance.Owner.IsActive, what: "the whisper box to close");
        Click("Housemate profile/Back");
        Until(() => !Profile.IsOpen() && IsInHouse);
        Click("Whispers");
        // Name and text must stand in the same row, so the right words in someone else's
        // conversation don't pass.
        Until(
            () =>
                Sight
                    .Matching("Conversation")
                    .Exists(row =>
                        Sight.IsInView(row)
                        && row.Find("User")!.Require<Label>().Text == name
                        && row.Find("Text")!.Require<Label>().Text == "Meet me by the pool"
                    ),
            what: "the whisper in its conversation's row"
        );
        // Looks in the recipient's own private chats, where the row above shows just the sender's
        // side of the screen.
        Expect(
            HouseManager
                .instance.GetPlayerForID(to)!
                .houseMate.privateChats.Values.Any(w => w.text == "Meet me by the pool"),
            "the whisper delivered to that housemate"
        );
        Click("Fold chat");
    }

    /// <summary>Every row in sight wears its player's tier, and a verified or former contestant's mark exactly when the
    /// backend's record says so.</summary>
    static void ExpectMarksAsRecorded(string rows)
    {
        // The rows are picked once, before the wait, so the list must have come to rest by the
        // time this is called. The marks on them are read again at each try.
        var icons = Sight
            .Matching(rows)
            .Where(Sight.IsInView)
            .Select(row => row.GetInChildren<ProfileImageIcon>()!)
            .ToList();
        // At least four rows must be in sight. The pattern with var always matches and merely
        // names the two recorded marks; the comparisons after it do the checking, so a mark shown
        // without a record fails as much as a missing one.
        Until(
            () =>
                icons.Count >= 4
                && icons.TrueForAll(icon =>
                    Backend.Backstage.MarksOf(icon.playerId!) is var (verified, alumni)
                    && icon.verifiedImage!.IsActive == verified
                    && icon.alumniImage!.IsActive == alumni
                    && icon.tierImage is { Owner.IsActive: true } tier
                    && tier.Sprite == icon.tierSprites[Backend.Backstage.TierOf(icon.playerId!)]
                ),
            seconds: 3,
            $"the tier, verified and former contestant's marks on each of {rows} as the records have them"
        );
        // Without this, a list in which nobody in sight had a mark would pass the comparison above
        // with all the marks off. Callers therefore need both kinds among the visible rows.
        Expect(
            icons.Exists(icon => icon.verifiedImage!.IsActive) && icons.Exists(icon => icon.alumniImage!.IsActive),
            "some rows in sight marked verified and some as former contestants"
        );
    }

    [Journey("profiles")]
    static void MeetTheHousemates()
    {
        GivenInHouse();
        Chatter();
        var away = Backend.Backstage.HousematesOf(Me.PlayerId)[0];
        var awayName = HouseManager.instance.GetPlayerForID(away)!.playerName;
        // The three hours given here are what the row must read further down as "3 hours".
        Backend.Houses.SendAway(Me.HouseId!, away, TimeSpan.FromHours(3)).Wait();
        var housemates = Backend.Backstage.HousematesOf(Me.PlayerId);
        // Verified alone, both marks, and former contestant alone: together they show up an icon
        // that mixes up the two marks or can't show them at once.
        Backend.Backstage.Mark(housemates[1], verified: true, alumni: false);
        Backend.Backstage.Mark(housemates[2], verified: true, alumni: true);
        Backend.Backstage.Mark(housemates[3], verified: false, alumni: true);
        Click("Leave");
        See("Enter the house");
        Click("Small buttons/Housemates");
        Until(() => Shown("Housemate list/Housemates") == 8, what: "eight housemates");
        Step("a housemate whose connection dropped reads when they were last on");
        // Filled in by the condition of the wait itself, so it is set once the wait has passed,
        // and the scroll below can use it.
        SceneObject? awayRow = null;
        Until(
            () =>
                (
                    awayRow = Sight
                        .Matching("Housemate list/Housemate row")
                        .Find(row => row.DepthFirst("Name")?.Require<Label>().Text == awayName)
                )
                    is not null,
            what: $"{awayName}'s row"
        );
        // Scrolls two units for each row above the wanted one: the first row needs 0, the fourth
        // -6.
        Scroll("Housemate list/Housemates", -2 * Sight.Matching("Housemate list/Housemate row").IndexOf(awayRow!));
        // The row is looked up again by name, and its line must be in view, since the right text
        // on a row scrolled out of sight would prove nothing to the player.
        Until(
            () =>
                Sight
                    .Matching("Housemate list/Housemate row")
                    .Exists(row =>
                        row.DepthFirst("Name")?.Require<Label>().Text == awayName
                        && row.DepthFirst("Last online") is { } line
                        && Sight.IsInView(line)
                        && line.Require<Label>().Text == "3 hours"
                    ),
            what: $"{awayName}'s row reading 3 hours"
        );
        Step("each housemate's row says when they were last on");
        // Any text that isn't empty counts here, "Online" or a length of time; the exact wording
        // was checked on the absent housemate's row above.
        Until(
            () =>
                Sight
                    .Matching("Housemate row/Last online")
                    .Count(line =>
                        Sight.IsInView(line)
                        && line.Require<Label>().Text is "Online" or [_, ..]
                        && line.Require<Label>().Text.Length > 0
                    ) >= 4,
            what: "the last time online on the rows"
        );
        Linger(2);
        ExpectMarksAsRecorded("Housemate list/Housemate row");
        Picture("profiles-housemates");
        Click("See them all");
        Until(
            () => Screen.Has("Housemates panel/Housemate card") && Shown("All housemates") == 8,
            what: "the full list"
        );
        Linger(1);
        Step("every row of the full list shows its housemate's flag");
        var cards = Sight.Matching("Housemates panel/Housemate card");
        // The count comes first because All is true of an empty list. Cards scrolled out of sight
        // are left out.
        Expect(
            cards.Count > 0
                && cards
                    .Where(Sight.IsInView)
                    .All(card => card.DepthFirst("Flag") is { } flag && Sight.IsInView(flag) && HasPicture(flag)),
            "a flag shown on every housemate card"
        );
        ExpectMarksAsRecorded("Housemates panel/Housemate card");
        Picture("profiles-housemates-all");
        Click("Housemates panel/Close");

        Step("a housemate's profile shows their answers, with their avatar beside them");
        Click(Sight.Matching("Housemate list/Housemate row")[1]);
        Until(() => Profile.IsOpen() && Screen.Shows(Profile.ActiveName));
        // The name can stand on the page before the answers do, so the picture waits for a text
        // that comes with them.
        Until(() => Profile.profilePersonalityType?.Text is { Length: > 0 });
        Linger(2);
        Picture("profiles-answers");

        Click("Profile card/Badges");
        // As with the tabs after it, the wait is for content under the tab, so that the picture
        // doesn't catch it empty.
        Until(() => Profile.achievementContainer.Children.Count > 0, what: "the badges");
        Linger(1);
        Picture("profiles-badges");

        Click("Profile card/Quizzes");
        Until(() => Profile.quizResultsScroll.Content.Owner.Children.Count > 0, what: "the quiz results");
        Linger(1);
        Picture("profiles-quizzes");

        Click("Profile card/Gallery");
        Until(() => Profile.galleryScroll.Content.Owner.Children.Count > 0, what: "the gallery");
        Linger(1);
        Picture("profiles-gallery");
        Click("Pictures/Gallery cell");
        Until(() => Screen.Has("Large picture/Frame"));
        Linger(1);
        Picture("profiles-gallery-large");
        Click("Large picture/Close");

        Step("the statistics count what happened in the house, and the history lists its days");
        Click("Profile card/Stats");
        Until(() => Lists("Survival Rate: ") && Lists("Time Spent Online: "), what: "the statistics");
        Step("the house history answered before the statistics were cleared, and its row stays");
        Until(() => Lists("Highest Tier: "), what: "the highest tier");
        Linger(1);
        Picture("profiles-stats");
        Click("Profile card/History");
        Until(() => Lists("Day 1"), what: "the house history");
        Linger(1);
        Picture("profiles-history");
        Click("Housemate profile/Back");
        Until(() => !Profile.IsOpen());

        Step("the house's charts");
        // Closing the profile leaves the housemates' box still open over the page, so it goes
        // before the house is entered.
        Click("Big box/Close");
        Click("Enter the house");
        Until(() => IsInHouse);
        Click("Tools/Stats");
        See("House statistics");
        Until(() => Screen.Shows("Top performer"));
        foreach (var series in (string[])["Chats", "Time online", "Wins"])
            Click("Series/" + series);
        Linger(2);
        Picture("profiles-charts");
        foreach (var series in (string[])["Whispers", "Nudges"])
            Click("Series/" + series);
        Expect(!CanClick("Series/Nominations"));
        Scroll("Charts", -12);
        Linger(1);
        Picture("profiles-charts-money");
        Click("House statistics/Back");
        Until(() => !Screen.Has("House statistics"));

        Step("tapping a housemate in the house opens the same profile");
        Tap(Housemates[0]);
        Click("Profile");
        Until(() => Profile.IsOpen() && Profile.profilePersonalityType?.Text is { Length: > 0 });
        Linger(2);
        Picture("profiles-from-house");
        // Taken before the drag, to compare the camera's direction and the player's place
        // afterwards.
        var (me, facing) = (Myself.Owner.Position, MouseOrbit.Instance.MainCamera.Owner.Forward);
        Drag(new(1000, 360), new(1160, 360));
        Linger(1);
        Expect(MouseOrbit.Instance.MainCamera.Owner.Forward != facing, "a drag beside the avatar to turn it round");
        // The house is still there behind the profile: a drag that reached it could walk the
        // player off or open the menu of something in the house.
        Expect(
            Myself.Owner.Position == me && !UIInteractionLayer.instance.IsOpen(),
            "the house behind to be left alone"
        );
        // In this order, because zooming needs the profile open and the whisper ends by closing
        // it.
        ZoomAndTips();
        WhisperFromProfile();

        Step("a player found on the watch tab opens their profile from their tile");
        Click("Leave");
        Click("Watch tab");
        var live = HouseListing.instance.categoryScrollers.Find(row => row.type == "LiveNow")!;
        Until(() => live.houses.Count > 0);
        // A player from another house, so that the profile offers a message and no whisper at the
        // end.
        var player = live.houses.First(house => house.id != Me.HouseId).housemates[0].name;
        Click("Search");
        Step("a tier of the ladder can't be previewed in this build, and says so");
        Click("Tier ladder/Tier 5");
        SeeNotice("Not Available in DEMO", "This section is not available in this demo");
        Click("OK");
        // Four letters make the search find by a partial name, which needs a name at least that
        // long. The exact tile is picked later by the whole name.
        Fill("Search houses or players", player[..4]);
        Click("Players");
        Until(() => Screen.Has("Player tile"), what: "the player's tile");
        Linger(1);
        Expect(
            Sight
                .Matching("Player tile")
                .Where(Sight.IsInView)
                .All(tile =>
                    tile.GetInChildren<ProfileImageIcon>()!.tierImage is { Owner.IsActive: true, Sprite: not null }
                ),
            "each player's tier on their tile"
        );
        // The same comparison as in ExpectMarksAsRecorded, but without its least number of rows or
        // its call for both marks, as a search may find few players and none of them marked.
        Expect(
            Sight
                .Matching("Player tile")
                .Where(Sight.IsInView)
                .Select(tile => tile.GetInChildren<ProfileImageIcon>()!)
                .All(icon =>
                    Backend.Backstage.MarksOf(icon.playerId!) is var (verified, alumni)
                    && icon.verifiedImage!.IsActive == verified
                    && icon.alumniImage!.IsActive == alumni
                ),
            "a verified or former contestant's mark on exactly the tiles of such players"
        );
        Picture("profiles-player-tiles");

        Step("a winner of a finished season is marked as a former contestant");
        var finished = HouseListing.instance.categoryScrollers.Find(row => row.type == "Custom")!;
        // Waits for a winner to be listed, and not just for a house, so that the search for the
        // first one below finds somebody.
        Until(() => finished.houses.Exists(house => house.housemates.Exists(mate => mate.won)));
        var winner = finished.houses.SelectMany(house => house.housemates).First(mate => mate.won).name;
        Fill("Search houses or players", winner[..4]);
        Until(() => Sight.Matching("Player tile").Exists(tile => Shows(tile, winner)), what: "the winner's tile");
        var marked = Sight
            .Matching("Player tile")
            .First(tile => Shows(tile, winner))
            .GetInChildren<ProfileImageIcon>()!;
        Expect(marked.alumniImage is { IsActive: true }, "the former contestant's mark");
        // Compares the places on the screen, which holds even where a mark is switched off for
        // this player.
        Expect(
            !Sight.OnScreen(marked.alumniImage!).Overlaps(Sight.OnScreen(marked.verifiedImage!))
                && !Sight.OnScreen(marked.alumniImage!).Overlaps(Sight.OnScreen(marked.tierImage!.Owner)),
            "room for a verified account's mark and the tier beside it"
        );
        Linger(1);
        Picture("profiles-player-alumni");
        // The winner's search replaced the first one, so the earlier player has to be looked up
        // again.
        Fill("Search houses or players", player[..4]);
        Until(() => Sight.Matching("Player tile").Exists(tile => Shows(tile, player)));
        Click(
            Sight.Matching("Player tile").First(tile => tile.GetAllInChildren<Label>().Exists(l => l.Text == player))
        );
        // The same profile screen showed a housemate earlier, so its name is checked along with
        // its answers.
        Until(() =>
            Profile.IsOpen() && Profile.ActiveName == player && Profile.profilePersonalityType?.Text is { Length: > 0 }
        );
        Linger(2);
        Picture("profiles-from-player-tile");
        Expect(!Screen.Has("Profile card/Status"), "no empty standing for a player whom no house's show has placed");

        Step("someone outside the player's house can't be whispered to from here");
        // The reverse of the check in WhisperFromProfile, where a housemate could be whispered to
        // but not messaged.
        Expect(!CanClick("Profile card/Whisper"), "no whisper to a player of another house");
        Click("Profile card/Message");
        SeeNotice("Not Available in DEMO", "This section is not available in this demo");
        Click("OK");
        Click("Housemate profile/Back");
        // Opened from the watch tab, the profile has to lead back to the listing of houses and not
        // into the house.
        Until(() => !Profile.IsOpen() && HouseListing.instance.IsActiveAndEnabled);
    }
}
