namespace Halvenor;

/// <summary>
/// What the quizzes share: a question with a countdown and one button for each choice, answered once; a message that
/// names who was right or wrong plays its sound. Each quiz says whose interface it is and where its voice comes from.
/// </summary>
public abstract class MultipleChoiceGame : IGame
{
    protected const string SpeechChannel = "Halvenor";
    const float SoundLead = 0.075f;
    const float SecondsPerShot = 4;

    public Label? questionText;
    public TimerIcon? timer;
    public SceneObject? choiceParent;
    public Template? choicePrefab;
    public AudioController? _audioController;
    public AudioClip? _music;
    public AudioClip? rightAnswer;
    public AudioClip? wrongAnswer;
    public AudioClip? _selectAnswer;
    public AudioMixerSnapshot? gameSnapshot;
    public AudioMixerSnapshot? completeSnapshot;

    protected const float SnapshotTime = 0.25f;

    /// <summary>
    /// The drawing order of the canvas that holds the question, when it is to stand over the house's own interface, the
    /// open chat among it, rather than under it as a game's canvases do: the player never loses a question to the chat.
    /// </summary>
    public int? questionOrder;

    /// <summary>
    /// The card's line of the player's own, under the choices, and its twin under the title where a low window has the
    /// card's hint there: what the player answered, then the show's line about them, which ends on their score.
    /// </summary>
    public Label? standingText;

    public Label? standingTextUnderTheTitle;

    /// <summary>What the player's own line says now, the card's hint until there is anything of theirs to say.</summary>
    public string Standing => standingText?.Text ?? "";

    /// <summary>What the player answered, on their line until the show says how they did.</summary>
    public static string YouAnswered(string answer) => $"Your answer: {answer}";

    protected void Stand(string line)
    {
        standingText?.Text = line;
        standingTextUnderTheTitle?.Text = line;
    }

    protected GameQuestion? _currentQuestion;
    protected int _currentQuestionIndex;

    /// <summary>The house's reveal TV, which the quiz is played before.</summary>
    protected string _tvFurnitureId = "";
    FurnitureItem? _tvFurniture;
    BoomGoesTheBombGame_MonitorItem? _tv;

    /// <summary>The monitor on the quiz's television, once the piece is in.</summary>
    public BoomGoesTheBombGame_MonitorItem? Television
    {
        get
        {
            if (_tv.Exists())
                return _tv;
            _tvFurniture = FurnitureController.instance.OrNull()?.GetFurnitureItem(_tvFurnitureId);
            return _tv = _tvFurniture?.Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>();
        }
    }

    /// <summary>The pieces of the quiz's set under that key, such as its podiums, once they are in the house.</summary>
    public IEnumerable<SceneObject> SetPieces(string key) =>
        (_thisGame?.config.furnitureIds.GetValueOrDefault(key) ?? [])
            .Select(id => FurnitureController.instance.OrNull()?.GetFurnitureItem(id)?.Owner)
            .OfType<SceneObject>();

    /// <summary>The child of a choice button that carries its label.</summary>
    protected virtual string ChoiceLabel => "Name";

    public int AnswersSent => _currentQuestionIndex;
    public GameQuestion? CurrentQuestion => _currentQuestion;

