/*
 * Expires the player's access on the backend three times and checks what the client does with the
 * request that runs into it. The stages build on each other: renewals are counted from one
 * starting value, and the cash goes from 2000 to 1900 to 1800. The first two expiries are renewed
 * without the player, while the third takes the stored login too and so needs the popup. Balances
 * are read from the backend as well as the client, since a double charge might not show on screen.
 */
namespace Halvenor.Journeys;

/// <summary>
/// Requests turned down because the sign-in ran out go again once the player is signed in again, by itself: a read
/// (a housemate's profile, behind the gift menu) and a gift, which goes once and is paid once; and a gift sent when the
/// player has to sign in themselves waits for them.
/// </summary>
static class GiftAfterSignInRanOut
{
    const int Savings = 2000;

    [Journey("gift-after-sign-in-ran-out")]
    static void SentOnce()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings });
        UntilEveryoneIsIn();
        var renewals = Client.instance.renewal.Count;

        Step("the sign-in runs out: the housemate's profile is still read, and the gift menu opens");
        Backend.Backstage.ExpireAccess(Me.PlayerId);
        GiftJourneys.OpenGifting(Housemates[0]);
        Expect(Client.instance.renewal.Count == renewals + 1, "signed in again, once, by itself");

        Step("it runs out again with the menu open: the gift goes, once, and is paid once");
        Click("100 ZO Veza");
        // Access expires after the gift is picked and before it is sent, so that the sending
        // itself is what gets turned down.
        Backend.Backstage.ExpireAccess(Me.PlayerId);
        Click("Send gift");
        See("Gift sent");
        Expect(Dialogs.Current is null, "nothing to tell the player but that the gift went");
        Until(() => SettingsManager.instance.GetCash() == Savings - 100, what: "the balance shown charged once");
        Linger(0.5f);
        Picture("gift-after-sign-in-ran-out");
        // Time runs on before the backend is asked, to let a repeated request land: paid once,
        // 2000 less 1900 gives 100; paid twice, it would give 200.
        FastForward(20);
        var charged = Savings - Backend.Backstage.BalancesOf(Me.PlayerId).Cash;
        Expect(charged == 100 && SettingsManager.instance.GetCash() == Savings - 100, $"paid once, not {charged}");
        Expect(
            Client.instance.renewal.Count == renewals + 2 && Client.instance.isUser,
            "signed in again for the gift, once"
        );
        Click("Gift sent/OK");

        Step("the stored login has run out too: the player is asked to sign in, and the gift waits for them");
        Click("100 ZO Veza");
        // With the login expired as well, the client can't renew by itself and has to ask the
        // player.
        Backend.Backstage.ExpireAccess(Me.PlayerId, withLogin: true);
        Click("Send gift");
        Until(() => Dialogs.Current is MessagePrompt { Title: "Sign in again" }, what: "the player to be asked");
        Expect(BackendCash == Savings - 100, "nothing paid while signed out");
        Click("OK");
        Until(() => CanClick("Let me in"), what: "the login popup");
        // The button still reading as sending, behind the login popup, shows that the gift is held
        // rather than dropped.
        Expect(
            GiftingUIItem.instance!.sendButton.Owner.GetInChildren<Label>()?.Text == GiftingUIItem.SendingText,
            "the gift waiting to go"
        );
        Linger(0.5f);
        Picture("gift-waits-for-sign-in");
        Fill("Your account/Name", Me.Name);
        Fill("Your account/Password", Me.Password);
        Click("Let me in");
        See("Gift sent");
        Until(() => SettingsManager.instance.GetCash() == Savings - 200, what: "the balance shown charged once more");
        FastForward(20);
        // The message counts from the 1900 left by the first gift, so a second gift paid twice
        // would read as 200.
        Expect(BackendCash == Savings - 200, $"paid once more, not {Savings - 100 - BackendCash}");
    }

    static int BackendCash => Backend.Backstage.BalancesOf(Me.PlayerId).Cash;
}
