namespace Halvenor;

[Flags]
public enum GenderType
{
    Male = 1,
    Female = 2,
    NonBinary = Male | Female,
}

/// <summary>The editor that a subsection opens.</summary>
public enum AlterationType
{
    recipe,
    preset_slider,
    emote,
    personality_info,
    personality_stats,
    personality_quiz,
    personality_achievements,
    gallery,
    expression,
    background,
    camera,
    message,
    history,
}

public sealed class Category
{
    public required string name;
    public List<Subsection> subsections = [];
    public Sprite? icon;
    public Sprite? iconMale;
}

public sealed class Subsection
{
    /// <summary>By type: wardrobe slots between commas, a fragment of preset names, or an emote category.</summary>
    public string recipeName = "";
    public List<string> dnaSliders = [];
    public required string displayName;
    public GenderType genderType = GenderType.NonBinary;
    public AlterationType alterationType;
    public CharacterCameraStyle characterCameraStyle;

    /// <summary>Worn while the subsection is open, to hide whatever would cover the thing being chosen.</summary>
    public MorfaTextRecipe? utilityRecipe;
    public bool oneItemMinimumRequired;

    /// <summary>The slot may well be left empty, as a face without a beard: its rail opens with a tile for that.</summary>
    public bool offersNone;
    public Sprite? icon;
    public Sprite? iconMale;
}
