namespace Halvenor.Journeys;

/// <summary>How a journey enters one of the house's competitions: as the stage's marker asks, through the pointer.</summary>
static class CompetitionSteps
{
    /// <summary>What a quiz's television read as its game started.</summary>
    public static string? TelevisionAtStart { get; private set; }

    /// <summary>Starts a game of that kind for the player and one housemate, taps its marker and plays.</summary>
    /// <param name="everyone">Every housemate plays, as in a full house's quiz.</param>
    public static List<Housemate> JoinCompetition<T>(
        string kind,
        double botSkill,
        string picture,
        bool alone = false,
        bool everyone = false
    )
        where T : IGame
    {
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "competition",
            new
            {
                kind,
                players = alone ? [Myself.playerID]
                : everyone ? [Myself.playerID, .. Housemates.Select(housemate => housemate.playerID)]
                : new[] { Myself.playerID, Housemates[0].playerID },
                botSkill,
            }
        );
        var winners = new List<Housemate>();
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        HouseManager.instance.CurrentHouse!.games.Values.Single().onCompletedGame += named => winners.AddRange(named);

        Step("joining the game at its marker");
        Until(() => Marker() is not null, what: "the game's marker");
        // Joined once the game has joined it, so that this sees what the game put on its television at the start.
        Until(() => GameManager.instance.GetGamesInProgress().Count == 1, what: "the game to be loaded");
        TelevisionAtStart = null;
        HouseManager.instance.CurrentHouse!.games.Values.Single().onStartGame += (_, _) =>
            TelevisionAtStart = (GameManager.instance.GetGamesInProgress().Values.Single() as MultipleChoiceGame)
                ?.Television
                ?.countDownText
                .Text;
        // A walk begun before the game may still take the player into a room with its own camera, which can't film the
        // marker from inside its walls, so the view is brought round again until the marker is in it.
        for (var tries = 0; tries < 4; tries++)
        {
            BringIntoView(Marker()!.Owner.Position);
            Linger(1);
            if (!RoomCamera.IsAnyShowing || RoomCamera.IsInShownRoom(Marker()!.Owner.Position))
                break;
        }
        Picture(picture);
        TapMarker(Marker()!);
        Click("Options/0");
        var game = HouseManager.instance.CurrentHouse!.games.Values.Single();
        Until(
            () => game.config.playingHousemateIds.Contains(Myself.playerID),
            what: "the house to be told that the player joined the game"
        );
        Until(() => GameManager.instance.GetPlayingGame() is T, what: "the game to start");
        return winners;

