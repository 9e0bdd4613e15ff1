using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class SeatsJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    [Journey("bench-seat")]
    static void ABenchTakesItsSitterItselfAndLetsThemGo()
    {
        GivenInHouse();
        var bench = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.Bench).First().Id}")!;
        var seat = bench.Require<BasicSeat>();

        Step("sitting on the bench");
        Choose(bench, "Sit Down", height: 0.5f);
        Until(() => Myself.sittingDownFurniture == bench && !Myself.IsVanished, what: "the player on the bench");
        Linger(2);
        var animator = Myself.animator!;
        Expect(seat.HasPlayer && seat.sittingPlayer == Myself, "the bench to know who sits on it");
        Expect(Myself.Owner.Parent == seat.sittingTransform, "the sitter to be held by the bench's seat point");
        Expect(
            animator.GetBool("sitting") && animator.GetFloat("sitting_index") == 0,
            "the plain seated pose, not the bench's own"
        );
        var hips = Myself.Owner.DepthFirst("Hips")!;
        Expect(Vector3.Distance(hips.Position, seat.sittingTransform.Position) < 0.12f, "the hips to rest on the seat");
        Picture("bench-seat");

        Step("getting up");
        WalkTo(FloorPlan.RoomAt(bench.Owner.Position).StandingPoints[0]);
        Expect(!seat.HasPlayer && seat.sittingPlayer is null, "the bench to be free again");
        Expect(Myself.Owner.Parent is null && !animator.GetBool("sitting"), "the player to stand on their own");
    }

    [Journey("duck-tap")]
    static void ATapOnTheDuckReachesItsStool()
    {
        GivenInHouse();
        var stool = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.RubberDuck).First().Id}")!;
        var duck = stool.Owner.Find("Duck")!;
        BringIntoView(duck.Position);
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        var top = duck.Position + Vector3.Up * 0.55f;
        Expect(
            Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreenPoint(top).XY), out var hit)
                && hit.Object == duck,
            "a tap on the duck to land on the duck's own collider"
        );
        ClickAt(top, camera);
        Linger(1);
        Click("Squeeze");
        Until(
            () => stool.Require<Animator>().GetCurrentState().IsName("Interact"),
            seconds: 2,
            what: "the duck to be squeezed"
        );
    }

    static void Choose(FurnitureItem piece, string option, float height)
    {
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.Position + Vector3.Up * height, SimsStyleCamera.instance.GetActiveCamera());
        Linger(1);
        Click(option);
        Linger(0.5f);
    }
}
