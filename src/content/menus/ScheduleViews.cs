/*
 * Builds the schedule views: a scrolling event list that any screen can embed, the drawer around
 * it, and the popup that describes one event. The list component receives templates for event rows
 * and day headings, plus the sprites for the kinds of event. A caller gets that component back
 * through an out parameter and sets flags on it to choose whose events are listed.
 */
namespace Halvenor.Content;

static class ScheduleViews
{
    /// <summary>
    /// Width of the time column, which is pinned 10 from the right edge and so reaches 122 inwards.
    /// The title and description stop at 112 + 20 = 132, which leaves a gap of 10.
    /// </summary>
    const float TimeWidth = 112;

    /// <summary>A scrolling schedule, for any screen. Set the list's flags to say whose events it shows.</summary>
    public static SceneObject List(out UIEventsList list, int maxRows = UIEventsList.FullList)
    {
        var empty = EmptyState(Icons.Calendar, "Nothing planned yet", "The producers are still plotting.");
        // The out parameter is assigned inside the argument, so the caller holds the very
        // component that is attached to the list.
        return ScrollList("Schedule list", out var rows, empty)
            .With(
                list = new()
                {
                    maxNumEvents = maxRows,
                    EventsParent = rows,
                    EventsPrefab = new("Event", EventRow),
                    EventsDayPrefab = new("Day", () => Row(Heading("").Tinted(Theme.Live)).Padded(new(4, 8, 0, 0))),
                    CompetitionSprite = NotificationViews.Competition,
                    VoteSprite = Icons.Vote.OnDisc(Theme.Main),
                    NominationSprite = NotificationViews.Nomination,
                    ChoreSprite = NotificationViews.Chore,
                    MandatoryChoreSprite = Icons.Broom.OnDisc(Theme.Danger),
                    secretMissionSprite = Icons.Mask.OnDisc(Theme.Violet),
                    RevealSprite = Icons.Television.OnDisc(Theme.Violet),
                    CookingSprite = Icons.Fire.OnDisc(Theme.Gold),
                    EatingSprite = Icons.Cutlery.OnDisc(Theme.Live),
                    importantBGColor = Color.Lerp(Theme.Raised, Theme.Main, 0.25f),
                }
            );
    }

    /// <summary>An unseen list, there from the start for screens that only ask for an event's icon.</summary>
    public static SceneObject IconSource() => new SceneObject("Event icons").Holding(List(out _));

    public static SceneObject Drawer()
    {
        var schedule = List(out var list);
        // Setting flags after the list is built still works, because this is the attached
        // component and not a copy.
        list.EventsListIsForMyHouse = list.EventsListIsForConnectedHouse = true;
        Action close = () => EventsListCompletUIItem.instance.CloseEventsListComplete();
        return NotificationViews
            .SideSheet("Schedule", Icons.Calendar, close, schedule)
            .With(new EventsListCompletUIItem { Fade = true });
    }

    public static SceneObject EventInfo()
    {
        Action close = () => EventInfoPopup.instance.DoHide();
        var card = ModalCard(
            480,
            Icon(null, out var icon, 88),
            Title("", out var title),
            Text("", out var description),
            Button("OK", close).Sized(160)
        );
        return Overlay("Event info", SortOrder.Popups + 10, Scrim(close), card.Centered().Named("Contents"))
            .With(
                new EventInfoPopup
                {
                    isPopup = true,
                    titleText = title,
                    descriptionText = description,
                    iconImage = icon,
                }
            );
    }

    /// <summary>
    /// The row is 80 high: the title takes 10 to 34 and the description 34 to 72. The three time
    /// blocks share one place and all start inactive, so showing two at once would print them over
    /// each other. Clickable has to come before Disabled and the shade, since those act on the
    /// button it adds.
    /// </summary>
    static SceneObject EventRow() =>
        Panel(
                Theme.Raised,
                Icon(null, 48).Named("Image").Pinned(Alignment.Left, 14),
                Text("")
                    .Named("title")
                    .Bold()
                    .OneLine()
                    .Sized(height: 24)
                    .Docked(Alignment.Top, 24, new(76, 10, TimeWidth + 20, 0)),
                Caption("")
                    .Named("description")
                    .Aligned(Alignment.TopLeft)
                    .Sized(height: 38)
                    .Docked(Alignment.Top, 38, new(76, 34, TimeWidth + 20, 0)),
                Caption("").Named("type").Inactive(),
                Times("OneTime", Caption("").Named("Text").OneLine(), Clock(Theme.Text)),
                Times("TimeFromTo", Clock(Theme.Text)),
                Times("TimeBGLive", Badge("BE THERE"), Clock(Theme.Gold))
            )
            .With(new LayoutElement { MinHeight = 80, PreferredHeight = 80 })
            .Clickable(null)
            .Disabled()
            .Tuned<Button>(button => button.DisabledShade = new(new(0.5f, 0.5f, 0.55f)));

    static SceneObject Clock(Color color) => Text("").Named("time").Bold().OneLine().Tinted(color);

    /// <summary>
    /// One variant of the time column, hidden until something activates it. The style becomes the
    /// object's name, which tells the variants apart.
    /// </summary>
    static SceneObject Times(string style, params SceneObject[] lines) =>
        Column(lines).Named(style).Spaced(2).Centered().Sized(TimeWidth).Pinned(Alignment.Right, 10).Inactive();
}
