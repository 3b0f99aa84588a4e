using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// One tile of a parallax layer: it shows the variant of the session's difficulty mode (Easy, Normal, Hard) and,
/// at every shuffle, with even chance one of its optional decorations at a random place along it.
/// </summary>
public sealed class vq_scrollableTile : Component
{
    /// <summary>One variant per mode: 0 Easy, 1 Normal, 2 Hard.</summary>
    public SceneObject[] objects = [];

    public SceneObject[] backdropElements = [];

    public bool shuffleByProgress;

    /// <summary>Re-rolls the decorations, then shows the current mode's variant alone.</summary>
    public void Shuffle()
    {
        ShuffleDecorations();
        var mode = Gameplay.Context?.Game.CurrentDifficultyMode switch
        {
            DifficultyMode.Easy => 0,
            DifficultyMode.Hard => 2,
            _ => 1,
        };
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(i == mode);
        }
    }

    protected override void OnFirstFrame() => Shuffle();

    private void ShuffleDecorations()
    {
        if (backdropElements.Length == 0)
        {
            return;
        }
        foreach (var element in backdropElements)
        {
            if (element.ActiveSelf)
            {
                element.SetActive(false);
            }
        }
        var random = Runtime.Current.Device.Random;
        if (random.Next(2) != 1)
        {
            return;
        }
        var chosen = backdropElements[random.Next(backdropElements.Length)];
        var place = chosen.Transform.LocalPosition;
        chosen.Transform.LocalPosition = place with { X = random.NextDouble() };
        chosen.SetActive(true);
    }
}
