/*
 * Plays one round through the kitchen's menus: take a snack, find the fridge has no more to give,
 * put it down, find the table has nothing to take, then set a second snack beside the first. Each
 * stage leaves the hands and the table as the next one needs them. Taps go through TapAt, which
 * checks that the intended piece is under the point before clicking, so a menu that stays shut
 * can't be put down to a tap that met something else.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class SnackMenuJourney
{
    const string Take = "Get a snack";
    const string Leave = "Put it down";

    static UIInteractionLayer Menu => UIInteractionLayer.instance;

    /// <summary>
    /// The fridge and the table offer only what the hands can do: no second snack to a full hand, nothing to put down
    /// from an empty one, however often they were offered before.
    /// </summary>
    [Journey("snack-menu")]
    static void TheKitchenOffersOnlyWhatTheHandsCanDo()
    {
        GivenInHouse();
        var (fridge, table) = (Piece(PieceKinds.Fridge), Piece(PieceKinds.DiningTable));

        Step("taking a snack");
        Tap(fridge, height: 1.2f);
        Until(() => CanClick(Take), what: "the fridge to offer a snack to empty hands");
        Click(Take);
        Until(() => Hands.HeldItem is not null, seconds: 30, what: "a snack in the hand");
        var first = Hands.HeldItem!;

        Step("the fridge again, with a full hand");
        WalkTo(Aside(table));
        Tap(fridge, height: 1.2f);
        // An absence can't be waited for, so a menu is given a second in which it could wrongly
        // appear.
        Linger(1);
        Expect(!CanClick(Take), "no second snack offered to a full hand");
        Expect(!Menu.IsOpen(), "the fridge, with nothing to offer, to open no menu");

        Step("leaving it on the table");
        Tap(table, height: 0.8f);
        Until(() => CanClick(Leave), what: "the table to take what the hand holds");
        Click(Leave);
        // A free hand alone could mean the snack had vanished; its parent must also be one of the
        // table's slots.
        Until(
            () => Hands.IsFree && table.itemSlots.Contains(first.Parent!),
            seconds: 30,
            what: "the snack on the table"
        );

        Step("the plate on the table, with empty hands");
        WalkTo(Aside(table));
        BringIntoView(table.Owner.Position);
        TapAt(first.Position + Vector3.Up * 0.06f, table);
        Linger(1);
        Expect(!CanClick(Leave), "nothing to put down offered to empty hands");
        Expect(!Menu.IsOpen(), "the table, with nothing to offer, to open no menu");

        Step("a second snack, left beside the first by a tap on the plate");
        Tap(fridge, height: 1.2f);
        Until(() => CanClick(Take), what: "the fridge to offer a snack again once the hands are free");
        Click(Take);
        Until(() => Hands.HeldItem is not null, seconds: 30, what: "the second snack in the hand");
        var second = Hands.HeldItem!;
        WalkTo(Aside(table));
        BringIntoView(table.Owner.Position);
        TapAt(first.Position + Vector3.Up * 0.06f, table);
        // The title tells the table's menu from any other, which matters because the tap is aimed
        // at the first snack and not at the table itself.
        Until(
            () => Menu.IsOpen() && Menu.titleBoxText.Text == table.humanName && CanClick(Leave),
            what: "the plate to open the table's menu, offering to put the snack down"
        );
        Linger(0.5f);
        Picture("snack-menu-table");
        Click(Leave);
        // Different parents show that the second snack took a slot of its own.
        Until(
            () => Hands.IsFree && table.itemSlots.Contains(second.Parent!) && first.Parent != second.Parent,
            seconds: 30,
            what: "the second snack on the table beside the first"
        );
    }

    static PlayerItemInteraction Hands => Myself.itemInteraction!;

    /// <summary>
    /// Takes the first piece of the kind in the layout; First throws if there is none.
    /// </summary>
    static FurnitureItem Piece(PieceKind kind) =>
        FurnitureController.instance.GetFurnitureItem($"{FurnitureLayout.All(kind).First().Id}")!;

    /// <summary>Off to the side of the table, where the player stands in the way of neither the fridge nor the table.</summary>
    static Vector3 Aside(FurnitureItem table) => table.Owner.Position + new Vector3(2.5f, 0, 2);

    static void Tap(FurnitureItem piece, float height)
    {
        BringIntoView(piece.Owner.Position);
        TapAt(piece.Owner.Position + Vector3.Up * height, piece);
    }

    /// <summary>Taps a point, first making sure that what a tap there meets is the piece, or what it carries.</summary>
    static void TapAt(Vector3 point, FurnitureItem piece)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point).XY);
        // The ray runs through the point's place on the screen, so it meets whatever stands in
        // front. Climbing from the object hit lets a snack lying on the table count as the table,
        // while anything else in the way fails here.
        Expect(
            Physics.Raycast(ray, out var hit) && hit.Object.GetInParents<FurnitureItem>() == piece,
            $"a tap there to meet the {piece.humanName}"
        );
        ClickAt(point, camera);
    }
}
