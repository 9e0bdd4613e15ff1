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
        // The workshop holds the pieces that the game itself fetches, so body art is drawn as it is sold.
        People.Avatar("Avatar", out var avatar, Characters.Pack(new(gender)), WardrobeRecipes.Workshop);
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

    // A face paint or crown fetched later draws the body the workshop draws with the piece it was baked from.
    [Theory]
    [InlineData(BodyArt.TigerStripes, WardrobeSlots.CheekMakeup)]
    [InlineData(BodyArt.FlowerCrown, WardrobeSlots.Hat)]
    public void BodyArtComesOutOfItsBundleAsItWentIn(string key, string slot)
    {
        BodyArt.AddCodecs();
        var baked = WardrobeRecipes.Workshop;
        var overlay = baked.OverlayLibrary.Get(key);
        var piece = baked.SlotLibrary.Get(key);
        var bytes = new AssetBundle(
            BodyArt.Bundle,
            [
                .. new object?[] { overlay, piece }
                    .OfType<object>()
                    .Select(asset => new BundledAsset(
                        key,
                        asset.GetType().FullName!,
                        AssetCodec.For(asset.GetType().FullName!)!.Encode(asset)
                    )),
            ]
        ).Write();
        var arrived = AssetBundle.Read(bytes)!;
        CharacterSystem fetched = new();
        foreach (var recipe in baked.Recipes)
            fetched.AddRecipe(recipe);
        if (arrived.Load<OverlayAsset>(key) is { } paint)
            fetched.OverlayLibrary.Add(paint);
        if (arrived.Load<SlotAsset>(key) is { } crown)
            fetched.SlotLibrary.Add(crown);

        Vertex[] Drawn(CharacterSystem system)
        {
            People.Avatar("Avatar", out var avatar, wardrobe: system);
            avatar.SetSlot(system.GetRecipe(key));
            return LookOf(avatar);
        }
        Assert.Equal(slot, baked.GetRecipe(key)!.wardrobeSlot);
        Assert.True(Drawn(baked).AsSpan().SequenceEqual(Drawn(fetched), SameVertex));
        // The game's own wardrobe holds no body art of its own, so without the bundle nothing of it is drawn.
        Assert.False(Drawn(fetched).AsSpan().SequenceEqual(Drawn(WardrobeRecipes.System), SameVertex));
    }

    // A swatch picked for face paint or a crown recolours what the piece draws, and only that: every part it changes
    // is drawn nearer the picked colour than the one before, and the piece is still drawn in it when taken off and on.
    [Theory]
    [InlineData(BodyArt.TigerStripes)]
    [InlineData(BodyArt.FlowerCrown)]
    public void BodyArtIsDrawnInTheColourPickedForIt(string key)
    {
        var system = WardrobeRecipes.Workshop;
        var recipe = system.GetRecipe(key)!;
        var dye = recipe.SharedColors.Single().Name;
        var (before, picked) = (Color.Hex(0xF56F80), Color.Hex(0x2E7BF0));
        People.Avatar("Avatar", out var avatar, wardrobe: system);
        avatar.SetSlot(recipe);
        avatar.SetColor(dye, before);
        var first = LookOf(avatar);
        avatar.SetColor(dye, picked);
        var second = LookOf(avatar);

        Assert.Equal(first.Length, second.Length);
        var changed = Enumerable.Range(0, first.Length).Where(i => first[i].Color != second[i].Color).ToList();
        Assert.NotEmpty(changed);
        static float Apart(Color a, Color b) => Vector4.Distance(a, b);
        Assert.All(changed, i => Assert.True(Apart(second[i].Color, picked) < Apart(second[i].Color, before)));
        // Nothing but the piece changes: without it, the two colours draw the same avatar.
        avatar.ClearSlot(recipe.wardrobeSlot);
        var bare = LookOf(avatar);
        avatar.SetColor(dye, before);
        Assert.True(bare.AsSpan().SequenceEqual(LookOf(avatar), SameVertex));
    }

    // A flower crown is a band round the head: what a hairstyle raises above it (buns, a knot, a crest) keeps its height.
    [Theory]
    [InlineData(Genders.Male)]
    [InlineData(Genders.Female)]
    public void AFlowerCrownLeavesWhatRisesAboveItAsItIs(Genders gender)
    {
        People.Avatar("Avatar", out var avatar, Characters.Pack(new(gender)), WardrobeRecipes.Workshop);
        float Top() => LookOf(avatar).Max(vertex => vertex.Position.Y);
        Assert.All(
            Wardrobe.For(WardrobeSlots.Hair, gender),
            hair =>
            {
                avatar.ClearSlot(WardrobeSlots.Hat);
                avatar.SetSlot(WardrobeRecipes.Workshop.GetRecipe(hair.Key));
                var bare = Top();
                avatar.SetSlot(WardrobeRecipes.Workshop.GetRecipe(BodyArt.FlowerCrown));
                Assert.True(Top() > bare - 0.01f, $"{hair.Key} lowered from {bare} to {Top()} under the crown");
            }
        );
    }

    // Glasses' arms run back along the sides of the head, resting on them, on heads of every width: from the hinges
    // behind the lenses to the ears, no point of an arm's tube, its far side included, stands more than a wire's
    // width and a few millimetres off the skin.
    [Theory]
    [InlineData("Round Glasses")]
    [InlineData("Square Glasses")]
    [InlineData("Cat-Eye Glasses")]
    [InlineData("Sunglasses")]
    public void GlassesArmsLieAlongTheSidesOfTheHead(string glasses)
    {
        const float Lenses = 0.035f;
        const float Farthest = 0.012f;
        People.Avatar("Avatar", out var avatar, wardrobe: WardrobeRecipes.Workshop);
        foreach (var seed in Enumerable.Range(0, 8))
        {
            avatar.Load(Characters.Generate(seed, seed % 2 == 0 ? Genders.Male : Genders.Female));
            avatar.ClearSlot(WardrobeSlots.Hair);
            avatar.ClearSlot(WardrobeSlots.Hat);
            avatar.ClearSlot(WardrobeSlots.Glasses);
            var skin = SkinOf(avatar);
            var bare = skin.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }).ToHashSet();
            avatar.SetSlot(WardrobeRecipes.Workshop.GetRecipe(glasses));
            var added = LookOf(avatar).Select(vertex => vertex.Position).Where(point => !bare.Contains(point)).ToList();
            var front = added.Max(point => point.Z);
            var arms = added.Where(point => point.Z < front - Lenses).ToList();
            Assert.NotEmpty(arms);
            var head = arms.Aggregate(Vector3.Add) / arms.Count;
            var near = skin.Where(triangle => Vector3.Distance(triangle.A, head) < 0.25f).ToList();
            var (farthest, at) = arms.Select(arm => (Off: near.Min(triangle => triangle.DistanceTo(arm)), arm))
                .MaxBy(pair => pair.Off);
            Assert.True(
                farthest < Farthest,
                $"{glasses} on head {seed}: an arm {farthest * 1000:0.0} mm off the head at {at}"
            );
        }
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

    // A face paint or crown from the content host that the game can't draw is turned away, leaving the stand-in worn.
    [Theory]
    [InlineData(BodyArt.TigerStripes, "paint", "not a JSON object")]
    [InlineData(BodyArt.TigerStripes, """{"kind":"flower crown","flowers":["FF0000"]}""", "not a face paint")]
    [InlineData(BodyArt.TigerStripes, """{"kind":"face paint","marks":[]}""", "marks are none")]
    [InlineData(
        BodyArt.TigerStripes,
        """{"kind":"face paint","marks":[{"at":[0.08,0],"size":[0.02,0],"roll":0,"rgb":"F28A1D"}]}""",
        "no size"
    )]
    [InlineData(
        BodyArt.TigerStripes,
        """{"kind":"face paint","marks":[{"at":[0.08,0],"size":[1e300,0.01],"roll":0,"rgb":"F28A1D"}]}""",
        "\"size\" is not two numbers"
    )]
    [InlineData(
        BodyArt.TigerStripes,
        """{"kind":"face paint","marks":[{"at":[0.08],"size":[0.02,0.01],"roll":0,"rgb":"F28A1D"}]}""",
        "\"at\" is not two numbers"
    )]
    [InlineData(BodyArt.FlowerCrown, """{"kind":"flower crown","flowers":[]}""", "no flowers")]
    [InlineData(BodyArt.FlowerCrown, """{"kind":"flower crown","flowers":["pink"]}""", "six hexadecimal digits")]
    public void BodyArtThatCantBeDrawnIsTurnedAwayWithItsReason(string key, string text, string reason)
    {
        BodyArt.AddCodecs();
        var type = key == BodyArt.FlowerCrown ? typeof(SlotAsset) : typeof(OverlayAsset);
        var warnings = new List<string>();
        void Heard(LogEntry entry) => warnings.Add(entry.Message);
        Logbook.Written += Heard;
        try
        {
            Assert.Null(AssetCodec.For(type.FullName!)!.Decode(key, System.Text.Encoding.UTF8.GetBytes(text)));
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

    readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        /// <summary>How far a point lies from the nearest point of the triangle.</summary>
        public float DistanceTo(Vector3 point)
        {
            var normal = Vector3.Normalize(Vector3.Cross(B - A, C - A));
            var onPlane = point - normal * Vector3.Dot(point - A, normal);
            if (IsInside(onPlane, normal))
                return Vector3.Distance(point, onPlane);
            return MathF.Min(ToEdge(point, A, B), MathF.Min(ToEdge(point, B, C), ToEdge(point, C, A)));
        }

        bool IsInside(Vector3 point, Vector3 normal) =>
            Vector3.Dot(Vector3.Cross(B - A, point - A), normal) >= 0
            && Vector3.Dot(Vector3.Cross(C - B, point - B), normal) >= 0
            && Vector3.Dot(Vector3.Cross(A - C, point - C), normal) >= 0;

        static float ToEdge(Vector3 point, Vector3 from, Vector3 to)
        {
            var along = Maths.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return Vector3.Distance(point, from + (to - from) * along);
        }
    }

    /// <summary>The body's triangles, as built, in the body's space.</summary>
    static List<Triangle> SkinOf(DynamicAvatar avatar)
    {
        avatar.BuildNow();
        var mesh = avatar.Body.Mesh!;
        return
        [
            .. Enumerable
                .Range(0, mesh.IndexCount / 3)
                .Select(i => new Triangle(
                    mesh.Vertices[mesh.Indices[3 * i]].Position,
                    mesh.Vertices[mesh.Indices[3 * i + 1]].Position,
                    mesh.Vertices[mesh.Indices[3 * i + 2]].Position
                )),
        ];
    }

    static Vertex[] LookOf(DynamicAvatar avatar)
    {
        avatar.BuildNow();
        return [.. avatar.Body.Mesh!.Vertices, .. avatar.Face.Mesh!.Vertices];
    }
}
