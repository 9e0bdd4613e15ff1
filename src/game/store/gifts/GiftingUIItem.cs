namespace Halvenor;

/// <summary>
/// Sends a gift to the player on show: checks the balance, asks for confirmation with a message, and sends. Only one
/// send is ever pending, so a gift that was dismissed is never sent along with the next, and none goes while another is
/// on its way.
/// </summary>
public sealed class GiftingUIItem : UIItem
{
    /// <summary>Smaller gifts of cash, clothes or emotes go at once, without asking.</summary>
    public const int SmallestConfirmedGift = 70;
    const int PriceWithoutCatalogue = 1000;
    static readonly TimeSpan TokenGiftInterval = TimeSpan.FromHours(24);

    // How often, and how far apart, the backend is asked whether a send without an answer went.
    const int FindingOutAttempts = 3;
    const float FindingOutPause = 2;

    /// <summary>What the send button reads while a gift is on its way, or while the backend is asked whether it went.</summary>
    public const string SendingText = "Sending…";

    /// <summary>The title of what the player is told when a gift didn't go.</summary>
    public const string NotSentTitle = "Gift not sent";

    /// <summary>Why a gift didn't go, when there is nothing more to say.</summary>
    public const string CouldNotSendText = "The gift could not be sent just now. Please try again.";

    public required Button sendButton;
    public required TextField messageinput;
    public required Label titleText;
    public required UIItem giftsentPopup;

    /// <summary>The dialog itself, which is shown and hidden on this panel.</summary>
    public required UIItem dialog;

    /// <summary>Found when needed: the station of the profile on show, where clothes and emotes are chosen.</summary>
    public AvatarAlterationStation? giftingStation;

    /// <summary>What the confirmation says went, to whom, and what it cost.</summary>
    public required Label sentLine;

    /// <summary>The choice of gifts, each button bound to one of the operations below.</summary>
    public required UIItem menu;
    public required Label menuTitle;

    /// <summary>The powers' price tags on their buttons, which follow the store's catalogue.</summary>
    public required Label doOverPrice;
    public required Label immunityPrice;

    string receiverId = "";
    string receiverName = "";
    bool isSending;
    string? sendText;
    (string Gift, API.GiftRequest Request)? unanswered;

    /// <summary>The player that the menu is open for.</summary>
    public string ReceiverId => receiverId;

    public static GiftingUIItem? instance { get; private set; }

    static SettingsManager Settings => SettingsManager.instance;
    static API.HumanResourcesService HR => Client.instance.HR;

    AvatarAlterationStation? Station =>
        giftingStation.Exists()
            ? giftingStation
            : giftingStation = HouseMateProfileScreen.instance.OrNull()?.alterationStation;

    public void OpenCashGift(int amount)
    {
        messageinput.Text = "";
        if (Settings.GetCash() < amount)
        {
            IAP_Popup.Instance.DoShow();
            return;
        }
        Offer(
            $"You are about to gift {amount} ZO Veza.",
            amount >= SmallestConfirmedGift,
            (message, id, sent, failed) => HR.GiftCash(amount, receiverId, false, message, sent, failed, id),
            Close,
            ShortOfCash(amount),
            new($"{amount} ZO Veza", ZoVeza(amount))
        );
    }

    public void OpenTokenGift(int amount)
    {
        messageinput.Text = "";
        if (TrueTime.Instance.ServerUtcNow - TokenGiftInterval < DataController.instance.GetLastTokenTimeGift())
        {
            Dialogs.Show(
                "Token Gift Limit Reached",
                "You can only gift one token every 24 hours.",
                new DialogButton("OK")
            );
            return;
        }
        if (Settings.GetTokens() < amount)
        {
            BuyTokensScreen.instance.Open();
            return;
        }
        Offer(
            $"You are about to gift {amount}{(amount <= 1 ? " Entry Token." : " Entry Tokens.")}",
            confirm: true,
            (message, id, sent, failed) => HR.GiftTokens(amount, receiverId, false, message, sent, failed, id),
            () =>
            {
                DataController.instance.SetLastTokenTimeGift();
                Close();
            },
            new(() => Settings.GetTokens() < amount, () => BuyTokensScreen.instance.Open()),
            new(EntryTokens(amount), EntryTokens(amount))
        );
    }

    public void OpenDoOverGift() =>
        OpenPowerGift("doOver", "You are about to gift Do Over worth ", "a Do Over", HR.GiftDoOver);

    public void OpenImmunityGift() =>
        OpenPowerGift("immunity", "You are about to gift Immunity worth ", "Immunity", HR.GiftImmunity);

