namespace Tolvo;

/// <summary>The step an offer takes when what it showed is finished.</summary>
public static class SceneOfferExtension
{
    /// <summary>Hands the completion to the running transition, or, when none runs, goes on to the scene the offer put aside.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            running.CompleteOffer(offer);
            return;
        }
        SceneLoaderBase.LogMessage("Complete Offer and continue load: " + SceneLoaderBase.GetSuspendedSceneName());
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetSuspendedSceneName() ?? string.Empty);
    }
}
