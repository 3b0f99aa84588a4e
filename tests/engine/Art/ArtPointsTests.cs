/*
 * Parses a small inline drawing and checks how a group's attribute of numbers turns into points,
 * with spaces and commas both parting the numbers.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ArtPointsTests
{
    [Fact]
    public void AGroupsListOfPointsReadsInPairsAndAnythingElseGivesNone()
    {
        var art = VectorArt.Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="path" data-points="1 2, 3.5 4 5 6"/><g id="odd" data-points="1 2 3"/><g id="words" data-points="a b"/></svg>""",
            "points")!;
        Assert.Equal([new Vec2(1, 2), new Vec2(3.5, 4), new Vec2(5, 6)], art.PointsOf("path", "data-points"));
        // Three numbers leave one without a partner, so the whole list is dropped instead of being
        // cut to one pair.
        Assert.Empty(art.PointsOf("odd", "data-points"));
        Assert.Empty(art.PointsOf("words", "data-points"));
        Assert.Empty(art.PointsOf("path", "data-stick"));
        Assert.Empty(art.PointsOf("missing", "data-points"));
    }
}
