namespace Halvenor;

public sealed partial class MorfaExpressionPlayer
{
    const float NoticeDistance = 5;
    const float ForgetDistance = 6;
    const float LowestTarget = -1.5f;
    const float FollowRate = 6;
    const float SocialGazeWeight = 0.6f;
    const float EyeHeight = 1.5f;

    /// <summary>How often the one watched is looked for behind a wall between choices; a ray a second is cheap.</summary>
    const float SightCheckSeconds = 1;

    public float lookAtWeight = 0.5f;
    public float timeOutHeadChange = 5;
    public string targetBone = "Root/Global/Position/Hips/LowerBack/Spine/Spine1/Neck";

    PlayerController? controller;
    Animator? animator;
    float sinceSightCheck;

    void BeginGazing()
    {
        controller = Owner.GetInParents<PlayerController>();
        timeOutHeadChange = Rng.Range(0, 5);
        animator = Get<Animator>();
        animator?.IkPass += Gaze;
    }

    void UpdateHeadTurning()
    {
        if (controller is null)
            return;
        gazeWeight = SocialGazeWeight;
        if (controller.isSittingDown)
            LookAway();
        else if ((timeOutHeadChange -= Time.Delta) < 0)
            ChooseWhomToWatch();
        else if (gazeTransform.Exists() && Vector3.Distance(gazeTransform.Position, Owner.Position) > ForgetDistance)
            LookAway();
        else if (gazeTransform.Exists() && (sinceSightCheck += Time.Delta) >= SightCheckSeconds)
        {
            sinceSightCheck = 0;
            if (!CanSee(EyeLevel(Owner), gazeTransform.Position))
                LookAway();
        }
    }

    void LookAway() => (gazeWeight, gazeTransform) = (0, null);

    // Whoever a wall has come between since is let go when the next is chosen, even if nobody else is there to watch.
    void ChooseWhomToWatch()
    {
        timeOutHeadChange = Rng.Range(1, 11);
        var eye = EyeLevel(Owner);
        if (gazeTransform.Exists() && !CanSee(eye, gazeTransform.Position))
            LookAway();
        foreach (var other in HouseManager.instance.GetPlayers())
            if (
                other != controller
                && other.Avatar.Exists()
                && Vector3.Distance(other.Owner.Position, Owner.Position) < NoticeDistance
                && Rng.Value > 0.5f
                && other.Avatar.Owner.Find(targetBone) is { } neck
                && CanSee(eye, neck.Position)
            )
                gazeTransform = neck;
    }

    /// <summary>
    /// Whether a head at one point has sight of another: no wall of the house stands between them. A housemate on the
    /// far side of a wall is not turned to, which a close-up would show as a face turned to the wallpaper.
    /// </summary>
    public static bool CanSee(Vector3 eye, Vector3 target) => !WallHider.AnyBetween(eye, target);

    /// <summary>Where the avatar's eyes are, near enough for a wall to stand in the way or not.</summary>
    static Vector3 EyeLevel(SceneObject body) => body.Position + Vector3.Up * EyeHeight;

    void Gaze()
    {
        if (!Enabled || gazeWeight <= 0 || !gazeTransform.Exists() || morfaAvatar is { Hide: true })
            return;
        var seen = Owner.InverseTransformPoint(gazeTransform.Position);
        if (seen.Y < LowestTarget)
            return;
        gazeTarget =
            gazeTarget == Vector3.Zero ? seen : Vector3.Lerp(gazeTarget, seen, MathF.Min(1, Time.Delta * FollowRate));
        animator!.LookAt(Owner.TransformPoint(gazeTarget), lookAtWeight);
    }
}
