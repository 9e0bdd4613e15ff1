/*
 * Checks how a housemate's hands carry items between pieces of furniture, and how a larder and a
 * table keep their slots filled. A carry has two stages: StartPickUp or StartDropDown names the
 * aim, and PlaceItemInHand or PlaceItemOnTable moves the item. ReachEnded closes the reach,
 * whether or not the item has moved. The tests call these by hand in the place of an animation,
 * and read the result from the item's parent and the player's holdingItem. Housemate, Piece and
 * Item build the small scenes.
 */
namespace Halvenor.Tests;

public sealed class HeldItemTests : EngineTest
{
    [Fact]
    public void AnItemGoesFromTheLarderToTheHandAndOnToTheTable()
    {
        var (hands, player, hand) = Housemate();
        var larder = Piece(slots: 1, out _);
        // The larder is turned so that a rotation carried over from the shelf would show: in the
        // hand the plate must have the identity rotation and its own hand offset.
        larder.Owner.Rotation = Quaternion.Euler(10, 90, 0);
        var (plate, look) = Item(new(0, -0.05f, 0.08f));
        larder.PlaceItemOnFurniture(plate);
        // Hidden on the shelf, the plate must be made visible again by the pick-up, which
        // look.Enabled checks below.
        plate.Require<HandItem>().Hide();

        hands.StartPickUp(larder.GetItemOnFurniture(0));
        // A second pick-up asked for while the first is under way must not replace it: the plate,
        // not this item, ends in the hand.
        var (other, _) = Item(default);
        hands.StartPickUp(other);
        hands.PlaceItemInHand("Hips/RightHand");
        Assert.Equal(
            (hand, new Vector3(0, -0.05f, 0.08f), Quaternion.Identity, true),
            (plate.Parent, plate.LocalPosition, plate.LocalRotation, look.Enabled)
        );
        Assert.True(player.holdingItem);
        Assert.Null(larder.GetItemOnFurniture(0));

        var table = Piece(slots: 2, out var tableSlots);
        table.Owner.Rotation = Quaternion.Euler(0, 40, 0);
        // Hand and table are turned by different angles, so the plate lies flat in its slot only
        // if its local position and rotation are both reset.
        hand.Rotation = Quaternion.Euler(30, 70, 10);
        hands.StartDropDown(table);
        hands.PlaceItemOnTable();
        Assert.Equal(tableSlots[0], plate.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (plate.LocalPosition, plate.LocalRotation));
        Assert.False(player.holdingItem);
    }

    [Fact]
    public void AFullTableLeavesTheItemInTheHand()
    {
        var (hands, player, hand) = Housemate();
        var larder = Piece(slots: 1, out _);
        var (plate, _) = Item(default);
        larder.PlaceItemOnFurniture(plate);
        hands.StartPickUp(plate);
        hands.PlaceItemInHand("Hips/RightHand");

        var full = Piece(slots: 1, out _);
        // The single slot is taken, so PlaceItemOnTable finds no room and must leave both the
        // parent and holdingItem as they were.
        full.PlaceItemOnFurniture(Item(default).Object);
        hands.StartDropDown(full);
        hands.PlaceItemOnTable();
        Assert.Equal(hand, plate.Parent);
        Assert.True(player.holdingItem);
    }

    [Fact]
    public void AReachCutShortLeavesTheHandsAsTheyWere()
    {
        var (hands, player, hand) = Housemate();
        var larder = Piece(slots: 1, out var shelf);
        var (plate, _) = Item(default);
        larder.PlaceItemOnFurniture(plate);

        hands.StartPickUp(plate);
        // The reach ends before PlaceItemInHand, so nothing has moved and the hands must be free
        // for the next pick-up.
        hands.ReachEnded();
        Assert.Equal((shelf[0], false, true), (plate.Parent, player.holdingItem, hands.IsFree));

        hands.StartPickUp(plate);
        hands.PlaceItemInHand("Hips/RightHand");
        // Once the plate is in the hand, the end of the reach must not take it away again.
        hands.ReachEnded();
        var table = Piece(slots: 1, out var top);
        hands.StartDropDown(table);
        // Here the drop is cut short before PlaceItemOnTable, so the plate stays held and can
        // still be set down by a new StartDropDown.
        hands.ReachEnded();
        Assert.Equal((hand, true, plate), (plate.Parent, player.holdingItem, hands.HeldItem));

        hands.StartDropDown(table);
        hands.PlaceItemOnTable();
        hands.ReachEnded();
        Assert.Equal((top[0], false, true), (plate.Parent, player.holdingItem, hands.IsFree));
    }

