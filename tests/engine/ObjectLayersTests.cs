/*
 * Checks that ObjectLayers gives a new name the next free number and maps both ways, with null for
 * a number out of range.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ObjectLayersTests
{
    [Fact]
    public void DefaultIsZeroAndANewNameTakesTheNextNumberAndKeepsIt()
    {
        Assert.Equal(0, ObjectLayers.NameToLayer("Default"));
        var effects = ObjectLayers.NameToLayer("Layer test: effects");
        // A range, since names registered earlier may have taken the first numbers.
        Assert.InRange(effects, 1, ObjectLayers.Count - 1);
        Assert.Equal(effects, ObjectLayers.NameToLayer("Layer test: effects"));
        Assert.Equal("Layer test: effects", ObjectLayers.LayerToName(effects));
        Assert.Null(ObjectLayers.LayerToName(ObjectLayers.Count));
        Assert.Equal(effects + 1, ObjectLayers.NameToLayer("Layer test: glows"));
    }
}
