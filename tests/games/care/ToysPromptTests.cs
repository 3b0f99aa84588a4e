/*
 * Plays the whole playroom script with a bot that answers late and sometimes misses, while a
 * listening component checks the sounds of each frame. The test adds an Ear to the active scene,
 * lets the bot play until the runner is finished or gone, and then reads the Ear's counts and
 * faults. In its late frame the Ear sorts the playing voices into answers and prompts, and notes a
 * fault when both sound together or when a prompt is not the current one.
 */
using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Vyr.Gestures;
using Xunit;

namespace Games.Care.Tests;

/// <summary>What Pello asks at a step is never heard under the child's answer, nor once the step is done.</summary>
public sealed class ToysPromptTests
{
    [Fact]
    public void APromptGivesWayToThePraiseOrMissAndEndsWithItsStep() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All);
        app.StepUntil(static () => CareBot.Runner() is not null, "the script", 600);
        var ear = new SceneObject("Ear");
        Scene.Active.Add(ear);
        var heard = ear.Add<Ear>();
        // The child waits for the prompt to begin, then answers while it is still being said.
        var child = new CareBot(app, reactionFrames: 100, missEvery: 3);
        app.StepUntil(() =>
        {
            child.Act();
            // True when the runner has finished and also when there is none any more.
            return CareBot.Runner() is not { IsFinished: false };
        }, "the end of the script", 60 * 240);
        // An empty fault list proves nothing if little was heard, so some prompts and at least
        // three answers must have sounded.
        Assert.True(heard.Answers >= 3 && heard.Prompts > 0, $"{heard.Answers} answers, {heard.Prompts} frames of prompts");
        Assert.Empty(heard.Faults);
    });

    /// <summary>Listens at the end of each frame's updates to what sounds.</summary>
    private sealed class Ear : Component
    {
        private readonly HashSet<string> _answers = [DragAndTapStateController.PlacedVoice, .. DragAndTapStateController.MissVoices];
        /// <summary>
        /// The voice ids of the answers heard in the previous frame, kept to tell a new answer from
        /// one still sounding.
        /// </summary>
        private readonly List<int> _answering = [];

        public int Answers { get; private set; }

        /// <summary>
        /// Counts frames, not prompts: one prompt heard for 50 frames adds 50.
        /// </summary>
        public int Prompts { get; private set; }

        public List<string> Faults { get; } = [];

        protected override void OnLateFrame()
        {
            StepPrompts? prompts = null;
            // Inactive objects are passed over; if several are active, the last one found is used.
            foreach (var p in SceneObject.FindAll<StepPrompts>())
            {
                prompts = p.Object.ActiveInHierarchy ? p : prompts;
            }
            if (prompts is null)
            {
                return;
            }
            var asked = new HashSet<string>();
            foreach (var prompt in prompts.Prompts)
            {
                asked.Add(prompt.Voice);
            }
            string? prompting = null;
            var answering = new List<int>();
            foreach (var voice in AudioSystem.Of().CollectVoices())
            {
                if (!voice.Playing)
                {
                    continue;
                }
                if (_answers.Contains(voice.Clip.Name))
                {
                    answering.Add(voice.Id);
                }
                else if (asked.Contains(voice.Clip.Name))
                {
                    prompting = voice.Clip.Name;
                    Prompts++;
                    // With no current prompt the right side is null, so any prompt still sounding
                    // is a fault.
                    if (prompting != prompts._current?.Voice)
                    {
                        Faults.Add($"frame {Time.FrameCount}: {prompting} after its step");
                    }
                }
            }
            foreach (var id in answering)
            {
                // An id adds one in the first frame it is heard, however long the voice goes on.
                Answers += _answering.Contains(id) ? 0 : 1;
            }
            _answering.Clear();
            _answering.AddRange(answering);
            if (prompting is not null && answering.Count > 0)
            {
                Faults.Add($"frame {Time.FrameCount}: {prompting} under an answer");
            }
        }
    }
}
