/*
 * Walks a player through the home pages, the account box, the about-me questions, free entry and
 * the panel that a sign in the house opens, checking what is on screen against the game's own
 * state. Journeys in two acts start the game again in between: the second act calls StartGame in
 * place of Given and relies on what the first left behind. IsInHouse is the shared test of having
 * arrived in the house. The internal helpers at the end open boxes, log out and in, and wait for a
 * sign-in; LogOut leaves the login popup open, which LogIn needs.
 */
using System.Text.RegularExpressions;
using Halvenor.Providers;

namespace Halvenor.Journeys;

static class HomeJourneys
{
    const string NewPassword = "a-better-secret";

    static bool IsInHouse => MyHouseGameFullScreen.instance.Owner.IsActive && PlayerController.s_mainPlayer.Exists();
    /// <summary>
    /// Read from the mail folder at each use. Both Single calls throw unless there is exactly one
    /// mail with exactly one link line, so no earlier step of the journey may leave a second mail
    /// there.
    /// </summary>
    static string ResetLink =>
        File.ReadLines(Directory.GetFiles(Path.Combine(App.DataFolder, "backend", "mail")).Single())
            .Single(line => line.StartsWith("halvenor://"));

    [Journey("returning", act: 1)]
    static void LeaveAndComeBack()
    {
        GivenInHouse();
        Linger(2);
        Picture("home-hud");
        Click("Rules");
        Linger(1);
        Picture("home-rules");
        Click("Got it");

        Click("Leave");
        See("Enter the house");
        Linger(2);
        var winners = See("Time to the winners").Require<Label>();
        // Turns the label back into a time span and compares it with the time left until the
        // announcement. "1 Weeks, 2 Days, 3 Hours, 4 Minutes, 5 Seconds" gives 7 * 1 + 2 = 9 days,
        // 3:04:05. Days above 6 fail the pattern, since they belong in the weeks. Without an
        // announcement date the subtraction gives null and the answer is false. The 3.5 seconds
        // allow for the label and the clock being read at different moments.
        bool ShowsTheTimeLeft() =>
            Regex.Match(winners.Text, @"^(\d+) Weeks, ([0-6]) Days, (\d+) Hours, (\d+) Minutes, (\d+) Seconds$")
                is { Success: true, Groups: var figures }
            && ConfigManager.instance.GetWinnerAnnouncedDateTime()?.UTCToLocalTime() - Time.Now is { } left
            && new TimeSpan(
                7 * int.Parse(figures[1].Value) + int.Parse(figures[2].Value),
                int.Parse(figures[3].Value),
                int.Parse(figures[4].Value),
                int.Parse(figures[5].Value)
            )
                is var shown
            && Math.Abs((shown - left).TotalSeconds) < 3.5;
        Expect(
            ShowsTheTimeLeft() && Sight.IsInView(winners.Owner) && !winners.IsTruncated,
            $"the time to the winners whole in view, in weeks, days, hours, minutes and seconds, not {winners.Text}"
        );
        var first = winners.Text;
        // A label that merely changed isn't enough: the new text must also agree with the clock.
        Until(() => winners.Text != first && ShowsTheTimeLeft(), what: "the time to the winners counting down");
        Picture("home-profile");
        foreach (var box in (string[])["Schedule", "Housemates", "House log", "Clips"])
        {
            Click("Small buttons/" + box);
            Linger(1);
            Picture("home-box-" + box.ToLowerInvariant().Replace(' ', '-'));
        }
        Click("Big box/Close");
        Linger(1);
        Click("Enter the house");
        Until(() => IsInHouse);
    }

    [Journey("returning", act: 2)]
    static void RestartIntoTheHouse()
    {
        // There is no Given here, as the state left by act 1 is what is tested: the player must
        // land in the house without a click.
        StartGame();
        UntilLoaded();
        Expect(IsInHouse);
        Picture("home-returning");
    }

