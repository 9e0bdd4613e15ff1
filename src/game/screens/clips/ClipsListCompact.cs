/*
 * Fills a grid with one page of a house's clips. OnEnable loads the own house's list and
 * LoadClipsListForHouse another's; both go through Reload, which settles the house id, fetches the
 * house if needed and passes the page to Show. Show also keeps the seen marks and the unread
 * count, and Finished restores the surrounding screens after a clip.
 */
namespace Halvenor;

/// <summary>A house's clips, newest first; the own house's list marks those that the player has not seen.</summary>
public sealed class ClipsListCompact : Component
{
    /// <summary>
    /// While true, Reload replaces houseId with the own house's id, so LoadClipsListForHouse needs
    /// it to be false.
    /// </summary>
    public bool isMyHouseClipsList = true;
    /// <summary>
    /// With -1 there is no limit and showing the list marks its clips as seen; any other value caps
    /// the rows and only counts the unseen.
    /// </summary>
    public int maxItems = -1;
    public required SceneObject clipsGridParent;
    public required Template clipPrefab;

    public string houseId = "";
    public HouseSummary? houseSummary;

    /// <summary>Shows another house's clips, such as those of the house whose information is open.</summary>
    public void LoadClipsListForHouse(HouseSummary house)
    {
        clipsGridParent.ClearChildren();
        (houseSummary, houseId) = (house, house.id);
        // Runs on the house manager, so the load does not depend on this list being active.
        HouseManager.instance.StartRoutine(Reload());
    }

    protected override void OnEnable()
    {
        if (clipsGridParent.Exists() && isMyHouseClipsList)
            StartRoutine(Reload());
    }

    IEnumerator<Wait> Reload()
    {
        yield return Wait.Until(() => Client.instance.isUser);
        if (isMyHouseClipsList)
            houseId = SettingsManager.instance.GetHouseId();
        // A house already held under this id is reused; a null one never matches and is fetched.
        if (houseSummary?.id != houseId)
        {
            houseSummary = null;
            Client.instance.RE.GetHouse(houseId, house => houseSummary = house);
            yield return Wait.Until(() => houseSummary is not null);
        }
        var house = houseSummary!;
        Client.instance.RE.ListClipsForHouse(house.id, null, page => Show(house, page));
    }

    void Show(HouseSummary house, Page<Clip> page)
    {
        // Drops a reply that comes after the list is gone or has moved on to another house.
        if (!this.Exists() || house.id != houseId)
            return;
        clipsGridParent.ClearChildren();
        var shown = 0;
        foreach (var clip in page)
        {
            // The oldest clip of the page is left for the next one.
            if (shown == page.Count - 1)
                continue;
            var row = clipPrefab.Instantiate(clipsGridParent).Require<ClipUIItem>();
            row.Setup(house, clip, Finished);
            shown++;
            // Has to read the seen marks before the loop below sets them, or no row would fade in.
            if (maxItems == -1 && isMyHouseClipsList && !DataManager.instance.GetClipSeen(clip.id))
                LogsListCompact.FadeIn(row);
            if (maxItems != -1 && shown >= maxItems)
                break;
        }
        // Counted over the whole page, not just the rows: with maxItems 3 and five unseen clips
        // the badge gets 5. An unlimited list reports 0, having just marked them all.
        var unread = 0;
        foreach (var clip in page)
            if (maxItems == -1)
                DataManager.instance.SetClipSeen(clip.id);
            else if (!DataManager.instance.GetClipSeen(clip.id))
                unread++;
        // The badge counts the own house's clips only.
        if (isMyHouseClipsList)
            HouseManager.instance.onUnreadClipsCountUpdated?.Invoke(unread);
        HouseInfoUIItem.instance.OrNull()?.ResizeList(true);
    }

    void Finished()
    {
        if (isMyHouseClipsList)
        {
            BottomBarUI.instance.ButtonPressed(BottomBarUI.ProfileTab);
            BottomBarUI.instance.ShowCharacterOnProfileScreenDelayed();
            // Called directly to load the list afresh, even if the object was never disabled.
            OnEnable();
            return;
        }
        HouseInfoUIItem.ShowAgain();
        HouseListing.instance.OrNull()?.DoShow();
        CharacterSetupController.instance.ResetAndHideAvatar();
    }
}
