using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>A row of star images that the menus fill: by a whole count, or by a value with a part-filled star.</summary>
public sealed class StarsView : Component
{
    public Image[] stars = [];

    /// <summary>Empties every star, then fills the first <paramref name="count"/> of them (as many as the row has).</summary>
    public void SetStars(int count)
    {
        foreach (var star in stars)
        {
            star.FillAmount = 0;
        }
        for (var i = 0; i < Math.Min(count, stars.Length); i++)
        {
            stars[i].FillAmount = 1;
        }
    }

    /// <summary>Fills the whole part of <paramref name="value"/>, and the next star by its fraction.</summary>
    public void SetStars(float value)
    {
        var whole = (int)Math.Floor(value);
        SetStars(whole);
        if (whole >= 0 && whole < stars.Length)
        {
            stars[whole].FillAmount = value - whole;
        }
    }
}
