/*
 * Holds a row's downloaded data (houses, players) apart from the tiles on screen (housesActive,
 * playersActive) and brings the second into line with the first. Initialize must come first, then
 * RefreshFromServer(null) starts a download, during which OnUpdate leaves the tiles alone. Once it
 * ends, an empty row is filled in one go, while a filled one is changed a few tiles at a time, at
 * intervals of updateItemTime. A tile whose entry has left the data is stale, and is either reused
 * for a new entry or destroyed.
 */
namespace Halvenor;

/// <summary>
/// One row of the house listing: the houses or players of one category, downloaded page by page and kept current in
/// small steps, so that a refresh never rebuilds the whole strip at once.
/// </summary>
public sealed partial class CategoryScroller : Component
{
    const float LargeHeight = 400;
    const int EnoughEntries = 10;
    const float GiveUpSeconds = 5;
    const int TutorialItemLimit = 3;

    public required Label TextTitle;
    public required SceneObject itemParent;
    public required Template itemHousePrefab;

    /// <summary>The tile of a tall row, where one is given.</summary>
    public Template? itemHousePrefabLarge;
    public required Template itemPlayerPrefab;
    public required Rectangle mainTransform;
    public string houseImageType = "";
    public string overlayPlayerImageType = "";

    public string type = "";
    public string url = "";
    public string title = "";
    public string display = "";
    public HouseListing? houseListing;

    public List<HouseSummary> houses = [];
    public List<Player> players = [];
    public readonly List<HouseLinkUIItem> housesActive = [];
    public readonly List<ProfileImageIcon> playersActive = [];

    public float updateItemTime = 1;
    public float updateItemTimer;
    /// <summary>
    /// The limit on counted changes in one pass, applied to houses and to players separately.
    /// </summary>
    public int housesUpdateCountPerLoop = 2;
    /// <summary>
    /// Seconds since the latest request, not since the refresh began.
    /// </summary>
    public float loadingTimeout;
    public bool isStillRefreshing;
    /// <summary>
    /// How many favourite records the current refresh still counts on, including those already
    /// received; only the favourites' routines use the two totals.
    /// </summary>
    public int totalHousesDownloaded;
    public int totalPlayersDownloaded;

    static RealEstateService RE => Client.instance.RE;
    static HumanResourcesService HR => Client.instance.HR;

    bool HasItems => housesActive.Count > 0 || playersActive.Count > 0;

    public void Initialize(Listing config, HouseListing listing)
    {
        (type, url, display, title) = (config.type, config.url, config.display, config.name);
        TextTitle.Text = title;
        houses = [];
        players = [];
        housesActive.Clear();
        playersActive.Clear();
        // The row stays hidden until SetupHouseLinkUIItemsForFirstTime has made a tile for it.
        Owner.SetActive(false);
        if (display == "large")
            mainTransform.Height = LargeHeight;
        houseListing = listing;
    }

    /// <summary>
    /// A null id starts afresh and is ignored while a refresh is running; any other id continues
    /// the running one after that entry, so it must pass the check and keep the lists.
    /// </summary>
    public void RefreshFromServer(string? lastId)
    {
        if (lastId is null && isStillRefreshing)
            return;
        (loadingTimeout, isStillRefreshing) = (0, true);
        // The tiles stay on screen while the new lists fill, and are compared with them only
        // afterwards.
        if (lastId is null)
        {
            (houses, players) = ([], []);
            (totalHousesDownloaded, totalPlayersDownloaded) = (0, 0);
        }
        Request(lastId);
    }

    /// <summary>
    /// Leaves out the player's own house and own entry. It adds tiles without looking for existing
    /// ones, so call it only while HasItems is false.
    /// </summary>
    public void SetupHouseLinkUIItemsForFirstTime()
    {
        var ownHouse = SettingsManager.instance.GetHouseId();
        foreach (var house in houses)
            if (house.id != ownHouse)
                CreateANewHouseItem(house);
        var me = Client.instance.playerId;
        foreach (var player in players)
            if (player.id != me)
                CreateANewPlayerItem(player);
        // With nothing to show, the row is hidden, title and all.
        Owner.SetActive(HasItems);
    }

    public void CreateANewHouseItem(HouseSummary house)
    {
        if (IsHeldByTutorial)
            return;
        // A large row without a large template falls back to the ordinary one.
        var template = display == "large" ? itemHousePrefabLarge ?? itemHousePrefab : itemHousePrefab;
        var tile = template.Instantiate(itemParent).Require<HouseLinkUIItem>();
        tile.Setup(house, 0, houseImageType);
        housesActive.Add(tile);
    }

    public void CreateANewPlayerItem(Player h)
    {
        if (IsHeldByTutorial)
            return;
        var icon = itemPlayerPrefab.Instantiate(itemParent).GetInChildren<ProfileImageIcon>()!;
        Bind(icon, h);
        playersActive.Add(icon);
    }

