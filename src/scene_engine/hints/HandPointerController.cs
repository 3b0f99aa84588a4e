using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Hints;

/// <summary>The hand's animation reached its end; the name is the trigger that started it.</summary>
public delegate void EndAnimationHandler(string animationName);

/// <summary>
/// The scene's tutorial hand: an animated pointer driven by the triggers "Click", "Hold", "Release", "Moving" and
/// "Tiling", each clip of which ends by calling <see cref="EndAnimation"/> with its trigger's name.
/// </summary>
public sealed class HandPointerController : Component
{
    public const string Click = "Click";

    public const string Hold = "Hold";

    public const string Release = "Release";

    public const string Moving = "Moving";

    public const string Tiling = "Tiling";

    private static HandPointerController? _instance;

    private Animator? _animator;

    public SceneObject? Marker;

    public Transform? tiltAnchor;

    public event EndAnimationHandler? OnAnimationFinished;

    public static HandPointerController? GetInstance() => _instance.IsAlive() ? _instance : null;

    protected override void OnCreated()
    {
        _instance = this;
        _animator = GetComponent<Animator>();
        Object.SetActive(false);
    }

    public void StartAnimation(string name)
    {
        Object.SetActive(true);
        if (_animator is not null)
        {
            _animator.ResetTrigger(name);
            _animator.SetTrigger(name);
        }
    }

    public void EndAnimation(string name) => OnAnimationFinished?.Invoke(name);

    public void Hide() => Object.SetActive(false);

    /// <summary>Shows the marker at the point, sized to the state's picture with a little margin.</summary>
    public void ShowMarker(Vec2 dragEndPosition, BaseStateController stateController)
    {
        if (Marker is null)
        {
            return;
        }
        Marker.SetActive(true);
        Marker.Transform.Position = new Vec3(dragEndPosition.X, dragEndPosition.Y, 0);
        var state = stateController.GetComponent<SpriteRenderer>()!.Sprite!.Region;
        var marker = Marker.GetComponent<SpriteRenderer>()!.Sprite!.Region;
        var k = (System.Math.Max(state.Width, state.Height) / marker.Width * stateController.Transform.LocalScale.X) + 0.15;
        Marker.Transform.LocalScale = new Vec3(k, k, k);
    }

    public void HideMarker() => Marker?.SetActive(false);
}
