/*
 * Gets the player signed in at start, falling back to a new temporary account. A stored token is
 * tried first; without one the device is connected or registered, and both of those replies lead
 * to createTempUser, as does a token login that leaves isUser false. Standalone clients skip the
 * steps that go through the game's managers.
 */
namespace API;

public sealed partial class Client
{
    /// <summary>What the name and the password of a temporary account begin with.</summary>
    public const string TemporaryPrefix = "TEMP";

    /// <summary>Signs in with the stored token, or else as a new temporary user. The outcome shows in <see cref="isUser"/>.</summary>
    public void InitializeAuth()
    {
        if (identity.authToken != "")
            Auth.TokenLogin(loginComplete);
        else if (identity.deviceId != "")
            Auth.ConnectDevice(deviceRegistered);
        else
            Auth.RegisterDevice(deviceRegistered);
    }

    public void deviceRegistered(Json results) => createTempUser();

    public void createTempUser()
    {
        // A delayed retry may come after a sign-in has succeeded, and must not replace that
        // account.
        if (isUser)
            return;
        var name = TemporaryPrefix + Guid.NewGuid();
        var password = TemporaryPrefix + Guid.NewGuid();
        if (!isStandalone)
        {
            // Stored before the sign-up is sent, so a retry overwrites them with its own new pair.
            DataManager.instance.SetTempPlayerName(name);
            DataManager.instance.SetPlayerName(name);
            DataManager.instance.SetTempPassword(password);
        }
        Auth.Signup(name, password, _ => AfterTempSignup(), isTempUser: true);
    }

    public void loginComplete(Json results)
    {
        if (!isUser)
            createTempUser();
        else if (!isStandalone)
            LoadAccount();
    }

    static void LoadAccount()
    {
        DataController.instance.GetPreferences();
        SettingsManager.instance.RefreshPurchases();
        if (SettingsManager.instance.hasHouseAssigned())
            HouseManager.instance.OrNull()?.ListCurrentEventsForMyHouse();
    }

    void AfterTempSignup()
    {
        // Each retry makes a fresh name and password, and they go on until isUser is set.
        if (!isUser)
            After(AuthService.RetrySeconds, createTempUser);
        else if (!isStandalone)
            SettingsManager.instance.RefreshPurchases();
    }
}
