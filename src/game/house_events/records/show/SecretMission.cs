/*
 * Holds one housemate's secret mission, with its task, reward type and time span, copied from JSON
 * by update.
 */
namespace API.Data;

public sealed class SecretMission
{
    public string id = "";
    public string type = "";
    public string taskId = "";
    public string rewardType = "";
    public string? rewardAmount;
    public DateTime endTime;
    public DateTime startTime;
    public string housemateId = "";
    public string title = "";
    public string description = "";

    public SecretMission(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        type = data["type"].Text;
        taskId = data["taskId"].Text;
        rewardType = data["rewardType"].Text;
        endTime = data["endTime"].Date;
        startTime = data["startTime"].Date;
        housemateId = data["housemateId"].Text;
        // The title and description sit inside the nested "config" object, while the other values
        // come from the top level of the data.
        title = data["config"]["title"].Text;
        description = data["config"]["description"].Text;
    }
}
