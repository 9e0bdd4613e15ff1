/*
 * Plays through the menus that open from a tap on the player, the bed or the radio: trying and
 * buying a bed, folding the chat during that choice, and buying a station. The bed journeys claim
 * the bed first, then go through Choose, which taps the bed and picks a menu option. Changes are
 * awaited by polling the live scene, chiefly through Bed, UntilBedIs and ChatIsOpen. The two
 * journeys that buy start with Savings, so the price paid shows as an exact difference in cash.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class ChangeFurnitureJourney
{
    const int Savings = 5000;

    static readonly string BedId = $"{FurnitureLayout.All(PieceKinds.Bed).First().Id}";

    /// <summary>
    /// Looked up by id at each read, so it follows the bed even if a change of template puts
    /// another object in its place; null when the lookup finds none.
    /// </summary>
    static FurnitureItem? Bed => FurnitureController.instance.GetFurnitureItem(BedId);

    [Journey("change-furniture")]
    static void Play()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings });
        var original = Bed!.Owner.Name;
        // The bed already standing is left out, as choosing it would let UntilBedIs pass without
        // any change.
        var free = BedShop.Offers.Last(offer => offer.Price == 0 && offer.Template != original);
        var dear = BedShop.Offers.First(offer => offer.Price > 0);
        Choose("Claim Bed");
        Until(() => Bed?.ownerId == Me.PlayerId);

        Step("trying one on, and thinking better of it");
        Choose("Customize Furniture", picture: "menu-bed");
        Click($"{free.Template}/Button");
        UntilBedIs(free.Template);
        Picture("change-furniture");
        Click("Change furniture/Cancel");
        UntilBedIs(original);

        Step("buying one");
        Choose("Customize Furniture");
        Click($"{dear.Template}/Button");
        Linger(1);
        // A priced bed must not be previewed, unlike the free one above, so the old bed still has
        // to stand after the click.
        Expect(Bed.Owner.Name != dear.Template, "no preview of a bed that isn't owned");
        Picture("change-furniture-for-sale");
        Click("Change furniture/Buy");
        Click("Yes");
        UntilBedIs(dear.Template);
        // The cash is awaited apart from the bed, since the two may change at different moments.
        // An offer at 1200 would have to leave 3800.
        Until(() => SettingsManager.instance.GetCash() == Savings - dear.Price);
        Picture("change-furniture-bought");
        Expect(!ChangeFurnitureScreen.instance.IsOpen() && Bed.ownerId == Me.PlayerId);
        WalkTo(Bed.Seats[0].transformStanding.Position);
    }

    /// <summary>Whether the own chat stands open, as the player sees it: its header up and its window at full height.</summary>
    static bool? ChatIsOpen()
    {
        var chat = MyHouseGameFullScreen.instance.chatView.Owner;
        var (header, window) = (chat.DepthFirst("Chat chrome")!, chat.DepthFirst("Chat window")!);
        var (alpha, top) = (header.Require<CanvasGroup>().Alpha, window.Rect.AnchorMax.Y);
        // Null means neither state, as when the chat is part way: an alpha of 0.5 with the top at
        // 0.8 equals neither true nor false, so a wait for either goes on. A full-height chat
        // whose fold control is out of view also gives null.
        return (alpha, top) switch
        {
            (> 0.99f, > 0.99f) when Sight.IsInView(chat.DepthFirst("Fold chat")!) => true,
            (< 0.01f, < 0.6f) => false,
            _ => null,
        };
    }

    /// <summary>A piece's choice folds the chat, and a chat that the player had open comes back once the choice is over.</summary>
    [Journey("chat-across-a-piece-change")]
    static void TheChatComesBackAsItWas()
    {
        GivenInHouse();
        Choose("Claim Bed");
        Until(() => Bed?.ownerId == Me.PlayerId, what: "the bed claimed");
        // The order matters: the second round folds the chat that the first round left open.
        foreach (var (control, isOpen) in new[] { ("Open chat", true), ("Fold chat", false) })
        {
            Step($"the chat {(isOpen ? "opened" : "folded")}, and the bed changed");
            Click(control);
            Until(() => ChatIsOpen() == isOpen, what: $"the chat {(isOpen ? "open" : "folded")}");
            Choose("Customize Furniture");
            Until(
                () => ChangeFurnitureScreen.instance.IsOpen() && ChatIsOpen() == false,
                what: "the chat folded while a bed is chosen"
            );
            Click("Change furniture/Cancel");
            Until(() => !ChangeFurnitureScreen.instance.IsOpen(), what: "the choice over");
            // A folded chat already reads as folded when the choice ends, so polling would pass at
            // once. The pause gives it time to open by mistake before the single check.
            Linger(1.5f);
            Expect(ChatIsOpen() == isOpen, $"the chat {(isOpen ? "back open" : "still folded")}, read {ChatIsOpen()}");
            Picture($"chat-after-a-piece-change-{(isOpen ? "open" : "folded")}");
        }
    }

    [Journey("option-menu")]
    static void AStationIsBoughtFromTheMenu()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings });
        var menu = UIInteractionLayer.instance;
        Tap(Myself);
        Linger(1);
        Picture("menu-self");
        Click("Emotes");
        Linger(1);
        Picture("menu-gestures");
        Click("Cancel");
        Expect(!menu.IsOpen());

        Step("buying a station");
        var radio = FurnitureController.instance.GetFurnitureItem(
            $"{FurnitureLayout.All(PieceKinds.Radio).First().Id}"
        )!;
        var station = SettingsManager.instance.PurchasableAudio.First(track => track.price > 0);
        var set = radio.Owner.Find("Wireless")!;
        var box = set.Require<BoxCollider>().Bounds;
        BringIntoView(box.Center);
        var camera = SimsStyleCamera.instance.SeenCamera;
        // Somebody may stand in front of part of it, as a player would see.
        var face =
            from across in new[] { 0.5f, 0.3f, 0.7f, 0.15f, 0.85f }
            from up in new[] { 0.5f, 0.25f, 0.75f }
            select new Vector3(
                float.Lerp(box.Min.X, box.Max.X, across),
                float.Lerp(box.Min.Y, box.Max.Y, up),
                float.Lerp(box.Min.Z, box.Max.Z, across)
            );
        // Fifteen points are tried, the centre of the box first, until a ray from the camera meets
        // the set itself and not something before it. X and Z share one fraction, so the points
        // run along the box's diagonal. With no hit the result is the zero vector, which the next
        // check rejects.
        var top = face.FirstOrDefault(point =>
            Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreenPoint(point).XY), out var hit)
            && hit.Object == set
        );
        Expect(top != default, "the wireless set on the dresser to be what a tap on it meets");

        // In this bedroom the radio first offers its commercial; once that has played, its music.
        ClickAt(top, camera);
        Until(() => CanClick("Free ZO Veza"), what: "the set to offer the radio's commercial");
        Click("Free ZO Veza");
        Until(() => !CanClick("Free ZO Veza"), what: "the commercial to start");
        ClickAt(top, camera);
        // The tap lands on the wireless set, but title and selection must both be those of the
        // furniture item that owns it.
        Until(
            () =>
                menu.IsOpen()
                && menu.titleBoxText.Text == radio.humanName
                && FurnitureItem.SelectedFurnitureItem == radio,
            what: "the set to open its dresser's menu"
        );
        Click(UIInteractionLayer.MusicMenu);
        Linger(1);
        Picture("menu-radio");
        Click($"Radio {station.name}");
        Click("Buy");
        Until(() => !menu.IsOpen() && SettingsManager.instance.GetCash() == Savings - station.price);
    }

    /// <summary>
    /// Needs a bed in the scene and the option on its menu. The tap goes 0.7 above the bed's
    /// origin, and the optional picture shows the menu before the option is clicked.
    /// </summary>
    static void Choose(string option, string? picture = null)
    {
        BringIntoView(Bed!.Owner.Position);
        ClickAt(Bed.Owner.Position + Vector3.Up * 0.7f, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        if (picture is not null)
            Picture(picture);
        Click(option);
        Linger(1);
    }

    /// <summary>
    /// Compares the scene object's name with the template, which is how the journeys tell one bed
    /// from another, then pauses before the caller goes on.
    /// </summary>
    static void UntilBedIs(string template)
    {
        Until(() => Bed?.Owner.Name == template, what: $"the bed to become \"{template}\"");
        Linger(0.8f);
    }
}
