/*
 * Packs each message into one array as nonce, tag, then ciphertext, and Decrypt slices it by the
 * same layout. Both take their key from Key, which reads or creates the key file once and then
 * holds the key for the life of the instance.
 */
using System.Security.Cryptography;

namespace Halvenor.Engine;

/// <summary>AES-GCM under a random key that is made at first use and kept in an owner-only file.</summary>
public sealed class Cipher(string keyPath)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    byte[] Key => field ??= LoadOrCreateKey();

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var message = new byte[HeaderSize + plain.Length];
        var nonce = message.AsSpan(0, NonceSize);
        // GCM breaks down if a nonce repeats under one key, so each message draws its own.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(nonce, plain, message.AsSpan(HeaderSize), message.AsSpan(NonceSize, TagSize));
        return message;
    }

    /// <summary>Gives none for a message that was altered, or made under another key.</summary>
    public byte[]? Decrypt(ReadOnlySpan<byte> message)
    {
        // Anything under 28 bytes can't hold the nonce and tag, and slicing it would throw.
        if (message.Length < HeaderSize)
            return null;
        var plain = new byte[message.Length - HeaderSize];
        using var aes = new AesGcm(Key, TagSize);
        try
        {
            aes.Decrypt(message[..NonceSize], message[HeaderSize..], message[NonceSize..HeaderSize], plain);
            return plain;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    byte[] LoadOrCreateKey()
    {
        if (File.Exists(keyPath))
        {
            if (File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
                return stored;
            // Messages made under the lost key will decrypt to null from here on.
            SafeFile.SetAside(keyPath);
        }
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // Stored before it is returned, so nothing is encrypted under a key that failed to save.
        SafeFile.Write(keyPath, key);
        return key;
    }
}
