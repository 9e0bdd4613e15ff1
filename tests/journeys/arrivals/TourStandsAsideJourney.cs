namespace Halvenor.Journeys;

static class TourStandsAsideJourney
{
    const string Welcome = "Welcome home!";

    /// <summary>
    /// The house tour is on its first card when a dance-off takes the player: the tour stands aside, so no card covers
    /// the pad or the dancers and every move can be tapped; the verdict is read on the game's banner with nothing over
    /// it; once the set is taken away the tour comes back at the card it was on.
    /// </summary>
    [Journey("tour-stands-aside-for-a-dance")]
    static void TheTourWaitsForTheDanceOff()
    {
        GivenInHouse();
        var tour = HouseManager.instance.InHouseTutorialSequencer!;
        Compete("danceDanceRevolutionDisco", [Myself, Housemates[0]], botSkill: 0);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var verdict = "";
        record.onShowMessage += message => verdict = message.messages[^1];
        tour.StartTutorial();
        ReadTour(Welcome);

        Until(() => GameManager.instance.GetPlayingGame() is DanceDanceGame, seconds: 120, what: "the dance-off");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        for (var round = 1; round <= game.Rounds; round++)
        {
            Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: $"the pad to open for round {round}");
            Step($"dancing round {round} with the tour aside");
            ExpectNoTourCard(tour, "over the pad");
            Expect(tour.Playing && tour.IsStandingAside, "the tour waiting for the game, not ended");
            if (round == 1)
                Picture("tour-aside-dance-pad");
            // A card over the pad would take these taps.
            foreach (var move in game.Sequence.ToList())
                Click($"Pad/{move}");
            Until(() => !game.inputPad!.ActiveSelf, what: "the pad to close");
            verdict = "";
        }

        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 90, what: "the dance-off to end");
        Expect(verdict.Length > 0, "the show to give its verdict");
        var banner = game.messageBox!;
        Until(() => banner.scrollRect.VerticalPosition < 0.001f, seconds: 5, what: "the banner to settle");
        var told = banner.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();
        Expect(
            game.IsShowingTheResult && game.gameUI!.Alpha == 1 && told.Text == verdict && Sight.IsInView(told.Owner),
            $"the verdict \"{verdict}\" on the game's banner after the end, not \"{told.Text}\""
        );
        ExpectNoTourCard(tour, $"over the verdict \"{verdict}\"");
        Picture("tour-aside-dance-verdict");

        Until(() => !tour.IsStandingAside, seconds: 90, what: "the tour to come back once the set is gone");
        Expect(tour.Playing, "the tour still under way");
        ReadTour(Welcome, "tour-back-after-the-dance");
        Click("Skip tour");
        Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to stop");
        CompetitionSteps.UntilOverAndWalking();
    }

    static void ExpectNoTourCard(TutorialSequencer tour, string where) =>
        Expect(
            tour.canvasGroup.Alpha == 0 && !Screen.Has("Tutorial message"),
            $"no tour card {where}, not \"{(Screen.Has("Tutorial message") ? See("Tutorial message").Name : "its layer")}\""
        );
}
