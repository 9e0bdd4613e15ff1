using System.Text.RegularExpressions;

namespace Halvenor.Journeys;

/// <summary>
/// What the house tells a holder in the course of a hold: the count in to holding and the warning that the longest hold
/// is nearly up reach the game's record and leave the banner to the held time; the calls of the time held are shown.
/// </summary>
static class GameUpdatesJourneys
{
    static readonly Regex HeldTime = new(@"^00:0\d:\d\d$");
    const double Longest = 150;

    /// <summary>What the game's record heard of the house, and when.</summary>
    sealed class Heard
    {
        public readonly List<GameCountdown> Countdowns = [];
        public readonly List<(DateTime EndTime, DateTime At)> Warnings = [];
        public DateTime? MovingEnds;
        public DateTime? HoldingEnds;

        public Heard(Game record)
        {
            record.onCountdown += Countdowns.Add;
            record.onAboutToEnd += endTime => Warnings.Add((endTime, TrueTime.Instance.HouseNow));
            record.onMoving += endTime => MovingEnds = endTime;
            record.onCanStartHolding += endTime => HoldingEnds = endTime;
        }

        public double Held => (TrueTime.Instance.HouseNow - HoldingEnds!.Value.AddSeconds(-Longest)).TotalSeconds;
    }

    /// <summary>
    /// A lone holder is counted in at the pole, hears at ten seconds held that they still hold on, and is warned ten
    /// seconds before the longest hold is up while the banner goes on counting the time held; the verdict stays.
    /// </summary>
    [Journey("hold-fast-calls")]
    static void AHolderIsCountedInCalledAndWarned()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HoldFastAsync>("holdFastSingle", 0, "hold-calls-marker", alone: true);
        var game = (HoldFastAsync)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var heard = new Heard(record);
        var button = CountedIn(game, game.scrollText, heard, () => record.config.furnitureIds["poleId"][0]);
        CalledAtTenSeconds(game, game.scrollText, button, "hold-calls-still-holding");

        Step("warned");
        HoldUntil(button, game.scrollText, () => heard.Warnings.Count > 0, seconds: 150, what: "the warning");
        var (endTime, at) = heard.Warnings.Single();
        Expect(endTime == heard.HoldingEnds, $"the warning's end {endTime:O} to be the hold's, {heard.HoldingEnds:O}");
        var left = (endTime - at).TotalSeconds;
        Expect(left is > 8 and <= 10.5, $"the warning to come with 10 s left, not {left:0.0}");
        // The warning comes with the call of 140 s held, which the banner gives, and then the held time again.
        Frames(3);
        Expect(
            Shown(game.scrollText) is "140" || HeldTime.IsMatch(Shown(game.scrollText)),
            $"the banner to give the call or the held time, not \"{Shown(game.scrollText)}\""
        );
        HoldUntil(
            button,
            game.scrollText,
            () => Shown(game.scrollText).EndsWith(" held on for 150 seconds."),
            seconds: 40,
            what: "the verdict"
        );
        ExpectOnShow(game);
        Expect(heard.Warnings.Count == 1, $"one warning, not {heard.Warnings.Count}");
        ReleaseButton();
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>At poles side by side, each holder is counted in at their own, and called with the others still on.</summary>
    [Journey("hold-fast-calls-together")]
    static void HoldersTogetherAreCountedInAndCalled()
    {
        GivenInHouse();
        // The bots hold on for 26 s, past the call at ten seconds.
        Compete("holdFast", [Myself, Housemates[0], Housemates[1]], 0.2);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var heard = new Heard(record);
        List<Housemate> stillOn = [];
        record.onStillHolding += (_, housemates) => stillOn = housemates;
        Step("joining");
        HotSpotItem? Marker() =>
            Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game);
        Until(() => Marker() is not null, what: "the game's marker");
        BringIntoView(Marker()!.Owner.Position);
        ClickAt(Marker()!.Owner.Position);
        Click("Options/0");
        Until(() => GameManager.instance.GetPlayingGame() is HoldFast, what: "the game to start");
        var game = (HoldFast)GameManager.instance.GetPlayingGame()!;
        var button = CountedIn(
            game,
            game.scrollText,
            heard,
            () =>
                record
                    .config.furnitureIds["poleIds"]
                    .FirstOrDefault(id =>
                        FurnitureController.instance.GetFurnitureItem(id)?.SeatedPlayerID == Myself.playerID
                    )
        );
        Expect(heard.Countdowns.Count == 3, $"each of the three counted in, not {heard.Countdowns.Count}");
        Expect(
            heard.Countdowns.Select(countdown => countdown.furnitureId).Distinct().Count() == 3,
            "each counted in at their own pole"
        );
        CalledAtTenSeconds(game, game.scrollText, button, "hold-calls-together-still-holding");
        Expect(stillOn.Count == 3, $"the call to name the three holding on, not {stillOn.Count}");
        ReleaseButton();
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>A holder who lets go just before the call of ten seconds is not told they still hold on.</summary>
    [Journey("hold-fast-let-go")]
    static void OneWhoLetGoIsNotCalled()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HoldFastAsync>("holdFastSingle", 0, "hold-let-go-marker", alone: true);
        var game = (HoldFastAsync)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var heard = new Heard(record);
        var calls = 0;
        record.onStillHolding += (_, _) => calls++;
        var button = CountedIn(game, game.scrollText, heard, () => record.config.furnitureIds["poleId"][0]);

