/*
 * Builds the buttons for profile questions that are answered from a list and saves what is picked.
 * A single choice is saved on the click, while a multiple choice toggles entries in answerInput
 * until the submit button saves its text. The Other entry swaps the buttons for a short text
 * field. answerInput holds the working answer and decides which buttons look chosen, so it must
 * hold the stored answer before GenerateChoices runs.
 */
namespace Halvenor;

// The answers that are picked from a list.
public sealed partial class ProfileEditUIItem
{
    /// <summary>
    /// The lists use this constant because GenerateChoices compares entries with it to decide which
    /// button asks for text.
    /// </summary>
    const string Other = "Other";
    const int NarrowColumns = 4;

    static readonly Color ChosenText = new(0.2f, 0.18f, 0.3f);

    static readonly string[] genderOptions = ["Male", "Female", "Non-Binary", "Gender Fluid", "Rather Not Say", Other];
    static readonly string[] sexualOrientation =
    [
        "Heterosexual",
        "Homosexual",
        "Bisexual",
        "Pansexual",
        "Questioning",
        Other,
    ];
    static readonly string[] occupation =
    [
        "Student",
        "IT",
        "Chef",
        "Hospitality Industry",
        "Surfing Instructor",
        Other,
    ];

    // csharpier-ignore
    static readonly string[] hobbies =
    [
        "Art", "Comedy", "Makeup", "Movies", "Music", "Painting", "Photography", "Reading",
        "Tatoos", "Theatre", "Writing", "Food", "Baking", "Barbecuing", "Cooking", "Food Festivals",
        "Home Brewing", "Mixology", "Nature", "Animals", "Astronomy", "Boating", "Camping", "Diving",
        "Fishing", "Gardening", "Hiking", "Horseback riding", "Hunting", "Mountain climbing", "Activism", "Antiquities",
        "Board Games", "Celebrities", "Collecting", "DIY", "Fashion", "History", "Meditation", "Philosophy",
        "Politics", "Quizzes", "Role-Playing", "Shopping", "StockMarket", "Travel", "Volunteering", "Sport",
        "Baseball", "Biking", "Cricket", "Cheerleading", "Dancing", "Football", "Golf", "Hockey",
        "Martial Arts", "Rugby", "Running", "Skiing / Snowboarding", "Soccer", "Surfing", "Swimming", "Tennis",
        "Traveling", "Volleyball", "Weight lifting", "Wrestling", "Yoga", "Technology", "Cars", "Digital Art",
        "Gaming", "Podcasts", "Programming", "Science", "Space", "Streaming",
    ];

    /// <summary>The entries of a multiple choice, which is stored as one text with commas.</summary>
    public static List<string> EntriesOf(string answer) =>
        [.. answer.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The answer with the entry taken out, or added if it was not there.</summary>
    public static string Toggled(string answer, string entry)
    {
        // "Art, Music" with "Music" toggled becomes "Art", and with "Golf" toggled "Art, Music,
        // Golf". Names must match exactly, and repeats of an entry go out together.
        var entries = EntriesOf(answer);
        if (entries.RemoveAll(chosen => chosen == entry) == 0)
            entries.Add(entry);
        return string.Join(", ", entries);
    }

    public void GenerateChoices(
        Profile profile,
        string title,
        IReadOnlyList<string> choices,
        bool variableLength,
        bool multipleChoice
    )
    {
        Arrange(TallHeight, input: null, multipleChoice ? multipleChoiceButtonSubmit : null);
        // A multiple choice leaves room under the list for its submit button; a single choice has
        // none and uses the full height.
        choiceParentViewport.SetBottom(multipleChoice ? SubmitRoom : 0);
        // Assigned and not added, so that the handler of the question shown before, which saves
        // under its own title, is replaced.
        multipleChoiceButtonSubmit.Clicked = () => SaveChoice(answerInput.Text);
        buttonParent.Require<GridLayout>().Columns = variableLength ? NarrowColumns : 1;
        buttonParent.GetInParents<ScrollView>()?.VerticalPosition = 1;

        foreach (var entry in choices)
        {
            var button = choicePrefab.Instantiate(buttonParent).Named(entry);
            button.GetInChildren<Label>()!.Text = entry;
            ShowChosen(button, entry);
            // Other is tested first, so it asks for text in a multiple choice too and is not
            // toggled like the rest.
            button.Require<Button>().Clicked =
                entry == Other ? () => AskForOther(SaveChoice)
                : multipleChoice ? () => Toggle(button, entry)
                : () => SaveChoice(entry);
        }

        // The stored answer is looked up when saving, by title. It is null for a question not
        // answered before, and Save is given that null.
        void SaveChoice(string text) => Save(profile.quizAnswers.Find(answer => answer.title == title), title, text);
    }

    /// <summary>
    /// Null means that the title has no list. The entries are themselves the stored text: renaming
    /// one leaves older answers without a chosen button, and a comma inside a multiple choice entry
    /// would make EntriesOf split it.
    /// </summary>
    static string[]? ChoicesFor(string title) =>
        title switch
        {
            "Gender" => genderOptions,
            "SexualOrientation" => sexualOrientation,
            "Occupation" => occupation,
            "Interests" or "Hobbies" => hobbies,
            _ => null,
        };

    void Toggle(SceneObject button, string entry)
    {
        var toggled = Toggled(answerInput.Text, entry);
        // The field would cut a longer text off in the middle of an entry.
        if (toggled.Length <= LongLimit)
            answerInput.Text = toggled;
        // Reads answerInput again, so a button whose entry did not fit keeps its old colours.
        ShowChosen(button, entry);
    }

    void ShowChosen(SceneObject button, string entry)
    {
        // Compares whole entries: an answer of "Digital Art" does not light up "Art", as a plain
        // text search would.
        var isChosen = EntriesOf(answerInput.Text).Contains(entry);
        button.Require<Image>().Color = isChosen ? SelectedChoiceItemBG : DeselectedChoiceItemBG;
        button.GetInChildren<Label>()!.Color = isChosen ? ChosenText : Color.White;
    }

    void AskForOther(Action<string> save)
    {
        // The buttons make way for the text field, which starts with the text it already holds.
        buttonParent.ClearChildren();
        Prepare(answerShortInput, FieldKind.Line, OtherLimit, answerShortInput.Text);
        AskForText(answerShortInput, save);
    }
}
