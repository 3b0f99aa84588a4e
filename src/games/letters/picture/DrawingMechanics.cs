using System;
using Pello.Engine;
using Pello.Engine.Injection;
using Tolvo;
using Tolvo.Audio;

namespace Letters;

/// <summary>
/// The picture page: the picture of the letter's first word coloured part by part in the chosen pen. Each part
/// done is cheered; the whole picture done is named, then the closing voice and the finish. A letter without a
/// picture skips the page at once.
/// </summary>
public sealed class DrawingMechanics : LetterMechanics
{
    /// <summary>The cheer for a part done.</summary>
    public const string PartDoneVoice = "577";

    private static readonly char[] Vowels = ['a', 'e', 'i', 'o', 'u'];

    public bool _animateDisappear = true;

    private readonly Action<Color, ColorButtonView?> _selectColor;
    private readonly Action _partDone;
    private readonly Action<DrawingPicture> _finished;
    private DrawingPicture? _picture;
    private Color _currentColor = Color.Black;

    public DrawingMechanics()
    {
        _selectColor = SelectColor;
        _partDone = PlayPartDoneVoice;
        _finished = PictureFinished;
    }

    [Inject]
    public ColorSelectSignal? ColorSelectedSignal { get; set; }

    public DrawingPicture? Picture => _picture;

    /// <summary>Whether <paramref name="c"/> is one of the five English vowel letters, in either case.</summary>
    public static bool isVowel(char c) => Array.IndexOf(Vowels, char.ToLowerInvariant(c)) >= 0;

    public void PlayPartDoneVoice() => AudioControllerBase.PlayVoice(PartDoneVoice, 1, false);

    protected override void OnViewCreated()
    {
        ColorSelectedSignal?.AddListener(_selectColor);
        if (LetterGameplayModel?.GetPicturePrefab() is not { } template)
        {
            FinishMechanics(true);
            return;
        }
        _picture = template.Instantiate(Object).GetComponent<DrawingPicture>();
        if (_picture is not null)
        {
            _picture.AnimateDisappear = _animateDisappear;
            _picture.OnPicturePartDoneSignal.AddListener(_partDone);
        }
    }

    protected override void OnFirstFrame()
    {
        if (_picture is null)
        {
            return;
        }
        _picture.SetMode(LetterViewMode.Draw);
        _picture.OnDrawingFinished += _finished;
        _picture.StartDrawing();
    }

    protected override void OnGameStarted()
    {
        if (LetterGameplayModel.LetterItemInfo?.PictureSound is not null)
        {
            PlayPrompt([LettersAlphabetConfig?.PictureAudioPrompt]);
        }
        LetterAnalytics.Log("letters_image_start", CurrentLetter);
    }

    protected override void OnViewDestroyed()
    {
        ColorSelectedSignal?.RemoveListener(_selectColor);
        _picture?.OnPicturePartDoneSignal.RemoveListener(_partDone);
    }

    private void SelectColor(Color color, ColorButtonView? button)
    {
        _currentColor = color;
        _picture?.SetColor(color);
    }

    private void PictureFinished(DrawingPicture picture)
    {
        var letter = LetterGameplayModel.LetterItemInfo;
        if (letter?.PictureSound is { } name && LettersAlphabetConfig is { } alphabet)
        {
            var clip = alphabet.PictureAudioFinish;
            var finish = alphabet.DrawPictureFinish;
            if (LetterSelectUIContextView.GameLanguage() == Languages.Language.English && letter.Words.Count > 0 && letter.Words[0].Word.Length > 0 && finish.Length >= 2)
            {
                clip = isVowel(letter.Words[0].Word[0]) ? finish[0] : finish[1];
            }
            PlaySequence(PlayVoiceAfterEnd, [clip, name]);
        }
        else
        {
            // Without the picture's name there is nothing to wait for: the page closes as a voiced page does.
            PlayVoiceAfterEnd();
        }
        LetterAnalytics.Log("letters_image_end", CurrentLetter);
    }
}
