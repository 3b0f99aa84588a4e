/*
 * Runs a timed rinse on a dish. Enable arms the sink and its collider, a release starts the water,
 * and OnFrame adds up time until timeout, passing the share run to the dish's SetAlphas. The flags
 * isEnabled and _wasPressed together hold the state: idle, waiting for the tap, or running.
 */
using Pello.Engine;
using Vyr.Scenario;

namespace Vyr.Washing;

/// <summary>The scene's one sink: enabled for a dish, a tap runs its water for <see cref="timeout"/> seconds, rinsing the dish.</summary>
public sealed class SinkController : Component, IObjectReleaseHandler
{
    private static SinkController? _instance;

    public ParticleSystem? _particleSytem;

    public bool isEnabled;

    internal bool _wasPressed;

    internal float _currentTime;

    public float timeout = 3;

    public CleanableController? cleanableObject;

    /// <summary>Whether the sink waits for the tap that runs its water.</summary>
    public bool IsWaitingForTap => isEnabled && !_wasPressed;

    /// <summary>
    /// Null until a sink has had its first frame, and again once that sink is no longer alive.
    /// </summary>
    public static SinkController? GetInstance() => _instance.IsAlive() ? _instance : null;

    public static SinkController? GetInstance(CleanableController cleanableObject)
    {
        if (GetInstance() is { } sink)
        {
            sink.cleanableObject = cleanableObject;
        }
        return GetInstance();
    }

    protected override void OnFirstFrame()
    {
        _instance = this;
        if (_particleSytem is not null)
        {
            _particleSytem.EmissionEnabled = false;
        }
        // Keeps taps off until Enable, which must come after this or its collider would be
        // switched off again.
        SetCollider(false);
    }

    public void Enable()
    {
        _currentTime = 0;
        isEnabled = true;
        _wasPressed = false;
        SetCollider(true);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!isEnabled || _wasPressed)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _wasPressed = true;
        SetCollider(false);
        if (_particleSytem is not null)
        {
            _particleSytem.EmissionEnabled = true;
        }
    }

    protected override void OnFrame()
    {
        if (!isEnabled || !_wasPressed)
        {
            return;
        }
        _currentTime += (float)Time.DeltaTime;
        ScenarioController.StopTutorial();
        if (_currentTime >= timeout)
        {
            isEnabled = _wasPressed = false;
            SetCollider(false);
            if (_particleSytem is not null)
            {
                _particleSytem.EmissionEnabled = false;
            }
        }
        // Runs in the last frame too, after the sink is switched off, so the dish ends on 1 even
        // when the time overshoots. With a timeout of 3, 1.5 seconds gives 0.5.
        cleanableObject?.SetAlphas(System.Math.Min(1, _currentTime / timeout));
    }

    private void SetCollider(bool on)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
