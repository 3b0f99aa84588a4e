using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;
using Tolvo.Audio;

namespace Letters;

/// <summary>
/// A voiced activity of the letter: one frame after its page shows it starts (<see cref="OnGameStarted"/>),
/// it speaks through the session's sequencer, and it ends with a closing voice line and then its finish.
/// </summary>
public abstract class LetterMechanics : GameMechanics, ILetterMechanics
{
    public const float AFTER_END_PAUSE_SEC = 0.5f;

    /// <summary>The cheer, spoken at half volume.</summary>
    public const string Cheer = "46";

    public string[] _voicesAfterFinish = [];

    [Inject]
    public LettersAlphabetConfig? LettersAlphabetConfig { get; set; }

    [Inject]
    public ISoundSequencer? SoundSequencer { get; set; }

    public virtual char CurrentLetter => LetterGameplayModel.LetterItemInfo?.Symbol ?? '\0';

    /// <summary>Plays <paramref name="clips"/> in order once the sequencer is there, then <paramref name="onFinished"/>, unless the page is gone by then.</summary>
    public void PlaySequence(Action? onFinished, IReadOnlyList<AudioClip?> clips) => StartRoutine(Sequence(onFinished, clips));

    /// <summary>Asks the page's question with <paramref name="clips"/> once the sequencer is there; the next voice, the answer's, cuts it short.</summary>
    public void PlayPrompt(IReadOnlyList<AudioClip?> clips) => StartRoutine(Prompt(clips));

    /// <summary>Half a second, a closing voice line, a second, the finish; nothing without closing lines.</summary>
    public void PlayVoiceAfterEnd()
    {
        if (_voicesAfterFinish.Length > 0)
        {
            StartRoutine(VoiceAfterEnd());
        }
    }

    /// <summary>The start of the activity, one frame after the page shows.</summary>
    protected virtual void OnGameStarted()
    {
    }

    protected override void OnEnabled() => StartRoutine(StartNextFrame());

    private IEnumerator StartNextFrame()
    {
        yield return null;
        OnGameStarted();
    }

    private IEnumerator Sequence(Action? onFinished, IReadOnlyList<AudioClip?> clips)
    {
        yield return WaitForSequencer();
        SoundSequencer!.PlaySequence(onFinished is null ? null : () =>
        {
            if (this.IsAlive())
            {
                onFinished();
            }
        }, clips);
    }

    private IEnumerator Prompt(IReadOnlyList<AudioClip?> clips)
    {
        yield return WaitForSequencer();
        SoundSequencer!.PlayPrompt(clips);
    }

    private IEnumerator WaitForSequencer()
    {
        while (SoundSequencer is null)
        {
            yield return null;
        }
    }

    private IEnumerator VoiceAfterEnd()
    {
        yield return Wait.RealSeconds(AFTER_END_PAUSE_SEC);
        var id = _voicesAfterFinish[Runtime.Current.Device.Random.Next(_voicesAfterFinish.Length)];
        AudioControllerBase.PlayVoice(id, id == Cheer ? 0.5f : 1f, false);
        yield return Wait.RealSeconds(1);
        FinishMechanics(false);
        yield return Wait.RealSeconds(1);
    }
}
