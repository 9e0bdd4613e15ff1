using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class ChoreStoppedJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    /// <summary>
    /// A chore the player stops leaves nothing behind: the lifted barbell goes from the hands and the bench's own is
    /// back on its rack, and the marker is offered again.
    /// </summary>
    [Journey("chore-stopped")]
    static void AStoppedChoreLeavesNothingInTheHands()
    {
        GivenInHouse();
        var bench = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.WeightBench).First().Id}")!;
        var rack = WorkoutbenchNotActualChoreFunitureFix.FindClosestBarbell(bench.Owner)!;

        Step("lifting");
        var workout = ChoreJourneys.Offer(PieceKinds.WeightBench);
        ChoreJourneys.Begin(workout);
        Until(
            () => Myself.heldProps is [{ IsActiveAndEnabled: true }] && !rack.IsActive,
            what: "the barbell in the hands and off the rack"
        );
        var lifted = Myself.heldProps[0];

        Step("stopping");
        Click("Stop task");
        Until(() => CanClick("Cancel"), what: "the offer to cancel the task");
        Click("Cancel");
        Until(
            () => Myself is { IsVanished: false, isSittingDown: false } && Myself.GetChore() is null,
            what: "the player up and free"
        );
        Until(() => !lifted.Exists() && Myself.heldProps.Count == 0, what: "the lifted barbell gone from the hands");
        Expect(rack.IsActive, "the bench's barbell back on its rack");
        Expect(!Scenes.FindAll<ChoreProp>().Any(), "no chore's prop left in the house");
        Until(
            () => Furniture.GetHotspotItem(workout.id) is { Owner.IsActive: true },
            what: "the workout offered again"
        );
        // The gym's own camera shows the bench.
        Linger(0.5f);
        Picture("chore-stopped");
        Expect(!UIInteractionLayer.instance.IsOpen(), "the stop to leave no menu open");
    }
}
