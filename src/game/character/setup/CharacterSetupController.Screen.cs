/*
 * Opens and closes the avatar screen, either as the editor or as a mere backdrop. The Show methods
 * lead to ShowWhenReady, which waits for the avatar, switches on the camera and canvas, opens the
 * editor unless it is a backdrop, and only then runs the caller's ready callback. Leaving goes
 * through Save, which hands over to DataController, or through DiscardChanges, which restores the
 * stored look. The close callback is kept from opening until
 * AfterCloseCharacterCreatorGoBackToPreviousScreen uses it up.
 */
namespace Halvenor;

public sealed partial class CharacterSetupController
{
    const float InteractiveAlpha = 0.9f;

    static readonly string[] OuterSlots = ["Chest", "Dress", "Legs", "Feet", "Scarf", "Glasses", "Stockings"];

    /// <summary>Its first child is shown while the editor is open, and its second while it is not.</summary>
    public required CanvasGroup customisationBGCanvasGroup;
    public required SceneObject UIContents;
    public required SceneObject studio;
    public required SceneObject LoadingMessage;
    public required AvatarAlterationStation alterationStation;
    public required InitialCreationGuide InitialCreationGuide;
    public AudioClip? saveClothes;

    readonly Rect defaultCameraRect = Rect.Unit;
    /// <summary>
    /// Null means that closing leads back to the profile panel.
    /// </summary>
    Action? callbackOnClose;
    bool isVoteHappeningNow;

    public bool IsVoteHappeningNow => isVoteHappeningNow;

    CanvasGroup Group => field ??= Owner.GetOrAdd<CanvasGroup>();

    public bool IsCustomisationOpen() => customisationBGCanvasGroup.IsActiveAndEnabled;

    public void ShowCharacterScreen(Action? callbackOnClose, Action? onCharacterready)
    {
        this.callbackOnClose = callbackOnClose;
        Avatar.Show();
        ShowCharacterScreen(false, onCharacterready);
        ProfileUIItem.instance.OrNull()?.Owner.SetActive(false);
    }

    public void ShowCharacterScreen(bool asBackdrop, Action? OnCharacterReady) =>
        BeginShowing(asBackdrop, withBG: true, OnCharacterReady);

    public void ShowCharacterScreenNormal()
    {
        ShowCharacterScreen(false, null);
        ProfileUIItem.instance.OrNull()?.Owner.SetActive(false);
    }

    public void ShowCharacterbackdrop() => ShowCharacterScreen(true, null);

    public void ShowAvatarOnly()
    {
        ShowCharacterScreen(true, null);
        // ShowWhenReady does not touch the studio itself, so switching it off here holds even if
        // that routine is still waiting for the avatar.
        studio.SetActive(false);
    }

    public void ShowAvatarOnlyNoBackdrop()
    {
        Avatar.Show();
        BeginShowing(asBackdrop: true, withBG: false, null);
        studio.SetActive(false);
    }

    public void ShowPhototbooth(bool isVote, Action? callbackOnClose)
    {
        // Stays set for the whole visit and is cleared when the close callback is taken.
        isVoteHappeningNow = isVote;
        ShowCharacterScreen(
            callbackOnClose,
            () =>
            {
                // Opening the station clears the mark, so it is set once the station is open.
                alterationStation.IsPhotoBoothFromGame = true;
                alterationStation.photoButton?.Clicked?.Invoke();
            }
        );
    }

    /// <summary>
    /// Owner ends up inactive despite being activated here, because the closing call with alpha 0
    /// switches it off and stops it taking input.
    /// </summary>
    public void HideCharacterScreen()
    {
        UIAnimator.Instance.OrNull()?.EnableSideBar();
        Owner.SetActive(true);
        customisationBGCanvasGroup.Owner.SetActive(false);
        ShowEditorBackground(false);
        UpdateCanvasGroupAlpha(0);
    }

    /// <summary>
    /// Leaves the editor: asks whether to keep the changes when the avatar or its emotes differ from what is stored, and
    /// leaves at once when nothing was changed.
    /// </summary>
    public void TryHideCharacterScreen()
    {
        if (!HasUnsavedChanges)
        {
            // With nothing changed this is simply the way out: it reloads the stored look, closes
            // the screen and runs the close callback.
            DiscardChanges();
            return;
        }
        Dialogs.Show(
            "Save Changes",
            "Do you want to save the changes you made to your avatar?",
            new DialogButton("Yes", () => alterationStation.AfterSettlingPurchase(Save)),
            new DialogButton("No", DiscardChanges)
        );
    }

