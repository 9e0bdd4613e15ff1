/*
 * Changes what an avatar wears, one wardrobe slot at a time. Wear does the change and the rebuild
 * on this client only, and the veto and ChangeToSwimWearLocalOnly stop there.
 * TransitionToNewRecipe also saves the change through SettingsManager, and Avatar_OnBuildComplete
 * brings the avatar back into view once the rebuild is done.
 */
namespace Halvenor;

public sealed partial class PlayerController
{
    /// <summary>Holds the recipe that strips the avatar down to swimwear or underwear.</summary>
    public const string UtilitySlot = "hide_slots_utility";
    public const float OutfitChangeSeconds = 1;

    public MorfaTextRecipe? vetoRecipeFemale;
    public MorfaTextRecipe? vetoRecipeMale;
    public string vetoSlot = "";

    public bool isRecipeSelected(MorfaTextRecipe recipe, string slot) =>
        Avatar?.WardrobeRecipes.GetValueOrDefault(slot) is { } worn
        && worn.Name == recipe.Name
        && worn.compatibleRaces.Contains(Avatar.Race);

    public void UpdateCharacterVeto(bool showIt)
    {
        var recipe = IsCurrentRaceMale() ? vetoRecipeMale : vetoRecipeFemale;
        // Rebuilds only when what is worn differs from what is wanted, so repeated calls with the
        // same value cost little.
        if (Avatar is not null && recipe is not null && showIt != isRecipeSelected(recipe, vetoSlot))
            Wear(vetoSlot, showIt ? recipe : null);
    }

    public void UpdateCharacter_Utility(string slotToClear, MorfaTextRecipe? textRecipe) =>
        StartRoutine(TransitionToNewRecipe(slotToClear, textRecipe, OutfitChangeSeconds));

    /// <summary>Changes one slot with a shower of sparkles, and saves that change to the player's character.</summary>
    public IEnumerator<Wait> TransitionToNewRecipe(string slotToClear, MorfaTextRecipe? textRecipe, float duration)
    {
        if (Avatar is null)
            yield break;
        sparkleParticleSystem?.Play();
        yield return Wait.Seconds(duration);
        // Subscribed before Wear starts the build, so that its completion can't be missed. The
        // handler unsubscribes itself and so runs once for this change.
        Avatar.CharacterUpdated += Avatar_OnBuildComplete;
        Wear(slotToClear, textRecipe);

        // Not the avatar as it stands, which may be without its hair or wearing the veto.
        var saved = MorfaTextRecipe.PackedLoadDCS(Avatar.Context, houseMate.character);
        // The slot to clear and the recipe's own slot may differ, so both are emptied before the
        // recipe is added, which leaves one entry for its slot. With no recipe, only slotToClear
        // is emptied.
        saved.WardrobeSet.RemoveAll(worn => worn.Slot == slotToClear || worn.Slot == textRecipe?.wardrobeSlot);
        if (textRecipe is not null)
            saved.WardrobeSet.Add(new(textRecipe.wardrobeSlot, textRecipe.Name));
        SettingsManager.instance.SetCharacter(CharacterString.Pack(saved), Avatar.Race, houseMate.emotes, null);
    }

    public void Avatar_OnBuildComplete()
    {
        Avatar?.CharacterUpdated -= Avatar_OnBuildComplete;
        StartRoutine(ShowAvatarAfterUtilityChange(OutfitChangeSeconds));
        SetPlayerCameraTarget();
    }

    public IEnumerator<Wait> ShowAvatarAfterUtilityChange(float duration)
    {
        // Comes before the wait, so the duration only holds up a caller that waits for this
        // routine.
        Reappear();
        yield return Wait.Seconds(duration);
    }

    public void ChangeToSwimWearLocalOnly() =>
        Wear(UtilitySlot, CharacterSetupController.instance.recipeToRemoveAllButSwimwear);

    void Wear(string slot, MorfaTextRecipe? recipe)
    {
        Avatar?.ClearSlot(slot);
        Avatar?.SetSlot(recipe);
        Avatar?.BuildCharacter();
    }
}
