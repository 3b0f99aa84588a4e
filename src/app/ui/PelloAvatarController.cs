using Project.Events;

namespace Project;

/// <summary>Pello's avatar in the care scenes: her own mood is sad, and she waits (the "waiting" pack) while a long piece of work begins.</summary>
public sealed class PelloAvatarController : AvatarControllerBase, IEventListener<ProcessingEvent>
{
    public const string SadMood = "sad";
    public const string WaitingMood = "waiting";

    public override string GetAvatarMood() => SadMood;

    public void HandleEvent(ProcessingEvent e)
    {
        if (e.Special == ProcessingEvent.PROCESSING_BEGIN)
        {
            AnimateAvatar(WaitingMood);
        }
    }

    protected override void OnEnabled() => Notification<ProcessingEvent>.AddListener(this);

    protected override void OnDisabled() => Notification<ProcessingEvent>.RemoveListener(this);
}
