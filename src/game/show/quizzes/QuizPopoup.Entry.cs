/*
 * Offers entry until the player has applied, declines or is otherwise done. RenderTickets is the
 * loop: each round ends in Spending, which applies with the tokens in hand, or Buying, which waits
 * for a purchase, and then the settings are looked at again. RenderEvictionTickets goes before it
 * for an evicted player and settles the tier. The server's reply arrives in Entered or NotEntered,
 * and both call Continue to release the waiting routine.
 */
namespace Halvenor;

// The offer of a place in a house, paid for in entrance tokens.
public sealed partial class QuizPopoup
{
    const int Accept = 0;
    const int Restart = 1;
    const int Decline = 2;
    const int ClosingNoticeDays = 14;
    const int SmallPack = 3;

    public required SceneObject applyForEntryButtons;

    /// <summary>
    /// Chosen in RenderEvictionTickets, then read for the price and sent with the application, so
    /// that both are for the same tier.
    /// </summary>
    bool restartAtTier1;

    static bool HasApplied => Settings.isWaitingForHouse() || Settings.hasHouseAssigned();

    bool CanAffordEntry => Settings.GetTokens() >= PriceOf(restartAtTier1 ? 1 : Settings.getTier());

    public IEnumerator<Wait> RenderTickets(int tier, string message)
    {
        var timeLeft = ConfigManager.instance.GetTierClosingDateTime(tier) - TrueTime.Instance.ServerUtcNow;
        // Days leaves out the odd hours: with 14 days and 23 hours to go the notice is still
        // given, and says 14.
        if (timeLeft is { Days: <= ClosingNoticeDays and var days })
            yield return Say($"Entry to tier {tier} closes in {days} days.");

        // A failed application changes no settings, so the same offer is made again; a successful
        // one ends the loop.
        while (!HasApplied && !Settings.isWaitingForEntry())
        {
            var hasEnough = Settings.GetTokens() >= PriceOf(tier);
            Announce(message);
            applyForEntryButtons.SetActive(false);
            ClearChoices();
            AddChoice(
                hasEnough
                    ? $"Yes, I want to use {Tokens(tier, "entrance token")}."
                    : "Yes, I want to buy entrance token(s).",
                () => SetAnswer(Accept)
            );
            AddChoice("No, I just want to watch, gift and vote.", () => SetAnswer(Decline));
            yield return NextAdvance;

            ClearChoices();
            // The tokens are checked again after the wait. Without that, TokenBought would merely
            // continue without applying, and the loop would come back to the same offer.
            if (multipleChoiceAnswer != Accept || (hasEnough && !CanAffordEntry))
                yield break;
            yield return runningSequence!.PublicChangeProgressionHead(hasEnough ? Spending() : Buying(tier));
        }
    }

    public IEnumerator<Wait> RenderEvictionTickets()
    {
        var tier = Settings.getTier();
        if (ConfigManager.instance.IsEntryOpen(1))
        {
            Announce("You can enter the game at the same tier you were evicted from or start from tier 1.");
            AddChoice(ReEntryChoice(tier), () => SetAnswer(Accept));
            AddChoice(ReEntryChoice(1), () => SetAnswer(Restart));
            yield return NextAdvance;

            ClearChoices();
            // An evicted player from tier 3 who restarts gets the question and price of tier 1,
            // and UseToken is told to restart.
            restartAtTier1 = multipleChoiceAnswer == Restart;
            if (restartAtTier1)
                tier = 1;
        }
        yield return runningSequence!.PublicChangeProgressionHead(RenderTickets(tier, ReEntryQuestion(tier)));
    }

    /// <summary>
    /// The shop wins over everything else. Otherwise a player short of tokens is sold a small pack
    /// if that was asked for, and in the remaining cases goes straight to applying.
    /// </summary>
    public void ApplyForEntry(bool forceTokenShop, bool buyTokensIfNone)
    {
        if (forceTokenShop)
            OpenTokens();
        else if (buyTokensIfNone && !CanAffordEntry)
            RealStoreManager.instance.BuyTokens(SmallPack);
        else
        {
            TokenBought();
            PlayClick();
        }
    }

    /// <summary>
    /// With both switches off this always reaches TokenBought, which reads the balance from the
    /// settings and not from the argument.
    /// </summary>
    public void BackFromTokens(int tokens) => ApplyForEntry(forceTokenShop: false, buyTokensIfNone: false);

    public void OpenTokens() => BuyTokensScreen.instance.Open();

    /// <summary>
    /// Gives the first of the two advances that Buying waits for.
    /// </summary>
    public void TokenBuyingStart() => Continue();

    /// <summary>Spends the tokens for the chosen tier. The sequence advances once that is settled, either way.</summary>
    public void TokenBought()
    {
        // Stops a second application from spending tokens again. Continue is still needed, as a
        // routine is waiting for the outcome.
        if (!CanAffordEntry || HasApplied)
        {
            Continue();
            return;
        }
        LoadingScreenTransparent.instance.DoShow("Loading");
        Client.instance.HR.UseToken(restartAtTier1, Entered, NotEntered);
    }

    internal static string ReEntryQuestion(int tier) =>
        $"Do you want to re-enter the game at Tier {tier} to compete to win a grand prize of up to $1,000,000?";

    static string ReEntryChoice(int tier) =>
        $"I want to re-enter at Tier {tier} for\r\n{Tokens(tier, "entrance token")}.";

    static int PriceOf(int tier) => Settings.GetTokensPerTier()[tier];

    /// <summary>
    /// A price of 1 gives "1 entrance token", a price of 3 gives "3 entrance tokens".
    /// </summary>
    static string Tokens(int tier, string noun) => $"{PriceOf(tier)} {noun}{(PriceOf(tier) >= 2 ? "s" : "")}";

    IEnumerator<Wait> Spending()
    {
        TokenBought();
        yield return NextAdvance;
    }

    /// <summary>Lasts for two advances: the start of a purchase, and its outcome.</summary>
    IEnumerator<Wait> Buying(int tier)
    {
        Announce($"Entry to a Tier {tier} House costs {Tokens(tier, "token")}. Choose a token pack:");
        applyForEntryButtons.SetActive(true);
        yield return NextAdvance;
        yield return NextAdvance;
    }

    void Entered(PlayerSettings settings, Player player)
    {
        Settings.SettingsUpdate(settings);
        Settings.PlayerUpdate(player);
        LoadingScreenTransparent.instance.DoHide();
        Settings.LoadPlayer();
        // Has to be set before Continue: it makes HasApplied true, which is how the loop in
        // RenderTickets knows to stop.
        Settings.SetWaitingForHouse();
        Continue();
    }

    void NotEntered(string reason)
    {
        LoadingScreenTransparent.instance.DoHide();
        Dialogs.Show("Application Not Sent", "Your application could not be sent. Please try again.");
        Continue();
    }
}
