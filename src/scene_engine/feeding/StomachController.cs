using System.Collections.Generic;
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The creature's tummy, from empty to full, one picture shown at a time.</summary>
public sealed class StomachController : Component
{
    public List<SceneObject> stomachList = [];

    /// <summary>Shows the picture for <paramref name="currentIndex"/> spoonfuls of <paramref name="totalCount"/>, never past the last.</summary>
    public void SetStomach(int currentIndex, int totalCount)
    {
        if (stomachList.Count == 0)
        {
            return;
        }
        var index = currentIndex * (stomachList.Count - 1) / totalCount;
        foreach (var picture in stomachList)
        {
            picture.SetActive(false);
        }
        stomachList[System.Math.Min(index, stomachList.Count - 1)].SetActive(true);
    }
}
