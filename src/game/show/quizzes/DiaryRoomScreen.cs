/*
 * Shows a question by clearing the screen, putting and speaking the text, then opening the widgets
 * that the question's type calls for. The GameQuestion form and the fastest-finger form both go
 * through the long ShowQuestion, and start the clock only after it has returned. The current
 * fields remember what was asked last; closing the screen leaves them as they are. Closing by
 * hand, closing after a delay and running out of time all end in ClearAll, which also runs at
 * creation.
 */
namespace Halvenor;

/// <summary>Puts one question to the player against the clock, and sends some kinds of answer to the running game.</summary>
public sealed partial class DiaryRoomScreen : Component
{
    /// <summary>
    /// TypeNamed parses these names from the text in a GameQuestion, so renaming a member changes
    /// which questions are understood.
    /// </summary>
    public enum QuestionType
    {
        Text,
        Reaction,
        choosePlayer,
        Vote,
        Message,
        MultipleChoice,
        ChooseMultiple,
        FastestFinger,
    }

    /// <summary>
    /// Passed as choicesFromAnswer when the choices don't depend on an earlier answer. It decides
    /// what an empty list means to ChooseMultiple.
    /// </summary>
    const int NoEarlierAnswer = -1;
    const float FastestFingerSeconds = 10;

    public static DiaryRoomScreen instance = null!;

    static readonly string[] Reactions = ["angry", "sad", "love", "up", "down"];

    public required Label questionText;
    public required TimerIcon timer;
    public required SceneObject answerInputFieldParent;
    public required TextField answerInputField;
    public required SceneObject answerChooseParent;
    public required SceneObject answerChooseHousemateParent;
    public required Template answerChooseHousemateObject;
    public required Template answerChooseStringObject;
    public required SceneObject answerJustContinue;

    public QuestionType currentQuestionType;
    public string? currentGameID;
    public GameManager.GameType currentGameType = GameManager.GameType.None;
    public int currentQuestionLength;

    /// <summary>How many picks the question needs; 0 for a single one.</summary>
    public int toChoose;

    static IEnumerable<string> Everyone => HouseManager.instance.GetPlayersDictionary().Keys;
    static IEnumerable<string> Nominees =>
        Everyone.Where(id => HouseManager.instance.GetPlayerForID(id)!.houseMate.nominated);

    /// <summary>
    /// The question's label stands for the whole screen: Put and the Json form switch it on,
    /// ClearAll switches it off.
    /// </summary>
    public bool IsOpen() => questionText.Owner.ActiveSelf;

    public void ShowQuestion(
        QuestionType type,
        string question,
        IReadOnlyList<string>? choices,
        string? gameId,
        int picksNeeded,
        int choicesFromAnswer,
        GameManager.GameType gameType
    )
    {
        // Must come first: it hides every answer widget and empties the lists, so whatever is
        // opened below belongs to this question alone.
        ClearAll();
        (currentGameType, currentGameID, currentQuestionType, toChoose) = (gameType, gameId, type, picksNeeded);
        Put(question, spoken: question);

        answerInputFieldParent.SetActive(type == QuestionType.Text);
        answerJustContinue.SetActive(type == QuestionType.Message);
        // Text and Message have no case, because the two lines above have already opened all they
        // need.
        switch (type)
        {
            case QuestionType.Reaction:
                OfferTexts(Reactions);
                break;
            case QuestionType.MultipleChoice or QuestionType.FastestFinger:
                OfferTexts(choices ?? []);
                break;
            case QuestionType.choosePlayer:
                OfferHousemates(Everyone);
                break;
            case QuestionType.Vote:
                // Null and an empty list both fall back to the nominees.
                OfferHousemates(choices is [_, ..] ? choices : Nominees);
                break;
            case QuestionType.ChooseMultiple:
                // An empty list means everyone only when no earlier answer was involved. With no
                // choices and choicesFromAnswer at -1 all housemates are offered; with it at 2 and
                // an empty list, nobody is.
                OfferHousemates(choices is [_, ..] || choicesFromAnswer != NoEarlierAnswer ? choices ?? [] : Everyone);
                break;
        }
    }

    public void ShowQuestion(GameQuestion question, GameManager.GameType gameType)
    {
        ShowQuestion(
            TypeNamed(question.type),
            question.question,
            question.choices,
            question.gameId,
            0,
            NoEarlierAnswer,
            GameManager.GameType.None
        );
        // Started last, since ShowQuestion goes through ClearAll, which stops the timer.
        timer.StartTimer(question.timeToAnswer);
    }

    /// <summary>Only opens the screen: a question in this form gets no widgets.</summary>
    public void ShowQuestion(Json question, GameManager.GameType gameType) => questionText.Owner.SetActive(true);

    public void ShowQuestionFastestFinger(string question, IReadOnlyList<string> choices, GameManager.GameType gameType)
    {
        // ShowQuestion doesn't touch this field, so setting it before the call is as good as
        // after.
        currentQuestionLength = 1;
        ShowQuestion(QuestionType.FastestFinger, question, choices, null, 0, NoEarlierAnswer, gameType);
        timer.StartTimer(FastestFingerSeconds);
    }

    public void ShowMessage(string text)
    {
        ClearAll();
        Put(text, spoken: text.Replace('"', ' '));
    }

    public void CloseAndHide() => ClearAll();

    public void CloseAndHide(float delay) => After(delay, ClearAll);

    protected override void OnCreate()
    {
        instance = this;
        timer.onTimerComplete += TimerEnded;
        ClearAll();
    }

    /// <summary>
    /// Case is ignored, so "chooseplayer" finds choosePlayer. An unknown name throws while the
    /// arguments are still being worked out, before the screen has been cleared.
    /// </summary>
    static QuestionType TypeNamed(string name) => Enum.Parse<QuestionType>(name, ignoreCase: true);

    void Put(string shown, string spoken)
    {
        PollyRequests.Instance.RequestSentence(spoken, "Game", true, null);
        questionText.Text = shown;
        questionText.Owner.SetActive(true);
    }

    void TimerEnded() => ClearAll();

    /// <summary>
    /// Leaves the type, game id, game type and number of picks alone; they keep describing the last
    /// question until the next one replaces them.
    /// </summary>
    void ClearAll()
    {
        foreach (
            var part in (SceneObject[])
                [
                    questionText.Owner,
                    answerInputFieldParent,
                    answerChooseParent,
                    answerChooseHousemateParent,
                    answerJustContinue,
                ]
        )
            part.SetActive(false);
        timer.StopTimer();
        answerInputField.Text = "";
        picks.Clear();
        answerChooseParent.ClearChildren();
        answerChooseHousemateParent.ClearChildren();
    }
}
