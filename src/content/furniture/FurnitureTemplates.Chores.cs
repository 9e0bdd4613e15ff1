/*
 * Builds the pieces on which chores and workouts are done. Chore does the common work: it makes
 * the piece, seats the player, places the marker and adds the behaviours for that kind. The other
 * methods add loose parts to its result, and for the bike and the dance floor an animator that
 * finds those parts by name.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    const int DustHeaps = 4;
    /// <summary>
    /// The gap in metres between a piece's front edge and the player standing at it.
    /// </summary>
    const float ArmsReach = 0.4f;

    /// <summary>
    /// Static, so the bikes of all themes use one controller.
    /// </summary>
    static readonly AnimatorController Pedalling = BuildPedalling();
    /// <summary>
    /// The two sets of tiles run half a loop apart: at 0.55 s the even ones are grey while the odd
    /// ones are white. The names must match the parts made in DanceFloor.
    /// </summary>
    static readonly AnimationClip DiscoBeat = new AnimationClip("Beat", 1.1f, loop: true)
        .Tint<MeshRenderer>("Even Tiles", Dim, (0, Color.White), (0.55f, Color.Grey))
        .Tint<MeshRenderer>("Odd Tiles", Dim, (0, Color.Grey), (0.55f, Color.White));

    (PieceKind, Func<PieceKind, SceneObject>)[] Chores =>
        [
            (PieceKinds.Sink, kind => ChoreInFront(kind, models.Sink)),
            (PieceKinds.Cooker, kind => ChoreInFront(kind, models.Cooker)),
            (PieceKinds.Worktop, kind => ChoreInFront(kind, models.Worktop)),
            (PieceKinds.Bookcase, kind => ChoreInFront(kind, models.Bookcase)),
            (PieceKinds.Washstand, kind => ChoreInFront(kind, models.Washstand)),
            (PieceKinds.DinnerPlace, kind => Chore(kind, models.DinnerPlace, new(0, HipHeight, -0.03f))),
            (PieceKinds.CrumbyRug, kind => Chore(kind, models.CrumbyRug, new(0, 0, -0.5f))),
            (PieceKinds.PoolKit, kind => Chore(kind, models.PoolKit, default)),
            (PieceKinds.TanningBed, kind => Chore(kind, models.TanningBed, LoungerHips)),
            (PieceKinds.Shower, kind => Chore(kind, models.Shower, Vector3.Up * FurnitureModels.ShowerTrayHeight)),
            (PieceKinds.DustyFloor, DustyFloor),
            (PieceKinds.ExerciseBike, ExerciseBike),
            (PieceKinds.WeightBench, WeightBench),
            (PieceKinds.DanceFloor, DanceFloor),
        ];

    SceneObject Chore(PieceKind kind, Func<Shape> model, Vector3 seat, float yaw = 0)
    {
        var piece = WithSeat(Piece(kind, model, out var item), kind, seat, yaw);
        // Puts the marker 1.7 m up, right above the front edge. It is skipped when the piece has
        // no marker.
        item.hotspotTransform?.At(0, 1.7f, kind.Footprint.Y / 2);
        return piece.With(ChoreBehaviours.For(kind, models.Barbell));
    }

    /// <summary>
    /// The front is towards +z, so the player stands there and is turned round to face the piece. A
    /// piece 0.6 m deep puts them 0.7 m from its middle: 0.3 for the half depth and 0.4 for the
    /// reach.
    /// </summary>
    SceneObject ChoreInFront(PieceKind kind, Func<Shape> model) =>
        Chore(kind, model, new(0, 0, kind.Footprint.Y / 2 + ArmsReach), yaw: 180);

    /// <summary>
    /// The heaps zigzag across the floor: x goes 0.35, 0.05, -0.25, -0.55 while z alternates
    /// between 0.25 and 0.6.
    /// </summary>
    SceneObject DustyFloor(PieceKind kind) =>
        Chore(kind, models.DustyFloor, new(0, 0, -0.5f))
            .Holding(
                new SceneObject("Dust").Holding(
                    Enumerable
                        .Range(0, DustHeaps)
                        .Select(i =>
                            Part($"Heap {i}", () => models.DustHeap(i)).At(0.35f - i * 0.3f, 0, 0.25f + i % 2 * 0.35f)
                        )
                )
            );

    /// <summary>
    /// The flywheel is a part of its own, and not in the bike's model, so that the clip can turn it
    /// alone. It is placed by its hub, the point it turns about.
    /// </summary>
    SceneObject ExerciseBike(PieceKind kind) =>
        Chore(kind, models.ExerciseBike, new(0, 0, -0.28f))
            .Tagged("workout")
            .With(new Animator(Pedalling))
            .Holding(Part("Flywheel", models.Flywheel).At(FurnitureModels.FlywheelHub));

    /// <summary>
    /// The barbell too is kept out of the bench's model, so it can move without the bench.
    /// </summary>
    SceneObject WeightBench(PieceKind kind) =>
        Chore(kind, models.WeightBench, new(0, 0, 0.2f))
            .With(new WorkoutbenchNotActualChoreFunitureFix())
            .Holding(
                new SceneObject("workout bench").Holding(
                    Part("barbell", models.Barbell).At(FurnitureModels.BarbellRest)
                )
            );

    SceneObject DanceFloor(PieceKind kind) =>
        Chore(kind, models.DanceFloor, Vector3.Up * FurnitureModels.DanceFloorHeight)
            .With(new Animator(DiscoBeat))
            .Holding(Part("Even Tiles", () => models.DanceTiles(0)), Part("Odd Tiles", () => models.DanceTiles(1)));

    /// <summary>
    /// Gives the clip its way to apply a colour: it is called with the renderer of the named part.
    /// </summary>
    static void Dim(MeshRenderer tiles, Color level) => tiles.Material.Color = level;

    static AnimatorController BuildPedalling()
    {
        var controller = new AnimatorController("Exercise Bike");
        var idle = controller.State("Idle");
        // Turns the wheel by the share of the loop that has passed, so 0.25 is 90 degrees, and a
        // full turn ends where it began, without a jerk. One turn in 0.6 s makes 100 a minute.
        controller
            .State(new AnimationClip("Cycle", 0.6f, loop: true).Turn("Flywheel", phase => new(phase * 360, 0, 0)))
            .To(idle)
            .When(animator => !animator.Require<FurnitureItem>().Occupied);
        // Only the way back is set up here: pedalling ends by itself once nobody is on the bike,
        // but has to be started from outside.
        return controller;
    }
}
