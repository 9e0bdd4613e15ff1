/*
 * Plays a look through three acts: one adds a block of DNA as a newer client would write it, the
 * next edits and saves the look here, and the last reads it back after a restart. The acts share
 * the player's record and the Keepsake file, so they depend on their order. Kept pulls the tail
 * and jaw out of the added block, and ExpectKeptWithTheNewJaw compares that jaw with the one in
 * the look's first block.
 */
namespace Halvenor.Journeys;

/// <summary>
/// A look saved by a newer client holds DNA values that this one has no gene for. Given new features, edited and saved
/// here, and read back after a restart, it keeps them as they were, with the values of ours among them as last set.
/// </summary>
static class NewerLookJourney
{
    const string Tail = "tailLength";

    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    [Journey("newer-look-kept")]
    static void SavedByANewerClient()
    {
        Given(Account.Named);
        Step("a newer client saves a look with a tail and its own reading of the jaw");
        var look = Json.Parse(DataManager.instance.GetCharacterString());
        // The jaw starts at 0 here, so a later value above 150 in this block can come only from
        // the edit.
        var settings = Json.Array(
            new Json { ["name"] = Tail, ["value"] = 200 },
            new Json { ["name"] = "jawsSize", ["value"] = 0 }
        );
        // Added at the end, which leaves the client's own block at index 0, where
        // ExpectKeptWithTheNewJaw reads it. The packed DNA is JSON held as a string, hence
        // ToString here and a second parse when reading.
        look["dna"]
            .Add(
                new Json
                {
                    ["dnaType"] = "DynamicDna",
                    ["dnaTypeHash"] = 42,
                    ["packedDna"] = new Json { ["bDnaAssetName"] = "Tails", ["bDnaSettings"] = settings }.ToString(),
                }
            );
        var uploaded = false;
        SettingsManager.instance.SetCharacter(
            look.ToString(),
            Avatar.Race,
            DataManager.instance.GetEmoteEditstring(),
            _ => uploaded = true
        );
        // The act must not end before the upload is confirmed, since the next one starts from the
        // record.
        Until(() => uploaded, what: "the newer client's look on the player's record");
    }

    [Journey("newer-look-kept", act: 2)]
    static void EditedAndSavedHere()
    {
        StartGame();
        UntilLoaded();
        Expect(Kept(DataManager.instance.GetCharacterString()) == (200, 0), "the look as the newer client saved it");

        Step("new features and the jaw reshaped in the editor, and the look saved");
        CharacterJourneys.OpenEditor();
        var features = CharacterString.Unpack(Content.BodyPresets.Ethnicity(Avatar.Race, "Asian").recipeString)!.Dna!;
        Click("Asian");
        // The features have to land before the jaw is moved, as they could otherwise overwrite the
        // slider's value.
        Until(
            () => MathF.Abs(Avatar.DnaSetters["noseWidth"].Value - features[Gene.NoseWidth]) < 0.01f,
            what: "the features' nose on the avatar"
        );
        Click("Categories/Body");
        Click("Subsections/Face");
        Slide("jawsSize/Slider", 0.95f);
        Until(() => Avatar.DnaSetters["jawsSize"].Value > 0.6f, what: "a wider jaw");
        Click("Save");
        if (Screen.Shows("No thanks"))
            Click("No thanks");
        Until(() => !CharacterSetupController.instance.UIContents.IsActive, what: "the editor closed");
        ExpectKeptWithTheNewJaw(DataManager.instance.GetCharacterString());
        File.WriteAllText(Keepsake, DataManager.instance.GetCharacterString());
    }

    [Journey("newer-look-kept", act: 3)]
    static void ReadBackAfterARestart()
    {
        StartGame();
        UntilLoaded();
        var saved = DataManager.instance.GetCharacterString();
        Expect(saved == File.ReadAllText(Keepsake), "the look on the player's record as it was saved");
        ExpectKeptWithTheNewJaw(saved);
        // Packing the rebuilt avatar gives the same string again, so the unknown tail went through
        // loading and packing unchanged.
        Expect(Avatar.Pack() == saved, "the avatar built as the saved look, jaw and all");
        Picture("newer-look-kept");
    }

    static string Keepsake => Path.Combine(App.DataFolder, "newer-look.txt");

    static void ExpectKeptWithTheNewJaw(string saved)
    {
        var jaw = Json.Parse(Json.Parse(saved)["dna"][0]["packedDna"].Text)["jawsSize"].Int;
        Expect(jaw > 150, $"the wider jaw saved, not {jaw}");
        // Both blocks must agree: if the first holds a jaw of 240, the newer one must give (200,
        // 240), and (200, 0) would mean that the edit never reached it.
        Expect(Kept(saved) == (200, jaw), $"the tail kept and the jaw in the newer block as set, not {Kept(saved)}");
    }

    /// <summary>The tail's and the jaw's values in the newer client's block, if it is there.</summary>
    static (int Tail, int Jaw)? Kept(string saved)
    {
        // A missing block gives null and a missing setting gives -1, which stays distinct from the
        // real jaw value of 0; a name listed twice would make ToDictionary throw.
        var blocks = Json.Parse(saved)["dna"].ToList(block => block);
        if (blocks.Find(block => block["dnaType"].Text == "DynamicDna") is not { } block)
            return null;
        var values = Json.Parse(block["packedDna"].Text)["bDnaSettings"]
            .ToList(setting => (setting["name"].Text, setting["value"].Int))
            .ToDictionary();
        return (values.GetValueOrDefault(Tail, -1), values.GetValueOrDefault("jawsSize", -1));
    }
}
