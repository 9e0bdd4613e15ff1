using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>
/// The cap sits down on every hairstyle the editor offers, rather than riding on top of it, and the hair it holds in is
/// all under it: none of what shows below its rim is pressed in against the skin.
/// </summary>
static class CapFit
{
    const string Cap = "Cap";

    /// <summary>How far the cap's crown may stand above the hair under it: about the cap's own thickness.</summary>
    const float LoosestCrown = 0.008f;

    /// <summary>How wide a column under the crown's top is searched for the hair's top.</summary>
    const float CrownColumn = 0.03f;

    /// <summary>Nearer than this, a vertex of the hair is where it was without the cap.</summary>
    const float Unmoved = 0.0005f;

    /// <summary>How far below the cap's lowest edge in its slice a pressed vertex of the hair may lie: less than the peak's thickness.</summary>
    const float UnderTheRim = 0.004f;

    /// <summary>Slices round the head in which the rim's height is taken.</summary>
    const int Slices = 8;

    static readonly Framing FrontOn = Framing.Head with { Yaw = 0, Pitch = 6, Size = 0.5f };

    [Journey("cap-on-the-hair")]
    static void SitsDownOnEachHairstyle()
    {
        var pictures = new List<(string, Bitmap)>();
        foreach (var gender in (Genders[])[Genders.Female, Genders.Male])
        foreach (var hair in Wardrobe.For(WardrobeSlots.Hair, gender))
        {
            Step($"a cap over {hair.Key}");
            var character = Characters.Pack(Portraits.Mannequin(gender));
            var owner = People.Avatar("Avatar", out var avatar, character, WardrobeRecipes.System).Place();
            avatar.SetSlot(WardrobeRecipes.System.GetRecipe(hair.Key));
            var (gap, exposed) = Fit(avatar);
            owner.DestroyNow();
            Expect(
                gap is >= 0 and <= LoosestCrown,
                $"the cap's crown resting on {hair.Key} ({gender}), not {gap * 100:0.0} cm "
                    + (gap < 0 ? "under the hair's top" : "over it")
            );
            Expect(
                exposed.Count == 0,
                $"the hair the cap presses in all under its rim, not {exposed.Count} vertices of {hair.Key} "
                    + $"({gender}) below it, the lowest {exposed.DefaultIfEmpty().Max() * 100:0.0} cm under"
            );
            pictures.Add((hair.Key, Wearing(gender, hair.Key, FrontOn, 150)));
        }
        Sheet("cap-on-the-hair", pictures, columns: 12);
        Picture("cap-on-long-waves", Wearing(Genders.Female, "Long Waves", FrontOn with { Yaw = 24 }, 420));
    }

    /// <summary>
    /// The height of the cap's crown above the top of the hair beneath it, and how far under the cap's rim lies each
    /// vertex of the hair that the cap moved but does not cover. The cap is told from the rest by dyeing it twice: what
    /// changes colour is the cap.
    /// </summary>
    static (float Gap, List<float> Exposed) Fit(DynamicAvatar avatar)
    {
        var recipe = WardrobeRecipes.System.GetRecipe(Cap)!;
        var bareLook = LookOf(avatar).Select(vertex => vertex.Position).ToList();
        var bare = bareLook.Count;
        avatar.SetSlot(recipe);
        var dye = recipe.SharedColors.Single().Name;
        avatar.SetColor(dye, Color.Hex(0xFF0000));
        var red = LookOf(avatar);
        avatar.SetColor(dye, Color.Hex(0x0000FF));
        var blue = LookOf(avatar);
        var crown = Enumerable.Range(0, red.Length).Where(i => red[i].Color != blue[i].Color).ToList();
        // The cap is cut as one piece before the hair, so everything else is what was there without it.
        var (first, count) = (crown[0], red.Length - bare);
        var rest = red.Where((_, i) => i < first || i >= first + count).Select(vertex => vertex.Position).ToList();
        var top = crown.Select(i => red[i].Position).MaxBy(point => point.Y);
        var under = rest.Where(point =>
                MathF.Abs(point.X - top.X) < CrownColumn && MathF.Abs(point.Z - top.Z) < CrownColumn
            )
            .Max(point => point.Y);

        // The rim's height in each slice round the crown's middle.
        var middle =
            crown.Select(i => red[i].Position).Aggregate(Vector3.Zero, (sum, point) => sum + point) / crown.Count;
        int SliceOf(Vector3 point) =>
            (int)((MathF.Atan2(point.X - middle.X, point.Z - middle.Z) / MathF.Tau + 1) * Slices) % Slices;
        var rim = new float[Slices];
        Array.Fill(rim, float.PositiveInfinity);
        foreach (var point in crown.Select(i => red[i].Position))
            rim[SliceOf(point)] = MathF.Min(rim[SliceOf(point)], point.Y);
        var exposed = rest.Select((point, i) => (Point: point, Was: bareLook[i]))
            .Where(pair => Vector3.Distance(pair.Point, pair.Was) > Unmoved)
            .Select(pair => rim[SliceOf(pair.Point)] - pair.Point.Y)
            .Where(depth => depth > UnderTheRim)
            .ToList();
        return (top.Y - under, exposed);
    }

    static Vertex[] LookOf(DynamicAvatar avatar)
    {
        avatar.BuildNow();
        return [.. avatar.Body.Mesh!.Vertices, .. avatar.Face.Mesh!.Vertices];
    }

    static Bitmap Wearing(Genders gender, string hair, Framing framing, int size) =>
        Portraits.Of(
            Characters.Pack(Portraits.Mannequin(gender)),
            framing,
            size,
            size,
            avatar =>
            {
                avatar.SetSlot(WardrobeRecipes.System.GetRecipe(hair));
                avatar.SetSlot(WardrobeRecipes.System.GetRecipe(Cap));
            }
        );
}
