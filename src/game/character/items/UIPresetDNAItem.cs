/*
 * Applies a named set of DNA values to the avatar when clicked and marks itself as its slot's
 * chosen preset. Setup must come first, as it supplies the preset and slot that a click reads. The
 * marks are shared through a static table keyed by slot, while race changes only show or hide the
 * button.
 */
namespace Halvenor;

/// <summary>The button of a body or face preset.</summary>
public sealed class UIPresetDNAItem : Component
{
    static readonly Dictionary<string, UIPresetDNAItem?> activeItems = [];

    public required SceneObject activeImage;
    public required SceneObject activeTickImage;
    public Image? previewImage;
    public Label? caption;
    public List<string> incompatibleRaces = [];
    public Action? Applied;

    PresetDNA presetDNA = null!;
    string slot = "";

    static CharacterSetupController Creator => CharacterSetupController.instance;

    public void Setup(PresetDNA presetDNA, string slot)
    {
        (this.presetDNA, this.slot) = (presetDNA, slot);
        Deselect();
        if (!this.SuitRace(incompatibleRaces))
            return;
        previewImage?.Sprite = presetDNA.Thumbnail;
        // The slot's name is dropped from the caption: "Eyes Round" in slot "Eyes" becomes
        // "Round".
        caption?.Text = presetDNA.name.Replace(slot, "").Trim();
        Creator.OnChangeRace += OnChangeRace;
    }

    public void OnClick()
    {
        // Only deselected: a preset's slot may share its name with a wardrobe slot, as the eyes' does.
        activeItems.GetValueOrDefault(slot).OrNull()?.Deselect();
        Select();
        // Values whose name has no setter on this avatar are skipped. The avatar is updated once,
        // after the whole set is in place.
        foreach (var (name, value) in presetDNA.ValueDictionary)
            Creator.Avatar.DnaSetters.GetValueOrDefault(name)?.Set(value);
        Creator.Avatar.ForceUpdate();
        Applied?.Invoke();
    }

    public void Select()
    {
        Mark(true);
        activeItems[slot] = this;
    }

    public void Deselect() => Mark(false);

    /// <summary>
    /// Unlike Deselect, this also empties the avatar's slot of the same name.
    /// </summary>
    public void Deactivate()
    {
        Deselect();
        Creator.Avatar.ClearSlot(slot);
    }

    public void OnChangeRace(string race) => this.SuitRace(incompatibleRaces);

    protected override void OnDestroy() => Creator.OnChangeRace -= OnChangeRace;

    void Mark(bool isSelected)
    {
        activeImage.SetActive(isSelected);
        activeTickImage.SetActive(isSelected);
    }
}
