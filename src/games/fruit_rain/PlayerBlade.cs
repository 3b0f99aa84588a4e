using Pello.Engine;
using Tolvo.Audio;

namespace Games.FruitRain;

/// <summary>
/// The swipe blade, tagged "Player": it follows the pointer while it is down and cuts only while it moves faster
/// than <see cref="_swipeThreshold"/> (distance times the frame's time), so a still or slow finger cuts nothing.
/// </summary>
public sealed class PlayerBlade : Component
{
    public bool _isActive;
    public bool _isCutting;
    public Rigidbody? _rigidbody;
    public CircleCollider? _collider;
    public Camera? _camera;
    public float _swipeThreshold = 0.001f;
    public Vec2 previousPosition;

    /// <summary>The trail that shows under the finger while cutting; none when the scene gives none.</summary>
    public ParticleSystem? _trail;

    public void Initialization() => _isActive = true;

    public void Reset()
    {
        _isActive = false;
        FinishCutting();
    }

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _collider = GetComponent<CircleCollider>();
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (!_isActive)
        {
            return;
        }
        if (Input.PointerWentDown)
        {
            StartCutting();
        }
        else if (Input.PointerWentUp)
        {
            FinishCutting();
        }
        if (_isCutting)
        {
            UpdatePosition();
        }
    }

    private void StartCutting()
    {
        AudioController.PlayEffect(FruitSounds.Swipe, StreamGroup.FX);
        _isCutting = true;
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }
        previousPosition = GetCurrentTapPosition();
        _trail?.Play();
    }

    private void FinishCutting()
    {
        _isCutting = false;
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }
        _trail?.Stop();
    }

    private void UpdatePosition()
    {
        var p = GetCurrentTapPosition();
        Transform.Position = new Vec3(p, 0);
        if (_collider is not null)
        {
            _collider.Enabled = (p - previousPosition).Length * Time.DeltaTime > _swipeThreshold;
        }
        previousPosition = p;
    }

    private Vec2 GetCurrentTapPosition() => (_camera ?? Camera.Main)?.ScreenToWorld(Input.PointerPosition) ?? Vec2.Zero;
}
