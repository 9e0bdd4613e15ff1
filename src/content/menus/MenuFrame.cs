namespace Halvenor.Content;

/// <summary>Shows which tab is current, and takes the bars away while anything but a main screen is on show.</summary>
sealed class MenuFrame : Component
{
    public required BottomBarUI Bar { get; init; }
    public required TabLight[] Tabs { get; init; }

    /// <summary>Full screens that show the 3D world, which the bars and the watch page would otherwise cover.</summary>
    public List<SceneObject> CoveredBy { get; } = [];

    bool IsCovered =>
        DataManager.instance.HasTemporaryAccount()
        || TeaserManager.IsTeaserInProgress()
        || CharacterSetupController.instance.OrNull()?.IsCustomisationOpen() == true
        || CoveredBy.Exists(static screen => screen.IsActive);

    protected override void OnLateUpdate()
    {
        var tab = Bar.SelectedButton;
        Require<Canvas>().Enabled = tab != BottomBarUI.HouseTab && Bar.screens[tab].IsActive && !IsCovered;
        Bar.mainScrollSnap.Page = tab == BottomBarUI.WatchTab ? 1 : 0;

        if (SettingsManager.instance.hasHouseAssigned())
            Bar.SetFirstTabSpriteToHouse();
        else
            Bar.SetFirstTabSpriteToKey();
        for (var i = 0; i < Tabs.Length; i++)
            Tabs[i].Show(i == tab, (i == tab ? Bar.spriteSelected : Bar.spriteDeselected)[i]);
    }
}

sealed class TabLight(Image background, Image icon, Label caption) : Component
{
    public void Show(bool isLit, Sprite sprite)
    {
        var scheme = ColorDemo.instance.GetCurrentScheme();
        background.Color = isLit ? scheme.colorTabBar : scheme.colorFooter;
        icon.Color = caption.Color = isLit ? scheme.footerIconSelected : scheme.footerIcon;
        icon.Sprite = sprite;
    }
}
