namespace Halvenor;

/// <summary>The home screen's panel of every clip of the own house's first page.</summary>
public sealed class ClipsUIItem : UIItem
{
    public static ClipsUIItem instance = null!;

    public SceneObject? clipsGridParent;
    public Template? clipPrefab;

    /// <summary>Where set, the clips are laid out as tiles of several sizes rather than in the grid.</summary>
    public MetroLayoutContainer? clipsWall;

    public void ShowHomescreenClipsView()
    {
        DoShow();
        if (clipsWall is null && (clipsGridParent is null || clipPrefab is null))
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
        if (clipsWall is { } wall)
        {
            ShowOnWall(wall, house, [.. page]);
            return;
        }
        if (clipsGridParent is not { } grid || clipPrefab is not { } row)
            return;
        grid.ClearChildren();
        foreach (var clip in page)
            row.Instantiate(grid).Require<ClipUIItem>().Setup(house, clip, Finished);
    }

    void ShowOnWall(MetroLayoutContainer wall, HouseSummary house, List<Clip> clips)
    {
        wall.ClearContainer();
        // The wall takes its columns from its width, which it has only once the panel stands open.
        wall.DeviceChange_OnResolutionChange(Screen.Size);
        var next = 0;
        wall.onCreateNewMetroElement = tile => tile.Require<ClipUIItem>().Setup(house, clips[next++], Finished);
        // A block of rows takes as many as fit; the rest go into the blocks after it.
        while (next < clips.Count)
            wall.FillContainer(clips.Count - next);
    }

    void Finished()
    {
        BottomBarUI.instance.ButtonPressed(BottomBarUI.ProfileTab);
        DoShow();
    }
}
