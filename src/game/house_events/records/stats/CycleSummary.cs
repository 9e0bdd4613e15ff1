/*
 * Holds one day's record of the housemates, looked up by id.
 */
namespace API.Data.Stats;

public sealed class CycleSummary
{
    public int day;
    public readonly Dictionary<string, HousemateCycleSummary> housemates = [];

    public CycleSummary(string day, Json data)
    {
        // Takes the day as text, so "3" gives 3, and text that isn't a whole number throws.
        this.day = int.Parse(day, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (id, housemate) in data["housemates"].Members)
            housemates[id] = new(housemate);
    }
}
