using System;
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Tolvo.Bundles;

/// <summary>
/// A bundle's version: 128 bits as four 32-bit words, written as 32 hexadecimal digits. All zero means not set. A
/// bundle's own hash is the first 128 bits of the SHA-256 of its file; a plain version number v is (0, 0, 0, v).
/// </summary>
public readonly record struct BundleHash(uint A, uint B, uint C, uint D)
{
    public static readonly BundleHash Zero = default;

    public bool IsZero => this == Zero;

    public static BundleHash FromVersion(uint version) => new(0, 0, 0, version);

    public static BundleHash OfContent(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(bytes, digest);
        return new(Word(digest, 0), Word(digest, 1), Word(digest, 2), Word(digest, 3));
    }

    /// <summary>Reads 32 hexadecimal digits; false for anything else.</summary>
    public static bool TryParse(string? text, out BundleHash hash)
    {
        hash = Zero;
        if (text is not { Length: 32 })
        {
            return false;
        }
        Span<uint> words = stackalloc uint[4];
        for (var i = 0; i < 4; i++)
        {
            if (!uint.TryParse(text.AsSpan(i * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out words[i]))
            {
                return false;
            }
        }
        hash = new(words[0], words[1], words[2], words[3]);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{A:x8}{B:x8}{C:x8}{D:x8}");

    private static uint Word(ReadOnlySpan<byte> digest, int index) => BinaryPrimitives.ReadUInt32BigEndian(digest[(index * 4)..]);
}
