using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A row of star images whose fill (0 to 1) shows one star each: whole stars, and a part of the next one.</summary>
public sealed class StarsView : Component
{
    public Image[] stars = [];

    /// <summary>Empties every star, then fills the first <paramref name="count"/> (as many as the row has).</summary>
    public void SetStars(int count)
    {
        Clear();
        for (var i = 0; i < count && i < stars.Length; i++)
        {
            stars[i].FillAmount = 1;
        }
    }

    /// <summary>Fills the whole part of <paramref name="value"/> and the next star by its fraction: 2.5 shows two stars and a half.</summary>
    public void SetStars(float value)
    {
        Clear();
        var whole = (int)value;
        for (var i = 0; i < whole && i < stars.Length; i++)
        {
            stars[i].FillAmount = 1;
        }
        var part = value - whole;
        if (part > 0 && whole >= 0 && whole < stars.Length)
        {
            stars[whole].FillAmount = part;
        }
    }

    private void Clear()
    {
        foreach (var star in stars)
        {
            star.FillAmount = 0;
        }
    }
}
