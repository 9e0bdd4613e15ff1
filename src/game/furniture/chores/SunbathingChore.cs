/*
 * Applies one outfit recipe when sunbathing starts and its counterpart on Clear or Reset, both
 * through DressIfLocal, and keeps no state of its own.
 */
namespace Halvenor;

public sealed class SunbathingChore : BaseChore
{
    public override void Setup(PlayerController player, Chore chore)
    {
        base.Setup(player, chore);
        DressIfLocal(player, CharacterSetupController.instance.recipeToRemoveAllButSwimwear);
    }

    public override void Clear(PlayerController player) =>
        DressIfLocal(player, CharacterSetupController.instance.recipeToRemoveSwimwear);

    public override void Reset(PlayerController player) => Clear(player);
}