    [Journey("account", act: 1)]
    static void LogOutAndIn()
    {
        Given(Account.Named);
        OpenBox("Account");
        Until(() => See("Signed-in name").Require<Label>().Text == Me.Name, what: "the signed-in player's name");
        Picture("account-box");
        Click("Change e-mail");
        Fill("New address", "me@example.org");
        Fill("E-mail address/Password", Me.Password);
        Picture("account-email");
        Click("Save");
        See("Email Change Successful");
        Click("OK");

        Click("Change date of birth");
        Fill("Date of birth/Password", Me.Password);
        Picture("account-birthday");
        Click("Save");
        See("DOB Change Successful");
        Click("OK");

        LogOut();
        // A wrong password comes first, to show that the popup survives the refusal and takes the
        // right one straight after.
        LogIn("not-my-password");
        Click("Ok");
        Linger(1);
        Picture("account-login");
        LogIn(Me.Password);
        UntilSignedInAs(Me.PlayerId);

        OpenBox("Account");
        Click("Change password");
        Linger(1);
        Picture("account-forgotten");
        Click("Send the link");
        See("Password Reset Sent");
        Click("OK");
        // Act 2 reads the id back from here to check that the reset link signs in this same
        // player.
        File.WriteAllText(Path.Combine(App.DataFolder, "player"), Me.PlayerId);
    }

    [Journey("account", act: 2)]
    static void FollowTheResetLink()
    {
        // Has to be set before StartGame, so that the game finds the link as the one it was
        // launched with.
        LocalLinksAndPush.LaunchLink = ResetLink;
        StartGame();
        UntilLoaded();
        Step("logging out has forgotten the privacy choices too");
        Click("Accept all");
        Fill("New password", NewPassword);
        Picture("account-reset");
        Click("Save and log in");
        See("Password Reset Success");
        Click("OK");
        UntilSignedInAs(File.ReadAllText(Path.Combine(App.DataFolder, "player")));
    }

    [Journey("about-me")]
    static void AnswerQuestions()
    {
        Given(Account.Named);
        OpenBox("About me");
        Picture("about-me");
        Click("Answers/Interests");
        Linger(1);
        Click("Choices/Art");
        Click("Choices/Martial Arts");
        // The second click on Art takes it out again, so the saved answer must hold Martial Arts
        // alone.
        Click("Choices/Art");
        Picture("about-me-interests");
        Click("Save these");
        // Waits for the saved answer and for the editor to go, because the next click is on the
        // page beneath it.
        Until(() => AnswerTo("Interests") == "Martial Arts" && !Screen.Has("Choices"));

        Click("Answers/Occupation");
        Linger(1);
        Picture("about-me-choice");
        Click("Choices/Other");
        Fill("Short answer", "Lighthouse keeper");
        Picture("about-me-other");
        Click("Save");
        See("Answers/Lighthouse keeper");

        Click("Answers/Bio");
        Fill("Long answer", "Here to make friends, {honestly}.");
        Picture("about-me-bio");
        Click("Save");
        Until(() => AnswerTo("Bio") == "Here to make friends, {honestly}.");
    }

    [Journey("free-entry")]
    static void ApplyForFree()
    {
        // One token is given so that the last check can tell a free application from one that
        // spent it.
        Given(Account.Named with { Tokens = 1 });
        See("Apply for a house");
        Step("the tier's entry closes on a clock that ticks");
        See("Tier 1 closes for entry in:");
        var left = See("Tier closing figures/seconds").GetInChildren<Label>()!;
        var before = left.Text;
        Linger(2);
        // Asks for a change and not for a smaller number, since a seconds figure starts over at
        // each minute.
        Expect(int.TryParse(left.Text, out _) && left.Text != before, "the seconds to entry's close counting down");
        Picture("entry-apply");
        Click("Free entry");
        Linger(1);
        Picture("entry-free");
        Click("Not now");
        Linger(1);
        Click("Free entry");
        Click("3. Apply to Enter House");
        Linger(1);
        // The banner's own line, read again once it changes: the news goes on to the next item.
        var news = See("Tier news").Require<JuicyScroll>();
        // Takes the last child of the scrolling content as the line being told. It is looked up at
        // each call because the children change as the news moves on.
        Label Told() => news.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();
        Linger(1);
        var first = Told().Text;
        // A copy, so that the order seen now stays put while the ticker goes on. The item being
        // told is expected at the end of the list and the one to follow at its front: with B, C, A
        // in the list, A is on show and B comes next.
        var order = news.Require<HVCountDownTextTicker>().messages.ToList();
        Expect(
            order.Count > 1 && order[^1] == first && Sight.IsInView(Told().Owner),
            "the tier news on the waiting card"
        );
        Until(() => Told().Text != first, seconds: 12, "the tier news to go on");
        var next = order[0];
        Expect(
            Told().Text == next && Sight.IsInView(Told().Owner),
            $"the tier news going on from \"{first}\" to \"{next}\", read \"{Told().Text}\""
        );
        // Once it has scrolled in, the line stands whole inside the banner.
        Linger(1.5f);
        // Only top and bottom are compared, with a pixel to spare for rounding, because the line
        // travels vertically into its banner.
        var (line, banner) = (Sight.OnScreen(Told().Owner), Sight.OnScreen(news.scrollRect.Owner));
        Expect(
            Told().Text == next && line.Y >= banner.Y - 1 && line.Max.Y <= banner.Max.Y + 1,
            $"the news line whole inside its banner: {line} in {banner}"
        );
        Picture("entry-waiting");
        See("Your house is ready", seconds: 90);
        See("Enter the house");
        Expect(SettingsManager.instance.GetTokens() == 1, "the player's own token to be left");
    }

