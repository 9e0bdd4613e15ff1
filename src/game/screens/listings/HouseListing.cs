namespace Halvenor;

/// <summary>
/// The spectator's house browser on the watch tab: rows of houses and players in the order the backend's listing
/// configuration gives, and a search. It also keeps the listing state that other screens ask about: the player's
/// favourites, and the ranking of the listed houses by their spectators.
/// </summary>
public sealed partial class HouseListing : UIItem
{
    const float FirstFetchDelay = 0.5f;
    const float RefreshSeconds = 60;

    public static HouseListing instance = null!;

    public required Template scrollerPrefab;
    public required Template searchResultScrollPrefab;
    public Template? categoryScrollPrefab;
    public Template? categoryScrollPrefabLarge;
    public required Template houseViewPrefab;
    public Template? houseViewPrefabLarge;
    public required Template playerViewPrefab;

    /// <summary>Exactly one of the two scroll views is active; search mode is when the main one isn't.</summary>
    public required ScrollView mainScrollParent;
    public required ScrollView searchResultScrollParent;
    public SceneObject? Advertisement;
    public required SceneObject searchButton;
    public required SceneObject exitSearchButton;

    public readonly List<CategoryScroller> categoryScrollers = [];
    public readonly List<HouseSummary> housesSpectatorOrdered = [];
    public List<HouseSummary> myFavoriteHouses = [];
    public List<FavouritePlayer> myFavoritePlayers = [];

    ListingData? _currentListingConfig;
    Routine? contentRoutine;
    Routine? _getNewHouseListCoroutine;

    static HouseManager Runtime => HouseManager.instance;

    SceneObject MainContent => mainScrollParent.Content.Owner;

    public void RefreshView()
    {
        _getNewHouseListCoroutine?.Stop();
        _getNewHouseListCoroutine = Runtime.StartRoutine(KeepListingsFresh());
    }

    public void RefreshHouseListings()
    {
        housesSpectatorOrdered.Clear();
        Client.instance.RE.ListingData(ApplyListingConfig);
    }

    /// <summary>The rows to show when the backend offers none of its own.</summary>
    public static string GetNewListingConfig() =>
        """
            {spectatorlists:[
            {type:"FavoritePlayers",name:"Favorite Players",display:"normal"},
            {type:"FavoriteHouses",name:"Favorite Houses",display:"normal"},
            {type:"LiveNow",name:"Live Now",display:"normal"},
            {type:"PopularNow",name:"Popular on Halvenor Now",display:"normal"},
            {type:"Tier3Live",name:"Horror House Live",display:"large"},
            {type:"Custom",name:"Drama Houses",display:"normal",url:"/houses/list?sortBy=createdAt&sortOrder=1&status=live&"},
            {type:"Tier2Live",name:"Future House Live",display:"normal"},
            {type:"Tier1Live",name:"Holiday House Live",display:"normal"}
            ]}
            """;

    public void SetFavHouses(List<HouseSummary> houses) => myFavoriteHouses = houses;

    public void SetFavPlayers(List<FavouritePlayer> players) => myFavoritePlayers = players;

    public bool IsThisHouseAFavorite(string houseId) => myFavoriteHouses.Exists(house => house.id == houseId);

    public bool IsThisPlayerAFavorite(string playerId) => myFavoritePlayers.Exists(player => player.id == playerId);

    /// <summary>Whether the house is among the most watched <paramref name="percentileThreshold"/> percent listed.</summary>
    public bool CheckSpectatorPercentile(HouseSummary summaryReference, float percentileThreshold)
    {
        // Every tile asks three times a frame, so the list is sorted only when a refresh has changed it. The sort is
        // stable: houses watched by as many keep their order.
        if (!IsRanked(housesSpectatorOrdered))
        {
            var ordered = housesSpectatorOrdered.OrderBy(house => house.spectatorsOnline).ToList();
            housesSpectatorOrdered.Clear();
            housesSpectatorOrdered.AddRange(ordered);
        }
        return IsAmongTheLast(housesSpectatorOrdered, summaryReference.id, percentileThreshold);
    }

