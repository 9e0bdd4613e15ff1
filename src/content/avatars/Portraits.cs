/*
 * Renders people, garments and presets to bitmaps and registers the baked ones with the content
 * library. Each picture ends in Portraits.Of, which builds an avatar from a packed character and
 * aims a snapshot at a bone chosen by a Framing. Thumbnails start from a mannequin and change only
 * what they are to show, while Posed adds an expression and a backdrop derived from a seed.
 */
using Halvenor.Catalogue;
using static Halvenor.Catalogue.WardrobeSlots;

namespace Halvenor.Content;

/// <summary>The part of a person that a picture shows, as a box about a bone.</summary>
public sealed record Framing(Bone Bone, float Up, float Size, float Yaw = 18, float Pitch = 4)
{
    public static readonly Framing Full = new(Bone.Root, 0.98f, 2.1f);
    public static readonly Framing Bust = new(Bone.HeadAdjust, 0.095f, 0.48f, Yaw: 12);
    public static readonly Framing Head = new(Bone.HeadAdjust, 0.11f, 0.44f, Yaw: 28);
    public static readonly Framing Face = new(Bone.HeadAdjust, 0.085f, 0.28f, Yaw: 10);
    public static readonly Framing Neck = new(Bone.Neck, -0.06f, 0.42f);
    public static readonly Framing Torso = new(Bone.Spine, 0.06f, 0.66f);
    public static readonly Framing Trunk = new(Bone.LowerBack, 0.04f, 0.9f);
    public static readonly Framing Hips = new(Bone.Hips, -0.04f, 0.6f);
    public static readonly Framing Legs = new(Bone.Hips, -0.4f, 1.05f);
    public static readonly Framing Feet = new(Bone.Root, 0.15f, 0.48f, Yaw: 35, Pitch: 15);
    public static readonly Framing Hand = new(Bone.RightFingersTip, 0.025f, 0.18f, Yaw: 80);
    public static readonly Framing Arm = new(Bone.RightForeArm, 0, 0.5f, Yaw: 55);

    /// <summary>
    /// Legs and Feet are qualified because the bare names would mean this record's own framings.
    /// Slots without a case, such as glasses and make-up, show the face.
    /// </summary>
    public static Framing Of(string slot) =>
        slot switch
        {
            Hair or Hat or Earrings => Head,
            Chest or Bra => Torso,
            WardrobeSlots.Legs or Stockings => Legs,
            Bottoms or Underwear or Panties => Hips,
            Dress or FullOutfit => new(Bone.Hips, -0.13f, 1.5f),
            Swimsuit => Trunk,
            WardrobeSlots.Feet => Feet,
            Scarf or Necklace or WardrobeSlots.Veto => Neck,
            Nails => Hand,
            Tattoos => Arm,
            _ => Face,
        };
}

/// <summary>Pictures of people and of what they can wear, rendered from the real models.</summary>
public sealed class Portraits : IContentPack
{
    const int ThumbnailSize = 128;
    const int PortraitSize = 160;

    public static string ThumbnailBundle(string race) => $"morfa/recipes_thumbs_{race.ToLowerInvariant()}";

    /// <summary>A picture of a character, on a clear ground unless one is given.</summary>
    public static Bitmap Of(
        string character,
        Framing framing,
        int width,
        int height,
        Action<DynamicAvatar>? prepare = null,
        Color ground = default
    )
    {
        // Baked pictures show everything there is to wear, including what the game fetches later.
        var model = People.Avatar("Sitter", out var avatar, character, WardrobeRecipes.Workshop);
        // The pose goes on before the build, and the bone is read after both, so that the picture
        // is centred on the finished figure.
        prepare?.Invoke(avatar);
        avatar.BuildNow();
        // The offset is along the world's up, not the bone's, so a tilted head doesn't shift it
        // sideways.
        var centre = avatar.Skeleton[framing.Bone].Position + Vector3.Up * framing.Up;
        return new Snapshot(width, height)
        {
            Yaw = framing.Yaw,
            Pitch = framing.Pitch,
            FieldOfView = 16,
            Background = ground,
            Subject = new(centre, new(0, framing.Size, 0)),
        }.Of(model);
    }