    [Journey("hotspot-panel")]
    static void OfferHotspots()
    {
        GivenInHouse();
        var screen = MyHouseGameFullScreen.instance;
        // Lists the labels of the choices on offer, leaving out Cancel and whatever is switched
        // off. It is built anew at each call, so waits can poll it, and an empty list is how the
        // steps below recognise a closed panel.
        List<Label> Buttons() =>
            [
                .. screen
                    .HotSpotOptionsParent.Children.Where(button =>
                        button.IsActive && button != screen.hotSpotCancelButton
                    )
                    .Select(button => button.GetInChildren<Label>()!),
            ];
        Label Cancel() => screen.hotSpotCancelButton.GetInChildren<Label>()!;
        bool CancelOffered() => screen.hotSpotCancelButton.IsActive && Reads(Cancel(), "Cancel");
        // The right text alone doesn't count: the label must also be in view, which a hidden or
        // covered one would not be.
        bool Reads(Label label, string text) => label.Text == text && Sight.IsInView(label.Owner);
        bool RowShown(Label label) => label.Owner.Parent!.IsActive;

        Step("a chore's sign in the house, tapped, offers the chore with its length and pay");
        var chore = ChoreJourneys.Offer(Catalogue.PieceKinds.Bookcase);
        var marker = FurnitureController.instance.GetHotspotItem(chore.id)!;
        var view = SimsStyleCamera.instance.SeenCamera;
        BringIntoView(marker.Owner.Position);
        ClickAt(marker.Owner.Position, view);
        var start = HotspotWording.Start(marker.hotSpotType, marker.title);
        // The pattern takes exactly one choice besides Cancel, so a button left over from another
        // sign would fail here.
        Until(
            () => Buttons() is [var first] && Reads(first, start) && CancelOffered(),
            what: $"the panel's own buttons \"{start}\" and \"Cancel\""
        );
        Expect(Reads(screen.HotSpotText, HotspotWording.Title(marker.title)), "the chore's title on the panel");
        Expect(
            RowShown(screen.durationText) && Reads(screen.durationText, HotspotWording.Duration(marker.duration)),
            $"the chore's length, {HotspotWording.Duration(marker.duration)}"
        );
        Expect(
            RowShown(screen.rewardText) && Reads(screen.rewardText, marker.reward.ToString()),
            $"the chore's pay, {marker.reward}"
        );
        Expect(!RowShown(screen.descriptionText), "no description row for a chore");
        // Any other sign that the panel covers, even in part, steps away rather than peek out from under it.
        var card = screen.HotSpotText.Owner.Parent!.Parent!;
        // Gives the title of the first other sign that reaches under the panel, or null when none
        // does. Panel and camera are measured again at each call, as both may still be moving.
        string? Covered()
        {
            var (panel, seen) = (Sight.OnScreen(card), SimsStyleCamera.instance.SeenCamera);
            foreach (var sign in Scenes.FindAll<HotSpotItem>())
            {
                if (sign == marker || !sign.Owner.IsActive || sign.renderer is not { Enabled: true } shown)
                    continue;
                // Probes five points of the sign: its centre, and one to each side, above and
                // below as the camera sees it. With a half-height of 0.5 they lie 0.45 from the
                // centre, just inside the edge, so a sign that barely meets the panel isn't
                // counted. Points with no positive depth are behind the camera and are passed
                // over.
                var (centre, reach) = (shown.Bounds.Center, shown.Bounds.Extents.Y * 0.9f);
                var touches = new[] { Vector3.Zero, seen.Owner.Right, -seen.Owner.Right, seen.Owner.Up, -seen.Owner.Up }
                    .Select(way => seen.WorldToScreenPoint(centre + way * reach))
                    .Any(point => point.Z > 0 && panel.Contains(point.XY));
                if (touches)
                    return sign.title;
            }
            return null;
        }
        // Once the camera has come round to the sign tapped.
        Linger(1);
        Until(() => Covered() is null, seconds: 3, what: $"no sign under the panel, not \"{Covered()}\"");
        Picture("hotspot-chore");
        Click(Cancel());
        Until(() => Buttons().Count == 0, what: "the panel closed by Cancel");
        // Checked before the sign is tapped again, so that a chore found under way later can only
        // come from the start button.
        Expect(Myself.GetChore() is null, "no chore started by Cancel");

        Step("the start button starts the chore");
        ClickAt(marker.Owner.Position, view);
        Until(() => Buttons() is [var first, ..] && Reads(first, start), what: $"\"{start}\" again");
        Click(Buttons()[0]);
        Until(() => Myself.GetChore() == chore.id, seconds: 60, what: "the chore under way");
        Until(() => Buttons().Count == 0, what: "the panel closed by the choice");

        Step("a competition that isn't the player's says why, with only Ok");
        // Opened through the panel's own method, without a sign to tap. The forMe argument is
        // false, which is the case that the refusal text answers.
        MyHouseGameFullScreen.instance.ShowHotSpotOptions(
            [],
            default,
            "",
            "booth",
            HotSpotItem.HotSpotType.veto,
            300,
            25,
            "Power of Veto",
            "",
            null,
            forMe: false
        );
        Until(() => Buttons() is [var ok] && Reads(ok, "Ok") && CancelOffered(), what: "Ok and Cancel");
        Expect(
            RowShown(screen.descriptionText) && Reads(screen.descriptionText, "This competition is not for you."),
            "the reason on the panel"
        );
        Expect(!RowShown(screen.durationText) && !RowShown(screen.rewardText), "no length or pay for a competition");
        Linger(0.5f);
        Picture("hotspot-refused");
        Click(Cancel());
        Until(() => Buttons().Count == 0, what: "the panel closed");
    }

