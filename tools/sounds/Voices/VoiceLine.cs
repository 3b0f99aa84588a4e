/*
 * Checks a script line when it is constructed, then renders it by speaking it to a wave file,
 * running the language's sox effects over that and mastering the result.
 */
using System.IO;
using System.Linq;

namespace Pello.Sounds;

/// <summary>A line of a voice script: the words one voice id says in one language.</summary>
public sealed class VoiceLine : SoundSource
{
    public const int SampleRate = 44100;

    private readonly VoiceLanguage _language;
    private readonly SourceLine _line;

    public VoiceLine(VoiceLanguage language, SourceLine line)
        : base(SoundKind.Voice, language.Name, line.Id, $"voices/{language.Name}/{line.Id}.ogg", line.Where)
    {
        // Throwing here stops a badly marked line before any speech is made.
        if (language.StressMarked && StressMarks.Unmarked(line.Text).ToList() is { Count: > 0 } unmarked)
        {
            throw new SourceError(line.Where, $"mark the stressed vowel with \"+\" before it in: {string.Join(", ", unmarked)}.");
        }
        _language = language;
        _line = line;
    }

    /// <summary>
    /// A record's text lists its property values, so changing a language's voice or effects changes
    /// the recipe of all its lines.
    /// </summary>
    public override string Recipe => $"{_language}\n{_line.Text}";

    public override ClipRules Rules => VoiceLanguage.Rules;

    public override Mastering Mastering => VoiceLanguage.Mastering;

    /// <summary>
    /// Null for an unrecognised language, as in Hear, so Measure gives it no word score.
    /// </summary>
    public override string? Words => _language.Recognised ? _line.Text : null;

    public override Clip Render(string folder)
    {
        var wav = Path.Combine(folder, "spoken.wav");
        Festival.Speak(_language.FestivalVoice, _language.FestivalSetup, _line.Text, wav, folder);
        return Mastering.Apply(Sox.Read(wav, 1, SampleRate, _language.EffectArguments));
    }

    public override string? Hear(Clip finished, string folder) => _language.Recognised ? Recogniser.Hear(finished, folder) : null;
}
