namespace API;

public sealed partial class HumanResourcesService
{
    /// <summary>The callback gets neither record when the request fails.</summary>
    public void RedeemInAppPurchase(Json storeReceipt, Action<PlayerSettings?, IAPReceipt?>? callback) =>
        client.StartRoutine(
            Post(
                "/store/iap/redeem",
                new() { ["receipt"] = storeReceipt },
                reply => callback?.Invoke(ReadSettings(reply), new(reply["receipt"])),
                _ => callback?.Invoke(null, null)
            )
        );

    public void UseToken(bool restartAtTier1, Action<PlayerSettings, Player>? callback, Action<string>? failed = null)
    {
        if (restartAtTier1)
            UseTokenTier1(callback, failed);
        else
            Apply("/store/tokens/use", callback, failed);
    }

    public void UseTokenTier1(Action<PlayerSettings, Player>? callback, Action<string>? failed = null) =>
        Apply("/store/tokens/usedowntotier1", callback, failed);

    public void BuyWhispers(int quantity, Action<PlayerSettings>? callback) =>
        Submit("/store/whispers/buy", new() { ["quantity"] = quantity }, ReadSettings, callback);

    public void ListMyGifts(string? lastId, Action<Page<Gift>>? callback) =>
        Fetch("/store/gifts?" + Pair("lastId=", lastId), PageOf("gifts", gift => new Gift(gift)), callback);

    public void getGift(string giftId, Action<Gift>? callback) =>
        Fetch(Escaped($"/store/gifts/{giftId}"), reply => new Gift(reply["gift"]), callback);

    /// <summary>
    /// Whether a gift sent under this request id went: the gift when it did, none when it didn't (the backend then
    /// gives up its attempts so far, so none of them goes later), and <paramref name="unknown"/> when it could not be
    /// asked.
    /// </summary>
    public void FindSentGift(string requestId, int attempt, Action<Gift?> answered, Action unknown) =>
        client.StartRoutine(
            Exchange(
                "GET",
                Escaped($"/store/sent_gifts/{requestId}") + $"?attempt={attempt}",
                null,
                reply => answered(reply["gift"].IsObject ? new(reply["gift"]) : null),
                _ => unknown()
            )
        );

    public void OpenGift(string giftId, Action? callback = null, Action<ServiceFailure>? failed = null) =>
        client.StartRoutine(
            Exchange(
                "POST",
                Escaped($"/store/gifts/{giftId}/open"),
                new(),
                _ => callback?.Invoke(),
                failure => failed?.Invoke(failure)
            )
        );