        Step("letting go");
        // The house hears the last ping at about 9 s and lets the holder fall 2.5 s later: after its call at 10 s.
        HoldUntil(button, game.scrollText, () => heard.Held >= 8.9, seconds: 15, what: "8.9 s held");
        ReleaseButton();
        Until(
            () =>
            {
                Expect(Shown(game.scrollText) != "10", "no call of ten seconds held to one who has let go");
                return game.gameUI is { Alpha: 0 };
            },
            seconds: 8,
            what: "the fall"
        );
        Expect(calls == 1, $"the house's call of ten seconds to have come before the fall, {calls} came");
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>
    /// A spectator of a hold-fast game reads its words, and the house's call of the time held, on a banner beside the
    /// house's name, whole and off the picture; it goes with the set.
    /// </summary>
    [Journey("hold-fast-watched")]
    static void ASpectatorIsCalledTheTimeHeld()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var house = HouseManager.instance.CurrentHouse!;
        var players = TwoHousematesOnScreen();
        Step("two housemates hold on");
        // The bots hold on for 26 s, past the call at ten seconds.
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new
            {
                kind = "holdFast",
                players = players.Select(housemate => housemate.id).ToArray(),
                botSkill = 0.2,
            }
        );
        Until(() => house.games.Count == 1, what: "the game to be created");
        var record = house.games.Values.Single();
        List<int> calls = [];
        record.onStillHolding += (seconds, _) => calls.Add(seconds);
        var strip = WatchedGameBanner.instance!;
        Until(
            () => strip.strip.IsActive && Shown(strip.banner).Length > 0,
            seconds: 60,
            what: "the game's first words"
        );
        Expect(
            GameManager.instance.GetGamesInProgress().Values.Single() is HoldFast { gameUI.Alpha: 0 },
            "the game's own screen hidden from a spectator"
        );
        Step("the call of ten seconds held");
        Until(() => calls.Count > 0, seconds: 60, what: "the house's call of ten seconds held");
        Frames(2);
        Expect(Shown(strip.banner) == "10", $"the banner to give the call, not \"{Shown(strip.banner)}\"");
        Expect(Sight.IsInView(strip.strip), "the banner on screen");
        CompetitionSteps.ExpectTheBannerWhole(strip.banner);
        ExpectNothingOverThePicture("with the call on the banner");
        Picture("hold-fast-watched-call");
        // Upright, the plate and its banner still keep off the picture under them.
        ResizeWindow(720, 1280);
        Linger(0.5f);
        Expect(Sight.IsInView(strip.strip), "the banner on screen in a tall window");
        Expect(
            Sight.OnScreen(strip.strip).Max.X <= Screen.Size.X,
            $"the banner whole in a tall window, not at {Sight.OnScreen(strip.strip)}"
        );
        ExpectNothingOverThePicture("with the banner up in a tall window");
        Picture("hold-fast-watched-tall");
        ResizeWindow(1280, 720);
        Step("the verdict");
        Until(
            () => Shown(strip.banner) is var shown && (shown.EndsWith(" wins!") || shown.Contains(" held on for ")),
            seconds: 60,
            what: "the game's verdict on the banner"
        );
        CompetitionSteps.ExpectTheBannerWhole(strip.banner);
        Picture("hold-fast-watched-verdict");
        Until(() => house.games.Count == 0, seconds: 90, what: "the set to go");
        Frames(2);
        Expect(!strip.strip.IsActive, "the banner gone with the set");
    }

    /// <summary>
    /// A spectator who opens a house while its lone holder is already holding on is called the time of that holder from
    /// the next call, and the banner goes with the set.
    /// </summary>
    [Journey("hold-fast-watched-late")]
    static void ASpectatorWhoComesInLateIsCalledTheTimeHeld()
    {
        Given(Account.Named);
        // The bot holds on for 82 s, called at every ten; the spectator comes in some twenty seconds into holding.
        WatchALiveHouse(id =>
        {
            Step("the holder on before the spectator comes");
            _ = Backend.Houses.Start(id, "competition", new { kind = "holdFastSingle", botSkill = 1.0 });
            Linger(TimeBeforeWatching);
        });
        var house = HouseManager.instance.CurrentHouse!;
        Until(() => house.games.Count == 1, what: "the game under way in the house's state");
        var record = house.games.Values.Single();
        List<int> calls = [];
        record.onStillHolding += (seconds, _) => calls.Add(seconds);
        var strip = WatchedGameBanner.instance!;
        Step("the next call");
        Until(() => calls.Count > 0, seconds: 60, what: "the house's next call of the time held");
        Frames(2);
        Expect(
            Shown(strip.banner) == calls[^1].ToString() && strip.strip.IsActive,
            $"the banner up with the call of {calls[^1]} s, not \"{Shown(strip.banner)}\""
        );
        Expect(Sight.IsInView(strip.strip), "the banner on screen");
        // The game's cameras take the late spectator to the pole, and keep it past the automatic camera's next turn.
        var shots = GameManager.instance.GetGamesInProgress().Values.Single().GetGameCams();
        Linger(PastTheNextTurn);
        var brain = SimsStyleCamera.instance.cameraBrain;
        Expect(
            brain.Live is { } live && shots.Contains(live),
            $"a camera of the game's on the holder, not {brain.Live?.Owner.Name}"
        );
        ExpectNothingOverThePicture("with a late spectator's call on the banner");
        Picture("hold-fast-watched-late-call");
        Until(() => house.games.Count == 0, seconds: 120, what: "the set to go");
        Frames(2);
        Expect(!strip.strip.IsActive, "the banner gone with the set");
    }

    /// <summary>Longer than the automatic camera keeps one shot.</summary>
    const float PastTheNextTurn = 7;

    /// <summary>Game time from the cue to the spectator's opening of the house: past the start and its first call.</summary>
    const float TimeBeforeWatching = 25;

    /// <summary>
    /// The house counts the player in at their pole to the moment holding starts, and the banner shows no count of its
    /// own; gives the hold button, pressed.
    /// </summary>
    /// <param name="pole">The pole the player holds, once holding starts.</param>
    static SceneObject CountedIn(IGame game, JuicyScroll banner, Heard heard, Func<string?> pole)
    {
        Step("counted in");
        Until(() => heard.Countdowns.Exists(IsMine), seconds: 40, what: "the count in");
        var countdown = heard.Countdowns.Find(IsMine)!;
        Expect(countdown.message == "Hold on in", $"the count in's words, not \"{countdown.message}\"");
        Until(
            () =>
            {
                Expect(
                    !Shown(banner).StartsWith("Hold on in"),
                    $"the banner to keep the game's own words, not \"{Shown(banner)}\""
                );
                return heard.HoldingEnds is not null;
            },
            seconds: 10,
            what: "holding to start"
        );
        Expect(countdown.furnitureId == pole(), $"counted in at the pole held, {pole()}, not {countdown.furnitureId}");
        Expect(countdown.endTime == heard.MovingEnds, "the count in to end as the players' move to the poles does");
        var late = (TrueTime.Instance.HouseNow - countdown.endTime).TotalSeconds;
        Expect(late is > -0.5 and < 2, $"holding to start as the count in ends, not {late:0.00} s after");
        ExpectOnShow(game);
        var button = See("Hold button", seconds: 10);
        MoveTo(button.Position.XY);
        PressButton();
        return button;

        static bool IsMine(GameCountdown countdown) => countdown.housemateId == Myself.playerID;
    }

    /// <summary>Ten seconds into the hold the banner gives the house's call, then the held time again.</summary>
    static void CalledAtTenSeconds(IGame game, JuicyScroll banner, SceneObject button, string picture)
    {
        Step("holding");
        HoldUntil(button, banner, () => Shown(banner) == "10", seconds: 20, what: "the call of ten seconds held");
        ExpectOnShow(game);
        CompetitionSteps.ExpectTheBannerWhole(banner);
        Picture(picture);
        HoldUntil(
            button,
            banner,
            () => HeldTime.IsMatch(Shown(banner)),
            seconds: 4,
            what: "the held time after the call"
        );
    }

    /// <summary>Follows the wandering hold button with the pointer held down until the condition holds.</summary>
    static void HoldUntil(SceneObject button, JuicyScroll banner, Func<bool> condition, float seconds, string what)
    {
        for (var held = 0f; !condition(); held += Time.Delta)
        {
            if (held > seconds)
                Fail($"held {seconds} s waiting for {what}; the banner read \"{Shown(banner)}\"");
            MoveTo(button.Position.XY);
            Frames();
        }
    }

    public static string Shown(JuicyScroll banner) =>
        banner.Exists() ? banner.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>().Text : "";

    /// <summary>The game's screen is up for the player.</summary>
    static void ExpectOnShow(IGame game) =>
        Expect(game.gameUI is { Alpha: 1 } && game.gameUI.Owner.IsActive, "the game's screen shown to the player");
}
