namespace Halvenor.Engine;

/// <summary>
/// A change spread over time. It belongs to an object and ends when that is destroyed, but outlasts deactivation, so
/// a fade may hide its own screen. A new move, turn or scale takes the place of the object's last one of that kind.
/// </summary>
public sealed class Tween
{
    const float FirstStep = 0.001f;

    static readonly List<Tween> Running = [];

    readonly SceneObject owner;
    readonly Aspect aspect;
    readonly Routine routine;
    Action? whenDone;
    Action? whenCutShort;

    Tween(SceneObject owner, Aspect aspect, float seconds, float delay, Ease ease, Func<Action<float>> begin)
    {
        (this.owner, this.aspect) = (owner, aspect);
        routine = Routine.Start(Run(seconds, delay, ease, begin));
        routine.Finished += _ => Running.Remove(this);
        if (routine.IsRunning)
            Running.Add(this);
    }

    enum Aspect
    {
        Value,
        Position,
        Rotation,
        Scale,
    }

    public bool IsRunning => routine.IsRunning;

    public static Tween Value(
        SceneObject owner,
        float from,
        float to,
        float seconds,
        Action<float> apply,
        Ease ease = Ease.Linear,
        float delay = 0
    ) => new(owner, Aspect.Value, seconds, delay, ease, () => t => apply(float.Lerp(from, to, t)));

    public static Tween Value(
        SceneObject owner,
        Vector2 from,
        Vector2 to,
        float seconds,
        Action<Vector2> apply,
        Ease ease = Ease.Linear,
        float delay = 0
    ) => Value(owner, 0, 1, seconds, t => apply(Vector2.Lerp(from, to, t)), ease, delay);

    public static Tween Value(
        SceneObject owner,
        Vector3 from,
        Vector3 to,
        float seconds,
        Action<Vector3> apply,
        Ease ease = Ease.Linear,
        float delay = 0
    ) => Value(owner, 0, 1, seconds, t => apply(Vector3.Lerp(from, to, t)), ease, delay);

    public static Tween Value(
        SceneObject owner,
        Color from,
        Color to,
        float seconds,
        Action<Color> apply,
        Ease ease = Ease.Linear,
        float delay = 0
    ) => Value(owner, 0, 1, seconds, t => apply(Vector4.Lerp(from, to, t)), ease, delay);

    public static Tween MoveTo(
        SceneObject target,
        Vector3 position,
        float seconds,
        Ease ease = Ease.OutExpo,
        float delay = 0,
        bool local = false
    )
    {
        Stop(target, Aspect.Position);
        return new(target, Aspect.Position, seconds, delay, ease, Begin);

        Action<float> Begin()
        {
            var from = local ? target.LocalPosition : target.Position;
            return local
                ? t => target.LocalPosition = Vector3.Lerp(from, position, t)
                : t => target.Position = Vector3.Lerp(from, position, t);
        }
    }

    /// <summary>The shortest way round, to Euler angles.</summary>
    public static Tween RotateTo(
        SceneObject target,
        Vector3 angles,
        float seconds,
        Ease ease = Ease.OutExpo,
        float delay = 0,
        bool local = false
    )
    {
        Stop(target, Aspect.Rotation);
        return new(target, Aspect.Rotation, seconds, delay, ease, Begin);

        Action<float> Begin()
        {
            var (from, to) = (local ? target.LocalRotation : target.Rotation, Quaternion.Euler(angles));
            return local
                ? t => target.LocalRotation = Quaternion.Slerp(from, to, t)
                : t => target.Rotation = Quaternion.Slerp(from, to, t);
        }
    }

    public static Tween ScaleTo(
        SceneObject target,
        Vector3 scale,
        float seconds,
        Ease ease = Ease.OutExpo,
        float delay = 0
    )
    {
        Stop(target, Aspect.Scale);
        var from = target.LocalScale;
        return new(
            target,
            Aspect.Scale,
            seconds,
            delay,
            ease,
            () => t => target.LocalScale = Vector3.Lerp(from, scale, t)
        );
    }

    /// <summary>A wobble that dies away, leaving the scale as it was. Its first swing adds about half the amount.</summary>
    public static Tween PunchScale(SceneObject target, Vector3 amount, float seconds)
    {
        Stop(target, Aspect.Scale);
        var rest = target.LocalScale;
        return new Tween(
            target,
            Aspect.Scale,
            seconds,
            0,
            Ease.Linear,
            () => t => target.LocalScale = rest + amount * Wobble(t)
        ).Restoring(() => target.LocalScale = rest);
    }

    /// <summary>Stops every tween of an object.</summary>
    public static void Stop(SceneObject owner) => Stop(owner, null);

    /// <summary>Runs when the tween reaches its end, but not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        whenDone += action;
        return this;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        routine.Stop();
        whenCutShort?.Invoke();
    }

    static void Stop(SceneObject owner, Aspect? aspect)
    {
        for (var i = Running.Count - 1; i >= 0; i--)
            if (Running[i].owner == owner && Running[i].aspect == (aspect ?? Running[i].aspect))
                Running[i].Stop();
    }

    static float Wobble(float t) => float.SinPi(7 * t) * float.Exp2(-10 * t) * (1 - t);

    // Without this, a second punch would take the swollen scale for the resting one.
    Tween Restoring(Action restore)
    {
        whenCutShort = restore;
        return this;
    }

    IEnumerator<Wait> Run(float seconds, float delay, Ease ease, Func<Action<float>> begin)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var apply = begin();
        // The first step is just past the start: a fade from exactly 0 would hide the screen it is there to show.
        for (var (elapsed, progress) = (0f, FirstStep); owner.Exists(); progress = elapsed / seconds)
        {
            if (progress >= 1 - 1e-4f || float.IsNaN(progress))
            {
                apply(1);
                whenDone?.Invoke();
                yield break;
            }
            apply(ease.At(MathF.Max(progress, FirstStep)));
            yield return Wait.Frame;
            elapsed += Time.Delta;
        }
    }
}
