namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The watch tab's screen: an area between the bars, over a backdrop. The house listing goes on it.</summary>
    public SceneObject WatchPage => field ??= Area("Watch page");

    public MenuBars Menus => field ??= new(WatchPage, MenuAudio, openSettings: () => Settings.DoShow());

    public UIItem ConnectionLost => field ??= ConnectionPanels.ConnectionLost();

    /// <summary>A question with answers of the asker's own.</summary>
    public ConfirmPopup Confirmation => field ??= ConnectionPanels.Confirmation();

    public DeviceChange ScreenWatcher =>
        field ??= new SceneObject("Screen watcher").Add(new DeviceChange { chatInputCanvasCamera = MenuCamera });

    partial void AddMenus()
    {
        Later(() => ScreenWatcher.clickTrapForInput = OwnChat.Root.Require<MobileChatClickTrap>());
        Later(PlaceLayoutAnimator);
        Later(PlaceUprightHeader);
        Add(
            ScreenWatcher.Owner,
            Menus.Root,
            ConnectionLost.Owner,
            Confirmation.Owner,
            ConnectionPanels.Notices(),
            new SceneObject("Colour schemes").With(new ColorDemo { schemes = ColorSchemes.All })
        );
    }

    /// <summary>
    /// In a tall window the watch header's clip and app buttons keep only their icons, and while the search is open
    /// its emblem, title and clip button give it their room.
    /// </summary>
    void PlaceUprightHeader()
    {
        var header = WatchPage.Find("Header")!;
        SceneObject Named(string name) => header.Branch().First(part => part.Name == name);
        WatchPage.Add(
            new UprightHeader
            {
                Buttons = [Named("Newest clip"), Named("Streaming app")],
                Crowded = Named("Close search"),
                GiveWay = [header.Children[0], header.Children[1], Named("Newest clip")],
            }
        );
    }

    /// <summary>
    /// While the own house is on show the browsing layout folds away: the search box shrinks, the filters and pages fade,
    /// the tabs go down, and the house's name plate with its way out fades in. Leaving the house brings them back.
    /// </summary>
    void PlaceLayoutAnimator()
    {
        var search = Listing.SearchBarSearchBar.Owner;
        var plate = HouseHud.Owner.Branch().First(part => part.Name == "House name");
        Menus.Root.Add(
            new UIAnimator
            {
                searchBox = Grouped(search),
                searchBox2 = Grouped(search.Parent!.Children[1]),
                contentSpace = Grouped(Menus.Pages),
                footerBar = Menus.Footer.Rect,
                exitBox = plate.GetOrAdd<CanvasGroup>(),
                sideBarButton = Menus.SideBarButton,
            }
        );
        Menus.Root.Add(new HouseViewLayout { houseOverlay = HouseHud.Owner });

        static Rectangle Grouped(SceneObject part) => part.GetOrAdd<CanvasGroup>().Owner.Rect;
    }
}
