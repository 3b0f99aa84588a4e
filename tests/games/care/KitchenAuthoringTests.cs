using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Vyr.Feeding;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The rules the kitchen's script relies on without checking them, for both variants as the scene builds them.</summary>
public sealed class KitchenAuthoringTests
{
    [Fact]
    public void EachVariantHasOneRunnerAndEveryObjectStepAndStateFitTogether() => Isolated.Run(static () =>
        CareVisits.EveryObjectStepAndStateFitTogether(CareCatalogue.KitchenId, KitchenScene.Name, KitchenFromMenuTests.Games, "sponge1", "sponge2", "sponge3", "rag1", "rag2", "rag3"));

    [Fact]
    public void DishesGoOneAtATimeWithWashersOfTheirOwnAndTheSpoonAndLadleStartClearOfWhatTheyMeet() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.KitchenId, KitchenScene.Name, KitchenFromMenuTests.Games);
        foreach (var root in SceneObject.FindFirst<ScenariosController>()!.m_ScenariosList)
        {
            Dishes(root, Assert.Single(root.GetComponentsInChildren<ScenarioController>(includeInactive: true)));
            Spoons(root);
        }
    });

    /// <summary>One dish at a time, each with washers of its own, its water clear and its background catcher off until it is in front.</summary>
    private static void Dishes(SceneObject root, ScenarioController runner)
    {
        foreach (var step in runner.Steps)
        {
            var dishes = step.GetStepActions().FindAll(i => Thing(root, i.ObjectId)?.GetComponent<CleanableController>() is not null);
            Assert.True(dishes.Count <= 1 || step.IsRandomized, root.Name + ": dishes in a step that is not one at a time");
        }
        var washers = new HashSet<WasherController>();
        foreach (var dish in root.GetComponentsInChildren<CleanableController>(includeInactive: true))
        {
            var name = root.Name + ": " + dish.Object.Name;
            Assert.True(washers.Add(dish.spongeWasherController) && washers.Add(dish.ragWasherController), name + " shares a washer");
            Assert.Equal(0, dish.waterController.GetComponent<SpriteRenderer>()!.Color.A);
            Assert.False(dish.bgCollider!.Enabled, name + "'s background catcher is on");
            Assert.NotSame(root, dish.Object.Parent);
        }
    }

    /// <summary>The spoon and the ladle fly home by steps a frame, the porridge sinks by one, and neither bowl starts on what it fills from or feeds.</summary>
    private static void Spoons(SceneObject root)
    {
        foreach (var spoon in root.GetComponentsInChildren<CreatureSpoonController>(includeInactive: true))
        {
            Assert.InRange(spoon.moveBackSpeed, 0.05f, 1);
            Assert.InRange(spoon.potController.moveSpeed, 0.001f, 0.1f);
            Apart(spoon.spoonBody.Object, spoon.potController.Object, spoon.creatureController.Object);
        }
        foreach (var ladle in root.GetComponentsInChildren<SpoonBodyController>(includeInactive: true))
        {
            Assert.InRange(ladle.moveBackSpeed, 0.05f, 1);
            Apart(ladle.spoonBody.Object, [ladle.sourcePotController.Object, .. ladle.destPotsControllers.ConvertAll(static p => p.Object)]);
        }
    }

    private static void Apart(SceneObject bowl, params SceneObject[] targets)
    {
        foreach (var target in targets)
        {
            Assert.False(bowl.GetComponent<Collider>()!.Bounds.Overlaps(target.GetComponent<Collider>()!.Bounds), bowl.Parent!.Name + "'s bowl starts on " + target.Name);
        }
    }

    private static SceneObject? Thing(SceneObject root, string objectId) =>
        root.GetComponentsInChildren<InteractableObjectController>(includeInactive: true).Find(o => o.ObjectId == objectId)?.Object;
}
