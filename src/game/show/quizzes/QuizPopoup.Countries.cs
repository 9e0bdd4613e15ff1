namespace Halvenor;

// The list of flags. A flag is picked by one click and confirmed by a second.
public sealed partial class QuizPopoup
{
    /// <summary>A built-in list of sprites, each named by its country's code.</summary>
    public const string FlagsAsset = "Flags";
    public const int FlagColumns = 3;

    const string FirstPick = "IE";
    const int FirstPickPosition = 1;

    static readonly string[] FeaturedCountries = ["US", "CN", "CA", "GB", "BR"];

    public required Template flagPrefab;
    public required SceneObject flagsParent;
    public required AlphabetScroll alphabetScroll;
    public Highligh? flagHighlight;

    SceneObject FlagPanel => flagsParent.Parent!.Parent!.Parent!;

    public void AskCountryQuestion()
    {
        FlagPanel.SetActive(true);
        textAnswer = "";
        var flags = ContentLibrary
            .Current.BuiltIn.Find<Sprite[]>(FlagsAsset)!
            .OrderBy(flag => flag.Name, StringComparer.Ordinal)
            .ToList();
        alphabetScroll.Initialize(flags.ConvertAll(flag => flag.Name), FlagColumns);
        continueButton.SetActive(false);

        foreach (var flag in flags.Where(flag => FeaturedCountries.Contains(flag.Name)).Concat(flags))
            InsertFlagToParent(flag);
        Layout.Flush();
        PickFlag(flagsParent.Children[FirstPickPosition]);
    }

    public void InsertFlagToParent(Sprite flag)
    {
        var entry = flagPrefab.Instantiate(flagsParent).Named(flag.Name);
        entry.Find("Flag")!.Require<Image>().Sprite = flag;
        entry.GetInChildren<Label>(includeInactive: true)!.Text = Local.getflagData(flag.Name);
        entry.Require<Button>().Clicked += () => PickFlag(entry);
        if (flag.Name == FirstPick)
            entry.SiblingIndex = FirstPickPosition;
    }

    public void AnswerCountryQuestion(QuizQuestion question)
    {
        answers[question.id] = textAnswer;
        FlagPanel.SetActive(false);
        continueButton.SetActive(false);
        foreach (var entry in flagsParent.Children.Where(child => child.Name != "Highlight").ToArray())
            entry.Destroy();
    }

    void PickFlag(SceneObject entry)
    {
        if (entry.Name == textAnswer)
        {
            Continue();
            return;
        }
        textAnswer = entry.Name;
        flagHighlight?.MoveTo(entry.Rect);
    }

    IEnumerator<Wait> CountryStep(QuizQuestion question, int index)
    {
        Put(question, index);
        AskCountryQuestion();
        yield return NextAdvance;
        AnswerCountryQuestion(question);
    }
}
