namespace Halvenor;

/// <summary>
/// The editing panel: a menu of categories, each a row of subsections, each of which opens one editor on the avatar.
/// The character screen has one, and the housemate profile another for choosing gifts.
/// </summary>
public sealed partial class AvatarAlterationStation : Component
{
    const float DoubleTapSeconds = 0.25f;
    const string ProfileCategory = "profile";

    static readonly Color SelectedTint = new(0.2f, 0.2f, 0.2f);

    public List<AudioClip> clothingClips = [];
    public AudioClip? backClip;
    public AudioClip? clickClip;
    public AudioController? audioController;
    public required Template categoryButton;
    public required Template subsectionButton;
    public required Button backButton;
    public required Button saveButton;
    public required UIItem categoryUIItem;
    public required UIItem subsectionUIItem;
    public required SceneObject categoriesGroup;
    public required SceneObject subsectionCollection;
    public required SceneObject subsectionViewControls;
    public required Slider zoomSlider;
    public required Label CategoryTitle;
    public required List<Category> categories;
    public required Sprite CategoryButtonSelected;
    public required Sprite CategoryButtonNormal;
    public MorfaTextRecipe? menuUtilityRecipe;
    public bool isThisGiftingAlterationStation;

    /// <summary>
    /// How the category menu frames the avatar on the way back to it. A screen that sets its card under the avatar,
    /// as a window held upright does, has the menu take in the whole body rather than leave the legs behind the card.
    /// </summary>
    public CharacterCameraStyle menuFraming = CharacterCameraStyle.Head;

    /// <summary>Told the subsection that has opened, and nothing on a return to the category menu.</summary>
    public Action<Subsection?>? Navigated;

    /// <summary>Told each subsection's button as the open category lists it.</summary>
    public Action<StationButton, Subsection>? SubsectionListed;

    DynamicAvatar _targetAvatar = null!;
    GenderType _genderType = GenderType.NonBinary;
    StationButton? _categorySelected;
    Category? currentCategory;
    Subsection? currentSubSection;
    string _characterOrig = "";
    float tapTime;

    static CharacterSetupController Creator => CharacterSetupController.instance;
    static SettingsManager Settings => SettingsManager.instance;

    bool IsTargetFemale => DataManager.IsFemale(_targetAvatar.Race);

    public void Open(DynamicAvatar avatar, bool withSkin) => Open(avatar);

    public void Open(DynamicAvatar avatar)
    {
        if (isThisGiftingAlterationStation)
            _characterOrig = Creator.Avatar.Pack(DataController.characterStringKey);
        (_targetAvatar, currentCategory, currentSubSection, isPhotoBoothFromGame) = (avatar, null, null, false);
        Owner.SetActive(true);
        Creator.UpdateViewToNewTarget(CharacterCameraStyle.Full);
        SetZoom(0);
        if (avatar.GetColor(SharedColor.Skin) is { } skin)
            skinSwatches.CharacterColorChange(skin);
        skinSwatches.Owner.SetActive(IsFullCCAvailable());
        backButton.Owner.SetActive(false);
        subsectionUIItem.Hide(disableOnHide: true);
        ClearEditors();
        ClearCategories();
        ReadGender();
        LeavePhotoBooth();
        if (poseBackdropGraphicDefaultSprite is not null)
            poseBackdropGraphic?.Sprite = poseBackdropGraphicDefaultSprite;

        foreach (var category in categories.Where(IsOffered))
            AddButton(
                categoryButton,
                categoriesGroup,
                category.name,
                category.icon,
                category.iconMale
            ).button.Clicked += () => OnCategoryClick(category);
        categoryUIItem.Show();
        HideBuyPanel();
        Navigated?.Invoke(null);
    }

    /// <summary>Saves the avatar and leaves the editor.</summary>
    public void Close() =>
        AfterSettlingPurchase(() =>
        {
            StopEditing();
            Creator.SaveAndCloseCharacterCreator();
        });

    /// <summary>Ends editing without a purchase or a save.</summary>
    public void Abandon()
    {
        RevertPending();
        StopEditing();
    }

