/*
 * Plays through what the player can do with the house's furniture: sitting, claiming, lying down,
 * changing clothes and taking a drink, and checks that clearing a half-loaded layout ends its
 * loading. Find picks a piece, Choose clicks it and then an option of its menu, and Claim and
 * UntilRestingOn wait for the outcome. The first journey is one chain, as the bed and wardrobe it
 * claims are the ones it goes on to use.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class FurnitureJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    [Journey("furniture")]
    static void Play()
    {
        GivenInHouse();

        Step("sitting down");
        var couch = Find(PieceKinds.Couch, item => !item.Occupied);
        Choose(couch, "Sit Down");
        UntilRestingOn(couch);
        Picture("furniture-sitting");

        Step("leaving the view of the television");
        ClickAt(Engine.Screen.Size / 2);
        Linger(2);

        var bed = Claim(PieceKinds.Bed, "Claim Bed");
        Picture("furniture-claimed-bed");
        var wardrobe = Claim(PieceKinds.Wardrobe, "Claim Wardrobe");
        Until(() => Furniture.GetHotspotItem("MyWardrobe") is not null);

        Step("lying down");
        Choose(bed, "Lie down");
        UntilRestingOn(bed);
        Expect(bed.BlanketLyingIn!.IsActive);
        Picture("furniture-lying");

        Step("using the wardrobe");
        Click("Get up");
        Until(() => !bed.Occupied);
        Linger(2);
        Choose(wardrobe, "Change Clothes", height: 2.1f);
        // Read before the Clothes tab is clicked, so that the count can be compared with what is
        // left once the tiles are listed.
        var stocked = GameObjectCache.ObjectCache.IdleCount("Recipe");
        Until(CharacterSetupController.instance.IsCustomisationOpen);
        Linger(1);
        Picture("furniture-wardrobe");
        Click("Clothes");
        Linger(1);
        Until(
            () => Scenes.FindAll<UIRecipeItem>().Exists(tile => tile.Owner.IsActive),
            what: "the clothes to be listed"
        );
        Picture("furniture-wardrobe-clothes");
        var tiles = Scenes.FindAll<UIRecipeItem>().Where(tile => tile.Owner.IsActive).ToList();
        Expect(
            stocked == 30 && tiles.Count > 0,
            $"the wardrobe's {tiles.Count} tiles and 30 made in advance, not {stocked}"
        );
        // With 30 tiles idle and 12 listed, 18 must remain; with 40 listed, Min caps the number
        // taken at 30 and none may remain.
        Expect(
            GameObjectCache.ObjectCache.IdleCount("Recipe") == stocked - Math.Min(tiles.Count, stocked),
            "the wardrobe's tiles to come from those made in advance"
        );
    }

    [Journey("furniture-drink")]
    static void AGlassComesToHandForADrinkAndGoesAfter()
    {
        GivenInHouse();
        var island = Find(PieceKinds.Island, _ => true);
        Choose(island, "Grab a drink", height: 1.1f);
        var hands = Myself.itemInteraction!;
        Until(() => Myself.currentAnimation == "drink", what: "the player to drink at the island");
        Until(() => hands.CurrentProp is not null, seconds: 3, what: "a glass in the hand");
        // The glass and the hand are kept in locals because CurrentProp becomes null when the
        // drink ends, while the later checks still need the same glass.
        var (glass, hand) = (hands.CurrentProp!, Myself.Owner.DepthFirst("RightHand")!);
        Linger(0.8f);
        Expect(glass.Parent == hand && glass.IsActive, "the glass to be held in the right hand");
        Expect(
            Vector3.Distance(glass.GetInChildren<Renderer>()!.Bounds.Center, hand.Position) < 0.25f,
            "the glass to sit in the hand"
        );
        // The house camera sees the player's back at the island, so the picture is taken from the front.
        Myself.playerCameraStraightOn!.LookAt = Myself.Owner.DepthFirst("Spine1");
        Myself.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
        Linger(0.6f);
        Picture("furniture-drink");
        PlayerController.SetAllPlayersCamerasOff();
        var look = glass.Require<Renderer>();
        // The wait ends on either outcome, and testing Exists first keeps the colour from being
        // read once the glass is gone. The check that follows tells the two apart: a glass that
        // went without being seen to fade fails there.
        Until(
            () => !glass.Exists() || look.SharedMaterial.Color.A < 0.5f,
            seconds: 4,
            what: "the glass to fade as the drink ends"
        );
        Expect(glass.Exists(), "the glass to fade before it goes");
        Until(
            () => !glass.Exists() && hands.CurrentProp is null,
            seconds: 6,
            what: "the glass to go when the drink ends"
        );
    }

    [Journey("furniture-default-layout")]
    static void AClearedLayoutStopsLoading()
    {
        GivenInHouse();
        Expect(Furniture.GetFurniture().All(item => item.room != ""), "every piece to be the server's");

        var wasCompleted = false;
        Furniture.ClearFurniture();
        // The callback marks a load that ran to its end. Clearing as soon as the first piece
        // appears interrupts the load, and the three seconds after that give any late piece or
        // callback time to show itself.
        Furniture.LoadFurnitureFromJSON(FurnitureLayout.ToJson(HouseTheme.Keep), () => wasCompleted = true);
        Until(() => Furniture.GetFurniture().Count > 0);
        Furniture.ClearFurniture();
        Linger(3);
        Expect(!wasCompleted && Furniture.GetFurniture().Count == 0);
    }

    /// <summary>
    /// Takes the first piece of the kind with no owner and returns it only once it carries the
    /// player's id and shows the portrait, so the caller can use it as the player's own.
    /// </summary>
    static FurnitureItem Claim(PieceKind kind, string option)
    {
        Step(option);
        var piece = Find(kind, item => string.IsNullOrEmpty(item.ownerId));
        Choose(piece, option, height: kind == PieceKinds.Wardrobe ? 2.1f : 0.7f);
        Until(() => piece.ownerId == Me.PlayerId && piece.ownerSprite!.IsActive, what: "the owner's portrait");
        return piece;
    }

    /// <summary>
    /// Goes through the layout's pieces in order and looks each up in the house by its id. First
    /// throws if none passes the test, which stops the journey here.
    /// </summary>
    static FurnitureItem Find(PieceKind kind, Func<FurnitureItem, bool> test) =>
        FurnitureLayout.All(kind).Select(piece => Furniture.GetFurnitureItem($"{piece.Id}")!).First(test);

    /// <summary>
    /// The height lifts the click from the piece's position on to its body, so tall pieces need
    /// more than the default. The pauses let the menu open before the option is clicked and the
    /// choice take effect after.
    /// </summary>
    static void Choose(FurnitureItem piece, string option, float height = 0.7f)
    {
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.Position + Vector3.Up * height, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        Click(option);
        Linger(0.5f);
    }

    /// <summary>
    /// Serves for sitting and lying alike, since both set sittingDownFurniture. The player must
    /// also be visible again before the pause that precedes a picture.
    /// </summary>
    static void UntilRestingOn(FurnitureItem piece)
    {
        Until(() => Myself.sittingDownFurniture == piece && !Myself.IsVanished);
        Linger(2);
    }
}
