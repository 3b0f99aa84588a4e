using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The rating scene, "RateMeScene": the meadow under the dimmed screen and the rating dialog over it. The scene
/// change from a game comes here when the rating offer asks, and goes on to its target when the dialog ends.
/// </summary>
public static class RateMeScene
{
    public const string Name = nameof(Scenes.RateMeScene);

    public static void Build(Scene scene)
    {
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { BackgroundColor = ServicesArt.Sky } } });
        var meadow = new ArtPicture { Art = VectorArt.Load(ServicesArt.MeadowFile)?.Whole, RaycastTarget = false };
        scene.Add(UiTree.Canvas("RateMeCanvas").With(
            UiTree.Node("Meadow").Attach(meadow).Stretch(),
            RateMeDialog.Build()));
    }

    /// <summary>The dialog as a template of its own canvas, for showing it over any scene.</summary>
    public static Template Template() => new("RateMeCanvas", static () => UiTree.Canvas("RateMeCanvas", RateMeDialog.PanelOrder).With(RateMeDialog.Build()));
}