    static bool IsRanked(List<HouseSummary> houses)
    {
        for (var i = 1; i < houses.Count; i++)
            if (houses[i - 1].spectatorsOnline > houses[i].spectatorsOnline)
                return false;
        return true;
    }

    /// <summary>Whether the house is among the last <paramref name="percent"/> percent, rounded half to even.</summary>
    public static bool IsAmongTheLast(List<HouseSummary> houses, string houseId, float percent)
    {
        var top = (int)Math.Round(percent / 100 * houses.Count, MidpointRounding.ToEven);
        var position = houses.FindIndex(house => house.id == houseId);
        return position >= 0 && position >= houses.Count - top;
    }

    public void OpenProfileView(string playerID, string playerName) =>
        HouseMateProfileScreen.instance.FetchAndViewHouseMate(
            playerName,
            playerID,
            "",
            CharacterSetupController.instance.ResetAndHideAvatar
        );

    /// <summary>Plays the newest clip of all.</summary>
    public void PlayClip() =>
        Client.instance.RE.ListClips(
            null,
            clips =>
            {
                if (clips.Count == 0)
                    return;
                var clip = clips[0];
                Client.instance.RE.GetClipData(
                    clip.id,
                    data =>
                        Client.instance.RE.GetHouse(
                            data.houseId,
                            house => ClipFullSizeScreen.instance.OrNull()?.OpenClipFullScreen(clip, house, null)
                        )
                );
            }
        );

    /// <summary>Places the advert area; it shows wherever it isn't parked at its own width.</summary>
    public void MoveAdvertRectTransform(Vector2 position)
    {
        if (Advertisement is not { } advert)
            return;
        advert.Rect.AnchoredPosition = position;
        advert.SetActive(position.X != advert.Rect.Width);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        StartContent();
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        CloseSearchMode();
        // Parked out of sight, and put away with it, so that it counts no showings there.
        if (Advertisement is { } advert)
            MoveAdvertRectTransform(new(advert.Rect.Width, 0));
    }

    protected override void OnDisable() => StartContent();

    protected override void OnUpdate()
    {
        if (!mainScrollParent.Owner.ActiveSelf)
            SearchStep();
    }

    void StartContent()
    {
        contentRoutine?.Stop();
        contentRoutine = Runtime.StartRoutine(WaitToFetch());
    }

    IEnumerator<Wait> WaitToFetch()
    {
        yield return Wait.Seconds(FirstFetchDelay);
        yield return Wait.Until(() =>
            Client.instance.OrNull() is { } hub
            && hub.isReady()
            && !LoadingScreenOpaque.instance.IsActiveAndEnabled
            && IsActiveAndEnabled
        );
        RefreshView();
        contentRoutine = null;
    }

    IEnumerator<Wait> KeepListingsFresh()
    {
        yield return Wait.Until(() => Client.instance.OrNull()?.isReady() == true);
        while (true)
        {
            RefreshHouseListings();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    void ApplyListingConfig(ListingData config)
    {
        if (IsSameLayout(_currentListingConfig, config))
            categoryScrollers.ForEach(row => row.RefreshFromServer(null));
        else
        {
            foreach (var child in MainContent.Children.ToList())
                child.Destroy();
            categoryScrollers.Clear();
            foreach (var listing in config.spectatorslist)
            {
                var row = scrollerPrefab.Instantiate(MainContent).Require<CategoryScroller>();
                row.Initialize(listing, this);
                row.RefreshFromServer(null);
                categoryScrollers.Add(row);
            }
        }
        _currentListingConfig = config;
    }

    /// <summary>Rows are told apart by their titles alone.</summary>
    static bool IsSameLayout(ListingData? current, ListingData next) =>
        current is not null
        && current.spectatorslist.Count == next.spectatorslist.Count
        && current.spectatorslist.Zip(next.spectatorslist).All(pair => pair.First.name == pair.Second.name);
}
