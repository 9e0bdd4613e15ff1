using static Halvenor.CharacterCameraStyle;

namespace Halvenor;

public sealed partial class MouseOrbit
{
    const string PositionBone = RootBone + "/Global/Position";
    const string LowerBackBone = PositionBone + "/Hips/LowerBack";
    const string ChestBone = LowerBackBone + "/Spine/Spine1";
    const string NeckBone = ChestBone + "/Neck";
    public const string HeadBone = NeckBone + "/Head/HeadAdjust";

    /// <param name="Lift">Metres above the bone.</param>
    /// <param name="Shift">In the camera's frame, as a multiple of the distance.</param>
    /// <param name="StartsWithin">The camera comes at least this near, though the player may back off again.</param>
    /// <param name="StartsBeyond">The camera backs off at least this far, though the player may come nearer again.</param>
    /// <param name="StartsAt">The camera comes to this distance whatever the player had zoomed to.</param>
    sealed record Framing(
        string Bone,
        float Nearest,
        float Farthest,
        float Lift = 0,
        Vector3 Shift = default,
        float Yaw = SameYaw,
        float Pitch = 0,
        bool IsLocked = false,
        float StartsWithin = float.PositiveInfinity,
        float StartsBeyond = 0,
        float StartsAt = float.NaN
    );

    static float Aspect => Instance.MainCamera.Aspect;

    // csharpier-ignore
    Framing FramingOf(CharacterCameraStyle style, SceneObject avatar, MeshRenderer body) => style switch
    {
        // A garment rail of the whole body shows it whole, however near the face's close-up had come.
        Full => new(RootBone, 1, 2.55f, Lift: 1.1f, Pitch: -5, StartsBeyond: 2.55f),
        FullPose => new(LowerBackBone, 1.8f, 2.55f, Lift: 0.3f, Pitch: -5),
        EmoteCC => new(RootBone, 1.9f, 2.4f, Lift: 1, Pitch: -5),
        // The tops' and socks' rails back off to show the whole chest with the head above it, or both legs, however near
        // the face's close-up had come: nearer, a tall body's head rises past the top bar.
        Torso => new(RootBone, 0.75f, 2.25f, Lift: 1.2f, Pitch: -5, StartsBeyond: 2.25f),
        stockings => new(RootBone, 0.75f, 2.25f, Lift: 0.6f, Pitch: -5, StartsBeyond: 2.25f),
        bra => new(ChestBone, 0.5f, 1.8f, Pitch: -5),
        // Looks down on the ankles, which stand in the middle of the picture, from above the stage's floor.
        Feet => new(PositionBone, 1.4f, 2.2f, Lift: 0.1f, Shift: new(0, 0, 0.55f), Pitch: 20, StartsAt: 1.8f),
        Nails => new(RootBone, 0.6f, 0.8f, Lift: 0.7f * HeightOf(body), Shift: new(0, -0.15f, 0)),
        Out_Of_View => new(RootBone, 1.5f, 2, Lift: 1000, Pitch: -5),

        Head or HeadPhotoBooth => new(HeadBone, 0.65f, 1.2f, Lift: 0.005f, Shift: new(0, HeadGap(avatar), 0.5f), StartsWithin: 1),
        // Opens, and resets, at its farthest; a double tap on the profile comes in to the nearest and back. The shift grows
        // with the distance, so the face keeps its place on the screen as it grows.
        HeadOpponent => new(HeadBone, 0.42f, 0.7f, Lift: 0.005f, Shift: new(-0.93f, -0.27f, -0.45f), Yaw: -52, StartsAt: 0.7f),
        HeadCloseUp => new(HeadBone, 0.2f, 0.8f),
        Hair => new(HeadBone, 0.5f, 0.7f),
        Eye => new(HeadBone, 0.25f, 0.5f, Shift: new(0.05f, 0.15f, 0)),
        Nose => new(HeadBone, 0.28f, 0.5f, Shift: new(0.05f, 0, 0), Yaw: 20),

        Pose_Epic => new(NeckBone, 0.5f, 1.5f, Pitch: -30, IsLocked: true),
        Pose_Mugshot => new(NeckBone, 0.5f, 1.5f, IsLocked: true),
        Pose_Profile => new(NeckBone, 0.5f, 1.5f, Yaw: -55, IsLocked: true),
        Pose_SelfieDown => new(NeckBone, 0.5f, 1.5f, Yaw: 40, Pitch: 25, IsLocked: true),

        // From the hips up, face on, for an avatar drawn into a frame of the interface.
        LockedFull => new(NeckBone, 1, 1, Yaw: 0, IsLocked: true),
        LockedFullLeft => new(LowerBackBone, 1.8f, 1.8f, Shift: new(1.63f * Aspect, 1.44f, 0), Yaw: 25, IsLocked: true),
        LockedFullLeftPlayScreen => new(PositionBone, 1.72f, 1.72f, Shift: new(0.51f * Aspect, 0.6f, 0), Yaw: 45, IsLocked: true),
        LockedFullLeftPlayScreenQuiz => new(LowerBackBone, 1, 1, Shift: new(0.15f * Aspect, 0.4f, 0), Yaw: 28, IsLocked: true),

        _ => new("", distanceMin, distanceMax, offsetY, Yaw: x, Pitch: y, IsLocked: isRotationLocked),
    };

    /// <summary>Nothing, unless the avatar carries a second skeleton that comes first.</summary>
    static float HeadGap(SceneObject avatar) =>
        avatar.Find(HeadBone) is { } head && avatar.DepthFirst("HeadAdjust") is { } first
            ? Vector3.Distance(head.Position, first.Position)
            : 0;

    void Apply(Framing framing)
    {
        (
            TargetBone,
            distanceMin,
            distanceMax,
            offsetY,
            Offset,
            x,
            y,
            isRotationLocked,
            var startsWithin,
            var startsBeyond,
            var startsAt
        ) = framing;
        distance = float.IsNaN(startsAt) ? Maths.Clamp(distance, startsBeyond, startsWithin) : startsAt;
    }
}
