using System.Security.Cryptography;

namespace Halvenor;

/// <summary>The accounts of the developer tools. Their hubs keep their logins in memory, apart from the player's own.</summary>
public static class DevAccounts
{
    const string PasswordKey = "devToolsPassword";

    /// <summary>Set by HALVENOR_TEST_PASSWORD; otherwise six digits made for this installation.</summary>
    public static string Password =>
        Environment.GetEnvironmentVariable("HALVENOR_TEST_PASSWORD")
        ?? Stored.OnDevice.GetSecret(PasswordKey)
        ?? MakePassword();

    /// <summary>Set by HALVENOR_TEST_PLAYER: an account that lives in a house. Without one the ping test makes its own.</summary>
    public static string? KnownPlayer => Environment.GetEnvironmentVariable("HALVENOR_TEST_PLAYER");

    public static Client NewHub(string name, SceneObject parent) =>
        SceneObject.Spawn(name, parent).Add(new Client { isStandalone = true });

    /// <summary>The reason in a reply that failed, whether it came as text or as an object.</summary>
    public static string? ErrorOf(Json reply) =>
        !reply["error"].IsPresent ? null
        : reply["error"].IsObject ? reply["error"]["message"].Text
        : reply["error"].Text;

    /// <summary>Gives a house up for good.</summary>
    public static void Leave(House house)
    {
        house.disconnect();
        house.socket?.Close();
    }

    static string MakePassword()
    {
        var password = $"{RandomNumberGenerator.GetInt32(100_000, 1_000_000)}";
        Stored.OnDevice.SetSecret(PasswordKey, password);
        return password;
    }
}
