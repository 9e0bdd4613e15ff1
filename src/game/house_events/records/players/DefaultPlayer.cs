/*
 * Copies a character's ids, gender and character string from JSON, through the update that the
 * constructor calls.
 */
namespace API.Data;

/// <summary>A ready-made character.</summary>
public sealed class DefaultPlayer
{
    public string id = "";
    public string imageId = "";
    public string? gender;
    public string? characterString;

    public DefaultPlayer(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        imageId = data["imageId"].Text;
        // A null gender stays null, and invariant lower-casing turns "Male" into "male" whatever
        // the device's culture.
        gender = data["gender"].TextOrNull?.ToLowerInvariant();
        characterString = data["character"].TextUnlessSpeltNull();
    }
}
