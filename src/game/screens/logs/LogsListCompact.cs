/*
 * Keeps a list of log rows in step with one house. LoadLogsListForHouse and OnEnable start Reload,
 * which settles on the house, gets its record and asks for the first page; FirstPage draws it and
 * starts PollNewer, while PulledPastEnd asks for older pages. The page handlers draw through Fill.
 * houseId says which house the list is on, and pages for another one are dropped. currentLogs
 * holds the entries drawn, so pages may overlap, and oldestId and newestId mark where the next
 * requests go on.
 */
namespace Halvenor;

/// <summary>A house's log with day headers: older pages load when the list is pulled past its end, newer ones every few seconds.</summary>
public sealed class LogsListCompact : Component
{
    const float PollSeconds = 5;
    const float FadeInSeconds = 2;

    /// <summary>
    /// Both flags can be set: Reload moves to the player's own house first, then to the connected
    /// one if there is one, which wins. With this flag on, a house given to LoadLogsListForHouse
    /// gives way to the player's own.
    /// </summary>
    public bool isMyHouseLogsList = true;
    public bool isConnectedHouseLogsList = true;
    public bool scrollable;
    /// <summary>
    /// Minus one means no limit. Positive values cap the rows added by one call to Fill, and 1 also
    /// leaves out entries without a clip.
    /// </summary>
    public int maxItems = -1;
    public bool download2Pages;
    public required Template logPrefab;
    public required Template clipPrefab;
    public required Template newDayPrefab;
    public required Template loaderPrefab;
    public required SceneObject logsGridParent;
    public ScrollView? Scrollrect;

    public string houseId = "";
    public HouseSummary? houseSummary;
    public readonly Dictionary<string, HouseLog> currentLogs = [];
    public string? oldestId;
    public bool loaderCreated;
    public int lastDay_newItems = NoDay;
    public int lastDay_oldItems = NoDay;

    /// <summary>Before any header is made, so that the house's first day is headed like any other.</summary>
    const int NoDay = -1;

    SceneObject? loader;

    /// <summary>The header at the top of the list, over the newest entries.</summary>
    SceneObject? newestHeader;
    Routine? poll;
    string? newestId;

    static RealEstateService Estate => Client.instance.RE;

    public void LoadLogsListForHouse(HouseSummary house)
    {
        Clear();
        houseSummary = house;
        houseId = house.id;
        HouseManager.instance.StartRoutine(Reload());
    }

    protected override void OnFirstFrame()
    {
        Scrollrect ??= Owner.GetInChildren<ScrollView>(true);
        if (scrollable && Scrollrect is not null)
            Scrollrect.Scrolled += PulledPastEnd;
    }

    protected override void OnEnable()
    {
        if (isConnectedHouseLogsList)
            StartRoutine(Reload());
        if (
            isMyHouseLogsList
            && HouseManager.instance.onUnreadLogsCountUpdated is not null
            && maxItems == -1
            && Owner.IsActive
        )
            HouseManager.instance.onUnreadLogsCountUpdated(0);
    }

    void Clear()
    {
        // Another house's days are counted afresh, or its first headers could go missing.
        (lastDay_newItems, lastDay_oldItems, newestHeader) = (NoDay, NoDay, null);
        currentLogs.Clear();
        logsGridParent.ClearChildren();
        loader = null;
        loaderCreated = false;
    }

    IEnumerator<Wait> Reload()
    {
        yield return Wait.Until(() => Client.instance.isUser);
        if (isMyHouseLogsList && houseId != SettingsManager.instance.GetHouseId())
        {
            Clear();
            houseId = SettingsManager.instance.GetHouseId();
            houseSummary = null;
        }
        if (isConnectedHouseLogsList && HouseManager.instance.CurrentHouse is { } open && open.id != houseId)
        {
            Clear();
            houseId = open.id;
        }
        if (houseSummary is null || houseSummary.id != houseId)
        {
            // Emptied so that the wait below lasts until a record for the current house has come.
            houseSummary = null;
            var asked = houseId;
            Estate.GetHouse(asked, house => houseSummary = house.id == houseId ? house : houseSummary);
            yield return Wait.Until(() => houseSummary is not null);
        }
        var house = houseSummary!;
        Estate.ListHouseLogs(house.id, null, page => FirstPage(house, page));
    }

    void FirstPage(HouseSummary house, Page<HouseLog> page)
    {
        if (house.id != houseId || !this.Exists())
            return;
        Fill(page, isNewer: false);
        // Reload can run again for the same house, so the old loop is stopped, or two would poll
        // side by side.
        poll?.Stop();
        poll = null;
        if (page.Count > 0)
        {
            // This page and the older ones run from newest to oldest, so the first entry is where
            // polling starts and the last is where older pages go on.
            newestId = page[0].id;
            oldestId = page[^1].id;
            poll = HouseManager.instance.StartRoutine(PollNewer(house));
        }
        if (download2Pages)
            LoadOlder();
    }

    void PulledPastEnd(Vector2 position)
    {
        // A live loader means a request is under way, so one pull that reports many positions asks
        // once.
        if (position.Y >= 0 || loader.Exists() || !logsGridParent.IsActive)
            return;
        loaderCreated = true;
        loader = loaderPrefab.Instantiate(logsGridParent);
        LoadOlder();
    }

