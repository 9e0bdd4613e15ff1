/*
 * Tests a DynamicAvatar from its packed string to its built mesh. Each test dresses one avatar
 * from the few recipes the constructor adds, changes genes, colours or race, and then compares the
 * string from Pack or looks for marker colours among the vertices. Wear and BuildCharacter only
 * ask for a build, which RunFrames lets happen over frames, while BuildNow has the mesh ready when
 * it returns. Tests of late content put their own FetchMissing into the system's libraries and
 * decide when a piece arrives.
 */
using CsCheck;
using Halvenor.Avatars;

namespace Halvenor.Tests;

public sealed class DynamicAvatarTests : EngineTest
{
    /// <summary>
    /// A marker colour: a vertex of exactly this green is how the tests know that the shirt, or the
    /// tailcoat cut from the same cloth, was drawn.
    /// </summary>
    static readonly Color Cloth = Color.Hex(0x00FF00);

    /// <summary>
    /// Gives "Beard" the colour of "Hair" when a look has none of its own, which the stubble test
    /// relies on.
    /// </summary>
    readonly CharacterSystem system = new() { InheritedColors = new() { ["Beard"] = "Hair" } };
    readonly DynamicAvatar avatar;

    /// <summary>
    /// xUnit constructs the class anew for each test, so libraries and avatar start fresh. The
    /// three recipes form a chain: "No Dress" suppresses the Dress slot, and "Dress" suppresses the
    /// Chest slot that "Shirt" is worn in. Only "Shirt" has a cut.
    /// </summary>
    public DynamicAvatarTests()
    {
        AddRecipe("No Dress", "Utility", layer: 0, suppresses: "Dress");
        AddRecipe("Dress", "Dress", layer: 1, suppresses: "Chest", races: [Races.Female]);
        AddRecipe("Shirt", "Chest", layer: 2, cut: t => t.Cloth(t.Torso, 0.95f, 1.4f, 0.01f, Cloth));
        avatar = DynamicAvatar.AddTo(SceneObject.Spawn("Avatar"), system);
    }

    /// <summary>
    /// Needs a mesh, so a build must have finished first.
    /// </summary>
    bool ShowsShirt => avatar.Body.Mesh!.Vertices.Any(vertex => vertex.Color == Cloth);

    /// <summary>
    /// Strings are compared as text, so the order of keys counts as much as their values.
    /// </summary>
    [Fact]
    public void AStringKeepsItsFixedKeyOrderAndByteForms()
    {
        // The two ends of the range: 0 is packed as 0 and 1 as 255, while the untouched height
        // comes out as 128.
        avatar.DnaSetters["headSize"].Set(0);
        avatar.DnaSetters["headWidth"].Set(1);
        // The half shows the rounding: 0.5 of 255 is 127.5, and 127 is expected, so the fraction
        // is dropped.
        avatar.SetColor("Skin", new(1, 0.5f, 0));
        Wear("Shirt");

        var packed = avatar.Pack();
        Assert.StartsWith(
            """{"packedRecipeType":"DynamicCharacterAvatar","name":"characterStringKey","race":"HumanFemaleDCS","dna":[{"dnaType":""",
            packed
        );
        // The genes are a JSON text inside the JSON, so they are reached by parsing the string and
        // then reading the text of packedDna.
        Assert.StartsWith(
            """{"height":128,"headSize":0,"headWidth":255,""",
            Json.Parse(packed)["dna"][0]["packedDna"].Text
        );
        Assert.EndsWith(
            """
            "characterColors":[{"name":"Skin","colors":[255,127,0,255,0,0,0,0]}],"wardrobeSet":[{"slot":"Chest","recipe":"Shirt"}],"raceAnimatorController":"Housemate"}
            """,
            packed
        );
    }

