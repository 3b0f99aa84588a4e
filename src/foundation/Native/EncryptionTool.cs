using System;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tolvo;

/// <summary>
/// Enciphers texts and numbers as Base64 text with AES-256 in GCM mode under a key its caller gives (none ships with
/// the app). Every text is sealed with a fresh random nonce, so equal texts encipher differently, and a changed or
/// foreign text fails to decipher instead of giving rubbish. Deciphering failures (bad Base64, a wrong key, a
/// changed text) reach the caller.
/// </summary>
public sealed class EncryptionTool : IDisposable
{
    /// <summary>Characters of the key: 32 ASCII characters make 256 bits.</summary>
    public const int KeyLength = 32;

    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int NumberSize = 4;

    private readonly AesGcm provider;

    /// <param name="key">32 ASCII characters, from the caller's configuration.</param>
    public EncryptionTool(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != KeyLength || !Ascii.IsValid(key))
        {
            throw new ArgumentException($"The key must be {KeyLength} ASCII characters.", nameof(key));
        }
        provider = new AesGcm(Encoding.ASCII.GetBytes(key), TagSize);
    }

    /// <summary>The Base64 text of a nonce, the enciphered UTF-8 bytes of <paramref name="text"/> and their tag.</summary>
    public string EncryptString(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var sealedText = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedText.AsSpan(0, NonceSize);
        // A nonce must never repeat under one key: it comes from the system's secure source, not the app's seeded one.
        RandomNumberGenerator.Fill(nonce);
        provider.Encrypt(nonce, plain, sealedText.AsSpan(NonceSize, plain.Length), sealedText.AsSpan(NonceSize + plain.Length, TagSize));
        return Convert.ToBase64String(sealedText);
    }

    /// <summary>The text that <see cref="EncryptString"/> sealed; throws for a text it did not seal under this key.</summary>
    public string DecryptString(string text)
    {
        var sealedText = Convert.FromBase64String(text);
        if (sealedText.Length < NonceSize + TagSize)
        {
            throw new CryptographicException("The text is too short to be enciphered.");
        }
        var length = sealedText.Length - NonceSize - TagSize;
        var plain = new byte[length];
        provider.Decrypt(sealedText.AsSpan(0, NonceSize), sealedText.AsSpan(NonceSize, length), sealedText.AsSpan(NonceSize + length, TagSize), plain);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>The Base64 text of the value's four bytes, little-endian, enciphered.</summary>
    public string EncryptInt(int value)
    {
        var bytes = new byte[NumberSize];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return EncryptString(Convert.ToBase64String(bytes));
    }

    public string EncryptFloat(float value)
    {
        var bytes = new byte[NumberSize];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return EncryptString(Convert.ToBase64String(bytes));
    }

    public int DecryptInt(string text) => BinaryPrimitives.ReadInt32LittleEndian(NumberBytes(text));

    public float DecryptFloat(string text) => BinaryPrimitives.ReadSingleLittleEndian(NumberBytes(text));

    public void Dispose() => provider.Dispose();

    private byte[] NumberBytes(string text) => Convert.FromBase64String(DecryptString(text));
}
