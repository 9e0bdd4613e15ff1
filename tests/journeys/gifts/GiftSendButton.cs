/*
 * Follows the gifting dialog's send button through a send whose outcome stays unknown, then
 * through one that succeeds. The failure count kept by the backend's faults tells how far the
 * first send has got, and so when the button should read as busy.
 */
namespace Halvenor.Journeys;

/// <summary>While a gift is on its way, and while the backend is asked whether it went, its button says so.</summary>
static class GiftSendButton
{
    [Journey("gift-send-button")]
    static void BusyWhileLookingUp()
    {
        GivenInHouse(Account.InHouse with { Cash = 2000 });
        UntilEveryoneIsIn();
        // The button and its label are fetched once and checked across both openings of the
        // dialog, so a busy state left over from the first send would show up in the second.
        var button = GiftingUIItem.instance!.sendButton;
        var label = button.Owner.GetInChildren<Label>()!;

        Step("a send without an answer: the button reads as busy and takes no press while it is looked up");
        GiftJourneys.OpenGifting(Housemates[0]);
        // Both the send and the look-up that follows it go unanswered, which keeps the button busy
        // long enough to be seen and ends in the unconfirmed notice.
        LosingReplies(1, "/hr/api/store/gift_cash", "/hr/api/store/sent_gifts");
        Click("100 ZO Veza");
        Expect(button.IsInteractable && label.Text == "Send gift", "the button ready before the send");
        Linger(0.5f);
        Picture("gift-send-ready");
        Click("Send gift");
        // The first failure is the send itself, so a second one means a look-up has been tried.
        Until(() => Backend.Backstage.Faults!.Failures >= 2, what: "a look-up under way");
        Expect(Sight.IsInView(button.Owner), "the button still shown");
        Expect(
            !button.Interactable && label.Text == GiftingUIItem.SendingText,
            $"the button busy, not '{label.Text}' and {(button.Interactable ? "" : "not ")}clickable"
        );
        Linger(1);
        Picture("gift-sending");
        SeeNotice(
            "Gift not confirmed",
            "We couldn't find out whether your gift went. Check your balance, or send it again: it will only go once."
        );
        Expect(Backend.Backstage.Faults!.Failures == 4, "the send and three look-ups, and nothing more");
        Click("OK");
        MendReplies();

        Step("once the look-ups end the button is itself again, and the gift goes at a press");
        GiftJourneys.OpenGifting(Housemates[0]);
        Click("100 ZO Veza");
        Expect(button.IsInteractable && label.Text == "Send gift", $"the button ready again, not '{label.Text}'");
        Click("Send gift");
        See("Gift sent");
        // The dialog has gone with the gift; the button it leaves is ready for the next.
        Expect(button.Interactable && label.Text == "Send gift", "the button ready after the gift went");
    }
}