    [Fact]
    public void PackingALoadedStringGivesTheSameString()
    {
        // The second avatar starts with a colour that the packed string lacks. Load has to drop
        // it, or the two strings would differ.
        var other = DynamicAvatar.AddTo(new("Other"), system);
        other.SetColor("Left over", Color.Red);
        Wear("Shirt", "Dress");
        // CsCheck draws one value from 0 to 1 for each gene. Every sample changes the same two
        // avatars, so they must run on one thread.
        Gen.Float[0, 1]
            .Array[Dna.Names.Count]
            .Sample(
                values =>
                {
                    foreach (var (setter, value) in avatar.DnaSetters.Values.Zip(values))
                        setter.Set(value);
                    // Borrows the first four gene values as a colour, so rounding to bytes and
                    // back is tried on colours too.
                    avatar.SetColor("Hair", new(values[0], values[1], values[2], values[3]));
                    other.Load(avatar.Pack());
                    Assert.Equal(avatar.Pack(), other.Pack());
                },
                threads: 1
            );
    }

    // Looks are stored by the backend and read by every client: one with nothing foreign in it is saved as it came.
    [Fact]
    public void AStoredLookIsSavedAgainByteForByte()
    {
        var bytes = new Json();
        // As 53 is odd, the bytes do not repeat within 256 genes: 0, 53, 106, 159, 212, then 265 -
        // 256 = 9. Two genes swapped or one left at its default would therefore show.
        foreach (var (name, i) in Dna.Names.Select((name, i) => (name, i)))
            bytes[name] = i * 53 % 256;
        // Keys stand in the order Pack writes them. The last four numbers of "Hair" are not zero,
        // so they too must survive the round trip.
        var stored = new Json
        {
            ["packedRecipeType"] = "DynamicCharacterAvatar",
            ["name"] = "characterStringKey",
            ["race"] = Races.Female,
            ["dna"] = Json.Array(
                new Json
                {
                    ["dnaType"] = "MorfaDnaHumanoid",
                    ["dnaTypeHash"] = 1482093617,
                    ["packedDna"] = bytes.ToString(),
                }
            ),
            ["characterColors"] = Json.Array(
                new Json { ["name"] = "Skin", ["colors"] = Json.Array(255, 127, 0, 255, 0, 0, 0, 0) },
                new Json { ["name"] = "Hair", ["colors"] = Json.Array(1, 2, 3, 254, 9, 8, 7, 6) }
            ),
            ["wardrobeSet"] = Json.Array(new Json { ["slot"] = "Chest", ["recipe"] = "Shirt" }),
            ["raceAnimatorController"] = "Housemate",
        }.ToString();

        avatar.Load(stored);
        // Gives a build the chance to run before packing, since drawing a look must not alter what
        // is saved.
        RunFrames(2);

        Assert.Equal(stored, avatar.Pack());
    }

    /// <summary>
    /// The cases are a text cut off midway, valid JSON that is not an object, and a well-formed
    /// look whose race is unknown.
    /// </summary>
    [Theory]
    [InlineData("{\"race\":\"HumanMale")]
    [InlineData("[1,2]")]
    [InlineData("{\"race\":\"Goblin\"}")]
    public void ADamagedStringGivesTheDefaultAvatarAndAWarning(string damaged)
    {
        Wear("Shirt");
        // The default is made recognisable by its shirt. The avatar is then turned male, so an
        // equal string afterwards can only come from falling back to the female default, not from
        // leaving the avatar as it was.
        var standIn = system.DefaultCharacters[Races.Female] = avatar.Pack();
        avatar.ChangeRace(Races.Male);
        List<LogEntry> log = [];
        // Written is static and outlives the test, so the handler is on only around Load. Removing
        // it works because two delegates for the same method of the same list are equal.
        Logbook.Written += log.Add;
        avatar.Load(damaged);
        Logbook.Written -= log.Add;

        Assert.Equal(standIn, avatar.Pack());
        // Assert.Single also fails on a second entry, so the damage must be reported exactly once.
        Assert.Equal(LogType.Warning, Assert.Single(log).Type);
    }

