/*
 * Adds the activity's id to the announcer's messages.
 */
namespace API.Data;

public sealed class ActivityMessage : TimedMessages
{
    public string activityId = "";

    public ActivityMessage(Json data) => update(data);

    public override void update(Json data)
    {
        // The base may return early for a single message, but control comes back here, so
        // activityId is read either way.
        base.update(data);
        activityId = data["activityId"].Text;
    }
}
