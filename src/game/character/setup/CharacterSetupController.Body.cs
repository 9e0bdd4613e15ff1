/*
 * Changes the avatar's body and look as a whole: race, face presets, ready-made characters and the
 * scale of the DNA sliders. A change of race hides the avatar, waits in PickDefaultPlayer for the
 * default characters and ends in Randomise, which dresses the avatar and shows it again. The run
 * in progress is held in _RandomizeRoutine, so a new one replaces it and leaving the editor can
 * stop it. RangeOf supplies the mean and spread for the current sex to both the sliders and the
 * limits put on a loaded character.
 */
namespace Halvenor;

public sealed partial class CharacterSetupController
{
    const float DefaultPlayersTimeout = 20;

    static readonly string[] EssentialSlots = ["Swimsuit", "Underwear", "Panties", "Bra", "Eyebrows"];

    public required Image buttonImageGenderMaleActive;
    public required Image buttonImageGenderFemaleActive;
    public required DnaRange rangeMale;
    public required DnaRange rangeFemale;
    public required List<PresetDNA> dnaPresets;
    public required MorfaTextRecipe femaleDCSCaucasian;
    public required MorfaTextRecipe femaleDCSAsian;
    public required MorfaTextRecipe femaleDCSBlack;
    public required MorfaTextRecipe maleDCSCaucasian;
    public required MorfaTextRecipe maleDCSAsian;
    public required MorfaTextRecipe maleDCSBlack;

    /// <summary>The avatar has been given another look as a whole, so lists that mark what it wears are stale.</summary>
    public Action? OnRestyled;

    Dictionary<string, MorfaTextRecipe> racePresetRecipes = [];
    Routine? _RandomizeRoutine;
    /// <summary>
    /// Kept between runs, so repeated clicks step through the list instead of drawing from it at
    /// random.
    /// </summary>
    int randomCharacterIndex;

    public bool IsRandomising => _RandomizeRoutine is not null;

    public void ChangeToMale()
    {
        Avatar.Hide = true;
        ApplyRace(Races.Male);
        if (Owner.IsActive)
            StartRoutine(PickDefaultPlayer());
    }

    public void ChangeToFemale()
    {
        Avatar.Owner.SetActive(true);
        // Hidden until Randomise has finished dressing the new body, so the steps in between are
        // not seen.
        Avatar.Hide = true;
        ApplyRace(Races.Female);
        LastingHost.StartRoutine(PickDefaultPlayer());
    }

    /// <summary>Gives the avatar a preset's face, build and colouring. It keeps its clothes on.</summary>
    public void ChangeRacePreset(string name)
    {
        // The key is the race followed by the preset's name, such as "HumanFemaleDCS" and "Asian".
        // A pair that is not in the table leaves the avatar as it is.
        if (!racePresetRecipes.TryGetValue(CurrentRace + name, out var preset))
            return;
        // Only the face and the colouring change: taking the wardrobe off with them would leave a bald, bare avatar
        // that nobody asked for, and lose the hair and clothes the player had chosen.
        Avatar.Load(preset.recipeString, LoadOptions.Dna);
        Avatar.Load(preset.recipeString, LoadOptions.BodyColors);
        Avatar.Show();
        ShowSkinColour();
    }

    public void RandomClick() => RandomizeAvatar(Avatar);

    public void RandomizeAvatar(DynamicAvatar avatar)
    {
        // Two runs at once would load different characters into the same avatar, so the earlier
        // one is stopped first.
        _RandomizeRoutine?.Stop();
        _RandomizeRoutine = LastingHost.StartRoutine(Randomise(avatar));
    }

    /// <summary>From a slider's position to a DNA value.</summary>
    public float GetSliderValueAdjusted(string dnaSlider, float value) =>
        RangeOf(dnaSlider) is var (mean, spread) ? mean + (value - 0.5f) * spread * 2 : value;

    /// <summary>
    /// Undoes GetSliderValueAdjusted. With a mean of 0.5 and a spread of 0.1, slider positions 0,
    /// 0.5 and 1 stand for 0.4, 0.5 and 0.6, and 0.6 comes back as 0.1 / 0.2 + 0.5 = 1. A name
    /// without a range passes through unchanged both ways.
    /// </summary>
    public float GetInverseSliderValueAdjusted(string dnaSlider, float value) =>
        RangeOf(dnaSlider) is var (mean, spread) ? (value - mean) / (spread * 2) + 0.5f : value;

    /// <summary>
    /// Raises the avatar by its footwear and foot size. Heels that sum to 0.1 and a feetSize of 0.5
    /// give 0.03 + 1.5 + 0.005 = 1.535. Without a feetSize the same 0.005 is used.
    /// </summary>
    public void UpdateHeelheight()
    {
        if (!Avatar.IsActiveAndEnabled)
            return;
        var heels = Avatar.WardrobeRecipes.Values.Sum(recipe => recipe.heelHeight);
        var soles = Avatar.DnaSetters.TryGetValue("feetSize", out var feet) ? (feet.Value - 0.4f) * 0.05f : 0.005f;
        Avatar.Owner.LocalPosition = new(0, heels * 0.3f + 1.5f + soles, 5.9f);
    }

