namespace Halvenor.Avatars;

/// <summary>The channels of a face, each from -1 to 1. Of the two ends in a name, the first is the positive.</summary>
public enum Expression
{
    NeckUpDown,
    NeckLeftRight,
    NeckTilt,
    HeadUpDown,
    HeadLeftRight,
    HeadTilt,
    JawOpenClose,
    JawLeftRight,
    MouthWideNarrow,
    LeftMouthSmileFrown,
    RightMouthSmileFrown,
    LeftEyeOpenClose,
    RightEyeOpenClose,
    LeftEyeUpDown,
    RightEyeUpDown,
    LeftEyeInOut,
    RightEyeInOut,
    LeftBrowUpDown,
    RightBrowUpDown,
    BrowsSadAngry,
}

/// <summary>The joint that a channel moves, where an animator may want that joint for itself.</summary>
public enum ExpressionJoint
{
    None,
    Head,
    Neck,
    Jaw,
    Eye,
}

/// <summary>Turns of some bones, as pitch, yaw and roll, to be added to whatever pose they are in.</summary>
public sealed record BonePose(params (Bone Bone, Vector3 Degrees)[] Turns)
{
    public void Apply(Skeleton skeleton, float weight)
    {
        foreach (var (bone, degrees) in Turns)
            skeleton[bone].LocalRotation *= Quaternion.Euler(degrees * weight);
    }
}

public sealed record PosePair(ExpressionJoint Joint, BonePose Positive, BonePose Negative);

/// <summary>What each end of each channel does to the bones.</summary>
public sealed class ExpressionSet
{
    public static readonly int ChannelCount = Enum.GetValues<Expression>().Length;

    readonly PosePair[] pairs = Array.ConvertAll(Enum.GetValues<Expression>(), PairFor);
    readonly Bone[] bones;

    ExpressionSet() => bones = [.. pairs.SelectMany(pair => pair.Positive.Turns, (_, turn) => turn.Bone).Distinct()];

    public static ExpressionSet Humanoid { get; } = new();

    public PosePair this[Expression channel] => pairs[(int)channel];

    /// <summary>Puts back every bone that a channel can move, so that poses don't pile up from frame to frame.</summary>
    public void RestoreBones(Skeleton skeleton)
    {
        foreach (var bone in bones)
            skeleton[bone].LocalRotation = bone.RestRotation;
    }

    public void Apply(Skeleton skeleton, Expression channel, float value) =>
        (value > 0 ? this[channel].Positive : this[channel].Negative).Apply(skeleton, MathF.Abs(value));

    /// <summary>The pitch, yaw and roll that some channels come to for each bone, for keying a face in a clip.</summary>
    public Dictionary<Bone, Vector3> Turns(params IEnumerable<(Expression Channel, float Value)> values)
    {
        Dictionary<Bone, Vector3> turns = [];
        foreach (var (channel, value) in values)
        foreach (var (bone, degrees) in (value > 0 ? this[channel].Positive : this[channel].Negative).Turns)
            turns[bone] = turns.GetValueOrDefault(bone) + degrees * MathF.Abs(value);
        return turns;
    }

    static PosePair PairFor(Expression channel)
    {
        const float Full = FacePose.FullTurn;
        return channel switch
        {
            Expression.NeckUpDown => Opposed(ExpressionJoint.Neck, (Bone.Neck, new(-15, 0, 0))),
            Expression.NeckLeftRight => Opposed(ExpressionJoint.Neck, (Bone.Neck, new(0, -25, 0))),
            Expression.NeckTilt => Opposed(ExpressionJoint.Neck, (Bone.Neck, new(0, 0, 12))),
            Expression.HeadUpDown => Opposed(ExpressionJoint.Head, (Bone.HeadAdjust, new(-20, 0, 0))),
            Expression.HeadLeftRight => Opposed(ExpressionJoint.Head, (Bone.HeadAdjust, new(0, -35, 0))),
            Expression.HeadTilt => Opposed(ExpressionJoint.Head, (Bone.HeadAdjust, new(0, 0, 15))),
            Expression.JawOpenClose => Opposed(ExpressionJoint.Jaw, (Bone.Jaw, new(Full, 0, 0))),
            Expression.JawLeftRight => Opposed(ExpressionJoint.Jaw, (Bone.Jaw, new(0, -Full, 0))),
            Expression.MouthWideNarrow => Opposed(
                ExpressionJoint.None,
                (Bone.LeftLips, new(0, -Full, 0)),
                (Bone.RightLips, new(0, Full, 0))
            ),
            Expression.LeftMouthSmileFrown => Opposed(ExpressionJoint.None, (Bone.LeftLips, new(-Full, 0, 0))),
            Expression.RightMouthSmileFrown => Opposed(ExpressionJoint.None, (Bone.RightLips, new(-Full, 0, 0))),
            Expression.LeftEyeOpenClose => Opposed(ExpressionJoint.None, (Bone.LeftLid, new(-Full, 0, 0))),
            Expression.RightEyeOpenClose => Opposed(ExpressionJoint.None, (Bone.RightLid, new(-Full, 0, 0))),
            Expression.LeftEyeUpDown => Opposed(ExpressionJoint.Eye, (Bone.LeftEye, new(-Full, 0, 0))),
            Expression.RightEyeUpDown => Opposed(ExpressionJoint.Eye, (Bone.RightEye, new(-Full, 0, 0))),
            Expression.LeftEyeInOut => Opposed(ExpressionJoint.Eye, (Bone.LeftEye, new(0, Full, 0))),
            Expression.RightEyeInOut => Opposed(ExpressionJoint.Eye, (Bone.RightEye, new(0, -Full, 0))),
            Expression.LeftBrowUpDown => Opposed(ExpressionJoint.None, (Bone.LeftBrow, new(-Full, 0, 0))),
            Expression.RightBrowUpDown => Opposed(ExpressionJoint.None, (Bone.RightBrow, new(-Full, 0, 0))),
            _ => Opposed(ExpressionJoint.None, (Bone.LeftBrow, new(0, 0, Full)), (Bone.RightBrow, new(0, 0, -Full))),
        };
    }

    static PosePair Opposed(ExpressionJoint joint, params (Bone Bone, Vector3 Degrees)[] turns) =>
        new(joint, new(turns), new(Array.ConvertAll(turns, turn => (turn.Bone, -turn.Degrees))));
}