    /// <summary>
    /// One pass over the houses in downloaded order, stopped by the change limit. With a limit of
    /// 2, five new houses and nothing else to change take three passes: 2, 2 and 1.
    /// </summary>
    public void UpdateHouseLinkUIItems()
    {
        var changes = 0;
        var ownHouse = SettingsManager.instance.GetHouseId();
        foreach (var house in houses)
        {
            if (changes >= housesUpdateCountPerLoop)
                break;
            // One house may have several tiles, and all of them are looked up by id.
            var shown = housesActive.FindAll(tile => tile.HouseData?.id == house.id);
            if (shown.Count > 0)
            {
                foreach (var tile in shown)
                {
                    // Only a tile that reports a change counts, so unchanged houses at the front
                    // don't use up the limit.
                    if (!tile.UpdateWithNewInfo(house))
                        break;
                    changes++;
                }
            }
            else if (housesActive.Count > 0 && IsStale(housesActive[0]))
                housesActive[0].UpdateWithNewInfo(house);
            else if (house.id != ownHouse)
            {
                CreateANewHouseItem(house);
                changes++;
            }
        }
        // At most one stale tile goes in each pass, so a row shrinks gradually too.
        if (housesActive.Find(IsStale) is { } stale)
        {
            housesActive.Remove(stale);
            stale.RemoveAndDestroy();
        }
    }

    /// <summary>
    /// The same kind of pass for players, except that a player already shown is skipped rather than
    /// updated, and rebinding a stale icon counts as a change.
    /// </summary>
    public void UpdatePlayerUIItems()
    {
        var changes = 0;
        var me = Client.instance.playerId;
        foreach (var player in players)
        {
            if (changes >= housesUpdateCountPerLoop)
                break;
            if (playersActive.Exists(icon => icon.playerId == player.id))
                continue;
            if (playersActive.Count > 0 && IsStale(playersActive[0]))
                Bind(playersActive[0], player);
            else if (player.id != me)
                CreateANewPlayerItem(player);
            else
                continue;
            changes++;
        }
        if (playersActive.Find(IsStale) is { } stale)
        {
            playersActive.Remove(stale);
            // Destroying only the icon would leave the rest of its tile in the row.
            TileOf(stale).Destroy();
        }
    }

    protected override void OnUpdate()
    {
        // The lists are incomplete during a download, and comparing against them would make good
        // tiles look stale. The timeout frees the row if an answer never comes.
        if (isStillRefreshing)
        {
            loadingTimeout += Time.Delta;
            if (loadingTimeout > GiveUpSeconds)
                isStillRefreshing = false;
            return;
        }
        // Tried on each update while the row is empty, so entries that are in the lists after a
        // timeout still get shown.
        if (!HasItems)
        {
            SetupHouseLinkUIItemsForFirstTime();
            return;
        }
        updateItemTimer -= Time.Delta;
        // The timer starts at 0, so the first pass runs on the first update that finds tiles, and
        // later ones wait for updateItemTime.
        if (updateItemTimer >= 0)
            return;
        updateItemTimer = updateItemTime;
        UpdateHouseLinkUIItems();
        UpdatePlayerUIItems();
    }

    /// <summary>
    /// During a tutorial the row stops growing at TutorialItemLimit children; tiles already there
    /// stay.
    /// </summary>
    bool IsHeldByTutorial =>
        itemParent.Children.Count >= TutorialItemLimit && TutorialSequencer.IsAnyTutorialInProgress();

    /// <summary>
    /// A tile without HouseData compares as a null id, which matches no house that has one, so it
    /// counts as stale.
    /// </summary>
    bool IsStale(HouseLinkUIItem tile) => !houses.Exists(house => house.id == tile.HouseData?.id);

    bool IsStale(ProfileImageIcon icon) => !players.Exists(player => player.id == icon.playerId);

    /// <summary>The icon may lie deep in its tile.</summary>
    SceneObject TileOf(Component item)
    {
        var tile = item.Owner;
        // Climbs to the direct child of itemParent: for itemParent > tile > frame > icon it
        // returns the tile. Outside itemParent it would end at the topmost object.
        while (tile.Parent is { } parent && parent != itemParent)
            tile = parent;
        return tile;
    }

    void Bind(ProfileImageIcon icon, Player player)
    {
        icon.Setup(player.id, player.name, player.tier, player.images, player.verified, player.alumni);
        icon.PlayerData = player;
        // Assigned rather than added, so a reused tile opens its new player and not the former one
        // as well.
        if (TileOf(icon).GetInChildren<Button>() is { } button)
            button.Clicked = () => houseListing?.OpenProfileView(player.id, player.name);
    }
}
