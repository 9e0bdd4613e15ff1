/*
 * Shows one housemate's name, portrait and status marks on a button. Setup writes them once from
 * the values passed in, and OnUpdate then copies the controller's portrait whenever it differs
 * from the one on show.
 */
namespace Halvenor;

/// <summary>One housemate's button with the marks of their standing. It follows the live housemate's portrait.</summary>
public sealed class HousemateUIButton : Component
{
    public string id = "";
    public SceneObject? evictedObject;
    public SceneObject? hohObject;
    public SceneObject? haveNotObject;
    public SceneObject? nominatedObject;
    public PlayerController? controller;
    public Image? image;

    public void Setup(
        string name,
        string id,
        Sprite? portrait,
        bool isEvicted,
        bool isHOH,
        bool isHaveNot,
        bool isNominated,
        PlayerController? controller
    )
    {
        (this.id, this.controller) = (id, controller);
        evictedObject?.SetActive(isEvicted);
        // Gives way to the evicted and nominated marks: a nominated have-not shows only the
        // nomination. The head of house mark does not depend on the others.
        haveNotObject?.SetActive(isHaveNot && !isEvicted && !isNominated);
        hohObject?.SetActive(isHOH);
        nominatedObject?.SetActive(isNominated);
        Owner.Find("Image (3)/Name")?.Get<Label>()?.Text = name;
        image = Owner.Find("PlayerPict/PlayerPict")?.Get<Image>();
        image?.Sprite = portrait;
    }

    public void ClickIt() => HouseMateProfileScreen.ShowNotAvailableMessage();

    protected override void OnUpdate()
    {
        // A controller that is gone, or has no portrait yet, leaves the picture from Setup
        // standing.
        if (image is not null && controller.OrNull()?.playerProfilePict is { } portrait && portrait != image.Sprite)
            image.Sprite = portrait;
    }
}
