/*
 * Visits live houses in repeated rounds that DownloadHousesAndTakeScreenshot starts. BeginTour
 * takes the list of live houses, adds five titled rows of the tier-one ones to the main view and
 * picks a house at random from the whole list, whatever its tier. Tour opens that house, stays,
 * closes it, rests and calls DownloadHousesAndTakeScreenshot again, so each round works from a new
 * list.
 */
namespace Halvenor;

// The house tour: a developer's walk through the live houses, one after another, with made-up rows of tier-one houses.
public sealed partial class HouseListing
{
    const float TourStaySeconds = 20;
    const float TourRestSeconds = 5;

    public void DownloadHousesAndTakeScreenshot() => Client.instance.RE.ListLiveHouses(null, BeginTour);

    void BeginTour(Page<HouseSummary> page)
    {
        // Returning here also ends the tour, since the next round is started only at the end of
        // Tour.
        if (page.Count == 0 || categoryScrollPrefab is null || categoryScrollPrefabLarge is null)
            return;
        var source = page.FindAll(house => house.tier == 1);
        var large = houseViewPrefabLarge ?? houseViewPrefab;
        (Template Row, string Title, IEnumerable<HouseSummary> Houses, Template Tile)[] rows =
        [
            (categoryScrollPrefabLarge, "Best Competitors", source.OrderBy(house => house.createdAt), large),
            (categoryScrollPrefab, "Most Drama", source, houseViewPrefab),
            (categoryScrollPrefab, "Temper Tantrums", source.OrderByDescending(house => house.name), houseViewPrefab),
            (categoryScrollPrefabLarge, "Tier One Houses", source.OrderBy(house => house.name), large),
            (categoryScrollPrefab, "Trending", source, houseViewPrefab),
        ];
        foreach (var (template, title, houses, tile) in rows)
        {
            var row = template.Instantiate(MainContent);
            // Each row goes in at index 1 and pushes the earlier ones down, so they end up in
            // reverse: Trending at 1, Best Competitors at 5.
            row.SiblingIndex = 1;
            if (row.Branch().FirstOrDefault(part => part.Name == "Title")?.Get<Label>() is { } label)
                label.Text = title;
            var content = row.GetInChildren<ScrollView>()?.Content.Owner ?? row;
            foreach (var house in houses)
                tile.Instantiate(content).Require<HouseLinkUIItem>().Setup(house, 0, "specialImage");
        }
        StartRoutine(Tour(page[Rng.Range(0, page.Count)]));
    }

    IEnumerator<Wait> Tour(HouseSummary house)
    {
        OtherHouseScreen.instance.OpenOtherHouseScreen(house.id, null);
        // The stay is counted from when the loading screen has gone, not from the opening.
        yield return Wait.While(() => LoadingScreenOpaque.instance.Owner.ActiveSelf);
        yield return Wait.Seconds(TourStaySeconds);
        OtherHouseScreen.instance.CloseOtherHouseScreen();
        yield return Wait.Seconds(TourRestSeconds);
        DownloadHousesAndTakeScreenshot();
    }
}
