/*
 * Holds the short form of a housemate's statistics, with fewer counters than HousemateAdvanced.
 */
namespace API.Data.Stats;

/// <summary>
/// API.Data has a class of the same name, and inside this namespace the plain name means this one.
/// </summary>
public sealed class HousemateSummary
{
    public string id = "";
    public int hoh;
    public int nominated;
    public int haveNot;
    public int gamesWon;
    public bool evicted;

    public HousemateSummary() { }

    public HousemateSummary(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        hoh = data["hoh"].Int;
        nominated = data["nominated"].Int;
        haveNot = data["haveNot"].Int;
        gamesWon = data["gamesWon"].Int;
        evicted = data["evicted"].Bool;
    }
}
