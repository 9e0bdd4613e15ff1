/*
 * Holds one list entry, copied from JSON by the constructor and again by any later update.
 */
namespace API.Data;

/// <summary>One list that the watch screen offers, with the service path that fills it.</summary>
public sealed class Listing
{
    public string type = "";
    public string name = "";
    public string display = "";
    public string url = "";
    public string id = "";
    public DateTime time;
    public string tier = "";

    public Listing(Json data) => update(data);

    public void update(Json data)
    {
        type = data["type"].Text;
        name = data["name"].Text;
        display = data["display"].Text;
        // The url, time and tier keep their earlier values when the data has none, while the other
        // fields are overwritten each time.
        if (data["url"].HasValue)
            url = data["url"].Text;
        id = data["id"].Text;
        if (data["time"].HasValue)
            time = data["time"].Date;
        if (data["tier"].HasValue)
            tier = data["tier"].Text;
    }
}
