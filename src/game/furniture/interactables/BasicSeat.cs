/*
 * Switches the occupant's sitting animation on with pose index 0, and off again on getting up.
 */
namespace Halvenor;

public sealed class BasicSeat : ISeat
{
    public override void SitDown(PlayerController player)
    {
        base.SitDown(player);
        player.animator?.SetBool("sitting", true);
        player.animator?.SetFloat("sitting_index", 0);
    }

    public override void GetUp()
    {
        // Comes before the base call, so it doesn't depend on what that does to sittingPlayer.
        sittingPlayer.OrNull()?.animator?.SetBool("sitting", false);
        base.GetUp();
    }
}