    [Journey("booth-visit")]
    static void PoseAndComeBack()
    {
        GivenInHouse();
        // Inactive signs are searched too, so the booth is found even while its sign is switched
        // off; First throws if the house has none.
        var marker = Scenes
            .FindAll<HotSpotItem>(includeInactive: true)
            .First(item => item.hotSpotType == HotSpotItem.HotSpotType.photobooth);
        BringIntoView(marker.Owner.Position);
        Linger(1);
        ClickAt(marker.Owner.Position);
        Linger(1);
        Picture("hotspot-booth");
        Click("Options/0");
        // Both halves are needed: the house has to be gone as well as the booth open, or the click
        // on Back could come too early.
        Until(() => !IsInHouse && CharacterSetupController.instance.IsCustomisationOpen());
        Linger(2);
        Picture("hotspot-booth-open");
        Click("Back");
        Until(() => IsInHouse);
        Linger(1);
        // Leaving the booth must lead back to the house and not to the profile page.
        Expect(!ProfileUIItem.instance.Owner.IsActive);
        Picture("hotspot-booth-back");
    }

    /// <summary>
    /// Gives an empty string while no answer has this title, so that waits can poll it before the
    /// save arrives. The profile itself must already be loaded.
    /// </summary>
    internal static string AnswerTo(string title) =>
        SettingsManager.instance.getProfile()!.quizAnswers.Find(answer => answer.title == title)?.answer ?? "";

    internal static void OpenBox(string name)
    {
        Click("Small buttons/" + name);
        Linger(1);
    }

    /// <summary>
    /// Needs the account box open. The changed player id shows that the client has let go of the
    /// named account, and the last two clicks leave the login popup open for LogIn.
    /// </summary>
    internal static void LogOut()
    {
        Click("Log out");
        Click("Yes, log out");
        UntilLoaded();
        Expect(Client.instance.playerId != Me.PlayerId);
        Click("Skip tour");
        Click("Log in");
    }

    internal static void LogIn(string password, string? name = null)
    {
        Fill("Your account/Name", name ?? Me.Name);
        Fill("Your account/Password", password);
        Click("Let me in");
    }

    /// <summary>
    /// Waits for the loading screen to appear before waiting for it to finish; otherwise
    /// UntilLoaded could pass at once on the page that was there before the sign-in began.
    /// </summary>
    internal static void UntilSignedInAs(string playerId)
    {
        Until(() => LoadingScreenOpaque.instance.Owner.IsActive);
        UntilLoaded();
        Until(() => SettingsManager.instance.myPlayer?.id == playerId && ProfileUIItem.instance.Owner.IsActive);
    }
}
