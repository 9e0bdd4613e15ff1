/*
 * Feeds the animator's speed, angular speed and direction, choosing for each how slowly it may
 * follow its new value from the state the animator is in. Do expects a call every frame, since its
 * damping is stepped by Time.Delta; Reset writes zeros undamped, for a walk that must end at once.
 */
namespace Halvenor;

/// <summary>Turns a speed and a heading into the parameters that an avatar's walk is blended from.</summary>
public sealed class Locomotion(Animator animator)
{
    const float m_SpeedDampTime = 0.1f;
    const float m_AnguarSpeedDampTime = 0.25f;
    const float m_DirectionResponseTime = 0.5f;
    /// <summary>
    /// A damping time so long that the parameter practically stays where it is.
    /// </summary>
    const float Held = 1_000_000;

    static readonly int m_SpeedId = Animator.Id("Speed");
    static readonly int m_AgularSpeedId = Animator.Id("AngularSpeed");
    static readonly int m_DirectionId = Animator.Id("Direction");
    static readonly int Idle = Animator.Id("Locomotion.Idle");
    static readonly int WalkRun = Animator.Id("Locomotion.WalkRun");
    static readonly int[] Turns = Ids(
        "Locomotion.TurnOnSpot",
        "Locomotion.PlantNTurnLeft",
        "Locomotion.PlantNTurnRight"
    );
    static readonly int[] Poses = Ids("sitting", "sunbathing", "HoldFast", "Bathing1", "Bathing2", "DanceDance");

    readonly Animator m_Animator = animator;

    public void Reset()
    {
        m_Animator.SetFloat(m_SpeedId, 0);
        m_Animator.SetFloat(m_AgularSpeedId, 0);
        m_Animator.SetFloat(m_DirectionId, 0);
    }

    /// <param name="speed">In metres a second.</param>
    /// <param name="direction">In degrees from the way that the avatar faces.</param>
    public void Do(float speed, float direction)
    {
        var state = m_Animator.GetCurrentState().PathId;
        var isBlending = m_Animator.IsInTransition();
        // Out of idle or in a held pose the new speed counts at once; otherwise it is eased in.
        var speedDamping = state == Idle || IsPosed() ? 0 : m_SpeedDampTime;
        var angularDamping = isBlending || state == WalkRun ? m_AnguarSpeedDampTime : 0;
        // Holding the direction lets a turn on the spot play out as it was chosen, although the
        // angle shrinks while the body comes round.
        var directionDamping = Turns.Contains(state) || (isBlending && direction > 0) ? Held : 0;

        m_Animator.SetFloat(m_SpeedId, speed, speedDamping, Time.Delta);
        // An angle of 90 degrees, to be turned in 0.5 seconds, gives 180 degrees a second.
        m_Animator.SetFloat(m_AgularSpeedId, direction / m_DirectionResponseTime, angularDamping, Time.Delta);
        m_Animator.SetFloat(m_DirectionId, direction, directionDamping, Time.Delta);
    }

    internal static int[] Ids(params string[] names) => Array.ConvertAll(names, Animator.Id);

    bool IsPosed()
    {
        foreach (var pose in Poses)
            if (m_Animator.GetBool(pose))
                return true;
        return false;
    }
}
