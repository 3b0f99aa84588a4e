using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The swimming bear. He glides to the height of the lane he is sent to, the faster the farther it is, on play
/// time, and splashes a stroke every 2.31 s once the tutorial card is gone. A paused session holds him and his
/// animation.
/// </summary>
public sealed class vq_Bear : Component
{
    /// <summary>Seconds between two strokes' splashes.</summary>
    private const double StrokeSeconds = 2.31;

    /// <summary>The tutorial overlay, while it shows, keeps the strokes quiet.</summary>
    public const string TutorialName = "Canvas Tutorial";

    /// <summary>The share of the way to his lane he swims in a second of play.</summary>
    public float changeLaneSpeed = 10;

    private double _timer = 1;
    private double _targetLaneY;
    private Animator? _animator;
    private SceneObject? _tutorial;

    /// <summary>The height he swims to.</summary>
    public double TargetLaneY => _targetLaneY;

    public void MoveToLane(float laneY) => _targetLaneY = laneY;

    protected override void OnFirstFrame()
    {
        _targetLaneY = Transform.Position.Y;
        _animator = GetComponentInChildren<Animator>();
        _tutorial = SceneObject.Find(TutorialName);
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            SetAnimatorSpeed(0);
            return;
        }
        SetAnimatorSpeed(1);
        var place = Transform.Position;
        var step = (Gameplay.Context?.Time.DeltaTime ?? 0) * changeLaneSpeed;
        Transform.Position = place with { Y = double.Lerp(place.Y, _targetLaneY, step) };
        _timer += Time.DeltaTime;
        if (_timer > StrokeSeconds)
        {
            if (!TutorialShows())
            {
                AudioController.PlaySound(RiverSounds.Swim, StreamGroup.FX);
            }
            _timer = 0;
        }
    }

    private bool TutorialShows() => _tutorial is { } tutorial && tutorial.IsAlive() && tutorial.ActiveInHierarchy;

    private void SetAnimatorSpeed(double speed)
    {
        if (_animator is not null)
        {
            _animator.Speed = speed;
        }
    }
}