    /// <summary>Housemates and applicants keep the body and skin that they were cast with.</summary>
    public bool IsFullCCAvailable() =>
        !isThisGiftingAlterationStation
        && !(Client.instance.isUser && (Settings.isWaitingForHouse() || Settings.GetHouseId() != ""));

    public void OnCategoryClick(Category category)
    {
        Analytics.Record("CategoryOpen", ("Title", category.name));
        HideBuyPanel();
        Play(clickClip);
        ReadGender();
        if (isThisGiftingAlterationStation)
            ResetCharacter();
        if (HasPendingPurchase)
        {
            ShowPurchasePopup(() => OnCategoryClick(category));
            return;
        }

        currentCategory = category;
        CategoryTitle.Text = category.name;
        ClearEditors();
        categoryUIItem.Hide(disableOnHide: true);
        subsectionUIItem.Show();
        ClearCategories();
        backButton.Clicked = CloseSubsection;

        var listed = category.subsections.FindAll(IsOffered);
        var buttons = listed.ConvertAll(each =>
        {
            var made = AddButton(subsectionButton, subsectionCollection, each.displayName, each.icon, each.iconMale);
            SubsectionListed?.Invoke(made, each);
            return made;
        });
        foreach (var (i, each) in buttons.Index())
            each.button.Clicked += () => AfterSettlingPurchase(() => Choose(i));
        if (listed.Count > 0)
            Choose(0);

        void Choose(int index)
        {
            Highlight(buttons[index]);
            WireContinueButton(listed[index], buttons.ElementAtOrDefault(index + 1));
            OnSubSectionClick(listed[index]);
        }
    }

    public void OnSubSectionClick(Subsection subsection)
    {
        Analytics.Record("SubsectionOpen", ("Title", subsection.displayName));
        currentSubSection = subsection;
        Play(SoundOf(subsection));
        PrepareAlphaSlider();
        subsectionViewControls.SetActive(!IsIn(ProfileCategory));
        if (HasPendingPurchase)
        {
            ShowPurchasePopup(() => OnSubSectionClick(subsection));
            return;
        }

        backButton.Owner.SetActive(true);
        categoriesGroup.ClearChildren();
        ClearEditors();
        Creator.UpdateViewToTarget(subsection.characterCameraStyle);
        var orbit = MouseOrbit.Instance;
        SetZoom(1 - Maths.InverseLerp(orbit.distanceMin, orbit.distanceMax, orbit.distance));
        WearUtility(subsection.utilityRecipe);
        poseBackdropVoteToSaveMe?.SetActive(IsIn(PhotoBoothCategory) && Creator.IsVoteHappeningNow);
        OpenEditor(subsection);
        Navigated?.Invoke(subsection);
    }

    /// <summary>The back button: returns to the category menu, or from the in-game photo booth to the house.</summary>
    public void CloseSubsection()
    {
        LeavePhotoBooth();
        Play(backClip);
        if (HasPendingPurchase)
        {
            ShowPurchasePopup(CloseSubsection);
            return;
        }
        if (isPhotoBoothFromGame)
            Close();

        subsectionViewControls.SetActive(true);
        Creator.EndEmote();
        Open(_targetAvatar);
        WearUtility(menuUtilityRecipe);
        Creator.UpdateViewToNewTarget(menuFraming);
        backButton.Clicked = null;
    }

    public void DisplayCategories(bool show)
    {
        categoriesGroup.SetActive(show);
        if (show)
            CloseSubsection();
    }

    /// <summary>Lists the open category afresh, for an avatar whose gender or whole look has changed.</summary>
    public void Reopen()
    {
        if (!Owner.IsActive || _targetAvatar is null)
            return;
        ForgetPending();
        if (currentCategory is not null)
            OnCategoryClick(currentCategory);
    }

    public void ResetCharacter()
    {
        if (_characterOrig != "")
            _targetAvatar.Load(_characterOrig);
        HideBuyPanel();
    }

    public void GenderChange(int enumIndex) => _genderType = (GenderType)enumIndex;

    public string CurrentSubsection() => currentSubSection?.displayName ?? "";

    /// <summary>The button of the open subsection.</summary>
    public StationButton? OpenSubsectionButton => _categorySelected.OrNull();

