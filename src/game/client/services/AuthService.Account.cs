/*
 * Sends account changes, password resets and store visits to the sign-in service. ChangePassword
 * and ChangeUsername go through SignIn, which on success replaces the service tokens, the stored
 * login and the player's id; the other changes go through ChangeAccount, which hands the reply to
 * the callback and leaves the sign-in as it was. The two reset calls carry the device's id, so a
 * device without one is registered first.
 */
namespace API;

public sealed partial class AuthService
{
    /// <inheritdoc cref="Signup"/>
    public void ChangePassword(string username, string password, string newPassword, Action<Json> callback) =>
        SignIn(
            "/change_password",
            new()
            {
                ["username"] = username,
                ["password"] = password,
                ["newPassword"] = newPassword,
            },
            callback
        );

    /// <inheritdoc cref="Signup"/>
    public void ChangeUsername(string username, string password, string newUsername, Action<Json> callback) =>
        SignIn(
            "/change_username",
            new()
            {
                ["username"] = username,
                ["password"] = password,
                ["newUsername"] = newUsername,
            },
            callback
        );

    /// <summary>
    /// The date goes out as milliseconds since 1970 without time-zone conversion, so a birth one
    /// day before 1970 began is sent as -86400000.
    /// </summary>
    public void Change_DOB(
        string username,
        DateTime newDateOfBirth,
        string password,
        Action<Json>? callback = null,
        Action<string>? callbackError = null
    ) =>
        ChangeAccount(
            "/change_dob",
            new()
            {
                ["username"] = username,
                ["newDateOfBirth"] = newDateOfBirth.ConvertToLongJS(),
                ["password"] = password,
            },
            callback,
            callbackError
        );

    /// <summary>
    /// If callbackError is null, callback receives failures too and has to tell a JSON string from
    /// a normal reply.
    /// </summary>
    public void Change_email(
        string username,
        string newEmail,
        string password,
        Action<Json>? callback = null,
        Action<string>? callbackError = null
    ) =>
        ChangeAccount(
            "/change_email",
            new()
            {
                ["username"] = username,
                ["newEmail"] = newEmail,
                ["password"] = password,
            },
            callback,
            callbackError
        );

    public void Email_reset_password(
        string username,
        Action<Json>? callback = null,
        Action<string>? preSend = null,
        Action? postSend = null,
        Action<string>? callbackError = null
    )
    {
        // RegisterDevice stores the new id before it calls back, so the second pass takes the
        // other branch. It retries every two seconds until it succeeds, so its own failures don't
        // reach callbackError.
        if (Identity.deviceId == "")
            RegisterDevice(_ => Email_reset_password(username, callback, callbackError: callbackError));
        else
            ChangeAccount(
                "/email_reset_password",
                WithDevice(new() { ["username"] = username }),
                callback,
                callbackError,
                preSend,
                postSend
            );
    }

    public void Use_reset_password(
        string username,
        string token,
        string userId,
        string newPassword,
        Action<Json>? callback = null,
        Action<string>? preSend = null,
        Action? postSend = null,
        Action<string>? callbackError = null
    )
    {
        var body = new Json
        {
            ["username"] = username,
            ["token"] = token,
            ["newPassword"] = newPassword,
        };
        if (Identity.deviceId == "")
            RegisterDevice(_ => Send());
        else
            Send();

        // The device id is added only here, when the request is about to go, because the body is
        // built before a registration may have supplied it.
        void Send() =>
            ChangeAccount("/use_reset_password", WithDevice(body), callback, callbackError, preSend, postSend);
    }

    /// <summary>
    /// The item travels in the path and the body is empty; of the reply, just the text under "url"
    /// is picked out.
    /// </summary>
    public void GoToStore(string item, Action<string>? callback = null) =>
        Submit(Escaped($"/go_to_billing/{item}"), new(), reply => reply["url"].Text, callback);

    /// <summary>Without an error callback, the failure's text goes to the other callback as a JSON string.</summary>
    void ChangeAccount(
        string path,
        Json body,
        Action<Json>? callback,
        Action<string>? callbackError,
        Action<string>? preSend = null,
        Action? postSend = null
    ) =>
        Request(
            path,
            body,
            reply => callback?.Invoke(reply),
            callbackError ?? (text => callback?.Invoke(text)),
            preSend,
            postSend
        );
}
