/*
 * Picks the colour table and the starting colour offered for a recipe, and the strength used for
 * make-up. ShowColorPicker finds the table by the shared colour's name and hands it to
 * selectionSwatches with the avatar's current colour; MakeupOpacity feeds both the starting colour
 * and the alpha slider.
 */
namespace Halvenor;

public sealed partial class AvatarAlterationStation
{
    const string MakeupSubsection = "Makeup";

    public required ColorSwatchCollection skinSwatches;
    public required ColorSwatchCollection selectionSwatches;
    public required List<SharedColorTable> colorTables;

    /// <summary>The strength at which make-up is put on, or none outside the make-up subsection.</summary>
    public float? MakeupOpacity =>
        CurrentSubsection() == MakeupSubsection ? _targetAvatar.GetColor(SharedColor.Skin)?.R ?? 1 : null;

    SceneObject _colorSelection => selectionSwatches.Owner.Parent!;

    /// <summary>Offers the swatches of a recipe's last colour, the skin's aside.</summary>
    public void ShowColorPicker(MorfaTextRecipe utr)
    {
        _colorSelection.SetActive(false);
        foreach (var shared in utr.SharedColors.Where(shared => !Is(shared.Name, SharedColor.Skin)))
        {
            var table = TableOf(shared.Name);
            // Set on every pass, so a last colour without a table hides the selection even if an
            // earlier one had shown it.
            _colorSelection.SetActive(table is not null);
            if (table is null)
                continue;
            if (_targetAvatar.GetColor(shared.Name) is not { } color)
            {
                // In make-up the skin colour's red channel becomes the alpha: a red of 0.4 gives
                // 0.4. Elsewhere the table's own alpha stays.
                color = table.colors[0] with { A = MakeupOpacity ?? table.colors[0].A };
                _targetAvatar.SetColor(shared.Name, color);
            }
            selectionSwatches.colorTable = table;
            selectionSwatches.CharacterColorChange(color);
            selectionSwatches.Owner.SetActive(true);
        }
    }

    public Color GetColorForSharedColor(string tableId) => TableOf(tableId)?.colors[0] ?? Color.White;

    SharedColorTable? TableOf(string name) => colorTables.Find(table => table.sharedColorName == name);

    void PrepareAlphaSlider() => selectionSwatches.colorWheel?.OfferAlpha(MakeupOpacity);
}
