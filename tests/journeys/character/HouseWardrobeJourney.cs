/*
 * Plays through the lounge's dressing-up rail by clicking and looking as a player would, then
 * checks camera, menu state, avatar, saved character and cash. Run is the one journey, and its
 * steps share a single house session: each starts from the state the step before left, so moving
 * one changes what the next finds. It hands over midway to ReadyToWear and PricedOutfit, which
 * both start and end in the house with the rail shut. The helpers either probe the scene with rays
 * and screen projections, or read and alter the outfits and avatar that the rail and editor share.
 */
using Halvenor.Avatars;

namespace Halvenor.Journeys;

/// <summary>The dressing-up rail in the lounge: the camera flies to it, the tops go round, and the way back restores.</summary>
static partial class HouseWardrobeJourney
{
    /// <summary>
    /// Looked up afresh at each use. The panel is opened and shut by its scale: the checks read
    /// Vector3.One as open and Vector3.Zero as put away.
    /// </summary>
    static SceneObject Sheet => MenuManager.instance.Owner.Find("Clothes")!;

    /// <summary>
    /// The ray meets the furniture layer alone, so a wall in the way does not count, while another
    /// piece of furniture nearer the camera makes the answer false.
    /// </summary>
    static bool IsOver(SceneObject rail, Vector2 pixel, Camera camera) =>
        Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit, 1000, Layers.Mask(GameLayers.Furniture))
        && hit.Object.IsUnder(rail);

    /// <summary>Points across the rail's garments, from the rail's middle: along it, and up from the floor.</summary>
    static readonly (float, float)[] Garments =
    [
        .. new[] { -0.45f, -0.2f, 0, 0.2f, 0.45f }.SelectMany(across => new[] { (across, 0.7f), (across, 1.3f) }),
    ];

    /// <summary>
    /// The marker's own active flag is what the journey reads as the rail being on offer, apart
    /// from whether its sign can be seen on screen.
    /// </summary>
    static SceneObject Marker(Outfitter rail) => rail.Owner.Find("Marker")!;

    /// <summary>Whether the sign floats over the rail on screen, drawn and clear of the interface.</summary>
    static bool IsSignOver(Outfitter rail, Camera camera)
    {
        var sign = Marker(rail).Find("Sign")!.Require<MeshRenderer>();
        // Both points are in pixels, with Z the depth in front of the camera. The foot is the
        // rail's own position, which the sign has to stand above.
        var (at, foot) = (
            camera.WorldToScreenPoint(sign.Bounds.Center),
            camera.WorldToScreenPoint(rail.Owner.Position)
        );
        // Z above zero matters because a point behind the camera can still project to pixels
        // inside the screen. Sideways the sign may stray less than 40 pixels: with the foot at X
        // 640, a centre at 679 passes and one at 680 fails.
        return sign.IsActiveAndEnabled
            && sign.SharedMaterial.MainTexture == Content.Markers.Signs[(int)HotSpotItem.HotSpotType.wardrobe]
            && at is { Z: > 0, X: > 0, Y: > 0 }
            && at.X < Screen.Width
            && at.Y < Screen.Height
            && MathF.Abs(at.X - foot.X) < 40
            && at.Y > foot.Y
            && !MovementControllerDemoLocal.IsPanelAt(at.XY);
    }

    /// <summary>
    /// Points down the middle of the rail's garments that something else drawn in the house hides from the camera. The
    /// scenery is drawn as one mesh a room, which is given a collider for as long as the question takes.
    /// </summary>
    static int HiddenPoints(Outfitter rail, Camera camera)
    {
        // The meshes are found by the end of their object's name, so scenery named otherwise gets
        // no collider and hides nothing from the rays below.
        var scenery = Scenes.FindAll<MeshRenderer>().Where(each => each.Owner.Name.EndsWith(" Dressing")).ToList();
        var colliders = scenery.ConvertAll(each => each.Owner.Add(new MeshCollider()));
        // The added colliders must go even when a ray or lookup throws, or they would stay in the
        // scene and stop later rays and clicks.
        try
        {
            var hidden = 0;
            foreach (var (across, up) in Garments)
            {
                // Offsets follow the rail's own right, so they hold whichever way it is turned:
                // (0.2, 1.3) is 0.2 along the rail from its position and 1.3 above it.
                var point = rail.Owner.Position + rail.Owner.Right * across + Vector3.Up * up;
                var eye = camera.Owner.Position;
                var ray = new Ray(eye, (point - eye).Normalized);
                // Stopping 0.3 short keeps whatever touches the garment itself from counting as in
                // front of it: from 5 away the ray runs 4.7.
                var reach = Vector3.Distance(eye, point) - 0.3f;
                // All hits are looked at, not just the nearest, since the rail or the floor may
                // come first with something else behind it. A point counts once, however many
                // things cover it.
                if (
                    Physics
                        .RaycastAll(ray, reach)
                        .Exists(hit =>
                            !hit.Collider.Owner.IsUnder(rail.Owner)
                            && hit.Collider.Owner.Layer != GameLayers.Floor
                            && hit.Collider.Enabled
                        )
                )
                    hidden++;
            }
            return hidden;
        }
        finally
        {
            // Removed at once rather than at the frame's end, so that a second count in the same
            // frame doesn't find the first one's colliders.
            foreach (var collider in colliders)
                collider.DestroyNow();
        }
    }

    /// <summary>How many of a few lines of sight past the rail, clear of the panel, end outside the house.</summary>
    static int LooksOutside(Camera camera)
    {
        var outside = 0;
        // The pairs are fractions of the screen, so they keep their place at any window size:
        // (0.2, 0.5) in a 1280 by 720 window is pixel (256, 360).
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.2f, 0.5f), (0.4f, 0.3f), (0.4f, 0.75f), (0.6f, 0.5f)])
        {
            var ray = camera.ScreenPointToRay(new(Screen.Width * x, Screen.Height * y));
            // A ray that meets no wall or floor within 60 counts as outside, and so does one whose
            // hit lies off the indoor floor plan. The hit is read only when there was one.
            if (
                !Physics.Raycast(ray, out var hit, 60, Layers.Mask(GameLayers.Walls, GameLayers.Floor))
                || !Catalogue.FloorPlan.Indoors.Contains(hit.Point)
            )
                outside++;
        }
        return outside;
    }

    /// <summary>A pixel of the couch behind the rail, beside the rail and its sign.</summary>
    static Vector2 CouchBehind(Outfitter rail, Camera camera)
    {
        // A fixed place in the house's layout. Moving the couch more than a metre or so from here
        // makes the search below come up empty.
        var couch = new Vector3(5.2f, 0.5f, 10.9f);
        var foot = camera.WorldToScreenPoint(couch).XY;
        // Searches outwards from the couch's projected point, right then left in steps of 4: from
        // X 600 it tries 600, 604, 596, 608, 592 and so on, up to 196 away. The first pixel whose
        // nearest furniture is the couch, and not the rail, wins.
        for (var dx = 0; dx < 200; dx += 4)
            foreach (var pixel in (ReadOnlySpan<Vector2>)[foot + new Vector2(dx, 0), foot - new Vector2(dx, 0)])
                if (
                    Physics.Raycast(
                        camera.ScreenPointToRay(pixel),
                        out var hit,
                        1000,
                        Layers.Mask(GameLayers.Furniture)
                    )
                    && !hit.Object.IsUnder(rail.Owner)
                    && hit.Object.GetInParents<FurnitureItem>() is not null
                    && Vector3.Distance(hit.Point, couch) < 1
                )
                    return pixel;
        // Failing here names the cause, where a made-up pixel would send the click elsewhere and
        // fail later for no clear reason.
        throw new InvalidOperationException("No part of the couch behind the rail is in view.");
    }

    /// <summary>
    /// The order matters: the unchanged look is tested before any outfit is tried, the purchase
    /// comes before a free top is saved, and leaving the house comes last because every other step
    /// needs the lounge.
    /// </summary>
    [Journey("dressing-up-rail")]
    static void Run()
    {
        GivenInHouse(Account.InHouse with { Name = "Sam" });
        var rail = Outfitter.instance;
        var camera = Camera.Main!;
        BringIntoView(rail.Owner.Position);
        Linger(1);
        Expect(!Screen.Has("Clothes/Change clothes"), "no rail's panel before the rail is tapped");
        Expect(IsSignOver(rail, camera), "the house's wardrobe sign over the rail");
        Expect(
            HiddenPoints(rail, camera) == 0,
            $"the rail in full view, not {HiddenPoints(rail, camera)} of {Garments.Length} points hidden"
        );
        Picture("dressing-up-rail-in-the-lounge");

        // Made into a list while the rail is shut, so the same signs can be checked as hidden and
        // later as back. Left as a query, it would filter by activity again each time and hold no
        // hidden sign to check.
        var otherSigns = Scenes
            .FindAll<HotSpotItem>()
            .Select(sign => sign.renderer!.Owner)
            .Where(face => face.IsActive)
            .ToList();
        // An empty list would let the later checks on all signs pass without testing anything.
        Expect(otherSigns.Count > 0, "the house's other signs up in the lounge");
        var arrows = FurnitureController
            .instance.radarItems.Values.Select(arrow => arrow.Owner)
            .Where(arrow => arrow.IsActive)
            .ToList();

        Step("a tap on the rail's sign flies the camera to it");
        ClickAt(Marker(rail).Find("Sign")!.Require<MeshRenderer>().Bounds.Center, camera);
        // The couch lies behind the sign, so a tap that went through would open its "Sit Down"
        // menu, and one that found nothing would play the tap effect.
        Expect(
            !Screen.Has("Sit Down") && !SimsStyleCamera.instance.tapEffect.IsPlaying,
            "the tap the rail's alone: no menu of the couch behind it, no sign of a tap that missed"
        );
        See("Clothes/Change clothes");
        // The place is worked out from the rail's own settings, as the rail's height above its
        // position and distance along its forward, so a change to either moves the expected view
        // with it.
        var view = rail.Owner.Position + Vector3.Up * rail.viewHeight + rail.Owner.Forward * rail.viewDistance;
        Until(
            () => Vector3.Distance(camera.Owner.Position, view) < 0.01f,
            what: $"the camera in front of the rail, not {Vector3.Distance(camera.Owner.Position, view):0.00} m away"
        );
        // A dot product over 0.999 allows the camera to be about 2.5 degrees off facing the rail
        // squarely.
        Expect(Vector3.Dot(camera.Owner.Forward, -rail.Owner.Forward) > 0.999f, "looking at the rail");
        Expect(MenuManager.currentState == MenuManager.MenuState.InClothes && Sheet.LocalScale == Vector3.One);
        Expect(!Marker(rail).ActiveSelf, "no sign while the rail is open");
        // Signs and arrows destroyed since they were listed are skipped, as they can no longer be
        // asked whether they are active.
        Until(
            () => otherSigns.Concat(arrows).Where(shown => shown.Exists()).All(shown => !shown.IsActive),
            what: "none of the house's other signs, nor their arrows, hanging over the garments"
        );
        Expect(LooksOutside(camera) == 0, "the lounge behind the rail, not the garden through the put-away wall");
        Linger(1);
        // Checked again after a second's wait, because a house camera still at work would have
        // pulled the view away by now.
        Expect(Vector3.Distance(camera.Owner.Position, view) < 0.01f, "the house camera not taking it back");

        Step("the tops go round, both ways");
        var wardrobe = ClothesWardrobeController.instance;
        // More than one top is needed for a step to show. From here the index goes 0, back to the
        // last, on to 0, on to 1 by the tap beside the arrow, on again by the held press, and back
        // to 1.
        Until(() => wardrobe.tops.Count > 1, what: "the tops' pictures");
        var first = wardrobe.topImage.Sprite;
        Expect(first == wardrobe.tops[0], "the first top on show");
        Click("Previous top/Reach");
        Expect(wardrobe.topImage.Sprite == wardrobe.tops[^1], "the last top before the first");
        Click("Next top/Reach");
        // Beside the arrow rather than on it.
        var next = Sight.OnScreen(See("Next top"));
        // Eight pixels past the drawn arrow's right edge, which only works while the area that
        // takes the tap reaches wider than the picture.
        ClickAt(new Vector2(next.Max.X + 8, next.Center.Y));
        Expect(wardrobe.topImage.Sprite == wardrobe.tops[1], "the second top after the first");
        var arrow = See("Next top").Require<Button>();
        MoveTo(Sight.OnScreen(arrow.Owner).Center);
        // Pressing and releasing over the arrow makes one full click, so the tops move on here
        // too. The "Previous top" click after it undoes that, which is how the check for the
        // second top proves the release counted.
        PressButton();
        Frames(10);
        Expect(arrow.State == ControlState.Pressed, "the arrow looks pressed while it is held");
        ReleaseButton();
        Frames(10);
        Expect(arrow.State == ControlState.Hovered, "and hovered once let go");
        Click("Previous top/Reach");
        Expect(wardrobe.topImage.Sprite == wardrobe.tops[1], "the held arrow went on when let go, and back again");
        Picture("dressing-up-rail-tops");

        Step("back to the house view");
        Click("Clothes/Back");
        Linger(1.5f);
        // The brain must be both enabled and followed: the camera has to stand where the brain's
        // live camera stands.
        var brain = camera.Require<CameraBrain>();
        Expect(
            brain.Enabled && Vector3.Distance(camera.Owner.Position, brain.Live!.Owner.Position) < 0.01f,
            "the house camera in charge again"
        );
        Expect(!SimsStyleCamera.instance.GetCameraMotionDisabled(), "the house camera free to move again");
        Expect(
            MenuManager.currentState == MenuManager.MenuState.InGame && Sheet.LocalScale == Vector3.Zero,
            "no panel"
        );
        Expect(!Screen.Has("Clothes/Back"), "nothing of the panel left to see");
        Expect(Marker(rail).ActiveSelf, "the sign back over the rail");
        Expect(
            otherSigns.Concat(arrows).Where(shown => shown.Exists()).All(shown => shown.IsActive),
            "the house's other signs and their arrows back"
        );

        Step("a press on a menu beside the rail is the menu's");
        BringIntoView(rail.Owner.Position);
        ClickAt(CouchBehind(rail, camera));
        // The seat button lies against the rail's sign.
        Click(See("Sit Down").GetInParents<Button>()!);
        // Nothing happening can't be waited for, so time is given for the rail to open wrongly
        // before the state is read.
        Linger(1.5f);
        Expect(MenuManager.currentState == MenuManager.MenuState.InGame, "the rail left shut");
        BringIntoView(rail.Owner.Position);

        Step("changing clothes from the rail, and back in the house after");
        // 1.2 above the rail's position falls among the garments, so this opens the rail by its
        // clothes rather than by its sign.
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        Click("Clothes/Change clothes");
        Click("Categories/Clothes");
        Click("Station/Back");
        // Nothing was changed, so the editor closes without asking about saving.
        Click("Leave");
        Expect(Dialogs.Current is null, "no question about saving an unchanged avatar");
        See("Leave", seconds: 20);
        Expect(
            MenuManager.currentState == MenuManager.MenuState.InGame && MyHouseGameFullScreen.instance.Owner.IsActive
        );

        ReadyToWear(rail, camera);
        PricedOutfit(rail, camera);

        Step("a top chosen from the rail is worn in the house");
        BringIntoView(rail.Owner.Position);
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        Click("Clothes/Change clothes");
        Click("Categories/Clothes");
        Click("Subsections/Tops");
        Frames(2);
        // Skipping worn tops makes the change visible, and skipping those for sale lets "Save" go
        // through without the question about buying. First throws if no tile fits.
        var chosen = CharacterSetupController
            .instance.alterationStation.recipeScroll.Owner.GetAllInChildren<UIRecipeItem>()
            .First(each => !each.IsWorn && !each.IsForSale);
        Click(chosen);
        Click("Save");
        See("Leave", seconds: 20);
        Until(
            () =>
                Myself.Avatar!.WardrobeRecipes.GetValueOrDefault(chosen.Recipe.wardrobeSlot)?.Name
                == chosen.Recipe.Name,
            what: "the player's housemate in the new top"
        );

        Step("a chore keeps the player's taps, and the rail shut");
        var chore = ChoreJourneys.Offer(Catalogue.PieceKinds.CrumbyRug);
        ChoreJourneys.Begin(chore);
        // The chore's camera keeps to the player; whatever of the rail a tap may still find, the rail refuses it.
        Linger(0.5f);
        Expect(!Marker(rail).ActiveSelf && !rail.IsOffered, "no sign over the rail, and no opening, while busy");
        // The chore's camera may have the rail behind it or off the screen, and then there is no
        // pixel to tap. The rail's refusal is already checked above through IsOffered.
        if (
            camera.WorldToScreenPoint(rail.Owner.Position + Vector3.Up * 1.2f) is { Z: > 0, X: > 0, Y: > 0 } pixel
            && pixel.X < Screen.Width
            && pixel.Y < Screen.Height
        )
            ClickAt(pixel.XY);
        Linger(1);
        // Both halves count: the tap neither opened the rail nor took the player off the chore.
        Expect(
            MenuManager.currentState == MenuManager.MenuState.InGame && Myself.GetChore() == chore.id,
            "still at it"
        );
        // Skips all but the last 3 of the chore's duration, so 30 jumps by 27, and the chore comes
        // to its end in the ordinary way while the next line waits.
        FastForward(chore.duration - 3);
        Until(() => Myself.GetChore() is null, what: "the chore done");
        BringIntoView(rail.Owner.Position);
        Until(() => Marker(rail).ActiveSelf, what: "the sign back once the chore is done");

        Step("with the front wall up between the garden and the rail, the rail offers nothing");
        // Keeps the rail's X but looks at Z 19, on the garden side, so that the front wall stands
        // between the camera and the rail.
        BringIntoView(new Vector3(rail.Owner.Position.X, 0, 19));
        Until(() => !Marker(rail).ActiveSelf, what: "the sign gone once the wall stands before the rail");
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        Linger(1.5f);
        Expect(MenuManager.currentState == MenuManager.MenuState.InGame, "the rail left shut behind its wall");

        Step("leaving the house from the rail puts the rail away");
        BringIntoView(rail.Owner.Position);
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        // Waits for the menu state alone and not for the camera to arrive, so leaving may
        // interrupt the flight to the rail.
        Until(() => MenuManager.currentState == MenuManager.MenuState.InClothes, what: "the rail's view");
        Click("Leave");
        See("Enter the house");
        Linger(1.5f);
        Expect(MenuManager.currentState == MenuManager.MenuState.InGame && Sheet.LocalScale == Vector3.Zero, "no rail");
        Expect(camera.Require<CameraBrain>().Enabled, "the house camera's own again");
    }

    /// <summary>The editor offers the outfit's own colours, one swatch each, and a shade of one recolours that.</summary>
    static void OutfitColours()
    {
        // Needs the editor open with an outfit on. It leaves one colour changed, which is why the
        // caller has to answer a question when it leaves.
        var avatar = CharacterSetupController.instance.Avatar;
        var body = Content.WardrobeRecipes.System.BodyColors;
        var swatches = See("Colours/Outfit colours")
            .Children.Select(child => child.Require<UIListOverlayColorItem>())
            .Where(each => each.Owner.IsActive)
            .ToList();
        var names = swatches.ConvertAll(each => each.colorName);
        var worn = avatar.WardrobeRecipes.Values.SelectMany(recipe => recipe.SharedColors).Select(color => color.Name);
        // Names must be distinct because garments can share a colour, which should give one
        // swatch. Body colours are barred, and asking for more than one name keeps an empty row
        // from passing.
        Expect(
            names.Count > 1
                && names.Distinct().Count() == names.Count
                && names.TrueForAll(name => worn.Contains(name) && !body.Contains(name))
                && swatches.TrueForAll(each => each.colorImage.Color == avatar.GetColor(each.colorName)),
            $"a swatch for each colour of the outfit's garments, as worn, not {string.Join(", ", names)}"
        );
        var swatch = swatches[0];
        Click(swatch.Owner);
        var shades = See("Colours/Shades").Children.Where(child => child.IsActive).ToList();
        // A shade equal to the present colour would prove nothing, so one that differs is picked.
        var shade = shades.Find(each => each.Require<UIListColorOptionItem>().ColorValue != swatch.colorImage.Color)!;
        Click(shade);
        var chosen = shade.Require<UIListColorOptionItem>().ColorValue;
        Expect(
            avatar.GetColor(swatch.colorName) == chosen && swatch.colorImage.Color == chosen,
            $"the outfit's {swatch.colorName} in the shade chosen"
        );
    }

    /// <summary>
    /// A rail outfit with a priced top that the player doesn't own: its tile shows what is owed, the editor's buy panel
    /// asks it, declining gives the player's own look back, and the look is kept only once the top is bought.
    /// </summary>
    static void PricedOutfit(Outfitter rail, Camera camera)
    {
        Step("an outfit with a priced top is shown priced, and given back when not bought");
        var settings = SettingsManager.instance;
        var top = ForSale("Chest");
        // Read before the priced outfit is tried on, as the look that declining must bring back.
        var ownTop = Top();
        var tile = OfferWith(top.key);
        var tag = tile.priceTag!;
        Expect(
            tag.IsActive && tile.priceText!.Text == $"{top.price}" && Sight.IsInView(tag),
            $"the tile's price tag in view reading {top.price}, not '{tile.priceText!.Text}' shown {tag.IsActive}"
        );
        Picture("dressing-up-rail-priced-outfit");
        Click(tile.Owner);
        See("Save", seconds: 20);
        Expect(Top() == top.key, "the priced top on the avatar to try");
        var station = CharacterSetupController.instance.alterationStation;
        Until(() => station.categoryUIItemPurchaseButton.Owner.IsActive, what: "the buy panel");
        Expect(station.categoryUIItemPurchaseText.Text == $"{top.price}", "the buy panel asking the top's price");
        Linger(1);
        Picture("dressing-up-rail-priced-outfit-in-the-editor");
        Click("Save");
        See("Do you want to buy this item?");
        Click("No thanks");
        UntilEditorShut();
        // The avatar on show and the saved character are checked apart, since either could keep
        // the priced top without the other.
        Expect(
            Top() == ownTop && !DataManager.instance.GetCharacterString().Contains(top.key),
            "the player's own top kept, the priced one not"
        );

        Step("bought, the outfit is kept and paid for once");
        var cash = settings.GetCash();
        // The outfits are cleared when the rail is put away, so the tile from the first visit
        // can't be used again and the garment is put into a new one.
        tile = OfferWith(top.key);
        Click(tile.Owner);
        See("Save", seconds: 20);
        Click("Save");
        See("Do you want to buy this item?");
        Click("Buy it");
        UntilEditorShut();
        // The exact sum catches a double charge: 500 with a price of 120 must come to 380, not
        // 260.
        Until(() => settings.GetCash() == cash - top.price, what: $"{top.price} paid from {cash}");
        Expect(
            settings.HasPurchasedClothing(top.key) && DataManager.instance.GetCharacterString().Contains(top.key),
            "the top owned and saved"
        );

        UIOutfitItem OfferWith(string key) => OfferOutfitWith(rail, camera, ("Chest", key));
    }

    /// <summary>
    /// The editor shuts some time after the answer is given, so anything about the saved look or
    /// cash is read only after this wait.
    /// </summary>
    static void UntilEditorShut() =>
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, what: "the editor saved and shut");

    /// <summary>A priced garment for a slot that the player hasn't bought and their avatar can wear.</summary>
    static PurchasableClothing ForSale(string slot)
    {
        var (settings, avatar) = (SettingsManager.instance, CharacterSetupController.instance.Avatar);
        return settings
            .GetClothingForSlot(slot)
            .First(garment =>
                garment.price > 0
                && !settings.HasPurchasedClothing(garment.key)
                && avatar.Context.GetRecipe(garment.key) is { } recipe
                && recipe.compatibleRaces.Contains(avatar.Race)
                && !CharacterSystem.IsStandIn(recipe, garment.key)
            );
    }

    /// <summary>Opens the rail and makes its first outfit one with the given garments in their slots.</summary>
    static UIOutfitItem OfferOutfitWith(Outfitter rail, Camera camera, params (string Slot, string Key)[] garments)
    {
        BringIntoView(rail.Owner.Position);
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        var outfits = See("Clothes/Outfits");
        Until(() => outfits.Children.Count == 3, what: "three outfits on the rail");
        var view = rail.Owner.Position + Vector3.Up * rail.viewHeight + rail.Owner.Forward * rail.viewDistance;
        // The tile is altered and later clicked only once panel and camera are at rest.
        Until(
            () => Sheet.LocalScale == Vector3.One && Vector3.Distance(camera.Owner.Position, view) < 0.01f,
            what: "the rail's panel open and the camera before the rail"
        );
        var item = outfits.Children[0].Require<UIOutfitItem>();
        var look = CharacterString.Unpack(item.Asset!.Text)!;
        // Takes out whatever the outfit wore in the given slots, then adds the given garments, so
        // no slot is filled twice. With ("Chest", key) only the top changes and the rest of the
        // outfit stays.
        look.WardrobeSet =
        [
            .. look.WardrobeSet.Where(worn => !garments.Any(garment => garment.Slot == worn.Slot)),
            .. garments.Select(garment => new WardrobeSetting(garment.Slot, garment.Key)),
        ];
        // Setting the tile up again from the repacked look makes it offer the new garments. Name
        // and picture are carried over, so the preview still shows the outfit as it was.
        item.Setup(new(item.Asset.Name, CharacterString.Pack(look)), item.previewImage!.Sprite!);
        return item;
    }

    /// <summary>
    /// Null when nothing is worn in the slot, which still compares properly with an earlier
    /// reading.
    /// </summary>
    static string? Top() => CharacterSetupController.instance.Avatar.WardrobeRecipes.GetValueOrDefault("Chest")?.Name;

    /// <summary>
    /// Tries on a ready outfit, recolours it and declines to keep it, so the player's own top must
    /// be back at the end. It leaves the saved look as it found it for PricedOutfit.
    /// </summary>
    static void ReadyToWear(Outfitter rail, Camera camera)
    {
        Step("an outfit from the rail is put on, to keep or not in the editor");
        var ownTop = Top();
        BringIntoView(rail.Owner.Position);
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, camera);
        var outfits = See("Clothes/Outfits");
        Until(() => outfits.Children.Count == 3, what: "three outfits on the rail");
        var first = outfits.Children[0].Require<UIOutfitItem>();
        Expect(
            outfits.Children.All(tile => tile.Get<UIOutfitItem>()?.previewImage?.Sprite is not null),
            "every outfit with its picture"
        );
        var isFemale = DataManager.IsFemale(CharacterSetupController.instance.CurrentRace);
        var gender = isFemale ? "female " : "male ";
        Expect(first.outfitsList.TrueForAll(outfit => outfit.Name.StartsWith(gender, StringComparison.Ordinal)));
        // The sign that shows is the one named for the player's body, whichever way the component was wired.
        var wearer = See("Ready to wear/Wearer");
        var shown = wearer.Children.Where(sign => sign.ActiveSelf).Select(sign => sign.Name).ToList();
        Expect(
            shown.SequenceEqual([isFemale ? "Female" : "Male"]),
            $"the wearer's own sign alone, not {string.Join(", ", shown)}"
        );
        Linger(1.5f);
        Picture("dressing-up-rail-outfits");
        // One that the player isn't already wearing, so that putting it on shows.
        var choice = first.outfitsList.FindIndex(outfit => TopOf(outfit.Text) != ownTop);
        // Relies on the tiles standing in the same order as outfitsList, as the index found in one
        // is used in the other.
        var chosen = outfits.Children[choice].Require<UIOutfitItem>();
        Click(chosen.Owner);
        Expect(chosen.selectedImage.ActiveSelf, "the outfit marked as worn");
        See("Save", seconds: 20);
        Expect(Top() == TopOf(first.outfitsList[choice].Text), "the outfit's top on the avatar");
        OutfitColours();
        Linger(1);
        Picture("dressing-up-rail-outfit-in-the-editor");
        Click("Leave");
        Click("No");
        See("Leave", seconds: 20);
        Expect(Top() == ownTop, "the player's own top again");
        // One child stays behind in the swatches' parent when the row is cleared, so a count of
        // one means that none of the outfit's swatches are left.
        Until(
            () => chosen.overlayColorItem!.Owner.Parent!.Children.Count == 1,
            what: "the outfit's swatches gone with the visit"
        );
        Expect(!outfits.IsActive && outfits.Children.Count == 1, "the outfits put away with the rail");

        // Reads the top out of a packed character without putting it on, giving null when the text
        // doesn't unpack.
        static string? TopOf(string character) =>
            CharacterString.Unpack(character)?.WardrobeSet.Find(worn => worn.Slot == "Chest").Recipe;
    }
}
