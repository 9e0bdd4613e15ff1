/*
 * Gives each wardrobe slot the string that identifies it. Wardrobe stamps these strings on its
 * items and compares them exactly, and Stylist uses them as the keys of what a person wears, so
 * both sides must take them from here.
 */
namespace Halvenor.Catalogue;

/// <summary>The store finds slots by prefix, so no name here may begin with another.</summary>
public static class WardrobeSlots
{
    public const string Hair = "Hair";
    public const string Eyes = "Eyes";
    public const string Eyebrows = "Eyebrows";
    public const string Eyelashes = "Eyelashes";
    public const string Beard = "Beard";
    /// <summary>
    /// The prefix rule applies to the strings and not to the constants' names. The three make-up
    /// values share "Makeup", so a slot called just "Makeup" would break it.
    /// </summary>
    public const string EyeMakeup = "MakeupEyes";
    public const string LipMakeup = "MakeupLips";
    public const string CheekMakeup = "MakeupCheeks";
    public const string Chest = "Chest";
    public const string Legs = "Legs";
    public const string Bottoms = "Bottoms";
    public const string Dress = "Dress";
    public const string FullOutfit = "FullOutfit";
    public const string Feet = "Feet";
    public const string Stockings = "Stockings";
    public const string Scarf = "Scarf";
    public const string Necklace = "Necklace";
    public const string Earrings = "Earrings";
    public const string Glasses = "Glasses";
    public const string Hat = "Hat";
    public const string Nails = "Nails";
    public const string Tattoos = "Tattoos";
    /// <summary>
    /// "Scars" and "Scarf" differ only in their last letter, which is enough; "Scar" would be a
    /// prefix of both.
    /// </summary>
    public const string Scars = "Scars";
    public const string Swimsuit = "Swimsuit";
    public const string Underwear = "Underwear";
    public const string Panties = "Panties";
    public const string Bra = "Bra";
    public const string Veto = "Veto";
    public const string Utility = "hide_slots_utility";
}
