namespace Halvenor;

public sealed partial class PlayerController
{
    /// <summary>The clips that a housemate's own emotes replace.</summary>
    static readonly string[] EmoteRoles = ["Dance", "Taunt", "Walk", "Talk", "Laugh", "Flirt", "Idle", "Victory"];

    public string currentAnimation = "";

    /// <summary>Holds the body in a clip's last pose when the clip asks, until the body is given something else to do.</summary>
    public AnimationLocker? animationLocker;

    AnimatorController? baseController;
    AnimatorController? overrideController;

    public void PlayAnimation(string state, float startTime)
    {
        Unfreeze();
        currentAnimation = state;
        if (animator is null)
            HVLogger.DebugWarning($"Could not start animation: {state} because logoAgent is null");
        else
        {
            locoAgent?.DropPaceIfStopped();
            animator.Play(state, 0, MathF.Max(0, startTime));
        }
    }

    /// <summary>Lets a body that a clip has held still move again.</summary>
    public void Unfreeze() => animationLocker?.overriderAnim = false;

    public void PlayAnimation(string? state)
    {
        if (!string.IsNullOrEmpty(state))
            PlayAnimation(state, 0);
    }

    /// <summary>Asks the server to play an animation on the player, for everybody to see.</summary>
    public void PlayAnimationCommand(string animationKey) => HouseManager.instance.PlayAnimationOnMe(animationKey);

    public void PlayTalkedAnimation()
    {
        if (!isSittingDown && !isStandingDown)
            locoAgent?.PlayTalkedAnimation();
    }

    /// <summary>The emote key for each role: the first member of an emote text, whatever it is called.</summary>
    internal static Json? ReadEmoteKeys(string emotes) =>
        Json.TryParse(emotes, out var parsed) ? parsed.Members.Select(member => member.Value).FirstOrDefault() : null;

    IEnumerator<Wait> GetAnimator_CO(string emotes)
    {
        baseController ??= animator?.Controller;
        if (animator is null || baseController is null)
            yield break;
        animator.Controller = overrideController ??= baseController.CreateOverride(baseController.Name + "_Override");
        if (ReadEmoteKeys(emotes) is not { } keys)
            yield break;

        Dictionary<string, AnimationClip?> answers = [];
        foreach (var role in EmoteRoles)
            RequestEmote(role, keys[role].Text, clip => answers[role] = clip);
        yield return Wait.Until(() => answers.Count == EmoteRoles.Length);
        foreach (var (role, clip) in answers)
            overrideController.Override(role, clip);
    }

    void RequestEmote(string role, string key, Action<AnimationClip?> answer)
    {
        if (key == "")
        {
            answer(null);
            return;
        }
        CharacterSetupController.instance.GetEmoteAsset(
            key,
            emote =>
            {
                if (emote is null)
                    HVLogger.DebugError($"emoteNode is null: {role} : {key}");
                answer(emote?.ClipFor(isFemale: !IsCurrentRaceMale()));
            }
        );
    }
}
