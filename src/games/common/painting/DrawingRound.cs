using System.Collections;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Minigames.Common;

/// <summary>
/// What the rounds of the drawing games (tracing a digit, cutting and sewing forms) do alike: they hand the game's
/// sound table to the sound helper, log their steps without fields, score points, and end with the same
/// congratulation: the voice, Pello's celebration and a congratulation copy at the scene's root, waited for. A round keeps one of these for the congratulation it may have showing; <see cref="Remove"/> takes
/// that away when the round is reset before it has finished.
/// </summary>
/// <param name="voice">The congratulation voice of the game's sound table, played through the app's voices.</param>
/// <param name="volume">The volume the voice is played at.</param>
public sealed class DrawingRound(string voice, float volume)
{
    private SceneObject? _congratulation;

    /// <summary>Makes <paramref name="container"/>, when there is one, the sound helper's table.</summary>
    public static void UseSounds(SoundsContainer? container)
    {
        if (container is not null)
        {
            SoundController.Initialization(container);
        }
    }

    /// <summary>Logs the analytics event <paramref name="name"/> without fields.</summary>
    public static void Log(string name) => AnalyticsManager.Log(name, (IReadOnlyDictionary<string, object>?)null);

    /// <summary>Adds a point to the score of <paramref name="model"/>, when there is one (the model caps it).</summary>
    public static void Score(MiniGameObjectModel? model)
    {
        if (model is not null)
        {
            model.CurrentScore++;
        }
    }

    /// <summary>
    /// The congratulation voice (not looping) and Pello's celebration, then a copy of <paramref name="template"/> whose
    /// <see cref="CongratulationsAnimationsController.PlayAnimations"/> runs for <paramref name="length"/> seconds
    /// inside the caller's routine; the copy destroys itself at the end.
    /// </summary>
    public IEnumerator Congratulate(Template? template, float length)
    {
        AudioControllerBase.PlayVoice(voice, volume, false);
        Reactions.Celebrate();
        _congratulation = template?.Instantiate();
        if (_congratulation?.GetComponent<CongratulationsAnimationsController>() is { } congratulation)
        {
            yield return congratulation.PlayAnimations(length);
        }
        _congratulation = null;
    }

    /// <summary>Destroys a congratulation still showing.</summary>
    public void Remove()
    {
        _congratulation.DestroyIfAlive();
        _congratulation = null;
    }
}
