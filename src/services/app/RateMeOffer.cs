using System.Collections.Generic;
using Pello.Engine;
using Tolvo;
using Tolvo.Rating;

namespace Project.Services;

/// <summary>
/// The app's rating offer: on leaving a game when the count of finished games is 2, 6 or 10 (which it then raises
/// by one), so the dialog comes after the 2nd, 5th and 8th finished games and never again.
/// </summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    /// <summary>The stored count of finished games, which the game's end raises.</summary>
    public const string FinishedGamesPref = "count_of_finish";

    private const int FirstGame = 11;
    private const int LastGame = 28;

    private static readonly int[] ShowAtCounts = [2, 6, 10];

    private readonly HashSet<string> rate_me_after_end = GameScenes();

    public override string? OfferScene() => nameof(Scenes.RateMeScene);

    public override IReadOnlyCollection<string>? ScenesList() => rate_me_after_end;

    /// <summary>Replaces the base check: the network and earlier ratings play no part here.</summary>
    public override bool CanBeShown(string current_scene)
    {
        if (!rate_me_after_end.Contains(current_scene))
        {
            return false;
        }
        var finished = StoredSettings.GetInt(FinishedGamesPref);
        if (System.Array.IndexOf(ShowAtCounts, finished) < 0)
        {
            return false;
        }
        StoredSettings.SetInt(FinishedGamesPref, finished + 1);
        NextFrameCall.SavePrefs();
        return true;
    }

    private static HashSet<string> GameScenes()
    {
        var names = new HashSet<string>();
        for (var value = FirstGame; value <= LastGame; value++)
        {
            names.Add(((Scenes)value).ToString());
        }
        return names;
    }
}
