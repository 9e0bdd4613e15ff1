namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>The house's own interface that stays on show during a game.</summary>
    static readonly string[] HouseInterface = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    /// <summary>
    /// A game's pieces in a window held upright: each on show, whole inside the window and at its scale, and every word
    /// under <paramref name="screen"/> readable. Gives the house's own interface on show beside them, which they must
    /// keep apart from.
    /// </summary>
    public static List<(string Name, SceneObject Piece)> ExpectUprightPieces(
        SceneObject screen,
        IEnumerable<(string Name, SceneObject Piece)> pieces
    )
    {
        foreach (var (name, piece) in pieces)
        {
            Expect(piece is { IsActive: true }, $"the {name} on show");
            ShapeChecks.ExpectWhole(piece, $"the {name}");
            var scale = Sight.OnScreen(piece).Width / piece.Rect.Width;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                $"the {name} at the window's scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
            );
        }
        TallWindowJourneys.ExpectReadable(screen);
        var house = MyHouseGameFullScreen.instance.Owner;
        return
        [
            .. HouseInterface
                .Select(name => (name, piece: house.DepthFirst(name)))
                .Where(each => each.piece is { IsActive: true } && CanvasGroup.StateOf(each.piece).Alpha > 0)
                .Select(each => (each.name, each.piece!)),
        ];
    }

    /// <summary>Two boxes on screen share more than a pixel's width each way: edges that only touch do not meet.</summary>
    public static bool Meets(Rect a, Rect b) =>
        Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X) > 1 && Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y) > 1;
}
