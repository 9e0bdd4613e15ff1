/*
 * Asks the game service for four sets of statistics whenever the component is enabled, and draws
 * each reply as it arrives. The replies are independent, so no fill method may count on another
 * having run. The activity chart works through its toggles: SetUpAdvancedBarChart gives them
 * handlers bound to the new data, then replays their states through ToggleCategory, which adds or
 * removes a series. Colours are shared state: they move between availableMaterials and
 * usedMaterials as series come and go, and seriesColors remembers which series holds which.
 */
using API.Data.Stats;

namespace Halvenor;

/// <summary>
/// Charts of the statistics of the house on show: competitions with the top performer, the activities that the player
/// picks (five at most), the money earned, spent and gifted, and who stood where in each cycle.
/// </summary>
public sealed partial class ChartControlTest : Component
{
    const int MostSeries = 5;
    const int BarRoom = 120;
    const int BarGap = 10;
    /// <summary>
    /// The same factor applies to all three counts, so it scales the score without changing who
    /// comes first.
    /// </summary>
    const float ScoreWeight = 0.25f;
    /// <summary>
    /// Start of the names that pie categories carry before their first fill, numbered from 1, as in
    /// "Housemate 1".
    /// </summary>
    const string Placeholder = "Housemate ";

    public required BarChart mainBarChart;
    public required BarChart competitionBarChart;
    public required PieChart pieChartEarned;
    public required PieChart pieChartSpent;
    public required PieChart pieChartGifted;
    public required SceneObject topPerformer;
    public required SceneObject cycleParent;
    public required Template cyclePrefab;

    public required Toggle timeOnline,
        choresCompleted,
        choresMissed,
        chats,
        whispers,
        nudges;
    public required Toggle hohCount,
        competitionsWon,
        vetos,
        nominations,
        cashEarned,
        cashGifted,
        cashSpent;

    /// <summary>The colours free for a series; at least five.</summary>
    public List<Color> availableMaterials = [];
    public readonly List<Color> usedMaterials = [];
    public Color offColor = Color.White;
    public int activeToggles;
    public List<HousemateAdvanced> advancedPlayerStats = [];

    /// <summary>
    /// Empty until OnFirstFrame fills it; before that, the loops over it do nothing.
    /// </summary>
    Toggle[] toggles = [];
    /// <summary>
    /// An entry lives from the moment ToggleCategory adds the series until Release hands its colour
    /// back.
    /// </summary>
    readonly Dictionary<string, Color> seriesColors = [];

    /// <summary>
    /// Null without a manager or a current house, which makes OnEnable ask for nothing and the
    /// competition and pie fills stop early.
    /// </summary>
    static House? Shown => HouseManager.instance.OrNull()?.CurrentHouse;

    (Toggle Toggle, string Series, Func<HousemateAdvanced, int> Value)[] Activities =>
        [
            (timeOnline, "Time Online", stats => stats.timeOnline),
            (choresCompleted, "Chore Completed", stats => stats.choresDone),
            (choresMissed, "Chores Missed", stats => stats.choresFailed),
            (chats, "Chats", stats => stats.chats),
            (whispers, "Whispers", stats => stats.whispers),
            (nudges, "Nudges", stats => stats.nudges),
            (hohCount, "Hoh", stats => stats.hoh),
            (competitionsWon, "Competitions Won", stats => stats.gamesWon),
            // The statistics count no vetoes; a head of house holds the veto.
            (vetos, "Vetos", stats => stats.hoh),
            (nominations, "Nominations", stats => stats.nominated),
        ];

    /// <summary>
    /// Rebuilds the chart from advancedPlayerStats, which must be set first. The toggles keep their
    /// states, so the player's picks survive a new set of data.
    /// </summary>
    public void SetUpAdvancedBarChart()
    {
        activeToggles = 0;
        var names = advancedPlayerStats.Select(stats => NameOf(stats) ?? stats.id).ToList();
        // Assigning Changed replaces the handler of the last fill, so a switch never draws old
        // values. Values and names are built from the same list in the same order, which lets
        // ToggleCategory pair them by position.
        foreach (var (toggle, series, value) in Activities)
        {
            var values = advancedPlayerStats.Select(value).Select(count => (float)count).ToList();
            var image = (toggle.OnMark ?? toggle.Owner).GetInChildren<Image>(true);
            toggle.Changed = isOn => ToggleCategory(isOn, series, values, names, image);
        }
        // Colours go back to the pool while the chart still knows its series. After ClearSeries
        // there would be no names to release, and the colours would stay taken.
        foreach (var (name, _) in mainBarChart.Series)
            Release(name);
        mainBarChart.ClearSeries();
        mainBarChart.ClearGroups();
        foreach (var name in names)
            mainBarChart.AddGroup(name);
        // The chart is empty by now, so replaying the states draws the series that are on again
        // and counts activeToggles up from zero.
        foreach (var toggle in toggles)
            toggle.Changed?.Invoke(toggle.IsOn);
        mainBarChart.Enabled = true;
    }

