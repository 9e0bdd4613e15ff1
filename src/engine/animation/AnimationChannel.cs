namespace Halvenor.Engine;

enum ChannelKind
{
    Turn,
    Move,
    Scale,
    Parameter,
    Property,
}

/// <summary>What a channel drives. The detail is a parameter's name or an <see cref="AnimatedProperty"/>.</summary>
readonly record struct ChannelAddress(string Target, ChannelKind Kind, object? Detail = null);

/// <summary>A way to set a value on an object. Two with the same identity are the same property.</summary>
sealed record AnimatedProperty(object Identity, Func<SceneObject, Action<Vector4>?> Bind)
{
    public static readonly AnimatedProperty Activity = new(
        "Active",
        found => value => found.SetActive(value.X >= 0.5f)
    );

    public bool Equals(AnimatedProperty? other) => Identity.Equals(other?.Identity);

    public override int GetHashCode() => Identity.GetHashCode();
}

/// <summary>
/// One value of a clip over time. A channel that is sampled from a table lets go of its source once the table is
/// made, and with it whatever the source held on to, such as the poses it was solved from.
/// </summary>
sealed class AnimationChannel(ChannelAddress address, Func<float, Vector4> source, float length)
{
    const int SamplesPerSecond = 40;
    const int FewestSamples = 32;

    Func<float, Vector4>? source = source;
    Vector4[]? table;

    public ChannelAddress Address => address;

    /// <summary>By seconds; turns are Euler angles here.</summary>
    public Func<float, Vector4> Source => source ?? FromTable;

    /// <summary>By phase; turns are quaternions here.</summary>
    public Vector4 Sample(float phase)
    {
        if (address.Kind is ChannelKind.Property or ChannelKind.Parameter)
            return source!(phase * length);
        var samples = table ??= Bake();
        var place = phase * (samples.Length - 1);
        var index = Math.Min((int)place, samples.Length - 2);
        return Vector4.Lerp(samples[index], samples[index + 1], place - index);
    }

    // Bones are most of the work, so their curves and trigonometry are done once and shared by every animator.
    Vector4[] Bake()
    {
        var source = Source;
        this.source = null;
        var samples = new Vector4[Math.Max((int)(length * SamplesPerSecond), FewestSamples) + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = source(length * i / (samples.Length - 1));
            samples[i] = address.Kind == ChannelKind.Turn ? Quaternion.Euler(value.AsVector3()).AsVector4() : value;
            // An angle that wraps round gives the same turn with the opposite sign, which would not interpolate.
            if (address.Kind == ChannelKind.Turn && i > 0 && Vector4.Dot(samples[i], samples[i - 1]) < 0)
                samples[i] = -samples[i];
        }
        return Array.TrueForAll(samples, sample => sample == samples[0]) ? samples[..2] : samples;
    }

    Vector4 FromTable(float time)
    {
        var value = Sample(time / length);
        return address.Kind == ChannelKind.Turn
            ? new(Quaternion.Normalize(value.AsQuaternion()).EulerAngles, 0)
            : value;
    }
}
