/*
 * Leads an interview from request to close. StartQuiz notes the housemates and starts a routine
 * that loads the studio if needed, seats the avatar and fetches the quiz; BeginInterview then
 * picks the sequence for it. A daily quiz skips the studio and goes from FetchQuiz straight to
 * Begin. LeaveStudio undoes EnterStudio, and is reached when the quiz is finished, when it can't
 * be had and when the player is too young.
 */
using Halvenor.Quizes;

namespace Halvenor;

// Opening and closing a quiz, and the studio that the interviews are held in.
public sealed partial class QuizPopoup
{
    public const string StudioBundle = "interview";
    public const string StudioAsset = "studio backdrop";

    const float MixSeconds = 0.25f;
    const int WatchTab = 1;
    const int PlayerTab = 2;

    public required AudioMixerSnapshot interviewsnapshot;
    public List<AudioMixerSnapshot> menuSnapshots = [];

    /// <summary>Loaded by the first interview, and kept from then on.</summary>
    public SceneObject? CharacterBackgroundScenery;

    readonly Dictionary<string, string> housemateNames = [];
    /// <summary>
    /// Null while the avatar is not seated for an interview.
    /// </summary>
    Vector3? standingPlace;
    List<string>? currentHousemateIDs;
    string? currentHouseId;

    public string? CurrentHouseId => currentHouseId;

    static CharacterSetupController Creator => CharacterSetupController.instance;

    public void StartQuiz(string quizId, List<string>? housemateIds, string? houseId)
    {
        (currentHousemateIDs, currentHouseId) = (housemateIds, houseId);

        // The house will be gone by the time that the question about housemates is asked.
        foreach (var id in housemateIds ?? [])
            housemateNames[id] = HouseManager.instance.GetPlayerForID(id)?.playerName ?? id;
        // Run by HouseManager, so it doesn't depend on this popup, which Begin shows only once the
        // quiz has arrived.
        HouseManager.instance.StartRoutine(CO_StartQuiz(quizId));
    }

    /// <param name="onComplete">Also called when the quiz can't be had.</param>
    public void StartDailyQuiz(string quizId, Action onComplete) =>
        FetchQuiz(
            quizId,
            quiz => Begin(new DailyQuizSequence(quiz, this) { OnQuizComplete = onComplete }, quiz),
            onComplete
        );

    /// <summary>The teaser takes over the loading screen; without one, the screen is hidden here.</summary>
    public IEnumerator<Wait> PlayTeaser()
    {
        if (HasTemporaryName)
        {
            TeaserManager.instance.StartTeaser();
            yield return Await(TeaserWait);
        }
        else
        {
            yield return Await(() => QuestionWait(0.5f));
            LoadingScreenOpaque.instance.DoHide();
        }
    }

    public IEnumerator<Wait> TeaserWait()
    {
        // Gives the teaser a frame to get going; if it weren't in progress yet, the next wait
        // would be over at once.
        yield return Wait.Frame;
        yield return Wait.While(TeaserManager.IsTeaserInProgress);
        Continue();
    }

    public void ClearUpQuizUI()
    {
        Creator.HideCharacterScreen();
        LoadingScreenOpaque.instance.DoShow(
            "Submitting completed application",
            LoadingAnimationStyle.fastEyeTransition
        );
        LeaveStudio();
        // Repeated because LeaveStudio has just switched to the player tab and asked for the
        // character to be shown there.
        Creator.HideCharacterScreen();
        // Comes last, since LeaveStudio selects the player tab and would undo the move to the
        // watch tab.
        FollowWatchRedirect();
    }

    static void FollowWatchRedirect()
    {
        if (Settings.GetWatchPlayerRedirect() is not { } player)
            return;
        BottomBarUI.instance.ButtonPressed(WatchTab);
        if (HouseListing.instance.OrNull() is { } listing)
        {
            listing.OpenSearchMode();
            // A player without a house name is searched for by their own name.
            listing.SearchBarSearchBar.Text = string.IsNullOrEmpty(player.houseName) ? player.name : player.houseName;
        }
        // Cleared even when there was no listing to search, so a redirect is followed at most
        // once.
        Settings.ClearWatchPlayerRedirect();
    }

    static void FetchQuiz(string quizId, Action<Quiz> arrived, Action givenUp) =>
        Client.instance.HR.GetQuiz(
            quizId,
            arrived,
            _ => OfferRetry("The questions could not be fetched.", () => FetchQuiz(quizId, arrived, givenUp), givenUp)
        );

    /// <summary>
    /// Closing the dialog without choosing counts as "Not now", so a caller that waits for givenUp
    /// hears of it either way.
    /// </summary>
    static void OfferRetry(string problem, Action retry, Action? givenUp) =>
        Dialogs.Show("Connection Problem", problem, new("Try again", retry), new("Not now", givenUp)).Dismissed =
            givenUp;

