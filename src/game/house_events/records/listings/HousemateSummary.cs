namespace API.Data;

public sealed class HousemateSummary
{
    public string id = "";
    public string name = "";
    public bool headOfHouse;
    public bool have;
    public bool nominated;
    public bool evicted;
    public bool online;
    public bool won;

    /// <summary>One of the first housemates, who moved in as the house opened and is still to come through its door.</summary>
    public bool openingNight;

    public HousemateSummary() { }

    public HousemateSummary(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        name = data["name"].Text;
        headOfHouse = data["headOfHouse"].Bool;
        have = data["have"].Bool;
        nominated = data["nominated"].Bool;
        evicted = data["evicted"].Bool;
        online = data["online"].Bool;
        won = data["won"].Bool;
        openingNight = data["openingNight"].Bool;
    }
}
