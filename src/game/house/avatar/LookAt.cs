/*
 * Eases a head towards lookAtTargetPosition under two limits: the point looked at swings round the
 * head at 360 degrees a second at most, and the weight fades in or out with the looking flag.
 * TurnHead applies both on each IkPass of the animator found on the first frame.
 */
namespace Halvenor;

/// <summary>Turns a character's head, level, towards a point.</summary>
public sealed class LookAt : Component
{
    const float TurnRate = 360;

    public SceneObject? head;
    public Vector3 lookAtTargetPosition;
    public float lookAtCoolTime = 0.2f;
    public float lookAtHeatTime = 0.2f;
    public bool looking = true;

    Vector3 lookAtPosition;
    Animator? anim;
    float lookAtWeight;

    protected override void OnFirstFrame()
    {
        if (head is null)
        {
            HVLogger.DebugError("No head transform - LookAt disabled");
            Enabled = false;
            return;
        }
        // Starting ahead of the head gives the first turn a direction to swing from. A target set
        // before the first frame is overwritten.
        lookAtTargetPosition = lookAtPosition = head.Position + Owner.Forward;
        anim = Owner.GetInChildren<Animator>();
        anim?.IkPass += TurnHead;
    }

    void TurnHead()
    {
        if (!Enabled || !head.Exists())
            return;
        lookAtTargetPosition.Y = head.Position.Y;
        var (current, wanted) = (lookAtPosition - head.Position, lookAtTargetPosition - head.Position);
        var turn = Quaternion.RotateTowards(
            Quaternion.Identity,
            Quaternion.FromTo(current, wanted),
            TurnRate * Time.Delta
        );
        // Only the angle is limited, to 7.2 degrees in a frame of 0.02 seconds; the distance is
        // the target's at once.
        lookAtPosition = head.Position + turn * current.Normalized * wanted.Length();
        lookAtWeight = Maths.MoveTowards(
            lookAtWeight,
            looking ? 1 : 0,
            Time.Delta / (looking ? lookAtHeatTime : lookAtCoolTime)
        );
        anim!.LookAt(lookAtPosition, lookAtWeight, body: 0.2f, head: 0.5f, clamp: 0.5f);
    }
}
