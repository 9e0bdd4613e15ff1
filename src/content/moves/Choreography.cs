namespace Halvenor.Content;

/// <summary>Turns poses into clips.</summary>
static class Choreography
{
    // The head arrives a moment after the body, which is most of what makes a keyed move look alive.
    const float HeadLag = 0.07f;

    /// <summary>A loop, as a function of its phase from 0 to 1.</summary>
    public static AnimationClip Cycle(string name, float seconds, Func<float, Pose> atPhase) =>
        Bake(new(name, seconds, loop: true), atPhase);

    /// <summary>A loop through keys, each a time and a pose, that closes on the first.</summary>
    public static AnimationClip Cycle(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        Cycle(name, seconds, phase => Between([.. keys, (seconds, keys[0].Pose)], phase * seconds));

    /// <summary>A move that is played once, from standing through the keys and back to standing.</summary>
    public static AnimationClip Gesture(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        Once(name, seconds, [(0, Pose.Standing), .. keys, (seconds, Pose.Standing)]);

    /// <summary>A move that is played once and stays at its last key.</summary>
    public static AnimationClip Once(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        Bake(new(name, seconds), phase => Between(keys, phase * seconds));

    /// <summary>Keys that go back and forth between two poses.</summary>
    public static IEnumerable<(float, Pose)> Alternating(float from, float step, int count, Pose first, Pose second) =>
        Enumerable.Range(0, count).Select(i => (from + i * step, i % 2 == 0 ? first : second));

    /// <summary>A pose that is kept, but breathes, and may look about.</summary>
    public static AnimationClip Holding(string name, Pose pose, float glance = 0) =>
        Cycle(
            name,
            8,
            phase =>
                pose with
                {
                    Chest = pose.Chest + new Vector3(1.1f * Wave(phase * 2), 0, 0),
                    Shrug = pose.Shrug - 1.2f * Wave(phase * 2),
                    Head = pose.Head + new Vector3(-0.9f * Wave(phase * 2), glance * MathF.Pow(Wave(phase), 3), 0),
                }
        );

    /// <summary>A sine with a period of 1.</summary>
    public static float Wave(float turns) => float.SinPi(2 * turns);

    /// <summary>From 0 up to 1 and back, once in each period of 1.</summary>
    public static float Pulse(float turns) => 0.5f - 0.5f * float.CosPi(2 * turns);

    static Pose Between((float Time, Pose Pose)[] keys, float time) =>
        Eased(keys, time) with
        {
            Head = Eased(keys, time - HeadLag).Head,
        };

    static Pose Eased((float Time, Pose Pose)[] keys, float time)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;
        var (from, to) = (keys[next - 1], keys[next]);
        return Pose.Lerp(from.Pose, to.Pose, Maths.SmoothStep(0, 1, Maths.InverseLerp(from.Time, to.Time, time)));
    }

    static AnimationClip Bake(AnimationClip clip, Func<float, Pose> atPhase)
    {
        // Each bone is sampled at the same phases, so the body is solved once for all of them.
        Dictionary<float, Dictionary<Bone, Quaternion>> solved = [];
        Dictionary<Bone, Quaternion> TurnsAt(float phase) =>
            solved.TryGetValue(phase, out var turns) ? turns : solved[phase] = Puppet.Solve(atPhase(phase));

        foreach (var bone in Puppet.Bones)
            clip.Turn($"{bone}", phase => TurnsAt(phase)[bone].EulerAngles);
        return clip.Move(nameof(Bone.Hips), phase => atPhase(phase).Hips);
    }
}
