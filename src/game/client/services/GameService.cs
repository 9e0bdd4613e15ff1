/*
 * Reads the statistics of one house and hands them to callbacks as dictionaries. Each request
 * joins HousePath with a fixed suffix and passes Fetch a reader that turns the JSON reply into
 * records. Housemate figures share FetchHousemates and are keyed by the reply's member names,
 * while cycle figures are keyed by day number.
 */
using System.Globalization;
using API.Data.Stats;

namespace API;

/// <summary>The statistics of one house, read from the server that hosts it.</summary>
public sealed class GameService : ServiceBase
{
    public readonly string houseId;

    /// <summary>
    /// The token is copied from the client here, so a later change of GameToken reaches this
    /// instance through TakeRenewedToken.
    /// </summary>
    public GameService(string url, string houseId, Client client)
        : base(client, url, "game") => (this.houseId, token) = (houseId, client.GameToken);

    // Every house server takes the one game token, so a statistics reader of its own goes on with the renewed one.
    private protected override void TakeRenewedToken() => token = client.GameToken;

    string HousePath => Escaped($"/houses/{houseId}");

    public void GetHousemateSummaryStatistics(Action<Dictionary<string, Data.Stats.HousemateSummary>>? callback) =>
        FetchHousemates("/stats/housemates_summary", (record, data) => record.update(data), callback);

    public void GetHousemateAdvancedStatistics(Action<Dictionary<string, HousemateAdvanced>>? callback) =>
        FetchHousemates("/stats/housemates_advanced", (record, data) => record.update(data), callback);

    public void GetHousemateMoneyStatistics(Action<Dictionary<string, HousemateMoney>>? callback) =>
        FetchHousemates("/stats/housemates_money", (record, data) => record.update(data), callback);

    public void GetCycleStatistics(Action<Dictionary<int, CycleSummary>>? callback) =>
        Fetch(HousePath + "/stats/cycles_summary", ReadCycles, callback);

    /// <summary>
    /// A member named "3" is stored under 3, while CycleSummary still gets the text "3". A name
    /// that is not an integer makes int.Parse throw.
    /// </summary>
    static Dictionary<int, CycleSummary> ReadCycles(Json reply)
    {
        var cycles = new Dictionary<int, CycleSummary>();
        foreach (var (day, data) in reply["cycles"].Members)
            cycles[int.Parse(day, CultureInfo.InvariantCulture)] = new(day, data);
        return cycles;
    }

    void FetchHousemates<T>(string path, Action<T, Json> fill, Action<Dictionary<string, T>>? callback)
        where T : new()
    {
        Fetch(HousePath + path, Read, callback);

        Dictionary<string, T> Read(Json reply)
        {
            var records = new Dictionary<string, T>();
            // The assignment yields the new record itself, so fill works on the same object that
            // the dictionary holds, given that T is a class.
            foreach (var (id, data) in reply["housemates"].Members)
                fill(records[id] = new(), data);
            return records;
        }
    }
}
