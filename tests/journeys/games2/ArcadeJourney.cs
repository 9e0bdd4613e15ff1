/*
 * Drives the arcade machine from end to end: a housemate's game replayed here, a visit that leaves
 * before starting, a full game by the player, then the scoreboard. The stages share one machine
 * and one snake game, so each waits for the seat to empty or the view to return before the next
 * begins. Order matters for the scores too: the board must hold the housemate's result from the
 * first stage and the player's from the third before the last can read it.
 */
namespace Halvenor.Journeys;

static class ArcadeJourney
{
    static readonly Vector3 StepAside = new(2, 0, 2);

    /// <summary>
    /// Watches a housemate's game replayed on the machine, plays one through its screen with the pad, sees the score on
    /// the board on top, and walks away.
    /// </summary>
    [Journey("arcade")]
    static void Arcade()
    {
        GivenInHouse();
        var arcade = Scenes.Find<ArcadeInteractable>()!;
        var game = (SnakesAndFloaters)arcade.snakesAndFloatersInstance!;
        BringIntoView(arcade.Owner.Position);
        Linger(1);
        Picture("arcade-machine");

        WatchAHousematePlay(arcade, game);
        ThinkBetterOfIt(arcade);
        PlayAGame(arcade, game);
        Picture("arcade-game-over");

        // The close-up's priority tells who has the view: int.MaxValue while the player is at the
        // screen, int.MinValue once it is given up.
        Until(() => arcade.arcadeView!.Priority == int.MinValue, what: "the player to step away");
        Until(() => !Myself.isSittingDown, what: "the player to stand up");
        // The machine stands in the gym, whose own camera takes the view again once the player is up from its stool.
        Until(() => RoomCamera.IsAnyShowing, what: "the gym's camera to show the player");
        ViewScores(arcade);
        WalkTo(Myself.Owner.Position + StepAside);
    }

    /// <summary>Another client's game is replayed here from its direction changes alone, tick for tick.</summary>
    static void WatchAHousematePlay(ArcadeInteractable arcade, SnakesAndFloaters game)
    {
        Step("watching a housemate play");
        var bot = Housemates[0];
        var machine = arcade.Owner.Require<FurnitureItem>().furnitureID;
        // Prompt acts as the housemate, so the seat, the inputs and the result reach this client
        // from the house and not through its own pointer.
        Prompt(
            bot,
            "house/interactWithFurniture",
            new { furnitureId = machine, interactionType = (int)Catalogue.PieceUse.Seat }
        );
        Until(() => arcade.GetSittingPlayerID() == bot.playerID, what: "the housemate to sit at the machine");
        // Two inputs make the whole replay: up at tick 0, then left at tick 3. Nothing turns the
        // snake again, so it runs on into the wall and ends the game by itself.
        Prompt(bot, "house/addGameData", Input(machine, tick: 0, SnakesAndFloaters.Direction.up));
        Prompt(bot, "house/addGameData", Input(machine, tick: 3, SnakesAndFloaters.Direction.left));
        Until(() => game.IsGamePlaying, what: "the replay to start");
        Until(() => game.currentTick >= 5);
        // Rows count down as the snake climbs, so row 8 shows when the turn was taken, and column
        // 10 how far it has gone left since. The check follows straight on the wait, as the head
        // soon moves on.
        Expect(game.SnakePoints[0] == (10, 8), "the replay to turn left at the third tick");
        BringIntoView(arcade.Owner.Position);
        Picture("arcade-replay");
        Until(() => !game.IsGamePlaying, what: "the replayed snake to hit the wall");
        // The replay carries turns alone, so the score is sent separately. This 7 is the
        // housemate's entry on the board, which the player is later expected to rank behind.
        Prompt(bot, "house/addGameResults", new { furnitureId = machine, data = new { score = 7 } });
        Prompt(bot, "house/clearGameData", new { furnitureId = machine });
        var away = arcade.Owner.Position + new Vector3(2.5f, 0, 2);
        Prompt(bot, "house/moveTo", new { to = new[] { away.X, 0, away.Z } });
        // The player sits here next, so the seat must be free first.
        Until(() => arcade.GetSittingPlayerID() is null, what: "the housemate to leave the machine");
    }

