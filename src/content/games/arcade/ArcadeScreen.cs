/*
 * Lays out the arcade game's canvas: a square board at the left, the score and hints at the right,
 * and a hidden sign over the board. Build returns the canvas and hands out the parts that change
 * during play: the cell images, the score label and the sign. CellAt appends each image to the
 * list that Build started, so the order of Build's loops is the order of that list.
 */
namespace Halvenor.Content;

/// <summary>The machine's screen: the board of cells, the score and the game-over sign, lit like a cabinet.</summary>
static class ArcadeScreen
{
    const float Cell = 30;
    const float Margin = 20;
    const float Board = ArcadeSprites.Cells * Cell;
    const float SideWidth = 180;

    public static SceneObject Build(out List<Image> cells, out Label score, out SceneObject gameOver)
    {
        // Filled row by row, so cell (x, y) has index y * 16 + x: cell (3, 2) is number 35.
        // Swapping the loops below would change that.
        cells = [];
        var board = new SceneObject("Board")
            .With(new Image { Sprite = ArcadeSprites.Board })
            .Sized(Board, Board)
            .Anchored(Alignment.Left, Margin, 0);
        // Cell (x, y) counts y downwards from the top, as the game does.
        for (var y = 0; y < ArcadeSprites.Cells; y++)
        for (var x = 0; x < ArcadeSprites.Cells; x++)
            board.Holding(CellAt(x, y, cells));

        gameOver = Column(
                Title("GAME OVER").Bold().Tinted(Theme.Danger).Outlined(3),
                Caption("Well played!").Centered()
            )
            .Centered()
            .Padded(new(24, 16))
            .Filled(Theme.Glass, 18)
            .Bordered(Theme.Danger, 2)
            .Anchored(Alignment.Center)
            .Named("Game Over")
            .Inactive();
        // Joined after the cells so that it draws over them.
        board.Holding(gameOver);

        var side = Column(
                Heading("SNAKES &").Bold().Tinted(Theme.Live),
                Heading("FLOATERS").Bold().Tinted(Theme.Main),
                Spacer(24),
                Eyebrow("SCORE"),
                Hero("000", out score).Bold().Tinted(Theme.Gold).OneLine(),
                Spacer(24),
                Caption("Eat the floaters.").Tinted(Theme.Quiet),
                Caption("Keep off the walls and your own tail.").Tinted(Theme.Quiet)
            )
            .Spaced(4)
            .Sized(SideWidth)
            .Anchored(Alignment.Right, -Margin, 0);

        // The parts fill this size exactly: 20 + 480 + 180 + 20 = 700 across and 20 + 480 + 20 =
        // 520 down. Changing Cell, Margin or SideWidth means changing it too.
        return WorldCanvas("Arcade Screen", 1.4f)
            .Sized(700, 520)
            .Turned(yaw: 180)
            .Scaled(0.001f)
            .Holding(
                Area("Backdrop")
                    .Filled(Color.White, 0)
                    .Tuned<Image>(image => image.Gradient = new(Theme.BackdropTop, Theme.BackdropBottom)),
                board,
                side
            );
    }

    static SceneObject CellAt(int x, int y, List<Image> cells)
    {
        var cell = new SceneObject($"Cell {x},{y}")
            .With(
                new Image
                {
                    Color = Color.Clear,
                    BlocksPointer = false,
                    PreserveAspect = true,
                },
                out var image
            )
            .Sized(Cell, Cell);
        var rect = cell.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, 1), new(0, 1), new(0.5f));
        // Measured from the board's top left corner with y pointing up, hence the minus: cell (3,
        // 2) has its middle at (105, -75). The central pivot lets a picture turn in place.
        rect.AnchoredPosition = new((x + 0.5f) * Cell, -(y + 0.5f) * Cell);
        cells.Add(image);
        return cell;
    }
}
