namespace Halvenor;

public sealed partial class MorfaExpressionPlayer
{
    const float NoticeDistance = 5;
    const float ForgetDistance = 6;
    const float LowestTarget = -1.5f;
    const float FollowRate = 6;
    const float SocialGazeWeight = 0.6f;

    public float lookAtWeight = 0.5f;
    public float timeOutHeadChange = 5;
    public string targetBone = "Root/Global/Position/Hips/LowerBack/Spine/Spine1/Neck";

    PlayerController? controller;
    Animator? animator;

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
    }

    void LookAway() => (gazeWeight, gazeTransform) = (0, null);

    void ChooseWhomToWatch()
    {
        timeOutHeadChange = Rng.Range(1, 11);
        foreach (var other in HouseManager.instance.GetPlayers())
            if (
                other != controller
                && other.Avatar.Exists()
                && Vector3.Distance(other.Owner.Position, Owner.Position) < NoticeDistance
                && Rng.Value > 0.5f
            )
                gazeTransform = other.Avatar.Owner.Find(targetBone);
    }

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
