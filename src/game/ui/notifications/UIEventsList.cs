/*
 * Keeps a list of events on screen by building all its rows anew whenever the events change. They
 * come from a caller through ShowWithEntries, from the open house, or from a fetch when no house
 * is open. OnUpdate watches for the last two, and each way ends in LoadVisibleEntries, which adds
 * the player's own duties, filters, sorts and hands the rest to AddRows. A null eventsArrayCurrent
 * means that nothing is loaded yet, which is what lets OnUpdate start a fetch.
 */
namespace Halvenor;

/// <summary>A house's schedule as rows under "Live", "Today" and "Tomorrow".</summary>
public sealed partial class UIEventsList : Component
{
    public const int FullList = -1;

    /// <summary>A single row, without headers or times.</summary>
    public const int OneRow = 1;

    /// <summary>The first list created.</summary>
    public static UIEventsList instance = null!;

    /// <summary>
    /// A negative number lists every event; otherwise it is the most rows shown, headers not
    /// counted.
    /// </summary>
    public int maxNumEvents = FullList;
    public required SceneObject EventsParent;
    public required Template EventsDayPrefab;
    public List<Event>? eventsArrayCurrent;

    /// <summary>Marks events as seen, and fetches them by itself while no house is open.</summary>
    public bool EventsListIsForMyHouse;

    /// <summary>Follows the events of the house on show.</summary>
    public bool EventsListIsForConnectedHouse;

    static House? OpenHouse => HouseManager.instance.OrNull()?.CurrentHouse;
    static DateTime Now => TrueTime.Instance.ServerUtcNow;
    bool MarksSeen => EventsListIsForMyHouse && maxNumEvents == FullList;

    /// <summary>Adds the have-nots' duties, if the player is one of them.</summary>
    public static void AddMandatoryChoresIfAppropriate(List<Event> events)
    {
        var chore = OpenHouse?.chores.Values.FirstOrDefault(chore => chore.forType == "haveNots");
        // Also returns when there is no player or no housemate record, so only a known have-not
        // gets the entry.
        if (chore is null || PlayerController.s_mainPlayer.OrNull()?.houseMate is not { have: false })
            return;
        events.Add(
            new()
            {
                title = "Mandatory Chores",
                description =
                    "Mandatory Chores are assigned to the Have Nots. Any Have Not can complete a Mandatory Chore. If a Mandatory Chore is not completed then all Have Nots will be punished. The penalty for non-completion is 100 ZO Veza per chore. Reward for completion is 10 ZO Veza per chore.",
                endTime = chore.endTime,
                type = "mandatoryEvent",
            }
        );
    }

    public void ShowWithEntries(List<Event> events)
    {
        eventsArrayCurrent = events;
        LoadVisibleEntries();
    }

    public void LoadVisibleEntries()
    {
        // The open house's events replace any that were passed to ShowWithEntries.
        if (EventsListIsForConnectedHouse && OpenHouse is not null)
            eventsArrayCurrent = HouseManager.instance.getEventsArray();
        // A copy, because the chores and missions added below must not end up in the house's own
        // list or pile up with each reload.
        List<Event> events = [.. eventsArrayCurrent ?? []];
        ClearVisibleEntries();

        if (maxNumEvents != OneRow)
        {
            if (events.Exists(entry => entry.startTime < Now))
                AddHeader("Live");
            AddMandatoryChoresIfAppropriate(events);
            events.AddRange(OwnSecretMissions());
        }
        // Sorting by start puts each day's events together, which AddRows relies on to write a
        // header once. It also makes a one-row list show the earliest event.
        AddRows(events.Where(IsListed).OrderBy(entry => entry.startTime));
        HouseInfoUIItem.instance.OrNull()?.ResizeList(true);
    }

    public void ClearVisibleEntries() => EventsParent.ClearChildren();

    public void OpenEventsPopup(Event entry) => Dialogs.Show(entry.title, entry.description, new DialogButton("OK"));

    public void CloseEventsView(bool fromReveal)
    {
        if (!fromReveal)
            SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        Owner.Parent?.SetActive(true);
    }

    /// <summary>
    /// The first list keeps the place; a later one takes it only if that one no longer exists.
    /// </summary>
    protected override void OnCreate() => instance = instance.OrNull() ?? this;

    protected override void OnEnable()
    {
        // Opening the player's own full list reports zero unread events and drops the old ones, so
        // that OnUpdate, on a list that follows the connected house, loads them again.
        if (!MarksSeen)
            return;
        HouseManager.instance.OrNull()?.onUnreadEventsUpdated?.Invoke(0);
        eventsArrayCurrent = null;
    }

    protected override void OnUpdate()
    {
        if (!EventsListIsForConnectedHouse)
            return;
        if (OpenHouse is not null)
        {
            // Lists are compared by reference: a different list from getEventsArray causes a
            // reload, but a change inside the same list does not.
            if (eventsArrayCurrent != HouseManager.instance.getEventsArray())
                LoadVisibleEntries();
        }
        else if (eventsArrayCurrent is null && EventsListIsForMyHouse)
        {
            // Sets an empty list before asking, so the next frame does not ask again while the
            // answer is on its way. Without a house id it stays empty.
            ShowWithEntries([]);
            if (SettingsManager.instance.GetHouseId() is { Length: > 0 } houseId)
                Client.instance.RE.ListEventsForHouse(houseId, null, ShowWithEntries);
        }
    }

    static bool Mentions(Event entry, string word) => entry.title.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Titles with "Chores", in just that case, and blank ones are dropped, but "mandatory" in any
    /// case is let through first. So "Mandatory Chores" is listed and "Kitchen Chores" is not.
    /// </summary>
    static bool IsListed(Event entry) =>
        Mentions(entry, "mandatory") || !(entry.title.Contains("Chores") || string.IsNullOrWhiteSpace(entry.title));

    static IEnumerable<Event> OwnSecretMissions() =>
        from mission in OpenHouse?.secretMissions.Values.ToList() ?? []
        where mission.housemateId == PlayerController.s_mainPlayer.OrNull()?.playerID
        select new Event
        {
            title = mission.title,
            description = mission.description,
            startTime = mission.startTime,
            endTime = mission.endTime,
            type = "secretMission",
        };

    /// <summary>Days are those of the server's clock.</summary>
    static string? DayOf(Event entry) =>
        entry.startTime <= Now ? null
        : entry.startTime.Date == Now.Date ? "Today"
        : "Tomorrow";

    void AddRows(IEnumerable<Event> events)
    {
        string? day = null;
        foreach (var entry in maxNumEvents < 0 ? events : events.Take(maxNumEvents))
        {
            // DayOf gives null for events that have started, so they get no header here. At 12:00,
            // starts at 11:00, 15:00, 18:00 and 09:00 the next day give "Today" before 15:00 and
            // "Tomorrow" before 09:00.
            if (maxNumEvents != OneRow && DayOf(entry) is { } next && next != day)
                AddHeader(day = next);
            AddRow(entry);
        }
    }

    void AddHeader(string text) =>
        EventsDayPrefab.Instantiate(EventsParent).GetInChildren<Label>(includeInactive: true)!.Text = text;
}
