using System;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// How one language is spoken: the synthesiser voice, its own settings, the sox effects after it, and whether a
/// recogniser can check it. The English voice keeps its own pitch, since a shifted voice is heard far less well.
/// </summary>
public sealed record VoiceLanguage(string Name, string FestivalVoice, string FestivalSetup, string Effects, bool Recognised, bool StressMarked)
{
    /// <summary>
    /// US English, female, at its own pitch and rate: slowed even by 4 %, its words are heard less well. A gentle
    /// lift around 3 to 5 kHz for clarity, and the low rumble cut.
    /// </summary>
    public static readonly VoiceLanguage English = new(
        "english",
        "cmu_us_slt_arctic_hts",
        "",
        "highpass 90 equalizer 4000 1.2q 2.5 rate -v 44100",
        Recognised: true,
        StressMarked: false);

    /// <summary>
    /// Russian, male; stress marks ("+" before the stressed vowel) are required and pass to the synthesiser as written. The voice is
    /// recorded at 16 kHz, so a little air is added above 3 kHz; slowed slightly without changing pitch.
    /// </summary>
    public static readonly VoiceLanguage Russian = new(
        "russian",
        "msu_ru_nsh_clunits",
        "",
        "highpass 100 equalizer 3500 1q 2 tempo -s 0.94 rate -v 44100",
        Recognised: false,
        StressMarked: true);

    public static readonly VoiceLanguage[] All = [English, Russian];

    /// <summary>The finishing of every voice line: trimmed, at the loudest target of all kinds, short fades.</summary>
    public static readonly Mastering Mastering = new(TargetLufs: -16, CeilingDb: -2, TrimSilence: true, FadeIn: 0.005, FadeOut: 0.02, OggQuality: 5);

    public static readonly ClipRules Rules = new(MinSeconds: 0.2, MaxSeconds: 8, Loops: false);

    public string[] EffectArguments => Effects.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static VoiceLanguage? Find(string name) => All.FirstOrDefault(l => l.Name == name);
}
