/*
 * Checks signals both as lists of listeners and as triggers for commands. GameContext ties each
 * signal to a command type, so Dispatch makes a command, injects it and calls Execute with the
 * dispatched values. The commands write to one Journal, and the order of its lines is what the
 * test compares. The last test copies a component and checks which listeners follow the copy.
 */
using System;
using System.Collections.Generic;
using Pello.Engine.Injection;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class SignalTests
{
    public sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    public sealed class RestartSignal : Signal;

    public sealed class LetterChosenSignal : Signal<char>;

    public sealed class ScoredSignal : Signal<string, int>;

    public sealed class MovedSignal : Signal<int, int, bool>;

    public sealed class RestartCommand(Journal journal) : Command
    {
        /// <summary>
        /// Each command takes the next number when it is made, so "restart #1" and "restart #2"
        /// prove a new instance for each dispatch.
        /// </summary>
        private static int _made;
        private readonly int _number = ++_made;

        public static void ResetCount() => _made = 0;

        public override void Execute() => journal.Lines.Add($"restart #{_number}");
    }

    public sealed class ChooseCommand : Command<char>
    {
        /// <summary>
        /// Filled by member injection, where the other commands take the journal through their
        /// constructors, so both ways are covered.
        /// </summary>
        [Inject]
        private readonly Journal _journal = null!;

        public override void Execute(char value) => _journal.Lines.Add($"chose {value}");
    }

    public sealed class ScoreCommand(Journal journal) : Command<string, int>
    {
        public override void Execute(string first, int second) => journal.Lines.Add($"{first} scored {second}");
    }

    public sealed class MoveCommand(Journal journal) : Command<int, int, bool>
    {
        public override void Execute(int first, int second, bool third) => journal.Lines.Add($"moved {first},{second} {third}");
    }

    private sealed class Host : ContextView
    {
    }

    private sealed class GameContext(ContextView view) : Context(view)
    {
        protected override void mapBindings()
        {
            Bind<Journal>().ToSingleton();
            // The signals have to be singletons: On attaches to the instance Get returns here, and
            // a test dispatching on another instance would run no command.
            Bind<RestartSignal>().ToSingleton();
            Bind<LetterChosenSignal>().ToSingleton();
            Bind<ScoredSignal>().ToSingleton();
            Bind<MovedSignal>().ToSingleton();
            On(Get<RestartSignal>()).Run<RestartCommand>();
            On(Get<LetterChosenSignal>()).Run<ChooseCommand>();
            On(Get<ScoredSignal>()).Run<ScoreCommand>();
            On(Get<MovedSignal>()).Run<MoveCommand>();
        }
    }

    [Fact]
    public void SignalsOfNoneToThreeArgumentsRunAFreshInjectedCommandAtEachDispatchWhileTheContextLives()
    {
        using var f = new EngineFixture();
        var context = new GameContext(new SceneObject("Host").Add(new Host()));
        context.Start();
        RestartCommand.ResetCount();
        var journal = context.Get<Journal>();
        // Fetched while the context lives, because Get throws once it is destroyed. Keeping the
        // signal lets the test dispatch again afterwards and find that no command runs.
        var restart = context.Get<RestartSignal>();

        restart.Dispatch();
        restart.Dispatch();
        context.Get<LetterChosenSignal>().Dispatch('Ж');
        context.Get<ScoredSignal>().Dispatch("Pello", 3);
        context.Get<MovedSignal>().Dispatch(1, 2, true);
        context.Destroy();
        restart.Dispatch();

        Assert.Equal(["restart #1", "restart #2", "chose Ж", "Pello scored 3", "moved 1,2 True"], journal.Lines);
        Assert.Equal(0, restart.ListenerCount);
        Assert.Throws<InjectionException>(() => context.Get<Journal>());
    }

    [Fact]
    public void ListenersRunOnceEachInOrderAndAThrowingOneStopsNoOther()
    {
        // The throwing listener is logged as an error at both dispatches, which would otherwise
        // fail the test when the fixture is disposed.
        using var f = new EngineFixture { ErrorsExpected = true };
        var signal = new Signal<int>();
        var heard = new List<string>();
        void Plain(int v) => heard.Add($"plain {v}");
        void Late(int v) => heard.Add($"late {v}");
        signal.AddListener(Plain);
        // An equal delegate added again is ignored, so "plain 1" is heard once.
        signal.AddListener(Plain);
        signal.AddOnce(v => heard.Add($"once {v}"));
        signal.AddListener(_ => throw new InvalidOperationException("listener fault"));
        // Changes the list while it is being dispatched. Late, added during dispatch 1, is first
        // heard at 2; Plain has already run at 1 and is gone by 2. Adding Late again at 2 has no
        // effect, so "late 2" appears once.
        signal.AddListener(v =>
        {
            heard.Add($"adder {v}");
            signal.AddListener(Late);
            signal.RemoveListener(Plain);
        });

        signal.Dispatch(1);
        signal.Dispatch(2);

        Assert.Equal(["plain 1", "once 1", "adder 1", "adder 2", "late 2"], heard);
        Assert.Equal(2, f.Logged.FindAll(e => e.Message.Contains("listener fault")).Count);
    }

    /// <summary>A component with a signal of its own, and a listener on it that one of its tree wired.</summary>
    private sealed class Pressable : Component
    {
        public readonly Signal<string> Pressed = new();

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Reads the name when called, not when wired, so the text shows which component the
        /// listener is bound to.
        /// </summary>
        public void Hear(string what) => Heard.Add(Object.Name + " heard " + what);
    }

    [Fact]
    public void ACopiedComponentHasItsOwnSignalWithItsTreesListenersBoundToTheCopy()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var original = scene.Add(new SceneObject("Original")).Add(new Pressable());
        original.Pressed.AddListener(original.Hear);
        var outside = new List<string>();
        // This listener's target is a list outside the copied tree, so the copy goes on calling
        // the same list, while Hear is bound anew to the copied component.
        original.Pressed.AddListener(outside.Add);
        var copy = SceneObject.Copy(original.Object).GetComponent<Pressable>()!;
        // Renamed before the dispatch, so a listener still bound to the original would show up as
        // "Original heard a tap".
        copy.Object.Name = "Copy";
        var other = SceneObject.Copy(original.Object).GetComponent<Pressable>()!;

        copy.Pressed.Dispatch("a tap");
        // Clearing one copy's listeners must leave the original's in place, so "a press" is still
        // heard below.
        other.Pressed.RemoveAllListeners();
        original.Pressed.Dispatch("a press");

        Assert.NotSame(original.Pressed, copy.Pressed);
        Assert.Equal(["Copy heard a tap"], copy.Heard);
        Assert.Equal(["Original heard a press"], original.Heard);
        Assert.Equal(["a tap", "a press"], outside);
    }
}
