/*
 * The first frame puts up the first sprite; an accepted press then moves to the next one and sets
 * IsFinished, whose guard ignores further presses while it stays set.
 */
using System.Collections.Generic;
using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Triggers;

/// <summary>The simplest state: one touch shows the object's next picture (a lamp goes on) and finishes it.</summary>
public sealed class TriggerStateController : BaseStateController, IObjectPressHandler
{
    public List<Sprite> Sprites = [];

    protected override void OnFirstFrame()
    {
        if (spriteRenderer is not null && Sprites.Count > 0)
        {
            spriteRenderer.Sprite = Sprites[0];
        }
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Enabled || IsFinished)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (spriteRenderer is not null && Sprites.Count > 0)
        {
            // A missing or unlisted picture gives -1, so the press shows sprite 0; with three
            // sprites, index 2 wraps to (2 + 1) % 3 = 0.
            var index = spriteRenderer.Sprite is { } current ? Sprites.IndexOf(current) : -1;
            spriteRenderer.Sprite = Sprites[(index + 1) % Sprites.Count];
        }
        IsFinished = true;
    }

    protected override void PrepareToFinish()
    {
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }
}
