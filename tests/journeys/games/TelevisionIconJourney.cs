namespace Halvenor.Journeys;

/// <summary>The game's icon in the studio's picture on the house TV stands clear of every word that the TV carries.</summary>
static class TelevisionIconJourney
{
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (720, 1280), (768, 1024), (1024, 576)];

    /// <summary>
    /// A memory game puts its icon up in the studio: on the house TV it stands clear of the studio's own subtitle, and of
    /// the words that a game writes across the TV, both where they stand and where they go up to over heads in front of
    /// the screen, in every shape of window.
    /// </summary>
    [Journey("tv-game-icon-clear")]
    static void TheIconLeavesTheWordsClear()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<SimonGame>("boomGoesTheBombShark", 0.5, "tv-game-icon-marker");
        var studio = TVAnnouncerController.instance;
        Until(() => studio.gameImage.Owner.IsActive && studio.gameImage.Sprite is not null, what: "the game's icon");
        var television = FurnitureController.instance.GetFurnitureTVReveal()!.Owner;
        var words = television.Require<BoomGoesTheBombGame_MonitorItem>().countDownText.Owner.Parent!;
        var lifting = television.Require<ClearCaption>();
        var subtitle = studio.studioObject.DepthFirst("Caption")!;
        foreach (var (width, height) in Shapes)
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            Frames(3);
            var icon = OnTheTelevision(television, studio.gameImage.Owner);
            Expect(icon.Height > 0.25f, $"the icon a quarter of the TV's height or more, not {icon.Height:0.00}");
            Expect(!icon.Overlaps(OnTheTelevision(television, subtitle)), $"the icon at {icon} clear of the subtitle");
            var low = WordsOn(television, words);
            Expect(!icon.Overlaps(low), $"the icon at {icon} clear of the game's words at {low}");
            var raised = Raised(words, lifting, () => WordsOn(television, words));
            Expect(!icon.Overlaps(raised), $"the icon at {icon} clear of the game's words raised to {raised}");
        }
        // Seen as a quiz's onlookers see it, through the camera that films the TV.
        var filming = RevealScreen.instance.tvCamera!;
        filming.Priority = IGame.Live;
        Linger(2);
        // Each round's opening brings the studio's panels in afresh.
        Until(() => CanvasGroup.StateOf(studio.gameImage.Owner).Alpha == 1, what: "the icon faded in");
        Picture("tv-game-icon-clear");

        Step("the next round opens on the icon");
        var opening = studio.timelineDirectorStart;
        Until(() => !opening.IsPlaying, seconds: 10, what: "this round's opening over");
        Until(() => opening.IsPlaying, seconds: 60, what: "the next round's opening");
        var faintest = 1f;
        var said = "";
        var line = subtitle.Get<Label>() ?? subtitle.GetInChildren<Label>()!;
        for (var i = 0; i < 30 && opening.IsPlaying; i++)
        {
            faintest = Math.Min(faintest, CanvasGroup.StateOf(studio.gameImage.Owner).Alpha);
            if (subtitle.IsActive && line.Text.Length > 0)
                said = line.Text;
            Linger(0.1f);
        }
        Expect(faintest == 1, $"the icon on the TV throughout the next round's opening, not faded to {faintest:0.00}");
        Expect(said == "", $"the next round's opening not saying again \"{said}\" under the icon");
        filming.Priority = IGame.Dropped;
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>The box of the studio's graphic as it shows on the TV, in shares of the TV's picture from its bottom left.</summary>
    static Rect OnTheTelevision(SceneObject television, SceneObject graphic)
    {
        var feed = television.DepthFirst("Studio Feed")!;
        var (tiling, offset) = (
            feed.Require<MeshRenderer>().SharedMaterial.Tiling,
            feed.Require<MeshRenderer>().SharedMaterial.Offset
        );
        var canvas = Canvas.RootOf(graphic)!.Owner.Rect;
        var (origin, far) = (canvas.WorldPoint(Vector2.Zero), canvas.WorldPoint(Vector2.One));
        var size = Content.FurnitureModels.TelevisionSize;
        Vector3 World(Vector2 corner)
        {
            var at = graphic.Rect.WorldPoint(corner);
            var (u, v) = ((at.X - origin.X) / (far.X - origin.X), (at.Y - origin.Y) / (far.Y - origin.Y));
            // The feed's picture runs along its quad's -x, and is trimmed above and below.
            var up = (v - offset.Y) / tiling.Y;
            return feed.Position + feed.Right * ((0.5f - u) * size.X) + feed.Up * ((up - 0.5f) * size.Y);
        }
        return Face(television, World(Vector2.Zero), World(Vector2.One));
    }

    /// <summary>The box of the words on the TV's own canvas, in the same shares.</summary>
    static Rect WordsOn(SceneObject television, SceneObject words) =>
        Face(television, words.Rect.WorldPoint(Vector2.Zero), words.Rect.WorldPoint(Vector2.One));

    static Rect Face(SceneObject television, Vector3 a, Vector3 b)
    {
        var screen = television.Find("Screen")!;
        var size = Content.FurnitureModels.TelevisionSize;
        Vector2 On(Vector3 point) =>
            new(
                Vector3.Dot(point - screen.Position, screen.Right) / size.X + 0.5f,
                Vector3.Dot(point - screen.Position, screen.Up) / size.Y + 0.5f
            );
        var (p, q) = (On(a), On(b));
        return Rect.Between(Vector2.Min(p, q), Vector2.Max(p, q));
    }

    /// <summary>The words' box while they stand where the TV raises them to, then back where they were.</summary>
    static Rect Raised(SceneObject words, ClearCaption lifting, Func<Rect> read)
    {
        var low = (words.Rect.AnchorMin, words.Rect.AnchorMax);
        (words.Rect.AnchorMin, words.Rect.AnchorMax) = lifting.high;
        Frames(1);
        var raised = read();
        (words.Rect.AnchorMin, words.Rect.AnchorMax) = low;
        return raised;
    }
}
