namespace Pello.Sounds;

/// <summary>One line of a source file: the sound id it makes and the rest of the line, with where it was written.</summary>
public sealed record SourceLine(string File, int Number, string Id, string Text)
{
    public string Where => $"{File}:{Number}";
}
