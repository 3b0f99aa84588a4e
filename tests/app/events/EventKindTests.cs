/*
 * Pins the event kinds and the machinery that counts and reacts to events. A registrator gives
 * names numeric ids and passes each event's id, time and amount to triggers, which run code, feed
 * counters or reset them. Conditions and counters are also driven directly through
 * ExecuteEventTrigger, without a registrator. The last test uses global state and therefore runs
 * isolated.
 */
using System.Collections.Generic;
using Project.Events;
using Xunit;

namespace Project.Tests.Events;

[Collection(SharedStatics.Name)]
public sealed class EventKindTests
{
    [Fact]
    public void KindsAreTheirOwnObjectsWithTheirTexts()
    {
        Assert.Same(EventSpecial.NONE, new ProcessingEvent(null).Special);
        Assert.Equal("*", new SettingsEvent(null).Special.ToString());
        Assert.NotSame(GameEvent.STARTED, QuestionnaireEvent.STARTED);
        // Kinds compare by reference, not by text, so code must use the shared static instances to
        // recognise one.
        Assert.NotSame(new EventSpecial("x"), new EventSpecial("x"));
        Assert.Equal("Questionnaire Paused", QuestionnaireEvent.SKIPPED.ToString());
        Assert.Equal("[GoodEvent: ItemId=coin, Amount=10]", new GoodEvent("coin", GoodEvent.BALANCE_CHANGED, 10).ToString());
        Assert.Equal("boom", new UnexpectedEvent("boom", UnexpectedEvent.ERROR).Text);
    }

    [Fact]
    public void NamedEventsReachTheGlobalTriggersFirstThenTheirOwn()
    {
        var calls = new List<string>();
        var registrator = new EventRegistrator();
        var global = new ExecuteMethodOnEventTrigger((id, time, amount) => calls.Add($"global {id} {time} {amount}"));
        var own = new ExecuteMethodOnEventTrigger((id, _, amount) => calls.Add($"own {id} {amount}"));

        // An empty name uses up no id, so tap still becomes 1 and swipe 2. Id 0 belongs to the
        // global triggers.
        registrator.RegisterEvent("", 1f);
        Assert.Equal(1, registrator.GetEventId("tap"));
        registrator.AddTrigger(0, global);
        registrator.AddTrigger(registrator.GetEventId("swipe"), own);
        // The same trigger is added to id 2 again on purpose: it is kept twice and runs twice per
        // swipe.
        registrator.AddTrigger(2, own);
        registrator.RegisterEvent("swipe", 3f, 4);
        registrator.RegisterEvent("tap", 5f);

        // Swipe reaches the global trigger and then both entries of its own; tap has none of its
        // own. The amount is 1 where none is given.
        Assert.Equal(["global 2 3 4", "own 2 4", "own 2 4", "global 1 5 1"], calls);

        calls.Clear();
        // Takes away one of the two entries, so own still runs once for the next event.
        registrator.RemoveTrigger(2, own);
        registrator.RegisterEvent(2, 0f);
        registrator.RemoveTriggers();
        registrator.RemoveTriggers(0);
        registrator.RegisterEvent(2, 0f);
        Assert.Equal(["global 2 0 1", "own 2 1"], calls);
    }

    /// <summary>
    /// In the last case the event at 1 is 10.7 old when 11.7 arrives and falls out of the window of
    /// 10. The one at 2 is 9.7 old and becomes the baseline, leaving 11.5, 11.6 and 11.7 to make up
    /// the needed 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 3f }, true)]
    [InlineData(new[] { 1f, 2f, 30f }, false)]
    [InlineData(new[] { 1f, 2f, 11.5f, 12f }, false)]
    [InlineData(new[] { 1f, 2f, 11.5f, 11.6f, 11.7f }, true)]
    // The oldest kept event is the baseline, so its own amount does not count.
    public void ATimeRangeConditionHoldsForEnoughEventsInsideItsWindow(float[] times, bool holds)
    {
        var condition = new TimeRangeEventCondition(10, 3);
        foreach (var time in times)
        {
            condition.ExecuteEventTrigger(0, time, 1);
        }
        Assert.Equal(holds, condition.CheckCondition());
        condition.Reset();
        Assert.False(condition.CheckCondition());
    }

    [Fact]
    public void CountersKeepTheirIdsAcrossAResetAndTriggersFeedThem()
    {
        var counters = new Counters();
        var taps = counters.GetCounter("tap");
        var sameTaps = counters.GetCounter("tap");
        taps.Update(2);
        Assert.Equal(2, sameTaps.Value);
        // Reset sets values to zero but keeps the name's slot, so counters fetched earlier stay
        // valid and still share one value.
        counters.Reset();
        Assert.Equal(0, taps.Value);
        taps.Update(1);
        Assert.Equal(1, sameTaps.Value);

        // The trigger finds the counter by event id. The first name asked for, tap, has id 1, so 5
        // is added to its 1.
        new CountAllEventsTrigger(counters).ExecuteEventTrigger(1, 0f, 5);
        Assert.Equal(6, taps.Value);

        var simple = new SimpleCounter();
        var sequence = new CountEventSequenceTrigger(simple, 3);
        sequence.ExecuteEventTrigger(9, 0f, 4);
        Assert.Equal(4, simple.Value);
        // Resetting the sequence trigger also clears the counter it feeds, so the chain empties
        // from 4 to 0.
        new ResetOnEventTrigger(sequence).ExecuteEventTrigger(9, 0f, 1);
        Assert.Equal(0, simple.Value);

        var named = new CounterManager();
        Assert.Same(named.GetCounter("a"), named.GetCounter("a"));
        Assert.Equal(["a"], named.GetNames());
    }

    [Fact]
    public void HappenedEventsAreEmptyUntilSomethingHappens() => Isolated.Run(static () =>
    {
        Assert.True(HappenedEvents.Global.IsEmpty());
        HappenedEvents.Global.CompletedAchievements.Add(new Achievement());
        Assert.False(HappenedEvents.Global.IsEmpty());
        // Reset must empty the completed achievements too, since the same global object is used
        // for whatever happens next.
        HappenedEvents.Global.Reset();
        Assert.True(HappenedEvents.Global.IsEmpty());
        Assert.Null(EventManager.CreateEvent("any"));
        Assert.Null(EventManager.CreateEvent("any"));
    });
}
