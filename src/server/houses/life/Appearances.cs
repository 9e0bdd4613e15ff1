/*
 * Handles the commands that alter a resident's look, and one that changes a stored picture of the
 * house. The look commands go through OnChange, which applies the change to the sender and then
 * sends the whole resident out. SetHouseImage writes to the house's stored row instead and sends
 * no event.
 */
namespace Halvenor.Server;

/// <summary>
/// Shows a housemate's new look at once, as a change of the housemate rather than a refresh of their record. The
/// player's account has its own route for keeping it.
/// </summary>
sealed class Appearances(OpenHouse house) : HouseFeature
{
    const int LongestRecipe = 64 * 1024;
    const int MostImages = 8;

    public override void Open()
    {
        // A kept look also clears TempCharacter, so nothing tried on earlier outlasts it.
        OnChange(
            "settings/setCharacter",
            (resident, data) =>
                (resident.Character, resident.TempCharacter) = (data.Text("character", LongestRecipe), "")
        );
        OnChange("settings/setEmote", (resident, data) => resident.Emotes = data.Text("emote", LongestRecipe));
        // Without a character in the data, the try-on ends: TempCharacter goes back to empty.
        OnChange(
            "house/tryOnClothes",
            (resident, data) => resident.TempCharacter = data.TextOrNull("character", LongestRecipe) ?? ""
        );
        OnChange("settings/setUploadedImage", SetImage);
        house.On("settings/setUploadedHouseImage", SetHouseImage);
    }

    static void SetImage(Resident resident, CommandData data)
    {
        var type = data.Text("imageType");
        // The limit holds back new types only. With eight types stored, a ninth is refused, but a
        // new picture for one of the eight still replaces the old one.
        CommandRefused.Unless(
            resident.Images.ContainsKey(type) || resident.Images.Count < MostImages,
            "That is too many pictures."
        );
        resident.Images[type] = data.Text("imageId");
    }

    void SetHouseImage(HouseCommand command)
    {
        var (type, imageId) = (command.Data.Text("imageType"), command.Data.Text("imageId"));
        CommandRefused.Unless(
            house.World.Bucket.Holds($"{Bucket.HouseImages(house.Id)}/{type}/{imageId}.png"),
            "No such picture has been uploaded."
        );
        house.World.Houses.Rows.Change(house.Id, stored => stored.Images[type] = imageId);
    }

    void OnChange(string name, Action<Resident, CommandData> change) =>
        house.On(
            name,
            command =>
            {
                change(command.Sender, command.Data);
                house.Tell("housemateUpdated", new { housemate = command.Sender });
            }
        );
}
