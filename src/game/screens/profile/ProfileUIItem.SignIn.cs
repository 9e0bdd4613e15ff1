/*
 * Takes the player through login, signup, logout and password reset by way of the bottom bar's
 * popups. Each login request ends in LoginCallback, which either reopens the login popup with the
 * error or clears the temporary identity and reconnects. The reset runs in two steps:
 * ShowPasswordResetPopup stores the name, device and token, and SendPasswordResetPopup uses them
 * and then logs in with the new password.
 */
namespace Halvenor;

// Logging in and out, signing up, and the way back from a forgotten password.
public sealed partial class ProfileUIItem
{
    const int CreateAccountTab = 1;

    public required TextField login_username;
    public required TextField login_password;
    public required TextField create_username;
    public required TextField create_password;
    public required TextField forgotpassword_username;
    public required TextField passwordReset_newPassword;
    public required TabBarUIItem loginCreateUIBar;

    /// <summary>
    /// These three belong to one reset request and are set together, so ShowPasswordResetPopup has
    /// to come before SendPasswordResetPopup.
    /// </summary>
    string passwordReset_username = "";
    string passwordReset_deviceId = "";
    string passwordReset_token = "";

    static BottomBarUI Bar => BottomBarUI.instance;
    static AuthService Auth => Client.instance.Auth;

    public void ShowCreateAccount() => loginCreateUIBar.SelectTabItem(CreateAccountTab);

    public void LoginUser()
    {
        Bar.loginPopup.DoHide();
        LogInBusily(login_username.Text, Take(login_password));
    }

    /// <summary>
    /// Takes its credentials from the caller, so it leaves the popup's fields alone and shows no
    /// busy screen.
    /// </summary>
    public void LoginUser(string username, string password)
    {
        Bar.loginPopup.DoHide();
        Auth.Login(username, password, LoginCallback);
    }

    public void LoginCallback(Json reply)
    {
        // This and the spinner come before the error check because they apply to a failed login as
        // well.
        MixForMenus(seconds: 0.25f);
        Dialogs.HideSpinner();
        if (reply["error"].IsPresent)
        {
            Retry(Bar.loginPopup, reply["error"]["code"].Text);
            return;
        }

        // A temporary name left here could keep IsUnregistered true, and OnUpdate would then go on
        // skipping the page.
        Local.SetTempPlayerName(null);
        Local.SetTempPassword(null);
        Local.SetPlayerName(null);
        DataController.instance.GetPreferences();
        // LogoutUser switches the page off, so a login has to switch it on again.
        Owner.SetActive(true);
        if (Character.IsCustomisationOpen())
            ShowCharacterNormally();
        Settings.RefreshPurchases();
        LoadingScreenOpaque.instance.DoShow("LOADING");
        LoadingScreenOpaque.instance.ReconnectAfterLogout();
    }

    /// <summary>
    /// The password stays in its field until SignupCallback reports success, unlike a login's,
    /// which Take removes at once.
    /// </summary>
    public void CreateUserAccount() => CreateUserAccount(create_username.Text, create_password.Text);

    public void CreateUserAccount(string username, string password)
    {
        Auth.Signup(username, password, SignupCallback);
        Dialogs.ShowSpinner("Create Account", "In Progress");
    }

    public void SignupCallback(Json reply)
    {
        Dialogs.HideSpinner();
        // The register popup and what was typed in it stay, ready for another try.
        if (reply["error"].IsPresent)
            return;
        create_password.Text = "";
        Bar.registerPopup.DoHide();
        Bar.ButtonPressed(BottomBarUI.WatchTab);
    }

    public void LogoutUser()
    {
        // The loading screen goes up first to cover the clearing, and the reconnect comes last,
        // once the old player's data is gone. The OrNull calls pass over screens that don't exist
        // at the time.
        LoadingScreenOpaque.instance.DoShow("LOADING");
        Auth.Logout();
        Dialogs.HideSpinner();
        Local.Logout();
        HouseManager.instance.DisconnectFromHouse();
        Bar.ButtonPressed(BottomBarUI.HouseTab);
        Owner.SetActive(false);
        Settings.LogOutClear();
        NotificationsUIItem.instance.OrNull()?.ClearNotifications();
        NotificationsManager.instance.OrNull()?.Reset();
        MyHouseGameFullScreen.instance.OrNull()?.ClearMessages();
        LoadingScreenOpaque.instance.ReconnectAfterLogout();
    }

    public void ShowForgotPasswordPopup()
    {
        Bar.loginPopup.DoHide();
        Bar.forgotPasswordPopup.DoShow();
    }

    public void SendForgotPasswordPopup()
    {
        Bar.forgotPasswordPopup.DoHide();
        Auth.Email_reset_password(
            forgotpassword_username.Text,
            reply => Tell("Password Reset Sent", reply.Text, Bar.loginPopup.DoShow),
            callbackError: error => Retry(Bar.forgotPasswordPopup, error)
        );
    }

    public void ShowPasswordResetPopup(string username, string deviceId, string token)
    {
        (passwordReset_username, passwordReset_deviceId, passwordReset_token) = (username, deviceId, token);
        passwordReset_newPassword.Text = "";
        Bar.loginPopup.DoHide();
        Bar.resetPasswordPopup.DoShow();
    }

    public void SendPasswordResetPopup()
    {
        Bar.resetPasswordPopup.DoHide();
        // Copied now because Take empties the field and the login waits for the player to press
        // OK, by which time another reset may have replaced the stored name.
        var (username, password) = (passwordReset_username, Take(passwordReset_newPassword));
        Auth.Use_reset_password(
            username,
            passwordReset_token,
            passwordReset_deviceId,
            password,
            _ => Tell("Password Reset Success", "You will now be logged in", () => LogInBusily(username, password)),
            callbackError: error => Retry(Bar.resetPasswordPopup, error)
        );
    }

    /// <summary>Empties a password's field as it reads it, so that the next person to open the popup finds nothing.</summary>
    static string Take(TextField secret)
    {
        var text = secret.Text;
        secret.Text = "";
        return text;
    }

    static void Tell(string title, string message, Action? then = null) =>
        Dialogs.Show(title, message, new DialogButton("OK", then));

    /// <summary>
    /// The popup returns only when the player dismisses the message, so the two don't overlap.
    /// </summary>
    static void Retry(UIItem popup, string error) => Tell("Error", error, popup.DoShow);

    void LogInBusily(string username, string password)
    {
        var busy = LoadingScreenTransparent.instance;
        Auth.Login(username, password, LoginCallback, preSend: busy.DoShow, postSend: busy.DoHide);
    }
}
