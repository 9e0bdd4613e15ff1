/*
 * Hands the "audio" record of a start event to the house's onStartAudio listeners, and stores
 * nothing itself.
 */
namespace API;

public static class AudioEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["startAudioOnHousemate"] = startAudio,
        ["startAudioOnFurniture"] = startAudio,
    };

    static void startAudio(House house, Json e) => house.onStartAudio?.Invoke(new(e["data"]["audio"]));
}
