/*
 * Plays out what can happen between a housemate being given a seat by furniture id and the piece
 * with that id being set up. Expect tells the FurnitureController of a load under way. The
 * housemate then waits through TakePlaceOnceArrived or the TakeRecordedPlace routine, and Arrive,
 * RemoveFurniture, Landed or ForgetPlaceOnItsWay ends the wait. The tests read the outcome from
 * the housemate's seated state and from the errors logged.
 */
using Morfa.AssetBundles;

namespace Halvenor.Tests;

/// <summary>
/// A game's set is announced and its players seated on it at once, while the set's models are still loading: the seat
/// waits for its piece, and is given up as for a piece that isn't there only when the piece is never going to come.
/// </summary>
public sealed class SeatOnArrivalTests : EngineTest
{
    /// <summary>
    /// This must match the logged error word for word, since the tests compare the whole list of
    /// errors.
    /// </summary>
    const string NoPiece = "There is no furniture item to move to, Aborting move command";

    public enum Then
    {
        PieceArrives,
        PieceRemoved,
        PieceComesSlowly,
        LoadEndsWithoutIt,
        HousemateSentElsewhere,
    }

    readonly FurnitureController pieces = FurnitureFixture.Controller();
    readonly Furniture podium = new() { id = "40", prefab = "game podium" };

    [Theory]
    [InlineData(Then.PieceArrives, true, false)]
    [InlineData(Then.PieceRemoved, false, true)]
    [InlineData(Then.PieceComesSlowly, true, false)]
    [InlineData(Then.LoadEndsWithoutIt, false, true)]
    [InlineData(Then.HousemateSentElsewhere, false, false)]
    public void ASeatOnAPieceStillLoadingWaitsForIt(Then then, bool seated, bool reported)
    {
        // The load is registered before the seat is asked for: an id with no load under way is
        // reported at once, as the test for piece 41 shows.
        var load = pieces.Expect(
            podium,
            new AssetBundleLoadAssetOperationFull(FurnitureController.Bundle, podium.prefab, typeof(Template))
        );
        var housemate = Housemate();
        housemate.TakePlaceOnceArrived(podium.id, item => housemate.MoveToAndSitDownPlayer(item, true));

        // During the wait there must be neither a seat nor an error. An error logged this early
        // would mean that the load was not taken into account.
        RunSeconds(2);
        Assert.Empty(TakeErrors());
        Assert.False(housemate.isSittingDown);

        switch (then)
        {
            case Then.PieceRemoved:
                pieces.RemoveFurniture(podium.id);
                break;
            case Then.PieceComesSlowly:
                // Twice the longest wait passes with the load still open, so that limit must not
                // end the wait for a piece known to be coming.
                RunSeconds(PlayerController.LongestWaitForPiece * 2);
                break;
            case Then.LoadEndsWithoutIt:
                // The load is over but no piece was set up, so the wait has to end with the error.
                pieces.Landed(podium, load);
                break;
            case Then.HousemateSentElsewhere:
                housemate.ForgetPlaceOnItsWay();
                break;
        }
        RunFrames();
        // The piece also arrives after the housemate was sent elsewhere, to show that a forgotten
        // seat isn't taken up late. In the two cases that end in an error it never comes.
        var piece = then is Then.PieceArrives or Then.PieceComesSlowly or Then.HousemateSentElsewhere ? Arrive() : null;
        RunSeconds(1);

        Assert.Equal(reported ? [NoPiece] : [], TakeErrors());
        Assert.Equal(seated, housemate.isSittingDown);
        Assert.Equal(seated ? piece : null, housemate.sittingDownFurniture);
        if (seated)
            Assert.Equal("ann", piece!.SeatedPlayerID);
    }

    [Fact]
    public void ASeatOnAPieceTheHouseNeverHeardOfIsReportedAtOnce()
    {
        var housemate = Housemate();
        housemate.TakePlaceOnceArrived("41", item => housemate.MoveToAndSitDownPlayer(item, true));
        // No frame runs before this check, so the error has to be logged within the call itself.
        Assert.Equal([NoPiece], TakeErrors());
    }

    public enum Meanwhile
    {
        PieceArrives,
        HousemateWalksOff,
    }

    /// <summary>
    /// An avatar built while its housemate's seat is still loading takes the seat once it is in, or, when the housemate
    /// walks off meanwhile, goes where the record has it then rather than waiting on for a seat it has left.
    /// </summary>
    [Theory]
    [InlineData(Meanwhile.PieceArrives)]
    [InlineData(Meanwhile.HousemateWalksOff)]
    public void AnAvatarBuiltWhileItsSeatLoadsWaitsOnlyAsLongAsTheSeatIsItsOwn(Meanwhile meanwhile)
    {
        pieces.Expect(
            podium,
            new AssetBundleLoadAssetOperationFull(FurnitureController.Bundle, podium.prefab, typeof(Template))
        );
        var housemate = Housemate();
        var record = housemate.houseMate = new(new Json { ["id"] = "ann", ["furnitureId"] = podium.id });
        // The routine reads its place from the record, which the test changes below while the
        // routine is still waiting.
        var placing = housemate.StartRoutine(housemate.TakeRecordedPlace(Vector3.Zero));
        RunSeconds(2);
        Assert.True(placing.IsRunning);
        Assert.False(housemate.isSittingDown);

        var elsewhere = new Vector3(3, 0, 4);
        FurnitureItem? piece = null;
        if (meanwhile == Meanwhile.PieceArrives)
            piece = Arrive();
        else
            (record.furnitureId, record.position) = (null, elsewhere);
        // The extra second lets the routine get past the transition and finish before it is
        // checked.
        RunSeconds(PlayerController.TransitionSeconds + 1);

        Assert.Empty(TakeErrors());
        Assert.False(placing.IsRunning);
        Assert.Equal(piece, housemate.sittingDownFurniture);
        Assert.Equal(piece is not null, housemate.isSittingDown);
        if (piece is null)
            Assert.Equal(elsewhere, housemate.Owner.Position);
    }

    /// <summary>
    /// Stands in for the end of the load: SetUpFurniture ties the new item to the podium's record,
    /// and so to the id being waited for.
    /// </summary>
    FurnitureItem Arrive()
    {
        var seat = new SceneObject("Seat");
        var item = SceneObject
            .Spawn(podium.prefab)
            .Holding(seat)
            .Add(new FurnitureItem { interactionType = FurnitureItem.InteractionType.Seat, Seats = [new(seat, seat)] });
        pieces.SetUpFurniture(item, podium);
        return item;
    }

    static PlayerController Housemate()
    {
        var avatar = new SceneObject("Housemate")
            .With(new AudioController(), out var audio)
            .With(new NavAgent())
            .With(new PlayerController { playerID = "ann" }, out var player)
            .Holding(new SceneObject("Clipping plane").With(new ClippingPlane(), out var plane))
            .Place();
        avatar.Add(new Dissolver { clippingPlane = plane, audioController = audio });
        return player;
    }
}
