using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>The service message: one line of text on a cream pill, 640 x 96, in the middle of the screen until placed.</summary>
internal static class ServiceMessageTemplate
{
    /// <summary>The pill's line is centred 6 above the middle of its box.</summary>
    private const double LineRaise = 6;

    public static Template Create() => new(ServiceMessage.prefab_path, Build);

    private static SceneObject Build() =>
        ServiceArt.Picture("ServiceMessage", ServiceArt.MessageFile, "service_message").Attach(new ServiceMessage()).Anchor(0.5, 0.5).With(
            UiTree.Node("Message").Attach(ServiceArt.Label(28)).Stretch(24).At(0, LineRaise));
}
