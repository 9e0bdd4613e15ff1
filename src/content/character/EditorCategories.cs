/*
 * Describes the editor's categories as plain data: each category holds subsections, and each
 * subsection says what kind of thing it alters, which slot or name it works on and how the camera
 * frames it. A few helpers build the subsections on top of one common page, and the category
 * helper drops those whose gender flags are 0, which is how a rail or an emote kind with nothing
 * in it disappears. The lists are built afresh on each call, so a caller may change what it gets,
 * as the gift list does.
 */
using Halvenor.Catalogue;
using static Halvenor.AlterationType;
using Slots = Halvenor.Catalogue.WardrobeSlots;
using View = Halvenor.CharacterCameraStyle;

namespace Halvenor.Content;

/// <summary>What the editor offers. Other screens open the fifth category for the profile and the sixth for photos.</summary>
static class EditorCategories
{
    /// <summary>
    /// This page and the Expression page have the same alteration type, so the type alone does not
    /// tell them apart; the title does.
    /// </summary>
    public const string Poses = "Pose";

    /// <summary>
    /// The order matters, as other screens go by position: a new category put before the photo
    /// booth would shift the ones they open. The body's tattoos and marks are not passed through
    /// WithNone, so it sets nothing on them.
    /// </summary>
    public static List<Category> All() =>
        [Body(), WithNone(Head()), Clothes(), WithNone(Accessories()), Profile(), PhotoBooth(), Moves()];

    /// <summary>
    /// A face and its finishing touches may go without any of their pieces, so each such rail offers going without.
    /// Clothes take one off by tapping it again; the guide says so, and leaving one bare is not the usual choice.
    /// </summary>
    static Category WithNone(Category category)
    {
        // Eyes and eyebrows are built as essential, so they get no such choice, while hair, beard
        // and makeup do. The flag is written either way, so it does not depend on an earlier
        // value.
        foreach (var subsection in category.subsections)
            subsection.offersNone = subsection.alterationType == recipe && !subsection.oneItemMinimumRequired;
        return category;
    }

    /// <summary>The categories with something in them that can be bought for another player.</summary>
    public static List<Category> Gifts() =>
        new List<Category> { Head(), Clothes(), Accessories(), Moves() }.ConvertAll(category =>
        {
            // For a rail the recipe name is its slot, so a rail stays if at least one item in that
            // slot has a price above 0. Emote kinds are not recipes and stay whatever they cost. A
            // category that loses all its rails is still returned, empty.
            category.subsections.RemoveAll(each =>
                each.alterationType == recipe
                && !Wardrobe.Items.Any(item => item.Slot == each.recipeName && item.Price > 0)
            );
            return category;
        });

    static Category Body() =>
        Category(
            "Body",
            Icons.Figure,
            Shaping(
                "Build",
                "Body",
                Icons.Figure,
                View.Full,
                "height",
                "generalFat",
                "generalMuscle",
                "upperWeight",
                "lowerWeight",
                "belly",
                "waist",
                "breastSize",
                "gluteusSize",
                "legsSize",
                "armLength",
                "headSize"
            ),
            Shaping(
                "Face",
                "Face",
                Icons.Smile,
                View.HeadCloseUp,
                "headWidth",
                "jawsSize",
                "chinSize",
                "chinPosition",
                "cheekSize",
                "foreheadSize",
                "earsSize"
            ),
            Shaping("Eye Shape", "Eyes", Icons.Eye, View.Eye, "eyeSize", "eyeRotation"),
            Shaping(
                "Nose",
                "Nose",
                Icons.Drop,
                View.Nose,
                "noseSize",
                "noseWidth",
                "noseCurve",
                "nosePosition",
                "nosePronounced"
            ),
            Shaping("Mouth", "Mouth", Icons.Lips, View.HeadCloseUp, "mouthSize", "lipsSize"),
            Rack("Tattoos", Slots.Tattoos, Icons.Fire, View.Full, WardrobeRecipes.RemoveAllButUnderwear),
            Rack("Marks", Slots.Scars, Icons.Sparkles, View.HeadCloseUp)
        );

