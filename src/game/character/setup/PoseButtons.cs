/*
 * Connects three kinds of pose button to the shared CharacterSetupController. On its first frame
 * each adds a click handler that passes on its own trigger or camera style, and the controller is
 * looked up at the click, so it need not exist before then.
 */
namespace Halvenor;

public sealed class CharacterSetup_PoseButton : Component
{
    public required string poseAnimationTrigger;

    protected override void OnFirstFrame() =>
        Require<Button>().Clicked += () => CharacterSetupController.instance.TriggerPosePosition(poseAnimationTrigger);
}

public sealed class CharacterSetup_PoseExpressionButton : Component
{
    public required string poseAnimationTrigger;

    protected override void OnFirstFrame() =>
        Require<Button>().Clicked += () =>
            CharacterSetupController.instance.TriggerPoseExpression(poseAnimationTrigger);
}

public sealed class CharacterSetup_PoseCameraButton : Component
{
    public required CharacterCameraStyle cameraStyle;

    protected override void OnFirstFrame() =>
        Require<Button>().Clicked += () => CharacterSetupController.instance.TriggerPoseCamera(cameraStyle);
}
