using Pello.Engine;

namespace Project;

/// <summary>Shows the medal of a rank, growing in with an appear effect; rank 1 is the first medal.</summary>
public sealed class MedalView : Component
{
    public SceneObject?[] medals = [];

    public float effectDuration = 0.5f;

    public Template? appearEffect;

    public int _rank;

    public void SetRank(int value)
    {
        _rank = value;
        foreach (var medal in medals)
        {
            medal?.SetActive(false);
        }
        var rank = value <= 0 ? 1 : value;
        if (rank - 1 >= medals.Length || medals[rank - 1] is not { } shown)
        {
            return;
        }
        shown.SetActive(true);
        shown.Transform.ScaleTo(new Vec3(1, 1, 0), effectDuration).SetEase(Ease.Linear);
        appearEffect?.Instantiate(shown.Transform.Position, 0);
    }

    protected override void OnFirstFrame() => SetRank(_rank);
}
