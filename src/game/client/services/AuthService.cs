namespace API;

/// <summary>Signs the device and the player in, and hands each service its access token.</summary>
public sealed partial class AuthService(Client client) : ServiceBase(client, Addresses.Current.Auth)
{
    internal const float RetrySeconds = 2;

    Storage Identity => client.identity;

    /// <summary>Tries until it succeeds.</summary>
    public void RegisterDevice(Action<Json>? callback = null) =>
        Request(
            "/device/register",
            new(),
            reply =>
            {
                saveAuthToken(reply["authToken"]);
                Identity.deviceId = reply["device"]["id"].Text;
                callback?.Invoke(reply);
            },
            _ => client.After(RetrySeconds, () => RegisterDevice(callback))
        );

    /// <summary>Connects as a guest. When that fails, the device is registered anew.</summary>
    public void ConnectDevice(Action<Json>? callback = null) =>
        Request(
            "/device/connect",
            WithDevice(new()),
            reply =>
            {
                saveTokens(reply["tokens"]);
                client.isGuest = true;
                client.isUser = false;
                callback?.Invoke(reply);
            },
            _ =>
            {
                Identity.deviceId = "";
                RegisterDevice(callback);
            }
        );

    /// <summary>Tries until the server answers. Only a refused token falls back to the device, which loses the account.</summary>
    public void TokenLogin(Action<Json>? callback = null, Action<string>? callbackError = null)
    {
        var body = new Json { ["id"] = Identity.authTokenId, ["token"] = Identity.authToken };
        client.StartRoutine(Exchange("POST", "/token_login", body, Accepted, Failed));

        void Accepted(Json reply)
        {
            saveTokens(reply["tokens"]);
            saveBasicUserInfo(reply["user"]);
            client.isUser = true;
            client.connectGameServiceURL();
            client.isGuest = false;
            callback?.Invoke(reply);
        }

        void Failed(ServiceFailure failure)
        {
            callbackError?.Invoke(failure.Text);
            if (failure.IsRefusal)
                ConnectDevice(callback);
            else
                client.After(RetrySeconds, () => TokenLogin(callback, callbackError));
        }
    }

    /// <summary>
    /// Signs in again to replace access tokens that have run out: with the stored login, or when that is turned down,
    /// with the temporary account's own name and password when this device keeps them. Unlike
    /// <see cref="TokenLogin"/> it never falls back to the device, which would lose the account.
    /// </summary>
    public void RenewSignIn(Action<RenewalOutcome> ended)
    {
        var player = client.playerId;
        if (Identity.authToken == "")
        {
            WithStoredPassword(player, ended);
            return;
        }
        var body = new Json { ["id"] = Identity.authTokenId, ["token"] = Identity.authToken };
        client.StartRoutine(
            Exchange(
                "POST",
                "/token_login",
                body,
                reply =>
                {
                    if (!IsStillSignedIn(player, reply))
                    {
                        ended(RenewalOutcome.Overtaken);
                        return;
                    }
                    saveTokens(reply["tokens"]);
                    Renewed(ended);
                },
                failure =>
                {
                    if (!IsStillSignedIn(player))
                        ended(RenewalOutcome.Overtaken);
                    else if (failure.IsRefusal)
                        WithStoredPassword(player, ended);
                    else
                        ended(RenewalOutcome.Unreachable);
                }
            )
        );
    }

    // A sign-out or another account's sign-in while the renewal was on its way wins: the old account's tokens are
    // dropped rather than signing the player back in, or in as someone else.
    bool IsStillSignedIn(string player, Json? reply = null) =>
        client.isUser && client.playerId == player && (reply is null || reply["user"]["id"].Text == player);

