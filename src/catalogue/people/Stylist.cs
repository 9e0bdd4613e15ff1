/*
 * Builds a complete Look for one person from a seed and a gender, repeatably. Style runs the steps
 * in order, and they share two fields: the look being filled in and the random generator that they
 * draw from. The traits most noticeable at a distance come from Turn, which counts through the
 * options by seed, while the rest are random draws. Clothes come from Wardrobe by way of Choices,
 * which leaves out costumes and, when only free items are wanted, priced ones.
 */
using static Halvenor.Catalogue.WardrobeSlots;

namespace Halvenor.Catalogue;

/// <summary>Makes up one person, with some taste: a build, a colouring, and clothes that go together.</summary>
sealed class Stylist(int seed, Genders gender, bool freeOnly)
{
    /// <summary>
    /// An index into the skin swatches, so it depends on their order: from here on, hair and eyes
    /// are picked from narrower ranges.
    /// </summary>
    const int FirstDarkSkin = 5;

    /// <summary>
    /// The end is exclusive, so swatches 0 to 7 count as natural and the vivid ones start at 8. The
    /// dark range below likewise means swatches 1 and 2.
    /// </summary>
    static readonly Range NaturalHairColours = ..8;
    static readonly Range DarkHairColours = 1..3;

    static readonly string[] Costumes = ["Bathrobe", "Space Suit", "Superhero", "Crown", "Starry Eyes"];
    static readonly string[] TallHair = ["Afro", "Mohawk", "Top Knot", "Space Buns", "Spikes", "Quiff", "Curly Top"];

    // Top, bottom, shoes and accent.
    static readonly uint[][] Schemes =
    [
        [0xFF5D8F, 0x2B3566, 0xF6F2EA, 0xFFC93C],
        [0x2CD3C4, 0x2A2833, 0xFFC93C, 0xFF5D8F],
        [0xFFC93C, 0x4573B8, 0xE8423F, 0xE8423F],
        [0x8B5CF0, 0xF6F2EA, 0x8B5CF0, 0x2CD3C4],
        [0xE8423F, 0x2A2833, 0xF6F2EA, 0xF6F2EA],
        [0x4DB5FF, 0xD1B184, 0x8A5230, 0xFF8A3D],
        [0xF6F2EA, 0x8A2F45, 0x2A2833, 0xE8423F],
        [0x1FA97A, 0xD1B184, 0xF6F2EA, 0xFFC93C],
        [0xFF8A3D, 0x2B3566, 0x2CD3C4, 0x2CD3C4],
        [0x2A2833, 0x8FB4E0, 0xFF5D8F, 0xFF5D8F],
        [0x3D6BE8, 0x7A8194, 0xFFC93C, 0xFFC93C],
        [0xFFB8C9, 0x6E7F4A, 0xD9A45B, 0x1FA97A],
        [0x8BD450, 0x2B3566, 0x2A2833, 0x8B5CF0],
    ];

    /// <summary>
    /// Male is 1 and Female is 2, so each pair of seed and gender gets its own number: seed 3 gives
    /// 7 for a man and 8 for a woman, and seed 4 starts at 9.
    /// </summary>
    readonly Random chance = new(Scramble(seed * 2 + (int)gender));
    readonly Look look = new(gender);

    bool IsFemale => gender == Genders.Female;

    /// <summary>
    /// Meant to be called once per instance, as a second call would go on drawing from the same
    /// generator into the same look. Colour must come before Groom, which checks the hair colour
    /// for a beard, and Groom before Accessorise, which checks the hairstyle for a hat. An added or
    /// removed draw changes everything drawn after it.
    /// </summary>
    public Look Style()
    {
        ShapeBody();
        Colour();
        Groom();
        DressUp();
        Accessorise();
        // These slots take the first fitting item in the store's order, without a draw: a man gets
        // "Swim Shorts" and a woman "One-Piece".
        foreach (var slot in (string[])[Swimsuit, Underwear, Panties, Bra])
            look.Worn[slot] = Choices(slot)[0];
        look.Worn[Utility] = Wardrobe.HideSwimwear;
        return look;
    }

    // Generators with neighbouring seeds start out alike.
    static int Scramble(int seed)
    {
        var bits = (uint)seed * 2654435761u;
        // The multiplication comes before the shift, and the final shift by one clears the top
        // bit, so the result is never negative.
        return (int)((bits ^ (bits >> 15)) * 2246822519u >> 1);
    }

    void ShapeBody()
    {
        // Gives every gene a middling value from 0.3 to 0.7 first; the lines below then overwrite
        // some of them, so they have to stay after this loop.
        foreach (var name in Characters.AllDna)
            look.Dna[name] = Around(0.5f, 0.2f);
        var weight = Around(0.5f, 0.3f);
        // These genes share one weight and stray from it by at most 0.06, which keeps the body in
        // proportion. With a weight of 0.7 they all fall between 0.64 and 0.76.
        foreach (var name in (string[])["generalFat", "upperWeight", "lowerWeight", "belly", "waist"])
            look.Dna[name] = Around(weight, 0.06f);
        look.Dna["height"] = Around(0.5f, 0.3f);
    }

