/*
 * Shared steps for answering a quiz, used by the interview journeys. Reply waits for its question
 * through Hear before typing, so an answer can't go to an earlier one.
 */
namespace Halvenor.Journeys;

/// <summary>The player's side of a quiz.</summary>
static class Interview
{
    /// <summary>Lets the presenter talk until these words come up.</summary>
    public static void Hear(string words)
    {
        Step($"hearing \"{words}\"");
        // Words under an opaque loading screen don't count, as the player couldn't read them yet.
        Until(
            () => Screen.Shows(words) && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            $"the presenter to say \"{words}\""
        );
        Linger(0.3f);
    }

    public static void Reply(string question, string field, string answer)
    {
        Hear(question);
        Fill($"Quiz/{field}", answer);
        Click("Response/Continue");
    }

    public static void PickFirstChoice()
    {
        Click("ChoiceBox/Choice");
        Linger(0.5f);
    }

    public static void UntilOver()
    {
        // The popup closes first and loading may follow, so both are waited for.
        Until(() => !QuizPopoup.Instance.Owner.IsActive, seconds: 60, "the quiz to close");
        UntilLoaded();
        Linger(1);
    }
}
