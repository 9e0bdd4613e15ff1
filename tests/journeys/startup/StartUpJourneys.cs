/*
 * Plays the game from launch as a player would: the first download, a failed one, later starts,
 * the loading cover, the settings and share sheets, and backend outages. A method marked with
 * Journey clicks through the game and checks what it finds with See, Until and Expect. Methods
 * that share a journey's name are its acts, and a later act relies on what the earlier one left,
 * such as the player file or the changed settings. Steps wait for a state before they check or
 * click, so moving a wait can make the next check read too early.
 */
using System.Globalization;
using Halvenor.Content;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class StartUpJourneys
{
    /// <summary>
    /// Reads the folder anew at each use, and GetFiles throws if the folder doesn't exist, so ask
    /// only once the start has loaded its bundles.
    /// </summary>
    static string[] CachedBundles => Directory.GetFiles(Path.Combine(App.DataFolder, "cache"));

    [Journey("first-start")]
    static void FirstStart()
    {
        StartGame();
        Frames(3);
        Picture("start-boot");
        Until(() => Screen.Shows("Connecting to Halvenor"));
        UntilLoaded();
        // Three is the least number of cached files that passes, so further bundles don't break
        // this.
        Expect(Client.instance.isUser && CachedBundles.Length >= 3);
        Click("Accept all");
        See("Welcome to Halvenor");
        Linger(2);
        Picture("start-first-screen");
    }

    [Journey("download-tried-again")]
    static void DownloadTriedAgain()
    {
        const string Failed = "The game could not be downloaded.";
        // Noted while the backend still runs, so that it can come back on the same port after the
        // stop.
        var port = Backend.Address.Port;
        Host.StopBackend();
        // The failure is provoked on purpose, so its error is allowed before the boot scene opens
        // and the download begins.
        AllowError("Failed downloading bundle");
        Host.BakeBundles();
        Host.Open(GameContent.BootScene);
        // Found by its first text and then held as an object, because the same label goes on to
        // show the failure and later the progress; a search by text would lose it.
        var message = See("Splash").GetAllInChildren<Label>().First(label => label.Text == "Loading");
        Until(() => message.Text == Failed, what: "the download to fail");
        Expect(!message.IsTruncated && Sight.IsInView(message.Owner), "the whole of the failure on show");
        var hint = See("Splash/Try again").GetInChildren<Label>()!;
        Expect(
            hint is { Text: "Check your connection, then try again.", IsTruncated: false }
                && Sight.IsInView(hint.Owner),
            "what to do about it"
        );
        Expect(CanClick("Splash/Try again/Try again"), "a way to try again");
        Picture("download-failed");

        Step("trying again once the connection is back");
        Host.StartBackend(port);
        Click("Splash/Try again/Try again");
        var shown = new List<string>();
        // Collects the label's text frame by frame until the label is gone. The cap of 600 frames
        // ends the loop if the start hangs, and UntilLoaded then has to judge it.
        for (var frames = 0; message.Exists() && frames < 600; frames++)
        {
            shown.Add(message.Text);
            Frames();
        }
        // TrueForAll holds for an empty list, so the count is checked as well. Each text must be a
        // plain number from 0 to 1: "0.45" passes, while "50%", "1.2" or the failure's sentence
        // left standing after the click does not.
        Expect(
            shown.Count > 0
                && shown.TrueForAll(text =>
                    float.TryParse(text, CultureInfo.InvariantCulture, out var done) && done is >= 0 and <= 1
                ),
            $"the start's progress on show while it opens again, not {string.Join(", ", shown.Distinct())}"
        );
        UntilLoaded();
        // Trying again opens the start a second time, which must not leave a second panel or
        // bundle manager beside the first.
        Expect(
            Scenes.FindAll<StartPanel>().Count() == 1 && Scenes.FindAll<AssetBundleManager>().Count() == 1,
            "one of each of the start's keepers"
        );
        Click("Accept all");
        See("Welcome to Halvenor");
    }

    [Journey("second-start", act: 1)]
    static void SecondStartBefore()
    {
        Given(Account.New);
        Linger(3);
        // Left on disk for the second act, which compares the player it starts with against this
        // id.
        File.WriteAllText(Path.Combine(App.DataFolder, "player"), Client.instance.playerId);
    }

    [Journey("second-start", act: 2)]
    static void SecondStartAfter()
    {
        // No account is given here: the game has to find the one from the first act by itself.
        StartGame();
        Click("Accept all");
        See("Connecting to Halvenor");
        Picture("start-loading");
        UntilLoaded();
        Expect(Client.instance.playerId == File.ReadAllText(Path.Combine(App.DataFolder, "player")));
        Expect(AssetBundleDownloadFromWebOperation.getTotalSizeOfODRAssets() == 0, "no bundle to be downloaded again");
    }

    /// <summary>
    /// The cover a player meets on opening a house to watch carries the sponsor's card, holds whole through its smile,
    /// and stays when a load asks for it again during that smile.
    /// </summary>
    [Journey("cover-asked-again")]
    static void CoverAskedForAgainWhileItSmiles()
    {
        Given(Account.Named);
        var cover = LoadingScreenOpaque.instance;
        Step("opening a house to watch");
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        // The list can still be empty when the tab opens, and the next line takes its first entry.
        Until(() => row.housesActive.Count > 0, what: "a house to watch");
        Click(row.housesActive[0].Owner.Find("Watch")!);
        // An alpha of exactly 1 means the cover has finished fading in; the checks below are about
        // the whole cover.
        Until(() => cover.Owner.IsActive && cover.group.Alpha == 1, seconds: 5, "the cover over the house's load");
        Expect(cover.messageText.Text == "LOADING", $"the cover saying it loads, read \"{cover.messageText.Text}\"");
        Until(() => Screen.Has("Loading screen/Sponsor card"), seconds: 5, what: "the sponsor's card on the cover");
        Expect(
            See("Loading screen/Sponsor card").Require<Providers.ChannelAdvert>().IsShowing,
            "the sponsor's card showing on the whole cover"
        );
        // First throws if the part is missing, so the check that it is switched off can't pass
        // merely because it was renamed or removed.
        var signingIn = cover.Owner.Branch().First(part => part.Name == "Signing in");
        Expect(
            Client.instance.isUser && !signingIn.ActiveSelf,
            "no word of signing in once the server knows the player"
        );
        Picture("loading-sponsor");

        Step("the house is in, and the cover smiles before it goes");
        // The flag on the animator marks the start of the smile. The long wait covers the whole
        // load of the house before it.
        Until(() => cover.LEDScreenAnimator.GetBool("Done"), seconds: 90, "the cover's smile once the house is in");
        Expect(cover.IsLoading() && !cover.IsAboutToHide(), "the cover still whole while it shows its smile");
        // A load that begins during the smile asks for the cover as every load does.
        cover.DoShow("LOADING");
        // Gives the hide that follows the smile time to happen. Checked at once, the cover would
        // still be up even if the second request had been ignored.
        Linger(5);
        Expect(cover.Owner.IsActive && !cover.IsAboutToHide(), "a cover asked for again stays until it is let go");
        // Not immediate, so that the cover passes through alphas below 1, where the missing advert
        // can be seen before the cover goes.
        cover.DoHide(hideImmediate: false);
        Until(() => cover.group.Alpha < 1, what: "the cover fading");
        Frames(1);
        Expect(!Screen.Has("Sponsor card"), "no advert on a cover that fades");
        Until(() => !cover.Owner.IsActive, what: "the cover gone once let go");
        Until(() => OtherHouseFullScreen.Instance.Owner.IsActive, what: "the watched house behind it");
        Click("Back to listings");
    }

    [Journey("settings", act: 1)]
    static void ChangeSettings()
    {
        Given(Account.Named);
        Click("Settings");
        var quit = See("Settings screen/Quit");
        Expect(quit.ActiveSelf && CanClick("Settings screen/Quit"), "a way to close the desktop's game");
        Click("Settings screen/Music");
        Click("Settings screen/Whispers");
        Expect(See("Invites accepted").Require<Label>().Text == "No friend has joined yet.");
        Expect(!Screen.Has("Share my house"), "no house to share before the player has one");
        // Each friend is a copy of the named account with its own name and this player's id as the
        // inviter; three names make the "Invites Accepted: 3" awaited below.
        foreach (var friend in (string[])["Ada", "Bo", "Cy"])
            Backend.Backstage.AddAccount(Account.Named with { Name = friend, InvitedBy = Me.PlayerId });
        // The game reads the player's record again every half a minute.
        Until(
            () => See("Invites accepted").Require<Label>().Text == "Invites Accepted: 3",
            seconds: 45,
            what: "the three friends who joined through the player's invitation"
        );
        Linger(1);
        Picture("settings");
        Click("Quality");
        Click("Low");
        See("Quality settings");
        Click("OK");
        // Low is level 1, as the second act finds after a restart. Here it has been chosen but
        // must not be in force yet.
        Expect(RenderSettings.QualityLevel != 1, "the level to wait for the next start");
        Click("Settings screen/Back");
        Linger(2);

        Step("the same page in a phone's build, which the phone closes");
        // The page was closed just before, so it opens afresh with the phone's flag already set.
        AsOnAPhone(() =>
        {
            Click("Settings");
            See("Settings screen/Privacy choices");
            // Passes whether Quit is absent or merely out of view. The line before has seen the
            // page, so an unopened page can't pass for one without Quit.
            Expect(!Sight.Matching("Settings screen/Quit").Exists(Sight.IsInView), "no Quit on a phone");
            Click("Settings screen/Back");
        });
    }

    [Journey("settings-shapes")]
    static void SettingsInEveryShape()
    {
        Given(Account.Named);
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1024, 576), (720, 1280), (1280, 540), (720, 1100), (1920, 1080)]
        )
        {
            Step($"the page at {width}x{height}");
            // The page is handed back so that CloseSettings can wait for this very one to go
            // before the next shape.
            var page = OpenSettingsAt(width, height);
            foreach (
                var control in (string[])
                    [
                        "Music",
                        "Sound effects",
                        "Quality",
                        "Whispers",
                        "Invite a friend",
                        "Privacy choices",
                        "Quit",
                        "Back",
                    ]
            )
            {
                See($"Settings screen/{control}");
                Expect(CanClick($"Settings screen/{control}"), $"{control} in reach at {width}x{height}");
            }
            Picture($"settings-{width}x{height}");
            CloseSettings(page);
        }

        Step("a window too low for the sections, which scroll");
        var low = OpenSettingsAt(600, 760);
        // Quit has to be out of reach first, or finding it after the scroll would prove nothing
        // about scrolling.
        Expect(!CanClick("Settings screen/Quit"), "the last section below the window at first");
        Scroll("Settings screen/Sections", -10);
        Expect(CanClick("Settings screen/Quit"), "the last section scrolled into view");
        Expect(CanClick("Settings screen/Back"), "the way back still at the top");
        Picture("settings-600x760-scrolled");
        CloseSettings(low);
        ResizeWindow(1280, 720);

        // Resizes before opening, then waits for the fade to end, so that the readability check
        // and the caller's clicks meet a page that is fully shown.
        static SettingScreen OpenSettingsAt(int width, int height)
        {
            ResizeWindow(width, height);
            Click("Settings");
            var page = See("Settings screen").Require<SettingScreen>();
            Until(() => page.group.Alpha == 1, what: "the page shown");
            TallWindowJourneys.ExpectReadable(page.Owner);
            return page;
        }

        static void CloseSettings(SettingScreen page)
        {
            Click("Settings screen/Back");
            // Without this wait the next round could click Settings while the old page is still
            // closing.
            Until(() => !page.Owner.IsActive, what: "the page closed");
        }
    }

    /// <summary>Plays some steps as a phone's build would, where the system closes the game and shares what it is given.</summary>
    static void AsOnAPhone(Action steps)
    {
        DeviceChange.IsPhonePlatform = true;
        try
        {
            steps();
        }
        finally
        {
            // Runs even when a step throws, so later steps aren't played as a phone's. It sets
            // false and not the earlier value, so calls can't be nested: the inner one would end
            // the phone's mode for the outer.
            DeviceChange.IsPhonePlatform = false;
        }
    }

    [Journey("share-my-house")]
    static void ShareMyHouse()
    {
        Given(Account.InHouse);
        Click("Settings");
        Click("Share my house");
        // Both are needed: the sheet is the current dialog, and the link's text has reached the
        // clipboard.
        Until(
            () => Dialogs.Current is SharePrompt && Clipboard.Text.StartsWith("Watch me on Halvenor: The Game"),
            what: "the house's watch link to share"
        );
        var copied = See("Share/Copied");
        Expect(
            copied.ActiveSelf && Sight.IsInView(copied),
            "the sheet saying the link is copied, as the desktop has no share sheet"
        );
        Linger(1);
        Picture("share-sheet");
        Click("Share/Done");

        Step("the same sheet in a phone's build, whose own share sheet takes the link");
        AsOnAPhone(() =>
        {
            // Settings isn't clicked again, because closing the sheet leaves its page open
            // underneath.
            Click("Share my house");
            Until(() => Dialogs.Current is SharePrompt, what: "the sheet again");
            // Seeing Done first proves the sheet is drawn, so the missing line below isn't just a
            // sheet that has yet to appear.
            See("Share/Done");
            Expect(!Sight.Matching("Share/Copied").Exists(Sight.IsInView), "no copied-link line on a phone");
            Click("Share/Done");
        });
    }

    [Journey("settings", act: 2)]
    static void SettingsAreKept()
    {
        StartGame();
        UntilLoaded();
        // Low gives level 1, and the first act's single clicks on Music and Whispers turned both
        // off.
        Expect(RenderSettings.QualityLevel == 1 && !SettingsManager.instance.GetMusicOn());
        Expect(!SettingsManager.instance.GetNotificationsDirectMessagesOn());
        Until(
            () => Mixers.MenuMusic.Gain == 0 && Mixers.Interface.Gain > 0,
            what: "the music silent and the interface's sounds still heard"
        );

        Step("the page shows what was kept");
        Click("Settings");
        var page = See("Settings screen").Require<SettingScreen>();
        Until(() => page.group.Alpha == 1, what: "the page shown");
        ExpectSwitch("Music", page.musicToggle, page.musicToggleOn, isOn: false);
        ExpectSwitch(
            "Whispers",
            page.noticationDirectMessagesToggle,
            page.noticationDirectMessagesToggleOn,
            isOn: false
        );
        ExpectSwitch("Sound effects", page.sfxToggle, page.sfxToggleOn, isOn: true);
        // A missing caption fails the pattern instead of throwing, and the message reads it with
        // ?. for the same reason.
        Expect(
            page.qualityDropDown.Caption is { Text: "Low", IsTruncated: false } caption
                && Sight.IsInView(caption.Owner),
            $"the graphics at the level chosen last time, not {page.qualityDropDown.Caption?.Text}"
        );
        Click("Settings screen/Back");

        static void ExpectSwitch(string name, Image offMark, Image onMark, bool isOn)
        {
            // A switch is two images, of which one is enabled. For Music with isOn false,
            // musicToggle must be enabled and in view, and musicToggleOn disabled.
            var (shown, hidden) = isOn ? (onMark, offMark) : (offMark, onMark);
            Expect(
                shown.Enabled && !hidden.Enabled && Sight.IsInView(shown.Owner),
                $"the {name} switch shown {(isOn ? "on" : "off")}"
            );
        }
    }

    [Journey("outages", act: 1)]
    static void NoticesAtSignIn()
    {
        SignInAs(Account.Named);
        // Set before the game starts, so that its first try at signing in already meets the
        // outage.
        Backend.Backstage.Outage = Outage.Maintenance;
        StartGame();
        See("Server under Maintenance");
        Linger(0.5f);
        var signingIn = See("Loading screen/Signing in");
        Expect(!Client.instance.isUser && Sight.IsInView(signingIn), "the cover saying it is still signing in");
        Picture("outage-maintenance");
        // Changed before Ok is clicked, since the click makes the game try again and that try must
        // meet the next state. The same order holds for None below.
        Backend.Backstage.Outage = Outage.UpdateNeeded;
        Click("Ok");
        See("Update Required", seconds: 60);
        Backend.Backstage.Outage = Outage.None;
        Click("Ok");
        UntilLoaded();
        Expect(Client.instance.playerId == Me.PlayerId, "the same account after the outage");
        Expect(!signingIn.ActiveSelf, "no longer signing in once the account is in");

        Step("the backend goes and comes back");
        var port = Backend.Address.Port;
        Host.StopBackend();
        See("Connection issue", seconds: 30);
        Host.StartBackend(port);
        // Nothing is clicked here: the notice has to go by itself once the backend answers on its
        // old port.
        Until(() => !Screen.Shows("Connection issue"));
    }

    [Journey("outages", act: 2)]
    static void ClosedSeason()
    {
        Backend.Backstage.Outage = Outage.SeasonClosed;
        StartGame();
        // Unlike maintenance, a closed season lets the start finish, and its notice comes after
        // the load.
        UntilLoaded();
        See("That's a wrap!");
        Picture("outage-season-closed");
    }
}
