namespace Halvenor;

/// <summary>What a chore looks like on its piece. Each run is a set-up, and then a clear or a reset.</summary>
public class BaseChore : Component
{
    /// <summary>Templates of <see cref="ChoreProp"/>s. The first one moves the avatar.</summary>
    public Template[] props = [];

    protected List<ChoreProp> propInstances = [];
    protected PlayerController _playerController = null!;
    protected Chore _chore = null!;

    public virtual void Setup(PlayerController player, Chore chore)
    {
        (_playerController, _chore) = (player, chore);
        propInstances = [.. props.Select(prop => prop.Instantiate().Require<ChoreProp>())];
        propInstances.ForEach(player.AddPropToManage);
        propInstances.FirstOrDefault()?.CommenceChore(player);
    }

    /// <summary>The chore was completed.</summary>
    public virtual void Clear(PlayerController player) { }

    /// <summary>The chore was cancelled.</summary>
    public virtual void Reset(PlayerController player) { }

    /// <summary>Other housemates' changes of clothes arrive from the server.</summary>
    protected static void DressIfLocal(PlayerController player, MorfaTextRecipe recipe)
    {
        if (player == PlayerController.s_mainPlayer)
            player.UpdateCharacter_Utility("hide_slots_utility", recipe);
    }
}

public sealed class DancingChore : BaseChore;