    [Fact]
    public void OlderAndOddlyShapedStringsAreReadAsFarAsTheyGo()
    {
        // An empty wardrobeSet gives way to the older wardrobeRecipesJson, where the entry without
        // a slot is passed over. A colour with one number, a colour that is no object and a gene
        // block holding an array are skipped without losing the rest.
        avatar.Load(
            """
            {"race":"HumanMaleDCS","wardrobeSet":[],"wardrobeRecipesJson":[{"slot":"Chest","recipe":"Shirt"},{"recipe":"Gone"}],
             "characterColors":[{"name":"Skin","colors":[1]},7],
             "dna":[{"packedDna":"[3]"},{"packedDna":"{\"bDnaSettings\":[{\"name\":\"belly\",\"value\":900}]}"}]}
            """
        );
        Assert.Equal(["Chest"], avatar.WardrobeRecipes.Keys);
        // The stored 900 is beyond a byte and ends at the top of the range, 1, not at 900 / 255.
        Assert.Equal(1, avatar.DnaSetters["belly"].Value);
        Assert.Empty(avatar.ActiveColors);
    }

    // A look saved by a newer client, or with a value since renamed, must come back whole from an older one.
    [Fact]
    public void ValuesThatNoGeneReadsAreKeptThroughAnEditAndASave()
    {
        // Packs the values to text first, as a stored look holds each block's genes as a string
        // and not as a nested object.
        static Json Block(string type, Json packed) => new() { ["dnaType"] = type, ["packedDna"] = packed.ToString() };
        var settings = Json.Array(
            new Json { ["name"] = "tailLength", ["value"] = 200 },
            new Json { ["name"] = "height", ["value"] = 10 }
        );
        // Height stands in both blocks, 0 in the first and 10 in this one, to show which is
        // heeded.
        var foreign = new Json { ["bDnaAssetName"] = "Tails", ["bDnaSettings"] = settings };
        avatar.Load(
            new Json
            {
                ["race"] = Races.Female,
                ["dna"] = Json.Array(
                    Block("MorfaDnaHumanoid", new Json { ["earTips"] = 90, ["height"] = 0 }),
                    Block("DynamicDna", foreign)
                ),
            }.ToString()
        );
        // The later block wins, so the gene is 10 of 255.
        Assert.Equal(10 / 255f, avatar.DnaSetters["height"].Value);

        // Edited by a shape, which has no such values of its own, and by a slider.
        var shape = DynamicAvatar.AddTo(new("Shape"), system);
        // Sets belly to 0 in the shape, so the check on the reloaded avatar can tell that the
        // shape's genes were taken over.
        shape.DnaSetters["belly"].Set(0);
        // Loading genes alone replaces the values that sliders have, but must leave the avatar its
        // foreign ones.
        avatar.Load(shape.Pack(), LoadOptions.Dna);
        avatar.DnaSetters["height"].Set(1);
        var reloaded = DynamicAvatar.AddTo(new("Reloaded"), system);
        reloaded.Load(avatar.Pack());

        // The pattern matches exactly two blocks, so one lost or doubled in saving throws with the
        // count.
        var (ours, kept) = Json.Parse(reloaded.Pack())["dna"].ToList(block => block) switch
        {
            [var first, var second] => (Json.Parse(first["packedDna"].Text), second),
            var blocks => throw new InvalidOperationException($"{blocks.Count} blocks saved"),
        };
        // Our own block has a place for every gene, in order, and for what it was given besides.
        Assert.Equal(["generalMuscle", "earTips"], ours.Members.TakeLast(2).Select(member => member.Key));
        // Still 90 although height beside it was edited twice, by the shape and by the slider.
        Assert.Equal(90, ours["earTips"].Int);
        Assert.Equal("DynamicDna", kept["dnaType"].Text);
        var bytes = Json.Parse(kept["packedDna"].Text);
        Assert.Equal("Tails", bytes["bDnaAssetName"].Text);
        // The foreign block is saved with the edit written into it: height went from 10 to 255,
        // while tailLength, which has no slider, keeps its 200.
        Assert.Equal(
            ["tailLength 200", "height 255"],
            bytes["bDnaSettings"].ToList(setting => $"{setting["name"].Text} {setting["value"].Int}")
        );
        Assert.Equal((1, 0), (reloaded.DnaSetters["height"].Value, reloaded.DnaSetters["belly"].Value));

        // Nothing is built from them: a shape alone, which keeps none of them, builds the same person.
        var plain = DynamicAvatar.AddTo(new("Plain"), system);
        // An avatar that loads only the genes does not take over the foreign block, so it saves
        // one block where the source saved two.
        plain.Load(reloaded.Pack(), LoadOptions.Dna);
        Assert.Single(Json.Parse(plain.Pack())["dna"]);
        plain.BuildNow();
        reloaded.BuildNow();
        // Positions are compared in order, so the two builds must agree vertex by vertex.
        Assert.Equal(
            plain.Body.Mesh!.Vertices.Select(vertex => vertex.Position),
            reloaded.Body.Mesh!.Vertices.Select(vertex => vertex.Position)
        );
    }

