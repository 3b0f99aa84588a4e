/*
 * Checks the table from physical scan codes to the app's keys, where several codes may give one
 * key and an unmapped code gives null.
 */
using Pello.Desktop.Host;
using Pello.Engine;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class KeyMapTests
{
    /// <summary>
    /// In both digit runs zero comes after nine: 30 to 38 give 1 to 9, then 39 gives 0.
    /// </summary>
    [Theory]
    [InlineData(41, Key.Escape)]
    [InlineData(270, Key.Escape)]
    [InlineData(42, Key.Backspace)]
    [InlineData(40, Key.Enter)]
    [InlineData(88, Key.Enter)]
    [InlineData(44, Key.Space)]
    [InlineData(79, Key.Right)]
    [InlineData(80, Key.Left)]
    [InlineData(81, Key.Down)]
    [InlineData(82, Key.Up)]
    [InlineData(30, Key.Digit1)]
    [InlineData(38, Key.Digit9)]
    [InlineData(39, Key.Digit0)]
    [InlineData(89, Key.Digit1)]
    [InlineData(97, Key.Digit9)]
    [InlineData(98, Key.Digit0)]
    public void PhysicalKeysMapToTheAppsKeys(int scanCode, Key key) => Assert.Equal(key, KeyMap.FromScanCode(scanCode));

    /// <summary>
    /// 29 and 99 lie just outside the digit runs, so they catch a range check that is off by one.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(29)]
    [InlineData(99)]
    [InlineData(0)]
    public void OtherKeysAreNotReported(int scanCode) => Assert.Null(KeyMap.FromScanCode(scanCode));
}
