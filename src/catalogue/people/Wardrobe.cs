/*
 * Holds the store's clothing, hair, make-up and body decoration as one ordered table, and searches
 * it by key or by slot and gender. Each group of rows goes through In, which stamps its slot on
 * them, and the result is laid out flat in Items when the class is first used. Stylist relies on
 * that order and on the free items: it takes the first fitting item of some slots as a default,
 * and dresses people who may wear only free things from the rows priced 0.
 */
namespace Halvenor.Catalogue;

/// <summary>
/// Each gender is one bit, so Both is 1 | 2 = 3 and an item can be tested against either with
/// HasFlag. The numbers also feed the random seed in Stylist, so changing them changes the people
/// it makes.
/// </summary>
[Flags]
public enum Genders
{
    Male = 1,
    Female = 2,
    Both = Male | Female,
}

/// <summary>Something to wear. Its key is its name in the store, in character strings and on screen.</summary>
public sealed record WardrobeItem(string Key, string Slot, Genders Genders, int Price)
{
    public string Title => Key;

    /// <summary>
    /// Tests the two single genders in turn and turns those that fit into race names, male first.
    /// An item for Both gives two races and an item for Men gives one.
    /// </summary>
    public IEnumerable<string> Races => new[] { Genders.Male, Genders.Female }.Where(Fits).Select(Characters.RaceOf);

    /// <summary>
    /// Every bit asked for must be present. An item for Both fits a man, a woman and Both, while an
    /// item for Men doesn't fit Both, because 1 &amp; 3 is 1 and not 3.
    /// </summary>
    public bool Fits(Genders gender) => Genders.HasFlag(gender);
}

/// <summary>Everything that the store sells to wear, in the store's order. The first item of a slot is free.</summary>
public static class Wardrobe
{
    // Worn by the game's own doing, and never sold.
    public const string HideSwimwear = "Hide Swimwear";
    /// <summary>
    /// Like the other keys of this group, it has no row in Items, so Find gives null for it and For
    /// never offers it. Code that wants such an item worn has to write its key into a look itself,
    /// as Stylist does with HideSwimwear.
    /// </summary>
    public const string OnlyUnderwear = "Only Underwear";
    public const string OnlySwimwear = "Only Swimwear";
    public const string HideForGifting = "Hide For Gifting";
    public const string VetoMale = "Veto Medal";
    public const string VetoFemale = "Veto Pendant";

    const Genders Men = Genders.Male;
    const Genders Women = Genders.Female;
    const Genders Both = Genders.Both;

