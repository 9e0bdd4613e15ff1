/*
 * Follows furniture pieces through the controller: set up under an id, put aside by
 * ClearFurniture, then reused by CheckCache or destroyed by EmptyCache. Tests register pieces
 * through Place, clear them, and ask the cache with a record whose prefab decides which piece
 * fits. Some pieces are destroyed while they wait, to show that the cache copes with entries that
 * no longer exist.
 */
using System.Runtime.CompilerServices;

namespace Halvenor.Tests;

public sealed class FurnitureControllerTests : EngineTest
{
    readonly FurnitureController controller = FurnitureFixture.Controller();

    [Fact]
    public void TheFirstPieceKeepsItsId()
    {
        var (first, second) = (Place("7", "bed"), Place("7", "chair"));
        RunFrames();
        Assert.Same(first, controller.GetFurnitureItem("7"));
        Assert.False(second.Exists());
    }

    [Fact]
    public void AStateThatIsAppliedAgainReusesItsPiecesWithoutTheirPast()
    {
        var (bed, lost) = (Place("1", "bed"), Place("2", "bed"));
        (bed.BlanketLyingIn, bed.BlanketNoOneInside) = (new("Heap"), new("Flat"));
        (bed._ownerId, bed.SeatedPlayerID) = ("ann", "ann");
        // Shows that seating a player really hid this blanket, so finding it active after reuse
        // means the piece was reset.
        Assert.False(bed.BlanketNoOneInside.ActiveSelf);

        controller.ClearFurniture();
        Assert.Empty(controller.GetFurniture());
        Assert.False(bed.Owner.IsActive);

        // As happens to a piece that hangs on the wall of a scene that is unloaded.
        lost.Owner.DestroyNow();
        var record = new Furniture
        {
            id = "5",
            prefab = "bed",
            roomId = "Gym",
            position = new(1, 0, 2),
        };
        // Two beds were put aside and one was destroyed, so this request must get the surviving
        // bed and the last one in the test must find nothing.
        Assert.True(controller.CheckCache(record, setUp: true));
        // The lookup goes by room and by the beginning of a prefab's name: "be" finds "bed".
        Assert.Same(bed, controller.GetFurnitureItem("Gym", "be"));
        Assert.Equal((null, false, true), (bed.ownerId, bed.Occupied, bed.BlanketNoOneInside.ActiveSelf));
        Assert.Equal(record.position, bed.Owner.Position);
        // The record was made without an interaction type, so this value was copied to it from the
        // reused piece.
        Assert.Equal((int)FurnitureItem.InteractionType.Bed, record.interactionType);
        Assert.False(controller.CheckCache(record, setUp: true));
    }

    [Fact]
    public void PiecesLeftWaitingWhenAnotherHouseLoadsAreDestroyed()
    {
        var (bed, chair) = (Place("1", "bed"), Place("2", "chair"));
        controller.ClearFurniture();
        // The chair is gone before the cache is emptied, so EmptyCache has to pass over a dead
        // entry and still destroy the bed.
        chair.Owner.DestroyNow();

        controller.EmptyCache();
        RunFrames();
        Assert.False(bed.Exists());
        Assert.DoesNotContain(controller.Owner.Children, child => child.Get<FurnitureItem>() is not null);
        Assert.False(controller.CheckCache(new() { id = "3", prefab = "bed" }, setUp: true));
    }

    [Fact]
    public void APieceDestroyedWhileItWaitsIsLetGo()
    {
        var lost = CachedThenDestroyed();
        Place("3", "bed");
        // This second clearing happens while the cache still has the destroyed chair's entry. The
        // chair must be let go of and the bed must stay available.
        controller.ClearFurniture();
        RunFrames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(lost.IsAlive, "the cache still holds a piece that went with its scene");
        Assert.True(controller.CheckCache(new() { id = "4", prefab = "bed" }, setUp: true));
        Assert.False(controller.CheckCache(new() { id = "5", prefab = "chair" }, setUp: true));
    }

    /// <summary>
    /// Kept out of line so that the caller's frame has no hidden reference to the chair, which
    /// would keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference CachedThenDestroyed()
    {
        var chair = Place("2", "chair");
        controller.ClearFurniture();
        chair.Owner.DestroyNow();
        return new(chair);
    }

    [Fact]
    public void APieceIsWaitedForAndTakesItsDetachedAnchorWithIt()
    {
        FurnitureItem? found = null;
        // The wait is registered before the piece exists and must last through several frames
        // until UpdateFurnitureItem brings in id "3".
        controller.WaitForFurniture("3", item => found = item);
        RunFrames(3);
        var anchor = new SceneObject("Hotspot");
        var piece = new SceneObject("box")
            .Holding(anchor)
            .With(new FurnitureItem { hotspotTransform = anchor })
            .Place();
        controller.UpdateFurnitureItem(piece, new() { id = "3" }, "Garden");
        RunFrames();
        Assert.Equal("Garden", found?.room);

        controller.RemoveFurniture("3");
        RunFrames(2);
        // Both must be gone, since an anchor that no longer hangs under its piece would not be
        // destroyed along with it.
        Assert.False(piece.Exists() || anchor.Exists());
    }

    /// <summary>
    /// Each piece gets the Bed interaction, whatever its prefab, so only the prefab's name tells a
    /// bed from a chair in the cache.
    /// </summary>
    FurnitureItem Place(string id, string prefab)
    {
        var item = SceneObject
            .Spawn(prefab)
            .Add(new FurnitureItem { interactionType = FurnitureItem.InteractionType.Bed });
        controller.SetUpFurniture(item, new() { id = id, prefab = prefab });
        return item;
    }
}
