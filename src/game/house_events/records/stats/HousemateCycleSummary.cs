/*
 * Holds what befell one housemate in one cycle as yes-or-no flags, and CycleSummary builds one for
 * each member of its "housemates" data.
 */
namespace API.Data.Stats;

public sealed class HousemateCycleSummary
{
    public string id = "";
    public bool hoh;
    public bool nominated;
    public bool haveNot;
    public bool evicted;

    public HousemateCycleSummary(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        hoh = data["hoh"].Bool;
        nominated = data["nominated"].Bool;
        haveNot = data["haveNot"].Bool;
        evicted = data["evicted"].Bool;
    }
}
