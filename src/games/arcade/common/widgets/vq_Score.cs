/*
 * Polls the score each frame into a text renderer found once at creation, even on an inactive
 * child.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Zarn.Rook;

/// <summary>Shows the session's score.</summary>
public sealed class vq_Score : Component
{
    private TextRenderer? _text;

    protected override void OnCreated() => _text = GetComponentInChildren<TextRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (_text is not null)
        {
            // Shows 0 when there is no session.
            _text.Content = (Gameplay.Context?.Score ?? 0).ToString(Device.Invariant);
        }
    }
}
