/*
 * Checks when a Texture drops its pixel bytes after an upload and how it gets them back. HostCopy
 * plays the window: Upload keeps a clone and passes itself to Uploaded, and the texture later
 * calls its CopyPixels.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TexturePixelsTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnceUploadedOnlyAReadableTextureKeepsItsPixelsInMemory(bool readable, bool kept)
    {
        var host = new HostCopy();
        var texture = new Texture(2, 2, "picture", readable);
        texture.Fill(Color.White);

        host.Upload(texture);

        Assert.Equal(kept, texture.HasPixels);
    }

    [Fact]
    public void PixelsLetGoAreReadBackFromTheHostAndKeptFromThenOn()
    {
        var host = new HostCopy();
        var texture = new Texture(2, 1);
        texture.SetPixel(1, 0, Color.White);
        host.Upload(texture);

        // The upload let the pixels go, so this read fetches them from the host. It also turns
        // Readable on, which is why the second upload leaves them in memory.
        Assert.Equal(Color.White, texture.GetPixel(1, 0));
        Assert.Equal(Color.Clear, texture.GetPixel(0, 0));
        Assert.True(texture.Readable);
        texture.SetPixel(0, 0, Color.White);
        texture.MarkChanged();
        host.Upload(texture);
        Assert.True(texture.HasPixels);
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
    }

    /// <summary>A window's copy in memory: what was uploaded last, by texture.</summary>
    private sealed class HostCopy : IPixelCopy
    {
        private readonly Dictionary<int, byte[]> _copies = [];

        public void Upload(Texture texture)
        {
            // Cloned before Uploaded is called, because that call may let the texture's own array
            // go.
            _copies[texture.Id] = (byte[])texture.Pixels.Clone();
            texture.Uploaded(this);
        }

        /// <summary>
        /// The length of the given array decides how much is copied; a texture that was not
        /// uploaded here throws KeyNotFoundException.
        /// </summary>
        public void CopyPixels(Texture texture, byte[] into) => Array.Copy(_copies[texture.Id], into, into.Length);
    }
}
