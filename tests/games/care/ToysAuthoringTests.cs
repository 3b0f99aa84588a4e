using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Scenario;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The rules the playroom's script relies on without checking them, for both variants as the scene builds them.</summary>
public sealed class ToysAuthoringTests
{
    [Fact]
    public void EachVariantHasOneRunnerAndEveryObjectStepAndStateFitTogether() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All);
        var variants = SceneObject.FindFirst<ScenariosController>()!;
        Assert.Equal(ToysScene.Name, variants.m_SceneName);
        Assert.Equal(2, variants.m_ScenariosList.Length);
        foreach (var root in variants.m_ScenariosList)
        {
            var runner = Assert.Single(root.GetComponentsInChildren<ScenarioController>(includeInactive: true));
            var objects = new Dictionary<string, InteractableObjectController>();
            foreach (var o in root.GetComponentsInChildren<InteractableObjectController>(includeInactive: true))
            {
                Assert.True(objects.TryAdd(o.ObjectId, o), root.Name + ": " + o.ObjectId + " twice");
            }
            var named = new HashSet<string>();
            foreach (var step in runner.Steps)
            {
                var inStep = new HashSet<string>();
                foreach (var item in step.GetStepActions())
                {
                    var where = root.Name + ": " + item.ObjectId + "/" + item.ActionId;
                    Assert.True(objects.TryGetValue(item.ObjectId, out var thing), where + " names no object");
                    Assert.True(inStep.Add(item.ObjectId), where + ": one state per object per step");
                    var state = thing!.Object.GetComponents<BaseStateController>().Find(s => s.StateId == item.ActionId);
                    Assert.True(state is not null, where + " names no state");
                    Assert.NotNull(state!.spriteRenderer);
                    named.Add(item.ObjectId);
                    var target = state switch
                    {
                        DragStateController d => d.DragGhost.GetComponent<Collider>(),
                        DragAndTapStateController d => d.DragGhost.GetComponent<Collider>(),
                        _ => null,
                    };
                    if (target is not null)
                    {
                        Assert.False(target.Bounds.Overlaps(state.GetComponent<Collider>()!.Bounds), where + " starts on its place");
                    }
                }
            }
            foreach (var id in objects.Keys)
            {
                Assert.True(named.Contains(id) || id == "sponge", root.Name + ": " + id + " is in no step");
            }
        }
    });
}
