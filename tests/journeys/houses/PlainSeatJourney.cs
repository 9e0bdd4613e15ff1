/*
 * Sends one housemate to a pouffe through a prompt to the house, then checks that seat and sitter
 * record each other, that the animator holds the upright pose, and that the sitter can be seen. It
 * ends by moving the housemate away and checking that both are released. The steps build on one
 * another: the pose is read only once the sitting has been seen to happen.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class PlainSeatJourney
{
    /// <summary>
    /// A pouffe is a plain seat: whoever the house sits on it sits upright, hands on the lap, where its kind of seat
    /// alone would lean them forward.
    /// </summary>
    [Journey("pouffe-seat")]
    static void AHousemateSitsUprightOnAPouffe()
    {
        GivenInHouse();
        var pouffe = FurnitureController.instance.GetFurnitureItem(
            $"{FurnitureLayout.All(PieceKinds.Pouffe).First().Id}"
        )!;
        var seat = pouffe.Require<BasicSeat>();
        var mate = Housemates[0];
        Prompt(mate, "house/interactWithFurniture", new { furnitureId = pouffe.furnitureID, interactionType = 2 });
        Until(
            () => mate.sittingDownFurniture == pouffe && !mate.IsVanished,
            seconds: 40,
            what: "the housemate on the pouffe"
        );
        var animator = mate.animator!;
        Expect(
            seat.sittingPlayer == mate && mate.Owner.Parent == seat.sittingTransform,
            "the pouffe to hold its sitter"
        );
        var index = animator.GetFloat(LocomotionSimpleAgent.SittingIndex);
        // The index must be exactly 0; the message scales it by nine, so 0.333 would read as 3
        // ninths.
        Expect(
            animator.GetBool("sitting") && index == 0,
            $"the upright seated pose, not {index * 9:0.#} ninths along the seated poses"
        );
        // The flag can be set before the animator reaches the state it leads to, so the picture
        // waits for the state itself.
        Until(
            () => animator.GetCurrentState().IsName("sitting"),
            seconds: 3,
            what: "the housemate to settle into sitting upright"
        );
        Click("Fold chat");
        BringIntoView(mate.Owner.Position);
        Linger(1);
        var head = SimsStyleCamera.instance.ScreenPoint(mate.Owner.DepthFirst("Head")!.Position);
        // The left 35% of the window is kept for the chat: at 1280 wide, the head must be past
        // 448.
        Expect(
            head.X > Screen.Width * 0.35f && head.X < Screen.Width && head.Y > 0 && head.Y < Screen.Height,
            $"the sitter in view, clear of the chat, not at {head}"
        );
        Picture("pouffe-seat");

        var away = FloorPlan.RoomAt(pouffe.Owner.Position).StandingPoints[0];
        Prompt(mate, "house/moveTo", new { to = new[] { away.X, away.Y, away.Z } });
        Until(() => mate.sittingDownFurniture is null, seconds: 10, what: "the housemate to get up");
        Expect(!seat.HasPlayer && !animator.GetBool("sitting"), "the pouffe free and its sitter standing");
    }
}
