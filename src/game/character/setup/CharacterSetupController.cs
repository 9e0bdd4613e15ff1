/*
 * Starts the shared avatar, keeps it dressed from the player's record and lends it to screens that
 * show somebody else. DelayedStartUp runs InitialiseAvatar, which loads the player's character,
 * subscribes to changes of the record and sets initialisedCharacter near its end. After that
 * OnCharacterStringChanged wears each new record, while ChangeAndShowAvatar wears another string
 * until a reset method returns to the player's own. FinishedAvatarReload is hooked to LoadComplete
 * for a single load and starts Unhide, so the avatar reappears only after a pause.
 */
using Morfa.CharacterSystem;

namespace Halvenor;

/// <summary>Owns the one avatar that is shown outside the house. Every screen that shows a person borrows it.</summary>
public sealed partial class CharacterSetupController : Component
{
    const string UtilitySlot = "hide_slots_utility";
    const float LoadSeconds = 0.7f;
    const float RetrySeconds = 0.2f;
    const float UnhideSeconds = 1;

    public static CharacterSetupController instance = null!;

    public required DynamicAvatar Avatar;
    public required Avatars.CharacterSystem CharacterSystem;
    public required MorfaTextRecipe recipeToRemoveSwimwear;
    public required MorfaTextRecipe recipeToRemoveAllButUnderwear;
    public required MorfaTextRecipe recipeToRemoveAllButSwimwear;
    public required MorfaTextRecipe recipeToRemoveAllForGifting;

    /// <summary>The orbit camera's own, unless the scene gives another.</summary>
    public Camera CharacterCamera = null!;
    public Action<string>? OnChangeRace;
    public readonly List<DynamicAvatar> characterAvatarsInUse = [];

    string currentRace = Races.Male;
    /// <summary>
    /// The last string given to ChangeAndShowAvatar, kept so that ResetToChangedAvatar can wear it
    /// again. While it is empty that call does nothing.
    /// </summary>
    string origRecipeString = "";
    bool initialisedCharacter;
    Routine? routine;
    Routine? unhideRoutine;

    /// <summary>The race of the player's own character, even while someone else's is shown.</summary>
    public string CurrentRace
    {
        get => currentRace;
        set => currentRace = value;
    }

    bool IsFemale => DataManager.IsFemale(currentRace);

    /// <summary>Hosts the tasks that must outlast this screen being hidden.</summary>
    static Component LastingHost => HouseManager.instance;

    public void DelayedStartUp()
    {
        // The routine field keeps a second call during start-up from launching a second
        // InitialiseAvatar beside the first.
        if (!initialisedCharacter)
            routine ??= LastingHost.StartRoutine(InitialiseAvatar());
    }

    public bool IsCharacterReady() => initialisedCharacter;

    public void OnCharacterStringChanged(string charString, string race)
    {
        // A change that comes during start-up is not worn here. InitialiseAvatar reads the stored
        // record again at its end.
        if (!initialisedCharacter)
        {
            Avatar.BuildEnabled = true;
            return;
        }
        // Comparing with the avatar's own packed state avoids a reload when it already looks as
        // the string says.
        if (charString == "" || charString == Avatar.Pack(DataController.characterStringKey))
            return;
        // Nothing in this method shows the avatar again. ResetAvatar leaves that to
        // FinishedAvatarReload, and InitialiseAvatar calls Show itself.
        Avatar.Hide = true;
        ApplyRace(race);
        Wear(charString);
        // This comes after Wear, which clears the slots before it loads.
        SetUtilityRecipe(recipeToRemoveSwimwear, rebuildNow: false);
    }

    /// <summary>Shows another player, until <see cref="ResetAvatar"/> or <see cref="ResetAndHideAvatar"/>.</summary>
    public void ChangeAndShowAvatar(string? characterString)
    {
        if (string.IsNullOrEmpty(characterString))
            return;
        CharacterCamera.Owner.SetActive(false);
        // Hooked before Wear, so that even a load that completes at once is noticed.
        Avatar.LoadComplete += FinishedAvatarReload;
        origRecipeString = characterString;
        Avatar.Owner.SetActive(true);
        Wear(characterString);
        Avatar.Hide = true;
        MouseOrbit.Instance.MainCamera.Enabled = true;
    }

    public void ResetToChangedAvatar() => ChangeAndShowAvatar(origRecipeString);

    public void FinishedAvatarReload()
    {
        // Stopping the earlier countdown means that of two quick loads only the later one times
        // the unhiding.
        unhideRoutine?.Stop();
        unhideRoutine = LastingHost.StartRoutine(Unhide());
        // Each hook serves one load; the methods that want an unhide add it again.
        Avatar.LoadComplete -= FinishedAvatarReload;
    }

    public void ResetAvatar()
    {
        // A countdown left from the previous character would otherwise show the avatar in the
        // middle of this change.
        unhideRoutine?.Stop();
        Avatar.LoadComplete += FinishedAvatarReload;
        OnCharacterStringChanged(DataManager.instance.GetCharacterString(), DataManager.instance.GetRaceString());
        HideCharacterScreen();
        CharacterCamera.Owner.SetActive(false);
    }

    /// <summary>
    /// Goes straight to Wear, without the race step or the LoadComplete hook that ResetAvatar uses,
    /// so it starts no Unhide and leaves the avatar hidden.
    /// </summary>
    public void ResetAndHideAvatar()
    {
        unhideRoutine?.Stop();
        Wear(DataManager.instance.GetCharacterString());
        customisationBGCanvasGroup.Owner.SetActive(false);
        Avatar.Hide = true;
    }

