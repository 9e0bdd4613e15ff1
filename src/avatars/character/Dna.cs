namespace Halvenor.Avatars;

/// <summary>The values that shape a person, in the order that character strings store them.</summary>
public enum Gene
{
    Height,
    HeadSize,
    HeadWidth,
    NeckThickness,
    ArmLength,
    ForearmLength,
    ArmWidth,
    ForearmWidth,
    HandsSize,
    FeetSize,
    LegSeparation,
    UpperMuscle,
    LowerMuscle,
    UpperWeight,
    LowerWeight,
    LegsSize,
    Belly,
    Waist,
    GluteusSize,
    EarsSize,
    EarsPosition,
    EarsRotation,
    NoseSize,
    NoseCurve,
    NoseWidth,
    NoseInclination,
    NosePosition,
    NosePronounced,
    NoseFlatten,
    ChinSize,
    ChinPronounced,
    ChinPosition,
    MandibleSize,
    JawsSize,
    JawsPosition,
    CheekSize,
    CheekPosition,
    LowCheekPronounced,
    LowCheekPosition,
    ForeheadSize,
    ForeheadPosition,
    LipsSize,
    MouthSize,
    EyeRotation,
    EyeSize,
    BreastSize,
    GeneralFat,
    GeneralMuscle,
}

/// <summary>One value from 0 to 1 for each <see cref="Gene"/>; a half is average.</summary>
public sealed class Dna
{
    public const float Average = 0.5f;

    readonly float[] values = [.. Enumerable.Repeat(Average, Names.Count)];

    /// <summary>
    /// Blocks of a character string that hold values other than ours, such as those of a newer client or of a name
    /// since renamed. Nothing is built from them; they are kept so that saving loses none of what was loaded.
    /// </summary>
    internal List<Json> ForeignBlocks { get; private set; } = [];

    /// <summary>Likewise, the values of our own block under names that no gene has, in the order they came.</summary>
    internal OrderedDictionary<string, Json> ForeignValues { get; private set; } = [];

    /// <summary>As character strings and sliders spell them: "height", "headSize" and so on.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [.. Enum.GetNames<Gene>().Select(name => char.ToLowerInvariant(name[0]) + name[1..])];

    public float this[Gene gene]
    {
        get => values[(int)gene];
        set => values[(int)gene] = float.IsNaN(value) ? Average : Maths.Clamp01(value);
    }

    /// <summary>The distance from average, from -1 to 1.</summary>
    public float Bias(Gene gene) => this[gene] * 2 - 1;

    /// <summary>A multiplier that is 1 at average and strays by <paramref name="reach"/> at either end.</summary>
    public float Factor(Gene gene, float reach) => 1 + Bias(gene) * reach;

    /// <summary>Without <paramref name="foreignToo"/>, the blocks that this holds and doesn't build from stay as they are.</summary>
    public void CopyFrom(Dna other, bool foreignToo = true)
    {
        other.values.CopyTo(values, 0);
        if (foreignToo)
            (ForeignBlocks, ForeignValues) = ([.. other.ForeignBlocks], new(other.ForeignValues));
    }
}

/// <summary>A handle on one value of an avatar. It stays good through loads and race changes.</summary>
public sealed class DnaSetter(Dna dna, Gene gene)
{
    public string Name => Dna.Names[(int)gene];
    public float Value => dna[gene];

    /// <summary>Shows at the avatar's next <see cref="DynamicAvatar.ForceUpdate"/> or build.</summary>
    public void Set(float value) => dna[gene] = value;
}

/// <summary>How far the editor lets each value stray for one gender. The three lists share their indices.</summary>
public sealed record DnaRange(List<string> Names, List<float> Means, List<float> Spreads);
