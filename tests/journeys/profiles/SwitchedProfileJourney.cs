/*
 * Opens housemates' profiles from the housemates list and checks what they show: that one player's
 * late replies don't land in another's profile, that the avatar's room is not left bare, and that
 * the time online has counted up. The journeys share Open and Back, which wait for the named
 * player's profile to be up and for it to close, and they leave the house first to reach the list.
 * Settled records a profile at rest as a Shown, and Now reads the same values at a given moment to
 * compare with it. WhatTheRoomShows sorts a single frame into avatar, sign or neither.
 */
namespace Halvenor.Journeys;

// A profile opened straight after another shows only its own player, however late the first one's replies come.
static class SwitchedProfileJourney
{
    static HouseMateProfileScreen Profile => HouseMateProfileScreen.instance;

    /// <summary>What the profile shows of its player that comes by a reply of its own.</summary>
    sealed record Shown(string Personality, string Badges, string Quizzes, int Pictures)
    {
        public override string ToString() =>
            $"personality \"{Personality}\", held badges [{Badges}], quizzes [{Quizzes}], {Pictures} pictures";
    }

    /// <summary>
    /// Destroyed rows can still be listed among the children, and counting them would mix an
    /// earlier player's rows into the reading.
    /// </summary>
    static List<SceneObject> Rows(SceneObject list) => [.. list.Children.Where(row => !row.IsDestroyed)];

    /// <summary>
    /// Reads the screen as it stands, without waiting. Records compare by value, so two readings
    /// are equal when the three texts and the number of pictures match; which pictures they are is
    /// not compared.
    /// </summary>
    static Shown Now()
    {
        // A badge counts as held when its row has a "Grey" cover that is switched off; a row with
        // no such child is left out. The title is the first line of the row's label.
        var held = Rows(Profile.achievementContainer)
            .Where(row => row.DepthFirst("Grey") is { ActiveSelf: false })
            .Select(row => row.GetInChildren<Label>()!.Text.Split('\n')[0]);
        var quizzes = Rows(Profile.quizResultsScroll.Content.Owner)
            .Select(row =>
                row.DepthFirst("Title")?.Get<Label>()?.Text + ": " + row.DepthFirst("Body")?.Get<Label>()?.Text
            );
        return new(
            Profile.profilePersonalityType?.Text ?? "",
            string.Join(", ", held),
            string.Join("; ", quizzes),
            Rows(Profile.galleryScroll.Content.Owner).Count
        );
    }

    static List<SceneObject> RowsOf(string name) =>
        Sight
            .Matching("Housemate list/Housemate row")
            .FindAll(row => row.DepthFirst("Name")?.Get<Label>()?.Text == name);

    /// <summary>
    /// Waits for the name as well as the open screen, but not for the replies, so a caller can go
    /// on while they are still under way.
    /// </summary>
    static void Open(string name)
    {
        Click($"{name}'s row", () => RowsOf(name));
        Until(() => Profile.IsOpen() && Profile.ActiveName == name, what: $"{name}'s profile");
    }

    static void Back()
    {
        Click("Housemate profile/Back");
        Until(() => !Profile.IsOpen(), what: "the profile closed");
    }

    /// <summary>Opens the profile with nothing in the way and waits for every reply, for what it then shows.</summary>
    static Shown Settled(string name)
    {
        Open(name);
        Until(
            () =>
                Profile.profilePersonalityType?.Text is { Length: > 0 }
                && Rows(Profile.achievementContainer).Count > 0
                && Rows(Profile.quizResultsScroll.Content.Owner).Count > 0,
            what: $"{name}'s answers, badges and quizzes"
        );
        // The pictures come one by one; what is shown settles once no request is left.
        Until(() => !Backend.Backstage.IsHoldingRequests);
        Linger(2);
        var shown = Now();
        Back();
        return shown;
    }