    [Fact]
    public void ALarderAndATableLookAfterTheirItemsWithoutAllocating()
    {
        var plates = new Template("Plate", () => Item(default).Object);
        var larder = Piece(slots: 1, out _);
        larder.Owner.With(new Larder { stock = plates });
        var table = Piece(slots: 3, out var top);
        table.Owner.With(new Leftovers { dishes = [plates] });
        RunFrames(2);
        // The second name matches no dish, so it must be passed over: one slot is filled, not two.
        table.LoadFromData(new() { id = "44", storageItems = ["Plate", "Nothing we know"] });
        RunFrames(3);
        Assert.NotNull(larder.GetItemOnFurniture(0));
        var laid = Assert.Single(top, slot => slot.Children.Count > 0).Children[0];
        Assert.True(laid.Require<HandItem>().visible);

        // A hand sets one down after the house has counted it: the house's later word lays nothing more.
        var (setDown, _) = Item(default);
        table.PlaceItemOnFurniture(setDown);
        // The record now counts two plates, and two are there: the one laid from the first record
        // and the one set down by hand. Laying another for the longer list would make three.
        table.LoadFromData(new() { id = "44", storageItems = ["Plate", "Plate"] });
        RunFrames(3);
        Assert.Equal(2, top.Count(slot => slot.Children.Count > 0));

        // The frames run above let both components settle first, so the hundred measured here show
        // their steady cost, which has to be zero bytes on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // With one plate fewer in the record, the one laid from it goes and the one set down by
        // hand stays.
        table.LoadFromData(new() { id = "44", storageItems = ["Plate"] });
        RunFrames(2);
        Assert.Equal((false, true), (laid.Exists(), setDown.Exists()));
        // An empty list clears the table, including the plate that came from a hand.
        table.LoadFromData(new() { id = "44", storageItems = [] });
        RunFrames(2);
        Assert.All(top, slot => Assert.Empty(slot.Children));
    }

    /// <summary>
    /// The animator's object is the root for the path "Hips/RightHand" that the tests pass to
    /// PlaceItemInHand, so the names here must match it.
    /// </summary>
    static (PlayerItemInteraction, PlayerController, SceneObject) Housemate()
    {
        var hand = new SceneObject("RightHand");
        var body = new SceneObject("Avatar")
            .With(new Animator(new AnimatorController("Body")), out var animator)
            .With(new PlayerItemInteraction(), out var hands)
            .Holding(new SceneObject("Hips").Holding(hand));
        var player = new PlayerController { animator = animator, itemInteraction = hands };
        new SceneObject("Housemate").With(player).Holding(body).Place();
        return (hands, player, hand);
    }

    /// <summary>
    /// The slots are both listed in itemSlots and held as children, so the list handed back lets a
    /// test look at what lies in them.
    /// </summary>
    static FurnitureItem Piece(int slots, out List<SceneObject> placed)
    {
        placed = [.. Enumerable.Range(0, slots).Select(i => new SceneObject($"Slot {i}"))];
        var piece = new SceneObject("Piece").With(new FurnitureItem { itemSlots = placed }, out var item);
        piece.Holding(placed).Place();
        return item;
    }

    static (SceneObject Object, Renderer Look) Item(Vector3 inHand)
    {
        var look = new MeshRenderer();
        var item = new SceneObject("Plate").With(look).With(new HandItem { handOffset = inHand });
        item.Place();
        return (item, look);
    }
}
