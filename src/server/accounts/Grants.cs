using System.Security.Cryptography;
using System.Text;

namespace Halvenor.Server;

/// <summary>A right that whoever holds its secret may use. Only the secret's hash is kept, as the id.</summary>
sealed class Grant : Row
{
    public required string Purpose { get; init; }

    [Indexed]
    public string? PlayerId { get; init; }

    /// <summary>What it is limited to, such as a house or an object key.</summary>
    public string? Subject { get; init; }

    /// <summary>For a guest, whom the player id can't name: the id of the grant through which it was asked for.</summary>
    public string? Holder { get; init; }
    public DateTimeOffset ExpiresAt { get; init; }
}

/// <summary>Login tokens, access tokens, reset links, upload permits and house tickets.</summary>
sealed class Grants(World world)
{
    const int SecretLength = 48;

    Table<Grant> Rows => world.Db.Table<Grant>();

    public static string IdOf(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public string Issue(string purpose, TimeSpan life, string? playerId, string? subject = null, string? holder = null)
    {
        string secret = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);
        Rows.Save(
            new()
            {
                Id = IdOf(secret),
                Purpose = purpose,
                PlayerId = playerId,
                Subject = subject,
                Holder = holder,
                ExpiresAt = world.Now + life,
            }
        );
        return secret;
    }

    public Grant? Check(string purpose, string secret) =>
        Rows.First($"Id = {IdOf(secret)} AND Purpose = {purpose} AND ExpiresAt > {world.Now}");

    public void Revoke(Grant grant) => Rows.Delete($"Id = {grant.Id}");

    public void Revoke(string playerId, string purpose) =>
        Rows.Delete($"PlayerId = {playerId} AND Purpose = {purpose}");

    public void RevokeAll(string playerId) => Rows.Delete($"PlayerId = {playerId}");

    /// <summary>How many rights the player holds, of every kind.</summary>
    public int HeldBy(string playerId) => Rows.Count($"PlayerId = {playerId}");

    public void ForgetExpired() => Rows.Delete($"ExpiresAt <= {world.Now}");
}
