/*
 * Shows a letter with its stored level and turns a click into a timed choice. The click only
 * raises OnSelectionStart; LetterSelectButtonMediator answers it by running DoSelection on this
 * view, and passes OnSelected on when the ring is full. SetLetter has to come first, since without
 * a letter both the click and the routine do nothing.
 */
using System.Collections;
using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>One tile of the grid: the letter, its picture and three stars for its level; held, its ring fills for two seconds and the letter opens.</summary>
public sealed class LetterSelectButtonView : InjectionView
{
    public readonly Signal<LetterItemInfo, int> OnSelectionStart = new();
    public readonly Signal<LetterItemInfo> OnSelected = new();

    public ArtPicture? _letterImage;
    public ArtPicture? _pictureImage;
    public ArtPicture[] _stars = [];
    public SceneObject? _starsContainer;
    public ArtPart? _emptyStar;
    public ArtPart? _fullStar;
    public Image? _select;
    public float _selectionTime = 2;
    public Button? _button;

    private LetterItemInfo? _letter;
    private int _letterIndex;
    private int _progress;

    /// <summary>
    /// Read only when the button is clicked, so locking a tile whose ring is already filling
    /// doesn't stop its choice.
    /// </summary>
    public bool LockInput { get; set; }

    public LetterItemInfo? Letter => _letter;

    public int Progress => _progress;

    public int LetterIndex => _letterIndex;

    public void SetLetter(LetterItemInfo letter, int index, int progress)
    {
        _letter = letter;
        _letterIndex = index;
        _progress = progress;
        _letterImage?.Art = letter.GetIconForProgress(progress);
        if (letter.PictureSprite is null)
        {
            _pictureImage?.Object.SetActive(false);
        }
        else
        {
            _pictureImage?.Art = letter.PictureSprite;
        }
        UnlockStars(progress);
        _starsContainer?.SetActive(true);
    }

    public void UnlockStars(int count)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            // A level of 2 gives full, full, empty on three stars; a level above the number of
            // stars fills them all, and zero leaves them all empty.
            _stars[i].Art = i < count ? _fullStar : _emptyStar;
        }
    }

    public void ResetSelection() => _select?.FillAmount = 0;

    /// <summary>The ring fills over <see cref="_selectionTime"/>; on the frame after it is full the letter is chosen.</summary>
    public IEnumerator DoSelection()
    {
        if (_letter is null)
        {
            yield break;
        }
        LetterAnalytics.Log("lettes_start", _letter.Symbol);
        var fill = 0.0;
        // Share of the ring filled per second: a time of 2 gives 0.5, so a frame of 0.02 seconds
        // adds 0.01.
        var speed = 1 / _selectionTime;
        while (true)
        {
            // Tested before the fill is advanced, so the full ring stays on screen for a frame
            // before the letter opens.
            if (fill >= 1)
            {
                OnSelected.Dispatch(_letter);
                yield break;
            }
            fill += Time.SmoothDeltaTime * speed;
            _select?.FillAmount = fill;
            yield return null;
        }
    }

    protected override void OnViewCreated() => _button?.Clicked.AddListener(Pressed);

    private void Pressed()
    {
        if (!LockInput && _letter is not null)
        {
            OnSelectionStart.Dispatch(_letter, _letterIndex);
        }
    }
}