    static Category Head() =>
        Category(
            "Hair & Face",
            Icons.Scissors,
            Rack("Hair", Slots.Hair, Icons.Hair, View.Hair),
            Rack("Eyes", Slots.Eyes, Icons.Eye, View.Eye, isEssential: true),
            Rack("Eyebrows", Slots.Eyebrows, Icons.Smile, View.Eye, isEssential: true),
            Rack("Eyelashes", Slots.Eyelashes, Icons.EyeOff, View.Eye),
            Rack("Beard", Slots.Beard, Icons.Scissors, View.HeadCloseUp),
            Rack("Makeup", Slots.EyeMakeup, Icons.Palette, View.Eye),
            Rack("Lipstick", Slots.LipMakeup, Icons.Lips, View.HeadCloseUp),
            Rack("Blush", Slots.CheekMakeup, Icons.Heart, View.HeadCloseUp)
        );

    static Category Clothes()
    {
        // Shared by the three underwear rails, which would otherwise get the page's default recipe
        // and not this one.
        var smalls = WardrobeRecipes.RemoveAllButUnderwear;
        var clothes = Category(
            "Clothes",
            Icons.Dress,
            Rack("Tops", Slots.Chest, Icons.Shirt, View.Torso),
            Rack("Bottoms", Slots.Legs, Icons.Trousers, View.Full),
            Rack("Dresses", Slots.Dress, Icons.Dress, View.Full),
            Rack("Outfits", Slots.FullOutfit, Icons.Hanger, View.Full),
            Rack("Shoes", Slots.Feet, Icons.Shoe, View.Feet),
            Rack("Socks", Slots.Stockings, Icons.Footsteps, View.stockings, BareLegs()),
            Rack(
                "Swimwear",
                Slots.Swimsuit,
                Icons.Pool,
                View.Full,
                WardrobeRecipes.RemoveAllButSwimwear,
                isEssential: true
            ),
            Rack("Underwear", Slots.Underwear, Icons.Laundry, View.Full, smalls, isEssential: true),
            Rack("Bras", Slots.Bra, Icons.Heart, View.bra, smalls, isEssential: true),
            Rack("Briefs", Slots.Panties, Icons.Laundry, View.Full, smalls, isEssential: true)
        );
        // Set afterwards because the helper takes one icon only, here a dress.
        clothes.iconMale = Icons.Shirt;
        return clothes;
    }

    /// <summary>
    /// Titles and slots don't match one for one: belts go in the slot named Bottoms, while the
    /// clothes rail titled Bottoms uses Legs. Look up the slot, not the title, when changing
    /// either.
    /// </summary>
    static Category Accessories() =>
        Category(
            "Accessories",
            Icons.Glasses,
            Rack("Hats", Slots.Hat, Icons.Hat, View.Hair),
            Rack("Glasses", Slots.Glasses, Icons.Glasses, View.HeadCloseUp),
            Rack("Earrings", Slots.Earrings, Icons.Gem, View.HeadCloseUp),
            Rack("Necklaces", Slots.Necklace, Icons.Medal, View.Head),
            Rack("Scarves", Slots.Scarf, Icons.Rosette, View.Head),
            Rack("Belts", Slots.Bottoms, Icons.Link, View.Torso),
            Rack("Nails", Slots.Nails, Icons.Hand, View.Nails)
        );

    static Category Profile() =>
        Category(
            "Profile",
            Icons.Person,
            Page("About Me", personality_info, Icons.Edit, View.Head),
            Page("Statistics", personality_stats, Icons.Chart, View.Torso),
            Page("Quizzes", personality_quiz, Icons.Survey, View.Torso),
            Page("Badges", personality_achievements, Icons.Medal, View.Torso),
            Page("Gallery", gallery, Icons.Photo, View.Torso),
            Page("History", history, Icons.Home, View.Torso)
        );

    static Category PhotoBooth() =>
        Category(
            "Photobooth",
            Icons.Camera,
            Page(Poses, expression, Icons.Dance, View.FullPose),
            Page("Expression", expression, Icons.Smile, View.HeadPhotoBooth),
            Page("Backdrop", background, Icons.Photo, View.FullPose),
            Page("Message", message, Icons.Chat, View.UnChanged),
            Page("Take Photo", camera, Icons.Camera, View.UnChanged)
        );

