using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>The service message: one line of text on a cream pill, in the middle of the screen until placed.</summary>
internal static class ServiceMessageTemplate
{
    /// <summary>The pill at 0.7 of its drawn 640 x 96, so at the foot of the screen it lies clear of the loading bar.</summary>
    private const double Width = 448;
    private const double Height = 67.2;

    /// <summary>The pill's line is centred a little above the middle of its box, and kept off its round ends.</summary>
    private const double LineRaise = 4;
    private const double LineInset = 17;

    public static Template Create() => new(ServiceMessage.prefab_path, Build);

    private static SceneObject Build() =>
        ServiceArt.Picture("ServiceMessage", ServiceArt.MessageFile, "service_message").Attach(new ServiceMessage()).Anchor(0.5, 0.5).Size(Width, Height).With(
            UiTree.Node("Message").Attach(ServiceArt.Label(22)).Stretch(LineInset).At(0, LineRaise));
}
