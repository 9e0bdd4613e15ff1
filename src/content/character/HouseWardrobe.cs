using Halvenor.Avatars;
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The dressing-up rail by the lounge's front door. A tap on it flies the house camera to it, where the player leafs
/// through the tops and can go on to change clothes; the in-game menu's clothes state shows the panel for that.
/// </summary>
static class HouseWardrobe
{
    /// <summary>
    /// Against the lounge's front wall behind the pouffes, facing out: the house is seen from the garden through that
    /// wall, so the rail shows its front, and its close view looks past it into the lounge rather than out through the
    /// wall that the house view has put away. It keeps clear of the way behind the couches' side table, the only way
    /// out of their corner, and of the garden lamp before the wall, which would hide part of it in the house view.
    /// </summary>
    static readonly Vector3 Spot = new(8.9f, 0, 12.62f);
    const float Yaw = 0;
    const float Depth = 0.5f;
    const float HudTilesWidth = 112;
    const float ArrowReach = 64;

    // Looking straight at the rail from just outside the front wall, at about the height of the clothes.
    const float ViewHeight = 1.1f;
    const float ViewDistance = 2.8f;

    const float SignHeight = 2.2f;

    public static SceneObject Build()
    {
        var rail = new SceneObject("Dressing-up rail")
            .With(new SphereCollider(0.8f, new(0, 0.9f, 0)))
            .With(new Outfitter { viewHeight = ViewHeight, viewDistance = ViewDistance }, out var outfitter)
            .Holding(DressingRoom.Rail().ToObject("Rail"))
            .OnLayer(GameLayers.Furniture)
            .Holding(
                new SceneObject("Blocker")
                    .With(new BoxCollider(new Vector3(1.3f, 0.7f, Depth), new(0, 0.35f, 0)))
                    .OnLayer(GameLayers.WalkCollider),
                Sign().As(out var sign)
            )
            .At(Spot)
            .Turned(yaw: Yaw);
        return rail.With(new RailSign { rail = outfitter, sign = sign })
            .With(new SignsAsideInCloseView { rail = outfitter });
    }

    /// <summary>
    /// The house's own sign, with the wardrobe's hanger, floating over the rail while a tap would open it; a tap on it is
    /// the rail's. It is the sign without the marker that offers a piece's choices, which the rail makes for itself.
    /// </summary>
    static SceneObject Sign()
    {
        var sign = Markers.Sign().Named("Marker");
        sign.Require<HotSpotItem>().DestroyNow();
        sign.Find("Sign")!.Require<MeshRenderer>().Material.MainTexture = Markers.Signs[
            (int)HotSpotItem.HotSpotType.wardrobe
        ];
        return sign.With(new InteractionChildProxy()).OnLayer(GameLayers.Furniture).At(0, SignHeight, 0);
    }

