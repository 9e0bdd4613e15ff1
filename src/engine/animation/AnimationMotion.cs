namespace Halvenor.Engine;

/// <summary>What a state plays: one clip, or a blend of several.</summary>
public abstract class AnimationMotion
{
    internal abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that are heard from just now, with their shares of a weight.</summary>
    internal abstract void Gather(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> clips);
}

/// <summary>
/// Mixes the two motions whose thresholds lie either side of a parameter, keeping them in step:
/// <c>new BlendTree("Speed", (1.4f, walk), (4, run))</c>.
/// </summary>
public sealed class BlendTree(string parameter, params (float Threshold, AnimationMotion Motion)[] motions)
    : AnimationMotion
{
    readonly int id = Animator.Id(parameter);
    readonly (float Threshold, AnimationMotion Motion)[] entries = [.. motions.OrderBy(entry => entry.Threshold)];

    internal override IEnumerable<AnimationClip> Clips => entries.SelectMany(entry => entry.Motion.Clips);

    internal override void Gather(Animator animator, float weight, List<(AnimationClip, float)> clips)
    {
        var (value, above) = (animator.GetFloat(id), 0);
        while (above < entries.Length - 1 && entries[above].Threshold < value)
            above++;
        var (low, high) = (entries[Math.Max(above - 1, 0)], entries[above]);
        var share = Maths.InverseLerp(low.Threshold, high.Threshold, value);
        if (share < 1)
            low.Motion.Gather(animator, weight * (1 - share), clips);
        if (share > 0)
            high.Motion.Gather(animator, weight * share, clips);
    }
}
