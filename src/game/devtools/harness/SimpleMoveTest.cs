/*
 * Sends a NavAgent back and forth on two timers, aims the virtual camera at the avatar's hips and
 * feeds the agent's motion to the animator each frame.
 */
namespace Halvenor;

/// <summary>Walks its object to a target and back, for ever.</summary>
public sealed class SimpleMoveTest : Component
{
    const float Leg = 15;

    public required SceneObject target;
    public required VirtualCamera virtualCamera;

    NavAgent agent = null!;
    Animator? animator;

    protected override void OnFirstFrame()
    {
        agent = Require<NavAgent>();
        var home = Owner.Position;
        // The target's turns come at 1, 31 and 61 seconds, the way home's at 15 and 45.
        Every(1, 2 * Leg, () => agent.SetDestination(target.Position));
        Every(Leg, 2 * Leg, () => agent.SetDestination(home));
        virtualCamera.LookAt = virtualCamera.Follow = Owner
            .GetInChildren<Animator>()
            ?.Owner.Find("Root/Global/Position/Hips");
    }

    protected override void OnUpdate()
    {
        animator ??= Owner.GetInChildren<Animator>();
        animator?.SetFloat("Speed", agent.Velocity.Length() / agent.Speed);
        // Moving straight ahead gives 1, fully right 2 and fully left 0.
        animator?.SetFloat("Direction", 1 + Vector3.Dot(Owner.Right, agent.Velocity.Normalized));
    }
}