    /// <summary>The in-game menu, of which the house shows only the clothes state: the rail's tops and a way back.</summary>
    /// <param name="outfitColours">Where the editor offers the colours of an outfit put on from the rail.</param>
    public static SceneObject Menu(UIListOverlayColorItem? outfitColours = null)
    {
        var menu = new MenuManager();
        ClothesWardrobeController wardrobe = null!;
        var sheet = GlassCard(
                Heading("Dressing-up rail"),
                Caption("See what hangs here, then try it on.").Tinted(Theme.Quiet),
                Row(
                        Arrow("Previous top", Icons.ArrowLeft, () => wardrobe.TopLeft()),
                        Panel(Theme.Well, Icon(Icons.Shirt, out var top, 150)).Named("Top").Rounded(12).Sized(170, 170),
                        Arrow("Next top", Icons.ArrowRight, () => wardrobe.TopRight())
                    )
                    .Centered(),
                Column(
                        Row(
                                Area(
                                        "Wearer",
                                        Icon(Icons.Shirt, 16, Theme.Live).Named("Male"),
                                        Icon(Icons.Dress, 16, Theme.Live).Named("Female")
                                    )
                                    .Sized(16, 16)
                                    .As(out var wearer),
                                Eyebrow("Ready to wear")
                            )
                            .Spaced(6),
                        Row(RailOutfits.Tile(TryOn).As(out var firstOutfit))
                            .Named("Outfits")
                            .Spaced(Theme.Gap)
                            .Centered()
                    )
                    .Named("Ready to wear")
                    .Spaced(Theme.Gap)
                    .Inactive()
                    .As(out var outfits),
                Button("Change clothes", () => ChangeClothes(menu, null), icon: Icons.Hanger),
                Button("Back", menu.BackPressed, Tone.Quiet, Icons.Back)
            )
            .Named("Clothes")
            .Sized(300)
            // Clear of the house's tiles down the right edge.
            .Pinned(Alignment.Right, HudTilesWidth, 0);
        void TryOn(Action? onEditorOpen) => ChangeClothes(menu, onEditorOpen);
        wardrobe = sheet.Add(new ClothesWardrobeController { topImage = top });
        sheet.Add(new TopsOnRail { wardrobe = wardrobe });
        var outfit = firstOutfit.Require<UIOutfitItem>();
        (outfit.copy, outfit.overlayColorItem) = (new("Outfit", () => RailOutfits.Tile(TryOn)), outfitColours);
        sheet.Add(new RailOutfits { first = outfit, list = outfits });
        // The rail is hung for the player's own body, and says so as it opens.
        wearer.Add(new UIRaceDependentItem { male = wearer.Children[0], female = wearer.Children[1] });

        var controller = new AnimatorController("In-game menu");
        var closed = controller.State(new AnimationClip("Closed", 0.2f).Scale("Clothes", (0, 0)));
        controller
            .State(new AnimationClip("Clothes", 0.2f).Scale("Clothes", (0, 0.9f), (0.2f, 1)))
            .While("InClothes", closed);
        return Overlay("In-game menu", SortOrder.Hud + 10, sheet)
            .With(new Animator(controller))
            .With(menu)
            .With(new RailOnlyInTheHouse { menu = menu });
    }

    /// <summary>A small arrow that a thumb finds: the area around it counts as the arrow.</summary>
    static SceneObject Arrow(string name, Sprite icon, Action click) =>
        IconButton(name, icon, click, Tone.Quiet, 40)
            .Holding(
                new SceneObject("Reach")
                    .OutsideLayout()
                    .Sized(ArrowReach, ArrowReach)
                    .Clickable(null)
                    .With(new ButtonAreaExpander())
            );

    // The rail lets the camera go back before the editor opens, so that the house is as it was when the player returns.
    static void ChangeClothes(MenuManager menu, Action? onEditorOpen)
    {
        menu.BackPressed();
        MyHouseGameFullScreen.instance.CloseClipFullScreen(false);
        CharacterSetupController.instance.UpdateViewToNewTarget(CharacterCameraStyle.Full);
        CharacterSetupController.instance.ShowCharacterScreen(
            () =>
            {
                MyHouseGameFullScreen.instance.OpenClipFullScreen();
                CharacterSetupController.instance.ResetAndHideAvatar();
            },
            onEditorOpen
        );
    }
}

/// <summary>
/// Hangs the pictures of the tops that the player's body can wear on the rail, once they have all come. It runs every
/// frame for the life of the house, so it works out which tops those are only when the body or the library of clothes
/// changes, and until the pictures have come it only asks after each of them.
/// </summary>
sealed class TopsOnRail : Component
{
    public required ClothesWardrobeController wardrobe;

    /// <summary>The body that the rail is hung for; the character screen's own unless set.</summary>
    public DynamicAvatar? wearer;

    DynamicAvatar? avatar;
    string? race;
    int libraryCount = -1;
    List<MorfaTextRecipe>? tops;
    bool isHung;

