/*
 * Turns activity and secret mission events into changes to the house or calls on an activity's
 * callbacks. The methods table maps an event's name to its handler. Handlers that create or remove
 * go to the house's tables, while the others find the activity by id and raise one of its
 * callbacks.
 */
namespace API;

/// <summary>Votes, vetoes, nominations and secret missions.</summary>
public static class ActivityEventProcessor
{
    /// <summary>
    /// The keys are the event names as they arrive, so they must match the sender's spelling.
    /// </summary>
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["createdActivity"] = createdActivity,
        ["startActivity"] = startActivity,
        ["activityUpdate"] = activityUpdate,
        ["completedActivity"] = completedActivity,
        ["removedActivity"] = removedActivity,
        ["createdSecretMission"] = createdSecretMission,
        ["removedSecretMission"] = removedSecretMission,
    };

    /// <summary>By "updateType".</summary>
    public static readonly Dictionary<string, Action<Activity, Json>> updateMethods = new()
    {
        ["answerReceived"] = (activity, e) => activity.onReceivedAnswer?.Invoke(new(e["data"])),
        ["showMessages"] = (activity, e) => activity.onShowMessage?.Invoke(new(e["data"])),
        ["askQuestion"] = (activity, e) => activity.onAskMultipleChoiceQuestion?.Invoke(new(e["data"])),
    };

    static void createdActivity(House house, Json e) => house.addActivity(e["data"]["activity"]);

    static void startActivity(House house, Json e) => ActivityOf(house, e).onStartActivity?.Invoke(house.SubjectsOf(e));

    static void activityUpdate(House house, Json e)
    {
        var activity = ActivityOf(house, e);
        // An update type without an entry is ignored, but an unknown activity has already thrown
        // above.
        updateMethods.GetValueOrDefault(e["data"]["updateType"].Text)?.Invoke(activity, e);
    }

    /// <summary>
    /// Only tells the listeners. The activity stays in the table until a "removedActivity" event.
    /// </summary>
    static void completedActivity(House house, Json e) =>
        ActivityOf(house, e).onCompletedActivity?.Invoke(house.SubjectsOf(e));

    static void removedActivity(House house, Json e) => house.removeActivity(e["data"]["activityId"].Text);

    static void createdSecretMission(House house, Json e) => house.addSecretMission(e["data"]["mission"]);

    static void removedSecretMission(House house, Json e) => house.removeSecretMission(e["data"]["missionId"].Text);

    /// <summary>
    /// Throws for an unknown id, which ends the handling of this event; House.Apply logs it and
    /// goes on with the next.
    /// </summary>
    static Activity ActivityOf(House house, Json e) => house.getActivity(e["data"]["activityId"].Text);
}
