/*
 * Carries one housemate's answer in an activity, read from JSON by the constructor through update.
 */
namespace API.Data;

public sealed class ActivityAnswer
{
    public string activityId = "";
    public string housemateId = "";
    public string answer = "";
    public string[] answers = [];
    public string? type;
    public DateTime endTime;

    public ActivityAnswer(Json data) => update(data);

    public void update(Json data)
    {
        activityId = data["activityId"].Text;
        housemateId = data["housemateId"].Text;
        answer = data["answer"].Text;
        // The single answer and the list come from separate keys, and update fills both without
        // choosing between them.
        answers = data["answers"].TextArray();
    }
}
