namespace API.Data;

/// <summary>A short house-wide event, such as a gift box or a power cut.</summary>
public sealed class IceBreaker
{
    public string id = "";
    public string type = "";
    public List<string> forHousemates = [];
    public DateTime endTime;
    public IceBreakerConfig config = null!;

    public Action? onUpdate;
    public Action<string>? onOpenGiftBox;

    // These two receive the whole event, envelope included.
    public Action<Json>? onInteractionReceived;
    public Action<Json>? onGiveRewards;

    public IceBreaker(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        type = data["type"].Text;
        forHousemates = data["forHousemates"].ToTexts();
        endTime = data["endTime"].Date;
        config = new(data["config"]);
    }
}
