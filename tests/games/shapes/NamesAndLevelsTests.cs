/*
 * Checks two lookups by a shape's name: FormName.Article for the spoken article and
 * FormsInfo.Get_LevelId for the level number, which must match the order of
 * ShapesSoundTable.Names.
 */
using Kovren;
using Minigames.Forms.Scripts;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>A shape's article in English and its level in the star-saves entry.</summary>
[Collection(SharedStatics.Name)]
public sealed class NamesAndLevelsTests
{
    /// <summary>
    /// Case makes no difference, and an empty name, which has no first letter, takes the plain
    /// article.
    /// </summary>
    [Theory]
    [InlineData("ellipse", ShapesSoundTable.ThisIsAn)]
    [InlineData("Ellipse", ShapesSoundTable.ThisIsAn)]
    [InlineData("square", ShapesSoundTable.ThisIsA)]
    [InlineData("", ShapesSoundTable.ThisIsA)]
    public void ANameBeginningWithAVowelTakesAn(string name, string article) => Assert.Equal(article, FormName.Article(name));

    [Fact]
    public void EveryShapeHasItsLevelInTheMenusOrderAndAnUnknownNameLogsAndGivesTheFirst()
    {
        using var f = new EngineFixture();
        var info = new FormsInfo();
        for (var i = 0; i < ShapesSoundTable.Names.Length; i++)
        {
            Assert.Equal(i, info.Get_LevelId(ShapesSoundTable.Names[i]));
        }
        f.ErrorsExpected = true;
        // Level 0 is also the first shape's true level, so only the logged error tells an unknown
        // name apart.
        Assert.Equal(0, info.Get_LevelId("hexagon"));
        Assert.Contains(f.Logged, e => e.Message == "[ERROR] Unknown key: <hexagon> !");
    }
}
