using System.Globalization;

namespace Halvenor;

/// <summary>Shows the sign-in errors meant for the player, and does what every login needs done.</summary>
public sealed class AuthManager : Component
{
    public static AuthManager instance = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => StartRoutine(FollowLogins());

    static IEnumerator<Wait> FollowLogins()
    {
        yield return Wait.Until(() => Client.instance.Exists());
        while (true)
        {
            // The boot scene's hub may still be the instance when this starts, so the hook follows the hub.
            while (Client.instance.OrNull() is not { isUser: true })
            {
                HookErrors();
                yield return Wait.Frame;
            }
            HookErrors();
            SettingsManager.instance.LoadPlayer();
            Client.instance.HR.SetMyTimezone(TimezoneOffset());
            while (Client.instance.OrNull() is not { isUser: false })
            {
                NotificationsManager.instance.OrNull()?.StartNotificationsLoop();
                yield return Wait.Frame;
            }
        }
    }

    static void HookErrors() => Client.instance.Auth.errorToShowToUserCallback = ShowError;

    /// <summary>Minutes from local time to UTC: negative east of Greenwich.</summary>
    static string TimezoneOffset() =>
        ((int)-Time.Clock.GetLocalNow().Offset.TotalMinutes).ToString(CultureInfo.InvariantCulture);

    static void ShowError(Json error, Action<string>? errorCallback)
    {
        if (ServiceBase.IsQuizShowing)
            return;
        Dialogs.HideSpinner();
        Dialogs.Show(
            "Authentication Error",
            error["message"].Text,
            new DialogButton("OK", () => errorCallback?.Invoke(""))
        );
    }
}
