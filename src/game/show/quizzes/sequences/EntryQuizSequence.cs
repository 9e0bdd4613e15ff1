namespace Halvenor.Quizes;

/// <summary>An interview that ends by offering entry to a house, and so listens to the token shop while it runs.</summary>
public abstract class EntryQuizSequence : BaseQuizSequence
{
    protected const string EntryClosed = "Entry for Halvenor: The Game has now closed.";
    protected const string GoAndWatch = "You can spectate the remaining competitors in the Watch area.";

    readonly Action<int> tokenShopClosed;

    protected EntryQuizSequence(Quiz quiz, QuizPopoup quizUI, Action<int> tokenShopClosed)
        : base(quiz, quizUI) => BuyTokensScreen.instance.onCloseTokenShop += this.tokenShopClosed = tokenShopClosed;

    protected static bool IsEntryOpen => ConfigManager.instance.IsEntryOpen(SettingsManager.instance.getTier());

    protected override void Release() => BuyTokensScreen.instance.onCloseTokenShop -= tokenShopClosed;

    /// <summary>Above the first tier, the player is first asked which tier to enter.</summary>
    protected Wait OfferEntry(string firstTierMessage) =>
        ChangeProgressionHead(
            SettingsManager.instance.getTier() == 1
                ? _quizUI.RenderTickets(1, firstTierMessage)
                : _quizUI.RenderEvictionTickets()
        );

    protected void Close()
    {
        Release();
        _quizUI.ClearUpQuizUI();
    }
}
