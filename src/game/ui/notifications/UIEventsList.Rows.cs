/*
 * Turns one event into one row of the schedule. AddRow fills a copy of the template, then makes it
 * either compact or tappable, then adds its times and lastly marks it as seen. How the row looks
 * depends on the event's title and type, on the server's time and on how many rows the list may
 * show.
 */
using System.Globalization;

namespace Halvenor;

public sealed partial class UIEventsList
{
    const float CompactHeight = 45;
    const float UnseenFadeSeconds = 2;
    static readonly TimeSpan ShortEvent = TimeSpan.FromMinutes(15);

    public required Template EventsPrefab;
    public required Sprite CompetitionSprite;
    public required Sprite VoteSprite;
    public required Sprite NominationSprite;
    public required Sprite ChoreSprite;
    public required Sprite MandatoryChoreSprite;
    public required Sprite secretMissionSprite;
    public required Sprite RevealSprite;
    public required Sprite CookingSprite;
    public required Sprite EatingSprite;

    /// <summary>A row's background is a plain rounded rectangle where these are left out.</summary>
    public Sprite? ClickableBackgroundSprite;
    public Sprite? importantBGSprite;
    public required Color importantBGColor;

    /// <summary>
    /// The title is tried before the type, so a "vote" titled "Vote Reveal" gets the reveal icon.
    /// An empty type counts as a vote, and an unknown one falls to the competition icon.
    /// </summary>
    public Sprite GetSpriteForEventType(Event entry) =>
        entry.type switch
        {
            _ when IsCompact(entry) => RevealSprite,
            "mandatoryEvent" => MandatoryChoreSprite,
            "chore" or "chores" => ChoreSprite,
            "nomination" => NominationSprite,
            "vote" or "" => VoteSprite,
            "secretMission" => secretMissionSprite,
            "eatDinner" => EatingSprite,
            "dinner" or "cookDinner" or "makeDinner" or "dinnerChore" or "cook" => CookingSprite,
            _ => CompetitionSprite,
        };

    /// <summary>
    /// Judged by the title alone, in upper or lower case. Such a row is low, has no description or
    /// icon, and is not made tappable.
    /// </summary>
    static bool IsCompact(Event entry) => Mentions(entry, "reveal") || Mentions(entry, "bedtime");

    /// <summary>An event's time as the schedule writes it: the local time of day, in hours and minutes.</summary>
    public static string Clock(DateTime utc) => utc.UTCToLocalTime().ToString("HH:mm", CultureInfo.InvariantCulture);

    static void Write(SceneObject row, string path, string text) => row.Find(path)!.Require<Label>().Text = text;

    /// <summary>
    /// The style is the name of a child of the row, which must have a "time" label under it. Other
    /// styles are left as the template has them.
    /// </summary>
    static void ShowTime(SceneObject row, string style, string time)
    {
        row.Find(style)!.SetActive(true);
        Write(row, style + "/time", time);
    }

    /// <summary>
    /// An empty caption also hides its label.
    /// </summary>
    static void ShowOneTime(SceneObject row, DateTime time, string caption = "")
    {
        ShowTime(row, "OneTime", Clock(time));
        Write(row, "OneTime/Text", caption);
        row.Find("OneTime/Text")!.SetActive(caption != "");
    }

    static void Compact(SceneObject row)
    {
        row.Find("description")!.SetActive(false);
        row.Find("Image")!.SetActive(false);
        row.Find("title")!.Rect.SetLeft(25);
        var element = row.Require<LayoutElement>();
        element.MinHeight = element.PreferredHeight = CompactHeight;
    }

    /// <summary>
    /// Fades in the background of an event not seen before, over two seconds, and records it at
    /// once, so that rebuilding the list does not fade it again.
    /// </summary>
    static void MarkSeen(SceneObject row, Event entry)
    {
        if (DataManager.instance.GetEventSeen(entry.id))
            return;
        var background = row.Require<Image>();
        background.Opacity = 0;
        background.CrossFade(1, UnseenFadeSeconds);
        DataManager.instance.SetEventSeen(entry.id);
    }

    void AddRow(Event entry)
    {
        var row = EventsPrefab.Instantiate(EventsParent).Named(entry.title);
        Write(row, "title", entry.title);
        Write(row, "description", entry.description);
        Write(row, "type", entry.type);
        if (IsCompact(entry))
            Compact(row);
        else
            MakeTappable(row, entry);
        // A full list (-1) or one of two or more rows shows times; a list of one does not. This
        // follows MakeTappable because ShowTimes may replace the background set there.
        if (maxNumEvents is FullList or > OneRow)
            ShowTimes(row, entry);
        if (MarksSeen)
            MarkSeen(row, entry);
    }

    /// <summary>
    /// The icon is chosen once and kept for the click, so the popup shows the same one as the row.
    /// EventInfoPopup must have been created by the time of the click.
    /// </summary>
    void MakeTappable(SceneObject row, Event entry)
    {
        var (icon, button) = (GetSpriteForEventType(entry), row.Require<Button>());
        row.Find("Image")!.Require<Image>().Sprite = icon;
        row.Require<Image>().Sprite = ClickableBackgroundSprite;
        button.Interactable = true;
        button.Clicked += () => EventInfoPopup.instance.OpenPopup(entry.title, entry.description, icon);
    }

    /// <summary>
    /// The cases run in order. Compact rows and those of a later day show their start, and events
    /// under way show their end. What is left starts today: at 12:00, an event from 14:00 to 14:15
    /// shows both times, while one ending at 14:10 shows its start on the important background.
    /// Days are compared on the server's UTC clock, though Clock writes local time.
    /// </summary>
    void ShowTimes(SceneObject row, Event entry)
    {
        if (IsCompact(entry) || entry.startTime.Date > Now.Date)
            ShowOneTime(row, entry.startTime);
        else if (entry.startTime < Now)
            ShowOneTime(row, entry.endTime, "Complete by:");
        else if (entry.endTime - entry.startTime >= ShortEvent)
            ShowTime(row, "TimeFromTo", $"{Clock(entry.startTime)}-{Clock(entry.endTime)}");
        else
        {
            ShowTime(row, "TimeBGLive", Clock(entry.startTime));
            var background = row.Require<Image>();
            (background.Sprite, background.Color) = (importantBGSprite, importantBGColor);
        }
    }
}
