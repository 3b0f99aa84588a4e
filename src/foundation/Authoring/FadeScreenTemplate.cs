using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The fade screen: the loading picture, Pello peeking over a hill, over the whole screen, and the loading widgets,
/// authored off: a sun whose turning rays grow with the progress, and a bar with the percentage across it.
/// </summary>
internal static class FadeScreenTemplate
{
    /// <summary>Where the bar's centre lies above the bottom of the screen, as the picture leaves room for it.</summary>
    private const double BarCentreY = 124;

    /// <summary>The trough inside the bar's box: from x 14, 612 wide; from 28 above its bottom, 36 high.</summary>
    private const double TroughX = 14;
    private const double TroughY = 28;
    private const double TroughWidth = 612;
    private const double TroughHeight = 36;

    /// <summary>The sun's centre, in the sky at the right, clear of the clouds and the hills.</summary>
    private static readonly Vec2 SunCentre = new(1250, 508);

    /// <summary>The rays turn a degree a frame against the clock.</summary>
    private static readonly Vec3 RaySpeed = new(0, 0, -1);

    public static Template Create() => new(ServiceFade.TemplatePath, Build);

    private static SceneObject Build()
    {
        var backdrop = new ArtPicture { Art = ServiceArt.Part(ServiceArt.LoadingFile, "loading_backdrop") };
        return UiTree.Node("FadeScreen").Attach(new CanvasGroup { Alpha = 0 }, backdrop, new ServiceFade()).Stretch().With(
            Rays().Hidden(),
            ServiceArt.Picture("LoadingSun", ServiceArt.LoadingFile, "loading_sun").Anchor(0, 0).Pivot(0.5, 0.5).At(SunCentre.X, SunCentre.Y).Hidden(),
            Bar().Hidden());
    }

    private static SceneObject Rays()
    {
        var rays = ServiceArt.Picture("LoadingIndicator", ServiceArt.LoadingFile, "loading_rays").Anchor(0, 0).Pivot(0.5, 0.5).At(SunCentre.X, SunCentre.Y);
        var picture = rays.GetComponent<ArtPicture>()!;
        picture.Fill = ImageFill.Radial;
        picture.FillOrigin = FillOrigin.Top;
        return rays.Attach(new EndlessRotation { speed = RaySpeed }, new LoadingIndicator());
    }

    private static SceneObject Bar()
    {
        var fill = ServiceArt.Picture("Fill", ServiceArt.LoadingFile, "loading_fill").Anchor(0, 0).Pivot(0, 0).At(-TroughX, -TroughY);
        var percent = UiTree.Node("LoadingPercent").Attach(ServiceArt.Label(28, bold: true), new LoadingPercent()).Stretch();
        return ServiceArt.Picture("LoadingBar", ServiceArt.LoadingFile, "loading_bar").Anchor(0.5, 0).Pivot(0.5, 0.5).At(0, BarCentreY).With(
            UiTree.Node("Trough").Anchor(0, 0).Pivot(0, 0).At(TroughX, TroughY).Size(TroughWidth, TroughHeight).With(
                UiTree.Node("FillArea").Attach(new Mask { ShowGraphic = false }, new LoadingProgressRect()).Anchors(0, 0, 0, 1).Pivot(0, 0).Size(0, 0).With(fill),
                percent));
    }
}
