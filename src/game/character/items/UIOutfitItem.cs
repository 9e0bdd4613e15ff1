namespace Halvenor;

/// <summary>A whole avatar as a character string. Its name begins with "male" or "female".</summary>
public sealed record OutfitAsset(string Name, string Text);

/// <summary>One complete outfit. The first item of a list fills that list with the others whenever it is shown.</summary>
public sealed class UIOutfitItem : Component
{
    const string Slot = "outfit_recipes";

    public static OutfitAsset? selectedAsset;
    static UIOutfitItem? selectedItem;

    public required Label text;
    public required SceneObject selectedImage;
    public Image? previewImage;

    /// <summary>The price of the outfit's garments that the player doesn't own, shown only when there are some.</summary>
    public Label? priceText;
    public SceneObject? priceTag;
    public UIListOverlayColorItem? overlayColorItem;
    public List<OutfitAsset> outfitsList = [];
    public List<Sprite> spritesList = [];

    /// <summary>Builds another item like this one.</summary>
    public Template? copy;
    public bool addRecipes = true;

    bool origAddRecipe;
    OutfitAsset? thisAsset;
    Sprite? thisSprite;

    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    /// <summary>The outfit that this item puts on.</summary>
    public OutfitAsset? Asset => thisAsset;

    public bool IsOutfitSelected(OutfitAsset asset) => asset == selectedAsset;

    public void Setup(OutfitAsset asset, Sprite sprite)
    {
        (thisAsset, thisSprite) = (asset, sprite);
        selectedImage.SetActive(IsOutfitSelected(asset));
        if (IsOutfitSelected(asset))
            selectedItem = this;
        // Filled again on the rail's next visit, the list marks nothing, so a tap on the outfit worn last time puts
        // it on again rather than taking it off.
        else if (selectedItem == this)
            selectedItem = null;
        previewImage?.Sprite = thisSprite;
        var price = AvatarAlterationStation.UnpaidIn(asset.Text).Sum(garment => garment.price);
        priceText?.Text = $"{price}";
        priceTag?.SetActive(price > 0);
    }

    public void AddButton(string theText, OutfitAsset asset, Sprite sprite)
    {
        if (copy?.Build().Require<UIOutfitItem>() is not { } item)
            return;
        (item.addRecipes, item.overlayColorItem) = (false, overlayColorItem);
        item.Setup(asset, sprite);
        item.text.Text = theText;
        item.Owner.Place(Owner.Parent);
    }

    public void OnClick()
    {
        var wasSelected = selectedItem == this;
        selectedItem.OrNull()?.Deactivate();
        selectedItem = wasSelected ? null : this;
        selectedImage.SetActive(!wasSelected);
        if (wasSelected)
            overlayColorItem?.Clear();
        else
            Avatar.Load(thisAsset?.Text);
        Avatar.BuildCharacter();
    }

    public void Deactivate()
    {
        selectedImage.SetActive(false);
        Avatar.ClearSlot(Slot);
    }

    protected override void OnEnable()
    {
        if (Owner.Parent is null || !addRecipes)
            return;
        (addRecipes, origAddRecipe) = (false, true);
        var gender = DataManager.IsFemale(CharacterSetupController.instance.CurrentRace) ? "female" : "male";
        var outfits = outfitsList
            .Zip(spritesList)
            .Where(outfit => outfit.First.Name.StartsWith(gender, StringComparison.Ordinal));
        foreach (var (i, (asset, sprite)) in outfits.Index())
        {
            if (i == 0)
                Setup(asset, sprite);
            else
                AddButton(asset.Name, asset, sprite);
        }
    }

    protected override void OnDisable()
    {
        if (origAddRecipe)
            addRecipes = true;
        else
            Owner.Destroy();
    }
}
