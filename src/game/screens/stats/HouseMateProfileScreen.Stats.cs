/*
 * Fills a player's profile with statistics rows and house history, and wires the buttons that lead
 * from there into a house. FillUpCycleAndStats creates a StatsFill, whose Run routine asks for the
 * house and its server, then the cycles, then the remaining figures, while the history requests
 * run alongside. Replies can come late or out of order, so each fill claims its two lists by
 * number, and its rows are written only while that number is still the latest. ShowDays needs both
 * the cycles and the newest house's row, so it is tried after either arrives.
 */
using System.Globalization;
using API.Data.Stats;

namespace Halvenor;

// A player's statistics, the houses they lived in and their days in the current one, and the ways from there into a house.
public sealed partial class HouseMateProfileScreen
{
    const int DayRowsTopHeight = 185;
    const int DayRowHeight = 85;
    /// <summary>
    /// A stay whose leaving date lies before this year is not measured by its dates; ShowMostRecent
    /// counts the cycles of the current house for it instead.
    /// </summary>
    const int FirstCountedYear = 2020;

    public Button? statsHouseInfoButton;
    public Template? statsHouseHistoryTabPrefab;
    public Label? HouseNameText;
    public Sprite[] tierNumberSprites = [];

    /// <summary>The latest fill of each list. A reply to an older fill finds its list taken and writes nothing.</summary>
    readonly Dictionary<SceneObject, int> fills = [];

    /// <summary>
    /// Only the statistics list is emptied here. History rows are placed by counting the rows of
    /// this fill alone, so parentHistory should be handed over empty.
    /// </summary>
    public void FillUpCycleAndStats(
        Profile playerProfile,
        string houseId,
        SceneObject? parentHistory,
        Label? HouseNameText,
        SceneObject? parentStats,
        Player player
    )
    {
        // Cleared before anything is asked, so that no reply can land in a list that is about to be emptied.
        parentStats?.ClearChildren();
        // The constructor claims both lists, which from this point shuts out replies to any
        // earlier fill of them.
        var fill = new StatsFill(this, playerProfile, houseId, parentHistory, HouseNameText, parentStats, player);
        HouseManager.instance.StartRoutine(fill.Run());
    }

    /// <summary>
    /// Returns null when there is no template to copy, and the caller then records no row.
    /// </summary>
    public SceneObject? GenerateHouseHistoryTab(
        string housename,
        string houseid,
        int tier,
        string outcome,
        SceneObject? parent,
        int siblingIndex,
        HouseSummary houseSummary
    )
    {
        if (statsHouseHistoryTabPrefab?.Instantiate(parent) is not { } row)
            return null;
        Place(row, siblingIndex);
        SetText(row, "Title", housename);
        // Tiers index the sprites from zero. A tier outside the array leaves the template's
        // picture in place.
        if (tier >= 0 && tier < tierNumberSprites.Length)
            row.DepthFirst("Tier")?.Get<Image>()?.Sprite = tierNumberSprites[tier];
        SetText(row, "Outcome", "Result: " + outcome);
        if (row.GetInChildren<Button>() is { } button)
            button.Clicked = () =>
            {
                // Compared at the time of the click, so the button follows the player's house as
                // it is then, not as it was when the row was made.
                if (houseid == SettingsManager.instance.GetHouseId())
                    EnterOwnHouse();
                else
                    HouseInfoUIItem.instance.OrNull()?.OpenHouseInfoUIItem(houseSummary, null, null);
                Close();
            };
        return row;
    }

    public SceneObject GenerateCyclesTab(string title, string body, SceneObject? parent, int siblingIndex)
    {
        var row = Place(statsTabPrefab.Instantiate(parent), siblingIndex);
        SetText(row, "Title", title);
        SetText(row, "Body", body);
        row.DepthFirst("BodySmall")?.SetActive(false);
        return row;
    }