    /// <summary>
    /// A call that repeats the present state neither adds a series twice nor removes a missing one,
    /// so activeToggles changes only along with the chart. Switching on while no colour is free
    /// adds nothing. The locks and bar widths at the end are worked out again in every case.
    /// </summary>
    public void ToggleCategory(bool state, string category, List<float> values, List<string> names, Image? toggleImage)
    {
        if (state && !mainBarChart.HasSeries(category) && availableMaterials.Count > 0)
        {
            // Taken from the end, while Release returns colours to the front, so a freed colour
            // waits longest before its next use. With A, B and C free, a series takes C; once it
            // is released the pool reads C, A, B and the next series takes B.
            var color = availableMaterials[^1];
            availableMaterials.RemoveAt(availableMaterials.Count - 1);
            usedMaterials.Insert(0, color);
            seriesColors[category] = color;
            activeToggles++;
            mainBarChart.AddSeries(category, color);
            // The count has just gone up, so the third series gets index 2.
            mainBarChart.SetSeriesIndex(category, activeToggles - 1);
            toggleImage?.Color = color;
            for (var i = 0; i < names.Count && i < values.Count; i++)
                mainBarChart.SetValue(category, names[i], values[i]);
        }
        else if (!state && mainBarChart.HasSeries(category))
        {
            Release(category);
            toggleImage?.Color = offColor;
            mainBarChart.RemoveSeries(category);
            activeToggles--;
        }
        // With five series drawn, toggles that are off lock. Those that are on stay usable,
        // because switching one off is the way to free a place.
        var isFull = activeToggles >= MostSeries;
        foreach (var toggle in toggles)
            toggle.Interactable = !isFull || toggle.IsOn;
        // The series share the room by whole-number division: one gets 120, three get 40 each,
        // five get 24 with a separation of 34. Zero is treated apart because dividing by it would
        // throw.
        mainBarChart.BarSize = activeToggles == 0 ? 0 : BarRoom / activeToggles;
        mainBarChart.BarSeparation = mainBarChart.BarSize + BarGap;
    }

    public void FillOutCompetitionData(Dictionary<string, API.Data.Stats.HousemateSummary> summaries)
    {
        // Cleared ahead of the checks, so a reply without summaries leaves no groups of an earlier
        // one behind.
        competitionBarChart.ClearGroups();
        if (Shown is not { } house || summaries.Count == 0)
            return;
        // First is allowed here because an empty dictionary has already returned. This entry
        // remains the top performer if nobody scores above zero.
        var top = summaries.Values.First();
        var best = 0f;
        foreach (var id in house.housemates.Keys)
        {
            if (!summaries.TryGetValue(id, out var stats) || NameOf(id) is not { } name)
                continue;
            competitionBarChart.AddGroup(name);
            // Two times head of house, one nomination and three wins give 6 * 0.25 = 1.5. The
            // comparison is strict, so of two equal scores the one met first in the house's list
            // stays on top.
            var score = (stats.hoh + stats.nominated + stats.gamesWon) * ScoreWeight;
            if (score > best)
                (top, best) = (stats, score);
            competitionBarChart.SetValue("Time HOH", name, stats.hoh);
            competitionBarChart.SetValue("Time Veto", name, stats.hoh);
            competitionBarChart.SetValue("Time Nominated", name, stats.nominated);
            competitionBarChart.SetValue("Competitions Won", name, stats.gamesWon);
        }
        // The face is the top performer's own, where the house has their portrait.
        var face = topPerformer.Find("Graphic/Face")?.Get<Image>();
        face?.Sprite = HouseManager.instance.GetPlayerForID(top.id).OrNull()?.playerProfilePict;
        Write(topPerformer, "Graphic/Name", NameOf(top.id) ?? "");
        Write(topPerformer, "StatsGrid/Comps Won/Count", top.gamesWon.ToString());
        Write(topPerformer, "StatsGrid/HOH/Count", top.hoh.ToString());
        Write(topPerformer, "StatsGrid/Vetos/Count", top.hoh.ToString());
        Write(topPerformer, "StatsGrid/Nominated/Count", top.nominated.ToString());
        competitionBarChart.Enabled = true;
    }

