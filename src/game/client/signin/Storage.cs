namespace API;

/// <summary>The identity store: which device this is and the token it signs in with. Every write is saved at once.</summary>
public sealed class Storage(Stored? stores = null) : Component
{
    public static Storage instance = null!;

    public string deviceId
    {
        get => Stores.Plain.GetString("deviceId");
        set => Write("deviceId", value);
    }

    public string authToken
    {
        get => Stores.GetSecret("authToken") ?? "";
        set => Stores.SetSecret("authToken", value);
    }

    /// <summary>Kept with the token, since either is useless without the other.</summary>
    public string authTokenId
    {
        get => Stores.GetSecret("authTokenId") ?? "";
        set => Stores.SetSecret("authTokenId", value);
    }

    public string userId
    {
        get => Stores.Plain.GetString("userId");
        set => Write("userId", value);
    }

    Stored Stores => stores ?? Stored.OnDevice;

    /// <summary>Forgets everything on this device but its id.</summary>
    public void clear() => Stores.ClearExcept("deviceId");

    /// <summary>Saves a new login in one write: a crash between its id and its token would lose the account.</summary>
    public void StoreLogin(string id, string token) => Stores.SetSecrets(("authTokenId", id), ("authToken", token));

    public void StoreAuthToken(string key, string token) => Stores.SetSecret(key, token);

    public string GetAuthToken(string key, string? token = null) => Stores.GetSecret(key) ?? "";

    protected override void OnCreate() => instance = this;

    void Write(string key, string value)
    {
        Stores.Plain.SetString(key, value);
        Stores.Plain.Save();
    }
}