    public string CurrentCategory() => currentCategory?.name ?? "";

    /// <summary>Two taps in quick succession go to the nearest view, or from there to the farthest.</summary>
    public void TapZoom()
    {
        if (Pointer.Target?.GetInParents<Selectable>() is not null)
            return;
        if (Time.RealElapsed - tapTime > DoubleTapSeconds)
        {
            tapTime = Time.RealElapsed;
            return;
        }
        SetZoom(zoomSlider.Value < 1 ? 1 : 0);
        tapTime = 0;
    }

    internal void Play(AudioClip? clip)
    {
        if (clip is not null)
            audioController?.PlaySFX(clip, false, 1, false);
    }

    protected override void OnCreate()
    {
        zoomSlider.Changed += value => MouseOrbit.Instance.SetDistance(value);
        WirePhotoBooth();
    }

    // The wheel zooms too, and the slider keeps up with it.
    protected override void OnLateUpdate()
    {
        var orbit = MouseOrbit.Instance;
        if (orbit.distanceMax > orbit.distanceMin)
            zoomSlider.SetWithoutNotice(1 - Maths.InverseLerp(orbit.distanceMin, orbit.distanceMax, orbit.distance));
    }

    static bool Is(string name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);

    bool IsIn(string category) => currentCategory is not null && Is(currentCategory.name, category);

    bool IsOffered(Category category) =>
        Is(category.name, ProfileCategory)
            ? !DataManager.instance.HasTemporaryAccount()
            : !Is(category.name, PhotoBoothCategory) || !isThisGiftingAlterationStation || Debugger.CheatModeOn;

    bool IsOffered(Subsection subsection) =>
        (subsection.genderType & _genderType) != 0
        && (subsection.alterationType != AlterationType.preset_slider || IsFullCCAvailable());

    void ReadGender() => _genderType = IsTargetFemale ? GenderType.Female : GenderType.Male;

    void StopEditing()
    {
        ClearCategories();
        LeavePhotoBooth();
        Creator.EndEmote();
        // A subsection's own utility recipe would be saved with the avatar, and leave it undressed.
        WearUtility(menuUtilityRecipe);
    }

    // A view farther than the new one's reach gives less than 0: the new one's farthest.
    void SetZoom(float nearness)
    {
        nearness = Maths.Clamp01(nearness);
        zoomSlider.SetWithoutNotice(nearness);
        MouseOrbit.Instance.SetDistance(nearness);
    }

    void WearUtility(MorfaTextRecipe? recipe)
    {
        _targetAvatar.SetSlot(recipe);
        _targetAvatar.BuildCharacter();
    }

    AudioClip? SoundOf(Subsection subsection)
    {
        var name = "ChangeClothes_" + subsection.recipeName.Trim();
        return clothingClips.Find(clip => clip.Name == name || clip.Name == name + (IsTargetFemale ? "_F" : "_M"));
    }

    StationButton AddButton(Template template, SceneObject parent, string label, Sprite? icon, Sprite? iconMale)
    {
        var made = template.Build().Named(label).Place(parent).Require<StationButton>();
        made.label.Text = label;
        made.icon.Sprite = _genderType == GenderType.Female ? icon : iconMale ?? icon;
        return made;
    }

    void Highlight(StationButton chosen)
    {
        if (_categorySelected.OrNull() is { } previous)
            Paint(previous, CategoryButtonNormal, Color.White);
        Paint(_categorySelected = chosen, CategoryButtonSelected, SelectedTint);
        // A rail built of the editor's own tabs marks the open one as well, whether the player or the station chose it.
        chosen.Get<UITabBarAvatarItem>()?.SetSelected();

        static void Paint(StationButton each, Sprite background, Color tint) =>
            (each.background.Sprite, each.icon.Color, each.label.Color) = (background, tint, tint);
    }

    void ClearCategories()
    {
        categoriesGroup.ClearChildren();
        subsectionCollection.ClearChildren();
        AssetBundleManager.ForceUnloadAssetBundle(RecipeThumbnails.BundleOf(Races.Female));
        AssetBundleManager.ForceUnloadAssetBundle(RecipeThumbnails.BundleOf(Races.Male));
    }
}
