/*
 * Lets the player recolour the avatar's shared colours through swatches and lists of options. A
 * swatch, UIListOverlayColorItem or UIListOverlayColorFixedItem, opens a menu and fills a panel
 * with one UIListColorOptionItem for each colour of its table, while UIColorFixedList fills its
 * panel whenever it is enabled. Each option is told its owner by the matching Setup overload, and
 * a click on it writes the colour to SharedColours under the shared colour's name. The swatches
 * read their colours back from SharedColours.Avatar.
 */
namespace Halvenor;

/// <summary>One colour that a shared colour of the avatar can take, in a tabbed panel.</summary>
public sealed class UIListColorOptionItem : Component
{
    public required Image colorImage;
    public Label? colorText;
    public string ColorName = "";
    public Color ColorValue;
    public UIItem? ColorMenu;
    /// <summary>
    /// Each public Setup fills in one of these three owners, chosen by the type of its last
    /// argument.
    /// </summary>
    public UIListOverlayColorItem? uiListOverlayColorItem;
    public UIListOverlayColorFixedItem? uiListOverlayColorFixedItem;
    public UIColorFixedList? uiColorFixedList;

    public void Setup(string colorName, Color val, UIItem? colorMenu, UIListOverlayColorItem owner)
    {
        uiListOverlayColorItem = owner;
        Setup(colorName, val, colorMenu);
    }

    public void Setup(string colorName, Color val, UIItem? colorMenu, UIListOverlayColorFixedItem owner)
    {
        uiListOverlayColorFixedItem = owner;
        Setup(colorName, val, colorMenu);
    }

    public void Setup(string colorName, Color val, UIItem? colorMenu, UIColorFixedList owner)
    {
        uiColorFixedList = owner;
        Setup(colorName, val, colorMenu);
    }

    public void OnClick()
    {
        SharedColours.Set(ColorName, ColorValue);
        // Recolours the swatch that opened the menu. UIListOverlayColorItem does not watch the
        // avatar, so this keeps it in step. An option of a UIColorFixedList has no swatch, and
        // both lines do nothing.
        uiListOverlayColorItem.OrNull()?.colorImage.Color = ColorValue;
        uiListOverlayColorFixedItem.OrNull()?.colorImage.Color = ColorValue;
    }

    void Setup(string colorName, Color val, UIItem? colorMenu)
    {
        (ColorName, ColorValue, ColorMenu, colorImage.Color) = (colorName, val, colorMenu, val);
        colorText?.Text = "";
        // Options that are reused arrive hidden, so they are shown here, once their values are in
        // place.
        Owner.SetActive(true);
    }
}

/// <summary>All the options of one shared colour, listed whenever it is shown.</summary>
public sealed class UIColorFixedList : Component
{
    public required string fixedSharedColorName;
    public required SceneObject ColorOptionsPanel;
    public required SharedColorTable colorTable;
    public required Template ColorOptionItem;

    /// <summary>
    /// Only ever turns the list on. When the avatar lacks the colour, the object is left as it is.
    /// </summary>
    public void Setup()
    {
        if (SharedColours.Avatar.CurrentSharedColors.Contains(fixedSharedColorName))
            Owner.SetActive(true);
    }

    public void AddColorOptionButton(string colorName, Color ocd)
    {
        // Prefers a hidden child, then a cached copy, then a new one. The first child is passed
        // over and not reused: with five hidden children and six colours, four are reused and two
        // come from the cache or the template.
        var option =
            ColorOptionsPanel.Children.Skip(1).FirstOrDefault(child => !child.ActiveSelf)
            ?? GameObjectCache.ObjectCache.OrNull()?.Pop(ColorOptionItem, ColorOptionsPanel)
            ?? ColorOptionItem.Instantiate(ColorOptionsPanel);
        // A copy from the cache still sits, hidden, among its idle kin.
        option.Place(ColorOptionsPanel);
        option.Require<UIListColorOptionItem>().Setup(colorName, ocd, null, this);
    }

    /// <summary>
    /// Acts on the children of the parent, where this list itself sits, not on ColorOptionsPanel.
    /// </summary>
    public void Clear() => SharedColours.ClearAfterFirst(Owner.Parent);

    protected override void OnEnable()
    {
        if (!CharacterSetupController.instance.Exists())
            return;
        Setup();
        // Hiding them all marks them as free for AddColorOptionButton. Without this, each showing
        // would add another full set.
        foreach (var option in ColorOptionsPanel.Children)
            option.SetActive(false);
        foreach (var color in colorTable.colors)
            AddColorOptionButton(fixedSharedColorName, color);
    }
}

