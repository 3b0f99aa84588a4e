using System;

namespace Pello.Engine;

/// <summary>A texture's pixel, four bytes red, green, blue and alpha in memory, read as one number.</summary>
internal static class PackedPixel
{
    /// <summary>The bits of the alpha byte, the fourth in memory.</summary>
    public static readonly uint AlphaBits = BitConverter.IsLittleEndian ? 0xFF000000 : 0xFF;

    /// <summary>The pixel's alpha, 0 to 255.</summary>
    public static uint Alpha(uint pixel) => BitConverter.IsLittleEndian ? pixel >> 24 : pixel & 0xFF;
}
