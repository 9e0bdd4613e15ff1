namespace Halvenor;

// The first-run questionnaire's handlers. The scene that shows the questionnaire sets its pages and inputs.
public sealed partial class DataController
{
    /// <summary>Set once the questionnaire has been offered, whether it was answered or put off.</summary>
    public static string questionaireOfferedKey = "questionaireOffered";

    /// <summary>Opens the questionnaire and runs its argument once it is finished or put off; set by the scene.</summary>
    public static Action<Action>? OpenQuestionaire;

    public TextField textName = null!;
    public Animator menuAnimator = null!;
    public SceneObject[] QuestionaireParts = [];
    public TextField inputQuestionsMovies = null!;
    public TextField inputQuestionsBands = null!;
    public TextField inputQuestionsBooks = null!;
    public TextField inputQuestionsBelief = null!;
    public TextField inputQuestionsPolitics = null!;
    public TextField inputQuestionsBest = null!;
    public TextField inputQuestionsWorst = null!;

    public void ContinueWithName()
    {
        if (textName.Text != "")
            Advance("nameDone", (playerNameKey, textName.Text));
    }

    public void ContinueWithSelfie() => Advance("selfieDone");

    public void SelectMale() => Advance("genderDone", (playerGenderKey, DataManager.MaleRace));

    public void SelectFemale() => Advance("genderDone", (playerGenderKey, DataManager.FemaleRace));

    public void QuestionaireDonePart(int part)
    {
        QuestionaireParts[part].SetActive(false);
        QuestionaireParts[part + 1].SetActive(true);
    }

    /// <summary>Keeps the answers from the questionnaire's last page, which is the one on show.</summary>
    public void QuestionaireDone()
    {
        QuestionaireParts[^1].SetActive(false);
        Advance(
            "questionaireDone",
            (playerProfileKeyMovies, inputQuestionsMovies.Text),
            (playerProfileKeyBands, inputQuestionsBands.Text),
            (playerProfileKeyBooks, inputQuestionsBooks.Text),
            (playerProfileKeyBelief, inputQuestionsBelief.Text),
            (playerProfileKeyPolitics, inputQuestionsPolitics.Text),
            (playerProfileKeyBest, inputQuestionsBest.Text),
            (playerProfileKeyWorst, inputQuestionsWorst.Text)
        );
        CarryIntoTheProfile(
            ("Film", inputQuestionsMovies.Text),
            ("Music", inputQuestionsBands.Text),
            ("Books", inputQuestionsBooks.Text)
        );
    }

    /// <summary>
    /// The questions that the profile's own answers ask too take the player's answers from here, so that the profile
    /// doesn't ask them again: each that was answered and differs from the profile's goes to the server in one request.
    /// </summary>
    static void CarryIntoTheProfile(params ReadOnlySpan<(string Title, string Text)> answers)
    {
        var (client, settings) = (Client.instance.OrNull(), SettingsManager.instance.OrNull());
        if (client is not { isUser: true } || settings is null)
            return;
        var held = settings.getProfile()?.quizAnswers ?? [];
        var changed = new List<QuizAnswer>();
        foreach (var (title, typed) in answers)
        {
            var text = typed.Trim();
            if (text != "" && held.FindLast(answer => answer.title == title)?.answer != text)
                changed.Add(
                    new QuizAnswer
                    {
                        title = title,
                        answer = text,
                        type = "choice",
                    }
                );
        }
        if (changed.Count > 0)
            client.HR.UpdateProfile(changed, settings.SetProfile);
    }

    /// <summary>
    /// Offers the questionnaire the first time an avatar is made on this device, then goes on with
    /// <paramref name="then"/>; any later time it goes straight on.
    /// </summary>
    public void OfferQuestionaireOnce(Action then)
    {
        if (OpenQuestionaire is not { } open || Stored.Values.GetInt(questionaireOfferedKey) == 1)
        {
            then();
            return;
        }
        Stored.Values.SetInt(questionaireOfferedKey, 1);
        Stored.Values.Save();
        open(then);
    }

    public string GetplayerProfileKeyMovies() => Stored.Values.GetString(playerProfileKeyMovies);

    public string GetplayerProfileKeyBands() => Stored.Values.GetString(playerProfileKeyBands);

    public string GetplayerProfileKeyBooks() => Stored.Values.GetString(playerProfileKeyBooks);

    public string GetplayerProfileKeyBelief() => Stored.Values.GetString(playerProfileKeyBelief);

    public string GetplayerProfileKeyPolitics() => Stored.Values.GetString(playerProfileKeyPolitics);

    public string GetplayerProfileKeyBest() => Stored.Values.GetString(playerProfileKeyBest);

    public string GetplayerProfileKeyWorst() => Stored.Values.GetString(playerProfileKeyWorst);

    public string GetplayerProfileKeyPicture() => Stored.Values.GetString(playerProfileKeyPicture);

    void Advance(string trigger, params ReadOnlySpan<(string Key, string Text)> answers)
    {
        foreach (var (key, text) in answers)
            Stored.Values.SetString(key, text);
        Stored.Values.Save();
        menuAnimator.SetTrigger(trigger);
    }
}
