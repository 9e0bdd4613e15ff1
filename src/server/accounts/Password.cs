/*
 * Turns passwords into salted PBKDF2 hashes and checks them, reading the iteration count and salt
 * back from the stored text to repeat the derivation.
 */
using System.Security.Cryptography;

namespace Halvenor.Server;

static class Password
{
    const int ShortestLength = 6;
    const int Iterations = 100_000;
    const int SaltBytes = 16;
    /// <summary>
    /// Changing this makes stored hashes fail to match, as their lengths would differ.
    /// </summary>
    const int HashBytes = 32;

    /// <summary>"iterations:salt:hash", so that the cost can rise without locking anyone out.</summary>
    public static string Hash(string password)
    {
        if (password.Length < ShortestLength)
            throw Refusal.ForPlayer($"A password needs at least {ShortestLength} characters.");
        // A fresh salt gives equal passwords different hashes.
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{Iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, Iterations))}";
    }

    /// <summary>
    /// Text without exactly three parts gives false, but a part that isn't a number or hexadecimal
    /// throws.
    /// </summary>
    public static bool Matches(string password, string stored) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations)),
            Convert.FromHexString(hash)
        );

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
