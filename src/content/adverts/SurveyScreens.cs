/*
 * Registers two questionnaire templates, which differ only in name, brand, tint and questions.
 * Questionnaire builds the panel once, with a fixed set of answer buttons, and gives a SurveyForm
 * the callback that refills the panel for each question. Control runs both ways: the buttons call
 * the form's Answer and Cancel, and the form calls ShowQuestion with the question, its index and
 * the count.
 */
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>The show's own survey panels: short questionnaires from made-up research firms, which pay when answered.</summary>
sealed class SurveyScreens : IContentPack
{
    /// <summary>
    /// The number of buttons built, and so the most answers that a question may offer: ShowQuestion
    /// doesn't look at any beyond it.
    /// </summary>
    const int MostAnswers = 4;

    static readonly SurveyQuestion[] AudiencePanel =
    [
        new(
            "How often do you watch a reality show?",
            ["Every day", "A few times a week", "Now and then", "Hardly ever"]
        ),
        new("What keeps you watching?", ["The drama", "The friendships", "The competitions", "The outfits"]),
        new("Would you try a new snack seen on the show?", ["Yes, at once", "If a friend did", "Probably not"]),
    ];

    static readonly SurveyQuestion[] LifestyleWall =
    [
        new("Where do you play games most?", ["On the sofa", "At a desk", "On the move", "In bed"]),
        new("Pick a weekend.", ["A party", "A long walk", "A film marathon", "A lie-in"]),
        new("How do you hear about new music?", ["Friends", "Radio", "Videos", "Playlists"]),
    ];

    public void Register(ContentLibrary library) =>
        library
            .BuiltIn.Template(
                LocalSurveyPanel.FormTemplate,
                () => Questionnaire("Audience survey", "Pollywog Panel", Theme.Live, AudiencePanel)
            )
            .Template(
                LocalSurveyWall.WallTemplate,
                () => Questionnaire("Survey wall", "Opinion Orchard", Theme.Gold, LifestyleWall)
            );

    static SceneObject Questionnaire(string name, string brand, Color tint, SurveyQuestion[] questions)
    {
        // The buttons need the form and the form needs the labels, so the variable is declared
        // first and assigned while the overlay is built. The lambdas capture the variable and not
        // its value, so they see the finished form when pressed.
        SurveyForm form = null!;
        // The list must be built once here, because the captions, the column and ShowQuestion all
        // have to refer to the same buttons by the same index.
        var answers = Enumerable
            .Range(0, MostAnswers)
            .Select(choice => Button("", () => form.Answer(choice), Tone.Glass).Named($"Answer {choice + 1}"))
            .ToList();
        var captions = answers.ConvertAll(answer => answer.GetInChildren<Label>()!);
        var card = Modal(
            brand,
            () => form.Cancel(),
            width: 560,
            Row(
                    Emblem(Icons.Survey, tint, 48),
                    Caption("Survey", out var progress).Wide(),
                    Chip("Sponsored", Theme.Quiet)
                )
                .Spaced(12),
            ProgressBar(out var bar, tint, height: 6),
            Heading("", out var question).Lines(3),
            Column(answers).Spaced(10),
            Row(Button("Leave survey", () => form.Cancel(), Tone.Quiet, size: ButtonSize.Small))
        );
        return Overlay(name, SortOrder.Popups + 40, card)
            .With(
                form = new SurveyForm
                {
                    Questions = questions,
                    ShowQuestion = (shown, index, count) =>
                    {
                        (question.Text, progress.Text) = (shown.Text, $"Question {index + 1} of {count}");
                        // Counts the question being shown, so with three questions the bar starts
                        // at a third and is full on the last one.
                        bar.FillAmount = (index + 1f) / count;
                        for (var choice = 0; choice < MostAnswers; choice++)
                        {
                            // Buttons are hidden or shown again for each question: one with three
                            // answers hides the fourth, and the next with four brings it back.
                            answers[choice].SetActive(choice < shown.Answers.Count);
                            if (choice < shown.Answers.Count)
                                captions[choice].Text = shown.Answers[choice];
                        }
                    },
                }
            );
    }
}
