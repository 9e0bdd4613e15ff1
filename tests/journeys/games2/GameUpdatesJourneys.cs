using System.Text.RegularExpressions;

namespace Halvenor.Journeys;

/// <summary>What the house calls to a holder on the game's banner, from the count in to the warning that time is up.</summary>
static class GameUpdatesJourneys
{
    static readonly Regex HeldTime = new(@"^00:00:\d\d$");
    static readonly Regex Warning = new(@"^(\d+) seconds to go!$");

    /// <summary>
    /// A lone holder is counted in at the pole, hears at ten seconds held that they still hold on, and is warned ten
    /// seconds before the longest hold is up; between the calls the banner counts the time held, and the verdict stays.
    /// </summary>
    [Journey("hold-fast-calls")]
    static void AHolderIsCountedInCalledAndWarned()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HoldFastAsync>("holdFastSingle", 0, "hold-calls-marker", alone: true);
        var game = (HoldFastAsync)GameManager.instance.GetPlayingGame()!;
        var (banner, button) = CountedIn(game, game.scrollText, "hold-calls-count-in");
        CalledAtTenSeconds(game, banner, button, "hold-calls-still-holding");

        Step("warned");
        HoldUntil(button, banner, () => Warning.IsMatch(Shown(banner)), seconds: 150, what: "the warning");
        var left = int.Parse(Warning.Match(Shown(banner)).Groups[1].Value);
        Expect(left is >= 9 and <= 10, $"the warning to give the 10 s left, not {left}");
        ExpectOnShow(game);
        CompetitionSteps.ExpectTheBannerWhole(banner);
        Picture("hold-calls-about-to-end");
        HoldUntil(
            button,
            banner,
            () => Shown(banner).EndsWith(" held on for 150 seconds."),
            seconds: 40,
            what: "the verdict"
        );
        ExpectOnShow(game);
        ReleaseButton();
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>At poles side by side, each holder is counted in at their own, and called with the others still on.</summary>
    [Journey("hold-fast-calls-together")]
    static void HoldersTogetherAreCountedInAndCalled()
    {
        GivenInHouse();
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "competition",
            new
            {
                kind = "holdFast",
                players = new[] { Myself.playerID, Housemates[0].playerID, Housemates[1].playerID },
                // The bots hold on for 26 s, past the call at ten seconds.
                botSkill = 0.2,
            }
        );
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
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
        var (banner, button) = CountedIn(game, game.scrollText, "hold-calls-together-count-in");
        CalledAtTenSeconds(game, banner, button, "hold-calls-together-still-holding");
        Expect(stillOn.Count == 3, $"the call to name the three holding on, not {stillOn.Count}");
        ReleaseButton();
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>The banner counts the player in, 3, 2, 1, to the moment holding starts; gives the hold button.</summary>
    static (JuicyScroll, SceneObject) CountedIn(IGame game, JuicyScroll banner, string picture)
    {
        Step("counted in");
        Until(() => Shown(banner).StartsWith("Hold on in "), seconds: 40, what: "the count in on the banner");
        ExpectOnShow(game);
        var counts = new List<string>();
        while (Shown(banner).StartsWith("Hold on in "))
        {
            if (counts.LastOrDefault() != Shown(banner))
                counts.Add(Shown(banner));
            if (counts.Count == 2 && counts[^1] == "Hold on in 2")
            {
                CompetitionSteps.ExpectTheBannerWhole(banner);
                Picture(picture);
            }
            Frames();
        }
        Expect(
            string.Join(", ", counts) == "Hold on in 3, Hold on in 2, Hold on in 1",
            $"the banner to count in 3, 2, 1, not {string.Join(", ", counts)}"
        );
        var button = See("Hold button", seconds: 10);
        MoveTo(button.Position.XY);
        PressButton();
        return (banner, button);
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

    static string Shown(JuicyScroll banner) =>
        banner.Exists() ? banner.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>().Text : "";

    /// <summary>The game's screen is up for the player.</summary>
    static void ExpectOnShow(IGame game) =>
        Expect(game.gameUI is { Alpha: 1 } && game.gameUI.Owner.IsActive, "the game's screen shown to the player");
}
