namespace Halvenor;

/// <summary>The piece of furniture whose marker offers the daily quiz or, failing that, a paid survey.</summary>
public sealed class QuizMachineInteractable : FurnitureInteractable
{
    const string QuizMarker = "dailyQuiz";
    const string SurveyMarker = "surveyQuiz";
    const float SecondsPerShot = 4;
    const float MachineMiddle = 1.1f;

    static readonly TimeSpan QuizInterval = TimeSpan.FromHours(24);
    static readonly int WallMask = Layers.Mask(GameLayers.Walls);

    public List<VirtualCamera> cameras = [];

    readonly List<SurveyProvider_base> surveyProviders = [];
    HotSpotItem? _hotspot;
    string markerId = "";
    bool _hotspotCreatedQuiz;
    bool _hotspotCreatedSurvey;
    Routine? _cameraRoutine;
    DateTime lastDailyQuizTakenTime;
    DateTime lastRewardedSurveyTakenTime;
    Quiz? availableDailyQuiz;

    // The day's quiz comes first, so no survey is offered before the machine has heard whether there is one.
    bool hasListedQuizzes;

    static DateTime Now => TrueTime.Instance.ServerUtcNow;
    static ConfigManager Config => ConfigManager.instance;
    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static bool IsInAHouse => HouseManager.instance.OrNull()?.CurrentHouse is not null;

    SurveyProvider_base? ReadyProvider => surveyProviders.Find(static provider => provider.IsReady());

    public override void Interact()
    {
        if (!_furnitureItem.Occupied)
            _hotspot.OrNull()?.Interact();
    }

    public bool IsDailyQuizAvailableToMe() =>
        Now - lastDailyQuizTakenTime >= QuizInterval && availableDailyQuiz is not null;

    public bool IsRewardedSurveyAvailableToMe() =>
        (Now - lastRewardedSurveyTakenTime).TotalHours >= Config.surveysHoursbetweenAttempts
        && Config.surveysEnabled
        && hasListedQuizzes
        && ReadyProvider is not null;

    public void StartQuiz()
    {
        if (availableDailyQuiz is not { } quiz)
            return;
        DropMarker();
        NoteQuizTaken();
        _cameraRoutine = StartRoutine(IterateCameras());
        MyHouseGameFullScreen.instance.canvasGroup.Off();
        var blendStyle = HouseCamera.cameraBrain.BlendStyle;
        HouseCamera.cameraBrain.BlendStyle = BlendStyle.Cut;
        QuizPopoup.Instance.StartDailyQuiz(quiz.id, () => EndQuiz(blendStyle));
        Me?.MoveToAndSitDownCommand(_furnitureItem.GetFurnitureData(), null);
    }

    public void StartSurvey()
    {
        DropMarker();
        DataManager.instance.SetLastRewardedSurveyTime(lastRewardedSurveyTakenTime = Now);
        ReturnToHouseView();
        ReadyProvider?.Show(_ => { });
    }

    public IEnumerator<Wait> IterateCameras()
    {
        var shots = ClearShots();
        for (var shot = 0; shots.Count > 0; shot = (shot + 1) % shots.Count)
        {
            // The shots leave the right of a wide window to the quiz's card; a tall window has the card over the
            // picture and too little width to spare, so there each shot looks straight at the machine.
            var camera = shots[shot].Owner;
            var turn = camera.LocalRotation;
            if (Screen.Height > Screen.Width)
                camera.Facing(Vector3.Up * MachineMiddle);
            shots[shot].Priority = int.MaxValue;
            yield return Wait.Seconds(SecondsPerShot);
            shots[shot].Priority = int.MinValue;
            camera.LocalRotation = turn;
        }
    }

    /// <summary>
    /// The shots that see the machine: the machine may stand by a wall or in a corner, and a shot behind that wall
    /// would show nothing but the wall close up. All of them when none is clear.
    /// </summary>
    public List<VirtualCamera> ClearShots()
    {
        var machine = Owner.Position + Vector3.Up * MachineMiddle;
        var clear = cameras.FindAll(shot => !Physics.Linecast(shot.Owner.Position, machine, WallMask));
        return clear.Count > 0 ? clear : cameras;
    }

