/*
 * Fills the panel with flags, picks one in advance and records the two-letter code of the one
 * confirmed. Featured countries are inserted first and then the full list, so a featured flag
 * appears twice. Each click goes to PickFlag, which keeps the current pick in textAnswer and
 * advances the quiz when the same country is clicked again. CountryStep then stores the code and
 * empties the panel.
 */
namespace Halvenor;

// The list of flags. A flag is picked by one click and confirmed by a second.
public sealed partial class QuizPopoup
{
    /// <summary>Flags are built-in sprites, listed as this followed by their country's two-letter code.</summary>
    public const string FlagsFolder = "Flags/";
    public const int FlagColumns = 3;

    const string FirstPick = "IE";
    /// <summary>
    /// Counted from zero, so this is the second place in the list.
    /// </summary>
    const int FirstPickPosition = 1;

    static readonly string[] FeaturedCountries = ["US", "CN", "CA", "GB", "BR"];

    public required Template flagPrefab;
    public required SceneObject flagsParent;
    public required AlphabetScroll alphabetScroll;
    public Highligh? flagHighlight;

    /// <summary>
    /// Three levels above the list in the scene; putting the list at another depth would make this
    /// switch a different object.
    /// </summary>
    SceneObject FlagPanel => flagsParent.Parent!.Parent!.Parent!;

    public void AskCountryQuestion()
    {
        FlagPanel.SetActive(true);
        // Cleared before the first pick, because PickFlag would take a leftover code equal to the
        // new pick for a confirmation.
        textAnswer = "";
        continueButton.SetActive(false);

        var flags = LoadFlags();
        foreach (var flag in flags.Where(flag => FeaturedCountries.Contains(flag.Name)))
            InsertFlagToParent(flag);
        // Only this second pass goes to the letter strip, which therefore gets the alphabetical
        // entries without the featured copies.
        alphabetScroll.Initialize(flags.ConvertAll(InsertFlagToParent), FlagColumns);
        // InsertFlagToParent has moved the IE entry to this place. As it is already picked, a
        // single click on it confirms.
        PickFlag(flagsParent.Children[FirstPickPosition]);
    }

    public SceneObject InsertFlagToParent(Sprite flag)
    {
        var entry = flagPrefab.Instantiate(flagsParent).Named(flag.Name);
        entry.Find("Flag")!.Require<Image>().Sprite = flag;
        entry.GetInChildren<Label>(includeInactive: true)!.Text = Local.getflagData(flag.Name);
        entry.Require<Button>().Clicked += () => PickFlag(entry);
        if (flag.Name == FirstPick)
            entry.SiblingIndex = FirstPickPosition;
        return entry;
    }

    public void AnswerCountryQuestion(QuizQuestion question)
    {
        answers[question.id] = textAnswer;
        // Moved out of the list first, so that clearing the list can't take the highlight with it.
        flagHighlight?.Owner.SetParent(FlagPanel, keepWorldPose: false);
        FlagPanel.SetActive(false);
        continueButton.SetActive(false);
        flagsParent.ClearChildren();
    }

    static List<Sprite> LoadFlags() =>
        [
            .. ContentLibrary
                .Current.BuiltIn.Entries.Where(entry => entry.Name.StartsWith(FlagsFolder, StringComparison.Ordinal))
                .Select(entry => (Sprite)entry.Value)
                .Where(flag => Local.getflagData(flag.Name) != "")
                // By the country's name, the words the list and its letter strip show.
                .OrderBy(flag => Local.getflagData(flag.Name), StringComparer.InvariantCultureIgnoreCase)
                .ThenBy(flag => flag.Name, StringComparer.Ordinal),
        ];

    void PickFlag(SceneObject entry)
    {
        // Compared by country and not by entry: clicking the featured US and then the US further
        // down confirms it.
        if (entry.Name == textAnswer)
        {
            ContinueByClick();
            return;
        }
        textAnswer = entry.Name;
        flagHighlight?.MoveTo(entry);
    }

    IEnumerator<Wait> CountryStep(QuizQuestion question, int index)
    {
        Put(question, index);
        AskCountryQuestion();
        yield return NextAdvance;
        AnswerCountryQuestion(question);
    }
}
