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
        Later(() =>
            WatchPage.Add(
                new CaptionsAsideUpright
                {
                    Buttons =
                    [
                        .. WatchPage
                            .Find("Header")!
                            .Branch()
                            .Where(part => part.Name is "Newest clip" or "Streaming app"),
                    ],
                }
            )
        );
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
