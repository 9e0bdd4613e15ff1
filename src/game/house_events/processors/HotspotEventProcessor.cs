/*
 * Keeps the house's hotspots in step with the server: creation and removal are left to the house,
 * while an update changes the existing hotspot in place and then hands it to the onUpdatedHotspot
 * listeners.
 */
namespace API;

public static class HotspotEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["createdHotspot"] = createdHotspot,
        ["updatedHotspot"] = updatedHotspot,
        ["removedHotspot"] = removedHotspot,
    };

    static void createdHotspot(House house, Json e) => house.addHotspot(e["data"]["hotspot"]);

    static void updatedHotspot(House house, Json e)
    {
        var record = e["data"]["hotspot"];
        var hotspot = house.getHotspot(record["id"].Text);
        hotspot.update(record);
        house.onUpdatedHotspot?.Invoke(hotspot);
    }

    static void removedHotspot(House house, Json e) => house.removeHotspot(e["data"]["hotspotId"].Text);
}