    public void OpenRecipeGift()
    {
        messageinput.Text = "";
        if (Station is not { } station)
            return;
        if (station.selectedEmoteItemKey() is { } emote)
        {
            var (key, price) = (emote.purchasableEmote.key, emote.purchasableEmote.price);
            OfferItem(
                $"You are about to gift an emote worth {price}{ZoVezas(price)}",
                new("a new emote", ZoVeza(price)),
                price,
                (message, id, sent, failed) => HR.GiftEmote(key, receiverId, false, message, sent, failed, id)
            );
        }
        else if (station.selectedItemKey() is { } recipe && Settings.GetClothingFromKey(recipe.Name) is { } clothing)
            OfferItem(
                $"You are about to gift clothes worth {clothing.price}{ZoVezas(clothing.price)}",
                new("a new outfit item", ZoVeza(clothing.price)),
                clothing.price,
                (message, id, sent, failed) =>
                {
                    AudioManager.Instance.PlaySound("giftSent");
                    HR.GiftClothing(clothing.key, receiverId, false, message, sent, failed, id);
                }
            );
    }

    /// <summary>Ends a sent gift: the dialog goes, the confirmation shows, and the new balances are fetched.</summary>
    public void Close()
    {
        dialog.DoHide();
        giftsentPopup.DoShow();
        Settings.RefreshPlayer();
    }

    /// <summary>Dismisses the dialog. Nothing stays pending.</summary>
    public void Dismiss()
    {
        sendButton.Clicked = null;
        dialog.DoHide();
    }

    /// <summary>Offers the gifts for a player: the profile on show passes its player's id and name.</summary>
    public void ShowMenu(string playerId, string playerName)
    {
        Dismiss();
        (receiverId, receiverName) = (playerId, playerName);
        menuTitle.Text = $"Send {playerName} a gift";
        doOverPrice.Text = $"{PriceOf("doOver")}";
        immunityPrice.Text = $"{PriceOf("immunity")}";
        menu.Owner.SetActive(true);
        (dialog.group.Alpha, menu.group.Alpha) = (0, 1);
        dialog.Owner.SetActive(false);
        giftsentPopup.Owner.SetActive(false);
        DoShow();
    }

    public void HideMenu()
    {
        sendButton.Clicked = null;
        DoHide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!instance.Exists())
            instance = this;
        dialog.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    void OpenPowerGift(
        string key,
        string titleStart,
        string named,
        Action<string, bool, string, Action?, Action<API.ServiceFailure>?, API.GiftRequest?> gift
    )
    {
        messageinput.Text = "";
        var price = PriceOf(key);
        if (Settings.GetCash() < price)
        {
            IAP_Popup.Instance.DoShow();
            return;
        }
        Offer(
            $"{titleStart}{price} ZO Veza.",
            confirm: true,
            (message, id, sent, failed) => gift(receiverId, false, message, sent, failed, id),
            () =>
            {
                Close();
                Settings.RefreshPowerObjectCount();
            },
            ShortOfCash(price),
            new(named, ZoVeza(price))
        );
    }

    void OfferItem(string title, Paid paid, int price, Send send)
    {
        if (Settings.GetCash() < price)
            IAP_Popup.Instance.DoShow();
        else
            Offer(title, price >= SmallestConfirmedGift, send, AfterItem, ShortOfCash(price), paid);
    }

    // The send replaces whatever was pending: a dialog dismissed without sending leaves nothing behind. The same gift
    // to the same player, offered again after nobody could say whether it went, is the next attempt of the same
    // request: if the first did arrive it is not sent twice, and if it didn't this one goes.
    void Offer(string title, bool confirm, Send send, Action delivered, Shortfall shortfall, Paid paid)
    {
        var gift = $"{receiverId}\n{title}";
        var line = $"You paid {paid.Cost}. {receiverName} will find {paid.Gift} waiting for them.";
        var request =
            unanswered is { } earlier && earlier.Gift == gift
                ? earlier.Request with
                {
                    Attempt = earlier.Request.Attempt + 1,
                }
                : new API.GiftRequest(Guid.NewGuid().ToString());
        var to = receiverId;
        sendButton.Clicked = () =>
        {
            sendButton.Clicked = null;
            if (isSending)
                return;
            SetSending(true);
            unanswered = (gift, request);
            Go(messageinput.Text);
        };

        void Go(string message) =>
            send(
                message,
                request,
                () => Sent(delivered, line),
                failure =>
                {
                    if (failure.Status == (int)System.Net.HttpStatusCode.Unauthorized && !Client.instance.isUser)
                        Routine.Start(AfterSigningIn(to, () => Go(message)));
                    else if (failure.IsRefusal)
                        Refused(failure, shortfall);
                    else
                    {
                        HVLogger.DebugWarning($"A gift got no answer: {failure.Text}");
                        Routine.Start(FindOut(request, delivered, line));
                    }
                }
            );
        if (!confirm)
        {
            sendButton.Click();
            return;
        }
        titleText.Text = title;
        dialog.DoShow();
    }