    /// <summary>
    /// The property names are the message's keys, and the direction travels as its enum's number.
    /// </summary>
    static object Input(string machine, int tick, SnakesAndFloaters.Direction direction) =>
        new
        {
            furnitureId = machine,
            data = new
            {
                tick,
                inputIndex = (int)direction,
                timestamp = "0",
            },
        };

    /// <summary>Sits down to play, then leaves before starting.</summary>
    static void ThinkBetterOfIt(ArcadeInteractable arcade)
    {
        Step("sitting down and leaving unplayed");
        ClickAt(arcade.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Play Game");
        Until(() => CanClick("Arcade Controls/Start"), what: "the machine ready to start");
        Press(Key.Escape);
        Until(() => arcade.arcadeView!.Priority == int.MinValue, what: "the player to step away");
        Until(() => !Myself.isSittingDown, what: "the player to stand up");
        Expect(!CanClick("Arcade Controls/Start"), "the start button put away with the game");
        // The machine is clicked again in the next stage, so the view must be back before it is
        // brought round.
        Until(() => RoomCamera.IsAnyShowing, what: "the gym's camera to show the player again");
        BringIntoView(arcade.Owner.Position);
    }

    /// <summary>Up the right-hand side, along the top to the first floater, and down the left until the wall.</summary>
    static void PlayAGame(ArcadeInteractable arcade, SnakesAndFloaters game)
    {
        Step("playing the machine");
        ClickAt(arcade.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Play Game");
        Until(() => arcade.arcadeView!.Priority == int.MaxValue, what: "the close-up of the screen");
        Until(() => CanClick("Arcade Controls/Start"));
        Linger(1.5f);
        Picture("arcade-ready");
        Click("Arcade Controls/Start");

        // No direction is given first: the snake climbs by itself after Start. Row 1 is the top
        // and column 1 the left edge.
        Until(() => game.SnakePoints[0].Y == 1, what: "the snake to reach the top");
        Click("Pad/Left");
        Until(() => game.SnakePoints[0].X == 1, what: "the snake to reach the left");
        Expect(game.score >= 1, "the snake to have eaten the first floater");
        // This turn comes from the keyboard and the one before from the on-screen pad, so both
        // ways of steering are tried.
        Press(Key.Down);
        // The count is tested first because indexing an empty list would throw inside the wait.
        Until(() => game.SnakePoints.Count > 0 && game.SnakePoints[0].Y == 6, what: "the snake to go down");
        Picture("arcade-playing");
        Until(() => !game.IsGamePlaying, what: "the snake to hit the wall");
        // Column 1 is where it turned down, and 15 the bottom row; the head's last cell can still
        // be read after the game ends.
        Expect(game.SnakePoints[0] == (1, 15), "the snake to die on the bottom wall");
    }

    static void ViewScores(ArcadeInteractable arcade)
    {
        Step("reading the scoreboard");
        var name = Myself.playerName.ToUpperInvariant();
        // Waiting for both rows keeps the index below in range; index 1 is second place.
        Until(() => arcade.scoreboard!.Children.Count == 2, what: "both scores on the board");
        Expect(arcade.scoreboard!.Children[1].Find("Name")?.Get<Label>()?.Text == name, "the player to rank second");
        BringIntoView(arcade.Owner.Position);
        ClickAt(arcade.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("View Scores");
        Until(() => arcade.scoreView!.Priority == int.MaxValue, what: "the view of the scoreboard");
        Linger(1.5f);
        Picture("arcade-scores");
        Press(Key.Escape);
        Until(() => arcade.scoreView!.Priority == int.MinValue, what: "the house view again");
        Linger(1);
    }
}
