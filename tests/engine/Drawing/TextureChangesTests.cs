/*
 * Pins how a Texture reports its changes: a caller keeps a Version, and ChangedSince answers with
 * one area covering what was marked after it.
 */
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>Where a texture's pixels changed since a version someone saw.</summary>
public sealed class TextureChangesTests
{
    [Fact]
    public void TheChangedAreaIsTheUnionOfTheChangesSinceAVersionCutToThePicture()
    {
        var texture = new Texture(10, 10);
        var start = texture.Version;
        texture.MarkChanged(new PixelArea(1, 1, 2, 2));
        var middle = texture.Version;
        // Columns 8 to 11 run past the 10 wide picture, so this counts as (8, 5, 2, 1). Joined
        // with the first change it spans columns 1 to 9 and rows 1 to 5.
        texture.MarkChanged(new PixelArea(8, 5, 4, 1));

        Assert.Equal(new PixelArea(1, 1, 9, 5), texture.ChangedSince(start));
        Assert.Equal(new PixelArea(8, 5, 2, 1), texture.ChangedSince(middle));
        Assert.True(texture.ChangedSince(texture.Version).IsEmpty);
    }

    [Fact]
    public void AnEmptyChangeIsNoneAndAChangeAnywhereOrTooLongAgoIsTheWholePicture()
    {
        var texture = new Texture(4, 4);
        var start = texture.Version;

        // Starts beyond the 4 x 4 picture, so cutting leaves nothing and the version must not
        // move.
        texture.MarkChanged(new PixelArea(5, 5, 2, 2));
        Assert.Equal(start, texture.Version);

        texture.MarkChanged();
        Assert.Equal(texture.Whole, texture.ChangedSince(start));

        var seen = texture.Version;
        // Twenty changes outrun what the texture remembers, so even one-pixel changes are answered
        // with the whole picture.
        for (var i = 0; i < 20; i++)
        {
            texture.MarkChanged(new PixelArea(0, 0, 1, 1));
        }
        Assert.Equal(texture.Whole, texture.ChangedSince(seen));
        Assert.Equal(texture.Whole, texture.ChangedSince(-1));
    }
}