    // csharpier-ignore
    public static IReadOnlyList<WardrobeItem> Items { get; } =
    [
        .. In(WardrobeSlots.Hair,
            ("Side Part", Men, 0), ("Quiff", Men, 0), ("Curly Top", Men, 0), ("Spikes", Men, 0), ("Surfer", Men, 0),
            ("Bob", Women, 0), ("Long Waves", Women, 0), ("Ponytail", Women, 0), ("Pixie", Women, 0),
            ("Sleek Fringe", Women, 0), ("Pigtails", Women, 50), ("Space Buns", Women, 0), ("Side Braid", Women, 70),
            ("Buzz Cut", Both, 0), ("Afro", Both, 0), ("Locs", Both, 0), ("Top Knot", Both, 40), ("Mohawk", Both, 90)),
        .. In(WardrobeSlots.Eyes,
            ("Base Eyes", Both, 0), ("Almond Eyes", Both, 0), ("Round Eyes", Both, 0), ("Dreamy Eyes", Both, 0),
            ("Starry Eyes", Both, 50)),
        .. In(WardrobeSlots.Eyebrows,
            ("Natural Brows", Both, 0), ("Bold Brows", Both, 0), ("Straight Brows", Both, 0), ("Arched Brows", Both, 15),
            ("Fine Brows", Both, 15)),
        .. In(WardrobeSlots.Eyelashes, ("Natural Lashes", Both, 0), ("Winged Liner", Both, 20), ("Glam Lashes", Both, 30)),
        .. In(WardrobeSlots.Beard, ("Stubble", Men, 0), ("Moustache", Men, 0), ("Goatee", Men, 20), ("Full Beard", Men, 40)),
        .. In(WardrobeSlots.EyeMakeup, ("Soft Shadow", Both, 0), ("Smoky Eyes", Both, 25)),
        .. In(WardrobeSlots.LipMakeup, ("Matte Lips", Both, 0), ("Glossy Lips", Both, 25)),
        .. In(WardrobeSlots.CheekMakeup, ("Blusher", Both, 0), ("Freckles", Both, 0), ("Festival Stars", Both, 35),
            ("Tiger Stripes", Both, 40)),
        .. In(WardrobeSlots.Chest,
            ("T-Shirt", Both, 0), ("Tank Top", Both, 0), ("Striped Jumper", Both, 0), ("Polo Shirt", Men, 0),
            ("Crop Top", Women, 0), ("Hoodie", Both, 40), ("Roll Neck", Both, 40), ("Team Jersey", Both, 50),
            ("Holiday Shirt", Men, 50), ("Shirt and Tie", Men, 60), ("Puff Blouse", Women, 50), ("Peplum Top", Women, 60),
            ("Puffer Vest", Both, 80), ("Bomber Jacket", Both, 100), ("Blazer", Both, 120)),
        .. In(WardrobeSlots.Legs,
            ("Jeans", Both, 0), ("Shorts", Both, 0), ("Chinos", Men, 0), ("Leggings", Women, 0), ("Mini Skirt", Women, 0),
            ("Joggers", Both, 30), ("Cargo Trousers", Both, 50), ("Pleated Skirt", Women, 50), ("Flares", Both, 70),
            ("Maxi Skirt", Women, 70), ("Kilt", Men, 80)),
        .. In(WardrobeSlots.Bottoms, ("Belt Bag", Both, 0), ("Tutu", Both, 60)),
        .. In(WardrobeSlots.Dress,
            ("Sundress", Women, 0), ("Bathrobe", Both, 0), ("Kaftan", Both, 80), ("Cocktail Dress", Women, 120),
            ("Ball Gown", Women, 250)),
        .. In(WardrobeSlots.FullOutfit,
            ("Dungarees", Both, 0), ("Tracksuit", Both, 90), ("Dinner Suit", Both, 200), ("Superhero", Both, 300),
            ("Space Suit", Both, 400)),
        .. In(WardrobeSlots.Feet,
            ("Trainers", Both, 0), ("Sandals", Both, 0), ("Loafers", Both, 0), ("High Tops", Both, 50), ("Boots", Both, 70),
            ("Heels", Women, 80), ("Knee Boots", Women, 110)),
        .. In(WardrobeSlots.Stockings, ("Sports Socks", Both, 0), ("Striped Socks", Both, 20), ("Tights", Women, 25)),
        .. In(WardrobeSlots.Scarf, ("Bandana", Both, 0), ("Bow Tie", Both, 30), ("Winter Scarf", Both, 45)),
        .. In(WardrobeSlots.Necklace, ("Beads", Both, 0), ("Gold Chain", Both, 120)),
        .. In(WardrobeSlots.Earrings, ("Studs", Both, 0), ("Hoops", Both, 35)),
        .. In(WardrobeSlots.Glasses,
            ("Round Glasses", Both, 0), ("Square Glasses", Both, 0), ("Cat-Eye Glasses", Both, 45), ("Sunglasses", Both, 60)),
        .. In(WardrobeSlots.Hat,
            ("Cap", Both, 0), ("Beanie", Both, 30), ("Sun Hat", Both, 60), ("Headphones", Both, 90), ("Crown", Both, 500),
            ("Flower Crown", Both, 75)),
        .. In(WardrobeSlots.Nails, ("Nail Polish", Both, 0), ("Long Nails", Both, 30)),
        .. In(WardrobeSlots.Tattoos, ("Arm Bands", Both, 0), ("Star Trail", Both, 40), ("Wave Sleeve", Both, 70)),
        .. In(WardrobeSlots.Scars, ("Brow Scar", Both, 0), ("Cheek Scar", Both, 20)),
        .. In(WardrobeSlots.Swimsuit,
            ("Swim Shorts", Men, 0), ("One-Piece", Women, 0), ("Bikini", Women, 40), ("Bathing Stripes", Both, 60),
            ("Wetsuit", Both, 90)),
        .. In(WardrobeSlots.Underwear, ("Boxers", Men, 0), ("Sleep Shorts", Women, 0), ("Long Johns", Both, 30)),
        .. In(WardrobeSlots.Panties, ("Briefs", Both, 0)),
        .. In(WardrobeSlots.Bra, ("Bralette", Women, 0), ("Undershirt", Both, 0)),
    ];

    /// <summary>
    /// The slot isn't considered, so keys must be unique across the whole table: of two items with
    /// the same key, only the earlier could be found. The match is case-sensitive, and an unknown
    /// key gives null.
    /// </summary>
    public static WardrobeItem? Find(string key) => Items.FirstOrDefault(item => item.Key == key);

    /// <summary>
    /// Keeps the order of Items, and scans the table again each time the result is enumerated. The
    /// result can be empty: there is no beard for Female, and no item at all in the Veto slot. A
    /// caller that picks from it must allow for that; Stylist asks for beards only for men. Asking
    /// for Dress with Male gives "Bathrobe" and "Kaftan", the two rows marked Both.
    /// </summary>
    public static IEnumerable<WardrobeItem> For(string slot, Genders gender) =>
        Items.Where(item => item.Slot == slot && item.Fits(gender));

    /// <summary>
    /// Takes the slot once for a whole group, so a row names only its key, genders and price. The
    /// rows come out in the order written, which becomes the store's order.
    /// </summary>
    static IEnumerable<WardrobeItem> In(string slot, params (string Key, Genders Genders, int Price)[] rows) =>
        rows.Select(row => new WardrobeItem(row.Key, slot, row.Genders, row.Price));
}
