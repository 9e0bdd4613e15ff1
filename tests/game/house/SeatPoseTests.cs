/*
 * Checks which animator flag LocomotionSimpleAgent.AnimateSit sets for the piece a housemate sits
 * on. Seated builds a housemate whose controller already has the piece as its
 * sittingDownFurniture, so the pose can be asked for directly, with no walk to the seat. The tests
 * then read the flags back from the same Animator.
 */
using static Halvenor.FurnitureItem;

namespace Halvenor.Tests;

public sealed class SeatPoseTests : EngineTest
{
    /// <summary>
    /// A pose outside this list would go unseen by the check, so a new one has to be added here as
    /// well.
    /// </summary>
    static readonly string[] Flags = ["sitting", "sunbathing", "liedown", "Bathing1", "Bathing2", "HoldFast"];

    /// <summary>The flags that each piece leaves set on the body; a bath picks one of its two soaks.</summary>
    [Theory]
    [InlineData(SeatType.Bed, InteractionType.Bed, "liedown")]
    [InlineData(SeatType.Chair, InteractionType.Bed, "liedown")]
    [InlineData(SeatType.Sunbath, InteractionType.Seat, "sunbathing")]
    [InlineData(SeatType.BathTub1, InteractionType.Seat, "Bathing1|Bathing2")]
    [InlineData(SeatType.PoleHoldFast, InteractionType.Seat, "HoldFast")]
    [InlineData(SeatType.sofaChair, InteractionType.Seat, "sitting")]
    [InlineData(SeatType.Chair, InteractionType.Chore, "")]
    public void EachPieceGivesItsOwnPose(SeatType seat, InteractionType use, string expected)
    {
        // A bath may pick either soak, so several tries with a fresh body are made, and each must
        // set exactly one of the two.
        for (var trial = 0; trial < 8; trial++)
        {
            var (body, locomotion) = Seated(seat, use);
            locomotion.AnimateSit();
            var set = Flags.Where(body.GetBool).ToList();
            // An empty expectation means no flag at all, as for a chair used for a chore. A chair
            // used as a bed gives "liedown", so the use can outweigh the kind of seat.
            Assert.True(
                expected.Length == 0 ? set.Count == 0 : set.Count == 1 && expected.Split('|').Contains(set[0]),
                $"{seat} as {use} set [{string.Join(", ", set)}]"
            );
        }
    }

    [Fact]
    public void LyingDownLeavesTheSeatedPoseOff()
    {
        var (body, locomotion) = Seated(SeatType.Bed, InteractionType.Bed);
        // The flag is set beforehand because a fresh body has it off: the test has to show that
        // lying down clears it.
        body.SetBool("sitting", true);
        locomotion.AnimateSit();
        Assert.Equal((true, false), (body.GetBool("liedown"), body.GetBool("sitting")));
    }

    static (Animator, LocomotionSimpleAgent) Seated(SeatType seat, InteractionType use)
    {
        var piece = new SceneObject("Piece").With(
            new FurnitureItem { seatType = seat, interactionType = use },
            out var item
        );
        var body = new Animator(new AnimatorController("Body"));
        // The controller and the locomotion share one Animator, so the flags are read from the
        // body that was returned.
        var (player, agent) = (new PlayerController { animator = body, sittingDownFurniture = item }, new NavAgent());
        var locomotion = new LocomotionSimpleAgent
        {
            anim = body,
            controller = player,
            agent = agent,
        };
        new SceneObject("Housemate")
            .With(player)
            .With(agent)
            .Holding(new SceneObject("Body").With(body).With(locomotion), piece)
            .Place();
        return (body, locomotion);
    }
}
