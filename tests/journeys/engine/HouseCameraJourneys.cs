/*
 * Plays the house scene as a player would and checks which camera shows it, how far that camera
 * reaches and which walls it sees through. The four journeys start from GivenInHouse, act on the
 * player or on the shared SimsStyleCamera, let time pass with Linger, Until or Frames, and then
 * compare what they find. The view they leave behind carries from one step to the next, so the
 * order of steps matters. WallsInTheWay finds the walls on the line of sight, and the close-walls
 * checks hold the fading of the walls against that answer.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class HouseCameraJourneys
{
    /// <summary>
    /// Asked afresh at each use, so a check made after the view has changed reads the camera that
    /// is active then, not one remembered from the start.
    /// </summary>
    static Camera HouseView => SimsStyleCamera.instance.GetActiveCamera();

    [Journey("gym-camera")]
    static void TheGymsCameraFollowsThePlayerInAndHandsBackOnTheWayOut()
    {
        GivenInHouse();
        var gym = Scenes.Find<RoomCamera>()!;
        var lens = gym.camera;
        Expect(!gym.IsShowing && HouseView.Owner.IsActive, "the house's own camera to show the house at first");

        Step("a housemate going in changes nothing");
        var other = Housemates[0];
        // Point 4 for the housemate and point 1 for the player further down, so the two do not
        // head for the same spot.
        var inside = FloorPlan.Room(RoomNames.Gym).StandingPoints[4];
        // Sent through the backend under the housemate's own id, so the move does not pass through
        // the local player's controls.
        Backend.Houses.Perform(
            Me.HouseId!,
            other.playerID,
            "house/moveTo",
            new { to = new[] { inside.X, 0, inside.Z } }
        );
        // Latched at each poll, because a takeover that came and went during the walk would no
        // longer show once the housemate has arrived.
        var wasTakenOver = false;
        Until(
            () =>
            {
                wasTakenOver |= gym.IsShowing || !HouseView.Owner.IsActive;
                return Vector2.Distance(other.Owner.Position.XZ, inside.XZ) < 0.8f;
            },
            what: "the housemate to walk in"
        );
        Expect(!wasTakenOver, "somebody else in the gym to leave the view alone");

        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Until(() => gym.IsShowing, what: "the gym's camera to take over");
        Expect(!HouseView.Owner.IsActive, "the house camera to make way");
        // One unit above the player's origin, which is the height the camera is expected to aim
        // at. A dot product above 0.99 allows it to be about 8 degrees off.
        var face = Myself.Owner.Position + Vector3.Up;
        Expect(
            Vector3.Dot(lens.Owner.Forward, (face - lens.Owner.Position).Normalized) > 0.99f,
            "the gym's camera to look at the player"
        );
        var taps = MovementControllerDemoLocal.localPlayerInstance!;
        Expect(taps.RaycastCamera == lens, "taps to go through the camera that shows the house");
        // Renderers that no longer exist are passed over, so a wall fails only for a living
        // renderer that is switched off.
        Expect(
            Scenes.FindAll<WallHider>().All(wall => wall.renderers.TrueForAll(face => !face.Exists() || face.Enabled)),
            "every wall to stand, as the gym is seen from inside"
        );
        var roof = SimsStyleCamera.instance.roof;
        // Being active is not enough: the lens draws the roof only if its culling mask includes
        // the roof's layer too.
        Expect(
            roof.IsActive && Layers.Includes(lens.CullingMask, roof.Layer),
            "the roof to show the gym's camera its ceiling"
        );
        // Tapping a piece holds the camera still, which takes the roof off the house camera's view at once.
        SimsStyleCamera.instance.SetCameraMotionDisabled(true, false);
        Expect(roof.IsActive, "the gym's ceiling to stay while the camera is held still");
        // The hold is lifted before the walk out, which needs the camera to behave normally again.
        SimsStyleCamera.instance.SetCameraMotionDisabled(false, false);
        Linger(1);
        Picture("gym-camera");

        Step("walking out through the door");
        var doorway = new Vector3(-9.2f, 0, 12.3f);
        // The next click is aimed at this point through the lens, so a doorway outside the window
        // would leave the player nothing to tap.
        Expect(
            new Rect(Vector2.Zero, Screen.Size).Contains(lens.WorldToScreenPoint(doorway).XY),
            "the way out to be in view"
        );
        ClickAt(doorway, lens);
        Until(
            () => Vector2.Distance(Myself.Owner.Position.XZ, doorway.XZ) < 0.8f,
            what: "the player to reach the door"
        );
        // Gives a handover that comes too early the time to show itself while the player stands in
        // the doorway.
        Linger(1.5f);
        Expect(gym.IsShowing, "the gym's camera to stay while the player is in the gym");
        var garden = new Vector3(-8.4f, 0, 14.6f);
        ClickAt(garden, lens);
        Until(() => Vector2.Distance(Myself.Owner.Position.XZ, garden.XZ) < 0.8f, what: "the player to walk out");
        // Checked without further waiting, so the handover must be done on arrival. The garden
        // point is about 2.4 m from the doorway, so a player within 0.8 m of it has come at least
        // 1.6 m away from the door.
        Expect(!gym.IsShowing && HouseView.Owner.IsActive, "the house camera to show the house again");
        Expect(taps.RaycastCamera == HouseView, "taps to go through the house camera again");
        Expect(!roof.IsActive, "the roof to make way for the house camera again");
    }

    [Journey("house-lens-copy")]
    static void TheSpotlightLooksThroughTheHouseCamerasLens()
    {
        GivenInHouse();
        var spotlight = Scenes.Find("Tutorial camera")!.Require<Camera>();
        var copier = CameraCopier.instance;
        Expect(
            copier.thisCamera == spotlight && copier.parentCamera == HouseView,
            "the spotlight to copy the house camera"
        );
        ExpectTheLensOf(spotlight);

        Step("the lens changes as the camera starts to go round by itself");
        // Long enough for the idle orbit to begin, which the next check confirms. Without that
        // proof the second comparison could pass on a lens that had never changed.
        Linger(27);
        Expect(SimsStyleCamera.instance.IsBandicootCamOn, "the idle orbit to have started");
        ExpectTheLensOf(spotlight);
    }

    [Journey("house-depth")]
    static void TheHouseStaysWithinTheViewsReachOnTheWayInFromOutside()
    {
        GivenInHouse();
        var view = SimsStyleCamera.instance;
        view.SetViewMode(SimsStyleCamera.ViewMode.OusideMode);
        // Lets the outside view settle, so the way back in starts from there and not from halfway.
        Linger(3);

        Step("coming back in from the outside view");
        view.SetInitialHouseZoomedOut();
        var deepest = 0f;
        // Sampled all along the move, as the deepest moment may lie in the middle of it and be
        // gone by the end.
        for (var frame = 0; frame < 180; frame++)
        {
            Frames();
            var eye = HouseView.Owner;
            // Measured along the viewing direction, since the far clip is a flat plane across it,
            // and given as a share of the far distance: a centre 18 m ahead with the clip at 24 m
            // gives 0.75 and passes.
            var depth = Vector3.Dot(view.cameraRoot.Position - eye.Position, eye.Forward) / HouseView.Far;
            deepest = MathF.Max(deepest, depth);
        }
        Expect(
            deepest < 0.8f,
            $"the house in the middle of the view to stay well short of the far clip, not at {deepest:P0}"
        );
        Expect(HouseView.Far < 30, $"the house view to reach no deeper than it needs to, not {HouseView.Far} m");
        Picture("house-depth-house");

        Step("a window of four by three, whose taller picture looks farther out");
        ResizeWindow(1024, 768);
        // From the back of the house the top of the picture looks out over the wall to the trees beyond.
        view.FocusOntoPlayer(new SceneObject("Lawn").At(new Vector3(-10, 0, -3)));
        Linger(3);
        var top = HouseView.ViewportPointToRay(new(0.5f, 1));
        // Solves for the ray's height reaching zero: from 6 m up with a downward slope of 0.5 that
        // is 12 m along the ray.
        var ground = top.At(-top.Origin.Y / top.Direction.Y);
        var reach = Vector3.Dot(ground - HouseView.Owner.Position, HouseView.Owner.Forward);
        // The ray must point down for the depth to mean anything. An upward one would meet the
        // ground behind the camera, and its negative depth would pass the comparison.
        Expect(
            top.Direction.Y < 0 && reach < HouseView.Far,
            $"the ground at the top of the picture, {reach:0.0} m deep, to lie within the far clip, {HouseView.Far:0.0} m"
        );
        Picture("house-depth-four-by-three");
        // The steps from here on run at sixteen by nine.
        ResizeWindow(1280, 720);

        Step("the reveal area, looked at almost level");
        view.ZoomIntoRevealArea(true);
        Linger(3);
        ExpectTheSkyWithinReach();
        Picture("house-depth-reveal");
        view.SetInitialHouseZoomedOut();

        Step("a piece of the kitchen in its furniture view, seen almost level");
        // First throws if no piece stands in the kitchen, so the step cannot pass without a
        // subject.
        var kitchen = FurnitureController
            .instance.GetFurniture()
            .First(item => view.GetRoomNameForPosition(item.Owner.Position) == RoomNames.Kitchen);
        view.SetFurnitureTracking(kitchen.Owner, false, false, false, -1);
        Linger(3);
        Picture("house-depth-kitchen");
        view.SetInitialHouseZoomedOut();
    }

    /// <summary>
    /// Where the top of the picture looks above the horizon it meets the sky's dome, which must lie within the far clip
    /// there, or the view would show a cut-off sky.
    /// </summary>
    static void ExpectTheSkyWithinReach()
    {
        // Objects without a renderer give null and are passed over; a scene without a material
        // named Sky makes First throw.
        var sky = Scenes
            .Objects()
            .Select(member => member.Get<Renderer>())
            .First(dome => dome?.SharedMaterial.Name == "Sky")!
            .Bounds;
        // The dome is taken as the upper half of a sphere: its centre lies at the bottom of the
        // bounds and its radius is half their width.
        var (centre, radius) = (sky.Center with { Y = sky.Min.Y }, sky.Extents.X);
        var eye = HouseView.Owner;
        var upward = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 1), new(0.5f, 1), new(1, 1)])
        {
            var ray = HouseView.ViewportPointToRay(corner);
            // A ray that is level or points down is left out, as it does not look above the
            // horizon. The count kept here stops the method from passing with no ray tested.
            if (ray.Direction.Y <= 0)
                continue;
            upward++;
            var (along, offset) = (Vector3.Dot(ray.Direction, ray.Origin - centre), ray.Origin - centre);
            // The larger root of the ray and sphere equation, so from inside the dome it is the
            // point ahead. With a radius of 5, an eye 3 off the centre and looking straight
            // outward gets -3 + 5 = 2.
            var reach = -along + MathF.Sqrt(along * along - offset.LengthSquared() + radius * radius);
            var depth = Vector3.Dot(ray.At(reach) - eye.Position, eye.Forward);
            Expect(
                depth < HouseView.Far,
                $"the sky at the picture's top, {depth:0.0} m deep, to lie within the far clip, {HouseView.Far:0.0} m"
            );
        }
        Expect(upward > 0, "the top of the picture to look above the horizon");
    }

    [Journey("close-walls")]
    static void ACloseViewSeesThroughOnlyTheWallsInItsWay()
    {
        GivenInHouse();
        var view = SimsStyleCamera.instance;
        var pieces = FurnitureController.instance.GetFurniture();

        Step("a piece seen from inside its own room");
        var kitchen = pieces.First(item => view.GetRoomNameForPosition(item.Owner.Position) == RoomNames.Kitchen);
        view.SetFurnitureTracking(kitchen.Owner, false, false, false, -1);
        Linger(3);
        // Settles that this is the case with a clear line of sight, so the check after it requires
        // the walls near the camera to be solid.
        Expect(WallsInTheWay().Count == 0, "nothing to stand between the camera and the piece");
        ExpectOnlyTheWallsInTheWayToGiveWay();
        Picture("close-walls-inside");

        Step("a piece whose view stands behind a wall");
        // The furniture view stands off the piece's front, about 4 m out: the piece whose view stands farthest out of its
        // room.
        var backed = pieces
            .Where(item => FloorPlan.Rooms.Any(room => room.Area.Contains(item.Owner.Position)))
            .MaxBy(item =>
                FloorPlan
                    .Rooms.First(room => room.Area.Contains(item.Owner.Position))
                    .Area.DistanceTo(item.Owner.Position + item.Owner.Forward.Flat.Normalized * 4.4f)
            )!;
        view.SetFurnitureTracking(backed.Owner, false, false, false, -1);
        // Takes the place of a plain wait: it must start right after the view is set, while the
        // walls still have the fade they had before the move.
        ExpectTheWallsToEaseAsTheCameraMoves(seconds: 3);
        Expect(WallsInTheWay().Count > 0, $"a wall to stand between the camera and {backed.Owner.Name}");
        ExpectOnlyTheWallsInTheWayToGiveWay();
        Picture("close-walls-behind");
        view.SetInitialHouseZoomedOut();
    }

    /// <summary>
    /// Watches every wall while the camera moves: some must give way as they come into its line of sight, and none may
    /// turn faster than its easing allows, beside what the camera's own motion changes in its fade.
    /// </summary>
    static void ExpectTheWallsToEaseAsTheCameraMoves(float seconds)
    {
        // How much a face's alpha may change in one sample beyond its easing, to leave room for
        // what the camera's motion adds.
        const float MotionsShare = 0.1f;
        var faces = Scenes.FindAll<Wall>().ToList();
        var was = faces.ToDictionary(face => face, face => face.Alpha);
        var (gaveWay, sharpest, sharpestFace) = (new HashSet<Wall>(), 0f, (Wall?)null);
        for (var frame = 0; frame < seconds / FrameTime; frame++)
        {
            Frames();
            foreach (var face in faces)
            {
                // The change beyond what easing allows. If a frame took 0.02 s and a full turn 0.2
                // s, 0.1 would be allowed, so a drop from 1 to 0.75 would leave 0.15 and fail.
                var turn = MathF.Abs(face.Alpha - was[face]) - FrameTime / Wall.TurnSeconds;
                if (turn > sharpest)
                    (sharpest, sharpestFace) = (turn, face);
                // Counts a face only as it leaves full solidity, so one that was faded from the
                // start proves nothing. The old value must be read before it is overwritten below.
                if (was[face] == 1 && face.Alpha < 1)
                    gaveWay.Add(face);
                was[face] = face.Alpha;
            }
        }
        Expect(gaveWay.Count > 0, "some wall to give way as the camera moves behind it");
        Expect(
            sharpest < MotionsShare,
            $"every wall to ease in and out of sight, not {sharpestFace?.Owner.Path} turning {sharpest:0.00} in a frame"
        );
    }

    /// <summary>The walls that the line of sight from the camera to what it looks at passes through.</summary>
    static HashSet<SceneObject> WallsInTheWay()
    {
        // The ray ends at the focus, so walls beyond what the camera looks at do not count.
        // Colliders that belong to no wall give null and drop out, and several hits on one wall
        // become a single entry.
        var (eye, focus) = (HouseView.Owner.Position, SimsStyleCamera.instance.cameraRoot.Position);
        return Physics
            .RaycastAll(
                new Ray(eye, (focus - eye).Normalized),
                Vector3.Distance(eye, focus),
                Layers.Mask(GameLayers.Walls)
            )
            .Select(hit => WallOf(hit.Collider.Owner))
            .OfType<SceneObject>()
            .ToHashSet();
    }

    /// <summary>
    /// Climbs the parents until one carries a WallHider, and gives null when it runs out of them.
    /// </summary>
    static SceneObject? WallOf(SceneObject? part) =>
        part is null || part.Get<WallHider>() is not null ? part : WallOf(part.Parent);

    /// <summary>Both faces of every wall near enough to fade: see-through when it is in the way, solid otherwise.</summary>
    static void ExpectOnlyTheWallsInTheWayToGiveWay()
    {
        // Near means within a quarter of the far distance: 7 m if the camera reaches 28 m.
        var (eye, inTheWay) = (HouseView.Owner.Position, WallsInTheWay());
        var near = Scenes
            .FindAll<Wall>()
            .Where(face => Vector3.Distance(face.Owner.Position, eye) < 0.25f * HouseView.Far)
            .ToList();
        // Without a face nearby the loop below would have nothing to check and would pass.
        Expect(near.Count > 0, "some wall to stand near the camera");
        foreach (var face in near)
        {
            var wall = WallOf(face.Owner)!;
            var isSeeThrough = face.Alpha < 1 || face.Owner.Require<Renderer>().SharedMaterial.Shader != Shader.Lit;
            // An equality, so it fails both ways: for a wall in the way that stays solid and for a
            // clear one that fades.
            Expect(
                isSeeThrough == inTheWay.Contains(wall),
                inTheWay.Contains(wall)
                    ? $"{face.Owner.Path}, in the way, to give way"
                    : $"{face.Owner.Path}, not in the way, to stand solid (drawn at {face.Alpha:0.00})"
            );
        }
        // What is fixed to a wall in the way, its mouldings and the pictures hung on it, gives way with it.
        foreach (var wall in near.Select(face => WallOf(face.Owner)!).Distinct().Where(inTheWay.Contains))
            Expect(
                wall.Find("Trim")?.Get<Renderer>() is { } trim && trim.SharedMaterial.Shader != Shader.Lit,
                $"the trim of {wall.Path}, in the way, to give way with it"
            );
    }

    /// <summary>
    /// Compared exactly, with no tolerance, so the values have to be the same and not merely close.
    /// Being switched on or off must match as well.
    /// </summary>
    static void ExpectTheLensOf(Camera spotlight) =>
        Expect(
            spotlight.Enabled == HouseView.Enabled
                && (spotlight.FieldOfView, spotlight.Near, spotlight.Far)
                    == (HouseView.FieldOfView, HouseView.Near, HouseView.Far),
            $"the spotlight's lens to be the house camera's, {HouseView.FieldOfView} {HouseView.Near} {HouseView.Far}"
        );
}
