namespace Halvenor.Tests;

public class ListingConfigurationTests : BackendTest
{
    [Fact]
    public async Task EveryKindOfRowIsOfferedAndEveryRowWithAnAddressFindsEntries()
    {
        var robin = await SignIn();
        var rows = (await robin.Get("realestate/listing_config")).List("listingConfig.spectatorlists");
        string[] kinds =
        [
            "LiveNow",
            "PopularNow",
            "MostDramatic",
            "Tier1Live",
            "Tier2Live",
            "Tier3Live",
            "Tier4Live",
            "Custom",
            "FavoriteHouses",
            "FavoritePlayers",
            "CustomPlayers",
        ];
        Assert.Equal(kinds.Order(), rows.Select(row => row.Text("type")!).Order());
        Assert.Equal(rows.Count, rows.Select(row => row.Text("name")).Distinct().Count());
        foreach (var row in rows.Where(row => row.Text("url") is not null))
        {
            var (service, key) = row.Text("type") == "CustomPlayers" ? ("hr", "players") : ("realestate", "houses");
            Assert.NotEmpty((await robin.Get(service + row.Text("url"))).List(key));
        }
    }
}
