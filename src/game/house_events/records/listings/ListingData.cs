/*
 * Reads the listing config once, at construction, and keeps one of its two groups of lists.
 */
namespace API.Data;

public sealed class ListingData(Json data, bool configDataOnly)
{
    public string id = data["listingConfig"]["id"].Text;
    /// <summary>
    /// With configDataOnly true this keeps the entries named exactly "config", and with false it
    /// keeps the others, in their order.
    /// </summary>
    public List<Listing> spectatorslist = data["listingConfig"]
        ["spectatorlists"]
        .ToList(entry => new Listing(entry))
        .FindAll(listing => (listing.name == "config") == configDataOnly);
}