    void Colour()
    {
        // A stride of 3 moves neighbouring seeds three swatches apart. It reaches every swatch
        // only while their number isn't a multiple of 3.
        var tone = Turn(Dyes.Skin.Swatches.Length, stride: 3);
        var isDark = tone >= FirstDarkSkin;
        var hair = Dyes.Hair.Swatches;
        var scheme = Schemes[Turn(Schemes.Length, stride: 1)];
        look.Colors[Dyes.Skin] = Dyes.Skin.Swatches[tone];
        look.Colors[Dyes.Hair] = Pick(
            Odds(IsFemale ? 0.22f : 0.1f)
                ? hair[NaturalHairColours.End..]
                : hair[isDark ? DarkHairColours : NaturalHairColours]
        );
        // Only natural hair comes with a beard, which matches it.
        var hairColour = look.Colors[Dyes.Hair];
        look.Colors[Dyes.Beard] = Dyes.Beard.Swatches.Contains(hairColour) ? hairColour : Dyes.Beard.Swatches[0];
        look.Colors[Dyes.Eyes] = Pick(Dyes.Eyes.Swatches[..(isDark ? 3 : 7)]);
        look.Colors[Dyes.Eyelashes] = Dyes.Eyelashes.Swatches[0];
        look.Colors[Dyes.Top] = look.Colors[Dyes.Outfit] = look.Colors[Dyes.Swimwear] = scheme[0];
        look.Colors[Dyes.Bottom] = scheme[1];
        look.Colors[Dyes.Shoes] = scheme[2];
        foreach (var dye in (Dye[])[Dyes.Hat, Dyes.Accessory, Dyes.Socks, Dyes.Nails, Dyes.Underwear])
            look.Colors[dye] = scheme[3];
        foreach (var dye in (Dye[])[Dyes.Lips, Dyes.Eyeshadow, Dyes.Frames])
            look.Colors[dye] = Pick(dye.Swatches[..5]);
    }

    void Groom()
    {
        WearInTurn(Hair);
        Wear(Eyes);
        // Each gender leaves out one style; the others stay open to both.
        look.Worn[Eyebrows] = Pick(Choices(Eyebrows).Where(brows => brows != (IsFemale ? "Bold Brows" : "Fine Brows")));
        look.Worn[Eyelashes] = IsFemale ? Pick(Choices(Eyelashes)) : Choices(Eyelashes)[0];
        if (IsFemale)
        {
            Wear(LipMakeup, 0.65f);
            Wear(EyeMakeup, 0.4f);
            Wear(CheekMakeup, 0.45f);
            Wear(Nails, 0.5f);
        }
        else if (Dyes.Hair.Swatches[NaturalHairColours].Contains(look.Colors[Dyes.Hair]))
            Wear(Beard, freeOnly ? 0.25f : 0.4f);
    }

    void DressUp()
    {
        // The order of the tests sets the real odds. A woman has a 20% chance of a dress, then 10%
        // of the remaining 80% for a full outfit, which leaves 72% for a separate top and bottom.
        // A man skips the dress draw and gets separates 90% of the time.
        if (!(IsFemale && Wear(Dress, 0.2f)) && !Wear(FullOutfit, 0.1f))
        {
            WearInTurn(Chest);
            Wear(Legs);
        }
        Wear(Feet);
    }

    void Accessorise()
    {
        Wear(Glasses, 0.22f);
        Wear(Earrings, IsFemale ? 0.6f : 0.12f);
        Wear(Tattoos, 0.15f);
        // A scarf is tried only when there is no necklace, so the two are never worn together.
        if (!Wear(Necklace, 0.12f))
            Wear(Scarf, 0.08f);
        if (!TallHair.Contains(look.Worn[Hair]))
            Wear(Hat, 0.12f);
    }

    bool Wear(string slot, float odds = 1)
    {
        if (!Odds(odds))
            return false;
        look.Worn[slot] = Pick(Choices(slot));
        return true;
    }

    /// <summary>
    /// Takes no random draw. With free items only, seed 4 has four tops to count through for either
    /// gender: a man gets 4 % 4 = 0, "T-Shirt", and a woman 13 % 4 = 1, "Tank Top".
    /// </summary>
    void WearInTurn(string slot)
    {
        var choices = Choices(slot);
        look.Worn[slot] = choices[Turn(choices.Length, stride: 1)];
    }

    string[] Choices(string slot) =>
        [
            .. Wardrobe
                .For(slot, gender)
                .Where(item => !(freeOnly && item.Price > 0) && !Costumes.Contains(item.Key))
                .Select(item => item.Key),
        ];

    // What shows from across a room is dealt out in turn, since chance would often give two housemates the same.
    int Turn(int count, int stride) => (int)(((long)(uint)seed * stride + (IsFemale ? 9 : 0)) % count);

    /// <summary>
    /// NextSingle stays below 1, so odds of 1 always succeed, though they still use up a draw.
    /// </summary>
    bool Odds(float odds) => chance.NextSingle() < odds;

    float Around(float middle, float spread) => middle + (chance.NextSingle() * 2 - 1) * spread;

    /// <summary>
    /// Needs at least one choice, since ElementAt throws on an empty sequence. A lazy sequence is
    /// run twice, once to count and once to fetch.
    /// </summary>
    T Pick<T>(IEnumerable<T> choices) => choices.ElementAt(chance.Next(choices.Count()));
}
