/*
 * Turns each question into one step routine, chosen by its type. A step puts the question, opens
 * its own controls, waits for the player to advance and stores the answer as text under the
 * question's id. The steps share multipleChoiceAnswer and textAnswer, which the click handlers
 * fill in before the step reads them. When the quiz is over, SendQuizAnswers sends the collected
 * texts and can be repeated if that fails.
 */
namespace Halvenor;

// Putting a question, the simple kinds of answer, and sending them all.
public sealed partial class QuizPopoup
{
    const string OtherChoice = "Other";
    const float ChoicePauseSeconds = 0.2f;

    /// <summary>The flag code or housemate id that was picked last.</summary>
    string textAnswer = "";

    public IEnumerator<Wait> RenderQuestion(QuizQuestion question, int index)
    {
        yield return runningSequence!.PublicChangeProgressionHead(
            question.type.ToLowerInvariant() switch
            {
                "dateofbirth" or "date" => DateStep(question, index),
                "country" => CountryStep(question, index),
                "choice" or "personality" => ChoiceStep(question, index),
                "housemate" => HousemateStep(question, index),
                _ => TextStep(question, index),
            }
        );
        // Counted up only after the step, so the bar shows finished questions: the first of 8
        // brings it to 0.125. The cast keeps the division from dropping the fraction.
        progressBar.Value = (float)++progressIndex / questionCount;
    }

    public void SetAnswer(int choice) => multipleChoiceAnswer = choice;

    public void AskMultipleChoiceQuestion(QuizQuestion question)
    {
        foreach (var (index, choice) in question.choices.Index())
            if (choice == OtherChoice)
                AddButton(choice, () => AskForOwnWords(index));
            else
                AddChoice(choice, () => SetAnswer(index));
    }

    public void AnswerMultipleChoiceQuestion(int index, QuizQuestion question)
    {
        var choice = question.choices[multipleChoiceAnswer];
        // The typed words have to be read before the field is closed on the next line.
        answers[question.id] = choice == OtherChoice ? answerInput.Text : choice;
        CloseField(answerInput);
        ClearChoices();
        // Brings the second advance that ChoiceStep waits for, after a short pause.
        runningSequence!.Progress(ChoicePauseSeconds);
    }

    public void AskHousemateChoiceQuestion()
    {
        // The name is shown but the id is recorded. StartQuiz gathered a name for each id in this
        // list, so the lookup finds them all.
        foreach (var id in currentHousemateIDs ?? [])
            AddChoice(housemateNames[id], () => textAnswer = id);
    }

    public void AnswerHousemateChoiceQuestion(QuizQuestion question)
    {
        answers[question.id] = textAnswer;
        continueButton.SetActive(false);
        ClearChoices();
    }

    /// <param name="callback">Gets the personality that the answers show.</param>
    /// <param name="givenUp">The sending failed, and the player chose not to try again.</param>
    public void SendQuizAnswers(Quiz quiz, Action<string?>? callback = null, Action? givenUp = null)
    {
        // Copied once, so a retry sends the same texts even if the popup's answers have changed by
        // then.
        List<string> texts = [.. answers.Values];
        Send();

        void Send() =>
            Client.instance.HR.AnswerQuiz(
                quiz,
                texts,
                Sent,
                _ => OfferRetry("Your answers could not be sent.", Send, givenUp)
            );

        void Sent(AnsweredQuiz reply)
        {
            // Set only when the server has replied, so giving up leaves the questionnaire
            // unanswered.
            Settings.questionnaireAnswered = true;
            callback?.Invoke(reply.personality);
        }
    }

    static bool IsEmailAddress(string text) => text.Contains('@') && text.Length > 5;

    // The password was kept on the device only to authorise this change.
    static void ChangeEmail(string address) =>
        Client.instance.Auth.Change_email(
            Local.GetTempPlayerName() ?? "",
            address,
            Local.GetTempPassword() ?? "",
            _ => Local.SetTempPassword(null),
            reason => HVLogger.DebugWarning($"The e-mail address was not changed: {reason}")
        );

    /// <summary>
    /// Hides both continue buttons and removes old choices, so a step must open its own controls
    /// after this call.
    /// </summary>
    void Put(QuizQuestion question, int index)
    {
        Announce(question.question, $"Question {index + 1}. {question.question}");
        ClearChoices();
        continueButtonAgeGate.SetActive(false);
        continueButton.SetActive(false);
    }

    void AskForOwnWords(int choice)
    {
        SetAnswer(choice);
        ClearChoices();
        PollyRequests.Instance.Interupt();
        OpenField(answerInput);
    }

    IEnumerator<Wait> ChoiceStep(QuizQuestion question, int index)
    {
        Put(question, index);
        AskMultipleChoiceQuestion(question);
        yield return NextAdvance;
        AnswerMultipleChoiceQuestion(index, question);
        yield return NextAdvance;
    }

    IEnumerator<Wait> HousemateStep(QuizQuestion question, int index)
    {
        // CountryStep uses the same field; without this, a quiz with no housemates would record
        // the country code here.
        textAnswer = "";
        if (currentHousemateIDs is [_, ..])
        {
            Put(question, index);
            AskHousemateChoiceQuestion();
            yield return NextAdvance;
        }
        // Runs even when nothing was asked, so the question still has an entry among the answers.
        AnswerHousemateChoiceQuestion(question);
    }

    IEnumerator<Wait> TextStep(QuizQuestion question, int index)
    {
        while (true)
        {
            Put(question, index);
            OpenField(answerInput);
            // Needs a space on both sides: "your email address" counts, a question that ends in
            // "email?" doesn't.
            var isEmail = question.question.Contains(" email ", StringComparison.OrdinalIgnoreCase);
            // An address not yet begun is no wrong one: the field waits for it.
            yield return NextAdvance;
            while (isEmail && answerInput.Text.Trim() == "")
            {
                RefocusOpenField();
                yield return NextAdvance;
            }

            // Stored before it is checked; a refused address is overwritten on the next round, as
            // the key is the same.
            var typed = answers[question.id] = CloseField(answerInput);
            if (!isEmail)
                yield break;
            if (IsEmailAddress(typed))
            {
                ChangeEmail(typed);
                yield break;
            }
            yield return Say("Email not valid, please try again.");
        }
    }
}