    IEnumerator<Wait> CO_StartQuiz(string quizId)
    {
        LoadingScreenOpaque.instance.DoShow("LOADING");
        yield return Wait.Seconds(1);
        if (!CharacterBackgroundScenery.Exists())
            yield return Wait.For(LoadStudio());

        EnterStudio();
        // Returns before the quiz is there; what follows runs while the request may still be under
        // way.
        FetchQuiz(quizId, BeginInterview, AbandonInterview);
        // The loading screen stays up for the entrance quiz, because PlayTeaser either takes it
        // over or hides it.
        if (quizId == AnsweredQuiz.initialQuizID)
            yield break;
        LoadingScreenOpaque.instance.DoHide();
        yield return Wait.Seconds(1);
    }

    IEnumerator<Wait> LoadStudio()
    {
        var load = AssetBundleManager.LoadAssetAsync(StudioBundle, StudioAsset, typeof(Template), 1);
        yield return Wait.Until(load.IsDone);

        // The sitting pose looks for the studio beside the sitter, and the sitter is in the main scene: the active
        // scene is a house's, which would take the studio with it when it is unloaded.
        var sitter = Creator.Avatar.Owner;
        CharacterBackgroundScenery = load.GetAsset<Template>()?.Instantiate(sitter.Parent);
        // A studio with a parent is already in the sitter's scene; only one at the root has to be
        // moved.
        if (sitter.Parent is null)
            CharacterBackgroundScenery?.MoveToScene(Scenes.Named(InitialLoader.MainScene)!);
    }

    void EnterStudio()
    {
        const CharacterCameraStyle Framing = CharacterCameraStyle.LockedFullLeftPlayScreenQuiz;
        interviewsnapshot.TransitionTo(MixSeconds);
        // Stays off until BeginInterview or AbandonInterview turns it on again, so both ways out
        // of the fetch must do so.
        MouseOrbit.Instance.MainCamera.Enabled = false;
        CharacterBackgroundScenery?.SetActive(true);
        // Noted before the sitting pose moves the avatar. A place already held is kept, so
        // entering twice can't record the chair as the standing place.
        standingPlace ??= Creator.Avatar.Owner.LocalPosition;
        Creator.SetSitting(true);
        if (MouseOrbit.CurrentCameraStyle != Framing)
            MouseOrbit.Instance.UpdateViewToNewTarget(Framing, false);
    }

    void LeaveStudio()
    {
        Hide(disableOnHide: true);
        menuSnapshots.ForEach(snapshot => snapshot.TransitionTo(MixSeconds));
        CharacterBackgroundScenery?.SetActive(false);
        Creator.SetSitting(false);
        // After the sitting pose has been ended, so that the pose can't move the avatar away
        // again.
        StandUp();
        BottomBarUI.instance.ButtonPressed(PlayerTab);
        BottomBarUI.instance.ShowCharacterOnProfileScreenDelayed();
    }

    /// <summary>Back to where the avatar stood before the sitting pose took it to the chair.</summary>
    void StandUp()
    {
        if (standingPlace is { } place)
            Creator.Avatar.Owner.LocalPosition = place;
        // Forgotten, so that the next interview notes where the avatar stands then.
        standingPlace = null;
    }

    void BeginInterview(Quiz quiz)
    {
        TutorialSequencer.StopAllTutorials();
        Creator.Avatar.Show();
        // An earlier sequence has to end before its successor takes over the same fields and
        // buttons.
        runningSequence?.KillQuiz();
        MouseOrbit.Instance.MainCamera.Enabled = true;
        // Only the three interview ids are accepted and any other throws. The entrance and
        // eviction sequences also get the handler for coming back from the token shop.
        Begin(
            quiz.id switch
            {
                AnsweredQuiz.initialQuizID => new EntranceQuizSequence(quiz, this, BackFromTokens),
                AnsweredQuiz.evictionQuizID => new EvictionQuizSequence(quiz, this, BackFromTokens),
                AnsweredQuiz.victoryQuizID => new VictoryQuizSequence(quiz, this),
                _ => throw new ArgumentException($"The quiz {quiz.id} is no interview.", nameof(quiz)),
            },
            quiz
        );
    }

    void AbandonInterview()
    {
        MouseOrbit.Instance.MainCamera.Enabled = true;
        Creator.HideCharacterScreen();
        LeaveStudio();
        // Needed for the entrance quiz above all, as CO_StartQuiz left the loading screen up for
        // it.
        LoadingScreenOpaque.instance.DoHide();
    }

    void Begin(BaseQuizSequence sequence, Quiz quiz)
    {
        // Set before the sequence starts, because the question steps reach their sequence through
        // this field.
        runningSequence = sequence;
        Show();
        Reset(quiz);
        sequence.StartQuiz();
    }
}
