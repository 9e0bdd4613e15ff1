namespace Halvenor.Avatars;

public enum GazeMode
{
    None,
    Acquiring,
    Following,
    Speaking,
    Listening,
}

/// <summary>The state of a living face. A subclass decides when it blinks and where it looks, and poses the bones.</summary>
public abstract class ExpressionPlayer : Component
{
    public bool enableBlinking = true;
    public float blinkDuration = 0.15f;
    public float minBlinkDelay = 2;
    public float maxBlinkDelay = 6;

    public bool enableSaccades = true;
    public bool enableHeadTurning;

    public SceneObject? gazeTransform;
    public Vector3 gazeTarget;
    public float gazeWeight;
    public GazeMode gazeMode;

    public bool overrideAnimatorHead;
    public bool overrideAnimatorNeck;
    public bool overrideAnimatorJaw;
    public bool overrideAnimatorEyes = true;

    protected float blinkDelay;
    protected float saccadeDelay;
    protected float saccadeDuration;
    protected float saccadeProgress = 1;
    protected Vector2 saccadeTarget;
    protected Vector2 saccadeTargetPrev;

    readonly float[] values = new float[ExpressionSet.ChannelCount];

    public ref float this[Expression channel] => ref values[(int)channel];

    /// <summary>Whether channels on a joint are this player's to apply, rather than left to the animator.</summary>
    public bool Overrides(ExpressionJoint joint) =>
        joint switch
        {
            ExpressionJoint.Head => overrideAnimatorHead,
            ExpressionJoint.Neck => overrideAnimatorNeck,
            ExpressionJoint.Jaw => overrideAnimatorJaw,
            ExpressionJoint.Eye => overrideAnimatorEyes,
            _ => true,
        };

    /// <summary>Adds every channel that is stronger than a threshold to the skeleton's present pose.</summary>
    protected void ApplyChannels(ExpressionSet set, Skeleton skeleton, float threshold)
    {
        for (var channel = (Expression)0; (int)channel < values.Length; channel++)
            if (MathF.Abs(this[channel]) > threshold && Overrides(set[channel].Joint))
                set.Apply(skeleton, channel, this[channel]);
    }
}
