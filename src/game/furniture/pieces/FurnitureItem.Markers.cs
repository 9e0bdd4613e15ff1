/*
 * Gives certain pieces a marker of their own and shows the owner's portrait on pieces that have a
 * frame for it. LoadFromData starts both: AddOwnMarker works at once from the piece's kind, while
 * RefreshOwnerPortrait starts a routine that waits for the owner's picture. That routine also adds
 * the marker on the player's own wardrobe, so a wardrobe gets one only if it has an ownerSprite
 * and the picture arrives.
 */
namespace Halvenor;

public sealed partial class FurnitureItem
{
    const float PortraitPollSeconds = 0.5f;

    /// <summary>Anything this narrow is a placeholder rather than a portrait.</summary>
    const int PlaceholderWidth = 100;

    static readonly Vector3 AbovePodium = new(0, 1.2f, 0);
    static readonly Vector3 BeforeWardrobe = new(0, 0, 2);

    public SceneObject? ownerSprite;
    public SpriteRenderer? ownerSpriteRenderer;
    public Renderer? ownerSpriteMatRenderer;

    Routine? portraitTask;

    void AddOwnMarker()
    {
        // Kinds not listed here get no marker from this method.
        switch (interactionType)
        {
            case InteractionType.PowerObjectInterface:
                AddMarker(
                    AbovePodium,
                    "PowerObjectHotspot",
                    "powerObject",
                    "Check Powers",
                    "Power Objects",
                    "Find out what powers are available and use them."
                );
                break;
            case InteractionType.houseRules:
                AddMarker(
                    AbovePodium,
                    "HouseRules",
                    "houseRules",
                    "Ok",
                    "House Rules",
                    "Write out some rules and guidelines."
                );
                break;
            case InteractionType.photobooth:
                AddMarker(
                    Vector3.Zero,
                    "Photobooth",
                    "photobooth",
                    "Take Photo",
                    "Photo Booth",
                    "Take and share photos of your avatar."
                );
                break;
        }
    }

    void AddMarker(Vector3 offset, string id, string type, string option, string title, string description)
    {
        // The offset isn't an argument of AddHotspot; it stays on the piece, set before the marker
        // is asked for.
        hotspotGlobalOffset = offset;
        FurnitureController.instance.AddHotspot(
            id,
            furnitureID,
            type,
            room,
            [option],
            title,
            description,
            null,
            forMe: true
        );
    }

    void RefreshOwnerPortrait()
    {
        if (ownerSprite is null)
            return;
        // The frame is hidden and the old routine stopped first, so a former owner's picture can't
        // appear after the piece changes hands.
        ownerSprite.SetActive(false);
        portraitTask?.Stop();
        // An owner id of one character or none counts as no owner. The routine runs on
        // HouseManager and not on this piece, which is why it has to check for itself that the
        // piece still exists.
        if (ownerId is { Length: > 1 } owner)
            portraitTask = HouseManager.instance.StartRoutine(ShowPortraitOf(owner, ownerSprite));
    }

    IEnumerator<Wait> ShowPortraitOf(string owner, SceneObject frame)
    {
        Sprite? portrait;
        do
        {
            // Waits before the first look too, so even a picture that is ready shows half a second
            // late.
            yield return Wait.Seconds(PortraitPollSeconds);
            if (!this.Exists())
                yield break;
            // A player who isn't in the house yet and one without a picture both give null, and
            // the loop goes on without a time limit.
            portrait = HouseManager.instance.GetPlayerForID(owner).OrNull()?.playerProfilePict;
        } while (portrait is null);

        // A texture 100 wide keeps the frame hidden, 101 shows it; the picture is assigned either
        // way.
        frame.SetActive(portrait.Texture.Width > PlaceholderWidth);
        ownerSpriteMatRenderer?.Material.MainTexture = portrait.Texture;
        ownerSpriteRenderer?.ShowAtUnitSize(portrait);
        if (interactionType == InteractionType.WardDrobe && owner == DataManager.instance.GetPlayerID())
            AddMarker(
                BeforeWardrobe,
                "MyWardrobe",
                "wardrobe",
                "Change Clothes",
                "Wardrobe",
                "Change your outfit or buy new clothes"
            );
    }
}
