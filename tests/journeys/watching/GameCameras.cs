/*
 * Takes a watched house through two quizzes and checks the list of cameras, the thumbnails and the
 * picture as each quiz's cameras join and leave. The journey runs as one sequence, because later
 * steps lean on earlier state: the booths' cameras and their fields of view are kept from the
 * first quiz, the Cameras tab stays open, and the marked kitchen tile is carried into the second
 * quiz. ClipFullSizeScreen's `cameras` is the shared list that the helpers compare with the scene.
 * TileOf links a camera to its tile by its index there, and ExpectMarked and ExpectThumbnails hold
 * the tiles against it.
 */
namespace Halvenor.Journeys;

/// <summary>The cameras tab of a watched house while its housemates play a game that brings cameras of its own.</summary>
static class GameCameras
{
    [Journey("game-cameras")]
    static void TheThumbnailsFollowTheGamesCameras()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var house = HouseManager.instance.CurrentHouse!;
        var players = TwoHousematesOnScreen();
        var viewer = ClipFullSizeScreen.instance;

        Step("the housemates play an elimination quiz, and its booths' cameras are among the thumbnails");
        // The reply is discarded, so the wait that follows is what tells that the quiz has begun
        // in the running house.
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new { kind = "eliminationQuiz", players = players.Select(housemate => housemate.id).ToArray() }
        );
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is EliminationQuiz));
        // The watching tip, still unanswered, waits in the spectators' card beside the game, off the picture.
        var tip = OtherHouseClipScreen.instance;
        Frames(2);
        Expect(!tip.IsRead && Sight.IsInView(tip.Owner), "the unanswered watching tip still up beside the game");
        ExpectNothingOverThePicture("with the quiz on and the tip up");
        // Single throws unless exactly one game is in progress, so no second game may be started
        // before this quiz has ended.
        var quiz = (EliminationQuiz)GameManager.instance.GetGamesInProgress().Values.Single();
        Until(() => quiz.GetGameCams().Count > 0, seconds: 60, what: "the players to reach their booths");
        // Copied into a list of the journey's own, because the cameras are still needed once
        // players go out and after the quiz has left the games in progress.
        var booths = quiz.GetGameCams().ToList();
        // Read before any tile is tapped or the window resized, in the order of `booths`, so that
        // the later comparison shows whether looking through the cameras changed their framing.
        var lenses = booths.Select(camera => camera.FieldOfView).ToList();
        Click("Cameras");
        Until(() => booths.TrueForAll(viewer.cameras.Contains), what: "the booths' cameras to be on the list");
        ExpectThumbnails(viewer, "with the quiz on");
        Step("each booth's tile is named after the housemate in it");
        // Each player brings two names, so two players make four. Both sides are sorted before
        // they are compared, so the order of the tiles does not matter here, but a missing or
        // repeated name does.
        var named = players
            .SelectMany(housemate => new[] { $"{housemate.name}'s booth", $"{housemate.name}'s booth, close" })
            .Order()
            .ToList();
        // A camera with no tile or label yet gives an empty text, which matches none of the names,
        // so the wait goes on instead of throwing.
        Until(
            () =>
                booths
                    .Select(camera => TileOf(camera)?.GetInChildren<Label>()?.Text ?? "")
                    .Order()
                    .SequenceEqual(named),
            what: $"the booths' tiles reading {string.Join(" and ", named)}"
        );
        Step("each booth's square-on camera shows every booth whole in the narrowed picture");
        var brain = SimsStyleCamera.instance.cameraBrain;
        var toggle = Sight.Matching("Cameras tab/Automatic camera").First(found => found.Get<Button>() is not null);
        // ExpectEveryBoothWhole goes through `quiz.Booths`, so a booth not yet known there would
        // be left unmeasured without any failure.
        Until(() => quiz.Booths.Count == players.Length, seconds: 60, what: "every booth to be known");
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
        {
            ResizeWindow(width, height);
            Linger(0.5f);
            // A booth whose player is out, even while it is being looked through, has no camera on the list any more.
            bool IsOut(VirtualCamera camera) => !quiz.GetGameCams().Contains(camera) || TileOf(camera) is null;
            // Cameras can be skipped as players go out. This count keeps a size from passing when
            // every one of them was skipped.
            var shown = 0;
            // The filter runs lazily, one camera at a time as the loop reaches it, so a booth
            // whose player went out during an earlier turn is skipped. It has also just found the
            // tile, which is why the click below can take TileOf as not null.
            foreach (var camera in booths.Where(camera => !IsOut(camera)))
            {
                Click(TileOf(camera)!);
                // Either outcome ends the wait: the camera gets the picture, or its player goes
                // out first. Without the second, a player leaving at the wrong moment would fail
                // the journey after ten seconds.
                Until(
                    () => brain.Live == camera || IsOut(camera),
                    seconds: 10,
                    what: $"{camera.Owner.Path} to have the picture"
                );
                Frames();
                // Asked again because frames have passed since the wait ended, and the player may
                // have gone out or the picture moved on in them.
                if (IsOut(camera) || brain.Live != camera)
                    continue;
                // The square-on shot has the row; the close one only its own booth's player.
                if (quiz.Booths.Values.Any(booth => booth.cameras[0] == camera))
                    ExpectEveryBoothWhole(quiz, camera, $"at {width}x{height}");
                shown++;
            }
            Expect(shown > 0, $"a booth's camera to look through at {width}x{height}");
            if (height > width)
                Picture("game-cameras-booths-tall");
        }
        // Back to the first size, so that the pictures and checks that follow are taken in the
        // wide window.
        ResizeWindow(1280, 720);
        Linger(0.5f);
        // Tapping tiles has left the automatic camera paused, and this button switches it between
        // paused and on. Each click on it below therefore depends on the state the step before has
        // left.
        Click(toggle);
        Until(() => viewer.autoCamRenewOn, what: "the automatic camera on again");

        Step("pausing the automatic camera leaves the quiz's cameras in charge");
        Until(() => booths.Contains(brain.Live!), seconds: 20, "a booth's camera to have the picture");
        // The comparison is exact and in order, so any field of view that differs from the one
        // read at the start fails, even if the same values are all there on other cameras.
        Expect(
            booths.Select(camera => camera.FieldOfView).SequenceEqual(lenses),
            $"the booths' cameras framing their shots as the quiz set them, {string.Join(", ", lenses)} degrees, not {string.Join(", ", booths.Select(camera => camera.FieldOfView))}"
        );
        Click(toggle);
        // Tested after every turn and not just at the end, so that a room's camera taking the
        // picture briefly during the pause is caught.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            Expect(booths.Contains(brain.Live!), $"a booth's camera on screen, not {brain.Live?.Owner.Path}");
        }
        Click(toggle);
        // The thumbnails are drawn one at a time, a tenth of a second apart.
        Linger(1.5f);
        ExpectThePictureClear("with the booths' cameras on");
        ExpectNothingOverThePicture("with the booths' cameras on");
        Picture("game-cameras-booths");

        Step("the quiz ends, and only the rooms are left, each showing its own camera's picture");
        Until(() => GameManager.instance.GetGamesInProgress().Count == 0, seconds: 180, what: "the quiz to end");
        // The game's end and the emptying of the list are waited for separately, as the list may
        // still hold the booths' cameras for some seconds after the game has gone.
        Until(
            () => !viewer.cameras.Any(booths.Contains),
            seconds: 20,
            "the automatic camera to let the booths' cameras go"
        );
        ExpectThumbnails(viewer, "after the quiz");
        // A booth's camera may be gone by now, which passes. One that still exists must have let
        // go of its texture.
        Expect(
            booths.TrueForAll(camera => !camera.Exists() || camera.Owner.Get<Camera>()?.Target is null),
            "the booths' cameras drawing into no texture once they have gone"
        );
        // With a thumbnail drawn every tenth of a second, this leaves time for about fifteen
        // before the picture is taken.
        Linger(1.5f);
        Picture("game-cameras-after");

        Step("a room's tile, tapped, keeps its mark when a game's cameras join the tiles");
        // The camera itself is kept, not its index or tile, since both may change when other
        // cameras join the list. TileOf finds the tile afresh at each check.
        var kitchen = viewer.cameras.Find(camera => TileOf(camera)?.GetInChildren<Label>()?.Text == "Kitchen")!;
        Click(TileOf(kitchen)!);
        ExpectMarked(kitchen, "once tapped");
        Click(toggle);
        Until(() => viewer.autoCamRenewOn, what: "the automatic camera on again");
        ExpectMarked(kitchen, "with the automatic camera on again");

        Step("a housemate plays a quiz in the diary room, whose chair's cameras stay when it ends");
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new { kind = "diaryRoomQuiz", players = new[] { players[0].id } }
        );
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is DiaryRoomQuiz), seconds: 60);
        // Kept as a copy for the checks after the quiz, when the game can no longer be found among
        // those in progress.
        var chair = GameManager.instance.GetGamesInProgress().Values.Single().GetGameCams().ToList();
        // TrueForAll holds for an empty list, so the count is asked as well.
        Until(
            () => chair.Count > 0 && chair.TrueForAll(viewer.cameras.Contains),
            what: "the chair's cameras on the list"
        );
        ExpectThumbnails(viewer, "with the diary room's quiz on");
        ExpectMarked(kitchen, "after the chair's cameras joined the tiles");
        Until(
            () => GameManager.instance.GetGamesInProgress().Count == 0,
            seconds: 180,
            what: "the diary room's quiz to end"
        );
        Until(
            () => !viewer.cameras.Any(chair.Contains),
            seconds: 20,
            "the automatic camera to let the chair's cameras go"
        );
        ExpectThumbnails(viewer, "after the diary room's quiz");
        // Unlike the booths' cameras, these must still exist, since the chair is part of the
        // house. A destroyed one fails here.
        Expect(
            chair.TrueForAll(camera => camera.Exists() && camera.Owner.Get<Camera>()?.Target is null),
            "the chair's cameras, still in the house, drawing into no texture once off the list"
        );
    }

    /// <summary>
    /// Every booth, its housemate left aside, lies whole inside the picture on screen as the camera that has it shows it:
    /// its corners are projected to the screen and held against the picture's own rectangle.
    /// </summary>
    static void ExpectEveryBoothWhole(EliminationQuiz quiz, VirtualCamera live, string when)
    {
        // The main camera does the projecting, so `live` must already have the picture when this
        // is called. `live` itself serves only to name the shot in the messages.
        var camera = Camera.Main!;
        var picture = Sight.OnScreen(See("Monitor"));
        foreach (var (id, booth) in quiz.Booths)
        {
            var corners = booth
                .Owner.GetAllInChildren<Renderer>()
                .Where(renderer => renderer.Owner.GetInParents<PlayerController>() is null)
                .SelectMany(renderer => renderer.Bounds.Corners)
                .Select(corner => camera.WorldToViewportPoint(corner))
                .ToList();
            // Checked before the rectangle is built, because a point behind the camera can still
            // project to coordinates inside the picture. A booth with no renderers passes here,
            // but Min then throws on the empty list.
            Expect(corners.TrueForAll(corner => corner.Z > 0), $"{id}'s booth in front of {live.Owner.Path}, {when}");
            var shown = camera.PixelRect;
            // Viewport coordinates run from 0 to 1 across the camera's rectangle, so they are
            // scaled by its size and moved by its corner. In a rectangle of 960x720 starting at
            // (320, 0), the point (0.25, 0.5) lands at (560, 360).
            var (low, high) = (
                new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)) * shown.Size + shown.Min,
                new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)) * shown.Size + shown.Min
            );
            var onScreen = Rect.Between(low, high);
            // One pixel of slack on each side allows for rounding: with the picture starting at
            // 320, a booth starting at 319 passes and one at 318 fails.
            Expect(
                onScreen.X >= picture.X - 1
                    && onScreen.Max.X <= picture.Max.X + 1
                    && onScreen.Y >= picture.Y - 1
                    && onScreen.Max.Y <= picture.Max.Y + 1,
                $"{id}'s booth whole at {onScreen} in the picture at {picture}, as {live.Owner.Path} shows it {when}"
            );
        }
    }

    /// <summary>
    /// A tile belongs to the camera whose index in the viewer's list equals its `cameraId`: the
    /// camera at index 3 has the tile with 3. A camera off the list has index -1, so it finds no
    /// tile numbered from the list and the result is null. Single throws unless exactly one list
    /// view is active.
    /// </summary>
    static SceneObject? TileOf(VirtualCamera camera) =>
        Scenes
            .FindAll<SpectatorCamerasListView>()
            .Single(view => view.IsActiveAndEnabled)
            .spectatorCamerasParent.Children.FirstOrDefault(tile =>
                tile.Exists()
                && tile.Get<OtherHouseCameraItem>() is { } item
                && ClipFullSizeScreen.instance.cameras.IndexOf(camera) == item.cameraId
            );

    /// <summary>The camera's tile, and no other, shows the mark of the one tapped last, in view.</summary>
    static void ExpectMarked(VirtualCamera camera, string when)
    {
        var marked = Scenes
            .FindAll<SpectatorCamerasListView>()
            .Single(view => view.IsActiveAndEnabled)
            .spectatorCamerasParent.Children.Where(tile =>
                tile.Exists() && tile.Get<OtherHouseCameraItem>()?.selectedImage is { IsActive: true }
            )
            .ToList();
        // The count comes first, so that an empty list fails the check instead of throwing at
        // `marked[0]`.
        Expect(
            marked.Count == 1 && marked[0] == TileOf(camera) && Sight.IsInView(marked[0].Find("Selected")!),
            $"only {camera.Owner.Path}'s tile marked, in view, {when}, not {string.Join(", ", marked.Select(tile => tile.GetInChildren<Label>()?.Text))}"
        );
    }

    /// <summary>
    /// One thumbnail for each camera of the automatic camera's list, in its order, each showing the texture its own
    /// camera draws into, and no two cameras drawing into one.
    /// </summary>
    static void ExpectThumbnails(ClipFullSizeScreen viewer, string when)
    {
        var list = Scenes.FindAll<SpectatorCamerasListView>().Single(view => view.IsActiveAndEnabled);
        Until(
            () =>
            {
                // Gathered again on each try, leaving out destroyed tiles, because the list may be
                // rebuilt while this waits.
                var tiles = list.spectatorCamerasParent.Children.Where(tile => tile.Exists()).ToList();
                // Equal counts are required first, which keeps `viewer.cameras[index]` in range.
                // The texture must also be there: a tile without one does not match a camera that
                // has no target either.
                return tiles.Count == viewer.cameras.Count
                    && tiles
                        .Select((tile, index) => (tile, camera: viewer.cameras[index]))
                        .All(shown =>
                            shown.tile.Require<OtherHouseCameraItem>().cameraId == viewer.cameras.IndexOf(shown.camera)
                            && shown.tile.GetInChildren<RawImage>()
                                is { IsActiveAndEnabled: true, Texture: { } picture }
                            && picture == shown.camera.Owner.Get<Camera>()?.Target
                            && shown.tile.GetInChildren<Label>()?.Text is { Length: > 0 }
                        );
            },
            seconds: 3,
            $"a thumbnail for each of the {viewer.cameras.Count} cameras, each showing its camera's own picture, {when}"
        );
        // Taken from the whole scene and not from the viewer's list, so a camera already off the
        // list but still drawing into a thumbnail's texture is counted too.
        var drawn = Scenes
            .FindAll<Camera>()
            .Where(camera => camera.Target is not null && camera.Get<VirtualCamera>() is not null)
            .ToList();
        // Five cameras drawing into four textures give a distinct count of 4 against 5, and fail.
        Expect(
            drawn.Select(camera => camera.Target).Distinct().Count() == drawn.Count,
            $"no two cameras drawing into one texture, {when}"
        );
    }
}
