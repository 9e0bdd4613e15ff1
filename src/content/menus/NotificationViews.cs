/*
 * Builds the notification views in code: a side drawer, a large popup and the layer that toasts
 * appear on. A builder lays out its labels and icons first, catches them in out variables, and
 * then attaches the component that gets those references, which is why so many texts start empty.
 * Rows that come and go are handed over as named templates around the private row builders. The
 * schedule borrows the side sheet and some of the icon discs, so a change to those shows there
 * too.
 */
namespace Halvenor.Content;

static class NotificationViews
{
    /// <summary>
    /// Left padding of an entry's text, which makes room for its icon. In Entry the icon is 44 wide
    /// and hangs 56 to the left of the title, so it spans 12 to 56 and leaves a gap of 12 before
    /// the text at 68. Change these numbers together.
    /// </summary>
    const float TextInset = 68;

    /// <summary>
    /// These discs are evaluated on each read, not stored. The schedule reads the competition,
    /// nomination and chore ones, so recolouring those here reaches both lists.
    /// </summary>
    public static Sprite Normal => Icons.Megaphone.OnDisc(Theme.Violet);
    public static Sprite Competition => Icons.Trophy.OnDisc(Theme.Gold);
    public static Sprite Nomination => Icons.Target.OnDisc(Theme.Danger);
    public static Sprite Chore => Icons.Broom.OnDisc(Theme.Sky);
    static Sprite Eviction => Icons.Suitcase.OnDisc(Theme.Main);
    static Sprite Veto => Icons.Veto.OnDisc(Theme.Live);
    static Sprite Medal => Icons.Medal.OnDisc(Theme.Gold);

    /// <summary>A panel along the right edge, over a scrim that closes it. In a tall window it keeps its text's size.</summary>
    public static SceneObject SideSheet(string title, Sprite icon, Action close, SceneObject list) =>
        Overlay(
                title + " drawer",
                SortOrder.Sheets + 60,
                Scrim(close),
                Card(Row(Emblem(icon, Theme.Violet, 44), Title(title).Wide(), CloseButton(close)), list.Tall())
                    .Spaced(16)
                    .Rounded(22)
                    .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
                    .Spanning(Vector2.UnitX, Vector2.One, new(-540, 16, 16, 16))
                    .Tuned<ContentFitter>(fitter => fitter.FitWidth = fitter.FitHeight = false)
            )
            .With(new UprightScaling());

    public static SceneObject Drawer()
    {
        var empty = EmptyState(Icons.Bell, "All quiet", "Nominations, competitions and gifts will show up here.");
        // The rows container becomes the parent for new entries below, and the ScrollView is taken
        // from the list itself, so ScrollList has to supply both.
        var list = ScrollList("Notification list", out var rows, empty)
            .With(new ListLoaderScrollRect { loaderPrefab = new("Loader", Loader), refreshNotifications = true });
        // The close action looks up the instance when it is pressed, not now, because the
        // component is created only further down in this same expression.
        return SideSheet("Notifications", Icons.Bell, () => NotificationsUIItem.instance.CloseNotifications(), list)
            .With(
                new NotificationsUIItem
                {
                    Fade = true,
                    IconBadgeSprite = Medal,
                    IconCompetitionSprite = Competition,
                    IconEvictionSprite = Eviction,
                    IconNominationSprite = Nomination,
                    IconChoreSprite = Chore,
                    IconVetoSprite = Veto,
                    IconNormalSprite = Normal,
                    NotificationPrefab = new("Notification", NotificationRow),
                    GiftPrefab = new("Gift", GiftRow),
                    NotificationsParent = rows,
                    scrollRect = list.Require<ScrollView>(),
                }
            );
    }

    // The popup gives its box a size in a larger unit than the screen's, so the box is scaled down and its type up.
    public static SceneObject Important()
    {
        // Sizes inside the box are multiplied by this: 852 by 388 becomes 639 by 291, and the
        // title's 40 becomes 30.
        const float Scale = 0.75f;
        Action close = () => ImportantNotificationUIItem.instance.CloseNotifications();
        // The box has a fixed size, so a long message has to fit into it: four lines at most, in
        // type that may shrink from 24 towards 17.
        var box = ModalCard(
                852,
                Icon(Competition, out var large, 330).Named("Large icon").With(new PopIn()),
                Row(
                        Icon(Normal, out var small, 140),
                        Column(
                                Row(
                                    Eyebrow("House announcement").FontSize(19).Wide(),
                                    Caption("", out var time).FontSize(19)
                                ),
                                Title("", out var title).FontSize(40).OneLine().BestFit(26),
                                Text("", out var message).FontSize(24).Lines(4).BestFit(17).Aligned(Alignment.TopLeft)
                            )
                            .Spaced(Theme.Gap)
                            .Wide()
                    )
                    .Spaced(32)
                    .Wide(),
                Button("Got it", close, size: ButtonSize.Large).FontSize(24).Sized(280, 64)
            )
            .Sized(852, 388)
            .Padded(new(48, 32))
            .Centered();
        // The scale sits on a parent, so the box that is handed over as contentRect is not itself
        // scaled.
        var scaled = new SceneObject("Scaled").Scaled(Scale).Holding(box);
        return Overlay("Important notification", SortOrder.Popups + 20, Scrim(close), Area("Contents", scaled))
            .With(new UprightScaling())
            .With(
                new ImportantNotificationUIItem
                {
                    isPopup = true,
                    contentRect = box.Rect,
                    IconTutorialSprite = Icons.Help.OnDisc(Theme.Live),
                    IconCompetitionSprite = Competition,
                    IconEvictionSprite = Eviction,
                    IconNominationSprite = Nomination,
                    IconChoreSprite = Chore,
                    IconVetoSprite = Veto,
                    IconNormalSprite = Normal,
                    titleText = title,
                    descriptionText = message,
                    timeText = time,
                    iconImage = small,
                    iconBigImage = large,
                }
            );
    }

