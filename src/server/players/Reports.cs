/*
 * Takes in complaints about players and settles them after a fixed delay. Create saves an open
 * report with a first update, and a later call to ReviewDue closes each one that has waited long
 * enough, then notifies both sides. The review depends on age and status alone and doesn't look at
 * the reason or description. Reporters can list their own reports, with the updates inside them.
 */
using System.Globalization;

namespace Halvenor.Server;

/// <param name="CreatedAt">Date text whose order is the order in time, because the client sorts it as text.</param>
sealed record ReportUpdate(string Operation, string Explanation, string CreatedAt);

sealed class Report : Row
{
    [Indexed]
    public required string ReporterId { get; init; }
    public required string ReporterName { get; init; }
    public required string ReporteeId { get; init; }
    /// <summary>
    /// A copy of the name when the report was made, so a later rename doesn't alter the report or
    /// its messages.
    /// </summary>
    public required string ReporteeName { get; init; }
    public required string Reason { get; init; }
    public required string Description { get; init; }
    /// <summary>
    /// Goes from "open" to "closed" once, in ReviewDue, which selects on this text.
    /// </summary>
    public string Status { get; set; } = "open";
    public string Resolution { get; set; } = "";
    public List<ReportUpdate> Updates { get; init; } = [];
    public DateTimeOffset CreatedAt { get; init; }
}

/// <summary>Complaints about other players. The local moderator takes a minute over each and always gives a warning.</summary>
sealed class Reports(World world)
{
    const int LongestDescription = 4000;
    static readonly TimeSpan ReviewTime = TimeSpan.FromMinutes(1);

    Table<Report> Rows => world.Db.Table<Report>();

    public void Map(Service hr)
    {
        hr.Post("/reports", Create);
        // Filtered by reporter, so the player complained about doesn't see the report here.
        hr.Get("/reports", call => Rows.Page($"ReporterId = {call.Me}", call.NewestFirst).As("reports"));
    }

    public void ReviewDue()
    {
        // Nothing is closed until this runs, so a report can wait longer than a minute. One made
        // at 12:00:00 is first due at 12:01:00 exactly.
        foreach (var report in Rows.Where($"Status = 'open' AND CreatedAt <= {world.Now - ReviewTime}"))
        {
            (report.Status, report.Resolution) = ("closed", "warning");
            report.Updates.Add(Update("warning", $"{report.ReporteeName} has been reminded of the house rules."));
            report.Updates.Add(Update("close", "Thank you for helping to keep Halvenor friendly."));
            // Saving it as closed keeps the next run from picking it up and notifying both players
            // again.
            Rows.Save(report);
            world.Notifications.Send(
                report.ReporterId,
                Notice.Quiet,
                "Report reviewed",
                $"We have looked into your report about {report.ReporteeName}.",
                report.Id
            );
            // The message names neither the reporter nor the report, and carries no related id.
            world.Notifications.Send(
                report.ReporteeId,
                Notice.Reminder,
                "House rules",
                "Somebody was upset by your conduct. Please keep to the house rules."
            );
        }
    }

    Report Create(Call call)
    {
        // Get refuses an unknown id, so no report is saved about a player who doesn't exist.
        var reportee = world.Players.Rows.Get(call.Body.Text("reporteeId"));
        return Rows.Save(
            new()
            {
                ReporterId = call.Me,
                ReporterName = world.Players.Rows.Get(call.Me).Name,
                ReporteeId = reportee.Id,
                ReporteeName = reportee.Name,
                Reason = call.Body.Text("reason"),
                Description = call.Body.Text("description", LongestDescription),
                Updates = [Update("note", "We have received your report and will look into it shortly.")],
                CreatedAt = world.Now,
            }
        );
    }

    /// <summary>
    /// In UTC the "O" format has a fixed width, with seven decimals and a closing Z, so sorting the
    /// text sorts by time.
    /// </summary>
    ReportUpdate Update(string operation, string explanation) =>
        new(operation, explanation, world.Now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
}
