/*
 * Builds the diary room's question card and hands its parts to a DiaryRoomScreen. The card holds a
 * typed answer, a grid of texts, a grid of housemates and a plain Continue button side by side,
 * for the screen to choose between. Send, Continue and submitting the text field all lead to the
 * screen's ContinueButtonPressed.
 */
namespace Halvenor.Content;

static class DiaryRoomPanel
{
    /// <summary>
    /// Read afresh at each use, since the buttons are wired before Build has made the screen.
    /// </summary>
    static DiaryRoomScreen Diary => DiaryRoomScreen.instance;

    public static DiaryRoomScreen Build()
    {
        var clock = ProgressRing(out var ring, Theme.Main, size: 56).Holding(Heading("", out var seconds).Centered());
        var card = ModalCard(
            640,
            Row(Title("", out var question).Wide(), clock),
            Row(
                    TextField("Diary answer", out var typed, placeholder: "Your answer").Wide(),
                    Button("Send", Continue, icon: Icons.Send)
                )
                .As(out var typing),
            Grid(columns: 2, cellHeight: 56).As(out var texts),
            Grid(columns: 2, cellHeight: 56).As(out var housemates),
            Button("Continue", Continue).As(out var next)
        );
        typed.Submitted = _ => Continue();
        return Overlay("Diary room", SortOrder.Games, Area("Frame", card).Grouped(out var group))
            .With(new OpenWith(question.Owner, group))
            .Add(
                new DiaryRoomScreen
                {
                    questionText = question,
                    timer = clock.Add(new TimerIcon { radialImage = ring, numberText = seconds }),
                    answerInputFieldParent = typing,
                    answerInputField = typed,
                    answerChooseParent = texts,
                    answerChooseHousemateParent = housemates,
                    answerChooseStringObject = new(
                        "Choice",
                        () => Option(Text("").Named("Text").Bold().Centered().Wide())
                    ),
                    answerChooseHousemateObject = new("Housemate", Housemate),
                    answerJustContinue = next,
                }
            );
    }

    static void Continue() => Diary.ContinueButtonPressed();

    static SceneObject Housemate() =>
        Option(
            Icon(Icons.Person),
            Text("").Named("Name").Bold().OneLine().Wide(),
            Icon(Icons.Check.OnDisc(Theme.Live)).Named("Selected").Inactive()
        );

    /// <summary>
    /// Both kinds of choice share this row. It gets no click handler here, so whoever creates a
    /// choice must add one.
    /// </summary>
    static SceneObject Option(params SceneObject[] parts) => ListRow(parts).Tinted(Tone.Plain.Fill).Clickable(null);

    /// <summary>The card stays active, for the countdown's sake, and is seen only while there is a question on it.</summary>
    internal sealed class OpenWith(SceneObject question, CanvasGroup card) : Component
    {
        /// <summary>
        /// Runs late in the frame, so a question shown or hidden during the update takes effect at
        /// once. Without a question the card is transparent and also stops blocking the pointer, or
        /// it would swallow taps unseen.
        /// </summary>
        protected override void OnLateUpdate() =>
            (card.Alpha, card.BlocksPointer) = (question.ActiveSelf ? 1 : 0, question.ActiveSelf);
    }
}