    // Settings are read after the values beside them, so settings kept stale would undo the edit at the next load.
    [Fact]
    public void SettingsInOurOwnBlockAreSavedAsEdited()
    {
        // Belly is given twice in one block, as the plain value 200 and as the setting 10, and the
        // setting is the one read.
        var settings = Json.Array(
            new Json { ["name"] = "belly", ["value"] = 10 },
            new Json { ["name"] = "tailLength", ["value"] = 7 }
        );
        var packed = new Json { ["belly"] = 200, ["bDnaSettings"] = settings };
        var block = new Json { ["dnaType"] = "MorfaDnaHumanoid", ["packedDna"] = packed.ToString() };
        avatar.Load(new Json { ["race"] = Races.Female, ["dna"] = Json.Array(block) }.ToString());
        Assert.Equal(10 / 255f, avatar.DnaSetters["belly"].Value);

        avatar.DnaSetters["belly"].Set(1);
        var reloaded = DynamicAvatar.AddTo(new("Reloaded"), system);
        reloaded.Load(avatar.Pack());

        Assert.Equal(1, reloaded.DnaSetters["belly"].Value);
        var saved = Json.Parse(Json.Parse(reloaded.Pack())["dna"][0]["packedDna"].Text);
        // Belly follows the edit, 1 becoming 255, and the unknown tailLength stays in its place
        // after it.
        Assert.Equal(
            ["belly 255", "tailLength 7"],
            saved["bDnaSettings"].ToList(setting => $"{setting["name"].Text} {setting["value"].Int}")
        );
    }

    /// <summary>
    /// Everything in the preset is made to differ from the avatar before loading, so each part that
    /// is taken or left can be seen.
    /// </summary>
    [Fact]
    public void LoadOptionsTakeOnlyTheirOwnParts()
    {
        avatar.DnaSetters["height"].Set(1);
        avatar.SetColor("Skin", Color.Red);
        avatar.SetColor("Top", Color.Red);
        var preset = avatar.Pack();
        avatar.ChangeRace(Races.Male);
        avatar.DnaSetters["height"].Set(0);
        avatar.SetColor("Skin", Color.Blue);
        avatar.SetColor("Top", Color.Blue);
        Wear("Shirt");

        avatar.Load(preset, LoadOptions.Dna);
        // Height comes over from the preset while the skin stays blue, so genes bring no colours
        // with them.
        Assert.Equal((1, Color.Blue), (avatar.DnaSetters["height"].Value, avatar.GetColor("Skin")));
        avatar.Load(preset, LoadOptions.BodyColors);
        // "Skin" counts as a body colour and turns red, while "Top" does not and stays blue.
        Assert.Equal((Color.Red, Color.Blue), (avatar.GetColor("Skin"), avatar.GetColor("Top")));
        // The preset is female and was packed with nothing worn, so a male avatar still in its
        // shirt shows that neither load touched race or wardrobe.
        Assert.Equal((Races.Male, 1), (avatar.Race, avatar.WardrobeRecipes.Count));
    }

    [Fact]
    public void ALookSavedBeforeItHadAColourIsDrawnInTheOneItCameFrom()
    {
        // The recipe asks for the shared colour "Beard", with white as its own default, but only
        // "Hair" is ever set on the avatar.
        AddRecipe(
            "Stubble",
            "Beard",
            layer: 3,
            cut: t => t.Cloth(t.Torso, 1.4f, 1.45f, 0.01f, t.Makeup),
            color: "Beard"
        );
        Wear("Stubble");
        avatar.SetColor("Hair", Color.Red);
        var older = avatar.Pack();

        avatar.Load(older);
        RunFrames(5);
        // The inherited colour is for drawing only. Were it written into the look, the string
        // would gain a "Beard" entry.
        Assert.Equal(older, avatar.Pack());
        Assert.Contains(avatar.Body.Mesh!.Vertices, vertex => vertex.Color == Color.Red);
    }

