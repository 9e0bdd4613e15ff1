/*
 * Switches a button between its selected and unselected look; it remembers nothing itself, since
 * ProfileScreenButtonsManager holds the selection and calls Select and Deselect.
 */
namespace Halvenor;

/// <summary>The look of one of the profile page's small buttons.</summary>
public sealed class ProfileScreenSmallButton : Component
{
    static readonly Vector2 Lift = new(-5, 5);
    static readonly Color Grey = new(0.2f, 0.18f, 0.3f);

    public required SceneObject BackgroundSelected;
    public required SceneObject BackgroundDeselected;
    public required Rectangle offsetTransform;
    public required Label titleText;
    public Label? secondaryText;

    public void Select() => Show(isSelected: true);

    public void Deselect() => Show(isSelected: false);

    void Show(bool isSelected)
    {
        BackgroundSelected.SetActive(isSelected);
        BackgroundDeselected.SetActive(!isSelected);
        // Set outright, not added to the present position, so selecting twice doesn't lift the
        // button twice.
        offsetTransform.AnchoredPosition = isSelected ? Lift : Vector2.Zero;
        titleText.Color = isSelected ? Grey : Color.White;
        secondaryText?.Color = titleText.Color;
    }
}