    void Sent(Action then, string line)
    {
        SetSending(false);
        unanswered = null;
        sentLine.Text = line;
        AudioManager.Instance.PlaySound("giftSent");
        then();
    }

    // A send without an answer may still have gone, as when the connection dropped on the way back: the backend is
    // asked by the request's id before the player is told anything. Until it answers no other gift goes.
    IEnumerator<Wait> FindOut(API.GiftRequest request, Action delivered, string line)
    {
        for (var attempt = 1; ; attempt++)
        {
            bool? went = null;
            var asked = false;
            HR.FindSentGift(
                request.Id,
                request.Attempt,
                found => (asked, went) = (true, found is not null),
                () => asked = true
            );
            yield return Wait.Until(() => asked);
            if (went is true)
                Sent(delivered, line);
            else if (went is false)
            {
                // The backend has given that request up, so the next try goes under a new one.
                unanswered = null;
                NotSent(NotSentTitle, CouldNotSendText);
            }
            else if (attempt == FindingOutAttempts)
                NotSent(
                    "Gift not confirmed",
                    "We couldn't find out whether your gift went. Check your balance, or send it again: it will only go once."
                );
            else
            {
                yield return Wait.Seconds(FindingOutPause);
                continue;
            }
            yield break;
        }
    }

    // Turned down for a sign-in that ran out, nothing went and the player is being asked to sign in: the gift waits for
    // them, as they sent it, and goes once they are back. Someone else signed in, or the menu turned to another
    // receiver meanwhile, and it is dropped, for the player to choose again.
    IEnumerator<Wait> AfterSigningIn(string to, Action resend)
    {
        var sender = Client.instance.playerId;
        dialog.DoHide();
        yield return Wait.Until(() => Client.instance.isUser);
        if (Client.instance.playerId == sender && receiverId == to)
        {
            resend();
            yield break;
        }
        unanswered = null;
        SetSending(false);
    }

    // The backend considered the gift and turned it down, so nothing went and nothing was paid: the player is told why.
    // A balance spent meanwhile elsewhere is found short once the fresh one comes, and its shop opens, as it would
    // have before sending.
    void Refused(API.ServiceFailure failure, Shortfall shortfall)
    {
        unanswered = null;
        NotSent(NotSentTitle, failure.ReasonForPlayer ?? CouldNotSendText);
        HR.GetMySettings(settings =>
        {
            Settings.SettingsUpdate(settings);
            if (shortfall.IsShort())
                shortfall.OpenShop();
        });
    }

    // The player may simply choose again: the balances are fetched afresh, and a gift whose answer was lost goes once.
    void NotSent(string title, string text)
    {
        SetSending(false);
        dialog.DoHide();
        Dialogs.Show(title, text);
        Settings.RefreshPlayer();
    }

    // Until it is answered the button shows that the gift is going, and takes no press: another would go nowhere.
    void SetSending(bool sending)
    {
        isSending = sending;
        sendButton.Interactable = !sending;
        if (sendButton.Owner.GetInChildren<Label>() is { } label)
        {
            sendText ??= label.Text;
            label.Text = sending ? SendingText : sendText;
        }
    }

    void AfterItem()
    {
        Close();
        Station?.saveButton.Click();
    }

    /// <summary>Sends a gift with the message and request id, calling one of the two back.</summary>
    delegate void Send(string message, API.GiftRequest request, Action sent, Action<API.ServiceFailure> failed);

    /// <summary>What a gift gives, as the confirmation names it, and what it cost the sender.</summary>
    readonly record struct Paid(string Gift, string Cost);

    /// <summary>Whether the balance that pays for a gift is short of it, and the shop that sells more.</summary>
    readonly record struct Shortfall(Func<bool> IsShort, Action OpenShop);

    static Shortfall ShortOfCash(int price) => new(() => Settings.GetCash() < price, () => IAP_Popup.Instance.DoShow());

    static int PriceOf(string key) =>
        Settings.powerObjectsAvailable.FindLast(item => item.key == key)?.price ?? PriceWithoutCatalogue;

    static string ZoVezas(int price) => price <= 1 ? " ZO Veza." : " ZO Vezas.";

    static string ZoVeza(int amount) => $"{amount} ZO Veza";

    static string EntryTokens(int amount) => amount <= 1 ? $"{amount} Entry Token" : $"{amount} Entry Tokens";
}
