namespace Halvenor.Engine;

/// <summary>The arguments of a clip event, for receivers that take several.</summary>
public sealed record AnimationEvent(string Text = "", int Integer = 0, float Number = 0, object? Subject = null);

/// <summary>
/// Movement keyed in seconds, each key being a time and a value:
/// <c>new AnimationClip("Nod", 1).Turn("Head", (0, 0, 0, 0), (0.4f, 20, 0, 0), (1, 0, 0, 0))</c>.
/// Keys are joined as a <see cref="Curve"/> joins them, and a looping clip needs no closing key. A target is the name
/// of any descendant of the animator's object, a path, or "" for that object. Turns, moves and scales are relative to
/// the target's rest pose, and keying the same one again adds to it. Finish a clip before it is first played.
/// </summary>
public sealed partial class AnimationClip(string name, float length, bool loop = false) : AnimationMotion
{
    readonly List<AnimationChannel> channels = [];
    readonly List<(float Time, Action<Animator> Fire)> events = [];

    public string Name => name;
    public float Length { get; } = MathF.Max(length, 1e-3f);
    public bool Loops => loop;

    /// <summary>How fast the clip carries its object along, in the object's own frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Degrees of yaw a second.</summary>
    public float TurnRate { get; private set; }

    internal List<AnimationChannel> Channels => channels;
    internal override IEnumerable<AnimationClip> Clips => [this];

    /// <summary>Root motion: metres a second forwards, and degrees a second to the right.</summary>
    public AnimationClip Travelling(float speed, float turnRate = 0) => Travelling(Vector3.Forward * speed, turnRate);

    public AnimationClip Travelling(Vector3 velocity, float turnRate = 0)
    {
        (Velocity, TurnRate) = (velocity, turnRate);
        return this;
    }

    /// <summary>Calls a component on, under or above the animator's object, if there is one.</summary>
    public AnimationClip Event<T>(float time, Action<T> fire)
        where T : class =>
        Event(
            time,
            animator =>
            {
                if ((animator.Owner.GetInChildren<T>(true) ?? animator.Owner.GetInParents<T>()) is { } receiver)
                    fire(receiver);
            }
        );

    public AnimationClip Event(float time, Action<Animator> fire)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, fire));
        return this;
    }

    /// <summary>Where in the clip, from 0 to 1, a count of rounds falls.</summary>
    internal float PhaseAt(float rounds) => loop ? rounds - MathF.Floor(rounds) : Maths.Clamp01(rounds);

    /// <summary>Fires the events from one count of rounds up to, but not including, another.</summary>
    internal void FireEvents(Animator animator, float from, float to)
    {
        if (events.Count == 0)
            return;
        var (first, last) = loop ? ((int)from, (int)to) : (0, 0);
        for (var round = first; round <= last; round++)
            foreach (var (time, fire) in events)
                if (round + MathF.Min(time / Length, 0.9999f) is var due && due >= from && due < to)
                    Logbook.Guard(fire, animator);
    }

    internal override void Gather(Animator animator, float weight, List<(AnimationClip, float)> clips) =>
        clips.Add((animator.Controller?.Resolve(this) ?? this, weight));
}
