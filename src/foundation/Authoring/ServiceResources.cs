using Pello.Engine;

namespace Tolvo;

/// <summary>Registers the base library's built-in resources: the fade screen, the warning panel, the service message and the no-connection picture.</summary>
public static class ServiceResources
{
    /// <summary>Texture pixels per file unit of the no-connection picture: sharp on windows up to twice the screen's size.</summary>
    private const double NoConnectionScale = 2;

    public static void Register()
    {
        Resources.Register(ServiceFade.TemplatePath, FadeScreenTemplate.Create());
        Resources.Register(WarningPanel.prefab_path, WarningPanelTemplate.Create());
        Resources.Register(ServiceMessage.prefab_path, ServiceMessageTemplate.Create());
        // Rasterised when the panel first shows it, so no start-up waits for a picture it may never need.
        Resources.Register(WarningPanel.NoConnectionSprite, static () => ServiceArt.Part(ServiceArt.NoInternetFile, "nointernet")?.ToSprite(NoConnectionScale));
    }
}
