/*
 * Sends gifts from the house's gift menu and checks after each that the player paid the right
 * amount, once, by the game's figures and the server's. One journey breaks the sending and look-up
 * routes in different ways and checks what the player is told; the other sends each kind of gift
 * the menu offers, then opens the gifts that have come in. Balances run on from step to step
 * within a journey, so a step added or moved changes the sums after it. OpenGifting brings each
 * step to the menu from whatever the last one left open.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class GiftJourneys
{
    const int Savings = 2000;
    const int Tokens = 5;

    /// <summary>
    /// Asks the server afresh at each use, so it can be compared before and after a send.
    /// </summary>
    static Balances Mine => Backend.Backstage.BalancesOf(Me.PlayerId);

    /// <summary>
    /// A send without an answer is looked up by its request before the player is told anything: one that went is
    /// confirmed and paid once, one that never went says so, and one that can't be looked up says that, and goes once
    /// when sent again.
    /// </summary>
    [Journey("gift-sent-again")]
    static void SentAgainAfterALostReply()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings, Tokens = Tokens });
        UntilEveryoneIsIn();

        Step("a gift that went, but whose answer was lost, is confirmed");
        OpenGifting(Housemates[0]);
        // Only the send's reply is lost. The look-up route still answers, which is how the game
        // can confirm the gift and charge 100 just once.
        LosingReplies(1, "/hr/api/store/gift_cash");
        Click("100 ZO Veza");
        Click("Send gift");
        var sent = See("Gift sent");
        Expect(Dialogs.Current is null, "no notice over the confirmation");
        Expect(Backend.Backstage.Faults!.Failures == 1, "the answer lost");
        MendReplies();
        ExpectBalances(Savings - 100, Tokens);
        Linger(1);
        Picture("gift-sent-after-lost-reply");
        Click("Gift sent/OK");
        // The next step opens the menu again, so the confirmation has to be out of the way first.
        Until(() => !sent.IsActive, what: "the confirmation closed");

        Step("a gift that never went says so, and costs nothing");
        OpenGifting(Housemates[1]);
        // Without LosesRepliesOn the send itself fails, not just its reply, so nothing is paid.
        // The look-up route is left working and can tell the game that no gift went.
        Backend.Backstage.Faults = new(seed: 1) { Routes = ["/hr/api/store/gift_cash"], FailureRate = 1 };
        Click("100 ZO Veza");
        Click("Send gift");
        SeeNotice("Gift not sent", "The gift could not be sent just now. Please try again.");
        Picture("gift-not-sent");
        Click("OK");
        MendReplies();
        ExpectBalances(Savings - 100, Tokens);

        Step("when nobody can say whether it went, the player is told so, and sent again it goes once");
        OpenGifting(Housemates[1]);
        // Now the look-ups lose their replies as well, so the game can't learn that the gift did
        // go through.
        LosingReplies(1, "/hr/api/store/gift_cash", "/hr/api/store/sent_gifts");
        Click("100 ZO Veza");
        Click("Send gift");
        SeeNotice(
            "Gift not confirmed",
            "We couldn't find out whether your gift went. Check your balance, or send it again: it will only go once."
        );
        Expect(Backend.Backstage.Faults!.Failures == 4, "the send and three look-ups unanswered");
        Picture("gift-not-confirmed");
        Click("OK");
        MendReplies();
        // The server took the 100 although the player saw no confirmation: 2000 - 200 = 1800. The
        // same gift sent again below must leave it at 1800.
        ExpectBalances(Savings - 200, Tokens);
        OpenGifting(Housemates[1]);
        Click("100 ZO Veza");
        Click("Send gift");
        Click("Gift sent/OK");
        // The balance is right already, so a second charge would only show after a wait.
        Linger(1);
        ExpectBalances(Savings - 200, Tokens);

        Step("a gift that never went, whose look-ups went unanswered, goes at the first press when sent again");
        OpenGifting(Housemates[2]);
        // The send fails outright while the look-ups only lose their replies. The player sees the
        // same notice as in the step before, but here nothing was paid, so the balance stays at
        // 1800 until the second send takes it to 1700.
        Backend.Backstage.Faults = new(seed: 1)
        {
            Routes = ["/hr/api/store/gift_cash", "/hr/api/store/sent_gifts"],
            FailureRate = 1,
            LosesRepliesOn = ["/hr/api/store/sent_gifts"],
        };
        Click("100 ZO Veza");
        Click("Send gift");
        SeeNotice(
            "Gift not confirmed",
            "We couldn't find out whether your gift went. Check your balance, or send it again: it will only go once."
        );
        Click("OK");
        MendReplies();
        ExpectBalances(Savings - 200, Tokens);
        OpenGifting(Housemates[2]);
        Click("100 ZO Veza");
        Click("Send gift");
        See("Gift sent");
        Expect(Dialogs.Current is null, "no notice that the gift was not sent");
        ExpectBalances(Savings - 300, Tokens);
        Click("Gift sent/OK");
        Linger(1);
        ExpectBalances(Savings - 300, Tokens);
    }

    [Journey("gifts")]
    static void SendAndOpenGifts()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings, Tokens = Tokens });
        UntilEveryoneIsIn();
        var bots = Housemates;

        Step("a small gift goes at once");
        OpenGifting(bots[0], picture: "gifts-menu");
        Click("50 ZO Veza");
        See("Gift sent");
        Linger(1);
        Picture("gifts-sent");
        Click("Gift sent/OK");
        ExpectBalances(Savings - 50, Tokens);

        Step("a larger one asks first, and carries a message");
        OpenGifting(bots[1]);
        Click("100 ZO Veza");
        Fill("Message", "Good luck <b>tonight</b>!");
        Linger(1);
        Picture("gifts-dialog");
        Click("Send gift");
        Click("Gift sent/OK");
        ExpectBalances(Savings - 150, Tokens);

        Step("a dismissed gift is never sent with the next");
        OpenGifting(bots[2]);
        Click("1 Entry Token");
        See("You are about to gift 1 Entry Token.");
        Click("Cancel");
        Linger(1);
        // The token was cancelled, so only the Do Over may be paid for; the token count below must
        // not have moved.
        Click(Products.DoOver.Title);
        See($"You are about to gift Do Over worth {Products.DoOver.Price} ZO Veza.");
        Click("Send gift");
        Click("Gift sent/OK");
        ExpectBalances(Savings - 150 - Products.DoOver.Price, Tokens);

        Step("immunity and a token");
        OpenGifting(bots[3]);
        Click(Products.Immunity.Title);
        Click("Send gift");
        Click("Gift sent/OK");
        OpenGifting(bots[4]);
        Click("1 Entry Token");
        Click("Send gift");
        Click("Gift sent/OK");
        // The 150 is the 50 and the 100 sent as cash. From here on spent grows with each purchase,
        // while the one token sent is counted apart.
        var spent = 150 + Products.DoOver.Price + Products.Immunity.Price;
        ExpectBalances(Savings - spent, Tokens - 1);

        Step("clothes and an emote, tried on the housemate");
        OpenGifting(bots[5]);
        Click("Clothes or an emote");
        Click("Gift choice/Clothes");
        Click("Gift choice/Hoodie");
        Linger(1.5f);
        Picture("gifts-clothes");
        Click("Gift this");
        Click("Gift sent/OK");
        // The hoodie goes straight from "Gift this" to the confirmation, while the emote below, at
        // 80, asks first.
        spent += 40;
        ExpectBalances(Savings - spent, Tokens - 1);
        OpenGifting(bots[6]);
        Click("Clothes or an emote");
        Click("Gift choice/Emotes");
        Click("Gift choice/Dance");
        Linger(1);
        Click("Gift choice/emote_dance_disco");
        Linger(1);
        Picture("gifts-emotes");
        Click("Gift this");
        See("You are about to gift an emote worth 80 ZO Vezas.");
        Click("Send gift");
        Click("Gift sent/OK");
        spent += 80;
        ExpectBalances(Savings - spent, Tokens - 1);

        Step("one token a day");
        // The menu is still open for bots[6], while today's token went to bots[4], so the limit
        // counts across housemates.
        Click("1 Entry Token");
        See("Token Gift Limit Reached");
        Click("OK");
        Click("Gifting/Send a gift/Close");
        ExpectBalances(Savings - spent, Tokens - 1);

        Step("gifts of every kind arrive, from housemates and from the show");
        // These two are sent here by the server: tokens with no sender named, and an immunity from
        // a housemate with markup in its message. The other seven of the nine expected below are
        // not sent by this method.
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Tokens, Amount: 3));
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.PowerObject, "Immunity"), bots[5].playerID, Sly);
        // The same list is watched until it holds nine and again until it is empty, so this relies
        // on the manager changing it in place rather than replacing it.
        var gifts = Notifications.pendingGifts;
        Until(() => gifts.Count == 9, seconds: 40, what: "nine gifts");
        // Compares kinds only: nine gifts fall into these six, so some kinds come more than once.
        Expect(
            gifts
                .Select(gift => gift.type)
                .ToHashSet()
                .SetEquals(["cash", "clothing", "emote", "powerObject", "furniture", "tokens"])
        );

        Step("opening them on the stage");
        if (HouseMateProfileScreen.instance!.IsOpen())
            Click("Back");
        Click("Notifications");
        Linger(1);
        Picture("gifts-notifications");
        Click("Open");
        // Loops over a copy, as the pending list empties while the gifts are opened and a list
        // can't change under its own foreach.
        foreach (var gift in gifts.ToList())
        {
            Until(
                () => GiftingController.Instance!.viewingGift && Screen.Shows("Gift from"),
                what: $"the {gift.type} gift"
            );
            Linger(1.5f);
            // The message must appear with its tags as typed, which it would not if they were
            // taken as formatting.
            if (gift.message == Sly)
                Expect(Screen.Shows(Sly) && Screen.Shows("You've received the gift of 1 Immunity"));
            else if (gift.fromId == "")
                Expect(Screen.Shows("Gift from Halvenor") && Screen.Shows("3 Tokens"));
            Picture(
                $"gifts-open-{gift.type}{(gift.type == "powerObject" ? "-" + gift.key : "")}{(gift.fromId == "" ? "-from-the-show" : "")}"
            );
            // Compares with the last entry of the live list before clicking, so that list must
            // still hold the last gift when its turn comes.
            Click(gift == gifts[^1] ? "Done" : "Next");
        }
        Until(() => !GiftingController.Instance!.Owner.IsActive, what: "the stage to close");
        Expect(gifts.Count == 0);
        // Opened gifts are paid in: 40 ZO Veza in cash, the show's 3 tokens and 1 more, so tokens
        // end at 5 - 1 + 3 + 1 = 8.
        ExpectBalances(Savings - spent + 40, Tokens - 1 + 3 + 1);
    }

    const string Sly = "<b>Not</b> bold, <color=red>not</color> red";

    static NotificationsManager Notifications => NotificationsManager.instance;

    /// <summary>
    /// Closes an open gift menu and then an open profile before tapping, so it can follow a step
    /// that left either up. It returns once the heading names this housemate, which shows the menu
    /// is for the right one.
    /// </summary>
    internal static void OpenGifting(PlayerController housemate, string? picture = null)
    {
        if (GiftingUIItem.instance!.Owner.IsActive)
            Click("Gifting/Send a gift/Close");
        if (HouseMateProfileScreen.instance!.IsOpen())
            Click("Back");
        Linger(0.5f);
        Tap(housemate);
        Click("Gift");
        See($"Send {housemate.playerName} a gift");
        Linger(0.8f);
        if (picture is not null)
            Picture(picture);
    }

    /// <summary>
    /// Both figures must match in the game at the same moment before the server is asked. It
    /// doesn't wait if they match already, so callers looking for a second charge linger first.
    /// </summary>
    static void ExpectBalances(int cash, int tokens)
    {
        Until(() => SettingsManager.instance.GetCash() == cash && SettingsManager.instance.GetTokens() == tokens);
        Expect(Mine.Cash == cash && Mine.Tokens == tokens);
    }
}
