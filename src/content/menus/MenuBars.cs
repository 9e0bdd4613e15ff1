/*
 * Builds the frame around the main screens: a top bar, a bottom bar with three tabs, and between
 * them a carousel with the watch page. The constructor does the work in a fixed order, pages and
 * tabs first, then the bar that drives them, then the frame and the root overlay that hold it all.
 * A tab press goes to the house directly or to BottomBarUI, which holds the pager. The balances,
 * bell and other buttons look up their screens only when pressed, so those may be built later than
 * the menus.
 */
using Role = Halvenor.ColorDemoSetter.ColorToSetTo;

namespace Halvenor.Content;

/// <summary>The frame around the main screens: the top bar, the tabs, and the slide between profile and watching.</summary>
sealed class MenuBars
{
    /// <summary>
    /// Used for both bars and for the inset of the pages, which keeps the pages' edges against the
    /// bars when it changes.
    /// </summary>
    const int BarHeight = 60;

    public MenuBars(SceneObject watchPage, AudioController audio, Action openSettings)
    {
        // The first page is a bare area, through which the profile shows, and the second is the
        // watch page. The carousel's own image must let the pointer through, or it would take the
        // presses meant for what lies beneath.
        var pages = Carousel("Pages", out var pager, Area("Over the profile"), Backdrop(watchPage))
            .Tuned<Image>(image => image.BlocksPointer = false)
            .Stretched(new(0, BarHeight, 0, BarHeight));
        // A drag must not turn the page by itself, since the bar and its tabs would then not have
        // led the change.
        pager.AllowsSwipe = false;
        pages.Add(new ScreenContainerUIItem { contenRectTransform = pages.Rect });

        // House, watch, profile: the bar's lists below follow this order by index. Bar is still
        // null here, and the clicks read it only when they happen, by which time it is set.
        TabLight[] tabs =
        [
            Tab("House", MyHouseScreen.GoIn),
            Tab("Watch", () => Bar!.ButtonPressed(BottomBarUI.WatchTab)),
            Tab("Profile", () => Bar!.ButtonPressed(BottomBarUI.ProfileTab)),
        ];
        TabRow = Row(tabs.Select(tab => tab.Owner.Tall())).Named("Tabs").Evenly().Spaced(4).Stretched(new(10, 5));
        var bottom = Strip("Bottom bar", Alignment.Bottom, Role.colorFooter, TabRow);
        // The screens, buttons and both sprite lists run in step with the tabs, so a tab added or
        // moved needs the same change in each. Index 1 is the watch tab. The house and profile
        // screens are bare objects made here and are not in the carousel.
        Bar = bottom.Add(
            new BottomBarUI
            {
                bottomBarRectTransform = bottom.Rect,
                bottomBarContentRectTransform = TabRow.Rect,
                screens = [new("House page"), watchPage, new("Profile page")],
                mainScrollSnap = pager,
                UIButtons = [.. tabs.Select(tab => tab.Require<Button>())],
                spriteDeselected = [Icons.Key, Icons.Television, Icons.Person],
                spriteSelected = [Icons.Key, Icons.Television, Icons.Person],
                houseDeselected = Icons.Home,
                houseSelected = Icons.Home,
                joinHouseDeselected = Icons.Key,
                joinHouseSelected = Icons.Key,
                profileDeselected = Icons.Person,
                profileSelected = Icons.Person,
                playDeselected = Icons.Play,
                playSelected = Icons.Play,
                menuAudioController = audio,
                menuMusic = Soundtrack.Menu,
                audioLoadingMusic = Soundtrack.Loading,
                menuSfx = Mixers.MenuSnapshots[0],
                watchClip = Sounds.Whoosh,
                playClip = Sounds.Sparkle,
            }
        );
        // Needs the bar and the tabs, so it comes after both.
        Frame = new MenuFrame { Bar = Bar, Tabs = tabs };
        (Pages, Footer) = (pages, bottom);
        // The two bars follow the pages, so that they are painted over them. TopBar also hands
        // back its look button, which is kept for the layout animator.
        Root = Overlay("Menus", SortOrder.Pages + 20, pages, TopBar(openSettings, out var sideBar), bottom)
            .With(new ScaleMenuCanvasForDevice())
            .With(Frame);
        SideBarButton = sideBar;
    }

    public SceneObject Root { get; }
    /// <summary>
    /// Carries the layout group that the tutorials look for when they point at the tabs.
    /// </summary>
    public SceneObject TabRow { get; }
    public BottomBarUI Bar { get; }
    /// <summary>
    /// Screens that hide the menus, such as the clip viewer and the quiz, add themselves to its
    /// CoveredBy list from their own parts.
    /// </summary>
    public MenuFrame Frame { get; }

