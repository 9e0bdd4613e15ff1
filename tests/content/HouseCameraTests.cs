/*
 * Drives the house camera through simulated frames and checks where it settles, how its focus
 * moves, and how rooms, music and a security camera go with it. xUnit creates a new instance for
 * each test case, so every case starts from a newly built camera that the constructor has placed
 * and zoomed out. Moves take time to play out, so a test gives an order, runs frames or seconds,
 * and only then reads the result.
 */
using Halvenor.Catalogue;
using Halvenor.Content;
using static Halvenor.SimsStyleCamera;

namespace Halvenor.Tests;

public sealed class HouseCameraTests : EngineTest
{
    readonly SimsStyleCamera view = HouseCameras.Build();

    public HouseCameraTests()
    {
        view.Owner.Root.Place();
        RunFrames();
        view.SetInitialHouseZoomedOut();
    }

    [Theory]
    [InlineData(ViewMode.HouseMode, 6.2f, 36, 180, false)]
    [InlineData(ViewMode.OusideMode, 24, 45, 150, true)]
    [InlineData(ViewMode.RevealMode, 9, 10, 93, true)]
    [InlineData(ViewMode.FurnitureModeCloseUp, 3, 9, 180, true)]
    public void EachModeSettlesOnItsView(ViewMode mode, float distance, float pitch, float yaw, bool hasRoof)
    {
        RunFrames();
        view.SetViewMode(mode);
        RunSeconds(4);

        // The camera sits behind its root on local Z, so a distance of 6.2 reads as Z = -6.2.
        Assert.Equal(distance, -view.myCamera.LocalPosition.Z, 0.01);
        Assert.Equal(pitch, view.cameraRoot.EulerAngles.X, 0.1);
        Assert.Equal(yaw, view.cameraRoot.EulerAngles.Y, 0.1);
        Assert.Equal(hasRoof, view.roof.IsActive);
    }

    [Fact]
    public void TheFocusStaysInTheGroundsAndReportsEachRoomOnce()
    {
        List<(string?, string)> changes = [];
        RunSeconds(3);
        // Attached only after three seconds, so room changes from the opening move are not
        // counted.
        view.onRoomChanged = (from, to) => changes.Add((from, to));

        // Z = 500 lies far past the grounds, so the focus must stop at their MaxZ, crossing the
        // lounge into the garden on its way.
        view.ZoomOntoLocation(new(2, 0, 500));
        RunSeconds(4);

        Assert.Equal([(RoomNames.Kitchen, RoomNames.Lounge), (RoomNames.Lounge, RoomNames.Garden)], changes);
        Assert.Equal(FloorPlan.Grounds.MaxZ, view.cameraRoot.Position.Z, 0.01);
    }

    [Theory]
    [InlineData(5, 0, RoomNames.Bathroom)]
    [InlineData(0, 4, RoomNames.Lounge)]
    [InlineData(-40, -40, RoomNames.Bedroom)]
    public void AnEdgeBelongsToTheRoomBeyondItAndOutsideToTheNearest(float x, float z, string room) =>
        Assert.Equal(room, view.GetRoomNameForPosition(new(x, 0, z)));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADragPansAndIsStillAGestureOnItsReleaseFrame(bool isDisabled, bool pans)
    {
        RunSeconds(4);
        view.SetCameraMotionDisabled(isDisabled);
        var before = view.cameraRoot.Position;

        Send(InputKind.PointerMove, 600);
        Send(InputKind.PointerDown, 600);
        Send(InputKind.PointerMove, 700);
        Send(InputKind.PointerUp, 700);
        Assert.Equal(pans, view.IsControlInProgress());
        RunSeconds(1);

        Assert.False(view.IsControlInProgress());
        Assert.Equal(pans, view.cameraRoot.Position.X > before.X + 1);

        // Runs a frame after each event, so the check after PointerUp still sees the release
        // frame. Y stays at 300, making the drag 100 units purely sideways.
        static void Send(InputKind kind, float x)
        {
            Input.Send(new(kind, new(x, 300), MouseButton.Left));
            RunFrames();
        }
    }

    [Fact]
    public void ASecurityCameraSweepsItsWallAndTurnsToTheViewerWhenTheHouseViewComesBack()
    {
        var head = new SceneObject("Head");
        SceneObject
            .Spawn("Security camera")
            .At(4, 3, -5)
            .Holding(head)
            .With(new SecurityCameraIKControl { lookObj = head });
        RunSeconds(25);

        var (least, most) = (float.MaxValue, float.MinValue);
        for (var sample = 0; sample < 240; sample++)
        {
            RunSeconds(0.25f);
            // Folds the yaw into a signed angle, so 315 counts as -45 and both ends of the sweep
            // can be compared. The 240 samples cover 60 seconds.
            var yaw = Maths.DeltaAngle(0, head.EulerAngles.Y);
            (least, most) = (MathF.Min(least, yaw), MathF.Max(most, yaw));
        }
        Assert.InRange(least, -51, -45);
        Assert.InRange(most, 45, 51);

        view.SetInitialHouseZoomedOut();
        RunSeconds(0.6f);
        var toViewer = view.GetActiveCamera().Owner.Position + Vector3.Up * 1.5f - head.Position;
        // The dot product of two unit vectors is the cosine of the angle between them, so this
        // allows the head to be up to 6 degrees off.
        Assert.True(Vector3.Dot(head.Forward, toViewer.Normalized) > MathF.Cos(6 * Maths.Deg2Rad));
    }

    [Fact]
    public void EveryRoomHasItsOwnMusicAndCamera()
    {
        var library = SceneObject.Spawn("Library").Add(new AudioLibrary { audioClips = Soundtrack.Rooms });
        foreach (var room in FloorPlan.Rooms)
        {
            Assert.NotNull(library.GetClipByName(room.Name));
            // A transition of zero length applies the volumes at once, so they can be read without
            // running frames.
            Mixers.House.FindSnapshot(room.Name)!.TransitionTo(0);
            var open = Assert.Single(Mixers.House.Groups.Skip(1), group => group.Volume > 0);
            // The group's name need only be the beginning of the room's name.
            Assert.StartsWith(open.Name, room.Name);
            var camera = view.RoomCameraSystem.Find(room.Name)!.Children[0];
            Assert.Equal(room.Name, view.GetRoomNameForPosition(camera.Position));
        }
    }
}
