/*
 * Presents a favourite as a house summary, so that it can be used wherever a summary is.
 */
namespace API.Data;

/// <summary>Only the id and the name are known.</summary>
public sealed class FavouriteHouse : HouseSummary
{
    /// <summary>
    /// Hides the base's key, so the list must be read through this class's name.
    /// </summary>
    public new const string listKey = "favourites";

    public string favouriteId = "";

    public FavouriteHouse(Json data) => update(data);

    /// <summary>
    /// Leaves out the base's update, since a favourite uses its own keys; the other summary fields
    /// are not touched.
    /// </summary>
    public override void update(Json data)
    {
        favouriteId = data["favouriteId"].Text;
        id = favouriteId;
        name = data["favouriteName"].Text;
    }
}
