/*
 * Shows one profile question in a popup and sends the changed answer to the backend. Open finds
 * the stored answer by its title, fills both text fields with it, then offers either a set of
 * choices or a single text field. Submitted text goes through Save to the backend, whose reply
 * reaches Saved; that closes the popup and hands the returned profile to the settings and, if
 * there is one, to the alteration station.
 */
namespace Halvenor;

/// <summary>Edits one answer of the player's own profile, as text or as a choice. It closes once the backend has it.</summary>
public sealed partial class ProfileEditUIItem : UIItem
{
    const float ShortHeight = 350;
    const float TallHeight = 640;
    const float SubmitRoom = 63;
    const int LongLimit = 450;
    const int ShortLimit = 50;
    const int OtherLimit = 25;

    public AvatarAlterationStation? alterationStation;
    public required Template choicePrefab;
    public required SceneObject buttonParent;
    public required TextField answerInput;
    public required TextField answerShortInput;
    public required Button submit;
    public required Button multipleChoiceButtonSubmit;
    public required Label textTitle;
    public required Rectangle parentRectTransform;
    public required Rectangle choiceParentViewport;
    public required Color SelectedChoiceItemBG;
    public required Color DeselectedChoiceItemBG;

    public void Open(Profile profile, string title)
    {
        textTitle.Text = DisplayTitle(title);
        // If a title occurs twice, the last answer counts. Null means the question has no answer
        // yet, and Save then creates one.
        var record = profile.quizAnswers.FindLast(answer => answer.title == title);
        var isLong = HasLongAnswer(title);
        Prepare(answerInput, FieldKind.MultiLine, LongLimit, record?.answer);
        Prepare(answerShortInput, title == "Age" ? FieldKind.Integer : FieldKind.Line, ShortLimit, record?.answer);
        // Choices left from the question before would otherwise stand beside the new ones.
        buttonParent.ClearChildren();
        DoShow();

        if (ChoicesFor(title) is { } choices)
            GenerateChoices(profile, title, choices, choices == hobbies, multipleChoice: title == "Interests");
        else
            AskForText(isLong ? answerInput : answerShortInput, text => Save(record, title, text));
    }

    public void Close()
    {
        DoHide();
        answerInput.Owner.SetActive(false);
        submit.Owner.SetActive(false);
        buttonParent.ClearChildren();
    }

    /// <summary>
    /// Only the label uses the spaced form; answers are looked up and saved under the raw title.
    /// PetPeeves reads as Pet Peeves, while Music falls through unchanged.
    /// </summary>
    public static string DisplayTitle(string title) =>
        title switch
        {
            "TravelDestinations" => "Travel Destinations",
            "DesertIsland" => "Desert Island",
            "PetPeeves" => "Pet Peeves",
            "RelationshipStatus" => "Relationship Status",
            "SexualOrientation" => "Sexual Orientation",
            _ => title,
        };

    static bool HasLongAnswer(string title) =>
        title
            is "Bio"
                or "Music"
                or "Film"
                or "Books"
                or "Foods"
                or "TravelDestinations"
                or "DesertIsland"
                or "PetPeeves";

    static void Prepare(TextField input, FieldKind kind, int limit, string? text)
    {
        (input.Kind, input.Limit) = (kind, limit);
        input.Text = text ?? "";
        input.Placeholder?.Text = "Enter Text...";
    }

    void AskForText(TextField input, Action<string> save)
    {
        Arrange(input == answerInput ? TallHeight : ShortHeight, input, submit);
        // Assigned, not added, so the handler of an earlier question can't save into that
        // question's record. The text is read at the click, after the player has typed.
        submit.Clicked = () => save(input.Text);
        answerShortInput.Submitted = save;
        input.Focus();
    }

    /// <summary>
    /// A null input stands for a choice question: both text fields go and the viewport with the
    /// choices appears. Passing neither button hides both.
    /// </summary>
    void Arrange(float height, TextField? input, Button? button)
    {
        parentRectTransform.Height = height;
        answerInput.Owner.SetActive(input == answerInput);
        answerShortInput.Owner.SetActive(input == answerShortInput);
        choiceParentViewport.Owner.SetActive(input is null);
        submit.Owner.SetActive(button == submit);
        multipleChoiceButtonSubmit.Owner.SetActive(button == multipleChoiceButtonSubmit);
    }

    void Save(QuizAnswer? record, string title, string text)
    {
        // A record that was found is the very object in the profile given to Open, so that profile
        // shows the new text before the backend replies.
        record ??= new() { title = title, type = "choice" };
        record.answer = text;
        Client.instance.HR.UpdateProfile([record], Saved);
    }

    void Saved(Profile profile)
    {
        Close();
        SettingsManager.instance.SetProfile(profile);
        alterationStation?.SetupPersonalityInfo(profile);
    }
}