        static HotSpotItem? Marker() =>
            Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game);
    }

    /// <summary>
    /// Gives one of a game's shots the picture, held against the game's own turns among them, until the house camera
    /// has cut to it.
    /// </summary>
    public static void UntilLive(IEnumerable<VirtualCamera> shots, VirtualCamera shot, string what)
    {
        var brain = SimsStyleCamera.instance.cameraBrain;
        Until(
            () =>
            {
                foreach (var other in shots)
                    other.Priority = other == shot ? int.MaxValue : IGame.Dropped;
                return brain.Live == shot && !brain.IsBlending;
            },
            what: what
        );
    }

    /// <summary>Waits for the game's end and removal, then walks: the house camera is the house's again.</summary>
    /// <param name="to">Where to walk; by default a step aside.</param>
    /// <summary>
    /// Turns the window while a question is up, so that the choices on show were made for the shape before; a new shape
    /// opens the chat as a phone's turn does, and the player folds it again.
    /// </summary>
    public static void TurnDuringAQuestion(
        MultipleChoiceGame quiz,
        int width,
        int height,
        float settle,
        float afterFolding = 0.5f
    )
    {
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        ResizeWindow(width, height);
        Linger(settle);
        if (CanClick("Fold chat"))
        {
            Click("Fold chat");
            Linger(afterFolding);
        }
    }

    public static void UntilOverAndWalking(float seconds = 120, Vector3? to = null)
    {
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds, "the game to end");
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds, "the game to be removed");
        Until(() => !Myself.isSittingDown && !Myself.IsVanished, seconds, "the player to be up");
        Linger(1);
        Expect(Myself.movementController!.Enabled, "walking to come back");
        Expect(SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode, "the house camera back");
        Expect(
            Scenes.FindAll<VirtualCamera>().TrueForAll(camera => camera.Priority < int.MaxValue),
            "no game camera to stay live"
        );
        WalkTo(to ?? OpenFloorNearby());
    }

    /// <summary>
    /// A step or two away on the floor, where no housemate milling about after the game stands between the camera and
    /// the spot, as a player would pick one.
    /// </summary>
    static Vector3 OpenFloorNearby()
    {
        var here = Myself.Owner.Position;
        var spots = (
            (ReadOnlySpan<Vector3>)
                [
                    new(1.5f, 0, -1.5f),
                    new(-1.5f, 0, -1.5f),
                    new(1.5f, 0, 1.5f),
                    new(-1.5f, 0, 1.5f),
                    new(2, 0, 0),
                    new(-2, 0, 0),
                ]
        )
            .ToArray()
            .Select(step => here + step)
            .Where(spot => Navigation.Mesh?.IsWalkable(spot) != false)
            .ToList();
        foreach (var spot in spots)
        {
            BringIntoView(spot);
            var camera = SimsStyleCamera.instance.SeenCamera.Owner.Position;
            if (
                !Physics.Linecast(camera, spot, out var hit, Myself.movementController!.DetectionMask)
                || hit.Object.Layer == GameLayers.Floor
            )
                return spot;
        }
        return spots.FirstOrDefault(here + new Vector3(1.5f, 0, -1.5f));
    }

    /// <summary>
    /// The house camera faces the house's television squarely, its words whole on screen, big enough to read and clear
    /// of the game's card, and they read the text.
    /// </summary>
    public static void ExpectTheTelevisionReads(string text, SceneObject? card = null)
    {
        var television = FurnitureController.instance.GetFurnitureTVReveal()!;
        var monitor = television.Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        Expect(
            monitor.textParent.IsActive && monitor.countDownText.Text == text,
            $"the house's television to read \"{text}\", not \"{(monitor.textParent.IsActive ? monitor.countDownText.Text : "(off)")}\""
        );
        var camera = Camera.Main!;
        var squareness = Vector3.Dot(camera.Owner.Forward, -television.Owner.Forward);
        Expect(squareness > 0.9f, $"the camera to face the television, not at {squareness:0.00} of square on");
        var words = Sight.OnScreen(monitor.countDownText.Owner.Parent!);
        Expect(
            words.Min.X >= 0 && words.Min.Y >= 0 && words.Max.X <= Screen.Size.X && words.Max.Y <= Screen.Size.Y,
            $"the television's words whole on screen, not at {words}"
        );
        const float Readable = 300;
        Expect(words.Width >= Readable, $"the television's words {Readable} px wide or more, not {words.Width}");
        if (card is { IsActive: true })
            Expect(
                !words.Overlaps(Sight.OnScreen(card)),
                $"the game's card at {Sight.OnScreen(card)} to leave the television's words at {words} clear"
            );
    }

    /// <summary>
    /// The housemate stands at their own piece of the game's set, which stands before the house's television, and the
    /// camera that has the picture shows the piece and the housemate whole, with nothing over the piece: no interface,
    /// no card and nothing in the house nearer the camera.
    /// </summary>
    /// <param name="unhidden">
    /// Nor does any other housemate nearer the camera stand over the housemate's head or piece, nor the interface over
    /// the piece's foot.
    /// </param>
    public static void ExpectAtTheirPlace(
        PlayerController housemate,
        string key,
        SceneObject? card = null,
        bool unhidden = false
    )
    {
        var piece = NearestOfTheSet(housemate, key);
        var apart = Vector2.Distance(piece.Owner.Position.XZ, housemate.Owner.Position.XZ);
        Expect(
            apart < AtThePiece,
            $"{housemate.playerName} to stand at their {piece.humanName}, not {apart:0.00} m from it"
        );
        var words = FurnitureController
            .instance.GetFurnitureTVReveal()!
            .Owner.Require<BoomGoesTheBombGame_MonitorItem>()
            .countDownText.Owner.Parent!;
        var fromScreen = Vector2.Distance(piece.Owner.Position.XZ, words.Position.XZ);
        const float NearTheScreen = 3.5f;
        Expect(
            fromScreen < NearTheScreen,
            $"the {piece.humanName} before the television, not {fromScreen:0.0} m from it"
        );

        // The housemates' paths keep off the piece's floor.
        var floor = piece.Owner.Find("Blocker")!.Require<Collider>().Bounds.Center with
        {
            Y = 0,
        };
        Expect(
            !Navigation.SamplePosition(floor, out var walkable, 0.05f),
            $"the paths to keep off the {piece.humanName}, not to cross it at {walkable}"
        );

        var camera = SimsStyleCamera.instance.SeenCamera;
        var shown = Seen(piece.Owner, camera);
        // The bounds of a posed body swell beyond it, so the housemate is measured as a standing figure.
        var body = Figure(camera, housemate.Owner.Position, 0.25f, 0, 1.75f);
        foreach (var (what, area) in new[] { (piece.humanName, shown), (housemate.playerName, body) })
            Expect(
                area is { Width: > 0, Height: > 0 }
                    && area.Min.X >= 0
                    && area.Min.Y >= 0
                    && area.Max.X <= Screen.Size.X
                    && area.Max.Y <= Screen.Size.Y,
                $"{what} whole on screen, not at {area}"
            );
        if (card is { IsActive: true })
            Expect(
                !shown.Overlaps(Sight.OnScreen(card)),
                $"the game's card to leave the {piece.humanName} at {shown} clear"
            );
        if (unhidden)
            ExpectNobodyNearerOver(housemate, piece, camera);
        var solid = Layers.Mask(GameLayers.Furniture, GameLayers.Player, GameLayers.Walls);
        // Its foot clears the interface along the screen's bottom too (the screen's y runs up).
        var foot = shown.Min + shown.Size * new Vector2(0.5f, 0.03f);
        Expect(
            !unhidden || Pointer.TopAt(foot) is null,
            $"nothing of the interface over the {piece.humanName}'s foot at {foot}"
        );
        foreach (var share in new Vector2[] { new(0.5f, 0.5f), new(0.4f, 0.35f), new(0.6f, 0.35f), new(0.5f, 0.2f) })
        {
            var pixel = shown.Min + shown.Size * share;
            Expect(
                Pointer.TopAt(pixel) is null,
                $"nothing of the interface over the {piece.humanName} at {pixel} in {shown}, not {Pointer.TopAt(pixel)?.Owner.Path}"
            );
            var isHit = Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit, 1000, solid);
            Expect(
                isHit && hit.Object.IsUnder(piece.Owner) && !IsHousemateWithin(hit.Object, piece.Owner),
                $"the {piece.humanName} uncovered at {pixel}, not behind {(isHit ? hit.Object.Path : "nothing")}"
            );
        }
    }

    const float AtThePiece = 0.8f;

    /// <summary>Where an upright figure of that width and height standing at a point is drawn on screen.</summary>
    static Rect Figure(Camera camera, Vector3 at, float halfWidth, float low, float high)
    {
        var across = camera.Owner.Right with { Y = 0 };
        var corners = new[] { (-1, low), (1, low), (-1, high), (1, high) }
            .Select(corner =>
                camera.WorldToScreenPoint(at + across * (corner.Item1 * halfWidth) + Vector3.UnitY * corner.Item2).XY
            )
            .ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// No housemate nearer the camera stands over the housemate's face or over the middle of their piece. Players at a
    /// set may stand without their colliders, and what is drawn of a body swells with its arms, hair and shadow, so
    /// this goes by a standing body's trunk about where it stands.
    /// </summary>
    static void ExpectNobodyNearerOver(PlayerController housemate, FurnitureItem piece, Camera camera)
    {
        Rect Around(Vector3 at, float halfWidth, float low, float high) => Figure(camera, at, halfWidth, low, high);
        float Depth(Vector3 at) => camera.WorldToScreenPoint(at).Z;
        var face = Around(housemate.Owner.Position, 0.07f, 1.45f, 1.6f);
        var front = Around(piece.Owner.Position, 0.07f, 0.55f, 0.7f);
        foreach (var other in HouseManager.instance.GetPlayers())
        {
            if (other == housemate || other.Avatar is null)
                continue;
            var trunk = Around(other.Owner.Position, 0.17f, 0.2f, 1.7f);
            var near = Depth(other.Owner.Position);
            Expect(
                near >= Depth(housemate.Owner.Position) || !trunk.Overlaps(face),
                $"{other.playerName} at {trunk} to leave {housemate.playerName}'s face at {face} in sight"
            );
            Expect(
                near >= Depth(piece.Owner.Position) || !trunk.Overlaps(front),
                $"{other.playerName} at {trunk} to leave {housemate.playerName}'s {piece.humanName} at {front} in sight"
            );
        }
    }

    /// <summary>
    /// Where the shot that has the picture shows the thing, nothing of the interface lies over its middle or its top:
    /// the player sees what the game is about, with the controls round it.
    /// </summary>
    public static void ExpectClearOfTheInterface(SceneObject thing, string what)
    {
        var shown = Seen(thing, SimsStyleCamera.instance.SeenCamera);
        foreach (var share in new Vector2[] { new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.85f) })
        {
            var pixel = shown.Min + shown.Size * share;
            if (pixel.X < 0 || pixel.Y < 0 || pixel.X > Screen.Size.X || pixel.Y > Screen.Size.Y)
                continue;
            Expect(
                Pointer.TopAt(pixel) is null,
                $"nothing of the interface over the {what} at {pixel} in {shown}, not {Pointer.TopAt(pixel)?.Owner.Path}"
            );
        }
    }

    /// <summary>No marker of the house's lies over the face of a housemate in the picture.</summary>
    public static void ExpectNoMarkerOverAFace() =>
        ExpectNothingOverAFace(
            Scenes.FindAll<HotSpotItem>().Select(marker => ($"{marker.hotSpotType} marker", marker.Owner)),
            nearerOnly: false
        );

    /// <summary>
    /// None of the things lies over the face of a housemate in the picture; one drawn behind the housemate, which
    /// the face hides, may.
    /// </summary>
    public static void ExpectNothingOverAFace(
        IEnumerable<(string What, SceneObject Thing)> things,
        bool nearerOnly = true
    )
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        foreach (var (what, thing) in things)
        {
            var sign = Seen(thing, camera);
            if (sign is not { Width: > 0, Height: > 0 })
                continue;
            var near = thing
                .GetAllInChildren<Renderer>()
                .Where(renderer => renderer.IsActiveAndEnabled)
                .Select(renderer => camera.WorldToScreenPoint(renderer.Bounds.Center).Z)
                .DefaultIfEmpty(float.MaxValue)
                .Min();
            foreach (
                var housemate in HouseManager.instance.GetPlayers().Where(housemate => housemate.Avatar is not null)
            )
            {
                var depth = camera.WorldToScreenPoint(housemate.Owner.Position).Z;
                if (depth <= 0 || (nearerOnly && near > depth))
                    continue;
                var face = Figure(camera, housemate.Owner.Position, 0.1f, 1.45f, 1.75f);
                Expect(
                    !sign.Overlaps(face),
                    $"the {what} at {sign} to leave {housemate.playerName}'s face at {face} clear"
                );
            }
        }
    }

    /// <summary>The housemate walks up to their piece of the game's set, which is under that key, and stops there.</summary>
    public static void UntilAtTheirPlace(PlayerController housemate, string key)
    {
        const float Walk = 30;
        const float Still = 0.5f;
        var (last, stillFor) = (housemate.Owner.Position, 0f);
        for (var waited = 0f; ; waited += 1 / 60f)
        {
            var at = housemate.Owner.Position;
            stillFor = Vector3.Distance(at, last) < 0.002f ? stillFor + 1 / 60f : 0;
            last = at;
            if (stillFor >= Still && Apart(housemate, key) < AtThePiece)
                return;
            Expect(
                waited < Walk,
                $"{housemate.playerName} to reach their place at the set within {Walk} s, not to stop at {at}"
            );
            Frames();
        }
    }

    static float Apart(PlayerController housemate, string key) =>
        Vector2.Distance(NearestOfTheSet(housemate, key).Owner.Position.XZ, housemate.Owner.Position.XZ);

    /// <summary>Every piece of the game's set under that key is whole on the house camera's screen, clear of the card.</summary>
    public static void ExpectTheSetWhole(string key, SceneObject? card = null)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var pieces = HouseManager
            .instance.CurrentHouse!.games.Values.Single()
            .config.furnitureIds[key]
            .Select(id => FurnitureController.instance.GetFurnitureItem(id))
            .OfType<FurnitureItem>()
            .ToList();
        Expect(pieces.Count > 0, $"the set's {key} in the house");
        foreach (var piece in pieces)
        {
            var shown = Seen(piece.Owner, camera);
            Expect(
                shown.Min.X >= 0 && shown.Min.Y >= 0 && shown.Max.X <= Screen.Size.X && shown.Max.Y <= Screen.Size.Y,
                $"the {piece.humanName} {piece.furnitureID} whole on screen, not at {shown}"
            );
            if (card is { IsActive: true })
                Expect(
                    !shown.Overlaps(Sight.OnScreen(card)),
                    $"the game's card to leave the {piece.humanName} at {shown} clear"
                );
        }
    }

    static FurnitureItem NearestOfTheSet(PlayerController housemate, string key) =>
        HouseManager
            .instance.CurrentHouse!.games.Values.Single()
            .config.furnitureIds[key]
            .Select(id => FurnitureController.instance.GetFurnitureItem(id))
            .OfType<FurnitureItem>()
            .MinBy(item => Vector2.Distance(item.Owner.Position.XZ, housemate.Owner.Position.XZ))!;

    /// <summary>Where a thing in the house is drawn on screen: around its models' bounds, as the camera sees them.</summary>
    static Rect Seen(SceneObject thing, Camera camera)
    {
        // A housemate at a piece may be held under it, and is no part of it.
        var corners = thing
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer.IsActiveAndEnabled && !IsHousemateWithin(renderer.Owner, thing))
            .SelectMany(renderer => renderer.Bounds.Corners)
            .Select(corner => camera.WorldToScreenPoint(corner).XY)
            .ToArray();
        return corners.Length == 0
            ? default
            : Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static bool IsHousemateWithin(SceneObject part, SceneObject thing) =>
        part.GetInParents<PlayerController>() is { } housemate
        && housemate.Owner != thing
        && housemate.Owner.IsUnder(thing);

    /// <summary>The cameras a game cuts between on the piece under that key: its "GameCams", but for the closing shot.</summary>
    public static List<VirtualCamera> ShotsOf(Game game, string key = "set") =>
        FurnitureController
            .instance.GetFurnitureItem(game.config.furnitureIds[key][0])
            ?.Owner.Find("GameCams")
            ?.GetAllInChildren<VirtualCamera>(includeInactive: true)
            .Where(shot => shot.Owner.Name != "LoseCam")
            .ToList()
        ?? [];

    /// <summary>Where a shot would draw a point in a picture of the screen's size, and how far before the lens it is.</summary>
    static (Vector2 At, float Depth) Through(VirtualCamera shot, Vector3 point)
    {
        var (lens, offset) = (shot.Owner, point - shot.Owner.Position);
        var depth = Vector3.Dot(offset, lens.Forward);
        var half = Screen.Size / 2;
        var scale = half.Y / MathF.Tan(shot.FieldOfView / 2 * MathF.PI / 180) / MathF.Max(depth, 0.001f);
        return (half + new Vector2(Vector3.Dot(offset, lens.Right), Vector3.Dot(offset, lens.Up)) * scale, depth);
    }

    /// <summary>
    /// Nobody but the game's players stands between any of the set's shots and the set, in the picture: an onlooker
    /// in front of a lens fills a corner of it. Each body is taken as a standing trunk where the housemate stands.
    /// </summary>
    public static void ExpectNoOnlookerBeforeTheLens(Game game)
    {
        var pieces = game
            .config.furnitureIds.Values.SelectMany(ids => ids)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id))
            .OfType<FurnitureItem>()
            .ToList();
        var playing = game.config.playingHousemateIds.Concat(game.config.remainingHousemateIds).ToHashSet();
        var picture = Rect.Between(Vector2.Zero, Screen.Size);
        foreach (var shot in pieces.SelectMany(piece => ShotsOf(game, KeyOf(game, piece))).Distinct())
        {
            var set = pieces.Select(piece => Through(shot, piece.Owner.Position).Depth).Where(depth => depth > 0).Min();
            foreach (var other in HouseManager.instance.GetPlayers())
            {
                if (playing.Contains(other.playerID) || other.Avatar is null || other.IsVanished)
                    continue;
                var across = shot.Owner.Right with { Y = 0 };
                var trunk = Trunk(shot, other, across, halfWidth: 0.2f, from: 0.2f, to: 1.7f);
                var depth = trunk.Min(corner => corner.Depth);
                if (depth <= 0.1f || depth >= set)
                    continue;
                var seen = Rect.Between(
                    trunk.Select(c => c.At).Aggregate(Vector2.Min),
                    trunk.Select(c => c.At).Aggregate(Vector2.Max)
                );
                Expect(
                    !seen.Overlaps(picture),
                    $"{other.playerName}, who isn't playing, to keep out of the set's \"{shot.Owner.Name}\" shot, not to stand {depth:0.00} m before its lens at {seen}"
                );
            }
        }
    }

    /// <summary>Where a thing in the house would be drawn by a shot, around its models' bounds.</summary>
    /// <summary>
    /// The corners of an upright box round an avatar, <paramref name="halfWidth"/> either side across the shot and from
    /// <paramref name="from"/> to <paramref name="to"/> above its feet, as the shot sees them.
    /// </summary>
    static (Vector2 At, float Depth)[] Trunk(
        VirtualCamera shot,
        PlayerController avatar,
        Vector3 across,
        float halfWidth,
        float from,
        float to
    ) =>
        [
            .. new[] { (-1, from), (1, from), (-1, to), (1, to) }.Select(corner =>
                Through(
                    shot,
                    avatar.Owner.Position + across * (corner.Item1 * halfWidth) + Vector3.UnitY * corner.Item2
                )
            ),
        ];

    static Rect SeenThrough(VirtualCamera shot, IEnumerable<(Vector3 Min, Vector3 Max)> boxes)
    {
        var corners = boxes
            .SelectMany(box => Bounds.Between(box.Min, box.Max).Corners)
            .Select(corner => Through(shot, corner).At)
            .ToArray();
        return corners.Length == 0
            ? default
            : Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static IEnumerable<(Vector3 Min, Vector3 Max)> BoundsOf(SceneObject thing, SceneObject? leaving = null) =>
        thing
            .GetAllInChildren<Renderer>()
            .Where(renderer =>
                renderer.IsActiveAndEnabled
                && renderer is not (ParticleEmitter or LightBeam or LensFlare)
                && !IsHousemateWithin(renderer.Owner, thing)
                && (leaving is null || !renderer.Owner.IsUnder(leaving))
            )
            .Select(renderer => (renderer.Bounds.Min, renderer.Bounds.Max));

    /// <summary>
    /// Each of the things is drawn whole in every one of the set's shots (or those named), if asked, and nothing of the house's interface
    /// (its bars and buttons, not the game's own) lies over what of it is in the picture: the interface stays where it
    /// is while the game cuts between its shots.
    /// </summary>
    public static void ExpectClearOfTheInterfaceInEveryShot(
        Game game,
        IEnumerable<(string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)> things,
        IReadOnlyCollection<string>? onlyShots = null,
        bool whole = false
    ) =>
        ExpectClearOfTheInterfaceInEveryShot(
            [.. ShotsOf(game).Where(shot => onlyShots?.Contains(shot.Owner.Name) != false)],
            things,
            whole
        );

    /// <summary>As above, through the shots given.</summary>
    public static void ExpectClearOfTheInterfaceInEveryShot(
        IReadOnlyList<VirtualCamera> shots,
        IEnumerable<(string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)> things,
        bool whole = false
    )
    {
        var picture = Rect.Between(Vector2.Zero, Screen.Size);
        Expect(shots.Count > 0, "the set's shots");
        var listed = things.ToList();
        // Every fault of every shot at once, so that one run tells how each shot must change.
        List<string> faults = [];
        foreach (var shot in shots)
        foreach (var (what, boxes) in listed)
        {
            var seen = SeenThrough(shot, boxes);
            if (
                whole
                && !(seen.Min.X >= 0 && seen.Min.Y >= 0 && seen.Max.X <= picture.Max.X && seen.Max.Y <= picture.Max.Y)
            )
                faults.Add($"the {what} whole in the set's \"{shot.Owner.Name}\" shot, not at {Span(seen)}");
            if (FirstCovered(seen) is { } covered)
                faults.Add(
                    $"nothing of the house's interface over the {what} in the set's \"{shot.Owner.Name}\" shot, not {covered.By} at {covered.At} in {Span(seen)}"
                );
        }
        Expect(faults.Count == 0, string.Join("; ", faults));

        (Vector2 At, string By)? FirstCovered(Rect seen)
        {
            var (from, to) = (Vector2.Max(seen.Min, picture.Min), Vector2.Min(seen.Max, picture.Max));
            // Finer than the smallest of the bars, so that none slips between the points.
            const float Step = 12;
            for (var x = from.X; x <= to.X; x += Step)
            for (var y = from.Y; y <= to.Y; y += Step)
                if (Pointer.TopAt(new(x, y)) is { } cover && cover.Owner.GetInParents<IGame>() is null)
                    return (new(x, y), cover.Owner.Path);
            return null;
        }
    }

    /// <summary>Where the shot draws the boxes, in the window's pixels from its bottom-left.</summary>
    public static Rect Seen(VirtualCamera shot, IEnumerable<(Vector3 Min, Vector3 Max)> boxes) =>
        SeenThrough(shot, boxes);

    static string Span(Rect seen) => $"x {seen.Min.X:0}-{seen.Max.X:0}, y {seen.Min.Y:0}-{seen.Max.Y:0}";

    /// <summary>A thing in the house, with its models' bounds, but for what is under <paramref name="leaving"/>.</summary>
    public static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Drawn(
        string what,
        SceneObject thing,
        SceneObject? leaving = null
    ) => (what, [.. BoundsOf(thing, leaving)]);

    /// <summary>The game's television's words, where its monitor shows them.</summary>
    public static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) WordsOf(Game game)
    {
        var words = FurnitureController
            .instance.GetFurnitureItem(game.config.furnitureIds["tv"][0])!
            .Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()!
            .countDownText.Owner.Parent!.Rect;
        var corners = new Vector2[] { new(0, 0), new(1, 1) }
            .Select(words.WorldPoint)
            .ToArray();
        return ("television's words", [(Vector3.Min(corners[0], corners[1]), Vector3.Max(corners[0], corners[1]))]);
    }

    /// <summary>An upright box round a housemate, from their feet to the top of their head, as wide as their shoulders.</summary>
    public static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Upright(PlayerController housemate)
    {
        var (feet, half) = (housemate.Owner.Position, new Vector3(0.25f, 0, 0.25f));
        return (housemate.playerName, [(feet - half, feet + half + Vector3.UnitY * 1.75f)]);
    }

    /// <summary>The pieces of the set under that key, each with its models' bounds.</summary>
    public static IEnumerable<(string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)> PiecesOf(
        Game game,
        string key = "set"
    ) =>
        game
            .config.furnitureIds.GetValueOrDefault(key, [])
            .Select(id => FurnitureController.instance.GetFurnitureItem(id))
            .OfType<FurnitureItem>()
            .Select(piece =>
                (
                    $"{piece.humanName} {piece.furnitureID}",
                    (IReadOnlyList<(Vector3, Vector3)>)[.. BoundsOf(piece.Owner)]
                )
            );

    static string KeyOf(Game game, FurnitureItem piece) =>
        game.config.furnitureIds.First(entry => entry.Value.Contains(piece.furnitureID)).Key;

    /// <summary>
    /// The set's television reads whole in the first of the shots, and no shot cuts its words at an edge: each has
    /// them whole or leaves them out.
    /// </summary>
    /// <param name="everyShot">Every shot has the words whole.</param>
    public static void ExpectTheTelevisionWordsWhole(
        Game game,
        IReadOnlyList<VirtualCamera> shots,
        bool everyShot = false
    ) =>
        ExpectTheTelevisionWordsWhole(
            FurnitureController
                .instance.GetFurnitureItem(game.config.furnitureIds["tv"][0])!
                .Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()!,
            shots,
            everyShot
        );

    /// <summary>As above, for that television's words.</summary>
    public static void ExpectTheTelevisionWordsWhole(
        BoomGoesTheBombGame_MonitorItem monitor,
        IReadOnlyList<VirtualCamera> shots,
        bool everyShot = false
    )
    {
        var words = monitor.countDownText.Owner.Parent!.Rect;
        var picture = Rect.Between(Vector2.Zero, Screen.Size);
        Expect(shots.Count > 0, "the set's shots");
        for (var i = 0; i < shots.Count; i++)
        {
            var corners = new Vector2[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1) }
                .Select(corner => Through(shots[i], words.WorldPoint(corner)))
                .ToArray();
            var seen = Rect.Between(
                corners.Select(c => c.At).Aggregate(Vector2.Min),
                corners.Select(c => c.At).Aggregate(Vector2.Max)
            );
            var whole =
                corners.All(c => c.Depth > 0)
                && seen.Min.X >= 0
                && seen.Min.Y >= 0
                && seen.Max.X <= Screen.Size.X
                && seen.Max.Y <= Screen.Size.Y;
            Expect(
                whole || (i > 0 && !everyShot && (corners.Any(c => c.Depth <= 0) || !seen.Overlaps(picture))),
                $"the television's words whole in the set's \"{shots[i].Owner.Name}\" shot{(i > 0 && !everyShot ? " or out of it" : "")}, not at {seen}"
            );
        }
    }

    /// <summary>No player stands between a shot's lens and the set's television words, hiding any of them.</summary>
    public static void ExpectNoPlayerHidesTheSetTelevision(Game game, IReadOnlyList<VirtualCamera> shots)
    {
        var words = FurnitureController
            .instance.GetFurnitureItem(game.config.furnitureIds["tv"][0])!
            .Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()!
            .countDownText.Owner.Parent!.Rect;
        var players = HouseManager
            .instance.GetPlayers()
            .Where(player => game.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        Expect(players.Count > 0, "the players on the set");
        foreach (var shot in shots)
        {
            var corners = new Vector2[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1) }
                .Select(corner => Through(shot, words.WorldPoint(corner)))
                .ToArray();
            var depth = corners.Min(corner => corner.Depth);
            var seen = Rect.Between(
                corners.Select(c => c.At).Aggregate(Vector2.Min),
                corners.Select(c => c.At).Aggregate(Vector2.Max)
            );
            var across = shot.Owner.Right with { Y = 0 };
            foreach (var player in players)
            {
                // The body from the knees to the top of the head, as wide as the shoulders.
                var trunk = Trunk(shot, player, across, halfWidth: 0.22f, from: 0.5f, to: 1.8f);
                if (trunk.Any(corner => corner.Depth <= 0 || corner.Depth >= depth))
                    continue;
                var body = Rect.Between(
                    trunk.Select(c => c.At).Aggregate(Vector2.Min),
                    trunk.Select(c => c.At).Aggregate(Vector2.Max)
                );
                Expect(
                    !body.Overlaps(seen),
                    $"{player.playerName} at {body} to leave the television's words at {seen} clear in the \"{shot.Owner.Name}\" shot"
                );
            }
        }
    }

    /// <summary>
    /// No other piece of the set stands between a shot's lens and the set's television words, hiding any of them: each
    /// triangle of the pieces' models nearer the lens than the words is drawn over none of a fine grid across them.
    /// </summary>
    public static void ExpectNothingOfTheSetHidesTheWords(Game game, IReadOnlyList<VirtualCamera> shots)
    {
        var tv = FurnitureController.instance.GetFurnitureItem(game.config.furnitureIds["tv"][0])!;
        var words = tv.Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()!.countDownText.Owner.Parent!.Rect;
        var pieces = game
            .config.furnitureIds.Where(entry => entry.Key != "tv")
            .SelectMany(entry => entry.Value)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id))
            .OfType<FurnitureItem>()
            .ToList();
        List<string> faults = [];
        foreach (var shot in shots)
        {
            var corners = new Vector2[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1) }
                .Select(corner => Through(shot, words.WorldPoint(corner)))
                .ToArray();
            var depth = corners.Min(corner => corner.Depth);
            // The words' panel runs a little past the words; a shot that runs them out of the picture is about
            // something else.
            const float Inset = 6;
            var seen = Rect.Between(
                corners.Select(c => c.At).Aggregate(Vector2.Min) + new Vector2(Inset),
                corners.Select(c => c.At).Aggregate(Vector2.Max) - new Vector2(Inset)
            );
            if (
                depth <= 0
                || seen.Min.X < 0
                || seen.Min.Y < 0
                || seen.Max.X > Screen.Width
                || seen.Max.Y > Screen.Height
            )
                continue;
            const float Step = 4;
            foreach (var piece in pieces)
            foreach (var renderer in piece.Owner.GetAllInChildren<MeshRenderer>())
            {
                if (
                    !renderer.IsActiveAndEnabled
                    || renderer.Mesh is not { } mesh
                    || IsHousemateWithin(renderer.Owner, piece.Owner)
                )
                    continue;
                var pose = renderer.Owner.LocalToWorld;
                var drawn = mesh
                    .Vertices.Select(vertex => Through(shot, Vector3.Transform(vertex.Position, pose)))
                    .ToArray();
                var over = FirstOver(mesh, drawn);
                if (over is { } at)
                {
                    faults.Add(
                        $"the {piece.humanName} {piece.furnitureID} to leave the television's words at {Span(seen)} clear in the \"{shot.Owner.Name}\" shot, not over them at {at}"
                    );
                    break;
                }
            }

            Vector2? FirstOver(Mesh mesh, (Vector2 At, float Depth)[] drawn)
            {
                for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
                {
                    var (a, b, c) = (drawn[mesh.Indices[i]], drawn[mesh.Indices[i + 1]], drawn[mesh.Indices[i + 2]]);
                    if (
                        Math.Min(a.Depth, Math.Min(b.Depth, c.Depth)) <= 0
                        || Math.Max(a.Depth, Math.Max(b.Depth, c.Depth)) >= depth
                    )
                        continue;
                    var (from, to) = (
                        Vector2.Max(Vector2.Min(a.At, Vector2.Min(b.At, c.At)), seen.Min),
                        Vector2.Min(Vector2.Max(a.At, Vector2.Max(b.At, c.At)), seen.Max)
                    );
                    for (var x = MathF.Ceiling(from.X / Step) * Step; x <= to.X; x += Step)
                    for (var y = MathF.Ceiling(from.Y / Step) * Step; y <= to.Y; y += Step)
                        if (IsWithin(new(x, y), a.At, b.At, c.At))
                            return new(x, y);
                }
                return null;
            }
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    static bool IsWithin(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) =>
            (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    /// <summary>No housemate stands between the camera and the house television's words, hiding any of them.</summary>
    public static void ExpectNobodyHidesTheTelevision()
    {
        var monitor = FurnitureController
            .instance.GetFurnitureTVReveal()!
            .Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        var area = monitor.countDownText.Owner.Parent!;
        var words = Sight.OnScreen(area);
        var camera = Camera.Main!;
        var depth = camera.WorldToScreenPoint(area.Rect.WorldPoint(new(0.5f, 0.5f))).Z;
        // The housemates, by their colliders or, while those are off as at a podium, by what is drawn of them; and the
        // pieces of a game's set, such as a booth's sign on its post.
        var things = HouseManager
            .instance.GetPlayers()
            .Select(avatar =>
                (
                    Name: avatar.playerName,
                    Body: avatar.Owner.Get<Collider>() is { IsActiveAndEnabled: true } collider
                        ? collider.Bounds
                        : DrawnBounds(avatar.Owner)
                )
            )
            .Concat(
                Scenes
                    .FindAll<SetBlocker>()
                    .Where(blocker => blocker.IsActiveAndEnabled && blocker.Owner.Parent is not null)
                    .Select(blocker => (Name: blocker.Owner.Parent!.Name, Body: DrawnBounds(blocker.Owner.Parent!)))
            );
        foreach (var (name, drawn) in things)
        {
            if (drawn is not { } body)
                continue;
            var seen = body
                .Corners.Select(corner => camera.WorldToScreenPoint(corner))
                .Where(corner => corner.Z > 0 && corner.Z < depth)
                .Select(corner => new Vector2(corner.X, corner.Y))
                .ToArray();
            if (seen.Length == 0)
                continue;
            var figure = Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
            Expect(!figure.Overlaps(words), $"{name} at {figure} to leave the television's words at {words} clear");
        }
    }

    static Bounds? DrawnBounds(SceneObject thing)
    {
        var drawn = thing
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer.IsActiveAndEnabled && !IsHousemateWithin(renderer.Owner, thing))
            .Select(renderer => renderer.Bounds)
            .ToList();
        return drawn.Count == 0 ? null : drawn.Skip(1).Aggregate(drawn[0], (all, bounds) => all.Including(bounds));
    }

    /// <summary>The message on the banner reads whole: every line of it inside the banner's window, none cut off.</summary>
    public static void ExpectTheBannerWhole(JuicyScroll banner)
    {
        Until(() => banner.scrollRect.VerticalPosition < 0.001f, seconds: 5, what: "the banner to settle");
        var window = Sight.OnScreen(banner.scrollRect.Owner);
        var text = banner.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();
        var shown = Sight.OnScreen(text.Owner);
        const float Slack = 1;
        Expect(
            !text.IsTruncated
                && text.PreferredHeight <= text.Rectangle.Height + Slack
                && shown.Min.Y >= window.Min.Y - Slack
                && shown.Max.Y <= window.Max.Y + Slack,
            $"\"{text.PlainText}\" to show whole on the banner: its {text.LineCount} lines need {text.PreferredHeight} px "
                + $"of its {shown.Height} px, in a window from {window.Min.Y} to {window.Max.Y} px, it from {shown.Min.Y} to {shown.Max.Y} px"
        );
    }

    /// <summary>
    /// The game's panel keeps clear of the house's tiles on the right, and nothing lies over any of its labels.
    /// </summary>
    public static void ExpectClearOfTheTiles(SceneObject panel)
    {
        var area = Sight.OnScreen(panel);
        foreach (var tile in new[] { "Schedule", "Rules", "Stats" }.SelectMany(Sight.Matching).Where(Sight.IsInView))
            Expect(!area.Overlaps(Sight.OnScreen(tile)), $"{panel.Name} at {area} to keep clear of {tile.Path}");
        foreach (var label in panel.GetAllInChildren<Label>().Where(label => label.PlainText.Length > 0))
        {
            var top = Pointer.TopAt(Sight.OnScreen(label.Owner).Center);
            Expect(
                top is not null && top.Owner.IsUnder(panel),
                $"\"{label.PlainText}\" to be uncovered, not under {top?.Owner.Path}"
            );
        }
    }
}
