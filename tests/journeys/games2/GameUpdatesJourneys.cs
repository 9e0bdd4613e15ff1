using System.Text.RegularExpressions;

namespace Halvenor.Journeys;

/// <summary>What the house calls to a holder on the game's banner, from the count in to the warning that time is up.</summary>
static partial class GameUpdatesJourneys
{
    /// <summary>
    /// A lone holder is counted in at the pole, hears at ten seconds held that they still hold on, and is warned ten
    /// seconds before the longest hold is up; between the calls the banner counts the time held.
    /// </summary>
    [Journey("hold-fast-calls")]
    static void AHolderIsCountedInCalledAndWarned()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HoldFastAsync>(
            "holdFastSingle",
            botSkill: 0,
            "hold-calls-marker",
            alone: true
        );
        var game = (HoldFastAsync)GameManager.instance.GetPlayingGame()!;
        var banner = game.scrollText;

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
                Picture("hold-calls-count-in");
            }
            Frames();
        }
        Expect(
            string.Join(", ", counts) == "Hold on in 3, Hold on in 2, Hold on in 1",
            $"the banner to count in 3, 2, 1, not {string.Join(", ", counts)}"
        );

        Step("holding");
        var button = See("Hold button", seconds: 10);
        MoveTo(button.Position.XY);
        PressButton();
        HoldUntil(button, banner, () => Shown(banner) == "10", seconds: 20, what: "the call of ten seconds held");
        ExpectOnShow(game);
        CompetitionSteps.ExpectTheBannerWhole(banner);
        Picture("hold-calls-still-holding");
        var heldTime = new Regex(@"^00:00:\d\d$");
        HoldUntil(
            button,
            banner,
            () => heldTime.IsMatch(Shown(banner)),
            seconds: 4,
            what: "the held time back after the call"
        );

        Step("warned");
        var warning = new Regex(@"^(\d+) seconds to go!$");
        HoldUntil(
            button,
            banner,
            () => warning.IsMatch(Shown(banner)),
            seconds: 150,
            what: "the warning that time is nearly up"
        );
        var left = int.Parse(warning.Match(Shown(banner)).Groups[1].Value);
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

    /// <summary>The game's screen is up for the player, its banner's words at full strength.</summary>
    static void ExpectOnShow(HoldFastAsync game) =>
        Expect(game.gameUI is { Alpha: 1 } && game.gameUI.Owner.IsActive, "the game's screen shown to the player");
}
