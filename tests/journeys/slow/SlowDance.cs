namespace Halvenor.Journeys;

/// <summary>The dance-off played in a window whose frames come slowly.</summary>
static class SlowDance
{
    /// <summary>
    /// A round over slow frames: the moves are all shown by the time the house says go, so that the banner keeps its
    /// "Go!" while the player dances them back on the pad.
    /// </summary>
    [Journey("slow-dance")]
    static void TheMovesKeepTheHousesPace()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0, "slow-dance-marker");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var asked = false;
        record.onWaitingForInput += _ => asked = true;
        SlowFrames.Until(() => asked, "the house to say go");
        Step("the house says go over slow frames");
        SlowFrames.For(
            2.4f,
            each: () =>
            {
                var banner = game.messageBox!.Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.IsActive)
                    .Select(label => label.Text)
                    .ToList();
                Expect(banner.Contains("Go!"), $"\"Go!\" kept on the banner, not {string.Join(" | ", banner)}");
            }
        );
        Picture("slow-dance");
    }
}
