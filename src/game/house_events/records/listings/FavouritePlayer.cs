/*
 * Holds a favourite player, read from the same "favourites" keys as a favourite house.
 */
namespace API.Data;

public sealed class FavouritePlayer : ListableItem
{
    public const string listKey = "favourites";

    public string playerId = "";
    public string name = "";

    public FavouritePlayer(Json data) => update(data);

    public void update(Json data)
    {
        playerId = data["favouriteId"].Text;
        name = data["favouriteName"].Text;
        // The player's id doubles as the list cursor, so id and playerId are equal after each
        // update.
        id = playerId;
    }
}
