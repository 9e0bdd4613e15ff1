namespace Halvenor.Content;

/// <summary>
/// "Tell the house about you": seven short questions a page at a time, offered once after the avatar is first made and
/// again from the player's own profile. The answers stay on this device and show on the profile.
/// </summary>
public sealed class AboutYouQuestionnaire
{
    public const string Title = "Tell the house about you";

    /// <summary>The questions in the order they are asked, each with a nudge for the empty field.</summary>
    public static readonly (string Question, string Hint)[] Questions =
    [
        ("Films you love", "The one you could watch every week"),
        ("Bands you love", "Who is on when you get ready"),
        ("Books you love", "The one you lend to friends"),
        ("What you believe in", "Luck, fate, second chances…"),
        ("Your politics", "As much or as little as you like"),
        ("The best thing about you", "What your friends would say"),
        ("The worst thing about you", "Be honest: the viewers will find out"),
    ];

    const int AnswerLimit = 80;
    const float Width = 560;
    static readonly string[] Steps = ["Questions", "Thanks"];

    readonly TextField[] answers = new TextField[Questions.Length];
    readonly Label[] review = new Label[Questions.Length];
    readonly SceneObject[] parts;
    readonly Animator animator;
    readonly SceneObject putOff;
    Action? then;

    public AboutYouQuestionnaire()
    {
        parts =
        [
            Part(
                "Welcome",
                Text("Seven quick questions, so your housemates know who is moving in. Skip any you like."),
                Button("Start", () => TurnTo(0), Tone.Main)
            ),
            .. Questions.Select((asked, i) => QuestionPart(i, asked.Question, asked.Hint)),
        ];

        var controller = new AnimatorController(Title);
        var asking = controller.State(Steps[0], OnlyShowing(Steps[0]));
        var thanked = controller.State(Steps[1], OnlyShowing(Steps[1]));
        asking.To(thanked).On("questionaireDone").Over(0);

        var pages = Column(
                Column(parts).Named(Steps[0]),
                // The one page after the questions: what was kept, and where it goes.
                Column(
                        Heading("Thank you!"),
                        Text("Your answers go on your profile, where you can change them whenever you like."),
                        Column(Questions.Select((asked, i) => ReviewRow(asked.Question, out review[i]))).Spaced(4),
                        Button("Continue", Close, Tone.Main)
                    )
                    .Named(Steps[1])
                    .Spaced(Theme.Gap)
                    .With(new ReviewFiller(answers, review))
                    .Inactive()
            )
            .Named("Pages")
            .With(new Animator(controller), out animator);
        putOff = Row(Spacer(), LinkButton("Not now", Close)).Named("Put off");
        Root = Overlay("About you", SortOrder.Sheets + 40, Modal(Title, null, Width, pages, putOff))
            .With(new UprightScaling())
            .Inactive();
    }

    public SceneObject Root { get; }

    /// <summary>Opens on its first page with the answers kept so far, and runs <paramref name="after"/> once closed.</summary>
    public void Open(Action? after)
    {
        then = after;
        HandTo(DataController.instance, animator, parts, answers);
        foreach (var (field, text) in answers.Zip(Kept()))
            field.Text = text;
        foreach (var (i, part) in parts.Index())
            part.SetActive(i == 0);
        animator.Play(Steps[0]);
        Root.SetActive(true);
    }

    public void Open() => Open(null);

    /// <summary>
    /// Gives the first run's state the questionnaire's pages, which it turns a page at a time, and a field for each of
    /// <see cref="Questions"/>, in their order, from which it keeps the answers.
    /// </summary>
    internal static void HandTo(DataController data, Animator animator, SceneObject[] parts, TextField[] answers)
    {
        (data.menuAnimator, data.QuestionaireParts) = (animator, parts);
        (data.inputQuestionsMovies, data.inputQuestionsBands, data.inputQuestionsBooks) = (
            answers[0],
            answers[1],
            answers[2]
        );
        (data.inputQuestionsBelief, data.inputQuestionsPolitics) = (answers[3], answers[4]);
        (data.inputQuestionsBest, data.inputQuestionsWorst) = (answers[5], answers[6]);
    }

