using System.Linq;

namespace Pello.Sounds;

/// <summary>The rule for sound ids: each becomes a file name as it is, so it must stay inside its folder.</summary>
public static class SoundId
{
    private const int MaxLength = 64;

    public static void Check(string id, string where)
    {
        if (id.Length == 0 || id.Length > MaxLength)
        {
            throw new SourceError(where, $"a sound id has 1 to {MaxLength} characters, not {id.Length}.");
        }
        if (id.StartsWith('.') || id != id.Trim() || id.Any(c => c is '/' or '\\' or '"' || char.IsControl(c)))
        {
            throw new SourceError(where, $"\"{id}\" cannot be a file name: no leading dot or space, no slash, quote or control character.");
        }
    }
}
