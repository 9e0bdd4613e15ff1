using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>The cap sits down on every hairstyle the editor offers, rather than riding on top of it.</summary>
static class CapFit
{
    const string Cap = "Cap";

    /// <summary>How far the cap's crown may stand above the hair under it: about the cap's own thickness.</summary>
    const float LoosestCrown = 0.008f;

    /// <summary>How wide a column under the crown's top is searched for the hair's top.</summary>
    const float CrownColumn = 0.03f;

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
            var gap = CrownGap(avatar);
            owner.DestroyNow();
            Expect(
                gap is >= 0 and <= LoosestCrown,
                $"the cap's crown resting on {hair.Key} ({gender}), not {gap * 100:0.0} cm "
                    + (gap < 0 ? "under the hair's top" : "over it")
            );
            pictures.Add((hair.Key, Wearing(gender, hair.Key, FrontOn, 150)));
        }
        Sheet("cap-on-the-hair", pictures, columns: 12);
        Picture("cap-on-long-waves", Wearing(Genders.Female, "Long Waves", FrontOn with { Yaw = 24 }, 420));
    }

    /// <summary>
    /// The height of the cap's crown above the top of the hair beneath it. The cap is told from the rest by dyeing it
    /// twice: what changes colour is the cap's crown.
    /// </summary>
    static float CrownGap(DynamicAvatar avatar)
    {
        var recipe = WardrobeRecipes.System.GetRecipe(Cap)!;
        var bare = LookOf(avatar).Length;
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
        return top.Y - under;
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
