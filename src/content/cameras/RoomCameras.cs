using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The cameras that spectators watch through, each high in a corner of its room.</summary>
static class RoomCameras
{
    const float FieldOfView = 50;

    /// <summary>Every thumbnail is a whole picture of the house, so they are taken seldom, and in turn.</summary>
    const float ThumbnailsPerSecond = 1;

    // csharpier-ignore
    static readonly (string Room, Vector3 From, Vector3 At)[] Shots =
    [
        (RoomNames.Kitchen, new(4.3f, 3, 3.4f), new(-0.5f, 0.6f, -1.5f)),
        (RoomNames.Lounge, new(-0.4f, 3, 12.4f), new(6.5f, 0.6f, 8.2f)),
        (RoomNames.Bedroom, new(-5.6f, 3, 3.4f), new(-11.5f, 0.4f, -1.2f)),
        (RoomNames.Bathroom, new(5.6f, 3, 3.4f), new(9, 0.7f, -1.5f)),
        (RoomNames.Gym, new(-7.6f, 3, 12.4f), new(-12.5f, 0.6f, 7.8f)),
        (RoomNames.Diary, new(-4, 2.2f, 12.4f), new(-4, 1, 6.5f)),
        (RoomNames.Garden, new(7, 4.2f, 25), new(-2.5f, 0.4f, 17.5f)),
    ];

    /// <summary>
    /// The garden's camera glides inside the far fence, round and back, looking at the lawn: near enough that a few
    /// housemates by the house's back wall are seen at a readable size.
    /// </summary>
    static readonly Vector3[] GardenRound =
    [
        new(7, 4.2f, 25),
        new(-3, 4.6f, 25.4f),
        new(-13, 4.2f, 25),
        new(-3, 3.8f, 24.6f),
    ];

    const float GardenPointsPerSecond = 0.04f;

    public static SceneObject Build()
    {
        var cameras = new SceneObject("Room cameras").Holding(Shots.Select(Room));
        var garden = cameras.Find(RoomNames.Garden)!;
        var view = garden.Children[0];
        var (round, lawn) = (new CameraPath(GardenRound) { Loops = true }, new SceneObject("Lawn").At(Shots[^1].At));
        garden.Add(round);
        garden.Holding(lawn);
        var lens = view.Require<VirtualCamera>();
        (lens.Dolly, lens.LookAt) = (new(round), lawn);
        view.Add(new PathFollowCamera { path = round, speed = GardenPointsPerSecond });
        return cameras;
    }

    static SceneObject Room((string Room, Vector3 From, Vector3 At) shot, int index) =>
        new SceneObject(shot.Room).Holding(
            new SceneObject($"{shot.Room} camera")
                .At(shot.From)
                .Facing(shot.At)
                .With(new VirtualCamera { FieldOfView = FieldOfView, Priority = 0 })
                .With(
                    new Camera
                    {
                        FieldOfView = FieldOfView,
                        CullingMask = GameLayers.HouseView,
                        Background = HouseCameras.Sky,
                        Enabled = false,
                    }
                )
                .With(
                    new RenderTextureCameraTarget
                    {
                        renderTextureTarget = QualityController.RenderTextureTarget.OtherHouse0 + index,
                    }
                )
                .With(new CameraFPSLimiter { FPS = ThumbnailsPerSecond, elapsedTime = (float)index / Shots.Length })
        );
}
