namespace Halvenor.Avatars;

/// <summary>
/// One person made flesh: their measurements, their dressed body, the painter of their face, and the slots and overlays
/// that went into them (stand-ins among them while the real ones are on their way).
/// </summary>
public sealed record Composition(
    Figure Figure,
    Mesh Body,
    FacePainter Face,
    IReadOnlyList<SlotAsset> Slots,
    IReadOnlyList<OverlayAsset> Overlays
)
{
    /// <summary>Whether it wears a skirt that hangs below the knee.</summary>
    public bool IsInALongSkirt { get; init; }

    /// <summary>The colours that a look saved before it had them takes from others of its own.</summary>
    static IEnumerable<SharedColor> Inherited(CharacterSystem library, IReadOnlyList<SharedColor> colors)
    {
        foreach (var (name, from) in library.InheritedColors)
            if (
                !colors.Any(color => color.Name == name)
                && colors.FirstOrDefault(color => color.Name == from) is { } source
            )
                yield return new(name, source.Color) { Additive = source.Additive };
    }

    /// <summary>The race, slots and overlays are the library's; any that are on their way are built as their stand-ins.</summary>
    public static Composition Of(
        CharacterSystem library,
        string race,
        Dna dna,
        IEnumerable<MorfaTextRecipe> worn,
        IReadOnlyList<SharedColor> colors
    )
    {
        var visible = Visible(worn);
        var female = library.RaceLibrary.Get(race)?.IsFemale ?? race == Races.Female;
        var figure = new Figure(female, dna, visible.Sum(recipe => recipe.heelHeight));
        var tailor = new Tailor(figure, [.. colors, .. Inherited(library, colors)]);
        List<SlotAsset> slots = [];
        foreach (var recipe in visible)
        {
            var pieces = recipe.SlotAssets.Select(library.SlotLibrary.Get).OfType<SlotAsset>().ToList();
            tailor.Make(recipe, pieces);
            slots.AddRange(pieces);
        }
        // Each overlay is laid in the colour of the first recipe naming it, as a slot is cut in its recipe's.
        List<OverlayAsset> overlays = [];
        foreach (var recipe in visible)
        foreach (var overlay in recipe.OverlayAssets.Select(library.OverlayLibrary.Get).OfType<OverlayAsset>())
            if (!overlays.Exists(laid => laid.Name == overlay.Name))
            {
                tailor.Lay(recipe, overlay);
                overlays.Add(overlay);
            }
        BareBody.AddTo(tailor);
        return new(figure, tailor.ToMesh(), new(figure.Head, tailor.Face), slots, overlays)
        {
            IsInALongSkirt = tailor.IsLongSkirted,
        };
    }

    // A recipe that is itself suppressed suppresses nothing: a hidden dress must not hide the underwear.
    static List<MorfaTextRecipe> Visible(IEnumerable<MorfaTextRecipe> worn)
    {
        List<MorfaTextRecipe> visible = [];
        foreach (var recipe in worn.OrderBy(recipe => recipe.Layer))
            if (!visible.Exists(outer => outer.SuppressedSlots.Contains(recipe.wardrobeSlot)))
                visible.Add(recipe);
        return visible;
    }
}
