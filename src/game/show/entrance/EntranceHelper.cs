namespace Halvenor;

/// <summary>Walks a stage avatar to its mark, on the avatar's own feet.</summary>
public sealed class EntranceHelper : Component
{
    public required NavAgent agent;
    public required SceneObject walktarget;
    public required SceneObject avatar;

    /// <summary>How far below or beside the avatar its floor may lie when it sets off.</summary>
    const float FloorReach = 1;

    protected override void OnEnable() => StartRoutine(Walk());

    IEnumerator<Wait> Walk()
    {
        Animator? animator = null;
        // A stage's floor may still be on its way, laid beside the house's.
        yield return Wait.Until(() =>
            (animator = avatar.GetInChildren<Animator>()) is not null
            && Navigation.SamplePosition(agent.Owner.Position, out _, FloorReach)
        );
        agent.Enabled = true;
        agent.SetDestination(walktarget.Position);
        agent.UpdatesRotation = false;
        avatar.Add(new EntranceLocomotionAgent { anim = animator!, agent = agent });
    }
}

/// <summary>Tells the animator where the agent wants to go, and lets the animator's steps take the agent there.</summary>
public sealed class EntranceLocomotionAgent : Component
{
    // Root motion lifts the body a little at each step; the agent puts it back on the floor.
    const float Settle = 0.06f;

    public required Animator anim;
    public required NavAgent agent;

    Locomotion locomotion => field ??= new(anim);

    protected override void OnEnable() => anim.Moved += ApplyRootMotion;

    protected override void OnDisable() => anim.Moved -= ApplyRootMotion;

    protected override void OnUpdate()
    {
        var wanted = Quaternion.Inverse(anim.RootRotation) * agent.DesiredVelocity;
        locomotion.Do(agent.DesiredVelocity.Length(), MathF.Atan2(wanted.X, wanted.Z) * Maths.Rad2Deg);
    }

    void ApplyRootMotion()
    {
        if (agent.UpdatesRotation || Owner.Parent is not { } body)
            return;
        agent.Velocity = anim.DeltaPosition / Time.Delta;
        body.Rotation = anim.RootRotation;
        body.Position += Vector3.Down * Settle;
    }
}