    [Journey("profile-switched")]
    static void AProfileShowsOnlyItsOwnPlayer()
    {
        GivenInHouse();
        var mates = Backend.Backstage.HousematesOf(Me.PlayerId);
        var (first, second) = (mates[0], mates[1]);
        var firstName = HouseManager.instance.GetPlayerForID(first)!.playerName;
        var secondName = HouseManager.instance.GetPlayerForID(second)!.playerName;
        // Awarded before either profile is opened, so that the first one's badges are there to be
        // told apart from the second's.
        Backend.Backstage.Award(first, Catalogue.Badge.Chatterbox);
        Backend.Backstage.Award(first, Catalogue.Badge.Schemer);
        Click("Leave");
        See("Enter the house");
        Click("Small buttons/Housemates");
        Until(() => Sight.Matching("Housemate list/Housemate row").Count >= 2, what: "the housemates' rows");

        Step("each of two housemates' profiles, opened on its own");
        var firstShown = Settled(firstName);
        var secondShown = Settled(secondName);
        // If both profiles looked the same, the first one's data showing in the second's profile
        // would go unnoticed below.
        Expect(
            firstShown.Badges.Contains("Chatterbox") && firstShown != secondShown,
            $"two housemates to differ: {firstShown} against {secondShown}"
        );

        Step("the first one's profile is slow to answer, and the second is opened before it has");
        // Only the first player's routes are slowed, so the second's replies can fill the profile
        // before the first's arrive.
        SlowReplies(
            6,
            $"/hr/api/players/{first}/badges",
            $"/hr/api/players/{first}/answered_quizzes",
            $"/hr/api/players/{first}/chat_images"
        );
        Open(firstName);
        Back();
        Open(secondName);
        Until(() => Now() == secondShown, what: $"{secondName}'s own {secondShown}, not {Now()}");
        Step("the first one's replies have come, and change nothing");
        // The reading below proves nothing until the late replies are in, so this waits for the
        // held requests to end, and the pause after it gives the screen time to change if it is
        // going to.
        Until(() => !Backend.Backstage.IsHoldingRequests, seconds: 20, what: "the slow replies to come");
        Linger(2);
        MendReplies();
        Expect(Now() == secondShown, $"{secondName}'s {secondShown} still, not {Now()}");
        Click("Profile card/Badges");
        Linger(1);
        // Rows come in child order, so the first one in view is taken as the top of the list.
        var top = Rows(Profile.achievementContainer).FirstOrDefault(Sight.IsInView);
        var topTitle = top?.GetInChildren<Label>()!.Text.Split('\n')[0];
        // With no badge held, the top row must be a greyed one. Otherwise its title must be among
        // the held: "Chatterbox, Schemer" splits back into two titles, and either will do.
        Expect(
            top is not null
                && (
                    secondShown.Badges == ""
                        ? top.DepthFirst("Grey") is { ActiveSelf: true }
                        : secondShown.Badges.Split(", ").Contains(topTitle)
                ),
            $"the badge at the top, {topTitle}, to be {secondName}'s: [{secondShown.Badges}]"
        );
        Picture("profile-switched-badges");
        Back();
    }

    /// <summary>The shapes the profiles are opened in, one housemate's profile in each.</summary>
    static readonly (int Width, int Height)[] Shapes =
    [
        (1280, 720),
        (720, 1280),
        (768, 1024),
        (1024, 576),
        (1024, 768),
    ];

    // From the frame the profile is up, its avatar's room shows the avatar, or a sign that it is on its way: a sign in
    // that room, and not under the card, where nobody would see it.
    [Journey("profile-avatar-never-empty")]
    static void TheAvatarsRoomIsNeverEmpty()
    {
        GivenInHouse();
        var names = Backend
            .Backstage.HousematesOf(Me.PlayerId)
            .Take(Shapes.Length)
            .Select(id => HouseManager.instance.GetPlayerForID(id)!.playerName)
            .ToList();
        Click("Leave");
        See("Enter the house");
        Click("Small buttons/Housemates");
        Until(() => Sight.Matching("Housemate list/Housemate row").Count >= 3, what: "the housemates' rows");
        var (frames, empty, signs) = (0, 0, 0);
        string? firstEmpty = null;
        // Zip pairs each name with the shape at the same place and stops at the shorter of the two
        // lists.
        foreach (var (name, (width, height)) in names.Zip(Shapes))
        {
            ResizeWindow(width, height);
            Open(name);
            // One pass looks at one frame, and Frames at its end moves the game on. The time is
            // the engine's own, so the loop covers 2.5 seconds of play however long the frames
            // are.
            for (var shown = 0f; shown < 2.5f; shown += Engine.Time.Delta)
            {
                // A frame in which the profile is not in view has no room to judge, so it is
                // entered as Avatar and cannot count as bare.
                var seen = Sight.IsInView(Profile.Owner) ? WhatTheRoomShows() : Room.Avatar;
                if (seen == Room.Sign)
                    signs++;
                if (seen == Room.Bare)
                {
                    empty++;
                    // Only the first bare frame is described and pictured; later ones just add to
                    // the count.
                    if (firstEmpty is null)
                    {
                        firstEmpty = $"{name}'s at {width}x{height}, {shown:0.00} s in";
                        Picture("profile-avatar-empty");
                    }
                }
                else if (frames == 0)
                    Picture("profile-avatar-on-its-way");
                frames++;
                Frames();
            }
            Picture($"profile-avatar-never-empty-{width}x{height}");
            ExpectAvatarInItsRoom($"{width}x{height}");
            Back();
        }
        Expect(
            empty == 0,
            $"the avatar or its waiting sign on every frame: {empty} of {frames} bare ({signs} with the sign), "
                + $"first {firstEmpty}"
        );
    }

