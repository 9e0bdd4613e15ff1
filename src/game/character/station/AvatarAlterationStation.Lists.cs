/*
 * Fills the station's lists for the chosen subsection. OpenEditor picks the editor by alteration
 * type: recipes, presets and emotes have their tiles built through AddItem, while the other types
 * switch on a ready panel or go to OpenProfilePage. The recipe, preset and emote lists are
 * appended to, so ClearEditors has to empty them before another subsection opens; only
 * RefreshSliders clears its own list. The target avatar's race and wardrobe decide which recipes
 * and presets are listed and which recipes are marked as worn.
 */
namespace Halvenor;

public sealed partial class AvatarAlterationStation
{
    /// <summary>
    /// Unlock dates beyond this year are not announced. That also covers DateTime.MaxValue, which
    /// SetUpRecipe uses for no date found.
    /// </summary>
    const int LastBelievableYear = 2099;

    public required ScrollView recipeScroll;
    public required ScrollView sliderScroll;
    public required ScrollView presetScroll;
    public required ScrollView emoteScroll;
    public required SceneObject presetSelection;
    public required Template recipeButton;
    public required Template recipeButtonUnlockSoon;

    /// <summary>The tile that leaves a slot empty, first on a rail whose slot may be.</summary>
    public Template? recipeButtonNone;
    public required Template dnaSlider;
    public required Template dnaButton;
    public required Template emoteButton;

    /// <summary>
    /// Remembered together with the slider names, so that the sliders can be rebuilt later without
    /// the subsection.
    /// </summary>
    string _currentDnaToShow = "";
    List<string> _currentDnaSliders = [];

    /// <summary>The recipe of the first listed item that is worn.</summary>
    public MorfaTextRecipe? selectedItemKey() =>
        recipeScroll.Content.Owner.GetAllInChildren<UIRecipeItem>().Find(item => item.IsWorn)?.Recipe;

    public UIEmoteListItem? selectedEmoteItemKey() =>
        emoteScroll.Content.Owner.GetAllInChildren<UIEmoteListItem>().Find(item => item.IsSelected);

    public void RefreshSlidersNow() => RefreshSliders();

    /// <summary>A stocked item is taken from the shared cache, which makes the longest lists in advance.</summary>
    static T AddItem<T>(Template template, ScrollView list, string name, bool isStocked = false)
        where T : Component
    {
        // With no cache, or when the cache has none to give, a new item is built instead.
        var item =
            (isStocked ? GameObjectCache.ObjectCache.OrNull()?.Pop(template, list.Content.Owner) : null)
            ?? template.Build();
        item.Named(name).Place(list.Content.Owner).SetActive(true);
        return item.Require<T>();
    }

    static void ShowFromTop(ScrollView list)
    {
        list.Owner.SetActive(true);
        list.VerticalPosition = 1;
    }

    /// <summary>
    /// Null means the item is available now, either because it has no date or because the date has
    /// passed. The server's clock is used, so changing the device's clock unlocks nothing.
    /// </summary>
    static DateTime? FutureUnlockOf(PurchasableClothing item) =>
        ConfigManager.instance.clothesUnlockTimes.TryGetValue(item.key, out var date)
        && date > TrueTime.Instance.ServerUtcNow
            ? date
            : null;

    void OpenEditor(Subsection subsection)
    {
        switch (subsection.alterationType)
        {
            case AlterationType.recipe:
                SetUpRecipe(subsection.recipeName, subsection.oneItemMinimumRequired, subsection.offersNone);
                break;
            case AlterationType.preset_slider:
                // For presets, recipeName holds the text that a preset's name must contain.
                SetUpPresets(subsection.recipeName, subsection.dnaSliders);
                break;
            case AlterationType.emote:
                // Here recipeName must be the name of an EmoteCategory value; Enum.Parse throws on
                // anything else.
                SetupEmote(Enum.Parse<EmoteCategory>(subsection.recipeName));
                break;
            case AlterationType.expression:
                expressionScroll?.Owner.SetActive(true);
                break;
            case AlterationType.background:
                backdropScroll?.Owner.SetActive(true);
                break;
            case AlterationType.camera:
                cameraScroll?.SetActive(true);
                break;
            case AlterationType.message:
                messageDropdown?.SetActive(true);
                PlaceMessage(KeepMessagePlace);
                break;
            default:
                OpenProfilePage(subsection.alterationType);
                break;
        }
    }

    void ClearEditors()
    {
        (_lastOwnedClothing, _lastOwnedEmote) = (null, null);
        // These lists are filled anew whenever they are opened, so their tiles are removed. The
        // lists and panels after them keep their contents and are only hidden.
        foreach (var list in (ScrollView?[])[profileScrollOther, emoteScroll, recipeScroll, presetScroll, sliderScroll])
        {
            list?.Content.Owner.ClearChildren();
            list?.Owner.SetActive(false);
        }
        foreach (var list in (ScrollView?[])[profileScrollProfile, galleryScroll, expressionScroll, backdropScroll])
            list?.Owner.SetActive(false);
        foreach (
            var panel in (SceneObject?[])
                [presetSelection, cameraScroll, messageDropdown, selectionSwatches.Owner, _colorSelection]
        )
            panel?.SetActive(false);
        HouseNameText?.Owner.SetActive(false);
        recipeDownloads?.panel.SetActive(false);
        MouseOrbit.Instance.Enabled = true;
    }

