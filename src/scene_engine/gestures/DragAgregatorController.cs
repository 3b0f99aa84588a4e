using System.Collections.Generic;
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>
/// A collecting place several drag objects share (a basket): it catches drops, and a tap on it finishes the
/// objects selected by a tap. Its collider is on exactly while it still waits for one of them.
/// </summary>
public sealed class DragAgregatorController : Component, IObjectPressHandler
{
    private Animator? _animator;

    public bool useCustomTutorialPosition;

    public SceneObject? tutorialAnchor;

    public List<BaseStateController>? AvailableObjects = [];

    /// <summary>Where the hints carry the hand to.</summary>
    public Vec3 AgregatorPosition => useCustomTutorialPosition && tutorialAnchor is not null ? tutorialAnchor.Transform.Position : Transform.Position;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (AvailableObjects is null)
        {
            return;
        }
        foreach (var state in AvailableObjects.ToArray())
        {
            if (state.IsSelected)
            {
                state.IsFinished = true;
            }
        }
    }

    public void SetAnimationTrigger(string triggerName) => _animator?.SetTrigger(triggerName);

    public void AddActiveObject(BaseStateController stateController)
    {
        AvailableObjects ??= [];
        AvailableObjects.Add(stateController);
        SwitchCollider();
    }

    public void RemoveActiveObject(BaseStateController stateController)
    {
        AvailableObjects?.Remove(stateController);
        SwitchCollider();
    }

    private void SwitchCollider()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = AvailableObjects is { Count: > 0 };
        }
    }
}
