/*
 * Builds one bell clip for each of six wardrobe slots on the first read of the list, then hands
 * back that same list.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A little chime for each rail of clothes, played as it opens.</summary>
static class ClothingSounds
{
    public static List<AudioClip> All =>
        field ??= [
            Chime(WardrobeSlots.Hair, "E6 G6"),
            Chime(WardrobeSlots.Chest, "C6 E6"),
            Chime(WardrobeSlots.Legs, "G5 C6"),
            Chime(WardrobeSlots.Dress, "A5 E6"),
            Chime(WardrobeSlots.Feet, "E5 A5"),
            Chime(WardrobeSlots.Hat, "G6 C7"),
        ];

    /// <summary>
    /// The slot's string ends the clip's name, which tells the clips apart.
    /// </summary>
    static AudioClip Chime(string slot, string notes) =>
        new Score(0.6f).Melody(Instruments.Bell, notes, 0.07f).ToClip("ChangeClothes_" + slot);
}