    protected override void OnUpdate()
    {
        if ((wearer ?? CharacterSetupController.instance.OrNull()?.Avatar) is not { } body)
            return;
        var library = body.Context.RecipeCount;
        if (body != avatar || body.Race != race || library != libraryCount)
        {
            (avatar, race, libraryCount, isHung) = (body, body.Race, library, false);
            tops = body.AvailableRecipes.GetValueOrDefault(WardrobeSlots.Chest);
        }
        if (isHung || tops is null)
            return;
        foreach (var top in tops)
            if (top.GetWardrobeRecipeThumbFor(body.Race) is null)
                return;
        isHung = true;
        Hang(tops, body.Race);
    }

    // Apart from the update, whose every call would otherwise make the closure over its locals.
    void Hang(List<MorfaTextRecipe> hung, string race)
    {
        wardrobe.tops = hung.ConvertAll(top => top.GetWardrobeRecipeThumbFor(race)!);
        wardrobe.RefreshOutfit();
    }
}

/// <summary>
/// Shows the rail's sign only while a tap on the rail would open it, and, as the house's other signs, not where the
/// interface covers it: along the foot of the house's view the rail stands under the chat and the rooms' switcher.
/// </summary>
sealed class RailSign : Component
{
    // Asking the interface what lies under the sign searches every panel on show: a few times a second is enough.
    const float PanelsLookedAtEvery = 0.1f;

    public required Outfitter rail;
    public required SceneObject sign;

    bool isCovered;
    float lookedAt = float.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        var isOffered = rail.IsOffered;
        if (isOffered && Time.RealElapsed - lookedAt >= PanelsLookedAtEvery)
            (isCovered, lookedAt) = (
                HotSpotItem.IsDrawnUnderInterface(sign.GetInChildren<Renderer>(includeInactive: true)),
                Time.RealElapsed
            );
        var isShown = isOffered && !isCovered;
        if (sign.ActiveSelf != isShown)
            sign.SetActive(isShown);
    }
}

/// <summary>
/// Puts the house's other signs, and the arrows at the screen's edge that point to them, away while the rail is open:
/// they are drawn over everything, so in the close view they would hang over the garments and show through the rail's
/// panel. Each comes back as the view closes.
/// </summary>
sealed class SignsAsideInCloseView : Component
{
    // Signs that come up while the view is open are caught at the next look round.
    const float LookRound = 0.5f;

    public required Outfitter rail;

    readonly List<SceneObject> putAway = [];
    float sinceLook = float.PositiveInfinity;

    protected override void OnLateUpdate()
    {
        if (rail.IsOpen)
        {
            sinceLook += Time.Delta;
            if (sinceLook < LookRound)
                return;
            sinceLook = 0;
            IEnumerable<HotspotRadarItem> arrows =
                FurnitureController.instance.OrNull()?.radarItems.Values ?? Enumerable.Empty<HotspotRadarItem>();
            foreach (var face in Scenes.FindAll<HotSpotItem>().Select(sign => sign.renderer?.Owner))
                PutAway(face);
            foreach (var arrow in arrows)
                PutAway(arrow.OrNull()?.Owner);
        }
        else if (putAway.Count > 0 || sinceLook < float.PositiveInfinity)
        {
            foreach (var face in putAway)
                face.OrNull()?.SetActive(true);
            putAway.Clear();
            sinceLook = float.PositiveInfinity;
        }
    }

    void PutAway(SceneObject? shown)
    {
        if (shown is not { ActiveSelf: true })
            return;
        shown.SetActive(false);
        putAway.Add(shown);
    }
}

/// <summary>Puts the rail away when the player leaves the house by any other way than the rail's own Back.</summary>
sealed class RailOnlyInTheHouse : Component
{
    public required MenuManager menu;

    protected override void OnLateUpdate()
    {
        if (
            MenuManager.currentState == MenuManager.MenuState.InClothes
            && MyHouseGameFullScreen.instance.OrNull()?.Owner.IsActive != true
        )
            menu.BackPressed();
    }
}
