/*
 * Checks how SceneObject.FindChild resolves a slash-separated path against one fixed tree,
 * including the paths that must find nothing.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class SceneObjectTests
{
    /// <summary>
    /// A part must equal the whole name of a direct child, so "bod" and "body/hand" miss, as do
    /// paths with an empty part.
    /// </summary>
    [Theory]
    [InlineData("body", "body")]
    [InlineData("body/arm", "arm")]
    [InlineData("body/arm/hand", "hand")]
    [InlineData("arm", null)]
    [InlineData("body/hand", null)]
    [InlineData("body/", null)]
    [InlineData("/body", null)]
    [InlineData("", null)]
    [InlineData("body/arm/hand/", null)]
    [InlineData("bod", null)]
    [InlineData("body/armhand", null)]
    public void FindChildGoesDownOneNamePerPart(string path, string? found)
    {
        var root = new SceneObject("root")
        {
            Children =
            {
                new SceneObject("body") { Children = { new SceneObject("arm") { Children = { new SceneObject("hand") } } } },
                new SceneObject("tail"),
            },
        };
        Assert.Equal(found, root.FindChild(path)?.Name);
    }
}
