using Halvenor.Avatars;
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The rail's ready-to-wear outfits: a few whole sets of clothes, made up on the player's own body and hair, offered
/// while the rail is open. A tap puts one on and takes the player to the editor to keep it or not.
/// </summary>
sealed class RailOutfits : Component
{
    const int Offered = 3;
    const int PreviewWidth = 96;
    const int PreviewHeight = 128;

    /// <summary>What an outfit changes; the rest of the player's look stays as it is.</summary>
    static readonly HashSet<string> ClothingSlots =
    [
        WardrobeSlots.Chest,
        WardrobeSlots.Legs,
        WardrobeSlots.Bottoms,
        WardrobeSlots.Dress,
        WardrobeSlots.FullOutfit,
        WardrobeSlots.Feet,
        WardrobeSlots.Stockings,
        WardrobeSlots.Scarf,
    ];

    // Only the outfits on offer: the pictures are drawn again once the player's own look has changed.
    Dictionary<string, Sprite> previews = [];

    public required UIOutfitItem first;
    public required SceneObject list;

    /// <param name="tryOn">Opens the editor, running what it is given once the editor is open.</param>
    public static SceneObject Tile(Action<Action?> tryOn)
    {
        var tile = Panel(
                Theme.Raised,
                Area(
                        "Ground",
                        Area("Picture")
                            .With(new Image { PreserveAspect = true, BlocksPointer = false }, out var picture)
                    )
                    .Stretched(4)
                    .Filled(Color.Hex(0xD9CFFF), Color.Hex(0x9C8BEA), 10)
                    .Clipped(),
                StationItems.Outline(Theme.Live).As(out var worn),
                StationItems.PriceTag(out var price).Pinned(Alignment.Bottom, 0, 6).As(out var priceTag),
                // The outfit's own name is for finding it, not for reading.
                Caption("", out var name).Inactive()
            )
            .Rounded(12)
            .Sized(80, 104)
            .Clickable(null, out var button);
        worn.SetActive(false);
        priceTag.SetActive(false);
        var item = tile.Add(
            new UIOutfitItem
            {
                text = name,
                selectedImage = worn,
                previewImage = picture,
                priceText = price,
                priceTag = priceTag,
            }
        );
        button.Clicked = () =>
        {
            var wornBefore = CharacterSetupController.instance.Avatar.Pack();
            item.OnClick();
            // Put on, the outfit's own colours are offered beside the editor's menu, each to change, and what of it
            // is priced is paid for before it is kept.
            if (item.selectedImage.ActiveSelf && item.Asset is { } outfit)
            {
                item.overlayColorItem?.Setup(RecipeOf(outfit), null);
                tryOn(() => CharacterSetupController.instance.alterationStation.TryOnOutfit(wornBefore, outfit.Text));
            }
            else
                tryOn(null);
        };
        return tile;
    }

    /// <summary>The outfit as a whole-avatar recipe, drawn in the colours of the garments it puts on.</summary>
    static MorfaTextRecipe RecipeOf(OutfitAsset outfit) =>
        new(outfit.Name)
        {
            recipeString = outfit.Text,
            SharedColors =
            [
                .. (CharacterString.Unpack(outfit.Text)?.WardrobeSet ?? [])
                    .Where(worn => ClothingSlots.Contains(worn.Slot))
                    .SelectMany(worn => WardrobeRecipes.System.GetRecipe(worn.Recipe)?.SharedColors ?? [])
                    .DistinctBy(color => color.Name),
            ],
        };

    protected override void OnLateUpdate()
    {
        var isOpen = MenuManager.currentState == MenuManager.MenuState.InClothes;
        if (isOpen == list.ActiveSelf)
            return;
        if (isOpen)
            MakeUp();
        list.SetActive(isOpen);
    }

    // The list fills itself as it comes on, so the outfits must be ready before.
    void MakeUp()
    {
        var own = DataManager.instance.GetCharacterString();
        var gender = DataManager.IsFemale(CharacterSetupController.instance.CurrentRace)
            ? Genders.Female
            : Genders.Male;
        var outfits = Characters
            .Defaults.Where(each => each.Gender == gender)
            .Take(Offered)
            .Select(
                (each, i) =>
                    new OutfitAsset($"{gender.ToString().ToLowerInvariant()} {i + 1}", Dressed(own, each.Character))
            )
            .ToList();
        first.outfitsList = outfits;
        previews = outfits
            .DistinctBy(outfit => outfit.Text)
            .ToDictionary(
                outfit => outfit.Text,
                outfit => previews.GetValueOrDefault(outfit.Text) ?? Preview(outfit.Text)
            );
        first.spritesList = outfits.ConvertAll(outfit => previews[outfit.Text]);
    }

    static string Dressed(string own, string outfit)
    {
        if (
            CharacterString.Unpack(own) is not { Race: not "" } look
            || CharacterString.Unpack(outfit) is not { } clothes
        )
            return outfit;
        var garments = clothes.WardrobeSet.Where(worn => ClothingSlots.Contains(worn.Slot)).ToList();
        var body = WardrobeRecipes.System.BodyColors;
        look.WardrobeSet = [.. look.WardrobeSet.Where(worn => !ClothingSlots.Contains(worn.Slot)), .. garments];
        var dyes = clothes.Colors.Where(color => !body.Contains(color.Name)).ToList();
        look.Colors.RemoveAll(color => dyes.Exists(dye => dye.Name == color.Name));
        look.Colors.AddRange(dyes);
        return CharacterString.Pack(look);
    }

    static Sprite Preview(string character) => new(Portraits.Of(character, Framing.Full, PreviewWidth, PreviewHeight));
}