    public void GenerateHouseTab(string housename, string houseid, int tier, SceneObject? parent, int siblingIndex)
    {
        if (statsHouseInfoButton is null)
            return;
        // Assigned rather than added, so the one shared button serves the house of the latest
        // call. A click has three outcomes: the player's own house is entered, another house is
        // opened in its own screen, and the house already on show needs nothing but the closing of
        // this profile.
        statsHouseInfoButton.Clicked = () =>
        {
            if (houseid == SettingsManager.instance.GetHouseId())
                EnterOwnHouse();
            else if (HouseManager.instance.CurrentHouse?.id != houseid)
            {
                OtherHouseScreen.instance.OrNull()?.OpenOtherHouseScreen(houseid, null);
                HouseListing.instance.OrNull()?.DoHide();
                // Runs on the HouseManager, so the wait does not hang on this screen, which closes
                // right after.
                HouseManager.instance.StartRoutine(HideHouseInformationSoon());
            }
            Close();
        };
    }

    /// <summary>How a player stood in one cycle, in the words that the lists use.</summary>
    public static string StandingIn(HousemateCycleSummary cycle) =>
        cycle switch
        {
            { evicted: true } => "Evicted",
            { hoh: true } => "H.O.H",
            { nominated: true } => "Nominated",
            { haveNot: true } => "Have Not",
            _ => "Have",
        };

    /// <summary>100 for a player never nominated; otherwise the share of nominations survived.</summary>
    public static float SurvivalRate(int nominated, int evicted) =>
        nominated == 0 ? 100 : (1 - (float)evicted / nominated) * 100;

    static IEnumerator<Wait> HideHouseInformationSoon()
    {
        yield return Wait.Seconds(2);
        // Looked up after the wait, so a panel that went away in those two seconds is passed over.
        HouseInfoUIItem.instance.OrNull()?.HideImmediate();
    }

    static void EnterOwnHouse()
    {
        MyHouseScreen.instance.StartHouseEntry();
        ProfileUIItem.instance.OrNull()?.Owner.SetActive(false);
        HouseListing.instance.OrNull()?.Owner.SetActive(false);
    }

    /// <summary>
    /// Numbers the fills of a list from 1. A second fill of the same list gets 2, and replies to
    /// the first then fail in Holds because 1 is no longer the stored number. A null list gets 0
    /// and is not stored.
    /// </summary>
    int Claim(SceneObject? list) => list is null ? 0 : fills[list] = fills.GetValueOrDefault(list) + 1;

    /// <summary>
    /// False for a null or destroyed list too, so callers may use the list once this has returned
    /// true.
    /// </summary>
    bool Holds(SceneObject? list, int fill) => list.Exists() && fills.GetValueOrDefault(list) == fill;

    /// <summary>One fill: its requests and the rows that their replies write.</summary>
    sealed class StatsFill
    {
        readonly HouseMateProfileScreen screen;
        readonly Profile profile;
        readonly string houseId;
        readonly SceneObject? history;
        readonly Label? houseNameText;
        readonly SceneObject? stats;
        readonly Player player;
        readonly int historyFill;
        readonly int statsFill;

        public int highestTier;
        /// <summary>
        /// Replies received so far; when it equals the number of stays, the highest tier is final.
        /// </summary>
        public int totalDownloaded;
        public int cycleCount;
        public HouseSummary? houseSummary;
        public Json? response;
        public Dictionary<int, CycleSummary>? historyData;
        /// <summary>
        /// Rows by the index of their stay, where a higher index means a later stay. Both the
        /// placing of rows and the search for the newest house rely on this.
        /// </summary>
        readonly SortedDictionary<int, SceneObject> historyRows = [];

        public StatsFill(
            HouseMateProfileScreen screen,
            Profile profile,
            string houseId,
            SceneObject? history,
            Label? houseNameText,
            SceneObject? stats,
            Player player
        )
        {
            (this.screen, this.profile, this.houseId, this.history) = (screen, profile, houseId, history);
            (this.houseNameText, this.stats, this.player) = (houseNameText, stats, player);
            (historyFill, statsFill) = (screen.Claim(history), screen.Claim(stats));
        }

