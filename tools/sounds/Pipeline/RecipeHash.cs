using System;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pello.Sounds;

/// <summary>The short fingerprint of a recipe that decides whether its clip is up to date.</summary>
public static class RecipeHash
{
    /// <summary>Raised when the finishing code itself changes what it makes, so that every clip is made again.</summary>
    public const int PipelineVersion = 3;

    public static string Of(SoundSource source) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{PipelineVersion}\n{source.Kind}\n{source.Mastering.Describe()}\n{source.Recipe}")))[..16];

    /// <summary>The Ogg stream serial number of a clip: taken from its hash, so that the same recipe makes the same bytes.</summary>
    public static int Serial(string hash) => int.Parse(hash[..8], NumberStyles.HexNumber, CultureInfo.InvariantCulture) & int.MaxValue;
}
