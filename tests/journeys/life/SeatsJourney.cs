/*
 * Drives the player's own taps on furniture in a house and reads the outcome from the seat, the
 * avatar's animator, the housemate's record and the blur pane. Each journey enters the house
 * itself, takes the first piece of its kind in the layout and finds the live item by that id.
 * Sitting goes through Choose, and a walk to the room's standing point gets the player up again.
 * The chair journey depends on its order, since the chair has to be vacated before it is sat on
 * again, by the player and then by a housemate.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class SeatsJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    [Journey("chair-seat")]
    static void AChairTakesItsSitterItselfAndABenchKeepsItsOwnPose()
    {
        GivenInHouse();
        var chair = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.Chair).First().Id}")!;
        var seat = chair.Require<BasicSeat>();

        Step("sitting on a chair");
        Choose(chair, "Sit Down", height: 0.5f);
        // Latched with |= because the sound may have stopped by the time the player counts as
        // seated. It stands left of the && so that it is sampled on every poll, even while the
        // seat conditions are still false.
        var heard = false;
        Until(
            () => (heard |= IsHeardSittingDown(Myself)) && Myself.sittingDownFurniture == chair && !Myself.IsVanished,
            what: "the player on the chair, heard sitting down from where they sit"
        );
        // The wait ends once the seat is taken, which says nothing about the pose, so the body
        // gets time to settle before the hips are measured.
        Linger(2);
        var animator = Myself.animator!;
        Expect(seat.HasPlayer && seat.sittingPlayer == Myself, "the chair to know who sits on it");
        Expect(Myself.Owner.Parent == seat.sittingTransform, "the sitter to be held by the chair's seat point");
        Expect(animator.GetBool("sitting") && animator.GetFloat("sitting_index") == 0, "the upright seated pose");
        var hips = Myself.Owner.DepthFirst("Hips")!;
        Expect(Vector3.Distance(hips.Position, seat.sittingTransform.Position) < 0.12f, "the hips to rest on the seat");
        Picture("chair-seat");

        Step("getting up");
        // Walking off is the only request made here; the seat must free itself and let go of the
        // avatar in response.
        WalkTo(FloorPlan.RoomAt(chair.Owner.Position).StandingPoints[0]);
        Expect(!seat.HasPlayer && seat.sittingPlayer is null, "the chair to be free again");
        Expect(Myself.Owner.Parent is null && !animator.GetBool("sitting"), "the player to stand on their own");

        Step("sitting down again from beside it");
        var place = FurnitureLayout.All(PieceKinds.Chair).First();
        WalkTo(place.StandingPoint);
        // Read before the tap, while the player still stands, because once seated their position
        // is that of the seat.
        var from = Myself.Owner.Position;
        Choose(chair, "Sit Down", height: 0.5f);
        Until(
            () => Myself.sittingDownFurniture == chair && !Myself.IsVanished,
            seconds: 3,
            what: "the player to sit straight down"
        );
        Expect(Myself.Owner.Parent == seat.sittingTransform, "the sitter held by the chair's seat point again");
        Expect(Vector3.Distance(from, place.StandingPoint) < 0.8f, "the player to have sat down from beside the chair");
        // Leaves the chair empty for the housemate below.
        WalkTo(FloorPlan.RoomAt(chair.Owner.Position).StandingPoints[0]);

        // From within reach the house seats a housemate where they stand: their record keeps that place and room.
        Step("a housemate sitting straight down from beside it");
        var mate = Housemates[0];
        // The "with" binds before the minus, so the chair's position takes the standing point's
        // height and the difference lies flat. With the chair at (2, 0.4, 3) and the standing
        // point at (2, 0, 4), away is (0, 0, 1) and beside is (2, 0, 4.5), half a unit further
        // out.
        var away = place.StandingPoint - chair.Owner.Position with { Y = place.StandingPoint.Y };
        var beside = place.StandingPoint + Vector3.Normalize(away) * 0.5f;
        Prompt(mate, "house/moveTo", new { to = new[] { beside.X, beside.Y, beside.Z } });
        // Near and nearly still together, as nearness alone would pass in mid-walk. A missing
        // agent makes the comparison false, so the wait goes on.
        Until(
            () => Vector2.Distance(mate.Owner.Position.XZ, beside.XZ) < 0.3f && mate.agent?.Velocity.Length() < 0.05f,
            seconds: 40,
            what: "the housemate to stand beside the chair"
        );
        Prompt(mate, "house/interactWithFurniture", new { furnitureId = chair.furnitureID, interactionType = 2 });
        Until(
            () => mate.sittingDownFurniture == chair && !mate.IsVanished,
            seconds: 10,
            what: "the housemate on the chair"
        );
        // The standing point is 0.5 from beside, so a record moved there would miss the 0.05
        // allowed. The avatar itself may have stopped up to 0.3 away; it is the record that is
        // held to the requested point.
        Expect(
            Vector3.Distance(mate.houseMate!.position, beside) < 0.05f
                && mate.houseMate.furnitureId == chair.furnitureID,
            $"the housemate seated from where they stood, not walked to {mate.houseMate.position} first"
        );

        Step("sitting on a bench");
        var bench = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.Bench).First().Id}")!;
        Choose(bench, "Sit Down", height: 0.5f);
        Until(() => Myself.sittingDownFurniture == bench && !Myself.IsVanished, what: "the player on the bench");
        Linger(2);
        // Poses are stored as ninths, so pose 5 reads about 0.556 and is compared with a
        // tolerance. The f keeps the division from being done in integers, which would give 0.
        Expect(
            animator.GetBool("sitting") && MathF.Abs(animator.GetFloat("sitting_index") - 5 / 9f) < 0.001f,
            "the bench's own pose, propped on the hands"
        );
        Picture("bench-seat");
    }

    [Journey("toilet-blur")]
    static void AFrostedPaneCoversWhoeverIsOnTheToilet()
    {
        GivenInHouse();
        var toilet = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.Toilet).First().Id}")!;
        var pane = toilet.seatBlur!;
        var quality = QualityController.instance;
        Expect(pane.Material == quality.blurMat, "the pane to wear the game's own blur material");
        // Checked before anyone sits, so that the pane found active later is known to have come
        // with the sitter.
        Expect(!pane.Owner.IsActive, "no pane over an empty toilet");

        Choose(toilet, "Sit Down", height: 0.5f);
        Until(() => Myself.sittingDownFurniture == toilet && !Myself.IsVanished, what: "the player on the toilet");
        Linger(1);
        var seat = SimsStyleCamera.instance.ScreenPoint(toilet.Seats[0].transform.Position);
        Expect(pane.Owner.IsActive && pane.Rectangle.ContainsScreenPoint(seat), "the pane over the seat");
        // The expected shader depends on the running quality level: the normal one at 0 or below,
        // the blur one above, so the check holds at either setting.
        Expect(
            quality.blurMat!.Shader == (quality.GetQualityLevel() <= 0 ? quality.ShaderNormal : quality.ShaderBlur),
            "the blur material to follow the quality level"
        );
        Picture("toilet-blur");

        WalkTo(FloorPlan.RoomAt(toilet.Owner.Position).StandingPoints[0]);
        Expect(!pane.Owner.IsActive, "the pane to go with the sitter");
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
        // The ray must meet the duck before anything else, the stool included; otherwise the tap
        // below, at the same point through the same camera, would prove nothing about the duck.
        Expect(
            Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreenPoint(top).XY), out var hit)
                && hit.Object == duck,
            "a tap on the duck to land on the duck's own collider"
        );
        ClickAt(top, camera);
        Linger(1);
        Click("Squeeze");
        // The animator read is the stool's, not the duck's, which shows that the tap was passed on
        // to the piece.
        Until(
            () => stool.Require<Animator>().GetCurrentState().IsName("Interact"),
            seconds: 2,
            what: "the duck to be squeezed"
        );
    }

    /// <summary>
    /// Taps a piece at the given height above its origin and picks an option by its label. The
    /// piece is brought into view first because the tap goes through the camera's picture, and the
    /// pause gives the options time to appear. Callers' own waits start half a second after the
    /// option is clicked.
    /// </summary>
    static void Choose(FurnitureItem piece, string option, float height)
    {
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.Position + Vector3.Up * height, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        Click(option);
        Linger(0.5f);
    }

    /// <summary>
    /// The sound of sitting down, played by the sitter's own avatar: at its natural pitch, and fading with the distance
    /// from the listener, as a sound of the house does.
    /// </summary>
    static bool IsHeardSittingDown(PlayerController sitter) =>
        sitter
            .audioController?.Owner.GetAllInChildren<AudioSource>()
            .Any(source =>
                source is { IsPlaying: true, Clip.Name: nameof(Sounds.Flump), Pitch: 1 }
                && source.Get<AudioRollOff2D>() is { Enabled: true }
            ) == true;
}
