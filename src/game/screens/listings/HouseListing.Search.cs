/*
 * Runs the search half of the listing. While search mode is open, OnUpdate calls SearchStep, which
 * compares the field with lastSearchTerm, starts both backend searches for a changed term and
 * waits for their pages in houseSearchResults and playerSearchResults. Once both are there,
 * ShowResults builds a fresh row and empties the two fields, so a pair is drawn once. The filter
 * buttons decide only which of the pages is drawn; both searches are sent either way.
 */
namespace Halvenor;

// Search mode: one result row of houses and players whose names hold the term.
public sealed partial class HouseListing
{
    const int LongestTerm = 25;
    const int ShortestTerm = 3;
    const int ResultRowsCleared = 11;

    public required UIItem SearchBarUIItem;
    public required TextField SearchBarSearchBar;
    public Image? searchHouseButtonImage;
    public Image? searchPlayersButtonImage;
    public Label? searchHouseButtonText;
    public Label? searchPlayersButtonText;

    /// <summary>The looks of a lit and an unlit filter button.</summary>
    public Color buttonSelectedColor = Color.White;
    public Color buttonDeselectedColor = Color.Clear;

    /// <summary>The text of a lit and an unlit filter button, to be read on its fill.</summary>
    public Color buttonSelectedTextColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color buttonDeselectedTextColor = Color.White;

    public bool searchHouseOnly;
    public bool searchPlayersOnly;
    public string lastSearchTerm = "";
    public Page<HouseSummary>? houseSearchResults;
    public Page<Player>? playerSearchResults;

    SceneObject ResultContent => searchResultScrollParent.Content.Owner;

    public void OpenSearchMode()
    {
        // Activating the listing runs OnEnable, which closes search mode, so this comes before the
        // views are switched.
        Owner.SetActive(true);
        SearchBarUIItem.DoShow();
        SearchBarSearchBar.Focus();
        mainScrollParent.Owner.SetActive(false);
        searchResultScrollParent.Owner.SetActive(true);
        searchButton.SetActive(false);
        exitSearchButton.SetActive(true);
    }

    /// <summary>
    /// The field's text and the last term stay, so reopening with the same text finds the old row
    /// still there and sends no new search.
    /// </summary>
    public void CloseSearchMode()
    {
        SearchBarUIItem.DoHide();
        mainScrollParent.Owner.SetActive(true);
        searchResultScrollParent.Owner.SetActive(false);
        searchButton.SetActive(true);
        exitSearchButton.SetActive(false);
    }

    public void SearchHousesOnly() => Filter(houses: true);

    public void SearchPlayersOnly() => Filter(houses: false);

    /// <summary>
    /// Houses with myID among their housemates are left out. The strip must carry a ScrollView
    /// itself, whose position is reset to zero one frame after the tiles are added.
    /// </summary>
    public IEnumerator<Wait> PopulateListings(
        List<HouseSummary> categorySummary,
        SceneObject categoryScroll,
        string myID,
        Template houseItemPrefab
    )
    {
        var view = categoryScroll.Require<ScrollView>();
        foreach (var house in categorySummary)
            if (!house.housemates.Exists(housemate => housemate.id == myID))
                houseItemPrefab
                    .Instantiate(view.Content.Owner)
                    .Require<HouseLinkUIItem>()
                    .Setup(house, 0, "specialImage");
        yield return Wait.Frame;
        view.Position = Vector2.Zero;
    }

    public IEnumerator<Wait> PopulateListingsPlayers(List<Player> players, SceneObject categoryScroll, string myID)
    {
        var view = categoryScroll.Require<ScrollView>();
        foreach (var player in players)
        {
            if (player.id == myID)
                continue;
            var tile = playerViewPrefab.Instantiate(view.Content.Owner);
            var icon = tile.GetInChildren<ProfileImageIcon>()!;
            icon.Setup(player.id, player.name, player.tier, player.images, player.verified, player.alumni);
            icon.PlayerData = player;
            // Assigned rather than added, so this replaces any handler the template's button came
            // with.
            if (tile.GetInChildren<Button>() is { } button)
                button.Clicked = () =>
                {
                    CloseSearchMode();
                    OpenProfileView(player.id, player.name);
                };
        }
        yield return Wait.Frame;
        view.Position = Vector2.Zero;
    }

    void Filter(bool houses)
    {
        searchHouseButtonImage?.Color = houses ? buttonSelectedColor : buttonDeselectedColor;
        searchPlayersButtonImage?.Color = houses ? buttonDeselectedColor : buttonSelectedColor;
        searchHouseButtonText?.Color = houses ? buttonSelectedTextColor : buttonDeselectedTextColor;
        searchPlayersButtonText?.Color = houses ? buttonDeselectedTextColor : buttonSelectedTextColor;
        (searchHouseOnly, searchPlayersOnly) = (houses, !houses);
        // Clearing the last term makes the next SearchStep see the field as changed and search
        // again under the new filter; an empty field equals it and sends nothing. Both flags start
        // false, and until a filter is chosen both kinds are shown.
        lastSearchTerm = "";
    }

    void SearchStep()
    {
        var field = SearchBarSearchBar;
        // Cut before the comparison: a pasted text of 30 characters becomes 25, and the next frame
        // finds it unchanged.
        if (field.Text.Length > LongestTerm)
            field.Text = field.Text[..LongestTerm];
        if (field.Text != lastSearchTerm)
        {
            // Recorded even when too short to search: going from "abc" to "ab" sends nothing, but
            // it makes Search drop the replies for "abc" that are still on their way.
            lastSearchTerm = field.Text;
            if (lastSearchTerm.Length >= ShortestTerm)
                Search(lastSearchTerm);
        }
        if (houseSearchResults is { } houses && playerSearchResults is { } players)
            ShowResults(houses, players);
    }

    void Search(string term)
    {
        houseSearchResults = null;
        Client.instance.RE.SearchHouses(
            null,
            term,
            page =>
            {
                // Replies can come in any order, so one for a term the player has since changed is
                // dropped.
                if (term == lastSearchTerm)
                    houseSearchResults = page;
            }
        );
        Client.instance.HR.SearchPlayers(
            term,
            null,
            page =>
            {
                if (term == lastSearchTerm)
                    playerSearchResults = page;
            }
        );
    }

    void ShowResults(Page<HouseSummary> houses, Page<Player> players)
    {
        var content = ResultContent;
        // The list is taken before anything is destroyed, so the loop doesn't walk children that
        // it is removing.
        foreach (var old in content.Children.Take(ResultRowsCleared).ToList())
            old.Destroy();
        var row = searchResultScrollPrefab.Instantiate(content);
        row.SetAsFirstSibling();
        if (row.Branch().FirstOrDefault(part => part.Name == "Title")?.Get<Label>() is { } title)
            title.Text = "Results for: " + lastSearchTerm;
        var me = DataManager.instance.GetPlayerID();
        var strip = row.GetInChildren<ScrollView>()!.Owner;
        if (!searchPlayersOnly)
            HouseManager.instance.StartRoutine(PopulateListings(houses, strip, me, houseViewPrefab));
        if (!searchHouseOnly)
            HouseManager.instance.StartRoutine(PopulateListingsPlayers(players, strip, me));
        (houseSearchResults, playerSearchResults) = (null, null);
    }
}
