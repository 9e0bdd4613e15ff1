/*
 * Holds one running activity: its data, its config, and the callbacks through which other code
 * follows its progress. The constructor and later updates fill the data through update, which
 * leaves the callbacks alone, so handlers outlast a refresh.
 */
namespace API.Data;

/// <summary>A vote, a veto or a nomination, from its creation until its removal.</summary>
public sealed class Activity
{
    public string id = "";
    public string type = "";
    public string taskId = "";
    public string rewardType = "";
    public DateTime endTime;
    public ActivityConfig config = null!;

    /// <summary>
    /// Nothing in this class invokes the callbacks, and each is null until a handler is set, so a
    /// caller must allow for null.
    /// </summary>
    public Action<List<Housemate>>? onStartActivity;
    public Action? onUpdate;
    public Action<Housemate>? onJoin;
    public Action<ActivityAwaitingInput>? onWaitingForInput;
    public Action<ActivityAnswer>? onReceivedAnswer;
    public Action<List<Housemate>>? onCompletedActivity;
    public Action<Furniture, Json>? onScoreboardUpdate;
    public Action<ActivityMessage>? onShowMessage;
    public Action<ActivityQuestion>? onAskMultipleChoiceQuestion;
    public Action<DateTime>? onMoving;
    public Action<DateTime>? onAboutToEnd;

    public Activity(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        type = data["type"].Text;
        taskId = data["taskId"].Text;
        rewardType = data["rewardType"].Text;
        endTime = data["endTime"].Date;
        // Each update makes a new config, so read it through the activity rather than keep a
        // reference.
        config = new(data["config"]);
    }
}