    /// <summary>Whether the avatar in the editor, or the emotes being edited, differ from the player's stored ones.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            var data = DataManager.instance;
            // Compares packed strings, so whatever Pack writes counts as a change, and going back
            // to the stored look by hand counts as none.
            return Avatar.Pack(DataController.characterStringKey) != data.GetCharacterString()
                || data.GetEmoteEditstring() != data.GetEmotestring();
        }
    }

    public void SaveAndCloseCharacterCreator()
    {
        Analytics.Record("AvatarSaved");
        alterationStation.Play(saveClothes);
        Save();
    }

    public void AfterCloseCharacterCreatorGoBackToPreviousScreen()
    {
        // Copied and cleared before the call, because the callback may open this screen again with
        // a callback of its own, which clearing afterwards would wipe out.
        var callback = callbackOnClose;
        (callbackOnClose, isVoteHappeningNow) = (null, false);
        if (callback is not null)
            callback();
        else
            ProfileUIItem.instance.OrNull()?.Owner.SetActive(true);
    }

    public void UpdateCanvasGroupAlpha(float alpha)
    {
        // Input and activity change only at the ends of a fade: 0 switches them off and anything
        // above 0.9 switches them on. A value such as 0.5 alters just the transparency, so a
        // screen fading out from 1 still takes input until it reaches 0.
        if (alpha is 0 or > InteractiveAlpha)
        {
            Group.Interactable = Group.BlocksPointer = alpha > 0;
            Owner.SetActive(alpha > 0);
        }
        Group.Alpha = customisationBGCanvasGroup.Alpha = alpha;
    }

    public void MoveGuiElement(Vector2 position) => Owner.Rect.AnchoredPosition = position;

    public void ShowLoadingMessage(bool show) => LoadingMessage.SetActive(show);

    public void AvatarImageClicked() => MouseOrbit.Instance.MouseDownOnCharacter();

    /// <summary>Low quality levels call this with false, and the avatar's camera then draws no shadows.</summary>
    public void SetPostProcessingStackEnabled(bool enabled) => CharacterCamera.ShadowDistance = enabled ? 8 : 0;

    void Save()
    {
        // The pictures take a few frames, in which a second press would save and leave twice.
        Group.Interactable = false;
        // A run still in progress could change the look while it is being saved, or leave the
        // avatar hidden for the pictures.
        StopRandomising();
        DataController.instance.SaveCharacterStringAndTakeImageAndMoveOn(true);
    }

    /// <summary>
    /// Puts back the stored avatar and emotes, then leaves. Randomising is stopped first so that it
    /// cannot dress the avatar again after the stored look is loaded, and the close callback comes
    /// last because it may open another screen.
    /// </summary>
    void DiscardChanges()
    {
        StopRandomising();
        alterationStation.Abandon();
        DataManager.instance.SetEmoteEditString(null);
        OnCharacterStringChanged(DataManager.instance.GetCharacterString(), DataManager.instance.GetRaceString());
        Avatar.Show();
        HideCharacterScreen();
        MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.LockedFullLeftPlayScreen, false);
        AfterCloseCharacterCreatorGoBackToPreviousScreen();
    }

    void BeginShowing(bool asBackdrop, bool withBG, Action? onCharacterReady)
    {
        Owner.SetActive(true);
        // Started only after Owner is activated, since the routine runs on this component and the
        // screen may have been closed before.
        StartRoutine(ShowWhenReady(asBackdrop, withBG, onCharacterReady));
    }

    IEnumerator<Wait> ShowWhenReady(bool asBackdrop, bool withBG, Action? onCharacterReady)
    {
        // Nothing below runs until the avatar is ready, so callers must not expect the screen to
        // be open when their Show call returns.
        while (!IsCharacterReady())
            yield return Wait.Frame;
        CharacterCamera.Owner.SetActive(true);
        MouseOrbit.Instance.MainCamera.Enabled = true;
        UIAnimator.Instance.OrNull()?.DisableSideBar();
        UIContents.SetActive(!asBackdrop);
        // Also makes the group interactable again, which Save had switched off.
        UpdateCanvasGroupAlpha(1);
        customisationBGCanvasGroup.Owner.SetActive(withBG);
        if (!asBackdrop)
            OpenEditor();
        Avatar.Show();
        expressionPlayer?.enableBlinking = true;
        // Last, so that the callback finds the editor open; ShowPhototbooth relies on this to
        // press the station's photo button.
        onCharacterReady?.Invoke();
    }

    void OpenEditor()
    {
        SwitchTabBarState(TabBarState.Main);
        // Saved while undressed in the house: what was hidden then is taken off for good.
        if (Avatar.WardrobeRecipes.GetValueOrDefault(UtilitySlot) == recipeToRemoveAllButUnderwear)
            Avatar.ClearSlots(OuterSlots);
        // Called directly because SwitchTabBarState returns early when the state is already Main,
        // and otherwise does this only for some of the states it leaves.
        RemoveSwimwear();
        alterationStation.Open(Avatar);
        ShowEditorBackground(true);
        Analytics.Record("CCOpened", ("CCGuided", InitialCreationGuide.CheckCreationGuideRequired()));
    }

    void ShowEditorBackground(bool isEditing)
    {
        var layers = customisationBGCanvasGroup.Owner.Children;
        layers[0].SetActive(isEditing);
        layers[1].SetActive(!isEditing);
    }

    /// <summary>
    /// Brings the camera back after something else switched it off, as CharacterSetupContainer does
    /// when disabled. It waits while the avatar is being built and does nothing while the canvas is
    /// fully transparent. The full viewport and depth 1 replace whatever framing was left behind.
    /// </summary>
    void KeepCameraRunning()
    {
        if (CharacterCamera.Owner.ActiveSelf || Avatar.IsBuilding || Group.Alpha <= 0)
            return;
        (CharacterCamera.Viewport, CharacterCamera.Depth) = (defaultCameraRect, 1);
        CharacterCamera.Owner.SetActive(true);
    }
}
