using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>Shows one of two pictures and hides the other.</summary>
internal static class TwoPictures
{
    public static void Show(SceneObject? shown, SceneObject? hidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }
}
