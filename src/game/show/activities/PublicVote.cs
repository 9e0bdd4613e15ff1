/*
 * Shows the public vote's announcements on the house TV by listening to the activity's messages
 * from Subscribe until UnSubscribe.
 */
namespace Halvenor;

/// <summary>The audience's vote. Its announcements play on the house TV; its start and end change nothing here.</summary>
public sealed class PublicVote : IActivity
{
    public Activity? _thisActivity;

    public override string ID { get; set; } = "";

    public Activity? GetActivity => _thisActivity;

    public override void Subscribe(Activity activity)
    {
        _thisActivity = activity;
        base.Subscribe(activity);
        // The event keeps one entry per Subscribe, so pair each call with an UnSubscribe.
        activity.onShowMessage += OnShowMessage;
    }

    public override void UnSubscribe() => _thisActivity?.onShowMessage -= OnShowMessage;

    public void OnShowMessage(ActivityMessage message)
    {
        var reveal = new Reveal
        {
            id = message.activityId,
            delayBetweenMessages = message.delayBetweenMessages,
            duration = message.duration,
            messages = message.messages,
            timings = message.timings ?? [],
        };
        // Without a reveal screen the message is dropped, not kept for later.
        RevealScreen.instance.OrNull()?.SetupMessages(reveal, 0);
    }
}
