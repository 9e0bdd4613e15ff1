using System.Text;

namespace API;

/// <summary>
/// The one road of every service request: its address, headers and time-out, and which callback its reply reaches.
/// Each operation gives a routine for the caller to start. None retries, but for one thing: a request refused because
/// the access token ran out goes once more after the player is signed in again.
/// </summary>
public partial class ServiceBase(Client client, string url, string? service = null)
{
    public const string version = "3.3.0";

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    public readonly Client client = client;
    public readonly string? service = service;
    public string url = url;
    public string? token;

    /// <summary>Takes over a failed POST whose error is meant for the player, along with its error callback.</summary>
    public Action<Json, Action<string>?>? errorToShowToUserCallback;

    /// <summary>The quiz shows sign-up errors in its own way.</summary>
    internal static bool IsQuizShowing => QuizPopoup.Instance.OrNull() is { IsActiveAndEnabled: true };

    public string GetCompleteURL(string path) => $"{url}/api{path}";

    public IEnumerator<Wait> Get(string path, Action<Json> callback, Action<string>? errorCallback = null) =>
        Exchange("GET", path, null, callback, TextOnly(errorCallback));

    public IEnumerator<Wait> Post(
        string path,
        Json data,
        Action<Json> callback,
        Action<string>? errorCallback = null
    ) => Exchange("POST", path, data, callback, TextOnly(errorCallback));

    /// <summary>A POST between two hooks, such as those that show and hide a spinner.</summary>
    public IEnumerator<Wait> Post(
        string path,
        Json data,
        Action<string>? preSend,
        Action? postSend,
        Action<Json> callback,
        Action<string>? errorCallback = null
    )
    {
        preSend?.Invoke("Communicating with server.....");
        yield return Wait.For(Exchange("POST", path, data, callback, TextOnly(errorCallback), postSend));
    }

    public IEnumerator<Wait> Delete(
        string path,
        Json data,
        Action<Json> callback,
        Action<string>? errorCallback = null
    ) => Exchange("DELETE", path, data, callback, TextOnly(errorCallback));

    private protected IEnumerator<Wait> Exchange(
        string method,
        string path,
        Json? data,
        Action<Json> callback,
        Action<ServiceFailure> failed,
        Action? handled = null,
        bool toPlayer = true
    )
    {
        var (call, sentAt, sentWith, sentBy) = (Prepare(method, path, data), Time.RealElapsed, token, client.playerId);
        call.Timeout = RequestTimeout;
        yield return call.Send();
        if (call.Failed && IsSignInOver(call))
        {
            // Another request may have signed in again while this one was on its way: then it only goes again. It goes
            // only for the player who sent it, never for one who signed out or for another account signed in since.
            bool IsSender() => client.isUser && client.playerId == sentBy;
            var outcome = IsSender() ? RenewalOutcome.Renewed : RenewalOutcome.Overtaken;
            if (outcome == RenewalOutcome.Renewed && token == sentWith)
                yield return Wait.For(client.renewal.Renew(how => outcome = how));
            if (outcome == RenewalOutcome.Renewed && !IsSender())
                outcome = RenewalOutcome.Overtaken;
            if (outcome == RenewalOutcome.Unreachable)
            {
                failed(new(call.Text, 0));
                handled?.Invoke();
                yield break;
            }
            if (outcome == RenewalOutcome.Renewed)
            {
                TakeRenewedToken();
                (call, sentAt) = (Prepare(method, path, data), Time.RealElapsed);
                call.Timeout = RequestTimeout;
                yield return call.Send();
            }
        }
        if (call.Failed ? HandleFailure(call, failed, toPlayer) : HandleSuccess(call, sentAt, callback))
            handled?.Invoke();
    }

    /// <summary>
    /// Takes up the token of a fresh sign-in before a refused request goes again. The sign-in hands the hub's own
    /// services theirs; a service made for a moment reads its own here.
    /// </summary>
    private protected virtual void TakeRenewedToken() { }

    // The sign-in's own requests answer for themselves: a refused login is not a token that ran out.
    bool IsSignInOver(HttpCall call) =>
        call.Status == (int)System.Net.HttpStatusCode.Unauthorized && this is not AuthService && token is not null;

    private protected HttpCall Prepare(string method, string path, Json? data)
    {
        var call = WithServiceHeaders(new(method, GetCompleteURL(path)));
        if (data is not null)
        {
            call.Body = Encoding.UTF8.GetBytes(data.ToString());
            call.Headers["Content-Type"] = "application/json";
        }
        return call;
    }

    static Action<ServiceFailure> TextOnly(Action<string>? errorCallback) =>
        failure => errorCallback?.Invoke(failure.Text);

    // Neither the body nor the query is logged: either may hold a secret.
    static bool ReportUnreadable(HttpCall call)
    {
        HVLogger.DebugError($"The reply to {call.Method} {new Uri(call.Address).AbsolutePath} is not a JSON object.");
        return false;
    }

    HttpCall WithServiceHeaders(HttpCall call)
    {
        call.Headers["hv-version"] = version;
        if (token is not null)
            call.Headers["hv-auth-token"] = token;
        return call;
    }

    bool HandleSuccess(HttpCall call, float sentAt, Action<Json> callback)
    {
        if (!Json.TryParse(call.Text, out var reply))
            return ReportUnreadable(call);
        if (reply.IsObject)
            reply["status"] = call.Status;
        if (reply.Has("timestamp"))
        {
            client.SyncTime(reply["timestamp"].Date);
            if (call.Body is not null)
                HVLogger.DebugApi($"Send to Sync : {Time.RealElapsed - sentAt}");
        }
        callback(reply);
        return true;
    }

    // A request the player didn't make themselves (`toPlayer` false) raises the notices, but keeps its reasons to itself.
    bool HandleFailure(HttpCall call, Action<ServiceFailure> failed, bool toPlayer)
    {
        var failure = new ServiceFailure(call.Text, call.Status);
        if (call.Method == "POST")
        {
            RaiseNotices(failure);
            if (
                toPlayer
                && errorToShowToUserCallback is { } showToUser
                && !IsQuizShowing
                && failure.Text.TrimStart() is ['{' or '[', ..]
            )
            {
                if (!Json.TryParse(failure.Text, out var body))
                    return ReportUnreadable(call);
                if (body["error"]["showToUser"].Bool)
                {
                    showToUser(body["error"], text => failed(failure with { Text = text }));
                    return true;
                }
            }
        }
        failed(failure);
        return true;
    }

    static void RaiseNotices(ServiceFailure failure)
    {
        if (failure.IsUpdateNeeded)
            ConnectionCheck.instance.OrNull()?.ShowUpdateNeededPopup();
        if (failure.IsMaintenance)
            ConnectionCheck.instance.OrNull()?.ShowServerMaintenancePopup();
    }
}