    void SetUpRecipe(string recipeName, bool oneItemMinimumRequired, bool offersNone = false)
    {
        recipeScroll.Owner.SetActive(true);
        _oneItemMinimumRequired = oneItemMinimumRequired;
        // A gift is always something to wear.
        if (offersNone && !oneItemMinimumRequired && !isThisGiftingAlterationStation && recipeButtonNone is { } none)
            AddItem<UIRecipeNoneItem>(none, recipeScroll, UIRecipeNoneItem.Name);
        // Starts at the largest date so that any real one replaces it, leaving the earliest unlock
        // at the end of the loop.
        var nextUnlock = DateTime.MaxValue;
        // One subsection may cover several slots, separated by commas. Spaces are not trimmed, so
        // they would become part of a slot's name.
        foreach (var clothing in Settings.GetClothingForSlots(recipeName.Split(',')))
        {
            if (Creator.CharacterSystem.GetRecipe(clothing.key) is not { } recipe)
                continue;
            var unlock = FutureUnlockOf(clothing);
            if (CharacterSystem.IsStandIn(recipe, clothing.key))
            {
                // One whose download has failed is not on its way, and is left off until the next run fetches it.
                if (unlock is null && !(isThisGiftingAlterationStation && clothing.price <= 0) && IsOnItsWay(clothing))
                    AddArrivingItem(clothing);
                continue;
            }
            if (!recipe.compatibleRaces.Contains(_targetAvatar.Race))
                continue;
            if (unlock is null)
                AddRecipeItem(
                    recipe,
                    clothing,
                    _targetAvatar.WardrobeRecipes.GetValueOrDefault(clothing.slot) == recipe,
                    oneItemMinimumRequired
                );
            else if (unlock < nextUnlock)
                nextUnlock = unlock.Value;
        }
        // Days counts whole days only, so an unlock 2 days and 22 hours away reads as 2 days.
        if (nextUnlock.Year <= LastBelievableYear)
            AddUnlockRow((nextUnlock - TrueTime.Instance.ServerUtcNow).Days);
        ShowFromTop(recipeScroll);
        FollowArrivals();
    }

    UIRecipeItem? AddRecipeItem(
        MorfaTextRecipe recipe,
        PurchasableClothing clothing,
        bool isWorn,
        bool oneItemMinimumRequired
    )
    {
        // When gifting, garments without a price are left out unless already worn. Callers must
        // therefore expect null.
        if (isThisGiftingAlterationStation && clothing.price <= 0 && !isWorn)
            return null;
        var item = AddItem<UIRecipeItem>(recipeButton, recipeScroll, recipe.Name, isStocked: true);
        item.text.Text = clothing.name == "" ? recipe.Name : clothing.name;
        item.Setup(
            recipe,
            clothing.slot,
            clothing,
            oneItemMinimumRequired,
            isThisGiftingAlterationStation,
            OnClothingSelected
        );
        // Kept only when gifting, and forgotten again by ClearEditors. If several listed garments
        // are worn, the last one added is kept.
        if (isThisGiftingAlterationStation && isWorn)
            _lastOwnedClothing = item;
        return item;
    }

    void AddUnlockRow(int days) =>
        recipeButtonUnlockSoon
            .Instantiate(recipeScroll.Content.Owner)
            .GetInChildren<Label>()
            ?.Text = "Unlocks in " + days + (days > 1 ? " days " : " day");

    void SetUpPresets(string dnaToShow, List<string> sliders)
    {
        (_currentDnaToShow, _currentDnaSliders) = (dnaToShow, sliders);
        presetSelection.SetActive(true);
        presetScroll.Owner.SetActive(true);
        // A preset carries its race on its thumbnail, so that is what is compared with the
        // avatar's.
        foreach (var preset in Creator.dnaPresets)
            if (preset.name.Contains(_currentDnaToShow) && preset.wardrobeRecipeThumb.race == _targetAvatar.Race)
            {
                var item = AddItem<UIPresetDNAItem>(dnaButton, presetScroll, preset.name);
                item.Setup(preset, _currentDnaToShow);
                // Applying a preset changes the values behind the sliders, so they are rebuilt
                // afterwards.
                item.Applied = RefreshSlidersNow;
            }
        RefreshSliders();
    }

    void RefreshSliders()
    {
        // Emptied first, so that repeated refreshes do not pile up duplicate sliders.
        sliderScroll.Content.Owner.ClearChildren();
        foreach (var dnaName in _currentDnaSliders)
            AddItem<UISliderItem>(dnaSlider, sliderScroll, dnaName).Setup(dnaName);
        ShowFromTop(sliderScroll);
    }

    void SetupEmote(EmoteCategory category)
    {
        Creator.ResetEndEmote();
        ShowFromTop(emoteScroll);
        // The category's name is also the key under which Settings files its emotes.
        var slot = category.ToString();
        foreach (var emote in Settings.GetEmotesForSlot(slot))
            AddItem<UIEmoteListItem>(emoteButton, emoteScroll, emote.key)
                .Setup(emote.key, emote.name, slot, emote, OnEmoteSelected);
    }
}
