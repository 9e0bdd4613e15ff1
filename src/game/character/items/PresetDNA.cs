namespace Halvenor;

/// <summary>Several DNA values that are set at once, for the race that its thumbnail names.</summary>
public sealed class PresetDNA
{
    public required string name;
    public List<string> keys = [];
    public List<float> values = [];
    public required WardrobeRecipeThumb wardrobeRecipeThumb;

    /// <summary>Makes the thumbnail's picture when it is first shown, where it has none.</summary>
    public Func<Sprite>? RenderThumbnail;

    Dictionary<string, float>? table;

    public Dictionary<string, float> ValueDictionary => table ??= keys.Zip(values).ToDictionary();
    public Sprite? Thumbnail => wardrobeRecipeThumb.thumb ??= RenderThumbnail?.Invoke();

    public void Save(Dictionary<string, float> newValues) =>
        (keys, values, table) = ([.. newValues.Keys], [.. newValues.Values], null);
}
