using System.IO;

namespace Pello.Sounds;

/// <summary>A line of a voice script: the words one voice id says in one language.</summary>
public sealed class VoiceLine(VoiceLanguage language, SourceLine line)
    : SoundSource(SoundKind.Voice, language.Name, line.Id, $"voices/{language.Name}/{line.Id}.ogg", line.Where)
{
    public const int SampleRate = 44100;

    public override string Recipe => $"{language}\n{line.Text}";

    public override ClipRules Rules => VoiceLanguage.Rules;

    public override Mastering Mastering => VoiceLanguage.Mastering;

    public override string? Words => language.Recognised ? line.Text : null;

    public override Clip Render(string folder)
    {
        var wav = Path.Combine(folder, "spoken.wav");
        Festival.Speak(language.FestivalVoice, language.FestivalSetup, line.Text, wav, folder);
        return Mastering.Apply(Sox.Read(wav, 1, SampleRate, language.EffectArguments));
    }

    public override string? Hear(Clip finished, string folder) => language.Recognised ? Recogniser.Hear(finished, folder) : null;
}
