using System;

namespace Tolvo;

/// <summary>
/// A search position in a store page. Searches start at the position; moving it is explicit, and taking a field
/// leaves it where it was, as the page readers expect.
/// </summary>
internal struct PageCursor(string page, int position)
{
    public readonly int Position => position;

    /// <summary>Where <paramref name="marker"/> next starts from the position, or -1.</summary>
    public readonly int Find(string marker) => page.IndexOf(marker, position, StringComparison.Ordinal);

    /// <summary>Where <paramref name="marker"/> next starts from <paramref name="index"/>, or -1.</summary>
    public readonly int FindFrom(int index, string marker) => page.IndexOf(marker, index, StringComparison.Ordinal);

    public void MoveTo(int index) => position = index;

    /// <summary>Moves just past the next <paramref name="c"/>; false when there is none.</summary>
    public bool SkipPast(char c)
    {
        var at = page.IndexOf(c, position);
        if (at < 0)
        {
            return false;
        }
        position = at + 1;
        return true;
    }

    /// <summary>The text from the position up to the next <paramref name="end"/>; false when the page has none.</summary>
    public readonly bool TakeUntil(char end, out string text) => Take(page.IndexOf(end, position), out text);

    public readonly bool TakeUntil(string end, out string text) => Take(page.IndexOf(end, position, StringComparison.Ordinal), out text);

    /// <summary>The text from the position up to the next of any of <paramref name="ends"/>.</summary>
    public readonly bool TakeUntilAny(string ends, out string text) => Take(page.AsSpan(position).IndexOfAny(ends) is >= 0 and var at ? position + at : -1, out text);

    private readonly bool Take(int end, out string text)
    {
        text = end >= 0 ? page[position..end] : string.Empty;
        return end >= 0;
    }
}
