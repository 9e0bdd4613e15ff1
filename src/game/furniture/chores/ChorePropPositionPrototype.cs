/*
 * Sets an object's pose midway between two others late in each frame; ChoreProp calls the same
 * HoldBetween for props held in both hands.
 */
namespace Halvenor;

/// <summary>Keeps an object half way between two holds.</summary>
public sealed class ChorePropPositionPrototype : Component
{
    public required SceneObject Hold1;
    public required SceneObject Hold2;
    public Vector3 eulerOffset;
    public Vector3 positionOffset;

    internal static void HoldBetween(SceneObject held, SceneObject a, SceneObject b, Vector3 offset, Vector3 turn)
    {
        held.Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, 0.5f) * Quaternion.Euler(turn);
        // The offset follows the world's axes: holds at (0,0,0) and (2,0,0) with offset (0,0.1,0)
        // give (1,0.1,0).
        held.Position = (a.Position + b.Position) / 2 + offset;
    }

    protected override void OnLateUpdate() => HoldBetween(Owner, Hold1, Hold2, positionOffset, eulerOffset);
}
