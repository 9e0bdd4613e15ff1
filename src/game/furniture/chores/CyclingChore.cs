/*
 * Starts the "Cycle" animation on the "workout" machine nearest to the player; with no such
 * machine MinBy gives null and nothing plays.
 */
namespace Halvenor;

public sealed class CyclingChore : BaseChore
{
    public override void Setup(PlayerController player, Chore chore)
    {
        base.Setup(player, chore);
        Scenes
            .FindAll<Animator>()
            .Where(machine => machine.Owner.Tag == "workout")
            .MinBy(machine => Vector3.DistanceSquared(machine.Owner.Position, player.Owner.Position))
            ?.Play("Cycle", 0, 0);
    }
}
