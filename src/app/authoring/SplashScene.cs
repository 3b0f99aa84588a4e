using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Authoring;

/// <summary>The splash: the meadow with Pello and her friends, the app's name on the big cloud; it leaves for the menu as soon as it may.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>The app's name, written as it is in every language.</summary>
    public const string Title = "Pello";

    /// <summary>The title's place on the cloud of the picture, from the screen's top, and its size.</summary>
    private const double TitleCentreFromTop = 210;
    private const double TitleFont = 120;
    private static readonly Color TitleColor = Color.Hex("#FA7261");
    private static readonly Color TitleEdge = Color.Hex("#DD5352");

    /// <summary>The group of the splash drawing that the picture shows.</summary>
    private const string PictureId = "splash";

    public static void Build(Scene scene)
    {
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { BackgroundColor = MenuArt.Sky } } });
        var picture = new ArtPicture { Art = VectorArt.Load(MenuArt.SplashFile)?.Part(PictureId), RaycastTarget = false };
        var title = new Text
        {
            Content = Title,
            FontSize = TitleFont,
            Bold = true,
            Color = TitleColor,
            OutlineColor = TitleEdge,
            OutlineWidth = 3,
            Alignment = TextAnchor.MiddleCenter,
            RaycastTarget = false,
            Wrap = false,
        };
        scene.Add(UiTree.Canvas("Splash").With(
            UiTree.Node("Picture").Attach(picture).Stretch(),
            UiTree.Node("Title").Attach(title).Anchor(0.5, 1).Pivot(0.5, 0.5).At(0, -TitleCentreFromTop).Size(700, 170)));
        scene.Add(new SceneObject("Splash") { Components = { new SplashScreenController() } });
    }
}
