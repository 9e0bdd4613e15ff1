/*
 * Collects the player's answer and sends it on. OfferTexts and OfferHousemates build the entries,
 * whose clicks lead to OptionSelected or OptionDeselected; these update picks and call
 * ContinueButtonPressed, which submits as soon as the answer is complete for its question type.
 * Submit chooses the receiver by question type and ends with ClearAll.
 */
namespace Halvenor;

// The choices on offer, the picks made among them, and where an answer goes.
public sealed partial class DiaryRoomScreen
{
    readonly List<string> picks = [];

    public string optionSelectedString => string.Join(';', picks);

    public void OptionSelected(string choice)
    {
        // With toChoose at 0 or below, a new choice replaces the old one. With toChoose at 2,
        // picking A and then B gives "A;B", and the second pick submits a ChooseMultiple question
        // at once, without a press on the continue button.
        if (toChoose <= 0 || picks is [])
            picks.Clear();
        else if (picks.Contains(choice))
            return;
        else
            Disable(choice);

        if (picks is [] || picks.Count < toChoose)
            picks.Add(choice);
        ContinueButtonPressed();
    }

    public void OptionDeselected(string choice)
    {
        if (toChoose > 0 && !picks.Remove(choice))
            return;
        ContinueButtonPressed();
    }

    public void ContinueButtonPressed()
    {
        var answer = currentQuestionType == QuestionType.Text ? answerInputField.Text.Trim() : optionSelectedString;
        var isComplete = currentQuestionType switch
        {
            QuestionType.Message => true,
            QuestionType.ChooseMultiple => picks.Count == toChoose,
            _ => answer != "",
        };
        if (isComplete)
            Submit(answer);
    }

    /// <summary>
    /// Goes past the completeness test, so an unanswered question can still reach its receiver,
    /// with an empty answer.
    /// </summary>
    public void QuestionTimedOut() => Submit("");

    void Submit(string answer)
    {
        var house = HouseManager.instance;
        switch (currentQuestionType)
        {
            case QuestionType.FastestFinger when GameManager.instance.OrNull()?.PlayingGame is { } game:
                house.CurrentHouse?.interactions?.answerGameQuestion(game.ID, answer);
                break;
            case QuestionType.choosePlayer:
            // The condition belongs to MultipleChoice alone; choosePlayer goes this way whatever
            // the game type. A question that matches no case sends nothing, yet ClearAll still
            // runs.
            case QuestionType.MultipleChoice when currentGameType == GameManager.GameType.None:
                house.AnswerGameQuestion(currentGameID ?? "", answer);
                break;
        }
        ClearAll();
    }

    void OfferTexts(IEnumerable<string> choices)
    {
        answerChooseParent.SetActive(true);
        foreach (var choice in choices)
        {
            // The entry is named after its choice because Disable finds it by that name;
            // housemates' entries are named by id for the same reason.
            var entry = answerChooseStringObject.Instantiate(answerChooseParent).Named(choice);
            entry.Find("Text")!.Require<Label>().Text = choice;
            entry.Require<Button>().Clicked += () => OptionSelected(choice);
        }
    }

    void OfferHousemates(IEnumerable<string> ids)
    {
        answerChooseParent.SetActive(true);
        answerChooseHousemateParent.SetActive(true);
        foreach (var id in ids)
        {
            var entry = answerChooseHousemateObject.Instantiate(answerChooseHousemateParent).Named(id);
            entry.Find("Name")!.Require<Label>().Text = HouseManager.instance.GetPlayerForID(id)?.playerName ?? id;
            entry.Require<Button>().Clicked += () => TurnOver(id, entry.Find("Selected")!);
        }
    }

    void TurnOver(string id, SceneObject mark)
    {
        // The mark's visibility is the record of whether this housemate is selected, so it decides
        // which way the click goes.
        if (mark.ActiveSelf)
            OptionDeselected(id);
        else
            OptionSelected(id);
        mark.SetActive(!mark.ActiveSelf);
    }

    void Disable(string choice)
    {
        foreach (var entry in answerChooseParent.Children.Concat(answerChooseHousemateParent.Children))
            if (entry.Name == choice)
                entry.Require<Button>().Interactable = false;
    }
}