    /// <summary>
    /// Follows one avatar from a held-back build to a finished one, counting LoadComplete on the
    /// way.
    /// </summary>
    [Fact]
    public void ABuildWaitsForItsSwitchAndThenAnnouncesItselfOnce()
    {
        var loads = 0;
        avatar.LoadComplete += () => loads++;
        (avatar.BuildEnabled, avatar.Hide) = (false, true);
        RunFrames(5);
        // With BuildEnabled off the build must not even begin, however many frames pass.
        Assert.False(avatar.IsBuilding || avatar.IsBuilt);

        avatar.BuildEnabled = true;
        RunFrames();
        // After a single frame the build is under way but not done, which lets the next step
        // change the clothes in the middle of it.
        Assert.True(avatar.IsBuilding);
        Wear("Shirt");
        RunFrames(5);
        Assert.True(ShowsShirt);
        // The change made during the build is drawn, yet LoadComplete came once. Hide keeps the
        // finished body disabled.
        Assert.Equal((1, false, false), (loads, avatar.IsBuilding, avatar.Body.Enabled));

        avatar.DnaSetters["height"].Set(1);
        var before = avatar.Skeleton[Bone.Head].Position.Y;
        // A change of genes on a built avatar moves the skeleton within one frame, and does not
        // count as another load.
        avatar.ForceUpdate();
        RunFrames();
        Assert.True(avatar.Skeleton[Bone.Head].Position.Y > before + 0.1f);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Other code may hold on to bones, so the very same objects have to outlast the change of
    /// race.
    /// </summary>
    [Fact]
    public void ARaceChangeKeepsTheRigAndDropsWhatDoesNotFit()
    {
        const string HeadPath = "Root/Global/Position/Hips/LowerBack/Spine/Spine1/Neck/Head";
        var head = avatar.Owner.Find(HeadPath)!;
        Wear("Shirt", "Dress");
        avatar.ChangeRace(Races.Male);
        RunFrames(3);

        // "Dress" is for the female race alone and is taken off. "Shirt" fits both and stays.
        Assert.Equal(["Chest"], avatar.WardrobeRecipes.Keys);
        Assert.Same(head, avatar.Owner.Find(HeadPath));
        // Pins the axes of the rig: the head bone's negative right axis points up, and the nose
        // lies ahead along its Z.
        Assert.True(Vector3.Distance(-head.Right, Vector3.Up) < 1e-4f);
        Assert.True(head.Find("HeadAdjust/NoseBase")!.Position.Z > 0.1f);
    }

    [Fact]
    public void ASlotOrOverlayOnItsWayIsAskedForOnceAndBuiltWithWhenItComes()
    {
        var ink = Color.Hex(0x0000FF);
        List<Action> arrivals = [];
        Func<string, Action<T>, T?> Later<T>(T standIn, Func<string, T> real)
            where T : class =>
            (name, arrived) =>
            {
                arrivals.Add(() => arrived(real(name)));
                return standIn;
            };
        system.SlotLibrary.FetchMissing = Later(new SlotAsset("Stand-in"), Tails);
        system.OverlayLibrary.FetchMissing = Later(
            new OverlayAsset("Stand-in"),
            name => new(name, t => t.Cloth(t.Leg, t.Leg.Start, 0.3f, 0.002f, ink))
        );
        AddTailcoat("Ink");
        bool Shows(Color color) => avatar.Body.Mesh!.Vertices.Any(vertex => vertex.Color == color);

        Wear("Tailcoat");
        RunFrames(5);
        // A second build while both pieces are still on their way must not ask again.
        avatar.BuildCharacter();
        RunFrames(5);
        // Two requests after two builds, one for the slot and one for the overlay, and neither
        // marker colour is drawn yet.
        Assert.Equal((2, false, false), (arrivals.Count, Shows(Cloth), Shows(ink)));
        Assert.True(system.SlotLibrary.HoldsStandInFor("Tails"));

        // The slot was asked for first, so its delivery is at index 0. It brings the green cloth,
        // and the blue ink waits for the overlay.
        arrivals[0]();
        RunFrames(5);
        Assert.Equal((true, false), (Shows(Cloth), Shows(ink)));
        arrivals[1]();
        RunFrames(5);
        Assert.Equal((true, true), (Shows(Cloth), Shows(ink)));
        Assert.True(system.SlotLibrary.Holds("Tails") && system.OverlayLibrary.Holds("Ink"));
    }

    // Every avatar wearing a stand-in takes the real piece: one on screen at once, and one put away meanwhile (an editor
    // closed, a house left) as soon as it is shown again.
    [Fact]
    public void EveryAvatarWearingAStandInTakesTheRealPieceShownOrPutAway()
    {
        Action<SlotAsset>? deliver = null;
        system.SlotLibrary.FetchMissing = (_, arrived) =>
        {
            deliver = arrived;
            return new SlotAsset("Stand-in");
        };
        AddTailcoat();
        var away = DynamicAvatar.AddTo(SceneObject.Spawn("Put away"), system);
        foreach (var each in (DynamicAvatar[])[avatar, away])
        {
            each.SetSlot(system.GetRecipe("Tailcoat"));
            each.BuildCharacter();
        }
        RunFrames(5);
        Assert.All(
            (DynamicAvatar[])[avatar, away],
            each => Assert.Equal(["Stand-in"], each.DrawnSlots.Select(slot => slot.Name))
        );

        // Inactive when the piece comes, so this avatar has to catch up once it is active again,
        // with no new call to BuildCharacter.
        away.Owner.SetActive(false);
        deliver!(Tails());
        RunFrames(5);
        Assert.True(ShowsShirt);
        away.Owner.SetActive(true);
        RunFrames(5);
        Assert.Equal(["Tails"], away.DrawnSlots.Select(slot => slot.Name));
    }

    // Builds ask for a name that nothing holds only once, until new content is announced or the piece itself is added.
    [Fact]
    public void ANameThatNothingHoldsIsNotAskedForAgainUntilNewContentIsAnnounced()
    {
        // Counts requests per name over both libraries. Returning null tells the library that
        // nothing holds the piece.
        Dictionary<string, int> asked = [];
        SlotAsset? onOffer = null;
        system.SlotLibrary.FetchMissing = (name, _) =>
        {
            asked[name] = asked.GetValueOrDefault(name) + 1;
            return onOffer;
        };
        system.OverlayLibrary.FetchMissing = (name, _) =>
        {
            asked[name] = asked.GetValueOrDefault(name) + 1;
            return null;
        };
        AddTailcoat("Ink");
        Wear("Tailcoat");
        for (var build = 0; build < 3; build++)
            avatar.BuildNow();
        // Three builds but one request each, so the library remembers a miss and does not repeat
        // the search at every build.
        Assert.Equal((1, 1), (asked["Tails"], asked["Ink"]));
        Assert.True(system.SlotLibrary.IsMissing("Tails"));

        // A new index may list it: the next build asks again, and keeps what it is given.
        onOffer = Tails();
        system.ForgetMissingPieces();
        avatar.BuildNow();
        avatar.BuildNow();
        // Two more builds add one request each: "Tails" was found and is now held, and "Ink" was
        // missed again and is remembered as such.
        Assert.Equal((2, 2), (asked["Tails"], asked["Ink"]));
        Assert.Contains(avatar.Body.Mesh!.Vertices, vertex => vertex.Color == Cloth);
        Assert.Equal(["Tails"], avatar.DrawnSlots.Select(slot => slot.Name));

        // Added by hand, a name once missing is held at once.
        system.OverlayLibrary.Add(new("Ink"));
        avatar.BuildNow();
        // The count stays at 2, as a piece added by hand lifts the miss without a request.
        Assert.Equal((false, 2), (system.OverlayLibrary.IsMissing("Ink"), asked["Ink"]));
        Assert.Equal(["Ink"], avatar.DrawnOverlays.Select(overlay => overlay.Name));
    }

    // An avatar built without a piece that nothing held draws it by itself, however the piece comes later: added as
    // another bundle brings it, found once new content is announced, or found where the library is told to look.
    [Theory]
    [InlineData("added")]
    [InlineData("announced")]
    [InlineData("looked for")]
    public void AnAvatarBuiltWithoutAMissingPieceIsRebuiltWhenItMayBeHad(string how)
    {
        var tails = Tails();
        SlotAsset? onOffer = null;
        // The "looked for" case starts with no FetchMissing of the test's own, because setting one
        // later is the event under test.
        if (how != "looked for")
            system.SlotLibrary.FetchMissing = (_, _) => onOffer;
        AddTailcoat();
        Wear("Tailcoat");
        RunFrames(5);
        Assert.False(ShowsShirt);

        // The closure reads this variable when called, but changing it tells the library nothing.
        // Only the branch that follows can set off the rebuild.
        onOffer = tails;
        if (how == "added")
            system.SlotLibrary.Add(tails);
        else if (how == "announced")
            system.ForgetMissingPieces();
        else
            system.SlotLibrary.FetchMissing = (_, _) => onOffer;
        // Nothing here calls BuildCharacter, so a shirt that shows proves the avatar rebuilt by
        // itself.
        RunFrames(5);
        Assert.True(ShowsShirt);
        Assert.Equal(["Tails"], avatar.DrawnSlots.Select(slot => slot.Name));
    }

    [Fact]
    public void ARaceOnItsWayIsBuiltAsItsStandInAndKeptByNameUntilItComes()
    {
        Action? arrival = null;
        system.RaceLibrary.FetchMissing = (name, arrived) =>
        {
            arrival = () => arrived(new(name, female: true));
            return new("Stand-in", female: false);
        };
        Vector3[] Shape(DynamicAvatar who) => [.. who.Body.Mesh!.Vertices.Select(vertex => vertex.Position)];
        // A male and a female shape are taken first as references. The test's avatar is female
        // until told otherwise.
        var male = DynamicAvatar.AddTo(new("Male"), system);
        male.ChangeRace(Races.Male);
        male.BuildNow();
        avatar.BuildNow();
        var female = Shape(avatar);

        avatar.Load(new Json { ["race"] = "Elf" }.ToString());
        RunFrames(5);
        Assert.Equal(Shape(male), Shape(avatar));
        Assert.Equal("Elf", CharacterString.Unpack(avatar.Pack(), _ => true)?.Race);

        arrival!();
        RunFrames(5);
        Assert.Equal(female, Shape(avatar));
        Assert.True(system.RaceLibrary.Holds("Elf"));
    }

    /// <summary>
    /// With "Shirt" and "Dress" on, the dress hides the shirt. "No Dress" goes into a slot of its
    /// own and suppresses the dress, whose hold on the Chest slot then no longer counts, so the
    /// shirt is back.
    /// </summary>
    [Fact]
    public void ASuppressedRecipeSuppressesNothing()
    {
        Wear("Shirt", "Dress");
        avatar.BuildNow();
        Assert.False(ShowsShirt);
        Wear("No Dress");
        avatar.BuildNow();
        Assert.True(ShowsShirt);
    }

    [Fact]
    public void SkinUnderClothIsLeftOut()
    {
        Wear("Shirt");
        avatar.BuildNow();
        // A box well inside the shirt, which reaches from 0.95 to 1.4 in height, so its hems
        // cannot bring skin into the sample.
        var midriff = avatar.Body.Mesh!.Vertices.Where(vertex =>
            vertex.Position is { Y: > 1.05f and < 1.14f, X: > -0.1f and < 0.1f }
        );
        // Cloth must be the one colour found, which fails on skin left beneath it and also on an
        // empty sample.
        Assert.Equal([Cloth], midriff.Select(vertex => vertex.Color).Distinct());
    }

    [Fact]
    public void EveryGeneShowsAndNoExtremeBreaksTheMesh()
    {
        // Puts the named genes at the value and the others at the average, builds, and checks body
        // and face together: normals of unit length within 1 in 100, and a lowest point between
        // the floor and 0.01 above it.
        Vector3[] ShapeWith(IEnumerable<string> names, float value)
        {
            foreach (var setter in avatar.DnaSetters.Values)
                setter.Set(names.Contains(setter.Name) ? value : Dna.Average);
            avatar.BuildNow();
            var vertices = avatar.Body.BakeMesh().Vertices.Concat(avatar.Face.BakeMesh().Vertices).ToList();
            Assert.All(vertices, vertex => Assert.InRange(vertex.Normal.Length(), 0.99f, 1.01f));
            Assert.InRange(vertices.Min(vertex => vertex.Position.Y), 0, 0.01f);
            return [.. vertices.Select(vertex => vertex.Position)];
        }

        foreach (var race in (string[])[Races.Male, Races.Female])
        {
            avatar.ChangeRace(race);
            // Each gene is tried alone, then all of them at once, where extremes add up.
            foreach (var names in Dna.Names.Select(name => new[] { name }).Append([.. Dna.Names]))
            {
                // Vertices are paired by index between the gene at 0 and at 1, and the one that
                // moved furthest counts. It has to pass 0.004, so a gene that does next to nothing
                // fails.
                var moved = ShapeWith(names, 0).Zip(ShapeWith(names, 1), Vector3.Distance).Max();
                Assert.True(moved > 0.004f, $"{names[0]} moves a {race} by only {moved} m.");
            }
        }
    }

    /// <summary>
    /// UpdateFace may be called when nothing has changed, so it must cost no redraw then, and no
    /// garbage when it does redraw.
    /// </summary>
    [Fact]
    public void TheFaceIsRedrawnInPlaceOnlyWhenItsBonesTurn()
    {
        avatar.BuildNow();
        // Holds on to the mesh itself: a version that rises on this same object shows that it was
        // redrawn and not replaced.
        var (mesh, drawn) = (avatar.Face.Mesh!, avatar.Face.Mesh!.Version);
        avatar.UpdateFace();
        Assert.Equal(drawn, mesh.Version);

        ExpressionSet.Humanoid.Apply(avatar.Skeleton, Expression.JawOpenClose, 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        avatar.UpdateFace();
        // Both counts sit in value tuples, which take no heap memory, so the comparison does not
        // disturb the allocation it reads.
        Assert.Equal((drawn + 1, allocated), (mesh.Version, GC.GetAllocatedBytesForCurrentThread()));
    }

    /// <summary>
    /// Puts all the pieces on before asking for one build. Slots that are not named keep what they
    /// had, so calls add up.
    /// </summary>
    void Wear(params string[] names)
    {
        foreach (var name in names)
            avatar.SetSlot(system.GetRecipe(name));
        avatar.BuildCharacter();
    }

    /// <summary>A coat for the female body cut from a slot of its own, "Tails", and drawn with the overlays named.</summary>
    void AddTailcoat(params string[] overlays) =>
        system.AddRecipe(
            new("Tailcoat")
            {
                wardrobeSlot = "Chest",
                compatibleRaces = [Races.Female],
                SlotAssets = ["Tails"],
                OverlayAssets = overlays,
            }
        );

    /// <summary>The tailcoat's own piece, in the shirt's cloth, as it comes once fetched.</summary>
    static SlotAsset Tails(string name = "Tails") => new(name, t => t.Cloth(t.Torso, 0.95f, 1.4f, 0.01f, Cloth));

    /// <summary>
    /// Without races a recipe fits both, and without a cut it adds no cloth, as with "Dress", which
    /// is there to suppress. A named colour is shared with white as its default.
    /// </summary>
    void AddRecipe(
        string name,
        string slot,
        int layer,
        string suppresses = "",
        List<string>? races = null,
        Action<Tailor>? cut = null,
        string? color = null
    ) =>
        system.AddRecipe(
            new(name)
            {
                wardrobeSlot = slot,
                compatibleRaces = races ?? [Races.Male, Races.Female],
                Layer = layer,
                SuppressedSlots = [suppresses],
                Cut = cut,
                SharedColors = color is null ? [] : [new(color, Color.White)],
            }
        );
}