    // Only a temporary account's password is ever kept, and only for the account that was made on this device.
    void WithStoredPassword(string player, Action<RenewalOutcome> ended)
    {
        var (name, password) = client.isStandalone
            ? (null, null)
            : (DataManager.instance.GetTempPlayerName(), DataManager.instance.GetTempPassword());
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(password) || Identity.deviceId == "")
        {
            ended(RenewalOutcome.Refused);
            return;
        }
        // Naming the player it signs in for, so that the backend turns down a temporary account that isn't theirs
        // rather than making it tokens that would only be thrown away.
        var body = WithDevice(Credentials(name, password));
        body["playerId"] = player;
        client.StartRoutine(
            Exchange(
                "POST",
                "/login",
                body,
                reply =>
                {
                    // The device may keep a temporary account that a player left for their own: it is not theirs.
                    if (!IsStillSignedIn(player) || !IsStillSignedIn(player, reply))
                    {
                        ended(IsStillSignedIn(player) ? RenewalOutcome.Refused : RenewalOutcome.Overtaken);
                        return;
                    }
                    saveTokens(reply["tokens"]);
                    saveAuthToken(reply["authToken"]);
                    Renewed(ended);
                },
                failure =>
                    ended(
                        !IsStillSignedIn(player) ? RenewalOutcome.Overtaken
                        : failure.IsRefusal ? RenewalOutcome.Refused
                        : RenewalOutcome.Unreachable
                    ),
                // The player typed nothing: a kept password changed elsewhere since is no mistake of theirs to be shown,
                // and they are asked to sign in instead.
                toPlayer: false
            )
        );
    }

    void Renewed(Action<RenewalOutcome> ended)
    {
        client.Game?.token = client.GameToken;
        client.isGuest = false;
        client.isUser = true;
        ended(RenewalOutcome.Renewed);
    }

    public void Login(
        string username,
        string password,
        Action<Json> callback,
        Action<string>? preSend = null,
        Action? postSend = null,
        Action<string>? callbackError = null
    )
    {
        if (Identity.deviceId == "")
            RegisterDevice(_ => Login(username, password, callback));
        else
            Request("/login", WithDevice(Credentials(username, password)), Accepted, Failed, preSend, postSend);

        void Accepted(Json reply)
        {
            BecomeUser(reply);
            client.connectGameServiceURL();
            callback(reply);
        }

        void Failed(string text)
        {
            callbackError?.Invoke(text);
            if (!client.isStandalone)
                BottomBarUI.instance.OrNull()?.loginPopup.DoShow();
        }
    }

    /// <summary>On failure the callback gets an object whose "error" is the reply's text.</summary>
    public void Signup(string username, string password, Action<Json>? callback = null, bool isTempUser = false) =>
        SignIn("/signup", Credentials(username, password), callback);

    public void Logout()
    {
        Identity.authToken = "";
        Identity.authTokenId = "";
        client.isUser = false;
        client.isGuest = true;
    }

    public void SaveAuthToken(string keyPrefix, Json authToken)
    {
        Identity.StoreAuthToken(keyPrefix + "_authToken", authToken["token"].Text);
        Identity.StoreAuthToken(keyPrefix + "_authTokenId", authToken["id"].Text);
    }

    static Json Credentials(string username, string password) =>
        new() { ["username"] = username, ["password"] = password };

    Json WithDevice(Json body)
    {
        body["deviceId"] = Identity.deviceId;
        return body;
    }

    void Request(
        string path,
        Json body,
        Action<Json> accepted,
        Action<string> failed,
        Action<string>? preSend = null,
        Action? postSend = null
    ) => client.StartRoutine(Post(path, body, preSend, postSend, accepted, failed));

    void SignIn(string path, Json body, Action<Json>? callback) =>
        Request(
            path,
            WithDevice(body),
            reply =>
            {
                BecomeUser(reply);
                callback?.Invoke(reply);
            },
            text => callback?.Invoke(new() { ["error"] = text })
        );

    void BecomeUser(Json reply)
    {
        saveTokens(reply["tokens"]);
        saveAuthToken(reply["authToken"]);
        saveBasicUserInfo(reply["user"]);
        client.isUser = true;
        client.isGuest = false;
    }

    void saveTokens(Json tokens)
    {
        client.RE.token = tokens["real-estate"].Text;
        client.HR.token = tokens["human-resources"].Text;
        client.Dir.token = tokens["directory"].Text;
        client.Polly.token = tokens["polly"].Text;
        token = tokens["auth"].Text;
        client.GameToken = tokens["game"].Text;
    }

    void saveAuthToken(Json authToken) => Identity.StoreLogin(authToken["id"].Text, authToken["token"].Text);

    void saveBasicUserInfo(Json user) => client.playerId = user["id"].Text;
}
