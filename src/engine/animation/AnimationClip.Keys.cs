/*
 * Offers the chainable calls that fill a clip with movement. Each one turns its keys or function
 * into a source, a function from seconds to a Vector4, and passes it to Add with the address of
 * what it drives. Add keeps one channel per address, so a second call for the same address is
 * merged with the first by Combined. Keys become curves as soon as they are given, and the curves
 * are evaluated later, when the channel is sampled.
 */
namespace Halvenor.Engine;

public sealed partial class AnimationClip
{
    /// <summary>Holds a turn throughout.</summary>
    public AnimationClip Hold(string target, float pitch = 0, float yaw = 0, float roll = 0) =>
        Turn(target, _ => new(pitch, yaw, roll));

    /// <summary>
    /// The values are degrees about x, y and z, and stay Euler angles until the channel bakes them
    /// into quaternions.
    /// </summary>
    public AnimationClip Turn(string target, params (float Time, float Pitch, float Yaw, float Roll)[] keys) =>
        Add(new(target, ChannelKind.Turn), Joined(keys));

    /// <summary>Pitch, yaw and roll as a function of the phase, which runs from 0 to 1.</summary>
    public AnimationClip Turn(string target, Func<float, Vector3> atPhase) =>
        Add(new(target, ChannelKind.Turn), time => new(atPhase(time / Length), 0));

    /// <summary>
    /// Pitch, Yaw and Roll share the address that Turn uses, so they build up one channel. A pitch
    /// of 10 followed by a yaw of 20 on the same target gives (10, 20, 0).
    /// </summary>
    public AnimationClip Pitch(string target, params (float Time, float Degrees)[] keys) =>
        Add(new(target, ChannelKind.Turn), Joined(keys, Vector4.UnitX));

    public AnimationClip Yaw(string target, params (float Time, float Degrees)[] keys) =>
        Add(new(target, ChannelKind.Turn), Joined(keys, Vector4.UnitY));

    public AnimationClip Roll(string target, params (float Time, float Degrees)[] keys) =>
        Add(new(target, ChannelKind.Turn), Joined(keys, Vector4.UnitZ));

    /// <summary>Swings to either side of the pose, a whole number of times in a looping clip.</summary>
    public AnimationClip Sway(
        string target,
        float pitch = 0,
        float yaw = 0,
        float roll = 0,
        float cycles = 1,
        float lag = 0
    ) => Turn(target, phase => new Vector3(pitch, yaw, roll) * float.SinPi(2 * (phase * cycles - lag)));

    public AnimationClip Move(string target, params (float Time, float X, float Y, float Z)[] keys) =>
        Add(new(target, ChannelKind.Move), Joined(keys));

    /// <summary>
    /// Sources are called with seconds, so the time is divided by Length to get the phase. Length
    /// is at least 0.001, so this cannot divide by zero.
    /// </summary>
    public AnimationClip Move(string target, Func<float, Vector3> atPhase) =>
        Add(new(target, ChannelKind.Move), time => new(atPhase(time / Length), 0));

    /// <summary>
    /// One curve multiplies every component, so the target grows evenly.
    /// </summary>
    public AnimationClip Scale(string target, params (float Time, float Factor)[] keys) =>
        Add(new(target, ChannelKind.Scale), Joined(keys, Vector4.One));

    public AnimationClip Scale(string target, params (float Time, float X, float Y, float Z)[] keys) =>
        Add(new(target, ChannelKind.Scale), Joined(keys));

    /// <summary>Drives one of the animator's own floats, which is 0 while no clip does.</summary>
    public AnimationClip Parameter(string parameter, params (float Time, float Value)[] keys) =>
        Add(new("", ChannelKind.Parameter, parameter), Joined(keys, Vector4.UnitX));

    /// <summary>Switches an object on and off.</summary>
    public AnimationClip Active(string target, params (float Time, bool IsOn)[] keys) =>
        Add(
            new(target, ChannelKind.Property, AnimatedProperty.Activity),
            time =>
            {
                // Before the first key its value already holds, so at least one key is needed.
                // With keys (0.2, true) and (0.6, false), the object is on at 0.1 and 0.5, and off
                // at 0.7.
                var isOn = keys[0].IsOn;
                // The last key in the list that is not later than the time wins, so keys must be
                // given in order of time.
                foreach (var key in keys)
                    isOn = key.Time <= time ? key.IsOn : isOn;
                // Activity reads x and switches at 0.5. Property channels are not baked into a
                // table, so the step stays sharp.
                return new(isOn ? 1 : 0);
            }
        );

