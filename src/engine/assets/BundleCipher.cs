/*
 * Encrypts a written bundle with AES-GCM under a key derived from a password, and carries the
 * result as one asset: 12 bytes of nonce, 16 of tag, then the ciphertext. The nonce is also the
 * salt of the key, so Decrypt needs only the data and the password.
 */
using System.Security.Cryptography;
using System.Text;

namespace Halvenor.Engine;

/// <summary>Wraps a bundle in another whose only asset is its encrypted bytes.</summary>
public static class BundleCipher
{
    const string AssetName = "EncryptedData";
    const int NonceSize = 12;
    const int TagSize = 16;

    public static bool IsEncrypted(AssetBundle bundle) =>
        bundle.Assets is [{ Name: AssetName, Data.Length: > NonceSize + TagSize }];

    public static AssetBundle Encrypt(AssetBundle bundle, string password)
    {
        var plain = bundle.Write();
        // Only the first 12 random bytes survive; the tag and ciphertext overwrite the rest.
        var data = RandomNumberGenerator.GetBytes(NonceSize + TagSize + plain.Length);
        using var cipher = CipherFor(password, data[..NonceSize]);
        cipher.Encrypt(
            data.AsSpan(0, NonceSize),
            plain,
            data.AsSpan(NonceSize + TagSize),
            data.AsSpan(NonceSize, TagSize)
        );
        return new(bundle.Name, [new(AssetName, AssetName, data)]);
    }

    /// <summary>Gives none for the wrong password.</summary>
    public static AssetBundle? Decrypt(AssetBundle wrapper, string password)
    {
        // Needs a wrapper that IsEncrypted accepts, as neither the asset's presence nor its length
        // is checked here.
        var data = wrapper.Assets[0].Data!;
        var plain = new byte[data.Length - NonceSize - TagSize];
        using var cipher = CipherFor(password, data[..NonceSize]);
        try
        {
            cipher.Decrypt(
                data.AsSpan(0, NonceSize),
                data.AsSpan(NonceSize + TagSize),
                data.AsSpan(NonceSize, TagSize),
                plain
            );
            return AssetBundle.Read(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            // Altered data fails the tag check just as a wrong password does.
            return null;
        }
    }

    static AesGcm CipherFor(string password, byte[] salt) =>
        new(
            Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 10_000, HashAlgorithmName.SHA256, 32),
            TagSize
        );
}
