/*
 * Sets only the local height each frame, from the starting height plus smooth noise over time,
 * leaving sideways position to anything else that moves it.
 */
namespace Halvenor;

/// <summary>Bobs on the water.</summary>
public sealed class PoolDebris : Component
{
    public float heightScale = 1;
    public float xScale = 1;

    Vector3 initPos;

    protected override void OnCreate() => initPos = Owner.LocalPosition;

    protected override void OnUpdate() =>
        Owner.LocalPosition = Owner.LocalPosition with
        {
            Y = initPos.Y + heightScale * Maths.Noise(Time.Elapsed * xScale),
        };
}
