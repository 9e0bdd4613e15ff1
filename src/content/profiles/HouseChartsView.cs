/*
 * Lays out the statistics sheet and wires its parts into a ChartControlTest, which receives the
 * charts, toggles and row builder. Build makes the charts and the picker first, then the page
 * round them, and finally adds two components to the same root: the popup that it returns and the
 * chart control. The toggles travel through a dictionary keyed by caption, so the captions serve
 * both as text on screen and as lookup keys. No figures are filled in here; the sheet starts
 * inactive with empty or zero texts.
 */
namespace Halvenor.Content;

/// <summary>The charts of the house on show: competitions, activities that the player picks, money, and the cycles.</summary>
static class HouseChartsView
{
    static readonly Color[] SeriesColors = [Theme.Main, Theme.Live, Theme.Gold, Theme.Sky, Theme.Violet, Theme.Danger];

    public static UIItem Build()
    {
        // The page's close action captures this variable before it is set, which is fine because
        // it is read only when the player closes the page.
        UIItem popup = null!;
        var competitions = Chart(
            new BarChart { BarSize = 18, BarSeparation = 22 }
                .AddSeries("Time HOH", Theme.Gold)
                .AddSeries("Time Veto", Theme.Violet)
                .AddSeries("Time Nominated", Theme.Danger)
                .AddSeries("Competitions Won", Theme.Live),
            out var competitionChart
        );
        var activity = Chart(new BarChart { EmptyText = "Nothing yet" }, out var activityChart);
        var switches = new Dictionary<string, Toggle>();
        // These strings and the three for money are also the keys read from switches further down.
        // Renaming one here alone makes that lookup throw a KeyNotFoundException.
        string[] activities =
        [
            "Time online",
            "Chores done",
            "Chores missed",
            "Chats",
            "Whispers",
            "Nudges",
            "Head of House",
            "Wins",
            "Vetoes",
            "Nominations",
        ];
        string[] money = ["Earned", "Gifted", "Spent"];
        // Select is lazy, so Pick fills switches only as the grid goes through the captions. That
        // has to happen before the chart control is created, and just once, since a second pass
        // would replace the stored toggles with ones that are not shown. Thirteen captions in two
        // columns make seven rows.
        var picker = Grid(
                columns: 2,
                cellHeight: 34,
                activities.Concat(money).Select(caption => Pick(caption, switches))
            )
            .Spaced(4);
        // Only the column as a whole is handed on, as topPerformer, so the names given to its
        // parts are what is left to find them by.
        var top = Column(
                Eyebrow("Top performer").Tinted(Theme.Gold),
                Row(
                        Icon(KitArt.Silhouette, 64).Rounded(Image.Round).Bordered(Theme.Gold, 3).Named("Face"),
                        Heading("").OneLine().Named("Name").Wide()
                    )
                    .Named("Graphic"),
                Grid(columns: 4, cellHeight: 56, Count("Comps Won"), Count("HOH"), Count("Vetos"), Count("Nominated"))
                    .Named("StatsGrid")
            )
            .Spaced(Theme.Gap);
        var cycles = ScrollList("Cycles", out var cycleRows, EmptyState(Icons.Calendar, "No cycles yet"));
        var pies = Row(Pie("Earned", out var earned), Pie("Spent", out var spent), Pie("Gifted", out var gifted))
            .Evenly()
            .Grow();
        // The three rows and two gaps come to 300 + 380 + 320 + 32 = 1032 units, which is why the
        // body goes into a scroll view and each row has a fixed height.
        var body = Column(
                Row(
                        Card("Competitions", Heading("Competitions"), competitions.Grow()).Wide().Tall(),
                        Card("Top", top).Sized(400).Tall()
                    )
                    .Spaced(16)
                    .Sized(height: 300),
                Card(
                        "Activity",
                        Row(Heading("Activity").Wide(), Caption("Pick up to five").Tinted(Theme.Quiet)),
                        Row(activity.Wide(), picker.Named("Series").Sized(420)).Spaced(16).Grow()
                    )
                    .Sized(height: 380),
                Row(
                        Card("Cycles card", Heading("Cycles"), cycles.Grow()).Wide().Tall(),
                        Card("Money", Heading("ZO Veza"), pies).Wide().Tall()
                    )
                    .Spaced(16)
                    .Sized(height: 320)
            )
            .Spaced(16);
        var page = Page("House statistics", () => popup.DoHide(), Scroll("Charts", body));
        var root = Overlay("House charts", SortOrder.Sheets, page).Inactive();
        popup = root.Add(new UIItem());
        // cyclePrefab gets the CycleRow method itself rather than a finished row, so rows can be
        // built when they are wanted.
        root.Add(
            new ChartControlTest
            {
                mainBarChart = activityChart,
                competitionBarChart = competitionChart,
                pieChartEarned = earned,
                pieChartSpent = spent,
                pieChartGifted = gifted,
                topPerformer = top,
                cycleParent = cycleRows,
                cyclePrefab = new("Cycle row", CycleRow),
                timeOnline = switches["Time online"],
                choresCompleted = switches["Chores done"],
                choresMissed = switches["Chores missed"],
                chats = switches["Chats"],
                whispers = switches["Whispers"],
                nudges = switches["Nudges"],
                hohCount = switches["Head of House"],
                competitionsWon = switches["Wins"],
                vetos = switches["Vetoes"],
                nominations = switches["Nominations"],
                cashEarned = switches["Earned"],
                cashGifted = switches["Gifted"],
                cashSpent = switches["Spent"],
                availableMaterials = [.. SeriesColors],
                offColor = Theme.Live,
            }
        );
        return popup;
    }

