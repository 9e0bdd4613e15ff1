namespace Halvenor;

public sealed partial class PlayerController
{
    const float MinBuoyancy = -0.3f;
    const float MaxBuoyancy = 1;
    const float BuoyancyRate = 4;

    /// <summary>How far the water holds the body above the pool's floor.</summary>
    float buoyancy;

    public bool IsSwimming { get; private set; }

    /// <summary>A swimmer is steered by the agent; a walker by the clips.</summary>
    internal void SetSwimming(bool swimming)
    {
        IsSwimming = swimming;
        animator?.SetBool("swimming", swimming);
        agent?.UpdatesRotation = swimming;
        if (!swimming)
            animator?.ResetTrigger(LocomotionSimpleAgent.TalkTrigger);
    }

    internal void FloatUp(float metres) =>
        buoyancy = Maths.Clamp(buoyancy + metres * MathF.Min(1, Time.Delta * BuoyancyRate), MinBuoyancy, MaxBuoyancy);

    void SinkOutOfWater()
    {
        if (!IsSwimming)
            FloatUp(-buoyancy);
    }
}
