using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The player's camera in the house, and all that belongs to it. The same rig serves every house.</summary>
public static class HouseCameras
{
    public static readonly Color Sky = Color.Hex(0x9CD3F5);

    const float HouseYaw = 180;

    public static SimsStyleCamera Build()
    {
        var view = new SceneObject("House view")
            .With(
                new Camera
                {
                    CullingMask = GameLayers.HouseView,
                    Background = Sky,
                    Enabled = false,
                },
                out var camera
            )
            .With(new CameraBrain(), out var brain);

        var mount = new SceneObject("House virtual camera").With(new VirtualCamera(), out var virtualCamera);
        var pivot = new SceneObject("Pivot").Holding(mount);
        var rooms = FloorPlan.Rooms.Select(RoomRect).ToList();
        var volume = Volume(FloorPlan.Grounds);

        var rig = new SceneObject("House camera")
            .Holding(pivot)
            .Add(
                new SimsStyleCamera
                {
                    roof = HouseRoof.Build().Inactive(),
                    RoomCameraSystem = RoomCameras.Build(),
                    cameraBrain = brain,
                    houseVirtualCamera = virtualCamera,
                    myPreviewCameraLandscape = camera,
                    cameraRoot = pivot,
                    myCamera = mount,
                    tapEffect = TapMarker(),
                    roomRects = rooms,
                    cameraColliders = [volume],
                    _rectAreaToFocusAround = new(
                        FloorPlan.Grounds.MinX,
                        FloorPlan.Grounds.MinZ,
                        FloorPlan.Grounds.Width,
                        FloorPlan.Grounds.Depth
                    ),
                    cameraHeightReveal3 = 1.7f,
                    ceilingHeight = FloorPlan.WallHeight,

                    // Keeps the floor under the pointer as it is dragged.
                    touch_to_TargetPosition_conversion = 0.04f,
                    touch_to_yAngle_conversion = 1,
                    matsForWallPapers = [.. Wallpapers.All.Select(paper => paper.Material)],
                    namesForWallPapers = [.. Wallpapers.All.Select(paper => paper.Name)],
                    spritesForWallPapers = [.. Wallpapers.All.Select(paper => new Sprite(paper.Material.MainTexture!))],
                }
            );

        // Over the local housemate's shoulder, turning with their heading until the player drags it round. It stays
        // out of view below the house camera's priority until the developer panel raises it.
        var shoulder = new SceneObject("Shoulder camera")
            .Turned(pitch: 18, yaw: HouseYaw)
            .With(new VirtualCamera { Priority = int.MinValue, FieldOfView = 50 })
            .With(
                new Morfa.Examples.MouseOrbitImprovedOTS
                {
                    distance = 2.6f,
                    distanceMin = 1.2f,
                    distanceMax = 5,
                    Offset = new(0, 1.5f, 0),
                }
            );

        // Only the rig is switched off while a house is watched, so nothing else may lie under it.
        new SceneObject("Cameras").Holding(
            view,
            shoulder,
            GymCamera(),
            rig.Owner,
            rig.roof,
            rig.RoomCameraSystem,
            rig.tapEffect.Owner,
            volume.Owner,
            new SceneObject("Rooms").Holding(rooms.Select(room => room.blackness))
        );
        return rig;
    }

    /// <summary>
    /// The gym's own camera, high in the corner by the bedroom door, which follows the player about the gym from the moment
    /// they walk in until they walk out. The garden door lies across the room from it, clear of the machines, in view and
    /// in reach of a tap; the bedroom door is a step away from anywhere the camera can see.
    /// </summary>
    static SceneObject GymCamera()
    {
        const float Height = 3;
        var room = FloorPlan.Room(RoomNames.Gym).Area;
        var lens = new SceneObject("Gym camera")
            .At(0.4f - room.Width / 2, 3.1f - Height / 2, 0.4f - room.Depth / 2)
            .With(
                new Camera
                {
                    FieldOfView = 60,
                    CullingMask = GameLayers.HouseView,
                    Background = Sky,
                }
            )
            .With(new AudioListener())
            .Inactive();
        return new SceneObject("Gym")
            .At(room.Center + Vector3.Up * (Height / 2))
            .OnLayer(Layers.IgnoreRaycast)
            .With(new BoxCollider(new Vector3(room.Width, Height, room.Depth)) { IsTrigger = true })
            .With(new TriggerVolume())
            .With(new RoomCamera { camera = lens.Require<Camera>() })
            .Holding(lens);
    }

    static SimsStyleCamera.RoomRect RoomRect(RoomPlan room) =>
        new(room.Name, new SceneObject(room.Name).At(room.Area.Center).Scaled(room.Area.Width, 1, room.Area.Depth));

    /// <summary>The camera looks past its target, so the target stops short of the far wall and reaches the near fence.</summary>
    static BoxCollider Volume(Area grounds)
    {
        const float Height = 10;
        var reach = new Area(grounds.MinX + 2, grounds.MinZ + 3, grounds.MaxX - 2, grounds.MaxZ);
        return new SceneObject("Camera volume")
            .At(reach.Center)
            .OnLayer(Layers.IgnoreRaycast)
            .Add(new BoxCollider(new Vector3(reach.Width, Height, reach.Depth)) { IsTrigger = true });
    }

    static ParticleEmitter TapMarker() =>
        new SceneObject("Tap marker").Add(
            new ParticleEmitter(ParticleLook.Ring)
            {
                PlaysOnEnable = false,
                Loops = false,
                Duration = 0.2f,
                Burst = 1,
                Rate = 7,
                Speed = 0,
                Lifetime = 0.5f,
                Size = 0.6f,
                SizeOverLife = new((0, 0.2f), (0.6f, 0.9f), (1, 1)),
                LiesFlat = true,
            }
        );
}
