namespace Halvenor.Journeys;

// Each kind of game's screen played in a window held upright: every piece whole, at the window's scale, its words
// readable, apart from the others and from the house's own interface, and off what the game is about in the picture.
static class GameScreensUpright
{
    /// <param name="Pieces">
    /// The screen's pieces, each found by its name under the game's own screen and then by the rest of its path.
    /// </param>
    /// <param name="Asks">The screen has come to where the player acts.</param>
    /// <param name="Roams">A piece that goes all over the picture, as the game would have it, and is kept off nothing.</param>
    sealed record Played(string Kind, string[] Pieces, Func<IGame, bool> Asks, string? Roams = null);

    static bool isAsked;

    static readonly Played[] Games =
    [
        new("fastestFinger", ["Card/Card"], HasChoices),
        new("eliminationQuiz", ["Card/Card"], HasChoices),
        new("boomGoesTheBomb", ["Game banner", "How to play", "Wires"], _ => isAsked),
        new("boomGoesTheBombMix", ["Game banner", "How to play", "Choices"], _ => isAsked),
        new("holdFast", ["Game banner", "How to play", "Hold button"], _ => Screen.Has("Hold button"), "Hold button"),
        new("danceDanceRevolutionDisco", ["Dance banner", "Pad"], game => ((DanceDanceGame)game).inputPad!.ActiveSelf),
    ];

    static bool HasChoices(IGame game) => ((MultipleChoiceGame)game).choiceParent!.Children.Count > 0;

    /// <summary>The house's own interface that stays on show during a game.</summary>
    static readonly string[] HousePieces = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    [Journey("game-screens-upright")]
    static void EachGameScreenUpright()
    {
        GivenInHouse();
        ResizeWindow(720, 1280);
        foreach (var played in Games)
        {
            Step($"{played.Kind} at {Screen.Width}x{Screen.Height}");
            CompetitionSteps.JoinCompetition<IGame>(played.Kind, botSkill: 1, $"upright-{played.Kind}-marker");
            var game = GameManager.instance.GetPlayingGame()!;
            isAsked = false;
            HouseManager.instance.CurrentHouse!.games.Values.Single().onWaitingForInput += _ => isAsked = true;
            Until(() => played.Asks(game), seconds: 90, what: $"the {played.Kind} screen to ask something");
            // What slides or pops in has come to rest.
            Linger(0.6f);
            ExpectFitsTheWindow(game, played);
            Picture($"upright-{played.Kind}");
            CompetitionSteps.UntilOverAndWalking(seconds: 300);
        }
        ResizeWindow(1280, 720);
    }

    static SceneObject? Resolve(SceneObject screen, string path) =>
        path.Split('/', 2) is [var first, var rest] ? screen.DepthFirst(first)?.Find(rest) : screen.DepthFirst(path);

    static void ExpectFitsTheWindow(IGame game, Played played)
    {
        var names = played.Pieces;
        var screen = game.gameUI!.Owner;
        var pieces = names.Select(name => (name, piece: Resolve(screen, name)!)).ToList();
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
        var others = HousePieces
            .Select(name => (name, piece: house.DepthFirst(name)))
            .Where(each => each.piece is { IsActive: true } && CanvasGroup.StateOf(each.piece).Alpha > 0)
            .Select(each => (each.name, each.piece!));
        var all = pieces.Concat(others).ToList();
        for (var i = 0; i < pieces.Count; i++)
        for (var j = i + 1; j < all.Count; j++)
        {
            var (a, b) = (Sight.OnScreen(all[i].Item2), Sight.OnScreen(all[j].Item2));
            Expect(!Meets(a, b), $"the {all[i].Item1} at {a} apart from the {all[j].Item1} at {b}");
        }
        var camera = SimsStyleCamera.instance.SeenCamera;
        foreach (var (what, seen) in SetInPicture(game, camera))
        foreach (var (name, piece) in pieces.Where(each => each.name != played.Roams))
            Expect(
                !Meets(seen, Sight.OnScreen(piece)),
                $"the {name} at {Sight.OnScreen(piece)} off the {what} at {seen}, in the picture of {camera.Owner.Name}"
            );
    }

    /// <summary>
    /// What the game is about, as the camera with the picture draws it inside the window: each player from their feet to
    /// the top of their head, the words on the set's television, and the part of the set that the game plays on (the
    /// bomb, the glasses, the cauldron); a set's stage may lie under the controls.
    /// </summary>
    static IEnumerable<(string What, Rect Seen)> SetInPicture(IGame game, Camera camera)
    {
        var window = Rect.Between(Vector2.Zero, Screen.Size);
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var players = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .Select(CompetitionSteps.Upright);
        IEnumerable<(string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)> television =
            record.config.furnitureIds.ContainsKey("tv") ? [CompetitionSteps.WordsOf(record)]
            : game is MultipleChoiceGame { Television: { } monitor } ? [WordsOn(monitor)]
            : [];
        var played = record
            .config.furnitureIds.Values.SelectMany(ids => ids)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id)?.Owner.Find("Blast"))
            .OfType<SceneObject>()
            .Select(part => CompetitionSteps.Drawn("part of the set played on", part));
        foreach (var (what, boxes) in players.Concat(television).Concat(played))
        {
            var corners = boxes
                .SelectMany(box =>
                    Enumerable
                        .Range(0, 8)
                        .Select(i => new Vector3(
                            (i & 1) == 0 ? box.Min.X : box.Max.X,
                            (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                            (i & 4) == 0 ? box.Min.Z : box.Max.Z
                        ))
                )
                .Select(corner => camera.WorldToScreenPoint(corner))
                .Where(point => point.Z > 0)
                .Select(point => point.XY)
                .ToArray();
            if (corners.Length == 0)
                continue;
            var seen = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            var (from, to) = (Vector2.Max(seen.Min, window.Min), Vector2.Min(seen.Max, window.Max));
            if (to.X > from.X && to.Y > from.Y)
                yield return (what, Rect.Between(from, to));
        }
    }

    /// <summary>The words on the house's television, on which a quiz asks its questions.</summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) WordsOn(
        BoomGoesTheBombGame_MonitorItem monitor
    )
    {
        var words = monitor.countDownText.Owner.Parent!.Rect;
        var (a, b) = (words.WorldPoint(Vector2.Zero), words.WorldPoint(Vector2.One));
        return ("television's words", [(Vector3.Min(a, b), Vector3.Max(a, b))]);
    }

    static bool Meets(Rect a, Rect b) =>
        Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X) > 1 && Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y) > 1;
}
