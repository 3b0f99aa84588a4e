using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Local;

/// <summary>The overlay the local advertising stand-in draws on: above every other canvas, the fade screen's included, and kept across scenes.</summary>
internal static class LocalAdsCanvas
{
    public const string Name = "LocalAds";

    /// <summary>Above the service canvas, which holds the fade screen.</summary>
    public const int SortingOrder = ServiceContainer.CanvasSortingOrder + 1;

    private static SceneObject? canvas;

    public static SceneObject Root
    {
        get
        {
            if (!canvas.IsAlive())
            {
                canvas = UiTree.Canvas(Name, SortingOrder);
                Scene.Active.Add(canvas);
                canvas.KeepAcrossScenes();
            }
            return canvas!;
        }
    }
}
