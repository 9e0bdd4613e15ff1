/*
 * Animates a face by writing expression channels and applying them to the avatar's skeleton.
 * OnUpdate restores the bones; OnLateUpdate then runs the saccades, the head turning and the
 * blinking, and applies the channels last, so that this frame's values are the ones shown. Without
 * an avatar below or above the owner, both do nothing. Blinks and saccades each run on a countdown
 * in seconds that is drawn anew at random.
 */
namespace Halvenor;

/// <summary>Keeps a face alive: it blinks, its eyes dart about, and it turns to whoever is near.</summary>
public sealed partial class MorfaExpressionPlayer : ExpressionPlayer
{
    /// <summary>
    /// Just below -1, which is how UpdateBlinking knows its own blink on the next frame and opens
    /// the eyes again; a channel at exactly -1 is left alone.
    /// </summary>
    const float EyesShut = -1.01f;

    public ExpressionSet expressionSet = ExpressionSet.Humanoid;

    /// <summary>Weaker channels are not applied.</summary>
    public float minWeight;

    DynamicAvatar? morfaAvatar;

    bool IsConversing => gazeMode is GazeMode.Speaking or GazeMode.Listening;

    protected override void OnFirstFrame()
    {
        blinkDelay = Rng.Range(minBlinkDelay, maxBlinkDelay);
        morfaAvatar = Owner.GetInChildren<DynamicAvatar>() ?? Owner.GetInParents<DynamicAvatar>();
        BeginGazing();
    }

    protected override void OnUpdate()
    {
        if (morfaAvatar is not null)
            expressionSet.RestoreBones(morfaAvatar.Skeleton);
    }

    protected override void OnLateUpdate()
    {
        if (morfaAvatar is null)
            return;
        if (enableSaccades)
            UpdateSaccades();
        if (enableHeadTurning)
            UpdateHeadTurning();
        UpdateBlinking();
        // Resetting the jaw before the channels are applied discards the clip's jaw movement but
        // keeps theirs.
        if (overrideAnimatorJaw)
            morfaAvatar.Skeleton[Bone.Jaw].LocalRotation = Bone.Jaw.RestRotation;
        ApplyChannels(expressionSet, morfaAvatar.Skeleton, minWeight);
    }

    void UpdateBlinking()
    {
        if (this[Expression.LeftEyeOpenClose] < -1)
            this[Expression.LeftEyeOpenClose] = this[Expression.RightEyeOpenClose] = 0;
        // One countdown serves both wait and blink: above blinkDuration the eyes are left alone,
        // from there down to 0 they are shut, and below 0 a new delay is drawn.
        if (!enableBlinking || (blinkDelay -= Time.Delta) >= blinkDuration)
            return;
        if (blinkDelay >= 0)
        {
            this[Expression.LeftEyeOpenClose] = this[Expression.RightEyeOpenClose] = EyesShut;
            return;
        }
        var delay =
            gazeMode == GazeMode.Following ? Normal(15.4f, 8.2f)
            : IsConversing ? Normal(2.3f, 1.1f)
            : Normal(3.8f, 1.2f);
        // A normal draw can come out very short or even negative, so the delay is never less than
        // one blink.
        blinkDelay = MathF.Max(delay, blinkDuration);
    }

    void UpdateSaccades()
    {
        if ((saccadeDelay -= Time.Delta) < 0)
            BeginSaccade();
        if (saccadeProgress < 1)
        {
            var fromMiddle = saccadeProgress - 0.5f;
            // The pace is 1.5 halfway through the jump and 0.75 at its start and end, so the eye
            // is fastest in the middle.
            saccadeProgress += Time.Delta / saccadeDuration * (1.5f - 3 * fromMiddle * fromMiddle);
        }
        // Progress can overshoot 1 on its last step, hence the cap. Inward for one eye is outward
        // for the other, so X changes sign between them.
        var look = Vector2.Lerp(saccadeTargetPrev, saccadeTarget, MathF.Min(saccadeProgress, 1));
        (this[Expression.LeftEyeInOut], this[Expression.RightEyeInOut]) = (look.X, -look.X);
        this[Expression.LeftEyeUpDown] = this[Expression.RightEyeUpDown] = look.Y;
    }

    // Real eyes mostly jump along the axes, by small amounts, and rest longer after a small jump than a large one.
    void BeginSaccade()
    {
        var stray = Normal(0, 0.125f);
        var along = (1 - MathF.Abs(stray)) * (Rng.Value < 0.5f ? 1 : -1);
        var direction = Rng.Value < 0.5f ? new Vector2(along, stray) : new Vector2(stray, along);
        // The logarithm makes small jumps common and large ones rare: a draw of 15 gives about
        // 0.01, a draw of 0.01 about 1.7.
        var magnitude = -0.23f * MathF.Log(Rng.Range(0.01f, 15) / 15.7f);
        var rest = (gazeMode == GazeMode.Listening, IsSmall: magnitude < 0.1f) switch
        {
            (true, true) => Normal(7.9166665f, 1.57f),
            (true, false) => Normal(0.43333334f, 0.23666666f),
            (false, true) => Normal(3.13f, 3.1633334f),
            (false, false) => Normal(0.9266666f, 0.8f),
        };
        (saccadeTargetPrev, saccadeTarget) = (saccadeTarget, direction * magnitude);
        (saccadeProgress, saccadeDuration, saccadeDelay) = (0, magnitude * 0.066f + 0.021f, MathF.Max(rest, 0.25f));
    }

    /// <summary>
    /// The Box-Muller method makes one normal value from two uniform ones. The first starts at 1e-6
    /// because the logarithm of 0 is infinite.
    /// </summary>
    static float Normal(float mean, float deviation) =>
        mean + deviation * MathF.Sqrt(-2 * MathF.Log(Rng.Range(1e-6f, 1))) * MathF.Cos(MathF.Tau * Rng.Value);
}
