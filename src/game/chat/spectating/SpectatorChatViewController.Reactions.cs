/*
 * Sends a spectator's reaction and shows the bar it is chosen from. The handle in reactionsShow
 * doubles as the mark that the bar is up: a request made while it is set is ignored, and sending
 * stops the timed show and hides the bar at once.
 */
namespace Halvenor;

// The reactions bar: a spectator's reaction to the house, from a bar that shows for a moment.
public sealed partial class SpectatorChatViewController
{
    const float ReactionsShownSeconds = 3;

    Routine? reactionsShow;

    public void SendReaction(int index)
    {
        if (Runtime.CurrentHouse is WatchingHouse { spectatorInteractions: { } spectator })
            spectator.reactToHouse((Reaction)index);
        HideReactionsNow();
        audioController.PlaySFX(emoteClip);
    }

    public void ShowReactionsBriefly()
    {
        if (reactionsShow is not null || reactionsUIItem is not { } bar)
            return;
        reactionsShow = Runtime.StartRoutine(ShowBriefly(bar));
    }

    public void HideReactionsNow()
    {
        reactionsUIItem?.HideImmediate();
        reactionsShow?.Stop();
        reactionsShow = null;
    }

    IEnumerator<Wait> ShowBriefly(UIItem bar)
    {
        bar.DoShow();
        yield return Wait.Seconds(ReactionsShownSeconds);
        bar.DoHide();
        // Cleared at the end, or ShowReactionsBriefly would refuse from then on.
        reactionsShow = null;
    }
}
