/*
 * Lets the player choose a replacement for one placed piece or wall. Open remembers what is there
 * now, builds an entry for each offer and picks the first. Picking an entry priced 0 swaps the
 * real piece at once through HouseManager, while a priced one only brings up the buy button.
 * ActOnSelection then closes or goes on to the purchase, and Cancel swaps back to what Open
 * remembered. The avatar and camera are held still from Open until Close, and OnCreate must have
 * run before Open because it supplies the canvas group.
 */
namespace Halvenor;

/// <summary>Swaps a piece for another of its class. An owned one is previewed by really swapping it.</summary>
public sealed partial class ChangeFurnitureScreen : Component
{
    const string SelectionMark = "Button/Selected";
    const string PriceText = "NotOwned/Price";

    public static ChangeFurnitureScreen instance = null!;

    public required ScrollView scrollRect;
    public required SceneObject optionsParentTransform;
    public required Template optionsPrefab;
    public required Label titleText;
    public required SceneObject buyButton;
    public required SceneObject applyButton;
    public required Label costText;
    public required Template conffetiPrefab;

    CanvasGroup canvasGroup = null!;
    FurnitureItem? currentItem;
    string swapSelection = "";
    /// <summary>
    /// Zero means owned or free, so the swap has already been made; above zero the piece must be
    /// bought first.
    /// </summary>
    float selectionPrice;
    string preChangeFurniture = "";
    SceneObject? selectedOption;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    public bool IsOpen() => Owner.ActiveSelf;

    public void Open(
        FurnitureItem item,
        List<PurchasableFurniture> listOptions,
        List<PurchasedFurniture> furniturePurchased,
        Dictionary<string, Sprite> icons
    )
    {
        // What a cancel goes back to is read here, before the first entry is picked below, because
        // that pick may already swap the piece.
        item.Get<Outliner>()?.ChangeShader(false);
        (currentItem, preChangeFurniture) = (item, PaperOrName(item, listOptions));
        titleText.Text = item.Owner.Name.StartsWith("wall", StringComparison.OrdinalIgnoreCase)
            ? "Wall"
            : item.humanName;
        OpenWindow();
        // Folded for the choice, without forgetting whether the player wants the chat: it comes back as it was.
        ChatViewController.HideAll();
        AllowMovement(false);
        HouseCamera.SetFurnitureTracking(item.Owner, false, false, false, -1);

        var entries = listOptions.ConvertAll(offer =>
            AddEntry(
                offer,
                isOwned: furniturePurchased.Exists(own => own.prefab == offer.prefab),
                icons.GetValueOrDefault(offer.prefab)
            )
        );
        // With no offers nothing is picked: the price stays 0 from OpenWindow, so the apply button
        // merely closes the screen.
        if (entries is [var first, ..])
            Pick(first);
    }

    /// <summary>
    /// A selection priced 0 was applied when it was picked, which leaves only closing to do here.
    /// </summary>
    public void ActOnSelection()
    {
        if (selectionPrice > 0)
            OpenBuyConfirm(swapSelection, selectionPrice);
        else
            Close();
    }

    public void Cancel()
    {
        // Only the part before the first bracket goes to the swap: "sofa(2)" is asked for as
        // "sofa". A name without a bracket passes whole, and an empty one stays empty.
        StartReplaceFurnitureWith(preChangeFurniture.Split('(')[0], showConfetti: false);
        Close();
    }

    public void Close()
    {
        // Closing twice is harmless to the rest of the game: a screen already hidden must not free
        // movement or reset the camera that something else may be holding.
        if (!IsOpen())
            return;
        FurnitureItem.ItemDeselected();
        AllowMovement(true);
        HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        canvasGroup.Off();
        Owner.SetActive(false);
        MyHouseGameFullScreen.instance.OrNull()?.ShowChatViewIfItWasOpen();
    }

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup = Owner.GetOrAdd<CanvasGroup>();
        Owner.SetActive(false);
    }

    // The house made afresh after a dropped connection brings a new avatar and a free camera; the choice holds them
    // still again, so that a tap on the house doesn't walk off mid-choice.
    protected override void OnUpdate()
    {
        // Checked each frame, but acted on only when the avatar or the camera has come loose.
        // Without an avatar the first test is false and the camera alone decides.
        if (
            PlayerController.s_mainPlayer.OrNull()?.movementController is { Enabled: true }
            || !HouseCamera.GetCameraMotionDisabled()
        )
            AllowMovement(false);
    }

    /// <summary>
    /// What a cancel goes back to: a piece's template, or a wall's paper, where no name stands for the paper the wall was
    /// built with.
    /// </summary>
    static string PaperOrName(FurnitureItem item, List<PurchasableFurniture> offers)
    {
        if (!FurnitureController.IsWallId(item.furnitureID))
            return item.Owner.Name;
        var paper = FurnitureController.instance.getWallHider(item.furnitureID)?.Paper;
        // Paper that isn't among the offers, or no wall hider at all, gives an empty name.
        return offers.Exists(offer => offer.prefab == paper) ? paper! : "";
    }

    static void AllowMovement(bool isAllowed)
    {
        PlayerController.s_mainPlayer.OrNull()?.movementController?.Enabled = isAllowed;
        HouseCamera.SetCameraMotionDisabled(!isAllowed, false);
    }

    /// <summary>
    /// Resets what the last opening left. The old entries are cleared away, so the selected one is
    /// forgotten with them, and the buttons start as for a price of 0.
    /// </summary>
    void OpenWindow()
    {
        scrollRect.HorizontalPosition = 0;
        optionsParentTransform.ClearChildren();
        (selectedOption, selectionPrice) = (null, 0);
        buyButton.SetActive(false);
        applyButton.SetActive(true);
        Owner.SetActive(true);
        canvasGroup.On();
    }

    SceneObject AddEntry(PurchasableFurniture offer, bool isOwned, Sprite? icon)
    {
        // Owned offers and negative prices count as 0: an offer at 30 costs 30 when not owned and
        // 0 when owned, and one at -5 costs 0.
        var price = isOwned ? 0 : Math.Max(offer.price, 0);
        var entry = optionsPrefab.Instantiate(optionsParentTransform);
        // The entry itself stores the offer for Pick, which reads the prefab back from this name
        // and the price from the label below.
        entry.Name = offer.prefab.Trim();
        entry.Find("NotOwned")!.SetActive(price > 0);
        entry.Find(PriceText)!.Require<Label>().Text = price.ToString();
        entry.Find("Name")?.Get<Label>()?.Text = offer.name;
        if (icon is not null)
            entry.Find("Button/Mask/Thumb")!.Require<Image>().Sprite = icon;
        entry.Find("Button")!.Require<Button>().Clicked += () => Pick(entry);
        return entry;
    }

    void Pick(SceneObject entry)
    {
        // The label must hold a bare whole number, even while hidden for an owned piece, since it
        // is parsed on the next step; a currency sign added to it would make int.Parse throw.
        costText.Text = entry.Find(PriceText)!.Require<Label>().Text;
        (swapSelection, selectionPrice) = (entry.Name, int.Parse(costText.Text));
        if (selectionPrice <= 0)
            StartReplaceFurnitureWith(swapSelection, showConfetti: false);
        buyButton.SetActive(selectionPrice > 0);
        applyButton.SetActive(selectionPrice <= 0);
        // The old mark goes off before the new one goes on, so picking the same entry again leaves
        // it marked.
        selectedOption.OrNull()?.Find(SelectionMark)!.SetActive(false);
        (selectedOption = entry).Find(SelectionMark)!.SetActive(true);
    }
}
