using Pello.Engine;

namespace Project;

/// <summary>Has the avatar on its object play one mood pack as soon as its model can, once: Pello waves when the menu opens.</summary>
public sealed class AvatarGreeting : Component
{
    public string mood = PelloRig.DefaultPack;

    private AvatarControllerBase? _controller;
    private bool _greeted;

    protected override void OnFirstFrame() => _controller = GetComponent<AvatarControllerBase>();

    protected override void OnFrame()
    {
        if (_greeted || _controller is null || GetComponentInChildren<IAvatarModel>() is not { } model || model.IsAnimating())
        {
            return;
        }
        _greeted = true;
        _controller.AnimateAvatar(mood);
    }
}
