/*
 * Gives a shower its steam and sound: Setup changes the outfit through DressIfLocal, places the
 * steam at the piece's first seat and loops the clip, and Clear or Reset ends both.
 */
namespace Halvenor;

public sealed class ShoweringChore : BaseChore
{
    public required Template steam;
    public AudioClip? showeringClip;

    SceneObject? particleInstance;
    string? _clipID;

    public override void Setup(PlayerController player, Chore chore)
    {
        base.Setup(player, chore);
        DressIfLocal(player, CharacterSetupController.instance.recipeToRemoveAllButSwimwear);
        // A repeated Setup would otherwise leave the earlier steam with nothing to destroy it.
        particleInstance.OrNull()?.Destroy();
        particleInstance = steam.Instantiate(Require<FurnitureItem>().Seats[0].transform);
        // Kept so that Clear can stop this one loop.
        _clipID = player.audioController?.PlayLoopingSource(showeringClip, rollOffEnabled: true);
    }

    public override void Clear(PlayerController player)
    {
        particleInstance.OrNull()?.Destroy();
        player.audioController?.StopSingleSFX(_clipID);
    }

    public override void Reset(PlayerController player) => Clear(player);
}