    public static SceneObject Toasts()
    {
        // Exactly the size of one BadgeToast, 460 by 104, so keep the two in step.
        var badges = new SceneObject("Badges").Sized(460, 104).Pinned(Alignment.Top, y: 80).ClickThrough();
        var toasts = Column().Named("Toast rows").Sized(380).Pinned(Alignment.TopLeft, y: 88);
        var notice = Row(Heading("").OneLine(), Icon(Icons.Megaphone, color: Theme.Gold))
            .Named("Notice")
            .Padded(new(24, 12))
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Gold.WithAlpha(0.5f), 1.5f)
            .Pinned(Alignment.Top, y: 200)
            .Grouped(out var noticeGroup);
        // The notice is there from the start but switched off. OnScreenNotice gets this same group
        // below, and so has the handle to bring it up.
        noticeGroup.Off();
        return Overlay("Toasts", SortOrder.Toasts, badges, toasts, notice)
            .With(new UprightScaling())
            .With(
                new NotificationsManager
                {
                    badgePrefab = new("Badge toast", BadgeToast),
                    badgeParent = badges.Rect,
                    notificationPrefab = new("Toast", ToastRow),
                    notificationParent = toasts.Rect,
                    onScreenNotification = notice.Add(new OnScreenNotice { canvasGroup = noticeGroup }),
                }
            );
    }

    static SceneObject Loader() => Row(Spinner(28)).Centered().Sized(height: 44);

    /// <summary>
    /// The row components that use this layout are given no label references, so the names set here
    /// and in the callers are the only handles on the texts. Check those components before renaming
    /// one.
    /// </summary>
    static SceneObject Entry(string title, string text, Sprite icon) =>
        Column(
                Text(title).Named("Title").Bold().OneLine().Holding(Icon(icon, 44).Anchored(Alignment.TopLeft, -56)),
                Caption(text).Named("Text")
            )
            .Spaced(2)
            .Padded(new(TextInset, 12, 14, 12))
            .AtLeast(height: 68)
            .Filled(Theme.Raised, 12);

    static SceneObject NotificationRow() =>
        Entry("", "", Normal)
            .Holding(Caption("").Named("Time").Tinted(Theme.Live).OneLine())
            .With(new Basic_NotificationObject());

    static SceneObject GiftRow() =>
        Entry("You received a Gift", "from a friend", Icons.Gift.OnDisc(Theme.Main))
            .Bordered(Theme.Gold.WithAlpha(0.7f), 1.5f)
            .Holding(Button("Open", null, Tone.Gold, size: ButtonSize.Small).Pinned(Alignment.Right, 14))
            .With(new Gift_NotificationObject());

    /// <summary>
    /// The starburst comes before the medal so that it lies behind it, and at 150 it reaches 39
    /// past the 72 box on either side. Across, 460 less 40 of padding, 72 of medal and 20 of
    /// spacing leaves 328 for the text.
    /// </summary>
    static SceneObject BadgeToast() =>
        Row(
                new SceneObject("Medal").Sized(72, 72).Holding(Starburst(150), Icon(Medal, out var icon, 72)),
                Column(
                        Eyebrow("Badge unlocked").Tinted(Theme.Gold),
                        Heading("", out var title).OneLine(),
                        Caption("", out var message).Lines(2).Aligned(Alignment.TopLeft)
                    )
                    .Spaced(0)
                    .Wide()
            )
            .Sized(460, 104)
            .Spaced(20)
            .Padded(new(20, 8))
            .Filled(Theme.Card, 22)
            .Bordered(Theme.Gold, 2)
            .Shadowed()
            .With(
                new BadgeNotification
                {
                    isPopup = true,
                    title = title,
                    message = message,
                    badgeIcon = icon,
                }
            );

    static SceneObject ToastRow()
    {
        // Declared ahead of the row because the two need each other: the row's click handler
        // captures this variable, and the component can be added only once the row exists. The
        // handler reads the variable when clicked, by which time it has been assigned.
        NotificationObject toast = null!;
        var row = Card(
                Row(
                    Icon(Normal, 40),
                    Heading("", out var title).OneLine().Wide(),
                    CloseButton(null).Out(out Button clear)
                ),
                Text("", out var message).Lines(2).Aligned(Alignment.TopLeft),
                Caption("", out var time).Tinted(Theme.Live)
            )
            .Sized(height: 180)
            .Clipped()
            .Grouped(out _)
            .Clickable(() => toast.ShowNotification());
        // The close button was built without an action, so it reaches the component as
        // clearButton, together with the labels to fill.
        toast = row.Add(
            new NotificationObject
            {
                notificationTitle = title,
                notificationMessage = message,
                notificationTime = time,
                clearButton = clear,
            }
        );
        return row;
    }
}