    static Category Moves() =>
        Category(
            "Emotes",
            Icons.Dance,
            Emote(EmoteCategory.Dance, Icons.Dance),
            Emote(EmoteCategory.Victory, Icons.Trophy),
            Emote(EmoteCategory.Taunt, Icons.Fire),
            Emote(EmoteCategory.Flirt, Icons.Heart),
            Emote(EmoteCategory.Laugh, Icons.Smile),
            Emote(EmoteCategory.Talk, Icons.Chat),
            Emote(EmoteCategory.Walk, Icons.Footsteps),
            Emote(EmoteCategory.Idle, Icons.Hourglass)
        );

    /// <summary>
    /// Gender flags of 0 mean that nobody has anything here. Only rails and emotes set the flags in
    /// this class; the other pages keep the default of their type and stay only because it is not
    /// 0.
    /// </summary>
    static Category Category(string name, Sprite icon, params Subsection[] subsections) =>
        new()
        {
            name = name,
            icon = icon,
            subsections = [.. subsections.Where(each => each.genderType != 0)],
        };

    /// <summary>
    /// The base of every subsection here. The helpers below start from it and then overwrite what
    /// differs, such as the utility recipe. The lowercase kinds passed as the type are members of
    /// the enum imported statically at the top.
    /// </summary>
    static Subsection Page(string title, AlterationType type, Sprite icon, View view, string recipeName = "") =>
        new()
        {
            displayName = title,
            alterationType = type,
            icon = icon,
            characterCameraStyle = view,
            recipeName = recipeName,
            utilityRecipe = WardrobeRecipes.RemoveSwimwear,
        };

    /// <summary>
    /// The recipe name carries the name of the presets, which can differ from the title: Eye Shape
    /// uses Eyes. The sliders are plain strings, so the compiler does not catch a misspelt one.
    /// </summary>
    static Subsection Shaping(string title, string presets, Sprite icon, View view, params string[] sliders)
    {
        var subsection = Page(title, preset_slider, icon, view, presets);
        subsection.dnaSliders = [.. sliders];
        return subsection;
    }

    /// <summary>The list of one wardrobe slot, for the genders that have anything to wear in it.</summary>
    static Subsection Rack(
        string title,
        string slot,
        Sprite icon,
        View view,
        MorfaTextRecipe? utility = null,
        bool isEssential = false
    )
    {
        var subsection = Page(title, recipe, icon, view, slot);
        // A rail without a recipe of its own keeps the one that the page gave it.
        subsection.utilityRecipe = utility ?? subsection.utilityRecipe;
        subsection.oneItemMinimumRequired = isEssential;
        // Each gender with at least one item in the slot adds its flag. A slot with items for men
        // only gives Male; one with none for either gives 0, and the category helper then leaves
        // the rail out.
        subsection.genderType =
            (Wardrobe.For(slot, Genders.Male).Any() ? GenderType.Male : 0)
            | (Wardrobe.For(slot, Genders.Female).Any() ? GenderType.Female : 0);
        return subsection;
    }

    static Subsection Emote(EmoteCategory kind, Sprite icon)
    {
        // The enum member's name serves as both the title and the recipe name, so renaming a
        // member changes what the player reads.
        var subsection = Page($"{kind}", emote, icon, View.EmoteCC, $"{kind}");
        // The kinds are compared by their names as text. A kind without a single emote gets 0
        // here, which makes the category helper drop it.
        if (!Emotes.Items.Any(item => $"{item.Category}" == $"{kind}"))
            subsection.genderType = 0;
        return subsection;
    }

    /// <summary>
    /// Goes with the socks rail, where it suppresses the slots that would cover the legs and feet,
    /// so that the socks can be seen. It names both races, and each call makes a new recipe.
    /// </summary>
    static MorfaTextRecipe BareLegs() =>
        new("Bare legs")
        {
            wardrobeSlot = Slots.Utility,
            compatibleRaces = [Races.Male, Races.Female],
            SuppressedSlots = [Slots.Legs, Slots.Feet, Slots.FullOutfit, Slots.Swimsuit],
        };
}
