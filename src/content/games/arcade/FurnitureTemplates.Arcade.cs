/*
 * Turns the arcade piece into a playable machine. AddArcadeBehaviour puts the game's canvas on the
 * piece's screen, adds the scoreboard, the controls and two cameras, then creates the game and the
 * interactable that ties them together. The order matters: the game needs the canvas, cells, start
 * button and pad, so it comes after them, and the interactable needs the finished game.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Vector3 ScoreboardAt = new(0, 2.15f, -0.12f);
    /// <summary>
    /// The point the scores camera looks at: 0.37 is half of the scoreboard's height of 0.74, so
    /// the two must change together.
    /// </summary>
    static readonly Vector3 ScoreboardMiddle = ScoreboardAt + new Vector3(0, 0.37f, 0);

    /// <summary>The machine's screen plays the snake game; a lit board on its top lists the best scores.</summary>
    static partial void AddArcadeBehaviour(SceneObject piece)
    {
        // Null until the game is made below. The controls' callback captures the variable, not its
        // value, so a later press reaches the finished game.
        SnakesAndFloaters game = null!;
        // The piece must already have a child of this name, or the next line fails.
        var screen = piece.Find("Screen")!;
        screen.Holding(ArcadeScreen.Build(out var cells, out var score, out var gameOver).As(out var canvas));
        var controls = ArcadeControls.Build(
            direction => game.DirectionButtonPressed((int)direction),
            out var start,
            out var pad
        );
        piece.Holding(
            ArcadeScoreboard.Build(out var rows).At(ScoreboardAt),
            controls,
            // In a tall window the close-up keeps the screen's width and looks down, leaving the controls the deck below.
            ArcadeShot("Arcade camera", from: new(0, 1.44f, 0.98f), at: FurnitureModels.ArcadeScreen, out var close)
                .With(new KeepsItsWidth()),
            ArcadeShot("Scores camera", from: new(0, 2.2f, 1.45f), at: ScoreboardMiddle, out var scores)
        );
        game = canvas.Add(
            new SnakesAndFloaters
            {
                gridSquareImages = cells,
                spr_snakeHead = ArcadeSprites.Head,
                spr_snakeBody = ArcadeSprites.Body,
                spr_floater = ArcadeSprites.Floater,
                spr_tile = ArcadeSprites.Tile,
                btn_logo = start,
                txt_score = score,
                gameoverScreen = gameOver,
                playerUIButtons = [pad],
            }
        );
        piece.With(
            new ArcadeInteractable
            {
                arcadeView = close,
                scoreView = scores,
                snakesAndFloatersInstance = game,
                scoreboard = rows,
                scorePrefab = new("Score", ArcadeScoreboard.Row),
            }
        );
    }

    /// <summary>
    /// The lowest possible priority keeps a shot from outranking another camera until something
    /// raises it.
    /// </summary>
    static SceneObject ArcadeShot(string name, Vector3 from, Vector3 at, out VirtualCamera shot) =>
        new SceneObject(name)
            .At(from)
            .Facing(at)
            .With(new VirtualCamera { Priority = int.MinValue, FieldOfView = 42 }, out shot);
}
