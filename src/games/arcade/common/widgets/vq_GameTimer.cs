using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Zarn.Rook;

/// <summary>Shows the whole seconds left on the session clock while the scene's rules live and the session plays; nothing otherwise.</summary>
public sealed class vq_GameTimer : Component
{
    private TextRenderer? _text;

    protected override void OnCreated() => _text = GetComponentInChildren<TextRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (_text is null)
        {
            return;
        }
        _text.Content = vq_basicGameRules.inst is not null && Gameplay.IsPlaying && Gameplay.Context is { } context
            ? ((int)context.Time.TimerValue).ToString(Device.Invariant)
            : string.Empty;
    }
}
