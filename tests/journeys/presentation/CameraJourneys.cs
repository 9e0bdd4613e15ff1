/*
 * Drives the cameras as a player would, with drags, clicks, wheel and keys, then checks where the
 * active camera stands, what it sees and whether the interface makes way or returns. The journeys
 * set up their own house or account and run as a chain of steps, so a later step relies on the
 * mode, position and camera left by the one before. Positions are read through View, Focus and
 * Housemate, which look up the live objects on each use. FloorUnder, PanTo and Loudness turn
 * pixels, places and mixed sound into something the steps can test.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class CameraJourneys
{
    static SimsStyleCamera View => SimsStyleCamera.instance;
    /// <summary>
    /// Flattened to the floor, so that distances to a place measure only how far the view must pan.
    /// </summary>
    static Vector3 Focus => View.cameraRoot.Position.Flat;
    static SceneObject Housemate => Myself.Owner;

    [Journey("cameras")]
    static void Cameras()
    {
        GivenInHouse();
        Linger(3);
        Picture("cameras-house");

        Step("dragging the floor");
        var (stood, from, to) = (Housemate.Position, new Vector2(700, 400), new Vector2(900, 400));
        // The floor point is taken before the drag moves the camera. Projected again afterwards,
        // that same point has to lie within 50 pixels of where the pointer let go.
        var held = FloorUnder(from);
        Drag(from, to);
        Linger(2);
        Expect(Vector2.Distance(View.ScreenPoint(held), to) < 50, "the floor to follow the pointer");
        Expect(Vector3.Distance(Housemate.Position, stood) < 0.05f, "a drag not to end in a walk");

        Step("listening from room to room");
        foreach (var room in (string[])[RoomNames.Gym, RoomNames.Garden])
        {
            PanTo(FloorPlan.Room(room).Area.Center + (room == RoomNames.Gym ? new Vector3(2, 0, 3) : new(-5, 0, 3)));
            Expect(View.GetCurrentRoom() == room, $"the camera to be in the {room}");
            // A source counts as heard only if it is playing with a gain above zero. Comparing the
            // whole sequence with one room then fails on silence as well as on a second room still
            // sounding.
            var heard = HouseManager.instance.audioControllers.Where(entry =>
                entry.Value.musicSource is { IsPlaying: true, Output.Gain: > 0 }
            );
            Expect(heard.Select(entry => entry.Key).SequenceEqual([room]), $"only the {room}'s music to be heard");
            Picture($"cameras-{room.ToLowerInvariant()}");
        }
        // Sound is proved before muting, or the silence checked next would also pass with no music
        // playing at all. Both settings are toggles, so this relies on them starting unmuted.
        Expect(Loudness() > 0.01f, "music from the speakers");
        SettingsManager.instance.ToggleMuteMusic();
        SettingsManager.instance.ToggleMuteSFX();
        Linger(0.5f);
        Expect(Loudness() == 0, "silence once muted");

        Step("seeing the house from outside");
        View.SetViewMode(SimsStyleCamera.ViewMode.OusideMode);
        Linger(3);
        Expect(View.roof.IsActive);
        Picture("cameras-outside");
        View.SetViewMode(SimsStyleCamera.ViewMode.HouseMode);

        Step("zooming onto a housemate");
        var other = Housemates[0].Owner;
        View.ZoomOntoLocation(other.Position);
        Linger(3);
        Expect(
            new Rect(Vector2.Zero, Screen.Size).Contains(View.ScreenPoint(other.Position)),
            "the housemate to be in view"
        );
        Picture("cameras-housemate");

        Step("leaving the camera alone");
        // The drag counts as activity and restarts the idle wait. The orbit must still be off 24
        // seconds later and on after 6 more, so it has to begin between roughly 24 and 30 seconds.
        Drag(from, to);
        Linger(24);
        Expect(!View.IsBandicootCamOn);
        Linger(6);
        Expect(View.IsBandicootCamOn && View.roof.IsActive, "the idle orbit, under the roof");
        Picture("cameras-idle-orbit");
        var rooms = View.RoomCameraSystem.Children;
        Sheet(
            "cameras-rooms",
            rooms.Select(room => (room.Name, room.Children[0].Require<Camera>().Photograph(400, 225))),
            columns: 4
        );
        Step("circling the housemate");
        // The extremes start reversed, so the first yaw read replaces both. Forty readings, a
        // second apart, then widen the range.
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var second = 0; second < 40; second++)
        {
            Linger(1);
            var yaw = View.cameraRoot.EulerAngles.Y;
            (least, most) = (MathF.Min(least, yaw), MathF.Max(most, yaw));
            Expect(
                Vector3.Distance(View.GetActiveCamera().Owner.Position, Housemate.Position) < 3.5f,
                "the orbit to stay close to the housemate"
            );
        }
        // The limits lie 70 degrees either side of 180: 180 + 70 = 250 and 180 - 70 = 110. An
        // orbit that swings to one side only passes one of them and fails.
        Expect(most > 250 && least < 110, $"the orbit to swing a quarter turn either way, not {least} to {most}");
        Drag(from, to);
        Frames(2);
        Expect(!View.IsBandicootCamOn && !View.roof.IsActive, "a drag to end the orbit");

        Step("finding the house's new picture");
        // The answer comes through a callback, so the wait below polls this variable. Only an id
        // that parses as a whole number counts as an uploaded picture.
        var pictureId = "";
        API.Client.instance.RE.GetHouseImages(Me.HouseId!, images => pictureId = images["houseScreenshot"]);
        Until(() => long.TryParse(pictureId, out _), seconds: 5, "an uploaded picture in place of the stock one");
        var taken = QualityController.instance.GetRenderTexture(QualityController.RenderTextureTarget.OtherHouseBig);
        Picture("cameras-listing", taken.ReadPixels());
    }

    [Journey("look-closer")]
    static void LookCloser()
    {
        GivenInHouse();
        var piece = FurnitureController
            .instance.GetFurniture()
            .First(item => item.Owner.GetInChildren<LookAtInteractable>() is not null);
        // The mesh's centre serves both as the place to click and as the point that must stay on
        // screen in the close view.
        var middle = piece.Owner.GetInChildren<MeshRenderer>()!.Bounds.Center;
        var lounge = FloorPlan.Room(RoomNames.Lounge).Area;

        // Both ways back run the same close look from the start, so each pass has to end in house
        // mode with the interface restored before the next can begin.
        foreach (var wayBack in (string[])["the button", "a tap on the floor"])
        {
            Step($"looking closer, and back by {wayBack}");
            BringIntoView(piece.Owner.Position);
            ClickAt(middle, View.GetActiveCamera());
            Click("Look Closer");
            Linger(3);
            Expect(View.GetViewMode() == SimsStyleCamera.ViewMode.FurnitureModeCloseUp);
            var eye = View.GetActiveCamera().Owner.Position;
            Expect(lounge.Contains(eye) && lounge.Contains(Focus), $"the view from {eye} to stay in the lounge");
            Expect(new Rect(Vector2.Zero, Screen.Size).Contains(View.ScreenPoint(middle)), "the piece to be in view");
            Expect(!Screen.Shows("Schedule"), "the rest of the interface to make way for the piece");
            Expect(CanClick("Back to the house"), "a way back from the close look");
            // Only the button's pass tries the wheel. The other clicks the floor 1.6 units from
            // the focus, through the close camera itself, since that is the view the click is seen
            // in.
            if (wayBack == "the button")
            {
                // Measured before the wheel turns, from the eye position saved above. The camera
                // must end more than 0.4 nearer: from 3.0 away, it has to come under 2.6.
                var far = Vector3.Distance(eye, Focus);
                TurnWheel(3);
                Linger(2);
                Expect(
                    Vector3.Distance(View.GetActiveCamera().Owner.Position, Focus) < far - 0.4f,
                    "the wheel to zoom in"
                );
                Picture("look-closer");
                Click("Back to the house");
            }
            else
                ClickAt(Focus + Vector3.Back * 1.6f, View.GetActiveCamera());
            Linger(1);
            Expect(View.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode, $"{wayBack} to return to the house");
            Expect(CanClick("Schedule"), "the interface to come back");
        }

        // The same piece against each wall of the lounge in turn, facing into the room.
        (Vector3 At, float Yaw)[] againstWalls =
        [
            (new(5, 0, 4.5f), 0),
            (new(-0.5f, 0, 8), 90),
            (new(6, 0, 12.5f), 180),
            (new(11.5f, 0, 8), 270),
        ];
        // The piece is really moved and turned on each pass, and stays at the last wall when the
        // journey ends.
        foreach (var (at, yaw) in againstWalls)
        {
            Step($"looking closer at the piece against a wall, facing {yaw}");
            (piece.Owner.Position, piece.Owner.EulerAngles) = (at, new(0, yaw, 0));
            // Read again after the move, because the centre found earlier belongs to the piece's
            // old place.
            var centre = piece.Owner.GetInChildren<MeshRenderer>()!.Bounds.Center;
            BringIntoView(at);
            ClickAt(centre, View.GetActiveCamera());
            Click("Look Closer");
            Linger(3);
            var eye = View.GetActiveCamera().Owner.Position;
            Expect(
                lounge.Contains(eye),
                $"the view of the piece facing {yaw} to come from inside the lounge, not {eye}"
            );
            Expect(
                new Rect(Vector2.Zero, Screen.Size).Contains(View.ScreenPoint(centre)),
                $"the piece to be in view, not at {View.ScreenPoint(centre)} ({centre}, eye {eye}, yaw {View.GetActiveCamera().Owner.EulerAngles.Y})"
            );
            Click("Back to the house");
            // The mode alone isn't enough, as the next pass aims its click through the active
            // camera. A forward Y under -0.4 means it looks down by more than about 24 degrees.
            Until(
                () =>
                    View.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode
                    && View.GetActiveCamera().Owner.Forward.Y < -0.4f,
                what: $"the house view to look down on the house again, not along {View.GetActiveCamera().Owner.Forward}"
            );
        }
    }

    [Journey("shoulder-camera")]
    static void ShoulderCamera()
    {
        GivenInHouse();
        var shoulder = Morfa.Examples.MouseOrbitImprovedOTS.instance;
        Expect(shoulder.target == Housemate, "the shoulder camera to be given the player's housemate");
        Expect(
            MainUICamera.Instance.mainCamera == Scenes.Find("Menu camera")!.Get<Camera>(),
            "the camera under the menus to be known as the interface's"
        );

        Step("looking over the shoulder");
        // The nine presses come before the debugger's label is looked up, since its place on
        // screen is needed for the click. One further press follows the click.
        for (var press = 0; press < 9; press++)
            Press(Key.F12);
        // The label is matched with its value, so the option has to read False beforehand. If that
        // text isn't drawn there is no place to click and the journey stops here.
        ClickAt(Scenes.Find<Debugger>()!.Gui.PlaceOf("Over the Shoulder:\r\n False")!.Value);
        Press(Key.F12);
        Linger(3);
        Expect(IsBehind(), "the view to come from behind the housemate");
        Picture("shoulder-camera");

        Step("turning the view, then walking on");
        var middle = Screen.Size / 2;
        Drag(middle, middle + new Vector2(240, 0), button: MouseButton.Right);
        Linger(1);
        Expect(!Morfa.Examples.MouseOrbitImprovedOTS.targetFollow && !IsBehind(), "a drag to turn the view away");
        // Worked out once, before the walk, as the housemate's own right changes when they turn.
        // Walking sideways makes them face a new way, which the camera must then follow.
        var ahead = Housemate.Position + Housemate.Right * 2.5f;
        ClickAt(ahead, View.GetActiveCamera());
        Until(() => Vector3.Distance(Housemate.Position.Flat, ahead.Flat) < 0.8f, what: "the player to arrive");
        Linger(3);
        Expect(
            Morfa.Examples.MouseOrbitImprovedOTS.targetFollow && IsBehind(),
            "a walk to bring the view round behind"
        );

        // The difference is between headings only, ignoring tilt and distance. Measured the short
        // way round, headings of 350 and 10 are 20 degrees apart and count as behind.
        bool IsBehind() => Math.Abs(Maths.DeltaAngle(Housemate.EulerAngles.Y, shoulder.Owner.EulerAngles.Y)) < 25;
    }

    [Journey("garden-camera")]
    static void GardenCamera()
    {
        Given(Account.Named);
        WatchALiveHouse();

        Step("cutting to the garden");
        Click("Cameras");
        var viewer = ClipFullSizeScreen.instance;
        var garden = View.RoomCameraSystem.Find(RoomNames.Garden)!.Children[0].Require<VirtualCamera>();
        // A thumbnail holds only a camera id, so the right one is found by looking that id up in
        // the viewer's cameras and comparing with the garden's.
        var thumbnail = Scenes
            .FindAll<OtherHouseCameraItem>()
            .First(item => item.Owner.IsActive && viewer.cameras[item.cameraId] == garden);
        Click(thumbnail);
        Linger(1);
        Expect(viewer.currentHouseCamera == garden, "the garden camera to be shown");
        var eye = View.GetActiveCamera().Owner;
        // The eye is a live object, so its position and heading are copied now, to compare with
        // the same object after eight seconds of gliding.
        var (from, at) = (eye.Position, eye.Forward);
        Linger(8);
        Expect(Vector3.Distance(eye.Position, from) > 2, $"the garden camera to glide along, not to stand at {from}");
        Expect(Vector3.Angle(eye.Forward, at) > 3, "the garden camera to keep turning to the lawn");
        Expect(FloorPlan.Room(RoomNames.Garden).Area.Contains(eye.Position), "the garden camera to stay in the garden");
        foreach (var item in Scenes.FindAll<OtherHouseCameraItem>().Where(item => item.Owner.IsActive))
        {
            var (shown, lens) = (
                item.Owner.GetInChildren<RawImage>()!.Texture,
                viewer.cameras[item.cameraId].Owner.Get<Camera>()
            );
            // The thumbnail must show the very texture its camera draws to, and that texture must
            // hold over 50 distinct colours, so a blank or flat picture fails. A camera without a
            // Camera component or a target fails too.
            Expect(
                shown is RenderTexture texture
                    && texture == lens?.Target
                    && texture.ReadPixels().Pixels.Pixels.Distinct().Count() > 50,
                $"the {item.Owner.GetInChildren<Label>()?.Text} thumbnail to show what its camera draws after the cut"
            );
        }
        Picture("garden-camera");
    }

    [Journey("chore-panel-swipe")]
    static void SwipingOverTheChorePanel()
    {
        GivenInHouse();
        var house = HouseManager.instance.CurrentHouse!;
        // Copied to a list before the new chore starts, because the house's own collection grows.
        // The chore whose id isn't in the copy is the one just started.
        var known = house.chores.Keys.ToList();
        _ = Backend.Houses.Start(Me.HouseId!, "chore", new { piece = PieceKinds.DustyFloor.Name });
        Until(() => house.chores.Count > known.Count);
        var sweeping = house.chores.Values.First(chore => !known.Contains(chore.id));
        var marker = FurnitureController.instance.GetHotspotItem(sweeping.id)!;
        BringIntoView(marker.Owner.Position);
        ClickAt(marker.Owner.Position, View.GetActiveCamera());
        Linger(0.8f);
        Click(HotspotWording.Start(marker.hotSpotType, marker.title));
        // The chore's panel is looked for only once the player's housemate holds this chore and is
        // visible, which may come well after the click.
        Until(() => Myself.GetChore() == sweeping.id && !Myself.IsVanished);

        Step("swiping along the chore's panel");
        var panel = MyHouseGameFullScreen.instance.choreInProgress.Owner;
        See(panel.Path);
        var middle = Sight.PointOver(panel)!.Value;
        // The pointer is brought to the start of the swipe and given two frames there before the
        // button goes down.
        MoveTo(middle - new Vector2(150, 0));
        Frames(2);
        // At most four swipes, stopping as soon as the speed rises above 1. The wait after the
        // loop allows three seconds for the last swipe to take effect.
        for (var swipe = 0; swipe < 4 && sweeping.speed <= 1; swipe++)
            Drag(middle - new Vector2(150, 0), middle + new Vector2(150, 0), frames: 6);
        Until(() => sweeping.speed > 1, seconds: 3, "a swipe over the panel to hurry the chore");
        Expect(View.IsControlInProgress() == false, "the swipe not to move the camera");
    }

    [Journey("turn-slider")]
    static void TurnSlider()
    {
        Given(Account.Named);
        Click("Change my look");
        Linger(1);
        // The look page may open with a station already showing, so its back button is clicked
        // only where there is one.
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        var orbit = MouseOrbit.Instance;
        // The yaw expected is (fraction - 0.5) × 360: 0.75 gives 90, the middle gives 0 and 0.25
        // gives -90. Comparing by DeltaAngle lets -90 match a camera that reports 270.
        foreach (var (fraction, yaw) in new[] { (0.75f, 90f), (0.5f, 0f), (0.25f, -90f) })
        {
            Slide("Turn", fraction);
            Linger(4);
            Expect(
                Math.Abs(Maths.DeltaAngle(yaw, orbit.Owner.EulerAngles.Y)) < 6,
                $"the view to turn to {yaw}, not {orbit.Owner.EulerAngles.Y}"
            );
        }
        Picture("turn-slider");
    }

    [Journey("presenter")]
    static void Presenter()
    {
        GivenInHouse();
        Linger(3);
        var studio = TVAnnouncerController.instance;
        View.ZoomIntoRevealArea(force: true);
        studio.ShowTVAnnouncement();
        studio.Show();
        // The mascot's voice is woken before the opening has it sing the ident, half a second in.
        var voice = studio.studioObject.GetInChildren<VisemeConverter>()!.Require<AudioSource>();
        Until(() => voice.IsPlaying, seconds: 0.3f, what: "the mascot's voice to be woken");
        Expect(
            studio.timelineDirectorStart.Position < 0.5f,
            $"the mascot's voice woken before the ident, not {studio.timelineDirectorStart.Position:0.00} s in"
        );
        Linger(5);

        Step("hearing a message");
        studio.ShowMessage("Good afternoon, housemates. Please gather on the sofas.", "Halvenor");
        Until(() => PollyRequests.Instance.audioSource.IsPlaying);
        // The jaw is tested only once the speech is playing, and again when it has stopped, so the
        // mouth is tied to the sound and not just to the message being sent.
        Until(() => Jaw() > 0.7f, seconds: 3, "the presenter's mouth to open");
        Picture("presenter-speaking");
        Until(() => !PollyRequests.Instance.audioSource.IsPlaying, seconds: 10);
        Until(() => Jaw() < 0.05f, seconds: 1, "the presenter's mouth to close");
        var feed = Scenes.Find("Studio Feed")!.Require<Renderer>();
        Expect(feed.Enabled, "the television to show the studio");

        Step("seeing the nominees");
        studio.ShowTVNomination();
        studio.SetUpNominationPlayers(HouseManager.instance.GetPlayers().Take(2));
        Linger(4);
        Picture("presenter-nominees");
        // Nothing here hides the studio, so the feed's renderer has to be switched off by the
        // announcement running out.
        Until(() => !feed.Enabled, seconds: 12, "the studio to go off air by itself");

        Step("finding the camera");
        // The opening starts on a crane shot well off to the presenter's right, and glides round to her front.
        Until(() => !studio.timelineDirectorEnd.IsPlaying, what: "the closing sequence to end");
        studio.ShowTVAnnouncement();
        studio.Show();
        var lens = studio.studioObject.Find("Studio camera")!;
        // Six looks, 0.15 seconds apart, cover the first 0.9 seconds of the opening. Each adds a
        // sixth of its angle, so the sums end as averages and one odd frame weighs little.
        const int Looks = 6;
        var (face, body) = (0f, 0f);
        for (var look = 0; look < Looks; look++)
        {
            Linger(0.15f);
            var head = studio.PresenterAvatar.Skeleton[Bone.HeadAdjust];
            var toLens = (lens.Position - head.Position).Flat;
            face += Vector3.Angle(head.Forward.Flat, toLens) / Looks;
            body += Vector3.Angle(studio.PresenterObject.Forward.Flat, toLens) / Looks;
        }
        // The body must be over 20 degrees off, or there would be no turn of the head to prove.
        // With the body 30 degrees off, the face has to average under 18.
        Expect(
            body > 20 && face < body - 12,
            $"the presenter's face to turn to the camera: it looked {face:0} degrees off, where her body faces {body:0}"
        );
        Picture("presenter-finds-the-camera");

        float Jaw() => Avatars.FacePose.Read(studio.PresenterAvatar.Skeleton).JawOpen;
    }

    /// <summary>
    /// Casts a ray from the active camera through the pixel to the level plane at height zero. The
    /// pixel must be one that looks down at the floor, since the distance is used without asking
    /// whether the ray hit.
    /// </summary>
    static Vector3 FloorUnder(Vector2 pixel)
    {
        var ray = View.GetActiveCamera().ScreenPointToRay(pixel);
        ray.Hits(new Plane(Vector3.Up, 0), out var distance);
        return ray.At(distance);
    }

    /// <summary>
    /// Pans by dragging from the middle of the screen, measuring what is left after each drag, so
    /// the scale needs only be roughly right. A place 6 metres off gets a first drag of 2.5 × 80 =
    /// 200 pixels. It stops within half a metre, or after twenty drags wherever the view then is,
    /// so the caller has to check the arrival.
    /// </summary>
    static void PanTo(Vector3 place)
    {
        const float PixelsPerMetre = 80;
        var middle = Screen.Size / 2;
        for (var drags = 0; drags < 20 && Vector3.Distance(Focus, place) > 0.5f; drags++)
        {
            Drag(middle, middle + Vector3.ClampLength(place - Focus, 2.5f).XZ * PixelsPerMetre);
            Linger(1);
        }
        Linger(1);
    }

    /// <summary>The highest sample that reaches the speakers in a second.</summary>
    static float Loudness()
    {
        var peak = 0f;
        // Listens for just this second. The handler is taken off again before the result is read,
        // so calls don't pile up listeners on the engine.
        AudioEngine.Mixed += Listen;
        Linger(1);
        AudioEngine.Mixed -= Listen;
        return peak;

        // The absolute value lets a trough count as much as a crest: -0.3 is louder than 0.2. Only
        // the X of each sample is read.
        void Listen(ReadOnlySpan<Vector2> mix)
        {
            foreach (var sample in mix)
                peak = MathF.Max(peak, MathF.Abs(sample.X));
        }
    }
}
