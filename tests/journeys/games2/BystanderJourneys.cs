/*
 * Runs three kinds of game in turn between two housemates and checks that the player, left out of
 * the list, keeps the ordinary house view. Each game must be gone from the house before the next
 * starts.
 */
namespace Halvenor.Journeys;

static class BystanderJourneys
{
    /// <summary>Two housemates play while the player looks on: no game screen, the house camera, then a walk.</summary>
    [Journey("games-more-bystander")]
    static void LookOn()
    {
        GivenInHouse();
        foreach (var kind in new[] { "danceDanceRevolutionDisco", "fastestFinger", "eliminationQuiz" })
        {
            Step(kind);
            Compete(kind, [Housemates[0], Housemates[1]], 0.5);
            Until(() => GameManager.instance.ArePlayersInGame, seconds: 90, what: "the game to start");
            BringIntoView(Catalogue.CompetitionSets.Middle);
            Linger(8);
            Picture($"games-more-bystander-{kind}");
            Expect(!GameManager.instance.IsLocalPlayerInGame, "the player to look on");
            // A game passes with no interface at all or with one faded to zero; one showing even
            // faintly fails.
            Expect(
                GameManager.instance.GetGamesInProgress().Values.All(game => game.gameUI is not { Alpha: > 0 }),
                "no game screen"
            );
            Expect(SimsStyleCamera.instance.cameraBrain.Live?.Owner.Name == "House virtual camera", "the house camera");
            // Just the disco round yields a dance game; the others give null and skip this check.
            if (
                GameManager.instance.GetGamesInProgress().Values.OfType<DanceDanceGame>().SingleOrDefault() is { } dance
            )
                Expect(
                    dance.AudioController!.musicSource is { Output: null, IsPlaying: true },
                    "the set music to reach a bystander quietly, through no group"
                );
            Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds: 200, what: "the game to go");
            // Taking the farther clearing makes it a real walk: from (0.5, 0, 25) the player goes
            // to (8.5, 0, 16.5), about 11.7 away.
            Vector3[] clearings = [new(0.5f, 0, 25), new(8.5f, 0, 16.5f)];
            WalkTo(clearings.MaxBy(point => Vector3.Distance(point, Myself.Owner.Position)));
        }
    }
}