    public void GiftTokens(
        int amount,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftAmount("/store/gift_tokens", amount, toPlayerId, secret, message, callback, failed, request);

    public void GiftCash(
        int amount,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftAmount("/store/gift_cash", amount, toPlayerId, secret, message, callback, failed, request);

    public void GiftImmunity(
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftAmount("/store/gift_powerObject/immunity", 1, toPlayerId, secret, message, callback, failed, request);

    public void GiftDoOver(
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftAmount("/store/gift_powerObject/doOver", 1, toPlayerId, secret, message, callback, failed, request);

    public void GiftFurniture(string prefab, string toPlayerId, bool secret, string message, Action? callback = null) =>
        Submit(
            "/store/furniture/gift",
            new()
            {
                ["toPlayerId"] = toPlayerId,
                ["secret"] = secret,
                ["prefab"] = prefab,
                ["message"] = message,
                ["quantity"] = 1,
            },
            callback
        );

    public void GiftClothing(
        string key,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftItem("/store/clothing/gift", key, toPlayerId, secret, message, callback, failed, request);

    public void GiftEmote(
        string key,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback = null,
        Action<ServiceFailure>? failed = null,
        GiftRequest? request = null
    ) => GiftItem("/store/emotes/gift", key, toPlayerId, secret, message, callback, failed, request);

    // Each reward names itself with the claim id, which the backend pays only once: asking again is always safe.
    public void PostSurveyDone(int amount, string claimId, Action<ClaimAnswer> answered) =>
        ClaimReward("/adverts/listened", new() { ["amount"] = amount, ["id"] = claimId }, answered);

    public void PostAdvertListened(string claimId, Action<ClaimAnswer> answered) =>
        ClaimReward("/adverts/listened", new() { ["id"] = claimId }, answered);

    public void PostAdvertWatched(string claimId, Action<ClaimAnswer> answered) =>
        ClaimReward("/adverts/watched", new() { ["id"] = claimId }, answered);

    void Apply(string path, Action<PlayerSettings, Player>? callback, Action<string>? failed) =>
        client.StartRoutine(
            Post(path, new(), reply => callback?.Invoke(ReadSettings(reply), ReadPlayer(reply)), failed)
        );

    void GiftAmount(
        string path,
        int amount,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback,
        Action<ServiceFailure>? failed,
        GiftRequest? request
    ) =>
        SendGift(
            path,
            Identified(
                new()
                {
                    ["toPlayerId"] = toPlayerId,
                    ["secret"] = secret,
                    ["amount"] = amount,
                    ["message"] = message,
                },
                request
            ),
            callback,
            failed
        );

    void GiftItem(
        string path,
        string key,
        string toPlayerId,
        bool secret,
        string message,
        Action? callback,
        Action<ServiceFailure>? failed,
        GiftRequest? request
    ) =>
        SendGift(
            path,
            Identified(
                new()
                {
                    ["key"] = key,
                    ["toPlayerId"] = toPlayerId,
                    ["secret"] = secret,
                    ["message"] = message,
                    ["quantity"] = 1,
                },
                request
            ),
            callback,
            failed
        );

    // A failed send says why, so that a gift turned down for a reason is told apart from one that got no answer.
    void SendGift(string path, Json body, Action? callback, Action<ServiceFailure>? failed) =>
        client.StartRoutine(Exchange("POST", path, body, _ => callback?.Invoke(), failure => failed?.Invoke(failure)));

    // A gift sent again under the same request id, as after a lost reply, is sent only once. Each send says when it
    // was made, by the server's clock, so that one held up for too long on its way is turned down.
    static Json Identified(Json body, GiftRequest? request)
    {
        if (request is { Id: var id, Attempt: var attempt })
            (body["id"], body["attempt"], body["madeAt"]) = (
                id,
                attempt,
                TrueTime.Instance.ServerUtcNow.ConvertToLongJS()
            );
        return body;
    }

    void ClaimReward(string path, Json body, Action<ClaimAnswer> answered) =>
        client.StartRoutine(
            Exchange(
                "POST",
                path,
                body,
                reply => answered(new(ReadSettings(reply))),
                failure => answered(ClaimAnswer.Of(failure))
            )
        );
}

/// <summary>Why the backend turned a reward's claim down for good.</summary>
public enum ClaimRefusal
{
    /// <summary>Not turned down: paid, or not answered and to be asked again.</summary>
    None,

    /// <summary>The day's rewards of that kind are all paid.</summary>
    OverAllowance,

    /// <summary>The claim asks for more than any reward of its kind pays.</summary>
    TooLarge,

    /// <summary>The player's sign-in is no longer good, and signing in again with the stored login failed too.</summary>
    SignedOut,

    /// <summary>Any other reason the backend gave for not paying.</summary>
    Refused,
}

/// <summary>
/// The backend's answer to a claim: paid, with the balances that follow; turned down for good, for a reason; or
/// neither, when it could not be reached and may be asked again.
/// </summary>
public readonly record struct ClaimAnswer(PlayerSettings? Settings, ClaimRefusal Refusal = ClaimRefusal.None)
{
    /// <summary>Turned down for good. A claim refused for a sign-in that ran out goes again once the player is back.</summary>
    public bool IsRefused => Refusal is not (ClaimRefusal.None or ClaimRefusal.SignedOut);

    public static ClaimAnswer Of(ServiceFailure failure) =>
        new(
            null,
            !failure.IsRefusal
                ? ClaimRefusal.None
                : (System.Net.HttpStatusCode)failure.Status switch
                {
                    System.Net.HttpStatusCode.Conflict => ClaimRefusal.OverAllowance,
                    System.Net.HttpStatusCode.UnprocessableEntity => ClaimRefusal.TooLarge,
                    System.Net.HttpStatusCode.Unauthorized => ClaimRefusal.SignedOut,
                    _ => ClaimRefusal.Refused,
                }
        );
}

/// <summary>
/// A gift's request id, and which attempt under it this is: the same gift sent again after nobody could say whether it
/// went is the next attempt of the same request, so that it goes now and still goes only once.
/// </summary>
public sealed record GiftRequest(string Id, int Attempt = 1);
