/*
 * Places the middle joint by the law of cosines, turns the upper bone towards it, then aims the
 * lower bone at the goal from where that turn has left it.
 */
namespace Halvenor.Engine;

public static class TwoBoneIk
{
    /// <summary>Bends a limb so that its tip reaches a goal, or points at one that is too far.</summary>
    public static void Solve(SceneObject upper, SceneObject lower, SceneObject tip, Vector3 goal, Vector3? hint = null)
    {
        var (root, joint) = (upper.Position, lower.Position);
        var (first, second) = (Vector3.Distance(root, joint), Vector3.Distance(joint, tip.Position));
        var along = (goal - root).Normalized;
        // The small margin keeps reach above zero for bones of equal length, since it is a divisor
        // below.
        var reach = Maths.Clamp(Vector3.Distance(root, goal), MathF.Abs(first - second) + 1e-4f, first + second);

        var outwards = Vector3.ProjectOnPlane((hint ?? joint) - root, along).Normalized;
        if (outwards == Vector3.Zero)
            outwards = Quaternion.LookRotation(along) * Vector3.Down;
        // Bones of 3 and 4 with a reach of 5 put the joint 1.8 along and 2.4 outwards.
        var ahead = (first * first - second * second + reach * reach) / (2 * reach);
        var bent = along * ahead + outwards * MathF.Sqrt(MathF.Max(first * first - ahead * ahead, 0));

        upper.Rotation = Quaternion.FromTo(joint - root, bent) * upper.Rotation;
        lower.Rotation = Quaternion.FromTo(tip.Position - lower.Position, goal - lower.Position) * lower.Rotation;
    }
}
