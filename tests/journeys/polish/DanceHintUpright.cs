namespace Halvenor.Journeys;

/// <summary>
/// Upright, what to do in a dance-off stands clear of the dance pads and of the dancers on them, through every shot the
/// game cuts to while the player's pad is up.
/// </summary>
static class DanceHintUpright
{
    [Journey("dance-hint-clear-upright")]
    static void ClearOfThePadsAndDancers()
    {
        ResizeWindow(720, 1280);
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DanceDanceGame>(
            "danceDanceRevolutionDisco",
            0,
            "dance-hint-clear-upright-marker",
            everyone: true
        );
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        var pads = record
            .config.furnitureIds["padIds"]
            .Select(id => CompetitionSteps.Drawn($"pad {id}", FurnitureController.instance.GetFurnitureItem(id)!.Owner))
            .ToList();
        var dancers = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        var hint = game.gameUI!.Owner.DepthFirst("How to play")!;
        var looks = 0;
        Until(() => game.inputPad!.ActiveSelf, seconds: 90, what: "the player's turn on the pad");
        Linger(0.6f);
        Picture("dance-hint-clear-upright");
        // The game cuts between its shots as the player thinks.
        for (var wait = 0f; game.inputPad!.ActiveSelf && wait < 4; wait += 0.5f, looks++)
        {
            Expect(Sight.IsInView(hint), "what to do on show while the pad is up");
            var camera = SimsStyleCamera.instance.SeenCamera;
            var chip = Sight.OnScreen(hint);
            foreach (var (what, boxes) in pads.Concat(dancers.Select(Body)))
            {
                var seen = Sight.OnScreen(camera, boxes.Select(box => Bounds.Between(box.Min, box.Max)));
                Expect(
                    !chip.Overlaps(seen),
                    $"what to do at {chip} clear of {what} at {seen}, in the picture of {camera.Owner.Name}"
                );
            }
            Linger(0.5f);
        }
        Expect(looks > 0, "a look at the pad while it was up");
    }

    /// <summary>A dancer from the feet to over the head.</summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Body(PlayerController dancer) =>
        CompetitionSteps.Drawn(dancer.playerName, dancer.Avatar!.Owner);
}
