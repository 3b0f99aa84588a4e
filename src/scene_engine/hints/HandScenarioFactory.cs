using Vyr.Feeding;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Triggers;
using Vyr.Washing;

namespace Vyr.Hints;

/// <summary>
/// The hint of a state, by its class: the first class in the table's order that the state is (or derives from)
/// decides. A trigger is hinted as a tap, and a state of no listed class (the feeding spoon among them) gets the tip
/// cloud alone, so every hint ends.
/// </summary>
public static class HandScenarioFactory
{
    public static HandScenario GetItem(BaseStateController stateController, int index) => stateController switch
    {
        TapStateController tap => new TapStateHandScenario(tap),
        FadeStateController fade => new FadeStateHandScenario(fade),
        AvatarDragStateController avatar => new AvatarDragStateHandScenario(avatar),
        DragAndTapStateController dragAndTap => new DragAndTapStateHandScenario(dragAndTap),
        WasherController washer => new WasherStateHandScenario(washer),
        WashableObjectController washable => new WashableStateHandScenario(washable),
        CleanableController cleanable => new CleanableControllerHandScenario(cleanable),
        DragStateController drag => new DragStateHandScenario(drag),
        DragAndAnimationStateController dragAndAnimation => new DragAndAnimationStateHandScenario(dragAndAnimation, index),
        TwoStatesTapStateController twoStates => new TwoStatesTapStateHandScenario(twoStates),
        ZoomInStateController zoomIn => new ZoomInStateHandScenario(zoomIn),
        ZoomOutStateController zoomOut => new ZoomOutStateHandScenario(zoomOut),
        SpoonBodyController spoon => new SpoonBodyStateHandScenario(spoon),
        TriggerStateController trigger => new TapLikeHandScenario<TriggerStateController>(trigger),
        _ => new CloudOnlyHandScenario(),
    };
}
