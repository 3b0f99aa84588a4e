/*
 * Checks how a component that is not a GameplayElement joins and leaves a session through
 * SessionRegistration. Member registers when enabled and withdraws when disabled, and it writes to
 * the same SessionLog as probe a, so the order of lines shows the order of calls. Take empties
 * that log between steps.
 */
using Pello.Engine;
using Project.Events;
using Xunit;

namespace Project.Tests.Session;

public sealed class SessionRegistrationTests
{
    /// <summary>
    /// A controller takes part only while enabled: it is started and ticked and hears the session's events; switched
    /// off it is neither, and switched on again it takes part once, after those already there.
    /// </summary>
    [Fact]
    public void AControllerTakesPartInTheSessionOnlyWhileEnabledAndOnceWhenEnabledAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f, elements: 1);
        var member = new Member(s.Log);
        s.Probes[0].Object.Add(member);
        s.Log.Take();
        Gameplay.Run();
        f.Step();
        Assert.Equal(["a start (Initialized)", "member start", "Game Started (Initialized)", "member heard Game Started"], s.Log.Take());
        Assert.Equal(1, member.Updates);

        member.Enabled = false;
        Gameplay.Pause(true);
        f.Step();
        Assert.Equal(["Game Paused (Paused)"], s.Log.Take());
        Gameplay.Resume();
        f.Step(2);
        Assert.Equal(1, member.Updates);

        // On, off and on again must leave one registration; a second would show as a repeated
        // heard line or an extra update.
        member.Enabled = true;
        member.Enabled = false;
        member.Enabled = true;
        Gameplay.Pause(true);
        f.Step();
        // Game Resumed is still here because the log was not taken after Resume. The frame that
        // takes the pause updates the member once more, from 1 to 2.
        Assert.Equal(["Game Resumed (playing)", "Game Paused (Paused)", "member heard Game Paused"], s.Log.Take());
        Assert.Equal(2, member.Updates);
    });

    private sealed class Member(SessionLog log) : Component, IGameplayElement, IEventListener<GameEvent>
    {
        public int Updates { get; private set; }

        public void GameStart(IGameplayContext context) => log.Lines.Add("member start");

        public void GameUpdate(IGameplayContext context) => Updates++;

        public void GameFinish(IGameplayContext context)
        {
        }

        public void HandleEvent(GameEvent e) => log.Lines.Add("member heard " + e.Special);

        protected override void OnEnabled() => SessionRegistration.Join(this);

        protected override void OnDisabled() => SessionRegistration.Leave(this);
    }
}
