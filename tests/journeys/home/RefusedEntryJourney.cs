/*
 * Makes the spending of a free token fail once the player applies for a house, then lets a second
 * try succeed on the same account. The first try must leave no application running, no house and
 * both tokens; the replies are mended before the second.
 */
namespace Halvenor.Journeys;

static class RefusedEntryJourney
{
    [Journey("free-entry-refused")]
    static void AnEntryThatFailsSaysSoAndTheNextTryGetsIn()
    {
        Given(Account.Named with { Tokens = 1 });
        See("Apply for a house");
        Step("the backend takes the free token but can't spend it on entry");
        FailingReplies(1, "/hr/api/store/tokens/use");
        Click("Free entry");
        Click("3. Apply to Enter House");
        SeeNotice(HouseApplication.EntryFailedTitle, HouseApplication.EntryFailedMessage);
        Linger(0.5f);
        Picture("entry-refused");
        Expect(!HouseApplication.instance.IsApplicationInProgress(), "the application over");
        Expect(!SettingsManager.instance.hasHouseAssigned(), "no house for the player");
        // The account starts with 1 token and the free one makes 2; a count of 1 would mean a
        // token was lost.
        Until(() => SettingsManager.instance.GetTokens() == 2, what: "the credited token kept, with the player's own");
        Click("OK");

        Step("once the backend spends tokens again, a second try gets in");
        MendReplies();
        See("Apply for a house");
        Click("Free entry");
        Click("3. Apply to Enter House");
        See("Your house is ready", seconds: 90);
        // Having no dialog open passes as well.
        Expect(Dialogs.Current is not MessagePrompt { Title: HouseApplication.EntryFailedTitle }, "no failure told");
    }
}