        bool IsMine =>
            player.id == DataManager.instance.GetPlayerID() || profile.id == DataManager.instance.GetPlayerID();
        List<HouseHistoryItem> Stays => profile.HouseHistoryItems;

        /// <summary>
        /// The order matters: the game service can only be built from the house's id and the
        /// server's address, so both must be in first, and the day count in ShowMostRecent uses
        /// cycleCount, so the cycles come before that request. History is requested ahead of all
        /// this because it is also wanted for a player without a house, where the routine ends
        /// early.
        /// </summary>
        public IEnumerator<Wait> Run()
        {
            FetchHistory();
            if (houseId == "")
            {
                if (IsMine)
                {
                    Row("Followed by: ", player.followers.ToString(), 0);
                    Row("Following: ", player.following.ToString(), 1);
                }
                // Position 2 suits a list that already has the two follower rows; in an empty list
                // Row lowers it to 0.
                Row("Contestant is not currently in a house", "", 2);
                yield break;
            }

            var estate = Client.instance.RE;
            estate.GetHouse(houseId, house => houseSummary = house);
            Client.instance.Dir.GetSpectatorServer(houseId, reply => response = reply, _ => { });
            yield return Wait.Until(() => houseSummary is not null && response is not null);
            var statistics = new GameService(response!["server"]["apiUrl"].Text, houseSummary!.id, Client.instance);
            if (houseNameText is not null)
            {
                houseNameText.Text = houseSummary.name;
                houseNameText.Owner.SetActive(true);
            }
            Row("Followed by: ", player.followers.ToString(), 0);
            Row("Following: ", player.following.ToString(), 1);

            // Later steps read historyData and cycleCount without checking, which this wait makes
            // possible.
            statistics.GetCycleStatistics(cycles => historyData = cycles);
            yield return Wait.Until(() => historyData is not null);
            cycleCount = historyData!.Count;
            if (stats is not null)
                CountStandings();
            ShowDays();
            statistics.GetHousemateAdvancedStatistics(ShowAdvanced);
            if (Stays.Count > 0)
                estate.GetHouse(Stays[^1].id, ShowMostRecent);
        }

        void FetchHistory()
        {
            for (var i = 0; i < Stays.Count; i++)
            {
                // The callbacks run after the loop has moved on, and all of them would share the
                // one variable i. The copies give each reply its own stay and index.
                var (stay, index) = (Stays[i], i);
                Client.instance.RE.GetHouse(stay.id, house => HistoryHouse(house, stay, index));
            }
        }

        void HistoryHouse(HouseSummary house, HouseHistoryItem stay, int index)
        {
            // Comes before the check on the history list because the tier row belongs to the
            // statistics list, which Row checks by itself. With tiers 2, 5 and 3, the third reply
            // writes 5.
            highestTier = Math.Max(highestTier, house.tier);
            if (++totalDownloaded == Stays.Count)
                Row("Highest Tier: ", highestTier.ToString(), -1);
            if (!screen.Holds(history, historyFill))
                return;
            // Newest first, whichever reply comes first.
            var place = historyRows.Keys.Count(later => later > index);
            // The place is the number of later stays already shown. If replies arrive for the
            // stays 1, 2 and 0, they get the places 0, 0 and 2, and the list reads 2, 1, 0.
            var row = screen.GenerateHouseHistoryTab(
                house.name,
                house.id,
                house.tier,
                stay.outcome ?? "",
                history,
                place,
                house
            );
            if (row is not null)
                historyRows[index] = row;
            ShowDays();
        }

