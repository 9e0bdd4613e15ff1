namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>Starts a competition of a kind in my house among the given players, its bots playing at that skill.</summary>
    public static void Compete(string kind, PlayerController[] players, double botSkill) =>
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "competition",
            new
            {
                kind,
                players = players.Select(player => player.playerID),
                botSkill,
            }
        );
}
