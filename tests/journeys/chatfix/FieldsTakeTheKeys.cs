using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>
/// A page that asks the player to type has its field take the keys as it opens, and again when a refusal sends the
/// player back to it: the casting questions and the interview's password are answered from the keyboard alone.
/// </summary>
static class FieldsTakeTheKeys
{
    [Journey("fields-take-the-keys")]
    static void TypedWithoutAClick()
    {
        AboutYouJourneys.MakeTheFirstAvatar();
        Click("Welcome/Start");
        foreach (var (i, (question, _)) in AboutYouQuestionnaire.Questions.Index())
        {
            Step($"question {i + 1}, from the keyboard");
            var field = See($"Questions/{question}").GetInChildren<TextField>()!;
            Until(() => field.IsFocused, seconds: 3, $"\"{question}\"'s field to take the keys");
            Type($"Answer {i + 1}");
            Press(Key.Enter);
        }
        Click("Thanks/Continue");
        Expect(
            AboutYouQuestionnaire
                .Kept()
                .SequenceEqual(AboutYouQuestionnaire.Questions.Select((_, i) => $"Answer {i + 1}")),
            $"each typed answer kept, not {string.Join(", ", AboutYouQuestionnaire.Kept())}"
        );

        Newcomer.WatchTeaser();

        Step("the interview's name and password");
        var quiz = QuizPopoup.Instance;
        Interview.Hear("choose a name");
        Until(() => quiz.answerInput.IsFocused, seconds: 3, "the name's field to take the keys");
        Type("Nova");
        Press(Key.Enter);
        Interview.Hear("Enter a password");
        Until(() => quiz.passwordInput.IsFocused, seconds: 3, "the password's field to take the keys");
        Type("x");
        Press(Key.Enter);
        // Refused twice, going on from the refusal once by a click and once by a key; then retyped and kept.
        Action[] goOns = [() => ClickAt(Sight.OnScreen(See("Quiz/Central/Header")).Center), () => Press(Key.Enter)];
        foreach (var (i, goOn) in goOns.Index())
        {
            Step($"going on from refusal {i + 1}");
            Until(() => Screen.Shows("too short"), what: "the refusal");
            goOn();
            Interview.Hear("Enter a password");
            Until(() => quiz.passwordInput.IsFocused, seconds: 3, "the password's field to take the keys again");
            var retyped = i < goOns.Length - 1 ? "y" : "correct horse";
            Type(retyped);
            Expect(
                quiz.passwordInput.Text == retyped,
                $"\"{retyped}\" in the field, not \"{quiz.passwordInput.Text}\""
            );
            if (i < goOns.Length - 1)
                Press(Key.Enter);
        }
        Picture("fields-take-the-keys-password");
        Press(Key.Enter);
        Interview.Hear("When were you born?");
    }
}