        void CountStandings()
        {
            var (hoh, nominated, haveNot, evicted) = (0, 0, 0, 0);
            foreach (var (day, cycle) in historyData!)
            {
                if (!cycle.housemates.TryGetValue(player.id, out var mine))
                {
                    HVLogger.DebugError(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "Could not find {0} in housemates colletion for summary of cycle {1} for house {2}",
                            player.id,
                            day,
                            houseId
                        )
                    );
                    break;
                }
                hoh += mine.hoh ? 1 : 0;
                nominated += mine.nominated ? 1 : 0;
                haveNot += mine.haveNot ? 1 : 0;
                evicted += mine.evicted ? 1 : 0;
            }
            // Positions 0 to 2 put these three ahead of the follower rows written earlier.
            Row("No. times H.O.H.: ", hoh.ToString(), 0);
            Row("No. times nominated: ", nominated.ToString(), 1);
            Row("No. times have not: ", haveNot.ToString(), 2);
            // Four nominations and one eviction give (1 - 0.25) * 100 = 75.
            Row("Survival Rate: ", SurvivalRate(nominated, evicted).ToString(CultureInfo.CurrentCulture), -1);
        }

        /// <summary>Once both the cycles and the newest house are in, that house's row lists the player's days.</summary>
        void ShowDays()
        {
            if (historyData is null || Stays.Count == 0 || !historyRows.TryGetValue(Stays.Count - 1, out var top))
                return;
            // ShowDays runs again with each further history reply, so days that are already listed
            // must stop it from listing them twice.
            if (top.DepthFirst("ChildContent") is not { } days || days.Children.Count > 0)
                return;
            var count = 0;
            // Sorted by day, because a dictionary promises no order.
            foreach (var (day, cycle) in historyData.OrderBy(cycle => cycle.Key))
                if (cycle.housemates.TryGetValue(player.id, out var mine))
                {
                    // StandingIn names the first state that applies, so someone both nominated and
                    // evicted that day reads "Evicted".
                    screen.GenerateCyclesTab("Day " + day, StandingIn(mine), days, -1);
                    count++;
                }
            // The row must grow with its list: three days give 185 + 85 * 3 = 440.
            top.GetOrAdd<LayoutElement>().PreferredHeight = DayRowsTopHeight + DayRowHeight * count;
        }

        void ShowAdvanced(Dictionary<string, HousemateAdvanced> housemates)
        {
            if (!housemates.TryGetValue(player.id, out var mine))
                return;
            Row("Game wins: ", mine.gamesWon.ToString(), -1);
            Row("No. chores completed: ", mine.choresDone.ToString(), -1);
            Row("No. chores failed: ", mine.choresFailed.ToString(), -1);
            Row("Distance Walked: ", mine.distanceWalked.ToString(), -1);
            Row("Times Online: ", mine.timesCameOnline.ToString(), -1);
            // Seconds become days, hours, minutes and seconds: 93784 shows as 1.02:03:04.
            Row("Time Spent Online: ", TimeSpan.FromSeconds(mine.timeOnline).ToString("c"), -1);
        }

        void ShowMostRecent(HouseSummary house)
        {
            Row("Most recent house: ", house.name, -1);
            Row("Number of houses entered: ", Stays.Count.ToString(), -1);
            // A finished stay counts whole days, so 10.5 days add 10. A stay that is still open,
            // or lacks a counted leaving date, adds the cycles of the current house; with 7 of
            // those, the two together make 17.
            var days = Stays.Sum(stay =>
                !stay.stillInHouse && stay.leftAt.Year >= FirstCountedYear
                    ? (int)(stay.leftAt - stay.enteredAt).TotalDays
                    : cycleCount
            );
            Row("Number of days played: ", days.ToString(), -1);
        }

        /// <summary>
        /// Every statistics row goes through here, which is where outdated replies are dropped. The
        /// position is capped at the present number of rows, while -1 passes through unchanged.
        /// </summary>
        void Row(string title, string body, int position)
        {
            if (screen.Holds(stats, statsFill))
                screen.GenerateStatsTab(title, body, stats, Math.Min(position, stats!.Children.Count));
        }
    }
}
