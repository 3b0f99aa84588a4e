/*
 * Opening and closing pass the same two pictures to TwoPictures.Show in swapped order; a null one
 * is skipped.
 */
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The creature's mouth, open or shut.</summary>
public sealed class MouthController : Component
{
    public SceneObject? openedMouth;

    public SceneObject? closedMouth;

    public void OpenMouth() => TwoPictures.Show(openedMouth, closedMouth);

    public void CloseMouth() => TwoPictures.Show(closedMouth, openedMouth);
}