    /// <summary>The answers as the player's own profile shows them, with the way back into the questions.</summary>
    public SceneObject ProfileSection()
    {
        var shown = new Label[Questions.Length];
        var rows = Questions.Select(
            (asked, i) =>
                ListRow(
                        Column(Text(asked.Question).Bold().OneLine(), Caption("", out shown[i]).OneLine())
                            .Spaced(0)
                            .Wide()
                    )
                    .Named(asked.Question)
        );
        return Column(
                Row(Heading(Title).OneLine().Wide(), Button("Answer", Open, Tone.Plain, Icons.Edit).Named("Tell"))
                    .Spaced(Theme.Gap),
                Grid(columns: 2, cellHeight: 64, rows).Spaced(Theme.Gap)
            )
            .Named(Title)
            .Spaced(Theme.Gap)
            .With(new KeptAnswers(shown));
    }

    /// <summary>What the player has answered so far, in the order of <see cref="Questions"/>.</summary>
    public static string[] Kept()
    {
        var data = DataController.instance;
        return
        [
            data.GetplayerProfileKeyMovies(),
            data.GetplayerProfileKeyBands(),
            data.GetplayerProfileKeyBooks(),
            data.GetplayerProfileKeyBelief(),
            data.GetplayerProfileKeyPolitics(),
            data.GetplayerProfileKeyBest(),
            data.GetplayerProfileKeyWorst(),
        ];
    }

    void Close()
    {
        Root.SetActive(false);
        var after = then;
        then = null;
        after?.Invoke();
    }

    /// <summary>A page of one question; the last one's button keeps the answers.</summary>
    SceneObject QuestionPart(int i, string question, string hint)
    {
        var isLast = i == Questions.Length - 1;
        Action goOn = isLast ? () => DataController.instance.QuestionaireDone() : () => TurnTo(i + 1);
        var part = Part(
            question,
            Caption($"Question {i + 1} of {Questions.Length}").Tinted(Theme.Quiet),
            TextField(question, out answers[i], AnswerLimit, placeholder: hint),
            Button(isLast ? "Finish" : "Next", goOn, Tone.Main)
        );
        // Enter in the field goes on, as the button does.
        answers[i].Submitted = _ => goOn();
        return part;
    }

    /// <summary>Turns from a page to the next question, whose field takes the keys at once.</summary>
    void TurnTo(int part)
    {
        DataController.instance.QuestionaireDonePart(part);
        answers[part].Focus();
    }

    static SceneObject ReviewRow(string question, out Label answer) =>
        Row(Caption(question).Tinted(Theme.Quiet).OneLine().Sized(220), Text("", out answer).Bold().OneLine().Wide())
            .Named(question)
            .Spaced(Theme.Gap);

    static SceneObject Part(string name, params IEnumerable<SceneObject?> contents) =>
        Column([Heading(name), .. contents]).Named(name).Spaced(Theme.Gap);

    /// <summary>Once the answers are kept there is nothing left to put off.</summary>
    AnimationClip OnlyShowing(string shown) =>
        new AnimationClip(shown, 1).Event(
            0,
            (Animator pages) =>
            {
                foreach (var step in pages.Owner.Children)
                    step.SetActive(step.Name == shown);
                putOff.SetActive(shown == Steps[0]);
            }
        );

    /// <summary>Shows what is kept, read afresh each frame so an answer given elsewhere shows at once.</summary>
    sealed class KeptAnswers(Label[] labels) : Component
    {
        protected override void OnUpdate()
        {
            foreach (var (label, text) in labels.Zip(Kept()))
                label.Text = text is { Length: > 0 } ? text : "Not answered yet";
        }
    }

    /// <summary>Reads the answers back as they were kept.</summary>
    sealed class ReviewFiller(TextField[] fields, Label[] labels) : Component
    {
        protected override void OnUpdate()
        {
            foreach (var (field, label) in fields.Zip(labels))
                label.Text = field.Text.Trim() is { Length: > 0 } text ? text : "Skipped";
        }
    }
}
