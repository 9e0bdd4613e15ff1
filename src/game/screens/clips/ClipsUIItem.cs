namespace Halvenor;

/// <summary>The home screen's panel of every clip of the own house's first page.</summary>
public sealed class ClipsUIItem : UIItem
{
    public static ClipsUIItem instance = null!;

    public SceneObject? clipsGridParent;
    public Template? clipPrefab;

    public void ShowHomescreenClipsView()
    {
        DoShow();
        if (clipsGridParent is null || clipPrefab is null)
            return;
        var estate = Client.instance.RE;
        estate.GetHouse(
            SettingsManager.instance.GetHouseId(),
            house => estate.ListClipsForHouse(house.id, null, page => Show(house, page))
        );
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    void Show(HouseSummary house, Page<Clip> page)
    {
        if (clipsGridParent is not { } grid || clipPrefab is not { } row)
            return;
        grid.ClearChildren();
        foreach (var clip in page)
            row.Instantiate(grid).Require<ClipUIItem>().Setup(house, clip, Finished);
    }

    void Finished()
    {
        BottomBarUI.instance.ButtonPressed(BottomBarUI.ProfileTab);
        DoShow();
    }
}
