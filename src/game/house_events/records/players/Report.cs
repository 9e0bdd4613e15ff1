/*
 * Holds one complaint with the steps taken on it, each a ReportUpdate. ParsePage reads a page of
 * them from the "reports" key and the constructor reads one; both go through update.
 */
namespace API.Data;

/// <summary>A complaint about a player, and what the moderators did about it.</summary>
public sealed class Report : ListableItem
{
    public const string listKey = "reports";

    public string reporterId = "";
    public string reporterName = "";
    public string reporteeId = "";
    public string reporteeName = "";
    public string reason = "";
    public string description = "";
    public string status = "";
    public string resolution = "";
    public DateTime createdAt;
    public List<ReportUpdate> updates = [];

    public Report(Json data) => update(data);

    public static Page<Report> ParsePage(Json data) => Page<Report>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        // Data without a value changes nothing, so a Report built from it has empty texts and no
        // steps.
        if (!data.HasValue)
            return;
        id = data["id"].Text;
        reporterId = data["reporterId"].Text;
        reporterName = data["reporterName"].Text;
        reporteeId = data["reporteeId"].Text;
        reporteeName = data["reporteeName"].Text;
        reason = data["reason"].Text;
        description = data["description"].Text;
        status = data["status"].Text;
        resolution = data["resolution"].Text;
        createdAt = data["createdAt"].Date;
        // The steps are added in the order of the data, after those that the list already holds.
        updates.AddRange(data["updates"].ToList(step => new ReportUpdate(step)));
    }
}

public sealed class ReportUpdate
{
    public string operation = "";
    public string explanation = "";
    /// <summary>
    /// Kept as the text that the data gives, whereas the createdAt of the Report itself is parsed
    /// into a DateTime.
    /// </summary>
    public string createdAt = "";

    public ReportUpdate(Json data) => update(data);

    /// <summary>
    /// Overwrites all three texts, with no guard for missing data such as Report.update has.
    /// </summary>
    public void update(Json data)
    {
        operation = data["operation"].Text;
        explanation = data["explanation"].Text;
        createdAt = data["createdAt"].Text;
    }
}
