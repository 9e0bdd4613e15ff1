/*
 * Builds a set of colour buttons from the colour table when enabled and clears them when disabled.
 * CharacterColorChange stores a new current colour and, while the collection is shown, rebuilds
 * the set to mark the nearest swatch. Tapped swatches and the colour wheel both end in
 * ExplicitColorChange, which writes the colour to the avatar under the table's name.
 */
namespace Halvenor;

/// <summary>The swatches of one shared colour of the avatar. They exist only while the collection is shown.</summary>
public sealed class ColorSwatchCollection : Component
{
    public required ScrollView swatchScroll;

    /// <summary>A button whose first image shows the colour, and whose first child marks it as chosen.</summary>
    public required Template swatchButton;
    public SharedColorTable? colorTable;
    public Color currentColor;
    public ColorWheelControl? colorWheel;

    SceneObject? selectSwatchButton;

    public void CharacterColorChange(Color color)
    {
        currentColor = color;
        if (!IsActiveAndEnabled)
            return;
        // Clearing comes first, or the new swatches would join the old ones.
        OnDisable();
        OnEnable();
    }

    public void OnSwatchClick(Color colorData)
    {
        // A makeup opacity replaces the swatch's own alpha; null keeps it.
        var makeupOpacity = CharacterSetupController.instance.alterationStation.MakeupOpacity;
        ExplicitColorChange(colorData with { A = makeupOpacity ?? colorData.A });
        colorWheel?.Selection = colorData;
    }

    public void ExplicitColorChange(Color color)
    {
        if (colorTable is null)
            return;
        currentColor = color;
        SharedColours.Set(colorTable.sharedColorName, color);
    }

    protected override void OnCreate() => colorWheel?.onColorUpdate += ExplicitColorChange;

    protected override void OnEnable()
    {
        var nearest = float.MaxValue;
        foreach (var (i, color) in (colorTable?.colors ?? []).Index())
        {
            var swatch = AddSwatch(color).Named($"{colorTable!.sharedColorName} {i + 1}");
            var distance = new Vector3(
                color.R - currentColor.R,
                color.G - currentColor.G,
                color.B - currentColor.B
            ).Length();
            // Alpha plays no part, and a tie moves nothing. With a current red of 0.5 and swatches
            // of 1, 0.75 and 0.25, otherwise equal, the distances are 0.5, 0.25 and 0.25, so the
            // mark goes to the first, then stays on the second.
            if (distance >= nearest)
                continue;
            nearest = distance;
            Mark(swatch);
        }
        colorWheel?.Selection = currentColor;
    }

    protected override void OnDisable() => swatchScroll.Content.Owner.ClearChildren();

    SceneObject AddSwatch(Color color)
    {
        var swatch = swatchButton.Instantiate(swatchScroll.Content.Owner);
        swatch.GetInChildren<Image>(includeInactive: true)?.Color = color with { A = 1 };
        swatch.Children[0].SetActive(false);
        swatch.Require<Button>().Clicked += () =>
        {
            OnSwatchClick(color);
            Mark(swatch);
        };
        return swatch;
    }

    void Mark(SceneObject swatch)
    {
        // After a rebuild this field still refers to a swatch that was cleared away, hence OrNull.
        selectSwatchButton.OrNull()?.Children[0].SetActive(false);
        selectSwatchButton = swatch;
        swatch.Children[0].SetActive(true);
    }
}
