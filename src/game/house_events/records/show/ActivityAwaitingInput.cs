/*
 * Carries a prompt for one housemate to act in an activity, copied whole from JSON.
 */
namespace API.Data;

public sealed class ActivityAwaitingInput
{
    public string activityId = "";
    public string housemateId = "";
    public string furnitureId = "";
    public string message = "";
    public int timeToAnswer;
    public DateTime endTime;

    public ActivityAwaitingInput(Json data) => update(data);

    public void update(Json data)
    {
        activityId = data["activityId"].Text;
        housemateId = data["housemateId"].Text;
        furnitureId = data["furnitureId"].Text;
        message = data["message"].Text;
        // The time allowed and the moment it ends are read separately; neither is worked out from
        // the other.
        timeToAnswer = data["timeToAnswer"].Int;
        endTime = data["endTime"].Date;
    }
}
