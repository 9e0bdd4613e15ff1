/*
 * Lists the player's reports on one page and shows the chosen one with its history on the next.
 * Open and a pull on the list both lead to Refresh, which empties the rows and asks the client for
 * the reports. Fill then builds the rows over several frames, each with a tap handler that calls
 * ShowDetails. The _refreshing flag spans the request and the filling, so that two runs don't add
 * rows to the same list.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>The reports that the player has made, and what became of each.</summary>
public sealed class ReportListingPopup : UIItem
{
    const float PullToRefresh = 100;

    public required ScrollView reportsScrollBox;
    public required Template listingPrefab;
    public required Pager horizontalScroll;
    public required SceneObject loadingImage;
    public required Label detailedReporter;
    public required Label detailedOffender;
    public required Label detailedDate;
    public required Label detailedType;
    public required Label detailedDescription;
    public required Label detailedStatus;
    public required Template updateTextPrefab;
    public required ScrollView updateInfoContainer;

    /// <summary>
    /// Set from the request until Fill has added its last row, not merely until the answer arrives.
    /// </summary>
    bool _refreshing;

    SceneObject Rows => reportsScrollBox.Content.Owner;
    SceneObject History => updateInfoContainer.Content.Owner;

    /// <summary>
    /// Gives the hex text that Describe puts after the # of a color tag. An unknown operation falls
    /// back to white.
    /// </summary>
    public static string GetOperationColor(string operation) =>
        operation switch
        {
            "warning" => new Color(1, 0.749f, 0).ToHex(),
            "suspend" => Color.Red.ToHex(),
            "ban" => Color.Black.ToHex(),
            "close" => Color.Green.ToHex(),
            _ => Color.White.ToHex(),
        };

    public void Open()
    {
        DoShow();
        // A request that failed the last time never answered, and must not block this one.
        _refreshing = false;
        Refresh();
    }

    public void Refresh()
    {
        if (_refreshing)
            return;
        _refreshing = true;
        Rows.ClearChildren();
        loadingImage.SetActive(true);
        Client.instance.HR.ListReports(null, reports => StartRoutine(Fill(reports)));
    }

    public void Close()
    {
        DoHide();
        // ShowDetails moves one page on from wherever the pager stands, so it has to be back on
        // the list before the next opening.
        horizontalScroll.Page = 0;
        Rows.ClearChildren();
        History.ClearChildren();
    }

    protected override void OnUpdate()
    {
        // The pull counts on release: a list dragged more than 100 past its top reloads once the
        // button is up. The frames that follow may meet the same condition, and the flag in
        // Refresh turns them away.
        if (!Input.IsHeld(MouseButton.Left) && reportsScrollBox.Offset.Y < -PullToRefresh)
            Refresh();
    }

    static string Describe(ReportUpdate update)
    {
        // A stamp that can't be parsed leaves the date out, and the rest of the entry is still
        // shown.
        var when = DateTime.TryParse(update.createdAt, CultureInfo.InvariantCulture, out var date)
            ? $"{date:d} {date:t} "
            : "";
        // The operation and the explanation pass through Markup.Literal so that tags within them
        // aren't read as part of this entry's own markup.
        return $"<b>{when}</b><color=#{GetOperationColor(update.operation)}>{Markup.Literal(update.operation)}</color>\n{Markup.Literal(update.explanation)}\n";
    }

    IEnumerator<Wait> Fill(Page<Report> reports)
    {
        loadingImage.SetActive(false);
        foreach (var report in reports)
        {
            listingPrefab
                .Instantiate(Rows)
                .Require<ReportListingItem>()
                .Setup(
                    report.id,
                    $"{report.createdAt:d}",
                    report.reporteeName,
                    report.status,
                    () => ShowDetails(report)
                );
            // One row is made per frame, which spreads the cost of a long list.
            yield return Wait.Frame;
        }
        _refreshing = false;
    }

    void ShowDetails(Report report)
    {
        horizontalScroll.NextPage();
        detailedDescription.Text = "Description:\n\n" + report.description;
        detailedDate.Text = $"Date: {report.createdAt:d}";
        detailedReporter.Text = "Reporter: " + report.reporterName;
        detailedOffender.Text = "Reportee: " + report.reporteeName;
        detailedType.Text = "Reason: " + report.reason;
        detailedStatus.Text = "Status: " + report.status;

        History.ClearChildren();
        // The stamps are compared as text, so the order is that of time only while they share a
        // format that sorts so, with year first and fixed widths. Describe runs as the loop below
        // draws each entry.
        var updates = report.updates.OrderBy(update => update.createdAt, StringComparer.Ordinal).Select(Describe);
        // The history opens with what the player said, so that each step taken reads against it.
        var said = $"<b>Description:</b>\n{Markup.Literal(report.description)}\n";
        foreach (var entry in updates.Prepend(said))
            updateTextPrefab.Instantiate(History).Require<Label>().Text = entry;
    }
}

/// <summary>
/// One row of the list, filled by the popup just after it is instantiated. Setup adds its handler
/// to the button without removing an earlier one, so a row set up twice would run both on a tap.
/// </summary>
public sealed class ReportListingItem : Component
{
    public required Label reportID;
    public required Label date;
    public required Label playerName;
    public required Label status;
    public required Button button;

    public void Setup(string reportID, string date, string playerName, string status, Action tapped)
    {
        (this.reportID.Text, this.date.Text, this.playerName.Text, this.status.Text) = (
            reportID,
            date,
            playerName,
            status
        );
        button.Clicked += tapped;
    }
}
