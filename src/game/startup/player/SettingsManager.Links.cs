/*
 * Turns incoming links into an invitation or a password reset, and passes push tokens and messages
 * on. InitializeLinksAndPush connects the handlers to linksAndPush, and OnLinkReceived sorts links
 * by the markers in their text. Work that needs an account runs in routines that wait for one, so
 * a link or token may arrive before the sign-in. An invitation to watch ends in
 * watchPlayerRedirect, which the loading screen reads to open the search and then clears.
 */
using System.Text.RegularExpressions;
using Halvenor.Providers;

namespace Halvenor;

// Links through which the game was opened, and push messages.
public sealed partial class SettingsManager
{
    const string PlayerIdMarker = "&playerid=";
    const string ResetUserKey = "useridtoreset=";
    const string ResetNameKey = "usernametoreset=";
    const string ResetTokenKey = "resetpasswordtoken=";

    /// <summary>
    /// The address is worked out when asked for, and is null while there is no client.
    /// </summary>
    public ILinksAndPush linksAndPush = new LocalLinksAndPush(() =>
        Client.instance.OrNull()?.HR.GetCompleteURL("/push/collect")
    );

    Player? watchPlayerRedirect;

    /// <summary>The player whose house an incoming link asked to watch.</summary>
    public Player? GetWatchPlayerRedirect() => watchPlayerRedirect;

    public void ClearWatchPlayerRedirect() => watchPlayerRedirect = null;

    public void InitializeLinksAndPush()
    {
        // The handlers go on before Start, so that nothing it reports at once is missed.
        linksAndPush.LinkReceived += OnLinkReceived;
        linksAndPush.TokenReceived += OnTokenReceived;
        linksAndPush.MessageReceived += OnMessageReceived;
        linksAndPush.Start();
    }

    // The platform stops collecting push messages with the model of the player that they are for.
    protected override void OnDestroy() => (linksAndPush as IDisposable)?.Dispose();

    public void OnLinkReceived(object? sender, string link)
    {
        HVLogger.DebugFirebase(WithoutResetToken(link));
        // The invitation is tested first, so a link that carries both markers is not treated as a
        // reset.
        if (TextAfter(PlayerIdMarker, link) is { } sourcePlayerID)
        {
            HVLogger.DebugFirebase("Received sourcePlayerID " + WithoutResetToken(sourcePlayerID));
            StartRoutine(_IWasInvited(sourcePlayerID, link));
        }
        else if (TextAfter(ResetUserKey, link) is not null)
            PasswordResetRequestReceived(link);
    }

    public void PasswordResetRequestReceived(string link)
    {
        ProfileUIItem.instance.ShowPasswordResetPopup(
            ValueOf(ResetNameKey),
            ValueOf(ResetUserKey),
            ValueOf(ResetTokenKey)
        );

        // For "usernametoreset=Ann%20Lee&x=1" the text after the key is cut at the "&" and
        // unescaped to "Ann Lee". A missing key gives an empty string.
        string ValueOf(string key) => Uri.UnescapeDataString(TextAfter(key, link)?.Split('&')[0] ?? "");
    }

    public void OnTokenReceived(object? sender, string token) => SetPushToken(token);

    public void SetPushToken(string token) => StartRoutine(_setPushToken(token));

    /// <summary>The news is told on screen, as the device would show it, and the notifications are fetched.</summary>
    public void OnMessageReceived(object? sender, string message)
    {
        if (NotificationsManager.instance.OrNull() is not { } notifications)
            return;
        notifications.OnScreenPushNotice(message);
        notifications.ListNotificationsNewer();
    }

    /// <summary>
    /// Returns everything up to the end of the link, later parameters included, or null without the
    /// key. Case is ignored.
    /// </summary>
    static string? TextAfter(string key, string link) =>
        link.IndexOf(key, StringComparison.OrdinalIgnoreCase) is var start and >= 0
            ? link[(start + key.Length)..]
            : null;

    /// <summary>
    /// Keeps the token out of the log: "resetpasswordtoken=abc&amp;x=1" becomes
    /// "resetpasswordtoken=***&amp;x=1".
    /// </summary>
    static string WithoutResetToken(string text) =>
        Regex.Replace(text, $"(?<={ResetTokenKey})[^&]*", "***", RegexOptions.IgnoreCase);

    static IEnumerator<Wait> _setPushToken(string token)
    {
        yield return Wait.Until(() => IsUser);
        HR.SetMyPushToken(token);
    }

    /// <summary>An invitation counts only once the player has an account of their own.</summary>
    IEnumerator<Wait> _IWasInvited(string sourcePlayerID, string link)
    {
        // The wait has no time limit, so a guest's invitation stays pending until they have an
        // account or this component's routines end.
        yield return Wait.Until(() => IsUser && !Client.instance.isGuest && !Local.HasTemporaryAccount());
        HR.IWasInvited(sourcePlayerID);
        if (link.Contains("Watch") || link.Contains("SaveMe"))
            HR.GetPlayerById(sourcePlayerID, RedirectToHouseOf);
    }

    void RedirectToHouseOf(Player player)
    {
        // Stored before the house's name is known, so the redirect can be used at once. The name
        // is later written into this same object; until then the loading screen searches by the
        // player's name.
        watchPlayerRedirect = player;
        if (!string.IsNullOrEmpty(player.houseId))
            Client.instance.RE.GetHouse(player.houseId, house => player.houseName = house.name);
    }
}
