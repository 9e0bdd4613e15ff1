/*
 * Makes the small counters that sit on buttons. Blank builds the common body, hidden at first, and
 * each public method adds the component that counts one kind of thing, giving it the text, image
 * and animator to drive. The badges share one animator controller, but each has an animator, and
 * so a state, of its own.
 */
namespace Halvenor.Content;

/// <summary>Counters for the corner of a button: <c>button.Holding(CountBadges.Events())</c>.</summary>
static class CountBadges
{
    /// <summary>
    /// Built once, when the class is first used, and only read afterwards; a change to it would
    /// reach every badge.
    /// </summary>
    static readonly AnimatorController Popping = BuildController();

    public static SceneObject Notifications() =>
        Blank(out var text, out var image, out var animator)
            .With(
                new NotificationsNumber
                {
                    text = text,
                    image = image,
                    animator = animator,
                }
            );

    public static SceneObject Events() =>
        Blank(out var text, out var image, out var animator)
            .With(
                new EventsAlertCounter
                {
                    text = text,
                    image = image,
                    animator = animator,
                }
            );

    public static SceneObject Logs() =>
        Blank(out var text, out var image, out var animator)
            .With(
                new LogsAlertCounter
                {
                    text = text,
                    image = image,
                    animator = animator,
                }
            );

    public static SceneObject Clips() =>
        Blank(out var text, out var image, out var animator)
            .With(
                new ClipsAlertCounter
                {
                    text = text,
                    image = image,
                    animator = animator,
                }
            );

    /// <summary>
    /// Returns the parts through out parameters, so that the caller's component works on this
    /// badge's own and need not search for them.
    /// </summary>
    static SceneObject Blank(out Label text, out Image image, out Animator animator)
    {
        var counter = Counter("", out text).Out(out image).With(new Animator(Popping), out animator);
        // Only the two components are switched off. The object stays active, so the counting
        // component on it can still run and bring them back.
        image.Enabled = text.Enabled = false;
        return counter;
    }

    /// <summary>
    /// Hidden is the first state and has no clip. The "show" and "hide" names are the contract with
    /// whatever drives the animator.
    /// </summary>
    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Counter");
        var hidden = controller.State("Hidden");
        // The badge pops: its scale goes from 0.4 to 1.25 in 0.15 seconds and settles at 1 by 0.3.
        var shown = controller.State(new AnimationClip("Shown", 0.3f).Scale("", (0, 0.4f), (0.15f, 1.25f), (0.3f, 1)));
        // Both changes take no blending time, so the pop starts at its first key at once.
        hidden.To(shown).On("show").Over(0);
        shown.To(hidden).On("hide").Over(0);
        return controller;
    }
}
