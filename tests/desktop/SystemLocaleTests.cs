/*
 * Checks how SystemLocale.Locale picks a locale name, handing it a lookup delegate in place of the
 * real environment so the results don't depend on the machine.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", "ru_RU.UTF-8")]
    [InlineData(null, "de_DE.UTF-8", "en_US.UTF-8", "de_DE.UTF-8")]
    [InlineData("", " ", "ru_RU.UTF-8", "ru_RU.UTF-8")]
    [InlineData(null, null, null, null)]
    public void TheFirstSetVariableWinsAsTheCLibraryReadsThem(string? all, string? messages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // Empty and blank values count as unset, so "" and " " fall through to LANG; with nothing
        // set the result is null.
        Assert.Equal(expected, SystemLocale.Locale(name => variables.GetValueOrDefault(name), readsVariables: true));
    }

    [Fact]
    public void WithoutLocaleVariablesTheProcessCultureDecides() =>
        Assert.Null(SystemLocale.Locale(static _ => "ru_RU.UTF-8", readsVariables: false));
}