    static void PutOnEssentials(DynamicAvatar avatar)
    {
        var available = avatar.AvailableRecipes;
        avatar.SetSlot(
            available
                .GetValueOrDefault("Eyes")
                ?.Find(eyes => eyes.Name.Contains("base", StringComparison.OrdinalIgnoreCase))
        );
        avatar.SetSlot(available.GetValueOrDefault("Eyelashes")?.FirstOrDefault());
        // Candidates are tried in the order the settings give them, and a slot that is already
        // filled, by the loaded character or an earlier candidate, is left alone.
        foreach (var slot in EssentialSlots)
        foreach (var item in SettingsManager.instance.GetClothingForSlot(slot))
            if (!avatar.WardrobeRecipes.ContainsKey(slot))
                avatar.SetSlot(available.GetValueOrDefault(slot)?.Find(recipe => recipe.Name == item.key));
    }

    void GatherRacePresets() =>
        racePresetRecipes = new()
        {
            ["HumanFemaleDCSCaucasian"] = femaleDCSCaucasian,
            ["HumanFemaleDCSAsian"] = femaleDCSAsian,
            ["HumanFemaleDCSBlack"] = femaleDCSBlack,
            ["HumanMaleDCSCaucasian"] = maleDCSCaucasian,
            ["HumanMaleDCSAsian"] = maleDCSAsian,
            ["HumanMaleDCSBlack"] = maleDCSBlack,
        };

    (float Mean, float Spread)? RangeOf(string dnaName)
    {
        var range = IsFemale ? rangeFemale : rangeMale;
        var index = range.Names.IndexOf(dnaName);
        // Null when the name has no range. Spreads is read at the index checked against Means, so
        // the two lists must be kept in step.
        return index >= 0 && index < range.Means.Count ? (range.Means[index], range.Spreads[index]) : null;
    }

    /// <summary>
    /// Waits at most 20 seconds for the default characters and then goes on regardless: if there
    /// are still none, Randomise at least shows the hidden avatar again.
    /// </summary>
    IEnumerator<Wait> PickDefaultPlayer()
    {
        yield return Wait.Frame;
        for (
            var waited = 0f;
            waited < DefaultPlayersTimeout && SettingsManager.instance.defaultPlayersListFemale is null;
            waited += Time.Delta
        )
            yield return Wait.Frame;
        RandomClick();
    }

    IEnumerator<Wait> Randomise(DynamicAvatar avatar)
    {
        UpdateViewToNewTarget(CharacterCameraStyle.Head);
        yield return Wait.Seconds(LoadSeconds);
        var settings = SettingsManager.instance;
        if (
            (IsFemale ? settings.defaultPlayersListFemale : settings.defaultPlayersListMale)
            is not { Count: > 0 } players
        )
        {
            // With nothing to load, the current look is shown unchanged, and OnRestyled is not
            // raised.
            avatar.Show();
            _RandomizeRoutine = null;
            yield break;
        }

        avatar.Hide = true;
        // The index moves before it is used: starting from 0 with three characters, the runs load
        // 1, 2, 0, 1. The remainder also keeps it in range when the other sex's list is shorter.
        randomCharacterIndex = (randomCharacterIndex + 1) % players.Count;
        // Emptied before loading, so that nothing from the previous outfit stays on under the new
        // character.
        avatar.ClearSlots();
        avatar.Load(players[randomCharacterIndex].characterString);
        PutOnEssentials(avatar);
        SetUtilityRecipe(recipeToRemoveSwimwear, rebuildNow: false);
        // The pause comes before the test of IsBuilding, which would pass at once if the build had
        // not begun yet.
        yield return Wait.Seconds(LoadSeconds);
        yield return Wait.Frames(2);
        yield return Wait.While(() => avatar.IsBuilding);

        avatar.SetColor("Eyelashes", Color.Black);
        avatar.Show();
        ShowSkinColour();
        // Cleared before OnRestyled is raised, so listeners already find IsRandomising false.
        _RandomizeRoutine = null;
        PullTowardsAverage(avatar);
        avatar.ForceUpdate();
        avatar.SetAnimatorController();
        yield return Wait.Frame;
        // A new account is dressed behind the loading screen, and by now another screen may be framing it.
        if (MouseOrbit.TargetCameraStyle == CharacterCameraStyle.Head)
            MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.Head, true);
        OnRestyled?.Invoke();
    }

    void StopRandomising()
    {
        _RandomizeRoutine?.Stop();
        _RandomizeRoutine = null;
        // The run may have been stopped while it had the avatar hidden.
        Avatar.Show();
    }

    /// <summary>
    /// Limits each DNA value that has a range to half a spread either side of the mean, which is
    /// slider positions 0.25 to 0.75. With a mean of 0.5 and a spread of 0.1, 0.58 becomes 0.55.
    /// The caller has to force an update afterwards.
    /// </summary>
    void PullTowardsAverage(DynamicAvatar avatar)
    {
        foreach (var (name, dna) in avatar.DnaSetters)
            if (RangeOf(name) is var (mean, spread))
                dna.Set(Maths.Clamp(dna.Value, mean - spread / 2, mean + spread / 2));
    }

    void ShowSkinColour()
    {
        if (Avatar.GetColor(SharedColor.Skin) is { } skin)
            alterationStation.skinSwatches.CharacterColorChange(skin);
    }
}
