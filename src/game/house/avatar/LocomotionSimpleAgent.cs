/*
 * Walks an avatar in a loop between the navigation agent and the animator. OnUpdate turns the
 * agent's desired velocity into a speed and an angle for Locomotion; the animator's Moved event
 * then runs ApplyRootMotion, which hands the distance that the clip covered back to the agent as
 * its velocity. Both halves need the component enabled. While the agent's UpdatesRotation is
 * false, as OnCreate leaves it, the body's rotation comes from the animator.
 */
namespace Halvenor;

/// <summary>Tells the animator where the agent wants to go, and lets the animator's root motion take it there.</summary>
public sealed partial class LocomotionSimpleAgent : Component
{
    public const string TalkTrigger = "chatmessagesent";

    const float LayerSlideRate = 2.25f;
    const float ShortestDive = 1;
    const float DiveLength = 2;

    static readonly int Dive = Animator.Id("Swimming.Dive");

    public required Animator anim;
    public required PlayerController controller;
    public required NavAgent agent;
    public IKHandMapping? iKHandMapping;
    public int targetAnimLayer;

    Locomotion locomotion => field ??= new(anim);

    public void LocoDo(float speed, float dir) => locomotion.Do(speed, dir);

    public void RootMotionStop()
    {
        if (agent.IsOnNavMesh)
            agent.IsStopped = true;
        locomotion.Reset();
    }

    /// <summary>
    /// Off the mesh an agent counts as done, and its distance is not asked for. On the mesh it must
    /// be within its stopping distance and also have been stopped.
    /// </summary>
    public bool AgentDone() => !agent.IsOnNavMesh || (AgentStopping() && agent.IsStopped);

    public bool AgentStopping() => !agent.IsOnNavMesh || agent.RemainingDistance <= agent.StoppingDistance;

    public void ChangeAnimationLayer(string layerName)
    {
        targetAnimLayer = anim.GetLayerIndex(layerName);
        // Each layer gets its own routine, so the chosen one rises to full weight while the others
        // fall to 0.
        for (var layer = 0; layer < anim.LayerCount; layer++)
            StartRoutine(SlideLayerWeight(layer, layer == targetAnimLayer ? 1 : 0));
    }

    /// <summary>
    /// Fades from the present weight in 1 / 2.25, about 0.44 seconds. Capping the step at 1 makes
    /// the last frame land on the target.
    /// </summary>
    public IEnumerator<Wait> SlideLayerWeight(int layer, float target)
    {
        var start = anim.GetLayerWeight(layer);
        for (var t = 0f; t < 1; )
        {
            t += Time.Delta * LayerSlideRate;
            anim.SetLayerWeight(layer, Maths.Lerp(start, target, MathF.Min(t, 1)));
            yield return Wait.Frame;
        }
    }

    public void PlayAnimation(string state, float startTime) => anim.Play(state, 0, startTime);

    /// <summary>
    /// A body that has just stopped still carries its walking pace for a moment, which would take it straight back
    /// from an animation into the walk; once the agent has been stopped, the pace goes at once.
    /// </summary>
    public void DropPaceIfStopped()
    {
        if (!agent.IsOnNavMesh || agent.IsStopped)
            locomotion.Reset();
    }

    public void SetAnimationTrigger(string name) => anim.SetTrigger(name);

    public void SetOffline(bool isOffline) => anim.SetBool("Offline", isOffline);

    public void PlayTalkedAnimation() => anim.SetTrigger(TalkTrigger);

    public void SetUpIKHands(SceneObject? left, SceneObject? right, SceneObject? leftHint, SceneObject? rightHint) =>
        iKHandMapping?.SetIKHands(left, right, leftHint, rightHint);

    public void StopIKHands() => iKHandMapping?.StopIK();

    protected override void OnCreate() => agent.UpdatesRotation = false;

    protected override void OnEnable() => anim.Moved += ApplyRootMotion;

    protected override void OnDisable() => anim.Moved -= ApplyRootMotion;

    protected override void OnUpdate()
    {
        if (anim is not { Controller: not null, Enabled: true })
            return;
        if (controller.isStandingDown && !controller.isSittingDown)
            HoldStill();
        // Zeros go through the damping, so the walk eases out instead of snapping. Returning here
        // also keeps the pose flags from being cleared below.
        if (controller.isSittingDown || controller.isStandingDown || AgentDone())
        {
            locomotion.Do(0, 0);
            return;
        }
        TurnOffAnimBoolsAgainstWalking();
        // Undoing the root's rotation gives the velocity as the avatar sees it, with Z ahead: one
        // along Z is 0 degrees, one along X is 90.
        var wanted = Quaternion.Inverse(anim.RootRotation) * agent.DesiredVelocity;
        var speed = wanted.Length();
        locomotion.Do(speed, speed > 0 ? MathF.Atan2(wanted.X, wanted.Z) * Maths.Rad2Deg : 0);
    }

    void HoldStill()
    {
        anim.Speed = 1;
        anim.SetBool("move", false);
        anim.SetBool("sitting", false);
        anim.SetFloat("velx", 0);
        anim.SetFloat("vely", 0);
    }

    void ApplyRootMotion()
    {
        var body = agent.Owner;
        if (!agent.UpdatesRotation)
        {
            // Root motion is a distance for this frame, so 0.03 metres in 0.02 seconds becomes 1.5
            // metres a second.
            agent.Velocity = anim.DeltaPosition / Time.Delta;
            body.Rotation = Quaternion.Normalize(anim.RootRotation);
        }
        else if (anim.GetCurrentState().PathId == Dive)
        {
            agent.Velocity = anim.DeltaPosition / Time.Delta;
            // Less than 1 metre from its destination, a diving agent is sent on to a point 2
            // metres ahead, so that it doesn't arrive in the middle of the dive.
            if (Vector3.Distance(agent.Destination, body.Position) < ShortestDive)
                agent.Destination = body.Position + body.Forward * DiveLength;
        }
    }
}
