namespace Halvenor.Engine;

public sealed class AnimatorState
{
    internal AnimatorState(AnimatorLayer layer, string path, AnimationMotion? motion)
    {
        (Path, Motion) = (path, motion);
        Name = path[(path.LastIndexOf('.') + 1)..];
        (ShortNameId, PathId, LayerPathId) = (
            Animator.Id(Name),
            Animator.Id(path),
            Animator.Id($"{layer.Name}.{path}")
        );
    }

    public string Name { get; }
    public string Path { get; }
    public AnimationMotion? Motion { get; }

    internal int ShortNameId { get; }
    internal int PathId { get; }
    internal int LayerPathId { get; }
    internal List<AnimatorTransition> Transitions { get; } = [];
    internal List<Func<StateBehaviour>> Behaviours { get; } = [];
    internal Func<Animator, float>? Pace { get; private set; }
    internal Func<Animator, float>? Steering { get; private set; }

    /// <summary>Transitions are tried in the order they were made. One with no condition is taken at the clip's end.</summary>
    public AnimatorTransition To(AnimatorState next)
    {
        Transitions.Add(new(next));
        return Transitions[^1];
    }

    /// <summary>Goes on to another state when the clip has played once.</summary>
    public AnimatorState Then(AnimatorState next, float fade = AnimatorTransition.DefaultFade)
    {
        To(next).AtEnd().Over(fade);
        return this;
    }

    /// <summary>Entered from another state when a boolean is set, and left for it when that is cleared.</summary>
    public AnimatorState While(string parameter, AnimatorState from, float fade = AnimatorTransition.DefaultFade)
    {
        from.To(this).When(parameter).Over(fade);
        To(from).Unless(parameter).Over(fade);
        return this;
    }

    /// <summary>Entered from another state on a trigger, and left for it when the clip has played once.</summary>
    public AnimatorState Once(string trigger, AnimatorState from, float fade = AnimatorTransition.DefaultFade)
    {
        from.To(this).On(trigger).Over(fade);
        return Then(from, fade);
    }

    /// <summary>Each animator makes a behaviour of its own, when it first enters the state.</summary>
    public AnimatorState With(Func<StateBehaviour> make)
    {
        Behaviours.Add(make);
        return this;
    }

    /// <summary>Plays faster or slower, by a factor that is asked for every frame.</summary>
    public AnimatorState Paced(Func<Animator, float> factor)
    {
        Pace = factor;
        return this;
    }

    /// <summary>Adds a turn to the root motion, in degrees a second: <c>.Steered(a => a.GetFloat("AngularSpeed"))</c>.</summary>
    public AnimatorState Steered(Func<Animator, float> turnRate)
    {
        Steering = turnRate;
        return this;
    }
}

/// <summary>Where a layer stands. The normalised time counts rounds of the clip, and runs on past 1.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, float NormalizedTime, float Length)
{
    /// <summary>The <see cref="Animator.Id"/> of the state's short name, or 0.</summary>
    public int ShortNameId => State?.ShortNameId ?? 0;

    /// <summary>The <see cref="Animator.Id"/> of the state's path, or 0.</summary>
    public int PathId => State?.PathId ?? 0;

    /// <summary>By short name or by path.</summary>
    public bool IsName(string name) =>
        Animator.Id(name) is var id && (id == ShortNameId || id == PathId || id == State?.LayerPathId);
}

/// <summary>Code that runs with a state, after the frame's pose has been written.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    /// <summary>Every frame in the state, the first included.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}
