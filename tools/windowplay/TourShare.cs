using System.Globalization;

namespace Pello.WindowPlay;

/// <summary>The <see cref="Part"/>-th of <see cref="Of"/> shares of the menu's games: those whose place in the menu, counted from 0, leaves <see cref="Part"/> - 1 over when divided by <see cref="Of"/>.</summary>
internal readonly record struct TourShare(int Part, int Of)
{
    public static TourShare Whole { get; } = new(1, 1);

    /// <summary>Whether this share takes the menu's pictures: only one of the windows playing at once does.</summary>
    public bool IsFirst => Part == 1;

    public bool Holds(int place) => place % Of == Part - 1;

    /// <summary>Reads "K/N", 1 &lt;= K &lt;= N.</summary>
    public static bool TryParse(string text, out TourShare share)
    {
        share = Whole;
        var parts = text.Split('/');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var part)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var of)
            || part < 1 || part > of)
        {
            return false;
        }
        share = new TourShare(part, of);
        return true;
    }
}
