/*
 * Switches on two quads under the animator's parent as the state is entered, fills them from the
 * animator's integers, and on exit switches off both quads and then the parent itself.
 */
namespace Halvenor;

/// <summary>Shows a finished task and its reward on the task screen for as long as its state plays.</summary>
public sealed class TaskComplete(IReadOnlyList<Texture> taskSprites) : StateBehaviour
{
    SceneObject? quadTask;
    SceneObject? quadReward;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        quadTask = animator.Owner.Parent?.Find("LED Rendering System/LoadingAnimationParent/QuadTask");
        quadReward = animator.Owner.Parent?.Find("LED Rendering System/LoadingAnimationParent/QuadReward");
        quadTask?.SetActive(true);
        // TaskIndex and _Reward are read only here, so both must be set before the state is
        // entered. An index outside the list gives no texture rather than an exception.
        quadTask?.Require<Renderer>().Material.MainTexture = taskSprites.ElementAtOrDefault(
            animator.GetInteger("TaskIndex")
        );
        quadReward?.SetActive(true);
        quadReward?.Require<TextMesh>().Text = animator.GetInteger("_Reward").ToString();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        quadTask?.SetActive(false);
        quadReward?.SetActive(false);
        animator.Owner.Parent?.SetActive(false);
    }
}
