/*
 * Builds the two reporting dialogs, one for sending a report about a player and one for reading
 * reports already made. Both builders work the same way: they lay out the pages, catch the
 * controls in out variables, and hand them to a popup component that is added to the overlay last.
 * The buttons are therefore made before the component they call, and reach it through a captured
 * local that the final return fills. The row builders at the end are passed on as template
 * factories, so each row is assembled from scratch when its template is used.
 */
namespace Halvenor.Content;

static class ReportPopups
{
    /// <summary>
    /// Each option pairs the wording a player reads with a short lowercase key, so the wording can
    /// change without touching the key. Form spreads the array into a new collection for its
    /// dropdown instead of handing over this shared one.
    /// </summary>
    static readonly DropdownOption[] Reasons =
    [
        new("Bullying or harassment", "harassment"),
        new("Hateful language", "hate"),
        new("Inappropriate content", "inappropriate"),
        new("Spam or scams", "spam"),
        new("Cheating", "cheating"),
        new("Something else", "other"),
    ];

    public static ReportPopup Form()
    {
        // Stays null until the return statement assigns it. The lambdas below capture the variable
        // and not its value, so they must run after the build; calling popup directly while
        // building would fail.
        ReportPopup popup = null!;
        var search = Column(
            TextField("Player's name", out var name, limit: 30, icon: Icons.Search),
            ScrollList(
                "Matches",
                out var matches,
                EmptyState(Icons.Search, "Who is it about?", "Type at least three letters of their name.")
            ),
            Spinner().OutsideLayout().As(out var spinner).Inactive()
        );
        var form = Column(
            Labelled("What happened?", Dropdown("Reason", out var reasons)),
            Labelled(
                "Tell us more",
                TextField("Description", out var description, limit: 500, FieldKind.MultiLine).Sized(height: 168)
            ),
            Spacer(),
            Actions(Button("Send report", () => popup.FinalizeReport(), icon: Icons.Flag))
        );
        reasons.Options = [.. Reasons];
        // The page order is the order of the steps: search, form, then the sending notice. The
        // popup receives the pager and not the pages, so a page moved here changes what it lands
        // on.
        var pages = Pages(out var pager, search, form, Column(Spinner(), Heading("Sending your report")).Centered());
        // Add gives back the new component, where With gives back the scene object, so one
        // expression both fills the captured local and returns the popup. Unlike the listing, this
        // overlay is left active.
        return popup = Overlay(
                "Report",
                SortOrder.Popups + 20,
                Modal("Report a player", () => popup.Quit(), width: 560, pages)
            )
            .Add(
                new ReportPopup
                {
                    scrollRect = pager,
                    reportTypes = reasons,
                    reportTextField = description,
                    playerSearchField = name,
                    playerViewPrefab = new("Match", Match),
                    profileTabParent = matches,
                    loadingImage = spinner,
                }
            );
    }

    public static ReportListingPopup Listing()
    {
        ReportListingPopup popup = null!;
        // The first out value of ScrollList is dropped because the component wants the ScrollView
        // itself, which Out fetches; the form above takes the list's parent instead.
        var list = Column(
            ScrollList("Reports", out _, EmptyState(Icons.Shield, "No reports", "Hold down a chat line to report it."))
                .Out(out ScrollView rows),
            Spinner().OutsideLayout().As(out var spinner)
        );
        // The second page, for one report. Its texts start empty and are filled through the
        // component's detailed fields, and its back button turns the same pager that is assigned
        // to horizontalScroll below.
        var details = Column(
            Row(
                BackButton(() => popup.horizontalScroll.PreviousPage()),
                Heading("", out var offender).OneLine().Wide(),
                Chip("", out var status, Theme.Live)
            ),
            Row(Caption("", out var reporter), Caption("", out var date), Caption("", out var reason)).Spaced(16),
            Row(
                    Text("", out var description).Lines(10).Aligned(Alignment.TopLeft).Sized(200).Tall(),
                    ScrollList("History", out _).Out(out ScrollView history)
                )
                .Spaced(16)
                .Grow()
        );
        return popup = Overlay(
                "My reports",
                SortOrder.Popups + 20,
                Modal("My reports", () => popup.Close(), width: 640, Pages(out var pager, list, details))
            )
            .Inactive()
            .Add(
                new ReportListingPopup
                {
                    reportsScrollBox = rows,
                    listingPrefab = new("Report row", ReportRow),
                    horizontalScroll = pager,
                    loadingImage = spinner,
                    detailedReporter = reporter,
                    detailedOffender = offender,
                    detailedDate = date,
                    detailedType = reason,
                    detailedDescription = description,
                    detailedStatus = status,
                    updateTextPrefab = new("Update", () => Text("").Rich()),
                    updateInfoContainer = history,
                }
            );
    }

    /// <summary>
    /// Turns swiping off, so that a drag cannot carry the player past a step, such as from the
    /// search to a form about nobody. Both dialogs share the fixed height of 360.
    /// </summary>
    static SceneObject Pages(out Pager pager, params SceneObject[] pages)
    {
        var carousel = Carousel("Pages", out pager, pages).Sized(height: 360);
        pager.AllowsSwipe = false;
        return carousel;
    }

    /// <summary>
    /// The row is made clickable with no action of its own, and its picture and name are reachable
    /// through the ProfileImageIcon.
    /// </summary>
    static SceneObject Match() =>
        ListRow(
                SpritePortrait(out var picture, 44),
                Text("", out var name).Bold().Wide(),
                Icon(Icons.Forward, color: Theme.Quiet)
            )
            .Clickable(null)
            .With(new ProfileImageIcon { playerImage = picture, textName = name });

    static SceneObject ReportRow() =>
        ListRow(
                Column(Text("", out var name).Bold(), Caption("", out var id)).Spaced(0).Wide(),
                Caption("", out var date),
                Chip("", out var status, Theme.Live)
            )
            .Clickable(null, out var button)
            .With(
                new ReportListingItem
                {
                    reportID = id,
                    date = date,
                    playerName = name,
                    status = status,
                    button = button,
                }
            );
}
