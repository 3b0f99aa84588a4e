using System;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Audio;
using Vyr.Objects;
using Vyr.Scenario;

namespace Games.Care;

/// <summary>A spoken prompt for a state: what Pello asks the child to do while that state waits.</summary>
public sealed class StatePrompt
{
    public BaseStateController? State;

    public string Voice = string.Empty;

    /// <summary>When set, the prompt is heard only while this holds too: a thing of several phases asks for each in turn.</summary>
    public Func<bool>? When;
}

/// <summary>Praise for a step: what Pello says once every one of its states is done.</summary>
public sealed class StatePraise
{
    public BaseStateController[] States = [];

    public string Voice = string.Empty;

    internal bool _said;
}

/// <summary>
/// Pello tells the child what to do next: when a state of the script starts waiting for the child, its prompt is
/// spoken once, and again with a later hand hint once <see cref="repeatSeconds"/> have passed since it was last
/// heard, so a child who cannot read is led by voice as well as by the hand. A prompt gives way to the next voice
/// (the praise or the miss of the child's answer) and is stopped when its state no longer waits. A step with
/// praise has it said once all its states are done.
/// </summary>
public sealed class StepPrompts : Component
{
    /// <summary>Seconds after a state starts before its prompt: the praise for the last step comes first.</summary>
    public const float FirstDelay = 1.2f;

    public List<StatePrompt> Prompts = [];

    public List<StatePraise> Praises = [];

    public float repeatSeconds = 9;

    internal StatePrompt? _current;

    private float _waited;
    private float _sinceSpoken;
    private bool _spoken;
    private object? _lastHint;
    private PlayingSound _line = PlayingSound.Empty;

    protected override void OnFrame()
    {
        Praise();
        var waiting = Waiting();
        if (waiting != _current)
        {
            _current = waiting;
            _line.Stop();
            _waited = 0;
            _spoken = false;
        }
        if (_current is null)
        {
            return;
        }
        _waited += (float)Time.DeltaTime;
        _sinceSpoken += (float)Time.DeltaTime;
        var hint = ScenarioController.CurrentHandScenario;
        var newHint = hint is not null && !ReferenceEquals(hint, _lastHint);
        _lastHint = hint;
        if ((!_spoken && _waited >= FirstDelay) || (newHint && _spoken && _sinceSpoken >= repeatSeconds))
        {
            _spoken = true;
            _sinceSpoken = 0;
            _line = AudioControllerBase.Play(_current.Voice).LikeVoice().AsPrompt().Start();
        }
    }

    /// <summary>Says the praise of a step whose states have all just finished.</summary>
    private void Praise()
    {
        foreach (var praise in Praises)
        {
            if (praise._said || !Array.TrueForAll(praise.States, static s => s.IsStarted && s.IsFinished))
            {
                continue;
            }
            praise._said = true;
            AudioControllerBase.Play(praise.Voice).LikeVoice().Start();
        }
    }

    /// <summary>The first prompt whose state has started and waits for the child.</summary>
    private StatePrompt? Waiting()
    {
        foreach (var prompt in Prompts)
        {
            if (prompt.State is { } state && state.IsAlive() && state.IsStarted && !state.IsFinished && state.Object.ActiveInHierarchy && (prompt.When?.Invoke() ?? true))
            {
                return prompt;
            }
        }
        return null;
    }
}