/// <summary>A swatch of one shared colour, which opens a menu of its options.</summary>
public sealed class UIListOverlayColorFixedItem : Component
{
    /// <summary>
    /// Serves as the key for reading the avatar's colour, as the label, and as the name each option
    /// sets.
    /// </summary>
    public required string fixedSharedColorName;
    public required Image colorImage;
    public required UIItem linkedColorMenu;
    public required Label colorNameText;
    public required SceneObject ColorOptionsPanel;
    public required SharedColorTable colorTable;
    public required Template ColorOptionItem;

    public void Setup()
    {
        // With no such colour on the avatar, the swatch keeps its last look and is not hidden.
        if (SharedColours.Avatar.GetColor(fixedSharedColorName) is not { } color)
            return;
        (colorImage.Color, colorNameText.Text) = (color, fixedSharedColorName);
        Owner.SetActive(true);
    }

    public void OnClick()
    {
        linkedColorMenu.Show();
        // Options here are made anew on each click, so the earlier ones must go first or they
        // would pile up.
        SharedColours.ClearAfterFirst(ColorOptionsPanel);
        foreach (var color in colorTable.colors)
            AddColorOptionButton(fixedSharedColorName, color);
    }

    public void AddColorOptionButton(string colorName, Color ocd) =>
        ColorOptionItem
            .Instantiate(ColorOptionsPanel)
            .Require<UIListColorOptionItem>()
            .Setup(colorName, ocd, linkedColorMenu, this);

    public void Clear() => SharedColours.ClearAfterFirst(Owner.Parent);

    // Each time it comes back, so that it shows the colour as the rest of the editor has left it.
    protected override void OnEnable()
    {
        if (CharacterSetupController.instance.Exists())
            Setup();
    }

    // And while it is up, since a look can change under it: a new body's look, a preset's colouring, a surprise.
    protected override void OnLateUpdate()
    {
        // Written only when it differs, as this runs every frame. A colour missing from the avatar
        // leaves the swatch alone.
        if (SharedColours.Avatar.GetColor(fixedSharedColorName) is { } color && color != colorImage.Color)
            colorImage.Color = color;
    }
}

/// <summary>Lists a swatch for each shared colour of a recipe. Each swatch opens a menu of its options.</summary>
public sealed class UIListOverlayColorItem : Component
{
    public required Image colorImage;
    public required UIItem linkedColorMenu;
    public required Label colorNameText;
    public required Template ColorOptionItem;
    public required SceneObject ColorOptionsPanel;
    public required SharedColorTable colorTable;

    /// <summary>Builds another swatch like this one.</summary>
    public Template? copy;
    /// <summary>
    /// The shared colour this swatch stands for. OnClick hands it to every option, so it must be
    /// set before the swatch is clicked.
    /// </summary>
    public string colorName = "";

    public void Setup(MorfaTextRecipe recipe, SharedColorTable? ColorOptionTable)
    {
        // Without a table the present one stays. It is settled before the loop, because each new
        // swatch is given it.
        colorTable = ColorOptionTable ?? colorTable;
        Clear();
        // The skin colour is left out whatever its casing, and so is any name the avatar has no
        // colour for. Of three names, one being skin and one unknown, a single swatch is made.
        foreach (var name in recipe.SharedColors.Select(shared => shared.Name))
            if (
                !name.Equals(SharedColor.Skin, StringComparison.OrdinalIgnoreCase)
                && SharedColours.Avatar.GetColor(name) is { } color
            )
                AddOverlayColorButton(name, color);
        // This object only makes the others, so it hides itself once they stand beside it.
        Owner.SetActive(false);
    }

    public void OnClick()
    {
        linkedColorMenu.Show();
        SharedColours.ClearAfterFirst(ColorOptionsPanel);
        // Whatever is still first in the panel is hidden, so that only the options added next are
        // seen. An empty panel is allowed.
        ColorOptionsPanel.Children.FirstOrDefault()?.SetActive(false);
        foreach (var color in colorTable.colors)
            AddColorOptionButton(colorName, color);
    }

    public void AddColorOptionButton(string colorName, Color ocd) =>
        ColorOptionItem
            .Instantiate(ColorOptionsPanel)
            .Require<UIListColorOptionItem>()
            .Setup(colorName, ocd, linkedColorMenu, this);

    public void AddOverlayColorButton(string colorName, Color ocd)
    {
        // The new swatch goes under this one's parent, where the next Clear looks. Without a
        // template nothing is added.
        if (copy?.Instantiate(Owner.Parent).Require<UIListOverlayColorItem>() is not { } swatch)
            return;
        (swatch.colorTable, swatch.colorImage.Color) = (colorTable, ocd);
        // The name goes to the label and to the field, since the new swatch answers clicks by
        // itself, with its own name and table.
        swatch.colorName = swatch.colorNameText.Text = colorName;
    }

    public void Clear() => SharedColours.ClearAfterFirst(Owner.Parent);
}
