/*
 * Plays poses, expressions, emotes and idle variations on the avatar's animator. StartAnimating
 * fetches the animator and builds an override controller from its original one, which the clip
 * overrides depend on. Until the animator has been fetched, the methods that use the field
 * directly do nothing. Poses go through Strike, which clears the old pose before it triggers the
 * new one.
 */
namespace Halvenor;

public sealed partial class CharacterSetupController
{
    const string EmoteBundle = "mainmenu_assets";
    const float SecondsBetweenIdles = 10;
    const float PoseResetSeconds = 0.2f;

    static readonly string[] IdleTriggers = ["Idle2", "Idle3", "Idle4"];

    Animator? animator;
    AnimatorController? baseController;
    AnimatorController? overrideController;
    ExpressionPlayer? expressionPlayer;
    float counterToNextIdleAnimation;

    public Animator GetAnimator() => animator ??= Avatar.Animator;

    public void SetSitting(bool isSitting) => animator?.SetBool("sitting", isSitting);

    public void ResetCharacterPoseAndZoom()
    {
        animator?.SetTrigger("Pose_reset");
        animator?.SetTrigger("expression_reset");
    }

    public void TriggerPosePosition(string poseTrigger) => StartRoutine(Strike("Pose_reset", poseTrigger));

    public void TriggerPoseExpression(string poseTrigger) => StartRoutine(Strike("expression_reset", poseTrigger));

    /// <summary>
    /// Unlike the poses, this names the state to play directly and sends no reset first.
    /// </summary>
    public void TriggerEmote(string emote) => animator?.Play(emote);

    /// <summary>The callback is given nothing where there is no such emote.</summary>
    public void GetEmoteAsset(string key, Action<EmoteAsset?> callback) =>
        LastingHost.StartRoutine(LoadEmote(key, callback));

    /// <summary>Plays a clip in place of the one called <paramref name="key"/>.</summary>
    public void ApplyAnimationOverride(string key, AnimationClip? overrideClip)
    {
        // The key is looked up in the original controller, so a name it lacks changes nothing, as
        // does a call before StartAnimating.
        if (overrideController is null || baseController?.Clips.Any(clip => clip.Name == key) != true)
            return;
        overrideController.Override(key, overrideClip);
        var player = GetAnimator();
        (player.Controller, player.AppliesRootMotion) = (overrideController, true);
        player.Play(key, 0, 0);
    }

    public void RemoveAnimationOverride(string key) => overrideController?.Override(key, null);

    public bool HasAnimationOverrideApplied(string key) =>
        overrideController?.Clips.Any(clip => clip.Name == key) == true;

    public void EndEmote()
    {
        animator?.SetTrigger("EndEmote");
        animator?.Rebind();
    }

    public void ResetEndEmote() => animator?.ResetTrigger("EndEmote");

    static IEnumerator<Wait> LoadEmote(string key, Action<EmoteAsset?> callback)
    {
        var load = AssetBundleManager.LoadAssetAsync(EmoteBundle, key, typeof(EmoteAsset), 2);
        yield return Wait.Until(load.IsDone);
        callback(load.GetAsset<EmoteAsset>());
    }

    void StartAnimating()
    {
        var player = GetAnimator();
        // Kept before any override is applied, because ApplyAnimationOverride replaces the
        // player's controller and later looks its keys up in this one.
        baseController = player.Controller;
        overrideController = baseController?.CreateOverride("Previews");
        player.SetTrigger(IsFemale ? "getintopos_female" : "getintopos_male");
        player.SetBool("move", true);
        expressionPlayer = Avatar.Get<ExpressionPlayer>();
    }

    IEnumerator<Wait> Strike(string resetTrigger, string poseTrigger)
    {
        // The reset gets 0.2 seconds to take effect before the pose is triggered.
        animator?.SetTrigger(resetTrigger);
        yield return Wait.Seconds(PoseResetSeconds);
        // A reset that nothing consumed would end the new pose at once.
        animator?.ResetTrigger(resetTrigger);
        animator?.SetTrigger(poseTrigger);
    }

    /// <summary>
    /// Adds Time.Delta on each call, so it has to be called once a frame. Time counts only while
    /// the avatar is active and enabled, and an idle is triggered once the sum passes 10 seconds.
    /// </summary>
    void VaryIdling()
    {
        if (animator is null || !Avatar.IsActiveAndEnabled)
            return;
        counterToNextIdleAnimation += Time.Delta;
        if (counterToNextIdleAnimation <= SecondsBetweenIdles)
            return;
        counterToNextIdleAnimation = 0;
        // An earlier idle trigger that was not consumed is cleared, so that only the one picked
        // next is pending.
        foreach (var trigger in IdleTriggers)
            animator.ResetTrigger(trigger);
        animator.SetTrigger(Rng.Pick(IdleTriggers));
    }
}
