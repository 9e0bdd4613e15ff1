using Halvenor.Content;

namespace Halvenor.Journeys;

// Choosing a gift in a window held upright: the menu of gifts, the station where clothes are tried on the receiver, and
// the dialog that sends one, each at the window's scale, whole, and with nothing lying over anything else.
static class GiftingTall
{
    const int Savings = 2000;

    /// <summary>A garment dear enough to be asked about before it goes.</summary>
    const string Garment = "Puffer Vest";
    const int GarmentPrice = 80;

    static readonly string[] Choices =
    [
        "50 ZO Veza",
        "100 ZO Veza",
        "500 ZO Veza",
        "1 Entry Token",
        "Do Over",
        "Immunity",
        "Clothes or an emote",
    ];

    /// <summary>The station's own pieces, which stand apart from each other and from the receiver.</summary>
    static readonly string[] StationPieces = ["Header", "Cash", "Subsections", "View controls", "Footer"];

    [Journey("gifting-tall")]
    static void ChoosingAGiftUpright()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings });
        var mate = Housemates[0];
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (768, 1024)])
        {
            Step($"the gift menu at {width}x{height}");
            ResizeWindow(width, height);
            if (HouseMateProfileScreen.instance!.IsOpen())
                Click("Back");
            Tap(mate);
            Click("Gift");
            var menu = See("Gifting/Send a gift").GetInChildren<PopIn>()!.Owner;
            Linger(0.8f);
            ShapeChecks.ExpectCentredAndWhole(menu, "the gift menu");
            ExpectApart([.. Choices.Select(choice => See($"Gifting/{choice}"))], within: menu);
            TallWindowJourneys.ExpectReadable(menu);
            Picture($"gifting-menu-{width}x{height}");

            Step($"clothes tried on the receiver at {width}x{height}");
            Click("Clothes or an emote");
            Click("Gift choice/Clothes");
            Click($"Gift choice/{Garment}");
            var station = ExpectTheStationUpright();
            Picture($"gifting-clothes-{width}x{height}");

            Step($"emotes for the receiver at {width}x{height}");
            Click("Gift choice/Back");
            Click("Gift choice/Emotes");
            Click("Gift choice/Dance");
            Linger(1);
            var emotes = station.DepthFirst("Editor")!.Find(UIAvatarScreenItem.ItemsList)!;
            ExpectTheCards(emotes, Emotes, priced: 1);
            TallWindowJourneys.ExpectReadable(station);
            Picture($"gifting-emotes-{width}x{height}");
            Click("Gift choice/Back");
            Click("Gift choice/Clothes");
            Click($"Gift choice/{Garment}");

            Step($"the gift's dialog at {width}x{height}");
            Click("Gift this");
            var dialog = See("Gift dialog").GetInChildren<PopIn>()!.Owner;
            See($"You are about to gift clothes worth {GarmentPrice} ZO Vezas.");
            Linger(0.8f);
            ShapeChecks.ExpectCentredAndWhole(dialog, "the gift's dialog");
            ShapeChecks.ExpectTouchSized(See("Gift dialog/Send gift"), "Send gift");
            TallWindowJourneys.ExpectReadable(dialog);
            Picture($"gifting-dialog-{width}x{height}");
            Click("Gift dialog/Cancel");
            Click("Gift choice/Done");
            Click("Gifting/Send a gift/Close");
        }

        Step("the gift sent, upright");
        Tap(mate);
        Click("Gift");
        Click("Clothes or an emote");
        Click("Gift choice/Clothes");
        Click($"Gift choice/{Garment}");
        // The window turned wide and back while the station is open: the station stands upright again, whole.
        ResizeWindow(1280, 720);
        Linger(0.8f);
        ResizeWindow(768, 1024);
        ExpectTheStationUpright();
        Picture("gifting-clothes-turned-back-768x1024");
        Click("Gift this");
        Click("Gift dialog/Send gift");
        var sent = See("Gift sent").GetInChildren<PopIn>()!.Owner;
        Linger(0.8f);
        ShapeChecks.ExpectCentredAndWhole(sent, "the gift's thanks");
        TallWindowJourneys.ExpectReadable(sent);
        Picture("gifting-sent-768x1024");
        Click("Gift sent/OK");
        Until(() => SettingsManager.instance.GetCash() == Savings - GarmentPrice, what: "the gift paid for");
    }

    /// <summary>
    /// The station with a garment tried on: its pieces at the window's scale and apart, the open card's tiles priced,
    /// the receiver clear of it all and the dressing room drawn across the window.
    /// </summary>
    static SceneObject ExpectTheStationUpright()
    {
        // The receiver's camera comes round to the garment.
        Linger(1.5f);
        var station = See("Gift choice").GetInParents<Canvas>()!.Owner;
        var drawn = Sight.Widgets.ToHashSet();
        // The open card is the editor's list, which its sub-screen holds at the foot of the room it is given.
        var card = station.DepthFirst("Editor")!.Find(UIAvatarScreenItem.ItemsList)!;
        var pieces = StationPieces
            .Select(name => station.DepthFirst(name)!)
            .Append(card)
            .Where(piece => drawn.Contains(piece) && Sight.IsInView(piece))
            .ToList();
        Expect(pieces.Count == StationPieces.Length + 1, $"the station's pieces on show, not only {Names(pieces)}");
        foreach (var piece in pieces)
            ExpectAtScale(piece, piece.Name);
        ExpectApart(pieces);
        ExpectTheCards(card, Garments, priced: 6);
        foreach (var button in (ReadOnlySpan<string>)["Gift this", "Done"])
            ShapeChecks.ExpectTouchSized(See($"Gift choice/{button}"), button);
        ExpectThePreviewClearOf(pieces);
        // The receiver's dressing room fills the window behind the station, as the player's own does.
        EditorShapes.ExpectRoomDrawnWhole();
        TallWindowJourneys.ExpectReadable(station);
        return station;
    }

    /// <summary>A card of the open list: a garment's tile or an emote's row, with its price tag.</summary>
    readonly record struct Card(SceneObject Owner, string Name, SceneObject PriceTag, Label Price);

    static List<Card> Garments(SceneObject list) =>
        [
            .. list.GetAllInChildren<UIRecipeItem>()
                .Select(tile => new Card(tile.Owner, tile.text.PlainText, tile.purchasePriceObject, tile.price)),
        ];

    static List<Card> Emotes(SceneObject list) =>
        [
            .. list.GetAllInChildren<UIEmoteListItem>()
                .Select(row => new Card(row.Owner, row.text.PlainText, row.purchasePriceObject, row.price)),
        ];

    /// <summary>
    /// Each card of the open list whole in its view, at the window's scale and apart from the others, with its price on
    /// it. A card the player owns may go without: at least <paramref name="priced"/> show theirs.
    /// </summary>
    static void ExpectTheCards(SceneObject sheet, Func<SceneObject, List<Card>> cardsOf, int priced)
    {
        var cards = cardsOf(sheet).Where(card => card.Owner.IsActive && Sight.IsInView(card.Owner)).ToList();
        Expect(cards.Count >= priced, $"the list's cards on show, not {cards.Count}");
        var list = Sight.OnScreen(sheet.GetInChildren<ScrollView>()!.Owner);
        var shownPrices = 0;
        foreach (var card in cards)
        {
            var shown = Sight.OnScreen(card.Owner);
            // The list scrolls: a card is whole where it lies wholly in the list's view.
            if (shown.Max.Y > list.Max.Y + 1 || shown.Y < list.Y - 1)
                continue;
            ExpectAtScale(card.Owner, card.Name);
            if (!card.PriceTag.IsActive)
                continue;
            var price = Sight.OnScreen(card.PriceTag);
            Expect(
                Contains(shown, price) && card.Price.PlainText.Length > 0,
                $"{card.Name}'s price on its card at {shown}, not at {price}"
            );
            shownPrices++;
        }
        Expect(shownPrices >= priced, $"at least {priced} cards with their prices, not {shownPrices}");
        ExpectApart([.. cards.Select(card => card.Owner)]);
    }

    /// <summary>
    /// The receiver wearing the gift is drawn in the picture, head to hips and hand to hand, with none of the station
    /// over them.
    /// </summary>
    static void ExpectThePreviewClearOf(List<SceneObject> pieces)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var body = CharacterSetupController.instance.Avatar.Owner;
        var head = body.DepthFirst("Head")!.Position;
        var seen = new[] { "Hips", "LeftHand", "RightHand" }
            .Select(bone => body.DepthFirst(bone)!.Position)
            .Append(head + Vector3.UnitY * 0.16f)
            .Select(point => camera.WorldToScreenPoint(point).XY)
            .ToList();
        var preview = Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
        var picture = new Rect(camera.Viewport.Min * Screen.Size, camera.Viewport.Size * Screen.Size);
        Expect(
            Contains(picture, preview) && Contains(new Rect(Vector2.Zero, Screen.Size), preview),
            $"the receiver at {preview} whole in their picture at {picture}"
        );
        foreach (var piece in pieces)
            Expect(
                !preview.Overlaps(Sight.OnScreen(piece)),
                $"the receiver at {preview} clear of {piece.Name} at {Sight.OnScreen(piece)}"
            );
    }

    static void ExpectAtScale(SceneObject piece, string what)
    {
        ShapeChecks.ExpectWhole(piece, what);
        var scale = Sight.OnScreen(piece).Width / piece.Rect.Width;
        Expect(
            Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
            $"{what} at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
        );
    }

    static void ExpectApart(List<SceneObject> pieces, SceneObject? within = null)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var a = Sight.OnScreen(pieces[i]);
            if (within is not null)
                Expect(Contains(Sight.OnScreen(within), a), $"{pieces[i].Name} at {a} inside {within.Name}");
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var b = Sight.OnScreen(pieces[j]);
                Expect(!Meets(a, b), $"{pieces[i].Name} at {a} apart from {pieces[j].Name} at {b}");
            }
        }
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;

    static bool Meets(Rect a, Rect b) =>
        Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X) > 1 && Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y) > 1;

    static string Names(List<SceneObject> pieces) => string.Join(", ", pieces.Select(piece => piece.Name));
}
