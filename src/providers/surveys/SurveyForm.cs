namespace Halvenor.Providers;

public sealed record SurveyQuestion(string Text, IReadOnlyList<string> Answers);

/// <summary>A questionnaire on screen, one question at a time, that the player may leave at any point.</summary>
public sealed class SurveyForm : Component
{
    readonly List<int> answers = [];

    public required IReadOnlyList<SurveyQuestion> Questions { get; init; }

    /// <summary>Draws a question: it, its number from 0, and how many there are.</summary>
    public required Action<SurveyQuestion, int, int> ShowQuestion { get; init; }

    /// <summary>Told the answers once the last is given, or none if the player left.</summary>
    public Action<IReadOnlyList<int>?>? Ended { get; set; }

    public IReadOnlyList<int> Answers => answers;

    public void Answer(int choice)
    {
        if (answers.Count >= Questions.Count || choice < 0 || choice >= Questions[answers.Count].Answers.Count)
            return;
        answers.Add(choice);
        if (answers.Count < Questions.Count)
            ShowQuestion(Questions[answers.Count], answers.Count, Questions.Count);
        else
            End(answers);
    }

    public void Cancel() => End(null);

    protected override void OnEnable()
    {
        answers.Clear();
        ShowQuestion(Questions[0], 0, Questions.Count);
    }

    void End(IReadOnlyList<int>? given)
    {
        var ended = Ended;
        Ended = null;
        Owner.Destroy();
        ended?.Invoke(given);
    }
}
