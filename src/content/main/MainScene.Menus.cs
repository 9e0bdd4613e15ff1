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
        Add(
            ScreenWatcher.Owner,
            Menus.Root,
            ConnectionLost.Owner,
            Confirmation.Owner,
            ConnectionPanels.Notices(),
            new SceneObject("Colour schemes").With(new ColorDemo { schemes = ColorSchemes.All })
        );
    }
}