    void LoadOlder()
    {
        var house = houseId;
        Estate.ListHouseLogs(
            house,
            oldestId,
            page =>
            {
                if (house != houseId || !this.Exists())
                    return;
                // Removed before Fill, which adds older rows at the foot; otherwise they would
                // come below the loader.
                loader.OrNull()?.Destroy();
                loader = null;
                loaderCreated = false;
                if (page.Count == 0)
                    return;
                oldestId = page[^1].id;
                Fill(page, isNewer: false);
            }
        );
    }

    IEnumerator<Wait> PollNewer(HouseSummary house)
    {
        while (this.Exists() && house.id == houseId)
        {
            var answered = false;
            Estate.ListHouseLogsNewer(
                house.id,
                newestId,
                page =>
                {
                    answered = true;
                    if (page.Count == 0 || house.id != houseId || !this.Exists())
                        return;
                    // Newer pages run the other way, oldest first, so the last entry is the newest
                    // and Fill can put each row above the one before.
                    newestId = page[^1].id;
                    Fill(page, isNewer: true);
                }
            );
            // The next request waits for this answer, so two never overlap within the loop and
            // newestId is up to date when it is read again.
            yield return Wait.Until(() => answered);
            yield return Wait.Seconds(PollSeconds);
        }
    }

    void Fill(Page<HouseLog> page, bool isNewer)
    {
        if (houseSummary is not { } house)
            return;
        var (counted, unread) = (0, 0);
        var isShownInFull = maxItems == -1 && Owner.IsActive;
        foreach (var entry in page)
        {
            if (currentLogs.ContainsKey(entry.id) || (maxItems == 1 && entry.clipId == ""))
                continue;
            currentLogs[entry.id] = entry;
            var day = HouseDays.IndexOf(house, entry.time);
            if (!isNewer)
                AddOlderDayHeader(day);
            var row = Row(house, entry);
            if (isNewer)
                PlaceAtTop(row.Owner, day);
            if (!DataManager.instance.GetLogSeen(entry.id))
            {
                unread++;
                if (maxItems == -1 && isMyHouseLogsList)
                    FadeIn(row);
            }
            if (maxItems != -1 && ++counted >= maxItems)
                break;
        }
        // A full list in view counts as read: the whole page is marked seen and the badge gets 0.
        // The marks come after the loop, which needs the old ones to tell which rows to fade in.
        if (isShownInFull)
        {
            foreach (var entry in page)
                DataManager.instance.SetLogSeen(entry.id);
            unread = 0;
        }
        // The badge counts the own house's log only.
        if (isMyHouseLogsList)
            HouseManager.instance.onUnreadLogsCountUpdated?.Invoke(unread);
        HouseInfoUIItem.instance.OrNull()?.ResizeList(false);
    }

    /// <summary>What is new to the player comes in gently.</summary>
    public static void FadeIn(LogUIItem row)
    {
        row.UpdateCanvasGroupAlpha(0);
        Tween.Value(row.Owner, 0, 1, FadeInSeconds, row.UpdateCanvasGroupAlpha);
    }

    /// <summary>Older entries go on at the foot of the list, under a header whenever their day changes.</summary>
    void AddOlderDayHeader(int day)
    {
        // Entries with day indexes 4, 4 and 3 in an empty list give the header "Day 5", two rows,
        // the header "Day 4" and one row.
        if (day == lastDay_oldItems)
            return;
        lastDay_oldItems = day;
        var header = DayHeader(day);
        // The first header made also heads the newest entries, so a newer entry of the same day
        // goes under it.
        if (newestHeader is null)
            (newestHeader, lastDay_newItems) = (header, day);
    }

    /// <summary>A newer entry goes to the top, under the header of its day, which is made when the day is new.</summary>
    void PlaceAtTop(SceneObject row, int day)
    {
        // With "Day 5" over row B, a newer row A of that day gives A, Day 5, B, and then Day 5, A,
        // B once the header is moved up. If A belongs to the next day, it gets a new header
        // instead: Day 6, A, Day 5, B.
        row.SiblingIndex = 0;
        if (day != lastDay_newItems || !newestHeader.Exists())
            (newestHeader, lastDay_newItems) = (DayHeader(day), day);
        newestHeader!.SiblingIndex = 0;
    }

    SceneObject DayHeader(int day)
    {
        var header = newDayPrefab.Instantiate(logsGridParent);
        header.GetInChildren<Label>()?.Text = HouseDays.DayText(day);
        return header;
    }

    LogUIItem Row(HouseSummary house, HouseLog entry)
    {
        if (entry.clipId == "")
        {
            var plain = logPrefab.Instantiate(logsGridParent).Require<LogUIItem>();
            plain.Setup(house, entry, null);
            return plain;
        }
        var clip = clipPrefab.Instantiate(logsGridParent).Require<ClipUIItem>();
        clip.Setup(house, entry, ClipClosed);
        return clip;
    }

    /// <summary>
    /// Passed to clip rows as their finished callback. Outside the player's own log it brings back
    /// the house information and the listing, which LogUIItem.OpenClipScreen hides.
    /// </summary>
    void ClipClosed()
    {
        var character = CharacterSetupController.instance;
        if (isMyHouseLogsList)
        {
            character.ResetAndHideAvatar();
            MyHouseScreen.instance.StartHouseEntry();
            return;
        }
        HouseInfoUIItem.ShowAgain();
        HouseListing.instance.OrNull()?.DoShow();
        character.ResetAndHideAvatar();
        LoadingScreenOpaque.instance.DoHide(false);
    }
}
