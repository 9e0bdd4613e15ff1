using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Where the quizzes put their players, before the house's television.</summary>
static class QuizPlaces
{
    // Far enough to leave the set, and short of the lounge's coffee table.
    const float StepOffBy = 1.2f;

    /// <summary>Once the set goes, each player held at it steps forward from their place into the lounge.</summary>
    public static void StepOff(
        OpenHouse house,
        IReadOnlyList<Resident> players,
        IReadOnlyList<Vector3> places,
        IReadOnlyList<Resident> heldStill
    )
    {
        var movement = house.Feature<Movement>();
        for (var place = 0; place < Math.Min(players.Count, places.Count); place++)
            if (heldStill.Contains(players[place]))
                movement.Walk(players[place], places[place] + QuizSet.Forward * StepOffBy);
    }
}