    public void SetUtilityRecipe(MorfaTextRecipe? recipe, bool rebuildNow)
    {
        // An empty slot reads as null, so passing null when nothing is worn there also ends here.
        if (Avatar.WardrobeRecipes.GetValueOrDefault(UtilitySlot) == recipe)
            return;
        Avatar.ClearSlot(UtilitySlot);
        Avatar.SetSlot(recipe);
        if (rebuildNow)
            Avatar.BuildCharacter();
    }

    /// <summary>
    /// Recipes are matched by name rather than by instance, and one that does not suit currentRace
    /// never counts as selected, even while it sits in the slot.
    /// </summary>
    public bool isRecipeSelected(MorfaTextRecipe recipe, string slot) =>
        Avatar.WardrobeRecipes.GetValueOrDefault(slot) is { } worn
        && worn.compatibleRaces.Contains(currentRace)
        && worn.Name == recipe.Name;

    protected override void OnCreate()
    {
        instance = this;
        LoadingScreenOpaque.instance.onShowComplete += TurnOnAvatar;
        (Group.Alpha, Group.Interactable, Group.BlocksPointer) = (0, false, false);
        GatherRacePresets();
        CharacterCamera ??= MouseOrbit.Instance.Require<Camera>();
        CharacterCamera.Owner.SetActive(false);
        // The screen starts hidden, which is why its routines run on LastingHost instead of on
        // this component.
        Owner.SetActive(false);
        characterAvatarsInUse.Add(Avatar);
    }

    protected override void OnUpdate()
    {
        VaryIdling();
        KeepCameraRunning();
    }

    protected override void OnDisable() => CharacterCamera.OrNull()?.Owner.SetActive(false);

    void TurnOnAvatar()
    {
        Avatar.Owner.SetActive(true);
        LoadingScreenOpaque.instance.onShowComplete -= TurnOnAvatar;
    }

    IEnumerator<Wait> InitialiseAvatar()
    {
        yield return Wait.Frame;
        Avatar.Owner.SetActive(true);
        Avatar.Hide = true;
        yield return Wait.Frame;
        yield return Wait.While(() => Avatar.IsBuilding);
        yield return Wait.For(LoadOwnCharacter());
        // Asks again every 0.2 seconds, with no limit, because the steps below need a finished
        // body.
        while (!Avatar.IsBuilt)
            yield return Wait.Seconds(RetrySeconds);

        Avatar.Body.CastsShadows = QualityController.instance.GetCharacterShadowCastingMode();
        Avatar.Body.ReceivesShadows = QualityController.instance.GetCharacterShadowReceivingModeCC();
        if (DataManager.instance.GetPlayerName() is { Length: > 0 } playerName)
            Avatar.Owner.Name = playerName;
        StartAnimating();
        // Changes are delivered from here on, but until initialisedCharacter is set they only
        // enable building. The check at the end then wears the latest record.
        DataManager.instance.OnCharacterStringChanged += OnCharacterStringChanged;
        yield return Wait.Until(() => DynamicAssetLoader.Instance.isInitialized);
        expressionPlayer?.Enabled = expressionPlayer.enableBlinking = true;
        // Must be set before the call below, since OnCharacterStringChanged returns early without
        // it.
        initialisedCharacter = true;

        // The player's record may have arrived while the avatar was starting up.
        if (
            !Client.instance.isGuest
            && _RandomizeRoutine is null
            && DataManager.instance.GetCharacterString() is { Length: > 0 } own
        )
        {
            OnCharacterStringChanged(own, DataManager.instance.GetRaceString());
            Avatar.Show();
        }
    }

    IEnumerator<Wait> LoadOwnCharacter()
    {
        var data = DataManager.instance;
        if (data.HasTemporaryAccount())
            yield return Wait.Until(() => SettingsManager.instance.myPlayer is not null);
        Avatar.BuildEnabled = true;
        // Decided once, so that the same answer governs both the loading and the showing after the
        // wait. A guest, or a player with no stored character, stays hidden here.
        var hasCharacter = !Client.instance.isGuest && data.GetCharacterString() != "";
        if (hasCharacter)
        {
            ApplyRace(data.GetRaceString());
            Wear(data.GetCharacterString());
        }
        yield return Wait.Seconds(LoadSeconds);
        if (hasCharacter)
            Avatar.Show();
    }

    IEnumerator<Wait> Unhide()
    {
        yield return Wait.Seconds(UnhideSeconds);
        Avatar.Show();
        Avatar.Owner.SetActive(true);
        // Nothing would turn the camera off again if it came on behind a screen that has closed meanwhile.
        CharacterCamera.Owner.SetActive(Owner.IsActive);
    }

    void ApplyRace(string race)
    {
        // A race that is not known is reduced to one of the two standard ones, so currentRace and
        // the avatar receive a usable value.
        if (!Races.IsKnown(race))
            race = DataManager.IsFemale(race) ? Races.Female : Races.Male;
        // Set before the buttons are switched, because IsFemale reads this field.
        currentRace = race;
        buttonImageGenderMaleActive.Owner.SetActive(!IsFemale);
        buttonImageGenderFemaleActive.Owner.SetActive(IsFemale);
        Avatar.ChangeRace(race);
        OnChangeRace?.Invoke(race);
    }

    void Wear(string character)
    {
        if (character == "")
            return;
        Avatar.ClearSlots();
        Avatar.Load(character);
    }
}