    /// <summary>What lies between the bars: the watch page and the profile's backdrop.</summary>
    public SceneObject Pages { get; }
    /// <summary>
    /// The whole bottom strip with its rim, not just the row of tabs; the layout animator moves it
    /// while the house is shown.
    /// </summary>
    public SceneObject Footer { get; }

    /// <summary>Opens the editor from the top bar; it steps aside whenever the avatar itself is on show.</summary>
    public SceneObject SideBarButton { get; }

    /// <summary>Opens the notifications, and wears the count of new ones.</summary>
    public static SceneObject Bell(Tone tone = Tone.Quiet, float size = 44) =>
        IconButton("Notifications", Icons.Bell, () => NotificationsUIItem.instance.OpenNotifications(), tone, size)
            .Holding(CountBadges.Notifications());

    /// <summary>
    /// Lays out one row in which the spacer takes the free width, pushing everything after it to
    /// the right. The clock, the balances' labels and the bell come out of their builders so that
    /// components can be attached to them below.
    /// </summary>
    static SceneObject TopBar(Action openSettings, out SceneObject sideBar)
    {
        // Worded, since a hanger alone reads to a newcomer as anything from a shop to a wardrobe.
        sideBar = Button(
            "My look",
            () => ProfileUIItem.instance.OpenCharacterCreator(),
            Tone.Quiet,
            Icons.Hanger,
            ButtonSize.Small
        );
        // Beside the spacer, so that the name and the balances keep their places while it steps aside.
        var contents = Row(
                Emblem(Icons.Eye, Theme.Main, 36),
                Heading("HALVENOR").Tuned<Label>(label => label.Weight = FontWeight.Black),
                Dot(Theme.Live, 8),
                Text("", out var clock).Named("Clock").Tinted(Theme.Quiet).OneLine(),
                Spacer(),
                sideBar,
                Balance("Cash", out var cash, getMore: () => IAP_Popup.Instance.DoShow()),
                Balance("Tokens", out var tokens, Icons.Token, () => BuyTokensScreen.instance.Open()),
                Bell().As(out var bell),
                IconButton("Settings", Icons.Settings, openSettings, Tone.Quiet, 44)
            )
            .Padded(new(Theme.Margin, 0))
            .Stretched();
        // The number components go on the labels' own objects, and the balance around each label
        // is one parent up, which is what becomes clickable. A change in how Balance nests its
        // label would move the click target.
        cash.Owner.Add(new CashNumber());
        tokens.Owner.Add(new TokensNumber());
        // The whole balance opens its shop, a target for a finger where the plus on it is not.
        cash.Owner.Parent!.Clickable(() => IAP_Popup.Instance.DoShow());
        tokens.Owner.Parent!.Clickable(() => BuyTokensScreen.instance.Open());
        var bar = Strip("Top bar", Alignment.Top, Role.colorHeader, contents);
        return bar.With(
            new TopBarUIItem
            {
                topBarRectTransform = bar.Rect,
                timeText = clock,
                notificationButton = bell,
            }
        );
    }

    // The bars place themselves by their middles.
    static SceneObject Strip(string name, Alignment edge, Role role, SceneObject contents)
    {
        // The rim goes on the side that faces the pages: the bottom of the top bar, the top of the
        // bottom one. With its pivot in the middle, a strip of 60 stands 30 inside its edge, so y
        // is -30 at the top and 30 at the bottom.
        var isTop = edge == Alignment.Top;
        var rim = Area("Rim").Filled(Theme.Main.WithAlpha(0.7f), Theme.Violet.WithAlpha(0.7f), 0);
        var strip = Area(name, rim.Docked(isTop ? Alignment.Bottom : Alignment.Top, 2), contents)
            .Filled(Theme.Well, 0)
            .With(new ColorDemoSetter { colorSetting = role })
            .Docked(edge, BarHeight);
        (strip.Rect.Pivot, strip.Rect.AnchoredPosition) = (new(0.5f), new(0, (isTop ? -BarHeight : BarHeight) / 2));
        return strip;
    }

    /// <summary>
    /// The icon starts without a picture, since the bar is given the sprites for both states of
    /// each tab. Clickable has to stay, because the constructor requires a Button on every tab.
    /// </summary>
    static TabLight Tab(string caption, Action click) =>
        Column(Icon(null, out var icon, 22), Caption(caption).Bold().OneLine().Out(out Label label))
            .Named(caption + " tab")
            .Spaced(0)
            .Centered()
            .Filled(Theme.Well, 12)
            .Out(out Image background)
            .Clickable(click)
            .Add(new TabLight(background, icon, label));
}
