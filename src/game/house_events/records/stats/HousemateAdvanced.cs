/*
 * Holds the detailed statistics of one housemate, mostly as whole-number counters, copied from
 * JSON by update. The parameterless constructor gives an object with an empty id and zero
 * counters.
 */
namespace API.Data.Stats;

public sealed class HousemateAdvanced
{
    public string id = "";
    /// <summary>
    /// A number here, whereas HousemateCycleSummary has a bool of the same name for a single day;
    /// nominated and haveNot differ in the same way.
    /// </summary>
    public int hoh;
    public int nominated;
    public int haveNot;
    public int gamesWon;
    public int timeOnline;
    public int timesCameOnline;
    public int timesMoved;
    public int distanceWalked;
    public int choresDone;
    public int choresFailed;
    public int chats;
    public int whispers;
    public int nudges;
    public int nudged;
    public bool evicted;

    public HousemateAdvanced() { }

    public HousemateAdvanced(Json data) => update(data);

    /// <summary>
    /// Each counter is replaced by the figure in the data, not added to, so repeating an update
    /// with the same data changes nothing.
    /// </summary>
    public void update(Json data)
    {
        id = data["id"].Text;
        hoh = data["hoh"].Int;
        nominated = data["nominated"].Int;
        haveNot = data["haveNot"].Int;
        gamesWon = data["gamesWon"].Int;
        timeOnline = data["timeOnline"].Int;
        timesCameOnline = data["timesCameOnline"].Int;
        timesMoved = data["timesMoved"].Int;
        distanceWalked = data["distanceWalked"].Int;
        choresDone = data["choresDone"].Int;
        choresFailed = data["choresFailed"].Int;
        chats = data["chats"].Int;
        whispers = data["whispers"].Int;
        nudges = data["nudges"].Int;
        nudged = data["nudged"].Int;
        evicted = data["evicted"].Bool;
    }
}