    /// <summary>
    /// Being generic, it hands the chart back under its own type, so that Build can pass on a
    /// BarChart without a cast. The height of 220 is a starting size; the competitions chart is
    /// told to grow from there.
    /// </summary>
    static SceneObject Chart<T>(T chart, out T made)
        where T : Chart
    {
        made = chart;
        return new SceneObject(typeof(T).Name).With(chart).Sized(height: 220);
    }

    static SceneObject Pie(string caption, out PieChart pie)
    {
        pie = new PieChart { EmptyText = "None yet" };
        Color[] colors =
        [
            Theme.Main,
            Theme.Live,
            Theme.Gold,
            Theme.Sky,
            Theme.Violet,
            Theme.Danger,
            Theme.Quiet,
            Color.White,
        ];
        // Categories are named from 1, so the eight colours give Housemate 1 to Housemate 8. The
        // three pies share this order, which gives a number the same colour in each.
        for (var i = 0; i < colors.Length; i++)
            pie.AddCategory("Housemate " + (i + 1), colors[i]);
        return Column(Caption(caption).Bold(), new SceneObject("Pie").With(pie).Grow()).Wide().Tall();
    }

    /// <summary>
    /// Stores the toggle under its caption as a side effect; a repeated caption would overwrite the
    /// earlier toggle.
    /// </summary>
    static SceneObject Pick(string caption, Dictionary<string, Toggle> switches)
    {
        var row = TickBox(caption, out var toggle);
        switches[caption] = toggle;
        return row;
    }

    /// <summary>
    /// The name is both the caption shown and the object's name, so rewording it changes how the
    /// counter is found.
    /// </summary>
    static SceneObject Count(string name) =>
        Column(Title("0").OneLine().Named("Count"), Caption(name)).Named(name).Centered();

    static SceneObject CycleRow() =>
        ListRow(
            Row(Text("").Bold().OneLine().Named("Text")).Named("Cycle").Sized(52),
            Slot("HOH", "Head", Icons.Crown, Theme.Gold),
            Slot("Vetoed", "Have not", Icons.Cup, Theme.Sky),
            Slot("Evicted", "Evicted", Icons.Suitcase, Theme.Quiet),
            Row(
                    Slot("Nominee 1", "Nominee", Icons.Target, Theme.Danger),
                    Slot("Nominee 2", "Nominee", Icons.Target, Theme.Danger)
                )
                .Named("Nominees")
        );

    /// <summary>
    /// The name identifies the slot and the role is what the player reads: the two nominees share a
    /// role but need different names. The icon on its disc holds the place of a face.
    /// </summary>
    static SceneObject Slot(string name, string role, Sprite icon, Color color) =>
        Column(
                Icon(icon.OnDisc(color), 36).Named("Face").Rounded(Image.Round),
                Row(Caption(role).OneLine().Tinted(Theme.Quiet).Named("Name")).Named("NameBG")
            )
            .Named(name)
            .Centered()
            .Sized(78);
}
