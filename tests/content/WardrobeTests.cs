using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Tests;

public sealed class WardrobeTests : EngineTest
{
    // The catalogue packs strings by itself, for the server's sake, and must agree with the client to the byte.
    [Fact]
    public void GeneratedCharactersSurviveLoadingAndPacking()
    {
        People.Avatar("Avatar", out var avatar, wardrobe: WardrobeRecipes.Workshop);
        var generated = Enumerable
            .Range(-20, 200)
            .Select(seed => Characters.Generate(seed, seed % 2 == 0 ? Genders.Male : Genders.Female));
        foreach (var character in generated.Concat(Characters.Defaults.Select(person => person.Character)))
        {
            avatar.Load(character);
            Assert.Equal(character, avatar.Pack());
        }
    }

    [Theory]
    [InlineData(Genders.Male)]
    [InlineData(Genders.Female)]
    public void EverythingOnSaleCanBeWornAndChangesTheLook(Genders gender)
    {
        People.Avatar("Avatar", out var avatar, Characters.Pack(new(gender)));
        avatar.SetColor(Dyes.Eyes.Name, Color.Green);
        avatar.SetColor(Dyes.Eyelashes.Name, Color.Blue);
        List<Vertex[]> looks = [LookOf(avatar)];
        foreach (var item in Wardrobe.Items.Where(item => item.Fits(gender)))
        {
            avatar.ClearSlots();
            avatar.SetSlot(WardrobeRecipes.Workshop.GetRecipe(item.Key));
            var look = LookOf(avatar);
            Assert.True(
                look.All(vertex => float.IsFinite(vertex.Position.Length() + vertex.Normal.Length())),
                $"{item.Key} is broken."
            );
            Assert.False(
                looks.Exists(other => other.AsSpan().SequenceEqual(look, SameVertex)),
                $"{item.Key} is nothing new."
            );
            looks.Add(look);
        }
    }

    // A recipe fetched later must be the same garment as the one baked: everything but its cut travels as text.
    [Theory]
    [InlineData("Dinner Suit")]
    [InlineData("Heels")]
    [InlineData("Bikini")]
    public void ARecipeComesOutOfItsBundleAsItWentIn(string key)
    {
        var original = WardrobeRecipes.Workshop.GetRecipe(key)!;
        var type = typeof(MorfaTextRecipe).FullName!;
        var bytes = new AssetBundle("recipes", [new(key, type, RecipeText.Codec.Encode(original))]).Write();
        AssetCodec.Add(RecipeText.Codec);
        var arrived = AssetBundle.Read(bytes)!.Load<MorfaTextRecipe>(key)!;

        Assert.Equal(
            (original.wardrobeSlot, original.heelHeight, original.Layer, original.Cut),
            (arrived.wardrobeSlot, arrived.heelHeight, arrived.Layer, arrived.Cut)
        );
        Assert.Equal(original.compatibleRaces, arrived.compatibleRaces);
        Assert.Equal(original.SuppressedSlots, arrived.SuppressedSlots);
        Assert.Equal(
            original.SharedColors.Select(colour => (colour.Name, colour.Color)),
            arrived.SharedColors.Select(colour => (colour.Name, colour.Color))
        );
    }

    // Text from the content host that isn't a recipe the game can cut is turned away, leaving the stand-in worn.
    [Theory]
    [InlineData("Tracksuit", "not a recipe", "not a JSON object")]
    [InlineData("Tracksuit", """{"races":["HumanFemaleDCS"],"heel":0,"colours":[],"hides":[],"layer":1}""", "\"slot\"")]
    [InlineData(
        "Tracksuit",
        """{"slot":"FullOutfit","races":[],"heel":0,"colours":[],"hides":[],"layer":1}""",
        "no race"
    )]
    [InlineData(
        "Tracksuit",
        """{"slot":"FullOutfit","races":["Cat"],"heel":0,"colours":[],"hides":[],"layer":1}""",
        "\"Cat\""
    )]
    [InlineData(
        "Tracksuit",
        """{"slot":"FullOutfit","races":["HumanFemaleDCS"],"heel":0,"colours":[{"name":"Top","rgb":"zz0000","alpha":1}],"hides":[],"layer":1}""",
        "\"zz0000\""
    )]
    [InlineData(
        "Tracksuit",
        """{"slot":"FullOutfit","races":["HumanFemaleDCS"],"heel":0,"colours":[{"name":"Top","rgb":"FF0000"}],"hides":[],"layer":1}""",
        "\"alpha\""
    )]
    [InlineData(
        "Tracksuit",
        """{"slot":"FullOutfit","races":["HumanFemaleDCS"],"heel":"high","colours":[],"hides":[],"layer":1}""",
        "\"heel\""
    )]
    [InlineData(
        "Ballgown",
        """{"slot":"FullOutfit","races":["HumanFemaleDCS"],"heel":0,"colours":[],"hides":[],"layer":1}""",
        "no pattern"
    )]
    public void ARecipeThatCantBeReadIsTurnedAwayWithItsReason(string key, string text, string reason)
    {
        var warnings = new List<string>();
        void Heard(LogEntry entry) => warnings.Add(entry.Message);
        Logbook.Written += Heard;
        try
        {
            Assert.Null(RecipeText.Codec.Decode(key, System.Text.Encoding.UTF8.GetBytes(text)));
        }
        finally
        {
            Logbook.Written -= Heard;
        }
        Assert.Contains(warnings, warning => warning.Contains($"\"{key}\"") && warning.Contains(reason));
    }

    [Fact]
    public void TheStoreCanListEachSlotAndStartsItWithSomethingFree()
    {
        var slots = Wardrobe.Items.Select(item => item.Slot).Distinct().ToList();
        foreach (var slot in slots)
        {
            Assert.Single(slots, other => other.StartsWith(slot));
            foreach (var gender in (Genders[])[Genders.Male, Genders.Female])
                if ((slot, gender) != (WardrobeSlots.Beard, Genders.Female))
                    Assert.Equal(0, Wardrobe.For(slot, gender).First().Price);
        }
    }

    static EqualityComparer<Vertex> SameVertex { get; } =
        EqualityComparer<Vertex>.Create((a, b) => a.Position == b.Position && a.Color == b.Color);

    static Vertex[] LookOf(DynamicAvatar avatar)
    {
        avatar.BuildNow();
        return [.. avatar.Body.Mesh!.Vertices, .. avatar.Face.Mesh!.Vertices];
    }
}
