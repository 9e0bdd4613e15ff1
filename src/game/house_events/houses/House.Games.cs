/*
 * Adds and removes games, and marks the furniture that the local player may search during a
 * treasure hunt. Both methods get the pieces from HidingPlacesToSearch, change their interactions
 * and announce each piece as updated.
 */
namespace API.Data;

public partial class House
{
    const string SearchInteraction = "search";

    public void addGame(Json data)
    {
        var game = new Game(data);
        // The game is stored and announced before its furniture is marked, so listeners hear of
        // the game first.
        Add(games, data, game, onAddGame);
        foreach (var piece in HidingPlacesToSearch(game))
        {
            piece.interactions.Add(SearchInteraction);
            onUpdatedFurniture?.Invoke(piece);
        }
    }

    public void removeGame(string gameId)
    {
        // The pieces are found through the game's own config, so this must come before the game
        // leaves the table. An unknown game id throws here.
        foreach (var piece in HidingPlacesToSearch(Require(games, gameId)))
        {
            piece.interactions.RemoveAll(interaction => interaction == SearchInteraction);
            onUpdatedFurniture?.Invoke(piece);
        }
        Remove(games, gameId, onRemoveGame);
    }

    /// <summary>None unless this is a treasure hunt that the local player takes part in.</summary>
    IEnumerable<Furniture> HidingPlacesToSearch(Game game) =>
        game.subType == "treasureHunt" && mode == "playing" && game.forHousemates.Contains(client.playerId)
            ? game
                .config.gameConfigData["existingFurniture"]["possibleHidingPlaces"]
                .Select(place => getFurniture(place.Text))
            : [];
}