    public void FillOutPieCharts(Dictionary<string, HousemateMoney> money)
    {
        if (Shown is not { } house)
            return;
        var housemates = house.housemates.Values.ToList();
        // The first fill turns the numbered placeholders into the housemates' names. After that
        // "Housemate 1" is gone from the earned pie, so later fills skip the renaming; that one
        // pie is tested on behalf of all three.
        if (pieChartEarned.HasCategory(Placeholder + 1))
            for (var i = 0; i < housemates.Count; i++)
                foreach (var pie in (ReadOnlySpan<PieChart>)[pieChartEarned, pieChartSpent, pieChartGifted])
                    pie.RenameCategory(Placeholder + (i + 1), housemates[i].name);
        foreach (var housemate in housemates)
        {
            if (!money.TryGetValue(housemate.id, out var sums))
                continue;
            pieChartGifted.SetValue(housemate.name, sums.gaveGift);
            pieChartEarned.SetValue(housemate.name, Earned(sums));
            pieChartSpent.SetValue(housemate.name, Spent(sums));
        }
        pieChartEarned.Enabled = true;
    }

    public void DisplayCycles(Dictionary<int, CycleSummary> cycles)
    {
        // Rows are built anew from each reply, so the old ones go first.
        cycleParent.ClearChildren();
        foreach (var (day, cycle) in cycles)
        {
            var row = cyclePrefab.Instantiate(cycleParent);
            Write(row, "Cycle/Text", "C: " + day);
            var standings = cycle.housemates.Values.ToList();
            Slot(row.Find("HOH"), standings.Find(each => each.hoh)?.id);
            Slot(row.Find("Vetoed"), standings.Find(each => each.haveNot)?.id);
            Slot(row.Find("Evicted"), standings.Find(each => each.evicted)?.id);
            var nominees = standings.Where(each => each.nominated).ToList();
            // Nominees fill the places in order, and the shorter of the two lists sets the end:
            // with three nominees and two places, the third is not shown.
            if (row.Find("Nominees") is { } places)
                for (var i = 0; i < nominees.Count && i < places.Children.Count; i++)
                    Slot(places.Children[i], nominees[i].id);
        }
    }

    /// <summary>Does nothing: the charts redraw by themselves.</summary>
    public void KickGraph(BarChart chart) { }

    public static int Earned(HousemateMoney sums) => sums.wonGame + sums.gotGift + sums.choreCompleted;

    /// <summary>
    /// The sign is dropped after adding, so sums booked as negatives come out positive: -30, -20
    /// and -10 give 60. Gifts count here as well as in the gifted pie.
    /// </summary>
    public static int Spent(HousemateMoney sums) =>
        Math.Abs(sums.boughtFurniture + sums.boughtAudio + sums.boughtAnimation + sums.boughtClothes + sums.gaveGift);

    protected override void OnFirstFrame() =>
        toggles = [
            timeOnline,
            choresCompleted,
            choresMissed,
            chats,
            whispers,
            nudges,
            hohCount,
            competitionsWon,
            vetos,
            nominations,
            cashEarned,
            cashGifted,
            cashSpent,
        ];

    protected override void OnEnable()
    {
        // The client's game may belong to a different house from the one on show; its statistics
        // would then be matched against the wrong housemates, so nothing is requested.
        if (
            Shown is not { } house
            || Client.instance.OrNull()?.Game is not { } statistics
            || statistics.houseId != house.id
        )
            return;
        statistics.GetHousemateSummaryStatistics(FillOutCompetitionData);
        statistics.GetHousemateMoneyStatistics(FillOutPieCharts);
        statistics.GetHousemateAdvancedStatistics(reply =>
        {
            // Housemates whose name cannot be looked up are dropped before the chart is built,
            // since names serve as its groups.
            advancedPlayerStats = [.. reply.Values.Where(stats => NameOf(stats) is not null)];
            SetUpAdvancedBarChart();
        });
        statistics.GetCycleStatistics(DisplayCycles);
    }

    // The charts are switched off while the screen is away, and each comes back with its data.
    protected override void OnDisable()
    {
        competitionBarChart.Enabled = false;
        mainBarChart.Enabled = false;
        pieChartEarned.Enabled = false;
    }

    static string? NameOf(HousemateAdvanced stats) => NameOf(stats.id);

    static string? NameOf(string id) => HouseManager.instance.OrNull()?.GetPlayerForID(id).OrNull()?.playerName;

    static void Write(SceneObject row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;

    /// <summary>
    /// A missing place, id or player leaves the slot as the template made it.
    /// </summary>
    static void Slot(SceneObject? slot, string? id)
    {
        if (slot is null || id is null || HouseManager.instance.OrNull()?.GetPlayerForID(id).OrNull() is not { } avatar)
            return;
        Write(slot, "NameBG/Name", avatar.playerName);
        slot.Find("Face")?.Get<Image>()?.Sprite = avatar.playerProfilePict;
    }

    /// <summary>
    /// Gives a series' colour back to the pool. A series that holds none is ignored, so a second
    /// call cannot put a colour in the pool twice.
    /// </summary>
    void Release(string series)
    {
        if (!seriesColors.Remove(series, out var color))
            return;
        usedMaterials.Remove(color);
        availableMaterials.Insert(0, color);
    }
}
