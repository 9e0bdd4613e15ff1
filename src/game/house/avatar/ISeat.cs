/*
 * Seats an avatar by parenting it to the seat and switching off what would move it; GetUp undoes
 * both for the player that SitDown stored.
 */
namespace Halvenor;

/// <summary>A seat that takes an avatar directly, without the server or a dissolve.</summary>
public class ISeat : Component
{
    public required SceneObject sittingTransform;
    public required SceneObject standingTransform;
    public PlayerController? sittingPlayer;

    public bool HasPlayer { get; private set; }

    public virtual void SitDown(PlayerController player)
    {
        (HasPlayer, sittingPlayer, player.isSittingDown) = (true, player, true);
        // Stopping comes first, while the agent is still enabled; both are off before the body is
        // placed.
        player.locoAgent?.RootMotionStop();
        player.locoAgent?.Enabled = false;
        player.agent?.Enabled = false;
        player.Owner.SetParent(sittingTransform);
        (player.Owner.Position, player.Owner.Rotation) = (sittingTransform.Position, sittingTransform.Rotation);
    }

    public virtual void GetUp()
    {
        // With nobody seated, only the seat's own state is cleared.
        if (sittingPlayer.OrNull() is { } player)
        {
            player.isSittingDown = false;
            player.Owner.SetParent(null);
            player.agent?.Enabled = true;
            // The agent is enabled before it is warped to the standing point.
            player.agent?.Warp(standingTransform.Position);
            player.locoAgent?.Enabled = true;
        }
        (HasPlayer, sittingPlayer) = (false, null);
    }
}
