/*
 * Saves the player's avatar, gender and images on the server and repeats avatar and image changes
 * to the loaded house. Both SetCharacter overloads save through SendCharacter first, then turn to
 * HouseCommands, which is null unless the house is ready in 3D, so the house step drops out by
 * itself.
 */
namespace Halvenor;

// The player's look goes to the backend, and to the house too when one is open.
public sealed partial class SettingsManager
{
    static Interactions? HouseCommands =>
        HouseManager.instance.OrNull() is { } runtime && runtime.IsHouse3DReady()
            ? runtime.CurrentHouse?.interactions
            : null;

    public void SetCharacter(string character, string gender, string emotes, Action<Player>? callback)
    {
        // This overload has no measurements to pass on, so height and weight are saved as 1.
        SendCharacter(character, gender, 1, 1, emotes, callback);
        if (HouseCommands is not { } house || LocalHousemate is not { } housemate)
            return;
        housemate.character = character;
        house.setCharacter(character);
    }

    public void SetCharacter(string character, string gender, float height, float weight, string emotes)
    {
        SendCharacter(character, gender, height, weight, emotes, null);
        HouseCommands?.setCharacter(character, height, weight);
        HouseCommands?.setEmote(emotes);
    }

    public void SetImage(string imageType, byte[] png) =>
        HR.UploadMyImage(
            imageType,
            png,
            player =>
            {
                // The house needs the image's id, which is known only from the player in the
                // reply.
                if (player.images.TryGetValue(imageType, out var imageId))
                    HouseCommands?.setImageId(imageType, imageId);
                PlayerUpdate(player);
            }
        );

    static void SendCharacter(
        string character,
        string gender,
        float height,
        float weight,
        string emotes,
        Action<Player>? callback
    )
    {
        HR.SetMyCharacter(character, emotes, height, weight, callback);
        // Whatever form the gender comes in, only "female" or "male" is sent.
        HR.SetMyGender(DataManager.IsFemale(gender) ? "female" : "male");
    }
}
