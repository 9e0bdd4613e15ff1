/*
 * Builds the scene that shows the avatar: the figure, an orbiting main camera, two portrait
 * cameras and the studio, gathered under Root. The constructor works in order of need, as the
 * full-length camera follows Avatar and the orbit takes both portrait cameras. StageCamera gives
 * the cameras a common mask, ambience and key light, and its callers then set lens and clipping.
 * Figure, studio and portrait cameras start inactive, so whoever uses the stage switches them on.
 */
using Morfa.Examples;

namespace Halvenor.Content;

/// <summary>The shared avatar on its podium, with the cameras and lights that show it.</summary>
public sealed class CharacterStage
{
    /// <summary>Where the avatar stands on the stage, and the way that it faces.</summary>
    public static readonly Vector3 AvatarPlace = new(0, 1.5f, 5.9f);
    public const float AvatarYaw = 180;
    static readonly Ambience Fill = new(Color.Hex(0xB4AACF), Color.Hex(0xA88598));

    public CharacterStage()
    {
        var figure = People.Avatar("Avatar", out var avatar).At(AvatarPlace).Turned(yaw: AvatarYaw).Inactive();
        figure.GetOrAdd<MorfaExpressionPlayer>().Enabled = false;
        Avatar = avatar;

        // Depth 1 draws this after the character screen's background camera at 0.5, and clearing
        // only depth leaves that backdrop standing wherever the stage draws nothing.
        var camera = StageCamera("Orbit camera");
        (camera.Depth, camera.Clear, camera.OrthographicSize) = (1, CameraClear.DepthOnly, 1.25f);
        var portrait = HeadshotCamera(figure);
        // PortraitCamera reads Avatar, so this has to come after the assignment above.
        var fullLength = PortraitCamera("Full-length camera", Bone.Hips, up: 0, height: 2.1f);
        Orbit = camera.Owner.Add(
            new MouseOrbit
            {
                target = figure,
                characterViewed = figure,
                ProfilePictCamera = portrait,
                ProfileFullBodyCamera = fullLength,
                mouseButtonToUse = OrbitCamera.mouseBtnOpts.Left,
                AlwaysOn = true,
                xSpeed = 80,
                scrollrate = 2,
            }
        );

        Studio = new SceneObject("Dressing room")
            .At(AvatarPlace)
            .Holding(DressingRoom.Build(avatar, camera.Owner).As(out var set))
            .Inactive();
        Set = set;
        camera.Owner.Add(new PortraitLens { Avatar = avatar, Studio = Studio });
        Root = new SceneObject("Character stage")
            .At(0, -30, 0)
            .Holding(figure, camera.Owner, portrait.Owner, fullLength.Owner, Studio)
            .OnLayer(GameLayers.Character);
    }

    public SceneObject Root { get; }
    public SceneObject Studio { get; }

    /// <summary>The scenery of the studio, which a photo backdrop replaces.</summary>
    public SceneObject Set { get; }
    public DynamicAvatar Avatar { get; }
    public MouseOrbit Orbit { get; }

    // The lights travel with the camera, so whichever side is looked at is the lit one.
    static Camera StageCamera(string name)
    {
        // Camera and light are both limited to this layer, so something put on the stage in
        // another layer would not show.
        var mask = Layers.Mask(GameLayers.Character);
        var key = new Light(LightType.Directional)
        {
            Color = Color.Hex(0xFFF1DE),
            Intensity = 1.05f,
            CastsShadows = true,
            CullingMask = mask,
        };
        return new SceneObject(name)
            .Holding(new SceneObject("Key light").Turned(32, 26).With(key))
            .Add(
                new Camera
                {
                    CullingMask = mask,
                    Background = Theme.BackdropTop,
                    FieldOfView = PortraitLens.WideAngle,
                    Near = 0.15f,
                    Far = 40,
                    ShadowDistance = 8,
                    Ambience = Fill,
                    OwnLights = [key],
                }
            );
    }

    // The camera that the capture poses from the head, at its own distance.
    static Camera HeadshotCamera(SceneObject figure)
    {
        const float Height = 0.58f;
        const float Distance = DataController.PortraitDistance;
        // The angle follows from the framing: twice the arctangent of half of 0.58 over the
        // distance. A change to PortraitDistance thus alters the perspective but keeps the same
        // height in the picture.
        var camera = StageCamera("Portrait camera");
        (camera.FieldOfView, camera.Near, camera.Far) = (
            2 * MathF.Atan(Height / 2 / Distance) * Maths.Rad2Deg,
            0.05f,
            Distance + 0.6f
        );
        camera.Background = Color.Hex(0xA98BFF);
        camera
            .Owner.With(
                new MouseOrbitImproved
                {
                    target = figure,
                    TargetBone = MouseOrbit.HeadBone,
                    Offset = Vector3.Up * 0.09f,
                    distance = Distance,
                    distanceMin = Distance / 2,
                }
            )
            .Inactive();
        return camera;
    }

    Camera PortraitCamera(string name, Bone bone, float up, float height)
    {
        const float FieldOfView = 20;
        var camera = StageCamera(name);
        // Here the angle is fixed and the distance follows: a height of 2.1 gives 1.05 / tan 10°,
        // about 5.95, so only what lies between about 5.35 and 6.55 from the camera is drawn.
        var distance = height / 2 / MathF.Tan(FieldOfView / 2 * Maths.Deg2Rad);
        // Clipping keeps the scenery out of the picture, whichever way the set has been turned.
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, distance - 0.6f, distance + 0.6f);
        camera.Background = Color.Hex(0xA98BFF);
        camera.Owner.With(new FacingSitter(Avatar, bone, up, distance)).Inactive();
        return camera;
    }

    sealed class FacingSitter(DynamicAvatar sitter, Bone bone, float up, float distance) : Component
    {
        /// <summary>
        /// Takes its place at once, so a picture made straight after switching the camera on is not
        /// framed from the old one.
        /// </summary>
        protected override void OnEnable() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            // Bone and heading are read anew on each update, so the camera follows the figure's
            // pose and turning, and stands 10 degrees to one side of its front.
            var centre = sitter.Skeleton[bone].Position + Vector3.Up * up;
            Owner.Position = centre + Quaternion.Euler(0, 10, 0) * sitter.Owner.Forward * distance;
            Owner.LookAt(centre);
        }
    }
}
