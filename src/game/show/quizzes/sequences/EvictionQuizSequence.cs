/*
 * Interviews an evicted player, sends the answers and, while entry is open for the player's tier,
 * offers another game before it closes the popup and loads the default furniture.
 */
namespace Halvenor.Quizes;

public sealed class EvictionQuizSequence(Quiz quiz, QuizPopoup quizUI, Action<int> tokenShopClosed)
    : EntryQuizSequence(quiz, quizUI, tokenShopClosed)
{
    protected override IEnumerator<Wait> _ShowQuiz()
    {
        yield return AwaitLoadingScreen();
        yield return Say(
            "That was a very sudden eviction. I'm sorry your housemates voted this way.",
            "Please answer a few questions about your eviction for our audience."
        );
        yield return AskQuestions();
        // Nothing here waits for the reply: the script talks on while the answers are sent.
        SendInterview("Eviction");

        if (IsEntryOpen)
        {
            yield return Say("You have the chance to play again.");
            yield return OfferEntry(QuizPopoup.ReEntryQuestion(tier: 1));
        }
        else
            yield return Say(EntryClosed, "Thank you for taking part.", GoAndWatch);

        Close();
        HouseManager.instance.LoadDefaultHouseFurniture(DataManager.instance.GetTier());
    }
}
