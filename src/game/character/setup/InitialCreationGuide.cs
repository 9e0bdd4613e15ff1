/*
 * Takes guests and temporary accounts through a fixed series of editor categories, then saves the
 * result and hands over to the ordinary editor. CheckCreationGuideRequired lays out the screen and
 * starts at the introduction; Next and Previous pass through Step, which limits the pace and lets
 * the station settle purchases before GoTo moves. Arriving one past the last category runs Finish.
 * LayOut switches between the guided and the ordinary screen, and on ending clears
 * progressTracker, without which Step ignores clicks.
 */
namespace Halvenor;

/// <summary>Walks a player who has no account yet through the editor, one category at a time.</summary>
public sealed class InitialCreationGuide : Component
{
    const int Introduction = -1;
    const float SecondsBetweenSteps = 0.5f;
    const string GenderQuestion = "Gender";

    public required AvatarAlterationStation avatarAlterationStation;
    public required Button nextButton;
    public required Button previousButton;
    public required Button maleButton;
    public required Button femaleButton;
    public required Button loginButton;
    /// <summary>
    /// The order of the steps, each entry being an index into the station's categories. With
    /// entries 2 and 0, position 0 opens category 2, position 1 opens category 0 and position 2
    /// finishes.
    /// </summary>
    public required List<int> categoryIndices;
    public required CanvasGroup categoriesCanvasGroup;
    public required Rectangle recipeRect;
    public required Rectangle presetRect;
    public required Rectangle skinColorRect;
    public required SceneObject CategoryTitle;
    public required Label GenderText;
    public TutorialSequencer? FirstScreenNotice;
    public ProfileEditUIItem? profileEditUIItem;

    /// <summary>Told the position reached, which is -1 at the introduction, and nothing when there is no guide.</summary>
    public Action<int?>? Stepped;

    /// <summary>
    /// While the guide's steps stand beside the editor's card rather than over its top, the card's lists keep their
    /// usual depth.
    /// </summary>
    public bool StepsStandAside
    {
        get => stepsStandAside;
        set
        {
            stepsStandAside = value;
            // Enabled doubles as the sign that the guide is running, because LayOut sets it to
            // match.
            LayOutLists(isGuided: Enabled);
        }
    }

    bool stepsStandAside;
    int? progressTracker;
    /// <summary>
    /// Starts at minus infinity so that the first click is never too soon.
    /// </summary>
    float LastTimeNavigated = float.NegativeInfinity;

    AvatarAlterationStation Station => avatarAlterationStation;

    public bool CheckCreationGuideRequired()
    {
        var isRequired = Client.instance.isGuest || DataManager.instance.HasTemporaryAccount();
        // Laid out in both cases, so a player who needs no guide gets the ordinary screen back.
        LayOut(isGuided: isRequired);
        if (!isRequired)
            return false;
        Station.DisplayCategories(false);
        (nextButton.Clicked, previousButton.Clicked) = (Next, Previous);
        GoTo(Introduction);
        return true;
    }

    public void Next() => Step(direction: 1);

    public void Previous() => Step(direction: -1);

    public void OpenGenderPopup()
    {
        if (SettingsManager.instance.getProfile() is { } profile)
            profileEditUIItem?.Open(profile, GenderQuestion);
    }

    /// <param name="gender">A JSON value, which is to say a text in quotes.</param>
    public void SetGender(string gender)
    {
        // The brackets turn the argument into a JSON array of one, from which the plain text is
        // read. The argument "Female", quotes included, becomes ["Female"] and yields Female
        // without quotes.
        var answer = new Json
        {
            ["title"] = GenderQuestion,
            ["answer"] = Json.Parse($"[{gender}]")[0].Text,
            ["type"] = "choice",
        };
        Client.instance.HR.UpdateProfile([new QuizAnswer(answer)], SettingsManager.instance.SetProfile);
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnDisable() => Enabled = false;

    protected override void OnUpdate()
    {
        // Read from the profile every frame, so a new answer shows up without a callback. Until
        // there is one the label keeps its text.
        var answers = SettingsManager.instance.getProfile()?.quizAnswers;
        if (answers?.Find(static answer => answer.title == GenderQuestion) is { } gender)
            GenderText.Text = gender.answer;
    }

    void Step(int direction)
    {
        // A click within half a second of the last accepted one is dropped and does not restart
        // the wait.
        if (progressTracker is not { } position || Time.Elapsed - LastTimeNavigated < SecondsBetweenSteps)
            return;
        LastTimeNavigated = Time.Elapsed;
        // The target is worked out from the position at the time of the click. With three
        // categories the range is -1 to 3: Next from 2 gives 3, which finishes, and Previous from
        // -1 stays at -1.
        Station.AfterSettlingPurchase(() =>
            GoTo(Maths.Clamp(position + direction, Introduction, categoryIndices.Count))
        );
    }

    void GoTo(int position)
    {
        // Checked before the list is indexed, since this position lies one past its last entry.
        if (position == categoryIndices.Count)
        {
            Finish();
            return;
        }
        progressTracker = position;
        previousButton.Owner.SetActive(position != Introduction);
        if (position == Introduction)
            Introduce();
        else
            Station.OnCategoryClick(Station.categories[categoryIndices[position]]);
        Stepped?.Invoke(position);
    }

    void Introduce()
    {
        // The notice is started only when it is not already showing, so coming back to the
        // introduction does not restart it.
        if (FirstScreenNotice is { Owner.ActiveSelf: false })
        {
            FirstScreenNotice.Owner.SetActive(true);
            FirstScreenNotice.StartTutorialAfterLoadingScreen(0.1f);
        }
        // Runs the station's back handler as though the button had been pressed.
        Station.backButton.Clicked?.Invoke();
    }

    void Finish()
    {
        LayOut(isGuided: false);
        Station.DisplayCategories(true);

        var (avatar, data) = (CharacterSetupController.instance.Avatar, DataManager.instance);
        // Packed once, so that DataManager and SettingsManager are given the same character.
        var character = avatar.Pack(DataController.characterStringKey);
        data.SetCharacterString(character, avatar.Race, true);
        SettingsManager.instance.SetCharacter(
            character,
            avatar.Race,
            avatar.DnaSetters["height"].Value,
            avatar.DnaSetters["generalFat"].Value,
            data.GetEmoteEditstring()
        );
        Station.Open(avatar, withSkin: true);
    }

    /// <summary>The editor's lists begin under the card's title, and lower while the guide's steps stand over it.</summary>
    void LayOutLists(bool isGuided)
    {
        var top = isGuided && !stepsStandAside ? -150 : -30;
        foreach (var list in (Rectangle[])[recipeRect, presetRect])
            list.OffsetMax = list.OffsetMax with { Y = top };
    }

    void LayOut(bool isGuided)
    {
        CategoryTitle.SetActive(true);
        // Passed as an argument because Enabled is not updated until further down.
        LayOutLists(isGuided);
        skinColorRect.AnchoredPosition = new(isGuided ? 175 : 425, 10);
        Station.saveButton.Owner.SetActive(!isGuided);
        foreach (var button in (Button[])[nextButton, previousButton, maleButton, femaleButton, loginButton])
            button.Owner.SetActive(isGuided);
        categoriesCanvasGroup.Alpha = isGuided ? 0 : 1;
        categoriesCanvasGroup.Owner.SetActive(!isGuided);
        Enabled = isGuided;
        // What follows only ends a guide. At the start of one, GoTo sets the position and tells
        // the listeners.
        if (isGuided)
            return;
        FirstScreenNotice?.Owner.SetActive(false);
        progressTracker = null;
        Stepped?.Invoke(null);
    }
}
