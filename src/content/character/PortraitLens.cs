using static Halvenor.CharacterCameraStyle;

namespace Halvenor.Content;

/// <summary>
/// In the dressing room and the interview studio, shows the orbit camera's framings through a longer and kinder lens, and glides between them.
/// The camera is moved only for drawing, so the orbit finds it where it left it.
/// </summary>
public sealed class PortraitLens : Component
{
    public const float WideAngle = 50;
    public const float LongAngle = 30;
    const float GlideRate = 9;
    const float LeastRetreat = 0.4f;

    /// <summary>Metres to the right, which keeps the armchair clear of the presenter's card.</summary>
    const float InterviewShift = 0.45f;

    static readonly float Magnification =
        MathF.Tan(WideAngle / 2 * Maths.Deg2Rad) / MathF.Tan(LongAngle / 2 * Maths.Deg2Rad);

    (Vector3 Position, Quaternion Rotation)? orbitPose;

    /// <summary>Where the camera is shown, from the avatar and in the camera's own frame, so that it glides in arcs.</summary>
    Vector3? offset;
    Quaternion rotation;

    public required DynamicAvatar Avatar { get; init; }
    public required SceneObject Studio { get; init; }

    static bool IsInterview => MouseOrbit.CurrentCameraStyle == LockedFullLeftPlayScreenQuiz;

    /// <summary>The close-up beside a profile card, whose framing alone leaves the crown of the head outside the picture.</summary>
    static bool IsProfile => MouseOrbit.CurrentCameraStyle == HeadOpponent;
    bool IsInUse => Studio.IsActive || IsInterview || IsProfile;

    /// <summary>Where the camera stood for the last picture it drew through the lens, if it drew one.</summary>
    public (Vector3 Position, Quaternion Rotation)? Drawn { get; private set; }

    protected override void OnUpdate() => Restore();

    protected override void OnDisable() => Restore();

    protected override void OnBeforeDraw()
    {
        Restore();
        Require<Camera>().FieldOfView = IsInUse ? LongAngle : WideAngle;
        if (!IsInUse)
        {
            (offset, Drawn) = (null, null);
            return;
        }

        orbitPose = (Owner.Position, Owner.Rotation);
        var goal = Goal();
        var step = offset is null ? 1 : 1 - MathF.Exp(-GlideRate * Time.Delta);
        offset = Vector3.Lerp(offset ?? goal, goal, step);
        rotation = step == 1 ? Owner.Rotation : Quaternion.Slerp(rotation, Owner.Rotation, step * 1.5f);
        (Owner.Position, Owner.Rotation) = (Avatar.Owner.Position + rotation * offset.Value, rotation);
        Drawn = (Owner.Position, Owner.Rotation);
    }

    /// <summary>Metres further back, and metres higher at the farthest and at the nearest zoom.</summary>
    static (float Back, float FarLift, float NearLift) TrimOf(CharacterCameraStyle style) =>
        style switch
        {
            Full or EmoteCC => (0.2f, -0.2f, 0.45f),
            Torso => (-0.9f, 0.05f, 0.2f),
            bra => (-0.3f, 0.05f, 0.1f),
            FullPose => (0.4f, -0.3f, 0.1f),
            Head => (1.5f, -0.12f, 0.02f),
            HeadPhotoBooth => (0.9f, 0, 0.05f),
            Hair => (0.6f, 0.06f, 0.06f),
            HeadCloseUp => (0.3f, 0.06f, 0.08f),
            Eye or Nose => (0.45f, 0.03f, 0.05f),
            Feet => (0, 0.05f, 0.08f),
            stockings => (0.2f, 0.3f, -0.1f),
            LockedFullLeftPlayScreenQuiz => (1.35f, -0.08f, -0.08f),
            HeadOpponent => (0.35f, 0.16f, 0.16f),
            Nails => (0.9f, 0, 0),
            Pose_Epic or Pose_Mugshot or Pose_Profile or Pose_SelfieDown => (0.2f, 0, 0.1f),
            _ => (0, -0.1f, 0),
        };

    Vector3 Goal()
    {
        var orbit = Require<MouseOrbit>();
        var (back, farLift, nearLift) = TrimOf(MouseOrbit.CurrentCameraStyle);
        var lift = Maths.Lerp(
            nearLift,
            farLift,
            Maths.InverseLerp(orbit.distanceMin, orbit.distanceMax, orbit.distance)
        );
        var fromAvatar = Owner.Position - Avatar.Owner.Position;
        var distance = (fromAvatar with { Y = 0 }).Length();
        var retreat = MathF.Max(distance * (Magnification - 1) + back, LeastRetreat);
        var moved = fromAvatar + Vector3.Up * lift - Owner.Forward * retreat;
        if (IsInterview)
            moved += Owner.Right * InterviewShift;
        return Quaternion.Conjugate(Owner.Rotation) * moved;
    }

    void Restore()
    {
        if (orbitPose is var (position, turn))
            (Owner.Position, Owner.Rotation) = (position, turn);
        orbitPose = null;
    }
}