    /// <summary>What a question from the server goes to.</summary>
    protected virtual Action<GameQuestion> OnQuestion => AskQuestion;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        _gameCams = Owner.DepthFirst("GameCams")?.GetAllInChildren<VirtualCamera>() ?? [];
        _tvFurnitureId = FurnitureController.instance.OrNull()?.GetFurnitureTVReveal()?.furnitureID ?? "";
        game.onAskMultipleChoiceQuestion += OnQuestion;
        timer?.onTimerComplete += OnTimerComplete;
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        _thisGame.onAskMultipleChoiceQuestion -= OnQuestion;
        timer?.onTimerComplete -= OnTimerComplete;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (questionOrder is { } order && questionText is not null && Canvas.RootOf(questionText.Owner) is { } canvas)
            canvas.SortingOrder = order;
    }

    public virtual void AskQuestion(GameQuestion question)
    {
        _currentQuestion = question;
        Clear();
        Show(question.question);
        timer?.StartTimer(SecondsToAnswer(question));
        foreach (var choice in question.choices ?? [])
        {
            if (choicePrefab is null || choiceParent is null)
                break;
            var button = choicePrefab.Instantiate(choiceParent);
            button.Name = choice;
            button.Find(ChoiceLabel)?.Get<Label>()?.Text = choice;
            button.GetInChildren<Button>()?.Clicked = () => OptionSelected(choice);
        }
    }

    public virtual void OptionSelected(string item)
    {
        if (string.IsNullOrEmpty(item) || _currentQuestion is not { } question)
            return;
        _audioController?.PlaySFX(_selectAnswer);
        SendAnswer(question, item);
        _currentQuestionIndex++;
        Clear();
        Stand(YouAnswered(item));
        // A card that takes its question away keeps the pick in its place until the show says who was right, so the
        // player knows their tap went in.
        if (ClearsQuestion)
            Show(Picked(item));
    }

    /// <summary>What the card says once the player has answered.</summary>
    public static string Picked(string answer) => $"You answered {answer}. Let's see…";

    /// <summary>
    /// The question's time, counted to when the show closes it: a question that reached the player late gives them only
    /// what is left of it, so that the clock never shows time that the show no longer allows.
    /// </summary>
    static float SecondsToAnswer(GameQuestion question)
    {
        if (question.endTime == default)
            return question.timeToAnswer;
        var left = (float)(question.endTime - TrueTime.Instance.ServerUtcNow).TotalSeconds;
        return Math.Clamp(left, 0, question.timeToAnswer);
    }

    protected virtual void SendAnswer(GameQuestion question, string answer) =>
        HouseManager.instance.AnswerGameQuestion(ID, question.id, answer);

    protected virtual void OnTimerComplete() => Clear();

    /// <summary>Puts a question or a message on show.</summary>
    protected virtual void Show(string text)
    {
        questionText?.Owner.SetActive(true);
        questionText?.Text = text;
    }

    /// <summary>Whether clearing the choices also takes the question away.</summary>
    protected virtual bool ClearsQuestion => true;

    /// <summary>Hides the question and its countdown and takes the buttons away.</summary>
    protected void Clear()
    {
        if (ClearsQuestion)
            questionText?.Owner.SetActive(false);
        timer?.StopTimer();
        if (choiceParent is null)
            return;
        for (var i = choiceParent.Children.Count - 1; i >= 0; i--)
            choiceParent.Children[i].DestroyNow();
    }

    /// <summary>Shows each message in turn, with the right or wrong sound first when it names the target player.</summary>
    protected IEnumerator<Wait> ShowMessages(GameMessage message, bool rollOff)
    {
        for (var i = 0; i < message.messages.Length; i++)
        {
            var line = message.messages[i];
            if (IsAboutTarget(line) && line.Contains("orrect"))
            {
                _audioController?.PlaySFX(rightAnswer, false, 1, rollOff);
                yield return Wait.Seconds(SoundLead);
            }
            else if (line.Contains("rong"))
            {
                _audioController?.PlaySFX(wrongAnswer, false, 1, rollOff);
                yield return Wait.Seconds(SoundLead);
            }
            Show(line);
            Speak(line);
            if (_localPlayerInGame && IsAboutTarget(line))
                Stand(line);
            yield return Wait.Seconds(message.SecondsFor(i));
        }
    }

    /// <summary>Whether the presenter's voice comes from where the television stands.</summary>
    protected virtual bool VoiceAtTheTelevision => true;

    /// <summary>Puts a line on the television, whose presenter reads it out; with no television, the voice alone.</summary>
    protected virtual void Speak(string line)
    {
        if (Television is { } television)
            television.ShowMessage(line, VoiceAtTheTelevision);
        else
            PollyRequests.Instance.RequestSentence(line, SpeechChannel);
    }

    /// <summary>Once the quiz is over its television goes dark, and the studio with it.</summary>
    protected void SwitchOffTheTelevision() => Television.OrNull()?.StopTVActive();

    protected Vector3 TelevisionPosition => Television is null ? Owner.Position : _tvFurniture!.Owner.Position;

    /// <summary>
    /// How far aside of the house's television the house camera aims, so that the card at the right leaves it clear. A
    /// tall window has the card across its top and too narrow a picture to spare: the television stands in the middle.
    /// </summary>
    protected static float BesideTheCard => Screen.Width > Screen.Height ? AsideOfTheCard : 0;

    /// <summary>How far aside a wide window's card has the house camera aim.</summary>
    protected const float AsideOfTheCard = 2.4f;

    /// <summary>The share of the window's height kept between the foot of a tall window's card and the television's words.</summary>
    const float UnderTheCard = 0.02f;

    /// <summary>
    /// How much higher than usual the house camera aims at the television, so that in a tall window the television's
    /// words stand under the card across its top: as the window grows squarer the card takes more of its height, and
    /// the television goes lower to keep clear of it. Raising the aim lowers everything in the picture alike, by as
    /// much as the words are under the card; it is measured from where the view is now, so it holds while it settles.
    /// </summary>
    protected float AboveTheCard()
    {
        if (Screen.Width >= Screen.Height || choiceParent?.Parent is not { } card || Television is not { } television)
            return 0;
        var camera = SimsStyleCamera.instance.SeenCamera;
        var group = CanvasGroup.StateOf(card);
        if (card.IsActive && group.Alpha > 0.99f)
            cardFoot = (Screen.Size, card.OnScreen().Min.Y);
        if (cardFoot is not var (size, foot) || size != Screen.Size)
            return 0;
        var words = television.countDownText.Owner.Parent!.Rect;
        var top = camera.WorldToScreenPoint(words.WorldPoint(new(0.5f, 1)));
        if (top.Z <= 0)
            return 0;
        var under = top.Y - (foot - UnderTheCard * Screen.Height);
        var metresPerPixel = top.Z * MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad) / (Screen.Height / 2f);
        return MathF.Max(0, SimsStyleCamera.instance.RevealAimAbove + under * metresPerPixel);
    }

    /// <summary>Where the card's foot was last seen, for the shape of window it was seen in.</summary>
    (Vector2 Size, float Foot)? cardFoot;

    /// <summary>The reveal screen's camera, which films the house's television.</summary>
    public static VirtualCamera? TelevisionCamera => RevealScreen.instance.OrNull()?.tvCamera;

    /// <summary>
    /// Whether a line of the show is about the player: their name is the longest of the house's names in it, so that a
    /// line about "Farah P" is not taken for one about "Farah".
    /// </summary>
    protected virtual bool IsAboutTarget(string line) =>
        _targetPlayer?.playerName is { Length: > 0 } name
        && line.Contains(name)
        && !HousematesNames().Any(other => other.Length > name.Length && other.Contains(name) && line.Contains(other));

    static IEnumerable<string> HousematesNames() =>
        HouseManager.instance.OrNull()?.currentHouse is LiveHouse { housemates: var housemates }
            ? housemates.Values.Select(housemate => housemate.name)
            : [];

    /// <summary>The first of the game's cameras, then one at random every few seconds; none yet, then wait for some.</summary>
    protected IEnumerator<Wait> TakeTurns()
    {
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.Cut;
        var shot = 0;
        while (true)
        {
            if (_gameCams.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }
            _gameCams[shot].Priority = Live;
            yield return Wait.Seconds(SecondsPerShot);
            _gameCams[shot].Priority = Dropped;
            shot = Rng.Range(0, _gameCams.Count);
        }
    }

    protected static void TapToMove(bool on) =>
        PlayerController.s_mainPlayer.OrNull()?.movementController?.Enabled = on;
}
