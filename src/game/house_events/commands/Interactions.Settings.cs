/*
 * Sends the player's own settings, such as images, character and emote, through Send under the
 * type "settings".
 */
namespace API;

public sealed partial class Interactions
{
    public void setImageId(string imageType, string id) =>
        Send("settings", "setUploadedImage", new() { ["imageId"] = id, ["imageType"] = imageType });

    /// <summary>
    /// Takes the id first, while setImageId takes the image type first. Both are strings, so the
    /// compiler won't notice a swap.
    /// </summary>
    public void setHouseImageId(string id, string imageType) =>
        Send("settings", "setUploadedHouseImage", new() { ["imageId"] = id, ["imageType"] = imageType });

    public void setCharacter(string? character) =>
        Send("settings", "setCharacter", new() { ["character"] = character });

    /// <summary>
    /// The shorter overload leaves "height" and "weight" out of the message altogether.
    /// </summary>
    public void setCharacter(string? character, float height, float weight) =>
        Send(
            "settings",
            "setCharacter",
            new()
            {
                ["character"] = character,
                ["height"] = height,
                ["weight"] = weight,
            }
        );

    public void setEmote(string? emote) => Send("settings", "setEmote", new() { ["emote"] = emote });

    public void setNotifyee(bool notifyee) => Send("settings", "setNotifyee", new() { ["notifyee"] = notifyee });
}
