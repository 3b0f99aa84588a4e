/*
 * Each call shows one eye picture and hides the other through TwoPictures.Show, which skips a null
 * picture.
 */
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The creature's eyes, open or shut.</summary>
public sealed class EyesController : Component
{
    public SceneObject? openedEyes;

    public SceneObject? closedEyes;

    public void OpenEyes() => TwoPictures.Show(openedEyes, closedEyes);

    public void CloseEyes() => TwoPictures.Show(closedEyes, openedEyes);
}