    /// <summary>
    /// Any number of a component: <c>.Float&lt;Light&gt;("Lamp", (lamp, v) => lamp.Intensity = v, (0, 0), (1, 2))</c>.
    /// A property is left as it is while no clip drives it. Clips that share one setter blend into each other.
    /// </summary>
    public AnimationClip Float<T>(string target, Action<T, float> set, params (float Time, float Value)[] keys)
        where T : class =>
        Property<T>(target, set, (subject, value) => set(subject, value.X), Joined(keys, Vector4.UnitX));

    /// <summary>
    /// The two numbers travel in x and y of the Vector4 that all channels share, with z and w left
    /// at 0.
    /// </summary>
    public AnimationClip Vector<T>(string target, Action<T, Vector2> set, params (float Time, float X, float Y)[] keys)
        where T : class =>
        Property<T>(
            target,
            set,
            (subject, value) => set(subject, value.AsVector2()),
            Joined(Array.ConvertAll(keys, key => (key.Time, new Vector4(key.X, key.Y, 0, 0))))
        );

    public AnimationClip Tint<T>(string target, Action<T, Color> set, params (float Time, Color Color)[] keys)
        where T : class =>
        Property<T>(
            target,
            set,
            (subject, value) => set(subject, value),
            Joined(Array.ConvertAll(keys, key => (key.Time, (Vector4)key.Color)))
        );

    /// <summary>
    /// The caller's own delegate is the identity, because the wrapper passed as set captures it and
    /// is a new object on every call, which would never compare equal. Binding gives null when the
    /// object found has no such component.
    /// </summary>
    AnimationClip Property<T>(string target, Delegate identity, Action<T, Vector4> set, Func<float, Vector4> source)
        where T : class =>
        Add(
            new(
                target,
                ChannelKind.Property,
                new AnimatedProperty(
                    identity,
                    found => found.Get<T>() is { } subject ? value => set(subject, value) : null
                )
            ),
            source
        );

    AnimationClip Add(ChannelAddress address, Func<float, Vector4> source)
    {
        // Addresses compare by value: the target's name, the kind and the detail. For a property
        // the detail compares by its identity, so two setters on one target keep separate
        // channels.
        if (channels.Find(channel => channel.Address == address) is not { } earlier)
            channels.Add(new(address, source, Length));
        else
            channels[channels.IndexOf(earlier)] = new(address, Combined(address.Kind, earlier.Source, source), Length);
        // Returning the clip is what lets calls be chained.
        return this;
    }

    /// <summary>
    /// A later property replaces the earlier one. Scales multiply, so 2 and then 1.5 give 3. Turns,
    /// moves and parameters add component by component, which for turns means adding angles, not
    /// composing rotations.
    /// </summary>
    static Func<float, Vector4> Combined(ChannelKind kind, Func<float, Vector4> first, Func<float, Vector4> second) =>
        kind switch
        {
            ChannelKind.Property => second,
            ChannelKind.Scale => time => first(time) * second(time),
            _ => time => first(time) + second(time),
        };

    /// <summary>
    /// A looping clip's curves are given its length so that they can close the cycle; this is why
    /// the helpers that use it are not static.
    /// </summary>
    Curve CurveThrough((float, float)[] keys) => loop ? Curve.Cycle(Length, keys) : new(keys);

    /// <summary>
    /// The axis selects where the single value goes: UnitX puts it in x alone, One in all four
    /// components.
    /// </summary>
    Func<float, Vector4> Joined((float, float)[] keys, Vector4 axis)
    {
        var curve = CurveThrough(keys);
        return time => axis * curve.Evaluate(time);
    }

    /// <summary>
    /// Fills w with 0 and leaves the work to the overload below.
    /// </summary>
    Func<float, Vector4> Joined((float Time, float X, float Y, float Z)[] keys) =>
        Joined(Array.ConvertAll(keys, key => (key.Time, new Vector4(key.X, key.Y, key.Z, 0))));

    /// <summary>
    /// Splits the keys into four curves, one per component, all with the same times. They are built
    /// once here, so the returned function does nothing but evaluate them.
    /// </summary>
    Func<float, Vector4> Joined((float Time, Vector4 Value)[] keys)
    {
        Curve Axis(int axis) => CurveThrough(Array.ConvertAll(keys, key => (key.Time, key.Value[axis])));
        var (x, y, z, w) = (Axis(0), Axis(1), Axis(2), Axis(3));
        return time => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time), w.Evaluate(time));
    }
}