    protected override void OnFirstFrame()
    {
        (int Priority, Func<SurveyProvider_base> Make)[] offers =
        [
            (Config.surveyInBrainPriority, () => new SurveyProvider_inBrain()),
            (Config.surveyPollFishPriority, () => new SurveyProvider_Pollfish()),
        ];
        surveyProviders.AddRange(
            offers
                .Where(offer => offer.Priority >= 0)
                .OrderByDescending(offer => offer.Priority)
                .Select(offer => offer.Make())
        );
        _furnitureItem.hotspotGlobalOffset = new(0, 0, 2);
    }

    protected override void OnEnable()
    {
        if (_hotspot.Exists())
        {
            DropMarker();
            _hotspotCreatedQuiz = _hotspotCreatedSurvey = false;
        }
        hasListedQuizzes = false;
        // Out of a house (a showroom, say) there is no player to offer anything to.
        if (!IsInAHouse)
            return;
        lastDailyQuizTakenTime = DataManager.instance.GetLastDailyQuizTime();
        lastRewardedSurveyTakenTime = DataManager.instance.GetLastRewardedSurveyTime();
        Client.instance.HR.ListUnansweredQuizzes(null, ChooseDailyQuiz);
    }

    protected override void OnUpdate()
    {
        if (_hotspot.Exists() || !IsInAHouse)
            return;
        if (IsDailyQuizAvailableToMe() && !_hotspotCreatedSurvey)
        {
            if (!_hotspotCreatedQuiz)
                AskForMarker(QuizMarker, "Daily Quiz", "Today's quiz is: " + availableDailyQuiz!.title);
            _hotspotCreatedQuiz = !TakeMarker(QuizMarker);
        }
        else if (IsRewardedSurveyAvailableToMe())
        {
            if (!_hotspotCreatedSurvey)
                AskForMarker(SurveyMarker, "Survey Quiz", "You can choose to complete a survey to earn ZO Veza");
            _hotspotCreatedSurvey = !TakeMarker(SurveyMarker);
        }
    }

    void ChooseDailyQuiz(Page<Quiz> unanswered)
    {
        hasListedQuizzes = true;
        availableDailyQuiz = unanswered.Find(quiz =>
            quiz.id is not (AnsweredQuiz.initialQuizID or AnsweredQuiz.evictionQuizID or AnsweredQuiz.victoryQuizID)
        );
        if (availableDailyQuiz is null)
            NoteQuizTaken();
    }

    void NoteQuizTaken() => DataManager.instance.SetLastDailyQuizTime(lastDailyQuizTakenTime = Now);

    void AskForMarker(string id, string title, string description) =>
        FurnitureController.instance.AddHotspot(
            id,
            _furnitureItem.furnitureID,
            id,
            _furnitureItem.room,
            [title],
            title,
            description,
            null,
            true
        );

    /// <summary>A marker is placed some frames after it was asked for.</summary>
    bool TakeMarker(string id) => (_hotspot = FurnitureController.instance.GetHotspotItem(markerId = id)).Exists();

    void DropMarker()
    {
        if (_hotspot.Exists())
            FurnitureController.instance.RemoveHotspot(markerId);
        _hotspot = null;
    }

    void EndQuiz(BlendStyle blendStyle)
    {
        HouseCamera.SetCameraMotionDisabled(false, false);
        ReturnToHouseView();
        HouseCamera.cameraBrain.BlendStyle = blendStyle;
        MyHouseGameFullScreen.instance.canvasGroup.On();
        if (!this.Exists())
            return;
        Me?.MoveTo(_furnitureItem.Seats[0].transformStanding.Position, _furnitureItem.room, null);
        _cameraRoutine?.Stop();
        cameras.ForEach(camera => camera.Priority = int.MinValue);
    }
}