    /// <summary>A profile picture: the seed picks the backdrop, the tilt of the head and the smile.</summary>
    public static Bitmap Posed(string character, int seed, int size = PortraitSize)
    {
        // Even seeds lean one way and odd ones the other, while the smile steps through 0.1, 0.55
        // and 1. Seed 5 gives -1 and 2 * 0.45 + 0.1 = 1. Seeds should not be negative: the
        // remainder would be too, and -1 gives a smile of -0.35.
        var (lean, smile) = (seed % 2 == 0 ? 1 : -1, seed % 3 * 0.45f + 0.1f);
        (Expression Channel, float Value)[] pose =
        [
            (Expression.HeadTilt, 0.4f * lean),
            (Expression.HeadLeftRight, -0.2f * lean),
            (Expression.LeftEyeInOut, 0.25f * lean),
            (Expression.RightEyeInOut, -0.25f * lean),
            (Expression.LeftMouthSmileFrown, smile),
            (Expression.RightMouthSmileFrown, smile),
            (Expression.LeftBrowUpDown, 0.25f),
            (Expression.RightBrowUpDown, 0.25f),
        ];
        // Steps of 0.382 round the colour wheel keep neighbouring seeds apart: 0, 1, 2 and 3 give
        // hues of 0, 0.382, 0.764 and 0.146.
        var ground = Color.FromHsv(seed * 0.382f % 1, 0.38f, 0.97f);
        return Of(
            character,
            Framing.Bust with
            {
                Yaw = 16 * lean,
            },
            size,
            size,
            avatar => Express(avatar, pose),
            ground
        );
    }

    public static void Express(DynamicAvatar avatar, IEnumerable<(Expression Channel, float Value)> channels)
    {
        foreach (var (channel, value) in channels)
            ExpressionSet.Humanoid.Apply(avatar.Skeleton, channel, value);
    }

    /// <summary>
    /// The item replaces whatever the mannequin wears in that slot, so a hairstyle takes the place
    /// of the default one.
    /// </summary>
    public static Bitmap Thumbnail(WardrobeItem item, Genders gender, int size = ThumbnailSize)
    {
        var look = Mannequin(gender);
        look.Worn[item.Slot] = item.Key;
        // Each in a colour of its own, or a list of tops would be a row of pink.
        var place = Wardrobe.For(item.Slot, gender).TakeWhile(other => other != item).Count();
        // All these dyes are set, which saves looking up the one that the item uses. The swatch
        // follows the item's place in its slot's list: with eight swatches, places 0 to 3 take 0,
        // 3, 6 and 1. Adding an item earlier in the list recolours those after it.
        foreach (
            var dye in (Dye[])
                [Dyes.Top, Dyes.Bottom, Dyes.Outfit, Dyes.Shoes, Dyes.Swimwear, Dyes.Hat, Dyes.Accessory, Dyes.Frames]
        )
            look.Colors[dye] = dye.Swatches[place * 3 % dye.Swatches.Length];
        return Of(Characters.Pack(look), Framing.Of(item.Slot), size, size);
    }

    public static Bitmap Thumbnail(BodyPreset preset, Genders gender)
    {
        var look = Mannequin(gender);
        // The gene's number is its index in Dna.Names, so the two must stay in the same order.
        foreach (var (gene, value) in preset.Values)
            look.Dna[Dna.Names[(int)gene]] = value;
        return Of(Characters.Pack(look), preset.IsOfBody ? Framing.Trunk : Framing.Face, ThumbnailSize, ThumbnailSize);
    }

    /// <summary>An average person, groomed but not dressed.</summary>
    public static Look Mannequin(Genders gender) =>
        new(gender)
        {
            Worn = { [Hair] = gender == Genders.Female ? "Top Knot" : "Buzz Cut", [Eyebrows] = "Natural Brows" },
        };

    /// <summary>
    /// An item that fits both genders goes into both bundles under the same key, each drawn on its
    /// own mannequin.
    /// </summary>
    public void Register(ContentLibrary library)
    {
        foreach (var gender in (Genders[])[Genders.Male, Genders.Female])
        {
            var bundle = library.Bundle(ThumbnailBundle(Characters.RaceOf(gender)));
            foreach (var item in Wardrobe.Items.Where(item => item.Fits(gender)))
                bundle.Asset(item.Key, () => Thumbnail(item, gender));
        }
        // A sitter's place in the list is the seed, so reordering the list changes their pose and
        // backdrop.
        foreach (var (i, person) in StockPictures.Sitters.Index())
            library.Bundle(BundleBaker.StockBundle).Asset(person.Id, () => Posed(person.Character, i));
    }
}