    /// <summary>
    /// Once dressed, the avatar stands in the middle of the room that the card leaves, across it: beside the card in a
    /// wide window of any shape, above it in a tall one, never pushed to the window's edge.
    /// </summary>
    static void ExpectAvatarInItsRoom(string shape)
    {
        var card = Sight.OnScreen(Profile.Owner.DepthFirst("Profile card")!);
        // In a wide window the room runs from the card's right edge to the window's; in a tall or
        // square one it is the full width.
        var (left, right) = Screen.Width > Screen.Height ? (card.Max.X, Screen.Width) : (0f, Screen.Width);
        var neck = MouseOrbit
            .Instance.MainCamera.WorldToScreenPoint(
                CharacterSetupController.instance.Avatar.Owner.DepthFirst("Neck")!.Position
            )
            .X;
        // The neck may stray a sixth of the room's width from its middle. A room from 0 to 720 has
        // its middle at 360 and allows 120 either way, so 240 to 480 passes.
        Expect(
            MathF.Abs(neck - (left + right) / 2) <= (right - left) / 6,
            $"the avatar's neck, at {neck:0} across, in the middle of its room, {left:0} to {right:0}, at {shape}"
        );
    }

    enum Room
    {
        Bare,
        Avatar,
        Sign,
    }

    /// <summary>
    /// The avatar is tested first, so a frame with both avatar and sign is Avatar. Bare is what
    /// remains when neither passes.
    /// </summary>
    static Room WhatTheRoomShows()
    {
        var avatar = CharacterSetupController.instance.Avatar;
        var camera = MouseOrbit.Instance.MainCamera;
        // The neck stands for the whole avatar. Its depth must be positive, because a point behind
        // the camera can still project to a place inside the window.
        var drawn =
            !avatar.Hide
            && avatar.IsBuilt
            && avatar.Owner.IsActive
            && camera.IsActiveAndEnabled
            && camera.WorldToScreenPoint(avatar.Owner.DepthFirst("Neck")!.Position) is { Z: > 0 } neck
            && new Rect(default, Screen.Size).Contains(neck.XY);
        if (drawn)
            return Room.Avatar;
        var card = Sight.OnScreen(Profile.Owner.DepthFirst("Profile card")!);
        var window = new Rect(default, Screen.Size);
        // A sign counts only if its spinner lies wholly in the window, both corners inside, and
        // clear of the card.
        return Sight
            .Matching("Housemate profile/Avatar on its way")
            .Exists(sign =>
                Sight.IsInView(sign)
                && sign.Find("Spinner") is { } spinner
                && Sight.OnScreen(spinner) is var box
                && window.Contains(box.Min)
                && window.Contains(box.Max)
                && !box.Overlaps(card)
            )
            ? Room.Sign
            : Room.Bare;
    }

    [Journey("time-online")]
    static void TheTimeOnlineCountsWhileTheyAreStillOn()
    {
        GivenInHouse();
        var mate = Backend.Backstage.HousematesOf(Me.PlayerId)[0];
        var name = HouseManager.instance.GetPlayerForID(mate)!.playerName;
        Step("a few minutes in the house, with no one leaving");
        FastForward(200);
        Click("Leave");
        See("Enter the house");
        Click("Small buttons/Housemates");
        Until(() => Sight.Matching("Housemate list/Housemate row").Count >= 2, what: "the housemates' rows");
        Open(name);
        Click("Profile card/Stats");
        // Finds a row by its exact title, trailing colon and space included, and reads whichever
        // of its two bodies is active. It gives null while the row or an active body is missing,
        // which the wait below relies on.
        Label? Figure(string title) =>
            Rows(Profile.statsScroll.Content.Owner)
                .Where(row => row.DepthFirst("Title")?.Get<Label>()?.Text == title)
                .Select(row =>
                    new[] { "Body", "BodySmall" }
                        .Select(part => row.DepthFirst(part))
                        .FirstOrDefault(part => part is { IsActive: true })
                        ?.Get<Label>()
                )
                .FirstOrDefault();
        Until(() => Figure("Time Spent Online: ") is not null, what: "the time spent online");
        Linger(1);
        // The wheel acts on what lies under the pointer, so the pointer goes over the list before
        // it is turned to bring the two rows into view.
        MoveTo(Sight.PointOver(Profile.statsScroll.Viewport.Owner)!.Value);
        TurnWheel(-12);
        Linger(1);
        var (time, times) = (Figure("Time Spent Online: ")!, Figure("Times Online: ")!);
        Expect(Sight.IsInView(time.Owner) && Sight.IsInView(times.Owner), "the time and times online in view");
        // The text must parse as a time span as well as be long enough: "00:03:20" passes,
        // "00:01:59" does not.
        Expect(
            TimeSpan.TryParse(time.Text, out var online) && online >= TimeSpan.FromMinutes(2),
            $"{name}, online since the house opened, to have spent two minutes or more online, not {time.Text}"
        );
        Expect(times.Text == "1", $"{name} to have come online once, not {times.Text} times");
        Picture("time-online");
        Back();
    }
}
