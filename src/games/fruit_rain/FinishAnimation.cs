using System.Collections;
using Minigames.Common;
using Pello.Engine;
using Tolvo.Audio;

namespace Games.FruitRain;

/// <summary>
/// The end of a round: the pot boils, the ladle pours along its path, the glass fills level by level and the
/// apple plays; then the child drinks with <see cref="_touchCount"/> taps, a hint hand showing after
/// <see cref="_tutorialDelay"/> seconds without one.
/// </summary>
public sealed class FinishAnimation : Component
{
    public ParticleSystem? _boil;
    public WaypointMovements? _laddleAnimation;
    public GlassAnimation? _glassAnimation;
    public WaypointMovements? _handTutorial;
    public int _touchCount = 2;
    public float _tutorialDelay = 2;

    private Routine? _hint;

    public IEnumerator PlayAnimation()
    {
        _boil?.Object.SetActive(true);
        _glassAnimation?.Object.SetActive(true);
        yield return Wait.Seconds(_boil?.Duration ?? 0);
        if (_laddleAnimation is not null)
        {
            _laddleAnimation.Object.SetActive(true);
            yield return _laddleAnimation.Play(false);
        }
        if (_glassAnimation is not null)
        {
            yield return _glassAnimation.Play();
        }
        _hint = StartRoutine(TutorialAnimation());
        while (true)
        {
            if (_touchCount <= 0)
            {
                if (_handTutorial.IsAlive())
                {
                    _handTutorial!.Object.Destroy();
                }
                StopRoutine(_hint);
                yield break;
            }
            if (Input.PointerWentDown)
            {
                Tap();
            }
            yield return null;
        }
    }

    private void Tap()
    {
        if (_handTutorial.IsAlive())
        {
            _handTutorial!.Object.SetActive(false);
        }
        StopRoutine(_hint);
        _hint = StartRoutine(TutorialAnimation());
        AudioController.PlayEffect(FruitSounds.Sip, StreamGroup.FX);
        _touchCount--;
        _glassAnimation?.TapOnGlass();
    }

    private IEnumerator TutorialAnimation()
    {
        yield return Wait.Seconds(_tutorialDelay);
        if (_handTutorial.IsAlive())
        {
            _handTutorial!.Object.SetActive(true);
            _handTutorial._mustDestroy = false;
            StartRoutine(_handTutorial.Play(true));
        }
    }
}
