/*
 * Puts a garment on the avatar or takes it off, and shows whether it is worn, highlighted, owned
 * or for sale. Two static fields link the tiles: one holds the worn tile of each slot, the other
 * the single tile tapped last. A click moves the highlight, informs the handler, changes the slot
 * and then rebuilds the avatar. Thumbnails are fetched separately, and tried again on each update
 * until one arrives.
 */
namespace Halvenor;

/// <summary>One thing to wear in a station's list. A tap puts it on or takes it off.</summary>
public sealed class UIRecipeItem : Component
{
    /// <summary>
    /// Worn tiles by slot; a null entry means that the slot was emptied through Deactivate.
    /// </summary>
    static readonly Dictionary<string, UIRecipeItem?> activeItems = [];
    static UIRecipeItem? currentlySelectedItem;

    public required Label text;
    public required Label price;
    public required SceneObject itemBought;
    public required SceneObject purchasePriceObject;
    public required SceneObject activeImage;
    public required SceneObject activeTickImage;
    public required SceneObject currentSelectedImage;
    public Image? previewImage;
    public Action? buttonSFX;
    public List<string> incompatibleRaces = [];
    public bool minimumOneEquiped;
    public MorfaTextRecipe Recipe = null!;
    public PurchasableClothing purchasableClothing = null!;

    string _slot = "";
    Action<UIRecipeItem?, Action?>? _onClickHandler;
    bool isGift;

    public bool IsWorn => activeImage.ActiveSelf;

    /// <summary>What the player owns already must still be paid for as a gift.</summary>
    public bool IsForSale => purchasableClothing.price > 0 && (isGift || !IsOwned);

    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    bool IsOwned => SettingsManager.instance.HasPurchasedClothing(purchasableClothing.key);

    public void Setup(
        MorfaTextRecipe recipe,
        string slot,
        PurchasableClothing clothing,
        bool oneItemMinimumRequired,
        bool isThisGiftingAlterationStation,
        Action<UIRecipeItem?, Action?>? onClick
    )
    {
        (Recipe, _slot, purchasableClothing, _onClickHandler) = (recipe, slot, clothing, onClick);
        (minimumOneEquiped, isGift) = (oneItemMinimumRequired, isThisGiftingAlterationStation);
        price.Text = $"{clothing.price}";
        Refresh();
        Deselect();
        MarkWorn(Avatar.WardrobeRecipes.GetValueOrDefault(slot) == recipe);
        // The handler is called directly, because OnClick would take a worn garment off again.
        if (IsWorn)
            onClick?.Invoke(this, Refresh);

        if (previewImage is null)
            HVLogger.DebugError("There is no preview image for this recipe item!!");
        FetchThumbnail();
    }

    public void OnClick()
    {
        buttonSFX?.Invoke();
        currentlySelectedItem.OrNull()?.Deselect();
        Select();
        _onClickHandler?.Invoke(this, Refresh);

        // A tap on the worn tile takes it off, unless the slot must keep one item, in which case
        // the garment stays on. On removal the handler has already received this tile and is then
        // called again with nulls.
        if (activeItems.GetValueOrDefault(_slot) != this)
            PutOn();
        else if (!minimumOneEquiped)
            TakeOff();
        Avatar.BuildCharacter();
    }

    public void Refresh()
    {
        // The handler is given this method and may call it after the tile is gone.
        if (!this.Exists())
            return;
        purchasePriceObject.SetActive(IsForSale);
        itemBought.SetActive(purchasableClothing.price > 0 && !IsForSale);
    }

    public void Select()
    {
        currentlySelectedItem = this;
        currentSelectedImage.SetActive(true);
    }

    public void Deselect() => currentSelectedImage.SetActive(false);

    /// <summary>Empties this item's slot, whichever item fills it.</summary>
    public void Deactivate()
    {
        activeItems.GetValueOrDefault(_slot).OrNull()?.MarkWorn(false);
        activeItems[_slot] = null;
        Avatar.ClearSlot(_slot);
    }

    protected override void OnEnable() => this.SuitRace(incompatibleRaces);

    protected override void OnUpdate() => FetchThumbnail();

    /// <summary>
    /// Slots to empty when a garment goes into the given one: "Legs" clears "Dress" and
    /// "FullOutfit", while a slot not named here clears nothing else.
    /// </summary>
    static string[] SlotsDisplacedBy(string slot) =>
        slot switch
        {
            "Chest" or "Bottoms" or "Legs" => ["Dress", "FullOutfit"],
            "Dress" => ["FullOutfit"],
            "FullOutfit" => ["Dress"],
            _ => [],
        };

    void PutOn()
    {
        // Emptying the slot must come first: afterwards it would remove the new garment and wipe
        // the entry that MarkWorn records.
        Deactivate();
        Avatar.SetSlot(Recipe);
        Avatar.ClearSlots(SlotsDisplacedBy(_slot));
        MarkWorn(true);
    }

    void TakeOff()
    {
        Deactivate();
        Deselect();
        _onClickHandler?.Invoke(null, null);
    }

    void MarkWorn(bool isWorn)
    {
        activeImage.SetActive(isWorn);
        activeTickImage.SetActive(isWorn);
        // Unmarking leaves the table alone; Deactivate is what empties the entry.
        if (isWorn)
            activeItems[_slot] = this;
    }

    void FetchThumbnail()
    {
        // Stops once a sprite is set, and waits while Setup has not yet given a recipe.
        if (previewImage is not { Sprite: null } || Recipe is null)
            return;
        previewImage.Sprite = Recipe.GetWardrobeRecipeThumbFor(Avatar.Race);
        // The image stays disabled while there is no thumbnail to draw.
        previewImage.Enabled = previewImage.Sprite is not null;
    }
}
